using System.Text.Json;
using System.Text.Json.Serialization;

namespace Plumora.Platform.Json;

/// <summary>
/// Doubles in their shortest form that reads back to the same value. A number too large for a
/// double (1e400) is an error rather than a silent infinity.
/// </summary>
internal sealed class RoundTripDoubleConverter : JsonConverter<double>
{
    public override double Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        if (reader.TokenType == JsonTokenType.String)
        {
            return NonFiniteNumbers.Read(ref reader);
        }

        if (reader.TokenType != JsonTokenType.Number)
        {
            throw new JsonException("Expected a number, got " + reader.TokenType);
        }

        if (!reader.TryGetDouble(out var value) || !double.IsFinite(value))
        {
            throw new JsonException("Number out of the range of a double");
        }

        return value;
    }

    public override void Write(Utf8JsonWriter writer, double value, JsonSerializerOptions options)
    {
        if (double.IsFinite(value))
        {
            writer.WriteNumberValue(value);
        }
        else
        {
            NonFiniteNumbers.Write(writer, value);
        }
    }
}
