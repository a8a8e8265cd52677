namespace Plumora.Game.board;

/// <summary>Scene holder of nest placement settings; it has no behaviour of its own.</summary>
public sealed class Nest_Place : GameBehaviour
{
    public string Tag = "";
    public float Speed = 0.1f;
    public bool Allow_Nest_Place;
    public Game_Controller? GC;

    protected override void Awake() => GC = Game_Controller.instance;
}
