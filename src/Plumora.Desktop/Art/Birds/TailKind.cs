namespace Plumora.Desktop.Art.Birds;

/// <summary>The shape of the feathers that hang below a bird.</summary>
public enum TailKind
{
    Short,
    Round,
    Fan,
    Forked,
    Long,
    /// <summary>Two outer feathers curling outwards round a short middle.</summary>
    Lyre,
    /// <summary>A wide fan with an eye at the tip of every feather.</summary>
    Peacock,
    Flame,
    /// <summary>Two very long thin ribbons with bright tips.</summary>
    Streamer,
}
