using System.Collections;
using System.Globalization;
using System.Numerics;
using Plumora.Engine.Core;
using Plumora.Engine.Rendering;
using Plumora.Engine.Routines;
using Plumora.Engine.Tweening;
using Plumora.Engine.UI;
using Plumora.Game.board;
using Plumora.Game.economy;
using Plumora.Game.eggs;
using Plumora.Game.upgrades;

namespace Plumora.Game.ui;

/// <summary>
/// The HUD: the coin counter that counts up to the total, the exact total, the widgets and
/// dialogs other components show and fill, the price buttons coloured by what the player can
/// afford, whether a dialog is open, the full-floor picture and the coin shower.
/// </summary>
public sealed class UI_Manager : GameBehaviour
{
    [SceneStatic] public static UI_Manager? Instance;
    public const string CountTweenId = "MyID";

    public Text? Coin_Currency_Text;
    public RectTransform? Dollar_Sign;
    public Text? Total_Coins_Currency_Text;
    public RectTransform? Full_Amount_Dollar_Sign;
    public Text? Per_Sec_Income_Text;
    public RectTransform? Per_Second_Amount_Dollar_Sign;
    public GameObject? OffLine_Earning_Dialog;
    public Text? OffLine_Earning_Dialog_Text;
    public RectTransform? OffLine_Earning_Dollar_Sign;
    public GameObject? Not_Enough_Space_Dialog;
    public GameObject? Game_Speed_Text_Parent;
    public Text? Game_Speed_Text;
    public Button? Game_Boost;
    public Sprite?[] Speed_Boost_Sprite = Array.Empty<Sprite?>();
    public Image? Speed_Boost_Image;
    public Image? Bar;
    public Button? Level_Up_Button;
    public Text? Level_Text;
    public Text? Next_Level_Text;
    public GameObject? Auto_Merger_Obj;
    public Image? Auto_Merger_Bar;
    public Image? Egg_Appearing_Bar;
    public Text? Egg_Timer_Text;
    public GameObject? Egg_Filling_Ui_Object_Parent;
    public GameObject? Upgrate_Reward_Non_Bird;
    public Canvas? Upgrate_Reward_Non_Bird_C;
    public GameObject? Upgrate_Reward_Bird;
    public Canvas? Upgrate_Reward_Bird_C;
    public GameObject? Birds_Upgrades_Scroll_Bar_Parent;
    public Dyanamic_Scroll_Bar? Dynamic_Scroll;
    public GameObject? Coins_Animation;
    public GameObject? Spin_Wheel_Parent;
    public Image? Background_Movement_Image;
    public Sprite? Button_Grey_Image_, Button_Normal_Image_;
    public Image? Exclamation_Mark_Birds;
    public Image? Exclamation_Mark_Birds_Non_Birds;
    public GameObject? New_Bird_Dialog;
    public Image? Full_Egg_Image, Waiting_Egg_Image;
    public SpriteRenderer? Merging_Magnet;
    public GameObject? LevelUpRewardDialog;
    public GameObject? Arena_Parent, Arena_1_Btn, Arena_2_Btn;
    public Image? Next_Arena_Splash;
    public Image? Automerger_Price_Button, Egg_Creationr_Price_Button, Bird_Creation_Price_Button, OfflineEarning_Price_Button;
    public bool Ui_Indication;
    /// <summary>The scene's dialogs; <see cref="UI_Warning"/> answers from it.</summary>
    public Dialog_Stack? Dialogs;
    public Money totalIncome_ = new(0);
    public Money temp2 = new(0);
    public double final;
    public double totalMonay;
    public float timerValue = 3;

    Keys K => Keys.instance ?? throw new InvalidOperationException("The state store component is missing from the scene.");
    Money Total => Save_Values.instance?.Get_Total_Money() ?? new Money(0);

    // The first HUD of a scene wins.
    protected override void Awake()
    {
        Instance ??= this;
    }

    protected override void Start() => Update_Auto_Merger();

    // ---- the coin counter ----

    /// <summary>The total changed from <paramref name="temp"/>: the exact total shows at once, the counter counts up (or drops at once).</summary>
    public void Update_Money(Money temp)
    {
        temp2 = temp;
        K.Set_Late_total_Amount(temp);
        var total = Total;
        if (Total_Coins_Currency_Text != null)
        {
            Total_Coins_Currency_Text.text = total.ToString();
            Place(Full_Amount_Dollar_Sign, -55f, -150f, Total_Coins_Currency_Text.text.Length, 5);
        }
        totalIncome_ = total;

        final = temp.value;
        totalMonay = total.value;
        int coef = (int)total.moneyPrefix;
        if (coef >= 4)
        {
            final *= 1e12;
            totalMonay *= 1e12;
            coef -= 4;
        }
        else if (coef >= 1)
        {
            double scale = Math.Pow(1000, coef);
            final *= scale;
            totalMonay *= scale;
            coef = 0;
        }
        timerValue = final >= totalMonay ? 0 : 3;
        // The new count replaces the running one. Stopped rather than paused: a paused count is
        // never played again and would stay in the tween list for good, one more each purchase.
        World.Tweens.Kill(CountTweenId);

        double from = final, to = totalMonay;
        int suffix = coef;
        float t = 0;
        World.Tweens.To(() => t, v =>
        {
            t = v;
            final = from + (to - from) * v;
            Write_Counter(final, suffix);
        }, 1f, timerValue).SetEase(Ease.Linear).SetUpdate(true).SetId(CountTweenId);
        if (timerValue == 0) Write_Counter(to, suffix);

        if (Non_Birds_Upgrades_Dialog_Status()) Check_Non_Birds_Btn_Status(4, totalIncome_);
        Explcamation_Mark_Handler.instance?.Check_Mark_Status(true);
        Dynamic_Scroll?.Check_Grey_Image_Btn_Status(true, total);
        if (Bird_Upgrades_Dialog_Status() && Birds_Upgrades_Scroll_Bar_Parent != null)
            Creature_Gift_Manager.instance?.Low_Level_Grey_Image_Btn_Com(Birds_Upgrades_Scroll_Bar_Parent.transform, totalIncome_);
    }

    /// <summary>The counter's text: whole coins with thousands separators, then the suffix left over.</summary>
    public static string Counter_Text(double amount, int suffix)
    {
        var text = amount.ToString("#,###", CultureInfo.InvariantCulture);
        if (suffix != 0) text += Money.SuffixName(suffix);
        return text.Length == 0 ? "0" : text;
    }

    void Write_Counter(double amount, int suffix)
    {
        if (Coin_Currency_Text == null) return;
        Coin_Currency_Text.text = Counter_Text(amount, suffix);
        Place(Dollar_Sign, -70f, -480f, Coin_Currency_Text.text.Length, 13);
    }

    // Keeps a coin sign to the left of its figure as the figure grows.
    static void Place(RectTransform? sign, float near, float far, int length, int longest)
    {
        if (sign == null) return;
        float t = Math.Clamp((length - 1f) / (longest - 1f), 0f, 1f);
        sign.anchoredPosition = new Vector2(near + (far - near) * t, sign.anchoredPosition.Y);
    }

    // ---- price buttons ----

    public void Check_Non_Birds_Btn_Status(int index, Money Total_Amount)
    {
        switch (index)
        {
            case 0: Egg_Genetration(Total_Amount); break;
            case 1: Offline_Com(Total_Amount); break;
            case 2: Auto_merger_Com(Total_Amount); break;
            case 3: Minimum_Creature(Total_Amount); break;
            default:
                Egg_Genetration(Total_Amount);
                Offline_Com(Total_Amount);
                Auto_merger_Com(Total_Amount);
                Minimum_Creature(Total_Amount);
                break;
        }
    }

    public void Egg_Genetration(Money Total_Amount) => Recolour(Egg_Creationr_Price_Button, Total_Amount, K.Get_Egg_Genetration_Buy_Value(), true);
    public void Offline_Com(Money Total_Amount) => Recolour(OfflineEarning_Price_Button, Total_Amount, K.Get_Offline_Earning_Buy_Value(), false);
    public void Auto_merger_Com(Money Total_Amount) => Recolour(Automerger_Price_Button, Total_Amount, K.Get_Auto_Merger_Buy_Value(), true);
    public void Minimum_Creature(Money Total_Amount) => Recolour(Bird_Creation_Price_Button, Total_Amount, K.Get_Minimum_Creature_Buy_Value(), true);

    /// <summary>"N" with the normal sprite when affordable, "G" grey otherwise; "E" (at its limit) stays as it is.</summary>
    void Recolour(Image? button, Money total, Money price, bool hasLimit)
    {
        if (button == null) return;
        if (hasLimit && button.gameObject.name == "E") return;
        if (Money.GreaterorEqual(total, price))
        {
            button.sprite = Button_Normal_Image_;
            button.gameObject.name = "N";
        }
        else
        {
            button.sprite = Button_Grey_Image_;
            button.gameObject.name = "G";
        }
    }

    // ---- dialogs ----

    /// <summary>True while a dialog is open; taps on the board do nothing then.</summary>
    public bool UI_Warning()
    {
        Ui_Indication = Dialogs?.Blocks_Board ?? false;
        return Ui_Indication;
    }

    public bool Non_Birds_Upgrades_Dialog_Status() => Upgrate_Reward_Non_Bird_C is { enabled: true } c && c.gameObject.activeInHierarchy;
    public bool Bird_Upgrades_Dialog_Status() => Upgrate_Reward_Bird_C is { enabled: true } c && c.gameObject.activeInHierarchy;

    /// <summary>The auto merger's widget shows once the auto merger has been bought.</summary>
    public void Update_Auto_Merger() => Auto_Merger_Obj?.SetActive(K.Get_Auto_Merger_Lock_Status() != 0);

    /// <summary>Replays the coin shower.</summary>
    public void Show_Coin_Animation()
    {
        if (Coins_Animation == null) return;
        Coins_Animation.SetActive(false);
        Coins_Animation.SetActive(true);
    }

    /// <summary>Shows the full-floor picture once nine nests of the bottom floor hold something.</summary>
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

    public void Start_C_Delay_Image_Change(int index, Transform Child, float time) => StartCoroutine(Delay_Image_Change(index, Child, time));

    IEnumerator Delay_Image_Change(int index, Transform child, float time)
    {
        yield return new WaitForSeconds(time);
        var images = Dynamic_Scroll?.Birds_Images;
        if (images == null || index < 0 || index >= images.Length) yield break;
        var image = child.GetChild(0).GetChild(0).GetChild(0).gameObject.GetComponent<Image>();
        if (image != null) image.sprite = images[index];
    }

    public void Exclamation_Mark_Birds_Check(bool check) => Exclamation_Mark_Birds?.gameObject.SetActive(check);

    public void Check_Grey_Image_Btn_Status_Single(bool value) => Dynamic_Scroll?.Check_Grey_Image_Btn_Status(value, Total);

    public void Exclamation_Adjustment()
    {
        if (K.Get_Current_Hightest_Creature() >= 4) _ = K.Get_Current_Upgrade_Unlock();
    }
}
