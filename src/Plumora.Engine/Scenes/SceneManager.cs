using System.Diagnostics;
using Plumora.Engine.Core;

namespace Plumora.Engine.Scenes;

/// <summary>
/// Registers scenes by name and build index and loads them: at once, or in the background over
/// several frames (built a few steps a frame, out of sight, while the host's load work for it goes
/// on) with activation held back until allowed. Objects marked to survive loads stay in a scene of
/// their own.
/// </summary>
public sealed class SceneManager
{
    /// <summary>How long a background load may build each frame (at least one step), so the scene on show keeps its pace.</summary>
    public static readonly TimeSpan BuildTimePerFrame = TimeSpan.FromMilliseconds(4);
    // An OnDestroy that keeps making objects must not keep a scene switch going for ever.
    const int TeardownRounds = 16;

    readonly World world;
    readonly List<SceneEntry> entries = new();
    readonly List<AsyncOperation> pending = new();
    readonly Scene[] loaded = new Scene[2];
    readonly Scene[] loadedWhileBuilding = new Scene[3];
    readonly Dictionary<string, List<Func<float>>> loadWork = new();
    Scene active;
    // The scene a background load is building right now: new objects go there, and lookups see it first.
    Scene? building;
    SceneEntry? deferred;
    int loadDepth;

    internal SceneManager(World world)
    {
        this.world = world;
        active = new Scene("Untitled", -1) { isLoaded = true };
        Persistent = new Scene("DontDestroyOnLoad", -1) { isLoaded = true };
        loaded[0] = active;
        loaded[1] = Persistent;
    }

    /// <summary>Objects that survive scene loads live here.</summary>
    public Scene Persistent { get; }
    public Scene ActiveScene => active;
    internal Scene SceneForNewObjects => building ?? active;

    /// <summary>Raised after a scene was built and its objects awoke, before any of them starts.</summary>
    public event Action<Scene>? sceneLoaded;
    /// <summary>Raised before the old scene's objects are destroyed; game statics are reset here.</summary>
    public event Action<Scene>? sceneUnloading;

    public IReadOnlyList<SceneEntry> Entries => entries;

    /// <summary>The active scene, then the scene of the objects kept across loads.</summary>
    internal IReadOnlyList<Scene> LoadedScenes => building == null ? loaded : loadedWhileBuilding;

    /// <summary>Registers a scene built in one go.</summary>
    public void Register(string name, Action<World, Scene> build)
    {
        ArgumentNullException.ThrowIfNull(build);
        RegisterSteps(name, SceneEntry.InOneStep(build));
    }

    /// <summary>Registers a scene built in steps; each yields the part built so far (0 to 1).</summary>
    public void RegisterSteps(string name, Func<World, Scene, IEnumerable<float>> steps)
    {
        ArgumentNullException.ThrowIfNull(steps);
        foreach (var e in entries)
            if (e.Name == name) throw new ArgumentException($"A scene named '{name}' is already registered.", nameof(name));
        entries.Add(new SceneEntry(name, entries.Count, steps));
    }

    /// <summary>
    /// Work of the host's that a background load of the scene waits for and counts in its progress
    /// (as much as the building): <paramref name="progress"/> says how far it is, 0 to 1, read on the game thread.
    /// </summary>
    public void AddLoadWork(string sceneName, Func<float> progress)
    {
        ArgumentNullException.ThrowIfNull(progress);
        Find(sceneName);
        if (!loadWork.TryGetValue(sceneName, out var list)) loadWork[sceneName] = list = new();
        list.Add(progress);
    }

    SceneEntry Find(string name)
    {
        foreach (var e in entries) if (e.Name == name) return e;
        throw new ArgumentException($"No scene named '{name}' is registered.", nameof(name));
    }

    SceneEntry Find(int index) => index >= 0 && index < entries.Count
        ? entries[index] : throw new ArgumentOutOfRangeException(nameof(index), $"No scene with build index {index}.");

    /// <summary>Loads a scene; during a frame, or while another scene loads, the switch happens right after.</summary>
    public void LoadScene(string name) => LoadOrDefer(Find(name));
    public void LoadScene(int buildIndex) => LoadOrDefer(Find(buildIndex));

    void LoadOrDefer(SceneEntry e)
    {
        if (world.InFrame || loadDepth > 0) deferred = e;
        else Load(e);
    }

    /// <summary>Carries out a load asked for during the frame that just ended.</summary>
    internal void EndOfFrame()
    {
        while (deferred != null && loadDepth == 0)
        {
            var e = deferred;
            deferred = null;
            Load(e);
        }
    }

    public AsyncOperation LoadSceneAsync(string name) => Queue(Find(name));
    public AsyncOperation LoadSceneAsync(int buildIndex) => Queue(Find(buildIndex));

    AsyncOperation Queue(SceneEntry e)
    {
        var op = new AsyncOperation(e);
        pending.Add(op);
        return op;
    }

    public void DontDestroyOnLoad(GameObject go)
    {
        if (go.IsDestroyed) return;
        var root = go.transform.root.gameObject;
        if (root.Scene == Persistent) return;
        root.Scene = Persistent;
        Persistent.AddRoot(root);
        root.SetSceneRecursive(Persistent);
    }

    /// <summary>Advances the first background load by one frame: a few build steps, then its progress.</summary>
    internal void Tick()
    {
        if (pending.Count == 0) return;
        var op = pending[0];
        if (!op.built) BuildSome(op);
        bool workDone = true;
        float work = 0;
        int works = 0;
        if (loadWork.TryGetValue(op.entry.Name, out var list))
            foreach (var progress in list)
            {
                var p = Math.Clamp(progress(), 0f, 1f);
                if (float.IsNaN(p)) p = 0;
                work += p;
                works++;
                workDone &= p >= 1f;
            }
        if (!op.built || !workDone)
        {
            op.progress = MathF.Min(0.9f * (op.builtFraction + work) / (1 + works), 0.8999f);
            return;
        }
        op.progress = 0.9f;
        if (!op.allowSceneActivation) return;
        pending.RemoveAt(0);
        Switch(op.scene!, null, op.waitingToWake);
        op.Complete();
    }

    void BuildSome(AsyncOperation op)
    {
        op.scene ??= new Scene(op.entry.Name, op.entry.BuildIndex);
        op.steps ??= op.entry.Steps(world, op.scene).GetEnumerator();
        loadedWhileBuilding[0] = op.scene;
        loadedWhileBuilding[1] = active;
        loadedWhileBuilding[2] = Persistent;
        building = op.scene;
        world.Lifecycle.BeginLoad();
        try
        {
            var start = Stopwatch.GetTimestamp();
            do
            {
                if (!op.steps.MoveNext())
                {
                    op.built = true;
                    op.builtFraction = 1f;
                    op.steps.Dispose();
                    break;
                }
                op.builtFraction = Math.Clamp(op.steps.Current, 0f, 1f);
            } while (Stopwatch.GetElapsedTime(start) < BuildTimePerFrame);
        }
        finally
        {
            building = null;
            loadedWhileBuilding[0] = loadedWhileBuilding[1] = loadedWhileBuilding[2] = null!;
            // Its objects wake only when it becomes the active scene.
            op.waitingToWake.AddRange(world.Lifecycle.TakeLoadQueue());
            world.Lifecycle.EndLoad();
        }
    }

    void Load(SceneEntry e) => Switch(new Scene(e.Name, e.BuildIndex), e, null);

    /// <summary>Unloads the active scene and makes <paramref name="next"/> active: built now from <paramref name="build"/>, or built already with its objects waiting to wake.</summary>
    void Switch(Scene next, SceneEntry? build, List<Behaviour>? waking)
    {
        loadDepth++;
        try
        {
            var old = active;
            sceneUnloading?.Invoke(old);
            var roots = old.GetRootGameObjects();
            for (int round = 0; round < TeardownRounds && roots.Count > 0; round++)
            {
                // Objects an OnDestroy makes meanwhile land in this scene and go in the next round.
                int n = roots.Count;
                for (int i = 0; i < n && roots.Count > 0; i++)
                {
                    var first = roots[0];
                    world.Lifecycle.DestroyNow(first);
                    if (roots.Count > 0 && roots[0] == first) old.RemoveRoot(first);
                }
            }
            if (roots.Count > 0) world.Log.Warning($"Scene '{old.name}' still made objects while it was unloaded; they are left behind.");
            old.isLoaded = false;

            active = next;
            loaded[0] = active;
            world.Lifecycle.BeginLoad();
            try
            {
                build?.Build(world, active);
                if (waking != null) world.Lifecycle.QueueForLoad(waking);
            }
            finally
            {
                active.isLoaded = true;
                world.Lifecycle.EndLoad();
            }
            sceneLoaded?.Invoke(active);
        }
        finally { loadDepth--; }
        if (!world.InFrame) EndOfFrame();
    }
}
