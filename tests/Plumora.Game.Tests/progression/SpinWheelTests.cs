/*
 * Checks the prize wheel from its HUD button to the paid prize. Opened gives a game with the
 * dialog on screen, SpinToRead runs one seeded spin until a prize waits, and the tests then claim,
 * repeat taps or try to close. A spin moves from turning to a waiting prize to a claim, and
 * closing is refused until the claim is made. Even sectors give a timed speed boost and odd ones
 * give coins, so the two are checked in different ways.
 */
using System.Numerics;
using Plumora.Engine.Core;
using Plumora.Engine.Input;
using Plumora.Engine.Physics2D;
using Plumora.Game.board;
using Plumora.Game.economy;
using Plumora.Game.progression;
using Plumora.Game.Tests.birds;
using Plumora.Game.ui;
using Plumora.Testing;

namespace Plumora.Game.Tests.progression;

public class SpinWheelTests
{
    static Spin_Wheel_Handler Wheel => Spin_Wheel_Handler.instance!;
    static UI_Manager Hud => UI_Manager.Instance!;
    /// <summary>
    /// Kept as Money, so comparisons must go through Purge to get plain numbers.
    /// </summary>
    static Money Total => Save_Values.instance!.Get_Total_Money();
    static bool HudButtonShows => Hud.Spin_Wheel_Parent!.activeInHierarchy;
    static Transform Face => Wheel.Spin!.Wheel!;

    /// <summary>A game whose tutorial is done, restarted so the wheel's check at start lets it in, with the dialog opened from its HUD button.</summary>
    static GameHarness Opened()
    {
        var h = GameHarness.StartPastTutorial();
        h.Restart();
        h.StepSeconds(0.2f);
        Assert.True(HudButtonShows);
        h.Click((RectTransform)Hud.Spin_Wheel_Parent!.transform);
        h.Step();
        Assert.True(Wheel.Is_Open);
        return h;
    }

    /// <summary>A watched video's spin with the world's random seeded, run until the needle has read a sector; the angle the wheel stood at before the snap.</summary>
    static float SpinToRead(GameHarness h, int seed)
    {
        // Seeded right before the spin, so that no earlier draw shifts the sequence. The reward
        // handler is called directly, as if a video had been watched.
        h.World.Random = new Random(seed);
        Wheel.Spin_Reward_Given();
        float standing = Face.localRotation;
        // The condition also records: it stores the angle on each check until a prize waits. What
        // remains is the last angle before the snap starts to turn the wheel.
        h.Until("the needle reads a sector", () =>
        {
            if (!Wheel.Prize_Waiting) standing = Face.localRotation;
            return Wheel.Prize_Waiting;
        }, 6f);
        return standing;
    }

    /// <summary>
    /// The key is held for one step and let go for another, so a later call counts as a new press.
    /// </summary>
    static void Escape(GameHarness h)
    {
        h.World.Input.SetKey(KeyCode.Escape, true);
        h.Step();
        h.World.Input.SetKey(KeyCode.Escape, false);
        h.Step();
    }

    [Fact]
    public void The_hud_button_shows_only_once_the_tutorial_reaches_the_wheel()
    {
        using (var fresh = GameHarness.Start())
        {
            fresh.StepSeconds(0.5f);
            Assert.False(HudButtonShows);
            // The restart shows that merely starting the game a second time does not let the wheel
            // in.
            fresh.Restart();
            fresh.StepSeconds(0.2f);
            Assert.False(HudButtonShows);
        }

        // The scroll step of the second floor lets the wheel in at once, and for later runs.
        var p = Play.Started();
        using var h = p.H;
        Assert.False(HudButtonShows);
        p.ClearEggs();
        // Carrying one bird onto its equal leads to the New_Bird_Dialog. The button is still
        // hidden 1.5 s later and must show in the step after that dialog is clicked.
        var a = p.Place(1, 0, 5);
        p.Place(1, 1, 5);
        p.Carry(a, p.Nest(1, 1));
        h.StepSeconds(1.5f);
        Assert.False(HudButtonShows);
        h.Click((RectTransform)Hud.New_Bird_Dialog!.transform);
        h.Step();
        Assert.True(HudButtonShows);
        h.StepSeconds(4.5f);
        h.Click((RectTransform)Hud.Spin_Wheel_Parent!.transform);
        h.Step();
        Assert.True(Wheel.Is_Open);
        h.Restart();
        h.StepSeconds(0.2f);
        Assert.True(HudButtonShows);
    }

    /// <summary>
    /// One seed for each of the six sectors. The pairs hold only while the game draws random
    /// numbers in the same order after seeding; if that changes, new seeds must be found.
    /// </summary>
    public static TheoryData<int, int> Landings() => new()
    {
        // seed of the world's random → the sector the spin lands on, from a wheel standing at 0°
        { 7, 0 }, { 9, 1 }, { 2, 2 }, { 12, 3 }, { 14, 4 }, { 16, 5 },
    };

    [Theory]
    [MemberData(nameof(Landings))]
    public void A_spin_lands_on_a_sector_snaps_it_under_the_needle_and_the_claim_pays_its_prize(int seed, int sector)
    {
        using var h = Opened();
        // No video is ready: the spin offer stands greyed, saying why.
        Assert.True(h.FindObject("Disable").activeInHierarchy);
        Assert.False(Wheel.Video_Btn!.activeSelf);
        var before = Total;

        float standing = SpinToRead(h, seed);
        // Sector n rests under the needle at −60° × n, so adding 60° × n to the standing angle
        // gives the distance from its middle. A wheel standing at −110° is 10° off sector 2. Half
        // a sector is 30°, and 0.5° is allowed on top.
        Assert.Equal(sector, (int)Wheel.my_value);
        // The sector read is the one the needle stood over when the wheel stopped.
        Assert.InRange(MathF.Abs(needle.Wrap(standing + 60f * sector)), 0f, 30.5f);
        Assert.False(Wheel.Close_btn!.gameObject.activeSelf);

        // Gives the snap time to finish before the exact angle is read.
        h.StepSeconds(0.6f);
        Assert.Equal(needle.Wrap(-60f * sector), needle.Wrap(Face.localRotation), 2);
        var centre = Face.position;
        // The sectors are children named by their number. The won one must stand straight above
        // the centre, and the needle's tip must touch its collider and none of the other five.
        var won = Face.Find(sector.ToString())!;
        Assert.Equal(centre.X, won.position.X, 1);
        Assert.True(won.position.Y > centre.Y);
        var tip = h.FindObject("Needle_Tip").GetComponent<CircleCollider2D>()!;
        for (int i = 0; i < 6; i++)
            Assert.Equal(i == sector, tip.IsTouching(Face.Find(i.ToString())!.gameObject.GetComponent<CircleCollider2D>()!));
        Assert.True(Wheel.Claim_Btn!.gameObject.activeInHierarchy);

        h.Click((RectTransform)Wheel.Claim_Btn.transform);
        h.Step();
        Assert.False(Wheel.Is_Open);
        if (sector % 2 == 0)
        {
            // Whole-number division picks the entry: sectors 0, 2 and 4 give speeds 2, 1.5 and 3.
            // In the other branch sectors 1, 3 and 5 give 2000, 10000 and 50000.
            float factor = new[] { 2f, 1.5f, 3f }[sector / 2];
            Assert.Equal(before.Purge(), Total.Purge());
            Assert.Equal(factor, Synchronizer.Speed);
            Assert.False(Wheel.Spin_Wheel_Btn!.interactable);
            // Stops at 119.5 s and 120.5 s bracket a boost of 120 s. The spin button is locked
            // meanwhile and must be free again at the end.
            h.StepSeconds(119.5f, frameTime: 0.1f);
            Assert.Equal(factor, Synchronizer.Speed);
            h.StepSeconds(1f);
            Assert.Equal(1f, Synchronizer.Speed);
        }
        else
        {
            double prize = new[] { 2000d, 10000d, 50000d }[sector / 2];
            Assert.Equal(before.Purge() + prize, Total.Purge());
            Assert.Equal(1f, Synchronizer.Speed);
            Assert.True(Hud.Coins_Animation!.activeSelf);
        }
        Assert.True(Wheel.Spin_Wheel_Btn!.interactable);
    }

    [Fact]
    public void Repeated_taps_and_rewards_pay_one_prize_and_a_reward_with_the_dialog_shut_spins_in_view()
    {
        using var h = Opened();
        // The dialog is shut first, so the reward below has to open it again by itself.
        Escape(h);
        Assert.False(Wheel.Is_Open);
        var before = Total;

        h.World.Random = new Random(9);
        Wheel.Spin_Reward_Given();
        Assert.True(Wheel.Is_Open);
        h.StepSeconds(0.5f);
        // An unchanged reducer shows that the second reward did not start the running spin anew.
        float reducer = Wheel.Spin!.reducer;
        Wheel.Spin_Reward_Given();
        Assert.Equal(reducer, Wheel.Spin.reducer);
        Assert.True(Wheel.Spin.Turning);

        h.Until("the needle reads a sector", () => Wheel.Prize_Waiting, 6f);
        h.StepSeconds(0.6f);
        Assert.Equal(1, (int)Wheel.my_value);
        var claim = (RectTransform)Wheel.Claim_Btn!.transform;
        // The screen point is kept because the button may be gone after the first click. Two
        // clicks and two direct claims then try for one prize, the last of them 2 s later, when
        // the first claim is long done.
        var at = GameHarness.ScreenCenterOf(claim);
        h.ClickScreen(at);
        h.ClickScreen(at);
        Wheel.Claim();
        h.StepSeconds(2f);
        Wheel.Claim();
        Assert.Equal(before.Purge() + 2000, Total.Purge());
        Assert.Contains(h.Log.Entries, e => e.Message == "spin wheel: claim ignored, no prize waits");
    }

    [Fact]
    public void Closing_during_a_spin_or_before_the_claim_is_refused_and_the_prize_is_paid_once()
    {
        using var h = Opened();
        var before = Total;
        // Seed 12 lands on sector 3, which pays 10000.
        h.World.Random = new Random(12);
        Wheel.Spin_Reward_Given();
        h.StepSeconds(0.3f);
        // Both ways to close are tried during the spin, the key and the method; neither may shut
        // the dialog or stop the wheel.
        Escape(h);
        Wheel.Close();
        Assert.True(Wheel.Is_Open);
        Assert.True(Wheel.Spin!.Turning);

        h.Until("the needle reads a sector", () => Wheel.Prize_Waiting, 6f);
        // The wheel has stopped, but an unclaimed prize still blocks Escape.
        Escape(h);
        Assert.True(Wheel.Is_Open);
        Assert.True(Wheel.Claim_Btn!.gameObject.activeInHierarchy);
        h.Click((RectTransform)Wheel.Claim_Btn.transform);
        h.Step();
        Assert.Equal(before.Purge() + 10000, Total.Purge());

        // Opened again, the wheel stands where it stopped and can be closed.
        h.Click((RectTransform)Hud.Spin_Wheel_Parent!.transform);
        h.Step();
        // With the prize paid, the close button is back and the claim is hidden, so leaving now
        // must not change the total.
        Assert.True(Wheel.Close_btn!.gameObject.activeSelf);
        Assert.False(Wheel.Claim_Btn.gameObject.activeSelf);
        Escape(h);
        Assert.False(Wheel.Is_Open);
        Assert.Equal(before.Purge() + 10000, Total.Purge());
    }
}
