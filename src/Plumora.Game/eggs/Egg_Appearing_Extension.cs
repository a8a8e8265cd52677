/*
 * Counts floor index 1 as open when its stored lock status is nonzero, and as closed without a
 * Keys component.
 */
using Plumora.Game.economy;

namespace Plumora.Game.eggs;

/// <summary>Answers whether the second floor is open.</summary>
public sealed class Egg_Appearing_Extension : GameBehaviour
{
    [SceneStatic] public static Egg_Appearing_Extension? instance;

    protected override void Start() => instance = this;

    public bool Combine_Egg_Check() => (Keys.instance?.Get_Tree_Floor_Lock_Status(1) ?? 0) != 0;
}
