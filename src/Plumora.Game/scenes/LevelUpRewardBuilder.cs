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
/// The level-up reward card: a shining coin, the counted reward with its coin, the plain claim
/// and the video claim (or its greyed stand-by saying why it cannot be pressed). The HUD's
/// level-up button opens it; there is no close control, only the claims.
/// </summary>
internal static class LevelUpRewardBuilder
{
    static readonly Color Gold = Color.FromHex(0xF4B400);
    static readonly Color Ink = Color.FromHex(0x2D5F8A);

    const float AmountY = -40;
    const float AmountFont = 88;
    // The amount is centred a little right of the card's middle, so that it and its coin are.
    const float AmountX = 30;
    // The coin's place is written as lerp(-450, -590) of the amount's length; this scale and
    // anchor turn those units into the half-width the centred amount grows by per character,
    // keeping the coin just left of the figure as it counts.
    const float SignScale = 2.3f;
    const float SignAnchorX = AmountX + 933;
    const float SignSize = 92;

    public static Level_Up_Reward Build(World w, RectTransform card, UI_Manager hud)
    {
        var reward = new GameObject(w, "Level_Up_Reward").AddComponent<Level_Up_Reward>();

        var caption = Element(w, "Level_Up_Caption", card, Center, Center, new Vector2(0, 400), new Vector2(760, 70));
        Label(caption, "Your reward for the level", 46, Ink).outlineWidth = 0;

        var glow = Element(w, "Level_Up_Glow", card, Center, Center, new Vector2(0, 190), new Vector2(520, 520));
        Picture(glow, GameSprites.GlowRays, Color.FromHex(0xFFE27A, 0.9f));
        glow.DOScale(1.08f, 0.9f).SetLoops(-1, LoopType.Yoyo).SetEase(Ease.InOutSine);
        var coin = Element(w, "Level_Up_Coin", card, Center, Center, new Vector2(0, 190), new Vector2(230, 230));
        Picture(coin, GameSprites.Coin);
        coin.gameObject.AddComponent<Rotate>();

        var amount = Element(w, "Level_Up_Reward_Text", card, Center, Center, new Vector2(AmountX, AmountY), new Vector2(760, 140));
        reward.Coin_Currency_Text = Label(amount, "0", AmountFont, Gold);
        reward.Coin_Currency_Text.outlineColor = Color.FromHex(0x7A4B00, 0.9f);
        var signAnchor = Element(w, "Level_Up_Sign_Anchor", card, Center, Center, new Vector2(SignAnchorX, AmountY), Vector2.Zero);
        signAnchor.localScale = new Vector3(SignScale, SignScale, 1);
        var sign = Element(w, "Level_Up_Dollar_Sign", signAnchor, Center, Center, new Vector2(-450, 0), new Vector2(SignSize / SignScale, SignSize / SignScale));
        Picture(sign, GameSprites.Coin);
        reward.Dollar_Sign = sign;

        var claim = Wide_Button(w, card, "Claim", -240, GameSprites.ButtonGreen, raycast: true);
        Label(Stretched(w, "Claim_Label", claim, 14), "CLAIM", 64, Color.white);
        claim.gameObject.AddComponent<Button>().onClick.AddListener(reward.Simple_Claim);
        reward.Claim = claim;

        // The video claim shows while a video is ready; its greyed stand-by takes its place otherwise.
        var twice = Wide_Button(w, card, "Claim2x", -420, GameSprites.ButtonOrange, raycast: true);
        Picture(Element(w, "Video_Icon", twice, Left, Center, new Vector2(90, 4), new Vector2(100, 100)), GameSprites.IconVideo);
        Label(Element(w, "Claim2x_Label", twice, Center, Center, new Vector2(50, 0), new Vector2(380, 110)), "CLAIM ×3", 60, Color.white);
        twice.gameObject.AddComponent<Button>().onClick.AddListener(reward.Double_Claim);
        reward.Claim2x = twice;

        var disable = Wide_Button(w, card, "Disable", -420, GameSprites.ButtonGrey, raycast: false);
        Picture(Element(w, "Video_Icon", disable, Left, Center, new Vector2(90, 4), new Vector2(100, 100)), GameSprites.IconVideo, Color.FromHex(0xFFFFFF, 0.45f));
        var why = Label(Element(w, "Disable_Label", disable, Center, Center, new Vector2(50, 0), new Vector2(400, 110)), "No video right now", 44, Color.FromHex(0xF2F2F2));
        why.outlineColor = Color.FromHex(0x4A4A4A, 0.8f);
        reward.Disable = disable;
        reward.reward = RewardOffers.Offer(w, "Level_Up_Video_Offer", RewardType.DOUBLELEVELUP, twice.gameObject, disable.gameObject);

        hud.Level_Up_Button?.onClick.AddListener(reward.Open_Dialog);
        return reward;
    }

    static RectTransform Wide_Button(World w, RectTransform card, string name, float y, Sprite sprite, bool raycast)
    {
        var rt = Element(w, name, card, Center, Center, new Vector2(0, y), new Vector2(600, 150));
        Picture(rt, sprite, type: ImageType.Sliced, raycast: raycast);
        return rt;
    }
}
