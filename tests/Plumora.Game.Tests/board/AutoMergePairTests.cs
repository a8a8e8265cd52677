/*
 * Checks which two birds the automatic merge on the bottom floor would choose, without carrying
 * the merge out. Pick places birds from an array of breeds, can mark one as held, and turns the
 * answer into nest numbers. The search goes through the nests in order and passes over held birds
 * and pairs whose result would have no room.
 */
using Plumora.Engine.Core;
using Plumora.Game.birds;
using Plumora.Testing;
using static Plumora.Game.Tests.board.Board;

namespace Plumora.Game.Tests.board;

public class AutoMergePairTests
{
    static int NestOf(Bird b) => Array.IndexOf(Floor(1).Nests, b.Nest);

    /// <summary>Birds on the bottom floor, breed per nest (0: none); returns the pick as (consumed nest, survivor nest) or (-1, -1).</summary>
    static (int, int) Pick(int[] breeds, int heldNest)
    {
        var birds = new Dictionary<int, Bird>();
        for (int k = 0; k < breeds.Length; k++)
            if (breeds[k] > 0) birds[k] = PutBird(breeds[k], 1, k);
        // Marks the bird as being touched by the player. The nest must have been given a bird
        // above, or the lookup throws.
        if (heldNest >= 0) birds[heldNest].GetComponent<Drag_Sprite>()!.Bird_Touch = true;
        var pair = Floor(1).Find_Auto_Merge_Pair();
        // No pair comes back as null and becomes (-1, -1), which cannot be mistaken for a nest
        // number.
        return pair is { } p ? (NestOf(p.consumed), NestOf(p.survivor)) : (-1, -1);
    }

    [Theory]
    [InlineData(new[] { 3, 0, 3, 0, 3 }, -1, 0, 2)]
    [InlineData(new[] { 3, 0, 3, 0, 3 }, 0, 2, 4)] // a held bird is never pulled in
    [InlineData(new[] { 3, 0, 3, 0, 3 }, 2, 0, 4)]
    [InlineData(new[] { 3, 0, 3, 0, 3 }, 4, 0, 2)]
    [InlineData(new[] { 3, 0, 4, 0, 3 }, -1, 0, 4)]
    [InlineData(new[] { 2, 4, 0, 4, 2 }, -1, 0, 4)] // the first bird's partner comes before the next pair
    [InlineData(new[] { 3, 4, 5, 1, 2 }, -1, -1, -1)]
    [InlineData(new[] { 3, 0, 3 }, 0, -1, -1)]
    public void The_first_bird_pairs_with_the_first_later_equal_bird_and_the_later_one_survives(int[] breeds, int held, int consumed, int survivor)
    {
        using var h = GameHarness.Start();
        h.Step();
        Assert.Equal((consumed, survivor), Pick(breeds, held));
    }

    [Fact]
    public void A_pair_whose_new_breed_finds_the_floor_above_full_is_passed_over()
    {
        using var h = GameHarness.Start();
        h.Step();
        // Fills all nine nests of floor 2. The pair of 5s would make a 6, which belongs up there
        // and finds no room, so the 3s in nests 4 and 6 are chosen although they come later.
        for (int k = 0; k < 9; k++) PutBird(7, 2, k);
        Assert.Equal((4, 6), Pick(new[] { 5, 0, 5, 0, 3, 0, 3 }, -1));
    }
}
