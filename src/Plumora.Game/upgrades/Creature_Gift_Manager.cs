using System.Numerics;
using Plumora.Engine.Core;
using Plumora.Engine.Tweening;
using Plumora.Game.board;
using Plumora.Game.eggs;

namespace Plumora.Game.upgrades;

/// <summary>Drops gift parcels, the boxes in which a bought bird arrives, into nests.</summary>
public sealed class Creature_Gift_Manager : GameBehaviour
{
    [SceneStatic] public static Creature_Gift_Manager? instance;

    /// <summary>Builds one gift parcel.</summary>
    public Func<World, GameObject>? Prefab_Egg;
    /// <summary>Where a parcel starts its fall, above the nest.</summary>
    public Transform? SpawanPoint;
    public float Gift_Speed = 0.5f;
    public Vector3 Gift_Child_Position;
    public Game_Controller? G_C;

    protected override void Awake()
    {
        instance = this;
        G_C = Game_Controller.instance;
    }

    /// <summary>A parcel holding a bird of breed <paramref name="id"/> falls into an empty nest.</summary>
    public void Generate_Gift(GameObject Nest, int id, int tree_row)
    {
        var info = Nest.GetComponent<Nest_Info>();
        if (info == null || !info.Is_Empty) return;
        var template = Prefab_Egg ?? throw new InvalidOperationException("The gift manager has no parcel template.");
        var parcel = template(World);
        var start = SpawanPoint?.localPosition ?? new Vector3(0, 3, 0);
        parcel.transform.SetParent(Nest.transform, false);
        parcel.transform.localPosition = start;
        parcel.transform.DOLocalMove(Gift_Child_Position, Gift_Speed).SetEase(Ease.InBounce);
        var click = parcel.transform.GetChild(0).gameObject.GetComponent<Egg_Click>();
        if (click != null)
        {
            click.Upcoming_Id = id;
            click.Tree_Row = tree_row;
            click.My_Nest = Nest.transform;
        }
        info.Is_Empty = false;
    }
}
