namespace Plumora.Desktop.Art.Birds;

/// <summary>
/// Everything that makes one breed look like itself: its colours and which crest, tail, beak,
/// wing and markings it wears. The part painters draw every breed from one of these.
/// </summary>
public sealed record BreedPalette
{
    public required ArtColor Body { get; init; }
    public required ArtColor Belly { get; init; }
    public required ArtColor Wing { get; init; }
    public required ArtColor WingTip { get; init; }
    public required ArtColor Tail { get; init; }
    public required ArtColor TailTip { get; init; }
    public ArtColor Beak { get; init; } = ArtColor.Hex(0xFFA629);
    public ArtColor Feet { get; init; } = ArtColor.Hex(0xF58E2C);
    /// <summary>The crest's colour; the body's when not given.</summary>
    public ArtColor? Crest { get; init; }
    /// <summary>Markings, face patches and jewel tips.</summary>
    public ArtColor Accent { get; init; } = ArtColor.White;
    public ArtColor Cheek { get; init; } = ArtColor.Hex(0xFF8FA8);
    public ArtColor Iris { get; init; } = ArtColor.Hex(0x3B2416);
    /// <summary>The colour of the halo and glowing tips of the grand breeds.</summary>
    public ArtColor Glow { get; init; } = ArtColor.Hex(0xFFF2A8);
    /// <summary>0: no glow at all, 1: the brightest halo.</summary>
    public float GlowAmount { get; init; }
    /// <summary>A second hue the wing and tail feathers shimmer into (iridescence); none when null.</summary>
    public ArtColor? Sheen { get; init; }

    public CrestKind CrestKind { get; init; }
    public TailKind TailKind { get; init; } = TailKind.Short;
    public BeakKind BeakKind { get; init; } = BeakKind.Small;
    public WingKind WingKind { get; init; } = WingKind.Round;
    public PatternKind Pattern { get; init; }
    public FaceMark FaceMark { get; init; }
    /// <summary>The face painted on the body when the breed has no eye picture.</summary>
    public NoEyeFace NoEyeFace { get; init; }
    public bool Cheeks { get; init; }
    public bool Lashes { get; init; }

    public ArtColor CrestColor => Crest ?? Body;
    /// <summary>The soft outline drawn round the body's parts.</summary>
    public ArtColor Outline => Body.Darker(0.55f);
}
