using System.Numerics;
using Plumora.Engine.Core;
using Plumora.Engine.Rendering;
using Raylib_cs;

namespace Plumora.Desktop.Rendering;

/// <summary>
/// Text in the world (labels on nests and birds, floating amounts): measured in the face it is
/// drawn with, placed so its anchor sits on the transform, and carried through the transform's
/// rotation and scale and the camera into view pixels. Upright text is drawn at its pixel size
/// from whole-pixel line positions, which keeps small labels crisp.
/// </summary>
public sealed class WorldTextDrawPass : IWorldDrawPass
{
    // Below this many view pixels a line of letters is unreadable and is not drawn.
    const float MinPixelSize = 1.5f;
    // A rim thinner than a pixel vanishes in a small window; it stays at least this wide.
    const float MinOutlinePixels = 1f;

    static readonly Vector2[] OutlineDirections =
    [
        Vector2.Normalize(new(-1, -1)), new(0, -1), Vector2.Normalize(new(1, -1)), new(-1, 0),
        new(1, 0), Vector2.Normalize(new(-1, 1)), new(0, 1), Vector2.Normalize(new(1, 1)),
    ];

    readonly TextLayout layout = new();

    public Type ComponentType => typeof(TextMesh);

    public void Collect(Component component, WorldDrawList list, int hierarchyOrder)
    {
        var t = (TextMesh)component;
        if (!t.enabled || string.IsNullOrEmpty(t.text) || t.color.a <= 0 || !(t.lineHeight > 0)) return;
        list.Add(new WorldDrawItem(t.SortKey, t.transform.position.Z, hierarchyOrder, this, t));
    }

    public void Draw(in WorldDrawItem item, RenderContext context)
    {
        var t = (TextMesh)item.Component;
        var color = t.color.ToRaylib();
        if (color.A == 0) return;
        var size = t.lineHeight;

        // The object's local units to view pixels; text runs along x, lines go down against y.
        var toView = t.transform.localToWorld2D * context.WorldToView;
        var xAxis = new Vector2(toView.M11, toView.M12);
        var yAxis = -new Vector2(toView.M21, toView.M22);
        float sx = xAxis.Length(), sy = yAxis.Length();
        if (sx * size < MinPixelSize || sy * size < MinPixelSize) return;
        bool mirrored = xAxis.X * yAxis.Y - xAxis.Y * yAxis.X < 0;
        var angle = MathF.Atan2(xAxis.Y, xAxis.X) * (180f / MathF.PI);
        bool upright = MathF.Abs(angle) < 0.01f && !mirrored && MathF.Abs(sx - sy) <= sx * 1e-3f;

        // Upright text is laid out in view pixels at a whole pixel size (while small), the rest in local units.
        var layoutSize = upright ? PixelSize(size * sy) : size;
        var unit = upright ? 1f / sx : 1f;
        // A stretched label takes the face for its longer axis, so no direction is drawn enlarged.
        var face = context.Face(t.bold, upright ? layoutSize : size * MathF.Max(sx, sy));
        layout.Layout(t.text, layoutSize, 0, 0, bestFit: false, face);
        if (layout.LineCount == 0) return;

        var step = layoutSize * t.lineSpacing;
        var block = new Vector2(BlockWidth(), layoutSize + (layout.LineCount - 1) * step);
        var origin = t.BlockOrigin(block * unit);
        var topLeft = Vector2.Transform(new Vector2(origin.X, origin.Y + block.Y * unit), toView);
        if (OffView(topLeft, xAxis * (block.X * unit), yAxis * (block.Y * unit), context)) return;

        // The rim goes under the letters: eight copies shifted a rim width (in view pixels) each way.
        var rimPixels = RimPixels(t, sy);
        var rim = (t.outlineColor with { a = t.outlineColor.a * t.color.a }).ToRaylib();
        if (upright)
        {
            if (rimPixels > 0)
                foreach (var d in OutlineDirections) DrawUpright(face, t.alignment, block.X, step, topLeft, layoutSize, Whole(d * rimPixels), rim);
            DrawUpright(face, t.alignment, block.X, step, topLeft, layoutSize, Vector2.Zero, color);
        }
        else
        {
            var sySigned = mirrored ? -sy : sy;
            var localPerPixel = new Vector2(1f / sx, 1f / sy);
            if (rimPixels > 0)
                foreach (var d in OutlineDirections) DrawTransformed(face, t.alignment, block.X, step, topLeft, angle, sx, sySigned, layoutSize, d * rimPixels * localPerPixel, rim);
            DrawTransformed(face, t.alignment, block.X, step, topLeft, angle, sx, sySigned, layoutSize, Vector2.Zero, color);
        }
    }

    /// <summary>The rim's width in view pixels, 0 for none; never thinner than a pixel.</summary>
    static float RimPixels(TextMesh t, float viewPixelsPerUnit)
        => t.outlineColor.a > 0 && t.outlineWidth > 0 ? MathF.Max(MinOutlinePixels, t.outlineWidth * viewPixelsPerUnit) : 0;

    static Vector2 Whole(Vector2 v) => new(MathF.Round(v.X), MathF.Round(v.Y));

    /// <summary>Small text snaps to whole pixel sizes, the sizes its faces were rasterised at.</summary>
    static float PixelSize(float pixels) => pixels <= FontSizes.SmallPixelSizes[^1] ? MathF.Max(1f, MathF.Round(pixels)) : pixels;

    float BlockWidth()
    {
        float w = 0;
        for (int i = 0; i < layout.LineCount; i++) w = MathF.Max(w, layout.Width(i));
        return w;
    }

    float LineX(int line, float blockWidth, TextAlignment alignment) => alignment switch
    {
        TextAlignment.Left => 0,
        TextAlignment.Right => blockWidth - layout.Width(line),
        _ => (blockWidth - layout.Width(line)) / 2,
    };

    // Laid out in pixels and started on whole pixels: glyph edges land the same way every frame.
    unsafe void DrawUpright(FontFace face, TextAlignment alignment, float blockWidth, float step, Vector2 topLeft, float pixelSize, Vector2 shift, Raylib_cs.Color color)
    {
        fixed (int* all = layout.Codepoints)
        {
            for (int i = 0; i < layout.LineCount; i++)
            {
                var count = layout.LineLength(i);
                if (count == 0) continue;
                var pos = new Vector2(MathF.Round(topLeft.X + LineX(i, blockWidth, alignment)), MathF.Round(topLeft.Y + i * step)) + shift;
                Raylib.DrawTextCodepoints(face.Font, all + layout.LineStartIndex(i), count, pos, pixelSize, 0, color);
            }
        }
    }

    unsafe void DrawTransformed(FontFace face, TextAlignment alignment, float blockWidth, float step, Vector2 topLeft, float angle, float sx, float sy, float size, Vector2 shift, Raylib_cs.Color color)
    {
        // Raylib applies the matrix to each vertex as it is batched.
        Rlgl.PushMatrix();
        Rlgl.Translatef(topLeft.X, topLeft.Y, 0);
        if (MathF.Abs(angle) >= 0.01f) Rlgl.Rotatef(angle, 0, 0, 1);
        Rlgl.Scalef(sx, sy, 1);
        fixed (int* all = layout.Codepoints)
        {
            for (int i = 0; i < layout.LineCount; i++)
            {
                var count = layout.LineLength(i);
                if (count == 0) continue;
                var pos = new Vector2(LineX(i, blockWidth, alignment), i * step) + shift;
                Raylib.DrawTextCodepoints(face.Font, all + layout.LineStartIndex(i), count, pos, size, 0, color);
            }
        }
        Rlgl.PopMatrix();
    }

    /// <summary>Whether the block (a parallelogram from its top-left corner) lies wholly outside the view.</summary>
    static bool OffView(Vector2 topLeft, Vector2 across, Vector2 down, RenderContext context)
    {
        var a = topLeft;
        var b = topLeft + across;
        var c = topLeft + down;
        var d = topLeft + across + down;
        var min = Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d));
        var max = Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d));
        return max.X < 0 || max.Y < 0 || min.X > context.ViewWidth || min.Y > context.ViewHeight;
    }
}
