using System.Diagnostics.CodeAnalysis;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;
using Plumora.Platform.Logging;

namespace Plumora.Platform.Json;

/// <summary>
/// <see cref="IJson"/> on System.Text.Json. Enums are integers, bools true/false, no whitespace.
/// Example: a class with fields <c>double value = 1.5; int moneyPrefix = 1;</c> gives
/// <c>{"value":1.5,"moneyPrefix":1}</c>. Member names are case-sensitive.
/// </summary>
public sealed class JsonCodec : IJson
{
    // Shared so the per-type metadata is built once per process, not once per codec.
    static readonly JsonSerializerOptions Options = CreateOptions();

    readonly ILog? log;

    /// <param name="log">When given, receives one warning per unreadable text, with the type and the reason.</param>
    public JsonCodec(ILog? log = null) => this.log = log;

    public string Serialize<T>(T value) => JsonSerializer.Serialize(value, Options);

    public bool TryDeserialize<T>(string? text, [NotNullWhen(true)] out T? value)
    {
        value = default;
        if (string.IsNullOrWhiteSpace(text))
        {
            log?.Warning("JSON for " + typeof(T).Name + " is empty");
            return false;
        }

        try
        {
            value = JsonSerializer.Deserialize<T>(text, Options);
        }
        catch (Exception e) when (e is JsonException or NotSupportedException or InvalidOperationException or ArgumentException)
        {
            log?.Warning("JSON for " + typeof(T).Name + " cannot be read (" + e.Message + "): " + Excerpt(text));
            value = default;
            return false;
        }

        if (value is null)
        {
            log?.Warning("JSON for " + typeof(T).Name + " is null");
            return false;
        }

        return true;
    }

    public T? Deserialize<T>(string? text) => TryDeserialize<T>(text, out var value) ? value : default;

    static JsonSerializerOptions CreateOptions()
    {
        var resolver = new DefaultJsonTypeInfoResolver();
        resolver.Modifiers.Add(PublicFieldsModifier.Apply);
        var options = new JsonSerializerOptions
        {
            TypeInfoResolver = resolver,
            WriteIndented = false,
            PropertyNameCaseInsensitive = false,
            // Save files are never embedded in HTML; keep text readable ("+", "<", accents as they are).
            Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        };
        options.Converters.Add(new RoundTripDoubleConverter());
        options.Converters.Add(new RoundTripSingleConverter());
        options.MakeReadOnly();
        return options;
    }

    static string Excerpt(string text) => text.Length <= 200 ? text : text[..200] + "...";
}
