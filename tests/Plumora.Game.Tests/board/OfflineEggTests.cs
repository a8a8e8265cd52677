using System.Globalization;
using Plumora.Game.progression;
using Plumora.Platform.Time;
using Plumora.Testing;
using static Plumora.Game.Tests.board.Board;

namespace Plumora.Game.Tests.board;

public class OfflineEggTests
{
    /// <summary>Names the free nests in turn, so no two picks of one call land on the same nest by chance.</summary>
    sealed class InTurn : Random
    {
        int next;
        public override int Next(int maxValue) => next++ % maxValue;
    }

    [Theory]
    [InlineData(5, 0)] // under two intervals: nothing
    [InlineData(6, 1)]
    [InlineData(10, 2)]
    [InlineData(100, 6)] // more eggs due than nests: the floor fills, no more
    public void Eggs_for_the_time_away_land_one_second_after_the_board_asks_for_them(int awaySeconds, int eggs)
    {
        using var h = GameHarness.Start();
        h.Step();
        FinishTutorial();
        K.Set_Egg_Creation_Time(3);
        var free = Enumerable.Range(0, 9).Where(k => Content(Nest(1, k)) == null).ToList();
        PutBird(1, 1, free[0]);
        PutBird(1, 1, free[1]); // six free nests left
        h.World.Random = new InTurn();
        h.Prefs.SetString(OfflineTimeManager.ShutdownKey,
            (h.Clock.LocalNow() - TimeSpan.FromSeconds(awaySeconds)).Ticks.ToString(CultureInfo.InvariantCulture));

        Floor(1).Off_Line_Egg_Appearning();
        h.StepSeconds(0.9f);
        Assert.Equal(1, EggsOn(1));
        h.StepSeconds(0.2f);
        Assert.Equal(1 + eggs, EggsOn(1));
        Assert.Contains(h.Log.Entries, e => e.Message == "delay");
    }

    [Fact]
    public void Going_to_the_background_stores_the_local_time_in_ticks()
    {
        using var h = GameHarness.Start();
        h.Step();
        h.GoToBackground();
        Assert.Equal(h.Clock.LocalNow().Ticks.ToString(CultureInfo.InvariantCulture), h.Prefs.GetString(OfflineTimeManager.ShutdownKey));
        h.MoveClock(TimeSpan.FromSeconds(42));
        Assert.Equal(42, OfflineTimeManager.instance!.Get_Minutes().TotalSeconds, 3);
    }
}
