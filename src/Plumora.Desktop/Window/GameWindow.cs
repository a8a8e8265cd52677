using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Plumora.Desktop.Art;
using Plumora.Desktop.Audio;
using Plumora.Desktop.Rendering;
using Plumora.Engine.Audio;
using Plumora.Engine.Core;
using Plumora.Engine.Input;
using Raylib_cs;

namespace Plumora.Desktop.Window;

/// <summary>
/// The game in a native window: letterboxed 9:16 view, input from mouse and keyboard, minimise
/// as going to the background, and an orderly quit when the window closes. What runs inside is
/// a session: normally the game, for developers the renderer's test scene.
/// </summary>
public sealed class GameWindow
{
    const float MaxFrameSeconds = 0.1f;
    static readonly Raylib_cs.Color BarColor = new(14, 18, 26, 255);

    readonly DesktopOptions options;
    readonly Func<Vector2, IWindowSession> startSession;
    readonly IEngineLog log;
    readonly TextWriter output;
    readonly Func<IReadOnlyList<(Engine.Rendering.Sprite Sprite, float PixelsPerUnit)>> prepaint;
    readonly Func<World, Func<string, bool>, IInputScript>? startScript;
    readonly Func<bool> closeRequested;
    readonly BackgroundArt? background;
    readonly LaunchTimeline timeline;

    /// <summary>How long a frame may spend uploading pictures painted behind the launch screens.</summary>
    static readonly TimeSpan UploadTimePerFrame = TimeSpan.FromMilliseconds(4);

    /// <param name="startSession">Starts what the window runs, given the first view size (the game, or a test scene).</param>
    /// <param name="prepaint">
    /// Sprites (with the pixels per unit they are drawn at in the reference view) painted on all cores
    /// before the first frame; the rest are painted when first drawn.
    /// </param>
    /// <param name="startScript">
    /// Starts a script that plays the input instead of the mouse and keyboard, given the world and a way to
    /// save the view to a PNG; the window closes when it ends.
    /// </param>
    /// <param name="closeRequested">Read every frame: true closes the game as closing the window does (a closing signal).</param>
    /// <param name="background">Pictures painted on worker threads behind the first frames; the load of their scene waits for them.</param>
    public GameWindow(DesktopOptions options, Func<Vector2, IWindowSession> startSession, IEngineLog log, TextWriter output,
        Func<IReadOnlyList<(Engine.Rendering.Sprite Sprite, float PixelsPerUnit)>>? prepaint = null, Func<World, Func<string, bool>, IInputScript>? startScript = null,
        Func<bool>? closeRequested = null, BackgroundArt? background = null, LaunchTimeline? timeline = null)
    {
        this.timeline = timeline ?? new LaunchTimeline();
        this.background = background;
        this.options = options;
        this.startSession = startSession;
        this.log = log;
        this.output = output;
        this.prepaint = prepaint ?? (static () => Array.Empty<(Engine.Rendering.Sprite, float)>());
        this.startScript = startScript;
        this.closeRequested = closeRequested ?? (static () => false);
    }

    public int Run()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        // No multisampling: the scene is drawn into a plain off-screen view, so it would only smooth the final copy.
        var flags = ConfigFlags.ResizableWindow | ConfigFlags.AlwaysRunWindow;
        if (!options.Uncapped) flags |= ConfigFlags.VSyncHint;
        Raylib.SetConfigFlags(flags);
        // Everything the first frame needs but the window is made on other cores while the window opens
        // here: the game, the launch screens' pictures, the font atlases and the sound with its clips.
        var fontDir = Path.Combine(AppContext.BaseDirectory, "Assets", "Fonts");
        var regularLoad = FontLoad.Start(Path.Combine(fontDir, "DejaVuSans.ttf"), log);
        var boldLoad = FontLoad.Start(Path.Combine(fontDir, "DejaVuSans-Bold.ttf"), log);
        var starting = Task.Run(() =>
        {
            var started = startSession(Letterbox.Fit(options.Width, options.Height).Size);
            timeline.Mark("game ready");
            return started;
        });
        var firstPictures = Task.Run(() =>
        {
            var textures = new SpriteTextures(SpritePainters.CreateDefault(log.Info));
            textures.FollowView(Letterbox.Fit(options.Width, options.Height).Height);
            var ahead = textures.PaintOffThread(prepaint());
            // The rest is painted behind the first frames, from now on: see ArtLoader.Start.
            var loader = background != null ? ArtLoader.Start(textures, textures.ToPaintBehind(background.Sprites(), ahead)) : null;
            timeline.Mark("first pictures painted");
            return (textures, ahead, loader);
        });
        var audioOpening = Task.Run(() => RaylibAudioOutput.Open(log));
        var icon = Task.Run(WindowIcon.Paint);
        // The drawing and the engine first (the first frame runs them), then the game (its scene building).
        _ = Task.Run(() =>
        {
            JitWarmup.Compile(typeof(GameWindow).Assembly, "Plumora.Desktop.Rendering", "Plumora.Desktop.Window");
            JitWarmup.Compile(typeof(World).Assembly, "Plumora.Engine");
            JitWarmup.Compile(typeof(Plumora.Game.PlumoraGame).Assembly, "Plumora.Game");
        });
        timeline.Mark("window opens");
        Raylib.InitWindow(options.Width, options.Height, "Plumora");
        timeline.Mark("window open");
        if (!Raylib.IsWindowReady())
        {
            Console.Error.WriteLine("Plumora could not open its window.");
            // The game started meanwhile closes without having run a frame.
            if (starting.Wait(TimeSpan.FromSeconds(30)) && starting.IsCompletedSuccessfully) starting.Result.Dispose();
            if (audioOpening.Wait(TimeSpan.FromSeconds(30)) && audioOpening.IsCompletedSuccessfully) (audioOpening.Result as IDisposable)?.Dispose();
            return 2;
        }
        WindowIcon.Apply(icon.GetAwaiter().GetResult());
        Raylib.SetExitKey(KeyboardKey.Null); // Esc belongs to the game (it closes dialogs)
        Raylib.SetWindowMinSize(180, 320);
        var pace = new FramePace(options);

        // The launch screens draw only the large faces; the small ones follow a face a frame after the first.
        var regular = regularLoad.FinishLarge();
        var bold = boldLoad.FinishLarge();
        timeline.Mark("fonts up");
        var (textures, ahead, loader) = firstPictures.GetAwaiter().GetResult();
        var box = Letterbox.Fit(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        var painted = textures.UploadFirst(ahead);
        timeline.Mark("first pictures up");
        textures.FollowView(box.Height);
        MemoryFigures.ReleasePainted();
        var artLine = string.Format(CultureInfo.InvariantCulture, "art: {0} pictures painted in {1:0} ms, uploaded in {2:0} ms, before the first frame",
            painted.Count, painted.PaintMilliseconds, painted.UploadMilliseconds);
        if (painted.Count > 0) log.Info(artLine);
        bool releaseArt = false;
        var view = new ViewTarget();
        var renderer = SceneRenderer.CreateDefault(new RenderContext(textures, regular, bold, log));
        var input = new InputFeeder();
        var lifecycle = new WindowLifecycle();

        int exitCode = 0;
        var audio = audioOpening.GetAwaiter().GetResult();
        var session = starting.GetAwaiter().GetResult();
        timeline.Mark("game and sound ready");
        session.World.ScreenSize = box.Size;
        var place = new WindowPlaceKeeper(session.Prefs, options.SizeGiven);
        session.World.Audio = audio;
        if (background != null) session.World.Scenes.AddLoadWork(background.ForScene, () => loader?.Progress ?? 0f);
        var launch = new LaunchFigures(background?.ForScene, log.Info);
        session.World.Scenes.sceneLoaded += launch.SceneShown;
        // Buzzes come on the game thread, which is this one, during the session's step.
        var shake = new ViewShake();
        if (session.Vibration is { } vibration) vibration.Vibrated += _ => shake.Start();
        var script = startScript?.Invoke(session.World, path => SaveScreenshot(view, session.World, path));
        bool scriptEnded = false;

        var frameStats = new FrameStats();
        var updateStats = new FrameStats();
        var renderStats = new FrameStats();
        long allocatedBefore = 0, allocatedAfter = 0, lastFrameStart = 0;
        int frames = 0;
        double firstFrameMs = 0, firstFrameAfterLaunchMs = 0;
        try
        {
            while (!Raylib.WindowShouldClose() && !closeRequested() && !session.World.QuitAsked)
            {
                var change = lifecycle.Update(Raylib.IsWindowMinimized());
                if (change == LifecycleChange.WentToBackground)
                {
                    log.Info("Window minimised: the game goes to the background.");
                    session.GoToBackground();
                    (audio as RaylibAudioOutput)?.Pause();
                }
                else if (change == LifecycleChange.CameBack)
                {
                    log.Info("Window restored: the game comes back.");
                    (audio as RaylibAudioOutput)?.Resume();
                    session.ComeBack();
                }
                if (lifecycle.InBackground)
                {
                    // Nothing runs or shows while minimised: sleep, waking a few times a second for window events.
                    Thread.Sleep(FramePace.BackgroundWakeMilliseconds);
                    Raylib.PollInputEvents();
                    lastFrameStart = 0;
                    continue;
                }
                var focused = Raylib.IsWindowFocused();
                if (pace.Follow(focused) && frames > 0)
                    log.Info(focused ? $"Window focused: {pace.Fps} fps." : $"Another window has the focus: the game runs at {pace.Fps} fps.");

                var frameStart = Stopwatch.GetTimestamp();
                if (frames == 1) allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
                if (lastFrameStart != 0 && frames > 1)
                {
                    var interval = FrameStats.Milliseconds(lastFrameStart, frameStart);
                    frameStats.Add(interval);
                    launch.Frame(session.World.Scenes.ActiveScene.name, interval);
                }
                lastFrameStart = frameStart;

                box = Letterbox.Fit(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
                session.World.ScreenSize = box.Size;
                textures.FollowView(box.Height);
                if (textures.UploadPainted()) MemoryFigures.ReleasePainted();
                if (frames > 0 && !regularLoad.UploadNextSmall(regular)) boldLoad.UploadNextSmall(bold);
                if (loader != null && !loader.Done)
                {
                    loader.UploadSome(UploadTimePerFrame);
                    if (loader.Done)
                    {
                        log.Info(string.Format(CultureInfo.InvariantCulture, "art: {0} pictures painted and uploaded behind the launch screens in {1:0} ms",
                            loader.Total, loader.FinishedMilliseconds));
                        releaseArt = true;
                    }
                }
                // Coming back from the background must not look like one enormous frame.
                var dt = change == LifecycleChange.CameBack ? 1f / 60f : Math.Clamp(Raylib.GetFrameTime(), 0f, MaxFrameSeconds);
                if (script != null)
                {
                    // A play drives the game alone: the mouse over the window must not move its pointer.
                    // It starts once a first frame is drawn, so even an opening shot has a view to save.
                    if (frames > 0 && script.Frame(dt) is { } code)
                    {
                        exitCode = code;
                        scriptEnded = true;
                        break;
                    }
                }
                else
                {
                    input.Feed(session.World.Input, box);
                    if (input.WasPressed(KeyCode.F11)) Raylib.ToggleBorderlessWindowed();
                }
                place.Follow();
                shake.Advance(dt);
                session.Step(dt);
                // The painting's memory goes back in one full collection, which would stall a launch
                // screen's frame: it waits for the frame that switches to the game, under the black cover.
                if (releaseArt && session.World.Scenes.ActiveScene.name == background?.ForScene)
                {
                    releaseArt = false;
                    ArtBuffers.Release();
                    MemoryFigures.ReleasePainted();
                }
                (audio as RaylibAudioOutput)?.Update();
                var updated = Stopwatch.GetTimestamp();

                view.Begin(box.Width, box.Height);
                renderer.Render(session.World);
                view.End();
                Raylib.BeginDrawing();
                Raylib.ClearBackground(BarColor);
                view.Present(box, shake.Offset(box.Height));
                Raylib.EndDrawing();
                var rendered = Stopwatch.GetTimestamp();
                if (frames == 0)
                {
                    firstFrameMs = FrameStats.Milliseconds(frameStart, rendered);
                    firstFrameAfterLaunchMs = LaunchFigures.SinceLaunch();
                    timeline.Mark("first frame");
                    log.Info(timeline.Line());
                    log.Info(string.Format(CultureInfo.InvariantCulture, "launch: the first frame is drawn {0:0} ms after launch", firstFrameAfterLaunchMs));
                }
                else
                {
                    updateStats.Add(FrameStats.Milliseconds(frameStart, updated));
                    renderStats.Add(FrameStats.Milliseconds(updated, rendered));
                }
                frames++;
                allocatedAfter = GC.GetAllocatedBytesForCurrentThread();

                if (options.Frames > 0 && frames >= options.Frames)
                {
                    if (options.ScreenshotPath != null && !SaveScreenshot(view, session.World, options.ScreenshotPath)) exitCode = 1;
                    break;
                }
            }
        }
        finally
        {
            if (script != null && !scriptEnded) exitCode = script.Interrupted();
            // Frames after the first, which paints the art and warms everything up.
            long allocated = frames > 1 ? allocatedAfter - allocatedBefore : 0;
            var memoryLine = options.Stats ? MemoryFigures.Line(textures.Bytes, textures.Count) : "";
            place.Keep();
            loader?.Dispose();
            regularLoad.Dispose();
            boldLoad.Dispose();
            session.Quit();
            session.Dispose();
            (audio as IDisposable)?.Dispose();
            view.Dispose();
            textures.Dispose();
            regular.Dispose();
            bold.Dispose();
            Raylib.CloseWindow();
            if (options.Stats)
            {
                if (painted.Count > 0) output.WriteLine(artLine);
                PrintStats(frames, firstFrameMs, firstFrameAfterLaunchMs, frameStats, updateStats, renderStats, allocated);
                if (launch.Line() is { } launchLine) output.WriteLine(launchLine);
                output.WriteLine(memoryLine);
            }
        }
        return exitCode;
    }

    bool SaveScreenshot(ViewTarget view, World world, string path)
    {
        if (!view.SavePng(path, out var error))
        {
            log.Error($"The screenshot '{path}' could not be saved: {error}.");
            return false;
        }
        try
        {
            UiElementDump.Write(path + ".json", UiElementDump.Collect(world));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Error($"The element list '{path}.json' could not be saved.", e);
            return false;
        }
        log.Info($"Saved the view to {path} and its UI elements to {path}.json.");
        return true;
    }

    /// <summary>Timings of the frames after the first (which paints the art and is reported alone).</summary>
    void PrintStats(int frames, double firstFrameMs, double afterLaunchMs, FrameStats frame, FrameStats update, FrameStats render, long allocated)
    {
        output.WriteLine(string.Format(CultureInfo.InvariantCulture,
            "frames: {0}, first frame: {1:0} ms ({10:0} ms after launch), frame interval: mean {2:0.00} ms, p95 {3:0.00} ms; update: mean {4:0.000} ms, p95 {5:0.000} ms; " +
            "render: mean {6:0.00} ms, p95 {7:0.00} ms; allocated/frame: {8} B{9}",
            frames, firstFrameMs, frame.Mean, frame.Percentile(0.95), update.Mean, update.Percentile(0.95),
            render.Mean, render.Percentile(0.95), frames > 1 ? allocated / (frames - 1) : 0,
            options.Uncapped ? "" : " (capped at 60 fps; --uncapped shows the real cost)", afterLaunchMs));
    }
}
