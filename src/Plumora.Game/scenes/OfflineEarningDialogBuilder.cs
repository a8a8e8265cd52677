/*
 * Fills the given card with the offline-earnings display and wires it to two owners. The amount
 * text and its coin go to the HUD, while the three buttons and the video offer go to the
 * OfflineTimeManager, whose methods handle the presses. Build needs that manager to exist in the
 * world already. VideoButton makes both the live and the greyed form of the video collect, which
 * share one place on the card.
 */
using System.Numerics;
using Plumora.Engine.Core;
using Plumora.Engine.Rendering;
using Plumora.Engine.Tweening;
using Plumora.Engine.UI;
using Plumora.Game.ads;
using Plumora.Game.progression;
using Plumora.Game.ui;
using static Plumora.Game.scenes.UiBuild;

namespace Plumora.Game.scenes;

/// <summary>
/// The welcome-back card: what was earned while away with its coin, the video collect for twice
/// as much (or its greyed stand-by saying why it cannot be used) and the plain collect. The
/// amount is right-aligned, so its coin, placed from the amount's right end, stays left of it.
/// </summary>
internal static class OfflineEarningDialogBuilder
{
    static readonly Color Ink = Color.FromHex(0x2D5F8A);

    public static void Build(World w, UI_Manager hud, RectTransform card)
    {
        // The press handlers below are bound to this instance, so a wrong build order stops here
        // with a clear error.
        var manager = w.FindObjectOfType<OfflineTimeManager>()
            ?? throw new InvalidOperationException("The offline earnings are built before the HUD.");
        card.sizeDelta = new Vector2(900, 1000);

        var line = Element(w, "Away_Line", card, Center, Center, new Vector2(0, 240), new Vector2(800, 80));
        Label(line, "You earned while away", 52, Ink).outlineWidth = 0;

        var glow = Element(w, "Glow", card, Center, Center, new Vector2(0, 70), new Vector2(460, 460));
        Picture(glow, GameSprites.GlowRays, Color.FromHex(0xFFF1B0, 0.6f));
        // Whole turns at linear speed join without a jump, so the rays turn steadily, once in 16
        // seconds.
        glow.DORotate(360f, 16f, RotateMode.FastBeyond360).SetLoops(-1, LoopType.Incremental).SetEase(Ease.Linear);

        // The pivot is the right edge, fixed at x 170; with a width of 560 the box reaches left to
        // -390, and longer amounts grow that way.
        var amount = Element(w, "OffLine_Earning_Dialog_Text", card, Center, Right, new Vector2(170, 70), new Vector2(560, 120));
        hud.OffLine_Earning_Dialog_Text = Label(amount, "0", 80, Color.FromHex(0xF4B400), TextAnchor.MiddleRight);
        hud.OffLine_Earning_Dialog_Text.outlineColor = Color.FromHex(0x7A4B00, 0.9f);
        // Anchored to the amount's right edge, so its centre starts at 170 - 150 = 20 on the card.
        var coin = Element(w, "OffLine_Earning_Dollar_Sign", amount, Right, Center, new Vector2(-150, 0), new Vector2(110, 110));
        Picture(coin, GameSprites.Coin);
        hud.OffLine_Earning_Dollar_Sign = coin;

        manager.Claim2x = VideoButton(w, card, "Claim2x", GameSprites.ButtonOrange, raycast: true);
        manager.Claim2x.gameObject.AddComponent<Button>().onClick.AddListener(manager.DoubleEarning);
        manager.Disable = VideoButton(w, card, "Disable", GameSprites.ButtonGrey, raycast: false);
        var why = Element(w, "Disable_Reason", manager.Disable, Center, Center, new Vector2(50, -42), new Vector2(460, 46));
        Label(why, "No video ready right now", 32, Color.white).outlineWidth = 2;
        // Both forms cover the same spot, so the offer is given the two objects together.
        manager.reward = RewardOffers.Offer(w, "Offline_Video_Offer", RewardType.DOUBLECOINS, manager.Claim2x.gameObject, manager.Disable.gameObject);

        var claim = Element(w, "Claim", card, Center, Center, new Vector2(0, -350), new Vector2(520, 150));
        Picture(claim, GameSprites.ButtonGreen, type: ImageType.Sliced, raycast: true);
        claim.gameObject.AddComponent<Button>().onClick.AddListener(manager.collectEarningPressed);
        Label(Stretched(w, "Claim_Label", claim, 12), "COLLECT", 60, Color.white);
        manager.Claim = claim;
    }

    /// <summary>The ×2 collect: a video sign and "COLLECT ×2"; greyed, a line under it says why it is off.</summary>
    static RectTransform VideoButton(World w, RectTransform card, string name, Sprite face, bool raycast)
    {
        var button = Element(w, name, card, Center, Center, new Vector2(0, -150), new Vector2(620, 170));
        Picture(button, face, type: ImageType.Sliced, raycast: raycast);
        var icon = Element(w, name + "_Video", button, Left, Center, new Vector2(90, 0), new Vector2(100, 100));
        // Here raycast also tells live from greyed: the greyed label rises by 16 and drops from
        // size 56 to 48, leaving room for the reason line that Build adds at -42.
        Picture(icon, GameSprites.IconVideo, raycast ? Color.white : Color.FromHex(0xD8D8D8, 0.7f));
        var label = Element(w, name + "_Label", button, Center, Center, new Vector2(50, raycast ? 0 : 16), new Vector2(460, 80));
        Label(label, "COLLECT ×2", raycast ? 56 : 48, Color.white);
        return button;
    }
}
