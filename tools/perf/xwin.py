# Minimise / restore / unfocus / focus the Plumora window under a bare X server (no window manager):
# sets WM_STATE as a window manager would (GLFW reads it on PropertyNotify) and moves the input focus.
import ctypes, ctypes.util, sys, os
x = ctypes.cdll.LoadLibrary("libX11.so.6")
x.XOpenDisplay.restype = ctypes.c_void_p
x.XOpenDisplay.argtypes = [ctypes.c_char_p]
x.XDefaultRootWindow.restype = ctypes.c_ulong
x.XDefaultRootWindow.argtypes = [ctypes.c_void_p]
x.XInternAtom.restype = ctypes.c_ulong
x.XInternAtom.argtypes = [ctypes.c_void_p, ctypes.c_char_p, ctypes.c_int]
x.XQueryTree.argtypes = [ctypes.c_void_p, ctypes.c_ulong, ctypes.POINTER(ctypes.c_ulong), ctypes.POINTER(ctypes.c_ulong), ctypes.POINTER(ctypes.POINTER(ctypes.c_ulong)), ctypes.POINTER(ctypes.c_uint)]
x.XFetchName.argtypes = [ctypes.c_void_p, ctypes.c_ulong, ctypes.POINTER(ctypes.c_char_p)]
x.XChangeProperty.argtypes = [ctypes.c_void_p, ctypes.c_ulong, ctypes.c_ulong, ctypes.c_ulong, ctypes.c_int, ctypes.c_int, ctypes.c_void_p, ctypes.c_int]
x.XSetInputFocus.argtypes = [ctypes.c_void_p, ctypes.c_ulong, ctypes.c_int, ctypes.c_ulong]
x.XFlush.argtypes = [ctypes.c_void_p]
x.XSync.argtypes = [ctypes.c_void_p, ctypes.c_int]
x.XCloseDisplay.argtypes = [ctypes.c_void_p]
d = x.XOpenDisplay(None)
if not d: sys.exit("no display")
root = x.XDefaultRootWindow(d)
def find(w):
    name = ctypes.c_char_p()
    if x.XFetchName(d, w, ctypes.byref(name)) and name.value == b"Plumora": return w
    r, p, kids, n = ctypes.c_ulong(), ctypes.c_ulong(), ctypes.POINTER(ctypes.c_ulong)(), ctypes.c_uint()
    if not x.XQueryTree(d, w, ctypes.byref(r), ctypes.byref(p), ctypes.byref(kids), ctypes.byref(n)): return None
    for i in range(n.value):
        f = find(kids[i])
        if f: return f
    return None
win = find(root)
if not win: sys.exit("no Plumora window")
cmd = sys.argv[1]
if cmd in ("minimise", "restore"):
    a = x.XInternAtom(d, b"WM_STATE", 0)
    data = (ctypes.c_long * 2)(3 if cmd == "minimise" else 1, 0)
    x.XChangeProperty(d, win, a, a, 32, 0, data, 2)
elif cmd == "unfocus":
    x.XSetInputFocus(d, root, 1, 0)  # RevertToPointerRoot, CurrentTime
elif cmd == "focus":
    x.XSetInputFocus(d, win, 1, 0)
x.XSync(d, 0)
x.XCloseDisplay(d)
print(cmd, hex(win))
if cmd == "resize":
    d = x.XOpenDisplay(None)
    x.XResizeWindow.argtypes = [ctypes.c_void_p, ctypes.c_ulong, ctypes.c_uint, ctypes.c_uint]
    x.XResizeWindow(d, win, int(sys.argv[2]), int(sys.argv[3])); x.XSync(d, 0); x.XCloseDisplay(d)
if cmd == "close":
    class XClientMessageEvent(ctypes.Structure):
        _fields_ = [("type", ctypes.c_int), ("serial", ctypes.c_ulong), ("send_event", ctypes.c_int), ("display", ctypes.c_void_p),
                    ("window", ctypes.c_ulong), ("message_type", ctypes.c_ulong), ("format", ctypes.c_int), ("data", ctypes.c_long * 5)]
    class XEvent(ctypes.Union):
        _fields_ = [("xclient", XClientMessageEvent), ("pad", ctypes.c_long * 24)]
    d = x.XOpenDisplay(None)
    e = XEvent(); e.xclient.type = 33; e.xclient.window = win; e.xclient.format = 32
    e.xclient.message_type = x.XInternAtom(d, b"WM_PROTOCOLS", 0); e.xclient.data[0] = x.XInternAtom(d, b"WM_DELETE_WINDOW", 0)
    x.XSendEvent.argtypes = [ctypes.c_void_p, ctypes.c_ulong, ctypes.c_int, ctypes.c_long, ctypes.c_void_p]
    x.XSendEvent(d, win, 0, 0, ctypes.byref(e)); x.XSync(d, 0); x.XCloseDisplay(d)
