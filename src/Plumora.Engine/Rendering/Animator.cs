using System.Numerics;
using Plumora.Engine.Core;
using Plumora.Engine.UI;

namespace Plumora.Engine.Rendering;

/// <summary>
/// Plays code-built keyframe clips on its object and the object's children, and fires the
/// clips' events exactly once per pass, also when one frame jumps over several of them.
/// </summary>
public sealed class Animator : Behaviour
{
    readonly Dictionary<string, AnimationClip> clips = new();
    readonly List<AnimationClip> clipOrder = new();
    readonly Dictionary<AnimationClip, Binding[]> bindings = new();
    readonly Dictionary<string, AnimationEventTarget[]> receivers = new();
    readonly List<AnimationEventTarget> receiverScratch = new();
    readonly Dictionary<string, bool> bools = new();
    readonly List<(string parameter, bool value, string clip)> transitions = new();
    int receiversComponentCount = -1;
    int bindingsHierarchyVersion = -1;

    AnimationClip? current;
    Binding[] currentBindings = Array.Empty<Binding>();
    float passTime;
    int completedPasses;
    bool finished;
    // Changes on every Play and Stop, so an event that switches clips ends the old clip's step.
    int playVersion;

    /// <summary>Multiplies playback; 2 plays twice as fast. Negative values count as 0.</summary>
    public float speed = 1f;
    public AnimatorUpdateMode updateMode = AnimatorUpdateMode.Normal;
    /// <summary>Starts <see cref="defaultClip"/> from the beginning whenever the animator is enabled.</summary>
    public bool playOnEnable = true;
    /// <summary>The clip played on enable; the first clip added when not set.</summary>
    public string? defaultClip;

    /// <summary>Raised when a pass of the current clip ends (every pass of a looping clip).</summary>
    public event Action<AnimationClip>? OnClipEnd;

    /// <summary>What a curve writes to, resolved from its path once.</summary>
    sealed class Binding
    {
        public Transform? target;
        public SpriteRenderer? sprite;
        public Graphic? graphic;
        public Image? image;
        public TextMesh? text;
    }

    // ---- clips ----

    public void AddClip(AnimationClip clip)
    {
        ArgumentNullException.ThrowIfNull(clip);
        if (clips.TryGetValue(clip.name, out var old)) { clipOrder.Remove(old); bindings.Remove(old); }
        clips[clip.name] = clip;
        clipOrder.Add(clip);
        // Clips are usually added after the component, when it is already enabled.
        if (current == null && playOnEnable && isActiveAndEnabled && DefaultClip() == clip) Play(clip.name);
    }

    public bool HasClip(string clipName) => clips.ContainsKey(clipName);
    public IReadOnlyList<AnimationClip> Clips => clipOrder;

    AnimationClip? DefaultClip()
    {
        if (defaultClip != null) return clips.GetValueOrDefault(defaultClip);
        return clipOrder.Count > 0 ? clipOrder[0] : null;
    }

    // ---- playback ----

    /// <summary>Starts a clip at <paramref name="normalizedTime"/> (0..1 of its length) and shows that pose at once.</summary>
    public void Play(string clipName, float normalizedTime = 0f)
    {
        if (!clips.TryGetValue(clipName, out var clip))
        {
            World.Log.Warning($"Animator on '{name}' has no clip '{clipName}'.");
            return;
        }
        playVersion++;
        current = clip;
        currentBindings = BindingsFor(clip);
        var n = float.IsNaN(normalizedTime) ? 0f : Math.Clamp(normalizedTime, 0f, 1f);
        if (clip.loop && n >= 1f) n = 0f;
        passTime = n * clip.length;
        completedPasses = 0;
        finished = false;
        Sample(passTime);
    }

    /// <summary>Blending is not modelled: the clip starts at once.</summary>
    public void CrossFade(string clipName, float transitionDuration, float normalizedTime = 0f) => Play(clipName, normalizedTime);

    public void Stop()
    {
        playVersion++;
        current = null;
        currentBindings = Array.Empty<Binding>();
        finished = false;
    }

    public AnimationClip? GetCurrentClip() => current;

    /// <summary>Whether <paramref name="clipName"/> is the current clip and has not reached its end.</summary>
    public bool IsPlaying(string clipName) => current != null && !finished && current.name == clipName;
    public bool isPlaying => current != null && !finished;

    /// <summary>Seconds into the current pass.</summary>
    public float time => passTime;

    /// <summary>Progress in lengths of the clip: the whole part counts finished passes of a loop; a finished clip shows 1.</summary>
    public float normalizedTime
    {
        get
        {
            if (current == null) return 0f;
            var length = current.length;
            if (length <= 0) return finished ? 1f : 0f;
            return completedPasses + passTime / length;
        }
    }

    // ---- parameters ----

    public void SetBool(string parameter, bool value)
    {
        bools.TryGetValue(parameter, out var old);
        bools[parameter] = value;
        if (old != value) ApplyTransitions(parameter, value);
    }

    public bool GetBool(string parameter) => bools.GetValueOrDefault(parameter);

    /// <summary>Plays <paramref name="clipName"/> when the parameter (false until set) changes to <paramref name="value"/>, and on enable while it holds.</summary>
    public void AddTransition(string parameter, bool value, string clipName) => transitions.Add((parameter, value, clipName));

    void ApplyTransitions(string parameter, bool value)
    {
        foreach (var (p, v, clip) in transitions)
        {
            if (p != parameter || v != value) continue;
            if (current?.name != clip || finished) Play(clip);
            return;
        }
    }

    // ---- stepping ----

    protected internal override void OnEnable()
    {
        if (!playOnEnable) return;
        var d = DefaultClip();
        if (d != null) Play(d.name);
        foreach (var (p, v, clip) in transitions)
            if (GetBool(p) == v && clips.ContainsKey(clip)) { Play(clip); break; }
    }

    protected internal override void Update()
        => Advance(updateMode == AnimatorUpdateMode.Normal ? Time.deltaTime : Time.unscaledDeltaTime);

    /// <summary>Moves playback on by <paramref name="deltaSeconds"/> times <see cref="speed"/>, applies the pose and fires the events passed.</summary>
    public void Advance(float deltaSeconds)
    {
        var clip = current;
        if (clip == null || finished) return;
        var step = deltaSeconds * MathF.Max(0f, speed);
        if (!(step > 0)) return;
        RebindIfNeeded();

        int version = playVersion;
        float length = clip.length;
        float from = passTime;
        float to = from + step;

        if (length <= 0 || !clip.loop)
        {
            if (to < length)
            {
                passTime = to;
                Sample(to);
                FireEvents(clip, from, to, false, version);
                return;
            }
            passTime = MathF.Max(length, 0f);
            finished = true;
            Sample(passTime);
            if (!FireEvents(clip, from, passTime, true, version)) return;
            ClipEnded(clip);
            return;
        }

        if (to < length)
        {
            passTime = to;
            Sample(to);
            FireEvents(clip, from, to, false, version);
            return;
        }

        // A looping clip: finish this pass, run whole passes the step jumped over, then start the last one.
        int passes = (int)MathF.Floor(to / length);
        float wrapped = to - passes * length;
        if (wrapped >= length) wrapped = 0f;
        passTime = wrapped;
        completedPasses += passes;
        Sample(wrapped);
        if (!FireEvents(clip, from, length, true, version)) return;
        ClipEnded(clip);
        for (int k = 1; k < passes; k++)
        {
            if (version != playVersion) return;
            if (!FireEvents(clip, 0f, length, true, version)) return;
            ClipEnded(clip);
        }
        if (version != playVersion) return;
        FireEvents(clip, 0f, wrapped, false, version);
    }

    void ClipEnded(AnimationClip clip)
    {
        try { OnClipEnd?.Invoke(clip); }
        catch (Exception e) { World.ReportError(this, $"clip end of '{clip.name}'", e); }
    }

    /// <summary>Fires the events with from &lt;= time &lt; to (or &lt;= to at the end of a pass); false once an event switched clips.</summary>
    bool FireEvents(AnimationClip clip, float from, float to, bool includeEnd, int version)
    {
        var events = clip.Events;
        for (int i = 0; i < events.Count; i++)
        {
            var e = events[i];
            if (e.time < from) continue;
            if (includeEnd ? e.time > to : e.time >= to) break;
            Fire(clip, e);
            if (version != playVersion || IsDestroyed) return false;
        }
        return true;
    }

    void Fire(AnimationClip clip, AnimationEvent e)
    {
        try
        {
            e.callback?.Invoke();
            if (e.functionName == null) return;
            foreach (var r in ReceiversFor(clip, e.functionName)) r.Call(e);
        }
        catch (Exception ex)
        {
            World.ReportError(this, $"animation event '{e}' of '{clip.name}'", ex);
        }
    }

    AnimationEventTarget[] ReceiversFor(AnimationClip clip, string method)
    {
        var count = gameObject.Components.Count;
        if (count != receiversComponentCount) { receivers.Clear(); receiversComponentCount = count; }
        if (receivers.TryGetValue(method, out var found)) return found;
        receiverScratch.Clear();
        AnimationEventTarget.Collect(gameObject, method, receiverScratch);
        found = receiverScratch.ToArray();
        receivers[method] = found;
        if (found.Length == 0)
            World.Log.Warning($"Animation event '{method}' of clip '{clip.name}' on '{name}' has no receiver.");
        return found;
    }

    // ---- applying curves ----

    Binding[] BindingsFor(AnimationClip clip)
    {
        if (bindings.TryGetValue(clip, out var b) && b.Length == clip.Curves.Count) return b;
        b = new Binding[clip.Curves.Count];
        for (int i = 0; i < b.Length; i++) { b[i] = new Binding(); Resolve(b[i], clip.Curves[i].path); }
        bindings[clip] = b;
        bindingsHierarchyVersion = World.HierarchyVersion;
        return b;
    }

    /// <summary>Paths that were missing (or whose object died) are looked up again after the hierarchy changed.</summary>
    void RebindIfNeeded()
    {
        if (current == null) return;
        if (currentBindings.Length != current.Curves.Count) { currentBindings = BindingsFor(current); return; }
        var version = World.HierarchyVersion;
        if (version == bindingsHierarchyVersion) return;
        bindingsHierarchyVersion = version;
        for (int i = 0; i < currentBindings.Length; i++)
        {
            var b = currentBindings[i];
            if (b.target == null || b.target.IsDestroyed) Resolve(b, current.Curves[i].path);
        }
    }

    void Resolve(Binding b, string path)
    {
        var t = FindPath(transform, path);
        b.target = t;
        b.sprite = t?.gameObject.GetComponent<SpriteRenderer>();
        b.graphic = t?.gameObject.GetComponent<Graphic>();
        b.image = b.graphic as Image;
        b.text = t?.gameObject.GetComponent<TextMesh>();
    }

    /// <summary>Walks child names separated by '/'; "" is the object itself.</summary>
    static Transform? FindPath(Transform root, string path)
    {
        var current = root;
        var rest = path.AsSpan();
        while (rest.Length > 0)
        {
            int slash = rest.IndexOf('/');
            var part = slash < 0 ? rest : rest[..slash];
            rest = slash < 0 ? ReadOnlySpan<char>.Empty : rest[(slash + 1)..];
            if (part.Length == 0) continue;
            Transform? next = null;
            for (int i = 0; i < current.childCount; i++)
            {
                var c = current.GetChild(i);
                if (part.SequenceEqual(c.gameObject.name)) { next = c; break; }
            }
            if (next == null) return null;
            current = next;
        }
        return current;
    }

    void Sample(float t)
    {
        var clip = current;
        if (clip == null) return;
        var curves = clip.Curves;
        for (int i = 0; i < currentBindings.Length && i < curves.Count; i++)
        {
            var b = currentBindings[i];
            var target = b.target;
            if (target == null || target.IsDestroyed) continue;
            var curve = curves[i];
            switch (curve.property)
            {
                case AnimatedProperty.Sprite:
                    var s = curve.EvaluateSprite(t);
                    if (b.sprite != null) { if (b.sprite.sprite != s) b.sprite.sprite = s; }
                    else if (b.image != null && b.image.sprite != s) b.image.sprite = s;
                    break;
                case AnimatedProperty.Active:
                    var on = curve.Evaluate(t) >= 0.5f;
                    if (target.gameObject.activeSelf != on) target.gameObject.SetActive(on);
                    break;
                default:
                    Write(b, target, curve.property, curve.Evaluate(t));
                    break;
            }
        }
    }

    static void Write(Binding b, Transform target, AnimatedProperty property, float v)
    {
        switch (property)
        {
            case AnimatedProperty.LocalPositionX:
            {
                var p = target.localPosition;
                if (p.X != v) target.localPosition = new Vector3(v, p.Y, p.Z);
                break;
            }
            case AnimatedProperty.LocalPositionY:
            {
                var p = target.localPosition;
                if (p.Y != v) target.localPosition = new Vector3(p.X, v, p.Z);
                break;
            }
            case AnimatedProperty.LocalScaleX:
            {
                var s = target.localScale;
                if (s.X != v) target.localScale = new Vector3(v, s.Y, s.Z);
                break;
            }
            case AnimatedProperty.LocalScaleY:
            {
                var s = target.localScale;
                if (s.Y != v) target.localScale = new Vector3(s.X, v, s.Z);
                break;
            }
            case AnimatedProperty.LocalRotation:
                if (target.localRotation != v) target.localRotation = v;
                break;
            case AnimatedProperty.ColorAlpha:
                if (b.sprite != null) b.sprite.color = b.sprite.color.WithAlpha(v);
                else if (b.graphic != null) b.graphic.color = b.graphic.color.WithAlpha(v);
                else if (b.text != null) b.text.color = b.text.color.WithAlpha(v);
                break;
        }
    }
}
