namespace Plumora.Game.ui;

/// <summary>Marks the object that carries the reminder notification; it does nothing of its own.</summary>
public sealed class My_Nofication_System : GameBehaviour
{
}
