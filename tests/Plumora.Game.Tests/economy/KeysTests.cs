/*
 * Checks the stored settings and amounts of the game: the names, kinds and first values in the
 * store, what each getter reads when nothing is stored, and who is told when a setter writes. Keys
 * offers the getters and setters, KeyTable describes each key with its kind, index and defaults,
 * and h.Prefs shows the raw store underneath. Most tests act on one side and look at the other,
 * for example calling a setter and then reading the raw key. The expected values are written out
 * by hand, so a change in the table or in the stored format shows up as a failure here. A
 * first-run value and a read default are separate things and often differ: Music starts at 1 but
 * reads 0 when its key is absent.
 */
using Plumora.Game.economy;
using Plumora.Platform.Preferences;
using Plumora.Platform.Time;
using Plumora.Testing;

namespace Plumora.Game.Tests.economy;

public class KeysTests
{
    // Key, kind, first-run value as the store shows it (Money as its JSON).
    public static readonly TheoryData<string, PreferenceKind, string> FirstRunValues = new()
    {
        { "Entry", PreferenceKind.Int, "1" },
        { "Total_Income", PreferenceKind.String, "{\"value\":0,\"moneyPrefix\":0}" },
        { "Total_Coins", PreferenceKind.Int, "0" },
        { "Total_Tree_floor", PreferenceKind.Int, "7" },
        { "Egg_Creation_Time", PreferenceKind.Float, "5" },
        { "Level_Finish", PreferenceKind.String, "{\"value\":10,\"moneyPrefix\":0}" },
        { "Level_Count", PreferenceKind.String, "{\"value\":0,\"moneyPrefix\":0}" },
        { "Level", PreferenceKind.String, "{\"value\":1,\"moneyPrefix\":0}" },
        { "Auto_Merger_Time", PreferenceKind.Float, "8" },
        { "Auto_Merger_On_Off", PreferenceKind.Int, "1" },
        { "Auto_Merger_Buy_Value", PreferenceKind.String, "{\"value\":500,\"moneyPrefix\":0}" },
        { "Egg_Genetration_Buy_Value", PreferenceKind.String, "{\"value\":2,\"moneyPrefix\":1}" },
        { "Minimum_Creature", PreferenceKind.Int, "1" },
        { "Minimum_Creature_Till_Now", PreferenceKind.Int, "1" },
        { "Current_Hightest_Creature", PreferenceKind.Int, "1" },
        { "Minimum_Creature_Buy_Value", PreferenceKind.String, "{\"value\":2,\"moneyPrefix\":1}" },
        { "Timer_Spin_Wheel", PreferenceKind.Float, "600" },
        { "Per_Sec_Income", PreferenceKind.String, "{\"value\":0,\"moneyPrefix\":0}" },
        { "Current_Upgrade_Unlock", PreferenceKind.Int, "1" },
        { "Exclamation_Mark", PreferenceKind.Int, "0" },
        { "Auto_Merger_Lock_Status", PreferenceKind.Int, "0" },
        { "Level_Up_Button_Status", PreferenceKind.Int, "0" },
        { "Offline_Earning_Seconds", PreferenceKind.Float, "7200" },
        { "Offline_Earning_Buy_Value", PreferenceKind.String, "{\"value\":2,\"moneyPrefix\":1}" },
        { "Late_total_Amount", PreferenceKind.String, "{\"value\":0,\"moneyPrefix\":0}" },
        { "Music", PreferenceKind.Int, "1" },
        { "Sound", PreferenceKind.Int, "1" },
        { "Vibration", PreferenceKind.Int, "1" },
        { "Double_Touch", PreferenceKind.Int, "0" },
        { "Spin_Wheel_Open_Close_Status", PreferenceKind.Int, "0" },
        { "Spin_Wheel_Open_Close_Time_Left", PreferenceKind.Float, "0" },
        { "Level_Up_Earning", PreferenceKind.String, "{\"value\":500,\"moneyPrefix\":0}" },
        { "accidental_game_close_egg_take_care", PreferenceKind.Int, "0" },
        { "Jump_Next_Floor0", PreferenceKind.Int, "1" },
        { "Jump_Next_Floor1", PreferenceKind.Int, "0" },
        { "Jump_Next_Floor6", PreferenceKind.Int, "0" },
        { "Total_Tree_Floor_Lock_Status0", PreferenceKind.Int, "0" },
        { "Total_Tree_Floor_Lock_Status6", PreferenceKind.Int, "0" },
        { "Unlock_Bird__Breeds0", PreferenceKind.Int, "1" },
        { "Unlock_Bird__Breeds29", PreferenceKind.Int, "0" },
        { "Bird_Income_Rate29", PreferenceKind.Int, "5" },
        { "Bird_Purchase29", PreferenceKind.Int, "0" },
        { "Bird_Purchase_Buy_Value0", PreferenceKind.String, "{\"value\":560,\"moneyPrefix\":0}" },
        { "Arena_2_Entry", PreferenceKind.Int, "0" },
        { "Current_Arena", PreferenceKind.Int, "1" },
        { "Quick_Tap_Tutorial", PreferenceKind.Int, "0" },
        { "Restore_Game", PreferenceKind.Int, "0" },
        { "Restore_Earning", PreferenceKind.Int, "2" },
    };

    /// <summary>
    /// Compares the raw store with the list above right after the first start, before any frame is
    /// stepped. Differences are collected and asserted together, so one run shows every key that is
    /// off.
    /// </summary>
    [Fact]
    public void A_fresh_store_gets_every_first_run_value_in_its_kind()
    {
        using var h = GameHarness.Start();
        var failures = new List<string>();
        foreach (var row in FirstRunValues)
        {
            var (key, kind, expected) = ((string)row[0], (PreferenceKind)row[1], (string)row[2]);
            // The kind is checked beside the text because an int 1 and a string "1" would look the
            // same once converted.
            var actualKind = h.Prefs.KindOf(key);
            var actual = kind switch
            {
                PreferenceKind.Int => h.Prefs.GetInt(key).ToString(),
                PreferenceKind.Float => h.Prefs.GetFloat(key).ToString(System.Globalization.CultureInfo.InvariantCulture),
                _ => h.Prefs.GetString(key),
            };
            if (actualKind != kind || actual != expected) failures.Add($"{key}: {actualKind} {actual}, expected {kind} {expected}");
        }
        Assert.Empty(failures);
        // The closing time depends on the clock, so it cannot stand in the list. It is stored as
        // ticks in a string and may be off by up to one second.
        Assert.Equal(h.Clock.LocalTicks(), long.Parse(h.Prefs.GetString("appCloseTime")), TimeSpan.FromSeconds(1).Ticks);
        // Indexes count from 0, so seven floors end at 6 and thirty breeds end at 29. The next
        // index of each must not exist.
        Assert.False(h.Prefs.HasKey("Jump_Next_Floor7"));
        Assert.False(h.Prefs.HasKey("Bird_Purchase30"));
        Assert.Equal(new Tutorial_Properties().egg_hand_appearance, Keys.instance!.Get_Tutorial_Properties().egg_hand_appearance);
        Assert.True(Keys.instance.Get_Tutorial_Properties().First_Time);
    }

    /// <summary>
    /// Guards the hand-written list from falling behind the table. A key with a first value must be
    /// in a fresh store in its kind, for each floor or breed it covers, and must also be in the
    /// list or be checked apart.
    /// </summary>
    [Fact]
    public void Every_key_the_table_writes_is_in_a_fresh_store_in_its_kind_and_checked_in_the_list_above()
    {
        using var h = GameHarness.Start();
        var k = Keys.instance!;
        var listed = FirstRunValues.Select(r => (string)r[0]).ToHashSet();
        // These two are asserted on their own in the test above, one because it holds the current
        // time and the other because it is a whole object.
        string[] checkedApart = ["appCloseTime", "Keys_Tutorial_Properties"];
        var failures = new List<string>();
        foreach (var key in KeyTable.All.Where(key => key.HasFirstValue))
        {
            // An indexed key stands for one stored name per floor or breed, such as
            // Jump_Next_Floor0 to Jump_Next_Floor6; a plain key gives one name.
            var names = key.Index switch
            {
                StoreIndex.Floor => Enumerable.Range(0, k.Total_Tree_floor).Select(i => key.NameIn(k, i)),
                StoreIndex.Breed => Enumerable.Range(0, k.Total_Birds_Breeds).Select(i => key.NameIn(k, i)),
                _ => [key.NameIn(k)],
            };
            foreach (var name in names)
                if (h.Prefs.KindOf(name) != KindOf(key)) failures.Add($"{name}: {h.Prefs.KindOf(name)}, expected {KindOf(key)}");
            // For an indexed key one listed example is enough, and what follows the name must be a
            // number. So Bird_Purchase29 counts for Bird_Purchase, but Bird_Purchase_Buy_Value0
            // does not, since "_Buy_Value0" is no number.
            bool inList = key.Index == StoreIndex.None
                ? listed.Contains(key.Name) || checkedApart.Contains(key.Name)
                : listed.Any(n => n.StartsWith(key.Name, StringComparison.Ordinal) && int.TryParse(n[key.Name.Length..], out _));
            if (!inList) failures.Add($"{key.Name} is not in the first-run list");
        }
        Assert.Empty(failures);
    }

    /// <summary>
    /// Maps the kinds of the table to those of the store. Money and the tutorial properties fall
    /// into the last arm, because both are stored as JSON text.
    /// </summary>
    static PreferenceKind KindOf(StoreKey key) => key.Kind switch
    {
        StoreKind.Int => PreferenceKind.Int,
        StoreKind.Float => PreferenceKind.Float,
        _ => PreferenceKind.String,
    };

    /// <summary>
    /// Each row ties a getter to its key and states what it must read from an empty store. The
    /// getter and the table's ReadDefault are both compared with that value, so neither can drift
    /// without the other. Note the pairing of Get_Level_Count with Level_Finish and of
    /// Get_Level_Current_Count with Level_Count.
    /// </summary>
    [Fact]
    public void Every_getter_on_an_empty_store_reads_the_default_of_its_key()
    {
        using var h = GameHarness.Start();
        var k = Keys.instance!;
        var coins = Save_Values.instance!;
        // Start has already filled in the first-run values. They are wiped here, or the getters
        // would return those instead of their defaults.
        h.Prefs.DeleteAll();
        const string none = "0/EMPTY";   // an empty Money
        (string getter, StoreKey key, Func<object> read, string expected)[] rows =
        [
            ("Get_Total_Coins", KeyTable.Total_Coins, () => k.Get_Total_Coins(), "0"),
            ("Get_Total_Tree_Floor", KeyTable.Total_Tree_floor, () => k.Get_Total_Tree_Floor(), "0"),
            ("Get_Egg_Creation_Time", KeyTable.Egg_Creation_Time, () => k.Get_Egg_Creation_Time(), "5"),
            ("Get_Auto_Merger_Time", KeyTable.Auto_Merger_Time, () => k.Get_Auto_Merger_Time(), "8"),
            ("Get_Auto_Merger_On_Off", KeyTable.Auto_Merger_On_Off, () => k.Get_Auto_Merger_On_Off(), "1"),
            ("Get_Auto_Merger_Buy_Value", KeyTable.Auto_Merger_Buy_Value, () => k.Get_Auto_Merger_Buy_Value(), none),
            ("Get_Egg_Genetration_Buy_Value", KeyTable.Egg_Genetration_Buy_Value, () => k.Get_Egg_Genetration_Buy_Value(), none),
            ("Get_Minimum_Creation", KeyTable.Minimum_Creature, () => k.Get_Minimum_Creation(), "1"),
            ("Get_Minimum_Creature_Till_Now", KeyTable.Minimum_Creature_Till_Now, () => k.Get_Minimum_Creature_Till_Now(), "1"),
            ("Get_Current_Hightest_Creature", KeyTable.Current_Hightest_Creature, () => k.Get_Current_Hightest_Creature(), "1"),
            ("Get_Minimum_Creature_Buy_Value", KeyTable.Minimum_Creature_Buy_Value, () => k.Get_Minimum_Creature_Buy_Value(), none),
            ("Get_Auto_Merger_Lock_Status", KeyTable.Auto_Merger_Lock_Status, () => k.Get_Auto_Merger_Lock_Status(), "0"),
            ("Get_Offline_Earning_Seconds", KeyTable.Offline_Earning_Seconds, () => k.Get_Offline_Earning_Seconds(), "7200"),
            ("Get_Offline_Earning_Buy_Value", KeyTable.Offline_Earning_Buy_Value, () => k.Get_Offline_Earning_Buy_Value(), none),
            ("Get_Level_Count", KeyTable.Level_Finish, () => k.Get_Level_Count(), none),
            ("Get_Level_Current_Count", KeyTable.Level_Count, () => k.Get_Level_Current_Count(), none),
            ("Get_Level", KeyTable.Level, () => k.Get_Level(), none),
            ("Get_Level_Up_Button_Status", KeyTable.Level_Up_Button_Status, () => k.Get_Level_Up_Button_Status(), "0"),
            ("Get_Level_Up_Earning", KeyTable.Level_Up_Earning, () => k.Get_Level_Up_Earning(), none),
            ("Get_Timer_Spin_Wheel", KeyTable.Timer_Spin_Wheel, () => k.Get_Timer_Spin_Wheel(), "0"),
            ("Get_Spin_Wheel_Open_Close_Status", KeyTable.Spin_Wheel_Open_Close_Status, () => k.Get_Spin_Wheel_Open_Close_Status(), "0"),
            ("Get_Spin_Wheel_Open_Close_Time_Left", KeyTable.Spin_Wheel_Open_Close_Time_Left, () => k.Get_Spin_Wheel_Open_Close_Time_Left(), "0"),
            ("Get_Tutorial_Properties", KeyTable.Keys_Tutorial_Properties, () => k.Get_Tutorial_Properties(), Show(new Tutorial_Properties())),
            ("Get_Per_Sec_Income", KeyTable.Per_Sec_Income, () => k.Get_Per_Sec_Income(), none),
            ("Get_Current_Upgrade_Unlock", KeyTable.Current_Upgrade_Unlock, () => k.Get_Current_Upgrade_Unlock(), "0"),
            ("Get_Late_total_Amount", KeyTable.Late_total_Amount, () => k.Get_Late_total_Amount(), none),
            ("Get_Music", KeyTable.Music, () => k.Get_Music(), "0"),
            ("Get_Sound", KeyTable.Sound, () => k.Get_Sound(), "0"),
            ("Get_Vibration", KeyTable.Vibration, () => k.Get_Vibration(), "0"),
            ("Get_Double_Touch", KeyTable.Double_Touch, () => k.Get_Double_Touch(), "0"),
            ("Get_Accidental", KeyTable.accidental_game_close_egg_take_care, () => k.Get_Accidental(), "0"),
            ("Get_Tree_Floor_Lock_Status", KeyTable.Total_Tree_Floor_Lock_Status, () => k.Get_Tree_Floor_Lock_Status(3), "0"),
            ("Get_Jump_Next_Floor", KeyTable.Jump_Next_Floor, () => k.Get_Jump_Next_Floor(0), "0"),
            ("Get_Tree_Division_Lock", KeyTable.Tree_Division_Lock, () => k.Get_Tree_Division_Lock(2), "1"),
            ("Get_Income_Rate_Bird", KeyTable.Bird_Income_Rate, () => k.Get_Income_Rate_Bird(7), "5"),
            ("Get_Bird_Purchase", KeyTable.Bird_Purchase, () => k.Get_Bird_Purchase(7), "0"),
            ("Get_Bird_Purchase_Buy_Value", KeyTable.Bird_Purchase_Buy_Value, () => k.Get_Bird_Purchase_Buy_Value(7), none),
            ("Get_Current_Arena", KeyTable.Current_Arena, () => k.Get_Current_Arena(), "1"),
            ("Get_Quick_Tap", KeyTable.Quick_Tap_Tutorial, () => k.Get_Quick_Tap(), "0"),
            ("Get_Restore_Name", KeyTable.Restore_Game, () => k.Get_Restore_Name(), "0"),
            ("Get_Restore_Earning", KeyTable.Restore_Earning, () => k.Get_Restore_Earning(), "0"),
            ("Get_Slider_DownValue", KeyTable.Slider_Down_Value, () => k.Get_Slider_DownValue(), "0"),
            ("Get_Total_Money", KeyTable.Total_Income, () => coins.Get_Total_Money(), none),
        ];
        var failures = new List<string>();
        foreach (var (getter, key, read, expected) in rows)
        {
            var got = Show(read());
            var table = Show(ReadDefault(key, k));
            if (got != expected || table != expected) failures.Add($"{getter}: reads {got}, table says {table}, expected {expected}");
        }
        Assert.Empty(failures);
        Assert.Empty(h.Prefs.Keys);   // reading wrote nothing
    }

    /// <summary>
    /// ReadDefault is typed on the generic key, so the key is matched to its value type first. A
    /// key of another type throws, which makes a new type show up in the test at once.
    /// </summary>
    static object ReadDefault(StoreKey key, Keys k) => key switch
    {
        StoreKey<int> i => i.ReadDefault(k),
        StoreKey<float> f => f.ReadDefault(k),
        StoreKey<Money> m => m.ReadDefault(k),
        StoreKey<Tutorial_Properties> t => t.ReadDefault(k),
        _ => throw new ArgumentException(key.Name),
    };

    /// <summary>
    /// Turns values of different types into text that can be compared. Money shows its value and
    /// prefix, so 1500 becomes 1.5/K, and numbers use the invariant culture so that 2.5 reads the
    /// same on each machine.
    /// </summary>
    static string Show(object? v) => v switch
    {
        Money m => $"{m.value.ToString(System.Globalization.CultureInfo.InvariantCulture)}/{m.moneyPrefix}",
        Tutorial_Properties t => System.Text.Json.JsonSerializer.Serialize(t, new System.Text.Json.JsonSerializerOptions { IncludeFields = true }),
        float f => f.ToString(System.Globalization.CultureInfo.InvariantCulture),
        _ => Convert.ToString(v, System.Globalization.CultureInfo.InvariantCulture) ?? "null",
    };

    /// <summary>
    /// Listens to the whole table while calling one setter at a time. The recorded list must hold
    /// exactly one entry, which covers both a setter that tells its listeners twice and one that
    /// tells those of another key.
    /// </summary>
    [Fact]
    public void A_setter_tells_the_listeners_of_its_key_once_after_the_write_and_no_other_key_listener()
    {
        using var h = GameHarness.Start();
        var k = Keys.instance!;
        var heard = new List<string>();
        // The listener reads the store at the moment it is called. If it were told before the
        // write, it would note the old value, and the comparison with the value stored after the
        // setter would fail.
        var subscriptions = ListenToEveryKey(k, (name, value) => heard.Add($"{name}={Show(value)} stored {Stored(h.Prefs, name)}"));
        (Action set, string key, string value)[] rows =
        [
            (() => k.Set_Music(0), "Music", "0"),
            (() => k.Set_Offline_Earning_Hours(3), "Offline_Earning_Seconds", "10800"),
            (() => k.Set_Level_Count(new Money(12)), "Level_Finish", "12/EMPTY"),
            (() => k.Set_Level_Current_Count(new Money(3)), "Level_Count", "3/EMPTY"),
            (() => k.Set_Tree_Floor_Lock_Status(1, 4), "Total_Tree_Floor_Lock_Status4", "1"),
            (() => k.Set_Tree_Division_Lock(2, 0), "Tree_Division_Lock2", "0"),
            (() => k.Set_Bird_Purchase_Buy_Value(12, new Money(1500)), "Bird_Purchase_Buy_Value12", "1.5/K"),
            (() => k.Set_Tutorial_Properties(new Tutorial_Properties { Finished = true }), "Keys_Tutorial_Properties", Show(new Tutorial_Properties { Finished = true })),
            (() => k.Set_Quick_Tap(1), "Quick_Tap_Tutorial", "1"),
            (() => k.Set_Slider_DownValue(2.5f), "Slider_Down_Value", "2.5"),
            (() => Save_Values.instance!.Set_Total_Money(new Money(42)), "Total_Income", "42/EMPTY"),
        ];
        foreach (var (set, key, value) in rows)
        {
            // Starts each row with an empty record, so an entry from the row before cannot count
            // for this one.
            heard.Clear();
            set();
            Assert.Equal([$"{key}={value} stored {Stored(h.Prefs, key)}"], heard);
        }
        foreach (var s in subscriptions) s.Dispose();
        k.Set_Music(1);
        // Music goes from 0 to 1 after the listeners are gone, so the one entry left is still that
        // of the last row.
        Assert.Single(heard);
    }

    // One listener on every key of the table, every floor and breed of the scene included.
    static List<IDisposable> ListenToEveryKey(Keys k, Action<string, object?> heard)
    {
        // Returns the subscriptions so that the caller can end them; they stay active until each
        // is disposed.
        var subscriptions = new List<IDisposable>();
        var names = new HashSet<string>();
        foreach (var key in KeyTable.All)
        {
            // Floor keys are followed one index past the floor count, so with seven floors the
            // indexes run from 0 to 7. Breeds run from 0 to one below their count.
            int count = key.Index switch { StoreIndex.Floor => k.Total_Tree_floor + 1, StoreIndex.Breed => k.Total_Birds_Breeds, _ => 1 };
            for (int i = 0; i < count; i++)
            {
                // The name is declared inside the loop, so each listener keeps the name of its own
                // key and index.
                var name = key.Index == StoreIndex.None ? key.NameIn(k) : key.NameIn(k, i);
                // Skips a name that already has a listener, since a second one would make a single
                // write look like two notices.
                if (!names.Add(name)) continue;
                // The arms with a when condition must come before the general arm of the same
                // type. They take the keys without an index, and the arm after them passes the
                // index on.
                subscriptions.Add(key switch
                {
                    StoreKey<int> t when key.Index == StoreIndex.None => k.Changed(t, v => heard(name, v)),
                    StoreKey<int> t => k.Changed(t, i, v => heard(name, v)),
                    StoreKey<float> t => k.Changed(t, v => heard(name, v)),
                    StoreKey<Money> t when key.Index == StoreIndex.None => k.Changed(t, v => heard(name, v)),
                    StoreKey<Money> t => k.Changed(t, i, v => heard(name, v)),
                    StoreKey<Tutorial_Properties> t => k.Changed(t, v => heard(name, v)),
                    StoreKey<string> t => k.Changed(t, v => heard(name, v)),
                    _ => throw new ArgumentException(key.Name),
                });
            }
        }
        return subscriptions;
    }

    /// <summary>
    /// Reads the raw value by the kind it really has in the store, not the kind the table expects.
    /// A key that is absent shows as "nothing".
    /// </summary>
    static string Stored(IPreferences p, string key) => p.KindOf(key) switch
    {
        PreferenceKind.Int => p.GetInt(key).ToString(),
        PreferenceKind.Float => p.GetFloat(key).ToString(System.Globalization.CultureInfo.InvariantCulture),
        PreferenceKind.String => p.GetString(key),
        _ => "nothing",
    };

    /// <summary>
    /// Registers a listener that throws ahead of one that records. The value must still be stored,
    /// the second listener must still hear it, and the error in the log must name the key.
    /// </summary>
    [Fact]
    public void A_listener_that_throws_is_logged_and_neither_the_write_nor_the_other_listeners_are_stopped()
    {
        using var h = GameHarness.Start();
        var k = Keys.instance!;
        var heard = new List<int>();
        using var failing = k.Changed(KeyTable.Sound, _ => throw new InvalidOperationException("the speaker is gone"));
        var listening = k.Changed(KeyTable.Sound, heard.Add);
        k.Set_Sound(0);
        Assert.Equal(0, h.Prefs.GetInt("Sound"));
        Assert.Equal([0], heard);
        Assert.Contains(h.Log.Entries, e => e.Level == Platform.Logging.LogLevel.Error && e.Message.Contains("\"Sound\""));
        // Disposing twice must do no harm. The next write then reaches the store but not the
        // disposed listener, so its record stays at the single 0.
        listening.Dispose();
        listening.Dispose();
        k.Set_Sound(1);
        Assert.Equal([0], heard);
        Assert.Equal(1, h.Prefs.GetInt("Sound"));
    }

    /// <summary>
    /// The first price is 560 and each breed costs 1.9 times the one before: 560 × 1.9 = 1064, then
    /// 1064 × 1.9 = 2021.6, and after ten steps about 343340.
    /// </summary>
    [Theory]
    [InlineData(1, 1064.0)]
    [InlineData(2, 2021.6)]
    [InlineData(10, 343340.0)]
    public void Shop_prices_grow_by_the_single_precision_factor_per_breed(int breed, double about)
    {
        using var h = GameHarness.Start();
        var price = Keys.instance!.Get_Bird_Purchase_Buy_Value(breed).Purge();
        // Allows 0.1 percent either way, because the expected numbers are rounded.
        Assert.InRange(price, about * 0.999, about * 1.001);
        var previous = Keys.instance.Get_Bird_Purchase_Buy_Value(breed - 1);
        // This comparison is exact. The factor is the float 1.9f, slightly below 1.9, so working
        // it out with the double 1.9 would change the last digits and fail here.
        Assert.Equal((previous * 1.9f).Purge(), price);
    }

    /// <summary>
    /// Starts the game on a store that already has Entry set but lacks the later keys. Its amounts
    /// must be left alone, the first-run stage must not run, and the keys of the arena and restore
    /// stages must be added.
    /// </summary>
    [Fact]
    public void An_older_store_gets_only_the_arena_and_restore_stages_and_saves_the_board_at_once()
    {
        using var h = GameHarness.Start(prepare: dir =>
        {
            // The seed store is written before the game opens the folder and closed when the
            // callback ends, so the game finds a finished database file.
            using var seed = new SqlitePreferences(Path.Combine(dir, "prefs.db"), new Platform.Logging.MemoryLog(), TimeProvider.System);
            seed.SetInt("Entry", 1);
            seed.SetString("Total_Income", "{\"value\":12.5,\"moneyPrefix\":1}");
            seed.SetString("Level", "{\"value\":3,\"moneyPrefix\":0}");
            seed.SetString("Level_Finish", "{\"value\":10,\"moneyPrefix\":0}");
            seed.SetString("Level_Count", "{\"value\":4,\"moneyPrefix\":0}");
            seed.SetInt("Quick_Tap_Tutorial", 1);
            seed.SetInt("Restore_Game", 1);
        });
        Assert.Equal("{\"value\":12.5,\"moneyPrefix\":1}", h.Prefs.GetString("Total_Income"));
        Assert.False(h.Prefs.HasKey("Music"));            // first-run stage skipped
        Assert.Equal(0, Keys.instance!.Get_Music());       // and its read default is off
        Assert.Equal(0, h.Prefs.GetInt("Arena_2_Entry"));
        Assert.Equal(1, h.Prefs.GetInt("Current_Arena"));
        // The seed had 1 for both Quick_Tap_Tutorial and Restore_Game. Reading 0 shows that these
        // stages overwrite what was stored and do not merely fill in absent keys.
        Assert.Equal(0, h.Prefs.GetInt("Quick_Tap_Tutorial"));
        Assert.Equal(0, h.Prefs.GetInt("Restore_Game"));
        Assert.Equal(2, h.Prefs.GetInt("Restore_Earning"));
        // No frame has been stepped yet, so the board file was written during the start itself.
        Assert.True(h.FileExists("savedata.json"));
    }

    /// <summary>
    /// Compares the whole store before and after a second start. The restart skips the quit, whose
    /// closing writes would otherwise count as changes, and the clock is moved so that a start that
    /// stored the current time would be noticed.
    /// </summary>
    [Fact]
    public void A_second_start_writes_nothing_but_the_floor_bookkeeping()
    {
        using var h = GameHarness.Start();
        var before = Snapshot(h.Prefs);
        h.MoveClock(TimeSpan.FromMinutes(5));
        h.RestartAfterCrash();
        var after = Snapshot(h.Prefs);
        // Every floor notes its number under one shared key on later starts; nothing reads it.
        Assert.Equal("i7", after["Nest_Manager_Breed_id"]);
        // The key is absent from the first snapshot, so it is taken out before the two are
        // compared in full.
        after.Remove("Nest_Manager_Breed_id");
        Assert.Equal(before, after);
    }

    /// <summary>
    /// Puts a letter for the kind before each value, so a key that changed from int 1 to string "1"
    /// counts as a difference.
    /// </summary>
    static Dictionary<string, string> Snapshot(IPreferences p) => p.Keys.ToDictionary(k => k, k => p.KindOf(k) switch
    {
        PreferenceKind.Int => "i" + p.GetInt(k),
        PreferenceKind.Float => "f" + p.GetFloat(k),
        _ => "s" + p.GetString(k),
    });

    /// <summary>
    /// Pins names and argument orders that are easy to mistake. Set_Level_Count writes Level_Finish
    /// while Set_Level_Current_Count writes Level_Count, so swapping them to match their names
    /// would mix up the amounts in existing stores.
    /// </summary>
    [Fact]
    public void Key_name_quirks_bind()
    {
        using var h = GameHarness.Start();
        var k = Keys.instance!;
        k.Set_Level_Count(new Money(12));
        Assert.Equal("{\"value\":12,\"moneyPrefix\":0}", h.Prefs.GetString("Level_Finish"));
        k.Set_Level_Current_Count(new Money(3));
        Assert.Equal("{\"value\":3,\"moneyPrefix\":0}", h.Prefs.GetString("Level_Count"));
        k.Set_Offline_Earning_Hours(3);
        // The setter takes hours, but the key holds seconds: 3 × 3600 = 10800.
        Assert.Equal(3 * 3600f, h.Prefs.GetFloat("Offline_Earning_Seconds"));
        // The value is the first argument and the floor index the second, so this stores 1 under
        // the name ending in 4.
        k.Set_Tree_Floor_Lock_Status(1, 4);
        Assert.Equal(1, h.Prefs.GetInt("Total_Tree_Floor_Lock_Status4"));
        k.Set_Bird_Purchase_Buy_Value(12, new Money(1500));
        // Amounts are scaled before they are stored: 1500 becomes 1.5 with prefix 1.
        Assert.Equal("{\"value\":1.5,\"moneyPrefix\":1}", h.Prefs.GetString("Bird_Purchase_Buy_Value12"));
        // A division lock that was never stored reads as 1, and reading it does not create the
        // key.
        Assert.Equal(1, k.Get_Tree_Division_Lock(9));
        Assert.False(k.Get_Has_Key_Tree_Division_Lock(9));
    }

    /// <summary>
    /// The mark is 0 on a fresh start and turns to 1 on the way to the background. Coming back
    /// leaves it at 1, so returning to the game does not clear it.
    /// </summary>
    [Fact]
    public void Going_to_the_background_or_quitting_marks_the_accidental_close()
    {
        using var h = GameHarness.Start();
        Assert.Equal(0, h.Prefs.GetInt("accidental_game_close_egg_take_care"));
        h.GoToBackground();
        Assert.Equal(1, h.Prefs.GetInt("accidental_game_close_egg_take_care"));
        h.ComeBack();
        Assert.Equal(1, h.Prefs.GetInt("accidental_game_close_egg_take_care"));
    }

    /// <summary>
    /// The three texts fail in different ways: JSON cut off in the middle, text that is no JSON,
    /// and well-formed JSON whose number 1e400 is beyond the range of a double, which ends near
    /// 1.8e308.
    /// </summary>
    [Theory]
    [InlineData("Level", "{\"value\":")]
    [InlineData("Level", "not json at all")]
    [InlineData("Level", "{\"value\":1e400,\"moneyPrefix\":0}")]
    public void An_unreadable_stored_amount_is_logged_and_read_as_absent(string key, string stored)
    {
        using var h = GameHarness.Start();
        // Writes to the raw store behind the back of Keys after the start, so the getter has to
        // read the damaged text itself.
        h.Prefs.SetString(key, stored);
        var m = Keys.instance!.Get_Level();
        // The fallback is the empty amount and not the first-run level of 1, which shows that an
        // unreadable value is treated as if its key were absent.
        Assert.Equal(0, m.value);
        Assert.Contains(h.Log.Entries, e => e.Level == Platform.Logging.LogLevel.Warning && e.Message.Contains(key));
    }

    /// <summary>
    /// Covers two kinds of mismatch: a string under a key that is read as an int, and JSON that
    /// parses but has text where First_Time needs a true or false. Both must give the default
    /// instead of throwing.
    /// </summary>
    [Fact]
    public void A_value_of_the_wrong_kind_reads_as_absent()
    {
        using var h = GameHarness.Start();
        h.Prefs.SetString("Minimum_Creature", "seven");
        Assert.Equal(1, Keys.instance!.Get_Minimum_Creation());
        h.Prefs.SetString("Tutorial_Bogus", "x");
        h.Prefs.SetString("Keys_Tutorial_Properties", "{\"First_Time\":\"yes\"}");
        Assert.True(Keys.instance.Get_Tutorial_Properties().First_Time);
    }
}
