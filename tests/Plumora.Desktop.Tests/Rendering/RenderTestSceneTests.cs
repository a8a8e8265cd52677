using System.Numerics;
using Plumora.Desktop.Rendering;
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
        Assert.Equal(3, systems.Count);
        Assert.All(systems, ps => Assert.True(ps.particleCount > 5, $"{ps.name}: {ps.particleCount} particles"));
        // The sparkles in the canvas are the UI's to draw, not the world's.
        var collector = new WorldCollector();
        collector.Add(new ParticleDrawPass());
        collector.Collect(world);
        Assert.Equal(2, collector.Items.Count);
        Assert.DoesNotContain(Enumerable.Range(0, collector.Items.Count), i => collector.Items[i].Component.name == "ui sparkles");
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

    [Fact]
    public void Ui_particles_map_through_their_parents_scale_into_view_pixels()
    {
        var world = new World(randomSeed: 1) { ThrowOnComponentError = true, ScreenSize = new Vector2(540, 960) };
        world.Scenes.Register(RenderTestScene.Name, RenderTestScene.Build);
        world.Scenes.LoadScene(RenderTestScene.Name);
        world.Step(1 / 60f);
        var sparkles = world.FindObjectsOfType<ParticleSystem>().Single(p => p.name == "ui sparkles");

        // A 540 × 960 view shows the 1080 × 1920 canvas at half size; y is flipped to grow downwards.
        var toView = UiParticleDrawPass.ToView(sparkles, 960);
        var at = RenderTestUi.SparklesAt * 0.5f;
        var origin = Vector2.Transform(Vector2.Zero, toView);
        Assert.Equal(at.X, origin.X, 2);
        Assert.Equal(960 - at.Y, origin.Y, 2);
        var oneUnitRightAndUp = Vector2.Transform(new Vector2(1, 1), toView) - origin;
        Assert.Equal(RenderTestUi.SparkleUnit * 0.5f, oneUnitRightAndUp.X, 2);
        Assert.Equal(-RenderTestUi.SparkleUnit * 0.5f, oneUnitRightAndUp.Y, 2);

        // World-space particles in a canvas live in its world space: screen pixels.
        sparkles.simulationSpace = ParticleSimulationSpace.World;
        Assert.Equal(new Vector2(10, 950), Vector2.Transform(new Vector2(10, 10), UiParticleDrawPass.ToView(sparkles, 960)));
    }

    [Theory]
    [InlineData(22.5f, 0.5f, 64)]   // 45 picture pixels wanted
    [InlineData(24f, 0.5f, 64)]     // 48: same picture, so a pulsing scale paints nothing new
    [InlineData(40f, 0.5f, 128)]
    [InlineData(1f, 0.5f, 16)]      // never smaller
    [InlineData(5000f, 0.5f, 512)]  // nor larger
    [InlineData(45f, 1f, 64)]       // a bigger window shows the canvas larger: same picture
    public void Ui_particle_pictures_come_in_a_few_power_of_two_sizes(float viewPixels, float canvasScale, int side)
        => Assert.Equal(side, UiParticleDrawPass.PictureSide(viewPixels, new UiComponentState(1f, 1f, canvasScale)));
}
