/*
 * Pairs raylib keys with engine keys in one table, built once, which InputFeeder walks to read
 * held keys and also turns into a lookup by raylib number for queued presses; a key missing here
 * is not fed to the game.
 */
using Plumora.Engine.Input;
using Raylib_cs;

namespace Plumora.Desktop.Window;

/// <summary>The keys the desktop passes on to the game, in raylib's and the engine's names.</summary>
public static class KeyMap
{
    public static readonly (KeyboardKey Raylib, KeyCode Engine)[] Keys = Build();

    static (KeyboardKey, KeyCode)[] Build()
    {
        // Two raylib keys may share an engine key: InputFeeder keeps Return down while either
        // Enter is held. A raylib key listed twice would keep just its last pair in the press
        // lookup.
        var keys = new List<(KeyboardKey, KeyCode)>
        {
            (KeyboardKey.Escape, KeyCode.Escape), (KeyboardKey.Enter, KeyCode.Return), (KeyboardKey.KpEnter, KeyCode.Return),
            (KeyboardKey.Space, KeyCode.Space), (KeyboardKey.Backspace, KeyCode.Backspace), (KeyboardKey.Tab, KeyCode.Tab),
            (KeyboardKey.Up, KeyCode.UpArrow), (KeyboardKey.Down, KeyCode.DownArrow),
            (KeyboardKey.Left, KeyCode.LeftArrow), (KeyboardKey.Right, KeyCode.RightArrow),
            (KeyboardKey.PageUp, KeyCode.PageUp), (KeyboardKey.PageDown, KeyCode.PageDown),
            (KeyboardKey.Home, KeyCode.Home), (KeyboardKey.End, KeyCode.End),
            (KeyboardKey.LeftShift, KeyCode.LeftShift), (KeyboardKey.RightShift, KeyCode.RightShift),
            (KeyboardKey.LeftControl, KeyCode.LeftControl), (KeyboardKey.RightControl, KeyCode.RightControl),
            (KeyboardKey.LeftAlt, KeyCode.LeftAlt), (KeyboardKey.RightAlt, KeyCode.RightAlt),
            (KeyboardKey.Equal, KeyCode.Plus), (KeyboardKey.KpAdd, KeyCode.Plus),
            (KeyboardKey.Minus, KeyCode.Minus), (KeyboardKey.KpSubtract, KeyCode.Minus),
        };
        // Adding i relies on both enums numbering the run in the same order without gaps: i = 3
        // pairs F4 with F4.
        for (int i = 0; i < 12; i++) keys.Add((KeyboardKey.F1 + i, KeyCode.F1 + i));
        for (int i = 0; i < 26; i++) keys.Add((KeyboardKey.A + i, KeyCode.A + i));
        for (int i = 0; i < 10; i++) keys.Add((KeyboardKey.Zero + i, KeyCode.Alpha0 + i));
        return keys.ToArray();
    }
}
