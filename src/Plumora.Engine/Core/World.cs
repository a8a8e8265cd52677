using System.Numerics;
using Plumora.Engine.Audio;
using Plumora.Engine.Input;
using Plumora.Engine.Physics2D;
using Plumora.Engine.Routines;
using Plumora.Engine.Scenes;
using Plumora.Engine.Time;
using Plumora.Engine.Tweening;

namespace Plumora.Engine.Core;

/// <summary>
/// One running engine: its scenes, clock, input, triggers, tweens and routines, stepped one
/// frame at a time by a host (the desktop window, a test, a benchmark).
/// </summary>
public sealed class World
{
    /// <summary>Fixed steps beyond this in one frame are dropped (only reachable with huge time scales).</summary>
    public const int MaxFixedStepsPerFrame = 100;
    // Frame times such as 0.01 s add up to a hair under the step; without this a step slips a frame.
    const float FixedStepEpsilon = 1e-6f;

    internal readonly Lifecycle Lifecycle;
    int hierarchyVersion;
    float fixedAccumulator;
    Vector2 screenSize = new(1080, 1920);

    public World(IEngineLog? log = null, int randomSeed = 0)
    {
        Log = log ?? NullEngineLog.Instance;
        Time = new GameTime();
        Lifecycle = new Lifecycle(this);
        Scenes = new SceneManager(this);
        Routines = new RoutineScheduler(this);
        Input = new InputState();
        Physics = new Physics2DWorld(this);
        Tweens = new TweenEngine(this);
        Events = new PointerEvents(this);
        Frames = new FrameQueue(this);
        Random = randomSeed == 0 ? new Random() : new Random(randomSeed);
    }

    public IEngineLog Log { get; set; }
    public GameTime Time { get; }
    public SceneManager Scenes { get; }
    public RoutineScheduler Routines { get; }
    public InputState Input { get; }
    public Physics2DWorld Physics { get; }
    public TweenEngine Tweens { get; }
    public PointerEvents Events { get; }
    /// <summary>Where other threads hand work to the game thread; it runs early in the next frame.</summary>
    public FrameQueue Frames { get; }
    public IAudioOutput Audio { get; set; } = SilentAudio.Instance;
    /// <summary>The shared random-number generator of the game.</summary>
    public Random Random { get; set; }

    /// <summary>Size of the game view in pixels (the letterboxed area, not the whole window); canvases follow at once.</summary>
    public Vector2 ScreenSize
    {
        get => screenSize;
        set
        {
            if (screenSize == value) return;
            screenSize = value;
            RefreshCanvases();
        }
    }

    /// <summary>Tests set this so a failing component fails the test instead of being logged.</summary>
    public bool ThrowOnComponentError { get; set; }

    public bool InFrame { get; private set; }

    /// <summary>The game asked to close (a quit button): the host closes it as when its window is closed.</summary>
    public bool QuitAsked { get; private set; }
    public void AskToQuit() => QuitAsked = true;
    public bool IsPaused { get; private set; }

    /// <summary>Changes whenever objects are reparented, reordered, created or destroyed.</summary>
    public int HierarchyVersion => hierarchyVersion;
    internal void NotifyHierarchyOrderChanged() => hierarchyVersion++;

    /// <summary>
    /// Runs one frame: the frame queue (callbacks posted from other threads, right after input
    /// begins, so this frame's starts and updates see their effects), starts, fixed steps with
    /// triggers, pointer events, updates, routines, tweens, late updates. Each kind of call goes
    /// out in <see cref="UpdateOrderAttribute"/> order.
    /// </summary>
    public void Step(float realDeltaSeconds)
    {
        if (InFrame) throw new InvalidOperationException("World.Step is not re-entrant.");
        InFrame = true;
        try
        {
            Time.BeginFrame(realDeltaSeconds);
            Input.BeginFrame();
            Frames.Drain();
            Scenes.Tick();
            RefreshCanvases();
            Lifecycle.RunPendingStarts();

            fixedAccumulator += Time.deltaTime;
            int steps = 0;
            while (fixedAccumulator >= Time.fixedDeltaTime - FixedStepEpsilon)
            {
                if (steps++ == MaxFixedStepsPerFrame) { fixedAccumulator = 0; break; }
                fixedAccumulator -= Time.fixedDeltaTime;
                Time.inFixedStep = true;
                Time.AdvanceFixed();
                Lifecycle.RunFixedUpdates();
                Physics.Step();
                Time.inFixedStep = false;
            }

            Events.Dispatch();
            Lifecycle.RunPendingStarts();
            Lifecycle.RunUpdates();
            Routines.Step();
            Tweens.Step(Time.deltaTime, Time.unscaledDeltaTime);
            Lifecycle.RunLateUpdates();
            Lifecycle.FlushDestroyed();
            Lifecycle.Compact();
            Input.EndFrame();
        }
        finally
        {
            Time.inFixedStep = false;
            InFrame = false;
        }
        // A scene asked for during the frame replaces the old one now; its objects start next frame.
        Scenes.EndOfFrame();
    }

    // ---- application messages ----

    public void SendApplicationPause(bool paused)
    {
        IsPaused = paused;
        Lifecycle.ForEachAwakeActive(paused ? static b => b.OnApplicationPause(true) : static b => b.OnApplicationPause(false), "OnApplicationPause");
    }

    public void SendApplicationFocus(bool focused)
        => Lifecycle.ForEachAwakeActive(focused ? static b => b.OnApplicationFocus(true) : static b => b.OnApplicationFocus(false), "OnApplicationFocus");

    public void SendApplicationQuit()
        => Lifecycle.ForEachAwakeActive(static b => b.OnApplicationQuit(), "OnApplicationQuit");

    // ---- lookup ----

    // Lookups walk the active scene, then the objects kept across loads, each in hierarchy order.

    public T? FindObjectOfType<T>(bool includeInactive = false) where T : class
    {
        var scenes = Scenes.LoadedScenes;
        for (int s = 0; s < scenes.Count; s++)
        {
            var roots = scenes[s].GetRootGameObjects();
            for (int i = 0; i < roots.Count; i++)
            {
                var found = roots[i].GetComponentInChildren<T>(includeInactive);
                if (found != null) return found;
            }
        }
        return null;
    }

    public List<T> FindObjectsOfType<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        var scenes = Scenes.LoadedScenes;
        for (int s = 0; s < scenes.Count; s++)
        {
            var roots = scenes[s].GetRootGameObjects();
            for (int i = 0; i < roots.Count; i++) roots[i].CollectInChildren(list, includeInactive);
        }
        return list;
    }

    /// <summary>The first active object with this name.</summary>
    public GameObject? Find(string name) => FindFirst(name, null);

    /// <summary>The first active object with this tag.</summary>
    public GameObject? FindWithTag(string tag) => FindFirst(null, tag);

    /// <summary>Every active object with this tag.</summary>
    public List<GameObject> FindGameObjectsWithTag(string tag)
    {
        var list = new List<GameObject>();
        var scenes = Scenes.LoadedScenes;
        for (int s = 0; s < scenes.Count; s++)
        {
            var roots = scenes[s].GetRootGameObjects();
            for (int i = 0; i < roots.Count; i++) roots[i].CollectWithTag(tag, list);
        }
        return list;
    }

    GameObject? FindFirst(string? name, string? tag)
    {
        var scenes = Scenes.LoadedScenes;
        for (int s = 0; s < scenes.Count; s++)
        {
            var roots = scenes[s].GetRootGameObjects();
            for (int i = 0; i < roots.Count; i++)
            {
                var found = roots[i].FindInChildren(name, tag, includeInactive: false);
                if (found != null) return found;
            }
        }
        return null;
    }

    public void DontDestroyOnLoad(GameObject go) => Scenes.DontDestroyOnLoad(go);

    // ---- canvases ----

    readonly List<UI.Canvas> canvases = new();
    /// <summary>Enabled canvases on active objects, in the order they were enabled.</summary>
    public IReadOnlyList<UI.Canvas> Canvases => canvases;
    internal void RegisterCanvas(UI.Canvas c) { if (!canvases.Contains(c)) canvases.Add(c); }
    internal void UnregisterCanvas(UI.Canvas c) => canvases.Remove(c);

    void RefreshCanvases()
    {
        for (int i = 0; i < canvases.Count; i++) canvases[i].Refresh();
    }

    // ---- errors ----

    /// <summary>Runs one component callback; a failure is logged with the component and the callback.</summary>
    internal void Guard(Behaviour b, string what, Action<Behaviour> call)
    {
        try { call(b); }
        catch (Exception e) { ReportError(b, what, e); }
    }

    internal void ReportError(Component where, string what, Exception e)
    {
        if (ThrowOnComponentError) throw new ComponentException($"{where} failed in {what}: {e.Message}", e);
        Log.Error($"{where} failed in {what}", e);
    }
}

/// <summary>A component threw while the world ran it (raised only where tests ask for it).</summary>
public sealed class ComponentException(string message, Exception inner) : Exception(message, inner);
