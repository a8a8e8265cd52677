using System.Numerics;
using Plumora.Engine.Core;
using Plumora.Engine.Rendering;
using Plumora.Engine.UI;
using Plumora.Game.board;
using Plumora.Game.economy;
using Plumora.Game.ui;
using Plumora.Game.upgrades;

namespace Plumora.EconomyRun.Moves;

/// <summary>
/// A bird from the shop: the HUD's shop button opens the list, the row of the breed (named by its
/// index, breed − 1) is scrolled into view with the wheel and its buy button (the button in the
/// row content's child 2) tapped. Bought once the breed's purchase count has grown. Only offered
/// while the breed's floor has a free nest, so the not-enough-space dialog is not asked for.
/// </summary>
public sealed class ShopBird
{
    public const string Move = "buy a bird";
    public const string Open_Button = "Bird_Shop_Button";

    public IEnumerable<Offer> Offers(Keys k)
    {
        // The list shows breeds 1 to highest − 3, at least breed 1.
        int last = Math.Max(1, k.Get_Current_Hightest_Creature() - 3);
        for (int breed = 1; breed <= last; breed++)
        {
            if (!Free_Nest_For(breed)) continue;
            int id = breed - 1;
            var price = () => k.Get_Bird_Purchase_Buy_Value(id).Purge();
            yield return new Offer($"buy a bird of breed {breed}", Move, price(), Worth.Bird_Rate(breed), bot => Buy(bot, id, price));
        }
    }

    static bool Buy(Bot bot, int id, Func<double> price)
    {
        static bool Open() => UI_Manager.Instance?.Bird_Upgrades_Dialog_Status() == true;
        if (!UpgradeRow.OpenDialog(bot, Move, Open_Button, Open)) return false;
        try
        {
            var dialog = UI_Manager.Instance!.Upgrate_Reward_Bird!;
            if (Hands.ActiveBelow(dialog, id.ToString()) is not { } row || row.transform.childCount == 0
                || row.transform.GetChild(0) is not { childCount: > 2 } content
                || content.GetChild(2).gameObject.GetComponent<Button>() is not { } button)
            {
                bot.Unavailable(Move, $"no shop row '{id}' with a buy button yet");
                return false;
            }
            if (!Scroll_Into_View(bot, button)) { bot.Notes.Skipped(Move, $"shop row '{id}' could not be scrolled into view"); return false; }
            int count = Keys.instance!.Get_Bird_Purchase(id);
            return bot.Charged(Move, price, () => bot.Hands.Press(button), () => Keys.instance!.Get_Bird_Purchase(id) > count);
        }
        finally { UpgradeRow.CloseDialog(bot, Open); }
    }

    /// <summary>Rolls the wheel over the list, a notch a frame, until the button's middle is inside the list's viewport or the list stops moving.</summary>
    static bool Scroll_Into_View(Bot bot, Button button)
    {
        var scroll = button.GetComponentInParent<ScrollRect>();
        var view = scroll?.viewport ?? scroll?.transform as RectTransform;
        if (scroll == null || view == null) return true;
        float last = float.NaN;
        for (int still = 0; still < 5;)
        {
            var at = Plumora.Game.play.PlayBoard.CentreOf((RectTransform)button.transform);
            var (low, high) = Span(view);
            if (at.Y > low.Y && at.Y < high.Y) return true;
            still = at.Y == last ? still + 1 : 0;
            last = at.Y;
            var input = bot.Hands.H.World.Input;
            input.SetMousePosition((low + high) / 2);
            // The wheel rolled up shows what lies above.
            input.AddScroll(new Vector2(0, at.Y >= high.Y ? 1 : -1));
            bot.Hands.Frames(1);
        }
        return false;
    }

    static (Vector2 low, Vector2 high) Span(RectTransform rt)
    {
        var c = new Vector3[4];
        rt.GetWorldCorners(c);
        return (new Vector2(c[0].X, c[0].Y), new Vector2(c[2].X, c[2].Y));
    }

    /// <summary>Whether the floor that holds the breed has a nest the game would drop the parcel in.</summary>
    static bool Free_Nest_For(int breed)
    {
        var floors = Total_Tree_Length.instance?.Trees_Length ?? [];
        for (int i = 0; i < floors.Length; i++)
        {
            if (floors[i].GetComponent<Nest_Manager>() is not { } m) continue;
            if (!m.Within_Range(breed) && i < floors.Length - 1) continue;
            foreach (var nest in m.Nests)
                if (Creature_Gift_Manager.Gift_Fits(nest)) return true;
            return false;
        }
        return false;
    }
}
