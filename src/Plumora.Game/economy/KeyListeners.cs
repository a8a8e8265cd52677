using Plumora.Platform.Logging;

namespace Plumora.Game.economy;

/// <summary>
/// Who listens to which stored key (by its full name). Each key's listeners are an array that is
/// replaced, never changed, so a listener may subscribe or leave while it is being told.
/// </summary>
internal sealed class KeyListeners(ILog log)
{
    readonly Dictionary<string, Listener[]> byKey = new();

    public IDisposable Add<T>(string key, Action<T> listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        var entry = new Listener(this, key, listener);
        byKey[key] = byKey.TryGetValue(key, out var old) ? [.. old, entry] : [entry];
        return entry;
    }

    /// <summary>Tells every listener of the key, in the order they subscribed; one that throws is logged and the rest still hear.</summary>
    public void Notify<T>(string key, T value)
    {
        if (!byKey.TryGetValue(key, out var listeners)) return;
        foreach (var l in listeners)
        {
            if (l.Dropped) continue;
            try
            {
                ((Action<T>)l.Callback)(value);
            }
            catch (Exception e)
            {
                log.Error($"A listener of the stored key \"{key}\" failed on the value {value}; the value is stored.", e);
            }
        }
    }

    void Remove(Listener entry)
    {
        if (!byKey.TryGetValue(entry.Key, out var old)) return;
        var rest = Array.FindAll(old, l => l != entry);
        if (rest.Length == 0) byKey.Remove(entry.Key);
        else byKey[entry.Key] = rest;
    }

    sealed class Listener(KeyListeners owner, string key, Delegate callback) : IDisposable
    {
        public string Key { get; } = key;
        public Delegate Callback { get; } = callback;
        public bool Dropped { get; private set; }

        public void Dispose()
        {
            if (Dropped) return;
            Dropped = true;
            owner.Remove(this);
        }
    }
}
