using System.Numerics;
using Plumora.Engine.Rendering;

namespace Plumora.Desktop.Rendering;

/// <summary>
/// Emits one textured quad per live particle of a system through a mapping from the space its
/// particles live in to view pixels. The world pass and the UI pass differ only in that mapping.
/// </summary>
public static class ParticleQuads
{
    /// <summary>The unit-size particle's half extents: the picture's longer side is the particle's size.</summary>
    public static Vector2 HalfExtents(Sprite sprite)
    {
        var longest = MathF.Max(sprite.size.X, sprite.size.Y);
        return longest > 0 ? sprite.size / (2 * longest) : new Vector2(0.5f);
    }

    public static void Draw(ParticleSystem ps, Matrix3x2 toView, uint textureId, Vector2 half, float viewWidth, float viewHeight, float alpha = 1f)
    {
        var right = new Vector2(toView.M11, toView.M12) * half.X;
        var up = new Vector2(toView.M21, toView.M22) * half.Y;
        // How far a corner of a unit-sized particle can reach from its centre, for skipping those off the view.
        var reach = MathF.Abs(right.X) + MathF.Abs(up.X) + MathF.Abs(right.Y) + MathF.Abs(up.Y);

        var particles = ps.GetParticles();
        for (int i = 0; i < particles.Length; i++)
        {
            ref readonly var p = ref particles[i];
            if (!(p.size > 0)) continue;
            var color = (alpha >= 1f ? p.color : p.color with { a = p.color.a * alpha }).ToRaylib();
            if (color.A == 0) continue;
            var c = Vector2.Transform(p.position, toView);
            var r = reach * p.size;
            if (c.X + r < 0 || c.Y + r < 0 || c.X - r > viewWidth || c.Y - r > viewHeight) continue;
            var x = right * p.size;
            var y = up * p.size;
            Primitives.Quad(textureId, new ScreenQuad(c - x - y, c - x + y, c + x + y, c + x - y), color);
        }
    }
}
