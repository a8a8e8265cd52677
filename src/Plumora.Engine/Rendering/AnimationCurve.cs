namespace Plumora.Engine.Rendering;

/// <summary>
/// The keys of one property of one object in a clip. The object is named by a path of child
/// names from the animator's object ("" for the object itself, "Wing_L", "Body/Eyes").
/// </summary>
public sealed class AnimationCurve
{
    readonly Keyframe[] keys;
    readonly Sprite?[]? sprites;
    KeyInterpolation interpolationValue;

    internal AnimationCurve(string path, AnimatedProperty property, Keyframe[] keys, Sprite?[]? sprites)
    {
        if (keys.Length == 0) throw new ArgumentException($"A curve of '{path}' {property} needs at least one key.", nameof(keys));
        this.path = path;
        this.property = property;
        // Sorted once, stably, so the evaluation can search.
        var order = new int[keys.Length];
        for (int i = 0; i < order.Length; i++) order[i] = i;
        Array.Sort(order, (a, b) => keys[a].time != keys[b].time ? keys[a].time.CompareTo(keys[b].time) : a.CompareTo(b));
        this.keys = new Keyframe[keys.Length];
        if (sprites != null) this.sprites = new Sprite?[keys.Length];
        for (int i = 0; i < order.Length; i++)
        {
            this.keys[i] = keys[order[i]];
            if (sprites != null) this.sprites![i] = sprites[order[i]];
        }
        interpolationValue = property is AnimatedProperty.Active or AnimatedProperty.Sprite ? KeyInterpolation.Constant : KeyInterpolation.Linear;
    }

    public string path { get; }
    public AnimatedProperty property { get; }
    public IReadOnlyList<Keyframe> keyframes => keys;
    public float lastKeyTime => keys[^1].time;

    /// <summary>Flags and sprites always hold their keys.</summary>
    public KeyInterpolation interpolation
    {
        get => interpolationValue;
        set => interpolationValue = property is AnimatedProperty.Active or AnimatedProperty.Sprite ? KeyInterpolation.Constant : value;
    }

    /// <summary>Shapes the blend between two keys: maps 0..1 to 0..1 (null for a straight line).</summary>
    public Func<float, float>? ease { get; set; }

    public AnimationCurve Constant() { interpolation = KeyInterpolation.Constant; return this; }
    public AnimationCurve WithEase(Func<float, float> easing) { ease = easing; return this; }

    /// <summary>Index of the last key at or before <paramref name="time"/>; -1 before the first key.</summary>
    int KeyAt(float time)
    {
        int lo = 0, hi = keys.Length - 1, found = -1;
        while (lo <= hi)
        {
            int mid = (lo + hi) >> 1;
            if (keys[mid].time <= time) { found = mid; lo = mid + 1; }
            else hi = mid - 1;
        }
        return found;
    }

    public float Evaluate(float time)
    {
        int i = KeyAt(time);
        if (i < 0) return keys[0].value;
        if (i == keys.Length - 1 || interpolationValue == KeyInterpolation.Constant) return keys[i].value;
        var a = keys[i];
        var b = keys[i + 1];
        var span = b.time - a.time;
        if (span <= 0) return b.value;
        var u = (time - a.time) / span;
        if (ease != null) u = ease(u);
        return a.value + (b.value - a.value) * u;
    }

    /// <summary>The sprite shown at <paramref name="time"/> (sprite curves only).</summary>
    public Sprite? EvaluateSprite(float time)
    {
        if (sprites == null) return null;
        int i = KeyAt(time);
        return sprites[i < 0 ? 0 : i];
    }
}
