using Plumora.Engine.Core;

namespace Plumora.Engine.Scenes;

/// <summary>
/// Registers scenes by name and build index and loads them: at once, or over several frames with
/// activation held back until allowed. Objects marked to survive loads stay in a scene of their own.
/// </summary>
public sealed class SceneManager
{
    /// <summary>How many frames an asynchronous load spends preparing before it can activate.</summary>
    public const int AsyncPrepareFrames = 3;
    // An OnDestroy that keeps making objects must not keep a scene switch going for ever.
    const int TeardownRounds = 16;

    readonly World world;
    readonly List<SceneEntry> entries = new();
    readonly List<AsyncOperation> pending = new();
    readonly Scene[] loaded = new Scene[2];
    Scene active;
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
    internal Scene SceneForNewObjects => active;

    /// <summary>Raised after a scene was built and its objects awoke, before any of them starts.</summary>
    public event Action<Scene>? sceneLoaded;
    /// <summary>Raised before the old scene's objects are destroyed; game statics are reset here.</summary>
    public event Action<Scene>? sceneUnloading;

    public IReadOnlyList<SceneEntry> Entries => entries;

    /// <summary>The active scene, then the scene of the objects kept across loads.</summary>
    internal IReadOnlyList<Scene> LoadedScenes => loaded;

    public void Register(string name, Action<World, Scene> build)
    {
        ArgumentNullException.ThrowIfNull(build);
        foreach (var e in entries)
            if (e.Name == name) throw new ArgumentException($"A scene named '{name}' is already registered.", nameof(name));
        entries.Add(new SceneEntry(name, entries.Count, build));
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

    /// <summary>Advances asynchronous loads by one frame.</summary>
    internal void Tick()
    {
        if (pending.Count == 0) return;
        var op = pending[0];
        if (op.framesPrepared < AsyncPrepareFrames)
        {
            op.framesPrepared++;
            op.progress = 0.9f * op.framesPrepared / AsyncPrepareFrames;
            return;
        }
        if (!op.allowSceneActivation) return;
        pending.RemoveAt(0);
        Load(op.entry);
        op.Complete();
    }

    void Load(SceneEntry e)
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

            active = new Scene(e.Name, e.BuildIndex);
            loaded[0] = active;
            world.Lifecycle.BeginLoad();
            try
            {
                e.Build(world, active);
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
