using static Plumora.Game.economy.StoreStage;

namespace Plumora.Game.economy;

/// <summary>
/// Every key <see cref="Keys"/> keeps: name, kind, first value and read default. The keys are
/// listed in the order the start-up writes them (a fresh store's order), and each stage writes
/// its keys in this order; a run of per-floor or per-breed keys is written floor by floor (or
/// breed by breed), every key of the run for one index before the next.
/// </summary>
public static class KeyTable
{
    // Declared first: each key below joins it as it is made, so the file's order is the table's.
    [RunStatic] static readonly List<StoreKey> all = new();

    /// <summary>Every key, in the order the start-up writes them.</summary>
    public static IReadOnlyList<StoreKey> All => all;

    // ---- the first start ----

    [RunStatic] public static readonly StoreKey<Money> Total_Income = Amount("Total_Income", FirstRun, 0);
    /// <summary>Its presence marks the first start as done.</summary>
    [RunStatic] public static readonly StoreKey<int> Entry = Int("Entry", FirstRun, 1, read: 0);
    [RunStatic] public static readonly StoreKey<int> Total_Coins = Int("Total_Coins", FirstRun, 0, read: 0);
    [RunStatic] public static readonly StoreKey<int> Total_Tree_floor = Int("Total_Tree_floor", FirstRun, (k, _) => k.Total_Tree_floor, read: 0);
    [RunStatic] public static readonly StoreKey<float> Egg_Creation_Time = Float("Egg_Creation_Time", FirstRun, k => k.Egg_Genetrator_Time, k => k.Egg_Genetrator_Time);
    [RunStatic] public static readonly StoreKey<string> appCloseTime = Ticks("appCloseTime", FirstRun, k => k.Close_Time_Now());
    [RunStatic] public static readonly StoreKey<Money> Level_Finish = Amount("Level_Finish", FirstRun, 10);
    [RunStatic] public static readonly StoreKey<Money> Level_Count = Amount("Level_Count", FirstRun, 0);
    [RunStatic] public static readonly StoreKey<Money> Level = Amount("Level", FirstRun, 1);
    [RunStatic] public static readonly StoreKey<float> Auto_Merger_Time = Float("Auto_Merger_Time", FirstRun, k => k.Auto_Merger_Time, k => k.Auto_Merger_Time);
    [RunStatic] public static readonly StoreKey<int> Auto_Merger_On_Off = Int("Auto_Merger_On_Off", FirstRun, 1, read: 1);
    [RunStatic] public static readonly StoreKey<Money> Auto_Merger_Buy_Value = Amount("Auto_Merger_Buy_Value", FirstRun, (k, _) => new Money(k.Automerger_Starting_Value));
    [RunStatic] public static readonly StoreKey<Money> Egg_Genetration_Buy_Value = Amount("Egg_Genetration_Buy_Value", FirstRun, (k, _) => new Money(k.Egg_Genetration_Starting_Value));
    [RunStatic] public static readonly StoreKey<int> Minimum_Creature = Int("Minimum_Creature", FirstRun, 1, read: 1);
    [RunStatic] public static readonly StoreKey<int> Minimum_Creature_Till_Now = Int("Minimum_Creature_Till_Now", FirstRun, 1, read: 1);
    [RunStatic] public static readonly StoreKey<int> Current_Hightest_Creature = Int("Current_Hightest_Creature", FirstRun, 1, read: 1);
    [RunStatic] public static readonly StoreKey<Money> Minimum_Creature_Buy_Value = Amount("Minimum_Creature_Buy_Value", FirstRun, (k, _) => new Money(k.Minimum_Creature_Starting_Value));
    [RunStatic] public static readonly StoreKey<float> Timer_Spin_Wheel = Float("Timer_Spin_Wheel", FirstRun, 600, read: 0);
    [RunStatic] public static readonly StoreKey<Tutorial_Properties> Keys_Tutorial_Properties = Record("Keys_Tutorial_Properties", FirstRun);
    [RunStatic] public static readonly StoreKey<Money> Per_Sec_Income = Amount("Per_Sec_Income", FirstRun, 0);
    [RunStatic] public static readonly StoreKey<int> Current_Upgrade_Unlock = Int("Current_Upgrade_Unlock", FirstRun, 1, read: 0);
    /// <summary>Written once, never read.</summary>
    [RunStatic] public static readonly StoreKey<int> Exclamation_Mark = Int("Exclamation_Mark", FirstRun, 0, read: 0);
    [RunStatic] public static readonly StoreKey<int> Auto_Merger_Lock_Status = Int("Auto_Merger_Lock_Status", FirstRun, 0, read: 0);
    [RunStatic] public static readonly StoreKey<int> Level_Up_Button_Status = Int("Level_Up_Button_Status", FirstRun, 0, read: 0);
    [RunStatic] public static readonly StoreKey<float> Offline_Earning_Seconds = Float("Offline_Earning_Seconds", FirstRun, 7200, read: 7200);
    [RunStatic] public static readonly StoreKey<Money> Offline_Earning_Buy_Value = Amount("Offline_Earning_Buy_Value", FirstRun, (k, _) => new Money(k.Offline_Earning_Starting_Value));
    [RunStatic] public static readonly StoreKey<Money> Late_total_Amount = Amount("Late_total_Amount", FirstRun, 0);
    // A store without the settings reads them as off, though a first start switches them on.
    [RunStatic] public static readonly StoreKey<int> Music = Int("Music", FirstRun, 1, read: 0);
    [RunStatic] public static readonly StoreKey<int> Sound = Int("Sound", FirstRun, 1, read: 0);
    [RunStatic] public static readonly StoreKey<int> Vibration = Int("Vibration", FirstRun, 1, read: 0);
    [RunStatic] public static readonly StoreKey<int> Double_Touch = Int("Double_Touch", FirstRun, 0, read: 0);
    [RunStatic] public static readonly StoreKey<int> Spin_Wheel_Open_Close_Status = Int("Spin_Wheel_Open_Close_Status", FirstRun, 0, read: 0);
    [RunStatic] public static readonly StoreKey<float> Spin_Wheel_Open_Close_Time_Left = Float("Spin_Wheel_Open_Close_Time_Left", FirstRun, 0, read: 0);
    [RunStatic] public static readonly StoreKey<Money> Level_Up_Earning = Amount("Level_Up_Earning", FirstRun, 500);
    [RunStatic] public static readonly StoreKey<int> accidental_game_close_egg_take_care = Int("accidental_game_close_egg_take_care", FirstRun, 0, read: 0);

    // Per floor: 1 once the floor is unlocked; 1 once a bird has been sent up to it.
    [RunStatic] public static readonly StoreKey<int> Total_Tree_Floor_Lock_Status = Int("Total_Tree_Floor_Lock_Status", FirstRun, 0, read: 0, StoreIndex.Floor);
    [RunStatic] public static readonly StoreKey<int> Jump_Next_Floor = Int("Jump_Next_Floor", FirstRun, 0, read: 0, StoreIndex.Floor);
    /// <summary>The bottom floor counts as reached from the start: "Jump_Next_Floor" + 0, written after every floor.</summary>
    [RunStatic] public static readonly StoreKey<int> Bottom_Floor_Reached = Int("Jump_Next_Floor" + 0, FirstRun, 1, read: 0);

    // Per breed (written by Bird_LockIt): only the first breed starts unlocked; each shop price
    // is the one before it times the single-precision 1.9.
    [RunStatic] public static readonly StoreKey<int> Unlock_Bird__Breeds = Int("Unlock_Bird__Breeds", FirstRun, (_, breed) => breed == 0 ? 1 : 0, read: 0, StoreIndex.Breed);
    [RunStatic] public static readonly StoreKey<int> Bird_Income_Rate = Int("Bird_Income_Rate", FirstRun, 5, read: 5, StoreIndex.Breed);
    [RunStatic] public static readonly StoreKey<int> Bird_Purchase = Int("Bird_Purchase", FirstRun, 0, read: 0, StoreIndex.Breed);
    [RunStatic] public static readonly StoreKey<Money> Bird_Purchase_Buy_Value = Amount("Bird_Purchase_Buy_Value", FirstRun, (_, breed) => Starting_Shop_Price(breed), StoreIndex.Breed);

    // ---- stores that predate the second arena (and every fresh one) ----

    /// <summary>Its presence marks the second-arena stage as done.</summary>
    [RunStatic] public static readonly StoreKey<int> Arena_2_Entry = Int("Arena_2_Entry", SecondArena, 0, read: 0);
    [RunStatic] public static readonly StoreKey<int> Current_Arena = Int("Current_Arena", SecondArena, 1, read: 1);
    [RunStatic] public static readonly StoreKey<int> Quick_Tap_Tutorial = Int("Quick_Tap_Tutorial", SecondArenaAfterSave, 0, read: 0, namedBy: k => k.Quick_Tap_Tutorial);
    [RunStatic] public static readonly StoreKey<int> Restore_Game = Int("Restore_Game", SecondArenaAfterSave, 0, read: 0, namedBy: k => k.Restore_Name);

    // ---- stores without the restore counter (and every fresh one) ----

    /// <summary>Its presence marks the restore stage as done.</summary>
    [RunStatic] public static readonly StoreKey<int> Restore_Earning = Int("Restore_Earning", Restore, 2, read: 0, namedBy: k => k.Restore_Earning);

    // ---- written only as the game plays ----

    [RunStatic] public static readonly StoreKey<int> Tree_Division_Lock = Int("Tree_Division_Lock", Later, first: null, read: 1, StoreIndex.Floor);
    [RunStatic] public static readonly StoreKey<float> Slider_Down_Value = Float("Slider_Down_Value", Later, first: null, read: _ => 0, namedBy: k => k.Slider_Down_Value_Name);
    /// <summary>1 while a level-up reward raised by an opening of its dialog waits to be claimed: a restart shows it again, unraised.</summary>
    [RunStatic] public static readonly StoreKey<int> Level_Up_Reward_Raised = Int("Level_Up_Reward_Raised", Later, first: null, read: 0);
    /// <summary>Seconds left of a running speed boost and its factor, kept when the game goes away so a restart resumes it; 0 when none runs.</summary>
    [RunStatic] public static readonly StoreKey<float> Boost_Time_Left = Float("Boost_Time_Left", Later, null, _ => 0);
    [RunStatic] public static readonly StoreKey<float> Boost_Factor = Float("Boost_Factor", Later, null, _ => 1);
    [RunStatic] public static readonly StoreKey<float> Speed_Boost_Time_Left = Float("Speed_Boost_Time_Left", Later, null, _ => 0);
    [RunStatic] public static readonly StoreKey<float> Speed_Boost_Factor = Float("Speed_Boost_Factor", Later, null, _ => 1);

    /// <summary>The offline pay shown and not collected yet, offered again at the next start; 0 once collected.</summary>
    [RunStatic] public static readonly StoreKey<Money> Offline_Earning_Pending =
        Listed(new StoreKey<Money>("Offline_Earning_Pending", StoreKind.Money, Later, StoreIndex.None, null, _ => new Money(0)));

    /// <summary>The first shop price of a breed: 560 for breed 0, then each breed's times the float 1.9 through <see cref="Money"/>'s <c>*</c>.</summary>
    public static Money Starting_Shop_Price(int breed)
    {
        var price = new Money(560);
        for (int i = 1; i <= breed; i++) price = price * 1.9f;
        return price;
    }

    // ---- how the table is written ----

    static StoreKey<T> Listed<T>(StoreKey<T> key)
    {
        all.Add(key);
        return key;
    }

    static StoreKey<int> Int(string name, StoreStage stage, int first, int read, StoreIndex index = StoreIndex.None, Func<Keys, string>? namedBy = null) =>
        Int(name, stage, (_, _) => first, read, index, namedBy);

    static StoreKey<int> Int(string name, StoreStage stage, Func<Keys, int, int>? first, int read, StoreIndex index = StoreIndex.None, Func<Keys, string>? namedBy = null) =>
        Listed(new StoreKey<int>(name, StoreKind.Int, stage, index, first, _ => read, namedBy));

    static StoreKey<float> Float(string name, StoreStage stage, float first, float read) =>
        Float(name, stage, _ => first, _ => read);

    static StoreKey<float> Float(string name, StoreStage stage, Func<Keys, float>? first, Func<Keys, float> read, Func<Keys, string>? namedBy = null) =>
        Listed(new StoreKey<float>(name, StoreKind.Float, stage, StoreIndex.None, first == null ? null : (k, _) => first(k), read, namedBy));

    // An absent amount reads as an empty Money; the first start writes every amount a getter reads.
    static StoreKey<Money> Amount(string name, StoreStage stage, double first) =>
        Amount(name, stage, (_, _) => new Money(first));

    static StoreKey<Money> Amount(string name, StoreStage stage, Func<Keys, int, Money> first, StoreIndex index = StoreIndex.None) =>
        Listed(new StoreKey<Money>(name, StoreKind.Money, stage, index, first, _ => new Money()));

    // A fresh record each time: readers change their copy and store it again.
    static StoreKey<Tutorial_Properties> Record(string name, StoreStage stage) =>
        Listed(new StoreKey<Tutorial_Properties>(name, StoreKind.Tutorial, stage, StoreIndex.None, (_, _) => new Tutorial_Properties(), _ => new Tutorial_Properties()));

    static StoreKey<string> Ticks(string name, StoreStage stage, Func<Keys, string> first) =>
        Listed(new StoreKey<string>(name, StoreKind.Ticks, stage, StoreIndex.None, (k, _) => first(k), _ => ""));
}
