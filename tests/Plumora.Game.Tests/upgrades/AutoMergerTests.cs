using Plumora.Game.board;
using Plumora.Game.play;
using Plumora.Game.ui;
using Plumora.Game.upgrades;
using Plumora.Testing;
using static Plumora.Game.Tests.upgrades.Upgrades;

namespace Plumora.Game.Tests.upgrades;

public class AutoMergerTests
{
    static AutoMerger_Handler Merger => Game_Controller.instance!.Get_AutoMerger_Handler()!;

    /// <summary>A game whose auto merger was bought before (period 8 s, switched on), with floor 1 cleared of eggs.</summary>
    static GameHarness Unlocked(params (int floor, int nest, int breed)[] birds)
    {
        var h = GameHarness.StartPastTutorial(h => K.Set_Auto_Merger_Lock_Status(1));
        h.OpenFloors(2);
        h.ClearEggs();
        foreach (var (floor, nest, breed) in birds) h.PutBird(floor, nest, breed);
        return h;
    }

    static int[] Breeds(GameHarness h, int floor) => h.Birds().Where(b => b.nest.transform.parent == h.Floor(floor).transform).Select(b => b.bird.id).OrderBy(i => i).ToArray();

    static void Hatch(GameHarness h)
    {
        h.ClearEggs();
        int free = Array.FindIndex(h.Floor(1).Nests, n => Plumora.Game.economy.Save_Values.Find_Child(n) == null);
        h.LayEgg(1, free);
        h.Tap("tap the egg", new EggPoint());
        h.StepSeconds(1.5f);
    }

    [Fact]
    public void The_first_purchase_unlocks_it_switched_on_and_restarts_the_countdown_from_the_new_period()
    {
        using var h = GameHarness.StartPastTutorial();
        var widget = UI_Manager.Instance!.Auto_Merger_Obj!;
        Assert.False(widget.activeSelf);
        SetCoins(600);
        Open(h);
        Buy(h, "Auto_Merger");
        Assert.True(widget.activeInHierarchy);
        Assert.Equal((1, 1), (K.Get_Auto_Merger_Lock_Status(), K.Get_Auto_Merger_On_Off()));
        Assert.Equal((true, false), (h.FindObject("On").activeSelf, h.FindObject("Off").activeSelf));
        Assert.False(Merger.Stop);
        Assert.Equal(7.8f, Merger.timeLeft, 0.05f);
    }

    [Fact]
    public void It_merges_a_first_floor_pair_after_one_period_and_never_a_pair_on_another_floor()
    {
        using var h = Unlocked((1, 0, 2), (1, 3, 2), (2, 0, 7), (2, 1, 7));
        h.StepSeconds(7.6f);
        Assert.Equal(new[] { 2, 2 }, Breeds(h, 1));
        Assert.InRange(UI_Manager.Instance!.Auto_Merger_Bar!.fillAmount, 0.9f, 1f);
        h.StepSeconds(1.6f);
        Assert.Equal(new[] { 3 }, Breeds(h, 1));
        Assert.Equal(3, h.BirdIn(1, 3)!.id);
        Assert.Null(h.BirdIn(1, 0));
        Assert.False(Merger.Mergering_Time);

        // Two more periods: nothing left to pair on floor 1, and floor 2's pair stays apart.
        h.StepSeconds(17f);
        Assert.Equal(new[] { 7, 7 }, Breeds(h, 2));
        Assert.True(Merger.Mergering_Time);
    }

    static void OpenGift(GameHarness h, int breed)
    {
        int free = Array.FindIndex(h.Floor(1).Nests, n => Plumora.Game.economy.Save_Values.Find_Child(n) == null);
        Creature_Gift_Manager.instance!.Generate_Gift(h.Floor(1).Nests[free], breed, 1);
        h.StepSeconds(1f);
        var click = h.Floor(1).Nests[free].GetComponentInChildren<Plumora.Game.eggs.Egg_Click>()!;
        h.PressWorld(click.transform.position);
        h.ReleaseWorld(click.transform.position);
        h.StepSeconds(1.5f);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void With_no_pair_it_waits_full_and_a_hatch_or_a_gift_forming_a_pair_merges_at_once(bool gift)
    {
        using var h = Unlocked((1, 0, 3), (1, 1, 4), (1, 2, 1));
        h.StepSeconds(8.2f);
        Assert.True(Merger.Mergering_Time);
        float left = Merger.timeLeft;
        h.StepSeconds(3f);
        Assert.Equal(left, Merger.timeLeft);
        Assert.Equal(1f, UI_Manager.Instance!.Auto_Merger_Bar!.fillAmount, 0.01f);
        Assert.Equal(new[] { 1, 3, 4 }, Breeds(h, 1));

        if (gift) OpenGift(h, 1);
        else Hatch(h);
        Assert.Equal(new[] { 2, 3, 4 }, Breeds(h, 1));
        Assert.DoesNotContain(h.Floor(1).Nests, n => Plumora.Game.economy.Save_Values.Find_Child(n)?.tag == "Gift_Parent");
        Assert.False(Merger.Mergering_Time);
        Assert.InRange(Merger.timeLeft, 6f, 8f);
    }

    [Fact]
    public void Paused_while_pending_it_stays_pending_and_after_resuming_the_next_hatch_merges()
    {
        using var h = Unlocked((1, 0, 3), (1, 1, 1));
        h.StepSeconds(8.2f);
        Assert.True(Merger.Mergering_Time);

        h.Tap("switch it off", new UiPoint("On"));
        Assert.True(Merger.Stop);
        Assert.Equal(0, K.Get_Auto_Merger_On_Off());
        Assert.Equal((false, true), (h.FindObject("On").activeSelf, h.FindObject("Off").activeSelf));
        Hatch(h);
        Assert.Equal(new[] { 1, 1, 3 }, Breeds(h, 1));
        Assert.True(Merger.Mergering_Time);

        h.Tap("switch it on", new UiPoint("Off"));
        Assert.False(Merger.Stop);
        Assert.Equal(1, K.Get_Auto_Merger_On_Off());
        Assert.True(Merger.Mergering_Time);
        Hatch(h);
        Assert.Equal(new[] { 1, 2, 3 }, Breeds(h, 1));
    }

    [Fact]
    public void At_game_speed_2_the_8_s_countdown_takes_4_s()
    {
        using var h = Unlocked((1, 0, 3));
        Synchronizer.instance!.Game_Speed = 2f;
        Merger.Reset_Time();
        h.StepSeconds(2f);
        Assert.Equal(0.5f, UI_Manager.Instance!.Auto_Merger_Bar!.fillAmount, 0.02f);
        float took = 2f + h.Until("the period ends", () => Merger.Mergering_Time, 4f);
        Assert.Equal(4f, took, 0.05f);
    }

    [Fact]
    public void A_restart_restores_the_stored_switch_and_replaying_an_action_does_not_toggle_it()
    {
        using var h = Unlocked((1, 0, 3));
        h.Tap("switch it off", new UiPoint("On"));
        h.Restart();
        h.StepSeconds(2f);
        Assert.True(Merger.Stop);
        Assert.Equal((false, true), (h.FindObject("On").activeSelf, h.FindObject("Off").activeSelf));
        Assert.Equal(8f, Merger.timeLeft);

        Merger.Switch_Off();
        Merger.Switch_Off();
        Assert.True(Merger.Stop);
        Assert.Equal(0, K.Get_Auto_Merger_On_Off());
        Merger.Switch_On();
        Merger.Switch_On();
        Assert.False(Merger.Stop);
        Assert.Equal(1, K.Get_Auto_Merger_On_Off());
    }
}
