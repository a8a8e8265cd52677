namespace Plumora.Game.ui;

/// <summary>Marks the coin shower's object; it does nothing of its own.</summary>
public sealed class Economy_Animation : GameBehaviour
{
}
