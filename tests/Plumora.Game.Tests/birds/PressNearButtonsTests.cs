/*
 * Checks which object gets a press where birds and the shop button lie close together. Both are
 * reduced to rectangles in screen pixels, from which the tests work out press points a few pixels
 * from an edge. One test drags a bird by its wing from just above the button and makes sure that
 * neither the tree nor the shop reacts. The other clicks inside the button's rectangle and expects
 * an answer within its circle alone.
 */
using System.Numerics;
using Plumora.Engine.Core;
using Plumora.Engine.Rendering;
using Plumora.Game.birds;
using Plumora.Game.board;
using Plumora.Game.play;
using Plumora.Game.scenes;
using Plumora.Testing;
using Xunit;

namespace Plumora.Game.Tests.birds;

public class PressNearButtonsTests
{
    static (Vector2 min, Vector2 max) ScreenRect(GameHarness h, string name)
    {
        Span<Vector3> c = stackalloc Vector3[4];
        ((RectTransform)h.FindObject(name).transform).GetWorldCorners(c);
        // Corners 0 and 2 are diagonal opposites, so they are enough for the rectangle. They are
        // used as screen pixels without conversion, unlike those of a sprite.
        return (new Vector2(c[0].X, c[0].Y), new Vector2(c[2].X, c[2].Y));
    }

    static (Vector2 min, Vector2 max) ScreenRect(GameHarness h, SpriteRenderer r)
    {
        // The sprite's bounds are local, so two opposite corners go through the transform and then
        // the camera.
        var b = r.sprite!.bounds;
        var a = h.WorldToScreen(r.transform.TransformPoint(new Vector3(b.x, b.y, 0)));
        var z = h.WorldToScreen(r.transform.TransformPoint(new Vector3(b.x + b.width, b.y + b.height, 0)));
        // Sorted per axis, because a mirrored or turned wing can swap which corner is the lower
        // left one.
        return (Vector2.Min(a, z), Vector2.Max(a, z));
    }

    static bool Inside((Vector2 min, Vector2 max) r, Vector2 p) => p.X >= r.min.X && p.X <= r.max.X && p.Y >= r.min.Y && p.Y <= r.max.Y;

    [Fact]
    public void A_press_on_a_birds_wing_just_above_the_shop_button_then_a_drag_carries_the_bird()
    {
        using var h = GameHarness.StartPastTutorial();
        h.ClearEggs();
        h.OpenFloors(2);
        var bird = h.PutBird(2, 0, 6);
        // Floor 2 lowered (as ten notches of the wheel leave it) until its bottom left bird sits just above the shop button.
        h.Find<Tree_Scroll_Control>().Position = 0.643f;
        h.StepSeconds(1.5f);
        var shop = ScreenRect(h, "Bird_Shop_Button");
        var wing = ScreenRect(h, bird.transform.GetChild(1).GetChild(0).GetChild(0).GetComponent<SpriteRenderer>()!);
        // Aims 6 pixels inside the wing's left edge, but keeps 4 pixels within the button's width,
        // and 4 pixels above its top. The press is thus over the wing and directly above the
        // button.
        var press = new Vector2(Math.Clamp(wing.min.X + 6, shop.min.X + 4, shop.max.X - 4), shop.max.Y + 4);
        // Without this the test could pass or fail for the wrong reason, as the point depends on
        // the layout and on the scroll position set above.
        h.Check("the press lands on the left wing, just above the shop button", Inside(wing, press), $"wing {wing}, shop {shop}, press {press}");
        // Read before the press, so that a drag taken as scrolling shows up as a difference in
        // height.
        float treeY = BackGround_Movement.instance!.transform.position.Y;

        var to = h.WorldToScreen(PlayBoard.DropOver(h.Nest(2, 4)));
        h.PressScreen(press);
        for (int i = 1; i <= 30; i++) h.DragScreen(Vector2.Lerp(press, to, i / 30f));
        // A tolerance of 40 pixels allows for the bird being held by its wing while its body is
        // what is measured.
        h.Check("the bird comes along with the pointer", Vector2.Distance(h.WorldToScreen(PlayBoard.BodyOf(bird)), to) < 40,
            $"the bird at {h.WorldToScreen(PlayBoard.BodyOf(bird))}, the pointer at {to}");
        h.Check("the tree stays where it was", Math.Abs(BackGround_Movement.instance.transform.position.Y - treeY) < 1e-3f,
            $"the tree at {BackGround_Movement.instance.transform.position.Y}, it was at {treeY}");
        h.DragScreen(to, 10);
        h.ReleaseScreen(to);
        h.Until("the bird settles in the middle nest", () => bird.transform.parent == h.Nest(2, 4).transform, 1f);
        h.Check("the shop stayed shut", false, ShopOpen(h));
    }

    static bool ShopOpen(GameHarness h) => h.FindObject("Upgrate_Reward_Bird").GetComponent<Plumora.Game.ui.Dialog>()!.Is_Open;

    [Theory]
    [InlineData(0.5f, 0.5f, true)]    // the middle of the circle
    [InlineData(0.5f, 0.97f, true)]   // its top edge
    [InlineData(0.04f, 0.96f, false)] // the rect's corner, beside the circle
    public void The_shop_button_answers_inside_its_circle_only(float u, float v, bool opens)
    {
        using var h = GameHarness.StartPastTutorial();
        h.ClearEggs();
        var shop = ScreenRect(h, "Bird_Shop_Button");
        // u and v are fractions of the rectangle, whose inscribed circle has radius 0.5 about
        // (0.5, 0.5). The point (0.5, 0.97) is 0.47 from the middle and inside; (0.04, 0.96) is
        // about 0.65 away and outside.
        h.ClickScreen(shop.min + (shop.max - shop.min) * new Vector2(u, v));
        h.Step(2);
        h.Check(opens ? "the shop opens" : "the shop stays shut", opens, ShopOpen(h));
    }
}
