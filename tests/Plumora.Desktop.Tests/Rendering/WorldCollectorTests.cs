using System.Numerics;
using Plumora.Desktop.Rendering;
using Plumora.Engine.Core;
using Plumora.Engine.Rendering;
using Plumora.Engine.UI;

namespace Plumora.Desktop.Tests.Rendering;

public sealed class WorldCollectorTests
{
    readonly World world = new(randomSeed: 1) { ThrowOnComponentError = true };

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
        Sprite("under hidden parent", parent: parent);
        parent.gameObject.SetActive(false);
        Assert.Equal(["shown"], DrawOrder());
    }

    [Fact]
    public void The_main_camera_is_preferred_and_canvases_are_left_to_the_ui()
    {
        new GameObject(world, "spare").AddComponent<Camera>();
        var main = new GameObject(world, "main") { tag = "MainCamera" }.AddComponent<Camera>();
        var canvas = new GameObject(world, "HUD", ui: true);
        canvas.AddComponent<Canvas>();
        var inUi = GameObject.Create(world, "sprite in canvas", canvas.transform, ui: true).AddComponent<SpriteRenderer>();
        inUi.sprite = new Sprite("x", Vector2.One);

        var c = new WorldCollector();
        c.Add(new SpriteDrawPass());
        c.Collect(world);
        Assert.Same(main, c.Camera);
        Assert.Equal(0, c.Items.Count);
    }
}
