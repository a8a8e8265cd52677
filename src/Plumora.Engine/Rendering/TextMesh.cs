using System.Numerics;
using Plumora.Engine.Core;
using Plumora.Engine.UI;

namespace Plumora.Engine.Rendering;

/// <summary>How the lines of a multi-line text line up with each other.</summary>
public enum TextAlignment { Left, Center, Right }

/// <summary>
/// Text drawn in the world at its object's transform (labels on nests, floating amounts),
/// sorted with the sprites by sorting layer and order.
/// </summary>
public sealed class TextMesh : Behaviour
{
    public string text = "";
    /// <summary>World units per ten points of <see cref="fontSize"/>.</summary>
    public float characterSize = 1f;
    public float fontSize = 10f;
    /// <summary>Multiplies the distance between lines.</summary>
    public float lineSpacing = 1f;
    public Color color = Color.white;
    /// <summary>A rim around the letters, so the text reads on light and dark ground alike; clear for none.</summary>
    public Color outlineColor = Color.clear;
    /// <summary>How far the rim reaches beyond the letters, in the same units as <see cref="lineHeight"/>.</summary>
    public float outlineWidth;
    /// <summary>Which point of the text block sits on the transform's position.</summary>
    public TextAnchor anchor = TextAnchor.MiddleCenter;
    public TextAlignment alignment = TextAlignment.Center;
    public bool bold;
    /// <summary>Font the host should use; null for its default.</summary>
    public string? fontName;
    public string sortingLayerName = "Default";
    public int sortingOrder;

    /// <summary>Height of one line of letters in world units (before the transform's scale).</summary>
    public float lineHeight => characterSize * fontSize / 10f;

    /// <summary>Sort key: layer first, then order (same scale as the sprite renderer's).</summary>
    public long SortKey => ((long)SortingLayers.ValueOf(sortingLayerName) << 32) + (sortingOrder + (long)int.MaxValue / 2);

    public bool isVisible => isActiveAndEnabled && !string.IsNullOrEmpty(text) && color.a > 0;

    public int lineCount
    {
        get
        {
            if (string.IsNullOrEmpty(text)) return 0;
            int n = 1;
            foreach (var ch in text) if (ch == '\n') n++;
            return n;
        }
    }

    /// <summary>
    /// Bottom-left corner of a text block of <paramref name="blockSize"/> (as the host measured
    /// it, in local units), relative to the transform, so that the anchor point sits on it.
    /// </summary>
    public Vector2 BlockOrigin(Vector2 blockSize)
    {
        int a = (int)anchor;
        float fx = (a % 3) * 0.5f;          // left 0, centre 0.5, right 1
        float fy = 1f - (a / 3) * 0.5f;     // upper 1, middle 0.5, lower 0
        return new Vector2(-blockSize.X * fx, -blockSize.Y * fy);
    }
}
