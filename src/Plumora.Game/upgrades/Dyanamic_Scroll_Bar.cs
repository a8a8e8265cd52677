using System.Globalization;
using System.Numerics;
using Plumora.Engine.Core;
using Plumora.Engine.Rendering;
using Plumora.Engine.UI;
using Plumora.Game.board;
using Plumora.Game.economy;
using Plumora.Game.ui;

namespace Plumora.Game.upgrades;

/// <summary>
/// The bird shop's list: a row per breed from breed 1 up to three below the highest breed
/// reached, built when the list shows and never removed; refreshed as prices and the total change.
/// </summary>
public sealed class Dyanamic_Scroll_Bar : GameBehaviour
{
    [SceneStatic] public static Dyanamic_Scroll_Bar? instance;

    /// <summary>Rows wanted.</summary>
    public int Max = 1;
    /// <summary>Builds one row.</summary>
    public Func<World, GameObject>? Prefab;
    /// <summary>The list content; its children are the rows, row 0 is built with the scene.</summary>
    public Transform? Parent;
    /// <summary>One picture per breed, position 0 = breed 1 (after <see cref="ReShuffling"/>).</summary>
    public Sprite?[] Birds_Images = Array.Empty<Sprite?>();
    public Sprite?[] Birds_Images_t = Array.Empty<Sprite?>();
    /// <summary>The row last made.</summary>
    public GameObject? child;
    public float Row_Scale = 1.1f;

    /// <summary>The list's layout, its fitter and its scroll view, which the row count arranges.</summary>
    public VerticalLayoutGroup? Layout;
    public ContentSizeFitter? Fitter;
    public ScrollRect? Scroll;

    bool shown;

    Keys K => Keys.instance ?? throw new InvalidOperationException("The state store component is missing from the scene.");
    static Money Total => Save_Values.instance?.Get_Total_Money() ?? new Money(0);
    Transform List => Parent ?? throw new InvalidOperationException("The bird shop list has no content.");

    protected override void Awake() => instance = this;

    protected override void Start() => ReShuffling();

    // The list is built each time the shop shows, however it was opened.
    protected override void Update()
    {
        bool visible = UI_Manager.Instance?.Bird_Upgrades_Dialog_Status() ?? false;
        if (visible && !shown) Create_Bar();
        shown = visible;
    }

    /// <summary>The pictures follow the catalog's breed order.</summary>
    public void ReShuffling()
    {
        var order = Birds_Breed.instance?.Order_;
        if (order == null || order.Length == 0) return;
        Birds_Images_t = (Sprite?[])Birds_Images.Clone();
        for (int i = 0; i < Birds_Images.Length && i < order.Length; i++)
        {
            int from = order[i] - 1;
            if (from >= 0 && from < Birds_Images_t.Length) Birds_Images[i] = Birds_Images_t[from];
        }
    }

    public void Create_Bar()
    {
        var gifts = Creature_Gift_Manager.instance;
        if (gifts == null) return;
        Max = K.Get_Current_Hightest_Creature() - 3;
        K.Set_Current_Upgrade_Unlock(Max);
        var list = List;
        var first = list.GetChild(0);
        gifts.UI_Arragements(first, 0);
        if (Max >= 2)
        {
            var template = Prefab ?? throw new InvalidOperationException("The bird shop list has no row template.");
            for (int i = list.childCount; i < Max; i++)
            {
                child = template(World);
                child.transform.SetParent(list, false);
                child.name = i.ToString(CultureInfo.InvariantCulture);
                child.transform.localScale = new Vector3(Row_Scale, Row_Scale, Row_Scale);
                gifts.UI_Arragements(child.transform, i);
            }
            Update_Scroll_Status();
        }
        else
        {
            Show_Picture(first, 0);
            gifts.UI_Arragements(first, 0);
            gifts.Check_Grey_Image_Btn(first, Total, 1);
        }
        Arrange();
        if (Scroll != null) Scroll.verticalNormalizedPosition = 1f;
    }

    /// <summary>Every row's picture, texts and button colour.</summary>
    public void Update_Scroll_Status()
    {
        var gifts = Creature_Gift_Manager.instance;
        if (gifts == null) return;
        var list = List;
        var total = Total;
        for (int i = 0; i < list.childCount; i++)
        {
            var row = list.GetChild(i);
            Show_Picture(row, i);
            gifts.UI_Arragements(row, i);
            gifts.Check_Grey_Image_Btn(row, total, 1);
        }
    }

    /// <summary>After a change of the total: the shop mark from scratch when asked (false) or while it is hidden.</summary>
    public void Check_Grey_Image_Btn_Status(bool status, Money Total_Amount)
    {
        var mark = UI_Manager.Instance?.Exclamation_Mark_Birds;
        if (Parent == null || Parent.childCount == 0) return;
        if (!status || mark == null || !mark.gameObject.activeSelf)
            Creature_Gift_Manager.instance?.Check_Grey_Image_Btn(Parent.GetChild(0), Total_Amount, 0);
    }

    // The picture shows at once and again after 0.1 s, as the HUD's picture routine does.
    void Show_Picture(Transform row, int index)
    {
        if (index < Birds_Images.Length && row.GetChild(0).GetChild(0).GetChild(0).gameObject.GetComponent<Image>() is { } image)
            image.sprite = Birds_Images[index];
        UI_Manager.Instance?.Start_C_Delay_Image_Change(index, row, 0.1f);
    }

    /// <summary>
    /// The list's spacing by its length: one or two rows sit high in the view, three a little
    /// lower, four and more fill a list that scrolls, with room above the first and below the last.
    /// </summary>
    void Arrange()
    {
        if (Layout == null) return;
        var pad = Layout.padding;
        int rows = List.childCount;
        if (Max <= 3) pad.top = -850;
        else
        {
            pad.top = 0;
            Layout.spacing = 100;
        }
        if (rows == 3)
        {
            pad.top = -500;
            Layout.spacing = 100;
        }
        else if (rows >= 4)
        {
            pad.top = 100;
            pad.bottom = 100;
            Layout.spacing = 100;
        }
        // A short list fills the view and keeps its rows where the padding puts them; a long one grows and scrolls.
        if (Fitter != null) Fitter.enabled = rows >= 4;
        if (rows < 4 && List is RectTransform content && Scroll?.viewport is { } view)
        {
            float scale = content.localScale.Y == 0 ? 1f : content.localScale.Y;
            content.sizeDelta = new Vector2(content.sizeDelta.X, view.rect.height / scale);
        }
        Layout.LayoutNow();
    }
}
