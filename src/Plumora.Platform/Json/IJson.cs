using System.Diagnostics.CodeAnalysis;

namespace Plumora.Platform.Json;

/// <summary>
/// The game's JSON: a record's public fields, in declaration order, as members named exactly
/// like the fields. Compact output; tolerant, never-throwing reads.
/// </summary>
public interface IJson
{
    /// <summary>Compact JSON of the value's public fields. NaN and infinities are written as the strings "NaN", "Infinity", "-Infinity".</summary>
    string Serialize<T>(T value);

    /// <summary>
    /// Reads a value; false (and default) for a syntax error, a member of the wrong type, a number
    /// out of range (1e400 for a double), JSON null, or null/empty text. Never throws.
    /// Unknown members are ignored; missing members keep the field's initial value.
    /// </summary>
    bool TryDeserialize<T>(string? text, [NotNullWhen(true)] out T? value);

    /// <summary>As <see cref="TryDeserialize{T}"/>, returning default on failure.</summary>
    T? Deserialize<T>(string? text);
}
