/*
 * Requests an ad as the component wakes, wires its events and fills the panel's labels once the
 * load is reported. Event handlers do their work through Post, which queues it on the world's
 * frames and drops it if nativeAd has moved on by then. That field ties request, press and
 * teardown together, so a further LoadAd call makes the newer ad the only one listened to.
 */
using Plumora.Engine.Core;
using Plumora.Engine.UI;
using Plumora.Platform.Ads.Heron;

namespace Plumora.Game.ads;

/// <summary>
/// A Heron Audience native ad drawn in a small panel of our own, hidden until an ad has loaded.
/// Loaded once, when the component comes alive; a press on its media, icon or button is a click.
/// </summary>
public sealed class FBNativeAd : GameBehaviour
{
    public IHeronNativeAd? nativeAd;
    public string nativeAdId = "YOUR_PLACEMENT_ID";
    public GameObject? pannel;
    public Text? advertiserName, socialContext, body, sponsored;
    public GameObject? mediaView, iconImage;
    public Button? callToActionButton;

    protected override void Awake()
    {
        Ctx.Log.Info("FB Native ad ready to load.");
        pannel?.SetActive(false);
        // The same press on any of the ad's views reaches the network as a click.
        callToActionButton?.onClick.AddListener(Pressed);
        // A throw while requesting is logged and reported here, so it does not escape Awake; the
        // panel has already been hidden.
        try { LoadAd(); }
        catch (Exception e)
        {
            Ctx.Log.Error($"{gameObject.name} ({nameof(FBNativeAd)}): the native ad could not be loaded", e);
            Ctx.Analytics.CrashReporter.CustomException("FB Native LoadAd() ", "at FBNativeAd", e.ToString());
        }
    }

    public void LoadAd()
    {
        var heron = Ctx.AdClients.Heron;
        nativeAd?.Dispose();
        var ad = heron.CreateNativeAd(nativeAdId);
        // Set before LoadAd is called, because Post compares against this field and would drop the
        // new ad's events otherwise.
        nativeAd = ad;
        ad.Register(gameObject);
        ad.AdDidLoad += () => Post(ad, () => Loaded(ad));
        ad.MediaDownloaded += () => Post(ad, () => Ctx.Log.Info("FB Native ad media downloaded"));
        ad.AdDidFail += error => Post(ad, () => Ctx.Log.Info("FB Native ad failed to load with error: " + error));
        ad.AdWillLogImpression += () => Post(ad, () => Ctx.Log.Info("FB Native ad logged impression."));
        ad.AdDidClick += () => Post(ad, () => Ctx.Log.Info("FB Native ad clicked."));
        ad.LoadAd();
        Ctx.Log.Info("FB Native ad loading...");
    }

    void Loaded(IHeronNativeAd ad)
    {
        ad.RegisterForInteraction(Views());
        pannel?.SetActive(true);
        Ctx.Log.Info("FB Native ad loaded and is " + (ad.IsValid() ? "valid" : "invalid") + ".");
        if (advertiserName != null) advertiserName.text = ad.AdvertiserName;
        if (socialContext != null) socialContext.text = ad.SocialContext;
        if (body != null) body.text = ad.Body;
        if (sponsored != null) sponsored.text = ad.SponsoredLabel;
        if (callToActionButton?.GetComponentInChildren<Text>(includeInactive: true) is { } label) label.text = ad.CallToAction;
    }

    /// <summary>
    /// Unassigned views are left out: with no mediaView the array holds two transforms, with none
    /// assigned it is empty.
    /// </summary>
    object[] Views()
    {
        var views = new List<object>(3);
        if (mediaView != null) views.Add(mediaView.transform);
        if (callToActionButton != null) views.Add(callToActionButton.transform);
        if (iconImage != null) views.Add(iconImage.transform);
        return views.ToArray();
    }

    /// <summary>The player pressed the ad.</summary>
    public void Pressed()
    {
        if (nativeAd is { } ad && ad.IsValid()) ad.Click();
    }

    /// <summary>
    /// The check runs when the queued action does, not when the event is raised. If ad A's load is
    /// queued and LoadAd then stores ad B, A no longer matches and its labels never reach the
    /// panel.
    /// </summary>
    void Post(IHeronNativeAd ad, Action handle)
        => World.Frames.Post(() => { if (ad == nativeAd && !IsDestroyed) handle(); }, "Heron native ad event");

    protected override void OnDestroy()
    {
        if (nativeAd is { } ad && ad.IsValid()) ad.Dispose();
        // With the field null, a later press does nothing.
        nativeAd = null;
        Ctx.Log.Info("FB NativeAdTest was destroyed!");
    }
}
