namespace Plumora.Game.economy;

/// <summary>
/// One key the game keeps in the store: its name (the base name of a per-index key), the kind it
/// is stored as, the stage that writes its first value, and what its getter reads when it is absent.
/// </summary>
public abstract class StoreKey
{
    readonly Func<Keys, string>? namedBy;

    private protected StoreKey(string name, StoreKind kind, StoreStage stage, StoreIndex index, Func<Keys, string>? namedBy)
    {
        Name = name;
        Kind = kind;
        Stage = stage;
        Index = index;
        this.namedBy = namedBy;
    }

    /// <summary>The key's name as the game starts with it; a per-index key's base name.</summary>
    public string Name { get; }

    public StoreKind Kind { get; }

    public StoreStage Stage { get; }

    public StoreIndex Index { get; }

    /// <summary>The key's name in this scene: a few keys are named by a field of the component.</summary>
    public string NameIn(Keys keys) => namedBy?.Invoke(keys) ?? Name;

    /// <summary>The full name of a per-index key: the base name immediately followed by the decimal index.</summary>
    public string NameIn(Keys keys, int index)
    {
        if (namedBy != null || index < 0) return NameIn(keys) + index;
        // The shop and the board read the same few dozen names many times a frame: made once each.
        var names = indexNames;
        if (index >= names.Length)
        {
            Array.Resize(ref names, Math.Max(index + 1, names.Length * 2));
            indexNames = names;
        }
        return names[index] ??= Name + index;
    }

    // Per-index names by index; only for keys whose name no field of the component chooses.
    string?[] indexNames = new string?[16];

    /// <summary>Whether a start-up stage writes this key.</summary>
    public abstract bool HasFirstValue { get; }

    /// <summary>Writes the first value under <paramref name="name"/> (the key of <paramref name="index"/> for a per-index key).</summary>
    internal abstract void WriteFirst(Keys keys, string name, int index);
}

/// <summary>A key whose getter and setter take and return <typeparamref name="T"/>.</summary>
public sealed class StoreKey<T> : StoreKey
{
    readonly Func<Keys, int, T>? first;
    readonly Func<Keys, T> readDefault;

    internal StoreKey(string name, StoreKind kind, StoreStage stage, StoreIndex index,
        Func<Keys, int, T>? first, Func<Keys, T> readDefault, Func<Keys, string>? namedBy = null)
        : base(name, kind, stage, index, namedBy)
    {
        if ((first == null) != (stage == StoreStage.Later))
            throw new ArgumentException($"The key \"{name}\" needs a first value exactly when a stage writes it.", nameof(first));
        this.first = first;
        this.readDefault = readDefault;
    }

    public override bool HasFirstValue => first != null;

    /// <summary>The value the start-up writes (for the index of a per-index key); amounts and records are fresh copies.</summary>
    public T FirstValue(Keys keys, int index = 0) =>
        first != null ? first(keys, index) : throw new InvalidOperationException($"No stage writes the key \"{Name}\".");

    /// <summary>What the getter returns when the key is absent (or unreadable).</summary>
    public T ReadDefault(Keys keys) => readDefault(keys);

    internal override void WriteFirst(Keys keys, string name, int index) => keys.Put(this, name, FirstValue(keys, index));
}
