using System.Numerics;
using Plumora.Engine.Core;
using Plumora.Game.birds;
using Plumora.Game.board;
using Plumora.Game.economy;
using Plumora.Game.eggs;
using Plumora.Game.play;

namespace Plumora.Testing;

/// <summary>
/// Setting up and reading the board the way tests and benchmarks need it: a game past its
/// tutorial, open floors, birds put into nests, eggs laid, birds carried with the pointer.
/// </summary>
public sealed partial class GameHarness
{
    /// <summary>A game past the tutorial, so eggs and hints stay out of the way unless a test wants them.</summary>
    /// <param name="setup">Runs before the first frames, e.g. to seed store keys.</param>
    /// <param name="now">Local time at the start; <see cref="StartTime"/> by default.</param>
    /// <param name="adClients">The ad networks the game talks to; none unless given.</param>
    /// <param name="ads">The local ad networks' preset ("fill", "none", "flaky").</param>
    public static GameHarness StartPastTutorial(Action<GameHarness>? setup = null, int seed = 7, DateTime? now = null,
        Platform.Ads.AdClients? adClients = null, string ads = Platform.Ads.Local.LocalAdPresets.FillName, Uri? webHost = null)
    {
        var h = Start(seed: seed, now: now, ads: ads, adClients: adClients, webHost: webHost);
        h.SkipTutorial();
        setup?.Invoke(h);
        h.StepSeconds(0.2f);
        return h;
    }

    /// <summary>Marks the tutorial done and its pointing hands seen.</summary>
    public void SkipTutorial()
    {
        var keys = Keys.instance!;
        var t = keys.Get_Tutorial_Properties();
        t.Finished = true;
        t.First_Time = false;
        t.show_egg_hand_animation = false;
        t.show_bird_hand_animation = false;
        keys.Set_Tutorial_Properties(t);
    }

    /// <summary>Opens floors 2 to <paramref name="upTo"/> (floor 1 is always open).</summary>
    public void OpenFloors(int upTo)
    {
        for (int i = 1; i < upTo; i++) Keys.instance!.Set_Tree_Floor_Lock_Status(1, i);
        Nest_Lock_System.instance!.Lock_Check();
    }

    public void OpenAllFloors() => OpenFloors(Keys.instance!.Total_Tree_floor);

    /// <summary>A floor by number, 1 at the bottom.</summary>
    public Nest_Manager Floor(int number) => PlayBoard.Floor(number, out var problem) ?? throw new InvalidOperationException(problem);

    /// <summary>A nest by floor (from 1) and place on the floor (from 0, bottom row first).</summary>
    public GameObject Nest(int floor, int k) => PlayBoard.Nest(floor, k, out var problem) ?? throw new InvalidOperationException(problem);

    public Bird? BirdIn(int floor, int k) => Save_Values.Find_Child(Nest(floor, k))?.GetComponent<Bird>();

    /// <summary>Puts a bird straight into a nest as hatching makes one (with hatching's income unless told).</summary>
    public Bird PutBird(int floor, int k, int breed, Money? income = null) => PlayBoard.PutBird(Nest(floor, k), floor, breed, income);

    /// <summary>Lays an egg on a nest the way the egg clock does, and lets it land.</summary>
    public void LayEgg(int floor, int k)
    {
        Egg_Manager.instance!.Generate_Egg(Nest(floor, k), floor);
        StepSeconds(1f);
    }

    /// <summary>Empties every nest of its egg, landed or falling.</summary>
    public void ClearEggs()
    {
        foreach (var nest in Save_Values.instance!.Nests)
        {
            var c = Save_Values.Find_Child(nest);
            if (c?.tag != "Egg_Parent") continue;
            // Its landing would mark the nest taken again.
            World.Tweens.Kill(c.transform);
            ObjectPool.Return(Dynamic_Egg_Creation_Handler.instance!.transform, c);
            nest.GetComponent<Nest_Info>()!.Is_Empty = true;
        }
    }

    /// <summary>Every bird on the board with the nest that holds it, in nest order.</summary>
    public List<(GameObject nest, Bird bird)> Birds() => Board.BirdsInNests().ToList();

    /// <summary>Presses a bird on its body, carries it over a few frames to above a nest, holds there and lets go.</summary>
    public void Carry(Bird b, GameObject toNest, int frames = 30)
    {
        var from = PlayBoard.BodyOf(b);
        var to = PlayBoard.DropOver(toNest);
        PressWorld(from);
        for (int i = 1; i <= frames; i++) DragWorld(Vector3.Lerp(from, to, i / (float)frames));
        DragWorld(to, 10);
        ReleaseWorld(to);
    }
}
