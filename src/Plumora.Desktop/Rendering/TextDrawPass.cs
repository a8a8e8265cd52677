using System.Numerics;
using Plumora.Engine.UI;
using Raylib_cs;

namespace Plumora.Desktop.Rendering;

/// <summary>
/// UI text in the bundled TrueType face: laid out in rect units, then drawn through a transform
/// that maps the rect onto its screen quad, so scaled and rotated labels stay sharp. Shadow and
/// outline are extra passes of the same glyphs underneath. No text is drawn smaller than its floor
/// in screen pixels.
/// </summary>
public sealed class TextDrawPass : IUiDrawPass
{
    static readonly Vector2[] OutlineDirections =
    [
        new(-1, -1), new(0, -1), new(1, -1), new(-1, 0), new(1, 0), new(-1, 1), new(0, 1), new(1, 1),
    ];

    readonly TextLayout layout = new();

    public Type GraphicType => typeof(Text);

    public void Draw(Graphic graphic, in UiDrawState state, RenderContext context)
    {
        var text = (Text)graphic;
        if (string.IsNullOrEmpty(text.text) || state.RectWidth <= 0 || state.RectHeight <= 0) return;
        var color = (text.color * state.Tint).ToRaylib();
        if (color.A == 0) return;

        var face = text.bold ? context.BoldFont : context.RegularFont;
        layout.Layout(text.text, text.fontSize, state.RectWidth, state.RectHeight, text.bestFit, face);
        if (layout.Size <= 0.5f) return;

        var q = state.Quad;
        var xAxis = (q.TopRight - q.TopLeft) / state.RectWidth;
        var yAxis = (q.BottomLeft - q.TopLeft) / state.RectHeight;
        var sx = xAxis.Length();
        var sy = yAxis.Length();
        if (sx <= 1e-6f || sy <= 1e-6f) return;
        if (xAxis.X * yAxis.Y - xAxis.Y * yAxis.X < 0) sy = -sy;
        var angle = MathF.Atan2(xAxis.Y, xAxis.X) * 180f / MathF.PI;

        // Everything drawn below is in the rect's own units, y down from its top-left corner
        // (raylib applies the matrix to each vertex as it is batched).
        Rlgl.PushMatrix();
        Rlgl.Translatef(q.TopLeft.X, q.TopLeft.Y, 0);
        if (MathF.Abs(angle) > 0.01f) Rlgl.Rotatef(angle, 0, 0, 1);
        Rlgl.Scalef(sx, sy, 1);
        GrowToReadable(text, state, MathF.Abs(sy));

        var tintAlpha = state.Tint.a;
        if (text.shadowColor.a > 0)
        {
            var offset = MathF.Max(2f, layout.Size * 0.06f);
            DrawLines(face, text.alignment, state.RectWidth, state.RectHeight, new Vector2(offset, offset), (text.shadowColor with { a = text.shadowColor.a * tintAlpha }).ToRaylib());
        }
        if (text.outlineColor.a > 0 && text.outlineWidth > 0)
        {
            var outline = (text.outlineColor with { a = text.outlineColor.a * tintAlpha }).ToRaylib();
            foreach (var d in OutlineDirections)
                DrawLines(face, text.alignment, state.RectWidth, state.RectHeight, Vector2.Normalize(d) * text.outlineWidth, outline);
        }
        DrawLines(face, text.alignment, state.RectWidth, state.RectHeight, Vector2.Zero, color);

        Rlgl.PopMatrix();
    }

    /// <summary>Text that would come out smaller than its floor grows about its alignment point (rect units).</summary>
    void GrowToReadable(Text text, in UiDrawState state, float pixelsPerUnit)
    {
        var pixels = layout.Size * pixelsPerUnit;
        if (!(text.minPixelSize > 0) || !(pixels > 0) || pixels >= text.minPixelSize) return;
        var grow = text.minPixelSize / pixels;
        var a = (int)text.alignment;
        var pivot = new Vector2(a % 3 * 0.5f * state.RectWidth, a / 3 * 0.5f * state.RectHeight);
        Rlgl.Translatef(pivot.X, pivot.Y, 0);
        Rlgl.Scalef(grow, grow, 1);
        Rlgl.Translatef(-pivot.X, -pivot.Y, 0);
    }

    unsafe void DrawLines(FontFace face, TextAnchor alignment, float rectW, float rectH, Vector2 offset, Raylib_cs.Color color)
    {
        var top = layout.Top(rectH, alignment);
        var codepoints = layout.Codepoints;
        fixed (int* all = codepoints)
        {
            for (int i = 0; i < layout.LineCount; i++)
            {
                var count = layout.LineLength(i);
                if (count == 0) continue;
                var pos = new Vector2(layout.LineX(i, rectW, alignment), top + i * layout.Size * TextLayout.LineSpacing) + offset;
                Raylib.DrawTextCodepoints(face.Font, all + layout.LineStartIndex(i), count, pos, layout.Size, 0, color);
            }
        }
    }
}
