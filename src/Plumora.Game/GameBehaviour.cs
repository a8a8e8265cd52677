using Plumora.Engine.Core;

namespace Plumora.Game;

/// <summary>A game component: a behaviour that reaches the game's local services.</summary>
public abstract class GameBehaviour : Behaviour
{
    GameContext? context;
    protected GameContext Ctx => context ??= GameContext.Of(World);
}
