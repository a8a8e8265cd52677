/*
 * Supplies the layer names that world pictures and texts are sorted by.
 */
namespace Plumora.Game.scenes;

/// <summary>World drawing layers, back to front.</summary>
public static class SortingLayerNames
{
    public const string Background = "Background";
    public const string Tree = "Tree";
    public const string Nest = "Nest";
    public const string Bird = "Bird";
    public const string Effects = "Effects";

    /// <summary>
    /// Position is depth, so a new layer must be inserted at its place.
    /// </summary>
    [RunStatic] public static readonly string[] All = { Background, "Default", Tree, Nest, Bird, Effects };
}
