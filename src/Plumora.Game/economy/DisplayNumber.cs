using System.Globalization;
using System.Runtime.CompilerServices;

namespace Plumora.Game.economy;

// Formats exactly like double.ToString("0.0" or "0", CultureInfo.InvariantCulture) without parsing a
// format or looking up a culture on every coin label. Those patterns first round the double to
// 15 significant digits and then round that decimal half away from zero; negative values keep
// their sign even when they round to zero.
internal static class DisplayNumber
{
    // Past this the digits are left to the framework; normalised amounts never get near it.
    const double FastLimit = 1e13;

    [RunStatic] private static readonly long[] PowersOfTen = BuildPowersOfTen();

    public static string Format(double v, bool oneDecimal, string suffix)
    {
        double magnitude = Math.Abs(v);
        if (!(magnitude < FastLimit))
        {
            return string.Concat(v.ToString(oneDecimal ? "0.0" : "0", CultureInfo.InvariantCulture), suffix);
        }
        int decimals = oneDecimal ? 1 : 0;
        double scaled = oneDecimal ? magnitude * 10 : magnitude;
        long whole = (long)scaled;
        double pastHalf = scaled - whole - 0.5;
        // Away from the halfway point neither rounding of scaled nor the 15-digit step can flip the
        // outcome; close to it, decide on the exact binary value.
        bool up = Math.Abs(pastHalf) > 1e-12 * (scaled + 1)
            ? pastHalf > 0
            : ReachesHalf(magnitude, whole, decimals);
        return Write(up ? whole + 1 : whole, double.IsNegative(v), oneDecimal, suffix);
    }

    // Whether magnitude, rounded to 15 significant digits, is at least (whole + 0.5) / 10^decimals.
    // With q the place of the 15th digit that holds exactly when 2·10^s·magnitude ≥ (2·whole + 1)·10^(s - decimals) - 1,
    // q = 10^-s; the two sides are never equal for a double, so no tie rule is needed.
    static bool ReachesHalf(double magnitude, long whole, int decimals)
    {
        int leadExponent = whole == 0 ? -1 - decimals : CountDigits(whole) - 1 - decimals;
        int s = 14 - leadExponent;
        long bits = BitConverter.DoubleToInt64Bits(magnitude);
        int biased = (int)(bits >> 52);
        ulong mantissa = (ulong)bits & 0xF_FFFF_FFFF_FFFFUL;
        int exponent = -1074;
        if (biased != 0)
        {
            mantissa |= 1UL << 52;
            exponent = biased - 1075;
        }
        // magnitude = mantissa · 2^exponent, and exponent < 0 below FastLimit.
        UInt128 lhs = (UInt128)mantissa * (ulong)(2 * PowersOfTen[s]);
        UInt128 rhs = ((UInt128)(ulong)((2 * whole + 1) * PowersOfTen[s - decimals]) - 1) << -exponent;
        return lhs >= rhs;
    }

    static string Write(long units, bool negative, bool oneDecimal, string suffix)
    {
        int digits = CountDigits(oneDecimal ? units / 10 : units);
        int numberLength = (negative ? 1 : 0) + digits + (oneDecimal ? 2 : 0);
        return string.Create(numberLength + suffix.Length, (units, negative, oneDecimal, suffix, numberLength),
            static (span, text) =>
            {
                long rest = text.units;
                int i = text.numberLength;
                if (text.oneDecimal)
                {
                    span[--i] = (char)('0' + (int)(rest % 10));
                    rest /= 10;
                    span[--i] = '.';
                }
                do
                {
                    span[--i] = (char)('0' + (int)(rest % 10));
                    rest /= 10;
                }
                while (rest != 0);
                if (text.negative)
                {
                    span[0] = '-';
                }
                text.suffix.AsSpan().CopyTo(span[text.numberLength..]);
            });
    }

    static int CountDigits(long n)
    {
        int digits = 1;
        while (n >= 10)
        {
            n /= 10;
            digits++;
        }
        return digits;
    }

    static long[] BuildPowersOfTen()
    {
        var powers = new long[19];
        powers[0] = 1;
        for (int i = 1; i < powers.Length; i++)
        {
            powers[i] = powers[i - 1] * 10;
        }
        return powers;
    }
}
