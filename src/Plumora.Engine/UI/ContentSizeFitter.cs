using Plumora.Engine.Core;

namespace Plumora.Engine.UI;

public enum FitMode { Unconstrained, MinSize, PreferredSize }

/// <summary>
/// Resizes its rectangle to what the layout group (or layout element) on the same object asks
/// for, so a list's content grows with its rows.
/// </summary>
public sealed class ContentSizeFitter : Behaviour
{
    public FitMode horizontalFit = FitMode.Unconstrained;
    public FitMode verticalFit = FitMode.Unconstrained;

    /// <summary>Applies the fit now; a layout group on the same object calls this before arranging.</summary>
    public void Fit()
    {
        if (transform is not RectTransform rt) return;
        FitAxis(rt, 0, horizontalFit);
        FitAxis(rt, 1, verticalFit);
    }

    void FitAxis(RectTransform rt, int axis, FitMode mode)
    {
        if (mode == FitMode.Unconstrained) return;
        float wanted;
        var group = gameObject.GetComponent<LayoutGroup>();
        if (group != null && group.enabled)
            wanted = mode == FitMode.MinSize ? group.GetMinSize(axis) : group.GetPreferredSize(axis);
        else
        {
            var element = gameObject.GetComponent<LayoutElement>();
            if (element == null || !element.enabled) return;
            wanted = mode == FitMode.MinSize ? element.Min(axis) : element.Preferred(axis);
            if (wanted < 0) return;
        }
        var current = UiInteraction.Axis(rt.size, axis);
        if (MathF.Abs(current - wanted) < 0.001f) return;
        var sd = rt.sizeDelta;
        rt.sizeDelta = UiInteraction.WithAxis(sd, axis, UiInteraction.Axis(sd, axis) + wanted - current);
    }

    protected internal override void OnEnable() => Fit();
    protected internal override void LateUpdate() => Fit();
}
