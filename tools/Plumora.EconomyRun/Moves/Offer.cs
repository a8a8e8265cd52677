namespace Plumora.EconomyRun.Moves;

/// <summary>
/// Something the coins could buy now: its price, the income a second it should add (the bot's own
/// estimate), the move that buys it (whose buttons may not be in the game yet) and the taps that
/// buy it (true once the store shows it bought).
/// </summary>
public sealed record Offer(string Name, string Move, double Price, double Gain_Per_Second, Func<Bot, bool> Buy)
{
    /// <summary>Seconds of the added income that pay the price back; infinite for what adds nothing.</summary>
    public double Payback => Gain_Per_Second > 0 ? Price / Gain_Per_Second : double.PositiveInfinity;
}
