/*
 * Checks the arithmetic, comparison, display and JSON form of Money, an amount held as a double
 * value and a MoneyPrefix whose number counts factors of a thousand. Operands come from the
 * constructor when normalised amounts are wanted, and from Raw when a test needs a value and
 * prefix that the constructor would rewrite. Hand-picked rows fix the edge cases, while the
 * randomised tests compare with a plain loop, with Purge or with .NET's own formatting, mostly bit
 * for bit. Their seeds are fixed, so a failure repeats. Money is mutable and subtraction writes to
 * its right operand, so tests that look at operands afterwards keep their own references to them.
 */
using System.Globalization;
using System.Text.Json;
using Plumora.Game.economy;

namespace Plumora.Game.Tests.economy;

public class MoneyTests
{
    /// <summary>
    /// System.Text.Json skips public fields by default, so the value and prefix would be missing
    /// from the JSON without this option.
    /// </summary>
    static readonly JsonSerializerOptions Json = new() { IncludeFields = true };

    // Builds an amount exactly as given, skipping normalisation.
    static Money Raw(double value, MoneyPrefix prefix) => new() { value = value, moneyPrefix = prefix };

    /// <summary>
    /// Multiplies step by step instead of using a power of 1000, because each multiplication rounds
    /// and the result is compared exactly. Large prefixes overflow to infinity, which the code
    /// under test has to match.
    /// </summary>
    static double ReferencePurge(double value, int prefix)
    {
        for (int i = 0; i < prefix; i++)
        {
            value *= 1000;
        }
        return value;
    }

    /// <summary>
    /// Scaling goes both ways: 12345 is divided once to 12.345K, and 0.5K is multiplied back to
    /// 500. Zero keeps the prefix it was given, and -5000 is not scaled at all. 999960 becomes
    /// 999.96K, which is below 1000 and stays there, so rounding to one decimal prints "1000.0K"
    /// rather than moving to the next prefix.
    /// </summary>
    [Theory]
    [InlineData(1500, MoneyPrefix.EMPTY, 1.5, MoneyPrefix.K, "1.5K")]
    [InlineData(999, MoneyPrefix.EMPTY, 999, MoneyPrefix.EMPTY, "999")]
    [InlineData(532.4, MoneyPrefix.EMPTY, 532.4, MoneyPrefix.EMPTY, "532")]
    [InlineData(0.4, MoneyPrefix.EMPTY, 0.4, MoneyPrefix.EMPTY, "0")]
    [InlineData(12345, MoneyPrefix.EMPTY, 12.345, MoneyPrefix.K, "12.3K")]
    [InlineData(999960, MoneyPrefix.EMPTY, 999.96, MoneyPrefix.K, "1000.0K")]
    [InlineData(4.2e18, MoneyPrefix.EMPTY, 4.2, MoneyPrefix.aa, "4.2aa")]
    [InlineData(7e96, MoneyPrefix.EMPTY, 7, MoneyPrefix.aaa, "7.0aaa")]
    [InlineData(0.5, MoneyPrefix.K, 500, MoneyPrefix.EMPTY, "500")]
    [InlineData(0.002, MoneyPrefix.M, 2, MoneyPrefix.K, "2.0K")]
    [InlineData(0, MoneyPrefix.K, 0, MoneyPrefix.K, "0.0K")]
    [InlineData(-5000, MoneyPrefix.EMPTY, -5000, MoneyPrefix.EMPTY, "-5000")]
    public void Constructor_normalises_and_prints(double value, MoneyPrefix prefix, double expectedValue,
        MoneyPrefix expectedPrefix, string text)
    {
        var m = new Money(value, prefix);

        Assert.Equal(expectedValue, m.value, 1e-9);
        Assert.Equal(expectedPrefix, m.moneyPrefix);
        Assert.Equal(text, m.ToString());
    }

    [Fact]
    public void Normalising_is_idempotent_and_infinity_does_not_hang()
    {
        var m = new Money(123456789);
        (double v, MoneyPrefix p) = (m.value, m.moneyPrefix);
        Money.UpdateToConvention(m);
        Assert.Equal((v, p), (m.value, m.moneyPrefix));

        // Infinity divided by 1000 is still infinity, so a loop that divides until the value drops
        // below 1000 would never end. The amount has to come back unchanged with no prefix.
        var infinite = new Money(double.PositiveInfinity);
        Assert.Equal(MoneyPrefix.EMPTY, infinite.moneyPrefix);
        Assert.True(double.IsPositiveInfinity(infinite.value));
    }

    [Fact]
    public void Normalising_and_rescaling_divide_by_a_thousand_once_per_step()
    {
        var random = new Random(9);
        for (int i = 0; i < 20000; i++)
        {
            // A factor from 1 up to 2 times a power of two spreads the values over nearly the
            // whole range of double while keeping them finite. The largest need 102 divisions, far
            // past MAX at 58, which is why prefixes are compared as numbers.
            double value = (1 + random.NextDouble()) * Math.Pow(2, random.Next(-1000, 1024));

            double expected = value;
            int prefix = 0;
            while (expected >= 1000)
            {
                expected /= 1000;
                prefix++;
            }
            var normalised = new Money(value);
            // Exact equality is intended: one division by a large power of 1000 could differ in
            // the last bits from dividing once per step.
            Assert.Equal((expected, prefix), (normalised.value, (int)normalised.moneyPrefix));

            int steps = random.Next(1, 300);
            double rescaled = value;
            for (int s = 0; s < steps; s++)
            {
                rescaled /= 1000;
            }
            var b = Raw(value, MoneyPrefix.EMPTY);
            // The difference is thrown away; only the rescaling of b matters. b may be a far
            // larger amount than the left side, yet the subtraction must not throw, since the left
            // prefix is higher. With up to 299 steps the value can shrink to zero, in the loop and
            // in Money alike.
            _ = Raw(1, (MoneyPrefix)steps) - b;
            Assert.Equal((rescaled, steps), (b.value, (int)b.moneyPrefix));
        }
    }

    /// <summary>
    /// Each read of this property builds new Money objects, which matters because subtraction
    /// changes its right operand. In the second row 300 becomes 0.0003M, and 5 - 0.0003 = 4.9997.
    /// In the last row the 1 shrinks to 1e-18, too small to alter 3 in a double.
    /// </summary>
    public static TheoryData<Money, Money, double, MoneyPrefix, string> Subtractions => new()
    {
        { new Money(1.5, MoneyPrefix.K), new Money(1.0, MoneyPrefix.K), 500, MoneyPrefix.EMPTY, "500" },
        { new Money(5, MoneyPrefix.M), new Money(300), 4.9997, MoneyPrefix.M, "5.0M" },
        { new Money(2, MoneyPrefix.K), new Money(2, MoneyPrefix.K), 0, MoneyPrefix.K, "0.0K" },
        { new Money(3, MoneyPrefix.aa), new Money(1, MoneyPrefix.EMPTY), 3, MoneyPrefix.aa, "3.0aa" },
    };

    [Theory]
    [MemberData(nameof(Subtractions))]
    public void Subtraction_works_at_the_left_prefix(Money a, Money b, double value, MoneyPrefix prefix, string text)
    {
        // Has to be read before the subtraction, which overwrites b's value and prefix.
        double amountOfB = Money.Purge(b);

        Money result = a - b;

        Assert.Equal(value, result.value, 1e-9);
        Assert.Equal(prefix, result.moneyPrefix);
        Assert.Equal(text, result.ToString());
        // A lower right operand is rescaled in place to the left prefix; its amount stays the same.
        Assert.Equal(a.moneyPrefix, b.moneyPrefix);
        // The tolerance is relative to the amount, because dividing down and multiplying back up
        // can each round.
        Assert.Equal(amountOfB, Money.Purge(b), amountOfB * 1e-12);
    }

    [Fact]
    public void Subtraction_rescales_the_right_operand_in_place()
    {
        var b = new Money(300);

        _ = new Money(5, MoneyPrefix.M) - b;

        Assert.Equal(0.0003, b.value, 1e-15);
        Assert.Equal(MoneyPrefix.M, b.moneyPrefix);
    }

    [Theory]
    [InlineData(300, MoneyPrefix.EMPTY, 2, MoneyPrefix.K, " Cannot minus from lower Value. First Value is : 300  Second Value is : 2.0K")]
    [InlineData(1, MoneyPrefix.K, 2, MoneyPrefix.K, " Cannot minus from lower Value. First Value is : 1.0K  Second Value is : 2.0K")]
    public void Subtracting_a_larger_amount_fails_and_changes_nothing(double av, MoneyPrefix ap, double bv,
        MoneyPrefix bp, string message)
    {
        var a = new Money(av, ap);
        var b = new Money(bv, bp);

        // Refusal has to come before any rescaling, or b would be left altered by a subtraction
        // that never happened. The first row fails on its lower prefix, the second on its lower
        // value at the same prefix.
        var error = Assert.Throws<MoneySubtractionException>(() => a - b);

        Assert.Equal(message, error.Message);
        Assert.IsAssignableFrom<InvalidOperationException>(error);
        Assert.Equal((av, ap, bv, bp), (a.value, a.moneyPrefix, b.value, b.moneyPrefix));
    }

    /// <summary>
    /// A higher prefix is not enough by itself: -1K cannot cover 1. At equal prefixes the values
    /// decide, and equal amounts pass because zero may be left over.
    /// </summary>
    [Theory]
    [InlineData(-1, MoneyPrefix.K, 1, MoneyPrefix.EMPTY, false)]
    [InlineData(1, MoneyPrefix.K, 2, MoneyPrefix.M, false)]
    [InlineData(1, MoneyPrefix.M, 999, MoneyPrefix.K, true)]
    [InlineData(2, MoneyPrefix.K, 2, MoneyPrefix.K, true)]
    [InlineData(1.9, MoneyPrefix.K, 2, MoneyPrefix.K, false)]
    public void CanMinus_judges_representations(double av, MoneyPrefix ap, double bv, MoneyPrefix bp, bool expected)
    {
        Assert.Equal(expected, Money.CanMinus(Raw(av, ap), Raw(bv, bp)));
    }

    /// <summary>
    /// Rows hold functions so that the operation runs inside the test on fresh operands. Simple_Add
    /// adds the bare values and ignores the prefixes, so 1.5K and 600 give 601.5 without a prefix,
    /// shown as "602"; its result is still normalised, as 700 + 600 = 1.3K shows.
    /// </summary>
    public static TheoryData<Func<Money>, double, MoneyPrefix, string> Operations => new()
    {
        { () => new Money(5, MoneyPrefix.K) * 0.5f, 2.5, MoneyPrefix.K, "2.5K" },
        { () => new Money(1, MoneyPrefix.K) * 0.25f, 250, MoneyPrefix.EMPTY, "250" },
        { () => new Money(800) * 1.5f, 1.2, MoneyPrefix.K, "1.2K" },
        { () => new Money(3, MoneyPrefix.M) / new Money(100), 30, MoneyPrefix.K, "30.0K" },
        { () => new Money(1.5, MoneyPrefix.K) + new Money(600), 2.1, MoneyPrefix.K, "2.1K" },
        { () => Money.Add(new Money(1.5, MoneyPrefix.K), new Money(600)), 2.1, MoneyPrefix.K, "2.1K" },
        { () => new Money(999, MoneyPrefix.Q) + new Money(2, MoneyPrefix.Q), 1.001, MoneyPrefix.aa, "1.0aa" },
        { () => Money.Simple_Add(new Money(1.5, MoneyPrefix.K), new Money(600)), 601.5, MoneyPrefix.EMPTY, "602" },
        { () => Money.Simple_Add(new Money(700), new Money(600)), 1.3, MoneyPrefix.K, "1.3K" },
    };

    [Theory]
    [MemberData(nameof(Operations))]
    public void Arithmetic_gives_normalised_results(Func<Money> operation, double value, MoneyPrefix prefix, string text)
    {
        Money result = operation();

        Assert.Equal(value, result.value, 1e-9);
        Assert.Equal(prefix, result.moneyPrefix);
        Assert.Equal(text, result.ToString());
    }

    [Fact]
    public void Operations_leave_their_operands_alone_and_reject_a_zero_divisor()
    {
        var a = new Money(1.5, MoneyPrefix.K);
        var b = new Money(600);

        _ = a + b;
        _ = a * 2f;
        _ = a / b;

        Assert.Equal((1.5, MoneyPrefix.K, 600.0, MoneyPrefix.EMPTY), (a.value, a.moneyPrefix, b.value, b.moneyPrefix));
        // Plain double division would return infinity or NaN here, so the exception depends on an
        // explicit check in the operator.
        Assert.Throws<DivideByZeroException>(() => a / new Money());
    }

    /// <summary>
    /// The prefix alone must not decide: -1aa is less than 0, and zero at MAX equals zero without a
    /// prefix. NaN makes every comparison false, including GreaterorEqual, so that method cannot be
    /// written as the negation of less-than.
    /// </summary>
    [Theory]
    [InlineData(1, MoneyPrefix.K, 1000, MoneyPrefix.EMPTY, false, false, true)]
    [InlineData(1, MoneyPrefix.K, 999.99, MoneyPrefix.EMPTY, true, false, true)]
    [InlineData(999, MoneyPrefix.K, 1, MoneyPrefix.M, false, true, false)]
    [InlineData(1.5, MoneyPrefix.K, 1500, MoneyPrefix.EMPTY, false, false, true)]
    [InlineData(-1, MoneyPrefix.aa, 0, MoneyPrefix.EMPTY, false, true, false)]
    [InlineData(0, MoneyPrefix.MAX, 0, MoneyPrefix.EMPTY, false, false, true)]
    [InlineData(double.NaN, MoneyPrefix.K, 1, MoneyPrefix.EMPTY, false, false, false)]
    public void Comparisons_use_full_amounts(double av, MoneyPrefix ap, double bv, MoneyPrefix bp,
        bool greater, bool less, bool greaterOrEqual)
    {
        Money a = Raw(av, ap), b = Raw(bv, bp);

        Assert.Equal(greater, a > b);
        Assert.Equal(less, a < b);
        Assert.Equal(less, Money.Less(a, b));
        Assert.Equal(greaterOrEqual, Money.GreaterorEqual(a, b));
    }

    [Fact]
    public void Comparisons_agree_with_purged_amounts_even_for_near_ties()
    {
        var random = new Random(11);
        for (int i = 0; i < 20000; i++)
        {
            // Prefixes up to 109 let Purge overflow to infinity, where two different positive
            // amounts count as equal. In the first case below, a prefix of 0 also yields -1, a
            // number outside the named prefixes, and the operators must still agree with Purge.
            var a = Raw(random.NextDouble() * 1000, (MoneyPrefix)random.Next(0, 110));
            var b = (i % 4) switch
            {
                // The same amount one prefix lower, and neighbours a few bits apart.
                0 => Raw(a.value * 1000, a.moneyPrefix - 1),
                1 => Raw(Math.BitIncrement(a.value), a.moneyPrefix),
                2 => Raw(Math.BitDecrement(a.value) * (random.Next(2) == 0 ? 1 : -1), a.moneyPrefix),
                _ => Raw(random.NextDouble() * 1000, (MoneyPrefix)random.Next(0, 110)),
            };
            double fullA = Money.Purge(a), fullB = Money.Purge(b);

            Assert.Equal(fullA > fullB, a > b);
            Assert.Equal(fullA < fullB, a < b);
            Assert.Equal(fullA >= fullB, Money.GreaterorEqual(a, b));
        }
    }

    [Fact]
    public void Purge_multiplies_by_a_thousand_once_per_step()
    {
        Assert.Equal(1500, new Money(1.5, MoneyPrefix.K).Purge());
        var random = new Random(5);
        for (int i = 0; i < 5000; i++)
        {
            double value = random.NextDouble() * 1000;
            int prefix = random.Next(0, 120);
            // Prefixes up to 119 go past the range of double, so this also requires overflow to
            // end in infinity as the reference loop does.
            Assert.Equal(ReferencePurge(value, prefix), Money.Purge(Raw(value, (MoneyPrefix)prefix)));
        }
    }

    [Theory]
    [InlineData(3, MoneyPrefix.B, int.MaxValue, 3e9f)]
    [InlineData(2.9, MoneyPrefix.EMPTY, 2, 2.9f)]
    [InlineData(-2.9, MoneyPrefix.EMPTY, -2, -2.9f)]
    [InlineData(-3, MoneyPrefix.B, int.MinValue, -3e9f)]
    [InlineData(1.5, MoneyPrefix.K, 1500, 1500f)]
    public void ToInt_saturates_and_ToDouble_gives_a_float(double value, MoneyPrefix prefix, int asInt, float asFloat)
    {
        var m = Raw(value, prefix);

        Assert.Equal(asInt, m.ToInt());
        Assert.Equal(asFloat, m.ToDouble());
    }

    /// <summary>
    /// ToString drops decimals and prefix only for EMPTY, while CoToString keeps both.
    /// Multiple10_ToString multiplies the value by ten without moving to another prefix, so 999.95M
    /// reads "9999.5M". A number with no named prefix is printed as digits right after the value:
    /// 1.5 and 60 give "1.560".
    /// </summary>
    [Theory]
    [InlineData(532.4, MoneyPrefix.EMPTY, "532", "532.4EMPTY", "5324.0EMPTY")]
    [InlineData(0.25, MoneyPrefix.K, "0.3K", "0.3K", "2.5K")]
    [InlineData(999.95, MoneyPrefix.M, "1000.0M", "1000.0M", "9999.5M")]
    [InlineData(1.5, MoneyPrefix.MAX, "1.5MAX", "1.5MAX", "15.0MAX")]
    [InlineData(1.5, (MoneyPrefix)60, "1.560", "1.560", "15.060")]
    [InlineData(-0.04, MoneyPrefix.K, "-0.0K", "-0.0K", "-0.4K")]
    public void Display_forms(double value, MoneyPrefix prefix, string text, string coText, string times10Text)
    {
        var m = Raw(value, prefix);

        Assert.Equal(text, m.ToString());
        Assert.Equal(coText, m.CoToString());
        Assert.Equal(times10Text, m.Multiple10_ToString());
    }

    [Fact]
    public void Display_rounds_exactly_like_the_framework_patterns()
    {
        var invariant = CultureInfo.InvariantCulture;
        var random = new Random(3);
        var values = new List<double> { 0, -0.0, 0.05, 0.35, 1.15, 2.675, 999.95, 999.9499999999999, 1e13 - 0.5, 1e13 };
        for (int i = 0; i < 40000; i++)
        {
            double magnitude = Math.Pow(10, random.Next(-3, 14));
            values.Add(random.NextDouble() * magnitude * (random.Next(4) == 0 ? -1 : 1));
            // Halfway points of both patterns (n.5 and n.n5) and their neighbouring doubles.
            long n = random.NextInt64(0, (long)Math.Pow(10, random.Next(1, 13)));
            // For n = 7 these are 7.5, halfway for the whole-number pattern, and 15 / 20 = 0.75,
            // halfway for the one-decimal pattern. A shortcut that scales and rounds is most
            // likely to go wrong one bit either side of such points.
            foreach (double half in new[] { n + 0.5, (2 * n + 1) / 20.0 })
            {
                values.Add(half);
                values.Add(Math.BitIncrement(half));
                values.Add(Math.BitDecrement(half));
            }
        }

        foreach (double v in values)
        {
            // Raw keeps v as it is; the constructor would rescale anything from 1000 up and the
            // texts would no longer be comparable.
            Assert.Equal(v.ToString("0", invariant), Raw(v, MoneyPrefix.EMPTY).ToString());
            Assert.Equal(v.ToString("0.0", invariant) + "aa", Raw(v, MoneyPrefix.aa).ToString());
        }
    }

    [Fact]
    public void ResetMoney_clears_in_place()
    {
        var m = new Money(4, MoneyPrefix.T);

        // Clears the same object, so whoever else holds this reference sees zero too.
        m.ResetMoney();

        Assert.Equal((0.0, MoneyPrefix.EMPTY), (m.value, m.moneyPrefix));
    }

    [Fact]
    public void Json_form_is_value_then_prefix_number_and_reads_back_as_stored()
    {
        Assert.Equal("""{"value":1.5,"moneyPrefix":1}""", JsonSerializer.Serialize(new Money(1500), Json));

        // Reading does not normalise: 2000 stays 2000 at prefix 58, although the constructor would
        // divide a value that large.
        var read = JsonSerializer.Deserialize<Money>("""{"value":2000,"moneyPrefix":58}""", Json)!;

        Assert.Equal((2000.0, MoneyPrefix.MAX), (read.value, read.moneyPrefix));
    }

    /// <summary>
    /// The JSON form stores the prefix as its number, so moving or inserting a member would change
    /// what stored amounts mean. The count of 59 matches indices 0 to 58 and fails when a member is
    /// added or removed.
    /// </summary>
    [Theory]
    [InlineData(MoneyPrefix.EMPTY, 0)]
    [InlineData(MoneyPrefix.Q, 5)]
    [InlineData(MoneyPrefix.aa, 6)]
    [InlineData(MoneyPrefix.zz, 31)]
    [InlineData(MoneyPrefix.aaa, 32)]
    [InlineData(MoneyPrefix.zzz, 57)]
    [InlineData(MoneyPrefix.MAX, 58)]
    public void Prefix_indices_are_powers_of_a_thousand(MoneyPrefix prefix, int index)
    {
        Assert.Equal(index, (int)prefix);
        Assert.Equal(59, Enum.GetValues<MoneyPrefix>().Length);
    }
}
