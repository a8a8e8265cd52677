using System.Numerics;
using Plumora.Engine.Core;
using Plumora.Engine.Rendering;

namespace Plumora.Game.scenes;

/// <summary>Small helpers the builders use for pictures and texts in the world.</summary>
internal static class WorldBuild
{
    public static SpriteRenderer Picture(GameObject go, Sprite? sprite, string layer, int order = 0)
    {
        var r = go.AddComponent<SpriteRenderer>();
        r.sprite = sprite;
        r.sortingLayerName = layer;
        r.sortingOrder = order;
        return r;
    }

    /// <summary>A bold world text <paramref name="height"/> units tall.</summary>
    public static TextMesh Label(GameObject go, string text, float height, Color color, string layer, int order)
    {
        var t = go.AddComponent<TextMesh>();
        t.text = text;
        t.fontSize = 10f;
        t.characterSize = height;
        t.bold = true;
        t.color = color;
        t.sortingLayerName = layer;
        t.sortingOrder = order;
        return t;
    }

    /// <summary>A tutorial hand that keeps tapping at its rest place; hidden until the tutorial shows it.</summary>
    public static SpriteRenderer HandHint(World w, Transform parent, Vector3 rest)
    {
        var hand = GameObject.Create(w, "Hand", parent);
        var r = Picture(hand, GameSprites.Hand, SortingLayerNames.Effects, 50);
        Hints.Tap(hand.transform, rest);
        hand.SetActive(false);
        return r;
    }
}
