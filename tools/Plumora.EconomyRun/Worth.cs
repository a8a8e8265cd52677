using Plumora.Game.birds;
using Plumora.Game.economy;
using Plumora.Game.eggs;

namespace Plumora.EconomyRun;

/// <summary>
/// The bot's rule of usefulness: every offer is valued by the income a second it adds, and the
/// bot buys by payback time (price ÷ that gain). A bird from the shop adds its own rate once its
/// parcel is opened on the breed's floor. What changes the eggs is valued by the birds the eggs
/// bring over the next <see cref="Egg_Horizon"/> seconds: eggs fall only on the bottom floor and
/// hatch into the minimum breed; on average half of them are on the board by then, and merging
/// keeps (a little more than) their income. The auto merger joins only bottom-floor pairs, and the
/// bot merges by hand as fast, so it is worth a small share of what the bottom floor earns. The
/// offline period is worth nothing: the pay for a return is 1.1 × the stored income a second ×
/// the minutes away, and 50 coins a minute at a start, whatever the period bought.
/// </summary>
public static class Worth
{
    public const double Egg_Horizon = 600;
    /// <summary>The auto merger's first purchase: a share of the bottom floor's income the hands are freed from.</summary>
    public const double Auto_Merger_Unlock_Share = 0.05;
    /// <summary>Each later, faster period.</summary>
    public const double Auto_Merger_Step_Share = 0.01;

    /// <summary>Coins a second of one bird of the breed as it hatches.</summary>
    public static double Bird_Rate(int breed) => Income_Per_Second.Of_Breed(Egg_Click.Income_Of(breed), breed).Purge();

    /// <summary>Income a second that eggs every <paramref name="interval"/> seconds of the breed bring on average over the horizon.</summary>
    public static double Egg_Stream(double interval, int breed) => interval > 0 ? Egg_Horizon / 2 / interval * Bird_Rate(breed) : 0;

    public static double Faster_Eggs(double interval, double step, int breed) => Egg_Stream(interval - step, breed) - Egg_Stream(interval, breed);

    public static double Higher_Minimum(double interval, int breed) => Egg_Stream(interval, breed + 1) - Egg_Stream(interval, breed);

    public static double Auto_Merger(bool unlocked, double bottomFloorIncome)
        => bottomFloorIncome * (unlocked ? Auto_Merger_Step_Share : Auto_Merger_Unlock_Share);

    /// <summary>What the birds on the bottom floor, the auto merger's only floor, pay a second.</summary>
    public static double Bottom_Floor_Income()
    {
        var floors = Total_Tree_Length.instance?.Trees_Length;
        if (floors is not { Length: > 0 }) return 0;
        double sum = 0;
        foreach (var bird in floors[0].GetComponentsInChildren<Bird>())
            if (bird.gameObject.activeInHierarchy) sum += Income_Per_Second.Of_Breed(bird.income, bird.id).Purge();
        return sum;
    }
}
