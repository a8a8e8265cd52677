using Plumora.Engine.Core;
using Plumora.Game.progression;
using Plumora.Game.ui;

namespace Plumora.Game.ads;

/// <summary>
/// One rewarded-video offer. Its content shows only while the ad door has a rewarded video ready;
/// a tap asks for the video, and once it has been watched the door calls <see cref="Rewarded"/>,
/// which pays this offer's reward through the feature that owns it.
/// </summary>
public sealed class RewardButton : GameBehaviour
{
    public RewardType myRewardType;
    /// <summary>The visible offer, hidden and shown as a whole.</summary>
    public GameObject? child;

    /// <summary>The greyed picture that takes the offer's place while it is hidden, so its dialog has no hole.</summary>
    public GameObject? standBy;

    // The ad door has shown this offer and not hidden it since.
    bool offered;

    // An offer in a dialog opened later comes alive hidden only while no video is ready; otherwise it joins the others on show.
    protected override void Awake()
    {
        if (TevraSdk.Of(World)?.OffersShown == true) enableMe();
        else disableMe();
    }

    public void disableMe()
    {
        offered = false;
        Show(false);
    }

    public void enableMe()
    {
        offered = true;
        Show(true);
    }

    /// <summary>Whether the offer is on show now.</summary>
    public bool Shown => child is { activeSelf: true };

    // While the offer is in view, a video that stops being ready (one closed early, the network
    // still loading the next) takes the button with it until one is ready again.
    protected override void Update()
    {
        if (offered && child?.transform.parent is { } holder && holder.gameObject.activeInHierarchy) Refresh();
    }

    /// <summary>Shows the offer if the ad door offers it and a video is ready now; its stand-by otherwise.</summary>
    public void Refresh() => Show(offered && TevraSdk.Instance?.isRewAvailable() == true);

    void Show(bool value)
    {
        if (child != null && child.activeSelf != value) child.SetActive(value);
        if (standBy != null && standBy.activeSelf == value) standBy.SetActive(!value);
    }

    public void btnOnClick() => TevraSdk.Instance?.showRewPriority(this);

    /// <summary>The video was watched: pays this offer's reward. Only the ad door calls it.</summary>
    public void Rewarded()
    {
        Ctx.Log.Info("Rewarding and disabling my child " + gameObject.name);
        Game_Sounds.Play(Sound_Effect.Ad_Reward);
        switch (myRewardType)
        {
            case RewardType.BOOST5MIN:
                Ctx.Log.Info("Boost 5 min " + myRewardType);
                break;
            case RewardType.CONTINUE:
                Ctx.Log.Info("continue game " + myRewardType);
                (Spin_Wheel_Handler.instance ?? throw new InvalidOperationException("A spin was paid with no spin wheel in the scene.")).Spin_Reward_Given();
                My_Vibration.VibrateIt(2);
                Analtyics("Rewarded Spin");
                break;
            case RewardType.DOUBLECOINS:
                if (OfflineTimeManager.instance is { } offline)
                {
                    offline.collectEarningPressed_double();
                    Ctx.Log.Info("Doubling coins " + myRewardType);
                }
                Analtyics("Rewarded Offline Earning x5");
                My_Vibration.VibrateIt(2);
                break;
            case RewardType.DOUBLEOFFLINE:
                Ctx.Log.Info("Double offline " + myRewardType);
                break;
            case RewardType.DOUBLELEVELUP:
                Ctx.Log.Info("Double level up " + myRewardType);
                // Three times the reward; the level is taken up once, and only from an open dialog.
                (Level_Up_Reward.instance ?? throw new InvalidOperationException("A level-up video was paid with no level-up reward in the scene.")).Rewarded_Claim();
                My_Vibration.VibrateIt(2);
                Analtyics("Rewarded Level_Up x3");
                break;
            case RewardType.FLYBIRD:
                Ctx.Log.Info("fly bird " + myRewardType);
                (Owl_Bonus.instance ?? throw new InvalidOperationException("An owl video was paid with no owl in the scene.")).double_give_reward();
                My_Vibration.VibrateIt(2);
                Analtyics("Rewarded Owl x2");
                break;
            case RewardType.UNLOCKNEXT:
                Ctx.Log.Info("unlock next " + myRewardType);
                break;
            case RewardType.Factor:
                if (Increase_Factor_Handler.instance is { } boost)
                {
                    boost.Apply_Factor(2);
                    My_Vibration.VibrateIt(2);
                    Analtyics("Rewarded x2 Speed");
                }
                break;
        }
    }

    public void Analtyics(string name) => TevraSdk.Instance?.LogScreen(name);
}
