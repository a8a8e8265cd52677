/*
 * Collects the data of an animation and leaves playback to its users. Both curve methods hand
 * their keys to an AnimationCurve, which copies and sorts them, and return it so the caller can go
 * on to set interpolation or ease. The lists are live, so a later addition reaches all holders of
 * the clip and can lengthen it while no positive length is set.
 */
namespace Plumora.Engine.Rendering;

/// <summary>
/// A named animation built in code: curves of keyframes for properties of the animator's object
/// and its children, and events at given times. One clip can be shared by many animators.
/// </summary>
public sealed class AnimationClip
{
    readonly List<AnimationCurve> curves = new();
    readonly List<AnimationEvent> events = new();
    float lengthValue;

    /// <param name="length">Seconds of one pass; 0 takes the time of the last key or event.</param>
    public AnimationClip(string name, float length = 0f, bool loop = false)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        this.name = name;
        this.length = length;
        this.loop = loop;
    }

    public string name { get; }
    public bool loop { get; set; }

    public float length
    {
        get
        {
            // A positive set length wins even over later keys; otherwise each read rescans, so
            // keys up to 0.5 and an event at 0.8 give 0.8.
            if (lengthValue > 0) return lengthValue;
            float last = 0;
            foreach (var c in curves) last = MathF.Max(last, c.lastKeyTime);
            foreach (var e in events) last = MathF.Max(last, e.time);
            return last;
        }
        set => lengthValue = float.IsNaN(value) || value < 0 ? 0 : value;
    }

    public IReadOnlyList<AnimationCurve> Curves => curves;
    /// <summary>Sorted by time.</summary>
    public IReadOnlyList<AnimationEvent> Events => events;

    public AnimationCurve AddCurve(string path, AnimatedProperty property, params Keyframe[] keys)
    {
        // A curve built here carries no sprite array, so its EvaluateSprite would only return
        // null.
        if (property == AnimatedProperty.Sprite) throw new ArgumentException("Sprite keys are added with AddSpriteCurve.", nameof(property));
        var c = new AnimationCurve(path ?? "", property, keys, null);
        curves.Add(c);
        return c;
    }

    public AnimationCurve AddSpriteCurve(string path, params (float time, Sprite? sprite)[] keys)
    {
        var times = new Keyframe[keys.Length];
        var sprites = new Sprite?[keys.Length];
        // Times and sprites share an index, which the curve keeps paired when it sorts by time.
        for (int i = 0; i < keys.Length; i++) { times[i] = new Keyframe(keys[i].time, i); sprites[i] = keys[i].sprite; }
        var c = new AnimationCurve(path ?? "", AnimatedProperty.Sprite, times, sprites);
        curves.Add(c);
        return c;
    }

    public AnimationEvent AddEvent(AnimationEvent e)
    {
        ArgumentNullException.ThrowIfNull(e);
        if (e.functionName == null && e.callback == null) throw new ArgumentException("An animation event needs a method name or a callback.", nameof(e));
        // Searching back past strictly later times keeps equal ones in order of adding: 2 into 1,
        // 2, 3 lands at index 2. Time is read only here, so set it beforehand.
        int at = events.Count;
        while (at > 0 && events[at - 1].time > e.time) at--;
        events.Insert(at, e);
        return e;
    }

    public AnimationEvent AddEvent(float time, string functionName) => AddEvent(new AnimationEvent { time = time, functionName = functionName });
    public AnimationEvent AddEvent(float time, Action callback) => AddEvent(new AnimationEvent { time = time, callback = callback });

    public override string ToString() => name;
}
