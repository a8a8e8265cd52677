/*
 * Builds the four rows of the upgrades dialog and wires them to the components that sell the
 * upgrades. Build adds Upgrade_Panels to the dialog and calls one method per row. Each calls
 * MakeRow for the shared frame and price button, puts its upgrade component on the row's root,
 * hands it the texts and buttons, and subscribes its buy method to the press. Three rows fill the
 * value area through ValueLine; Minimum lays out its own. Figures and prices start empty here, and
 * each price button's Image is also passed to the HUD.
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
/// The upgrades dialog's four rows (faster eggs, offline time, auto merger, better eggs): an icon,
/// a title, the value now → after the next purchase (or why there is none), and the price button.
/// </summary>
internal static class UpgradePanelsBuilder
{
    /// <summary>
    /// Row titles.
    /// </summary>
    static readonly Color Ink = Color.FromHex(0x2D5F8A);
    /// <summary>
    /// Figures that the upgrade changes: the value now, the value after and the bird level.
    /// </summary>
    static readonly Color Value = Color.FromHex(0x3E8E1E);
    /// <summary>
    /// Secondary text: the arrow, the limit notice and the reason line.
    /// </summary>
    static readonly Color Muted = Color.FromHex(0x8A6A4A);

    /// <summary>
    /// A row's place comes from its panel's Panel_Index through MakeRow, so reordering the calls
    /// below does not move the rows on the card.
    /// </summary>
    public static Upgrade_Panels Build(World w, Canvas dialog, RectTransform card, UI_Manager hud)
    {
        var panels = dialog.gameObject.AddComponent<Upgrade_Panels>();
        panels.Dialog_Canvas = dialog;
        panels.Egg = Egg(w, card, hud);
        panels.Offline = Offline(w, card, hud);
        panels.Merger = Merger(w, card, hud);
        panels.Minimum = Minimum(w, card, hud);
        return panels;
    }

    /// <summary>Canvas units per tree unit for a bird's picture in a row, so it is painted sharp.</summary>
    const float BirdScale = 56f;

    /// <summary>
    /// Price is the inner button that takes the press and carries the shake; Parent is the outer
    /// one around it. Values is an empty holder for the row's own method to fill, and Icon is null
    /// when MakeRow got no sprite.
    /// </summary>
    sealed record Row(RectTransform Root, Image? Icon, Button Price, Button Parent, Text PriceText, RectTransform Values);

    static Row MakeRow(World w, RectTransform card, string name, int i, string title, Sprite? icon)
    {
        // Rows are 215 tall and 235 apart, which leaves a gap of 20: index 0 sits at y 300, 1 at
        // 65, 2 at -170 and 3 at -405. Two panels with the same index would cover each other.
        var row = Element(w, name + "_Row", card, Center, Center, new Vector2(0, 300 - i * 235), new Vector2(840, 215));
        Picture(row, GameSprites.Panel, PanelTint, ImageType.Sliced);
        Image? iconImage = null;
        if (icon != null) iconImage = Picture(Element(w, name + "_Icon", row, Left, Center, new Vector2(90, 0), new Vector2(140, 140)), icon);
        // Widths are tight across the 840 units: the icon covers 20 to 160, the title and values
        // 180 to 520, and the price button starts at 840 - 24 - 290 = 526. Widening one means
        // moving its neighbour.
        var titleRt = Element(w, name + "_Title", row, Left, Left, new Vector2(180, 45), new Vector2(340, 60));
        var titleText = Label(titleRt, title, 42, Ink, TextAnchor.MiddleLeft);
        titleText.outlineWidth = 0;
        var values = Element(w, name + "_Values", row, Left, Left, new Vector2(180, -35), new Vector2(340, 70));

        // The parent holds the price button; it takes no presses of its own.
        var parentRt = Element(w, name + "_Price", row, Right, Right, new Vector2(-24, 0), new Vector2(290, 130));
        var parent = parentRt.gameObject.AddComponent<Button>();
        var buttonRt = Stretched(w, "N", parentRt);
        // This picture is the raycast target for the press, and the row methods later fetch this
        // same Image for the HUD.
        Picture(buttonRt, GameSprites.ButtonGreen, type: ImageType.Sliced, raycast: true);
        var button = buttonRt.gameObject.AddComponent<Button>();
        // Coin and price are children of the inner button, so they shake with it. The coin covers
        // 18 to 74 and the text starts at 80.
        var coin = Element(w, name + "_Coin", buttonRt, Left, Center, new Vector2(46, 4), new Vector2(56, 56));
        Picture(coin, GameSprites.Coin);
        var priceRt = Element(w, name + "_Price_Text", buttonRt, Left, Left, new Vector2(80, 4), new Vector2(190, 80));
        var price = Label(priceRt, "", 44, Color.white);
        return new Row(row, iconImage, button, parent, price, values);
    }

    // The value now, an arrow and the value after, with "Max Limit" in their place at the limit.
    static (Text current, Text middle, Text after, Text limit) ValueLine(World w, Row row, string name)
    {
        // The three parts share the holder's 340 units: now 0 to 130, the arrow 130 to 190 around
        // its centre at 160, after 195 to 340.
        var current = Label(Element(w, name + "_Now", row.Values, Left, Left, Vector2.Zero, new Vector2(130, 70)), "", 48, Value, TextAnchor.MiddleLeft);
        var middle = Label(Element(w, name + "_Arrow", row.Values, Left, Center, new Vector2(160, 0), new Vector2(60, 70)), "→", 46, Muted);
        var after = Label(Element(w, name + "_After", row.Values, Left, Left, new Vector2(195, 0), new Vector2(145, 70)), "", 48, Value, TextAnchor.MiddleLeft);
        var limit = Label(Element(w, name + "_Max_Limit_Text", row.Values, Left, Left, Vector2.Zero, new Vector2(340, 70)), "", 46, Muted, TextAnchor.MiddleLeft);
        foreach (var t in new[] { current, middle, after, limit }) t.outlineWidth = 0;
        // The limit text spans the whole holder and would be drawn over the other three, so it
        // starts hidden.
        limit.gameObject.SetActive(false);
        return (current, middle, after, limit);
    }

    static Egg_Appearing_Time_Upgrate Egg(World w, RectTransform card, UI_Manager hud)
    {
        var row = MakeRow(w, card, "Egg_Creation", Egg_Appearing_Time_Upgrate.Panel_Index, "FASTER EGGS", GameSprites.EggIcon);
        var panel = row.Root.gameObject.AddComponent<Egg_Appearing_Time_Upgrate>();
        (panel.Egg_Creation_Time_Text, panel.Middle_Text, panel.Egg_Creation_Time_Text_after, panel.Max_Limit_Text) = ValueLine(w, row, "Egg_Creation_Time");
        panel.Egg_Creation_Price_Text = row.PriceText;
        panel.Egg_Creationr_Price_Button = row.Price;
        // Button_Shake.Refused looks for this component on the object of the button it is given;
        // without it a refused purchase gives no wobble.
        row.Price.gameObject.AddComponent<Button_Shake>();
        panel.Parent_Egg_Creationr_Price_Button = row.Parent;
        row.Price.onClick.AddListener(panel.Buy_Egg);
        hud.Egg_Creationr_Price_Button = row.Price.gameObject.GetComponent<Image>();
        return panel;
    }

    /// <summary>
    /// Wired like the egg row, except that the arrow and limit texts are discarded: the panel is
    /// handed only the two figures, and the limit text stays hidden as ValueLine left it.
    /// </summary>
    static OfflineEarning_Upgrade Offline(World w, RectTransform card, UI_Manager hud)
    {
        var row = MakeRow(w, card, "Offline_Earning", OfflineEarning_Upgrade.Panel_Index, "OFFLINE TIME", GameSprites.IconOffline);
        var panel = row.Root.gameObject.AddComponent<OfflineEarning_Upgrade>();
        (panel.OfflineEarning_Time_Text, _, panel.OfflineEarning_Time_Text_After, _) = ValueLine(w, row, "OfflineEarning_Time");
        panel.OfflineEarning_Price_Text = row.PriceText;
        panel.OfflineEarning_Price_Button = row.Price;
        row.Price.gameObject.AddComponent<Button_Shake>();
        panel.Parent_OfflineEarning_Price_Button = row.Parent;
        row.Price.onClick.AddListener(panel.Buy_OfflineEarning);
        hud.OfflineEarning_Price_Button = row.Price.gameObject.GetComponent<Image>();
        return panel;
    }

    static Automerger_Upgrate Merger(World w, RectTransform card, UI_Manager hud)
    {
        var row = MakeRow(w, card, "Auto_Merger", Automerger_Upgrate.Panel_Index, "AUTO MERGER", GameSprites.IconAutoMerge);
        var panel = row.Root.gameObject.AddComponent<Automerger_Upgrate>();
        (panel.Automerger_Time_Text, panel.Middle_Text, panel.Automerger_Time_Text_After, panel.Max_Limit_Text) = ValueLine(w, row, "Automerger_Time");
        panel.Automerger_Price_Text = row.PriceText;
        panel.Automerger_Price_Button = row.Price;
        row.Price.gameObject.AddComponent<Button_Shake>();
        panel.Parent_Automerger_Price_Button = row.Parent;
        row.Price.onClick.AddListener(panel.Buy_Merger);
        hud.Automerger_Price_Button = row.Price.gameObject.GetComponent<Image>();
        return panel;
    }

    static Minimum_Creature_Creation_Level Minimum(World w, RectTransform card, UI_Manager hud)
    {
        // No icon sprite is passed, because the bird picture built below takes that place.
        var row = MakeRow(w, card, "Minimum_Creature", Minimum_Creature_Creation_Level.Panel_Index, "BETTER EGGS", null);
        var panel = row.Root.gameObject.AddComponent<Minimum_Creature_Creation_Level>();
        // A bird's picture is sized in tree units: its holder scales it up to the row.
        var holder = Element(w, "Minimum_Creature_Icon_Holder", row.Root, Left, Center, new Vector2(90, 0), Vector2.Zero);
        // The scale multiplies everything under the holder, so the bird keeps its size in tree
        // units: a body 2 units wide would show 112 wide. The holder's own size is zero, making it
        // just a point at the icon's centre.
        holder.localScale = new Vector3(BirdScale, BirdScale, 1);
        var bird = Picture(Element(w, "Minimum_Creature_Icon", holder, Center, new Vector2(0.5f, 0.45f), Vector2.Zero, BirdSprites.BodySize), BirdSprites.Bodies[1]);
        // Two stacked lines replace ValueLine here: the level sits slightly above the middle and
        // the reason below it, reaching under the holder's 70 units but still inside the row.
        var level = Label(Element(w, "Bird_Creation_Level_Text", row.Values, Left, Left, new Vector2(0, 8), new Vector2(340, 56)), "", 46, Value, TextAnchor.MiddleLeft);
        level.outlineWidth = 0;
        var reason = Label(Element(w, "Minimum_Creature_Reason", row.Values, Left, Left, new Vector2(0, -36), new Vector2(340, 40)), "", 30, Muted, TextAnchor.MiddleLeft);
        reason.outlineWidth = 0;
        panel.Bird_Creation_Level_Text = level;
        panel.Reason_Text = reason;
        panel.Bird_Creation_Price_Text = row.PriceText;
        panel.Bird_Creationr_Price_Button = row.Price;
        row.Price.gameObject.AddComponent<Button_Shake>();
        panel.Parent_Bird_Creationr_Price_Button = row.Parent;
        panel.Minimum_Bird_Appearing_Image = bird;
        panel.Dyanamic_Scroll = hud.Dynamic_Scroll;
        // The bird pictures of the shop list, one per breed; the body picture stands for the whole bird.
        if (hud.Dynamic_Scroll is { } scroll && scroll.Birds_Images.Length == 0) scroll.Birds_Images = BirdSprites.Bodies;
        row.Price.onClick.AddListener(panel.Buy_Bird);
        hud.Bird_Creation_Price_Button = row.Price.gameObject.GetComponent<Image>();
        return panel;
    }
}
