/*
 * Writes through ConsoleFileLog to a temporary file and a StringWriter, then compares the text
 * that arrives. The log is disposed before its file is read, so the tests see the finished
 * content. The clock stands still, which makes the time at the head of a line a constant the
 * assertions can spell out.
 */
using Microsoft.Extensions.Time.Testing;
using Plumora.Platform.Logging;

namespace Plumora.Platform.Tests;

public sealed class ConsoleFileLogTests : IDisposable
{
    readonly TempFolder folder = new();
    readonly FakeTimeProvider clock = TestClock.At(new DateTime(2025, 6, 7, 8, 9, 10, 123));

    public void Dispose() => folder.Dispose();

    [Fact]
    public void Lines_go_to_console_and_file_with_time_and_level()
    {
        var console = new StringWriter();
        var path = folder.File("logs/plumora.log");
        using (var log = new ConsoleFileLog(path, clock, console))
        {
            log.Info("Offline earnings: 120 s away");
            log.Warning("slow frame");
            log.Error("download failed", new InvalidOperationException("boom"));
        }

        var file = File.ReadAllText(path);
        // Console and file get identical text by default, stack trace included;
        // consoleStackTraces: false in the next test is what makes them differ.
        Assert.Equal(console.ToString(), file);
        Assert.StartsWith("2025-06-07 08:09:10.123 INFO Offline earnings: 120 s away" + Environment.NewLine
            + "2025-06-07 08:09:10.123 WARN slow frame" + Environment.NewLine
            + "2025-06-07 08:09:10.123 ERROR download failed" + Environment.NewLine
            + "System.InvalidOperationException: boom", file);
    }

    /// <summary>
    /// The exception is really thrown and caught, because one that was merely created has no stack
    /// trace for the file to keep.
    /// </summary>
    [Fact]
    public void Without_console_stack_traces_an_error_is_one_console_line_and_the_file_keeps_the_trace()
    {
        var console = new StringWriter();
        var path = folder.File("logs/plumora.log");
        Exception thrown;
        try { throw new IOException("disk gone"); }
        catch (IOException e) { thrown = e; }
        using (var log = new ConsoleFileLog(path, clock, console, consoleStackTraces: false))
        {
            log.Error("board save failed", thrown);
        }

        Assert.Equal("2025-06-07 08:09:10.123 ERROR board save failed (IOException: disk gone)" + Environment.NewLine, console.ToString());
        Assert.Contains("   at ", File.ReadAllText(path));
    }

    [Fact]
    public void The_file_rolls_at_its_size_limit_and_keeps_three_old_files()
    {
        var path = folder.File("logs/plumora.log");
        // With a one-byte line end a line takes 39 bytes, so 25 lines, or 975 bytes, fit below the
        // limit. The 200 lines fill eight files, of which the current one and three old ones
        // remain.
        using (var log = new ConsoleFileLog(path, clock, console: null, maxFileBytes: 1000))
        {
            for (var i = 0; i < 200; i++)
            {
                log.Info("line " + i.ToString("D4"));
            }
        }

        // Oldest first, since a higher number means an older file; the check on line numbers below
        // relies on this order.
        var files = new[] { path + ".3", path + ".2", path + ".1", path };
        Assert.Equal(files.Order(), Directory.GetFiles(folder.File("logs")).Order());
        Assert.All(files, f => Assert.InRange(new FileInfo(f).Length, 900, 1000));

        // Oldest to newest, the kept lines run on without a gap and end with the last one.
        var numbers = files.SelectMany(File.ReadAllLines).Select(l => int.Parse(l[^4..])).ToList();
        Assert.Equal(Enumerable.Range(200 - numbers.Count, numbers.Count), numbers);
    }

    [Fact]
    public void Concurrent_writers_never_interleave_inside_a_line()
    {
        var path = folder.File("plumora.log");
        using (var log = new ConsoleFileLog(path, clock, console: null))
        {
            Parallel.For(0, 8, t =>
            {
                for (var i = 0; i < 500; i++)
                {
                    log.Info("thread " + t + " line " + i + " " + new string('x', 50));
                }
            });
        }

        var lines = File.ReadAllLines(path);
        Assert.Equal(4000, lines.Length);
        // Eight threads write 500 lines each. The pattern is anchored at both ends and wants
        // exactly 50 x's, so a line cut or mixed with another fails even if the total is still
        // 4000.
        Assert.All(lines, l => Assert.Matches(@"^2025-06-07 08:09:10\.123 INFO thread \d line \d+ x{50}$", l));
    }
}
