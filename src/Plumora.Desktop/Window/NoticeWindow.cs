using System.Numerics;
using Plumora.Desktop.Rendering;
using Plumora.Engine.Core;
using Raylib_cs;

namespace Plumora.Desktop.Window;

/// <summary>
/// A small window that shows why the game cannot start (already running on the folder, a folder it
/// cannot write) to a player who started it from a desktop and will never see stderr. It stays
/// until closed, a key or a click; with --frames it closes by itself after that many frames and
/// saves --screenshot, as the game's window would.
/// </summary>
public static class NoticeWindow
{
    const int Width = 560, Margin = 28, TextSize = 20;
    const float LineHeight = TextSize * 1.35f;
    static readonly Raylib_cs.Color Background = new(24, 30, 42, 255);
    static readonly Raylib_cs.Color Ink = new(240, 236, 226, 255);
    static readonly Raylib_cs.Color Hint = new(160, 170, 186, 255);

    /// <param name="errors">Where its own troubles go (a missing font, a shot not saved): the game's log is not open.</param>
    public static void Show(string sentence, DesktopOptions options, TextWriter errors)
    {
        var log = new WriterLog(errors);
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.VSyncHint);
        Raylib.InitWindow(Width, 200, "Plumora");
        if (!Raylib.IsWindowReady()) return;
        WindowIcon.Apply(WindowIcon.Paint());
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetTargetFPS(30);
        var fontPath = Path.Combine(AppContext.BaseDirectory, "Assets", "Fonts", "DejaVuSans.ttf");
        var face = FontFace.TryLoad(fontPath, TextSize, log) ?? FontFace.Builtin();
        try
        {
            var lines = Wrap(sentence, face.Font, Width - 2 * Margin);
            const string hint = "Press Enter or close this window.";
            // The window takes the height the sentence needs, with the hint below it.
            int height = (int)(2 * Margin + (lines.Count + 1.5f) * LineHeight);
            Raylib.SetWindowSize(Width, height);
            for (int frame = 1; !Raylib.WindowShouldClose(); frame++)
            {
                Raylib.BeginDrawing();
                Raylib.ClearBackground(Background);
                float y = Margin;
                foreach (var line in lines)
                {
                    Raylib.DrawTextEx(face.Font, line, new Vector2(Margin, y), TextSize, 0, Ink);
                    y += LineHeight;
                }
                Raylib.DrawTextEx(face.Font, hint, new Vector2(Margin, height - Margin - TextSize * 0.8f), TextSize * 0.8f, 0, Hint);
                Raylib.EndDrawing();

                if (options.Frames > 0 && frame >= options.Frames)
                {
                    if (options.ScreenshotPath != null) SaveShot(options.ScreenshotPath, log);
                    break;
                }
                if (Raylib.IsKeyPressed(KeyboardKey.Enter) || Raylib.IsKeyPressed(KeyboardKey.Escape) || Raylib.IsKeyPressed(KeyboardKey.Space)
                    || Raylib.IsMouseButtonPressed(MouseButton.Left)) break;
            }
        }
        finally
        {
            face.Dispose();
            Raylib.CloseWindow();
        }
    }

    /// <summary>Breaks the sentence at spaces into lines no wider than <paramref name="width"/> (a longer word, such as a path, gets a line of its own).</summary>
    static List<string> Wrap(string text, Font font, float width)
    {
        var lines = new List<string>();
        var line = "";
        foreach (var word in text.Split(' '))
        {
            var tried = line.Length == 0 ? word : line + " " + word;
            if (line.Length > 0 && Raylib.MeasureTextEx(font, tried, TextSize, 0).X > width)
            {
                lines.Add(line);
                line = word;
            }
            else line = tried;
        }
        if (line.Length > 0) lines.Add(line);
        return lines;
    }

    static void SaveShot(string path, IEngineLog log)
    {
        var image = Raylib.LoadImageFromScreen();
        try
        {
            if (!Raylib.ExportImage(image, path)) log.Error($"The screenshot '{path}' of the notice could not be saved.");
        }
        finally { Raylib.UnloadImage(image); }
    }

    sealed class WriterLog(TextWriter writer) : IEngineLog
    {
        public void Info(string message) { }
        public void Warning(string message) => writer.WriteLine(message);
        public void Error(string message, Exception? error = null) => writer.WriteLine(error == null ? message : $"{message} ({error.Message})");
    }
}
