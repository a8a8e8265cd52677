namespace Plumora.Desktop.Rendering;

/// <summary>How wide each character of a face is, at the size the face was loaded at.</summary>
public interface IGlyphAdvances
{
    float BaseSize { get; }
    float Advance(int codepoint);
}
