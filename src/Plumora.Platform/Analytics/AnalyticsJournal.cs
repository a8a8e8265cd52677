using System.Buffers;
using System.Globalization;
using System.Text.Encodings.Web;
using System.Text.Json;
using Plumora.Platform.Logging;
using Plumora.Platform.Storage;
using Plumora.Platform.Time;

namespace Plumora.Platform.Analytics;

/// <summary>
/// The local analytics file <c>analytics.jsonl</c>: one JSON object per line, safe to call from any
/// thread. Given a background writer, a line is only formatted on the caller's thread and the writer
/// appends the lines in order, so an event costs the game no disk wait; a kill may lose the last few
/// lines, a dispose writes them all. Without one, each line is pushed to the OS before Append
/// returns. A failing disk loses events (logged once), never the game.
///
/// Every line starts with the same three members, then the event's own, always all of them
/// (absent optionals are null), in this order:
/// <code>
/// {"time":"2024-01-01T12:00:00.000Z","service":S,"kind":K, ...}
/// game-analytics  initialize   (nothing more)
///                 design       "name":string,"value":float|null
///                 progression  "status":"Start"|"Complete"|"Fail","progression":[p1] or [p1,p2]
///                 resource     "flow":"Source"|"Sink","currency":string,"amount":float,"itemType":string,"itemId":string
/// app-events      initialize, activate   (nothing more)
///                 event        "name":string,"valueToSum":float|null,"parameters":{...in the caller's order...}|null
/// answers         custom       "name":string
///                 level-start  "level":string
///                 level-end    "level":string,"score":double|null,"success":bool|null
/// crash-reporter  exception    "name":string,"reason":string,"text":string
/// </code>
/// "time" is UTC with milliseconds. NaN and infinite numbers are written as the strings "NaN",
/// "Infinity", "-Infinity".
///
/// The file rolls as the log does: once the next write would take it past its size limit it
/// becomes analytics.jsonl.1 (the older ones move up one, the oldest kept is dropped), so months
/// of play never fill the disk. A batch of lines always lands whole in one file.
/// </summary>
public sealed class AnalyticsJournal : IDisposable
{
    public const string FileName = "analytics.jsonl";
    public const long DefaultMaxFileBytes = 1024 * 1024;
    public const int DefaultKeepOldFiles = 3;

    // gate: formatting and the lines waiting for the writer; file: the stream. The file lock is
    // taken first, so the game never waits on the disk for the gate.
    readonly object gate = new();
    readonly object file = new();
    readonly TimeProvider clock;
    readonly ILog log;
    readonly IBackgroundWriter? background;
    readonly Action writePending;
    readonly string jobName;
    readonly ArrayBufferWriter<byte> buffer = new(512);
    readonly Utf8JsonWriter writer;
    // Lines formatted and not yet written; the writer's job swaps the two and writes the full one.
    ArrayBufferWriter<byte> pending = new(4096);
    ArrayBufferWriter<byte> writing = new(4096);
    bool jobQueued;
    readonly char[] timeText = new char[32];
    int timeLength;
    long timeMillisecond;
    readonly RollingFile lines;
    bool failing;
    bool disposed;

    public AnalyticsJournal(DataFolder folder, TimeProvider clock, ILog log, IBackgroundWriter? background = null)
        : this(folder.File(FileName), clock, log, background)
    {
    }

    /// <param name="background">Appends the lines off the caller's thread; without it each Append writes at once.</param>
    /// <param name="maxFileBytes">The size a file may reach before it rolls (a single larger batch still goes whole into a fresh file).</param>
    /// <param name="keepOldFiles">How many rolled files (.1, .2, ...) are kept.</param>
    public AnalyticsJournal(string filePath, TimeProvider clock, ILog log, IBackgroundWriter? background = null,
        long maxFileBytes = DefaultMaxFileBytes, int keepOldFiles = DefaultKeepOldFiles)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(filePath);
        ArgumentNullException.ThrowIfNull(clock);
        ArgumentNullException.ThrowIfNull(log);
        FilePath = Path.GetFullPath(filePath);
        lines = new RollingFile(FilePath, maxFileBytes, keepOldFiles);
        this.clock = clock;
        this.log = log;
        this.background = background;
        writePending = WritePending;
        jobName = "append to the analytics journal " + FilePath;
        writer = new Utf8JsonWriter(buffer, new JsonWriterOptions
        {
            Indented = false,
            Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        });
    }

    public string FilePath { get; }

    /// <summary>Appends one line; <paramref name="writeFields"/> writes the event's own members.</summary>
    public void Append(string service, string kind, Action<Utf8JsonWriter>? writeFields = null)
    {
        lock (gate)
        {
            if (disposed)
            {
                log.Warning("Analytics event " + service + "/" + kind + " after the journal was closed; dropped");
                return;
            }

            try
            {
                buffer.Clear();
                writer.Reset(buffer);
                writer.WriteStartObject();
                writer.WriteString("time", TimeText(clock.UtcNow()));
                writer.WriteString("service", service);
                writer.WriteString("kind", kind);
                writeFields?.Invoke(writer);
                writer.WriteEndObject();
                writer.Flush();
            }
            catch (Exception e) when (e is ArgumentException or InvalidOperationException or FormatException)
            {
                log.Error("Analytics event " + service + "/" + kind + " could not be written as JSON; dropped", e);
                return;
            }

            buffer.Write("\n"u8);
            if (background is null)
            {
                // Without a writer every write is made under the gate, which a dispose takes before closing.
                WriteLines(buffer.WrittenSpan);
                return;
            }

            pending.Write(buffer.WrittenSpan);
            if (jobQueued)
            {
                return;
            }

            try
            {
                background.Post(jobName, writePending);
                jobQueued = true;
            }
            catch (ObjectDisposedException)
            {
                // The writer has stopped: every line from now on waits for the dispose (said once).
                jobQueued = true;
                log.Warning("The file writer has stopped; analytics lines are written when the journal closes");
            }
        }
    }

    // The events of one purchase or frame share their millisecond: its text is made once. Under the gate.
    ReadOnlySpan<char> TimeText(DateTime utc)
    {
        long millisecond = utc.Ticks / TimeSpan.TicksPerMillisecond;
        if (millisecond != timeMillisecond || timeLength == 0)
        {
            utc.TryFormat(timeText, out timeLength, "yyyy-MM-dd'T'HH:mm:ss.fff'Z'", CultureInfo.InvariantCulture);
            timeMillisecond = millisecond;
        }

        return timeText.AsSpan(0, timeLength);
    }

    public void Dispose()
    {
        lock (file)
        {
            lock (gate)
            {
                if (disposed)
                {
                    return;
                }

                disposed = true;
                (pending, writing) = (writing, pending);
                writer.Dispose();
            }

            WriteLines(writing.WrittenSpan);
            writing.Clear();
            lines.Dispose();
        }
    }

    // The writer's job: everything formatted so far, in one write.
    void WritePending()
    {
        lock (file)
        {
            lock (gate)
            {
                jobQueued = false;
                if (disposed)
                {
                    return;
                }

                (pending, writing) = (writing, pending);
            }

            WriteLines(writing.WrittenSpan);
            writing.Clear();
        }
    }

    void WriteLines(ReadOnlySpan<byte> line)
    {
        if (line.IsEmpty)
        {
            return;
        }

        try
        {
            lines.Append(line);
            failing = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Closed, it is opened afresh by the next write.
            lines.Dispose();
            if (!failing)
            {
                failing = true;
                log.Error("Cannot write the analytics journal " + FilePath + "; events are lost until it works again", e);
            }
        }
    }
}
