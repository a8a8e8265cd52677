using System.Numerics;
using Plumora.Engine.Core;
using Plumora.Game.birds;
using Plumora.Game.board;
using Plumora.Game.economy;
using Plumora.Testing;

namespace Plumora.Game.Tests.birds;

/// <summary>The older tests' handle on the board; every helper is the harness's own (see GameHarness.Board).</summary>
internal sealed class Play
{
    public readonly GameHarness H;

    public Play(GameHarness h) => H = h;

    /// <summary>A game past the tutorial, so eggs and hints stay out of the way unless a test wants them.</summary>
    public static Play Started(bool tutorialDone = true, Action<Keys>? setup = null)
    {
        if (tutorialDone) return new Play(GameHarness.StartPastTutorial(_ => setup?.Invoke(Keys.instance!)));
        var h = GameHarness.Start();
        setup?.Invoke(Keys.instance!);
        h.StepSeconds(0.2f);
        return new Play(h);
    }

    public Nest_Manager Floor(int number) => H.Floor(number);
    public GameObject Nest(int floor, int k) => H.Nest(floor, k);
    public Bird? BirdIn(int floor, int k) => H.BirdIn(floor, k);
    public void ClearEggs() => H.ClearEggs();
    public Bird Place(int floor, int k, int breed, Money? income = null) => H.PutBird(floor, k, breed, income);
    public void Open_Floors(int upTo) => H.OpenFloors(upTo);
    public Vector3 BirdPoint(Bird b) => Plumora.Game.play.PlayBoard.BodyOf(b);
    public void Carry(Bird b, GameObject toNest, int frames = 30) => H.Carry(b, toNest, frames);
    public List<(GameObject nest, Bird bird)> Birds() => H.Birds();
}
