using Plumora.Engine.Core;
using Plumora.Engine.Rendering;
using Plumora.Engine.UI;
using Plumora.Game.economy;
using Plumora.Game.eggs;

namespace Plumora.Game.ui;

/// <summary>
/// The HUD: holds the widgets other components write to, says whether a dialog is open and
/// shows the picture of a full bottom floor. The coin counter joins with its feature.
/// </summary>
public sealed class UI_Manager : GameBehaviour
{
    public static UI_Manager? Instance;

    public Text? Level_Text;
    public Text? Next_Level_Text;
    public Image? Bar;
    public Button? Level_Up_Button;

    public Text? Per_Sec_Income_Text;
    public Engine.Core.RectTransform? Per_Second_Amount_Dollar_Sign;
    public GameObject? Not_Enough_Space_Dialog;
    public Image? Egg_Appearing_Bar;
    public Text? Egg_Timer_Text;
    public GameObject? Egg_Filling_Ui_Object_Parent;
    public GameObject? New_Bird_Dialog;
    public GameObject? OffLine_Earning_Dialog;
    public Image? Full_Egg_Image, Waiting_Egg_Image;
    public SpriteRenderer? Merging_Magnet;
    public Image? Background_Movement_Image;
    public bool Ui_Indication;

    // The first HUD of a scene wins.
    protected override void Awake() => Instance ??= this;

    /// <summary>True while a dialog is open; taps on the board do nothing then.</summary>
    public bool UI_Warning()
    {
        Ui_Indication = (New_Bird_Dialog != null && New_Bird_Dialog.activeSelf)
            || (OffLine_Earning_Dialog != null && OffLine_Earning_Dialog.activeSelf);
        return Ui_Indication;
    }

    /// <summary>Shows the full-floor picture once every nest of the bottom floor holds something.</summary>
    public void Egg_Full_Image_Check()
    {
        Egg_Appearing_Extension.instance?.Combine_Egg_Check();
        var floors = Total_Tree_Length.instance?.Trees_Length;
        if (floors == null || floors.Length == 0 || Full_Egg_Image == null) return;
        Full_Egg_Image.gameObject.SetActive(Egg_Count_CombineWith_Bird(floors[0].transform) >= 9);
    }

    /// <summary>Nests of a floor holding an egg, a bird or a gift (each nest once).</summary>
    public int Egg_Count_CombineWith_Bird(Transform Nest)
    {
        int n = 0;
        for (int i = 0; i < Nest.childCount; i++)
            if (Save_Values.Find_Child(Nest.GetChild(i).gameObject) != null) n++;
        return n;
    }
}
