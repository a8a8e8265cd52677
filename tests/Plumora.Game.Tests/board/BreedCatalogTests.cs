/*
 * Checks how the breed catalog dresses birds and what a newly placed bird looks like, earns and
 * belongs to. LookOf reads the pictures, positions and sizes from a bird's child objects into a
 * record, so a whole appearance can be compared at once. SmallCatalog builds a catalog of three
 * entries with recognisable values to test the display order, while the other tests use the game's
 * own catalog of 30 breeds. Breeds count from 1, but the dressing call and the table rows count
 * from 0.
 */
using System.Numerics;
using Plumora.Engine.Core;
using Plumora.Engine.Physics2D;
using Plumora.Engine.Rendering;
using Plumora.Game.birds;
using Plumora.Game.board;
using Plumora.Game.economy;
using Plumora.Game.scenes;
using Plumora.Testing;
using static Plumora.Game.Tests.board.Board;

namespace Plumora.Game.Tests.board;

public class BreedCatalogTests
{
    /// <summary>What a bird on the tree wears.</summary>
    record Look(string Body, string LeftWing, string RightWing, string Eye, string Tail, float EyeAlpha,
        Vector3 BodyScale, Vector3 LeftWingAt, Vector3 EyeAt, Vector3 TailAt, Vector2 Capsule);

    /// <summary>
    /// Depends on the fixed order of children: under the bird, child 1 is the body; under the body
    /// come left wing, right wing, eye and tail. A changed order makes this read the wrong part or
    /// throw.
    /// </summary>
    static Look LookOf(GameObject bird)
    {
        var body = bird.transform.GetChild(1);
        SpriteRenderer R(Transform t) => t.gameObject.GetComponent<SpriteRenderer>()!;
        // The wings and the tail have their picture one level further down. The wing's position is
        // read from that inner object, but the tail's from the outer one.
        var left = body.GetChild(0).GetChild(0);
        var eye = body.GetChild(2);
        var tail = body.GetChild(3);
        return new Look(R(body).sprite!.name, R(left).sprite!.name, R(body.GetChild(1).GetChild(0)).sprite!.name,
            R(eye).sprite!.name, R(tail.GetChild(0)).sprite!.name, R(eye).color.a,
            body.localScale, left.localPosition, eye.localPosition, tail.localPosition,
            body.gameObject.GetComponent<CapsuleCollider2D>()!.size);
    }

    // Three scene entries whose every value carries the entry number, so a dressed bird shows which entry it wears.
    static Birds_Breed SmallCatalog(World w, params int[] order)
    {
        var go = new GameObject(w, "Small_Catalog");
        // Switched off before the component is added, so that it does not wake up while its arrays
        // are still empty.
        go.SetActive(false);
        var c = go.AddComponent<Birds_Breed>();
        int[] entries = { 1, 2, 3 };
        Sprite[] Pictures(string part) => entries.Select(e => new Sprite($"{part}_{e}", Vector2.One)).ToArray();
        // Holds entry numbers counted from 1, in the order of display: 2, 1, 3 makes entry 2 the
        // first breed.
        c.Order_ = order;
        c.Birds_Bodies = Pictures("body");
        c.Left_Wings = Pictures("left");
        c.Right_Wings = Pictures("right");
        c.Eyes = Pictures("eye");
        c.Tails = Pictures("tail");
        c.Left_Wing_Positions = entries.Select(e => new Vector3(-e, 0, 0)).ToArray();
        c.Right_Wing_Positions = entries.Select(e => new Vector3(e, 0, 0)).ToArray();
        c.Eyes_Positions = entries.Select(e => new Vector3(0, e, 0)).ToArray();
        c.Tail_Positions = entries.Select(e => new Vector3(0, -e, 0)).ToArray();
        c.Body_Sizes = entries.Select(e => new Vector3(e, e, 1)).ToArray();
        c.Bird_Sizes = entries.Select(e => new Vector2(e, 2 * e)).ToArray();
        c.Bird_Names = new[] { "Ash", "Birch", "Cedar" };
        c.Bird_Transpiring = new[] { false, true, false };
        c.Bird_Child_Position = TreeLayout.BirdInNest;
        go.SetActive(true); // wakes up: reorders and numbers the entries
        return c;
    }

    /// <summary>
    /// Repeats the arithmetic of SmallCatalog for one entry, so the two must be changed together.
    /// For entry 2 the body scale is (2, 2, 1), the left wing is at x = -2 and the capsule is 2 by
    /// 4.
    /// </summary>
    static Look EntryLook(int e, bool noEye) => new($"body_{e}", $"left_{e}", $"right_{e}", $"eye_{e}", $"tail_{e}", noEye ? 0f : 1f,
        new Vector3(e, e, 1), new Vector3(-e, 0, 0), new Vector3(0, e, 0), new Vector3(0, -e, 0), new Vector2(e, 2 * e));

    [Fact]
    public void The_display_order_decides_which_scene_entry_each_breed_wears_and_numbers_the_names()
    {
        using var h = GameHarness.Start();
        h.Step();
        // Must come before the birds are placed, as they are expected to wear this catalog's
        // entries.
        var catalog = SmallCatalog(h.World, 2, 1, 3);

        Assert.Equal(new[] { "1. Birch", "2. Ash", "3. Cedar" }, catalog.Bird_Names);
        // Breed 1 wears entry 2, the one flagged in Bird_Transpiring, so its eye has alpha 0. This
        // shows that the flag is reordered along with the pictures.
        Assert.Equal(EntryLook(2, noEye: true), LookOf(PutBird(1, 1, 1).gameObject));
        Assert.Equal(EntryLook(1, noEye: false), LookOf(PutBird(2, 1, 2).gameObject));
        Assert.Equal(EntryLook(3, noEye: false), LookOf(PutBird(3, 1, 3).gameObject));
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(12, 13)]
    [InlineData(29, 30)]
    [InlineData(30, 30)] // beyond the catalog: the last breed
    [InlineData(99, 30)]
    public void Dressing_shows_the_breed_and_anything_beyond_the_catalog_looks_like_the_last(int index, int entry)
    {
        using var h = GameHarness.Start();
        h.Step();
        var bird = PutBird(1, 1, 1).gameObject;
        // The index is one less than the breed: 12 dresses breed 13. Indexes 30 and 99 lie past
        // the last valid one, 29, and give breed 30.
        Catalog.Next_Breed_Convertion(index, bird);

        var look = LookOf(bird);
        var row = BreedTable.Rows[entry - 1];
        Assert.Equal(BirdSprites.NameOf("body", entry), look.Body);
        Assert.Equal(BirdSprites.NameOf("tail", entry), look.Tail);
        Assert.Equal(row.BodySize, look.BodyScale);
        Assert.Equal(row.ColliderSize, look.Capsule);
    }

    [Fact]
    public void A_bird_without_a_visible_eye_shows_its_eye_again_when_dressed_as_an_eyed_breed()
    {
        using var h = GameHarness.Start();
        h.Step();
        var bird = PutBird(13, 1, 1).gameObject; // breed 13 shows no eye
        Assert.Equal(0f, LookOf(bird).EyeAlpha);

        // The same object is dressed again and again, so the eye's alpha has to be set in both
        // directions; hiding it alone would leave later breeds without an eye.
        Catalog.Next_Breed_Convertion(13, bird); // breed 14
        Assert.Equal(1f, LookOf(bird).EyeAlpha);
        Catalog.Next_Breed_Convertion(25, bird); // breed 26, again without
        Assert.Equal(0f, LookOf(bird).EyeAlpha);
    }

    [Theory]
    [InlineData(1, 1.0)]
    [InlineData(2, 2.0)]
    [InlineData(3, 10.0)]
    [InlineData(4, 20.5)]
    [InlineData(5, 42.025)]
    public void Incomes_start_at_1_2_and_10_and_grow_by_2_05_per_breed(int breed, double income)
    {
        using var h = GameHarness.Start();
        // From breed 3 on each income is the one before times 2.05: 10, then 20.5, then 42.025.
        // The comparison is to four decimals.
        Assert.Equal(income, Income(breed).Purge(), 4);
    }

    [Fact]
    public void A_new_bird_sits_first_in_its_nest_with_a_unique_name_its_label_and_a_drawing_order_above_every_earlier_bird()
    {
        using var h = GameHarness.Start();
        h.Step();
        // The start egg's nest: the bird still goes in front of the egg.
        var eggNest = Floor(1).Nests.Single(n => Content(n) == "Egg_Parent");
        // PutBird takes a nest number, so the nest object found above is turned back into its
        // index.
        var first = PutBird(2, 1, Array.IndexOf(Floor(1).Nests, eggNest));
        // Searched after the first bird is placed. The egg's nest still has content, so the second
        // bird gets a different nest.
        var freeNest = Floor(1).Nests.First(n => Content(n) == null);
        var second = PutBird(4, 1, Array.IndexOf(Floor(1).Nests, freeNest));

        Assert.Same(first.transform, eggNest.transform.GetChild(0));
        Assert.Equal(Catalog.Bird_Child_Position, first.transform.localPosition);
        Assert.Same(second.transform, freeNest.transform.GetChild(0));
        Assert.False(freeNest.GetComponent<Nest_Info>()!.Is_Empty);
        Assert.Equal("Bird", Content(freeNest));

        Assert.StartsWith("Bird", first.gameObject.name);
        // The number after "Bird" depends on how many birds were named earlier, so just the step
        // of one between the two is checked.
        int n = int.Parse(first.gameObject.name["Bird".Length..]);
        Assert.Equal("Bird" + (n + 1), second.gameObject.name);

        string Label(Bird b) => b.transform.GetChild(0).GetChild(0).gameObject.GetComponent<TextMesh>()!.text;
        Assert.Equal("2", Label(first));
        Assert.Equal("4", Label(second));

        // Returns the orders as body, left wing, right wing, tail, eye; the expected array below
        // relies on the eye being last.
        int[] Orders(Bird b)
        {
            var body = b.transform.GetChild(1);
            int O(Transform t) => t.gameObject.GetComponent<SpriteRenderer>()!.sortingOrder;
            return new[] { O(body), O(body.GetChild(0).GetChild(0)), O(body.GetChild(1).GetChild(0)), O(body.GetChild(3).GetChild(0)), O(body.GetChild(2)) };
        }
        var o1 = Orders(first);
        var o2 = Orders(second);
        Assert.Equal(new[] { o1[0], o1[0], o1[0], o1[0], o1[0] + 1 }, o1); // body, wings, tail; the eye above
        // Each part of the second bird lies one above the same part of the first. With a first
        // bird at 5, 5, 5, 5, 6 the second has 6, 6, 6, 6, 7.
        Assert.Equal(o1.Select(o => o + 1), o2);

        var capsule = second.transform.GetChild(1).gameObject.GetComponent<CapsuleCollider2D>()!;
        Assert.True(capsule.isTrigger);
        Assert.Equal(CapsuleDirection2D.Horizontal, capsule.direction);
        Assert.Equal(BreedTable.Rows[3].ColliderSize, capsule.size);
        Assert.Equal(4, second.id);
        Assert.Equal(Income(4).Purge(), second.income.Purge());
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(3, 1)]
    [InlineData(5, 1)]
    [InlineData(6, 2)]
    [InlineData(10, 2)]
    [InlineData(26, 6)]
    [InlineData(30, 6)]
    [InlineData(31, 7)] // beyond every range below the top: the top floor
    public void A_bird_belongs_to_the_floor_whose_range_holds_its_breed(int breed, int floor)
    {
        using var h = GameHarness.Start();
        h.Step();
        // The birds are all put on floor 1, so the answer comes from the breed and not from the
        // nest. Five breeds share a floor: 1 to 5 give floor 1, 6 to 10 floor 2, and 26 to 30
        // floor 6.
        Assert.Equal(floor, PutBird(breed, 1, 1).My_Original_Nest_Manager_Place!.Nest_Manager_Breed_id);
    }
}
