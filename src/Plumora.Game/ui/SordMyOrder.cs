using Plumora.Engine.Rendering;

namespace Plumora.Game.ui;

/// <summary>Puts its world text on a sorting layer: the given one for id 1, the last layer otherwise.</summary>
public sealed class SordMyOrder : GameBehaviour
{
    public const string Last_Layer = "Last_Layer";

    public int id = 1;
    public string order = "Background_Top";

    protected override void Awake()
    {
        var layer = id == 1 ? order : Last_Layer;
        if (GetComponent<TextMesh>() is { } text) text.sortingLayerName = layer;
        else if (GetComponent<SpriteRenderer>() is { } sprite) sprite.sortingLayerName = layer;
    }
}
