/*
 * Walks the world's canvases in ascending sorting order and turns their visible graphics into
 * rectangles that can be saved as JSON. Collect starts one recursive Visit per canvas; the visits
 * share the result list and a four-corner buffer, while group alpha and clip box are handed down
 * by value, so a change reaches descendants but not siblings. Write is a separate step that takes
 * such a list and touches no world state.
 */
using System.Numerics;
using System.Text.Json;
using Plumora.Engine.Core;
using Plumora.Engine.UI;

namespace Plumora.Desktop.Window;

/// <summary>One UI element as it lies on the screen: view pixels, origin top-left.</summary>
public readonly record struct UiElementRect(string Name, string Kind, float X, float Y, float W, float H, float Alpha);

/// <summary>
/// Lists every active UI object with a graphic and where it sits in the view, so outside
/// tools (and tests) can find the HUD widgets by name in a screenshot. Under a
/// <see cref="RectMask2D"/> only the part inside the mask is listed, and nothing when none is.
/// </summary>
public static class UiElementDump
{
    public static List<UiElementRect> Collect(World world)
    {
        var list = new List<UiElementRect>();
        var viewHeight = world.ScreenSize.Y;
        // One buffer serves the whole walk: Box.Around reduces the corners to a box before the
        // next GetWorldCorners overwrites them.
        Span<Vector3> corners = stackalloc Vector3[4];
        foreach (var canvas in world.Canvases.OrderBy(c => c.sortingOrder))
            Visit(canvas.transform, 1f, viewHeight, list, corners, Box.Everything);
        return list;
    }

    /// <summary>A box in view pixels, y up.</summary>
    readonly record struct Box(float MinX, float MinY, float MaxX, float MaxY)
    {
        /// <summary>
        /// Stands for "no mask so far"; Visit compares against it by value to skip clipping.
        /// </summary>
        public static readonly Box Everything = new(float.MinValue, float.MinValue, float.MaxValue, float.MaxValue);
        /// <summary>
        /// Zero width or height counts as empty, so masks spanning x 0-100 and 100-200 that only
        /// touch leave nothing.
        /// </summary>
        public bool IsEmpty => MaxX <= MinX || MaxY <= MinY;
        public Box Intersect(Box o) => new(MathF.Max(MinX, o.MinX), MathF.Max(MinY, o.MinY), MathF.Min(MaxX, o.MaxX), MathF.Min(MaxY, o.MaxY));

        public static Box Around(ReadOnlySpan<Vector3> corners)
        {
            // The bounds start inverted so that the first corner replaces all four; a rotated
            // rectangle yields its axis-aligned bounding box.
            float minX = float.MaxValue, minY = float.MaxValue, maxX = float.MinValue, maxY = float.MinValue;
            foreach (var p in corners)
            {
                minX = MathF.Min(minX, p.X); maxX = MathF.Max(maxX, p.X);
                minY = MathF.Min(minY, p.Y); maxY = MathF.Max(maxY, p.Y);
            }
            return new Box(minX, minY, maxX, maxY);
        }
    }

    static void Visit(Transform t, float groupAlpha, float viewHeight, List<UiElementRect> list, Span<Vector3> corners, Box clip)
    {
        var go = t.gameObject;
        if (!go.activeInHierarchy) return;
        var group = go.GetComponent<CanvasGroup>();
        if (group != null && group.enabled) groupAlpha *= group.alpha;
        var mask = go.GetComponent<RectMask2D>();
        if (mask != null && mask.enabled && t is RectTransform maskRect)
        {
            maskRect.GetWorldCorners(corners);
            clip = clip.Intersect(Box.Around(corners));
            // Ends the whole branch, since clip boxes further down can only shrink.
            if (clip.IsEmpty) return;
        }
        if (t is RectTransform rt)
        {
            foreach (var c in go.Components)
            {
                if (c is not Graphic g || !g.enabled) continue;
                rt.GetWorldCorners(corners);
                var box = Box.Around(corners);
                if (clip != Box.Everything)
                {
                    box = box.Intersect(clip);
                    // Leaves only the component loop; the children are still visited, as they may
                    // lie inside the mask.
                    if (box.IsEmpty) break; // wholly clipped away
                }
                var alpha = g.color.a * groupAlpha;
                // Text without characters stays in the list, with alpha 0.
                if (g is Text text && string.IsNullOrEmpty(text.text)) alpha = 0;
                // Flips y to a top-left origin: with view height 1080, a box from y 100 to 150
                // gets Y 930 and H 50.
                list.Add(new UiElementRect(go.name, g.GetType().Name, box.MinX, viewHeight - box.MaxY, box.MaxX - box.MinX, box.MaxY - box.MinY, alpha));
                // An object is listed once, for its first enabled graphic.
                break;
            }
        }
        for (int i = 0; i < t.childCount; i++) Visit(t.GetChild(i), groupAlpha, viewHeight, list, corners, clip);
    }

    public static void Write(string path, IReadOnlyList<UiElementRect> elements)
    {
        using var stream = File.Create(path);
        // Disposed before the stream, being declared after it, so buffered JSON still reaches the
        // file.
        using var json = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true });
        json.WriteStartArray();
        foreach (var e in elements)
        {
            json.WriteStartObject();
            json.WriteString("name", e.Name);
            json.WriteNumber("x", MathF.Round(e.X, 1));
            json.WriteNumber("y", MathF.Round(e.Y, 1));
            json.WriteNumber("w", MathF.Round(e.W, 1));
            json.WriteNumber("h", MathF.Round(e.H, 1));
            json.WriteString("kind", e.Kind);
            json.WriteNumber("alpha", MathF.Round(e.Alpha, 3));
            json.WriteEndObject();
        }
        json.WriteEndArray();
    }
}
