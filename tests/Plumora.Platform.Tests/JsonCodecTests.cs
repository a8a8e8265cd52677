/*
 * Pins down the JSON text that JsonCodec writes and what it accepts when reading. The small nested
 * types serve as samples: they cover inheritance, a struct, an enum, a list and members that must
 * be left out. Tests compare exact text on writing, then read it back and compare values, down to
 * the bits for numbers. Unreadable input has to end in false or null with a logged warning, not in
 * an exception.
 */
using System.Globalization;
using Plumora.Platform.Json;
using Plumora.Platform.Logging;

namespace Plumora.Platform.Tests;

public sealed class JsonCodecTests
{
    readonly JsonCodec json = new();

    public class MoneyLike
    {
        public double value;
        public int moneyPrefix;
    }

    /// <summary>
    /// Gift is 7 rather than 2, so writing an enum member's position instead of its value would
    /// show.
    /// </summary>
    public enum Kind { Bird = 0, Egg = 1, Gift = 7 }

    /// <summary>
    /// The initial values differ from the type defaults, so a test can tell a field left alone from
    /// one set to zero, false or null.
    /// </summary>
    public class Record
    {
        public int count = 3;
        public bool on = true;
        public string name = "nest";
        public Kind kind = Kind.Egg;
        public float rate = 0.1f;
        public MoneyLike price = new() { value = 560, moneyPrefix = 0 };
        public List<int> ids = [1, 2];

        public int Property { get; set; } = 99;          // properties are not members
        public readonly int fixedValue = 5;              // nor readonly fields
        [NonSerialized] public int scratch = 6;          // nor fields marked as not kept
        int hidden = 7;                         // nor private fields

        public int Hidden => hidden;
    }

    /// <summary>
    /// The fields of the base class are written before its own: value, moneyPrefix, extra.
    /// </summary>
    public class Derived : MoneyLike
    {
        public bool extra;
    }

    public struct Point
    {
        public float x;
        public float y;
    }

    [Fact]
    public void Writes_public_fields_in_declaration_order_compactly()
    {
        Assert.Equal("{\"value\":1.5,\"moneyPrefix\":1}", json.Serialize(new MoneyLike { value = 1.5, moneyPrefix = 1 }));
        Assert.Equal(
            "{\"count\":3,\"on\":true,\"name\":\"nest\",\"kind\":1,\"rate\":0.1,\"price\":{\"value\":560,\"moneyPrefix\":0},\"ids\":[1,2]}",
            json.Serialize(new Record()));
        Assert.Equal("{\"value\":2,\"moneyPrefix\":0,\"extra\":false}", json.Serialize(new Derived { value = 2 }));
        Assert.Equal("{\"x\":1.25,\"y\":-3}", json.Serialize(new Point { x = 1.25f, y = -3 }));
    }

    [Fact]
    public void Reads_back_what_it_writes_including_structs_and_inherited_fields()
    {
        // The empty list matters because a new Record starts with [1,2]. If reading added to the
        // existing list instead of replacing it, the texts compared below would differ.
        var record = new Record { count = -4, on = false, name = "é \"q\" <&>", kind = Kind.Gift, rate = 3.3f, ids = [] };
        record.price.value = 1.2;

        Assert.True(json.TryDeserialize<Record>(json.Serialize(record), out var back));
        // Record has no equality of its own, so the two objects are compared through their JSON.
        Assert.Equal(json.Serialize(record), json.Serialize(back));
        Assert.Equal("é \"q\" <&>", back.name);

        Assert.True(json.TryDeserialize<Derived>("{\"value\":7.5,\"moneyPrefix\":2,\"extra\":true}", out var derived));
        Assert.Equal((7.5, 2, true), (derived.value, derived.moneyPrefix, derived.extra));

        Assert.True(json.TryDeserialize<Point>("{\"x\":1.5,\"y\":2}", out var point));
        Assert.Equal((1.5f, 2f), (point.x, point.y));
    }

    [Theory]
    [InlineData(0.1)]
    [InlineData(1.0 / 3.0)]
    [InlineData(559.99999999999989)]
    [InlineData(1.7976931348623157e308)]
    [InlineData(4.94e-324)]
    [InlineData(-0.0)]
    [InlineData(1e21)]
    [InlineData(123456789.12345679)]
    public void Doubles_read_back_to_the_same_bits(double value)
    {
        var text = json.Serialize(new MoneyLike { value = value });
        Assert.True(json.TryDeserialize<MoneyLike>(text, out var back));
        // Compares bits because -0.0 equals 0.0 as a number, and a lost sign would go unnoticed.
        Assert.Equal(BitConverter.DoubleToInt64Bits(value), BitConverter.DoubleToInt64Bits(back.value));
        // The shortest text that reads back exactly (0.1, not 0.10000000000000001).
        Assert.Equal("{\"value\":" + value.ToString("R", CultureInfo.InvariantCulture) + ",\"moneyPrefix\":0}", text);
    }

    [Theory]
    [InlineData(0.1f, "0.1")]
    [InlineData(1.9f, "1.9")]
    [InlineData(3.4028235e38f, "3.4028235E+38")]
    [InlineData(1e-45f, "1E-45")]
    public void Floats_are_written_in_their_own_shortest_form(float value, string expected)
    {
        // A float must not be widened to double before it is written: 0.1f would then come out as
        // 0.10000000149011612.
        var text = json.Serialize(new Point { x = value });
        Assert.Equal("{\"x\":" + expected + ",\"y\":0}", text);
        Assert.True(json.TryDeserialize<Point>(text, out var back));
        Assert.Equal(BitConverter.SingleToInt32Bits(value), BitConverter.SingleToInt32Bits(back.x));
    }

    [Fact]
    public void Reading_is_tolerant_of_unknown_and_missing_members_and_exact_about_names()
    {
        Assert.True(json.TryDeserialize<Record>("{\"count\":8,\"unknown\":{\"deep\":[1,2,{}]},\"Name\":\"other case\"}", out var record));
        Assert.Equal(8, record.count);
        Assert.Equal("nest", record.name);    // "Name" is not "name"
        Assert.True(record.on);               // missing: the field's initial value
        Assert.Equal(560, record.price.value);
        // Property and Hidden aren't in the text and keep their initial values, as a new Record is
        // built first and then filled.
        Assert.Equal(99, record.Property);
        Assert.Equal(7, record.Hidden);
    }

    /// <summary>
    /// One bad member spoils the whole object: no partly filled value comes back. Empty and null
    /// text, and the JSON word null, count as unreadable too.
    /// </summary>
    [Theory]
    [InlineData("{\"value\":1.5,")]                     // cut short
    [InlineData("{value:1.5}")]                         // not JSON
    [InlineData("{\"value\":\"1.5\"}")]                 // a string where a number belongs
    [InlineData("{\"value\":1e400}")]                   // beyond a double: no silent infinity
    [InlineData("{\"value\":-1e400}")]
    [InlineData("{\"moneyPrefix\":1.5}")]               // not an int
    [InlineData("{\"moneyPrefix\":3000000000}")]        // beyond an int
    [InlineData("{\"moneyPrefix\":null}")]
    [InlineData("[1,2]")]
    [InlineData("null")]
    [InlineData("")]
    [InlineData(null)]
    [InlineData("{\"value\":1.5}{\"value\":2}")]        // trailing data
    public void Unreadable_text_gives_false_and_no_exception(string? text)
    {
        var log = new MemoryLog();
        // Hides the field of the same name, which has no log, so that the warning can be checked.
        var json = new JsonCodec(log);
        Assert.False(json.TryDeserialize<MoneyLike>(text, out var value));
        Assert.Null(value);
        Assert.Null(json.Deserialize<MoneyLike>(text));
        // The warning names the type that was being read, which tells the reader of the log what
        // was lost.
        Assert.Contains(log.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains(nameof(MoneyLike)));
    }

    [Fact]
    public void A_float_beyond_its_range_is_unreadable()
    {
        // 1e39 fits a double but not a float, whose largest value is about 3.4e38, so the range
        // that counts is that of the field.
        Assert.False(json.TryDeserialize<Point>("{\"x\":1e39}", out _));
    }

    [Fact]
    public void Non_finite_numbers_are_written_as_named_tokens_and_read_back()
    {
        var text = json.Serialize(new[] { double.NaN, double.PositiveInfinity, double.NegativeInfinity, 1 });
        // JSON has no numbers for these, so they become strings. They are the exception to the
        // rule that a string in place of a number is refused.
        Assert.Equal("[\"NaN\",\"Infinity\",\"-Infinity\",1]", text);
        Assert.True(json.TryDeserialize<double[]>(text, out var back));
        Assert.Equal(new[] { double.NaN, double.PositiveInfinity, double.NegativeInfinity, 1 }, back);

        Assert.Equal("{\"x\":\"NaN\",\"y\":\"-Infinity\"}", json.Serialize(new Point { x = float.NaN, y = float.NegativeInfinity }));
        // The tokens are matched by exact case: "NaN" is read, "nan" is not.
        Assert.False(json.TryDeserialize<MoneyLike>("{\"value\":\"nan\"}", out _));
    }
}
