namespace Plumora.Game.ads;

/// <summary>What a watched rewarded video pays; the value is what scene data stores.</summary>
public enum RewardType
{
    BOOST5MIN = 0,
    /// <summary>A spin of the spin wheel.</summary>
    CONTINUE = 1,
    /// <summary>The offline earnings, doubled.</summary>
    DOUBLECOINS = 2,
    DOUBLEOFFLINE = 3,
    /// <summary>Three times the level-up reward.</summary>
    DOUBLELEVELUP = 4,
    /// <summary>The owl bonus, raised.</summary>
    FLYBIRD = 5,
    UNLOCKNEXT = 6,
    /// <summary>Twice the game's speed for a while.</summary>
    Factor = 7,
}
