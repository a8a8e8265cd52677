/*
 * Keeps the pairs in a plain list, so enumeration follows the order of the Add calls and a lookup
 * by key scans from the start.
 */
using System.Collections;

namespace Plumora.Game.analytics;

/// <summary>Event parameters that keep the order they were added in (dashboards read them in order).</summary>
public sealed class OrderedParameters : IReadOnlyDictionary<string, object>
{
    readonly List<KeyValuePair<string, object>> items = new();

    /// <summary>
    /// Keys are not checked for duplicates: adding "a" twice makes Count 2, and lookups by "a"
    /// return the value added first.
    /// </summary>
    public void Add(string key, object value) => items.Add(new(key, value));

    public object this[string key] => items.First(p => p.Key == key).Value;
    public IEnumerable<string> Keys => items.Select(p => p.Key);
    public IEnumerable<object> Values => items.Select(p => p.Value);
    public int Count => items.Count;
    public bool ContainsKey(string key) => items.Any(p => p.Key == key);

    public bool TryGetValue(string key, out object value)
    {
        foreach (var p in items) if (p.Key == key) { value = p.Value; return true; }
        value = null!;
        return false;
    }

    public IEnumerator<KeyValuePair<string, object>> GetEnumerator() => items.GetEnumerator();
    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
