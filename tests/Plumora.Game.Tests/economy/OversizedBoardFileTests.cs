/*
 * Saves a real board with two birds, rewrites the file so that its third line alone outgrows the
 * size cap, then restarts the game over it as after a crash. The load has to keep the two lines
 * ahead of the oversized one, log a warning, set the whole file aside as a copy and write a normal
 * board back.
 */
using System.Text;
using Plumora.Game.economy;
using Plumora.Platform.Logging;
using Plumora.Testing;
using Xunit;

namespace Plumora.Game.Tests.economy;

public class OversizedBoardFileTests
{
    [Fact]
    public void A_board_file_with_a_line_past_the_cap_is_read_only_as_far_as_the_cap_keeps_its_good_lines_and_is_copied_aside()
    {
        using var h = GameHarness.StartPastTutorial();
        h.ClearEggs();
        h.PutBird(1, 0, 4);
        h.PutBird(1, 1, 2);
        h.Step();
        var lines = h.ReadLines(Save_Values.FileName);

        // Lines 1-2 as saved, line 3 one byte longer than the whole cap, then the rest: streamed, never held whole.
        var path = h.FilePath(Save_Values.FileName);
        long length;
        using (var file = new FileStream(path, FileMode.Create, FileAccess.Write))
        {
            void Write(string text) => file.Write(Encoding.UTF8.GetBytes(text));
            Write(lines[0] + "\n" + lines[1] + "\n{\"Bird_Child\":true,\"id\":");
            var digits = new byte[4096];
            Array.Fill(digits, (byte)'7');
            while (file.Length <= Save_Values.Max_File_Bytes) file.Write(digits);
            Write(",\"income\":{\"value\":1,\"moneyPrefix\":0},\"Egg\":false,\"Bird_Gift\":false}\n");
            foreach (var line in lines.Skip(3)) Write(line + "\n");
            length = file.Length;
        }
        h.RestartAfterCrash();
        h.StepSeconds(0.5f);

        Assert.Equal([4, 2], h.Birds().Select(b => b.bird.id));
        var copy = Assert.Single(Directory.GetFiles(h.DataDir, "savedata.json.damaged-*"));
        // An equal length shows that the copy holds the whole file, including what lies past the
        // cap.
        Assert.Equal(length, new FileInfo(copy).Length);
        Assert.Contains(h.Log.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains($"larger than {Save_Values.Max_File_Bytes} bytes"));
        // The board in play replaces the damaged file.
        var saved = h.ReadLines(Save_Values.FileName);
        // Seven floors of nine nests give 63 lines again.
        Assert.Equal(63, saved.Length);
        Assert.Equal(lines[..2], saved[..2]);
    }
}
