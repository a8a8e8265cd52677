/*
 * Turns event values into JSON for the analytics services, which call it inside the callback they
 * hand to AnalyticsJournal.Append. The named-member methods write the property name and then the
 * value or null; the object overload sorts a boxed value by its runtime type. Floats and doubles
 * from both routes end in the private overloads, where NonFinite replaces what a JSON number
 * cannot hold.
 */
using System.Globalization;
using System.Text.Json;

namespace Plumora.Platform.Analytics;

/// <summary>Writes event values the way the journal promises: numbers as numbers, non-finite as named strings.</summary>
internal static class JsonValues
{
    public static void WriteFloat(Utf8JsonWriter writer, string name, float? value)
    {
        writer.WritePropertyName(name);
        if (value is null)
        {
            writer.WriteNullValue();
        }
        else
        {
            // The argument is a float, so the float overload is chosen; through the double one
            // 0.1f would come out as 0.10000000149011612.
            Write(writer, value.Value);
        }
    }

    public static void WriteDouble(Utf8JsonWriter writer, string name, double? value)
    {
        writer.WritePropertyName(name);
        if (value is null)
        {
            writer.WriteNullValue();
        }
        else
        {
            Write(writer, value.Value);
        }
    }

    /// <summary>A parameter value: numbers, strings and bools as themselves, anything else as its invariant text.</summary>
    public static void Write(Utf8JsonWriter writer, object? value)
    {
        switch (value)
        {
            case null: writer.WriteNullValue(); break;
            case string text: writer.WriteStringValue(text); break;
            case bool flag: writer.WriteBooleanValue(flag); break;
            case int number: writer.WriteNumberValue(number); break;
            case long number: writer.WriteNumberValue(number); break;
            case short number: writer.WriteNumberValue(number); break;
            case byte number: writer.WriteNumberValue(number); break;
            case uint number: writer.WriteNumberValue(number); break;
            case ulong number: writer.WriteNumberValue(number); break;
            case decimal number: writer.WriteNumberValue(number); break;
            case float number: Write(writer, number); break;
            case double number: Write(writer, number); break;
            // Must stay below the numeric cases, since those types are IFormattable too. A number
            // type without its own case, such as ushort, lands here: 7 becomes the string "7".
            case IFormattable formattable: writer.WriteStringValue(formattable.ToString(null, CultureInfo.InvariantCulture)); break;
            default: writer.WriteStringValue(value.ToString()); break;
        }
    }

    static void Write(Utf8JsonWriter writer, float value)
    {
        // WriteNumberValue throws ArgumentException for NaN and the infinities, and Append would
        // then drop the whole event.
        if (float.IsFinite(value))
        {
            writer.WriteNumberValue(value);
        }
        else
        {
            writer.WriteStringValue(NonFinite(value));
        }
    }

    static void Write(Utf8JsonWriter writer, double value)
    {
        if (double.IsFinite(value))
        {
            writer.WriteNumberValue(value);
        }
        else
        {
            writer.WriteStringValue(NonFinite(value));
        }
    }

    static string NonFinite(double value) => double.IsNaN(value) ? "NaN" : value > 0 ? "Infinity" : "-Infinity";
}
