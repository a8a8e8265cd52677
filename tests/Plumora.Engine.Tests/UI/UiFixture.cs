using System.Numerics;
using Plumora.Engine.Core;
using Plumora.Engine.Tests.Core;
using Plumora.Engine.UI;

namespace Plumora.Engine.Tests.UI;

/// <summary>A world with a 1080x1920 canvas at scale 1, so canvas units are screen pixels.</summary>
internal sealed class UiFixture
{
    public readonly World World = TestWorld.New();
    public readonly RectTransform Canvas;

    public UiFixture()
    {
        var root = new GameObject(World, "Canvas", ui: true);
        root.AddComponent<Canvas>();
        Canvas = (RectTransform)root.transform;
    }

    /// <summary>A centre-anchored rectangle whose centre sits at <paramref name="screenCentre"/>.</summary>
    public RectTransform Rect(string name, Vector2 screenCentre, Vector2 size, Transform? parent = null)
    {
        var rt = (RectTransform)GameObject.Create(World, name, parent ?? Canvas, ui: true).transform;
        rt.sizeDelta = size;
        rt.position = new Vector3(screenCentre, 0);
        return rt;
    }

    public RectTransform Child(string name, Transform parent, Vector2 size)
    {
        var rt = (RectTransform)GameObject.Create(World, name, parent, ui: true).transform;
        rt.sizeDelta = size;
        return rt;
    }

    /// <summary>Distance from the top-left corner of <paramref name="parent"/>'s rectangle to the child's top-left corner.</summary>
    public static Vector2 OffsetFromTopLeft(RectTransform child, RectTransform parent)
    {
        var pr = parent.rect;
        var local = child.localPosition;
        var cr = child.rect;
        return new Vector2(local.X + cr.x - pr.x, pr.yMax - (local.Y + cr.yMax));
    }
}
