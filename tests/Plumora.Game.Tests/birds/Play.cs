using System.Numerics;
using Plumora.Engine.Core;
using Plumora.Game.birds;
using Plumora.Game.board;
using Plumora.Game.economy;
using Plumora.Testing;

namespace Plumora.Game.Tests.birds;

/// <summary>Playing the board in tests: nests by floor and position, birds placed directly, drags from nest to nest.</summary>
internal sealed class Play
{
    public readonly GameHarness H;

    public Play(GameHarness h) => H = h;

    /// <summary>A game past the tutorial, so eggs and hints stay out of the way unless a test wants them.</summary>
    public static Play Started(bool tutorialDone = true, Action<Keys>? setup = null)
    {
        var h = GameHarness.Start();
        var p = new Play(h);
        if (tutorialDone)
        {
            var k = Keys.instance!;
            var t = k.Get_Tutorial_Properties();
            t.Finished = true;
            t.First_Time = false;
            t.show_egg_hand_animation = false;
            t.show_bird_hand_animation = false;
            k.Set_Tutorial_Properties(t);
        }
        setup?.Invoke(Keys.instance!);
        h.StepSeconds(0.2f);
        return p;
    }

    public Nest_Manager Floor(int number) => Total_Tree_Length.instance!.Trees_Length[number - 1].GetComponent<Nest_Manager>()!;
    public GameObject Nest(int floor, int k) => Floor(floor).Nests[k];
    public Bird? BirdIn(int floor, int k) => Save_Values.Find_Child(Nest(floor, k))?.GetComponent<Bird>();

    /// <summary>Empties a nest of its egg, if an egg landed there.</summary>
    public void ClearEggs()
    {
        foreach (var nest in Save_Values.instance!.Nests)
        {
            var c = Save_Values.Find_Child(nest);
            if (c?.tag != "Egg_Parent") continue;
            // Its landing would mark the nest taken again.
            H.World.Tweens.Kill(c.transform);
            ObjectPool.Return(Dynamic_Egg_Creation_Handler.instance!.transform, c);
            nest.GetComponent<Nest_Info>()!.Is_Empty = true;
        }
    }

    public Bird Place(int floor, int k, int breed, Money? income = null)
    {
        var go = Birds_Breed.instance!.Create_Bird(breed, income ?? Eggs_Income(breed), floor, Nest(floor, k).transform);
        return go.GetComponent<Bird>()!;
    }

    static Money Eggs_Income(int breed) => Plumora.Game.eggs.Egg_Click.Income_Of(breed);

    public void Open_Floors(int upTo)
    {
        for (int i = 1; i < upTo; i++) Keys.instance!.Set_Tree_Floor_Lock_Status(1, i);
        Nest_Lock_System.instance!.Lock_Check();
    }

    public Vector3 BirdPoint(Bird b) => b.transform.GetChild(1).position;

    /// <summary>Presses a bird, carries it to a nest over a few frames and lets go there.</summary>
    public void Carry(Bird b, GameObject toNest, int frames = 30)
    {
        var from = BirdPoint(b);
        var to = toNest.transform.position + new Vector3(0, 0.75f, 0);
        H.PressWorld(from);
        for (int i = 1; i <= frames; i++) H.DragWorld(Vector3.Lerp(from, to, i / (float)frames));
        H.DragWorld(to, 10);
        H.ReleaseWorld(to);
    }

    /// <summary>Every bird on the board, with the nest that holds it.</summary>
    public List<(GameObject nest, Bird bird)> Birds()
    {
        var list = new List<(GameObject, Bird)>();
        foreach (var nest in Save_Values.instance!.Nests)
            foreach (Transform c in nest.transform)
                if (c.gameObject.tag == "Bird" && c.gameObject.GetComponent<Bird>() is { } b) list.Add((nest, b));
        return list;
    }
}
