namespace Plumora.Game.play;

/// <summary>Where a tap or a drag lands, found on the board when the command runs.</summary>
public abstract record PlayPoint;

/// <summary>The first egg in nest order that has landed and is not hatching yet, at its body.</summary>
public sealed record EggPoint : PlayPoint;

/// <summary>The first gift parcel in nest order that has landed and is not opened yet.</summary>
public sealed record GiftPoint : PlayPoint;

/// <summary>The first bird of a breed in nest order, at its body (for a drag: the first one other than the carried bird, over its nest).</summary>
public sealed record BirdPoint(int Breed) : PlayPoint;

/// <summary>A nest: floor from 1 at the bottom, place on the floor from 0.</summary>
public sealed record NestPoint(int Floor, int Index) : PlayPoint;

/// <summary>The centre of the active UI object with this name.</summary>
public sealed record UiPoint(string Name) : PlayPoint;

/// <summary>A view pixel counted from the top-left.</summary>
public sealed record ViewPoint(float X, float Y) : PlayPoint;
