namespace Plumora.Desktop.Art.Birds;

/// <summary>Colour around the beak, on the body picture.</summary>
public enum FaceMark
{
    None,
    /// <summary>A coloured face patch around the beak and eyes (finches).</summary>
    Patch,
    /// <summary>A dark bib under the beak (cardinals).</summary>
    Bib,
}
