/*
 * Carries a saved game between data folders as text, and checks that faulty text is turned down
 * with its reason. Export_Save returns the text and also leaves it on the clipboard and in a file;
 * Import_Save takes it from the clipboard, and a good one leads to a new game scene. The static
 * instance fields serve the game started last, so a test with two games must finish with the first
 * before it starts the second. Eggs may appear while a test runs, so boards are compared through
 * NewEggsAside.
 */
using Plumora.Game.economy;
using Plumora.Game.ui;
using Plumora.Testing;

namespace Plumora.Game.Tests.economy;

public class SaveMoveTests
{
    static void UntilNewStart(GameHarness h, Keys before)
    {
        h.UntilNewGameScene("the imported game starts", before);
        // Its first frame reads the board back.
        h.Step(2);
    }

    /// <summary>
    /// Writes each preference as its kind followed by what all three getters return, so a change of
    /// kind shows up as well as a change of value.
    /// </summary>
    static Dictionary<string, string> Store(GameHarness h)
        => h.Prefs.Keys.ToDictionary(k => k, k => $"{h.Prefs.KindOf(k)}:{h.Prefs.GetInt(k)}:{h.Prefs.GetFloat(k)}:{h.Prefs.GetString(k)}");

    /// <summary>
    /// Builds a small game with known birds, an egg, coins, level and egg price. The caller owns
    /// the harness and disposes it.
    /// </summary>
    static GameHarness Played()
    {
        // No new eggs while the test looks at the board.
        var h = GameHarness.StartPastTutorial(g => Keys.instance!.Set_Egg_Creation_Time(100000));
        // The nests are emptied first, so that the birds and the egg placed below are all the
        // board holds.
        h.ClearEggs();
        h.OpenFloors(2);
        h.PutBird(1, 0, 4, new Money(1.2, MoneyPrefix.K));
        h.PutBird(2, 3, 7);
        h.LayEgg(1, 5);
        Save_Values.instance!.Set_Total_Money(new Money(98.5, MoneyPrefix.M));
        Keys.instance!.Set_Level(new Money(12));
        Keys.instance!.Set_Egg_Genetration_Buy_Value(new Money(7.5, MoneyPrefix.K));
        // A few frames let the game write its changes out before a test reads the board file or
        // exports.
        h.StepSeconds(0.2f);
        return h;
    }

    [Fact]
    public void An_exported_game_imported_on_another_folder_has_the_same_board_coins_level_and_upgrades()
    {
        using var from = Played();
        var text = Save_Mover.instance!.Export_Save();
        Assert.NotNull(text);
        Assert.Equal(text, from.Clipboard.Text);
        var exported = Assert.Single(Directory.GetFiles(Path.Combine(from.DataDir, Save_Mover.Exports_Folder)));
        Assert.Equal(text, File.ReadAllText(exported).Trim());
        // The board is read from the first game's folder now, to be compared with the second
        // game's file after the import.
        var board = from.ReadLines(Save_Values.FileName);

        // From here on Keys.instance, Save_Values.instance and Save_Mover.instance belong to this
        // second game.
        using var to = GameHarness.StartPastTutorial();
        to.StepSeconds(1);
        to.Clipboard.Text = text;
        var keys = Keys.instance!;
        Assert.True(Save_Mover.instance!.Import_Save());
        UntilNewStart(to, keys);

        Assert.Equal(board, NewEggsAside(to, board, to.ReadLines(Save_Values.FileName)));
        Assert.Equal(98.5, Save_Values.instance!.Get_Total_Money().value);
        Assert.Equal(MoneyPrefix.M, Save_Values.instance!.Get_Total_Money().moneyPrefix);
        Assert.Equal(12, Keys.instance!.Get_Level().value);
        // Purge turns a prefixed amount into a plain number: 7.5 with prefix K is 7500.
        Assert.Equal(7500, Keys.instance!.Get_Egg_Genetration_Buy_Value().Purge());
        Assert.Equal(4, to.BirdIn(1, 0)!.id);
        Assert.Equal(1200, to.BirdIn(1, 0)!.income.Purge());
        Assert.Equal(7, to.BirdIn(2, 3)!.id);
        Assert.True(Game_Message.instance!.Message_Dialog!.Is_Open);
        Assert.Equal("SAVE IMPORTED", Game_Message.instance.Title!.text);
        // The game it replaced is kept beside it.
        Assert.Single(Directory.GetFiles(to.DataDir, "prefs.db" + Save_Mover.Before_Import_Mark + "*"));
        Assert.Single(Directory.GetFiles(to.DataDir, "savedata.json" + Save_Mover.Before_Import_Mark + "*"));
    }

    /// <summary>The board read, with eggs laid since <paramref name="before"/> left out: every bird and parcel must be where it was.</summary>
    static string[] NewEggsAside(GameHarness h, string[] before, string[] now)
    {
        var egg = h.Game.Context.Json.Serialize(Bird_Properties.EggLine());
        // Where a nest holds an egg now and held something else before, the old line is put back,
        // so an empty nest that got an egg compares as equal. Lines beyond the end of the old
        // board stay as they are, so a board of another length still fails.
        return now.Select((l, i) => l == egg && i < before.Length && before[i] != egg ? before[i] : l).ToArray();
    }

    /// <summary>
    /// Changes just the middle character and keeps the length: "QRST" becomes "QRAT", and an 'A'
    /// there becomes 'B', so the result differs whatever the character was. The text must not be
    /// empty.
    /// </summary>
    static string Flip(string data)
    {
        int mid = data.Length / 2;
        return data[..mid] + (data[mid] == 'A' ? 'B' : 'A') + data[(mid + 1)..];
    }

    [Fact]
    public void A_bad_import_changes_nothing_and_names_the_fault()
    {
        using var h = Played();
        var good = Save_Mover.instance!.Export_Save()!;
        // The good export is read back into its parts, so that a case can spoil one value and
        // leave the rest valid.
        var contents = Save_Transfer.Read(good, h.Game.Context.Json, Backup_Keeper.Board_Nests, out _)!;

        // Encoding again gives the changed contents a matching checksum, so the import gets as far
        // as judging the value itself. The with expressions make copies, so one case does not leak
        // into the next.
        string With(string key, string value) => Save_Transfer.Encode(contents with
        {
            Store = contents.Store.Select(e => e.Key == key ? e with { String = value } : e).ToList(),
        });
        string WithBoardLine(int i, string line) => Save_Transfer.Encode(contents with
        {
            Board = contents.Board.Select((l, k) => k == i ? line : l).ToList(),
        });
        // The text has four parts with colons between them. The cases below swap the second for
        // the version, the third for the data and the fourth for the checksum.
        var parts = good.Split(':');
        // That is 52,428,800 characters without one colon. The expected fault is the size and not
        // the format, so the length must be judged first.
        var noise = new string('x', 50 * 1024 * 1024);
        var cases = new (string Name, string Text, string Fault)[]
        {
            ("truncated", good[..(good.Length / 2)], "incomplete"),
            ("cut inside the checksum", good[..^3], "checksum does not match"),
            ("wrong checksum", $"{parts[0]}:{parts[1]}:{parts[2]}:{new string('0', 64)}", "checksum does not match"),
            ("changed data", $"{parts[0]}:{parts[1]}:{Flip(parts[2])}:{parts[3]}", "checksum does not match"),
            ("NaN coins", With("Total_Income", "{\"value\":\"NaN\",\"moneyPrefix\":2}"), "\"Total_Income\" is not a number of coins"),
            ("infinite level", With("Level", "{\"value\":\"Infinity\",\"moneyPrefix\":0}"), "\"Level\" is not a number of coins"),
            ("a breed of 1000000", WithBoardLine(0, "{\"Bird_Child\":true,\"id\":1000000,\"income\":{\"value\":1,\"moneyPrefix\":0},\"Egg\":false,\"Bird_Gift\":false}"), "breed 1000000"),
            ("62 board lines", Save_Transfer.Encode(contents with { Board = contents.Board.Skip(1).ToList() }), "62 lines, not 63"),
            ("a future version", $"{parts[0]}:2:{parts[2]}:{parts[3]}", "newer version"),
            ("50 MB of noise", noise, "larger than a saved game"),
            ("not a save", "hello", "not a Plumora saved game"),
        };

        // Birds earn while the table runs: the coins may move, nothing else may.
        string[] earned = ["Total_Income", "Late_total_Amount"];
        var store = Store(h).Where(e => !earned.Contains(e.Key)).ToDictionary();
        var board = h.ReadLines(Save_Values.FileName);
        var keys = Keys.instance!;
        // All cases run against one game and are compared with the single snapshot above, so a
        // change left by an earlier case would fail a later one.
        foreach (var (name, text, fault) in cases)
        {
            // The message of the case before is closed, so an open dialog further down belongs to
            // this case.
            Game_Message.instance!.Message_Dialog!.Hide();
            h.Clipboard.Text = text;
            Assert.False(Save_Mover.instance!.Import_Save(), name);
            h.StepSeconds(0.5f);
            Assert.Same(keys, Keys.instance);
            Assert.Equal(store, Store(h).Where(e => !earned.Contains(e.Key)).ToDictionary());
            Assert.Equal(board, NewEggsAside(h, board, h.ReadLines(Save_Values.FileName)));
            // The copies of a replaced game are made only for an import that goes ahead, so none
            // may exist here.
            Assert.Empty(Directory.GetFiles(h.DataDir, "*" + Save_Mover.Before_Import_Mark + "*"));
            Assert.True(Game_Message.instance.Message_Dialog.Is_Open, name);
            Assert.Equal("NOT IMPORTED", Game_Message.instance.Title!.text);
            Assert.Contains(fault, Game_Message.instance.Message!.text);
            Assert.Contains(h.Log.Entries, e => e.Message.Contains("was not imported") && e.Message.Contains(fault));
        }
    }
}
