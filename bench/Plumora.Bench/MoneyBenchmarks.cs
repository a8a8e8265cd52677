using System.Globalization;
using System.Numerics;
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Configs;
using Plumora.Game.economy;

namespace Plumora.Bench;

/// <summary>
/// Money against BigInteger holding the same amounts, spread from 10^0 to about 10^171 (prefixes EMPTY to zzz).
/// Each method runs <see cref="Count"/> operations and reports the cost of one; the BigInteger method of each
/// category is the baseline its Money counterpart is measured against.
/// </summary>
[MemoryDiagnoser]
[CategoriesColumn]
[GroupBenchmarksBy(BenchmarkLogicalGroupRule.ByCategory)]
public class MoneyBenchmarks
{
    const int Count = 1024;

    // Larger first, so subtraction never fails.
    readonly Money[] larger = new Money[Count];
    readonly Money[] smaller = new Money[Count];
    readonly BigInteger[] largerBig = new BigInteger[Count];
    readonly BigInteger[] smallerBig = new BigInteger[Count];

    // The subtrahend as generated; subtraction rescales it in place, so it is put back before every call.
    readonly double[] smallerValue = new double[Count];
    readonly MoneyPrefix[] smallerPrefix = new MoneyPrefix[Count];

    // The same pairs in random order, so a comparison's outcome cannot be guessed.
    readonly Money[] left = new Money[Count];
    readonly Money[] right = new Money[Count];
    readonly BigInteger[] leftBig = new BigInteger[Count];
    readonly BigInteger[] rightBig = new BigInteger[Count];

    [GlobalSetup]
    public void Setup()
    {
        var random = new Random(42);
        for (int i = 0; i < Count; i++)
        {
            (Money a, BigInteger aBig) = RandomAmount(random);
            (Money b, BigInteger bBig) = RandomAmount(random);
            if (aBig < bBig)
            {
                (a, b, aBig, bBig) = (b, a, bBig, aBig);
            }
            (larger[i], smaller[i], largerBig[i], smallerBig[i]) = (a, b, aBig, bBig);
            (smallerValue[i], smallerPrefix[i]) = (b.value, b.moneyPrefix);
            bool swap = random.Next(2) == 0;
            (left[i], right[i]) = swap ? (b, a) : (a, b);
            (leftBig[i], rightBig[i]) = swap ? (bBig, aBig) : (aBig, bBig);
        }
    }

    // A mantissa with three decimals at a random prefix, and the same amount as an integer.
    static (Money, BigInteger) RandomAmount(Random random)
    {
        int thousandths = random.Next(1000, 1000000);
        int prefix = random.Next(0, (int)MoneyPrefix.zzz + 1);
        var money = new Money(thousandths / 1000.0, (MoneyPrefix)prefix);
        BigInteger big = thousandths * BigInteger.Pow(1000, prefix) / 1000;
        return (money, big);
    }

    [BenchmarkCategory("Add"), Benchmark(Baseline = true, OperationsPerInvoke = Count)]
    public BigInteger AddBigInteger()
    {
        BigInteger result = default;
        for (int i = 0; i < Count; i++)
        {
            result = largerBig[i] + smallerBig[i];
        }
        return result;
    }

    [BenchmarkCategory("Add"), Benchmark(OperationsPerInvoke = Count)]
    public Money? AddMoney()
    {
        Money? result = null;
        for (int i = 0; i < Count; i++)
        {
            result = larger[i] + smaller[i];
        }
        return result;
    }

    [BenchmarkCategory("Subtract"), Benchmark(Baseline = true, OperationsPerInvoke = Count)]
    public BigInteger SubtractBigInteger()
    {
        BigInteger result = default;
        for (int i = 0; i < Count; i++)
        {
            result = largerBig[i] - smallerBig[i];
        }
        return result;
    }

    [BenchmarkCategory("Subtract"), Benchmark(OperationsPerInvoke = Count)]
    public Money? SubtractMoney()
    {
        Money? result = null;
        for (int i = 0; i < Count; i++)
        {
            Money b = smaller[i];
            b.value = smallerValue[i];
            b.moneyPrefix = smallerPrefix[i];
            result = larger[i] - b;
        }
        return result;
    }

    // Scaling by 1.15: BigInteger has no fractional factor, so it multiplies by 115 and divides by 100.
    [BenchmarkCategory("Multiply"), Benchmark(Baseline = true, OperationsPerInvoke = Count)]
    public BigInteger MultiplyBigInteger()
    {
        BigInteger result = default;
        for (int i = 0; i < Count; i++)
        {
            result = largerBig[i] * 115 / 100;
        }
        return result;
    }

    [BenchmarkCategory("Multiply"), Benchmark(OperationsPerInvoke = Count)]
    public Money? MultiplyMoney()
    {
        Money? result = null;
        for (int i = 0; i < Count; i++)
        {
            result = larger[i] * 1.15f;
        }
        return result;
    }

    [BenchmarkCategory("Compare"), Benchmark(Baseline = true, OperationsPerInvoke = Count)]
    public int CompareBigInteger()
    {
        int greater = 0;
        for (int i = 0; i < Count; i++)
        {
            greater += leftBig[i] > rightBig[i] ? 1 : 0;
        }
        return greater;
    }

    [BenchmarkCategory("Compare"), Benchmark(OperationsPerInvoke = Count)]
    public int CompareMoney()
    {
        int greater = 0;
        for (int i = 0; i < Count; i++)
        {
            greater += left[i] > right[i] ? 1 : 0;
        }
        return greater;
    }

    [BenchmarkCategory("ToString"), Benchmark(Baseline = true, OperationsPerInvoke = Count)]
    public string ToStringBigInteger()
    {
        string text = "";
        for (int i = 0; i < Count; i++)
        {
            text = largerBig[i].ToString(CultureInfo.InvariantCulture);
        }
        return text;
    }

    [BenchmarkCategory("ToString"), Benchmark(OperationsPerInvoke = Count)]
    public string ToStringMoney()
    {
        string text = "";
        for (int i = 0; i < Count; i++)
        {
            text = larger[i].ToString();
        }
        return text;
    }
}
