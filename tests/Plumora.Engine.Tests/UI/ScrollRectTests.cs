/*
 * Checks how ScrollRect turns normalized positions, drags, wheel turns and flicks into the
 * content's anchored position, and how it keeps that position in range. Tall builds the view and
 * content, and the tests then call the pointer handlers directly with a PointerEventData they
 * change between calls. Only the flick test steps the world, because gliding needs time to pass.
 */
using System.Numerics;
using Plumora.Engine.Core;
using Plumora.Engine.Input;
using Plumora.Engine.UI;

namespace Plumora.Engine.Tests.UI;

public class ScrollRectTests
{
    /// <summary>A 300x500 view (screen y 710..1210) over content 2000 tall, hanging from the view's top.</summary>
    static (UiFixture ui, ScrollRect scroll, RectTransform content) Tall(float contentHeight = 2000)
    {
        var ui = new UiFixture();
        var view = ui.Rect("View", new Vector2(540, 960), new Vector2(300, 500));
        var scroll = view.gameObject.AddComponent<ScrollRect>();
        var content = ui.Child("Content", view, new Vector2(0, contentHeight));
        // Anchors and pivot lie on the view's top edge, so anchoredPosition.Y is the distance
        // scrolled: 0 at the top, and content height minus 500 at the bottom.
        content.Set(new Vector2(0, 1), new Vector2(1, 1), new Vector2(0.5f, 1), Vector2.Zero, new Vector2(0, contentHeight));
        scroll.content = content;
        scroll.horizontal = false;
        return (ui, scroll, content);
    }

    [Fact]
    public void Normalized_position_maps_the_hidden_part_of_the_content_from_top_1_to_bottom_0()
    {
        var (_, scroll, content) = Tall();
        Assert.Equal(1f, scroll.verticalNormalizedPosition, 4);

        // The hidden part is 2000 - 500 = 1500, and the offset is (1 - normalized) * 1500; 0.25
        // therefore gives 1125.
        scroll.verticalNormalizedPosition = 0f;
        Assert.Equal(1500f, content.anchoredPosition.Y, 3);
        scroll.verticalNormalizedPosition = 0.5f;
        Assert.Equal(750f, content.anchoredPosition.Y, 3);
        Assert.Equal(0.5f, scroll.normalizedPosition.Y, 4);

        // Horizontal is off: the x never moves.
        scroll.normalizedPosition = new Vector2(1, 0.25f);
        Assert.Equal(0f, content.anchoredPosition.X);
        Assert.Equal(1125f, content.anchoredPosition.Y, 3);
    }

    [Fact]
    public void Dragging_and_the_wheel_stay_inside_the_content()
    {
        var (_, scroll, content) = Tall();
        var e = new PointerEventData { position = new Vector2(540, 900) };
        scroll.OnBeginDrag(e);
        e.position = new Vector2(540, 600); // pulling down past the top
        scroll.OnDrag(e);
        Assert.Equal(0f, content.anchoredPosition.Y, 3);
        // The offset is measured from where the drag began, not from the last clamped point: 1300
        // - 900 = 400, although the pointer has just come up 700 from 600.
        e.position = new Vector2(540, 1300);
        scroll.OnDrag(e);
        Assert.Equal(400f, content.anchoredPosition.Y, 3);
        e.position = new Vector2(540, 900 + 5000);
        scroll.OnDrag(e);
        Assert.Equal(1500f, content.anchoredPosition.Y, 3);
        Assert.Equal(0f, scroll.verticalNormalizedPosition, 4);
        scroll.OnEndDrag(e);

        scroll.OnScroll(e, new Vector2(0, 1)); // wheel up: towards the top
        Assert.Equal(1500f - scroll.scrollSensitivity, content.anchoredPosition.Y, 3);
        // A step this large would overshoot the end, so it shows that the wheel is clamped like a
        // drag.
        scroll.OnScroll(e, new Vector2(0, -100));
        Assert.Equal(1500f, content.anchoredPosition.Y, 3);
    }

    [Fact]
    public void Content_shorter_than_the_view_stays_at_the_top()
    {
        var (_, scroll, content) = Tall(contentHeight: 200);
        var e = new PointerEventData { position = new Vector2(540, 900) };
        scroll.OnBeginDrag(e);
        // With 200 units of content in a 500 unit view nothing is hidden, so the only allowed
        // offset is 0 and a 200 pixel pull has no effect.
        e.position = new Vector2(540, 1100);
        scroll.OnDrag(e);
        Assert.Equal(0f, content.anchoredPosition.Y, 3);
    }

    [Fact]
    public void A_flick_glides_on_slowing_down_stops_at_the_edge_and_reports_changes()
    {
        var (ui, scroll, content) = Tall();
        var w = ui.World;
        var heard = new List<Vector2>();
        scroll.onValueChanged.AddListener(heard.Add);
        w.Step(0.02f);

        var e = new PointerEventData { position = new Vector2(540, 800) };
        scroll.OnBeginDrag(e);
        for (int i = 0; i < 5; i++)
        {
            e.position += new Vector2(0, 20);
            scroll.OnDrag(e);
            // One step per move gives the drag a speed: 20 units in 0.02 s is 1000 a second. The
            // five moves also account for the five notifications counted below.
            w.Step(0.02f);
        }
        scroll.OnEndDrag(e);
        var released = content.anchoredPosition.Y;
        Assert.Equal(100f, released, 3);
        Assert.True(scroll.velocity.Y > 100f, $"velocity {scroll.velocity.Y}");
        Assert.Equal(5, heard.Count);

        var speeds = new List<float>();
        for (int i = 0; i < 10; i++) { w.Step(0.02f); speeds.Add(scroll.velocity.Y); }
        Assert.True(content.anchoredPosition.Y > released);
        // Each speed must be strictly lower than the one before. The ten steps cover only 0.2 s,
        // which leaves the content far from its end.
        for (int i = 1; i < speeds.Count; i++) Assert.True(speeds[i] < speeds[i - 1]);

        // A strong flick towards the bottom ends on the edge, not beyond it.
        scroll.velocity = new Vector2(0, 50_000);
        // At 50,000 units a second one 0.02 s step is worth about 1000 units, so twenty steps are
        // ample to reach 1500, where the velocity must drop to zero.
        for (int i = 0; i < 20; i++) w.Step(0.02f);
        Assert.Equal(1500f, content.anchoredPosition.Y, 3);
        Assert.Equal(0f, scroll.velocity.Y);
        Assert.Equal(0f, heard[^1].Y, 4);
    }
}
