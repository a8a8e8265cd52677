using System.Numerics;
using Plumora.Engine.Core;
using Plumora.Engine.Physics2D;
using Plumora.Engine.Rendering;
using Plumora.Engine.UI;

namespace Plumora.Engine.Input;

/// <summary>
/// Routes pointer presses, drags and releases, once per frame. Pointers are the mouse (id -1,
/// left button) and each finger (its finger id); while fingers touch the screen only the fingers
/// count, so the mouse that mirrors the first finger is not pressed twice.
/// A press first goes to the UI: the topmost raycast target (highest canvas sorting order, then
/// the last one in hierarchy order). Press, release and click go to the nearest object up from
/// it with a press handler, drags to the nearest with a drag handler; a drag that begins takes
/// the click away from a different press target. The part of a graphic that a
/// <see cref="RectMask2D"/> above it clips away is not hit. A UI hit blocks the world unless
/// the graphic is pass-through; a graphic marked <see cref="Graphic.raycastEllipse"/> is hit only inside its ellipse. Otherwise the topmost collider under the pointer gets
/// OnMouseDown, then OnMouseDrag when the pointer moves and OnMouseUp on release wherever the
/// pointer is, plus OnMouseUpAsButton when released over the same collider. An object
/// deactivated mid-press gets nothing more from that press. The wheel scrolls the UI under the mouse.
/// </summary>
public sealed class PointerEvents
{
    public const int MousePointerId = -1;

    sealed class Pointer
    {
        public readonly PointerEventData data = new();
        public bool pressed;
        public int seenFrame;
        public Vector2 lastPosition;
        public GameObject? worldObject;
        public Collider2D? worldCollider;
        public GameObject? uiPress;
        public GameObject? uiDrag;

        public Pointer(int id) => data.pointerId = id;

        public void Clear()
        {
            pressed = false;
            worldObject = null;
            worldCollider = null;
            uiPress = uiDrag = null;
            data.dragging = false;
            data.eligibleForClick = false;
            data.pointerPress = null;
            data.pointerEnter = null;
            data.delta = Vector2.Zero;
        }
    }

    enum MouseMessage { Down, Drag, Up, UpAsButton }
    enum UiMessage { Down, Up, Click, BeginDrag, Drag, EndDrag }
    enum HandlerKind { Press, Drag, Scroll }

    readonly World world;
    readonly List<Pointer> pointers = new();

    internal PointerEvents(World world) => this.world = world;

    /// <summary>How far, in pixels, a pointer must travel from its press before a UI drag begins.</summary>
    public float dragThreshold = 10f;

    /// <summary>Raised after a button's own click listeners ran, for what every button does alike (a click sound).</summary>
    public event Action<UI.Button>? buttonClicked;

    internal void RaiseButtonClicked(UI.Button button) => buttonClicked?.Invoke(button);

    /// <summary>The object that took the last UI press: its press or drag target, or the hit graphic when nothing above it handles pointers.</summary>
    public GameObject? LastUiTarget { get; private set; }

    /// <summary>The world object the pointer pressed and still holds, or null.</summary>
    public GameObject? CurrentPressedObject(int pointerId)
    {
        var p = Find(pointerId);
        if (p == null || !p.pressed) return null;
        DropInactive(p);
        return p.worldObject;
    }

    /// <summary>Whether the pointer is now over a UI raycast target that blocks the world (pass-through graphics do not).</summary>
    public bool IsPointerOverUI(int pointerId)
    {
        if (!TryGetPosition(pointerId, out var at)) return false;
        var hit = RaycastUI(at);
        return hit != null && !hit.passThrough;
    }

    /// <summary>The topmost UI raycast target at a screen point, or null.</summary>
    public Graphic? RaycastUI(Vector2 screenPoint)
    {
        Graphic? best = null;
        int bestOrder = int.MinValue;
        var canvases = world.Canvases;
        for (int i = 0; i < canvases.Count; i++)
        {
            var canvas = canvases[i];
            if (!canvas.isActiveAndEnabled) continue;
            var hit = LastHit(canvas.transform, canvas, screenPoint);
            // Equal orders: the canvas enabled later draws on top.
            if (hit != null && canvas.sortingOrder >= bestOrder) { best = hit; bestOrder = canvas.sortingOrder; }
        }
        return best;
    }

    static Graphic? LastHit(Transform t, Canvas owner, Vector2 point)
    {
        var go = t.gameObject;
        if (!go.activeInHierarchy) return null;
        var nested = go.GetComponent<Canvas>();
        if (nested != null && nested != owner && nested.isActiveAndEnabled) return null; // raycast on its own
        Graphic? hit = null;
        var g = go.GetComponent<Graphic>();
        if (g != null && g.isActiveAndEnabled && g.raycastTarget && t is RectTransform rt
            && rt.ContainsWorldPoint(point) && g.HitsShape(point) && g.BlocksRaycastsInGroups && !RectMask2D.ClipsAway(t, point))
            hit = g;
        var children = t.ChildList;
        for (int i = 0; i < children.Count; i++)
            hit = LastHit(children[i], owner, point) ?? hit;
        return hit;
    }

    /// <summary>The topmost collider under a screen point, seen through the main camera.</summary>
    public Collider2D? RaycastWorld(Vector2 screenPoint)
    {
        var cam = Camera.FindMain(world);
        if (cam == null) return null;
        var p = cam.ScreenToWorldPoint(new Vector3(screenPoint, 0));
        return world.Physics.OverlapPoint(new Vector2(p.X, p.Y));
    }

    // ---- per frame ----

    internal void Dispatch()
    {
        var input = world.Input;
        int frame = world.Time.frameCount;
        if (input.touchCount > 0)
        {
            for (int i = 0; i < input.touchCount; i++)
            {
                var t = input.GetTouch(i);
                var p = Get(t.fingerId);
                p.seenFrame = frame;
                switch (t.phase)
                {
                    case TouchPhase.Began: Press(p, t.position); break;
                    case TouchPhase.Ended: Release(p, t.position, canceled: false); break;
                    case TouchPhase.Canceled: Release(p, t.position, canceled: true); break;
                    default: Hold(p, t.position); break;
                }
            }
        }
        else
        {
            var m = Get(MousePointerId);
            m.seenFrame = frame;
            var at = new Vector2(input.mousePosition.X, input.mousePosition.Y);
            if (input.GetMouseButtonDown(0)) Press(m, at);
            else if (m.pressed && !input.GetMouseButton(0)) Release(m, at, canceled: false);
            else Hold(m, at);

            var wheel = input.mouseScrollDelta;
            if (wheel != Vector2.Zero) Scroll(m, at, wheel);
        }

        // A finger that vanished without ending ends as cancelled.
        for (int i = 0; i < pointers.Count; i++)
        {
            var p = pointers[i];
            if (p.pressed && p.seenFrame != frame && p.data.pointerId != MousePointerId)
                Release(p, p.lastPosition, canceled: true);
        }
    }

    void Press(Pointer p, Vector2 at)
    {
        if (p.pressed) Release(p, p.lastPosition, canceled: true);
        p.Clear();
        p.pressed = true;
        p.lastPosition = at;
        var data = p.data;
        data.position = data.pressPosition = at;
        data.button = 0;

        var hit = RaycastUI(at);
        if (hit != null)
        {
            p.uiPress = FindHandler(hit.gameObject, HandlerKind.Press);
            p.uiDrag = FindHandler(hit.gameObject, HandlerKind.Drag);
            LastUiTarget = p.uiPress ?? p.uiDrag ?? hit.gameObject;
            data.pointerEnter = hit.gameObject;
            data.pointerPress = p.uiPress;
            data.eligibleForClick = true;
            if (p.uiPress != null) SendUi(p.uiPress, data, UiMessage.Down);
        }

        if (hit == null || hit.passThrough)
        {
            var c = RaycastWorld(at);
            if (c != null)
            {
                p.worldCollider = c;
                p.worldObject = c.gameObject;
                SendMouse(p.worldObject, MouseMessage.Down);
            }
        }
    }

    void Hold(Pointer p, Vector2 at)
    {
        if (!p.pressed) { p.lastPosition = at; return; }
        var delta = at - p.lastPosition;
        if (delta == Vector2.Zero) return;
        p.lastPosition = at;
        var data = p.data;
        data.position = at;
        data.delta = delta;

        DropInactive(p);
        if (p.worldObject != null) SendMouse(p.worldObject, MouseMessage.Drag);

        DropInactive(p);
        if (p.uiDrag == null) return;
        if (!data.dragging && Vector2.Distance(at, data.pressPosition) >= dragThreshold)
        {
            data.dragging = true;
            SendUi(p.uiDrag, data, UiMessage.BeginDrag);
            // Dragging a list takes the click away from the button it started on.
            if (p.uiPress != null && p.uiPress != p.uiDrag)
            {
                SendUi(p.uiPress, data, UiMessage.Up);
                p.uiPress = null;
                data.pointerPress = null;
                data.eligibleForClick = false;
            }
            DropInactive(p);
        }
        if (data.dragging && p.uiDrag != null) SendUi(p.uiDrag, data, UiMessage.Drag);
    }

    void Release(Pointer p, Vector2 at, bool canceled)
    {
        if (!p.pressed) return;
        var data = p.data;
        data.delta = at - p.lastPosition;
        data.position = at;
        p.lastPosition = at;
        var worldObject = p.worldObject;
        var worldCollider = p.worldCollider;
        try
        {
            DropInactive(p);
            if (p.uiPress != null)
            {
                var press = p.uiPress;
                SendUi(press, data, UiMessage.Up);
                if (!canceled && data.eligibleForClick && press.activeInHierarchy)
                {
                    var hit = RaycastUI(at);
                    if (hit != null && FindHandler(hit.gameObject, HandlerKind.Press) == press)
                        SendUi(press, data, UiMessage.Click);
                }
            }
            DropInactive(p);
            if (data.dragging && p.uiDrag != null) SendUi(p.uiDrag, data, UiMessage.EndDrag);

            DropInactive(p);
            worldObject = p.worldObject;
            if (worldObject != null)
            {
                SendMouse(worldObject, MouseMessage.Up);
                if (!canceled && worldObject.activeInHierarchy && worldCollider != null && RaycastWorld(at) == worldCollider)
                    SendMouse(worldObject, MouseMessage.UpAsButton);
            }
        }
        finally
        {
            p.Clear();
        }
    }

    void Scroll(Pointer p, Vector2 at, Vector2 wheel)
    {
        var hit = RaycastUI(at);
        if (hit == null) return;
        var target = FindHandler(hit.gameObject, HandlerKind.Scroll);
        if (target == null) return;
        var data = p.data;
        data.position = at;
        var comps = target.Components;
        for (int i = 0; i < comps.Count; i++)
        {
            if (comps[i] is not IScrollHandler h || !Live(comps[i])) continue;
            try { h.OnScroll(data, wheel); }
            catch (Exception e) when (e is not ComponentException) { world.ReportError(comps[i], "OnScroll", e); }
        }
    }

    // ---- helpers ----

    /// <summary>Forgets targets that were deactivated or destroyed since the press.</summary>
    static void DropInactive(Pointer p)
    {
        if (p.worldObject != null && !p.worldObject.activeInHierarchy) { p.worldObject = null; p.worldCollider = null; }
        if (p.uiPress != null && !p.uiPress.activeInHierarchy) { p.uiPress = null; p.data.pointerPress = null; p.data.eligibleForClick = false; }
        if (p.uiDrag != null && !p.uiDrag.activeInHierarchy) { p.uiDrag = null; p.data.dragging = false; }
    }

    static bool Live(Component c) => c is not Behaviour b || b.isActiveAndEnabled;

    static GameObject? FindHandler(GameObject from, HandlerKind kind)
    {
        for (var t = from.transform; t != null; t = t.parent)
        {
            var comps = t.gameObject.Components;
            for (int i = 0; i < comps.Count; i++)
            {
                var c = comps[i];
                bool handles = kind switch
                {
                    HandlerKind.Press => c is IPointerDownHandler or IPointerUpHandler or IPointerClickHandler,
                    HandlerKind.Drag => c is IBeginDragHandler or IDragHandler or IEndDragHandler,
                    _ => c is IScrollHandler,
                };
                if (handles && Live(c)) return t.gameObject;
            }
        }
        return null;
    }

    void SendUi(GameObject target, PointerEventData data, UiMessage m)
    {
        var comps = target.Components;
        for (int i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            if (!Live(c)) continue;
            try
            {
                switch (m)
                {
                    case UiMessage.Down: (c as IPointerDownHandler)?.OnPointerDown(data); break;
                    case UiMessage.Up: (c as IPointerUpHandler)?.OnPointerUp(data); break;
                    case UiMessage.Click: (c as IPointerClickHandler)?.OnPointerClick(data); break;
                    case UiMessage.BeginDrag: (c as IBeginDragHandler)?.OnBeginDrag(data); break;
                    case UiMessage.Drag: (c as IDragHandler)?.OnDrag(data); break;
                    default: (c as IEndDragHandler)?.OnEndDrag(data); break;
                }
            }
            catch (Exception e) when (e is not ComponentException)
            {
                world.ReportError(c, "OnPointer" + m, e);
            }
        }
    }

    void SendMouse(GameObject target, MouseMessage m)
    {
        var comps = target.Components;
        for (int i = 0; i < comps.Count; i++)
        {
            if (comps[i] is not Behaviour b || !b.awoken || !b.isActiveAndEnabled) continue;
            try
            {
                switch (m)
                {
                    case MouseMessage.Down: b.OnMouseDown(); break;
                    case MouseMessage.Drag: b.OnMouseDrag(); break;
                    case MouseMessage.Up: b.OnMouseUp(); break;
                    default: b.OnMouseUpAsButton(); break;
                }
            }
            catch (Exception e) when (e is not ComponentException)
            {
                world.ReportError(b, "OnMouse" + m, e);
            }
        }
    }

    bool TryGetPosition(int pointerId, out Vector2 at)
    {
        var input = world.Input;
        if (pointerId == MousePointerId)
        {
            at = new Vector2(input.mousePosition.X, input.mousePosition.Y);
            return true;
        }
        for (int i = 0; i < input.touchCount; i++)
        {
            var t = input.GetTouch(i);
            if (t.fingerId == pointerId) { at = t.position; return true; }
        }
        at = default;
        return false;
    }

    Pointer? Find(int id)
    {
        for (int i = 0; i < pointers.Count; i++)
            if (pointers[i].data.pointerId == id) return pointers[i];
        return null;
    }

    Pointer Get(int id)
    {
        var p = Find(id);
        if (p == null) { p = new Pointer(id); pointers.Add(p); }
        return p;
    }
}
