using Plumora.Engine.UI;

namespace Plumora.Game.ui;

/// <summary>Runs its actions each time its object shows (a sound as a dialog opens, say).</summary>
public sealed class OnEnableEvent : GameBehaviour
{
    public readonly UiEvent Call = new();

    protected override void OnEnable() => Call.Invoke();
}
