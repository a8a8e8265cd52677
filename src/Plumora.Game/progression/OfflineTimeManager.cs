using System.Collections;
using System.Globalization;
using System.Numerics;
using Plumora.Engine.Core;
using Plumora.Engine.Routines;
using Plumora.Game.ads;
using Plumora.Game.board;
using Plumora.Game.economy;
using Plumora.Game.ui;
using Plumora.Platform.Time;

namespace Plumora.Game.progression;

/// <summary>
/// Pays for the time away. It remembers when the game was last left; at the start of the scene
/// it pays <see cref="coinsPerMinute"/> a minute away, and on coming back to the window 1.1 × the
/// income per second a minute away, in the welcome-back dialog. The board also reads the time
/// away for the eggs laid meanwhile. An amount shown and not collected is kept in the store and
/// offered again, added to the next one, so closing the window on the dialog loses nothing.
/// </summary>
public sealed class OfflineTimeManager : GameBehaviour
{
    public const string CheckKey = "OffLine_Earning_Check";
    public const string ShutdownKey = "LastShutdownTime";
    public const string CloseKey = "appCloseTime";

    /// <summary>How long after the measure the dialog opens.</summary>
    public const float Panel_Delay = 0.1f;
    /// <summary>Shorter breaks pay nothing: at the start of the scene, and on coming back.</summary>
    public const float Start_Seconds = 120, Focus_Seconds = 180;

    [SceneStatic] public static OfflineTimeManager? instance;

    public int coinsPerMinute = 50;
    public float timeInSeconds;
    /// <summary>The amount the open dialog shows.</summary>
    public Money Total_Amount_ = new(0);
    /// <summary>The plain collect button, the video collect button and its greyed stand-by.</summary>
    public RectTransform? Claim, Claim2x, Disable;
    /// <summary>The video collect's offer: its watched video pays <see cref="collectEarningPressed_double"/>.</summary>
    public RewardButton? reward;
    public Game_Controller? GC;

    Keys K => Keys.instance ?? throw new InvalidOperationException("The state store component is missing from the scene.");

    protected override void Awake()
    {
        instance = this;
        GC = Game_Controller.instance ?? World.FindObjectOfType<Game_Controller>();
    }

    protected override void Start() => Enable_Check();

    // ---- measuring ----

    /// <summary>The start of the scene: pays for the minutes since the game was left, and offers again what was not collected.</summary>
    public void Enable_Check()
    {
        if (!Ctx.Prefs.HasKey(CheckKey))
        {
            Ctx.Prefs.SetInt(CheckKey, 0);
            OnGameShutdown();
            return;
        }
        int amount = Earning();
        timeInSeconds = (float)Get_Minutes().TotalSeconds;
        Ctx.Log.Info("timeinseconds " + timeInSeconds.ToString(CultureInfo.InvariantCulture));
        bool earned = amount >= 1 && timeInSeconds >= Start_Seconds;
        if (earned || Money.Purge(K.Get_Offline_Earning_Pending()) > 0)
            StartCoroutine(showBonusPanel(earned ? amount : 0, Panel_Delay));
    }

    /// <summary>Coming back to the window: pays for the time since it was minimised, then starts counting afresh.</summary>
    public void Focus_On()
    {
        if (!Ctx.Prefs.HasKey(CheckKey)) Ctx.Prefs.SetInt(CheckKey, 0);
        else
        {
            var amount = Earning2();
            timeInSeconds = (float)Get_Minutes().TotalSeconds;
            if (timeInSeconds >= Focus_Seconds && Money.GreaterorEqual(amount, new Money(0)))
                StartCoroutine(showBonusPanel2(amount, Panel_Delay));
        }
        OnGameShutdown();
    }

    public void OnGameShutdown() => Ctx.Prefs.SetString(ShutdownKey, Ctx.Clock.LocalTicks().ToString(CultureInfo.InvariantCulture));

    public void JustsaveVal() => Ctx.Prefs.SetString(CloseKey, ((ulong)Ctx.Clock.LocalTicks()).ToString(CultureInfo.InvariantCulture));

    /// <summary>Now minus the stored moment the game was left (negative when the clock went back); zero when nothing readable is stored.</summary>
    public TimeSpan Get_Minutes()
    {
        var stored = Ctx.Prefs.GetString(ShutdownKey, "");
        if (!long.TryParse(stored, NumberStyles.Integer, CultureInfo.InvariantCulture, out var ticks)
            || ticks < DateTime.MinValue.Ticks || ticks > DateTime.MaxValue.Ticks)
            return TimeSpan.Zero;
        return Ctx.Clock.LocalNow() - new DateTime(ticks);
    }

    // ---- the two formulas ----

    public int Earning() => SimulatePlay(Get_Minutes());

    /// <summary>Whole coins: <see cref="coinsPerMinute"/> for every minute away.</summary>
    public int SimulatePlay(TimeSpan span) => (int)MathF.Floor((float)span.TotalMinutes * coinsPerMinute);

    public Money Earning2() => SimulatePlay2(Get_Minutes());

    /// <summary>1.1 × the stored income per second, for every minute away (fractions of a minute count).</summary>
    public Money SimulatePlay2(TimeSpan span)
    {
        var income = K.Get_Per_Sec_Income();
        return (income * 0.1f + income) * (float)span.TotalMinutes;
    }

    // ---- the dialog ----

    public IEnumerator showBonusPanel(float earning, float time)
    {
        yield return new WaitForSeconds(time);
        Open_Panel(new Money(earning));
    }

    public IEnumerator showBonusPanel2(Money earning, float time)
    {
        yield return new WaitForSeconds(time);
        Open_Panel(earning);
    }

    void Open_Panel(Money amount)
    {
        var hud = UI_Manager.Instance ?? throw new InvalidOperationException("The HUD is missing from the scene.");
        var dialog = hud.OffLine_Earning_Dialog ?? throw new InvalidOperationException("The HUD has no offline earnings dialog.");
        ButtonAvailibiltyCheck();
        if (dialog.GetComponent<Dialog>() is { } onStack) onStack.Open();
        else dialog.SetActive(true);
        // What is on show and not collected yet (from this dialog or one a closed window left) adds to the new amount.
        Total_Amount_ = amount + K.Get_Offline_Earning_Pending();
        K.Set_Offline_Earning_Pending(Total_Amount_);
        if (hud.OffLine_Earning_Dialog_Text is { } text)
        {
            text.text = Total_Amount_.ToString();
            Place_Sign(hud.OffLine_Earning_Dollar_Sign, text.text.Length);
        }
    }

    // The coin sits left of the amount, further out as the amount grows from 1 to 5 characters.
    static void Place_Sign(RectTransform? sign, int length)
    {
        if (sign == null) return;
        float t = Math.Clamp((length - 1f) / 4f, 0f, 1f);
        sign.anchoredPosition = new Vector2(-150f + (-340f + 150f) * t, sign.anchoredPosition.Y);
    }

    /// <summary>The video collect shows while its offer is up and a video is ready; otherwise its greyed stand-by, which says why.</summary>
    public void ButtonAvailibiltyCheck() => reward?.Refresh();

    // ---- collecting ----

    /// <summary>The plain collect button.</summary>
    public void collectEarningPressed()
    {
        if (Collect(Total_Amount_)) My_Vibration.VibrateIt(1);
    }

    /// <summary>The video collect button: asks for a ready rewarded video, which pays double once watched.</summary>
    public void DoubleEarning()
    {
        if (TevraSdk.Instance?.isRewAvailable() != true) return;
        reward?.btnOnClick();
        Ctx.Log.Info("Double Earning");
        My_Vibration.VibrateIt(1);
    }

    /// <summary>The rewarded video was watched: twice the amount shown.</summary>
    public void collectEarningPressed_double() => Collect(Total_Amount_ * 2f);

    // Pays once per opening: a second press or a late video reward finds the dialog closed.
    bool Collect(Money amount)
    {
        var hud = UI_Manager.Instance ?? throw new InvalidOperationException("The HUD is missing from the scene.");
        if (hud.OffLine_Earning_Dialog is not { activeInHierarchy: true } dialog)
        {
            Ctx.Log.Info($"offline earnings: a collect of {amount} came with the dialog closed; nothing paid.");
            return false;
        }
        var save = Save_Values.instance ?? throw new InvalidOperationException("The board save is missing from the scene.");
        var before = save.Get_Total_Money();
        save.Set_Total_Money(before + amount);
        hud.Update_Money(before);
        (GC?.Get_Currency_Handler() ?? Currency_Handler.instance)?.Add_Coin(new Money(0));
        K.Set_Offline_Earning_Pending(new Money(0));
        Total_Amount_ = new Money(0);
        if (dialog.GetComponent<Dialog>() is { } onStack) onStack.Hide();
        else dialog.SetActive(false);
        hud.Show_Coin_Animation();
        JustsaveVal();
        return true;
    }

    // ---- leaving and coming back ----

    protected override void OnApplicationPause(bool paused)
    {
        JustsaveVal();
        OnGameShutdown();
    }

    protected override void OnApplicationFocus(bool focused)
    {
        if (focused) Focus_On();
    }

    protected override void OnApplicationQuit() => OnGameShutdown();
}
