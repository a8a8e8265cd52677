using BenchmarkDotNet.Attributes;
using Plumora.Engine.Core;
using Plumora.Engine.Tweening;
using Plumora.Game.board;
using Plumora.Game.economy;
using Plumora.Game.ui;
using Plumora.Game.upgrades;

namespace Plumora.Bench;

/// <summary>
/// One bird shop purchase on the game thread with the shop open on a list of nine breeds: the
/// payment, the count and the new price in the store, the parcel's drop into a free nest of the
/// first floor, the row's texts, the counter, every buy button's colour, analytics and the buzz.
/// Each iteration empties the floor of its parcels and starts again from the first price with a
/// total no run of purchases can spend. Target: ≤ 0.2 ms a purchase.
/// </summary>
public class BirdShopPurchaseBenchmarks : BoardBenchmark
{
    // At most the free nests of the first floor: each purchase takes one.
    const int PurchasesPerIteration = 8;

    Bird_Purchase buy = null!;
    Nest_Manager floor = null!;

    protected override void Fill()
    {
        Keys.instance!.Set_Current_Hightest_Creature(12);
        UI_Manager.Instance!.Upgrate_Reward_Bird!.GetComponent<Dialog>()!.Open();
        Game.Step(2);
        var list = UI_Manager.Instance.Birds_Upgrades_Scroll_Bar_Parent!.transform;
        buy = list.GetChild(0).GetChild(0).GetChild(2).gameObject.GetComponent<Bird_Purchase>()
            ?? throw new InvalidOperationException("The first shop row has no buy button.");
        floor = Total_Tree_Length.instance!.Trees_Length[Creature_Upgrade_Manager.instance!.Portion_Finder(1)].GetComponent<Nest_Manager>()!;
        Empty_Floor();
        Game.Step();
        int free = floor.Nests.Count(Creature_Gift_Manager.Gift_Fits);
        if (free < PurchasesPerIteration)
            throw new InvalidOperationException($"The first floor has {free} free nests, fewer than the {PurchasesPerIteration} purchases of an iteration.");
    }

    [IterationSetup(Target = nameof(OnePurchase))]
    public void Rich()
    {
        Empty_Floor();
        Keys.instance!.Set_Bird_Purchase_Buy_Value(0, new Money(560));
        Save_Values.instance!.Set_Total_Money(new Money(1, (MoneyPrefix)40));
        // The frame between purchases removes the parcels and lets the tweens settle.
        Game.World.Step(1f / 60);
    }

    [Benchmark, InvocationCount(PurchasesPerIteration, 1)]
    public void OnePurchase() => buy.Purchase();

    // Every egg, bird and parcel leaves the floor, so each purchase finds a free nest.
    void Empty_Floor()
    {
        foreach (var nest in floor.Nests)
        {
            if (Save_Values.Find_Child(nest) is { } content)
            {
                Game.World.Tweens.Kill(content.transform);
                foreach (var child in content.GetComponentsInChildren<Transform>(true)) Game.World.Tweens.Kill(child);
                GameObject.Destroy(content);
            }
            nest.GetComponent<Nest_Info>()!.Is_Empty = true;
        }
    }
}
