/*
 * Moves a content rectangle by changing its anchored position, after measuring it as a box in
 * viewport space. Drag and wheel handlers work out a new position, correct it through ClampOffset
 * and write it through SetContentPosition, which leaves a switched-off axis alone. LateUpdate
 * estimates velocity while a drag lasts and glides on it afterwards, then compares position and
 * boxes with the stored ones to decide whether to raise onValueChanged. Two unit systems meet
 * here: clamping works in viewport units and positions in the content parent's, so shifts are
 * converted on the way in and out.
 */
using System.Numerics;
using Plumora.Engine.Core;
using Plumora.Engine.Input;

namespace Plumora.Engine.UI;

/// <summary>How far content may move past the edges of its viewport.</summary>
public enum ScrollMovementType { Unrestricted, Clamped }

/// <summary>
/// Moves a content rectangle inside a viewport by drag, flick and mouse wheel. Positions are
/// read as 0..1 per axis: 0 shows the left or bottom edge of the content, 1 the right or top.
/// </summary>
public sealed class ScrollRect : Behaviour, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    public RectTransform? content;
    /// <summary>The visible window; the scroll rect's own rectangle when not set.</summary>
    public RectTransform? viewport;
    public bool horizontal = true;
    public bool vertical = true;
    public ScrollMovementType movementType = ScrollMovementType.Clamped;
    /// <summary>Keeps moving after a flick, slowing down by <see cref="decelerationRate"/>.</summary>
    public bool inertia = true;
    /// <summary>Fraction of the velocity kept after one second of gliding.</summary>
    public float decelerationRate = 0.135f;
    /// <summary>Canvas units moved per wheel notch.</summary>
    public float scrollSensitivity = 60f;
    public bool interactable = true;

    /// <summary>Raised with <see cref="normalizedPosition"/> in the late update of any frame the view moved.</summary>
    public readonly UiEvent<Vector2> onValueChanged = new();

    /// <summary>Content speed in its parent's units per second.</summary>
    public Vector2 velocity;

    bool dragging;
    /// <summary>
    /// Both are recorded when a drag begins: the pointer in viewport units, the content in anchored
    /// units. OnDrag measures from this pair rather than from the previous event.
    /// </summary>
    Vector2 pointerStartLocal;
    Vector2 contentStartPosition;
    /// <summary>
    /// State last seen by LateUpdate. It serves both to estimate drag speed and to detect changes,
    /// and means nothing until hasPrev is set.
    /// </summary>
    Vector2 prevPosition;
    Bounds2 prevContentBounds, prevViewBounds;
    bool hasPrev;

    public bool isDragging => dragging;

    /// <summary>
    /// Without a viewport, this object's own transform must be a RectTransform or the cast throws.
    /// </summary>
    RectTransform ViewRect => viewport ?? (RectTransform)transform;

    /// <summary>An axis-aligned box in viewport space.</summary>
    readonly record struct Bounds2(Vector2 min, Vector2 max)
    {
        public Vector2 size => max - min;
    }

    // ---- positions ----

    public Vector2 normalizedPosition
    {
        get => new(horizontalNormalizedPosition, verticalNormalizedPosition);
        set { SetNormalized(value.X, 0); SetNormalized(value.Y, 1); }
    }

    public float horizontalNormalizedPosition
    {
        get => GetNormalized(0);
        set => SetNormalized(value, 0);
    }

    /// <summary>0 shows the bottom of the content, 1 its top.</summary>
    public float verticalNormalizedPosition
    {
        get => GetNormalized(1);
        set => SetNormalized(value, 1);
    }

    float GetNormalized(int axis)
    {
        if (content == null) return 0f;
        var c = ContentBounds();
        var v = ViewBounds();
        // The length that does not fit in the view. With content from -300 to 200 and a view from
        // 0 to 200, hidden is 300 and the result is (0 + 300) / 300 = 1, the top or right end.
        var hidden = Ax(c.size, axis) - Ax(v.size, axis);
        // Content that fits has no range to divide by, so the answer is just 1 when it sticks out
        // below or left of the view, and 0 otherwise.
        if (hidden <= 0.0001f) return Ax(v.min, axis) > Ax(c.min, axis) + 0.0001f ? 1f : 0f;
        return (Ax(v.min, axis) - Ax(c.min, axis)) / hidden;
    }

    void SetNormalized(float value, int axis)
    {
        if (content == null || float.IsNaN(value)) return;
        var c = ContentBounds();
        var v = ViewBounds();
        var hidden = Ax(c.size, axis) - Ax(v.size, axis);
        // Solves GetNormalized for the content's lower edge: with the view starting at 0, 300
        // hidden and a value of 0.5, that edge belongs at -150. The value is not limited to 0..1
        // here; in Clamped mode a later LateUpdate outside a drag pulls an excess back.
        var wantedMin = Ax(v.min, axis) - value * hidden;
        var delta = wantedMin - Ax(c.min, axis);
        if (MathF.Abs(delta) < 0.0001f) return;
        var shift = UiInteraction.WithAxis(Vector2.Zero, axis, delta);
        SetContentPosition(content.anchoredPosition + ViewDeltaToContentParent(shift));
        // Stops a glide on this axis, which would otherwise carry the content away from the
        // position just set; the other axis keeps its speed.
        velocity = UiInteraction.WithAxis(velocity, axis, 0f);
    }

    static float Ax(Vector2 v, int axis) => axis == 0 ? v.X : v.Y;

    Bounds2 ViewBounds()
    {
        var r = ViewRect.rect;
        return new Bounds2(r.min, r.max);
    }

    /// <summary>The content's rectangle seen from the viewport.</summary>
    Bounds2 ContentBounds()
    {
        if (content == null) return default;
        var view = ViewRect;
        var r = content.rect;
        // Takes all four corners because, if the content is rotated relative to the view, two
        // opposite ones would not give the enclosing box.
        var a = ToView(view, new Vector3(r.x, r.y, 0));
        var b = ToView(view, new Vector3(r.xMax, r.yMax, 0));
        var c = ToView(view, new Vector3(r.x, r.yMax, 0));
        var d = ToView(view, new Vector3(r.xMax, r.y, 0));
        return new Bounds2(Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d)), Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d)));
    }

    Vector2 ToView(RectTransform view, Vector3 contentLocal)
    {
        var p = view.InverseTransformPoint(content!.TransformPoint(contentLocal));
        return new Vector2(p.X, p.Y);
    }

    /// <summary>Converts a shift measured in viewport units into the content's anchored units.</summary>
    Vector2 ViewDeltaToContentParent(Vector2 viewDelta)
    {
        var view = ViewRect;
        var parent = content!.parent;
        if (parent == view || parent == null) return viewDelta;
        // Converts the origin as well as the shift and subtracts, so the offset between the two
        // spaces cancels and only scale and rotation act on the shift.
        var p0 = parent.InverseTransformPoint(view.TransformPoint(Vector3.Zero));
        var p1 = parent.InverseTransformPoint(view.TransformPoint(new Vector3(viewDelta, 0)));
        return new Vector2(p1.X - p0.X, p1.Y - p0.Y);
    }

    /// <summary>How far the content must move (in viewport units) to stay inside the clamp after moving by <paramref name="delta"/>.</summary>
    Vector2 ClampOffset(Vector2 delta)
    {
        if (movementType == ScrollMovementType.Unrestricted || content == null) return Vector2.Zero;
        var c = ContentBounds();
        var v = ViewBounds();
        var offset = Vector2.Zero;
        for (int axis = 0; axis < 2; axis++)
        {
            if (axis == 0 ? !horizontal : !vertical) continue;
            // Tests the box where it would be after the move. With a view of 0 to 200 and content
            // from -300 to 200, a delta of 350 puts min at 50, so the correction is -50 and the
            // net move 300.
            var min = Ax(c.min, axis) + Ax(delta, axis);
            var max = Ax(c.max, axis) + Ax(delta, axis);
            var vmin = Ax(v.min, axis);
            var vmax = Ax(v.max, axis);
            float o = 0;
            var size = max - min;
            if (size <= vmax - vmin)
            {
                // Smaller than the view: it stays where its top (or left) edge meets the view.
                o = axis == 1 ? vmax - max : vmin - min;
            }
            else if (min > vmin) o = vmin - min;
            else if (max < vmax) o = vmax - max;
            offset = UiInteraction.WithAxis(offset, axis, o);
        }
        return offset;
    }

    void SetContentPosition(Vector2 position)
    {
        if (content == null) return;
        var current = content.anchoredPosition;
        // A locked axis takes its current value back, so callers may pass a full position without
        // checking the flags.
        if (!horizontal) position.X = current.X;
        if (!vertical) position.Y = current.Y;
        if (position != current) content.anchoredPosition = position;
    }

    /// <summary>Stops a glide at once.</summary>
    public void StopMovement() => velocity = Vector2.Zero;

    // ---- pointer ----

    bool CanScroll => interactable && content != null && isActiveAndEnabled && UiInteraction.GroupsAllowInteraction(transform);

    Vector2 PointerInView(Vector2 screen)
    {
        var p = ViewRect.InverseTransformPoint(new Vector3(screen, 0));
        return new Vector2(p.X, p.Y);
    }

    public void OnBeginDrag(PointerEventData e)
    {
        // CanScroll includes the null test on content that the dereference below relies on.
        if (!CanScroll || e.button != 0) return;
        pointerStartLocal = PointerInView(e.position);
        contentStartPosition = content!.anchoredPosition;
        velocity = Vector2.Zero;
        dragging = true;
    }

    public void OnDrag(PointerEventData e)
    {
        if (!dragging || !CanScroll || e.button != 0) return;
        var viewDelta = PointerInView(e.position) - pointerStartLocal;
        // Counting from the start of the drag means movement past an edge does not add up: the
        // content stays at the edge until the pointer comes back to where it left it.
        var position = contentStartPosition + ViewDeltaToContentParent(viewDelta);
        // ClampOffset adds its delta to the content's present box, so it needs the distance from
        // the current position, not from the start of the drag.
        var offset = ClampOffset(ToViewDelta(position - content!.anchoredPosition));
        position += ViewDeltaToContentParent(offset);
        SetContentPosition(position);
    }

    public void OnEndDrag(PointerEventData e)
    {
        // Does not ask CanScroll, so a drag still ends if scrolling was switched off midway.
        // Velocity is kept for LateUpdate to glide on.
        if (e.button != 0) return;
        dragging = false;
    }

    /// <summary>Wheel up shows what is above.</summary>
    public void OnScroll(PointerEventData e, Vector2 scrollDelta)
    {
        if (!CanScroll) return;
        // Y is negated because showing what is above means moving the content down: one notch up
        // at sensitivity 60 shifts it by -60 viewport units.
        var delta = new Vector2(scrollDelta.X, -scrollDelta.Y);
        if (vertical && !horizontal)
        {
            // With a single scrolling axis, the larger of the two wheel deltas drives it, so a
            // sideways wheel can also scroll a vertical list.
            if (MathF.Abs(delta.X) > MathF.Abs(delta.Y)) delta.Y = delta.X;
            delta.X = 0;
        }
        else if (horizontal && !vertical)
        {
            if (MathF.Abs(delta.Y) > MathF.Abs(delta.X)) delta.X = delta.Y;
            delta.Y = 0;
        }
        var position = content!.anchoredPosition + ViewDeltaToContentParent(delta * scrollSensitivity);
        var offset = ClampOffset(ToViewDelta(position - content.anchoredPosition));
        position += ViewDeltaToContentParent(offset);
        velocity = Vector2.Zero;
        SetContentPosition(position);
    }

    /// <summary>The inverse of <see cref="ViewDeltaToContentParent"/>.</summary>
    Vector2 ToViewDelta(Vector2 contentParentDelta)
    {
        var view = ViewRect;
        var parent = content!.parent;
        if (parent == view || parent == null) return contentParentDelta;
        // Subtracts the converted origin for the same reason as its counterpart, leaving a pure
        // shift.
        var p0 = view.InverseTransformPoint(parent.TransformPoint(Vector3.Zero));
        var p1 = view.InverseTransformPoint(parent.TransformPoint(new Vector3(contentParentDelta, 0)));
        return new Vector2(p1.X - p0.X, p1.Y - p0.Y);
    }

    // ---- per frame ----

    protected internal override void OnDisable()
    {
        dragging = false;
        velocity = Vector2.Zero;
    }

    protected internal override void LateUpdate()
    {
        if (content == null) return;
        float dt = Time.unscaledDeltaTime;
        var position = content.anchoredPosition;

        // Gliding and clamping wait until the drag is over. The clamp runs even without velocity,
        // so content or a view that changed size is brought back within the edges.
        if (!dragging && dt > 0)
        {
            if (inertia && velocity != Vector2.Zero)
            {
                // Raising the rate to dt makes the slowdown independent of frame rate: at 0.135,
                // half a second keeps about 0.37 of the speed. Speeds under 1 unit per second drop
                // to zero, as the decay alone would only creep towards it.
                var keep = MathF.Pow(Math.Clamp(decelerationRate, 0f, 1f), dt);
                velocity *= keep;
                if (MathF.Abs(velocity.X) < 1f) velocity.X = 0;
                if (MathF.Abs(velocity.Y) < 1f) velocity.Y = 0;
                position += velocity * dt;
            }
            else if (!inertia) velocity = Vector2.Zero;

            var offset = ClampOffset(ToViewDelta(position - content.anchoredPosition));
            if (offset != Vector2.Zero)
            {
                position += ViewDeltaToContentParent(offset);
                // The edge stops the glide on that axis.
                if (offset.X != 0) velocity.X = 0;
                if (offset.Y != 0) velocity.Y = 0;
            }
            SetContentPosition(position);
        }
        else if (dragging && inertia && dt > 0)
        {
            // prevPosition still holds the value from an earlier late update, so this must run
            // before it is overwritten below. The blend smooths jitter: a 0.02 s frame takes 20%
            // of the new speed, and one of 0.1 s or longer takes it whole.
            var current = (content.anchoredPosition - prevPosition) / dt;
            velocity = Vector2.Lerp(velocity, current, MathF.Min(1f, dt * 10f));
        }

        var cb = ContentBounds();
        var vb = ViewBounds();
        var now = content.anchoredPosition;
        // Comparing the boxes too means a resized content or viewport raises the event even if the
        // anchored position is unchanged.
        if (!hasPrev || now != prevPosition || cb != prevContentBounds || vb != prevViewBounds)
        {
            bool first = !hasPrev;
            hasPrev = true;
            prevPosition = now;
            prevContentBounds = cb;
            prevViewBounds = vb;
            // The first pass only records a baseline. The stored state is updated before the call,
            // so a move made by a listener is noticed in the next late update.
            if (!first) onValueChanged.Invoke(normalizedPosition);
        }
    }
}
