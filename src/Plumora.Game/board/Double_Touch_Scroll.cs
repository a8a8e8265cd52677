using Plumora.Engine.Rendering;

namespace Plumora.Game.board;

/// <summary>Scene holder of the camera the two-finger scroll uses; no behaviour of its own.</summary>
public sealed class Double_Touch_Scroll : GameBehaviour
{
    public Camera? Camera;
}
