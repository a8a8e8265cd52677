/*
 * Checks which of the seven floors are open after a breed is reported through Unlock_Assign, and
 * what the signs on locks and nests show. OpenFloors reduces the board to a list of open floor
 * numbers, so one array comparison also proves that the floors left out are locked. Floors count
 * from 1 in these tests, while the Lock array and the saved status keys count from 0, hence the
 * repeated f - 1.
 */
using Plumora.Engine.Core;
using Plumora.Engine.Rendering;
using Plumora.Game.board;
using Plumora.Testing;
using static Plumora.Game.Tests.board.Board;

namespace Plumora.Game.Tests.board;

public class FloorLockTests
{
    const int Floors = 7;

    static Nest_Lock_System Locks => Nest_Lock_System.instance!;

    /// <summary>Floor numbers (from 1) that show open: no lock sign, nests on show.</summary>
    static int[] OpenFloors()
    {
        var open = new List<int>();
        for (int f = 1; f <= Floors; f++)
        {
            var sign = Locks.Lock[f - 1];
            bool nestsShown = Floor(f).Nests.All(n => n.activeSelf);
            bool nestsHidden = Floor(f).Nests.All(n => !n.activeSelf);
            // A missing sign counts as open, which the bottom floor relies on. If only some nests
            // show, both flags are false and the assertion fails, so a floor caught halfway is
            // never taken for a locked one.
            if (nestsShown && (sign == null || !sign.activeSelf)) open.Add(f);
            else Assert.True(nestsHidden && sign!.activeSelf, $"floor {f} is half open");
        }
        return open.ToArray();
    }

    [Fact]
    public void A_fresh_board_shows_the_bottom_floor_and_keeps_the_six_above_behind_their_lock_signs()
    {
        using var h = GameHarness.Start();
        h.Step();
        Assert.Null(Locks.Lock[0]);
        Assert.Equal(new[] { 1 }, OpenFloors());
        // Each floor spans five breeds and its sign names the lowest: floor 2 shows 6, floor 7
        // shows 31.
        for (int f = 2; f <= Floors; f++)
            Assert.Equal((5 * (f - 1) + 1).ToString(), Locks.Lock[f - 1]!.GetComponentInChildren<TextMesh>()!.text);
    }

    [Theory]
    [InlineData(6, 2)]
    [InlineData(11, 3)]
    [InlineData(16, 4)]
    [InlineData(21, 5)]
    [InlineData(26, 6)]
    [InlineData(31, 7)]
    public void Producing_a_floors_lowest_breed_opens_it_at_once_for_good(int breed, int floor)
    {
        using var h = GameHarness.Start();
        h.Step();
        Locks.Unlock_Assign(breed);

        // Only the matching floor opens, not those below it: breed 31 opens floor 7 while 2 to 6
        // stay locked.
        Assert.Equal(new[] { 1, floor }, OpenFloors());
        Assert.Equal(1, h.Prefs.GetInt("Total_Tree_Floor_Lock_Status" + (floor - 1)));
        // The quick tap tutorial is flagged by the second floor alone.
        Assert.Equal(floor == 2 ? 1 : 0, h.Prefs.GetInt("Quick_Tap_Tutorial"));

        Locks.Unlock_Assign(breed);
        Assert.Equal(new[] { 1, floor }, OpenFloors());

        // The floor has to come back open from what was saved, since nothing reports the breed
        // again after the restart.
        h.Restart();
        h.Step();
        Assert.Equal(new[] { 1, floor }, OpenFloors());
    }

    [Theory]
    [InlineData(7)]
    [InlineData(10)]
    [InlineData(12)]
    [InlineData(5)]
    public void A_breed_above_a_floors_lowest_opens_nothing(int breed)
    {
        using var h = GameHarness.Start();
        h.Step();
        // The match must be exact: 7 and 10 lie inside floor 2's range of 6 to 10, 12 is one above
        // floor 3's lowest, and 5 is the last breed of floor 1.
        Locks.Unlock_Assign(breed);
        Assert.Equal(new[] { 1 }, OpenFloors());
        Assert.Equal(0, h.Prefs.GetInt("Quick_Tap_Tutorial"));
    }

    [Fact]
    public void Opening_the_second_floor_frees_its_nests_for_eggs()
    {
        using var h = GameHarness.Start();
        h.Step();
        Floor(2).lock_Unlock_All_Nest(true);
        Locks.Unlock_Assign(6);
        Assert.All(Floor(2).Nests, n => Assert.False(n.GetComponent<Nest_Info>()!.Is_Locked));
    }

    [Fact]
    public void A_nest_sign_shows_the_breed_of_its_bird_and_nothing_for_an_egg_or_an_empty_nest()
    {
        using var h = GameHarness.Start();
        h.Step();
        var eggNest = Floor(1).Nests.Single(n => Content(n) == "Egg_Parent");
        // ToList fixes the selection before the bird is placed; a lazy query would drop the bird's
        // nest later, and index 1 would mean another nest.
        var emptyNests = Floor(1).Nests.Where(n => Content(n) == null).ToList();
        var birdNest = emptyNests[0];
        PutBird(4, 1, Array.IndexOf(Floor(1).Nests, birdNest));
        h.Step();

        GameObject Sign(GameObject nest) => nest.GetComponent<Nest_Info>()!.Sign!;
        Assert.False(Sign(eggNest).activeSelf);
        Assert.False(Sign(emptyNests[1]).activeSelf);
        Assert.True(Sign(birdNest).activeSelf);
        Assert.Equal("4", birdNest.GetComponent<Nest_Info>()!.My_Text!.text);

        // Changing the id directly shows that the sign follows the bird in the nest from frame to
        // frame, not only when a bird is put there.
        birdNest.transform.GetChild(0).gameObject.GetComponent<Plumora.Game.birds.Bird>()!.id = 5; // the bird merged up
        h.Step();
        Assert.Equal("5", birdNest.GetComponent<Nest_Info>()!.My_Text!.text);
    }
}
