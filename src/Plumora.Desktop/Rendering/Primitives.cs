using System.Numerics;
using Raylib_cs;

namespace Plumora.Desktop.Rendering;

/// <summary>
/// Textured quads and triangles through raylib's batcher. Quads sharing a texture go out in one
/// draw call; texture coordinates have v = 0 at the top row of the picture.
/// </summary>
public static class Primitives
{
    /// <summary>Draws <paramref name="q"/> showing the picture region (u0, v0)-(u1, v1), v measured from the bottom.</summary>
    public static void Quad(uint textureId, in ScreenQuad q, float u0, float v0, float u1, float v1, Raylib_cs.Color color)
    {
        Rlgl.CheckRenderBatchLimit(4);
        Rlgl.SetTexture(textureId);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        Rlgl.Normal3f(0, 0, 1);
        Vertex(q.TopLeft, u0, 1 - v1);
        Vertex(q.BottomLeft, u0, 1 - v0);
        Vertex(q.BottomRight, u1, 1 - v0);
        Vertex(q.TopRight, u1, 1 - v1);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    public static void Quad(uint textureId, in ScreenQuad q, Raylib_cs.Color color) => Quad(textureId, q, 0, 0, 1, 1, color);

    /// <summary>One textured triangle; uv as in <see cref="Quad(uint, in ScreenQuad, float, float, float, float, Raylib_cs.Color)"/>.</summary>
    public static void Triangle(uint textureId, Vector2 a, Vector2 uvA, Vector2 b, Vector2 uvB, Vector2 c, Vector2 uvC, Raylib_cs.Color color)
    {
        Rlgl.CheckRenderBatchLimit(4);
        Rlgl.SetTexture(textureId);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        Vertex(a, uvA.X, 1 - uvA.Y);
        Vertex(b, uvB.X, 1 - uvB.Y);
        Vertex(c, uvC.X, 1 - uvC.Y);
        Vertex(c, uvC.X, 1 - uvC.Y); // a degenerate fourth corner keeps the quad batch
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    /// <summary>A plain colour quad (raylib's white texture).</summary>
    public static void Solid(in ScreenQuad q, Raylib_cs.Color color) => Quad(Rlgl.GetTextureIdDefault(), q, color);

    static void Vertex(Vector2 p, float u, float v)
    {
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex2f(p.X, p.Y);
    }
}
