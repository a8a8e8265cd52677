/*
 * Sells a longer offline time and shows the current value beside the next one. Keys holds the time
 * and the price, and Update_Value redraws the panel from them, both when the dialog shows and
 * after a purchase. Buy_OfflineEarning refuses when the total is below the price; otherwise it
 * pays, stores both new values and redraws.
 */
using Plumora.Engine.UI;
using Plumora.Game.analytics;
using Plumora.Game.board;
using Plumora.Game.economy;
using Plumora.Game.ui;

namespace Plumora.Game.upgrades;

/// <summary>The upgrade panel of the offline time: half an hour more a purchase, without limit.</summary>
public sealed class OfflineEarning_Upgrade : GameBehaviour
{
    public const int Panel_Index = 1;
    /// <summary>Seconds a purchase adds; the after-value text shows the same half hour.</summary>
    public const float Step_Seconds = 1800f;

    public Text? OfflineEarning_Time_Text, OfflineEarning_Time_Text_After, OfflineEarning_Price_Text;
    public Button? OfflineEarning_Price_Button, Parent_OfflineEarning_Price_Button;
    public Game_Controller? GC;

    Keys K => Keys.instance ?? throw new InvalidOperationException("The state store component is missing from the scene.");

    /// <summary>
    /// The static instance may not be set yet when this runs, so a scene search stands in for it.
    /// </summary>
    protected override void Awake() => GC = Game_Controller.instance ?? World.FindObjectOfType<Game_Controller>();

    public void Became_Visible() => Update_Value();

    public void Update_Value()
    {
        Upgrade_Panel.Interactable(true, OfflineEarning_Price_Button, Parent_OfflineEarning_Price_Button);
        double hours = K.Get_Offline_Earning_Seconds() / 3600.0;
        Upgrade_Panel.Set(OfflineEarning_Price_Text, K.Get_Offline_Earning_Buy_Value().ToString());
        Upgrade_Panel.Set(OfflineEarning_Time_Text, Upgrade_Text.Hours(hours));
        Upgrade_Panel.Set(OfflineEarning_Time_Text_After, Upgrade_Text.Hours(hours + Step_Seconds / 3600.0));
        UI_Manager.Instance?.Check_Non_Birds_Btn_Status(Panel_Index, Upgrade_Purchase.Total());
    }

    public void Buy_OfflineEarning()
    {
        var price = K.Get_Offline_Earning_Buy_Value();
        if (Money.Purge(Upgrade_Purchase.Total()) < Money.Purge(price))
        {
            Button_Shake.Refused(OfflineEarning_Price_Button);
            return;
        }
        float value = K.Get_Offline_Earning_Seconds();
        // Held until the method returns, so the payment, the new price and the new time reach disk
        // together.
        using var writes = Upgrade_Purchase.Writes_Together();
        var before = Upgrade_Purchase.Pay(price);
        K.Set_Offline_Earning_Buy_Value(price * 1.7f);
        // The getter gives seconds but this setter takes hours, hence the division: 7200 s plus
        // 1800 s is passed on as 2.5.
        K.Set_Offline_Earning_Hours((value + Step_Seconds) / 3600f);
        Update_Value();
        Upgrade_Purchase.Show(before, Panel_Index);
        My_Game_Analytics.instance?.Non_Birds_Upgrade(Panel_Index, value, price);
        My_Vibration.VibrateIt(1);
    }
}
