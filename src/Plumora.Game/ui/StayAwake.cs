using System.Runtime.CompilerServices;
using Plumora.Engine.Core;

namespace Plumora.Game.ui;

/// <summary>
/// Keeps the screen from sleeping while the game runs. The first one made stays across scene
/// loads; one made by a later load finds it there and removes itself.
/// </summary>
public sealed class StayAwake : GameBehaviour
{
    // Per game run: one process may run several games (a restore, the tests) one after another.
    [RunStatic] static readonly ConditionalWeakTable<World, StayAwake> kept = new();

    /// <summary>Whether a StayAwake already keeps the screen of this game on.</summary>
    public static bool created(World world) => kept.TryGetValue(world, out var first) && !first.IsDestroyed;

    protected override void Awake()
    {
        if (created(World)) GameObject.Destroy(gameObject);
        else
        {
            World.DontDestroyOnLoad(gameObject);
            kept.AddOrUpdate(World, this);
        }
        Ctx.ScreenAwake.Keep_Awake();
    }
}
