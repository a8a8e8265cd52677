/*
 * Plays the tutorial from the first egg to the first merge, then the scroll step that the second
 * floor starts, and checks which pointing hand is up at each moment. One test checks the steps by
 * reading objects and saved flags directly; another goes through Hand_Watch, which inspects the
 * hands while it waits and records each kind as it comes up. Progress lives in singletons such as
 * Keys and Tutorial_Manager, which are looked up again at each use because a test may restart the
 * game.
 */
using System.Numerics;
using Plumora.Engine.Core;
using Plumora.Engine.Rendering;
using Plumora.Game.birds;
using Plumora.Game.board;
using Plumora.Game.economy;
using Plumora.Game.eggs;
using Plumora.Game.play;
using Plumora.Game.Tests.birds;
using Plumora.Game.ui;
using Plumora.Testing;
using Xunit;

namespace Plumora.Game.Tests.ui;

public class TutorialTests
{
    /// <summary>
    /// Collects the eggs in nest order by looking at each nest's child. Empty nests and nests
    /// holding anything not tagged Egg_Parent are passed over.
    /// </summary>
    static List<GameObject> Eggs()
    {
        var list = new List<GameObject>();
        foreach (var nest in Save_Values.instance!.Nests)
            if (Save_Values.Find_Child(nest) is { tag: "Egg_Parent" } egg) list.Add(egg);
        return list;
    }

    /// <summary>
    /// The tap aims at the egg's first child, and TapBird at the bird's second, so both depend on
    /// the child order of those objects.
    /// </summary>
    static void TapEgg(GameHarness h, GameObject egg) => h.ClickScreen(h.WorldToScreen(egg.transform.GetChild(0).position));
    static void TapBird(GameHarness h, Bird b) => h.ClickScreen(h.WorldToScreen(b.transform.GetChild(1).position));

    [Fact]
    public void The_hands_lead_from_the_first_egg_to_the_first_merge()
    {
        using var h = GameHarness.Start();
        var p = new Play(h);
        h.StepSeconds(1f);

        // The first egg, with its hand; no second egg while it waits.
        var first = Assert.Single(Eggs());
        Assert.True(first.GetComponentInChildren<Egg_Click>()!.Hand!.activeSelf);
        // Longer than the 5.5 s that later in this test is enough for a new egg, so a single egg
        // here shows that laying is held back.
        h.StepSeconds(6f);
        Assert.Single(Eggs());

        TapEgg(h, first);
        h.StepSeconds(0.8f);
        var bird1 = Assert.Single(p.Birds()).bird;
        Assert.True(bird1.Hand!.activeSelf);
        Assert.True(bird1.Hand_Renderer!.enabled);
        // While the bird hand shows, eggs wait.
        h.StepSeconds(6f);
        Assert.Empty(Eggs());

        var before = Save_Values.instance!.Get_Total_Money().ToDouble();
        // Keeps the bird's own countdown from ending, so that the total rises by exactly the 1
        // paid for the tap.
        bird1.timeLeft = 1000;
        TapBird(h, bird1);
        Assert.Equal(before + 1, Save_Values.instance!.Get_Total_Money().ToDouble());
        Assert.Equal("+1", bird1.C_T[0].text);
        Assert.False(bird1.Hand!.activeSelf);
        Assert.True(Keys.instance!.Get_Tutorial_Properties().Finished);

        // Eggs come again; the second one also shows the hand and hatches the second bird.
        h.StepSeconds(5.5f);
        var second = Eggs()[0];
        Assert.True(second.GetComponentInChildren<Egg_Click>()!.Hand!.activeSelf);
        TapEgg(h, second);
        h.StepSeconds(3f);
        var birds = p.Birds();
        Assert.Equal(2, birds.Count);
        // The second bird shows its hand first; once it is tapped, the merging hint has its turn.
        TapBird(h, birds.Select(b => b.bird).Single(b => b.Hand!.activeSelf));
        h.StepSeconds(0.5f);

        // Two birds of breed 1: the merging hand strokes from one to the other.
        Assert.True(Keys.instance!.Get_Tutorial_Properties().Currently_Showing_merging_hand_Appearance);
        var hand = Game_Controller.instance!.Animation_Hand!;
        Assert.True(hand.activeSelf);
        var a = hand.transform.position;
        // The hand is sampled twice, half a second apart, to show that it moves and is not merely
        // visible.
        h.StepSeconds(0.5f);
        Assert.NotEqual(a, hand.transform.position);

        var (nestA, birdA) = birds[0];
        var (nestB, _) = birds[1];
        p.Carry(birdA, nestB);
        h.StepSeconds(1f);
        Assert.False(hand.activeSelf);
        var t = Keys.instance!.Get_Tutorial_Properties();
        Assert.False(t.show_merging_hand_Appearance);
        Assert.False(t.Currently_Showing_merging_hand_Appearance);
        // Two birds of breed 1 become one of breed 2 in the nest the bird was dropped on, and the
        // first bird of a new breed opens the dialog.
        Assert.Equal(2, Save_Values.Find_Child(nestB)!.GetComponent<Bird>()!.id);
        Assert.True(UI_Manager.Instance!.New_Bird_Dialog!.activeSelf);
        _ = nestA;
    }

    /// <summary>Steps the game through a harness's until-steps and looks at the hands in view at every frame.</summary>
    sealed class Hand_Watch(GameHarness h)
    {
        /// <summary>The kinds of hand that came up, in order.</summary>
        public readonly List<string> Came_Up = new();
        /// <summary>
        /// The kind seen at the last look, or null when no hand was up. Comparing with it lets a
        /// hand that stays up count once.
        /// </summary>
        string? up;

        /// <summary>
        /// Fails as soon as two hands are up together. A kind is recorded only when it differs from
        /// the last look: egg, egg, none, egg adds two entries.
        /// </summary>
        void Look()
        {
            var hands = h.Board.HandsInView();
            Assert.True(hands.Count <= 1, $"{hands.Count} hands at {h.World.Time.time:0.00} s: {string.Join(", ", hands.Select(x => x.Kind))}; before: {string.Join(", ", Came_Up)}");
            var kind = hands.Count == 1 ? hands[0].Kind : null;
            if (kind != null && kind != up) Came_Up.Add(kind);
            up = kind;
        }

        /// <summary>
        /// Reading this looks at the board first, so it can add to Came_Up or fail the test by
        /// itself.
        /// </summary>
        public string? Up { get { Look(); return up; } }

        /// <summary>
        /// The look is part of the waiting condition, so hands are inspected each time the harness
        /// evaluates it. Frames run by other harness calls, such as Tap or Carry, are not watched.
        /// </summary>
        public void Until(string step, PlayCondition condition, float seconds = 30f)
            => h.Until(step, () => { Look(); return condition.Holds(h.Board, out _); }, seconds);

        public void Until(string step, Func<bool> condition, float seconds = 30f)
            => h.Until(step, () => { Look(); return condition(); }, seconds);

        public void For(string step, float seconds)
        {
            float end = h.World.Time.time + seconds;
            // The limit is one second beyond the wanted time, so that the wait ends by its
            // condition and not by running out.
            h.Until(step, () => { Look(); return h.World.Time.time >= end; }, seconds + 1f);
        }
    }

    /// <summary>
    /// Tutorial_Status is tested first, so Hand is read only on birds taking part in the tutorial.
    /// Gives null when no bird is showing its hand.
    /// </summary>
    static Bird? Hinted_Bird(GameHarness h) => h.Board.Birds().FirstOrDefault(b => b.Tutorial_Status && b.Hand!.activeSelf);

    [Fact]
    public void From_the_first_egg_to_the_first_merge_one_hand_is_up_at_a_time_and_each_goes_when_done()
    {
        using var h = GameHarness.Start();
        var watch = new Hand_Watch(h);

        watch.Until("the first egg lands", PlayConditions.Egg);
        watch.Until("the first egg's hand", () => watch.Up == "egg", 1f);
        h.Tap("tap the first egg", new EggPoint());
        watch.Until("the first bird's hand", () => watch.Up == "bird", 5f);
        var first = Hinted_Bird(h)!;
        h.ClickScreen(h.WorldToScreen(PlayBoard.BodyOf(first)));
        h.Check("the tapped bird's hand is gone", null, watch.Up);

        watch.Until("the second egg lands", PlayConditions.Egg);
        watch.Until("the second egg's hand", () => watch.Up == "egg", 1f);
        h.Tap("tap the second egg", new EggPoint());
        watch.Until("the second bird hatches", PlayConditions.Bird(1, 2), 5f);
        // The merging hint is due now, but the second bird's hand is up: it waits its turn.
        watch.For("the second bird's hand stays alone", 4f);
        h.Check("the second bird's hand is up", "bird", watch.Up);
        // A tap on the other bird does what the hand asks just as well.
        var other = h.Board.Birds().Single(b => b != Hinted_Bird(h));
        h.ClickScreen(h.WorldToScreen(PlayBoard.BodyOf(other)));
        watch.Until("the merging hand", () => watch.Up == "merge", 1f);

        // Eggs keep coming and hatching, up to a full floor of breed-1 birds: still the one hand.
        for (int egg = 3; egg <= 5; egg++)
        {
            watch.Until($"egg {egg}", PlayConditions.Egg);
            h.Tap($"tap egg {egg}", new EggPoint());
            // Waits until the board holds as many breed-1 birds as eggs tapped so far, so the
            // third egg must give a third bird.
            watch.Until($"bird {egg}", PlayConditions.Bird(1, egg), 5f);
        }
        // Frees the nests taken by eggs. Place gives null when the bird could not be put in, so
        // the loop below tries again every 0.3 s.
        h.ClearEggs();
        while (h.Board.Place(1, null, 1) == null) watch.For("a bird put in", 0.3f);
        watch.For("a full floor settles", 3f);
        h.Check("the merging hand strokes alone", "merge", watch.Up);

        var (nestA, birdA) = h.Birds()[0];
        var (nestB, _) = h.Birds()[1];
        h.Carry(birdA, nestB);
        watch.Until("the merge opens the new-bird dialog", PlayConditions.Ui("New_Bird_Dialog"), 3f);
        h.Check("the merging hand is gone", null, watch.Up);
        h.Click((RectTransform)UI_Manager.Instance!.New_Bird_Dialog!.transform);
        watch.For("birds hatch after the merge", 6f);
        _ = nestA;

        // The first five entries fix the order of the tutorial. Anything after the merge may only
        // be the quick tap hand, and having none at all also passes.
        Assert.Equal(["egg", "bird", "egg", "bird", "merge"], watch.Came_Up.Take(5));
        Assert.All(watch.Came_Up.Skip(5), kind => Assert.Equal("quick tap", kind));
        Assert.Equal(2, Tutorial_Manager.instance!.Egg_Hand_Count);
        Assert.Equal(2, Tutorial_Manager.instance!.Bird_Hand_Count);
    }

    [Fact]
    public void A_bird_above_breed_one_never_shows_a_visible_hand()
    {
        using var h = GameHarness.Start();
        var p = new Play(h);
        h.StepSeconds(1f);
        p.ClearEggs();
        var bird = p.Place(1, 4, 2);
        // The bird does take part in the tutorial; only the drawing of its hand is switched off,
        // which is why the renderer is checked and not the status.
        Assert.True(bird.Tutorial_Status);
        Assert.False(bird.Hand_Renderer!.enabled);
    }

    /// <summary>
    /// Merges two birds of breed 5 on the first floor to open the second. The 1.5 s wait lets the
    /// new-bird dialog come up, and it is left open for the caller to close.
    /// </summary>
    static void ReachSecondFloor(Play p)
    {
        p.ClearEggs();
        var a = p.Place(1, 0, 5);
        p.Place(1, 1, 5);
        p.Carry(a, p.Nest(1, 1));
        p.H.StepSeconds(1.5f);
    }

    [Fact]
    public void The_second_floor_starts_the_scroll_step_the_tree_rises_by_ten_and_back_then_the_hand_shows()
    {
        var p = Play.Started();
        using var h = p.H;
        ReachSecondFloor(p);
        var tree = Game_Controller.instance!.Ultimate_Parent!.transform;
        Assert.Equal(0f, tree.position.Y, 2);
        h.Click((RectTransform)UI_Manager.Instance!.New_Bird_Dialog!.transform);
        var t = Keys.instance!.Get_Tutorial_Properties();
        Assert.True(t.Sroll_Status);
        Assert.True(t.Spin_Wheel);
        // Records the peak of the tree and when it came. The rise should top out at 10 after about
        // 2 s and be undone by about 4 s; the hand must stay hidden until 3.9 s and be up when the
        // loop ends at about 4.2 s.
        float highest = 0, highestAt = 0;
        for (float time = 0; time < 4.2f; time += GameHarness.FrameTime)
        {
            h.Step();
            if (tree.position.Y > highest) { highest = tree.position.Y; highestAt = time; }
            if (time < 3.9f) Assert.False(Tutorial_Manager.instance!.Scroll_Hand!.activeSelf);
        }
        Assert.Equal(10f, highest, 1);
        Assert.InRange(highestAt, 1.9f, 2.1f);
        Assert.Equal(0f, tree.position.Y, 1);
        Assert.True(Tutorial_Manager.instance!.Scroll_Hand!.activeSelf);

        // A restart while the hand is due shows it again; a press on the tree puts it away for good.
        h.Restart();
        h.StepSeconds(0.5f);
        Assert.True(Tutorial_Manager.instance!.Scroll_Hand!.activeSelf);
        h.ClickScreen(new Vector2(60, 480));
        Assert.False(Tutorial_Manager.instance!.Scroll_Hand!.activeSelf);
        Assert.Contains(h.AnalyticsEvents(), e => e.ToString().Contains("3"));
        h.Restart();
        // The hand staying hidden after a second restart shows that putting it away was saved and
        // not just held in memory.
        h.StepSeconds(0.5f);
        Assert.False(Tutorial_Manager.instance!.Scroll_Hand!.activeSelf);
    }
}
