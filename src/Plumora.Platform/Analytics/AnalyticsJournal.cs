using System.Buffers;
using System.Globalization;
using System.Text.Encodings.Web;
using System.Text.Json;
using Plumora.Platform.Logging;
using Plumora.Platform.Storage;
using Plumora.Platform.Time;

namespace Plumora.Platform.Analytics;

/// <summary>
/// The local analytics file <c>analytics.jsonl</c>: one JSON object per line, appended and pushed
/// to the OS line by line, safe to call from any thread. A failing disk loses events (logged once),
/// never the game.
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
/// </summary>
public sealed class AnalyticsJournal : IDisposable
{
    public const string FileName = "analytics.jsonl";

    readonly object gate = new();
    readonly TimeProvider clock;
    readonly ILog log;
    readonly ArrayBufferWriter<byte> buffer = new(512);
    readonly Utf8JsonWriter writer;
    FileStream? stream;
    bool failing;
    bool disposed;

    public AnalyticsJournal(DataFolder folder, TimeProvider clock, ILog log)
        : this(folder.File(FileName), clock, log)
    {
    }

    public AnalyticsJournal(string filePath, TimeProvider clock, ILog log)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(filePath);
        ArgumentNullException.ThrowIfNull(clock);
        ArgumentNullException.ThrowIfNull(log);
        FilePath = Path.GetFullPath(filePath);
        this.clock = clock;
        this.log = log;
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
                writer.WriteString("time", clock.UtcNow().ToString("yyyy-MM-dd'T'HH:mm:ss.fff'Z'", CultureInfo.InvariantCulture));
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
            WriteLine(buffer.WrittenSpan);
        }
    }

    public void Dispose()
    {
        lock (gate)
        {
            disposed = true;
            stream?.Dispose();
            stream = null;
            writer.Dispose();
        }
    }

    void WriteLine(ReadOnlySpan<byte> line)
    {
        try
        {
            if (stream is null)
            {
                Directory.CreateDirectory(Path.GetDirectoryName(FilePath)!);
                stream = new FileStream(FilePath, FileMode.Append, FileAccess.Write, FileShare.ReadWrite | FileShare.Delete);
            }

            stream.Write(line);
            stream.Flush();
            failing = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            stream?.Dispose();
            stream = null;
            if (!failing)
            {
                failing = true;
                log.Error("Cannot write the analytics journal " + FilePath + "; events are lost until it works again", e);
            }
        }
    }
}
