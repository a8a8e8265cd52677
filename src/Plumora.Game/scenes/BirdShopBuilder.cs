/*
 * Fills the shop card with a vertical scroll view of breed rows and a button that opens the
 * collection. Build makes the first row itself and passes Row to Dyanamic_Scroll_Bar as its
 * Prefab, so both come from the same code. The list component also receives the layout group,
 * fitter, scroll rect and portraits it works with, and the HUD manager keeps references to the
 * list. The collection dialog is built on the way, since the button's listener needs it, and the
 * HUD's no-room warning, if there is one, moves to a canvas of its own.
 */
using System.Numerics;
using Plumora.Engine.Core;
using Plumora.Engine.Rendering;
using Plumora.Engine.UI;
using Plumora.Game.ui;
using Plumora.Game.upgrades;
using static Plumora.Game.scenes.UiBuild;

namespace Plumora.Game.scenes;

/// <summary>
/// The bird shop's card: the scrolling list of breeds with row 0 in place, the row template, the
/// collection button below the list, and the bird upgrade manager. The list is laid out in list
/// units at <see cref="ListScale"/> of the card's, which its paddings are given in.
/// </summary>
internal static class BirdShopBuilder
{
    /// <summary>Card units per list unit.</summary>
    public const float ListScale = 0.45f;
    /// <summary>
    /// In list units: at 0.45 a row covers 765 by 180 card units. Row 0, enlarged by 1.1, is 841.5
    /// wide and still fits the 860 of the view, so a larger scale or width would be cut off by the
    /// mask.
    /// </summary>
    static readonly Vector2 RowSize = new(1700, 400);
    static readonly Vector2 ViewSize = new(860, 880);
    static readonly Color Ink = Color.FromHex(0x2D5F8A);

    public static void Build(World w, RectTransform card, UI_Manager hud, Dialog_Stack stack)
    {
        new GameObject(w, "Creature_Upgrade_Manager").AddComponent<Creature_Upgrade_Manager>();

        var view = Element(w, "Birds_Upgrades_Scroll_View", card, Top, Top, new Vector2(0, -190), ViewSize);
        // The picture is fully transparent but takes raycasts, so a drag that starts between two
        // rows still reaches the scroll view.
        Picture(view, GameSprites.Blocker, Color.white.WithAlpha(0f), raycast: true);
        view.gameObject.AddComponent<RectMask2D>();
        var scroll = view.gameObject.AddComponent<ScrollRect>();
        scroll.horizontal = false;
        scroll.movementType = ScrollMovementType.Clamped;
        scroll.scrollSensitivity = 120f;

        // Dividing by the scale cancels it: about 1911 by 1956 list units shrink back to the 860
        // by 880 of the view.
        var content = Element(w, "Birds_Upgrades_Scroll_Bar_Parent", view, Top, Top, Vector2.Zero, ViewSize / ListScale);
        content.localScale = new Vector3(ListScale, ListScale, 1);
        scroll.content = content;
        scroll.viewport = view;
        var layout = content.gameObject.AddComponent<VerticalLayoutGroup>();
        layout.childAlignment = TextAnchor.MiddleCenter;
        layout.childControlWidth = false;
        layout.childForceExpandWidth = false;
        layout.spacing = 60;
        var fitter = content.gameObject.AddComponent<ContentSizeFitter>();
        fitter.verticalFit = FitMode.PreferredSize;
        // With the fitter off, the content keeps the height given above instead of shrinking to
        // its single row. The list receives the fitter below.
        fitter.enabled = false;

        var first = Row(w);
        // Passing false keeps the row's local values, so it takes on the content's scale instead
        // of being resized to hold its world size.
        first.transform.SetParent(content, false);
        first.name = "0";
        first.transform.localScale = new Vector3(1.1f, 1.1f, 1.1f);

        var list = content.gameObject.AddComponent<Dyanamic_Scroll_Bar>();
        list.Parent = content;
        list.Prefab = Row;
        // The list gets an array of its own, so replacing an entry there can't change the static
        // portraits that the collection uses too. The sprites themselves are shared.
        list.Birds_Images = (Sprite?[])BirdSprites.Portraits.Clone();
        list.Layout = layout;
        list.Fitter = fitter;
        list.Scroll = scroll;
        hud.Birds_Upgrades_Scroll_Bar_Parent = content.gameObject;
        hud.Dynamic_Scroll = list;

        // This has to come before the button, whose listener is the returned dialog's Open.
        var collection = BirdCollectionBuilder.Build(w, stack);
        var open = Element(w, "Collection_Button", card, new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0, 60), new Vector2(460, 130));
        Picture(open, GameSprites.ButtonBlue, type: ImageType.Sliced, raycast: true);
        Label(Stretched(w, "Collection_Label", open, 14), "COLLECTION", 50, Color.white);
        open.gameObject.AddComponent<Button>().onClick.AddListener(collection.Open);

        // The no-room warning shows above the shop, which is where a refused purchase leaves the player.
        if (hud.Not_Enough_Space_Dialog is { } warning)
        {
            var top = new GameObject(w, "Warning_Canvas", ui: true);
            // Order 27 puts the warning above the collection's canvas at 26 as well.
            top.AddComponent<Canvas>().sortingOrder = 27;
            warning.transform.SetParent(top.transform, false);
        }
    }

    /// <summary>A shop row: content → (picture frame → picture), (name, income, count), buy button → (price, coin).</summary>
    public static GameObject Row(World w)
    {
        // The row is returned without a parent, and the caller places and names it. Row takes no
        // index, so every row starts alike, with the first breed's portrait, a price of "0" and
        // empty text lines.
        var row = new GameObject(w, "Row", ui: true);
        ((RectTransform)row.transform).Set(Top, Top, Center, Vector2.Zero, RowSize);
        var content = Stretched(w, "Content", row.transform);
        Picture(content, GameSprites.Panel, type: ImageType.Sliced);

        var frame = Element(w, "Bird_Frame", content, Left, Center, new Vector2(200, 0), new Vector2(320, 320));
        Picture(frame, GameSprites.RoundButton, Color.FromHex(0xD9F0FF));
        Picture(Element(w, "Bird_Image", frame, Center, Center, new Vector2(0, 6), new Vector2(300, 300)), BirdSprites.Portraits[0]);

        var texts = Element(w, "Texts", content, Left, Left, new Vector2(390, 0), new Vector2(700, 340));
        // The heights are centred on 110, 0 and -105, so the lines span 55 to 165, -45 to 45 and
        // -145 to -65. They don't overlap and stay inside the box, which reaches 170 each way.
        Line(w, texts, "Row_Name", 110, 110, 92, Ink);
        Line(w, texts, "Row_Sec", 0, 90, 70, Color.FromHex(0x3E8E2F));
        Line(w, texts, "Row_Purchase", -105, 80, 60, Color.FromHex(0x6A8BA8));

        var button = Element(w, "N", content, Right, Right, new Vector2(-40, 0), new Vector2(540, 230));
        Picture(button, GameSprites.ButtonGreen, type: ImageType.Sliced, raycast: true);
        // Each row has its own Bird_Purchase, and the button's listener is bound to that instance,
        // so a press acts on its own row.
        var buy = button.gameObject.AddComponent<Bird_Purchase>();
        button.gameObject.AddComponent<Button>().onClick.AddListener(buy.Purchase);
        button.gameObject.AddComponent<Button_Shake>();
        var price = Element(w, "Price", button, Center, Center, new Vector2(40, 4), new Vector2(360, 140));
        Label(price, "0", 90, Color.white, TextAnchor.MiddleLeft);
        Picture(Element(w, "Coin", button, Left, Center, new Vector2(90, 4), new Vector2(110, 110)), GameSprites.Coin);
        return row;
    }

    /// <summary>
    /// Here y is the offset of the line's middle from the middle of the text box.
    /// </summary>
    static void Line(World w, RectTransform texts, string name, float y, float height, float size, Color color)
    {
        var rt = Element(w, name, texts, Left, Left, new Vector2(0, y), new Vector2(700, height));
        Label(rt, "", size, color, TextAnchor.MiddleLeft).outlineWidth = 0;
    }
}
