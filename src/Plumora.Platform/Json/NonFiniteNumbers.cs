/*
 * Maps NaN and the infinities to fixed strings and back, so that Read restores what Write
 * produced.
 */
using System.Text.Json;

namespace Plumora.Platform.Json;

/// <summary>The string tokens that stand for NaN and the infinities, which JSON numbers cannot hold.</summary>
internal static class NonFiniteNumbers
{
    public const string NaN = "NaN";
    public const string PositiveInfinity = "Infinity";
    public const string NegativeInfinity = "-Infinity";

    /// <summary>
    /// Call only for non-finite values: a finite 5 would come out as "Infinity".
    /// </summary>
    public static void Write(Utf8JsonWriter writer, double value) =>
        writer.WriteStringValue(double.IsNaN(value) ? NaN : value > 0 ? PositiveInfinity : NegativeInfinity);

    /// <summary>
    /// Matching is exact, so "nan" or a JSON null ends in a JsonException, which JsonCodec turns
    /// into a failed read.
    /// </summary>
    public static double Read(ref Utf8JsonReader reader) => reader.GetString() switch
    {
        NaN => double.NaN,
        PositiveInfinity => double.PositiveInfinity,
        NegativeInfinity => double.NegativeInfinity,
        var other => throw new JsonException("Expected a number, got the string \"" + other + "\""),
    };
}
