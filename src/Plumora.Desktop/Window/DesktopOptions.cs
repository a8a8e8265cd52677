using Plumora.Desktop.Gallery;

namespace Plumora.Desktop.Window;

/// <summary>What the command line asked the desktop program to do.</summary>
public sealed record DesktopOptions
{
    public bool Help { get; init; }
    /// <summary>Print the game's version and exit.</summary>
    public bool Version { get; init; }
    /// <summary>Write the program's icon files into this folder and exit.</summary>
    public string? WriteIcons { get; init; }
    public string? DataDirectory { get; init; }
    /// <summary>No window at all: step the game at 1/60 s and print timings.</summary>
    public bool Headless { get; init; }
    /// <summary>Stop after this many frames (0: run until closed).</summary>
    public int Frames { get; init; }
    public string? ScreenshotPath { get; init; }
    public int Width { get; init; } = 540;
    public int Height { get; init; } = 960;
    /// <summary>--size was given: it wins over the place the window was left at.</summary>
    public bool SizeGiven { get; init; }
    /// <summary>A saved game to import as the game starts.</summary>
    public string? ImportFile { get; init; }
    /// <summary>Start straight in the game scene, its art painted before the first frame (for measuring and tests).</summary>
    public bool SkipLaunch { get; init; }
    /// <summary>Print frame timings when the window closes.</summary>
    public bool Stats { get; init; }
    /// <summary>No VSync and no frame cap, so timings show the real cost of a frame.</summary>
    public bool Uncapped { get; init; }
    /// <summary>The frame cap while another window has the focus.</summary>
    public int UnfocusedFps { get; init; } = FramePace.DefaultUnfocusedFps;
    /// <summary>Run the renderer's built-in test scene instead of the game.</summary>
    public bool RenderTest { get; init; }
    /// <summary>Show an art gallery instead of the game (its screenshot goes to <see cref="ScreenshotPath"/>).</summary>
    public GalleryPage? Gallery { get; init; }
    /// <summary>List the backups of the data folder, restore the one chosen on the console, and exit.</summary>
    public bool RestoreBackup { get; init; }
    /// <summary>A play script to run in the window in place of the mouse and keyboard; the program ends with it.</summary>
    public string? PlayScript { get; init; }
    /// <summary>Where the play's shots go (default: <c>shots</c> in the data folder).</summary>
    public string? PlayOutput { get; init; }
    /// <summary>The local ad networks' preset for this run ("fill", "none", "flaky"); null keeps the one ads.json names.</summary>
    public string? AdsMode { get; init; }
    /// <summary>The maker's web host for the feeds; null (and no <see cref="FeedFolder"/>): the game is offline.</summary>
    public Uri? FeedHost { get; init; }
    /// <summary>A folder served on 127.0.0.1 as the web host for this run (a tester's aid).</summary>
    public string? FeedFolder { get; init; }
}
