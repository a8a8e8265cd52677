namespace Plumora.Desktop.Art.Birds;

/// <summary>Markings painted over a bird's body.</summary>
public enum PatternKind
{
    None,
    Spots,
    /// <summary>Short streaks down the belly.</summary>
    Streaks,
    /// <summary>Chevrons across the belly.</summary>
    Stripes,
    /// <summary>Scalloped feather rows.</summary>
    Scales,
    /// <summary>Soft swirls of a second colour.</summary>
    Marble,
    /// <summary>Little glowing stars.</summary>
    Stars,
    /// <summary>Tiny twinkles.</summary>
    Sparkles,
    /// <summary>Glowing coals.</summary>
    Embers,
    /// <summary>Curling wind lines.</summary>
    Swirls,
}
