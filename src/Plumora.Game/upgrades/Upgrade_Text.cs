using System.Globalization;

namespace Plumora.Game.upgrades;

/// <summary>How the upgrade panels write a time: two decimals, halves to even, shortest form (2.8s, 7.75h).</summary>
public static class Upgrade_Text
{
    public static string Seconds(float seconds) => Short(seconds) + "s";

    public static string Hours(double hours) => Short(hours) + "h";

    static string Short(double v) => Math.Round(v, 2, MidpointRounding.ToEven).ToString("0.##", CultureInfo.InvariantCulture);
}
