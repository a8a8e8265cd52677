using System.Collections;
using System.Globalization;
using Plumora.Engine.Core;
using Plumora.Engine.Routines;
using Plumora.Engine.UI;
using Plumora.Game.ads;
using Plumora.Game.economy;
using Plumora.Game.progression;
using Plumora.Platform.Time;

namespace Plumora.Game.ui;

/// <summary>
/// Asks a player from level 5 whether they like the game and, after a yes, whether they will rate
/// it; a second yes opens the store page. A no keeps the question away until a start two days
/// after the game was last left; a no to the rating question also keeps it away for the rest of
/// the run. Once the player chose to rate, it never asks again.
/// </summary>
public sealed class Rate_Us_Handler : GameBehaviour
{
    [SceneStatic] public static Rate_Us_Handler? instance;

    public const string Like_Question = "Do you Like  Plumora?";
    public const string Rate_Question = "Do you want to rate it 5 stars?";
    /// <summary>Silent for this long after the game was last left: then a start clears "stop".</summary>
    public static readonly TimeSpan Silence = TimeSpan.FromDays(2);

    // The store keys, by name.
    public readonly string rate_us, doyoulike_yes_no, rate_me_yes_no, stop;

    /// <summary>The dialog, its question, and the answers of each question.</summary>
    public GameObject? DOyoulike_game;
    public Text? text;
    public GameObject? DOyoulike_game_buttons_parent, rate_me_buttons_parent;
    /// <summary>Checks made this run (never read).</summary>
    public int count;
    /// <summary>The rating question was turned down this run: no more asking until the next start.</summary>
    public bool not_today;
    /// <summary>Seconds after a level-up is taken before the question comes, so the reward's coins land first.</summary>
    public float Offer_Delay = 1.5f;

    Routine? offer;

    public Rate_Us_Handler()
    {
        rate_us = "Rate_Us";
        doyoulike_yes_no = "doyoulike_yes_no";
        rate_me_yes_no = "rate_me_yes_no";
        stop = "stop";
    }

    Dialog? Dialog => DOyoulike_game?.GetComponent<Dialog>();

    /// <summary>True while the question is on screen.</summary>
    public bool Is_Open => Dialog?.Is_Open ?? DOyoulike_game?.activeInHierarchy == true;

    /// <summary>True while it asks the rating question (rather than whether the game is liked).</summary>
    public bool Asks_Rating => rate_me_buttons_parent?.activeSelf == true;

    protected override void Awake()
    {
        instance = this;
        if (Ctx.Prefs.HasKey(rate_us)) return;
        Set_Rate_us(0);
        Set_Stop(0);
        Set_doyoulike_yes_no(0);
        Set_rate_me_yes_no(0);
    }

    protected override void Start()
    {
        not_today = false;
        if (Get_Minutes().Days >= Silence.Days && Get_Rate_Us_() == 0) Set_Stop(0);
    }

    /// <summary>A level-up was taken: asks a moment later, once no other dialog is open.</summary>
    public void Level_Up_Taken()
    {
        StopCoroutine(offer);
        offer = StartCoroutine(Offer_Later());
    }

    IEnumerator Offer_Later()
    {
        yield return new WaitForSecondsRealtime(Offer_Delay);
        yield return new WaitWhile(Other_Dialog_Open);
        offer = null;
        Rate_Us_Check();
    }

    bool Other_Dialog_Open()
    {
        var stack = Dialog?.Stack;
        return stack != null && stack.Open_Dialogs.Any(d => d != Dialog);
    }

    /// <summary>Prepares the question the player is at and shows it from level 5, unless the player rated or said no.</summary>
    public void Rate_Us_Check()
    {
        var keys = Keys.instance;
        if (keys == null || Get_Rate_Us_() != 0 || Get_Stop() != 0 || not_today) return;
        bool rating = Get_doyoulike_yes_no() == 1;
        if (text != null) text.text = rating ? Rate_Question : Like_Question;
        rate_me_buttons_parent?.SetActive(rating);
        DOyoulike_game_buttons_parent?.SetActive(!rating);
        count++;
        if (!Money.GreaterorEqual(keys.Get_Level(), new Money(5))) return;
        if (Dialog is { } dialog) dialog.Open();
        else DOyoulike_game?.SetActive(true);
    }

    // ---- the answers ----

    public void DoyoulikeYes()
    {
        Set_doyoulike_yes_no(1);
        Hide();
        TevraSdk.Instance?.LogScreen("Like Plumora Yes");
    }

    public void DoyoulikeNo()
    {
        Set_Stop(1);
        Set_doyoulike_yes_no(0);
        Hide();
        TevraSdk.Instance?.LogScreen("Like Plumora No");
    }

    public void rate_me_yes()
    {
        Set_rate_me_yes_no(1);
        Set_Rate_us(1);
        Hide();
        Open_Store_Page();
        TevraSdk.Instance?.LogScreen("5 Star Yes");
    }

    public void rate_me_no()
    {
        Set_Stop(1);
        Set_rate_me_yes_no(0);
        Hide();
        not_today = true;
        TevraSdk.Instance?.LogScreen("5 Star No");
    }

    /// <summary>What Esc does: the "no" of the question on screen.</summary>
    public void Answer_No()
    {
        if (Asks_Rating) rate_me_no();
        else DoyoulikeNo();
    }

    void Hide()
    {
        if (Dialog is { } dialog) dialog.Hide();
        else DOyoulike_game?.SetActive(false);
    }

    void Open_Store_Page()
    {
        var address = TevraSdk.Instance?.RateUsURL() is { Length: > 0 } url ? url : StoreLinks.AppDetailsPage + StoreLinks.BundleIdentifier;
        if (!Uri.TryCreate(address, UriKind.Absolute, out var uri))
        {
            Ctx.Log.Warning($"rate us: the store address '{address}' is not an address; nothing opened");
            return;
        }
        // The browser opens only http and https, and says so when it refuses.
        Ctx.Browser.Open(uri);
    }

    /// <summary>Now minus the moment the game was last left; zero when none is stored or it cannot be read.</summary>
    public TimeSpan Get_Minutes()
    {
        var stored = Ctx.Prefs.GetString(OfflineTimeManager.ShutdownKey, "");
        if (!long.TryParse(stored, NumberStyles.Integer, CultureInfo.InvariantCulture, out var ticks)
            || ticks < DateTime.MinValue.Ticks || ticks > DateTime.MaxValue.Ticks)
            return TimeSpan.Zero;
        return Ctx.Clock.LocalNow() - new DateTime(ticks);
    }

    // ---- the four keys ----

    public int Get_Rate_Us_() => Ctx.Prefs.GetInt(rate_us, 0);
    public void Set_Rate_us(int val) => Ctx.Prefs.SetInt(rate_us, val);
    public int Get_Stop() => Ctx.Prefs.GetInt(stop, 0);
    public void Set_Stop(int val) => Ctx.Prefs.SetInt(stop, val);
    public int Get_doyoulike_yes_no() => Ctx.Prefs.GetInt(doyoulike_yes_no, 0);
    public void Set_doyoulike_yes_no(int val) => Ctx.Prefs.SetInt(doyoulike_yes_no, val);
    public int Get_rate_me_yes_no() => Ctx.Prefs.GetInt(rate_me_yes_no, 0);
    public void Set_rate_me_yes_no(int val) => Ctx.Prefs.SetInt(rate_me_yes_no, val);
}
