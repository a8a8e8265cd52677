using System.Collections;
using System.Numerics;
using Plumora.Engine.Core;
using Plumora.Engine.Routines;
using Plumora.Engine.Tweening;
using Plumora.Engine.UI;
using Plumora.Game.ads;
using Plumora.Game.board;
using Plumora.Game.economy;
using Plumora.Game.ui;

namespace Plumora.Game.progression;

/// <summary>
/// The level-up reward dialog: each opening raises the reward and counts it up, and a claim pays
/// it (once, or three times after a video) and takes the level up. The dialog has no way out but
/// a claim, so opening it cannot be repeated to grow the reward. It also owns the long reward
/// buzz: after 0.1 s, eleven short pulses 0.1 s apart.
/// </summary>
public sealed class Level_Up_Reward : GameBehaviour
{
    [SceneStatic] public static Level_Up_Reward? instance;

    public const string CountTweenId = "Level_Up_Count";
    const int FeedbackPulses = 11;
    const int FeedbackPulseMilliseconds = 3;
    const float CountSeconds = 1f;
    const float ShowerSeconds = 2f;
    // Every third plain claim is followed by an interstitial.
    const int ClaimsPerInterstitial = 3;

    public Text? Coin_Currency_Text;
    public RectTransform? Dollar_Sign;
    public RectTransform? Claim, Claim2x, Disable;
    /// <summary>The video claim's offer: its watched video pays <see cref="Rewarded_Claim"/>.</summary>
    public RewardButton? reward;
    /// <summary>The suffix still to write after the counted number.</summary>
    public MoneyPrefix coef;
    /// <summary>The number shown now.</summary>
    public double final;
    /// <summary>The number the count-up reaches.</summary>
    public double totalMonay;
    /// <summary>Plain claims since the scene started.</summary>
    public int count;
    /// <summary>Openings of the dialog since the scene started.</summary>
    public int countDialogOpen;

    Keys K => Keys.instance ?? throw new InvalidOperationException("The state store component is missing from the scene.");
    UI_Manager Hud => UI_Manager.Instance ?? throw new InvalidOperationException("The HUD is missing from the scene.");
    Dialog? RewardDialog => Hud.LevelUpRewardDialog?.GetComponent<Dialog>();

    /// <summary>True while the dialog shows.</summary>
    public bool Is_Open => RewardDialog?.Is_Open == true;

    protected override void Awake() => instance = this;

    /// <summary>The level-up button: shows the dialog with its new reward; a dialog already open stays as it is.</summary>
    public void Open_Dialog()
    {
        var dialog = RewardDialog ?? throw new InvalidOperationException("The level-up reward dialog is missing from the scene.");
        if (dialog.Is_Open) return;
        dialog.Open();
        LevelUpReward();
    }

    /// <summary>An opening: raises the stored reward by this opening's share and counts the new amount up.</summary>
    public void LevelUpReward()
    {
        ButtonAvailibiltyCheck();
        var earning = K.Get_Level_Up_Earning();
        // A reward raised before the game was closed, and not claimed, is shown again as it is.
        if (K.Get_Level_Up_Reward_Raised() == 0)
        {
            countDialogOpen++;
            earning += earning / new Money(100) * Growth_Percent(countDialogOpen);
            Ctx.Log.Info("level up amount: " + earning);
            K.Set_Level_Up_Earning(earning);
            K.Set_Level_Up_Reward_Raised(1);
        }
        Count_Up(earning);
    }

    /// <summary>How much the <paramref name="opening"/>-th opening since the start adds, in percent.</summary>
    public static float Growth_Percent(int opening) => opening switch
    {
        <= 10 => 100f,
        <= 15 => 20f,
        <= 20 => 10f,
        _ => 1.1f,
    };

    void Count_Up(Money amount)
    {
        final = 0;
        coef = amount.moneyPrefix;
        totalMonay = amount.value;
        int suffix = (int)coef;
        if (suffix >= 4)
        {
            totalMonay *= 1e12;
            coef = (MoneyPrefix)(suffix - 4);
        }
        else if (suffix >= 1)
        {
            totalMonay *= Math.Pow(1000, suffix);
            coef = MoneyPrefix.EMPTY;
        }

        World.Tweens.Kill(CountTweenId);
        double from = final, to = totalMonay;
        float t = 0;
        Write_Amount();
        World.Tweens.To(() => t, v =>
        {
            t = v;
            final = v >= 1f ? to : from + (to - from) * v;
            Write_Amount();
        }, 1f, CountSeconds).SetEase(Ease.Linear).SetUpdate(true).SetId(CountTweenId);
    }

    /// <summary>The dialog's amount as it counts: whole coins with separators and the suffix left over, its coin just left of it.</summary>
    void Write_Amount()
    {
        if (Coin_Currency_Text == null) return;
        Coin_Currency_Text.text = Amount_Text(final, coef);
        if (Dollar_Sign == null) return;
        float t = Math.Clamp((Coin_Currency_Text.text.Length - 1f) / 12f, 0f, 1f);
        Dollar_Sign.anchoredPosition = new Vector2(-450f + (-590f + 450f) * t, Dollar_Sign.anchoredPosition.Y);
    }

    public static string Amount_Text(double amount, MoneyPrefix suffix) => UI_Manager.Counter_Text(amount, (int)suffix);

    /// <summary>The plain claim: pays the reward once and takes the level up.</summary>
    public void Simple_Claim()
    {
        if (!Claimable("plain")) return;
        count++;
        if (count % ClaimsPerInterstitial == 0) TevraSdk.Instance?.ShowSequence(0);
        Pay(K.Get_Level_Up_Earning());
        My_Vibration.VibrateIt(1);
    }

    /// <summary>The video claim: only while a rewarded video is ready; the video's reward pays <see cref="Rewarded_Claim"/>.</summary>
    public void Double_Claim()
    {
        if (TevraSdk.Instance?.isRewAvailable() != true) return;
        reward?.btnOnClick();
        Ctx.Log.Info("availible");
        My_Vibration.VibrateIt(1);
    }

    /// <summary>
    /// A watched video's reward: three times the reward, the level taken up once. It does not count
    /// toward the interstitials, and the offer buzzes for it.
    /// </summary>
    public void Rewarded_Claim()
    {
        if (!Claimable("rewarded")) return;
        Pay(K.Get_Level_Up_Earning() * 3f);
    }

    // A claim belongs to an open dialog: a late second one (a double tap, a video reward after
    // the plain claim) must not pay or take a level again.
    bool Claimable(string kind)
    {
        if (Is_Open) return true;
        Ctx.Log.Info($"level up: {kind} claim ignored, the reward dialog is not open");
        return false;
    }

    void Pay(Money amount)
    {
        var save = Save_Values.instance ?? throw new InvalidOperationException("The board save is missing from the scene.");
        var old = save.Get_Total_Money();
        save.Set_Total_Money(save.Get_Total_Money() + amount);
        K.Set_Level_Up_Reward_Raised(0);
        Hud.Update_Money(old);
        RewardDialog?.Hide();
        World.Tweens.Kill(CountTweenId);
        Show_Coin_Animation();
        (Game_Controller.instance ?? throw new InvalidOperationException("The board's hub is missing from the scene.")).Level_Completion();
    }

    /// <summary>The video claim shows while its offer is up and a video is ready; its greyed stand-by otherwise.</summary>
    public void ButtonAvailibiltyCheck() => reward?.Refresh();

    /// <summary>The HUD's coin shower, at once and for 2 s.</summary>
    public void Show_Coin_Animation()
    {
        var shower = Hud.Coins_Animation;
        if (shower == null) return;
        // Restart a shower still playing from an earlier payment.
        shower.SetActive(false);
        StartCoroutine(OnOff(shower, true, 0f));
        StartCoroutine(OnOff(shower, false, ShowerSeconds));
    }

    public IEnumerator OnOff(GameObject obj, bool value, float time)
    {
        if (time > 0) yield return new WaitForSeconds(time);
        obj.SetActive(value);
    }

    public void Start_continues_feedback() => StartCoroutine(continues_feedback());

    public IEnumerator continues_feedback()
    {
        yield return new WaitForSeconds(0.1f);
        for (int i = 0; i < FeedbackPulses; i++)
        {
            Ctx.Vibration.Vibrate(FeedbackPulseMilliseconds);
            if (i < FeedbackPulses - 1) yield return new WaitForSeconds(0.1f);
        }
    }
}
