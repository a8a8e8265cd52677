using System.Numerics;
using Plumora.Engine.Core;
using Plumora.Engine.Rendering;
using Plumora.Game.economy;
using Plumora.Testing;

namespace Plumora.Game.Tests.board;

/// <summary>
/// What of the board the HUD hides, measured on the screen with the HUD's own rects: the bars at
/// the top (level, coins, income) and at the bottom (egg clock, shop and upgrade buttons), and
/// each nest as drawn with everything in it.
/// </summary>
static class HudClearance
{
    static readonly string[] TopBar = { "Level_Panel", "Coin_Panel", "Per_Sec_Panel" };
    static readonly string[] BottomBar = { "Egg_Filling_Ui_Object_Parent", "Bird_Shop_Button", "Upgrades_Button", "Auto_Merger_Obj" };

    static IEnumerable<(float low, float high)> Rects(GameHarness h, string[] names)
    {
        foreach (var name in names)
        {
            if (h.World.Find(name) is not { activeInHierarchy: true } go) continue;
            Span<Vector3> c = stackalloc Vector3[4];
            ((RectTransform)go.transform).GetWorldCorners(c);
            yield return (c[0].Y, c[2].Y);
        }
    }

    /// <summary>The band of the screen between the bars, in view pixels from the bottom.</summary>
    public static (float bottom, float top) ClearBand(GameHarness h)
        => (Rects(h, BottomBar).Max(r => r.high), Rects(h, TopBar).Min(r => r.low));

    /// <summary>A nest as drawn, with its bird or egg: the bottom and top of every picture in it, in view pixels.</summary>
    public static (float bottom, float top) Extent(GameHarness h, GameObject nest)
    {
        float low = float.MaxValue, high = float.MinValue;
        foreach (var r in nest.GetComponentsInChildren<SpriteRenderer>())
        {
            if (!r.isActiveAndEnabled || r.sprite == null) continue;
            var b = r.sprite.bounds;
            foreach (var corner in new[] { new Vector3(b.x, b.y, 0), new Vector3(b.x + b.width, b.y, 0), new Vector3(b.x, b.y + b.height, 0), new Vector3(b.x + b.width, b.y + b.height, 0) })
            {
                float y = h.WorldToScreen(r.transform.TransformPoint(corner)).Y;
                low = Math.Min(low, y);
                high = Math.Max(high, y);
            }
        }
        return (low, high);
    }

    /// <summary>Every open nest that shows on the screen (on the tree in view) but reaches under a bar, described; empty when all are clear.</summary>
    public static List<string> NestsUnderHud(GameHarness h)
    {
        var (bottom, top) = ClearBand(h);
        float screen = h.World.ScreenSize.Y;
        var hidden = new List<string>();
        foreach (var nest in Save_Values.instance!.Nests)
        {
            if (!nest.activeInHierarchy) continue;
            var (low, high) = Extent(h, nest);
            float x = h.WorldToScreen(nest.transform.position).X;
            bool shows = high > 0 && low < screen && x > 0 && x < h.World.ScreenSize.X;
            if (shows && (low < bottom || high > top))
                hidden.Add($"{nest.transform.parent!.gameObject.name}/{nest.name} spans {low:0}..{high:0} px, clear band {bottom:0}..{top:0}");
        }
        return hidden;
    }
}
