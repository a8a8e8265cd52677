using Plumora.Engine.Rendering;

namespace Plumora.Game.eggs;

/// <summary>Receives the end of an egg's hatch clip and hands over to the hatching.</summary>
public sealed class Egg_Event_Handler : GameBehaviour
{
    /// <summary>The hatch clip's last frame: the egg hatches.</summary>
    public void Animation_Stop()
    {
        GetComponent<Animator>()?.SetBool("Egg_Animation", false);
        GetComponent<Egg_Click>()?.Egg_Time();
    }
}
