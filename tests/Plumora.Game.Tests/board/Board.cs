using Plumora.Engine.Core;
using Plumora.Game.birds;
using Plumora.Game.board;
using Plumora.Game.economy;
using Plumora.Game.eggs;
using Plumora.Game.play;

namespace Plumora.Game.Tests.board;

/// <summary>Reaching into the running board the way the other components do: floors, nests, birds and the tutorial record.</summary>
static class Board
{
    public static Keys K => Keys.instance!;
    public static Birds_Breed Catalog => Birds_Breed.instance!;

    /// <summary>Floor by number, 1 at the bottom.</summary>
    public static Nest_Manager Floor(int number) => Game_Controller.instance!.Nest_Managers[number - 1];

    public static GameObject Nest(int floor, int k) => Floor(floor).Nests[k];

    /// <summary>"Bird", "Egg_Parent", "Gift_Parent" or null for an empty nest.</summary>
    public static string? Content(GameObject nest) => Save_Values.Find_Child(nest)?.tag;

    public static int EggsOn(int floor) => Floor(floor).Nests.Count(n => Content(n) == "Egg_Parent");

    /// <summary>A breed's income as hatching gives it.</summary>
    public static Money Income(int breed) => Egg_Click.Income_Of(breed);

    public static Bird PutBird(int breed, int floor, int nest) => PlayBoard.PutBird(Nest(floor, nest), floor, breed);

    public static void Tutorial(Action<Tutorial_Properties> change)
    {
        var t = K.Get_Tutorial_Properties();
        change(t);
        K.Set_Tutorial_Properties(t);
    }

    /// <summary>The tutorial is over: it holds no egg back any more.</summary>
    public static void FinishTutorial() => Tutorial(t => t.Finished = true);
}
