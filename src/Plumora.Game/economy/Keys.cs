using Plumora.Game.board;
using Plumora.Platform.Preferences;
using Plumora.Platform.Time;

namespace Plumora.Game.economy;

/// <summary>
/// The game's persisted state: one typed get/set pair per preferences key, and the defaults
/// written on the first start (and once more for stores that predate the second arena).
/// Every getter reads the store afresh; every setter writes through at once.
/// </summary>
public sealed class Keys : GameBehaviour
{
    public static Keys? instance;

    // Scene-configurable values (the scene builder sets the game's figures).
    public int Total_Birds_Breeds = 1;
    public int Total_Tree_floor = 4;
    public int Egg_Genetrator_Time = 3;
    public float Auto_Merger_Time = 8;
    public float Automerger_Starting_Value = 500;
    public float Egg_Genetration_Starting_Value = 2000;
    public float Minimum_Creature_Starting_Value = 2000;
    public float Offline_Earning_Starting_Value = 2000;
    public string Slider_Down_Value_Name = "Slider_Down_Value";
    public string Quick_Tap_Tutorial = "Quick_Tap_Tutorial";
    public string Restore_Name = "Restore_Game";
    public string Restore_Earning = "Restore_Earning";
    public int Arena_2_Separator_Bird_Value = 0;

    IPreferences P => Ctx.Prefs;

    protected override void Awake()
    {
        instance = this;
        if (!Has_Key_Initialize()) FirstRunStage();
        if (!P.HasKey("Arena_2_Entry")) SecondArenaStage();
        if (!P.HasKey(Restore_Earning)) P.SetInt(Restore_Earning, 2);
    }

    void FirstRunStage()
    {
        SetMoney("Total_Income", new Money(0));
        P.SetInt("Entry", 1);
        P.SetInt("Total_Coins", 0);
        P.SetInt("Total_Tree_floor", Total_Tree_floor);
        P.SetFloat("Egg_Creation_Time", Egg_Genetrator_Time);
        P.SetString("appCloseTime", Ctx.Clock.LocalTicks().ToString(System.Globalization.CultureInfo.InvariantCulture));
        SetMoney("Level_Finish", new Money(10));
        SetMoney("Level_Count", new Money(0));
        SetMoney("Level", new Money(1));
        P.SetFloat("Auto_Merger_Time", Auto_Merger_Time);
        P.SetInt("Auto_Merger_On_Off", 1);
        SetMoney("Auto_Merger_Buy_Value", new Money(Automerger_Starting_Value));
        SetMoney("Egg_Genetration_Buy_Value", new Money(Egg_Genetration_Starting_Value));
        P.SetInt("Minimum_Creature", 1);
        P.SetInt("Minimum_Creature_Till_Now", 1);
        P.SetInt("Current_Hightest_Creature", 1);
        SetMoney("Minimum_Creature_Buy_Value", new Money(Minimum_Creature_Starting_Value));
        P.SetFloat("Timer_Spin_Wheel", 600);
        Set_Tutorial_Properties(new Tutorial_Properties());
        SetMoney("Per_Sec_Income", new Money(0));
        P.SetInt("Current_Upgrade_Unlock", 1);
        P.SetInt("Exclamation_Mark", 0);
        P.SetInt("Auto_Merger_Lock_Status", 0);
        P.SetInt("Level_Up_Button_Status", 0);
        P.SetFloat("Offline_Earning_Seconds", 7200);
        SetMoney("Offline_Earning_Buy_Value", new Money(Offline_Earning_Starting_Value));
        SetMoney("Late_total_Amount", new Money(0));
        P.SetInt("Music", 1);
        P.SetInt("Sound", 1);
        P.SetInt("Vibration", 1);
        P.SetInt("Double_Touch", 0);
        P.SetInt("Spin_Wheel_Open_Close_Status", 0);
        P.SetFloat("Spin_Wheel_Open_Close_Time_Left", 0);
        SetMoney("Level_Up_Earning", new Money(500));
        P.SetInt("accidental_game_close_egg_take_care", 0);
        for (int i = 0; i < Total_Tree_floor; i++)
        {
            P.SetInt("Total_Tree_Floor_Lock_Status" + i, 0);
            P.SetInt("Jump_Next_Floor" + i, 0);
        }
        P.SetInt("Jump_Next_Floor" + 0, 1);
        Bird_LockIt();
    }

    void SecondArenaStage()
    {
        P.SetInt("Arena_2_Entry", 0);
        P.SetInt("Current_Arena", 1);
        // The hub may not have woken yet; what matters is that the board exists in the scene.
        var hub = Game_Controller.instance ?? World.FindObjectOfType<Game_Controller>();
        if (hub != null)
        {
            var save = Save_Values.instance ?? World.FindObjectOfType<Save_Values>();
            save?.Saving_Data_Birds();
        }
        P.SetInt(Quick_Tap_Tutorial, 0);
        P.SetInt(Restore_Name, 0);
    }

    public bool Has_Key_Initialize() => P.HasKey("Entry");

    /// <summary>Writes the per-breed keys (unlock, income rate, purchases and shop price) of every breed.</summary>
    public void Bird_LockIt()
    {
        var price = new Money(560);
        P.SetInt("Unlock_Bird__Breeds" + 0, 1);
        P.SetInt("Bird_Income_Rate" + 0, 5);
        P.SetInt("Bird_Purchase" + 0, 0);
        SetMoney("Bird_Purchase_Buy_Value" + 0, price);
        for (int i = 1; i < Total_Birds_Breeds; i++)
        {
            price = price * 1.9f;
            P.SetInt("Unlock_Bird__Breeds" + i, 0);
            P.SetInt("Bird_Income_Rate" + i, 5);
            P.SetInt("Bird_Purchase" + i, 0);
            SetMoney("Bird_Purchase_Buy_Value" + i, price);
        }
    }

    // ---- Money and record helpers ----

    internal Money GetMoney(string key)
    {
        if (!P.HasKey(key)) return new Money();
        var text = P.GetString(key);
        if (Ctx.Json.TryDeserialize<Money>(text, out var m)) return m;
        Ctx.Log.Warning($"Stored amount under \"{key}\" is unreadable ({Shorten(text)}); read as absent.");
        return new Money();
    }

    internal void SetMoney(string key, Money m) => P.SetString(key, Ctx.Json.Serialize(m));

    static string Shorten(string s) => s.Length <= 60 ? s : s[..60] + "…";

    // ---- coins ----

    public void Set_Total_Coins(int v) => P.SetInt("Total_Coins", v);
    public int Get_Total_Coins() => P.GetInt("Total_Coins", 0);
    public int Get_Total_Tree_Floor() => P.GetInt("Total_Tree_floor", 0);

    // ---- eggs and upgrades ----

    public void Set_Egg_Creation_Time(float v) => P.SetFloat("Egg_Creation_Time", v);
    public float Get_Egg_Creation_Time() => P.GetFloat("Egg_Creation_Time", Egg_Genetrator_Time);
    public void Set_Auto_Merger_Time(float v) => P.SetFloat("Auto_Merger_Time", v);
    public float Get_Auto_Merger_Time() => P.GetFloat("Auto_Merger_Time", Auto_Merger_Time);
    public void Set_Auto_Merger_On_Off(int v) => P.SetInt("Auto_Merger_On_Off", v);
    public int Get_Auto_Merger_On_Off() => P.GetInt("Auto_Merger_On_Off", 1);
    public void Set_Auto_Merger_Buy_Value(Money m) => SetMoney("Auto_Merger_Buy_Value", m);
    public Money Get_Auto_Merger_Buy_Value() => GetMoney("Auto_Merger_Buy_Value");
    public void Set_Egg_Genetration_Buy_Value(Money m) => SetMoney("Egg_Genetration_Buy_Value", m);
    public Money Get_Egg_Genetration_Buy_Value() => GetMoney("Egg_Genetration_Buy_Value");
    public void Set_Minimum_Creation(int v) => P.SetInt("Minimum_Creature", v);
    public int Get_Minimum_Creation() => P.GetInt("Minimum_Creature", 1);
    public void Set_Minimum_Creature_Till_Now(int v) => P.SetInt("Minimum_Creature_Till_Now", v);
    public int Get_Minimum_Creature_Till_Now() => P.GetInt("Minimum_Creature_Till_Now", 1);
    public void Set_Current_Hightest_Creature(int v) => P.SetInt("Current_Hightest_Creature", v);
    public int Get_Current_Hightest_Creature() => P.GetInt("Current_Hightest_Creature", 1);
    public void Set_Minimum_Creature_Buy_Value(Money m) => SetMoney("Minimum_Creature_Buy_Value", m);
    public Money Get_Minimum_Creature_Buy_Value() => GetMoney("Minimum_Creature_Buy_Value");
    public void Set_Auto_Merger_Lock_Status(int v) => P.SetInt("Auto_Merger_Lock_Status", v);
    public int Get_Auto_Merger_Lock_Status() => P.GetInt("Auto_Merger_Lock_Status", 0);
    /// <summary>Takes hours, stores seconds.</summary>
    public void Set_Offline_Earning_Hours(float hours) => P.SetFloat("Offline_Earning_Seconds", hours * 3600f);
    public float Get_Offline_Earning_Seconds() => P.GetFloat("Offline_Earning_Seconds", 7200);
    public void Set_Offline_Earning_Buy_Value(Money m) => SetMoney("Offline_Earning_Buy_Value", m);
    public Money Get_Offline_Earning_Buy_Value() => GetMoney("Offline_Earning_Buy_Value");

    // ---- level ----

    /// <summary>Merges needed for the level (stored under "Level_Finish").</summary>
    public void Set_Level_Count(Money m) => SetMoney("Level_Finish", m);
    public Money Get_Level_Count() => GetMoney("Level_Finish");
    /// <summary>Merges made in the level (stored under "Level_Count").</summary>
    public void Set_Level_Current_Count(Money m) => SetMoney("Level_Count", m);
    public Money Get_Level_Current_Count() => GetMoney("Level_Count");
    public void Set_Level(Money m) => SetMoney("Level", m);
    public Money Get_Level() => GetMoney("Level");
    public void Set_Level_Up_Button_Status(int v) => P.SetInt("Level_Up_Button_Status", v);
    public int Get_Level_Up_Button_Status() => P.GetInt("Level_Up_Button_Status", 0);
    public void Set_Level_Up_Earning(Money m) => SetMoney("Level_Up_Earning", m);
    public Money Get_Level_Up_Earning() => GetMoney("Level_Up_Earning");

    // ---- spin wheel, tutorial, income, shop list ----

    public void Set_Timer_Spin_Wheel(float v) => P.SetFloat("Timer_Spin_Wheel", v);
    public float Get_Timer_Spin_Wheel() => P.GetFloat("Timer_Spin_Wheel", 0);
    public void Set_Spin_Wheel_Open_Close_Status(int v) => P.SetInt("Spin_Wheel_Open_Close_Status", v);
    public int Get_Spin_Wheel_Open_Close_Status() => P.GetInt("Spin_Wheel_Open_Close_Status", 0);
    public void Set_Spin_Wheel_Open_Close_Time_Left(float v) => P.SetFloat("Spin_Wheel_Open_Close_Time_Left", v);
    public float Get_Spin_Wheel_Open_Close_Time_Left() => P.GetFloat("Spin_Wheel_Open_Close_Time_Left", 0);

    public void Set_Tutorial_Properties(Tutorial_Properties t) => P.SetString("Keys_Tutorial_Properties", Ctx.Json.Serialize(t));

    /// <summary>A fresh copy of the stored tutorial record; a change counts once it is stored again.</summary>
    public Tutorial_Properties Get_Tutorial_Properties()
    {
        if (!P.HasKey("Keys_Tutorial_Properties")) return new Tutorial_Properties();
        var text = P.GetString("Keys_Tutorial_Properties");
        if (Ctx.Json.TryDeserialize<Tutorial_Properties>(text, out var t)) return t;
        Ctx.Log.Warning($"Stored tutorial record is unreadable ({Shorten(text)}); read as absent.");
        return new Tutorial_Properties();
    }

    public void Set_Per_Sec_Income(Money m) => SetMoney("Per_Sec_Income", m);
    public Money Get_Per_Sec_Income() => GetMoney("Per_Sec_Income");
    public void Set_Current_Upgrade_Unlock(int v) => P.SetInt("Current_Upgrade_Unlock", v);
    public int Get_Current_Upgrade_Unlock() => P.GetInt("Current_Upgrade_Unlock", 0);
    public void Set_Late_total_Amount(Money m) => SetMoney("Late_total_Amount", m);
    public Money Get_Late_total_Amount() => GetMoney("Late_total_Amount");

    // ---- settings ----

    public void Set_Music(int v) => P.SetInt("Music", v);
    public int Get_Music() => P.GetInt("Music", 0);
    public void Set_Sound(int v) => P.SetInt("Sound", v);
    public int Get_Sound() => P.GetInt("Sound", 0);
    public void Set_Vibration(int v) => P.SetInt("Vibration", v);
    public int Get_Vibration() => P.GetInt("Vibration", 0);
    public void Set_Double_Touch(int v) => P.SetInt("Double_Touch", v);
    public int Get_Double_Touch() => P.GetInt("Double_Touch", 0);

    // ---- lifecycle flags ----

    public void Set_Accidental(int v) => P.SetInt("accidental_game_close_egg_take_care", v);
    public int Get_Accidental() => P.GetInt("accidental_game_close_egg_take_care", 0);

    protected override void OnApplicationPause(bool paused) { if (paused) Set_Accidental(1); }
    protected override void OnApplicationQuit() => Set_Accidental(1);

    // ---- per floor ----

    public void Set_Tree_Floor_Lock_Status(int value, int index) => P.SetInt("Total_Tree_Floor_Lock_Status" + index, value);
    public int Get_Tree_Floor_Lock_Status(int index) => P.GetInt("Total_Tree_Floor_Lock_Status" + index, 0);
    public void Set_Jump_Next_Floor(int value, int index) => P.SetInt("Jump_Next_Floor" + index, value);
    public int Get_Jump_Next_Floor(int index) => P.GetInt("Jump_Next_Floor" + index, 0);
    public void Set_Tree_Division_Lock(int id, int value) => P.SetInt("Tree_Division_Lock" + id, value);
    public int Get_Tree_Division_Lock(int id) => P.GetInt("Tree_Division_Lock" + id, 1);
    public bool Get_Has_Key_Tree_Division_Lock(int id) => P.HasKey("Tree_Division_Lock" + id);

    // ---- per breed ----

    public int Get_Income_Rate_Bird(int id) => P.GetInt("Bird_Income_Rate" + id, 5);
    public void Set_Bird_Purchase(int id, int value) => P.SetInt("Bird_Purchase" + id, value);
    public int Get_Bird_Purchase(int id) => P.GetInt("Bird_Purchase" + id, 0);
    public void Set_Bird_Purchase_Buy_Value(int id, Money m) => SetMoney("Bird_Purchase_Buy_Value" + id, m);
    public Money Get_Bird_Purchase_Buy_Value(int id) => GetMoney("Bird_Purchase_Buy_Value" + id);

    // ---- arenas, quick tap, restore ----

    public void Set_Current_Arena(int v) => P.SetInt("Current_Arena", v);
    public int Get_Current_Arena() => P.GetInt("Current_Arena", 1);
    public void Set_Quick_Tap(int v) => P.SetInt(Quick_Tap_Tutorial, v);
    public int Get_Quick_Tap() => P.GetInt(Quick_Tap_Tutorial, 0);
    public void Set_Restore_Name(int v) => P.SetInt(Restore_Name, v);
    public int Get_Restore_Name() => P.GetInt(Restore_Name, 0);
    public void Set_Restore_Earning(int v) => P.SetInt(Restore_Earning, v);
    public int Get_Restore_Earning() => P.GetInt(Restore_Earning, 0);

    // ---- tree scroll ----

    public void Set_Slider_DownValue(float v) => P.SetFloat(Slider_Down_Value_Name, v);
    public float Get_Slider_DownValue() => P.GetFloat(Slider_Down_Value_Name, 0);
}
