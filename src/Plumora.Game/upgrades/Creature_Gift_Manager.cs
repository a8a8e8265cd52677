using System.Globalization;
using System.Numerics;
using Plumora.Engine.Core;
using Plumora.Engine.Tweening;
using Plumora.Engine.UI;
using Plumora.Game.board;
using Plumora.Game.economy;
using Plumora.Game.eggs;
using Plumora.Game.ui;

namespace Plumora.Game.upgrades;

/// <summary>
/// The bird shop's rows and parcels: writes a row's texts, colours the buy buttons by what the
/// player can afford, keeps the mark on the shop button, and drops gift parcels, the boxes in
/// which a bought bird arrives, into nests.
/// </summary>
public sealed class Creature_Gift_Manager : GameBehaviour
{
    [SceneStatic] public static Creature_Gift_Manager? instance;

    /// <summary>Builds one gift parcel.</summary>
    public Func<World, GameObject>? Prefab_Egg;
    /// <summary>Where a parcel starts its fall, above the nest.</summary>
    public Transform? SpawanPoint;
    public float Gift_Speed = 0.5f;
    public Vector3 Gift_Child_Position;
    public Game_Controller? G_C;

    Keys K => Keys.instance ?? throw new InvalidOperationException("The state store component is missing from the scene.");

    protected override void Awake()
    {
        instance = this;
        G_C = Game_Controller.instance;
    }

    // ---- parcels ----

    /// <summary>
    /// The one test of a free nest, for the purchase and the drop alike: nothing in it (no bird,
    /// egg or parcel), marked empty and on an open floor. A nest passing one test and failing the
    /// other would let a purchase charge without a parcel landing. The floor is open when its nests
    /// show: the nests' locked flag, which only the egg manager reads, is cleared only at the next
    /// start for a floor above the second opened during play.
    /// </summary>
    public static bool Gift_Fits(GameObject nest)
        => nest.activeSelf && Save_Values.Find_Child(nest) == null && nest.GetComponent<Nest_Info>() is { Is_Empty: true };

    /// <summary>A parcel holding a bird of breed <paramref name="id"/> falls into a free nest; false when the nest is not free.</summary>
    public bool Generate_Gift(GameObject Nest, int id, int tree_row)
    {
        if (!Gift_Fits(Nest)) return false;
        var info = Nest.GetComponent<Nest_Info>()!;
        var template = Prefab_Egg ?? throw new InvalidOperationException("The gift manager has no parcel template.");
        var parcel = template(World);
        var start = SpawanPoint?.localPosition ?? new Vector3(0, 3, 0);
        parcel.transform.SetParent(Nest.transform, false);
        parcel.transform.localPosition = start;
        parcel.transform.DOLocalMove(Gift_Child_Position, Gift_Speed).SetEase(Ease.InBounce);
        var click = parcel.transform.GetChild(0).gameObject.GetComponent<Egg_Click>();
        if (click != null)
        {
            click.Upcoming_Id = id;
            click.Tree_Row = tree_row;
            click.My_Nest = Nest.transform;
        }
        info.Is_Empty = false;
        return true;
    }

    // ---- rows ----
    // A row: child 0 its content; content child 0 holds the bird picture, child 1 the name, income
    // and purchase texts, child 2 the buy button (named "N" or "G") with the price as its child 0.

    /// <summary>Writes the texts of row <paramref name="id"/>.</summary>
    public void UI_Arragements(Transform Parent, int id)
    {
        var content = Parent.GetChild(0);
        var texts = content.GetChild(1);
        Write_UI_Elements(TextIn(texts.GetChild(0)), TextIn(texts.GetChild(1)), TextIn(texts.GetChild(2)), TextIn(content.GetChild(2).GetChild(0)),
            K.Get_Bird_Purchase_Buy_Value(id), Egg_Click.Income_Of(id + 1), id + 1, Parent);
    }

    /// <summary>The four texts of a row; the income is what one bird of the breed really pays a second.</summary>
    public void Write_UI_Elements(Text Bird_Name, Text Bird_Sec, Text Bird_Purchase, Text Amount_Text, Money Amount, Money Bird_Income, int Bird_Number, Transform Parent)
    {
        Bird_Name.text = "Bird " + Bird_Number.ToString(CultureInfo.InvariantCulture);
        Bird_Sec.text = Income_Per_Second.Shop_Text(Bird_Income, Bird_Number);
        Bird_Purchase.text = "Purchase " + K.Get_Bird_Purchase(Bird_Number - 1).ToString(CultureInfo.InvariantCulture);
        Amount_Text.text = Amount.ToString();
    }

    /// <summary>
    /// Status 1: every buy button of <paramref name="Parent"/>'s list turns "N" (affordable) or "G",
    /// and the shop mark goes. Any other status: only the mark, shown while breed 1 is affordable.
    /// </summary>
    public void Check_Grey_Image_Btn(Transform Parent, Money Total_Amount, int status)
    {
        var hud = UI_Manager.Instance;
        var list = Parent.parent;
        if (status == 1)
        {
            if (list != null)
                for (int i = 0; i < list.childCount; i++) Colour(list.GetChild(i), Total_Amount, hud);
            hud?.Exclamation_Mark_Birds_Check(false);
        }
        else hud?.Exclamation_Mark_Birds_Check(Money.GreaterorEqual(Total_Amount, K.Get_Bird_Purchase_Buy_Value(0)));
    }

    /// <summary>
    /// After a purchase from row <paramref name="bought"/>: its button and every normal one are
    /// coloured by <paramref name="Total_Amount"/>, and the shop mark goes. Grey buttons stay grey: the
    /// total only fell and their prices did not change, and the counter's refresh has just turned
    /// those the new total covers normal. Without the shop open that refresh did not run, so every
    /// button is coloured.
    /// </summary>
    public void Purchase_Colours(Transform bought, Money Total_Amount)
    {
        var hud = UI_Manager.Instance;
        var list = bought.parent;
        if (list == null) return;
        if (hud == null || !hud.Bird_Upgrades_Dialog_Status() || hud.Birds_Upgrades_Scroll_Bar_Parent?.transform != list)
        {
            if (list.childCount > 0) Check_Grey_Image_Btn(list.GetChild(0), Total_Amount, 1);
            return;
        }
        for (int i = 0; i < list.childCount; i++)
        {
            var row = list.GetChild(i);
            if (row == bought || Button_Of(row) is not { name: "G" }) Colour(row, Total_Amount, hud);
        }
        hud.Exclamation_Mark_Birds_Check(false);
    }

    /// <summary>Grey buttons of the list whose breed became affordable turn normal; normal ones are left alone.</summary>
    public void Low_Level_Grey_Image_Btn_Com(Transform Parent, Money Total_Amount)
    {
        var hud = UI_Manager.Instance;
        for (int i = 0; i < Parent.childCount; i++)
        {
            var row = Parent.GetChild(i);
            if (Button_Of(row) is { name: "G" }) Colour(row, Total_Amount, hud);
        }
    }

    /// <summary>Whether the total at the counter's last refresh covers the price of any row of <paramref name="Parent"/>'s list.</summary>
    public bool Check_Grey_Image_Btn_Bool_Birds(Transform Parent)
    {
        var total = UI_Manager.Instance?.totalIncome_ ?? new Money(0);
        var list = Parent.parent;
        if (list == null) return false;
        for (int i = 0; i < list.childCount; i++)
            if (Row_Id(list.GetChild(i)) is { } id && Money.GreaterorEqual(total, K.Get_Bird_Purchase_Buy_Value(id))) return true;
        return false;
    }

    void Colour(Transform row, Money total, UI_Manager? hud)
    {
        var button = Button_Of(row);
        if (button == null || Row_Id(row) is not { } id) return;
        var image = button.GetComponent<Image>();
        bool affordable = Money.GreaterorEqual(total, K.Get_Bird_Purchase_Buy_Value(id));
        button.name = affordable ? "N" : "G";
        if (image != null) image.sprite = affordable ? hud?.Button_Normal_Image_ : hud?.Button_Grey_Image_;
    }

    static GameObject? Button_Of(Transform row)
        => row.childCount > 0 && row.GetChild(0).childCount > 2 ? row.GetChild(0).GetChild(2).gameObject : null;

    static int? Row_Id(Transform row)
        => int.TryParse(row.name, NumberStyles.None, CultureInfo.InvariantCulture, out int id) ? id : null;

    static Text TextIn(Transform t) => t.gameObject.GetComponent<Text>()
        ?? throw new InvalidOperationException($"The shop row part '{t.name}' has no text.");
}
