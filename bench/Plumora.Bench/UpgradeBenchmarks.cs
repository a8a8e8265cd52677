using BenchmarkDotNet.Attributes;
using Plumora.Engine.Tweening;
using Plumora.Game.board;
using Plumora.Game.economy;
using Plumora.Game.ui;
using Plumora.Game.upgrades;

namespace Plumora.Bench;

/// <summary>
/// One upgrade purchase on the game thread with the upgrades dialog open: the payment, the new
/// price and value in the store, the row's refresh, the counter, the price buttons, analytics and
/// the buzz. The offline row is used because it has no limit; each iteration starts again from the
/// first price with a total no run of purchases can spend. Target: ≤ 0.2 ms a purchase.
/// </summary>
public class UpgradePurchaseBenchmarks : BoardBenchmark
{
    OfflineEarning_Upgrade panel = null!;

    protected override void Fill()
    {
        panel = Game.World.FindObjectOfType<OfflineEarning_Upgrade>(true)!;
        var dialog = UI_Manager.Instance!.Upgrate_Reward_Non_Bird!.GetComponent<Dialog>()!;
        dialog.Open();
    }

    [IterationSetup(Target = nameof(OnePurchase))]
    public void Rich()
    {
        Keys.instance!.Set_Offline_Earning_Buy_Value(new Money(2000));
        Save_Values.instance!.Set_Total_Money(new Money(1, (MoneyPrefix)40));
        // A frame between iterations, as a player's purchases have: finished tweens leave the list.
        Game.World.Step(1f / 60);
    }

    [Benchmark, InvocationCount(256)]
    public void OnePurchase() => panel.Buy_OfflineEarning();
}

/// <summary>
/// The full board (63 birds, 25 running tweens, as <see cref="BoardFrameBenchmarks"/>) with the
/// auto merger counting and filling its bar every frame and the upgrades dialog open. The period is
/// set out of reach, so the frames measure the countdown rather than merges that would empty the
/// board. Target: no slower than 0.2 ms a frame.
/// </summary>
public class AutoMergerBoardFrameBenchmarks : BoardBenchmark
{
    protected override void Fill()
    {
        var keys = Keys.instance!;
        keys.Set_Auto_Merger_Lock_Status(1);
        keys.Set_Auto_Merger_On_Off(1);
        keys.Set_Auto_Merger_Time(1e9f);
        UI_Manager.Instance!.Update_Auto_Merger();
        var merger = Game_Controller.instance!.Get_AutoMerger_Handler()!;
        merger.Switch_On();
        merger.Reset_Time();
        UI_Manager.Instance!.Upgrate_Reward_Non_Bird!.GetComponent<Dialog>()!.Open();

        var catalog = Birds_Breed.instance!;
        int tweens = 0;
        foreach (var go in Total_Tree_Length.instance!.Trees_Length)
        {
            var floor = go.GetComponent<Nest_Manager>()!;
            foreach (var nest in floor.Nests)
            {
                if (Save_Values.Find_Child(nest) != null) continue;
                var bird = catalog.Create_Bird(floor.Min, new Money(1), floor.Nest_Manager_Breed_id, nest.transform);
                if (tweens++ < 25) bird.transform.DOScale(1.1f, 0.4f).SetLoops(-1, LoopType.Yoyo);
            }
        }
    }

    [Benchmark]
    public void FullBoardFrameWithAutoMergerAndUpgrades() => Game.World.Step(1f / 60);
}
