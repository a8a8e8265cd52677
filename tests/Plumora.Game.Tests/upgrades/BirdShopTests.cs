using System.Numerics;
using Plumora.Engine.Core;
using Plumora.Engine.UI;
using Plumora.Game.birds;
using Plumora.Game.board;
using Plumora.Game.economy;
using Plumora.Game.eggs;
using Plumora.Game.ui;
using Plumora.Game.upgrades;
using Plumora.Testing;
using Xunit;

namespace Plumora.Game.Tests.upgrades;

/// <summary>The bird shop as a player meets it: opened from its HUD button, bought from with the row's button.</summary>
public class BirdShopTests
{
    static GameHarness Shop(int highest, double coins, int floors = 1)
    {
        var h = GameHarness.StartPastTutorial(g => Keys.instance!.Set_Current_Hightest_Creature(highest));
        h.OpenFloors(floors);
        h.ClearEggs();
        Coins(h, coins);
        return h;
    }

    static void Coins(GameHarness h, double amount)
    {
        Assert.Null(h.Board.SetCoins(new Money(amount)));
        h.Step();
    }

    static void Open(GameHarness h)
    {
        h.Click((RectTransform)h.FindObject("Bird_Shop_Button").transform);
        h.Step(2);
        Assert.True(UI_Manager.Instance!.Bird_Upgrades_Dialog_Status());
    }

    static void Close(GameHarness h)
    {
        h.World.Find("Upgrate_Reward_Bird")!.GetComponent<Dialog>()!.Close();
        h.Step();
    }

    static Transform List => UI_Manager.Instance!.Birds_Upgrades_Scroll_Bar_Parent!.transform;
    static Transform Row(int id) => List.GetChild(id);
    static GameObject BuyButton(int id) => Row(id).GetChild(0).GetChild(2).gameObject;
    static string Texts(int id, int k) => Row(id).GetChild(0).GetChild(1).GetChild(k).gameObject.GetComponent<Text>()!.text;
    static string Price(int id) => BuyButton(id).transform.GetChild(0).gameObject.GetComponent<Text>()!.text;
    static double Total => Save_Values.instance!.Get_Total_Money().Purge();
    static bool Mark => UI_Manager.Instance!.Exclamation_Mark_Birds!.gameObject.activeSelf;

    static void Buy(GameHarness h, int id)
    {
        h.Click((RectTransform)BuyButton(id).transform);
        h.Step();
    }

    static List<GameObject> Gifts(GameHarness h) => Save_Values.instance!.Nests
        .Select(Save_Values.Find_Child).Where(c => c is { tag: "Gift_Parent" }).Select(c => c!).ToList();

    [Theory]
    [InlineData(1, 1)]
    [InlineData(2, 1)]
    [InlineData(3, 1)]
    [InlineData(4, 1)]
    [InlineData(5, 2)]
    [InlineData(6, 3)]
    [InlineData(9, 6)]
    public void The_list_holds_breed_1_up_to_three_below_the_highest_each_row_in_view_or_scrolled_to(int highest, int rows)
    {
        using var h = Shop(highest, 100);
        Open(h);
        Assert.Equal(rows, List.childCount);
        Assert.Equal(Math.Max(highest - 3, -2), Keys.instance!.Get_Current_Upgrade_Unlock());
        var view = (RectTransform)List.parent!;
        Span<Vector3> v = stackalloc Vector3[4];
        view.GetWorldCorners(v);
        for (int id = 0; id < rows; id++)
        {
            Assert.Equal(id.ToString(), Row(id).name);
            Assert.Equal("Bird " + (id + 1), Texts(id, 0));
            Assert.Equal(Income_Per_Second.Shop_Text(Egg_Click.Income_Of(id + 1), id + 1), Texts(id, 1));
            Assert.Equal("Purchase 0", Texts(id, 2));
            Assert.Equal("G", BuyButton(id).name);
            // A short list shows every row whole; a long one starts at its top and scrolls to the rest.
            var centre = GameHarness.ScreenCenterOf((RectTransform)BuyButton(id).transform);
            bool inView = centre.Y >= v[0].Y && centre.Y <= v[2].Y;
            if (rows <= 3 || id == 0) Assert.True(inView, $"row {id} of {rows} is out of the view");
        }
        Assert.Equal("0.2 /sec", Texts(0, 1));
    }

    [Fact]
    public void Buying_breed_1_charges_the_price_less_one_coin_raises_the_price_and_its_parcel_hatches_breed_1_on_floor_1()
    {
        using var h = Shop(5, 5000);
        Open(h);
        Assert.Equal(("560", "1.1K"), (Price(0), Price(1)));
        Assert.Equal(("N", "N"), (BuyButton(0).name, BuyButton(1).name));

        Buy(h, 0);
        Assert.Equal(5000 - 560 + 1, Total, 6);
        Assert.Equal(("644", "Purchase 1"), (Price(0), Texts(0, 2)));
        Assert.Equal(644, Keys.instance!.Get_Bird_Purchase_Buy_Value(0).Purge(), 0);
        Assert.Equal(1, Keys.instance.Get_Bird_Purchase(0));
        Assert.Contains(h.AnalyticsEvents(), e => e.ToString().Contains("Buy_Birds_Upgrade"));

        var gift = Assert.Single(Gifts(h));
        Assert.Equal(h.Floor(1).transform, gift.transform.parent!.parent);
        double before = Total;
        Buy(h, 1);
        Assert.Equal(before - 1064 + 1, Total, 0);
        Assert.Equal(2, Gifts(h).Count);

        Close(h);
        h.StepSeconds(1f);
        var nest = gift.transform.parent!.gameObject;
        h.ClickScreen(h.WorldToScreen(gift.transform.GetChild(0).position));
        h.StepSeconds(1.5f);
        Assert.Equal(1, Save_Values.Find_Child(nest)?.GetComponent<Bird>()?.id);
    }

    [Fact]
    public void A_bird_of_a_higher_floor_arrives_in_a_free_nest_of_its_own_floor()
    {
        using var h = Shop(9, 1e6, floors: 2);
        for (int k = 0; k < 8; k++) h.PutBird(2, k, 6 + k % 2);
        Open(h);
        // Breed 6 is the last of six rows: the list scrolls down to it.
        UI_Manager.Instance!.Dynamic_Scroll!.Scroll!.verticalNormalizedPosition = 0;
        h.Step();
        Buy(h, 5);
        var gift = Assert.Single(Gifts(h));
        Assert.Same(h.Nest(2, 8), gift.transform.parent!.gameObject);
        Close(h);
        h.StepSeconds(1f);
        h.ClickScreen(h.WorldToScreen(gift.transform.GetChild(0).position));
        h.StepSeconds(1.5f);
        Assert.Equal(6, h.BirdIn(2, 8)?.id);
    }

    // The second floor has a nest that holds nothing but is still marked taken (a bird on its way
    // there): the purchase and the parcel agree it is not free, so nothing is charged.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void With_no_free_nest_on_the_floor_the_no_room_warning_shows_and_nothing_is_charged(bool nestMarkedTaken)
    {
        using var h = Shop(5, 5000);
        int filled = nestMarkedTaken ? 8 : 9;
        for (int k = 0; k < filled; k++) h.PutBird(1, k, 1 + k % 4);
        if (nestMarkedTaken) h.Nest(1, 8).GetComponent<Nest_Info>()!.Is_Empty = false;
        Open(h);
        Buy(h, 0);
        Assert.True(UI_Manager.Instance!.Not_Enough_Space_Dialog!.activeSelf);
        Assert.Equal(5000, Total, 6);
        Assert.Equal(("560", "Purchase 0"), (Price(0), Texts(0, 2)));
        Assert.Equal(0, Keys.instance!.Get_Bird_Purchase(0));
        Assert.Empty(Gifts(h));
    }

    [Fact]
    public void Too_few_coins_buy_nothing()
    {
        using var h = Shop(5, 559);
        Open(h);
        Buy(h, 0);
        Assert.Equal(559, Total, 6);
        Assert.Empty(Gifts(h));
        Assert.False(UI_Manager.Instance!.Not_Enough_Space_Dialog!.activeSelf);
    }

    [Fact]
    public void The_shop_mark_shows_once_breed_1_is_affordable_and_goes_when_the_list_opens_or_a_bird_is_bought()
    {
        using var h = Shop(4, 100);
        Assert.False(Mark);
        Coins(h, 559);
        Assert.False(Mark);
        Coins(h, 560);
        Assert.True(Mark);
        Open(h);
        Assert.False(Mark);
        Close(h);

        Coins(h, 700);
        Assert.True(Mark);
        Open(h);
        Coins(h, 2000);
        Buy(h, 0);
        Assert.False(Mark);
    }

    [Fact]
    public void A_grey_button_turns_green_while_the_list_is_open_once_the_total_covers_its_price()
    {
        using var h = Shop(5, 100);
        Open(h);
        Assert.Equal(("G", "G"), (BuyButton(0).name, BuyButton(1).name));
        Coins(h, 600);
        Assert.Equal(("N", "G"), (BuyButton(0).name, BuyButton(1).name));
        Assert.Same(UI_Manager.Instance!.Button_Normal_Image_, BuyButton(0).GetComponent<Image>()!.sprite);
        Assert.Same(UI_Manager.Instance!.Button_Grey_Image_, BuyButton(1).GetComponent<Image>()!.sprite);
    }

    [Fact]
    public void After_a_purchase_every_button_shows_whether_the_rest_of_the_total_covers_its_price()
    {
        // Breeds 1 and 2 affordable, 3 and 4 not; buying breed 1 leaves too little for 1 and 2 again.
        using var h = Shop(7, 1100, floors: 2);
        Open(h);
        Assert.Equal(4, List.childCount);
        Assert.Equal(("N", "N", "G", "G"), (BuyButton(0).name, BuyButton(1).name, BuyButton(2).name, BuyButton(3).name));

        Buy(h, 0);
        var hud = UI_Manager.Instance!;
        for (int id = 0; id < List.childCount; id++)
        {
            bool covered = Total >= Keys.instance!.Get_Bird_Purchase_Buy_Value(id).Purge();
            Assert.False(covered, $"breed {id + 1} is still affordable at {Total}");
            Assert.Equal("G", BuyButton(id).name);
            Assert.Same(hud.Button_Grey_Image_, BuyButton(id).GetComponent<Image>()!.sprite);
        }

        // More coins than every price: the next purchase leaves every button normal.
        Coins(h, 1e9);
        Buy(h, 1);
        for (int id = 0; id < List.childCount; id++)
            Assert.Equal(("N", hud.Button_Normal_Image_), (BuyButton(id).name, BuyButton(id).GetComponent<Image>()!.sprite));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(4)]
    [InlineData(30)]
    public void The_collection_reveals_exactly_the_breeds_reached(int highest)
    {
        using var h = Shop(highest, 0);
        Open(h);
        h.Click((RectTransform)h.FindObject("Collection_Button").transform);
        h.Step();
        var collection = Bird_Collection.instance!;
        Assert.True(collection.Screen!.activeInHierarchy);
        for (int k = 0; k < collection.Objs.Length; k++)
        {
            bool reached = k < highest;
            Assert.Equal((reached, !reached), (collection.Objs[k].transform.GetChild(0).gameObject.activeSelf, collection.Objs[k].transform.GetChild(1).gameObject.activeSelf));
            Assert.Equal((k + 1).ToString(), collection.Objs[k].transform.GetChild(0).GetChild(0).gameObject.GetComponent<Text>()!.text);
        }
        Assert.Equal($"Found {highest} / 30", collection.Found_Text!.text);
        Assert.Equal("Pip", collection.Objs[0].transform.GetChild(0).GetChild(2).gameObject.GetComponent<Text>()!.text);
    }
}
