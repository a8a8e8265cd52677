using System.Globalization;
using Plumora.Engine.Core;
using Plumora.Game.analytics;
using Plumora.Game.economy;
using Plumora.Game.ui;

namespace Plumora.Game.upgrades;

/// <summary>The buy button of a bird shop row: pays for the breed and sends its gift parcel to the breed's floor.</summary>
public sealed class Bird_Purchase : GameBehaviour
{
    /// <summary>How much each purchase raises the breed's price.</summary>
    public const float Price_Growth = 1.15f;

    Keys K => Keys.instance ?? throw new InvalidOperationException("The state store component is missing from the scene.");

    /// <summary>The row this button belongs to: the parent of its parent.</summary>
    public Transform? Row => transform.parent?.parent;

    public void Purchase()
    {
        var row = Row;
        if (row == null || !int.TryParse(row.name, NumberStyles.None, CultureInfo.InvariantCulture, out int id))
        {
            Ctx.Log.Warning($"Bird shop: the buy button '{name}' is not in a numbered row ('{row?.name}'); nothing bought.");
            return;
        }
        var save = Save_Values.instance ?? throw new InvalidOperationException("The board save is missing from the scene.");
        var price = K.Get_Bird_Purchase_Buy_Value(id);
        var total = save.Get_Total_Money();
        if (!Money.GreaterorEqual(total, price))
        {
            Button_Shake.Refused(this);
            return;
        }

        var finder = Creature_Upgrade_Manager.instance ?? throw new InvalidOperationException("The bird upgrade manager is missing from the scene.");
        // The nest is chosen before anything is charged, by the same test the parcel's drop makes.
        var nest = finder.Free_Nest(finder.Portion_Finder(id + 1));
        var hud = UI_Manager.Instance;
        if (nest == null) Show_No_Space(hud);
        else
        {
            // The purchase count, the total and the new price reach the disk in one commit.
            using var writes = K.Write_Together();
            var before = total;
            K.Set_Bird_Purchase(id, K.Get_Bird_Purchase(id) + 1);
            total = total - price;
            total = total + new Money(1);
            save.Set_Total_Money(total);
            Game_Sounds.Play(Sound_Effect.Purchase);
            hud?.Update_Money(before);
            if (!finder.Buy_Bird(id + 1, nest))
                Ctx.Log.Error($"Bird shop: the parcel for breed {id + 1} did not land in '{nest.transform.parent?.name}/{nest.name}' after the purchase.");
            K.Set_Bird_Purchase_Buy_Value(id, price * Price_Growth);
            var gifts = Creature_Gift_Manager.instance;
            gifts?.UI_Arragements(row, id);
            My_Game_Analytics.instance?.Birds_Upgrade(id, price);
            gifts?.Purchase_Colours(row, total);
        }
        My_Vibration.VibrateIt(1);
    }

    // Shown again from the start when it is already showing.
    static void Show_No_Space(UI_Manager? hud)
    {
        var dialog = hud?.Not_Enough_Space_Dialog;
        if (dialog == null) return;
        dialog.SetActive(false);
        dialog.SetActive(true);
    }
}
