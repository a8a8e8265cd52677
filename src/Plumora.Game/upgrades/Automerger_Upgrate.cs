/*
 * Shows the auto merger's current period, next period and price, and sells the next step.
 * Update_Value redraws the panel from the values held in Keys, both when the panel becomes visible
 * and after a purchase. Buy_Merger checks the price against the total, pays, stores the new price
 * and period, and only then redraws, so the panel shows the next offer. The running merger and the
 * HUD are updated in the same call.
 */
using Plumora.Engine.UI;
using Plumora.Game.analytics;
using Plumora.Game.board;
using Plumora.Game.economy;
using Plumora.Game.ui;

namespace Plumora.Game.upgrades;

/// <summary>
/// The upgrade panel of the auto merger: the first purchase unlocks it and switches it on, every
/// purchase shortens its period by 0.2 s while the period is at least 0.4 s.
/// </summary>
public sealed class Automerger_Upgrate : GameBehaviour
{
    /// <summary>
    /// Selects the auto merger's case in UI_Manager.Check_Non_Birds_Btn_Status, so only its price
    /// button is recoloured.
    /// </summary>
    public const int Panel_Index = 2;
    public const float Limit = 0.4f;

    public Text? Automerger_Time_Text, Automerger_Time_Text_After, Max_Limit_Text, Middle_Text, Automerger_Price_Text;
    public Button? Automerger_Price_Button, Parent_Automerger_Price_Button;
    /// <summary>The switch face whose action turns the auto merger on.</summary>
    public Button? Auto_Merger_On_Btn;
    public Game_Controller? GC;

    Keys K => Keys.instance ?? throw new InvalidOperationException("The state store component is missing from the scene.");

    protected override void Awake() => GC = Game_Controller.instance ?? World.FindObjectOfType<Game_Controller>();

    public void Became_Visible() => Update_Value();

    public void Update_Value()
    {
        // Its widgets are refreshed once the screen refresher is in the scene.
        if (Update_Screen.instance == null) return;
        UI_Manager.Instance?.Check_Non_Birds_Btn_Status(Panel_Index, Upgrade_Purchase.Total());
        Upgrade_Panel.Interactable(true, Automerger_Price_Button);
        float value = K.Get_Auto_Merger_Time();
        // 0.4f widened to double is slightly above 0.4, so the limit is rounded before comparing.
        // A shown 0.4 still offers a step to 0.2, while a shown 0.2 takes the limit branch.
        if (Upgrade_Text.Shown(value) >= Math.Round((double)Limit, 2))
        {
            Upgrade_Panel.Show_Values(Automerger_Time_Text, Automerger_Time_Text_After, Middle_Text, Max_Limit_Text);
            Upgrade_Panel.Set(Automerger_Price_Text, K.Get_Auto_Merger_Buy_Value().ToString());
            Upgrade_Panel.Set(Automerger_Time_Text, Upgrade_Text.Seconds(value));
            Upgrade_Panel.Set(Automerger_Time_Text_After, Upgrade_Text.Seconds(value - 0.2f));
        }
        else
        {
            Upgrade_Panel.At_Limit(Automerger_Price_Button, Parent_Automerger_Price_Button, Automerger_Price_Text, "Unavailable");
            Upgrade_Panel.Show_Limit(Max_Limit_Text, Automerger_Time_Text, Automerger_Time_Text_After, Middle_Text);
        }
    }

    public void Buy_Merger()
    {
        var price = K.Get_Auto_Merger_Buy_Value();
        if (!Money.GreaterorEqual(Upgrade_Purchase.Total(), price))
        {
            Button_Shake.Refused(Automerger_Price_Button);
            return;
        }
        // Read before the new period is stored, because both the subtraction and the analytics
        // call need the old one.
        float value = K.Get_Auto_Merger_Time();
        using var writes = Upgrade_Purchase.Writes_Together();
        // The total before payment, from which Update_Money starts the counter.
        var before = Upgrade_Purchase.Pay(price);
        K.Set_Auto_Merger_Buy_Value(price * 1.5f);
        K.Set_Auto_Merger_Time(value - 0.2f);
        // The running countdown starts again from the shorter period.
        if ((GC ?? Game_Controller.instance)?.Get_AutoMerger_Handler() is { } merger) merger.timeLeft = K.Get_Auto_Merger_Time();
        Update_Value();
        var hud = UI_Manager.Instance;
        hud?.Update_Money(before);
        // Only the first purchase finds the lock at 0. It must be set before Update_Auto_Merger,
        // which shows the widget only for a nonzero lock.
        if (K.Get_Auto_Merger_Lock_Status() == 0)
        {
            Auto_Merger_On_Btn?.onClick.Invoke();
            K.Set_Auto_Merger_Lock_Status(1);
            // Stores the switch as on even when no button is assigned above.
            K.Set_Auto_Merger_On_Off(1);
        }
        hud?.Update_Auto_Merger();
        hud?.Check_Non_Birds_Btn_Status(Panel_Index, Upgrade_Purchase.Total());
        My_Game_Analytics.instance?.Non_Birds_Upgrade(Panel_Index, value, price);
        My_Vibration.VibrateIt(1);
    }
}
