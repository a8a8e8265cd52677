/*
 * Checks the list of UI graphics that UiElementDump collects from a world and writes as JSON. The
 * tests build a small canvas, step the world one frame, and then compare names, rectangles and
 * opacity. UI positions are set with y going up from the bottom, while the dump counts y down from
 * the top of the view, so expected values are flipped. The second test adds masks, which cut the
 * listed rectangles.
 */
using System.Numerics;
using System.Text.Json;
using Plumora.Desktop.Window;
using Plumora.Engine.Core;
using Plumora.Engine.UI;

namespace Plumora.Desktop.Tests.Window;

public sealed class UiElementDumpTests
{
    [Fact]
    public void Lists_active_graphics_in_view_pixels_from_the_top_left()
    {
        var world = new World(randomSeed: 1) { ThrowOnComponentError = true, ScreenSize = new Vector2(540, 960) };
        var canvasGo = new GameObject(world, "HUD", ui: true);
        canvasGo.AddComponent<Canvas>();
        var group = GameObject.Create(world, "Group", canvasGo.transform, ui: true);
        ((RectTransform)group.transform).Stretch();
        // The group's alpha reaches the bar below it, which is expected at 0.5 though its own
        // colour is untouched.
        group.AddComponent<CanvasGroup>().alpha = 0.5f;
        var bar = GameObject.Create(world, "TopBar", group.transform, ui: true);
        // 1080 × 200 reference units at the top edge: 540 × 100 view pixels.
        ((RectTransform)bar.transform).Set(new Vector2(0, 1), new Vector2(1, 1), new Vector2(0.5f, 1), Vector2.Zero, new Vector2(0, 200));
        bar.AddComponent<Image>();
        var hidden = GameObject.Create(world, "Hidden", canvasGo.transform, ui: true);
        hidden.AddComponent<Text>().text = "x";
        hidden.SetActive(false);
        var empty = GameObject.Create(world, "Empty", canvasGo.transform, ui: true);
        empty.AddComponent<Text>();
        world.Step(1 / 60f);

        var list = UiElementDump.Collect(world);
        // Group holds no graphic and Hidden is inactive, so neither is listed. Empty is, although
        // it has nothing to show.
        Assert.Equal(["TopBar", "Empty"], list.Select(e => e.Name));
        var top = list[0];
        Assert.Equal((0f, 0f, 540f, 100f), (top.X, top.Y, top.W, top.H));
        Assert.Equal(0.5f, top.Alpha, 3);
        Assert.Equal(0, list[1].Alpha); // empty text shows nothing

        // GetTempFileName creates the file, so Write has to replace an existing one.
        var path = Path.GetTempFileName();
        try
        {
            UiElementDump.Write(path, list);
            using var doc = JsonDocument.Parse(File.ReadAllText(path));
            var first = doc.RootElement[0];
            Assert.Equal("TopBar", first.GetProperty("name").GetString());
            Assert.Equal(540, first.GetProperty("w").GetSingle());
        }
        finally { File.Delete(path); }
    }

    [Fact]
    public void Graphics_under_a_mask_are_listed_only_where_they_show()
    {
        var world = new World(randomSeed: 1) { ThrowOnComponentError = true, ScreenSize = new Vector2(1080, 1920) };
        var canvasGo = new GameObject(world, "HUD", ui: true);
        canvasGo.AddComponent<Canvas>();
        // Anchors and pivot are all zero, so x and y place the box's lower left corner relative to
        // its parent's.
        GameObject Box(string name, Transform parent, float x, float y, float w, float h)
        {
            var go = GameObject.Create(world, name, parent, ui: true);
            ((RectTransform)go.transform).Set(Vector2.Zero, Vector2.Zero, Vector2.Zero, new Vector2(x, y), new Vector2(w, h));
            go.AddComponent<Image>();
            return go;
        }
        // Covers x 100..500 and y 100..400 from the bottom; what lies under it is cut to that.
        var viewport = Box("Viewport", canvasGo.transform, 100, 100, 400, 300);
        viewport.AddComponent<RectMask2D>();
        // Spans x 50..250 and y 350..450, of which x 100..250 and y 350..400 remain: 150 × 50,
        // with its top at 1920 - 400 = 1520.
        Box("Straddling", viewport.transform, -50, 250, 200, 100);   // pokes out left and top
        Box("Outside", viewport.transform, 0, 400, 100, 100);        // wholly above
        var inner = Box("Inner", viewport.transform, 300, 0, 200, 100); // pokes out right, masks too
        inner.AddComponent<RectMask2D>();
        // Spans x 450..750 and y 150..450. Inner's top at 200 cuts its height and Viewport's right
        // edge at 500 its width, so neither mask alone would give the expected 50 × 50.
        Box("Deep", inner.transform, 50, 50, 300, 300);
        world.Step(1 / 60f);

        // ToDictionary throws on a repeated name, so the boxes need different ones.
        var byName = UiElementDump.Collect(world).ToDictionary(e => e.Name);
        Assert.False(byName.ContainsKey("Outside"));
        var straddling = byName["Straddling"];
        Assert.Equal((100f, 1920f - 400f, 150f, 50f), (straddling.X, straddling.Y, straddling.W, straddling.H));
        var deep = byName["Deep"];  // inside Inner and Viewport both: x 450..500, y 150..200 from the bottom
        Assert.Equal((450f, 1920f - 200f, 50f, 50f), (deep.X, deep.Y, deep.W, deep.H));
    }
}
