using System.Numerics;
using Plumora.Engine.Core;
using Plumora.Engine.Rendering;
using Plumora.Game.board;
using Plumora.Game.economy;

namespace Plumora.Game.birds;

/// <summary>
/// What lets a bird be picked up and dropped: the flags that keep it out of play while it moves
/// or merges, and the drawing order of its parts.
/// </summary>
public sealed class Drag_Sprite : GameBehaviour
{
    public bool Drop = true;
    public bool Drag = true;
    public bool Parking_allow, double_parking_allow, merge, triggerAllow;
    public bool Merge_Animation, Return_Home_Animation, Disconnect, automerging;
    public bool Animation_in_Progress = true;
    public bool Something_in_Progress;
    public GameObject? Trigger_Obj;
    public Vector3 My_Position;
    public Vector3 lastMousePos;
    public Vector3 Bird_Nest_Sit_Position;
    public bool IEnter;
    public bool Bird_Touch;
    public int My_Breed_Order;
    public Vector3 velocity;
    public Bird? My_Bird;
    public Game_Controller? G_C;
    public Camera? cam;
    public BackGround_Movement? B_M;
    public Birds_Movement_Synchronizer? B_M_S;
    public float Speed = 1;
    public Transform? Sprite_;
    public float Birds_Movement_Animation_Speed = 0.15f;

    protected override void Awake()
    {
        Something_in_Progress = Bird_Touch = Disconnect = Parking_allow = double_parking_allow = false;
        merge = Merge_Animation = Return_Home_Animation = triggerAllow = IEnter = false;
        Animation_in_Progress = true;
        G_C = Game_Controller.instance;
        B_M = BackGround_Movement.instance;
        B_M_S = Birds_Movement_Synchronizer.instance;
        My_Bird = GetComponent<Bird>();
        My_Position = transform.localPosition;
        cam = G_C?.cam;
    }

    public void My_Reset()
    {
        Trigger_Obj = null;
        transform.SetParent(null, false);
        Drop = Drag = true;
        Parking_allow = double_parking_allow = merge = triggerAllow = false;
        Merge_Animation = Return_Home_Animation = Disconnect = automerging = false;
        Animation_in_Progress = true;
        Something_in_Progress = IEnter = Bird_Touch = false;
        velocity = Vector3.Zero;
        My_Position = transform.localPosition;
        if (transform.childCount > 2) Birds_Breed.Particle_On_Off(transform.GetChild(2).gameObject, false);
    }

    public void Set_My_Position() => My_Position = transform.localPosition;
    public void Set_My_Position(Vector3 position) => My_Position = position;

    /// <summary>True when the nest's first child is this bird or an egg: such a nest is no drop target.</summary>
    public bool My_Own_Child_Check(Transform obj)
    {
        if (obj.childCount == 0) return false;
        var first = obj.GetChild(0).gameObject;
        return first.name == gameObject.name || first.tag == "Egg_Parent";
    }

    /// <summary>
    /// True when merging <paramref name="bird1"/> would make a breed that belongs on the floor
    /// above while that floor (not the top one) has no empty nest.
    /// </summary>
    public bool Merging_Full_Early_Check(GameObject bird1, GameObject bird2)
    {
        var b = bird1.GetComponent<Bird>();
        var floor = bird1.transform.parent?.parent?.gameObject.GetComponent<Nest_Manager>();
        var floors = Total_Tree_Length.instance?.Trees_Length;
        if (b == null || floor == null || floors == null) return false;
        int above = floor.Nest_Manager_Breed_id;
        if (above >= floors.Length) return false;
        var next = floors[above].GetComponent<Nest_Manager>();
        if (next == null) return false;
        int floorCount = Keys.instance?.Get_Total_Tree_Floor() ?? floors.Length;
        return next.Nest_Manager_Breed_id != floorCount && next.Within_Range(b.id + 1) && !next.Check_Space_Availibility();
    }

    // ---- drawing order: o = My_Breed_Order ----

    /// <summary>While carried: above every settled bird.</summary>
    public void SortaOrderMax()
    {
        SetOrders(8 * My_Breed_Order, 8 * My_Breed_Order + 8);
        if (My_Bird?.Hand_Renderer is { } hand) hand.enabled = false;
    }

    public void SortaOrderNormal()
    {
        SetOrders(My_Breed_Order, My_Breed_Order + 1);
        if (My_Bird?.Hand_Renderer is { } hand) hand.enabled = true;
    }

    public void SortaOrderOne() => SortaOrderNormal();

    void SetOrders(int order, int eyeOrder)
    {
        var body = transform.GetChild(1);
        Set(body, order);
        Set(body.GetChild(0).GetChild(0), order);
        Set(body.GetChild(1).GetChild(0), order);
        Set(body.GetChild(2), eyeOrder);
        Set(body.GetChild(3).GetChild(0), order);
    }

    static void Set(Transform t, int order)
    {
        if (t.gameObject.GetComponent<SpriteRenderer>() is { } r) r.sortingOrder = order;
    }
}
