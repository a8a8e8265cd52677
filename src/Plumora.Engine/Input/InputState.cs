using System.Numerics;

namespace Plumora.Engine.Input;

/// <summary>
/// What the pointer, the fingers and the keyboard do this frame. Hosts write the raw state
/// (Set… methods) between frames; components read it during the frame. Screen coordinates are
/// pixels of the game view with the origin at the bottom-left and y up.
/// </summary>
public sealed class InputState
{
    const int Buttons = 3;
    readonly bool[] rawButtons = new bool[Buttons];
    readonly bool[] held = new bool[Buttons];
    readonly bool[] down = new bool[Buttons];
    readonly bool[] up = new bool[Buttons];
    // Transitions reported since the last frame; each frame takes one, so quick clicks are never lost.
    readonly Queue<bool>[] transitions = { new(), new(), new() };

    readonly HashSet<KeyCode> rawKeys = new();
    readonly HashSet<KeyCode> heldKeys = new();
    readonly HashSet<KeyCode> keysDown = new();
    readonly HashSet<KeyCode> keysUp = new();
    readonly List<KeyCode> pendingKeyDown = new();

    readonly List<Touch> rawTouches = new();
    readonly List<Touch> touches = new();

    Vector2 rawMouse;
    Vector2 pendingScroll;

    /// <summary>When true (the default), the first finger also acts as the left mouse button.</summary>
    public bool simulateMouseWithTouches = true;

    public Vector3 mousePosition { get; private set; }
    public Vector2 mouseScrollDelta { get; private set; }
    public bool mousePresent { get; set; } = true;

    public int touchCount => touches.Count;
    public Touch GetTouch(int index) => touches[index];
    public IReadOnlyList<Touch> Touches => touches;

    public bool GetMouseButton(int button) => held[button];
    public bool GetMouseButtonDown(int button) => down[button];
    public bool GetMouseButtonUp(int button) => up[button];

    public bool GetKey(KeyCode key) => heldKeys.Contains(key);
    public bool GetKeyDown(KeyCode key) => keysDown.Contains(key);
    public bool GetKeyUp(KeyCode key) => keysUp.Contains(key);
    public bool anyKeyDown => keysDown.Count > 0 || down[0] || down[1] || down[2];

    // ---- written by hosts ----

    public void SetMousePosition(Vector2 screen) => rawMouse = screen;

    /// <summary>A press and a release within one host frame are both seen, one frame each.</summary>
    public void SetMouseButton(int button, bool pressed)
    {
        if (rawButtons[button] == pressed) return;
        rawButtons[button] = pressed;
        transitions[button].Enqueue(pressed);
    }

    public void AddScroll(Vector2 delta) => pendingScroll += delta;

    public void SetKey(KeyCode key, bool pressed)
    {
        if (pressed) { if (rawKeys.Add(key)) pendingKeyDown.Add(key); }
        else rawKeys.Remove(key);
    }

    /// <summary>Replaces the fingers seen next frame.</summary>
    public void SetTouches(IEnumerable<Touch> current)
    {
        rawTouches.Clear();
        rawTouches.AddRange(current);
    }

    // ---- frame edges ----

    internal void BeginFrame()
    {
        touches.Clear();
        touches.AddRange(rawTouches);
        // Ended and cancelled fingers are seen for exactly one frame.
        rawTouches.RemoveAll(static t => t.phase is TouchPhase.Ended or TouchPhase.Canceled);
        for (int i = 0; i < rawTouches.Count; i++)
        {
            var t = rawTouches[i];
            if (t.phase is TouchPhase.Began or TouchPhase.Moved) { t.phase = TouchPhase.Stationary; t.deltaPosition = Vector2.Zero; rawTouches[i] = t; }
        }

        var mouse = rawMouse;
        if (simulateMouseWithTouches && touches.Count > 0)
        {
            var t0 = touches[0];
            mouse = t0.position;
            if (t0.phase == TouchPhase.Began) transitions[0].Enqueue(true);
            if (t0.phase is TouchPhase.Ended or TouchPhase.Canceled) transitions[0].Enqueue(false);
        }
        mousePosition = new Vector3(mouse, 0);

        for (int b = 0; b < Buttons; b++)
        {
            down[b] = up[b] = false;
            while (transitions[b].Count > 0)
            {
                var press = transitions[b].Dequeue();
                if (press == held[b]) continue; // no change
                held[b] = press;
                if (press) down[b] = true; else up[b] = true;
                break;
            }
        }

        mouseScrollDelta = pendingScroll;
        pendingScroll = Vector2.Zero;

        keysDown.Clear();
        keysUp.Clear();
        foreach (var k in pendingKeyDown) keysDown.Add(k);
        pendingKeyDown.Clear();
        foreach (var k in heldKeys) if (!rawKeys.Contains(k)) keysUp.Add(k);
        heldKeys.Clear();
        foreach (var k in rawKeys) heldKeys.Add(k);
        foreach (var k in keysDown) heldKeys.Add(k);
    }

    internal void EndFrame() { }
}
