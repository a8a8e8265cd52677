using Plumora.Engine.Core;
using Plumora.Game.economy;

namespace Plumora.Game.board;

/// <summary>
/// Keeps the higher floors hidden behind their lock signs until a merge first produces the
/// floor's lowest breed; the stored flags only ever go from locked to open.
/// </summary>
public sealed class Nest_Lock_System : GameBehaviour
{
    [SceneStatic] public static Nest_Lock_System? instance;

    /// <summary>The lock sign of each floor, bottom first.</summary>
    public GameObject?[] Lock = Array.Empty<GameObject?>();
    /// <summary>The nests of each floor, bottom first.</summary>
    public Nest_[] Nest = Array.Empty<Nest_>();

    Keys K => Keys.instance ?? throw new InvalidOperationException("The state store component is missing from the scene.");

    protected override void Awake() => instance = this;

    protected override void Start() => Lock_Check();

    /// <summary>Shows every floor as its stored flag says.</summary>
    public void Lock_Check()
    {
        int floors = K.Total_Tree_floor;
        for (int i = 1; i < floors; i++)
        {
            bool open = K.Get_Tree_Floor_Lock_Status(i) != 0;
            var sign = i < Lock.Length ? Lock[i] : null;
            var nests = i < Nest.Length ? Nest[i].Nests : Array.Empty<GameObject>();
            sign?.SetActive(!open);
            foreach (var nest in nests)
            {
                if (nest == null) continue;
                nest.SetActive(open);
                if (open && i == 1 && nest.GetComponent<Nest_Info>() is { } info) info.Is_Locked = false;
            }
        }
    }

    /// <summary>A merge produced <paramref name="index"/>: open the floors whose lowest breed it is.</summary>
    public void Unlock_Assign(int index)
    {
        if (index == LowestBreedOf(1))
        {
            K.Set_Tree_Floor_Lock_Status(1, 1);
            K.Set_Quick_Tap(1);
        }
        for (int b = 2; b <= 6; b++)
            if (index == LowestBreedOf(b)) K.Set_Tree_Floor_Lock_Status(1, b);
        Lock_Check();
    }

    static int LowestBreedOf(int floorIndex)
    {
        var floors = Total_Tree_Length.instance?.Trees_Length;
        if (floors == null || floorIndex >= floors.Length) return int.MinValue;
        return floors[floorIndex].GetComponent<Nest_Manager>()?.Min ?? int.MinValue;
    }
}
