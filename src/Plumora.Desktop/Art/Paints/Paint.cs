namespace Plumora.Desktop.Art.Paints;

/// <summary>What colour a shape gets at a pixel: a flat colour or a gradient.</summary>
public abstract class Paint
{
    public abstract ArtColor At(float x, float y);

    public static implicit operator Paint(ArtColor c) => new SolidPaint(c);
}

public sealed class SolidPaint(ArtColor color) : Paint
{
    public override ArtColor At(float x, float y) => color;
}
