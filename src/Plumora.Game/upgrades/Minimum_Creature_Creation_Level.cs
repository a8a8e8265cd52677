/*
 * Raises the breed that eggs hatch, with the level and the price kept in Keys. Update_Value
 * redraws the panel in one of three states: for sale, at the panel's limit, or waiting for a
 * higher breed to be reached. Buy_Bird checks the money and then the breed reached, pays, stores
 * the new level and price, and calls Update_Value, which picks the state again from the stored
 * numbers.
 */
using Plumora.Engine.UI;
using Plumora.Game.analytics;
using Plumora.Game.economy;
using Plumora.Game.ui;

namespace Plumora.Game.upgrades;

/// <summary>
/// The upgrade panel of the breed that hatches from eggs: one breed higher a purchase, while the
/// highest breed reached is above it and it is below the panel's limit.
/// </summary>
public sealed class Minimum_Creature_Creation_Level : GameBehaviour
{
    public const int Panel_Index = 3;
    public const string Unavailable = "Unavailible";

    public Text? Bird_Creation_Level_Text, Bird_Creation_Price_Text;
    public Button? Bird_Creationr_Price_Button, Parent_Bird_Creationr_Price_Button;
    public Image? Minimum_Bird_Appearing_Image;
    public Dyanamic_Scroll_Bar? Dyanamic_Scroll;
    public float Minimum_Creature_Limit_Id = 10;
    /// <summary>Says why the button is grey when the eggs cannot go higher yet or at all.</summary>
    public Text? Reason_Text;

    Keys K => Keys.instance ?? throw new InvalidOperationException("The state store component is missing from the scene.");

    public void Became_Visible()
    {
        Upgrade_Panel.Interactable(true, Bird_Creationr_Price_Button, Parent_Bird_Creationr_Price_Button);
        Update_Value();
    }

    public void Update_Value()
    {
        UI_Manager.Instance?.Check_Non_Birds_Btn_Status(Panel_Index, Upgrade_Purchase.Total());
        Upgrade_Panel.Interactable(true, Bird_Creationr_Price_Button, Parent_Bird_Creationr_Price_Button);
        int level = K.Get_Minimum_Creation();
        int highest = K.Get_Current_Hightest_Creature();
        // The text names the breed one above the stored number, the one a purchase leads to. With
        // 4 stored it reads Level 5, and the picture set below is images[4], which is breed 5
        // because position 0 holds breed 1.
        Upgrade_Panel.Set(Bird_Creation_Level_Text, "Level " + (level + 1));
        string reason = "";
        // With 4 stored and breed 5 reached the price shows; with only breed 4 reached the last
        // branch asks for a level 5 bird.
        if (level < highest && level < Minimum_Creature_Limit_Id)
            Upgrade_Panel.Set(Bird_Creation_Price_Text, K.Get_Minimum_Creature_Buy_Value().ToString());
        else if (level < highest)
        {
            Upgrade_Panel.At_Limit(Bird_Creationr_Price_Button, Parent_Bird_Creationr_Price_Button, Bird_Creation_Price_Text, Unavailable);
            reason = Upgrade_Panel.Max_Limit;
        }
        else
        {
            // Open again once a higher breed is reached, so the button keeps its name.
            Upgrade_Panel.At_Limit(Bird_Creationr_Price_Button, Parent_Bird_Creationr_Price_Button, Bird_Creation_Price_Text, Unavailable, markEnd: false);
            reason = "Breed a level " + (level + 1) + " bird first";
        }
        Upgrade_Panel.Set(Reason_Text, reason);
        var images = (Dyanamic_Scroll ?? Dyanamic_Scroll_Bar.instance)?.Birds_Images;
        if (Minimum_Bird_Appearing_Image != null && images != null && level >= 0 && level < images.Length)
            Minimum_Bird_Appearing_Image.sprite = images[level];
    }

    public void Buy_Bird()
    {
        var price = K.Get_Minimum_Creature_Buy_Value();
        if (!Money.GreaterorEqual(Upgrade_Purchase.Total(), price))
        {
            Button_Shake.Refused(Bird_Creationr_Price_Button);
            return;
        }
        // Returns before Pay, so no money leaves the total when no higher breed has been reached.
        if (K.Get_Current_Hightest_Creature() <= K.Get_Minimum_Creation()) return;
        using var writes = Upgrade_Purchase.Writes_Together();
        var before = Upgrade_Purchase.Pay(price);
        int level = K.Get_Minimum_Creation() + 1;
        K.Set_Minimum_Creation(level);
        // Here level is already the new one, so the exponent comes to level - 1, and the result is
        // added to the old price rather than replacing it. Going from 1 to 2 adds 192000 times
        // 3.38542, about 650,001.
        float increment = 192000f * MathF.Pow(3.38542f, level + 1 - 2);
        K.Set_Minimum_Creature_Buy_Value(Money.Add(price, new Money(increment)));
        Update_Value();
        Upgrade_Purchase.Show(before, Panel_Index);
        My_Game_Analytics.instance?.Non_Birds_Upgrade(Panel_Index, (float)price.value, price);
        My_Vibration.VibrateIt(1);
    }
}
