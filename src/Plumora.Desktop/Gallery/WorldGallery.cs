using Plumora.Engine.Core;
using Plumora.Engine.Scenes;

namespace Plumora.Desktop.Gallery;

/// <summary>The tree, nests, eggs, props and dialog pieces in one view (--gallery-world).</summary>
public static class WorldGallery
{
    public const string Name = "WorldGallery";

    public static void Build(World world, Scene scene)
    {
        GalleryCamera.Add(world, BirdGallery.Background);
    }
}
