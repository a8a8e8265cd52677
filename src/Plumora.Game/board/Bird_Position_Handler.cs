namespace Plumora.Game.board;

/// <summary>Scene marker of the birds' layout; no behaviour of its own.</summary>
public sealed class Bird_Position_Handler : GameBehaviour
{
}
