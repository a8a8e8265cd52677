using Plumora.EconomyRun.Moves;
using Plumora.Game.economy;
using Plumora.Testing;

namespace Plumora.EconomyRun;

/// <summary>
/// A keen player on the real game: sits through ads, spins the wheel, takes the owls, answers
/// dialogs (by video when one is offered), takes level-ups and boosts, shops, carries birds home,
/// merges, opens gifts, hatches and taps birds, in that order of care, and takes breaks. Parcels
/// come before eggs: a sped-up egg clock would otherwise keep the hands from the birds bought. It samples the board every
/// minute of play and checks after every move what the random-play test checks, plus that coins
/// stay a real, non-negative number and that no purchase takes more than its price.
/// </summary>
public sealed class Bot
{
    /// <summary>Breed that opens the second arena.</summary>
    public const int Second_Arena_Breed = 21;
    const double Settled_Check_Every = 120;

    readonly IMove[] moves;
    readonly HashSet<string> unavailable = new();
    readonly List<Sample> samples = new();
    double nextSettledCheck = Settled_Check_Every;

    /// <param name="breakEvery">Play between breaks; <see cref="TakeBreak.Every"/> unless told.</param>
    public Bot(GameHarness h, float frameTime, TimeSpan? breakEvery = null)
    {
        Hands = new Hands(h, frameTime);
        var merges = new MergePair();
        var carries = new CarryHome();
        var gifts = new OpenGift();
        moves = [new SitThroughAd(), new TakeBreak(breakEvery ?? TakeBreak.Every), new SpinWheel(), new OwlBonus(), new ClaimByVideo(), new AnswerDialog(),
            new TakeLevelUp(), new TakeBoost(), new GoShopping(), new SwitchArena(merges, carries, gifts), carries, merges, gifts, new HatchEgg(), new TapBird()];
    }

    public Hands Hands { get; }
    public RunNotes Notes { get; } = new();
    public IReadOnlyList<Sample> Samples => samples;
    public TimeSpan Time_Away { get; private set; }
    public Dictionary<string, double> Rewards { get; } = new();
    /// <summary>The minute of play in which the second arena's breed was first reached.</summary>
    public int? Second_Arena_Minute { get; private set; }
    /// <summary>The minute of play in which the bot first went to the second tree.</summary>
    public int? Second_Tree_Visit_Minute { get; private set; }

    /// <summary>Plays until <paramref name="atLeast"/>, then on until the second arena opens or <paramref name="atMost"/>.</summary>
    public void Play(TimeSpan atLeast, TimeSpan atMost)
    {
        while (true)
        {
            double t = Hands.PlaySeconds;
            if (t >= atMost.TotalSeconds) break;
            if (t >= atLeast.TotalSeconds && Second_Arena_Minute != null) break;
            bool moved = false;
            foreach (var move in moves)
                if (move.Try(this)) { moved = true; break; }
            if (!moved) Hands.Frames(1);
            Check();
        }
        Take_Samples();
    }

    void Check()
    {
        BoardInvariants.Check(Hands.H, settled: false);
        double coins = Coins();
        if (!(coins >= 0) || double.IsInfinity(coins)) throw new BrokenInvariantException($"the coin total reads {coins}");
        Take_Samples();
        if (Hands.PlaySeconds < nextSettledCheck) return;
        nextSettledCheck = Hands.PlaySeconds + Settled_Check_Every;
        // Hands off for a moment, as the random-play test does, then until no merge is in flight.
        Hands.Wait(1.5f);
        for (int i = 0; i < 60 && Merging(); i++) Hands.Wait(0.05f);
        BoardInvariants.Check(Hands.H, settled: true);
    }

    static bool Merging() => Save_Values.instance?.Nests.Any(n => n.tag == "Un") == true;

    void Take_Samples()
    {
        int minute = (int)(Hands.PlaySeconds / 60);
        if (Highest() >= Second_Arena_Breed) Second_Arena_Minute ??= minute;
        while (samples.Count <= minute)
            samples.Add(new Sample(samples.Count, Coins(), Highest(), Income(), Level(), Hands.WatchSeconds));
    }

    // ---- what the bot reads from the store ----

    public double Coins() => Save_Values.instance?.Get_Total_Money().Purge() ?? 0;
    public double Income() => Keys.instance?.Get_Per_Sec_Income().Purge() ?? 0;
    public double Level() => Keys.instance?.Get_Level().Purge() ?? 0;
    public int Highest() => Keys.instance?.Get_Current_Hightest_Creature() ?? 0;

    // ---- what the moves tell the bot ----

    /// <summary>A move's button is not in the game: noted once, and the move is not tried again.</summary>
    public void Unavailable(string move, string why)
    {
        unavailable.Add(move);
        Notes.Skipped(move, why);
    }

    public bool Is_Unavailable(string move) => unavailable.Contains(move);

    public void Paid(string move, double amount) => Rewards[move] = Rewards.GetValueOrDefault(move) + amount;

    public void Away(TimeSpan span) => Time_Away += span;

    public void Arrived_On_Tree(int tree)
    {
        if (tree == 2) Second_Tree_Visit_Minute ??= (int)(Hands.PlaySeconds / 60);
    }

    /// <summary>
    /// Presses a buy button and tells whether it bought (<paramref name="bought"/>; by default the
    /// stored price changed). A purchase must not take more than its price less the one coin back.
    /// </summary>
    public bool Charged(string move, Func<double> price, Action press, Func<bool>? bought = null)
    {
        double before = price(), coins = Coins();
        press();
        Hands.Frames(2);
        if (!(bought?.Invoke() ?? price() != before))
        {
            Notes.Did(move + ": tapped, nothing bought");
            return false;
        }
        double floor = coins - before + 1;
        if (Coins() < floor - Math.Max(1e-9 * coins, 1e-6))
            throw new BrokenInvariantException($"{move} at {before} took the total from {coins} to {Coins()}, below {floor}");
        return true;
    }
}
