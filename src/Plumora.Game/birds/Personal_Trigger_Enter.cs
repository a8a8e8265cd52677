using Plumora.Game.board;

namespace Plumora.Game.birds;

/// <summary>Sits on a bird's body next to its touch capsule and carries the bird's tag to the body.</summary>
public sealed class Personal_Trigger_Enter : GameBehaviour
{
    public Drag_Sprite? MyParent;
    public Bird? My_Bird;
    public Game_Controller? G_C;

    protected override void Awake() => G_C = Game_Controller.instance;

    // The body answers to "Bird" whenever its bird does.
    protected override void Update()
    {
        var root = transform.parent;
        if (root != null && gameObject.tag != root.gameObject.tag) gameObject.tag = root.gameObject.tag;
    }
}
