using Plumora.Game.board;
using Plumora.Platform.Preferences;
using Plumora.Platform.Time;

namespace Plumora.Game.economy;

/// <summary>
/// The game's persisted state: one typed get/set pair per preferences key, and the defaults
/// written on the first start (and once more for stores that predate the second arena).
/// Every getter reads the store afresh; every setter writes through at once.
/// </summary>
[Plumora.Engine.Core.UpdateOrder(scenes.UpdateOrders.Store)]
public sealed class Keys : GameBehaviour
{
    [SceneStatic] public static Keys? instance;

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
        if (!Has_Key_Initialize()) WriteStage(StoreStage.FirstRun);
        if (!P.HasKey(KeyTable.Arena_2_Entry.NameIn(this))) SecondArenaStage();
        if (!P.HasKey(KeyTable.Restore_Earning.NameIn(this))) WriteStage(StoreStage.Restore);
    }

    void SecondArenaStage()
    {
        WriteStage(StoreStage.SecondArena);
        // The hub may not have woken yet; what matters is that the board exists in the scene.
        var hub = Game_Controller.instance ?? World.FindObjectOfType<Game_Controller>();
        if (hub != null)
        {
            var save = Save_Values.instance ?? World.FindObjectOfType<Save_Values>();
            save?.Saving_Data_Birds();
        }
        WriteStage(StoreStage.SecondArenaAfterSave);
    }

    /// <summary>Writes the first value of every key of the stage, in table order.</summary>
    void WriteStage(StoreStage stage)
    {
        var runs = new HashSet<StoreIndex>();
        foreach (var key in KeyTable.All)
        {
            if (key.Stage != stage) continue;
            if (key.Index == StoreIndex.None) key.WriteFirst(this, key.NameIn(this), 0);
            else if (runs.Add(key.Index)) WriteEachIndex(stage, key.Index);
        }
    }

    // Every key of the run for index 0, then every key for index 1, and so on.
    void WriteEachIndex(StoreStage stage, StoreIndex run)
    {
        int count = run == StoreIndex.Breed ? Total_Birds_Breeds : Total_Tree_floor;
        for (int i = 0; i < count; i++)
            foreach (var key in KeyTable.All)
                if (key.Stage == stage && key.Index == run) key.WriteFirst(this, key.NameIn(this, i), i);
    }

    /// <summary>The close time a first start records: now, in local ticks.</summary>
    internal string Close_Time_Now() => Ctx.Clock.LocalTicks().ToString(System.Globalization.CultureInfo.InvariantCulture);

    public bool Has_Key_Initialize() => P.HasKey(KeyTable.Entry.NameIn(this));

    /// <summary>Writes the per-breed keys (unlock, income rate, purchases and shop price) of every breed.</summary>
    public void Bird_LockIt() => WriteEachIndex(StoreStage.FirstRun, StoreIndex.Breed);

    /// <summary>
    /// The writes until the result is disposed reach the disk in one commit when it is: a purchase's
    /// payment, new price and new value are kept together or not at all, at the cost of one write.
    /// </summary>
    public IDisposable Write_Together() => P.Batch();

    // ---- reading and writing through the table ----

    int Read(StoreKey<int> key) => P.GetInt(key.NameIn(this), key.ReadDefault(this));
    int Read(StoreKey<int> key, int index) => P.GetInt(key.NameIn(this, index), key.ReadDefault(this));
    float Read(StoreKey<float> key) => P.GetFloat(key.NameIn(this), key.ReadDefault(this));
    Money Read(StoreKey<Money> key) => ReadMoney(key.NameIn(this), key);
    Money Read(StoreKey<Money> key, int index) => ReadMoney(key.NameIn(this, index), key);

    void Write(StoreKey<int> key, int v) => Write(key.NameIn(this), v);
    void Write(StoreKey<int> key, int index, int v) => Write(key.NameIn(this, index), v);
    void Write(StoreKey<float> key, float v) => Write(key.NameIn(this), v);
    void Write(StoreKey<Money> key, Money m) => SetMoney(key.NameIn(this), m);
    void Write(StoreKey<Money> key, int index, Money m) => SetMoney(key.NameIn(this, index), m);

    void Write(string name, int v) { P.SetInt(name, v); listeners?.Notify(name, v); }
    void Write(string name, float v) { P.SetFloat(name, v); listeners?.Notify(name, v); }

    /// <summary>A stage's write of a first value, by the key's kind.</summary>
    internal void Put<T>(StoreKey<T> key, string name, T value)
    {
        switch (value)
        {
            case int v: Write(name, v); break;
            case float v: Write(name, v); break;
            case Money m: SetMoney(name, m); break;
            case Tutorial_Properties t: StoreTutorial(name, t); break;
            case string s: P.SetString(name, s); listeners?.Notify(name, s); break;
            default: throw new InvalidOperationException($"The key \"{name}\" has no {key.Kind} value to write.");
        }
    }

    // ---- Money and record helpers ----

    /// <summary>The amount under a key by its name (the coin total's accessors live in Save_Values); absent reads as an empty Money.</summary>
    internal Money GetMoney(string key) => ReadMoney(key, null);

    // The last text read under each amount key and its amount: a purchase reads a dozen amounts that
    // did not change, and each is parsed once per change instead of once per read.
    readonly Dictionary<string, (string Text, Money Amount)> parsed = new(StringComparer.Ordinal);

    Money ReadMoney(string name, StoreKey<Money>? key)
    {
        // One look into the store for a stored amount; only an empty text asks whether there is one.
        var text = P.GetString(name);
        if (text.Length == 0 && !P.HasKey(name)) return Absent();
        // A fresh copy each read: callers may change the amount they are given.
        if (parsed.TryGetValue(name, out var last) && string.Equals(last.Text, text, StringComparison.Ordinal)) return Copy(last.Amount);
        if (Ctx.Json.TryDeserialize<Money>(text, out var m))
        {
            parsed[name] = (text, Copy(m));
            return m;
        }
        Ctx.Log.Warning($"Stored amount under \"{name}\" is unreadable ({Shorten(text)}); read as absent.");
        return Absent();

        Money Absent() => key?.ReadDefault(this) ?? new Money();
    }

    static Money Copy(Money m) => new() { value = m.value, moneyPrefix = m.moneyPrefix };

    internal void SetMoney(string key, Money m)
    {
        P.SetString(key, Ctx.Json.Serialize(m));
        listeners?.Notify(key, m);
    }

    void StoreTutorial(string name, Tutorial_Properties t)
    {
        P.SetString(name, Ctx.Json.Serialize(t));
        listeners?.Notify(name, t);
    }

    static string Shorten(string s) => s.Length <= 60 ? s : s[..60] + "…";

    // ---- change notices ----

    KeyListeners? listeners;

    /// <summary>
    /// Calls <paramref name="listener"/> with the new value after each write to the key (a setter's,
    /// or a start-up stage's), on the game thread. Dispose the result to stop, e.g. in OnDestroy.
    /// A listener that throws is logged; the value stays stored and the other listeners still hear of it.
    /// </summary>
    public IDisposable Changed<T>(StoreKey<T> key, Action<T> listener) => (listeners ??= new KeyListeners(Ctx.Log)).Add(key.NameIn(this), listener);

    /// <summary>As <see cref="Changed{T}(StoreKey{T}, Action{T})"/>, for one index of a per-floor or per-breed key.</summary>
    public IDisposable Changed<T>(StoreKey<T> key, int index, Action<T> listener) => (listeners ??= new KeyListeners(Ctx.Log)).Add(key.NameIn(this, index), listener);

    // ---- coins ----

    public void Set_Total_Coins(int v) => Write(KeyTable.Total_Coins, v);
    public int Get_Total_Coins() => Read(KeyTable.Total_Coins);
    public int Get_Total_Tree_Floor() => Read(KeyTable.Total_Tree_floor);

    // ---- eggs and upgrades ----

    public void Set_Egg_Creation_Time(float v) => Write(KeyTable.Egg_Creation_Time, v);
    public float Get_Egg_Creation_Time() => Read(KeyTable.Egg_Creation_Time);
    public void Set_Auto_Merger_Time(float v) => Write(KeyTable.Auto_Merger_Time, v);
    public float Get_Auto_Merger_Time() => Read(KeyTable.Auto_Merger_Time);
    public void Set_Auto_Merger_On_Off(int v) => Write(KeyTable.Auto_Merger_On_Off, v);
    public int Get_Auto_Merger_On_Off() => Read(KeyTable.Auto_Merger_On_Off);
    public void Set_Auto_Merger_Buy_Value(Money m) => Write(KeyTable.Auto_Merger_Buy_Value, m);
    public Money Get_Auto_Merger_Buy_Value() => Read(KeyTable.Auto_Merger_Buy_Value);
    public void Set_Egg_Genetration_Buy_Value(Money m) => Write(KeyTable.Egg_Genetration_Buy_Value, m);
    public Money Get_Egg_Genetration_Buy_Value() => Read(KeyTable.Egg_Genetration_Buy_Value);
    public void Set_Minimum_Creation(int v) => Write(KeyTable.Minimum_Creature, v);
    public int Get_Minimum_Creation() => Read(KeyTable.Minimum_Creature);
    public void Set_Minimum_Creature_Till_Now(int v) => Write(KeyTable.Minimum_Creature_Till_Now, v);
    public int Get_Minimum_Creature_Till_Now() => Read(KeyTable.Minimum_Creature_Till_Now);
    public void Set_Current_Hightest_Creature(int v) => Write(KeyTable.Current_Hightest_Creature, v);
    public int Get_Current_Hightest_Creature() => Read(KeyTable.Current_Hightest_Creature);
    public void Set_Minimum_Creature_Buy_Value(Money m) => Write(KeyTable.Minimum_Creature_Buy_Value, m);
    public Money Get_Minimum_Creature_Buy_Value() => Read(KeyTable.Minimum_Creature_Buy_Value);
    public void Set_Auto_Merger_Lock_Status(int v) => Write(KeyTable.Auto_Merger_Lock_Status, v);
    public int Get_Auto_Merger_Lock_Status() => Read(KeyTable.Auto_Merger_Lock_Status);
    /// <summary>Takes hours, stores seconds.</summary>
    public void Set_Offline_Earning_Hours(float hours) => Write(KeyTable.Offline_Earning_Seconds, hours * 3600f);
    public float Get_Offline_Earning_Seconds() => Read(KeyTable.Offline_Earning_Seconds);
    public void Set_Offline_Earning_Buy_Value(Money m) => Write(KeyTable.Offline_Earning_Buy_Value, m);
    public Money Get_Offline_Earning_Buy_Value() => Read(KeyTable.Offline_Earning_Buy_Value);

    // ---- level ----

    /// <summary>Merges needed for the level (stored under "Level_Finish").</summary>
    public void Set_Level_Count(Money m) => Write(KeyTable.Level_Finish, m);
    public Money Get_Level_Count() => Read(KeyTable.Level_Finish);
    /// <summary>Merges made in the level (stored under "Level_Count").</summary>
    public void Set_Level_Current_Count(Money m) => Write(KeyTable.Level_Count, m);
    public Money Get_Level_Current_Count() => Read(KeyTable.Level_Count);
    public void Set_Level(Money m) => Write(KeyTable.Level, m);
    public Money Get_Level() => Read(KeyTable.Level);
    public void Set_Level_Up_Button_Status(int v) => Write(KeyTable.Level_Up_Button_Status, v);
    public int Get_Level_Up_Button_Status() => Read(KeyTable.Level_Up_Button_Status);
    public void Set_Level_Up_Earning(Money m) => Write(KeyTable.Level_Up_Earning, m);
    public Money Get_Level_Up_Earning() => Read(KeyTable.Level_Up_Earning);
    public void Set_Level_Up_Reward_Raised(int v) => Write(KeyTable.Level_Up_Reward_Raised, v);
    public int Get_Level_Up_Reward_Raised() => Read(KeyTable.Level_Up_Reward_Raised);

    // ---- speed boosts ----

    public void Set_Boost(float timeLeft, float factor) { Write(KeyTable.Boost_Time_Left, timeLeft); Write(KeyTable.Boost_Factor, factor); }
    public float Get_Boost_Time_Left() => Read(KeyTable.Boost_Time_Left);
    public float Get_Boost_Factor() => Read(KeyTable.Boost_Factor);
    public void Set_Speed_Boost(float timeLeft, float factor) { Write(KeyTable.Speed_Boost_Time_Left, timeLeft); Write(KeyTable.Speed_Boost_Factor, factor); }
    public float Get_Speed_Boost_Time_Left() => Read(KeyTable.Speed_Boost_Time_Left);
    public float Get_Speed_Boost_Factor() => Read(KeyTable.Speed_Boost_Factor);

    // ---- spin wheel, tutorial, income, shop list ----

    public void Set_Timer_Spin_Wheel(float v) => Write(KeyTable.Timer_Spin_Wheel, v);
    public float Get_Timer_Spin_Wheel() => Read(KeyTable.Timer_Spin_Wheel);
    public void Set_Spin_Wheel_Open_Close_Status(int v) => Write(KeyTable.Spin_Wheel_Open_Close_Status, v);
    public int Get_Spin_Wheel_Open_Close_Status() => Read(KeyTable.Spin_Wheel_Open_Close_Status);
    public void Set_Spin_Wheel_Open_Close_Time_Left(float v) => Write(KeyTable.Spin_Wheel_Open_Close_Time_Left, v);
    public float Get_Spin_Wheel_Open_Close_Time_Left() => Read(KeyTable.Spin_Wheel_Open_Close_Time_Left);

    public void Set_Tutorial_Properties(Tutorial_Properties t) => StoreTutorial(KeyTable.Keys_Tutorial_Properties.NameIn(this), t);

    /// <summary>A fresh copy of the stored tutorial record; a change counts once it is stored again.</summary>
    public Tutorial_Properties Get_Tutorial_Properties()
    {
        var key = KeyTable.Keys_Tutorial_Properties;
        var name = key.NameIn(this);
        if (!P.HasKey(name)) return key.ReadDefault(this);
        var text = P.GetString(name);
        if (Ctx.Json.TryDeserialize<Tutorial_Properties>(text, out var t)) return t;
        Ctx.Log.Warning($"Stored tutorial record is unreadable ({Shorten(text)}); read as absent.");
        return key.ReadDefault(this);
    }

    public void Set_Per_Sec_Income(Money m) => Write(KeyTable.Per_Sec_Income, m);
    public Money Get_Per_Sec_Income() => Read(KeyTable.Per_Sec_Income);
    public void Set_Offline_Earning_Pending(Money m) => Write(KeyTable.Offline_Earning_Pending, m);
    public Money Get_Offline_Earning_Pending() => Read(KeyTable.Offline_Earning_Pending);
    public void Set_Current_Upgrade_Unlock(int v) => Write(KeyTable.Current_Upgrade_Unlock, v);
    public int Get_Current_Upgrade_Unlock() => Read(KeyTable.Current_Upgrade_Unlock);
    public void Set_Late_total_Amount(Money m) => Write(KeyTable.Late_total_Amount, m);
    public Money Get_Late_total_Amount() => Read(KeyTable.Late_total_Amount);

    // ---- settings ----

    public void Set_Music(int v) => Write(KeyTable.Music, v);
    public int Get_Music() => Read(KeyTable.Music);
    public void Set_Sound(int v) => Write(KeyTable.Sound, v);
    public int Get_Sound() => Read(KeyTable.Sound);
    public void Set_Vibration(int v) => Write(KeyTable.Vibration, v);
    public int Get_Vibration() => Read(KeyTable.Vibration);
    public void Set_Double_Touch(int v) => Write(KeyTable.Double_Touch, v);
    public int Get_Double_Touch() => Read(KeyTable.Double_Touch);

    // ---- lifecycle flags ----

    public void Set_Accidental(int v) => Write(KeyTable.accidental_game_close_egg_take_care, v);
    public int Get_Accidental() => Read(KeyTable.accidental_game_close_egg_take_care);

    protected override void OnApplicationPause(bool paused) { if (paused) Set_Accidental(1); }
    protected override void OnApplicationQuit() => Set_Accidental(1);

    // ---- per floor ----

    public void Set_Tree_Floor_Lock_Status(int value, int index) => Write(KeyTable.Total_Tree_Floor_Lock_Status, index, value);
    public int Get_Tree_Floor_Lock_Status(int index) => Read(KeyTable.Total_Tree_Floor_Lock_Status, index);
    public void Set_Jump_Next_Floor(int value, int index) => Write(KeyTable.Jump_Next_Floor, index, value);
    public int Get_Jump_Next_Floor(int index) => Read(KeyTable.Jump_Next_Floor, index);
    public void Set_Tree_Division_Lock(int id, int value) => Write(KeyTable.Tree_Division_Lock, id, value);
    public int Get_Tree_Division_Lock(int id) => Read(KeyTable.Tree_Division_Lock, id);
    public bool Get_Has_Key_Tree_Division_Lock(int id) => P.HasKey(KeyTable.Tree_Division_Lock.NameIn(this, id));

    // ---- per breed ----

    public int Get_Income_Rate_Bird(int id) => Read(KeyTable.Bird_Income_Rate, id);
    public void Set_Bird_Purchase(int id, int value) => Write(KeyTable.Bird_Purchase, id, value);
    public int Get_Bird_Purchase(int id) => Read(KeyTable.Bird_Purchase, id);
    public void Set_Bird_Purchase_Buy_Value(int id, Money m) => Write(KeyTable.Bird_Purchase_Buy_Value, id, m);
    public Money Get_Bird_Purchase_Buy_Value(int id) => Read(KeyTable.Bird_Purchase_Buy_Value, id);

    // ---- arenas, quick tap, restore ----

    public void Set_Current_Arena(int v) => Write(KeyTable.Current_Arena, v);
    public int Get_Current_Arena() => Read(KeyTable.Current_Arena);
    public void Set_Quick_Tap(int v) => Write(KeyTable.Quick_Tap_Tutorial, v);
    public int Get_Quick_Tap() => Read(KeyTable.Quick_Tap_Tutorial);
    public void Set_Restore_Name(int v) => Write(KeyTable.Restore_Game, v);
    public int Get_Restore_Name() => Read(KeyTable.Restore_Game);
    public void Set_Restore_Earning(int v) => Write(KeyTable.Restore_Earning, v);
    public int Get_Restore_Earning() => Read(KeyTable.Restore_Earning);

    // ---- tree scroll ----

    public void Set_Slider_DownValue(float v) => Write(KeyTable.Slider_Down_Value, v);
    public float Get_Slider_DownValue() => Read(KeyTable.Slider_Down_Value);
}
