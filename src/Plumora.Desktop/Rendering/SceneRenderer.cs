using Plumora.Engine.Core;

namespace Plumora.Desktop.Rendering;

/// <summary>
/// Turns the engine's scene into draw calls: the camera's background, then the world items
/// of every registered world pass in sorted order, then the UI canvases. New component kinds
/// plug in as one pass each (<see cref="AddWorldPass"/>, <see cref="AddUiPass"/>).
/// </summary>
public sealed class SceneRenderer
{
    static readonly Raylib_cs.Color NoCamera = new(24, 28, 36, 255);

    readonly WorldCollector world = new();
    readonly UiRenderer ui = new();

    public SceneRenderer(RenderContext context) => Context = context;

    public RenderContext Context { get; }

    /// <summary>Sprites, world text and particles in the world; images, texts and particles in the UI.</summary>
    public static SceneRenderer CreateDefault(RenderContext context)
    {
        var r = new SceneRenderer(context);
        r.AddWorldPass(new SpriteDrawPass());
        r.AddWorldPass(new WorldTextDrawPass());
        r.AddWorldPass(new ParticleDrawPass());
        r.AddUiPass(new ImageDrawPass());
        r.AddUiPass(new TextDrawPass());
        r.AddUiPass(new UiParticleDrawPass());
        return r;
    }

    public void AddWorldPass(IWorldDrawPass pass) => world.Add(pass);
    public void AddUiPass(IUiDrawPass pass) => ui.Add(pass);
    public void AddUiPass(IUiComponentPass pass) => ui.Add(pass);

    /// <summary>Draws the whole view; the caller has set the render target (view pixels, origin top-left).</summary>
    public void Render(World scene)
    {
        Context.ViewWidth = (int)scene.ScreenSize.X;
        Context.ViewHeight = (int)scene.ScreenSize.Y;
        world.Collect(scene);
        var camera = Context.Camera = world.Camera;

        Raylib_cs.Raylib.ClearBackground(camera != null ? camera.backgroundColor.ToRaylib() : NoCamera);
        if (camera != null)
        {
            var items = world.Items;
            for (int i = 0; i < items.Count; i++)
            {
                var item = items[i];
                try { item.Pass.Draw(item, Context); }
                catch (Exception e) { Context.ReportOnce(item.Pass.GetType().Name + ":" + e.GetType().Name, $"Drawing {item.Component} failed.", e); }
            }
        }
        ui.Render(scene, Context);
    }
}
