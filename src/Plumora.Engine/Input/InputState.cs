using System.Numerics;

namespace Plumora.Engine.Input;

/// <summary>
/// What the pointer, the fingers and the keyboard do this frame. Hosts write the raw state
/// (Set… methods) between frames; components read it during the frame. Screen coordinates are
/// pixels of the game view with the origin at the bottom-left and y up.
/// Every press and release a host reports is seen, one edge per frame: a key or button pressed
/// and released within one host frame is down in one frame and up in the next, and a finger that
/// touches and lifts within one host frame begins in one frame and ends in the next.
/// </summary>
public sealed class InputState
{
    /// <summary>A button or key: its raw state, its state this frame and the transitions not yet seen.</summary>
    sealed class Switch
    {
        readonly Queue<bool> transitions = new();
        bool raw;
        public bool held, down, up;

        public void Set(bool pressed)
        {
            if (raw == pressed) return;
            raw = pressed;
            transitions.Enqueue(pressed);
        }

        /// <summary>Adds a transition that does not come from the host (the first finger acting as the mouse).</summary>
        public void Inject(bool pressed) => transitions.Enqueue(pressed);

        public void Advance()
        {
            down = up = false;
            while (transitions.Count > 0)
            {
                var press = transitions.Dequeue();
                if (press == held) continue;
                held = press;
                if (press) down = true; else up = true;
                return;
            }
        }
    }

    enum FingerChange { Down, Move, Up, Cancel }
    readonly record struct FingerEvent(int fingerId, Vector2 position, FingerChange change);

    const int Buttons = 3;
    static readonly int KeySlots = MaxKey() + 1;

    readonly Switch[] buttons = new Switch[Buttons];
    readonly Switch[] keys = new Switch[KeySlots];
    int keysDownCount;

    readonly List<FingerEvent> fingerEvents = new();
    readonly List<FingerEvent> deferredEvents = new();
    readonly List<int> deferredFingers = new();
    readonly List<Touch> rawFingers = new();   // fingers the host reports down, at their last position
    readonly List<int> scratchIds = new();
    readonly List<Touch> touches = new();
    readonly List<Touch> activeFingers = new(); // fingers still down after the last frame
    bool mirroring;
    int mirrorFinger;

    Vector2 rawMouse;
    Vector2 pendingScroll;
    Vector2 wheel;

    public InputState()
    {
        for (int i = 0; i < buttons.Length; i++) buttons[i] = new Switch();
        for (int i = 0; i < keys.Length; i++) keys[i] = new Switch();
    }

    static int MaxKey()
    {
        int max = 0;
        foreach (var k in Enum.GetValues<KeyCode>()) max = Math.Max(max, (int)k);
        return max;
    }

    /// <summary>When true (the default), the first finger also acts as the left mouse button.</summary>
    public bool simulateMouseWithTouches = true;

    public Vector3 mousePosition { get; private set; }
    /// <summary>The wheel this frame; nothing while the keyboard is held (see <see cref="HoldKeys"/>).</summary>
    public Vector2 mouseScrollDelta => keysLetThrough == null ? wheel : Vector2.Zero;
    public bool mousePresent { get; set; } = true;

    public int touchCount => touches.Count;
    public Touch GetTouch(int index) => touches[index];
    public IReadOnlyList<Touch> Touches => touches;

    public bool GetMouseButton(int button) => Button(button)?.held ?? false;
    public bool GetMouseButtonDown(int button) => Button(button)?.down ?? false;
    public bool GetMouseButtonUp(int button) => Button(button)?.up ?? false;

    public bool GetKey(KeyCode key) => Passes(key) && (Key(key)?.held ?? false);
    public bool GetKeyDown(KeyCode key) => Passes(key) && (Key(key)?.down ?? false);
    public bool GetKeyUp(KeyCode key) => Passes(key) && (Key(key)?.up ?? false);
    public bool anyKeyDown => AnyPassingKeyDown() || buttons[0].down || buttons[1].down || buttons[2].down;

    // ---- a layer that holds the keyboard ----

    KeyCode[]? keysLetThrough;

    /// <summary>
    /// A full-screen layer above the scene takes the keyboard and the wheel: until
    /// <see cref="ReleaseKeys"/>, only the keys in <paramref name="letThrough"/> are seen by anyone,
    /// and the wheel reads still. The pointer is untouched (the layer blocks it by being on top).
    /// </summary>
    public void HoldKeys(params KeyCode[] letThrough) => keysLetThrough = (KeyCode[])letThrough.Clone();

    public void ReleaseKeys() => keysLetThrough = null;

    /// <summary>True between <see cref="HoldKeys"/> and <see cref="ReleaseKeys"/>.</summary>
    public bool keysHeld => keysLetThrough != null;

    bool Passes(KeyCode key) => keysLetThrough == null || Array.IndexOf(keysLetThrough, key) >= 0;

    bool AnyPassingKeyDown()
    {
        if (keysLetThrough == null) return keysDownCount > 0;
        foreach (var k in keysLetThrough)
            if (Key(k)?.down == true) return true;
        return false;
    }

    Switch? Button(int button) => (uint)button < Buttons ? buttons[button] : null;
    Switch? Key(KeyCode key) => (uint)key < (uint)KeySlots ? keys[(int)key] : null;

    // ---- written by hosts ----

    public void SetMousePosition(Vector2 screen) => rawMouse = screen;

    public void SetMouseButton(int button, bool pressed) => Button(button)?.Set(pressed);

    public void AddScroll(Vector2 delta) => pendingScroll += delta;

    public void SetKey(KeyCode key, bool pressed) => Key(key)?.Set(pressed);

    /// <summary>Reports where a finger is and whether it touches the screen.</summary>
    public void SetTouch(int fingerId, Vector2 position, bool down)
    {
        int i = IndexOf(rawFingers, fingerId);
        if (down)
        {
            if (i < 0)
            {
                rawFingers.Add(new Touch { fingerId = fingerId, position = position });
                fingerEvents.Add(new FingerEvent(fingerId, position, FingerChange.Down));
            }
            else if (rawFingers[i].position != position)
            {
                rawFingers[i] = rawFingers[i] with { position = position };
                fingerEvents.Add(new FingerEvent(fingerId, position, FingerChange.Move));
            }
        }
        else if (i >= 0)
        {
            rawFingers.RemoveAt(i);
            fingerEvents.Add(new FingerEvent(fingerId, position, FingerChange.Up));
        }
    }

    /// <summary>The system took a finger away (a call, a gesture): it ends as cancelled.</summary>
    public void CancelTouch(int fingerId)
    {
        int i = IndexOf(rawFingers, fingerId);
        if (i < 0) return;
        var at = rawFingers[i].position;
        rawFingers.RemoveAt(i);
        fingerEvents.Add(new FingerEvent(fingerId, at, FingerChange.Cancel));
    }

    /// <summary>
    /// Reports all fingers at once: listed fingers touch at their positions (Ended or Canceled
    /// ones lift); fingers down before and missing from the list lift where they were.
    /// </summary>
    public void SetTouches(IEnumerable<Touch> current)
    {
        scratchIds.Clear();
        foreach (var t in current)
        {
            scratchIds.Add(t.fingerId);
            if (t.phase == TouchPhase.Canceled) CancelTouch(t.fingerId);
            else SetTouch(t.fingerId, t.position, t.phase != TouchPhase.Ended);
        }
        for (int i = rawFingers.Count - 1; i >= 0; i--)
            if (!scratchIds.Contains(rawFingers[i].fingerId)) SetTouch(rawFingers[i].fingerId, rawFingers[i].position, false);
    }

    // ---- frame edges ----

    internal void BeginFrame()
    {
        AdvanceTouches();

        var mouse = rawMouse;
        if (simulateMouseWithTouches) MirrorFirstFinger(ref mouse);
        mousePosition = new Vector3(mouse, 0);

        for (int b = 0; b < Buttons; b++) buttons[b].Advance();

        wheel = pendingScroll;
        pendingScroll = Vector2.Zero;

        keysDownCount = 0;
        for (int k = 0; k < keys.Length; k++)
        {
            keys[k].Advance();
            if (keys[k].down) keysDownCount++;
        }
    }

    internal void EndFrame() { }

    void AdvanceTouches()
    {
        touches.Clear();
        for (int i = 0; i < activeFingers.Count; i++)
            touches.Add(activeFingers[i] with { phase = TouchPhase.Stationary, deltaPosition = Vector2.Zero });

        // One edge per finger per frame; anything after a finger's edge waits for the next frame.
        deferredEvents.Clear();
        deferredFingers.Clear();
        for (int e = 0; e < fingerEvents.Count; e++)
        {
            var ev = fingerEvents[e];
            if (deferredFingers.Contains(ev.fingerId) || !Apply(ev))
            {
                if (!deferredFingers.Contains(ev.fingerId)) deferredFingers.Add(ev.fingerId);
                deferredEvents.Add(ev);
            }
        }
        fingerEvents.Clear();
        fingerEvents.AddRange(deferredEvents);

        activeFingers.Clear();
        for (int i = 0; i < touches.Count; i++)
            if (touches[i].phase is not (TouchPhase.Ended or TouchPhase.Canceled)) activeFingers.Add(touches[i]);
    }

    /// <summary>Applies one reported change to this frame's fingers; false when it must wait a frame.</summary>
    bool Apply(FingerEvent ev)
    {
        int i = IndexOf(touches, ev.fingerId);
        if (i < 0)
        {
            if (ev.change == FingerChange.Down)
                touches.Add(new Touch { fingerId = ev.fingerId, position = ev.position, phase = TouchPhase.Began, tapCount = 1 });
            return true;
        }

        var t = touches[i];
        bool lifted = t.phase is TouchPhase.Ended or TouchPhase.Canceled;
        switch (ev.change)
        {
            case FingerChange.Down:
                if (lifted) return false;     // touched again: begins next frame
                MoveTo(ref t, ev.position);
                break;
            case FingerChange.Move:
                if (lifted) return true;
                MoveTo(ref t, ev.position);
                break;
            default:
                if (lifted) return true;
                if (t.phase == TouchPhase.Began) return false; // a tap: ends next frame
                MoveTo(ref t, ev.position);
                t.phase = ev.change == FingerChange.Cancel ? TouchPhase.Canceled : TouchPhase.Ended;
                break;
        }
        touches[i] = t;
        return true;
    }

    static void MoveTo(ref Touch t, Vector2 position)
    {
        if (t.position == position) return;
        if (t.phase != TouchPhase.Began)
        {
            t.deltaPosition += position - t.position;
            t.phase = TouchPhase.Moved;
        }
        t.position = position;
    }

    /// <summary>The finger that touched first while none was mirrored drives mouse button 0 until it lifts.</summary>
    void MirrorFirstFinger(ref Vector2 mouse)
    {
        if (mirroring)
        {
            int i = IndexOf(touches, mirrorFinger);
            if (i >= 0) mouse = rawMouse = touches[i].position;
            if (i < 0 || touches[i].phase is TouchPhase.Ended or TouchPhase.Canceled)
            {
                mirroring = false;
                buttons[0].Inject(false);
            }
            return;
        }
        for (int i = 0; i < touches.Count; i++)
        {
            if (touches[i].phase != TouchPhase.Began) continue;
            mirroring = true;
            mirrorFinger = touches[i].fingerId;
            mouse = rawMouse = touches[i].position;
            buttons[0].Inject(true);
            return;
        }
    }

    static int IndexOf(List<Touch> list, int fingerId)
    {
        for (int i = 0; i < list.Count; i++)
            if (list[i].fingerId == fingerId) return i;
        return -1;
    }
}
