using System.Numerics;
using Plumora.Engine.Core;
using Plumora.Engine.Rendering;
using Plumora.Engine.Tweening;
using Plumora.Engine.UI;
using Plumora.Game.board;
using Plumora.Game.ui;
using static Plumora.Game.scenes.UiBuild;

namespace Plumora.Game.scenes;

/// <summary>
/// The new-bird dialog: a dimmed screen that closes on a press, a card with the glow and the two
/// figures that meet and become the new breed, and the name line. The figures are laid out in
/// tree units on a layer scaled to canvas units, so they match the birds on the tree.
/// </summary>
internal static class NewBirdDialogBuilder
{
    /// <summary>Canvas units per tree unit on the figures' layer.</summary>
    public const float FigureScale = 120f;

    public static void Build(World w, UI_Manager hud, Birds_Breed catalog, New_Bird_Dialog_Box_Handler handler)
    {
        var canvasGo = new GameObject(w, "Dialog_Canvas", ui: true);
        canvasGo.AddComponent<Canvas>().sortingOrder = 30;

        var dialog = Stretched(w, "New_Bird_Dialog", canvasGo.transform);
        var dim = Picture(dialog, GameSprites.Dim, Color.FromHex(0x0B2236, 0.72f), raycast: true);
        dialog.gameObject.AddComponent<Button>().onClick.AddListener(handler.Close_Dialog);
        hud.New_Bird_Dialog = dialog.gameObject;
        dialog.gameObject.AddComponent<OnEnableEvent>().Call.AddListener(() => Game_Sounds.Play(Sound_Effect.New_Breed));

        var card = Element(w, "Card", dialog, Center, Center, new Vector2(0, 40), new Vector2(900, 1000));
        Picture(card, GameSprites.DialogFrame, type: ImageType.Sliced);

        var ribbon = Element(w, "Ribbon", card, Top, Center, new Vector2(0, -10), new Vector2(780, 170));
        Picture(ribbon, GameSprites.Ribbon, type: ImageType.Sliced);
        Label(Stretched(w, "Title", ribbon, 24), "NEW BIRD!", 72, Color.white);

        var glow = Element(w, "Glow", card, Center, Center, new Vector2(0, 70), new Vector2(900, 900));
        var glowImage = Picture(glow, GameSprites.GlowRays, Color.FromHex(0xFFF1B0, 0.9f));
        glow.DORotate(360f, 12f, RotateMode.FastBeyond360).SetLoops(-1, LoopType.Incremental).SetEase(Ease.Linear);
        catalog.Particle_Sprite = glowImage;

        var figures = Element(w, "Figures", card, Center, Center, new Vector2(0, -40), Vector2.Zero);
        figures.localScale = new Vector3(FigureScale, FigureScale, 1);
        var one = Figure(w, figures, "Figure_1", withSparkle: true);
        var two = Figure(w, figures, "Figure_2", withSparkle: false);
        (catalog.Body, catalog.Left_Arm, catalog.Right_Arm, catalog.Eye, catalog.Tail) = one;
        (catalog.Body2, catalog.Left_Arm2, catalog.Right_Arm2, catalog.Eye2, catalog.Tail2) = two;

        var name = Element(w, "Bird_Name", card, Center, Center, new Vector2(0, -330), new Vector2(820, 110));
        catalog.Bird_Name = Label(name, "", 70, Color.FromHex(0x2D5F8A));
        catalog.Bird_Name.outlineWidth = 0;

        var hint = Element(w, "Tap_Hint", card, Center, Center, new Vector2(0, -430), new Vector2(820, 70));
        var hintText = Label(hint, "Tap to continue", 40, Color.FromHex(0x6A8BA8));
        hintText.outlineWidth = 0;
        hint.DOScale(1.06f, 0.7f).SetLoops(-1, LoopType.Yoyo).SetEase(Ease.InOutSine);

        dialog.gameObject.SetActive(false);
        // Esc closes it as a press does, so a waiting bird flies up.
        var stack = hud.Dialogs ?? throw new InvalidOperationException("The HUD and its dialog stack are built before the new-bird dialog.");
        stack.Add(dialog.gameObject, close: handler.Close_Dialog);
        _ = dim;
    }

    /// <summary>A figure: parent → body (wing holders, eye, tail holder); child 1 of the parent is the sparkle.</summary>
    static (Image body, Image left, Image right, Image eye, Image tail) Figure(World w, RectTransform figures, string name, bool withSparkle)
    {
        var parent = Element(w, name, figures, Center, Center, Vector2.Zero, Vector2.Zero);
        var body = Part(w, "Body", parent);
        // The body's picture is drawn by a child after the tail, so the tail stays behind it.
        body.enabled = false;
        var tail = Part(w, "Tail", Part(w, "Tail_Holder", body.rectTransform, picture: false).rectTransform);
        var picture = Part(w, "Body_Picture", body.rectTransform);
        picture.gameObject.AddComponent<Image_Mirror>().Source = body;
        var left = Part(w, "Left_Wing", Part(w, "Left_Wing_Holder", body.rectTransform, picture: false).rectTransform);
        var right = Part(w, "Right_Wing", Part(w, "Right_Wing_Holder", body.rectTransform, picture: false).rectTransform);
        var eye = Part(w, "Eye", body.rectTransform);
        var sparkle = GameObject.Create(w, "Sparkle", parent, ui: true);
        if (withSparkle) Effects.Sparkle(sparkle, 1.3f);
        parent.gameObject.SetActive(false);
        return (body, left, right, eye, tail);
    }

    static Image Part(World w, string name, RectTransform parent, bool picture = true)
    {
        var rt = Element(w, name, parent, Center, Center, Vector2.Zero, Vector2.Zero);
        var img = rt.gameObject.AddComponent<Image>();
        img.raycastTarget = false;
        img.enabled = picture;
        return img;
    }
}
