using Plumora.Engine.Rendering;
using Plumora.Engine.UI;

namespace Plumora.Game.play;

/// <summary>
/// What a play's <c>wait for</c> waits for and its <c>expect</c> checks, and what the harness's
/// until-steps wait for: one reading of the board for both.
/// </summary>
public abstract record PlayCondition
{
    /// <summary>Whether it holds on the board now; <paramref name="seen"/> says what there is.</summary>
    public abstract bool Holds(PlayBoard board, out string seen);
}

/// <summary>An egg has landed and waits to be tapped.</summary>
public sealed record EggReady : PlayCondition
{
    public override bool Holds(PlayBoard board, out string seen)
    {
        var eggs = board.Eggs().ToList();
        int ready = eggs.Count(e => e.Ready);
        seen = $"{ready} eggs ready, {eggs.Count} on the board";
        return ready > 0;
    }
}

/// <summary>At least this many birds of a breed sit on the board.</summary>
public sealed record BirdsOnBoard(int Breed, int Count) : PlayCondition
{
    public override bool Holds(PlayBoard board, out string seen)
    {
        seen = board.DescribeBirds();
        return board.Birds().Count(b => b.id == Breed) >= Count;
    }
}

/// <summary>An active UI object with this name.</summary>
public sealed record UiShown(string Name) : PlayCondition
{
    public override bool Holds(PlayBoard board, out string seen)
    {
        bool shown = board.Ui(Name) != null;
        seen = shown ? $"'{Name}' is shown" : $"no active UI object named '{Name}'";
        return shown;
    }
}

/// <summary>Exactly this many pointing hands are in view.</summary>
public sealed record HandsShown(int Count) : PlayCondition
{
    public override bool Holds(PlayBoard board, out string seen)
    {
        var hands = board.HandsInView();
        seen = hands.Count == 0 ? "no hand in view" : $"{hands.Count} hands in view: {string.Join(", ", hands.Select(h => h.Kind))}";
        return hands.Count == Count;
    }
}

/// <summary>The text object with this name shows exactly this text.</summary>
public sealed record TextShown(string Name, string Value) : PlayCondition
{
    public override bool Holds(PlayBoard board, out string seen)
    {
        var go = board.World.Find(Name);
        var text = go?.GetComponent<Text>()?.text ?? go?.GetComponent<TextMesh>()?.text;
        seen = go == null ? $"no active object named '{Name}'" : text == null ? $"'{Name}' without text" : $"'{Name}' showing '{text}'";
        return text == Value;
    }
}

/// <summary>An ad is on the game's ad screen (<see cref="Shown"/>), or none is.</summary>
public sealed record AdShown(bool Shown) : PlayCondition
{
    public override bool Holds(PlayBoard board, out string seen)
    {
        var ad = ads.Ad_Overlay.instance?.Showing;
        seen = ad == null ? "no ad on screen" : $"an ad of {ad.Network} on screen";
        return (ad != null) == Shown;
    }
}

/// <summary>The scene of this name is the one on show.</summary>
public sealed record SceneShown(string Name) : PlayCondition
{
    public override bool Holds(PlayBoard board, out string seen)
    {
        var active = board.World.Scenes.ActiveScene.name;
        seen = $"the scene on show is '{active}'";
        return active == Name;
    }
}

/// <summary>The house promotion is on screen (<see cref="Shown"/>), or it is not.</summary>
public sealed record PromoShown(bool Shown) : PlayCondition
{
    public override bool Holds(PlayBoard board, out string seen)
    {
        var promo = board.World.FindObjectOfType<ads.CrossPromo>()?.Showing;
        seen = promo == null ? "no promotion on screen" : $"the promotion of {promo.Title} on screen";
        return (promo != null) == Shown;
    }
}

/// <summary>The promotion icon on the HUD shows a game.</summary>
public sealed record PromoIconShown : PlayCondition
{
    public override bool Holds(PlayBoard board, out string seen)
    {
        var icon = board.World.FindObjectOfType<ads.PromoIcon2>()?.Shown;
        seen = icon == null ? "the promotion icon is hidden" : $"the promotion icon shows {icon.Title}";
        return icon != null;
    }
}
