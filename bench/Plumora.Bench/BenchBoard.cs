using Plumora.Game.board;
using Plumora.Game.economy;
using Plumora.Testing;

namespace Plumora.Bench;

/// <summary>The real game past its tutorial with every floor open, for the board benchmarks.</summary>
internal static class BenchBoard
{
    public static GameHarness OpenGame()
    {
        var game = GameHarness.Start();
        var keys = Keys.instance!;
        var tutorial = keys.Get_Tutorial_Properties();
        tutorial.Finished = true;
        tutorial.First_Time = false;
        keys.Set_Tutorial_Properties(tutorial);
        for (int i = 1; i < keys.Total_Tree_floor; i++) keys.Set_Tree_Floor_Lock_Status(1, i);
        Nest_Lock_System.instance!.Lock_Check();
        game.StepSeconds(1f);
        return game;
    }
}
