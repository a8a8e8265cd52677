namespace Plumora.Desktop.Art.Painters;

/// <summary>
/// The trees' colours. The first tree: warm brown wood and fresh green leaves. The second, in
/// blossom: rosy grey cherry bark and pink and white flowers.
/// </summary>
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

    public static readonly BarkColors Oak = new(BarkLight, Bark, BarkDark, BarkLine);
    public static readonly FoliageColors Leaves = new(LeafLight, Leaf, LeafDark, LeafLine, ArtColor.Hex(0xE8FFB0), Flowers: false);

    public static readonly BarkColors Cherry = new(ArtColor.Hex(0xB28C88), ArtColor.Hex(0x87625F), ArtColor.Hex(0x5A3C40), ArtColor.Hex(0x352126));
    public static readonly FoliageColors Blossom = new(ArtColor.Hex(0xFFE6F1), ArtColor.Hex(0xFFA9CF), ArtColor.Hex(0xE56BA4),
        ArtColor.Hex(0x9A2C62), ArtColor.Hex(0xFFFFFF), Flowers: true);

    /// <summary>The blossom's flowers: white petals blushed pink, a golden heart.</summary>
    public static readonly ArtColor PetalWhite = ArtColor.Hex(0xFFF8FB);
    public static readonly ArtColor PetalPink = ArtColor.Hex(0xFFC4DD);
    public static readonly ArtColor FlowerHeart = ArtColor.Hex(0xFFC23A);
}
