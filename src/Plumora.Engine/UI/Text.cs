using Plumora.Engine.Rendering;

namespace Plumora.Engine.UI;

public enum TextAnchor { UpperLeft, UpperCenter, UpperRight, MiddleLeft, MiddleCenter, MiddleRight, LowerLeft, LowerCenter, LowerRight }

/// <summary>A line or block of UI text drawn inside its rectangle.</summary>
public sealed class Text : Graphic
{
    public string text = "";
    /// <summary>Size in canvas units.</summary>
    public float fontSize = 48;
    public TextAnchor alignment = TextAnchor.MiddleCenter;
    public bool bold = true;
    /// <summary>Shrinks the size until the text fits its rectangle.</summary>
    public bool bestFit = true;
    public Color outlineColor = Color.clear;
    public float outlineWidth;
    public Color shadowColor = Color.clear;
    /// <summary>
    /// The smallest letter height, in screen pixels, the text is drawn at: in a small window it
    /// grows about its alignment point instead of shrinking past reading. 0 for no floor.
    /// </summary>
    public float minPixelSize = ReadablePixelSize;

    /// <summary>The floor every text starts with.</summary>
    public const float ReadablePixelSize = 11f;

    public Text() => raycastTarget = false;
}
