/*
 * Plays the game up to the moments that report something and looks for the resulting lines in the
 * analytics file. An EventCase holds how to start, what to play and which lines must follow; the
 * theory runs it in that order and finds the lines with Of, by service, kind and name. Names are
 * compared exactly, so doubled or trailing spaces and uneven spellings in the expected strings are
 * part of the check and must not be tidied. The separate facts look further, at values, parameters
 * and counts.
 */
using System.Text.Json;
using Plumora.Engine.Core;
using Plumora.Game.ads;
using Plumora.Game.analytics;
using Plumora.Game.birds;
using Plumora.Game.board;
using Plumora.Game.economy;
using Plumora.Game.play;
using Plumora.Game.Tests.ads;
using Plumora.Game.Tests.ui;
using Plumora.Game.ui;
using Plumora.Platform.Ads;
using Plumora.Testing;
using Xunit;
using static Plumora.Game.Tests.upgrades.Upgrades;

namespace Plumora.Game.Tests.analytics;

/// <summary>Every event the game reports, found by its exact name in analytics.jsonl after the play that makes it.</summary>
public class EveryEventTests
{
    /// <summary>One line of the file: its service, its kind, and its name (a level's name, or a progression's first string).</summary>
    public readonly record struct Line(string Service, string Kind, string Name)
    {
        /// <summary>
        /// The quotes make trailing spaces visible in the failure message, as in 'Level Completed
        /// '.
        /// </summary>
        public override string ToString() => $"{Service}/{Kind} '{Name}'";
    }

    /// <summary>
    /// Start creates the game and the theory disposes of it. Lines is a minimum: further events
    /// written during the play do not fail the case.
    /// </summary>
    public sealed record EventCase(string Trigger, Func<GameHarness> Start, Action<GameHarness> Steps, Line[] Lines)
    {
        /// <summary>
        /// Names the case in the test run by its trigger, where a record would otherwise print all
        /// its members, delegates included.
        /// </summary>
        public override string ToString() => Trigger;
    }

    static Line Design(string name) => new("game-analytics", "design", name);
    /// <summary>
    /// Only the first string of a progression is given here, so what follows it in the event goes
    /// unchecked unless a test reads the raw member.
    /// </summary>
    static Line Progression(string first) => new("game-analytics", "progression", first);
    static Line App(string name) => new("app-events", "event", name);
    static Line Custom(string name) => new("answers", "custom", name);
    static Line LevelStart(string name) => new("answers", "level-start", name);
    static Line LevelEnd(string name) => new("answers", "level-end", name);
    /// <summary>What <c>LogScreen</c> sends: the same name to all three services.</summary>
    static Line[] Screen(string name) => [Design(name), App(name), Custom(name)];
    static Line Crash(string name) => new("crash-reporter", "exception", name);

    /// <summary>
    /// Gives the matching events in the order AnalyticsEvents returns them, or an empty list. An
    /// event without a service or kind makes GetProperty throw, so a malformed line fails the test
    /// instead of being passed over.
    /// </summary>
    internal static List<JsonElement> Of(GameHarness h, Line line) => h.AnalyticsEvents().Where(e =>
        e.GetProperty("service").GetString() == line.Service && e.GetProperty("kind").GetString() == line.Kind && NameOf(e) == line.Name).ToList();

    /// <summary>
    /// Takes the first of name, level and progression that the event has. For example, a
    /// progression of ["Game Start", ...] gives "Game Start". An event with none of them gives
    /// null, which equals no expected name.
    /// </summary>
    static string? NameOf(JsonElement e) =>
        e.TryGetProperty("name", out var n) ? n.GetString()
        : e.TryGetProperty("level", out var l) ? l.GetString()
        : e.TryGetProperty("progression", out var p) ? p[0].GetString()
        : null;

    static GameHarness Past_Tutorial() => GameHarness.StartPastTutorial();

    // ---- the plays ----

    static void Merge_Twins(GameHarness h)
    {
        // Two birds of breed 1 stand in neighbouring nests, and carrying one onto the other makes
        // breed 2, hence the event "Merged Bird Id 2". The second stepped at the end lets the
        // merge finish before the file is read.
        h.ClearEggs();
        var a = h.PutBird(1, 0, 1);
        h.PutBird(1, 1, 1);
        h.Carry(a, h.Nest(1, 1));
        h.StepSeconds(1f);
    }

    /// <summary>
    /// Gives the bird whose hand is up, or null while there is none. Hand is only looked at once
    /// Tutorial_Status is true, since a bird outside the tutorial may have none.
    /// </summary>
    static Bird? Hinted_Bird(GameHarness h) => h.Board.Birds().FirstOrDefault(b => b.Tutorial_Status && b.Hand!.activeSelf);

    /// <summary>A new player's first minutes: the egg hands, the bird hand, the merging hand.</summary>
    static void Tutorial_Walk(GameHarness h)
    {
        // The waits have to stay in this order, because each stage of the tutorial only opens
        // after the one before has been followed; Until gives the game time to reach it.
        h.Until("the first egg lands", PlayConditions.Egg, 30);
        h.Tap("tap the first egg", new EggPoint());
        h.Until("the first bird's hand", () => Hinted_Bird(h) != null, 5);
        h.ClickScreen(h.WorldToScreen(PlayBoard.BodyOf(Hinted_Bird(h)!)));
        h.Until("the second egg lands", PlayConditions.Egg, 30);
        h.Tap("tap the second egg", new EggPoint());
        h.Until("the second bird", PlayConditions.Bird(1, 2), 5);
        h.StepSeconds(1f);
        // Presses all the birds, so the walk need not know which one carries the hand at this
        // point.
        foreach (var (_, bird) in h.Birds()) h.ClickScreen(h.WorldToScreen(PlayBoard.BodyOf(bird)));
        // The walk ends as soon as the merging hand is up. No merge is made, so the merging event
        // must have been written by then.
        h.Until("the merging hand", () => Tutorial_Manager.instance!.Current_Merge_Bird_Hand, 5);
    }

    /// <summary>The first bird of floor 2, the tree's rise and fall, then a press on the tree where the scroll hand shows.</summary>
    static void Scroll_Hand(GameHarness h)
    {
        h.ClearEggs();
        // Two birds of breed 5 merge into breed 6, the first of floor 2. That opens the new-bird
        // dialog, which is clicked away before the wait for the scroll hand begins.
        var a = h.PutBird(1, 0, 5);
        h.PutBird(1, 1, 5);
        h.Carry(a, h.Nest(1, 1));
        h.StepSeconds(1.5f);
        h.Click((RectTransform)UI_Manager.Instance!.New_Bird_Dialog!.transform);
        h.Until("the scroll hand", () => Tutorial_Manager.instance!.Scroll_Hand!.activeSelf, 6);
        h.StepSeconds(0.2f);
        h.ClickScreen(new System.Numerics.Vector2(60, 480));
    }

    static void Buy_First_Breed(GameHarness h)
    {
        h.ClearEggs();
        // SetCoins has to answer null, so a problem with the amount stops the play here and not at
        // the shop. The 5000 coins cover the first price of 560.
        Assert.Null(h.Board.SetCoins(new Money(5000)));
        h.Click((RectTransform)h.FindObject("Bird_Shop_Button").transform);
        h.Step(2);
        var row = UI_Manager.Instance!.Birds_Upgrades_Scroll_Bar_Parent!.transform.GetChild(0);
        // The buy button is found by position: first row, its first child, then the third child of
        // that. Reordering the row's children makes this press something else.
        h.Click((RectTransform)row.GetChild(0).GetChild(2));
        h.Step();
    }

    static Action<GameHarness> Buy_Upgrade(string row) => h =>
    {
        // The highest breed and the coins are set before the upgrades are opened, so the row is
        // bought from that state. Update_Money gets zero, which lets the display follow the new
        // total without adding coins.
        K.Set_Current_Hightest_Creature(3);
        SetCoins(50000);
        UI_Manager.Instance!.Update_Money(new Money(0));
        Open(h);
        Buy(h, row);
    };

    /// <summary>A video offer opened and its video watched to the end, on Wren Ads alone.</summary>
    static EventCase Video(string trigger, Func<GameHarness, RewardButton> open, string name, string? tap = null)
    {
        // Filled in when Start runs and read when Steps runs, because the steps are handed only
        // the harness. Calling Steps without Start would find null here.
        ScriptedAds? ads = null;
        return new(trigger, () => (ads = RewardedOfferTests.Only("Wren Ads")).Start(), h =>
        {
            var reward = open(h);
            h.Click((RectTransform)(tap is { } button ? h.FindObject(button) : reward.child!).transform);
            h.Step();
            ads!.Screen.End(AdViewEnd.Watched);
            h.Step();
        }, Screen(name));
    }

    static EventCase Broken_Interstitial()
    {
        // Shared between Start and Steps in the same way as in Video, so the case can reach the
        // scripted screen after the game has started.
        ScriptedAds? ads = null;
        return new("an interstitial's screen breaks while showing", () => (ads = new ScriptedAds()).Start(), _ =>
        {
            // Set once the game is running, so the start itself is not disturbed. The second ask
            // reaches the broken screen, and its exception must be caught and reported as
            // "showAdnetwork"; if it escaped ShowSequence, the play would fail.
            ads!.Screen.FailWith = new InvalidOperationException("the screen broke");
            // The first ask of the sequence is skipped.
            TevraSdk.Instance!.ShowSequence(0);
            TevraSdk.Instance!.ShowSequence(0);
        }, [Crash("showAdnetwork")]);
    }

    static void Tap(GameHarness h, string button)
    {
        h.Click((RectTransform)h.FindObject(button).transform);
        h.Step();
    }

    /// <summary>
    /// Read from the game, so the expected level-start name follows when the version changes.
    /// </summary>
    static readonly string Version = PlumoraGame.Version;

    /// <summary>
    /// Nothing is started while the table is built; the cases hold delegates, so every play gets a
    /// game of its own. In the shop case the price rises from 560 to 644, which is 560 x 1.15, and
    /// both prices are part of an event's name. Other names carry the level or floor, so changing a
    /// start level or the play changes the strings expected beside it.
    /// </summary>
    public static TheoryData<EventCase> Events() => new()
    {
        new("the game starts", Past_Tutorial, _ => { },
            [Progression("Game Start"), App("Game Start "), LevelStart("Plumora V(" + Version + ")")]),
        new("a merge reaches a new highest breed", Past_Tutorial, Merge_Twins, Screen("Merged Bird Id 2")),
        new("the tutorial's egg, bird and merging hands are followed", () => GameHarness.Start(), Tutorial_Walk,
        [
            Design("Tutorial:Egg:Hand:Click:Event"), App("Tutorial Egg Hand Click Event  "), Custom("Tutorial Egg Hand Click Event  "),
            Design("Tutorial:Bird:Hand:Click:Event"), App("Tutorial Bird Hand Click Event"), Custom("Tutorial Bird Hand Click Event"),
            Design("Tutorial:Merging:Hand:Click:Event"), App("Tutorial Merging Hand Click Event"), Custom("Tutorial Merging Hand Click Event"),
        ]),
        new("the scroll hand is pressed away", Past_Tutorial, Scroll_Hand,
            [Design("Tutorial:Scroll:Hand:Click:Event"), App("Tutorial Scroll Hand Click Event"), Custom("Tutorial Scroll Hand Click Event")]),
        new("a bird of breed 1 is bought in the shop", Past_Tutorial, Buy_First_Breed,
        [
            Design("Buy_Birds:Bird_Number"), Design("Buy_Birds:Bird_Number1 Before:Buy_Value 560"),
            Design("Buy_Birds:Bird_Number1 After:Buy_Value 644"), App("Buy_Birds_Upgrade"),
        ]),
        new("the egg time upgrade is bought", Past_Tutorial, Buy_Upgrade("Egg_Creation"),
            [Design("Egg_Appearing_Upgrade:Before :Buy_Egg_Creation_Time: "), Design("Egg_Appearing_Upgrade:After :Buy_Egg_Creation_Time: "), App("Egg_Appearing_Upgrade")]),
        new("the offline time upgrade is bought", Past_Tutorial, Buy_Upgrade("Offline_Earning"),
            [Design("Offline_Earning_Time_Upgrade:Before: Offline_Time: "), Design("Offline_Earning_Time_Upgrad:After: Offline_Time: "), App("Offline_Earning_Time_Upgrade")]),
        new("the auto merger is bought", Past_Tutorial, Buy_Upgrade("Auto_Merger"),
            [Design("Auto_Merger_Upgrade:Before: Auto_Merger_Time: "), Design("Auto_Merger_Upgrade:After: Auto_Merger_Time: "), App("Auto_Merger_Upgrade")]),
        new("the egg's breed upgrade is bought", Past_Tutorial, Buy_Upgrade("Minimum_Creature"),
            [Design("Creature_in_the_Egg_Upgrade:Before: Creature_in_the_Egg_id: "), Design("Creature_in_the_Egg_Upgrade:After: Creature_in_the_Egg_id: "), App("Creature_in_the_Egg_Upgrade")]),
        new("a level-up is taken", () => RateUsTests.At_Level(1), RateUsTests.Take_Level_Up,
            [Progression("Unlocked Floor  1Level Completed "), App("Level Completed  "), LevelEnd("Level Completed:  1")]),
        Video("a video for a spin is watched", OfferScenes.OpenSpin, "Rewarded Spin"),
        Video("a video for the offline pay is watched", OfferScenes.OpenOffline, "Rewarded Offline Earning x5"),
        Video("a video for the level-up reward is watched", OfferScenes.OpenLevelUp, "Rewarded Level_Up x3"),
        Video("a video for the owl is watched", OfferScenes.OpenOwl, "Rewarded Owl x2"),
        Video("a video for the speed boost is watched", OfferScenes.OpenBoost, "Rewarded x2 Speed", "Game_Boost"),
        new("rate-us: yes, then not now", () => RateUsTests.At_Level(4), h =>
        {
            // The first level-up brings the question whether the player likes the game. Answering
            // yes makes the next level-up ask for the rating, so two level-ups are needed to reach
            // Rate_Me_No.
            RateUsTests.Take_Level_Up(h);
            Tap(h, "Like_Yes");
            RateUsTests.Take_Level_Up(h);
            Tap(h, "Rate_Me_No");
        }, [.. Screen("Like Plumora Yes"), .. Screen("5 Star No")]),
        new("rate-us: no", () => RateUsTests.At_Level(4), h =>
        {
            RateUsTests.Take_Level_Up(h);
            Tap(h, "Like_No");
        }, Screen("Like Plumora No")),
        new("rate-us: rate it", () => RateUsTests.At_Level(4), h =>
        {
            // Stands for a yes given earlier, so a single level-up leads straight to the rating
            // question.
            Rate_Us_Handler.instance!.Set_doyoulike_yes_no(1);
            RateUsTests.Take_Level_Up(h);
            Tap(h, "Rate_Me_Yes");
        }, Screen("5 Star Yes")),
        new("the door's level reports (no caller in the game)", Past_Tutorial, _ =>
        {
            // The report for level 4 also announces the next one, 4 + 1 = 5, so this one call must
            // produce two progressions and an app event.
            TevraSdk.Instance!.LogLevelUp(4);
            TevraSdk.Instance!.LogLevelFail(3);
        }, [Progression("Level Completed 4"), Progression("Level Start 5"), App("Level Up 4"), Progression("Level Fail3"), App("Level Fail 3")]),
        Broken_Interstitial(),
        new("the native ad throws while loading", () =>
        {
            var ads = new ScriptedAds();
            ads.Heron.NativeFailsWith = new InvalidOperationException("no native today");
            return ads.Start();
        }, _ => { }, [Crash("FB Native LoadAd() ")]),
    };

    [Theory]
    [MemberData(nameof(Events))]
    public void Each_event_is_in_the_analytics_file_by_its_exact_name_after_the_play_that_makes_it(EventCase play)
    {
        using var h = play.Start();
        play.Steps(h);
        // Collects all absent lines before failing, so one run shows everything that is missing
        // beside what was written. Only presence is checked; an event written twice still passes.
        var missing = play.Lines.Where(line => Of(h, line).Count == 0).ToList();
        Assert.True(missing.Count == 0, "missing: " + string.Join("; ", missing) + "\nwritten:\n"
            + string.Join("\n", h.AnalyticsEvents().Select(e => $"{e.GetProperty("service")}/{e.GetProperty("kind")} '{NameOf(e)}'")));
    }

    /// <summary>
    /// Gives the member as JSON text, which keeps types apart: a string comes back with its quotes,
    /// a number without them, and an empty value as null.
    /// </summary>
    static string Raw(JsonElement e, string member) => e.GetProperty(member).GetRawText();

    [Fact]
    public void A_level_1200_completion_with_two_floors_open_names_floor_2_then_the_words_and_scores_1200()
    {
        // Level 1200 tells the two ways of writing it apart: the progression shortens it to
        // "1.2K", while the app event and the level-end score carry the plain 1200.
        using var h = RateUsTests.At_Level(1200);
        // The floors are opened before the level-up is taken, because the event's name and
        // parameters carry the number of open floors at that moment.
        h.OpenFloors(2);
        RateUsTests.Take_Level_Up(h);
        // Read after the level-up has been taken, so the events are expected to report the total
        // as it stands once that is done.
        var total = Save_Values.instance!.Get_Total_Money().ToString();

        var progression = Assert.Single(Of(h, Progression("Unlocked Floor  2Level Completed ")));
        Assert.Equal($"[\"Unlocked Floor  2Level Completed \",\"1.2KTotal_Coins  {total}\"]", Raw(progression, "progression"));
        Assert.Equal("\"Complete\"", Raw(progression, "status"));
        var app = Assert.Single(Of(h, App("Level Completed  ")));
        Assert.Equal("1200", Raw(app, "valueToSum"));
        Assert.Equal($"{{\"Unlocked Floor  \":2,\"Total Income\":\"{total}\"}}", Raw(app, "parameters"));
        var end = Assert.Single(Of(h, LevelEnd("Level Completed:  1200")));
        Assert.Equal(("1200", "null"), (Raw(end, "score"), Raw(end, "success")));
    }

    [Fact]
    public void The_first_breed_bought_reports_bird_1_with_the_price_paid_and_its_new_price_as_the_shop_shows_them()
    {
        using var h = Past_Tutorial();
        Buy_First_Breed(h);
        var design = Assert.Single(Of(h, Design("Buy_Birds:Bird_Number")));
        Assert.Equal("1", Raw(design, "value"));
        var app = Assert.Single(Of(h, App("Buy_Birds_Upgrade")));
        Assert.Equal("1", Raw(app, "valueToSum"));
        // Compared as raw text, so the order of the members and the spaces at the end of their
        // names count. The bird's number goes out as a number, but the prices as strings.
        Assert.Equal("""{"Buy_Birds Bird_Number ":1,"Buy_Birds Bird_Number1 Before Buy_Value ":"560","Buy_Birds Bird_Number1 After Buy_Value ":"644"}""",
            Raw(app, "parameters"));
    }

    [Fact]
    public void The_launch_reports_game_start_to_the_progression_twice_and_ids_outside_the_tables_send_nothing()
    {
        using var h = Past_Tutorial();
        // The theory above only proves that the event is there; this count fixes that it is sent
        // twice.
        Assert.Equal(2, Of(h, Progression("Game Start")).Count);
        // The total number of events is compared, not a name, so anything at all sent by the calls
        // below would be noticed.
        int before = h.AnalyticsEvents().Count;
        var analytics = My_Game_Analytics.instance!;
        // The ids 4 and -1 try both ends, past the last known id and below zero. Neither may
        // throw, so an unknown id is dropped without disturbing the caller.
        analytics.Tutorial(4);
        analytics.Tutorial(-1);
        analytics.Non_Birds_Upgrade(4, 1f, new Money(10));
        analytics.Rate_Us(2);
        Assert.Equal(before, h.AnalyticsEvents().Count);
    }
}
