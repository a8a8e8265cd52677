namespace Plumora.Game.ads;

/// <summary>What a player may tell of themselves; the ad door keeps none of it.</summary>
public enum Gender
{
    Unknown = 0,
    Male = 1,
    Female = 2,
}
