using System.Globalization;
using System.Runtime.CompilerServices;

namespace Plumora.Game.economy;

/// <summary>
/// The game's currency: an amount of <c>value</c> × 1000^<c>moneyPrefix</c>, so coin totals can grow far
/// beyond 64-bit integers. Instances are shared by reference; every operation returns a new amount
/// except where it says otherwise.
/// </summary>
[Serializable]
public class Money
{
    // Field order is the stored order: {"value":1.5,"moneyPrefix":1}.
    public double value;
    public MoneyPrefix moneyPrefix;

    // After this many ×1000 or ÷1000 steps any double has settled at 0, infinity or NaN,
    // so stopping there gives the same result as running every step of an absurd prefix.
    const int StepLimit = 256;

    // 1000^i built by the same repeated multiplication as Purge. It only serves as an estimate
    // for comparisons; amounts themselves always go through the step-by-step loop.
    [RunStatic] private static readonly double[] ThousandPowers = BuildThousandPowers();

    // Both estimates stay within 2 × 102 + 1 roundings of the exact purged amounts (relative error
    // below 2.3e-14 each), so a gap wider than this cannot be a rounding artefact.
    const double CompareTolerance = 1e-13;

    [RunStatic] private static readonly string[] SuffixNames = BuildSuffixNames();

    // 1/1000 split into a double and the rounded remainder. x·ThousandthHigh + RN(x·ThousandthLow), rounded
    // once by a fused multiply-add, lands within 2^-105 (relative) of x/1000, while x/1000 is always at least
    // 2^-63 away from a rounding midpoint; so the result is bit for bit x / 1000, at half a division's latency.
    const double ThousandthHigh = 0.001;
    static readonly double ThousandthLow = Math.FusedMultiplyAdd(-1000, ThousandthHigh, 1) / 1000;

    // Below this the remainder term could lose precision to underflow, so plain division takes over.
    const double SmallestFastQuotient = 1e-270;

    public Money()
    {
    }

    public Money(double _value)
    {
        value = _value;
        UpdateToConvention(this);
    }

    public Money(double _value, MoneyPrefix _prefix)
    {
        value = _value;
        moneyPrefix = _prefix;
        UpdateToConvention(this);
    }

    /// <summary>Brings <paramref name="m"/> to 1 ≤ value &lt; 1000 in place; amounts below 1 stay at EMPTY.</summary>
    public static void UpdateToConvention(Money m)
    {
        double v = m.value;
        int prefix = (int)m.moneyPrefix;
        // Infinity would never drop below 1000; leave it as it is rather than spin.
        if (v >= 1000 && v != double.PositiveInfinity)
        {
            do
            {
                v = Math.FusedMultiplyAdd(v, ThousandthHigh, v * ThousandthLow);
                prefix++;
            }
            while (v >= 1000);
        }
        while (v > 0 && v < 1 && prefix > 0)
        {
            v *= 1000;
            prefix--;
        }
        m.value = v;
        m.moneyPrefix = (MoneyPrefix)prefix;
    }

    /// <summary>The full amount as a double, multiplying by 1000 once per prefix step.</summary>
    public static double Purge(Money m) => MultiplyByThousand(m.value, (int)m.moneyPrefix);

    public double Purge() => Purge(this);

    public static Money operator +(Money a, Money b) => new Money(Purge(a) + Purge(b));

    public static Money Add(Money a, Money b) => a + b;

    /// <summary>Adds the mantissas only; for operands known to carry no prefix.</summary>
    public static Money Simple_Add(Money a, Money b) => new Money(a.value + b.value);

    /// <summary>
    /// <paramref name="a"/> minus <paramref name="b"/> at <paramref name="a"/>'s prefix. A right operand with a
    /// lower prefix is rescaled in place to that prefix first (same amount, new representation).
    /// </summary>
    /// <exception cref="MoneySubtractionException">The right operand is larger by representation.</exception>
    public static Money operator -(Money a, Money b)
    {
        if (b.moneyPrefix < a.moneyPrefix)
        {
            long steps = (long)a.moneyPrefix - (long)b.moneyPrefix;
            b.value = DivideByThousand(b.value, (int)Math.Min(steps, StepLimit));
            b.moneyPrefix = a.moneyPrefix;
        }
        else if (!CanMinus(a, b))
        {
            throw new MoneySubtractionException(a, b);
        }
        return new Money(a.value - b.value, a.moneyPrefix);
    }

    public static Money operator *(Money a, float b) => new Money((double)b * a.value, a.moneyPrefix);

    /// <summary>Divides the mantissas; the divisor's prefix is ignored, so divisors are plain numbers like 100.</summary>
    /// <exception cref="DivideByZeroException">The divisor's value is 0.</exception>
    public static Money operator /(Money a, Money b)
    {
        if (b.value == 0)
        {
            throw new DivideByZeroException("Money cannot be divided by an amount of 0 (value " + a + ").");
        }
        return new Money(a.value / b.value, a.moneyPrefix);
    }

    public static bool operator >(Money a, Money b) => IsAbove(a, b, orEqual: false);

    public static bool operator <(Money a, Money b) => IsAbove(b, a, orEqual: false);

    public static bool Less(Money a, Money b) => IsAbove(b, a, orEqual: false);

    /// <summary>Whether the full amount of <paramref name="a"/> covers <paramref name="b"/>: the affordability test.</summary>
    public static bool GreaterorEqual(Money a, Money b) => IsAbove(a, b, orEqual: true);

    /// <summary>Whether <c>m1 - m2</c> may go ahead, judged on the representations of normalised amounts.</summary>
    public static bool CanMinus(Money m1, Money m2)
    {
        if (m1.value < 0)
        {
            return false;
        }
        if (m1.moneyPrefix < m2.moneyPrefix)
        {
            return false;
        }
        if (m1.moneyPrefix > m2.moneyPrefix)
        {
            return true;
        }
        return m1.value >= m2.value;
    }

    public void ResetMoney()
    {
        value = 0;
        moneyPrefix = MoneyPrefix.EMPTY;
    }

    /// <summary>The counter text: "532" without a prefix, otherwise one decimal and the suffix, "12.3K".</summary>
    public override string ToString() =>
        moneyPrefix == MoneyPrefix.EMPTY
            ? DisplayNumber.Format(value, oneDecimal: false, suffix: "")
            : DisplayNumber.Format(value, oneDecimal: true, SuffixOf(moneyPrefix));

    /// <summary>One decimal and the prefix's name for every prefix, EMPTY included.</summary>
    public string CoToString() => DisplayNumber.Format(value, oneDecimal: true, SuffixOf(moneyPrefix));

    public string Multiple10_ToString() => DisplayNumber.Format(value * 10, oneDecimal: true, SuffixOf(moneyPrefix));

    /// <summary>The full amount truncated toward zero, clamped to the int range (NaN gives 0).</summary>
    public int ToInt()
    {
        double full = Purge(this);
        if (double.IsNaN(full))
        {
            return 0;
        }
        if (full >= int.MaxValue)
        {
            return int.MaxValue;
        }
        if (full <= int.MinValue)
        {
            return int.MinValue;
        }
        return (int)full;
    }

    /// <summary>The full amount, computed in double and handed out as a float.</summary>
    public float ToDouble() => (float)Purge(this);

    static double MultiplyByThousand(double v, int steps)
    {
        int n = Math.Min(steps, StepLimit);
        for (int i = 0; i < n; i++)
        {
            v *= 1000;
        }
        return v;
    }

    static double DivideByThousand(double v, int steps)
    {
        for (int i = 0; i < steps; i++)
        {
            v = Math.Abs(v) >= SmallestFastQuotient
                ? Math.FusedMultiplyAdd(v, ThousandthHigh, v * ThousandthLow)
                : v / 1000;
        }
        return v;
    }

    // Purge(a) > Purge(b), or ≥ when orEqual. Running both purge loops costs a multiplication per prefix
    // step, so the table estimate decides whenever the gap is clearly wider than its rounding error.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    static bool IsAbove(Money a, Money b, bool orEqual)
    {
        double[] powers = ThousandPowers;
        int pa = (int)a.moneyPrefix;
        int pb = (int)b.moneyPrefix;
        if ((uint)pa < (uint)powers.Length && (uint)pb < (uint)powers.Length)
        {
            double x = a.value * powers[pa];
            double y = b.value * powers[pb];
            double gap = x - y;
            if (Math.Abs(gap) > CompareTolerance * (Math.Abs(x) + Math.Abs(y)))
            {
                return gap > 0;
            }
        }
        return IsAboveExactly(a, b, orEqual);
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    static bool IsAboveExactly(Money a, Money b, bool orEqual)
    {
        double fullA = Purge(a);
        double fullB = Purge(b);
        return orEqual ? fullA >= fullB : fullA > fullB;
    }

    /// <summary>The name of the suffix at <paramref name="index"/> ("K" for 1, "M" for 2 …).</summary>
    public static string SuffixName(int index) => SuffixOf((MoneyPrefix)index);

    static string SuffixOf(MoneyPrefix prefix)
    {
        int index = (int)prefix;
        return (uint)index < (uint)SuffixNames.Length
            ? SuffixNames[index]
            : index.ToString(CultureInfo.InvariantCulture);
    }

    static double[] BuildThousandPowers()
    {
        // Up to 1000^102; the next power is beyond the double range.
        var powers = new double[103];
        double p = 1;
        for (int i = 0; i < powers.Length; i++)
        {
            powers[i] = p;
            p *= 1000;
        }
        return powers;
    }

    static string[] BuildSuffixNames()
    {
        var names = new string[(int)MoneyPrefix.MAX + 1];
        for (int i = 0; i < names.Length; i++)
        {
            names[i] = ((MoneyPrefix)i).ToString();
        }
        return names;
    }
}
