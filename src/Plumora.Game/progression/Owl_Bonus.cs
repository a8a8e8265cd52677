using System.Collections;
using System.Globalization;
using System.Numerics;
using Plumora.Engine.Core;
using Plumora.Engine.Routines;
using Plumora.Engine.Tweening;
using Plumora.Engine.UI;
using Plumora.Game.ads;
using Plumora.Game.economy;
using Plumora.Game.ui;

namespace Plumora.Game.progression;

/// <summary>
/// The owl bonus: every <see cref="Timer_Value"/> seconds of play one of two owls flies onto the
/// board, in turn; tapping it opens the bonus dialog, whose claim pays the bonus (or 2.05 times
/// it after a video), raises the next bonus by 2.05 and starts the countdown again. The countdown
/// runs on play time, not on the game speed, and is kept across a restart.
/// </summary>
public sealed class Owl_Bonus : GameBehaviour
{
    [SceneStatic] public static Owl_Bonus? instance;

    public const string Bonus_Timer_Key = "Bonus_Timer";
    public const string Total_Bonus_Amount_Key = "Total_Bonus_Amount";
    public const string Owl_Tutorial_Key = "Owl_Tutorial";
    /// <summary>What each claim multiplies the next bonus by, and what a watched video pays: shown and paid alike.</summary>
    public const float Factor = 2.05f;
    const float ShowerSeconds = 2f;

    /// <summary>Seconds until the next owl shows.</summary>
    public float timer;
    /// <summary>The countdown runs.</summary>
    public bool allow = true;
    public RectTransform? owl, owl2;
    public GameObject? Dialog_Bonus;
    public GameObject? bonus_btn, double_bonus_btn, Disable_btn;
    public GameObject? Coins_Animation;
    /// <summary>The scale an owl grows to.</summary>
    public Vector3 size = Vector3.One;
    /// <summary>The first bonus.</summary>
    public Money amount = new(1000);
    /// <summary>Seconds an owl takes to grow into view.</summary>
    public float speed = 1f;
    public Text? bonus_btn_text, double_bonus_btn_text;
    /// <summary>The video claim's offer: its watched video pays <see cref="double_give_reward"/>.</summary>
    public RewardButton? reward;
    public float Timer_Value = 120f;
    public GameObject? Tutorial_Hand;
    /// <summary>The second owl comes next.</summary>
    public bool toggle;
    /// <summary>Where each owl sits once it has flown in, and how far off to the side it starts.</summary>
    public Vector2 Perch, Perch2;
    public float Flight_Offset = 700f;

    Keys K => Keys.instance ?? throw new InvalidOperationException("The state store component is missing from the scene.");
    Dialog? BonusDialog => Dialog_Bonus?.GetComponent<Dialog>();

    /// <summary>True while the bonus dialog shows.</summary>
    public bool Is_Open => Dialog_Bonus is { activeInHierarchy: true };

    /// <summary>The owl in view, if one is.</summary>
    public RectTransform? Owl_In_View => Shown(owl) ? owl : Shown(owl2) ? owl2 : null;

    static bool Shown(RectTransform? o) => o != null && o.gameObject.activeInHierarchy && o.localScale.X > 0.01f;

    protected override void Awake()
    {
        instance = this;
        foreach (var o in new[] { owl, owl2 })
            if (o != null) o.localScale = Vector3.Zero;
        if (!Ctx.Prefs.HasKey(Bonus_Timer_Key))
        {
            Set_bonus_Timer(Timer_Value);
            Set_total_Amount(amount);
            Set_Tutorial(0);
            timer = Get_bonus_Timer();
            Tutorial_Hand?.SetActive(true);
        }
        else timer = Get_bonus_Timer();
    }

    protected override void Update()
    {
        if (Is_Open || !allow) return;
        timer -= Time.deltaTime;
        if (timer < 0)
        {
            Awake_Owl();
            allow = false;
        }
    }

    // ---- the keys ----

    public void Set_bonus_Timer(float seconds) => Ctx.Prefs.SetFloat(Bonus_Timer_Key, seconds);
    public float Get_bonus_Timer() => Ctx.Prefs.GetFloat(Bonus_Timer_Key, Timer_Value);
    public void Set_total_Amount(Money bonus) => K.SetMoney(Total_Bonus_Amount_Key, bonus);
    public Money get_Total_Bonus_Amount() => K.GetMoney(Total_Bonus_Amount_Key);
    public void Set_Tutorial(int v) => Ctx.Prefs.SetInt(Owl_Tutorial_Key, v);
    public int Get_Tutorial() => Ctx.Prefs.GetInt(Owl_Tutorial_Key, 0);
    public bool Has_Key_Tutorial() => Ctx.Prefs.HasKey(Owl_Tutorial_Key);

    // ---- the owls ----

    /// <summary>The next owl in turn flies in from its side of the screen, growing as it comes.</summary>
    void Awake_Owl()
    {
        var next = toggle ? owl2 : owl;
        var perch = toggle ? Perch2 : Perch;
        float side = toggle ? 1f : -1f;
        toggle = !toggle;
        if (next == null) return;
        World.Tweens.Kill(next);
        next.localScale = Vector3.Zero;
        next.anchoredPosition = perch + new Vector2(side * Flight_Offset, 160f);
        next.DOScale(size, speed).SetEase(Ease.OutBack);
        next.DOAnchorPos(perch, speed).SetEase(Ease.OutQuad);
        Ctx.Log.Info("owl: " + next.name + " flies in");
        ui.Game_Sounds.Play(ui.Sound_Effect.Owl);
        if (Tutorial_Hand == null) return;
        // The hand rides on the owl it points at, so it leaves with it.
        Tutorial_Hand.transform.SetParent(next, false);
        Tutorial_Hand.SetActive(Get_Tutorial() == 0);
    }

    /// <summary>An owl was touched: the bonus dialog opens and both owls fly off.</summary>
    public void Show_Dialog()
    {
        if (Is_Open) return;
        var dialog = BonusDialog ?? throw new InvalidOperationException("The owl bonus dialog is missing from the scene.");
        dialog.Open();
        foreach (var o in new[] { owl, owl2 })
        {
            if (o == null) continue;
            World.Tweens.Kill(o);
            o.localScale = Vector3.Zero;
        }
        Set_Tutorial(1);
        Tutorial_Hand?.SetActive(false);
        Check_Btn();
    }

    /// <summary>Writes the amounts and shows the video claim while its offer is up and a video is ready, its greyed stand-by otherwise.</summary>
    public void Check_Btn()
    {
        Show_Amount();
        reward?.Refresh();
    }

    public void Show_Amount()
    {
        var bonus = get_Total_Bonus_Amount();
        if (bonus_btn_text != null) bonus_btn_text.text = Amount_Text(bonus);
        if (double_bonus_btn_text != null) double_bonus_btn_text.text = Amount_Text(bonus * Factor);
    }

    /// <summary>An amount as the dialog shows it: the money text and a dollar sign after it.</summary>
    public static string Amount_Text(Money m) => m + "$";

    // ---- the claims ----

    /// <summary>The plain claim: pays the bonus once.</summary>
    public void give_reward()
    {
        if (!Claimable("plain")) return;
        Pay(get_Total_Bonus_Amount());
    }

    /// <summary>The video claim: only while a rewarded video is ready; the video's reward pays <see cref="double_give_reward"/>.</summary>
    public void VideoBonus()
    {
        if (TevraSdk.Instance?.isRewAvailable() != true) return;
        reward?.btnOnClick();
        Ctx.Log.Info("VideoBonus");
    }

    /// <summary>A watched video's reward: 2.05 times the bonus, as its button shows.</summary>
    public void double_give_reward()
    {
        if (!Claimable("rewarded")) return;
        Pay(get_Total_Bonus_Amount() * Factor);
    }

    // A claim belongs to an open dialog: a second tap, or a video reward after the plain claim, pays nothing.
    bool Claimable(string kind)
    {
        if (Is_Open) return true;
        Ctx.Log.Info($"owl: {kind} claim ignored, the bonus dialog is not open");
        return false;
    }

    void Pay(Money credit)
    {
        var save = Save_Values.instance ?? throw new InvalidOperationException("The board save is missing from the scene.");
        var bonus = get_Total_Bonus_Amount();
        var old = save.Get_Total_Money();
        save.Set_Total_Money(old + credit);
        UI_Manager.Instance?.Update_Money(old);
        BonusDialog?.Hide();
        Set_total_Amount(bonus * Factor);
        allow = true;
        Set_bonus_Timer(Timer_Value);
        Ctx.Log.Info("owl: paid " + credit.ToString() + ", next bonus " + get_Total_Bonus_Amount().ToString() + " in " + Timer_Value.ToString(CultureInfo.InvariantCulture) + " s");
        Show_Coins();
        timer = Get_bonus_Timer();
    }

    void Show_Coins()
    {
        var shower = Coins_Animation ?? UI_Manager.Instance?.Coins_Animation;
        if (shower == null) return;
        StopAllCoroutines();
        shower.SetActive(false);
        shower.SetActive(true);
        StartCoroutine(Hide_Later(ShowerSeconds));
    }

    IEnumerator Hide_Later(float seconds)
    {
        yield return new WaitForSeconds(seconds);
        Off_Animation();
    }

    /// <summary>The dialog closed without a claim: the countdown runs again from where it stood, so the other owl comes at once.</summary>
    public void reset_timer()
    {
        allow = true;
        Set_bonus_Timer(Timer_Value);
    }

    public void Off_Animation()
    {
        var shower = Coins_Animation ?? UI_Manager.Instance?.Coins_Animation;
        shower?.SetActive(false);
    }

    // ---- leaving ----

    protected override void OnApplicationPause(bool paused)
    {
        if (paused) Set_bonus_Timer(timer);
    }

    protected override void OnApplicationQuit() => Set_bonus_Timer(timer);
}
