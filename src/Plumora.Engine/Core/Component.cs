namespace Plumora.Engine.Core;

/// <summary>A piece of data or behaviour attached to one game object.</summary>
public abstract class Component
{
    GameObject? owner;

    public GameObject gameObject => owner ?? throw new InvalidOperationException($"{GetType().Name} is not attached to an object.");
    public Transform transform => gameObject.transform;
    public World World => gameObject.World;

    public string name
    {
        get => gameObject.name;
        set => gameObject.name = value;
    }

    public string tag
    {
        get => gameObject.tag;
        set => gameObject.tag = value;
    }

    public bool CompareTag(string t) => gameObject.tag == t;

    internal void Attach(GameObject go) => owner = go;
    internal bool IsDetached => owner == null;

    /// <summary>True once the component or its object was destroyed.</summary>
    public bool IsDestroyed => owner == null || owner.IsDestroyed;

    public T? GetComponent<T>() where T : class => gameObject.GetComponent<T>();
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => gameObject.GetComponentInChildren<T>(includeInactive);
    public T? GetComponentInParent<T>() where T : class => gameObject.GetComponentInParent<T>();
    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class => gameObject.GetComponentsInChildren<T>(includeInactive);

    /// <summary>Called when the component is added, whatever the object's state (engine-side data setup).</summary>
    internal virtual void OnAttached() { }
    internal virtual void OnHierarchyActiveChanged(bool active) { }
    internal virtual void OnRemoved() { }

    public override string ToString() => owner == null ? GetType().Name : $"{owner.name} ({GetType().Name})";
}
