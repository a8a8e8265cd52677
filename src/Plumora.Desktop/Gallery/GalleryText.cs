/*
 * Makes a caption as its own world object, named after its text and centred on the given point,
 * and returns the TextMesh for further changes.
 */
using System.Numerics;
using Plumora.Engine.Core;
using Plumora.Engine.Rendering;
using Plumora.Engine.UI;

namespace Plumora.Desktop.Gallery;

/// <summary>Captions in the gallery: centred world text, drawn over the pictures.</summary>
public static class GalleryText
{
    public static TextMesh Add(World world, string text, Vector2 at, float lineHeight, Color color, bool bold = false)
    {
        var go = new GameObject(world, text);
        go.transform.position = new Vector3(at, 0);
        var t = go.AddComponent<TextMesh>();
        t.text = text;
        t.characterSize = lineHeight;
        t.fontSize = 10f;
        t.color = color;
        t.anchor = TextAnchor.MiddleCenter;
        t.bold = bold;
        // Sprites in the world gallery go up to order 15, so 100 keeps captions above them.
        t.sortingOrder = 100;
        return t;
    }
}
