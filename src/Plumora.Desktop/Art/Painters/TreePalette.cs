/*
 * Holds the shared wood and leaf colours, each family running from light to a darkest line tone.
 * TrunkPainter blends the three lighter browns by how lit the bark is and keeps BarkLine for
 * furrows and edges.
 */
namespace Plumora.Desktop.Art.Painters;

/// <summary>The tree's shared colours: warm browns for wood, fresh greens for leaves.</summary>
public static class TreePalette
{
    public static readonly ArtColor BarkLight = ArtColor.Hex(0xB07A48);
    public static readonly ArtColor Bark = ArtColor.Hex(0x8A5A32);
    public static readonly ArtColor BarkDark = ArtColor.Hex(0x5E3A1E);
    public static readonly ArtColor BarkLine = ArtColor.Hex(0x3E2410);

    public static readonly ArtColor LeafLight = ArtColor.Hex(0x9EE05A);
    public static readonly ArtColor Leaf = ArtColor.Hex(0x5DBE3A);
    public static readonly ArtColor LeafDark = ArtColor.Hex(0x2F8A2E);
    public static readonly ArtColor LeafLine = ArtColor.Hex(0x1E5E22);
}
