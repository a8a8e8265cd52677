using System.Numerics;
using Plumora.Engine.Core;
using Plumora.Engine.Rendering;
using Plumora.Engine.Tweening;
using Plumora.Engine.UI;
using Plumora.Game.ads;
using Plumora.Game.economy;
using Plumora.Game.progression;
using Plumora.Game.ui;
using static Plumora.Game.scenes.UiBuild;

namespace Plumora.Game.scenes;

/// <summary>
/// The owl bonus: two owls above the HUD and below every dialog, perched left and right between
/// the rows of nests of the floor in view (hidden until one flies in), the hand that points at the
/// first one, and the bonus card: the owl with its gift, the plain claim and the video claim for
/// 2.05 times as much (or its greyed stand-by saying why it cannot be pressed). Closing the card
/// without a claim sends the other owl at once.
/// </summary>
internal static class OwlBonusBuilder
{
    static readonly Color Ink = Color.FromHex(0x2D5F8A);
    static readonly Vector2 OwlSize = new(220, 204);
    static readonly Vector2 Perch = new(-255, 185), Perch2 = new(255, 185);
    /// <summary>Seconds of play between two owls, and the first owl's bonus.</summary>
    const float Timer_Value = 120f;
    const double First_Bonus = 1000;
    const int OwlsSortingOrder = 12;
    const int DialogSortingOrder = 25;

    public static Owl_Bonus Build(World w, UI_Manager hud)
    {
        var stack = hud.Dialogs ?? throw new InvalidOperationException("The HUD's dialog stack is built before the owl.");
        var bonus = new GameObject(w, "Owl_Bonus").AddComponent<Owl_Bonus>();
        bonus.Timer_Value = Timer_Value;
        bonus.amount = new Money(First_Bonus);
        bonus.Perch = Perch;
        bonus.Perch2 = Perch2;

        var owlsCanvas = new GameObject(w, "Owls_Canvas", ui: true);
        owlsCanvas.AddComponent<Canvas>().sortingOrder = OwlsSortingOrder;
        bonus.owl = Owl(w, owlsCanvas.transform, "Owl", Perch, bonus, mirrored: false);
        bonus.owl2 = Owl(w, owlsCanvas.transform, "Owl2", Perch2, bonus, mirrored: true);
        bonus.Tutorial_Hand = Hand(w, bonus.owl);

        var canvas = new GameObject(w, "Owl_Dialog_Canvas", ui: true);
        canvas.AddComponent<Canvas>().sortingOrder = DialogSortingOrder;
        var screen = HudDialogs.Screen(w, canvas.transform, "Dialog_Bonus", "OWL BONUS", out var card, out var close, closable: true);
        screen.SetActive(false);
        var dialog = stack.Add(screen);
        HudDialogs.Closes(dialog, close);
        dialog.Close_Action = () =>
        {
            dialog.Hide();
            bonus.reset_timer();
        };
        bonus.Dialog_Bonus = screen;
        Card(w, card, bonus);
        return bonus;
    }

    /// <summary>An owl: its picture bobs gently on the spot it flies to, and a touch on it opens the card.</summary>
    static RectTransform Owl(World w, Transform parent, string name, Vector2 perch, Owl_Bonus bonus, bool mirrored)
    {
        var owl = Element(w, name, parent, Center, Center, perch, OwlSize);
        owl.localScale = Vector3.Zero;
        var response = owl.gameObject.AddComponent<Owl_Response>();
        response.O_B = bonus;
        var picture = Stretched(w, name + "_Picture", owl);
        Picture(picture, GameSprites.Owl, raycast: true).raycastEllipse = true;
        // The second owl faces the other way, toward the middle of the tree.
        if (mirrored) picture.localScale = new Vector3(-1, 1, 1);
        picture.DOAnchorPosY(14f, 0.7f).SetLoops(-1, LoopType.Yoyo).SetEase(Ease.InOutSine);
        picture.gameObject.AddComponent<Button>().onClick.AddListener(response.Response);
        return owl;
    }

    /// <summary>The hint: a hand tapping the owl's belly; it moves to whichever owl flies in.</summary>
    static GameObject Hand(World w, RectTransform owl)
    {
        var hand = Element(w, "Owl_Hand", owl, Center, GameSprites.HandUi.pivot, new Vector2(30, -20), GameSprites.HandUi.size * 0.8f);
        Picture(hand, GameSprites.HandUi);
        hand.DOAnchorPos(new Vector2(50, -50), 0.45f).SetLoops(-1, LoopType.Yoyo).SetEase(Ease.InOutSine);
        hand.gameObject.SetActive(false);
        return hand.gameObject;
    }

    static void Card(World w, RectTransform card, Owl_Bonus bonus)
    {
        card.sizeDelta = new Vector2(900, 1160);
        var caption = Element(w, "Owl_Caption", card, Center, Center, new Vector2(0, 390), new Vector2(780, 70));
        Label(caption, "The owl brings you a gift!", 48, Ink).outlineWidth = 0;

        var glow = Element(w, "Owl_Glow", card, Center, Center, new Vector2(0, 170), new Vector2(520, 520));
        Picture(glow, GameSprites.GlowRays, Color.FromHex(0xFFE27A, 0.9f));
        glow.DORotate(360f, 16f, RotateMode.FastBeyond360).SetLoops(-1, LoopType.Incremental).SetEase(Ease.Linear);
        Picture(Element(w, "Owl_Gift", card, Center, Center, new Vector2(0, 170), new Vector2(390, 360)), GameSprites.Owl);

        var claim = Wide(w, card, "Claim", -150, GameSprites.ButtonGreen, raycast: true);
        Label(Element(w, "Claim_Label", claim, Center, Center, new Vector2(0, 34), new Vector2(520, 56)), "CLAIM", 40, Color.white);
        bonus.bonus_btn_text = Label(Element(w, "Bonus_Btn_Text", claim, Center, Center, new Vector2(0, -20), new Vector2(540, 76)), "", 64, Color.white);
        claim.gameObject.AddComponent<Button>().onClick.AddListener(bonus.give_reward);
        bonus.bonus_btn = claim.gameObject;

        // The video claim shows while a video is ready; its greyed stand-by takes its place otherwise.
        var twice = Wide(w, card, "Claim2x", -340, GameSprites.ButtonOrange, raycast: true);
        Picture(Element(w, "Video_Icon", twice, Left, Center, new Vector2(80, 4), new Vector2(96, 96)), GameSprites.IconVideo);
        Label(Element(w, "Claim2x_Label", twice, Center, Center, new Vector2(50, 34), new Vector2(440, 56)), "CLAIM ×2.05", 40, Color.white);
        bonus.double_bonus_btn_text = Label(Element(w, "Double_Bonus_Btn_Text", twice, Center, Center, new Vector2(50, -20), new Vector2(460, 76)), "", 64, Color.white);
        twice.gameObject.AddComponent<Button>().onClick.AddListener(bonus.VideoBonus);
        bonus.double_bonus_btn = twice.gameObject;

        var disable = Wide(w, card, "Disable", -340, GameSprites.ButtonGrey, raycast: false);
        Picture(Element(w, "Video_Icon", disable, Left, Center, new Vector2(80, 4), new Vector2(96, 96)), GameSprites.IconVideo, Color.FromHex(0xFFFFFF, 0.45f));
        Label(Element(w, "Disable_Label", disable, Center, Center, new Vector2(50, 28), new Vector2(440, 56)), "CLAIM ×2.05", 40, Color.FromHex(0xF2F2F2));
        var why = Label(Element(w, "Disable_Reason", disable, Center, Center, new Vector2(50, -24), new Vector2(460, 56)), "No video right now", 40, Color.FromHex(0xF2F2F2));
        why.outlineColor = Color.FromHex(0x4A4A4A, 0.8f);
        bonus.Disable_btn = disable.gameObject;
        bonus.reward = RewardOffers.Offer(w, "Owl_Video_Offer", RewardType.FLYBIRD, twice.gameObject, disable.gameObject);
    }

    static RectTransform Wide(World w, RectTransform card, string name, float y, Sprite sprite, bool raycast)
    {
        var rt = Element(w, name, card, Center, Center, new Vector2(0, y), new Vector2(620, 160));
        Picture(rt, sprite, type: ImageType.Sliced, raycast: raycast);
        return rt;
    }
}
