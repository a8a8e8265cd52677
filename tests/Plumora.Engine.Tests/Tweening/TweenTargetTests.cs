/*
 * Checks tweens bound to particular properties: paths, shakes and punches, fill, alpha and colour,
 * anchored positions and local moves. The path test sets the time directly with Goto, while the
 * others step frames in a TweenTestWorld. Start values mostly differ from the defaults, so a tween
 * that resets to a default or touches a neighbouring property shows up. Where an end must be
 * exact, the comparison has no tolerance.
 */
using System.Numerics;
using Plumora.Engine.Core;
using Plumora.Engine.Rendering;
using Plumora.Engine.Tweening;
using Plumora.Engine.UI;

namespace Plumora.Engine.Tests.Tweening;

public class TweenTargetTests
{
    [Theory]
    [InlineData(PathType.CatmullRom)]
    [InlineData(PathType.Linear)]
    public void Path_starts_where_the_object_is_passes_every_point_in_order_and_ends_on_the_last(PathType type)
    {
        var w = TweenTestWorld.New();
        var t = w.Thing();
        t.position = new Vector3(-5, 0, 0);
        // One point is listed twice on purpose: the path has to get past a segment of zero length.
        var points = new[] { new Vector3(0, 5, 0), new Vector3(5, 0, 0), new Vector3(5, 0, 0), new Vector3(0, -5, 0), new Vector3(8, -8, 0) };
        var tween = t.DOPath(points, 2, type).SetEase(Ease.Linear);

        var samples = new List<Vector3>();
        // Goto sets the time without running frames, giving 4001 samples over the 2 s path, 0.0005
        // s apart.
        for (int i = 0; i <= 4000; i++) { tween.Goto(i * 0.0005f); samples.Add(t.position); }

        Assert.Equal(new Vector3(-5, 0, 0), samples[0]);
        // The search for a point starts at the sample nearest to the one before it, so a path that
        // visits the points in the wrong order fails.
        int previous = 0;
        foreach (var p in points)
        {
            int nearest = previous;
            for (int i = previous; i < samples.Count; i++)
                if (Vector3.Distance(samples[i], p) < Vector3.Distance(samples[nearest], p)) nearest = i;
            Assert.True(Vector3.Distance(samples[nearest], p) < 0.02f, $"{type} misses {p}: nearest {samples[nearest]}");
            previous = nearest;
        }
        Assert.Equal(points[^1], samples[^1]);
        // An even walk: no jump between neighbouring samples is much longer than the others.
        float longest = 0;
        // The straight path is about 29.8 units long, roughly 0.0074 per sample. The limit of 0.02
        // leaves room for the longer curved path but catches a jump or a segment walked much too
        // fast.
        for (int i = 1; i < samples.Count; i++) longest = MathF.Max(longest, Vector3.Distance(samples[i], samples[i - 1]));
        Assert.True(longest < 0.02f, $"uneven speed: {longest}");
    }

    [Fact]
    public void Shakes_and_punches_move_and_end_exactly_where_they_began()
    {
        var w = TweenTestWorld.New();
        var t = w.Thing();
        // Starting away from zero position, unit scale and zero rotation shows that the tweens
        // return to the object's own values and not to defaults.
        t.localPosition = new Vector3(3, 4, 0);
        t.localScale = new Vector3(2, 2, 1);
        t.localRotation = 30;
        t.DOShakePosition(1, 2f);
        t.DOPunchScale(new Vector3(0.5f, 0.5f, 0), 1, vibrato: 6);
        t.DOShakeRotation(1, 20);
        float moved = 0, swelled = 0, turned = 0;
        // Sixteen frames of a sixteenth are the full 1 s, so the last step here is also the end of
        // the three tweens.
        for (int i = 0; i < 16; i++)
        {
            w.Step(TweenTestWorld.Frame);
            var off = t.localPosition - new Vector3(3, 4, 0);
            // The shake's strength of 2 limits the offset on each axis; the extra 0.001 allows for
            // rounding.
            Assert.InRange(MathF.Abs(off.X), 0, 2.001f);
            Assert.InRange(MathF.Abs(off.Y), 0, 2.001f);
            moved = MathF.Max(moved, off.Length());
            swelled = MathF.Max(swelled, t.localScale.X - 2);
            turned = MathF.Max(turned, MathF.Abs(t.localRotation - 30));
        }
        // Without these lower limits, tweens that did nothing at all would pass the checks on the
        // end values.
        Assert.True(moved > 0.5f && swelled > 0.2f && turned > 3f, $"{moved} {swelled} {turned}");
        Assert.Equal(new Vector3(3, 4, 0), t.localPosition);
        Assert.Equal(new Vector3(2, 2, 1), t.localScale);
        Assert.Equal(30, t.localRotation, 4);
    }

    [Fact]
    public void Fill_fades_and_colours_reach_their_values_and_target_their_component()
    {
        var w = TweenTestWorld.New();
        var ui = new GameObject(w, "bar", ui: true);
        var image = ui.AddComponent<Image>();
        var group = ui.AddComponent<CanvasGroup>();
        var label = GameObject.Create(w, "label", ui.transform, ui: true).AddComponent<Text>();
        var sprite = w.Thing("sprite").gameObject.AddComponent<SpriteRenderer>();
        sprite.color = new Color(1, 0, 0, 1);
        label.color = new Color(0, 0, 1, 0);

        // The fill and colour tweens run on the same image together and must not disturb each
        // other.
        image.DOFillAmount(0.25f, 1).SetEase(Ease.Linear);
        group.DOFade(0, 1).SetEase(Ease.Linear);
        sprite.DOFade(0.5f, 1).SetEase(Ease.Linear);
        label.DOFade(1, 1).SetEase(Ease.Linear);
        image.DOColor(Color.green, 1).SetEase(Ease.Linear);
        w.Run(0.5f);
        // Half way from a full 1 down to 0.25.
        Assert.Equal(0.625f, image.fillAmount, 4);
        Assert.Equal(0.5f, group.alpha, 4);
        Assert.Equal(new Color(1, 0, 0, 0.75f), sprite.color); // only alpha moves
        Assert.Equal(0.5f, label.color.a, 4);
        Assert.Equal(new Color(0.5f, 1, 0.5f, 1), image.color); // white half way to green
        // The tween's target is the component it changes, so a lookup has to name the image or
        // group and not its game object.
        Assert.True(w.Tweens.IsTweening(image) && w.Tweens.IsTweening(group) && w.Tweens.IsTweening(sprite));
        w.Run(0.5f);
        Assert.Equal(0.25f, image.fillAmount, 4);
        Assert.Equal(0, group.alpha, 4);
        Assert.Equal(Color.green, image.color);
    }

    [Fact]
    public void Anchored_position_and_local_moves_follow_the_layout()
    {
        var w = TweenTestWorld.New();
        var panel = (RectTransform)new GameObject(w, "panel", ui: true).transform;
        var parent = w.Thing("parent");
        // The offset parent separates local from world space: the child ends at local (0, 10, 0),
        // which is (100, 10, 0) in the world.
        parent.position = new Vector3(100, 0, 0);
        var child = GameObject.Create(w, "child", parent).transform;
        // Moves the Y axis alone, so X must still be 0 at the end.
        panel.DOAnchorPosY(-300, 1).SetEase(Ease.Linear);
        child.DOLocalMove(new Vector3(0, 10, 0), 1).SetEase(Ease.Linear);
        w.Run(1f);
        Assert.Equal(new Vector2(0, -300), panel.anchoredPosition);
        Assert.Equal(new Vector3(100, 10, 0), child.position);
    }
}
