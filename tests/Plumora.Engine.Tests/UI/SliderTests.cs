/*
 * Checks Slider from two sides: values set by code, with their notifications and the anchors of
 * fill and handle, and values taken from the pointer. The pointer tests call OnPointerDown and
 * OnDrag directly on a bar 1000 pixels tall, so a pixel is a thousandth of the range. A press must
 * come before a drag, since it decides whether the handle was grabbed.
 */
using System.Numerics;
using Plumora.Engine.Input;
using Plumora.Engine.UI;

namespace Plumora.Engine.Tests.UI;

public class SliderTests
{
    [Fact]
    public void Value_is_clamped_and_notifies_once_per_change_and_lays_out_fill_and_handle()
    {
        var ui = new UiFixture();
        var rt = ui.Rect("Slider", new Vector2(540, 960), new Vector2(600, 40));
        var slider = rt.gameObject.AddComponent<Slider>();
        var fill = ui.Child("Fill", rt, Vector2.Zero);
        var handle = ui.Child("Handle", rt, new Vector2(40, 0));
        slider.fillRect = fill;
        slider.handleRect = handle;
        slider.maxValue = 10;
        var heard = new List<float>();
        slider.onValueChanged.AddListener(heard.Add);

        slider.value = 15;
        slider.value = 10;
        slider.value = -3;
        slider.value = float.NaN; // stays at the minimum: no change
        // Four assignments give two notifications: 15 is clamped to 10, the second 10 changes
        // nothing, -3 is clamped to 0, and NaN leaves that 0 in place.
        Assert.Equal(new[] { 10f, 0f }, heard);

        slider.SetValueWithoutNotify(3);
        Assert.Equal(3f, slider.value);
        Assert.Equal(2, heard.Count);
        Assert.Equal(0.3f, slider.normalizedValue, 4);
        Assert.Equal(new Vector2(0, 0), fill.anchorMin);
        Assert.Equal(new Vector2(0.3f, 1), fill.anchorMax);
        Assert.Equal(new Vector2(0.3f, 0), handle.anchorMin);
        Assert.Equal(new Vector2(0.3f, 1), handle.anchorMax);

        slider.direction = SliderDirection.RightToLeft;
        // The value is still 3 of 10, but the fill now grows from the right edge, so it spans 1 -
        // 0.3 = 0.7 to 1.
        Assert.Equal(new Vector2(0.7f, 0), fill.anchorMin);
        Assert.Equal(new Vector2(1, 1), fill.anchorMax);

        // Narrowing the range pulls the value in and reports it.
        slider.maxValue = 2;
        Assert.Equal(2f, slider.value);
        Assert.Equal(2f, heard[^1]);
    }

    /// <summary>
    /// The parameter along is the pointer's height as a fraction of the bar, counted from the
    /// bottom whatever the direction. Top to bottom, 0.25 gives 75, and -0.5 would give 150 and is
    /// clamped to 100.
    /// </summary>
    [Theory]
    [InlineData(SliderDirection.BottomToTop, 0.25f, 25f)]
    [InlineData(SliderDirection.BottomToTop, 1.4f, 100f)]
    [InlineData(SliderDirection.TopToBottom, 0.25f, 75f)]
    [InlineData(SliderDirection.TopToBottom, -0.5f, 100f)]
    public void Pressing_and_dragging_along_a_vertical_slider_sets_the_value_from_the_pointer(SliderDirection dir, float along, float expected)
    {
        var ui = new UiFixture();
        // The bar at the right side: screen x 910..970, y 460..1460.
        var rt = ui.Rect("Scroll", new Vector2(940, 960), new Vector2(60, 1000));
        var slider = rt.gameObject.AddComponent<Slider>();
        slider.direction = dir;
        slider.maxValue = 100;
        slider.handleRect = ui.Child("Handle", rt, new Vector2(0, 40));

        var e = new PointerEventData { position = new Vector2(930, 460 + 500) };
        // The value starts at 0, so the handle sits at one end and this press at mid-height misses
        // it; the value then jumps to the pointer.
        slider.OnPointerDown(e);
        Assert.Equal(50f, slider.value, 3);

        e.position = new Vector2(950, 460 + 1000 * along);
        slider.OnDrag(e);
        Assert.Equal(expected, slider.value, 3);

        // A slider that is not interactable ignores the drag; otherwise this move to mid-height
        // would give 50.
        slider.interactable = false;
        e.position = new Vector2(950, 460 + 500);
        slider.OnDrag(e);
        Assert.Equal(expected, slider.value, 3);
    }

    [Fact]
    public void Grabbing_the_handle_keeps_it_under_the_finger()
    {
        var ui = new UiFixture();
        var rt = ui.Rect("Scroll", new Vector2(940, 960), new Vector2(60, 1000));
        var slider = rt.gameObject.AddComponent<Slider>();
        slider.direction = SliderDirection.BottomToTop;
        slider.handleRect = ui.Child("Handle", rt, new Vector2(0, 100));
        slider.value = 0.5f;

        // Press 30 px above the handle's centre (y 960), then move the finger 100 px up.
        var e = new PointerEventData { position = new Vector2(940, 990) };
        slider.OnPointerDown(e);
        // The handle is 100 tall and centred on 960, so it covers 910 to 1010. A press at 990
        // grabs it and must not change the value.
        Assert.Equal(0.5f, slider.value, 4);
        e.position = new Vector2(940, 1090);
        slider.OnDrag(e);
        // The 30 pixel grip offset is kept, so 100 pixels of 1000 add 0.1. Without it, the pointer
        // at 1090 would give 0.63.
        Assert.Equal(0.6f, slider.value, 4);
    }
}
