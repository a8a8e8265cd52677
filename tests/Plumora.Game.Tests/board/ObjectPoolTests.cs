/*
 * Checks the bird pool and the egg pool, whose spare copies are inactive children of the pool
 * object. Copies come out in sibling order; Return switches one off and puts it last, so the pool
 * works as a queue. When no copy is free, a take makes a new one instead of reusing one in use.
 * Pool hands each test the pool's transform and its take method, so the same checks can run on
 * both kinds.
 */
using Plumora.Engine.Core;
using Plumora.Game.board;
using Plumora.Testing;

namespace Plumora.Game.Tests.board;

public class ObjectPoolTests
{
    /// <summary>A pool's object and its take.</summary>
    static (Transform pool, Func<GameObject> take) Pool(string kind) => kind == "birds"
        ? (Object_Dynamic_Creation_Handler.instance!.transform, Object_Dynamic_Creation_Handler.instance.Get_Bird)
        : (Dynamic_Egg_Creation_Handler.instance!.transform, Dynamic_Egg_Creation_Handler.instance.Get_Egg);

    /// <summary>
    /// Copies the children into a list, so the result stays the same when they are moved out of the
    /// pool later.
    /// </summary>
    static List<GameObject> Children(Transform t) => Enumerable.Range(0, t.childCount).Select(i => t.GetChild(i).gameObject).ToList();

    /// <summary>Takes one copy the way the board does: activates it and moves it out of the pool.</summary>
    static GameObject TakeOut(Func<GameObject> take, Transform holder)
    {
        // The taker does the activating and moving; a copy left inactive under the pool would
        // still look free.
        var copy = take();
        copy.SetActive(true);
        copy.transform.SetParent(holder, false);
        return copy;
    }

    [Theory]
    [InlineData("birds", 65)]
    [InlineData("eggs", 25)]
    public void The_pool_makes_its_inactive_copies_at_start_and_then_makes_one_more_for_each_take_beyond_them(string kind, int copies)
    {
        using var h = GameHarness.Start(); // not stepped: the start egg is not taken yet
        var (pool, take) = Pool(kind);
        var made = Children(pool);
        Assert.Equal(copies, made.Count);
        Assert.All(made, c => Assert.False(c.activeSelf));

        var holder = new GameObject(h.World, "Holder").transform;
        // One take more than the pool holds, for example 66 from the 65 birds, so the last must be
        // newly made.
        var taken = Enumerable.Range(0, copies + 1).Select(_ => TakeOut(take, holder)).ToList();

        Assert.Equal(made, taken.Take(copies)); // in sibling order
        var extra = taken[copies];
        Assert.DoesNotContain(extra, made);
        Assert.Equal(0, pool.childCount);
    }

    [Fact]
    public void The_copy_returned_first_is_handed_out_first_and_only_after_every_copy_free_before_it()
    {
        using var h = GameHarness.Start();
        var (pool, take) = Pool("birds");
        var holder = new GameObject(h.World, "Holder").transform;
        var first = TakeOut(take, holder);
        var second = TakeOut(take, holder);
        var third = TakeOut(take, holder);

        // The third copy goes back before the first, so an order based on their first positions
        // would give a different result from the order of return.
        ObjectPool.Return(pool, third);
        ObjectPool.Return(pool, first);
        Assert.Same(first.transform, pool.GetChild(pool.childCount - 1));
        Assert.False(first.activeSelf);

        // Of 65 birds three were taken and two returned, which leaves 62 untouched and 2 returned:
        // 64 takes empty the pool, and the returned ones must be the last two.
        var handedOut = Enumerable.Range(0, 64).Select(_ => TakeOut(take, holder)).ToList();
        Assert.Same(third, handedOut[^2]);
        Assert.Same(first, handedOut[^1]);
        Assert.DoesNotContain(second, handedOut);
    }

    [Theory]
    [InlineData("birds")]
    [InlineData("eggs")]
    public void A_pool_whose_copies_are_all_in_use_never_hands_out_one_of_them(string kind)
    {
        using var h = GameHarness.Start();
        var (pool, take) = Pool(kind);
        var inUse = Children(pool);
        inUse.ForEach(c => c.SetActive(true)); // active but still under the pool

        var copy = take();
        // The new copy must not be parented to the pool either, so the pool's child count stays as
        // it was.
        Assert.DoesNotContain(copy, inUse);
        Assert.NotSame(pool, copy.transform.parent);
        Assert.Equal(inUse.Count, pool.childCount);
    }
}
