/*
 * Checks the positions and sizes that the vertical and horizontal layout groups give their
 * children. Each test builds a small tree with UiFixture, runs the layout through a world step or
 * LayoutNow, and compares offsets from the parent's top-left corner, with y growing downwards.
 * Canvas units equal screen pixels there, so the expected numbers follow from sizes, padding and
 * spacing alone.
 */
using System.Numerics;
using Plumora.Engine.UI;

namespace Plumora.Engine.Tests.UI;

public class LayoutGroupTests
{
    [Fact]
    public void Vertical_group_stacks_active_children_top_down_inside_padding_with_spacing()
    {
        var ui = new UiFixture();
        var panel = ui.Rect("Panel", new Vector2(540, 960), new Vector2(400, 1000));
        panel.pivot = new Vector2(0.2f, 0.7f); // the layout must not depend on the pivot
        var group = panel.gameObject.AddComponent<VerticalLayoutGroup>();
        group.padding = new RectOffset(10, 20, 30, 0);
        group.spacing = 5;

        var a = ui.Child("A", panel, new Vector2(50, 100));
        var hidden = ui.Child("Hidden", panel, new Vector2(50, 50));
        hidden.gameObject.SetActive(false);
        var free = ui.Child("Free", panel, new Vector2(50, 70));
        // A child that ignores layout takes no slot: B follows A directly, and this one keeps the
        // anchored position it is given next.
        free.gameObject.AddComponent<LayoutElement>().ignoreLayout = true;
        free.anchoredPosition = new Vector2(123, 45);
        var b = ui.Child("B", panel, new Vector2(50, 80));
        b.pivot = new Vector2(0, 0);

        ui.World.Step(0.016f);
        Assert.Equal(new Vector2(10, 30), UiFixture.OffsetFromTopLeft(a, panel));
        // 135 is 30 top padding + A's 100 + 5 spacing; the inactive child adds neither height nor
        // a gap.
        Assert.Equal(new Vector2(10, 135), UiFixture.OffsetFromTopLeft(b, panel));
        Assert.Equal(new Vector2(370, 100), a.size); // width controlled and stretched, height kept
        Assert.Equal(new Vector2(370, 80), b.size);
        Assert.Equal(new Vector2(123, 45), free.anchoredPosition);

        // Activation alone makes the next step lay out again: this child takes B's slot at 135 and
        // B moves to 135 + 50 + 5 = 190.
        hidden.gameObject.SetActive(true);
        ui.World.Step(0.016f);
        Assert.Equal(new Vector2(10, 135), UiFixture.OffsetFromTopLeft(hidden, panel));
        Assert.Equal(new Vector2(10, 190), UiFixture.OffsetFromTopLeft(b, panel));
    }

    [Fact]
    public void Shop_list_takes_preferred_row_heights_and_the_fitter_grows_the_content()
    {
        var ui = new UiFixture();
        var content = ui.Rect("Content", new Vector2(540, 1500), new Vector2(600, 10));
        content.pivot = new Vector2(0.5f, 1);
        var group = content.gameObject.AddComponent<VerticalLayoutGroup>();
        group.childControlHeight = true;
        group.padding = new RectOffset(0, 0, 20, 40);
        group.spacing = 10;
        content.gameObject.AddComponent<ContentSizeFitter>().verticalFit = FitMode.PreferredSize;
        // Read after the pivot is set and before the first step, so it holds the top edge that
        // must stay put while the height goes from 10 to 690.
        var top = content.position.Y + content.rect.yMax;

        for (int i = 0; i < 4; i++)
            ui.Child("Row" + i, content, Vector2.Zero).gameObject.AddComponent<LayoutElement>().preferredHeight = 150;

        ui.World.Step(0.016f);
        Assert.Equal(20 + 4 * 150 + 3 * 10 + 40, content.size.Y, 3);
        Assert.Equal(top, content.position.Y + content.rect.yMax, 3); // grows downwards from its top
        var last = (Plumora.Engine.Core.RectTransform)content.GetChild(3);
        Assert.Equal(new Vector2(0, 20 + 3 * 160), UiFixture.OffsetFromTopLeft(last, content));
        Assert.Equal(new Vector2(600, 150), last.size);
    }

    [Fact]
    public void Horizontal_group_centres_children_that_keep_their_width()
    {
        var ui = new UiFixture();
        var row = ui.Rect("Row", new Vector2(540, 960), new Vector2(400, 100));
        var group = row.gameObject.AddComponent<HorizontalLayoutGroup>();
        group.childAlignment = TextAnchor.MiddleCenter;
        group.spacing = 10;
        var a = ui.Child("A", row, new Vector2(100, 40));
        var b = ui.Child("B", row, new Vector2(100, 40));

        group.LayoutNow();
        // The children need 100 + 10 + 100 = 210 of the 400, so half of the free 190 lies to the
        // left. The y is 0 because both are stretched to the row's full height.
        Assert.Equal(new Vector2(95, 0), UiFixture.OffsetFromTopLeft(a, row));
        Assert.Equal(new Vector2(205, 0), UiFixture.OffsetFromTopLeft(b, row));
        Assert.Equal(100f, b.size.Y); // height controlled and stretched by default
    }
}
