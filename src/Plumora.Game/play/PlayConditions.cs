namespace Plumora.Game.play;

/// <summary>The conditions by the names a play script gives them: <c>egg</c>, <c>bird BREED [COUNT]</c>, <c>ui NAME</c>, <c>text NAME TEXT</c>, <c>hands COUNT</c>, <c>ad</c>, <c>no ad</c>.</summary>
public static class PlayConditions
{
    /// <summary>An egg has landed and waits to be tapped.</summary>
    [RunStatic] public static readonly PlayCondition Egg = new EggReady();

    /// <summary>At least <paramref name="count"/> birds of the breed on the board.</summary>
    public static PlayCondition Bird(int breed, int count = 1) => new BirdsOnBoard(breed, count);

    /// <summary>The UI object named so is active.</summary>
    public static PlayCondition Ui(string name) => new UiShown(name);

    /// <summary>Exactly this many pointing hands in view.</summary>
    public static PlayCondition Hands(int count) => new HandsShown(count);

    /// <summary>An ad is on screen.</summary>
    [RunStatic] public static readonly PlayCondition Ad = new AdShown(true);

    /// <summary>No ad is on screen.</summary>
    [RunStatic] public static readonly PlayCondition NoAd = new AdShown(false);

    /// <summary>The text object named so shows exactly this text.</summary>
    public static PlayCondition Text(string name, string value) => new TextShown(name, value);
}
