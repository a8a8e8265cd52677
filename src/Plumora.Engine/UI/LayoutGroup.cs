using System.Numerics;
using Plumora.Engine.Core;

namespace Plumora.Engine.UI;

/// <summary>
/// Lines up the active children of its rectangle along one axis, in sibling order, inside the
/// padding and with spacing between them. Runs every late update; assignments are skipped when
/// nothing moved, so a settled list costs only the arithmetic.
/// </summary>
public abstract class LayoutGroup : Behaviour
{
    public RectOffset padding = new();
    public float spacing;
    public TextAnchor childAlignment = TextAnchor.UpperLeft;
    /// <summary>When set, the group sets the children's width (else it keeps their own).</summary>
    public bool childControlWidth = true;
    public bool childControlHeight;
    /// <summary>Gives every child a share of the free width.</summary>
    public bool childForceExpandWidth = true;
    public bool childForceExpandHeight;

    readonly List<RectTransform> rects = new();
    float[] mins = Array.Empty<float>(), prefs = Array.Empty<float>(), flexes = Array.Empty<float>();
    int laidOutFrame = -1;

    /// <summary>0 when children run left to right, 1 when they run top to bottom.</summary>
    protected abstract int PrimaryAxis { get; }

    public RectTransform rectTransform => transform as RectTransform
        ?? throw new InvalidOperationException($"'{name}' is a layout group without a rect transform.");

    bool ControlSize(int axis) => axis == 0 ? childControlWidth : childControlHeight;
    bool ForceExpand(int axis) => axis == 0 ? childForceExpandWidth : childForceExpandHeight;
    float Padding(int axis) => axis == 0 ? padding.horizontal : padding.vertical;
    float LeadingPadding(int axis) => axis == 0 ? padding.left : padding.top;

    /// <summary>Where free space goes: 0 keeps children at the left (top), 1 pushes them right (bottom).</summary>
    float Alignment(int axis)
    {
        int a = (int)childAlignment;
        return axis == 0 ? (a % 3) * 0.5f : (a / 3) * 0.5f;
    }

    // ---- sizes ----

    public float preferredWidth => GetPreferredSize(0);
    public float preferredHeight => GetPreferredSize(1);

    public float GetMinSize(int axis) => TotalSize(axis, preferred: false);
    public float GetPreferredSize(int axis) => TotalSize(axis, preferred: true);

    float TotalSize(int axis, bool preferred)
    {
        CollectChildren();
        Measure(axis);
        float total = 0;
        bool along = axis == PrimaryAxis;
        for (int i = 0; i < rects.Count; i++)
        {
            var s = preferred ? prefs[i] : mins[i];
            total = along ? total + s : MathF.Max(total, s);
        }
        if (along && rects.Count > 1) total += spacing * (rects.Count - 1);
        return total + Padding(axis);
    }

    float TotalFlexible(int axis)
    {
        CollectChildren();
        Measure(axis);
        float total = 0;
        for (int i = 0; i < rects.Count; i++)
            total = axis == PrimaryAxis ? total + flexes[i] : MathF.Max(total, flexes[i]);
        return total;
    }

    void ChildSizes(RectTransform child, int axis, out float min, out float pref, out float flex)
    {
        if (!ControlSize(axis))
        {
            min = pref = UiInteraction.Axis(child.size, axis);
            flex = 0;
        }
        else
        {
            var element = child.gameObject.GetComponent<LayoutElement>();
            if (element != null && !element.enabled) element = null;
            var group = child.gameObject.GetComponent<LayoutGroup>();
            if (group != null && !group.enabled) group = null;
            min = element != null && element.Min(axis) >= 0 ? element.Min(axis) : group?.GetMinSize(axis) ?? 0f;
            pref = element != null && element.Preferred(axis) >= 0 ? element.Preferred(axis) : group?.GetPreferredSize(axis) ?? 0f;
            pref = MathF.Max(pref, min);
            flex = element != null && element.Flexible(axis) >= 0 ? element.Flexible(axis) : group?.TotalFlexible(axis) ?? 0f;
        }
        if (ForceExpand(axis)) flex = MathF.Max(flex, 1f);
    }

    void CollectChildren()
    {
        rects.Clear();
        var t = transform;
        for (int i = 0; i < t.childCount; i++)
        {
            if (t.GetChild(i) is not RectTransform rt || !rt.gameObject.activeSelf) continue;
            var element = rt.gameObject.GetComponent<LayoutElement>();
            if (element != null && element.enabled && element.ignoreLayout) continue;
            rects.Add(rt);
        }
    }

    // ---- arranging ----

    /// <summary>Sizes and places the children at once (a fitter on the same object resizes first).</summary>
    public void LayoutNow()
    {
        var fitter = gameObject.GetComponent<ContentSizeFitter>();
        if (fitter != null && fitter.enabled) fitter.Fit();
        if (transform is not RectTransform self) return;
        laidOutFrame = World.Time.frameCount;
        var size = self.size;
        ArrangeAlong(size);
        ArrangeAcross(size);
        // Nested groups take their new size into account in the same frame.
        for (int i = 0; i < rects.Count; i++)
        {
            var g = rects[i].gameObject.GetComponent<LayoutGroup>();
            if (g != null && g.isActiveAndEnabled) g.LayoutNow();
        }
    }

    void ArrangeAlong(Vector2 size)
    {
        int axis = PrimaryAxis;
        CollectChildren();
        int n = rects.Count;
        if (n == 0) return;
        Measure(axis);
        float totalMin = 0, totalPref = 0, totalFlex = 0;
        for (int i = 0; i < n; i++) { totalMin += mins[i]; totalPref += prefs[i]; totalFlex += flexes[i]; }
        float available = UiInteraction.Axis(size, axis) - Padding(axis) - spacing * (n - 1);

        float minToPref = totalPref > totalMin ? Math.Clamp((available - totalMin) / (totalPref - totalMin), 0f, 1f) : 1f;
        float perFlex = available > totalPref && totalFlex > 0 ? (available - totalPref) / totalFlex : 0f;

        float used = 0;
        for (int i = 0; i < n; i++) used += Slot(i, minToPref, perFlex);
        float align = Alignment(axis);
        float pos = LeadingPadding(axis) + MathF.Max(0f, available - used) * align;

        for (int i = 0; i < n; i++)
        {
            var child = rects[i];
            float slot = Slot(i, minToPref, perFlex);
            float childSize = ControlSize(axis) ? slot : UiInteraction.Axis(child.size, axis);
            Place(child, axis, pos + (slot - childSize) * align, childSize);
            pos += slot + spacing;
        }
    }

    float Slot(int i, float minToPref, float perFlex) => mins[i] + (prefs[i] - mins[i]) * minToPref + flexes[i] * perFlex;

    void ArrangeAcross(Vector2 size)
    {
        int axis = 1 - PrimaryAxis;
        float available = UiInteraction.Axis(size, axis) - Padding(axis);
        float align = Alignment(axis);
        Measure(axis);
        for (int i = 0; i < rects.Count; i++)
        {
            var child = rects[i];
            float slot = MathF.Max(mins[i], MathF.Min(available, flexes[i] > 0 ? available : prefs[i]));
            float start = LeadingPadding(axis) + (available - slot) * align;
            float childSize = ControlSize(axis) ? slot : UiInteraction.Axis(child.size, axis);
            Place(child, axis, start + (slot - childSize) * align, childSize);
        }
    }

    /// <summary>Fills the size buffers for the collected children on one axis.</summary>
    void Measure(int axis)
    {
        int n = rects.Count;
        if (mins.Length < n) { mins = new float[n * 2]; prefs = new float[n * 2]; flexes = new float[n * 2]; }
        for (int i = 0; i < n; i++) ChildSizes(rects[i], axis, out mins[i], out prefs[i], out flexes[i]);
    }

    /// <summary>
    /// Puts a child at <paramref name="offset"/> from the left (axis 0) or the top (axis 1) of this
    /// rectangle, anchored to that corner, with its size on that axis.
    /// </summary>
    static void Place(RectTransform child, int axis, float offset, float childSize)
    {
        float corner = axis == 0 ? 0f : 1f;
        var amin = child.anchorMin;
        var amax = child.anchorMax;
        if (UiInteraction.Axis(amin, axis) != corner) child.anchorMin = UiInteraction.WithAxis(amin, axis, corner);
        if (UiInteraction.Axis(amax, axis) != corner) child.anchorMax = UiInteraction.WithAxis(amax, axis, corner);

        var sd = child.sizeDelta;
        if (UiInteraction.Axis(sd, axis) != childSize) child.sizeDelta = UiInteraction.WithAxis(sd, axis, childSize);

        var pivot = UiInteraction.Axis(child.pivot, axis);
        float anchored = axis == 0 ? offset + childSize * pivot : -offset - childSize * (1f - pivot);
        var ap = child.anchoredPosition;
        if (MathF.Abs(UiInteraction.Axis(ap, axis) - anchored) > 0.0001f) child.anchoredPosition = UiInteraction.WithAxis(ap, axis, anchored);
    }

    protected internal override void OnEnable() => LayoutNow();
    /// <summary>Once a frame: a group already laid out by its parent group this frame is left alone.</summary>
    protected internal override void LateUpdate()
    {
        if (laidOutFrame != World.Time.frameCount) LayoutNow();
    }
}
