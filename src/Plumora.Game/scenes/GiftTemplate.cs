using System.Numerics;
using Plumora.Engine.Core;
using Plumora.Engine.Physics2D;
using Plumora.Engine.Rendering;
using Plumora.Game.eggs;

namespace Plumora.Game.scenes;

/// <summary>
/// A gift parcel: a root tagged "Gift_Parent"; child 0 the parcel with its tap logic and
/// collider, holding its ribbon bow and its ground shadow (hidden with the parcel when it opens).
/// </summary>
public static class GiftTemplate
{
    public static GameObject Make(World w)
    {
        var root = new GameObject(w, "Gift") { tag = "Gift_Parent" };
        var box = GameObject.Create(w, "Gift_Box", root.transform);
        WorldBuild.Picture(box, GameSprites.GiftParcel, SortingLayerNames.Bird, 5);
        var click = box.AddComponent<Egg_Click>();
        click.Gift_Egg = true;
        click.first_one = GameSprites.GiftParcel;
        box.AddComponent<BoxCollider2D>().size = new Vector2(1.5f, 1.5f);

        var bow = GameObject.Create(w, "Gift_Bow", box.transform);
        bow.transform.localPosition = new Vector3(0, 0.78f, -0.01f);
        WorldBuild.Picture(bow, GameSprites.GiftBow, SortingLayerNames.Bird, 6);

        var ground = GameObject.Create(w, "Gift_Ground_Shadow", box.transform);
        ground.transform.localPosition = new Vector3(0, -0.78f, 0.01f);
        WorldBuild.Picture(ground, GameSprites.EggGroundShadow, SortingLayerNames.Bird, 4);
        return root;
    }
}
