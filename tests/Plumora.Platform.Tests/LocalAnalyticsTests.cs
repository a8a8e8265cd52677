/*
 * Checks the local analytics services, which write calls on four services as JSON lines into one
 * journal file in a temporary folder. A fake clock fixes the time stamp, so whole lines can be
 * compared as text. The journal works with or without a background writer, and tests that cover
 * both take an onWriter flag. With a writer, lines queue in the journal until a posted job or the
 * journal's Dispose writes them, so the tests close the journal before they read the final file.
 * HeldJobs stands in for the writer where a test must decide exactly when a job runs.
 */
using System.Text.Json;
using Microsoft.Extensions.Time.Testing;
using Plumora.Platform.Analytics;
using Plumora.Platform.Logging;
using Plumora.Platform.Storage;

namespace Plumora.Platform.Tests;

public sealed class LocalAnalyticsTests : IDisposable
{
    readonly TempFolder folder = new();
    readonly FakeTimeProvider clock = TestClock.At(new DateTime(2025, 2, 3, 4, 5, 6, 789));

    public void Dispose() => folder.Dispose();

    [Fact]
    public void Every_call_appends_one_json_line_with_its_fields()
    {
        // Counts runs of the Initialize callback, because IsInitialized alone would not show a
        // callback that was skipped or run twice.
        var initialized = 0;
        // The block must end before the file is read, since closing is what guarantees that queued
        // lines are on disk.
        using (var analytics = new LocalAnalytics(new DataFolder(folder.Path), clock, new MemoryLog()))
        {
            analytics.GameAnalytics.Initialize();
            analytics.GameAnalytics.ProgressionEvent(ProgressionStatus.Start, "Game Start");
            // The double and trailing spaces are deliberate: the expected lines hold the same
            // text, so trimming or tidying names would fail here.
            analytics.GameAnalytics.ProgressionEvent(ProgressionStatus.Complete, "Unlocked Floor  2Level Completed ", "1.2KTotal_Coins  3.5M");
            analytics.GameAnalytics.DesignEvent("Tutorial:Egg:Hand:Click:Event");
            analytics.GameAnalytics.DesignEvent("Buy_Birds:Bird_Number", 1f);
            analytics.GameAnalytics.ResourceEvent(ResourceFlow.Sink, "coins", 560f, "bird", "1");
            Assert.False(analytics.AppEvents.IsInitialized);
            analytics.AppEvents.Initialize(() => initialized++);
            Assert.True(analytics.AppEvents.IsInitialized);
            analytics.AppEvents.ActivateApp();
            analytics.AppEvents.LogAppEvent("Game Start ");
            analytics.AppEvents.LogAppEvent("Buy_Birds_Upgrade", 3f, new Dictionary<string, object>
            {
                ["Buy_Birds Bird_Number "] = 3,
                ["Buy_Birds Bird_Number3 Before Buy_Value "] = "2.02K",
                ["Buy_Birds Bird_Number3 After Buy_Value "] = "3.84K",
                ["ratio"] = 0.1f,
            });
            analytics.Answers.CustomEvent("Rewarded Spin");
            analytics.Answers.LevelStart("Plumora V(1.0)");
            analytics.Answers.LevelEnd("Level Completed:  1200", 1200);
            // Only success is given, so score must come out as null; the call before it leaves out
            // success instead. Optional fields stay in the line as null rather than being dropped.
            analytics.Answers.LevelEnd("Rate : Yes  ", success: true);
            analytics.CrashReporter.CustomException("showAdnetwork", "at TevraSDK", "System.Exception: line 1\nline \"2\"");
        }

        Assert.Equal(1, initialized);
        var lines = File.ReadAllLines(folder.File(AnalyticsJournal.FileName));
        var expected = new[]
        {
            """{"service":"game-analytics","kind":"initialize"}""",
            """{"service":"game-analytics","kind":"progression","status":"Start","progression":["Game Start"]}""",
            """{"service":"game-analytics","kind":"progression","status":"Complete","progression":["Unlocked Floor  2Level Completed ","1.2KTotal_Coins  3.5M"]}""",
            """{"service":"game-analytics","kind":"design","name":"Tutorial:Egg:Hand:Click:Event","value":null}""",
            """{"service":"game-analytics","kind":"design","name":"Buy_Birds:Bird_Number","value":1}""",
            """{"service":"game-analytics","kind":"resource","flow":"Sink","currency":"coins","amount":560,"itemType":"bird","itemId":"1"}""",
            """{"service":"app-events","kind":"initialize"}""",
            """{"service":"app-events","kind":"activate"}""",
            """{"service":"app-events","kind":"event","name":"Game Start ","valueToSum":null,"parameters":null}""",
            """{"service":"app-events","kind":"event","name":"Buy_Birds_Upgrade","valueToSum":3,"parameters":{"Buy_Birds Bird_Number ":3,"Buy_Birds Bird_Number3 Before Buy_Value ":"2.02K","Buy_Birds Bird_Number3 After Buy_Value ":"3.84K","ratio":0.1}}""",
            """{"service":"answers","kind":"custom","name":"Rewarded Spin"}""",
            """{"service":"answers","kind":"level-start","level":"Plumora V(1.0)"}""",
            """{"service":"answers","kind":"level-end","level":"Level Completed:  1200","score":1200,"success":null}""",
            """{"service":"answers","kind":"level-end","level":"Rate : Yes  ","score":null,"success":true}""",
            """{"service":"crash-reporter","kind":"exception","name":"showAdnetwork","reason":"at TevraSDK","text":"System.Exception: line 1\nline \"2\""}""",
        };

        // Comparing the counts first makes a missing or extra line fail as such, not as an index
        // error or a mismatch further on.
        Assert.Equal(expected.Length, lines.Length);
        for (var i = 0; i < lines.Length; i++)
        {
            // Parsing proves the line is valid JSON on its own, which the text comparison below
            // would not show for the part it cuts off.
            using var line = JsonDocument.Parse(lines[i]);
            Assert.Equal("2025-02-03T04:05:06.789Z", line.RootElement.GetProperty("time").GetString());
            // Cuts the time field off so that the rest compares as exact text, field order
            // included. For {"time":"...","service":"answers",...} the index is that of the comma
            // before "service"; one past it starts the slice, and the added brace makes it an
            // object again.
            Assert.Equal(expected[i], "{" + lines[i][(lines[i].IndexOf(",\"service\"", StringComparison.Ordinal) + 1)..]);
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Concurrent_events_and_odd_values_still_give_one_valid_line_each(bool onWriter)
    {
        var path = folder.File(AnalyticsJournal.FileName);
        // Declared outside the journal's block, so the writer is still running when the journal
        // closes and is disposed only after the file has been read.
        using var background = new BackgroundWriter(new MemoryLog());
        using (var journal = new AnalyticsJournal(path, clock, new MemoryLog(), onWriter ? background : null))
        {
            var appEvents = new LocalAppEvents(journal);
            Parallel.For(0, 8, t =>
            {
                for (var i = 0; i < 200; i++)
                {
                    // The control character and the quote have to be escaped, and NaN and infinity
                    // have no JSON number form, so the asserts below expect them as strings.
                    appEvents.LogAppEvent("e\u0001\"" + t, float.NaN, new Dictionary<string, object> { ["i"] = i, ["inf"] = double.PositiveInfinity });
                }
            });
        }

        var lines = File.ReadAllLines(path);
        // 8 loops of 200 events make 1600 lines; a lost line or two lines run together would
        // change the count.
        Assert.Equal(1600, lines.Length);
        foreach (var text in lines)
        {
            using var line = JsonDocument.Parse(text);
            Assert.Equal("NaN", line.RootElement.GetProperty("valueToSum").GetString());
            Assert.Equal("Infinity", line.RootElement.GetProperty("parameters").GetProperty("inf").GetString());
        }
    }

    [Fact]
    public void On_a_writer_the_lines_wait_for_its_job_in_their_order_and_the_close_writes_what_is_left()
    {
        var path = folder.File(AnalyticsJournal.FileName);
        var log = new MemoryLog();
        var background = new HeldJobs();
        var journal = new AnalyticsJournal(path, clock, log, background);
        var events = new LocalGameAnalytics(journal);
        events.DesignEvent("a");
        events.DesignEvent("b");
        // Two events are queued and no job has run, so the caller's thread has not even created
        // the file.
        Assert.False(File.Exists(path));
        // The second event finds a job already waiting and posts no other: one job takes both
        // lines.
        var first = Assert.Single(background.Jobs);

        first();
        // The first job has run, so this event needs a new one. HeldJobs keeps finished jobs in
        // its list, which is why the count below is 2.
        events.DesignEvent("c");
        Assert.Equal(["a", "b"], Names(path));
        Assert.Equal(2, background.Jobs.Count);

        // Dispose writes "c" itself without waiting for the held job; otherwise a job that never
        // ran would lose the line.
        journal.Dispose();
        Assert.Equal(["a", "b", "c"], Names(path));
        // The late job finds nothing left to write. If it wrote its line again, "c" would appear
        // twice in the next check.
        background.Jobs[1]();
        // An event after the close is dropped with a log entry rather than thrown back at the
        // caller.
        events.DesignEvent("d");
        Assert.Equal(["a", "b", "c"], Names(path));
        Assert.Contains(log.Entries, e => e.Message.Contains("after the journal was closed"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_file_rolls_at_its_size_keeping_a_few_old_files_and_never_splits_a_line(bool onWriter)
    {
        var path = folder.File(AnalyticsJournal.FileName);
        var background = new HeldJobs();
        // A design line here takes about 110 bytes, so roughly nine fit in a file and 200 events
        // force many rolls.
        const long cap = 1000;
        var journal = new AnalyticsJournal(path, clock, new MemoryLog(), onWriter ? background : null, maxFileBytes: cap, keepOldFiles: 2);
        var events = new LocalGameAnalytics(journal);
        for (int i = 0; i < 200; i++)
        {
            events.DesignEvent("event " + i);
            // On a writer, a few lines go out together as one batch.
            if (onWriter && i % 3 == 2) RunJobs(background);
        }
        // On a writer the last batch ran at i = 197, so events 198 and 199 are still queued and
        // reach the file only through this call.
        journal.Dispose();

        // With two old files kept, .1 is the newer and .2 the older; a .3 would mean the oldest
        // was not dropped.
        Assert.False(File.Exists(path + ".3"));
        string[] files = [path + ".2", path + ".1", path];
        Assert.All(files, f => Assert.InRange(new FileInfo(f).Length, 1, cap));
        // Oldest file first, the kept events are the latest ones, in order, each line whole.
        var kept = files.SelectMany(Names).ToArray();
        // The kept events must be an unbroken run ending at 199: with 20 kept, the expected names
        // are "event 180" to "event 199".
        Assert.Equal(Enumerable.Range(200 - kept.Length, kept.Length).Select(i => "event " + i), kept);
        // Without a lower bound, a journal that threw away too much would still pass the order
        // check.
        Assert.True(kept.Length >= 15, $"only {kept.Length} events kept");
    }

    static void RunJobs(HeldJobs background)
    {
        // Copies and clears the list before running anything, so a job that posts another neither
        // changes the list being walked nor has its new job cleared away.
        var jobs = background.Jobs.ToList();
        background.Jobs.Clear();
        foreach (var job in jobs) job();
    }

    /// <summary>
    /// Parses each line by itself, so a line split across two files throws here instead of giving a
    /// wrong name.
    /// </summary>
    static string[] Names(string path) =>
        File.ReadAllLines(path).Select(l => JsonDocument.Parse(l).RootElement.GetProperty("name").GetString()!).ToArray();

    // A writer that runs nothing until the test runs its jobs.
    sealed class HeldJobs : IBackgroundWriter
    {
        public List<Action> Jobs { get; } = new();

        public void Post(string what, Action work) => Jobs.Add(work);

        /// <summary>
        /// Ignores the key and keeps each job, unlike a writer that replaces the waiting job of the
        /// same key.
        /// </summary>
        public void PostLatest(string key, string what, Action work) => Jobs.Add(work);

        public bool WaitUntilIdle(TimeSpan timeout) => Jobs.Count == 0;
    }
}
