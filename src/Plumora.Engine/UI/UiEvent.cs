namespace Plumora.Engine.UI;

/// <summary>A list of listeners bound to a widget (button clicks, slider changes).</summary>
public sealed class UiEvent
{
    readonly List<Action> listeners = new();
    public void AddListener(Action a) => listeners.Add(a);
    public void RemoveListener(Action a) => listeners.Remove(a);
    public void RemoveAllListeners() => listeners.Clear();
    public int ListenerCount => listeners.Count;
    public void Invoke() { for (int i = 0; i < listeners.Count; i++) listeners[i](); }
}

/// <summary>A list of listeners that receive a value.</summary>
public sealed class UiEvent<T>
{
    readonly List<Action<T>> listeners = new();
    public void AddListener(Action<T> a) => listeners.Add(a);
    public void RemoveListener(Action<T> a) => listeners.Remove(a);
    public void RemoveAllListeners() => listeners.Clear();
    public int ListenerCount => listeners.Count;
    public void Invoke(T value) { for (int i = 0; i < listeners.Count; i++) listeners[i](value); }
}
