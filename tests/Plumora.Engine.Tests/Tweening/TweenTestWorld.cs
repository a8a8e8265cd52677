using Plumora.Engine.Core;
using Plumora.Engine.Tests.Core;

namespace Plumora.Engine.Tests.Tweening;

/// <summary>Worlds stepped in exact sixteenths of a second, so tween times land on frames.</summary>
internal static class TweenTestWorld
{
    public const float Frame = 1f / 16f;

    public static World New() => TestWorld.New();

    public static Transform Thing(this World w, string name = "thing", bool ui = false) => new GameObject(w, name, ui).transform;

    /// <summary>Runs frames for <paramref name="seconds"/> of real time (a multiple of a sixteenth).</summary>
    public static void Run(this World w, float seconds)
    {
        int frames = (int)MathF.Round(seconds / Frame);
        for (int i = 0; i < frames; i++) w.Step(Frame);
    }
}
