/*
 * Holds one node of the scene tree: its components, its own active switch and a cached flag that
 * combines the switch with those of its ancestors. Parent and child links live in the transform,
 * so the searches and updates here walk the tree through it. SetActive and a change of parent both
 * end in RefreshActive, which updates the cached flags of the subtree before World.Lifecycle hears
 * of any change. Destruction is handed to World.Lifecycle too, and the flags it leaves here make
 * later calls do nothing or throw.
 */
using Plumora.Engine.Scenes;

namespace Plumora.Engine.Core;

/// <summary>A named, tagged node of a scene that carries components; its first component is its transform.</summary>
public sealed class GameObject
{
    readonly List<Component> components = new();
    bool activeSelfFlag = true;
    /// <summary>
    /// Cached: true when this object and all its ancestors are switched on. Only
    /// CollectActiveChanges writes it, so code that alters a switch or a parent must call
    /// RefreshActive afterwards.
    /// </summary>
    bool activeInHierarchyFlag = true;

    public string name;
    public string tag = "Untagged";
    public int layer;

    public World World { get; }
    public Transform transform { get; }
    /// <summary>The scene that owns this object's root.</summary>
    public Scene? Scene { get; internal set; }
    public bool IsDestroyed { get; internal set; }
    internal bool destroyQueued;
    /// <summary>
    /// While set, SetActive only records the switch and AddComponent throws.
    /// </summary>
    internal bool destroying;
    /// <summary>The scene whose root list holds this object, if it is a root.</summary>
    internal Scene? rootOf;

    /// <summary>Creates an object at the root of the world's active scene.</summary>
    public GameObject(World world, string name = "GameObject", bool ui = false)
    {
        World = world;
        this.name = name;
        // Attached by hand because AddComponent rejects transforms; being added first keeps it at
        // index 0.
        transform = ui ? new RectTransform() : new Transform();
        transform.Attach(this);
        components.Add(transform);
        Scene = world.Scenes.SceneForNewObjects;
        Scene.AddRoot(this);
    }

    /// <summary>Creates an object under <paramref name="parent"/> (or at the root when null).</summary>
    public static GameObject Create(World world, string name, Transform? parent = null, bool ui = false)
    {
        var go = new GameObject(world, name, ui);
        // The constructor has already made the object a root of the scene for new objects, so
        // parenting is a second step.
        if (parent != null) go.transform.SetParent(parent, false);
        return go;
    }

    public bool activeSelf => activeSelfFlag;
    public bool activeInHierarchy => activeInHierarchyFlag && !IsDestroyed;

    /// <summary>
    /// Under an inactive parent, switching on changes activeSelf only; the object becomes active
    /// when the parent does.
    /// </summary>
    public void SetActive(bool value)
    {
        if (activeSelfFlag == value) return;
        activeSelfFlag = value;
        if (IsDestroyed || destroying) return; // a dead object never wakes again
        RefreshActive();
    }

    /// <summary>
    /// Expects the transform to hold its new parent already. Root list and scene are settled before
    /// RefreshActive, so callbacks it triggers see the object in its new place.
    /// </summary>
    internal void OnParentChanged()
    {
        if (IsDestroyed) return;
        var p = transform.parentTransform;
        if (p == null)
        {
            // An object that loses its parent stays in the scene it was in; only one without a
            // scene takes the default.
            Scene ??= World.Scenes.SceneForNewObjects;
            Scene.AddRoot(this);
        }
        else
        {
            rootOf?.RemoveRoot(this);
            Scene = p.gameObject.Scene;
            SetSceneRecursive(Scene);
        }
        RefreshActive();
        World.NotifyHierarchyOrderChanged();
    }

    /// <summary>
    /// Sets the descendants only; the caller assigns this object's own scene.
    /// </summary>
    internal void SetSceneRecursive(Scene? s)
    {
        var kids = transform.ChildList;
        for (int i = 0; i < kids.Count; i++) { kids[i].gameObject.Scene = s; kids[i].gameObject.SetSceneRecursive(s); }
    }

    /// <summary>
    /// Brings activeInHierarchy of this subtree up to date first, then sends the changes top-down,
    /// so callbacks see the final state of the objects below them.
    /// </summary>
    internal void RefreshActive()
    {
        // Callbacks may change active states and re-enter this method, so each call rents its own
        // list and returns it even when a callback throws.
        var changed = World.Lifecycle.RentObjects();
        try
        {
            CollectActiveChanges(changed);
            if (changed.Count == 0) return;
            // One value fits the whole list, because a descendant is collected only when it flips
            // the same way as this object. It is read before the callbacks, which may flip the
            // flag again.
            bool now = activeInHierarchyFlag;
            for (int i = 0; i < changed.Count; i++)
            {
                var go = changed[i];
                if (go.IsDestroyed || go.activeInHierarchyFlag != now) continue; // switched back by an earlier callback
                World.Lifecycle.ObjectActiveChanged(go, now);
            }
        }
        finally { World.Lifecycle.Return(changed); }
    }

    void CollectActiveChanges(List<GameObject> into)
    {
        // Reads the parent's cached flag, so parents must be updated before children. Example: A
        // is off, its child B on, B's child C off. Switching A on flips A, then B (on and parent
        // on); C stays false and the walk stops there.
        var parentActive = transform.parentTransform?.gameObject.activeInHierarchyFlag ?? true;
        var now = activeSelfFlag && parentActive;
        // Nothing below can have changed either, as descendants depend on this subtree's switches
        // only through this flag.
        if (now == activeInHierarchyFlag) return;
        activeInHierarchyFlag = now;
        into.Add(this);
        var kids = transform.ChildList;
        for (int i = 0; i < kids.Count; i++) kids[i].gameObject.CollectActiveChanges(into);
    }

    // ---- components ----

    public T AddComponent<T>() where T : Component, new()
    {
        var c = new T();
        AddComponent(c);
        return c;
    }

    /// <summary>
    /// The checks come before any change, so a rejected component leaves the object as it was.
    /// </summary>
    public T AddComponent<T>(T component) where T : Component
    {
        ArgumentNullException.ThrowIfNull(component);
        if (component is Transform) throw new InvalidOperationException("An object has exactly one transform.");
        if (IsDestroyed || destroying) throw new InvalidOperationException($"'{name}' is destroyed; no components can be added.");
        if (!component.IsDetached) throw new InvalidOperationException($"{component} already belongs to an object.");
        // Owner and list entry are set before the hooks run, so their code can use gameObject and
        // find the component with GetComponent.
        component.Attach(this);
        components.Add(component);
        component.OnAttached();
        if (component is Behaviour b) World.Lifecycle.BehaviourAdded(b);
        return component;
    }

    /// <summary>
    /// This is the live list, not a copy: adding a component during a foreach over it makes the
    /// enumeration throw.
    /// </summary>
    public IReadOnlyList<Component> Components => components;

    /// <summary>
    /// Returns the first match in order of adding; T may also be an interface or a base class.
    /// </summary>
    public T? GetComponent<T>() where T : class
    {
        for (int i = 0; i < components.Count; i++)
            if (components[i] is T t) return t;
        return null;
    }

    /// <summary>
    /// On false the out value is null, although its type does not say so.
    /// </summary>
    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component != null;
    }

    public List<T> GetComponents<T>() where T : class
    {
        var list = new List<T>();
        GetComponents(list);
        return list;
    }

    /// <summary>Adds this object's components of type T to <paramref name="into"/> (no allocation).</summary>
    public void GetComponents<T>(List<T> into) where T : class
    {
        for (int i = 0; i < components.Count; i++) if (components[i] is T t) into.Add(t);
    }

    /// <summary>
    /// Searches depth first, starting with this object; without includeInactive an inactive object
    /// ends its branch.
    /// </summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !activeInHierarchy) return null;
        var own = GetComponent<T>();
        if (own != null) return own;
        var kids = transform.ChildList;
        for (int i = 0; i < kids.Count; i++)
        {
            var found = kids[i].gameObject.GetComponentInChildren<T>(includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        CollectInChildren(list, includeInactive);
        return list;
    }

    /// <summary>Adds the components of type T of this object and its descendants to <paramref name="into"/> (no allocation).</summary>
    public void GetComponentsInChildren<T>(bool includeInactive, List<T> into) where T : class
        => CollectInChildren(into, includeInactive);

    /// <summary>
    /// Appends parents before children and never clears the list, so a caller reusing one must
    /// empty it first.
    /// </summary>
    internal void CollectInChildren<T>(List<T> into, bool includeInactive) where T : class
    {
        if (!includeInactive && !activeInHierarchy) return;
        GetComponents(into);
        var kids = transform.ChildList;
        for (int i = 0; i < kids.Count; i++) kids[i].gameObject.CollectInChildren(into, includeInactive);
    }

    /// <summary>First object named <paramref name="objectName"/> or tagged <paramref name="objectTag"/> in this subtree, depth first.</summary>
    internal GameObject? FindInChildren(string? objectName, string? objectTag, bool includeInactive)
    {
        if (!includeInactive && !activeInHierarchy) return null;
        // A null criterion is ignored, and two given ones must both hold: ("Coin", null) matches
        // by name alone, while (null, null) returns the first object visited.
        if ((objectName == null || name == objectName) && (objectTag == null || tag == objectTag)) return this;
        var kids = transform.ChildList;
        for (int i = 0; i < kids.Count; i++)
        {
            var found = kids[i].gameObject.FindInChildren(objectName, objectTag, includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    internal void CollectWithTag(string objectTag, List<GameObject> into)
    {
        if (!activeInHierarchy) return;
        if (tag == objectTag) into.Add(this);
        var kids = transform.ChildList;
        for (int i = 0; i < kids.Count; i++) kids[i].gameObject.CollectWithTag(objectTag, into);
    }

    /// <summary>
    /// Starts at this object itself and climbs to the root, whether or not the objects are active.
    /// </summary>
    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = transform; t != null; t = t.parentTransform)
        {
            var found = t.gameObject.GetComponent<T>();
            if (found != null) return found;
        }
        return null;
    }

    public bool CompareTag(string t) => tag == t;

    // ---- destruction ----

    /// <summary>Destroys the object and its children at the end of the frame.</summary>
    public static void Destroy(GameObject? obj)
    {
        if (obj == null || obj.IsDestroyed || obj.destroyQueued) return;
        obj.World.Lifecycle.QueueDestroy(obj);
    }

    /// <summary>
    /// Does not look at destroyQueued, so an object already waiting for destruction can still be
    /// destroyed at once.
    /// </summary>
    public static void DestroyImmediate(GameObject? obj)
    {
        if (obj == null || obj.IsDestroyed) return;
        obj.World.Lifecycle.DestroyNow(obj);
    }

    /// <summary>
    /// Runs the removal hooks in order of adding and leaves the component list filled.
    /// </summary>
    internal void RemoveComponentsForDestroy()
    {
        foreach (var c in components) c.OnRemoved();
    }

    public override string ToString() => name;
}
