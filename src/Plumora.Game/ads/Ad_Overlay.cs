using Plumora.Engine.Core;
using Plumora.Engine.Input;
using Plumora.Engine.UI;
using Plumora.Game.ui;
using Plumora.Platform.Ads;

namespace Plumora.Game.ads;

/// <summary>
/// The screen the ad networks show their ads on: a full-screen layer above every dialog with the
/// network's name, a short clip of the game's own birds, a countdown and a close button. While an
/// ad is up the game's time stands still and nothing below gets a press, a key (but Esc, which
/// closes the ad) or the wheel. A rewarded video closed before its clip ends earns nothing; once
/// the clip has run it says the reward is earned and closes by itself a moment later.
/// </summary>
public sealed class Ad_Overlay : GameBehaviour, IAdScreen
{
    [SceneStatic] public static Ad_Overlay? instance;

    /// <summary>How long "Reward earned" stays up before the ad closes by itself.</summary>
    public const float Watched_Hold_Seconds = 1f;
    public const string Rewarded_Hint = "Watch to the end for your reward";
    public const string Rewarded_Done = "Reward earned";
    public const string Interstitial_Done = "Thanks for watching";

    /// <summary>The full-screen layer, on the dialog stack as an overlay.</summary>
    public Dialog? Screen;
    public Ad_Clip? Clip;
    public Ad_Banner? Banner;
    public Text? Network_Text, Countdown_Text, Hint_Text;
    public GameObject? Countdown_Badge, Learn_More;
    public Image? Progress;

    AdShowing? showing;
    float seconds;
    float timeScaleBefore = 1f;

    /// <summary>The ad on screen; null when none is.</summary>
    public AdShowing? Showing => showing;

    /// <summary>Real seconds the ad on screen has been up.</summary>
    public float Seconds_Shown => seconds;

    public bool Clip_Over => showing != null && seconds >= LengthOf(showing);

    protected override void Awake() => instance = this;

    public void Present(AdShowing ad)
    {
        ArgumentNullException.ThrowIfNull(ad);
        if (showing != null)
            throw new InvalidOperationException($"An ad of {showing.Network} is on screen; one of {ad.Network} cannot be shown over it.");
        if (Screen == null || IsDestroyed) throw new InvalidOperationException("The ad screen has been taken down.");

        showing = ad;
        seconds = 0;
        timeScaleBefore = Time.timeScale;
        Time.timeScale = 0;
        Input.HoldKeys(KeyCode.Escape);
        if (Network_Text != null) Network_Text.text = ad.Network;
        Learn_More?.SetActive(ad.Clicked != null);
        Refresh();
        Screen.Open();
        Ctx.Log.Info($"ad: {Kind(ad)} of {ad.Network} on screen ({LengthOf(ad):0.#} s).");
    }

    /// <summary>The close button and Esc: early is early, after the clip it counts as watched.</summary>
    public void Close()
    {
        if (showing == null) return;
        Finish(Clip_Over ? AdViewEnd.Watched : AdViewEnd.ClosedEarly);
    }

    /// <summary>"Learn more": the network hears of it; the game stays where it is.</summary>
    public void Learn_More_Pressed()
    {
        if (showing?.Clicked is not { } clicked) return;
        Ctx.Log.Info($"ad: the player asked {showing.Network} to learn more.");
        clicked();
    }

    public void ShowBanner(AdBannerShowing banner) => Banner?.Show(banner);

    public void HideBanner(AdBannerShowing banner) => Banner?.Hide(banner);

    protected override void Update()
    {
        if (showing == null) return;
        seconds += Time.unscaledDeltaTime;
        Refresh();
        if (seconds >= LengthOf(showing) + Watched_Hold_Seconds) Finish(AdViewEnd.Watched);
    }

    void Refresh()
    {
        if (showing == null) return;
        float length = LengthOf(showing);
        bool over = seconds >= length;
        Clip?.Show(seconds);
        Countdown_Badge?.SetActive(!over);
        if (Countdown_Text != null) Countdown_Text.text = ((int)MathF.Ceiling(length - seconds - 1e-4f)).ToString();
        if (Progress != null) Progress.fillAmount = length <= 0 ? 1 : Math.Min(1, seconds / length);
        if (Hint_Text != null)
        {
            bool rewarded = showing.Format == AdFormat.RewardedVideo;
            Hint_Text.text = over ? rewarded ? Rewarded_Done : Interstitial_Done : rewarded ? Rewarded_Hint : "";
        }
    }

    // The layer leaves the screen and the game runs again before the network hears how it ended,
    // so whatever it does next (a reward, another ad) finds the game as it was.
    void Finish(AdViewEnd how)
    {
        var ad = showing!;
        showing = null;
        if (Screen != null && !Screen.IsDestroyed) Screen.Hide();
        Time.timeScale = timeScaleBefore;
        Input.ReleaseKeys();
        Ctx.Log.Info($"ad: {Kind(ad)} of {ad.Network} ended: {(how == AdViewEnd.Watched ? "watched" : "closed early")} after {seconds:0.#} s.");
        ad.Ended(how);
    }

    static float LengthOf(AdShowing ad) => (float)Math.Max(0, ad.Length.TotalSeconds);

    static string Kind(AdShowing ad) => ad.Format == AdFormat.RewardedVideo ? "rewarded video" : "interstitial";

    protected override void OnDestroy()
    {
        // The scene is going: an ad still up is closed early, so its network is not left waiting
        // and the next scene's time and keys are the game's again.
        if (showing != null) Finish(AdViewEnd.ClosedEarly);
        if (instance == this) instance = null;
    }
}
