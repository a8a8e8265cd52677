using Plumora.Engine.Core;
using Plumora.Engine.Rendering;
using Plumora.Game.scenes;

namespace Plumora.Desktop.Gallery;

/// <summary>
/// Puts one breed together from its five pictures the way the catalog shows it: the body sprite
/// at the breed's scale, wing holders with the wings, the eye, and a tail holder with the tail,
/// at the breed table's positions (z behind or in front of the body). The eye stays hidden for
/// breeds that paint their face on the body.
/// </summary>
public static class BirdAssembly
{
    public static GameObject Build(World world, int entry, Transform parent, string sortingLayer = "Default", int sortingOrder = 0)
    {
        var look = BreedTable.Rows[entry - 1];
        var i = entry - 1;
        var body = GameObject.Create(world, $"Bird_{entry:00}", parent);
        body.transform.localScale = look.BodySize;
        Picture(body, BirdSprites.Bodies[i], sortingLayer, sortingOrder);

        Holder(world, body.transform, "Left_Wing", look.LeftWing, BirdSprites.LeftWings[i], sortingLayer, sortingOrder);
        Holder(world, body.transform, "Right_Wing", look.RightWing, BirdSprites.RightWings[i], sortingLayer, sortingOrder);

        var eye = GameObject.Create(world, "Eye", body.transform);
        eye.transform.localPosition = look.Eye;
        Picture(eye, BirdSprites.Eyes[i], sortingLayer, sortingOrder);
        if (look.NoEye) eye.SetActive(false);

        Holder(world, body.transform, "Tail", look.Tail, BirdSprites.Tails[i], sortingLayer, sortingOrder);
        return body;
    }

    static void Holder(World world, Transform body, string name, System.Numerics.Vector3 at, Sprite sprite, string layer, int order)
    {
        var holder = GameObject.Create(world, name + "_Holder", body);
        holder.transform.localPosition = at;
        Picture(GameObject.Create(world, name, holder.transform), sprite, layer, order);
    }

    static void Picture(GameObject go, Sprite sprite, string layer, int order)
    {
        var r = go.AddComponent<SpriteRenderer>();
        r.sprite = sprite;
        r.sortingLayerName = layer;
        r.sortingOrder = order;
    }
}
