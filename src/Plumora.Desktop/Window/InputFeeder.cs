using System.Numerics;
using Plumora.Engine.Input;
using Raylib_cs;

namespace Plumora.Desktop.Window;

/// <summary>Copies the window's mouse and keyboard into the engine's input before each frame.</summary>
public sealed class InputFeeder
{
    static readonly MouseButton[] Buttons = [MouseButton.Left, MouseButton.Right, MouseButton.Middle];
    static readonly KeyCode[] Codes = KeyMap.Keys.Select(k => k.Engine).Distinct().ToArray();
    readonly int keyCount = Enum.GetValues<KeyCode>().Length;
    readonly bool[] down;
    readonly bool[] tapped;

    public InputFeeder()
    {
        down = new bool[keyCount + 1];
        tapped = new bool[keyCount + 1];
    }

    public void Feed(InputState input, Letterbox view)
    {
        input.SetMousePosition(view.WindowToView(Raylib.GetMousePosition()));
        for (int b = 0; b < Buttons.Length; b++)
        {
            var held = Raylib.IsMouseButtonDown(Buttons[b]);
            // A press raylib saw but that is already over still reaches the game as a click.
            if (Raylib.IsMouseButtonPressed(Buttons[b]) && !held) input.SetMouseButton(b, true);
            input.SetMouseButton(b, held);
        }
        var wheel = Raylib.GetMouseWheelMoveV();
        if (wheel != Vector2.Zero) input.AddScroll(wheel);

        Array.Clear(down);
        Array.Clear(tapped);
        foreach (var (key, code) in KeyMap.Keys)
        {
            if (Raylib.IsKeyDown(key)) down[(int)code] = true;
            else if (Raylib.IsKeyPressed(key)) tapped[(int)code] = true;
        }
        foreach (var code in Codes)
        {
            var i = (int)code;
            if (tapped[i] && !down[i]) input.SetKey(code, true);
            input.SetKey(code, down[i]);
        }
    }
}
