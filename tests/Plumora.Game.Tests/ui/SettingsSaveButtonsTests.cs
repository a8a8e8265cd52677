/*
 * Presses the reset, export and import buttons in the settings and checks both the dialogs they
 * raise and what happens to the saved game. OpenSettings returns the settings dialog, whose stack
 * shows which dialog is on top, and Press clicks a button by name and runs a frame. A reset or a
 * good import starts the game again, so the tests hold on to the old Keys object: a different
 * instance means a new start, the same one means the game went on. A refused import is compared
 * with copies of the store and the board file taken beforehand.
 */
using Plumora.Engine.Core;
using Plumora.Engine.UI;
using Plumora.Game.economy;
using Plumora.Game.play;
using Plumora.Game.ui;
using Plumora.Testing;

namespace Plumora.Game.Tests.ui;

/// <summary>The settings' reset, export and import buttons, pressed as a player presses them.</summary>
public class SettingsSaveButtonsTests
{
    static Dialog DialogOf(GameHarness h, string name) => h.FindObject(name).GetComponent<Dialog>()!;

    static Dialog OpenSettings(GameHarness h)
    {
        h.Click((RectTransform)h.FindObject("Settings_Button").transform);
        h.Step();
        var settings = DialogOf(h, "Settings_Dialog");
        Assert.True(settings.Is_Open);
        return settings;
    }

    static void Press(GameHarness h, string button)
    {
        h.Click((RectTransform)h.FindObject(button).transform);
        h.Step();
    }

    static void Esc(GameHarness h) => EscapeTests.Esc(new birds.Play(h));

    /// <summary>
    /// The caller must take the Keys object before pressing the button, because it is what the wait
    /// uses to tell the new game from the old one. Two more frames run before the caller looks at
    /// the result.
    /// </summary>
    static void UntilNewStart(GameHarness h, Keys before)
    {
        h.UntilNewGameScene("the game starts again", before);
        h.Step(2);
    }

    /// <summary>The store as a player's game holds it, coins left out (the birds earn while a test runs).</summary>
    static Dictionary<string, string> Store(GameHarness h) => h.Prefs.Keys
        .Where(k => k is not ("Total_Income" or "Late_total_Amount"))
        .ToDictionary(k => k, k => $"{h.Prefs.KindOf(k)}:{h.Prefs.GetInt(k)}:{h.Prefs.GetFloat(k)}:{h.Prefs.GetString(k)}");

    [Fact]
    public void Reset_progress_asks_above_the_settings_Esc_and_cancel_back_out_and_yes_starts_over()
    {
        using var h = GameHarness.StartPastTutorial();
        var keys = Keys.instance!;
        keys.Set_Level(new Money(6));
        var settings = OpenSettings(h);
        var question = DialogOf(h, "Reset_Confirm_Dialog");

        Press(h, "Reset_Progress_Button");
        // The place in the stack and the canvas order are separate things: one says which dialog
        // is on top for closing, the other which is drawn over the other. Both have to put the
        // question above the settings.
        Assert.Same(question, settings.Stack!.Top);
        Assert.True(question.GetComponentInParent<Canvas>()!.sortingOrder > settings.GetComponentInParent<Canvas>()!.sortingOrder);
        // Esc takes the question away first, then the settings.
        Esc(h);
        Assert.False(question.Is_Open);
        Assert.True(settings.Is_Open);

        // Its cancel, pressed where it shows over the settings card, is the question's own.
        Press(h, "Reset_Progress_Button");
        h.Tap("cancel", new UiPoint("Reset_Confirm_No"));
        Assert.False(question.Is_Open);
        Assert.True(settings.Is_Open);
        Esc(h);
        Assert.False(settings.Is_Open);
        // Two seconds give a reset that was started by mistake time to show. The same Keys object
        // and level 6 then prove that nothing restarted or was wiped.
        h.StepSeconds(2);
        Assert.Same(keys, Keys.instance);
        Assert.Equal(6, keys.Get_Level().value);

        OpenSettings(h);
        Press(h, "Reset_Progress_Button");
        h.Tap("reset", new UiPoint("Reset_Confirm_Yes"));
        UntilNewStart(h, keys);
        // The level was 6 before the reset, so 1 can only come from a fresh start.
        Assert.Equal(1, Keys.instance!.Get_Level().value);
        Assert.False(DialogOf(h, "Settings_Dialog").Is_Open);
    }

    [Fact]
    public void Export_then_import_from_the_settings_brings_the_exported_game_back()
    {
        // No new eggs while the test looks at the board.
        using var h = GameHarness.StartPastTutorial(g => Keys.instance!.Set_Egg_Creation_Time(100000));
        h.ClearEggs();
        h.PutBird(1, 2, 6);
        // This is 4500 coins, written as 4.5 with the thousands prefix.
        Save_Values.instance!.Set_Total_Money(new Money(4.5, MoneyPrefix.K));
        h.StepSeconds(0.2f);
        var settings = OpenSettings(h);

        Press(h, "Export_Save_Button");
        // Also checks that one press writes exactly one file.
        var file = Assert.Single(Directory.GetFiles(Path.Combine(h.DataDir, Save_Mover.Exports_Folder)));
        // Trimming leaves out white space at the ends of the file, such as a closing line break,
        // so the save text itself is compared.
        Assert.Equal(File.ReadAllText(file).Trim(), h.Clipboard.Text);
        var message = Game_Message.instance!;
        Assert.Same(message.Message_Dialog, settings.Stack!.Top);
        Assert.Equal("SAVE EXPORTED", message.Title!.text);
        // Where the file went, whole, and that the text is on the clipboard.
        Assert.Contains(file, message.Message!.text);
        Assert.Contains("clipboard", message.Message.text);
        h.Tap("ok", new UiPoint("Game_Message_OK"));
        Assert.False(message.Message_Dialog!.Is_Open);
        Assert.True(settings.Is_Open);

        // The game moves on, then the exported one comes back.
        Save_Values.instance!.Set_Total_Money(new Money(3));
        h.PutBird(1, 3, 2);
        h.StepSeconds(0.2f);
        var keys = Keys.instance!;
        Press(h, "Import_Save_Button");
        UntilNewStart(h, keys);

        // The birds earn while the new game runs, so up to 100 coins above the exported 4500 are
        // accepted.
        Assert.InRange(Save_Values.instance!.Get_Total_Money().Purge(), 4500, 4600);
        Assert.Equal(6, h.BirdIn(1, 2)!.id);
        Assert.Null(h.BirdIn(1, 3));
        // The message belongs to the new start, so its instance is read again and not taken from
        // the variable above.
        Assert.True(Game_Message.instance!.Message_Dialog!.Is_Open);
        Assert.Equal("SAVE IMPORTED", Game_Message.instance.Title!.text);
    }

    /// <summary>
    /// The three texts fail in different ways: no text at all, text that isn't in the save format,
    /// and text with the right beginning but a checksum that doesn't match. Each must be told apart
    /// in the message.
    /// </summary>
    [Theory]
    [InlineData(null, "there is no saved game in it")]
    [InlineData("a shopping list", "not a Plumora saved game")]
    [InlineData("PLUMORA-SAVE:1:AAAAAAAA:0000000000000000000000000000000000000000000000000000000000000000", "checksum does not match")]
    public void A_bad_clipboard_text_changes_nothing_and_says_why_above_the_settings(string? pasted, string fault)
    {
        using var h = GameHarness.StartPastTutorial(g => Keys.instance!.Set_Egg_Creation_Time(100000));
        h.ClearEggs();
        h.PutBird(1, 2, 6);
        h.StepSeconds(0.2f);
        // Store and board file are copied before the import is tried, to be compared entry by
        // entry and line by line afterwards.
        var store = Store(h);
        var board = h.ReadLines(Save_Values.FileName);
        var keys = Keys.instance!;
        var settings = OpenSettings(h);

        h.Clipboard.Text = pasted;
        Press(h, "Import_Save_Button");
        // A second of play gives a late restart or write the chance to show up in the checks
        // below.
        h.StepSeconds(1);

        Assert.Same(keys, Keys.instance);
        Assert.Equal(store, Store(h));
        Assert.Equal(6, h.BirdIn(1, 2)!.id);
        Assert.Equal(board, h.ReadLines(Save_Values.FileName));
        // A refused text must not leave behind the marked file that belongs to a real import.
        Assert.Empty(Directory.GetFiles(h.DataDir, "*" + Save_Mover.Before_Import_Mark + "*"));
        var message = Game_Message.instance!;
        Assert.Same(message.Message_Dialog, settings.Stack!.Top);
        Assert.Equal("NOT IMPORTED", message.Title!.text);
        Assert.Contains(fault, message.Message!.text);

        Esc(h);
        Assert.False(message.Message_Dialog!.Is_Open);
        Assert.True(settings.Is_Open);
        Esc(h);
        Assert.False(settings.Is_Open);
    }
}
