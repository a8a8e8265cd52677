/*
 * Checks what WorldCollector gathers from a world and in which order it is to be drawn. Helpers
 * put sprites, labels and particle systems into the world, then a new collector is given its draw
 * passes, collects, and its items are read back as object names. The passes must be added before
 * Collect. The world belongs to one test, since xUnit makes a new instance for each, but the
 * sorting layers are static and outlive it.
 */
using System.Numerics;
using Plumora.Desktop.Rendering;
using Plumora.Engine.Core;
using Plumora.Engine.Rendering;
using Plumora.Engine.UI;

namespace Plumora.Desktop.Tests.Rendering;

public sealed class WorldCollectorTests
{
    readonly World world = new(randomSeed: 1) { ThrowOnComponentError = true };

    /// <summary>
    /// Makes a sprite that would be drawn, so a test changes only the property it is about. The
    /// depth is a local position, so under a parent it counts from that parent.
    /// </summary>
    SpriteRenderer Sprite(string name, string layer = "Default", int order = 0, float z = 0, Transform? parent = null)
    {
        var go = GameObject.Create(world, name, parent);
        go.transform.localPosition = new Vector3(0, 0, z);
        var r = go.AddComponent<SpriteRenderer>();
        r.sprite = new Sprite(name, Vector2.One);
        r.sortingLayerName = layer;
        r.sortingOrder = order;
        return r;
    }

    string[] DrawOrder()
    {
        var c = new WorldCollector();
        c.Add(new SpriteDrawPass());
        c.Collect(world);
        return Enumerable.Range(0, c.Items.Count).Select(i => c.Items[i].Component.name).ToArray();
    }

    [Fact]
    public void Sprites_sort_by_layer_then_order_then_depth_then_hierarchy()
    {
        // The layers are static state, so the finally block sets them back to the single default
        // even when the assertion fails.
        SortingLayers.Define("Back", "Default", "Front");
        try
        {
            Sprite("front", "Front");
            Sprite("near", z: 1);
            Sprite("far", z: 5);
            Sprite("high order", order: 3);
            Sprite("back", "Back", order: 100);
            var parent = Sprite("first in hierarchy").transform;
            Sprite("child", parent: parent);
            // The back sprite comes first despite its order of 100, because the layer is compared
            // before the order. Within Default, order 0 goes before order 3, and among equals the
            // larger z is drawn first: 5, then 1, then 0. Parent and child tie at z 0, so the
            // hierarchy puts the parent first.
            Assert.Equal(["back", "far", "near", "first in hierarchy", "child", "high order", "front"], DrawOrder());
        }
        finally { SortingLayers.Define("Default"); }
    }

    [Fact]
    public void Hidden_sprites_are_left_out()
    {
        Sprite("shown");
        Sprite("inactive").gameObject.SetActive(false);
        Sprite("disabled").enabled = false;
        Sprite("clear").color = Color.clear;
        Sprite("no picture").sprite = null;
        var parent = Sprite("hidden parent").transform;
        // This sprite is itself active and enabled; it is hidden only through its parent, which is
        // switched off after the child is made.
        Sprite("under hidden parent", parent: parent);
        parent.gameObject.SetActive(false);
        Assert.Equal(["shown"], DrawOrder());
    }

    TextMesh Label(string name, int order, string text = "label")
    {
        var t = GameObject.Create(world, name).AddComponent<TextMesh>();
        t.text = text;
        t.sortingOrder = order;
        return t;
    }

    ParticleSystem Sparks(string name, int order, int alive = 3)
    {
        var ps = GameObject.Create(world, name).AddComponent<ParticleSystem>();
        // Without this the system could start by itself; the test wants only the particles that
        // Emit adds.
        ps.playOnAwake = false;
        ps.sortingOrder = order;
        ps.Emit(alive);
        return ps;
    }

    /// <summary>
    /// Differs from DrawOrder in having all three passes, whose items end up in one common order.
    /// </summary>
    string[] DrawOrderOfAll()
    {
        var c = new WorldCollector();
        c.Add(new SpriteDrawPass());
        c.Add(new WorldTextDrawPass());
        c.Add(new ParticleDrawPass());
        c.Collect(world);
        return Enumerable.Range(0, c.Items.Count).Select(i => c.Items[i].Component.name).ToArray();
    }

    [Fact]
    public void World_text_and_particle_systems_sort_among_the_sprites_as_one_item_each()
    {
        Sprite("tree", order: 0);
        Label("nest label", order: 2);
        Sparks("sparkle", order: 1, alive: 5);
        Sprite("bird", order: 1, z: 1);
        Label("floating amount", order: 3).transform.localPosition = new Vector3(0, 0, 4);
        Sprite("cloud", order: 3);
        // Bird and sparkle share order 1, so the bird's z of 1 puts it before the sparkle at 0. In
        // the same way the floating amount at z 4 precedes the cloud, although both have order 3.
        // The sparkle's five particles make one entry.
        Assert.Equal(["tree", "bird", "sparkle", "nest label", "floating amount", "cloud"], DrawOrderOfAll());
    }

    [Fact]
    public void Texts_without_letters_or_colour_and_systems_without_live_particles_are_left_out()
    {
        Label("shown", 0);
        Label("empty", 0, text: "");
        Label("clear", 0).color = Color.clear;
        Label("disabled", 0).enabled = false;
        Label("no size", 0).characterSize = 0;
        Sparks("live", 0);
        Sparks("spent", 0, alive: 0);
        Sparks("switched off", 0).enabled = false;
        // Both kept items have order 0 and z 0, so they come out in the order they were created.
        Assert.Equal(["shown", "live"], DrawOrderOfAll());
    }

    [Fact]
    public void The_main_camera_is_preferred_and_canvases_are_left_to_the_ui()
    {
        // The spare camera is made first, so simply taking the earliest one would fail the test.
        new GameObject(world, "spare").AddComponent<Camera>();
        var main = new GameObject(world, "main") { tag = "MainCamera" }.AddComponent<Camera>();
        var canvas = new GameObject(world, "HUD", ui: true);
        canvas.AddComponent<Canvas>();
        var inUi = GameObject.Create(world, "sprite in canvas", canvas.transform, ui: true).AddComponent<SpriteRenderer>();
        // The sprite has a picture and is active, so being under a canvas is the only thing here
        // that keeps it out of the items.
        inUi.sprite = new Sprite("x", Vector2.One);

        var c = new WorldCollector();
        c.Add(new SpriteDrawPass());
        c.Collect(world);
        Assert.Same(main, c.Camera);
        Assert.Equal(0, c.Items.Count);
    }
}
