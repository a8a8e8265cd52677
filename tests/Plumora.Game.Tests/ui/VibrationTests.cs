using System.Numerics;
using Plumora.Engine.Core;
using Plumora.Engine.Physics2D;
using Plumora.Game.birds;
using Plumora.Game.board;
using Plumora.Game.economy;
using Plumora.Game.play;
using Plumora.Game.progression;
using Plumora.Game.ui;
using Plumora.Testing;
using Xunit;

namespace Plumora.Game.Tests.ui;

public class VibrationTests
{
    const int Merge_Touch = 2, Tap = 3;

    static readonly int[] LongBuzz = Enumerable.Repeat(Tap, 11).ToArray();

    static GameHarness Board()
    {
        var h = GameHarness.StartPastTutorial();
        h.ClearEggs();
        return h;
    }

    // The level-up reward owns the long buzz; its dialog is not in this scene yet, so a bare holder stands in.
    static void Add_Level_Up_Reward(GameHarness h) => new GameObject(h.World, "Level_Up_Reward").AddComponent<Level_Up_Reward>();

    static Vector2 Screen(GameHarness h, Bird b) => h.WorldToScreen(PlayBoard.BodyOf(b));

    static Vector2 EggScreen(GameHarness h)
    {
        h.LayEgg(1, 0);
        return h.WorldToScreen(Save_Values.Find_Child(h.Nest(1, 0))!.transform.GetChild(0).position);
    }

    static void FingerTap(GameHarness h, Vector2 at)
    {
        h.Touch(0, at);
        h.Step();
        h.Touch(0, at, down: false);
        h.Step();
    }

    static void Merge_Twins(GameHarness h, int breed)
    {
        var a = h.PutBird(1, 0, breed);
        h.PutBird(1, 1, breed);
        h.Carry(a, h.Nest(1, 1));
    }

    /// <summary>Two equal birds whose triggers overlap; the first joins the second when it is dropped on it.</summary>
    static void Trigger_Join(GameHarness h)
    {
        (Bird bird, Drag_Sprite drag) Make(string name)
        {
            var go = new GameObject(h.World, name);
            go.transform.position = new Vector3(0, -5, 0);
            var bird = go.AddComponent<Bird>();
            var drag = go.AddComponent<Drag_Sprite>();
            go.AddComponent<BoxCollider2D>();
            bird.id = 4;
            return (bird, drag);
        }
        var (_, dropped) = Make("Dropped");
        var (_, stays) = Make("Stays");
        dropped.gameObject.tag = "Joiner";
        dropped.Drop = true;
        stays.gameObject.AddComponent<Merge_Trriger>().Tag = "Joiner";
    }

    public static TheoryData<string, bool> Calls()
    {
        var data = new TheoryData<string, bool>();
        foreach (var name in Cases.Keys)
        {
            data.Add(name, true);
            data.Add(name, false);
        }
        return data;
    }

    // What the player does, and the buzzes it makes with vibration on.
    static readonly Dictionary<string, (Action<GameHarness> act, int[] buzzes)> Cases = new()
    {
        ["a mouse press on a bird"] = (h => h.ClickScreen(Screen(h, h.PutBird(1, 4, 3))), [Tap]),
        // The press buzzes, and the tap counted when the finger lifts buzzes again.
        ["a finger tap on a bird"] = (h => FingerTap(h, Screen(h, h.PutBird(1, 4, 3))), [Tap, Tap]),
        ["a mouse tap on an egg"] = (h => h.ClickScreen(EggScreen(h)), [Tap]),
        ["a second tap on a hatching egg"] = (h => { var at = EggScreen(h); h.ClickScreen(at); h.ClickScreen(at); }, [Tap, Tap]),
        ["a finger tap on an egg"] = (h => FingerTap(h, EggScreen(h)), [Tap]),
        // The press that picks the bird up, then the merge.
        ["a merge into a breed seen before"] = (h => { Keys.instance!.Set_Current_Hightest_Creature(5); Merge_Twins(h, 2); }, [Tap, Tap]),
        ["a merge into a new breed"] = (h => { Add_Level_Up_Reward(h); Merge_Twins(h, 1); }, [Tap, Tap, .. LongBuzz]),
        ["a join by triggers"] = (Trigger_Join, [Merge_Touch]),
    };

    [Theory]
    [MemberData(nameof(Calls))]
    public void Each_call_buzzes_its_pattern_and_nothing_at_all_with_vibration_off(string call, bool vibrationOn)
    {
        using var h = Board();
        Keys.instance!.Set_Vibration(vibrationOn ? 1 : 0);
        var (act, buzzes) = Cases[call];
        h.Vibrations.Clear();
        act(h);
        h.StepSeconds(3f);
        Assert.Equal(vibrationOn ? buzzes : [], h.Vibrations.Lengths);
    }

    [Fact]
    public void The_long_buzz_is_eleven_pulses_a_tenth_of_a_second_apart_after_a_tenth_of_a_second()
    {
        using var h = Board();
        Add_Level_Up_Reward(h);
        // Its holder may be hidden, as a closed dialog is: the buzz still plays.
        Level_Up_Reward.instance!.gameObject.SetActive(false);
        var start = h.Clock.GetUtcNow();
        My_Vibration.VibrateIt(2);
        h.StepSeconds(2f);

        var at = h.Vibrations.Buzzes.Select(b => (b.At - start).TotalSeconds).ToArray();
        Assert.Equal(LongBuzz, h.Vibrations.Lengths);
        for (int i = 0; i < at.Length; i++)
            Assert.InRange(at[i], 0.1 * (i + 1) - 0.001, 0.1 * (i + 1) + GameHarness.FrameTime + 0.001);
    }

    [Theory]
    [InlineData(2)]
    [InlineData(7)]
    [InlineData(-1)]
    public void Without_the_level_up_reward_the_long_buzz_plays_nothing(int pattern)
    {
        using var h = Board();
        Level_Up_Reward.instance = null; // the scene without it, whatever else it holds
        My_Vibration.VibrateIt(pattern);
        h.StepSeconds(2f);
        Assert.Empty(h.Vibrations.Buzzes);
    }
}
