using System.Collections.Concurrent;
using System.Reflection;

namespace Plumora.Engine.Core;

/// <summary>
/// Drives Awake / OnEnable / Start / OnDisable / OnDestroy and keeps the lists of behaviours that
/// receive per-frame calls. During a scene load every Awake waits until the whole scene exists.
/// Every kind of call goes out by <see cref="UpdateOrderAttribute"/>, then in the order of its list.
/// </summary>
internal sealed class Lifecycle
{
    const byte CallsUpdate = 1, CallsFixedUpdate = 2, CallsLateUpdate = 4;
    static readonly ConcurrentDictionary<Type, byte> callMasks = new();

    readonly World world;
    readonly List<Behaviour> loadQueue = new();
    readonly List<Behaviour> startQueue = new();
    readonly List<GameObject> destroyQueue = new();
    readonly OrderedUpdateList updates = new(UpdateList.Kind.Update);
    readonly OrderedUpdateList fixedUpdates = new(UpdateList.Kind.FixedUpdate);
    readonly OrderedUpdateList lateUpdates = new(UpdateList.Kind.LateUpdate);
    // Scratch lists for activation and application messages; a stack because callbacks may nest.
    readonly Stack<List<GameObject>> objectLists = new();
    readonly Stack<List<Behaviour>> behaviourLists = new();
    int loading;

    public Lifecycle(World world) => this.world = world;

    public bool IsLoading => loading > 0;
    /// <summary>Behaviours that receive Update each frame.</summary>
    public int LiveCount => updates.Count;

    public void BeginLoad() => loading++;

    public void EndLoad()
    {
        if (--loading > 0) return;
        // Awake (and OnEnable) by start order, then creation order, only after the whole scene was built.
        SortBy(loadQueue, static b => b.startOrder);
        for (int i = 0; i < loadQueue.Count; i++)
        {
            var b = loadQueue[i];
            b.inLoadQueue = false;
            if (!b.IsDestroyed && !b.awoken && b.gameObject.activeInHierarchy) Awaken(b);
        }
        loadQueue.Clear();
    }

    public void BehaviourAdded(Behaviour b)
    {
        if (!b.gameObject.activeInHierarchy) return; // awakes when the object becomes active
        if (IsLoading) QueueForLoad(b);
        else Awaken(b);
    }

    /// <summary>Takes the behaviours waiting for the load to end; they stay marked as queued.</summary>
    public List<Behaviour> TakeLoadQueue()
    {
        var taken = new List<Behaviour>(loadQueue);
        loadQueue.Clear();
        return taken;
    }

    /// <summary>Puts back behaviours taken with <see cref="TakeLoadQueue"/>; they wake when this load ends.</summary>
    public void QueueForLoad(List<Behaviour> taken) => loadQueue.AddRange(taken);

    void QueueForLoad(Behaviour b)
    {
        if (b.inLoadQueue) return;
        b.inLoadQueue = true;
        loadQueue.Add(b);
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
        if (!b.onEnableCalled || b.IsDestroyed) return; // disabled or destroyed from inside OnEnable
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

    public List<GameObject> RentObjects() => objectLists.Count > 0 ? objectLists.Pop() : new List<GameObject>();
    public void Return(List<GameObject> list) { list.Clear(); objectLists.Push(list); }

    /// <summary>
    /// Sends the activation change of one object. The whole subtree already has its new state, so an
    /// Awake or OnEnable sees its children as they will be.
    /// </summary>
    public void ObjectActiveChanged(GameObject go, bool active)
    {
        var comps = go.Components;
        for (int i = 0; i < comps.Count; i++)
        {
            if (go.activeInHierarchy != active) return; // a callback switched the object back
            var c = comps[i];
            c.OnHierarchyActiveChanged(active);
            if (c is not Behaviour b) continue;
            if (active)
            {
                if (!b.awoken) { if (IsLoading) QueueForLoad(b); else Awaken(b); }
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
        SortBy(startQueue, static b => b.startOrder);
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

    static byte CallMask(Type type) => callMasks.GetOrAdd(type, static t =>
        (byte)((Overrides(t, nameof(Behaviour.Update)) ? CallsUpdate : 0)
             | (Overrides(t, nameof(Behaviour.FixedUpdate)) ? CallsFixedUpdate : 0)
             | (Overrides(t, nameof(Behaviour.LateUpdate)) ? CallsLateUpdate : 0)));

    static bool Overrides(Type t, string method)
        => t.GetMethod(method, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes)?.DeclaringType != typeof(Behaviour);

    void AddLive(Behaviour b)
    {
        if (b.isLive) return;
        b.isLive = true;
        var mask = CallMask(b.GetType());
        if ((mask & CallsUpdate) != 0) updates.Add(b);
        if ((mask & CallsFixedUpdate) != 0) fixedUpdates.Add(b);
        if ((mask & CallsLateUpdate) != 0) lateUpdates.Add(b);
    }

    void RemoveLive(Behaviour b)
    {
        if (!b.isLive) return;
        b.isLive = false;
        updates.Remove(b);
        fixedUpdates.Remove(b);
        lateUpdates.Remove(b);
    }

    public void RunFixedUpdates() => fixedUpdates.ForEach(world, static b => b.FixedUpdate(), "FixedUpdate");
    public void RunUpdates() => updates.ForEach(world, static b => b.Update(), "Update");
    public void RunLateUpdates() => lateUpdates.ForEach(world, static b => b.LateUpdate(), "LateUpdate");

    public void Compact()
    {
        updates.Compact();
        fixedUpdates.Compact();
        lateUpdates.Compact();
    }

    /// <summary>Every awake behaviour on an active object of a loaded scene, for application messages.</summary>
    public void ForEachAwakeActive(Action<Behaviour> call, string what)
    {
        var targets = behaviourLists.Count > 0 ? behaviourLists.Pop() : new List<Behaviour>();
        try
        {
            var scenes = world.Scenes.LoadedScenes;
            for (int s = 0; s < scenes.Count; s++)
            {
                var roots = scenes[s].GetRootGameObjects();
                for (int r = 0; r < roots.Count; r++) roots[r].CollectInChildren(targets, includeInactive: false);
            }
            SortBy(targets, static b => b.updateOrder);
            // A handler may deactivate or destroy others: each is checked again right before its call.
            for (int i = 0; i < targets.Count; i++)
            {
                var b = targets[i];
                if (b.awoken && !b.IsDestroyed && b.gameObject.activeInHierarchy) world.Guard(b, what, call);
            }
        }
        finally
        {
            targets.Clear();
            behaviourLists.Push(targets);
        }
    }

    // A stable sort in place. The lists are nearly always sorted already (a few ordered behaviours
    // among many at 0), so an insertion sort costs one pass and allocates nothing.
    static void SortBy(List<Behaviour> list, Func<Behaviour, int> order)
    {
        for (int i = 1; i < list.Count; i++)
        {
            var b = list[i];
            int key = order(b), j = i - 1;
            if (order(list[j]) <= key) continue;
            while (j >= 0 && order(list[j]) > key) { list[j + 1] = list[j]; j--; }
            list[j + 1] = b;
        }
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

    /// <summary>OnDisable and OnDestroy of the object's own behaviours, then its children, then it leaves the scene.</summary>
    public void DestroyNow(GameObject go)
    {
        if (go.IsDestroyed || go.destroying) return;
        go.destroying = true;
        go.destroyQueued = true;

        var comps = go.Components;
        for (int i = 0; i < comps.Count; i++)
        {
            if (comps[i] is not Behaviour b) continue;
            Disable(b);
            world.Routines.StopAll(b);
            world.Routines.CancelInvoke(b, null);
            if (b.awoken) world.Guard(b, "OnDestroy", static x => x.OnDestroy());
            b.pendingStart = false;
        }

        var kids = go.transform.ChildList;
        var snapshot = RentObjects();
        try
        {
            // Children made by an OnDestroy above go too; ones already dying detach themselves.
            while (true)
            {
                for (int i = 0; i < kids.Count; i++)
                    if (!kids[i].gameObject.destroying) snapshot.Add(kids[i].gameObject);
                if (snapshot.Count == 0) break;
                for (int i = 0; i < snapshot.Count; i++) DestroyNow(snapshot[i]);
                snapshot.Clear();
            }
        }
        finally { Return(snapshot); }

        go.RemoveComponentsForDestroy();
        if (go.transform.parentTransform is { } p) p.DetachChildForDestroy(go.transform);
        else go.Scene?.RemoveRoot(go);
        go.IsDestroyed = true;
        world.Tweens.KillTargetsOf(go);
        world.NotifyHierarchyOrderChanged();
    }
}
