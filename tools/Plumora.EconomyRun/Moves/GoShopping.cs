using Plumora.Game.economy;

namespace Plumora.EconomyRun.Moves;

/// <summary>
/// Every few seconds of play the bot weighs what it could buy and buys the offer that pays back
/// soonest, as long as it pays back within <see cref="Longest_Payback"/>. When the best offer is
/// not affordable yet but will be within <see cref="Longest_Saving"/>, it saves for it rather
/// than buy a worse one.
/// </summary>
public sealed class GoShopping : IMove
{
    public const double Every = 15;
    public const double Longest_Payback = 7200;
    public const double Longest_Saving = 120;
    const int Most_Per_Visit = 8;

    readonly EggTimeUpgrade eggs = new();
    readonly AutoMergerUpgrade merger = new();
    readonly MinimumBreedUpgrade minimum = new();
    readonly OfflineTimeUpgrade offline = new();
    readonly ShopBird shop = new();
    double next;

    public string Name => "go shopping";

    public bool Try(Bot bot)
    {
        if (bot.Hands.PlaySeconds < next) return false;
        next = bot.Hands.PlaySeconds + Every;
        bool bought = false;
        for (int i = 0; i < Most_Per_Visit && Pick(bot) is { } offer; i++)
        {
            if (!offer.Buy(bot)) break;
            bot.Notes.Did(offer.Move);
            bought = true;
        }
        return bought;
    }

    Offer? Pick(Bot bot)
    {
        if (Keys.instance is not { } k) return null;
        var offers = new List<Offer>();
        if (eggs.Offer(k) is { } e) offers.Add(e);
        if (merger.Offer(k) is { } m) offers.Add(m);
        if (minimum.Offer(k) is { } b) offers.Add(b);
        offers.Add(offline.Offer(k));
        offers.AddRange(shop.Offers(k));
        var useful = offers.Where(o => o.Payback <= Longest_Payback && !bot.Is_Unavailable(o.Move)).OrderBy(o => o.Payback).ToList();
        if (useful.Count == 0) return null;
        double coins = bot.Coins(), income = bot.Income();
        var best = useful[0];
        if (best.Price <= coins) return best;
        if (income > 0 && (best.Price - coins) / income <= Longest_Saving) return null;
        return useful.FirstOrDefault(o => o.Price <= coins);
    }
}
