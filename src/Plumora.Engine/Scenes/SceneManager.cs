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

    readonly World world;
    readonly List<SceneEntry> entries = new();
    readonly List<AsyncOperation> pending = new();
    Scene active;

    internal SceneManager(World world)
    {
        this.world = world;
        active = new Scene("Untitled", -1) { isLoaded = true };
        Persistent = new Scene("DontDestroyOnLoad", -1) { isLoaded = true };
    }

    /// <summary>Objects that survive scene loads live here.</summary>
    public Scene Persistent { get; }
    public Scene ActiveScene => active;
    internal Scene SceneForNewObjects => active;

    /// <summary>Raised after a scene was built and its objects created, before any of them starts.</summary>
    public event Action<Scene>? sceneLoaded;
    /// <summary>Raised before the old scene's objects are destroyed; game statics are reset here.</summary>
    public event Action<Scene>? sceneUnloading;

    public IReadOnlyList<SceneEntry> Entries => entries;

    internal IEnumerable<Scene> LoadedScenes()
    {
        yield return active;
        yield return Persistent;
    }

    public void Register(string name, Action<World, Scene> build)
        => entries.Add(new SceneEntry(name, entries.Count, build));

    SceneEntry Find(string name) => entries.FirstOrDefault(e => e.Name == name)
        ?? throw new ArgumentException($"No scene named '{name}' is registered.");

    SceneEntry Find(int index) => index >= 0 && index < entries.Count
        ? entries[index] : throw new ArgumentOutOfRangeException(nameof(index), $"No scene with build index {index}.");

    SceneEntry? deferred;

    /// <summary>Loads a scene; during a frame the switch happens when the frame ends.</summary>
    public void LoadScene(string name) => LoadOrDefer(Find(name));
    public void LoadScene(int buildIndex) => LoadOrDefer(Find(buildIndex));

    void LoadOrDefer(SceneEntry e)
    {
        if (world.InFrame) deferred = e;
        else Load(e);
    }

    internal void EndOfFrame()
    {
        if (deferred == null) return;
        var e = deferred;
        deferred = null;
        Load(e);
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
        var root = go.transform.root.gameObject;
        if (root.Scene == Persistent) return;
        root.Scene?.RemoveRoot(root);
        root.Scene = Persistent;
        Persistent.AddRoot(root);
        foreach (var t in root.GetComponentsInChildren<Transform>(true)) t.gameObject.Scene = Persistent;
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
        var old = active;
        sceneUnloading?.Invoke(old);
        foreach (var root in old.GetRootGameObjects().ToArray()) world.Lifecycle.DestroyNow(root);
        old.isLoaded = false;

        active = new Scene(e.Name, e.BuildIndex);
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
}
