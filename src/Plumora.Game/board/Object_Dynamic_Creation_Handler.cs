using Plumora.Engine.Core;

namespace Plumora.Game.board;

/// <summary>The pool of spare birds: inactive copies of the bird template under the pool's object.</summary>
public sealed class Object_Dynamic_Creation_Handler : GameBehaviour
{
    public const int Copies = 65;
    [SceneStatic] public static Object_Dynamic_Creation_Handler? instance;

    public Birds_Breed? Birds_Breed_I;
    public GameObject? Main_Tree;
    /// <summary>Makes one bird from the template at the world origin.</summary>
    public Func<World, GameObject>? Template;

    protected override void Awake()
    {
        instance = this;
        Create_Birds();
    }

    public void Create_Birds() => ObjectPool.Fill(transform, Make, Copies);

    public GameObject Get_Bird() => Currently_Non_Active();

    public GameObject Currently_Non_Active() => ObjectPool.Take(transform, Make);

    GameObject Make() => (Template ?? throw new InvalidOperationException("The bird pool has no template."))(World);
}
