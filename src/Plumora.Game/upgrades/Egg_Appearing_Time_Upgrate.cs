/*
 * Sells shorter gaps between eggs and keeps the panel in step with the stored time. Upgrade_Panels
 * calls Became_Visible when the dialog shows, and Update_Value then redraws from Keys, which holds
 * the time and the price; the panel keeps no copy of either. Buy_Egg pays, stores the new price
 * and time, then runs Update_Value again so the panel shows what was stored.
 */
using Plumora.Engine.Core;
using Plumora.Engine.UI;
using Plumora.Game.analytics;
using Plumora.Game.economy;
using Plumora.Game.ui;

namespace Plumora.Game.upgrades;

/// <summary>The upgrade panel that shortens the time between eggs, 0.2 s a purchase, down to 3 s.</summary>
public sealed class Egg_Appearing_Time_Upgrate : GameBehaviour
{
    public const int Panel_Index = 0;
    public const float Limit = 3.0f;

    public Text? Egg_Creation_Time_Text, Egg_Creation_Time_Text_after, Max_Limit_Text, Middle_Text, Egg_Creation_Price_Text;
    public Button? Egg_Creationr_Price_Button, Parent_Egg_Creationr_Price_Button;

    Keys K => Keys.instance ?? throw new InvalidOperationException("The state store component is missing from the scene.");

    /// <summary>The dialog with this panel was shown.</summary>
    public void Became_Visible()
    {
        Upgrade_Panel.Interactable(true, Egg_Creationr_Price_Button, Parent_Egg_Creationr_Price_Button);
        Update_Value();
    }

    public void Update_Value()
    {
        UI_Manager.Instance?.Check_Non_Birds_Btn_Status(Panel_Index, Upgrade_Purchase.Total());
        Upgrade_Panel.Interactable(true, Egg_Creationr_Price_Button, Parent_Egg_Creationr_Price_Button);
        float value = K.Get_Egg_Creation_Time();
        // Tests the rounded time the player reads, since repeated float subtraction can leave a
        // value just above 3. A stored 3.2 still offers 3s; after that purchase Shown gives 3,
        // which is not above the limit, so the other branch runs.
        if (Upgrade_Text.Shown(value) > Limit)
        {
            Upgrade_Panel.Show_Values(Egg_Creation_Time_Text, Egg_Creation_Time_Text_after, Middle_Text, Max_Limit_Text);
            Upgrade_Panel.Set(Egg_Creation_Price_Text, K.Get_Egg_Genetration_Buy_Value().ToString());
            Upgrade_Panel.Set(Egg_Creation_Time_Text, Upgrade_Text.Seconds(value));
            Upgrade_Panel.Set(Egg_Creation_Time_Text_after, Upgrade_Text.Seconds(value - 0.2f));
        }
        else
        {
            // Has to come after the buttons were enabled above, because it must leave them
            // disabled.
            Upgrade_Panel.At_Limit(Egg_Creationr_Price_Button, Parent_Egg_Creationr_Price_Button, Egg_Creation_Price_Text, "Unavailable");
            Upgrade_Panel.Show_Limit(Max_Limit_Text, Egg_Creation_Time_Text, Egg_Creation_Time_Text_after, Middle_Text);
        }
    }

    public void Buy_Egg()
    {
        var price = K.Get_Egg_Genetration_Buy_Value();
        if (!Money.GreaterorEqual(Upgrade_Purchase.Total(), price))
        {
            Button_Shake.Refused(Egg_Creationr_Price_Button);
            return;
        }
        // Read before the store changes: the new time is computed from it, and analytics receives
        // this old time.
        float value = K.Get_Egg_Creation_Time();
        using var writes = Upgrade_Purchase.Writes_Together();
        var before = Upgrade_Purchase.Pay(price);
        K.Set_Egg_Genetration_Buy_Value(price * 1.5f);
        K.Set_Egg_Creation_Time(value - 0.2f);
        Update_Value();
        Upgrade_Purchase.Show(before, Panel_Index);
        My_Game_Analytics.instance?.Non_Birds_Upgrade(Panel_Index, value, price);
        My_Vibration.VibrateIt(1);
    }
}
