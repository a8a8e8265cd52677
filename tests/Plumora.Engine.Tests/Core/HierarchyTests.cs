/*
 * Checks the transform tree: sibling order, reparenting, world and local placement, and the
 * searches by name, tag and component. Each test builds a small tree in a fresh world and reads it
 * back, mostly without stepping, so changes must show at once. Near and NearAngle compare
 * placements within Eps, since the values pass through float rotation and scaling. Marker is an
 * empty component that the searches look for and compare by reference.
 */
using System.Numerics;
using Plumora.Engine.Core;

namespace Plumora.Engine.Tests.Core;

public class HierarchyTests
{
    const float Eps = 1e-4f;

    static void Near(Vector3 expected, Vector3 actual)
    {
        Assert.True(Vector3.Distance(expected, actual) < Eps, $"expected {expected}, got {actual}");
    }

    static void NearAngle(float expected, float actual)
    {
        // Wraps the difference into -180 to 180, so equal directions match across a full turn.
        // Expected 359 and actual 1 give -358, then 182 after adding 540, then 2. The 540 is
        // needed because % keeps the sign of a negative number.
        var d = ((actual - expected) % 360 + 540) % 360 - 180;
        Assert.True(MathF.Abs(d) < Eps, $"expected {expected}°, got {actual}°");
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Sibling_order_is_kept_and_can_be_changed_for_children_and_scene_roots(bool roots)
    {
        var w = TestWorld.New();
        var parent = roots ? null : new GameObject(w, "parent").transform;
        var scene = w.Scenes.ActiveScene;
        var items = Enumerable.Range(0, 4).Select(i => GameObject.Create(w, "o" + i, parent).transform).ToArray();
        // Reads the order from the scene or from the parent, so the same moves are checked on both
        // kinds of sibling list.
        string Order() => roots
            ? TestWorld.Names(scene.GetRootGameObjects())
            : TestWorld.Names(Enumerable.Range(0, parent!.childCount).Select(i => parent.GetChild(i).gameObject));

        Assert.Equal("o0 o1 o2 o3", Order());
        items[3].SetAsFirstSibling();
        Assert.Equal("o3 o0 o1 o2", Order());
        items[3].SetAsLastSibling();
        items[0].SetAsLastSibling();
        Assert.Equal("o1 o2 o3 o0", Order());
        // The index counts after the item is taken out: o1 o2 o3 without o0, then o0 put in at 1.
        items[0].SetSiblingIndex(1);
        Assert.Equal("o1 o0 o2 o3", Order());
        // An index past the end is clamped to the last place instead of throwing.
        items[1].SetSiblingIndex(99);
        Assert.Equal("o0 o2 o3 o1", Order());
        // Listed by item, not by place: o0 is at 0, o1 at 3, o2 at 1 and o3 at 2.
        Assert.Equal(new[] { 0, 3, 1, 2 }, items.Select(t => t.GetSiblingIndex()));
        if (!roots)
        {
            Assert.Equal("o0", parent!.GetChild(0).name);
            Assert.Equal("o1", parent.GetChild(parent.childCount - 1).name);
        }
    }

    [Fact]
    public void Reparenting_appends_as_last_child_and_unparenting_makes_a_scene_root()
    {
        var w = TestWorld.New();
        var a = new GameObject(w, "a").transform;
        var b = new GameObject(w, "b").transform;
        var x = GameObject.Create(w, "x", a);
        var y = GameObject.Create(w, "y", b);
        x.transform.SetParent(b, false);
        Assert.Equal(new[] { "y", "x" }, b.Cast<Transform>().Select(t => t.name));
        Assert.Equal(0, a.childCount);
        Assert.Same(b, x.transform.parent);

        y.transform.SetParent(null, true);
        Assert.Equal("a b y", TestWorld.Names(w.Scenes.ActiveScene.GetRootGameObjects()));
        // x is already a child of b, so this would close a loop in the tree; it is refused and the
        // links stay as they were, as the next two checks show.
        Assert.Throws<InvalidOperationException>(() => b.SetParent(x.transform));
        Assert.True(x.transform.IsChildOf(b));
        Assert.Same(b, x.transform.root);
    }

    /// <summary>
    /// The two rotated and scaled parents appear once with each setting of the last column, so both
    /// modes are tried against the same placement.
    /// </summary>
    public static TheoryData<Vector3, float, float, bool> ParentCases => new()
    {
        // parent position, rotation (degrees), uniform scale, keep world position
        { Vector3.Zero, 0, 1, true },
        { new Vector3(10, 5, 0), 90, 2, true },
        { new Vector3(-3, 7, 1), -45, 0.5f, true },
        { new Vector3(10, 5, 0), 90, 2, false },
        { new Vector3(-3, 7, 1), -45, 0.5f, false },
    };

    [Theory]
    [MemberData(nameof(ParentCases))]
    public void SetParent_keeps_either_the_world_or_the_local_placement(Vector3 parentPos, float parentRot, float parentScale, bool keepWorld)
    {
        var w = TestWorld.New();
        // A grandparent with its own scale and rotation makes the chain non-trivial.
        var grand = new GameObject(w, "grand").transform;
        grand.localPosition = new Vector3(1, 2, 0);
        grand.localRotation = 30;
        grand.localScale = new Vector3(2, 2, 1);
        var parent = GameObject.Create(w, "parent", grand).transform;
        parent.position = parentPos;
        parent.rotation = parentRot;
        // The grandparent already scales by 2, so half of parentScale here gives the parent a
        // world scale of parentScale.
        parent.localScale = new Vector3(parentScale / 2, parentScale / 2, 1);
        Near(parentPos, parent.position);

        // Still a scene root here, so its local values are also its world values until SetParent.
        var child = new GameObject(w, "child").transform;
        child.position = new Vector3(3, 4, 0);
        child.localRotation = 20;
        child.localScale = new Vector3(1.5f, 1.5f, 1);

        child.SetParent(parent, keepWorld);

        if (keepWorld)
        {
            Near(new Vector3(3, 4, 0), child.position);
            NearAngle(20, child.rotation);
            Near(new Vector3(1.5f, 1.5f, 1), child.lossyScale);
        }
        else
        {
            Near(new Vector3(3, 4, 0), child.localPosition);
            // For the parent at (10, 5) turned by 90 with scale 2, local (3, 4) scales to (6, 8),
            // turns to (-8, 6) and lands at (2, 11).
            Near(parent.TransformPoint(new Vector3(3, 4, 0)), child.position);
            NearAngle(parentRot + 20, child.rotation);
            Near(new Vector3(1.5f * parentScale, 1.5f * parentScale, 1), child.lossyScale);
        }

        // Leaving the parent with the world placement kept brings back what the world shows.
        var seen = (child.position, child.rotation, child.lossyScale);
        child.SetParent(null, true);
        Near(seen.position, child.position);
        NearAngle(seen.rotation, child.rotation);
        Near(seen.lossyScale, child.lossyScale);
    }

    [Fact]
    public void Child_under_a_rotated_scaled_parent_sits_where_the_matrix_says()
    {
        var w = TestWorld.New();
        var parent = new GameObject(w, "p").transform;
        parent.position = new Vector3(10, 5, 0);
        parent.rotation = 90;
        parent.localScale = new Vector3(2, 2, 1);
        var child = GameObject.Create(w, "c", parent).transform;
        child.localPosition = new Vector3(12, 5, 0);
        Near(new Vector3(0, 29, 0), child.position);   // (10,5) + rot90(2 * (12,5))
        child.position = new Vector3(12, 5, 0);
        // The way back: (12, 5) less (10, 5) is (2, 0), turned by -90 it is (0, -2), and halved
        // (0, -1).
        Near(new Vector3(0, -1, 0), child.localPosition);
        parent.localPosition += new Vector3(1, 0, 0);  // moving the parent moves the cached child
        Near(new Vector3(13, 5, 0), child.position);
    }

    [Fact]
    public void Names_tags_and_component_lookup_respect_the_active_state()
    {
        var w = TestWorld.New();
        var root = new GameObject(w, "root") { tag = "Tree" };
        var a = GameObject.Create(w, "a", root.transform);
        var b = GameObject.Create(w, "b", a.transform);
        var hidden = GameObject.Create(w, "hidden", root.transform);
        hidden.tag = "Bird";
        b.tag = "Bird";
        var bMarker = b.AddComponent<Marker>();
        var hiddenMarker = hidden.AddComponent<Marker>();
        hidden.SetActive(false);
        var keeper = new GameObject(w, "keeper") { tag = "Bird" };
        var keeperMarker = keeper.AddComponent<Marker>();
        w.DontDestroyOnLoad(keeper);

        Assert.True(b.CompareTag("Bird"));
        Assert.True(bMarker.CompareTag("Bird"));
        Assert.Same(b.transform, root.transform.Find("a/b"));
        Assert.Null(root.transform.Find("a/zz"));

        Assert.Same(bMarker, root.GetComponentInChildren<Marker>());
        Assert.Equal(new[] { bMarker }, root.GetComponentsInChildren<Marker>());
        // Results come in tree order, depth first: b lies under a, which was created before
        // hidden.
        Assert.Equal(new[] { bMarker, hiddenMarker }, root.GetComponentsInChildren<Marker>(includeInactive: true));
        // The inactive rule covers the object the search starts from, not just those below it.
        Assert.Null(hidden.GetComponentInChildren<Marker>());
        Assert.Same(hiddenMarker, hidden.GetComponentInChildren<Marker>(includeInactive: true));
        Assert.Same(bMarker, b.GetComponentInParent<Marker>());
        // The search begins at the object itself and goes up, so b finds its own marker, while a
        // misses the one below it.
        Assert.Null(a.GetComponentInParent<Marker>());
        Assert.True(b.TryGetComponent<Marker>(out var found) && found == bMarker);

        Assert.Same(bMarker, w.FindObjectOfType<Marker>());
        // The object kept across loads is found too, after those of the active scene.
        Assert.Equal(new[] { bMarker, keeperMarker }, w.FindObjectsOfType<Marker>());
        Assert.Equal(new[] { bMarker, hiddenMarker, keeperMarker }, w.FindObjectsOfType<Marker>(includeInactive: true));
        Assert.Same(b, w.Find("b"));
        Assert.Null(w.Find("hidden"));
        Assert.Same(keeper, w.Find("keeper"));
        Assert.Same(root, w.FindWithTag("Tree"));
        // hidden carries the same tag but is left out because it is inactive.
        Assert.Equal(new[] { b, keeper }, w.FindGameObjectsWithTag("Bird"));
        Assert.Null(w.FindWithTag("Nest"));

        // No frame is running, so the destruction takes effect at once and takes b along with a.
        GameObject.Destroy(a);
        Assert.Equal(new[] { keeperMarker }, w.FindObjectsOfType<Marker>());
        Assert.Null(w.Find("b"));
    }

    [Fact]
    public void Awake_of_an_activated_parent_already_sees_its_children_active()
    {
        var w = TestWorld.New();
        var parent = new GameObject(w, "p");
        parent.SetActive(false);
        var child = GameObject.Create(w, "c", parent.transform);
        var marker = child.AddComponent<Marker>();
        Marker? seen = null;
        bool childActive = false;
        // The recorder is added while the parent is inactive, so this hook waits for
        // SetActive(true). The lookup skips inactive objects and would give null if the child were
        // switched on after the parent's Awake.
        parent.Record(new List<string>(), awake: r => { seen = r.GetComponentInChildren<Marker>(); childActive = child.activeInHierarchy; });

        parent.SetActive(true);

        Assert.True(childActive);
        Assert.Same(marker, seen);
    }

    public sealed class Marker : Behaviour { }
}
