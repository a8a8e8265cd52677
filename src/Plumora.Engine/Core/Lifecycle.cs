namespace Plumora.Engine.Core;

/// <summary>
/// Drives Awake / OnEnable / Start / OnDisable / OnDestroy and keeps the list of behaviours that
/// receive per-frame calls. During a scene load every Awake waits until the whole scene exists.
/// </summary>
internal sealed class Lifecycle
{
    readonly World world;
    readonly List<Behaviour> loadQueue = new();
    readonly List<Behaviour?> live = new();
    readonly List<Behaviour> startQueue = new();
    readonly List<GameObject> destroyQueue = new();
    int loading;
    bool liveHasHoles;

    public Lifecycle(World world) => this.world = world;

    public bool IsLoading => loading > 0;
    public int LiveCount => live.Count;

    public void BeginLoad() => loading++;

    public void EndLoad()
    {
        if (--loading > 0) return;
        // Awake (and OnEnable) in creation order, only after the whole scene was built.
        for (int i = 0; i < loadQueue.Count; i++)
        {
            var b = loadQueue[i];
            if (!b.IsDestroyed && !b.awoken && b.gameObject.activeInHierarchy) Awaken(b);
        }
        loadQueue.Clear();
    }

    public void BehaviourAdded(Behaviour b)
    {
        if (IsLoading) { loadQueue.Add(b); return; }
        if (b.gameObject.activeInHierarchy) Awaken(b);
    }

    void Awaken(Behaviour b)
    {
        b.awoken = true;
        world.Guard(b, "Awake", static x => x.Awake());
        if (!b.IsDestroyed && b.enabled && b.gameObject.activeInHierarchy) Enable(b);
    }

    void Enable(Behaviour b)
    {
        if (b.onEnableCalled) return;
        b.onEnableCalled = true;
        world.Guard(b, "OnEnable", static x => x.OnEnable());
        if (!b.onEnableCalled) return; // disabled again from inside OnEnable
        if (b.started) AddLive(b);
        else if (!b.pendingStart) { b.pendingStart = true; startQueue.Add(b); }
    }

    void Disable(Behaviour b)
    {
        if (!b.onEnableCalled) return;
        b.onEnableCalled = false;
        RemoveLive(b);
        world.Guard(b, "OnDisable", static x => x.OnDisable());
    }

    public void BehaviourEnabledChanged(Behaviour b)
    {
        if (!b.awoken || !b.gameObject.activeInHierarchy) return;
        if (b.enabled) Enable(b); else Disable(b);
    }

    public void ObjectActiveChanged(GameObject go, bool active)
    {
        var comps = go.Components;
        for (int i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            c.OnHierarchyActiveChanged(active);
            if (c is not Behaviour b) continue;
            if (active)
            {
                if (IsLoading) { if (!b.awoken && !loadQueue.Contains(b)) loadQueue.Add(b); continue; }
                if (!b.awoken) Awaken(b);
                else if (b.enabled) Enable(b);
            }
            else
            {
                Disable(b);
                world.Routines.StopAll(b);
            }
        }
    }

    /// <summary>Runs Start for every behaviour that became live since the last call.</summary>
    public void RunPendingStarts()
    {
        for (int i = 0; i < startQueue.Count; i++)
        {
            var b = startQueue[i];
            b.pendingStart = false;
            if (b.IsDestroyed || b.started || !b.onEnableCalled) continue;
            b.started = true;
            world.Guard(b, "Start", static x => x.Start());
            if (b.onEnableCalled && !b.IsDestroyed) AddLive(b);
        }
        startQueue.Clear();
    }

    void AddLive(Behaviour b)
    {
        if (b.isLive) return;
        b.isLive = true;
        live.Add(b);
    }

    void RemoveLive(Behaviour b)
    {
        if (!b.isLive) return;
        b.isLive = false;
        var i = live.IndexOf(b);
        if (i >= 0) { live[i] = null; liveHasHoles = true; }
    }

    public void ForEachLive(Action<Behaviour> call, string what)
    {
        // Behaviours added during the loop wait for the next frame; removed ones leave holes.
        int n = live.Count;
        for (int i = 0; i < n; i++)
        {
            var b = live[i];
            if (b == null || !b.isLive) continue;
            world.Guard(b, what, call);
        }
    }

    public void Compact()
    {
        if (!liveHasHoles) return;
        live.RemoveAll(static b => b == null);
        liveHasHoles = false;
    }

    /// <summary>Every awake behaviour on an active object, for application messages.</summary>
    public void ForEachAwakeActive(Action<Behaviour> call, string what)
    {
        foreach (var scene in world.Scenes.LoadedScenes())
            foreach (var root in scene.GetRootGameObjects().ToArray())
                foreach (var b in root.GetComponentsInChildren<Behaviour>(false))
                    if (b.awoken && !b.IsDestroyed) world.Guard(b, what, call);
    }

    public void QueueDestroy(GameObject go)
    {
        go.destroyQueued = true;
        if (world.InFrame) destroyQueue.Add(go);
        else DestroyNow(go);
    }

    public void FlushDestroyed()
    {
        for (int i = 0; i < destroyQueue.Count; i++) DestroyNow(destroyQueue[i]);
        destroyQueue.Clear();
    }

    public void DestroyNow(GameObject go)
    {
        if (go.IsDestroyed) return;
        foreach (var child in go.transform.ChildList.ToArray()) DestroyNow(child.gameObject);
        foreach (var c in go.Components)
        {
            if (c is not Behaviour b) continue;
            Disable(b);
            world.Routines.StopAll(b);
            world.Routines.CancelInvoke(b, null);
            if (b.awoken) world.Guard(b, "OnDestroy", static x => x.OnDestroy());
            b.pendingStart = false;
        }
        go.RemoveComponentsForDestroy();
        if (go.transform.parentTransform is { } p) p.DetachChildForDestroy(go.transform);
        else go.Scene?.RemoveRoot(go);
        go.IsDestroyed = true;
        world.Tweens.KillTargetsOf(go);
        world.NotifyHierarchyOrderChanged();
    }
}
