using Plumora.Engine.Core;
using Plumora.Game.ads;
using Plumora.Game.board;
using Plumora.Game.economy;
using Plumora.Game.progression;
using Plumora.Game.ui;
using Plumora.Testing;

namespace Plumora.Game.Tests.ads;

/// <summary>The game's video offers brought on screen as a player meets them, and what each pays.</summary>
public static class OfferScenes
{
    public static double Total => Save_Values.instance!.Get_Total_Money().Purge();
    static UI_Manager Hud => UI_Manager.Instance!;

    public static RewardButton[] AllOffers(GameHarness h) => h.World.FindObjectsOfType<RewardButton>(includeInactive: true).ToArray();

    /// <summary>One offer: how to bring it on screen, its reward button, and what a watched video pays.</summary>
    public sealed record OfferCase(string Name, Func<GameHarness, RewardButton> Open, Func<GameHarness, double> Settle, string? TapName = null)
    {
        public override string ToString() => Name;
    }

    /// <summary>Half an hour away on 100 coins a second: the welcome-back dialog with its ×2 collect.</summary>
    public static RewardButton OpenOffline(GameHarness h)
    {
        Keys.instance!.Set_Per_Sec_Income(new Money(100));
        h.GoToBackground();
        h.MoveClock(TimeSpan.FromMinutes(30));
        h.ComeBack();
        h.StepSeconds(0.3f);
        Assert.True(Hud.OffLine_Earning_Dialog!.activeInHierarchy);
        return OfflineTimeManager.instance!.reward!;
    }

    public static RewardButton OpenLevelUp(GameHarness h)
    {
        for (int i = 0; i < 10; i++) Game_Controller.instance!.Increase_Level();
        h.Step();
        h.Click((RectTransform)Hud.Level_Up_Button!.transform);
        h.StepSeconds(1.1f);
        Assert.True(Level_Up_Reward.instance!.Is_Open);
        return Level_Up_Reward.instance.reward!;
    }

    public static RewardButton OpenBoost(GameHarness h)
    {
        h.Until("the boost offer shows", () => h.FindObject("Boost_Offer").activeInHierarchy, 21);
        return Increase_Factor_Handler.instance!.reward!;
    }

    /// <summary>The wheel's dialog; the wheel lets itself in when the game starts past the tutorial, so a game that did not may be restarted first.</summary>
    public static RewardButton OpenSpin(GameHarness h) => OpenSpin(h, restart: true);

    public static RewardButton OpenSpin(GameHarness h, bool restart)
    {
        if (restart)
        {
            h.Restart();
            h.StepSeconds(0.2f);
        }
        h.Click((RectTransform)Hud.Spin_Wheel_Parent!.transform);
        h.Step();
        Assert.True(Spin_Wheel_Handler.instance!.Is_Open);
        return Spin_Wheel_Handler.instance.reward!;
    }

    public static RewardButton OpenOwl(GameHarness h)
    {
        var owl = h.Until("an owl flies in", () => Owl_Bonus.instance!.Owl_In_View, o => o != null, 130)!;
        h.StepSeconds(1.2f);
        h.Click((RectTransform)owl.GetChild(0));
        h.Step();
        Assert.True(Owl_Bonus.instance!.Is_Open);
        return Owl_Bonus.instance.reward!;
    }

    /// <summary>The spin the video paid for turns, lands where the seed sends it, and its claim is taken.</summary>
    public static Func<GameHarness, double> SpinLanding(int sector) => h =>
    {
        var wheel = Spin_Wheel_Handler.instance!;
        h.Until("the needle reads a sector", () => wheel.Prize_Waiting, 8);
        Assert.Equal(sector, (int)wheel.my_value);
        h.Click((RectTransform)wheel.Claim_Btn!.transform);
        h.Step();
        return Spin_Wheel_Handler.Is_Speed_Sector(sector) ? Synchronizer.Speed : Total;
    };
}
