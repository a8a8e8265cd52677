using System.Numerics;
using Plumora.Engine.Core;
using Plumora.Engine.Input;

namespace Plumora.Engine.UI;

/// <summary>
/// A value between a minimum and a maximum that the player drags along a bar. The fill and the
/// handle are laid out by anchors from the normalized value: the fill's far anchor sits at the
/// value, the handle's anchors sit on it.
/// </summary>
public sealed class Slider : Behaviour, IPointerDownHandler, IDragHandler
{
    float minValueField;
    float maxValueField = 1f;
    float valueField;
    bool wholeNumbersField;
    SliderDirection directionField = SliderDirection.LeftToRight;
    RectTransform? fillRectField;
    RectTransform? handleRectField;
    // Where on the handle the pointer grabbed it, so the handle does not jump under the finger.
    float grabOffset;

    /// <summary>Raised with the new value whenever <see cref="value"/> changes (not by <see cref="SetValueWithoutNotify"/>).</summary>
    public readonly UiEvent<float> onValueChanged = new();
    public bool interactable = true;

    public RectTransform rectTransform => transform as RectTransform
        ?? throw new InvalidOperationException($"'{name}' is a slider without a rect transform.");

    public float minValue
    {
        get => minValueField;
        set { if (minValueField == value) return; minValueField = value; Set(valueField, true); UpdateVisuals(); }
    }

    public float maxValue
    {
        get => maxValueField;
        set { if (maxValueField == value) return; maxValueField = value; Set(valueField, true); UpdateVisuals(); }
    }

    /// <summary>Rounds the value to whole numbers.</summary>
    public bool wholeNumbers
    {
        get => wholeNumbersField;
        set { if (wholeNumbersField == value) return; wholeNumbersField = value; Set(valueField, true); UpdateVisuals(); }
    }

    public SliderDirection direction
    {
        get => directionField;
        set { if (directionField == value) return; directionField = value; UpdateVisuals(); }
    }

    /// <summary>The bar that grows with the value; a filled image gets its fill amount instead of anchors.</summary>
    public RectTransform? fillRect
    {
        get => fillRectField;
        set { fillRectField = value; UpdateVisuals(); }
    }

    /// <summary>The knob placed at the value.</summary>
    public RectTransform? handleRect
    {
        get => handleRectField;
        set { handleRectField = value; UpdateVisuals(); }
    }

    public float value
    {
        get => valueField;
        set => Set(value, true);
    }

    /// <summary>The value mapped to 0..1 between the minimum and the maximum.</summary>
    public float normalizedValue
    {
        get
        {
            var span = maxValueField - minValueField;
            if (MathF.Abs(span) < 1e-6f) return 0f;
            return Math.Clamp((valueField - minValueField) / span, 0f, 1f);
        }
        set => this.value = minValueField + (maxValueField - minValueField) * Math.Clamp(value, 0f, 1f);
    }

    public void SetValueWithoutNotify(float input) => Set(input, false);

    /// <summary>0 for horizontal directions, 1 for vertical ones.</summary>
    int Axis => directionField is SliderDirection.LeftToRight or SliderDirection.RightToLeft ? 0 : 1;
    bool Reversed => directionField is SliderDirection.RightToLeft or SliderDirection.TopToBottom;

    float Clamp(float input)
    {
        if (float.IsNaN(input)) input = minValueField;
        var lo = MathF.Min(minValueField, maxValueField);
        var hi = MathF.Max(minValueField, maxValueField);
        var v = Math.Clamp(input, lo, hi);
        return wholeNumbersField ? MathF.Round(v) : v;
    }

    void Set(float input, bool notify)
    {
        var v = Clamp(input);
        if (v == valueField) return;
        valueField = v;
        UpdateVisuals();
        if (notify) onValueChanged.Invoke(v);
    }

    protected internal override void OnEnable() => UpdateVisuals();

    /// <summary>Lays out the fill and the handle from the current value.</summary>
    public void UpdateVisuals()
    {
        int axis = Axis;
        float n = normalizedValue;
        if (fillRectField != null)
        {
            if (fillRectField.gameObject.GetComponent<Image>() is { type: ImageType.Filled } filled)
            {
                filled.fillAmount = n;
                SetAnchors(fillRectField, Vector2.Zero, Vector2.One);
            }
            else
            {
                Vector2 min = Vector2.Zero, max = Vector2.One;
                if (Reversed) min = UiInteraction.WithAxis(min, axis, 1f - n);
                else max = UiInteraction.WithAxis(max, axis, n);
                SetAnchors(fillRectField, min, max);
            }
        }
        if (handleRectField != null)
        {
            var at = Reversed ? 1f - n : n;
            SetAnchors(handleRectField,
                UiInteraction.WithAxis(Vector2.Zero, axis, at),
                UiInteraction.WithAxis(Vector2.One, axis, at));
        }
    }

    static void SetAnchors(RectTransform rt, Vector2 min, Vector2 max)
    {
        if (rt.anchorMin != min) rt.anchorMin = min;
        if (rt.anchorMax != max) rt.anchorMax = max;
    }

    // ---- pointer ----

    bool CanDrag => interactable && isActiveAndEnabled && UiInteraction.GroupsAllowInteraction(transform);

    public void OnPointerDown(PointerEventData e)
    {
        if (!CanDrag) return;
        grabOffset = 0f;
        // Grabbing the handle keeps its offset; pressing elsewhere on the bar jumps there.
        if (handleRectField != null && handleRectField.ContainsWorldPoint(e.position))
        {
            var local = handleRectField.InverseTransformPoint(new Vector3(e.position, 0));
            grabOffset = UiInteraction.Axis(new Vector2(local.X, local.Y), Axis) - UiInteraction.Axis(handleRectField.rect.center, Axis);
        }
        else DragTo(e.position);
    }

    public void OnDrag(PointerEventData e)
    {
        if (!CanDrag) return;
        DragTo(e.position);
    }

    /// <summary>The rectangle the value maps onto: the handle's slide area, else the fill's area, else the slider.</summary>
    RectTransform DragArea =>
        handleRectField?.parent as RectTransform ?? fillRectField?.parent as RectTransform ?? rectTransform;

    void DragTo(Vector2 screen)
    {
        var area = DragArea;
        int axis = Axis;
        var r = area.rect;
        var length = axis == 0 ? r.width : r.height;
        if (length <= 0) return;
        var local = area.InverseTransformPoint(new Vector3(screen, 0));
        var along = (axis == 0 ? local.X - r.x : local.Y - r.y) - grabOffset;
        var n = Math.Clamp(along / length, 0f, 1f);
        normalizedValue = Reversed ? 1f - n : n;
    }
}
