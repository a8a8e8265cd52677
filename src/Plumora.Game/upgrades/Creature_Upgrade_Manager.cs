using Plumora.Engine.Core;
using Plumora.Game.board;
using Plumora.Game.economy;

namespace Plumora.Game.upgrades;

/// <summary>Finds the floor a breed lives on and a free nest there for a bought bird's gift parcel.</summary>
public sealed class Creature_Upgrade_Manager : GameBehaviour
{
    [SceneStatic] public static Creature_Upgrade_Manager? instance;

    readonly List<GameObject> freeScratch = new(16);

    protected override void Awake() => instance = this;

    static GameObject[] Floors => Total_Tree_Length.instance?.Trees_Length
        ?? throw new InvalidOperationException("The floor list is missing from the scene.");

    /// <summary>The first floor (from 0) whose breed range holds the breed; the top floor takes every breed above.</summary>
    public int Portion_Finder(int Bird_Breed_No)
    {
        var floors = Floors;
        for (int i = 0; i < floors.Length - 1; i++)
            if (floors[i].GetComponent<Nest_Manager>() is { } floor && floor.Min <= Bird_Breed_No && Bird_Breed_No <= floor.Max)
                return i;
        return floors.Length - 1;
    }

    /// <summary>A random nest of the floor that a gift parcel can land in, or null when the floor is full.</summary>
    public GameObject? Free_Nest(int floor)
    {
        var manager = Floors[floor].GetComponent<Nest_Manager>() ?? throw new InvalidOperationException($"Floor {floor + 1} has no nest manager.");
        freeScratch.Clear();
        foreach (var nest in manager.Nests)
            if (nest != null && Creature_Gift_Manager.Gift_Fits(nest)) freeScratch.Add(nest);
        return freeScratch.Count == 0 ? null : freeScratch[World.Random.Next(freeScratch.Count)];
    }

    /// <summary>A gift parcel with a bird of the breed falls into a free nest of its floor; false when the floor is full.</summary>
    public bool Buy_Bird(int Bird_Breed_No)
    {
        var nest = Free_Nest(Portion_Finder(Bird_Breed_No));
        return nest != null && Buy_Bird(Bird_Breed_No, nest);
    }

    /// <summary>The parcel falls into the nest the purchase was checked against.</summary>
    public bool Buy_Bird(int Bird_Breed_No, GameObject nest)
    {
        var gifts = Creature_Gift_Manager.instance ?? throw new InvalidOperationException("The gift manager is missing from the scene.");
        var floor = nest.transform.parent?.gameObject.GetComponent<Nest_Manager>();
        return gifts.Generate_Gift(nest, Bird_Breed_No, floor?.Nest_Manager_Breed_id ?? Portion_Finder(Bird_Breed_No) + 1);
    }
}
