using Plumora.Game.eggs;

namespace Plumora.Game.Tests.birds;

internal static class Eggs
{
    /// <summary>Lays an egg on a nest the way the egg clock does, and lets it land.</summary>
    public static void Put_Egg(Play p, int floor, int k)
    {
        Egg_Manager.instance!.Generate_Egg(p.Nest(floor, k), floor);
        p.H.StepSeconds(1f);
    }
}
