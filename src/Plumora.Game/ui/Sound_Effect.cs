namespace Plumora.Game.ui;

/// <summary>The game's sound effects, one player each.</summary>
public enum Sound_Effect
{
    Egg_Drop,
    Hatch,
    Tap,
    Coin_Landing,
    Merge,
    New_Breed,
    Purchase,
    Level_Up,
    Button,
    Wheel_Tick,
    Owl,
    Ad_Reward,
}
