/*
 * Builds the playing board step by step and wires it into the objects it is given. Steps first
 * creates the trees and the egg manager, then calls BuildFloor for each floor, which makes the
 * nests and their breed signs, and adds a lock sign to each floor but the first. After the floors
 * come the lock system, the breed catalog, the pools for birds and eggs, the gift manager and the
 * merging magnet. The order matters, since later objects take references to earlier ones. The hub,
 * the save values and the tree length are filled in along the way, and the collected parts go into
 * the box passed by the caller.
 */
using System.Numerics;
using System.Runtime.CompilerServices;
using Plumora.Engine.Core;
using Plumora.Engine.Physics2D;
using Plumora.Engine.Rendering;
using Plumora.Game.birds;
using Plumora.Game.board;
using Plumora.Game.economy;
using Plumora.Game.eggs;

namespace Plumora.Game.scenes;

/// <summary>What the board builder made, for the builders that wire the HUD and the scroll to it.</summary>
public sealed record BoardParts(
    GameObject Tree,
    Transform Layouts,
    Transform Arena2Environment,
    Transform Arena2Layouts,
    Nest_Manager[] Floors,
    GameObject[] Nests,
    Birds_Breed Catalog,
    SpriteRenderer Magnet);

/// <summary>
/// Builds the two trees with their seven floors of nine nests, the breed signs, the lock signs,
/// the catalog, the pools and the egg manager. The nest order is the save file's line order.
/// It is built in steps, a floor or so each, so the loading screen keeps its pace.
/// </summary>
public static class BoardBuilder
{
    /// <summary>Builds the board, yielding the share of it done after each step; <paramref name="built"/> holds the parts after the last.</summary>
    public static IEnumerable<float> Steps(World w, Game_Controller hub, Save_Values save, Total_Tree_Length treeLength, StrongBox<BoardParts> built)
    {
        // As this is an iterator, nothing is built until the caller first advances it, and each
        // advance runs only to the next yield. The board is complete only if the caller goes on to
        // the end; an exception in a step comes out of that advance.
        new GameObject(w, "Synchronizer").AddComponent<Synchronizer>();
        new GameObject(w, "Birds_Movement_Synchronizer").AddComponent<Birds_Movement_Synchronizer>();

        var tree = new GameObject(w, "Tree");
        tree.transform.position = new Vector3(0, TreeLayout.DownLimitY, 0);
        hub.Ultimate_Parent = tree;
        // The first tree's signs hang under a root object of their own, apart from Tree, while the
        // second tree's art and signs both sit under Arena_2 and share its offset.
        var layouts = new GameObject(w, "Layouts").transform;
        var arena2 = new GameObject(w, "Arena_2");
        // The camera rig's second stop uses the same Arena2X, so the two must stay equal for the
        // view to land on this tree.
        arena2.transform.position = new Vector3(TreeLayout.Arena2X, 0, 0);
        var arena2Env = GameObject.Create(w, "Arena_2_Environement", arena2.transform).transform;
        var arena2Layouts = GameObject.Create(w, "Layouts_Arena_2", arena2.transform).transform;

        TreeArt.Build(w, tree.transform, TreeLayout.Arena1Floors, TreeLayout.Arena1FloorSpacing, TreeLook.Leafy);
        yield return 0.1f;
        // The second tree gets whatever floors the first one leaves, so raising the total adds
        // floors here.
        TreeArt.Build(w, arena2Env, SceneFigures.Total_Tree_floor - TreeLayout.Arena1Floors, TreeLayout.Arena2FloorSpacing, TreeLook.Blossom);
        yield return 0.15f;
        JourneyScenery.Build(w, tree.transform);
        yield return 0.2f;

        // The egg manager has to exist before the floor loop, because BuildFloor stores it in each
        // floor.
        var eggManager = new GameObject(w, "Egg_Manager").AddComponent<Egg_Manager>();
        eggManager.Prefab_Egg = EggTemplate.Make;
        eggManager.Egg_Child_Position = TreeLayout.EggInNest;
        eggManager.Egg_Scale = TreeLayout.EggScale;
        eggManager.Egg_Speed = 0.5f;

        int floorCount = SceneFigures.Total_Tree_floor;
        var floors = new Nest_Manager[floorCount];
        // Entry 0 stays null, as the first floor gets no lock sign, so readers of this array must
        // expect a null. The array still has one entry per floor, which keeps its indexes in line
        // with lockNests.
        var locks = new GameObject?[floorCount];
        var lockNests = new Nest_[floorCount];
        var allNests = new List<GameObject>(floorCount * TreeLayout.NestsPerFloor);
        for (int f = 0; f < floorCount; f++)
        {
            bool arena1 = f < TreeLayout.Arena1Floors;
            var parent = arena1 ? tree.transform : arena2Env;
            var signs = arena1 ? layouts : arena2Layouts;
            var floor = BuildFloor(w, f, parent, signs, eggManager);
            // True for the topmost floor only.
            floor.Last_Nest = f == floorCount - 1;
            floors[f] = floor;
            lockNests[f] = new Nest_ { Nests = floor.Nests };
            // Floors are appended in rising order, so nest k of floor f ends up at index f * 9 +
            // k; nest 4 of floor 2 is entry 22. Changing the order of floors or nests would pair
            // saved lines with other nests.
            allNests.AddRange(floor.Nests);
            if (f > 0) locks[f] = LockSign(w, f, signs, floor.Min);
            // The loop covers the share from 0.2 to 0.8: with seven floors the first step gives
            // about 0.29 and the last 0.8. The later yields of 0.85 and 1 keep the progress
            // rising.
            yield return 0.2f + 0.6f * (f + 1) / floorCount;
        }
        hub.Nest_Managers = floors;
        treeLength.Trees_Length = Array.ConvertAll(floors, m => m.gameObject);
        // This one array also goes to All_Nest_Info and into BoardParts, so the three are given
        // the same nests in the same order.
        save.Nests = allNests.ToArray();

        var lockSystem = new GameObject(w, "Nest_Lock_System").AddComponent<Nest_Lock_System>();
        lockSystem.Lock = locks;
        lockSystem.Nest = lockNests;
        new GameObject(w, "All_Nest_Info").AddComponent<All_Nest_Info>().Nests = save.Nests;
        new GameObject(w, "Nest_Place").AddComponent<Nest_Place>();

        var catalog = Catalog(w);
        yield return 0.85f;
        var convertor = catalog.gameObject.AddComponent<Bird_Breed_convertor>();
        var dialogHandler = new GameObject(w, "New_Bird_Dialog_Box_Handler").AddComponent<New_Bird_Dialog_Box_Handler>();
        hub.New_Bird_Dialog_Box_Handler_i = dialogHandler;

        var birdPool = new GameObject(w, "Bird_Pool").AddComponent<Object_Dynamic_Creation_Handler>();
        // The pool gets the method, not a finished bird, so no bird is made at this point.
        birdPool.Template = BirdTemplate.Make;
        birdPool.Birds_Breed_I = catalog;
        birdPool.Main_Tree = tree;
        // Catalog and pool refer to each other, so this half of the link can be set only once both
        // exist.
        catalog.Object_Dynamic_Creation_Handler_I = birdPool;
        var eggPool = new GameObject(w, "Egg_Pool").AddComponent<Dynamic_Egg_Creation_Handler>();
        eggPool.Egg_Manager_I = eggManager;
        new GameObject(w, "Egg_Appearing_Extension").AddComponent<Egg_Appearing_Extension>();
        var gifts = new GameObject(w, "Creature_Gift_Manager").AddComponent<upgrades.Creature_Gift_Manager>();
        gifts.Prefab_Egg = GiftTemplate.Make;
        gifts.Gift_Child_Position = TreeLayout.EggInNest;
        var spawn = GameObject.Create(w, "Gift_Spawn_Point", gifts.transform);
        spawn.transform.localPosition = new Vector3(0, 3.5f, 0);
        gifts.SpawanPoint = spawn.transform;

        var magnetGo = new GameObject(w, "Merging_Magnet");
        var magnet = WorldBuild.Picture(magnetGo, GameSprites.Magnet, SortingLayerNames.Effects, 30);
        // The magnet starts hidden; its renderer goes into BoardParts, through which other
        // builders can reach it.
        magnetGo.SetActive(false);

        // The box is filled before the last yield, so its value is there when the caller receives
        // 1. Reading it during an earlier step would find no parts from this run.
        built.Value = new BoardParts(tree, layouts, arena2Env, arena2Layouts, floors, save.Nests, catalog, magnet);
        yield return 1f;
    }

    /// <summary>
    /// The index counts from 0, while the object's name and the breed id count from 1. Nests and
    /// labels are filled in the same loop, so entry k of both belongs to the same place on the
    /// floor.
    /// </summary>
    static Nest_Manager BuildFloor(World w, int index, Transform parent, Transform signs, Egg_Manager eggManager)
    {
        var floorGo = GameObject.Create(w, "Floor_" + (index + 1), parent);
        floorGo.transform.localPosition = TreeLayout.FloorPosition(index);
        var floor = floorGo.AddComponent<Nest_Manager>();
        floor.Nest_Manager_Breed_id = index + 1;
        (floor.Min, floor.Max) = TreeLayout.BreedRange(index);
        floor.E_M = eggManager;
        var nests = new GameObject[TreeLayout.NestsPerFloor];
        var labels = new TextMesh?[TreeLayout.NestsPerFloor];
        for (int k = 0; k < nests.Length; k++)
        {
            nests[k] = Nest(w, floorGo.transform, k);
            // The sign isn't a child of the nest, so its position is added up from the floor's,
            // the nest's and a fixed offset, and is then used as a local position under the signs'
            // parent.
            labels[k] = Sign(w, signs, floorGo.transform.localPosition + TreeLayout.NestPosition(k) + TreeLayout.SignOffset, index, k);
        }
        floor.Nests = nests;
        floor.Nest_Text = labels;
        return floor;
    }

    static GameObject Nest(World w, Transform floor, int k)
    {
        var nest = GameObject.Create(w, "Nest_" + (k + 1), floor);
        nest.tag = "Nest";
        nest.transform.localPosition = TreeLayout.NestPosition(k);
        WorldBuild.Picture(nest, GameSprites.Nest, SortingLayerNames.Nest, 1);
        // The outline lies behind the nest, at order 0 against 1, and its renderer is off until
        // something enables it.
        WorldBuild.Picture(nest, GameSprites.NestOutline, SortingLayerNames.Nest, 0).enabled = false;
        var box = nest.AddComponent<BoxCollider2D>();
        box.size = TreeLayout.NestColliderSize;
        box.offset = new Vector2(0, 0.35f);
        nest.AddComponent<Nest_Info>();
        var idle = nest.AddComponent<Animator>();
        idle.AddClip(NestIdle());
        idle.defaultClip = NestIdleClip;
        // The animator is added switched off, so an ordinary nest keeps still; enabling it plays
        // the default clip.
        idle.enabled = false;
        return nest;
    }

    /// <summary>
    /// The clip's name and the animator's default clip both use this constant, as the default is
    /// looked up by name.
    /// </summary>
    const string NestIdleClip = "Nest_Idle";

    // A nest with an unhatched egg breathes gently and its rim glows in and out.
    static AnimationClip NestIdle()
    {
        var clip = new AnimationClip(NestIdleClip, 1.2f, loop: true);
        // The width grows to 1.06 while the height sinks to 0.95, and both are back at 1 at the
        // end, so the nest squashes softly and the loop has no jump.
        clip.AddCurve("", AnimatedProperty.LocalScaleX, new Keyframe(0f, 1f), new Keyframe(0.6f, 1.06f), new Keyframe(1.2f, 1f));
        clip.AddCurve("", AnimatedProperty.LocalScaleY, new Keyframe(0f, 1f), new Keyframe(0.6f, 0.95f), new Keyframe(1.2f, 1f));
        return clip;
    }

    /// <summary>The breed sign under a nest: sign → holder → number.</summary>
    static TextMesh Sign(World w, Transform signs, Vector3 at, int floor, int k)
    {
        // Floor 2 and nest 4 give the name Sign_3_5. The method returns the text, but the object
        // switched off is the sign, two parents above it; setting the text alone shows nothing
        // until that sign is activated.
        var sign = GameObject.Create(w, $"Sign_{floor + 1}_{k + 1}", signs);
        sign.transform.localPosition = at;
        WorldBuild.Picture(sign, GameSprites.LabelPlate, SortingLayerNames.Nest, 5);
        var holder = GameObject.Create(w, "Holder", sign.transform);
        var text = WorldBuild.Label(GameObject.Create(w, "Label", holder.transform), "", 0.4f, SignInk, SortingLayerNames.Nest, 6);
        sign.SetActive(false);
        return text;
    }

    static readonly Color SignInk = Color.FromHex(0x6B3E12);

    /// <summary>
    /// The caller passes the floor's Min as the lowest breed, and that number is written on the
    /// sign. Unlike the breed signs, a lock sign is active from the start. Its place comes from the
    /// same FloorPosition as the floor itself, lowered by 0.6.
    /// </summary>
    static GameObject LockSign(World w, int floor, Transform signs, int lowestBreed)
    {
        var sign = GameObject.Create(w, "Lock_" + (floor + 1), signs);
        sign.transform.localPosition = TreeLayout.FloorPosition(floor) + new Vector3(0, -0.6f, 0);
        WorldBuild.Picture(sign, GameSprites.LockSign, SortingLayerNames.Effects, 1);
        var number = GameObject.Create(w, "Lock_Breed", sign.transform);
        number.transform.localPosition = new Vector3(0, -1.45f, -0.01f);
        WorldBuild.Label(number, lowestBreed.ToString(System.Globalization.CultureInfo.InvariantCulture), 0.85f, SignInk, SortingLayerNames.Effects, 2);
        return sign;
    }

    /// <summary>
    /// Fills the catalog with parallel arrays, where one index means the same breed in the
    /// pictures, positions, sizes and names. The pictures are sized from BreedTable.Rows too, so a
    /// new row lengthens them all together; Order_ comes from a table of its own and must be kept
    /// in line by hand. Cloning and converting give this catalog its own arrays, so replacing an
    /// entry leaves the static tables as they were.
    /// </summary>
    static Birds_Breed Catalog(World w)
    {
        var go = new GameObject(w, "Birds_Breed");
        var c = go.AddComponent<Birds_Breed>();
        var rows = BreedTable.Rows;
        c.Order_ = (int[])BreedTable.Order.Clone();
        c.Birds_Bodies = (Sprite?[])BirdSprites.Bodies.Clone();
        c.Left_Wings = (Sprite?[])BirdSprites.LeftWings.Clone();
        c.Right_Wings = (Sprite?[])BirdSprites.RightWings.Clone();
        c.Eyes = (Sprite?[])BirdSprites.Eyes.Clone();
        c.Tails = (Sprite?[])BirdSprites.Tails.Clone();
        c.Left_Wing_Positions = Array.ConvertAll(rows, r => r.LeftWing);
        c.Right_Wing_Positions = Array.ConvertAll(rows, r => r.RightWing);
        c.Eyes_Positions = Array.ConvertAll(rows, r => r.Eye);
        c.Tail_Positions = Array.ConvertAll(rows, r => r.Tail);
        c.Body_Sizes = Array.ConvertAll(rows, r => r.BodySize);
        c.Bird_Sizes = Array.ConvertAll(rows, r => r.ColliderSize);
        c.Bird_Names = Array.ConvertAll(rows, r => r.Name);
        c.Bird_Transpiring = Array.ConvertAll(rows, r => r.NoEye);
        c.Bird_Child_Position = TreeLayout.BirdInNest;
        return c;
    }
}
