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

    [Fact]
    public void A_fresh_store_gets_every_first_run_value_in_its_kind()
    {
        using var h = GameHarness.Start();
        var failures = new List<string>();
        foreach (var row in FirstRunValues)
        {
            var (key, kind, expected) = ((string)row[0], (PreferenceKind)row[1], (string)row[2]);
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
        Assert.Equal(h.Clock.LocalTicks(), long.Parse(h.Prefs.GetString("appCloseTime")), TimeSpan.FromSeconds(1).Ticks);
        Assert.False(h.Prefs.HasKey("Jump_Next_Floor7"));
        Assert.False(h.Prefs.HasKey("Bird_Purchase30"));
        Assert.Equal(new Tutorial_Properties().egg_hand_appearance, Keys.instance!.Get_Tutorial_Properties().egg_hand_appearance);
        Assert.True(Keys.instance.Get_Tutorial_Properties().First_Time);
    }

    [Theory]
    [InlineData(1, 1064.0)]
    [InlineData(2, 2021.6)]
    [InlineData(10, 343340.0)]
    public void Shop_prices_grow_by_the_single_precision_factor_per_breed(int breed, double about)
    {
        using var h = GameHarness.Start();
        var price = Keys.instance!.Get_Bird_Purchase_Buy_Value(breed).Purge();
        Assert.InRange(price, about * 0.999, about * 1.001);
        var previous = Keys.instance.Get_Bird_Purchase_Buy_Value(breed - 1);
        Assert.Equal((previous * 1.9f).Purge(), price);
    }

    [Fact]
    public void An_older_store_gets_only_the_arena_and_restore_stages_and_saves_the_board_at_once()
    {
        using var h = GameHarness.Start(prepare: dir =>
        {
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
        Assert.Equal(0, h.Prefs.GetInt("Quick_Tap_Tutorial"));
        Assert.Equal(0, h.Prefs.GetInt("Restore_Game"));
        Assert.Equal(2, h.Prefs.GetInt("Restore_Earning"));
        Assert.True(h.FileExists("savedata.json"));
    }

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
        after.Remove("Nest_Manager_Breed_id");
        Assert.Equal(before, after);
    }

    static Dictionary<string, string> Snapshot(IPreferences p) => p.Keys.ToDictionary(k => k, k => p.KindOf(k) switch
    {
        PreferenceKind.Int => "i" + p.GetInt(k),
        PreferenceKind.Float => "f" + p.GetFloat(k),
        _ => "s" + p.GetString(k),
    });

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
        Assert.Equal(3 * 3600f, h.Prefs.GetFloat("Offline_Earning_Seconds"));
        k.Set_Tree_Floor_Lock_Status(1, 4);
        Assert.Equal(1, h.Prefs.GetInt("Total_Tree_Floor_Lock_Status4"));
        k.Set_Bird_Purchase_Buy_Value(12, new Money(1500));
        Assert.Equal("{\"value\":1.5,\"moneyPrefix\":1}", h.Prefs.GetString("Bird_Purchase_Buy_Value12"));
        Assert.Equal(1, k.Get_Tree_Division_Lock(9));
        Assert.False(k.Get_Has_Key_Tree_Division_Lock(9));
    }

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

    [Theory]
    [InlineData("Level", "{\"value\":")]
    [InlineData("Level", "not json at all")]
    [InlineData("Level", "{\"value\":1e400,\"moneyPrefix\":0}")]
    public void An_unreadable_stored_amount_is_logged_and_read_as_absent(string key, string stored)
    {
        using var h = GameHarness.Start();
        h.Prefs.SetString(key, stored);
        var m = Keys.instance!.Get_Level();
        Assert.Equal(0, m.value);
        Assert.Contains(h.Log.Entries, e => e.Level == Platform.Logging.LogLevel.Warning && e.Message.Contains(key));
    }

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
