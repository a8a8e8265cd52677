using System.Numerics;
using Plumora.Desktop.Rendering.TestScene;
using Plumora.Desktop.Window;
using Plumora.Engine.Core;
using Plumora.Engine.Rendering;
using Plumora.Engine.UI;

namespace Plumora.Desktop.Tests.Rendering;

public sealed class RenderTestSceneTests
{
    [Fact]
    public void The_test_scene_runs_cleanly_with_its_particles_live_and_its_list_rows_inside_the_viewport()
    {
        var world = new World(randomSeed: 1) { ThrowOnComponentError = true, ScreenSize = new Vector2(540, 960) };
        world.Scenes.Register(RenderTestScene.Name, RenderTestScene.Build);
        world.Scenes.LoadScene(RenderTestScene.Name);
        for (int i = 0; i < 90; i++) world.Step(1 / 60f);

        var systems = world.FindObjectsOfType<ParticleSystem>();
        Assert.Equal(2, systems.Count);
        Assert.All(systems, ps => Assert.True(ps.particleCount > 5, $"{ps.name}: {ps.particleCount} particles"));
        Assert.True(world.FindObjectsOfType<TextMesh>().Count >= 6);

        var elements = UiElementDump.Collect(world);
        var viewport = elements.Single(e => e.Name == RenderTestUi.ViewportName);
        var rows = elements.Where(e => e.Name.StartsWith("row ", StringComparison.Ordinal) && e.Kind == nameof(Image)).ToList();
        // Scrolled down by 300 units: rows 1 and 2 lie wholly above the viewport, the rest show or peek in.
        Assert.Equal(["row 3", "row 4", "row 5", "row 6", "row 7"], rows.Select(r => r.Name));
        Assert.All(rows, r =>
        {
            Assert.InRange(r.Y, viewport.Y - 0.01f, viewport.Y + viewport.H);
            Assert.InRange(r.Y + r.H, viewport.Y, viewport.Y + viewport.H + 0.01f);
        });
    }
}
