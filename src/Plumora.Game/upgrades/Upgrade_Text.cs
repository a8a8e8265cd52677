using System.Globalization;

namespace Plumora.Game.upgrades;

/// <summary>How the upgrade panels write a time: two decimals, halves to even, shortest form (2.8s, 7.75h).</summary>
public static class Upgrade_Text
{
    public static string Seconds(float seconds) => Short(seconds) + "s";

    public static string Hours(double hours) => Short(hours) + "h";

    /// <summary>
    /// A time as the panel shows it. The limits are tested on it too: 5 s less ten steps of 0.2 s
    /// is a hair above 3 in single precision, and a row reading "3s" must be at its 3 s limit.
    /// </summary>
    public static double Shown(float v) => Math.Round((double)v, 2, MidpointRounding.ToEven);

    static string Short(double v) => Math.Round(v, 2, MidpointRounding.ToEven).ToString("0.##", CultureInfo.InvariantCulture);
}
