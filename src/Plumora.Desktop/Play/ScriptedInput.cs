using System.Numerics;
using Plumora.Engine.Input;

namespace Plumora.Desktop.Play;

/// <summary>The mouse and keys as a play moves them; written into the engine's input every frame instead of the window's.</summary>
public sealed class ScriptedInput
{
    readonly Dictionary<KeyCode, bool> keys = new();
    float scroll;

    /// <summary>View pixels, origin bottom-left, y up.</summary>
    public Vector2 Pointer { get; set; }
    public bool Pressed { get; set; }

    public void AddNotch(float notches) => scroll += notches;
    public void SetKey(KeyCode key, bool down) => keys[key] = down;

    public void Feed(InputState input)
    {
        input.SetMousePosition(Pointer);
        input.SetMouseButton(0, Pressed);
        if (scroll != 0) input.AddScroll(new Vector2(0, scroll));
        scroll = 0;
        foreach (var (key, down) in keys) input.SetKey(key, down);
    }
}
