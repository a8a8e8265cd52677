using System.Numerics;
using Plumora.Engine.Input;
using Raylib_cs;

namespace Plumora.Desktop.Window;

/// <summary>Copies the window's mouse and keyboard into the engine's input before each frame.</summary>
public sealed class InputFeeder
{
    static readonly MouseButton[] Buttons = [MouseButton.Left, MouseButton.Right, MouseButton.Middle];
    static readonly KeyCode[] Codes = KeyMap.Keys.Select(k => k.Engine).Distinct().ToArray();
    // Raylib key number to engine key (KeyCode.None for keys the game does not use).
    static readonly KeyCode[] ByRaylibKey = BuildLookup();

    readonly bool[] down = new bool[Enum.GetValues<KeyCode>().Length + 1];
    readonly bool[] tapped = new bool[Enum.GetValues<KeyCode>().Length + 1];
    readonly bool[] wasDown = new bool[Enum.GetValues<KeyCode>().Length + 1];
    readonly bool[] pressed = new bool[Enum.GetValues<KeyCode>().Length + 1];

    static KeyCode[] BuildLookup()
    {
        var table = new KeyCode[KeyMap.Keys.Max(k => (int)k.Raylib) + 1];
        foreach (var (key, code) in KeyMap.Keys) table[(int)key] = code;
        return table;
    }

    public void Feed(InputState input, Letterbox view)
    {
        input.SetMousePosition(view.WindowToView(Raylib.GetMousePosition()));
        for (int b = 0; b < Buttons.Length; b++)
        {
            var held = Raylib.IsMouseButtonDown(Buttons[b]);
            if (Raylib.IsMouseButtonPressed(Buttons[b]) && !held) input.SetMouseButton(b, true);
            input.SetMouseButton(b, held);
        }
        var wheel = Raylib.GetMouseWheelMoveV();
        if (wheel != Vector2.Zero) input.AddScroll(wheel);

        Array.Clear(down);
        Array.Clear(tapped);
        foreach (var (key, code) in KeyMap.Keys)
            if (Raylib.IsKeyDown(key)) down[(int)code] = true;
        // Raylib queues every press, so a key pressed and released within one frame still counts.
        for (var k = Raylib.GetKeyPressed(); k != 0; k = Raylib.GetKeyPressed())
            if (k < ByRaylibKey.Length && ByRaylibKey[k] != KeyCode.None) tapped[(int)ByRaylibKey[k]] = true;
        foreach (var code in Codes)
        {
            var i = (int)code;
            if (tapped[i] && !down[i]) input.SetKey(code, true);
            input.SetKey(code, down[i]);
            pressed[i] = tapped[i] || (down[i] && !wasDown[i]);
            wasDown[i] = down[i];
        }
    }

    /// <summary>Whether the key went down since the previous <see cref="Feed"/> (window shortcuts use it).</summary>
    public bool WasPressed(KeyCode code) => pressed[(int)code];
}
