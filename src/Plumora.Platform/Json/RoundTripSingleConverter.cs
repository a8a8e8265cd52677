/*
 * Splits floats into two paths: finite ones go straight through the JSON reader and writer as
 * numbers, while NaN and the infinities go through NonFiniteNumbers and are read back from a
 * string token. Read throws JsonException for other token types.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Plumora.Platform.Json;

/// <summary>Floats in their shortest form that reads back to the same float (0.1f is written 0.1).</summary>
internal sealed class RoundTripSingleConverter : JsonConverter<float>
{
    public override float Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        if (reader.TokenType == JsonTokenType.String)
        {
            return (float)NonFiniteNumbers.Read(ref reader);
        }

        if (reader.TokenType != JsonTokenType.Number)
        {
            throw new JsonException("Expected a number, got " + reader.TokenType);
        }

        // Parsing can succeed and still give infinity, as 1e39 is past the float maximum of about
        // 3.4e38, so finiteness is checked as well.
        if (!reader.TryGetSingle(out var value) || !float.IsFinite(value))
        {
            throw new JsonException("Number out of the range of a float");
        }

        return value;
    }

    public override void Write(Utf8JsonWriter writer, float value, JsonSerializerOptions options)
    {
        if (float.IsFinite(value))
        {
            writer.WriteNumberValue(value);
        }
        else
        {
            NonFiniteNumbers.Write(writer, value);
        }
    }
}
