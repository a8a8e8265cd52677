using Plumora.Engine.Rendering;

namespace Plumora.Game.eggs;

/// <summary>Receives the end of an egg's hatch clip and hands over to the hatching.</summary>
public sealed class Egg_Event_Handler : GameBehaviour
{
    /// <summary>Raised by the hatch clip's last frame; the egg then hatches.</summary>
    public event Action? Hatched;

    public void Animation_Stop()
    {
        GetComponent<Animator>()?.SetBool("Egg_Animation", false);
        Hatched?.Invoke();
    }
}
