/*
 * Draws world sprites in two steps: Collect turns a visible renderer into a sortable list item,
 * and Draw later carries the sprite's four corners through the object's transform and the camera
 * and emits one quad. The pass keeps no state between the two; Draw reads the component again.
 */
using System.Numerics;
using Plumora.Engine.Core;
using Plumora.Engine.Rendering;

namespace Plumora.Desktop.Rendering;

/// <summary>World sprites: the sprite's picture on a quad at the object's transform, seen through the camera.</summary>
public sealed class SpriteDrawPass : IWorldDrawPass
{
    public Type ComponentType => typeof(SpriteRenderer);

    public void Collect(Component component, WorldDrawList list, int hierarchyOrder)
    {
        var r = (SpriteRenderer)component;
        // Draw relies on this null check when it uses the sprite unguarded.
        if (!r.enabled || r.sprite == null || r.color.a <= 0) return;
        list.Add(new WorldDrawItem(r.SortKey, r.transform.position.Z, hierarchyOrder, this, r));
    }

    public void Draw(in WorldDrawItem item, RenderContext context)
    {
        var r = (SpriteRenderer)item.Component;
        var sprite = r.sprite!;
        // SceneRenderer draws world items only when a camera was found, so this is not null here.
        var camera = context.Camera!;
        var texture = context.Textures.Get(sprite, context.WorldPixelsPerUnit);

        // Flipping mirrors the picture about the pivot, as the sprite's own axes would.
        var b = sprite.bounds;
        float x0 = b.x, x1 = b.xMax, y0 = b.y, y1 = b.yMax;
        // Bounds from -0.2 to 0.8 become -0.8 to 0.2, still ascending; the mirroring itself comes
        // from u running 1 to 0.
        if (r.flipX) (x0, x1) = (-x1, -x0);
        if (r.flipY) (y0, y1) = (-y1, -y0);
        float u0 = r.flipX ? 1 : 0, u1 = 1 - u0, v0 = r.flipY ? 1 : 0, v1 = 1 - v0;

        var m = r.transform.localToWorld2D;
        var h = context.ViewHeight;
        var quad = new ScreenQuad(
            ToView(camera, m, x0, y0, h), ToView(camera, m, x0, y1, h),
            ToView(camera, m, x1, y1, h), ToView(camera, m, x1, y0, h));
        Primitives.Quad(texture.Id, quad, u0, v0, u1, v1, r.color.ToRaylib());
    }

    static Vector2 ToView(Camera camera, Matrix3x2 m, float x, float y, float viewHeight)
    {
        var world = Vector2.Transform(new Vector2(x, y), m);
        // Z is passed as 0 because the object's depth has already been used for sorting.
        var s = camera.WorldToScreenPoint(new Vector3(world, 0));
        return new Vector2(s.X, viewHeight - s.Y);
    }
}
