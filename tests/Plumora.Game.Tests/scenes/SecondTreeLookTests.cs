/*
 * Checks that the two trees use different pictures, that the evening sky follows the camera
 * between them, and that the stretch in between is never empty. Started gives a game in which the
 * second tree can be reached. One test compares sprite names, one samples the camera and the sky
 * in each frame of the slide, and one works out from positions alone what each view would show.
 */
using Plumora.Engine.Core;
using Plumora.Engine.Rendering;
using Plumora.Game.economy;
using Plumora.Game.play;
using Plumora.Game.progression;
using Plumora.Game.scenes;
using Plumora.Testing;

namespace Plumora.Game.Tests.scenes;

/// <summary>The two trees look different, and the way between them is country, not blank sky.</summary>
public class SecondTreeLookTests
{
    static Keys K => Keys.instance!;
    static float CamX(GameHarness h) => Camera.FindMain(h.World)!.transform.position.X;
    static float HalfView => SceneFigures.CameraWidth / 2f;

    /// <summary>A game past the scroll lesson with the switch to the second tree unlocked.</summary>
    static GameHarness Started(Action? setup = null)
    {
        // The callback sets the saved state that the switch needs: the scroll lesson done and the
        // highest creature at 21. The changed tutorial properties are handed back through the
        // setter so that they are stored.
        var h = GameHarness.StartPastTutorial(_ =>
        {
            var t = K.Get_Tutorial_Properties();
            t.Sroll_Status = true;
            K.Set_Tutorial_Properties(t);
            K.Set_Current_Hightest_Creature(21);
            setup?.Invoke();
        });
        h.ClearEggs();
        return h;
    }

    /// <summary>
    /// Hidden renderers are included, so a picture that shows only at times counts too. Names are
    /// made distinct and sorted so that two lists can be compared as joined text.
    /// </summary>
    static List<string> PicturesOf(Transform tree)
        => tree.Find("Tree_Art")!.GetComponentsInChildren<SpriteRenderer>(true).Select(r => r.sprite!.name).Distinct().Order().ToList();

    [Fact]
    public void The_second_tree_is_built_of_its_own_pictures_none_shared_with_the_first()
    {
        using var h = Started();
        var first = PicturesOf(h.FindObject("Tree").transform);
        var second = PicturesOf(h.FindObject("Arena_2_Environement").transform);

        // The plain tile under the ground is tinted turf on both.
        var own = second.Except([GameSprites.Blocker.name]).ToList();
        // Equal text means that no Blossom picture is missing from the tree and no foreign one has
        // slipped in. The first tree is only asked to contain its Leafy set below, so it may hold
        // others.
        h.Check("the second tree's pictures", string.Join(", ", TreeLook.Blossom.All.Select(s => s.name).Order()), string.Join(", ", own));
        h.Check("none of them is the first tree's", "", string.Join(", ", own.Intersect(first)));
        h.Check("the first tree keeps its leafy look", true, TreeLook.Leafy.All.All(s => first.Contains(s.name)));
    }

    [Fact]
    public void The_evening_sky_comes_up_as_the_view_slides_to_the_second_tree_and_goes_on_the_way_back()
    {
        using var h = Started();
        var sky = h.Find<Arena_Sky>();
        var evening = sky.Evening!;
        // One step lets the sky set itself from the camera's place before it is read.
        h.Step();
        h.Check("no evening over the first tree", (0f, false), (sky.Evening_Share, evening.isVisible));

        h.Tap("tap the second tree's button", new UiPoint("Arena_2_Btn"));
        var seen = new List<(float x, float share)>();
        // Each frame's camera position is kept with the evening's alpha, so the checks cover the
        // whole slide and not just its end.
        for (int i = 0; i < 90; i++) { h.Step(); seen.Add((CamX(h), evening.color.a)); }
        // The slide runs from 0 to 100, so an x from 45 to 55 is the middle, where the alpha
        // should be near 0.5.
        h.Check("half way there, half the evening shows", true, seen.Where(s => s.x is > 45f and < 55f).All(s => s.share is > 0.4f and < 0.6f));
        // Pairs each frame with the next; one drop in alpha fails the check.
        h.Check("it only comes up", true, seen.Zip(seen.Skip(1)).All(p => p.Second.share >= p.First.share));
        h.Check("the full evening over the second tree", (100f, 1f, true), (CamX(h), evening.color.a, evening.isVisible));

        h.Tap("tap the way back", new UiPoint("Arena_1_Btn"));
        h.StepSeconds(1.5f);
        h.Check("day again over the first tree", (0f, 0f, false), (CamX(h), evening.color.a, evening.isVisible));
    }

    [Fact]
    public void Clouds_between_the_trees_keep_out_of_both_trees_views_and_every_frame_of_the_slide_shows_a_cloud_or_a_tree()
    {
        using var h = Started();
        // A cloud's edges are its centre plus and minus half its scaled width: 4 wide at scale 1.5
        // around x = 50 reaches from 47 to 53.
        var clouds = h.FindObject("Journey_Scenery").GetComponentsInChildren<SpriteRenderer>(true)
            .Where(r => r.sprite == GameSprites.Cloud)
            .Select(r => (Left: r.transform.position.X - r.sprite!.size.X * r.transform.localScale.X / 2,
                          Right: r.transform.position.X + r.sprite!.size.X * r.transform.localScale.X / 2)).ToList();
        // Without a cloud the next check would pass with nothing tested.
        Assert.NotEmpty(clouds);
        foreach (var treeX in new[] { 0f, TreeLayout.Arena2X })
            h.Check($"no cloud in the view over the tree at {treeX}", 0, clouds.Count(c => c.Right > treeX - HalfView && c.Left < treeX + HalfView));

        var blank = new List<float>();
        for (float x = 0; x <= TreeLayout.Arena2X; x += 0.5f)
        {
            // A tree counts as seen while the view's edge is less than 3 units past its centre
            // line. Elsewhere some cloud must reach at least 1 unit into the view, so a mere
            // sliver at the edge is not enough.
            bool tree = x < HalfView + 3f || x > TreeLayout.Arena2X - HalfView - 3f;
            if (!tree && !clouds.Any(c => c.Right > x - HalfView + 1f && c.Left < x + HalfView - 1f)) blank.Add(x);
        }
        // Joining the positions makes a failure name the camera places that were blank.
        h.Check("views with neither a tree nor a cloud", "", string.Join(", ", blank));
    }
}
