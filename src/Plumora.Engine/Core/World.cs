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
    internal readonly Lifecycle Lifecycle;
    int hierarchyVersion;
    float fixedAccumulator;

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
    public IAudioOutput Audio { get; set; } = SilentAudio.Instance;
    /// <summary>The shared random-number generator of the game.</summary>
    public Random Random { get; set; }

    /// <summary>Size of the game view in pixels (the letterboxed area, not the whole window).</summary>
    public Vector2 ScreenSize { get; set; } = new(1080, 1920);

    /// <summary>Tests set this so a failing component fails the test instead of being logged.</summary>
    public bool ThrowOnComponentError { get; set; }

    public bool InFrame { get; private set; }
    public bool IsPaused { get; private set; }

    /// <summary>Changes whenever objects are reparented, reordered, created or destroyed.</summary>
    public int HierarchyVersion => hierarchyVersion;
    internal void NotifyHierarchyOrderChanged() => hierarchyVersion++;

    /// <summary>Runs one frame: starts, fixed steps with triggers, pointer events, updates, routines, tweens, late updates.</summary>
    public void Step(float realDeltaSeconds)
    {
        if (InFrame) throw new InvalidOperationException("World.Step is not re-entrant.");
        InFrame = true;
        try
        {
            Time.BeginFrame(realDeltaSeconds);
            Input.BeginFrame();
            Scenes.Tick();
            RefreshCanvases();
            Lifecycle.RunPendingStarts();

            fixedAccumulator += Time.deltaTime;
            int guard = 0;
            while (fixedAccumulator >= Time.fixedDeltaTime && guard++ < 10)
            {
                fixedAccumulator -= Time.fixedDeltaTime;
                Time.inFixedStep = true;
                Time.AdvanceFixed();
                Lifecycle.ForEachLive(static b => b.FixedUpdate(), "FixedUpdate");
                Physics.Step();
                Time.inFixedStep = false;
            }
            if (guard >= 10) fixedAccumulator = 0;

            Events.Dispatch();
            Lifecycle.RunPendingStarts();
            Lifecycle.ForEachLive(static b => b.Update(), "Update");
            Routines.Step();
            Tweens.Step(Time.deltaTime, Time.unscaledDeltaTime);
            Lifecycle.ForEachLive(static b => b.LateUpdate(), "LateUpdate");
            Lifecycle.FlushDestroyed();
            Lifecycle.Compact();
            Input.EndFrame();
        }
        finally
        {
            Time.inFixedStep = false;
            InFrame = false;
        }
        Scenes.EndOfFrame();
        Lifecycle.RunPendingStarts();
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

    public T? FindObjectOfType<T>(bool includeInactive = false) where T : class
    {
        foreach (var scene in Scenes.LoadedScenes())
            foreach (var root in scene.GetRootGameObjects())
            {
                var found = root.GetComponentInChildren<T>(includeInactive);
                if (found != null) return found;
            }
        return null;
    }

    public List<T> FindObjectsOfType<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        foreach (var scene in Scenes.LoadedScenes())
            foreach (var root in scene.GetRootGameObjects())
                root.CollectInChildren(list, includeInactive);
        return list;
    }

    /// <summary>The first active object with this name.</summary>
    public GameObject? Find(string name)
    {
        foreach (var t in FindObjectsOfType<Transform>())
            if (t.gameObject.name == name) return t.gameObject;
        return null;
    }

    public GameObject? FindWithTag(string tag)
    {
        foreach (var t in FindObjectsOfType<Transform>())
            if (t.gameObject.tag == tag) return t.gameObject;
        return null;
    }

    public List<GameObject> FindGameObjectsWithTag(string tag)
    {
        var list = new List<GameObject>();
        foreach (var t in FindObjectsOfType<Transform>())
            if (t.gameObject.tag == tag) list.Add(t.gameObject);
        return list;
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
