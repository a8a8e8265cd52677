/*
 * Builds the bird collection dialog and hands its parts to Bird_Collection. Build makes a canvas
 * with a closable screen on it, asks Slot for one card per row of BreedTable, and then gives the
 * component the cards, their animators and the counter label. Everything is tied together by
 * index: card i, animator entry i, portrait i and table row i belong to the same breed. The
 * component sits on the canvas rather than on the screen, because the screen starts inactive. The
 * dialog is returned so that the shop can open it from a button.
 */
using System.Globalization;
using System.Numerics;
using Plumora.Engine.Core;
using Plumora.Engine.Rendering;
using Plumora.Engine.UI;
using Plumora.Game.ui;
using Plumora.Game.upgrades;
using static Plumora.Game.scenes.UiBuild;

namespace Plumora.Game.scenes;

/// <summary>
/// The collection screen above the bird shop: every breed in a grid of cards in scene entry
/// order, each with its revealed view (number, picture, name) and its locked view (number and a
/// shadow of the bird with a question mark).
/// </summary>
internal static class BirdCollectionBuilder
{
    /// <summary>
    /// Six columns with the five rows of the grid's height give 30 places in 852 by 920 units. A
    /// breed with index 30 would get y = -1012 and so fall below the grid's rectangle.
    /// </summary>
    const int Columns = 6;
    /// <summary>
    /// Each cell is 8 units larger than the card both ways, which is the gap between neighbouring
    /// cards.
    /// </summary>
    static readonly Vector2 Cell = new(142, 184);
    static readonly Vector2 CardSize = new(134, 176);
    static readonly Color Ink = Color.FromHex(0x2D5F8A);

    public static Dialog Build(World w, Dialog_Stack stack)
    {
        // Order 26 is one below the shop's warning canvas (27), so that warning draws over the
        // collection.
        var canvas = new GameObject(w, "Collection_Canvas", ui: true);
        canvas.AddComponent<Canvas>().sortingOrder = 26;
        var screen = HudDialogs.Screen(w, canvas.transform, "Bird_Collection", "COLLECTION", out var card, out var close, closable: true);
        screen.SetActive(false);
        var dialog = stack.Add(screen);
        HudDialogs.Closes(dialog, close);

        var found = Element(w, "Found_Text", card, Top, Top, new Vector2(0, -195), new Vector2(700, 56));
        var foundText = Label(found, "", 42, Ink);
        foundText.outlineWidth = 0;

        var grid = Element(w, "Grid", card, Top, Top, new Vector2(0, -262), new Vector2(Columns * Cell.X, 5 * Cell.Y));
        int breeds = BreedTable.Rows.Length;
        var objs = new GameObject[breeds];
        var animators = new Animators[breeds];
        for (int i = 0; i < breeds; i++)
        {
            // The position runs from the grid's top middle to the card's centre: the remainder
            // picks the column and the integer division the row. Card 0 lands at (-355, -92); card
            // 7 is in column 1 of row 1, at (-213, -276).
            var at = new Vector2((i % Columns + 0.5f) * Cell.X - Columns * Cell.X / 2, -(i / Columns + 0.5f) * Cell.Y);
            objs[i] = Slot(w, grid, i, at, out var bob);
            animators[i] = new Animators { animator = new[] { bob } };
        }
        NativeAdBuilder.Build(w, canvas.transform, (RectTransform)screen.transform);

        var collection = canvas.AddComponent<Bird_Collection>();
        collection.Screen = screen;
        collection.Objs = objs;
        collection.An = animators;
        collection.Found_Text = foundText;
        return dialog;
    }

    /// <summary>The card of scene entry <paramref name="i"/> + 1: child 0 revealed, child 1 locked, each with its number first.</summary>
    static GameObject Slot(World w, RectTransform grid, int i, Vector2 at, out Animator bob)
    {
        var slot = Element(w, "Slot_" + (i + 1).ToString(CultureInfo.InvariantCulture), grid, Top, Center, at, CardSize);
        var look = BreedTable.Rows[i];
        var number = (i + 1).ToString(CultureInfo.InvariantCulture);

        // Revealed is created before Locked, and Number is called first in each view, because
        // creation order sets the child indexes.
        var revealed = Stretched(w, "Revealed", slot);
        Picture(revealed, GameSprites.Panel, type: ImageType.Sliced);
        Number(w, revealed, number, Color.FromHex(0xF4B400));
        var picture = Element(w, "Bird", revealed, Center, Center, new Vector2(0, 14), new Vector2(122, 122));
        Picture(picture, BirdSprites.Portraits[i]);
        // The animator sits on the picture alone, so the number and the name keep still while the
        // bird breathes.
        bob = picture.gameObject.AddComponent<Animator>();
        bob.AddClip(Breathe(i));
        bob.defaultClip = "Slot_Breathe";
        var name = Element(w, "Name", revealed, new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0, 8), new Vector2(128, 40));
        Label(name, look.Name, 28, Ink).outlineWidth = 0;

        var locked = Stretched(w, "Locked", slot);
        Picture(locked, GameSprites.Panel, Color.FromHex(0xB8C7D6), ImageType.Sliced);
        Number(w, locked, number, Color.FromHex(0x8A9BB0));
        // The same portrait, place and size as in the revealed view, tinted dark at 0.6 opacity,
        // gives a shadow with the breed's own outline.
        Picture(Element(w, "Shadow", locked, Center, Center, new Vector2(0, 14), new Vector2(122, 122)), BirdSprites.Portraits[i], Color.FromHex(0x22344A, 0.6f));
        Label(Element(w, "Question", locked, Center, Center, new Vector2(0, 14), new Vector2(80, 80)), "?", 64, Color.white);
        var hidden = Element(w, "Name", locked, new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0, 8), new Vector2(128, 40));
        Label(hidden, "???", 28, Color.FromHex(0x6A7F96)).outlineWidth = 0;
        // Breed 1 is always known; the others are set each time the screen shows.
        locked.gameObject.SetActive(false);
        return slot.gameObject;
    }

    /// <summary>
    /// The badge colour is given to the digits themselves; no plate is drawn behind them.
    /// </summary>
    static void Number(World w, RectTransform view, string number, Color badge)
    {
        var rt = Element(w, "Number", view, new Vector2(0f, 1f), Center, new Vector2(30, -24), new Vector2(44, 44));
        Label(rt, number, 30, badge).outlineWidth = 0;
    }

    // A gentle breath, a little out of step from card to card.
    static AnimationClip Breathe(int i)
    {
        // The length cycles through 1.6, 1.65, 1.7 and 1.75, so neighbours in a row differ, and so
        // does the card directly below, whose index is 6 higher.
        var clip = new AnimationClip("Slot_Breathe", 1.6f + 0.05f * (i % 4), loop: true);
        float half = clip.length / 2;
        // The peak is at half of the clip's own length and both ends are at scale 1, so the loop
        // closes without a jump whatever the length.
        clip.AddCurve("", AnimatedProperty.LocalScaleX, new Keyframe(0f, 1f), new Keyframe(half, 1.05f), new Keyframe(clip.length, 1f));
        clip.AddCurve("", AnimatedProperty.LocalScaleY, new Keyframe(0f, 1f), new Keyframe(half, 1.05f), new Keyframe(clip.length, 1f));
        return clip;
    }
}
