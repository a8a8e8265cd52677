/*
 * Checks sequences, which put tweens, pauses and callbacks on one shared timeline and play them as
 * a unit. Each test builds a fresh world through the TweenTestWorld helpers, chains the parts,
 * runs whole frames and compares positions at chosen times. Placement, looping, nesting, early
 * completion and destroyed targets are covered. Once a sequence has ended it can be neither
 * extended nor appended to another; both attempts throw.
 */
using System.Numerics;
using Plumora.Engine.Tweening;

namespace Plumora.Engine.Tests.Tweening;

public class SequenceTests
{
    [Fact]
    public void Appended_joined_and_inserted_parts_play_on_one_timeline()
    {
        var w = TweenTestWorld.New();
        var t = w.Thing();
        var log = new List<string>();
        var seq = w.Tweens.Sequence()
            .Append(t.DOMoveX(10, 1).SetEase(Ease.Linear))
            .Join(t.DOScale(2, 0.5f).SetEase(Ease.Linear))
            .AppendInterval(0.5f)
            .AppendCallback(() => log.Add($"call at x={t.position.X}"))
            .Append(t.DOMoveX(20, 1).SetEase(Ease.Linear))   // starts from where the first move ended
            .Insert(2f, t.DOMoveY(4, 0.5f).SetEase(Ease.Linear))
            .OnComplete(() => log.Add("done"));
        // The first move and the joined scale start at 0, the pause covers 1 to 1.5, the callback
        // sits at 1.5, the second move covers 1.5 to 2.5, and the inserted Y move covers 2 to 2.5,
        // inside that same span.
        Assert.Equal(2.5f, seq.Duration, 5);

        w.Run(0.5f);
        Assert.Equal(new Vector3(5, 0, 0), t.position);
        Assert.Equal(2, t.localScale.X, 4);
        w.Run(1f);
        Assert.Equal(new[] { "call at x=10" }, log);
        w.Run(0.75f);
        // At 2.25 s the second move is three quarters of the way from 10 to 20, and the Y move is
        // half way to 4.
        Assert.True(Vector3.Distance(new Vector3(17.5f, 2, 0), t.position) < 1e-4f, t.position.ToString());
        w.Run(1f);
        Assert.Equal(new Vector3(20, 4, 0), t.position);
        Assert.Equal(new[] { "call at x=10", "done" }, log);
        Assert.False(seq.IsActive());
        Assert.Throws<InvalidOperationException>(() => seq.AppendInterval(1));
    }

    [Fact]
    public void Looping_sequences_rewind_or_play_backwards_and_calls_fire_each_loop()
    {
        var w = TweenTestWorld.New();
        var a = w.Thing("a");
        var b = w.Thing("b");
        int calls = 0;
        w.Tweens.Sequence()
            .Append(a.DOMoveX(4, 1).SetEase(Ease.Linear))
            .AppendCallback(() => calls++)
            .SetLoops(2, LoopType.Restart);
        w.Tweens.Sequence()
            .Append(b.DOMoveX(4, 1).SetEase(Ease.Linear))
            .Append(b.DOMoveY(4, 1).SetEase(Ease.Linear))
            .SetLoops(2, LoopType.Yoyo);
        // The first sequence lasts 1 s, so it is a quarter into its second loop; its callback has
        // fired once, at the end of the first.
        w.Run(1.25f);
        Assert.Equal(1, a.position.X, 4);
        Assert.Equal(1, calls);
        w.Run(1.25f);
        Assert.Equal(2, calls);
        Assert.Equal(new Vector3(4, 2, 0), b.position); // half way back down the second move
        // Four seconds are two passes of the 2 s yoyo, out and back, so b is home and both
        // sequences are gone.
        w.Run(1.5f);
        Assert.Equal(Vector3.Zero, b.position);
        Assert.Equal(0, w.Tweens.TotalActive);
    }

    [Fact]
    public void Nested_sequences_loop_with_their_parent_and_Complete_fires_every_call()
    {
        var w = TweenTestWorld.New();
        var a = w.Thing("a");
        var inner = w.Tweens.Sequence()
            .Append(a.DOMoveX(2, 0.5f).SetEase(Ease.Linear))
            .Append(a.DOMoveX(4, 0.5f).SetEase(Ease.Linear));
        // One outer loop takes 1.5 s: the 0.5 s pause and then the 1 s inner sequence. At 1.25 s
        // the inner one is at 0.75, half way from 2 to 4.
        w.Tweens.Sequence().AppendInterval(0.5f).Append(inner).SetLoops(2);
        w.Run(1.25f);
        Assert.Equal(3, a.position.X, 4);
        w.Run(1f);                       // second loop: everything went back to its start
        // 2.25 s is 0.75 s into the second loop and 0.25 s into the inner sequence, half way from
        // 0 to 2.
        Assert.Equal(1, a.position.X, 4);
        w.Run(0.75f);
        Assert.Equal(4, a.position.X, 4);

        int calls = 0;
        var b = w.Thing("b");
        // Complete is called before a single frame has run, yet both callbacks fire and the move
        // lands on its end value.
        w.Tweens.Sequence().AppendCallback(() => calls++).Append(b.DOMoveX(5, 1)).AppendCallback(() => calls++).Complete();
        Assert.Equal(2, calls);
        Assert.Equal(5, b.position.X);
        Assert.Equal(0, w.Tweens.TotalActive);
    }

    [Fact]
    public void A_part_whose_object_is_destroyed_stops_while_the_rest_plays_on()
    {
        var w = TweenTestWorld.New();
        var gone = w.Thing("gone");
        var kept = w.Thing("kept");
        var seq = w.Tweens.Sequence()
            .Append(gone.DOMoveX(5, 1))
            .Join(kept.DOMoveX(5, 1).SetEase(Ease.Linear));
        w.Run(0.25f);
        // This ends the part that moves the destroyed object. The joined part keeps its place on
        // the timeline and still finishes, and the sequence then ends as usual.
        Plumora.Engine.Core.GameObject.Destroy(gone.gameObject);
        w.Run(1f);
        Assert.Equal(5, kept.position.X, 4);
        Assert.False(seq.IsActive());
        Assert.Throws<InvalidOperationException>(() => w.Tweens.Sequence().Append(seq));
    }
}
