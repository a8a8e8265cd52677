namespace Plumora.Desktop.Play;

/// <summary>What <c>wait for</c> waits for and <c>expect</c> checks.</summary>
public abstract record PlayCondition;

/// <summary>An egg has landed and waits to be tapped.</summary>
public sealed record EggReady : PlayCondition;

/// <summary>At least this many birds of a breed sit on the board.</summary>
public sealed record BirdsOnBoard(int Breed, int Count) : PlayCondition;

/// <summary>An active UI object with this name.</summary>
public sealed record UiShown(string Name) : PlayCondition;

/// <summary>The text object with this name shows exactly this text.</summary>
public sealed record TextShown(string Name, string Value) : PlayCondition;
