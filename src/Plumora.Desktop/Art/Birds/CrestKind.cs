namespace Plumora.Desktop.Art.Birds;

/// <summary>What grows on top of a bird's head.</summary>
public enum CrestKind
{
    None,
    /// <summary>Two or three soft baby feathers.</summary>
    Tuft,
    /// <summary>One feather curled over like a wave.</summary>
    Curl,
    /// <summary>A row of short spikes, a little punk.</summary>
    Spiky,
    /// <summary>One tall swept-back point.</summary>
    Pointed,
    /// <summary>Two ear tufts, owl-like.</summary>
    Horns,
    /// <summary>Long flowing feathers with round tips.</summary>
    Plume,
    /// <summary>Flickering flame tongues.</summary>
    Flame,
    /// <summary>A fan of feathers with jewel tips, like a crown.</summary>
    Crown,
    /// <summary>Feathers blown back in a streak.</summary>
    Swept,
    /// <summary>Ice-crystal points.</summary>
    Crystal,
    /// <summary>A little green leaf sprout.</summary>
    Leaf,
}
