/*
 * Draws a UI image as textured quads or triangles. Draw settles tint, texture and target quad,
 * then branches on the image type. ImageGeometry supplies the cuts in unit coordinates, which
 * ScreenQuad maps to the screen and Primitives draws.
 */
using System.Numerics;
using Plumora.Engine.UI;
using Raylib_cs;
using Image = Plumora.Engine.UI.Image;

namespace Plumora.Desktop.Rendering;

/// <summary>UI images: simple, 9-sliced with the sprite's border, or filled (horizontal, vertical, radial).</summary>
public sealed class ImageDrawPass : IUiDrawPass
{
    public Type GraphicType => typeof(Image);

    public void Draw(Graphic graphic, in UiDrawState state, RenderContext context)
    {
        var image = (Image)graphic;
        var color = (image.color * state.Tint).ToRaylib();
        if (color.A == 0) return;

        var sprite = image.sprite;
        // Without a sprite, raylib's white default texture leaves the plain colour.
        var textureId = sprite == null ? Rlgl.GetTextureIdDefault() : context.Textures.Get(sprite, state.PixelsPerUnit).Id;
        var quad = state.Quad;
        // Narrows the quad before the branch, so fills are measured within the fitted picture: a
        // square sprite in a 200 by 100 rectangle with pivot 0.5 covers u 0.25 to 0.75.
        if (sprite != null && image.preserveAspect && image.type != ImageType.Sliced)
        {
            var (u0, v0, u1, v1) = ImageGeometry.PreserveAspect(state.RectWidth, state.RectHeight, sprite.size.X, sprite.size.Y, image.rectTransform.pivot);
            quad = quad.Sub(u0, v0, u1, v1);
        }

        switch (image.type)
        {
            // A sliced image without sprite or border falls to the default case and is stretched
            // whole.
            case ImageType.Sliced when sprite != null && sprite.border != Vector4.Zero:
                DrawSliced(textureId, quad, state, sprite.size, sprite.border, color);
                break;
            case ImageType.Filled:
                DrawFilled(textureId, quad, image, color);
                break;
            default:
                Primitives.Quad(textureId, quad, color);
                break;
        }
    }

    static void DrawSliced(uint textureId, in ScreenQuad quad, in UiDrawState state, Vector2 spriteSize, Vector4 border, Raylib_cs.Color color)
    {
        Span<float> ru = stackalloc float[4], rv = stackalloc float[4], tu = stackalloc float[4], tv = stackalloc float[4];
        ImageGeometry.Sliced(state.RectWidth, state.RectHeight, spriteSize.X, spriteSize.Y, border, ru, rv, tu, tv);
        for (int y = 0; y < 3; y++)
            for (int x = 0; x < 3; x++)
            {
                // Cells without area are skipped, such as the middle column when the side borders
                // use up the width.
                if (ru[x + 1] <= ru[x] || rv[y + 1] <= rv[y]) continue;
                var part = quad.Sub(ru[x], rv[y], ru[x + 1], rv[y + 1]);
                Primitives.Quad(textureId, part, tu[x], tv[y], tu[x + 1], tv[y + 1], color);
            }
    }

    static void DrawFilled(uint textureId, in ScreenQuad quad, Image image, Raylib_cs.Color color)
    {
        var amount = image.fillAmount;
        if (amount <= 0) return;
        if (image.fillMethod == FillMethod.Radial360)
        {
            if (amount >= 1) { Primitives.Quad(textureId, quad, color); return; }
            // The fan needs up to 7 points: centre, start, four corners and end.
            Span<Vector2> fan = stackalloc Vector2[8];
            var n = ImageGeometry.RadialFan(amount, image.fillOrigin, image.fillClockwise, fan);
            var centre = quad.At(fan[0].X, fan[0].Y);
            for (int i = 1; i + 1 < n; i++)
                Primitives.Triangle(textureId, centre, fan[0], quad.At(fan[i].X, fan[i].Y), fan[i], quad.At(fan[i + 1].X, fan[i + 1].Y), fan[i + 1], color);
            return;
        }
        var (u0, v0, u1, v1) = ImageGeometry.LinearFill(image.fillMethod == FillMethod.Vertical, image.fillOrigin, amount);
        // The same coordinates cut quad and picture, so a partial fill reveals the picture instead
        // of squashing it.
        Primitives.Quad(textureId, quad.Sub(u0, v0, u1, v1), u0, v0, u1, v1, color);
    }
}
