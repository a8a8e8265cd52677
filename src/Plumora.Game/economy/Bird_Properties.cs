/*
 * Encodes a nest's state as flags plus id and income; Board_Snapshot.Of turns a list of these into
 * Nest_Line values, keeping the order.
 */
namespace Plumora.Game.economy;

/// <summary>One line of the board save file: what one nest holds.</summary>
[Serializable]
public sealed class Bird_Properties
{
    /// <summary>
    /// True for eggs and gifts too, so Egg and Bird_Gift must both be false for a plain bird.
    /// </summary>
    public bool Bird_Child;
    public int id = 1;
    public Money income = new(1);
    public bool Egg;
    public bool Bird_Gift;

    public static Bird_Properties EmptyNest() => new();
    public static Bird_Properties EggLine() => new() { Bird_Child = true, Egg = true };
    /// <summary>
    /// Income stays at the initial 1; only BirdLine sets it.
    /// </summary>
    public static Bird_Properties GiftLine(int id) => new() { Bird_Child = true, id = id, Bird_Gift = true };
    public static Bird_Properties BirdLine(int id, Money income) => new() { Bird_Child = true, id = id, income = income };
}
