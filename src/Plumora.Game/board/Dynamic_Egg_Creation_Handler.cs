/*
 * Stocks its own transform with eggs on Awake and hands them out through Get_Egg; filling and
 * taking share Make as their factory.
 */
using Plumora.Engine.Core;
using Plumora.Game.eggs;

namespace Plumora.Game.board;

/// <summary>The pool of spare eggs: inactive copies of the egg template under the pool's object.</summary>
public sealed class Dynamic_Egg_Creation_Handler : GameBehaviour
{
    public const int Copies = 25;
    [SceneStatic] public static Dynamic_Egg_Creation_Handler? instance;

    public Egg_Manager? Egg_Manager_I;

    protected override void Awake()
    {
        instance = this;
        Create_Egg();
    }

    public void Create_Egg() => ObjectPool.Fill(transform, Make, Copies);

    public GameObject Get_Egg() => Currently_Non_Active();

    public GameObject Currently_Non_Active() => ObjectPool.Take(transform, Make);

    GameObject Make()
    {
        // The fill in Awake is given this factory, so Egg_Manager_I and its Prefab_Egg must be set
        // before then; if either is null, making an egg throws.
        var template = Egg_Manager_I?.Prefab_Egg ?? throw new InvalidOperationException("The egg pool has no egg template.");
        return template(World);
    }
}
