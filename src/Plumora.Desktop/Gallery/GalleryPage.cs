namespace Plumora.Desktop.Gallery;

/// <summary>Which art gallery the desktop shows and saves.</summary>
public enum GalleryPage
{
    /// <summary>All the breeds, assembled.</summary>
    Birds,
    /// <summary>The tree, nests, eggs, props and dialog pieces.</summary>
    World,
    /// <summary>The HUD's buttons, icons and marks, the splash and the gift.</summary>
    Hud,
}
