namespace Plumora.Game.economy;

/// <summary>
/// What one nest holds, as a small value: built on the game thread for every save without
/// allocating, and turned into its save-file line only on the file writer.
/// </summary>
public readonly record struct Nest_Line(Nest_Line.Content Kind, int Id, double Value, MoneyPrefix Prefix)
{
    public enum Content : byte { Empty, Egg, Gift, Bird }

    public static readonly Nest_Line Empty_Nest = default;

    public static Nest_Line Of(Bird_Properties line) => line switch
    {
        { Bird_Child: false } => Empty_Nest,
        { Egg: true } => new(Content.Egg, 0, 0, default),
        { Bird_Gift: true } => new(Content.Gift, line.id, 0, default),
        _ => new(Content.Bird, line.id, line.income.value, line.income.moneyPrefix),
    };

    /// <summary>The save-file record of this nest.</summary>
    public Bird_Properties To_Properties() => Kind switch
    {
        Content.Egg => Bird_Properties.EggLine(),
        Content.Gift => Bird_Properties.GiftLine(Id),
        Content.Bird => Bird_Properties.BirdLine(Id, new Money { value = Value, moneyPrefix = Prefix }),
        _ => Bird_Properties.EmptyNest(),
    };
}
