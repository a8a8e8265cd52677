/*
 * Checks the calls that steer tweens already under way: pause, play, restart, complete and kill.
 * Tweens are reached through their target, their id or the handle itself, and the calls on a
 * target or id return how many tweens they acted on, which the tests assert beside the resulting
 * values. Destroying an object is covered too, since that ends the tweens aimed at it and at its
 * children.
 */
using System.Numerics;
using Plumora.Engine.Core;
using Plumora.Engine.Rendering;
using Plumora.Engine.Tweening;

namespace Plumora.Engine.Tests.Tweening;

public class TweenControlTests
{
    [Fact]
    public void Kill_pause_play_restart_and_complete_by_target_and_by_id()
    {
        var w = TweenTestWorld.New();
        var a = w.Thing("a");
        var b = w.Thing("b");
        a.DOMoveX(10, 1).SetEase(Ease.Linear);
        a.DOScale(3, 1).SetEase(Ease.Linear);
        b.DOMoveX(10, 1).SetEase(Ease.Linear).SetId("wobble");
        w.Tweens.To(() => 0f, _ => { }, 1, 1).SetId(7);
        w.Run(0.25f);

        // The id picks out the tween on b alone. A paused tween still counts as tweening unless
        // the caller also asks whether it is playing.
        Assert.Equal(1, w.Tweens.Pause("wobble"));
        Assert.True(w.Tweens.IsTweening(b));
        Assert.False(w.Tweens.IsTweening(b, alsoCheckIfPlaying: true));
        Assert.Equal(2, w.Tweens.Pause(a));
        w.Run(0.25f);
        // Both objects still show the first quarter second, because the second one passed while
        // their tweens were paused.
        Assert.Equal(2.5f, a.position.X, 4);
        Assert.Equal(2.5f, b.position.X, 4);

        Assert.Equal(1, w.Tweens.Play(b));
        Assert.Equal(2, w.Tweens.Restart(a)); // restart plays again from the start values
        Assert.Equal(0, a.position.X, 4);
        Assert.Equal(1, a.localScale.X, 4);
        // Now a is a quarter into its restarted run, while b went on from where it was paused and
        // has half of its run behind it.
        w.Run(0.25f);
        Assert.Equal(2.5f, a.position.X, 4);
        Assert.Equal(5, b.position.X, 4);

        Assert.Equal(1, w.Tweens.Complete("wobble"));
        Assert.Equal(10, b.position.X, 4);
        Assert.False(w.Tweens.IsTweening("wobble"));
        Assert.Equal(1, w.Tweens.Kill(7));          // a boxed id still finds its tween
        // With complete set, the end values are applied before the tweens are removed; the second
        // Kill below therefore finds none and returns 0.
        Assert.Equal(2, w.Tweens.Kill(a, complete: true));
        Assert.Equal(new Vector3(10, 0, 0), a.position);
        Assert.Equal(Vector3.One * 3, a.localScale);
        Assert.Equal(0, w.Tweens.Kill(a));
        Assert.Equal(0, w.Tweens.TotalActive);
    }

    [Fact]
    public void Restarting_from_OnComplete_keeps_the_tween_and_Complete_ends_endless_loops()
    {
        var w = TweenTestWorld.New();
        var t = w.Thing();
        int rounds = 0;
        Tween again = null!;
        // Restarting inside OnComplete saves the tween from the removal that normally follows. The
        // third completion does not restart it, so it ends after three rounds of 0.25 s, well
        // within the 2 s run. The variable is assigned beforehand because the lambda captures it.
        again = t.DOMoveX(1, 0.25f).OnComplete(() => { if (++rounds < 3) again.Restart(); });
        w.Run(2f);
        Assert.Equal(3, rounds);
        Assert.False(again.IsActive());

        // An endless tween has no final end, so Complete goes to the end of the current pass. The
        // first pass runs forwards, which makes that 3.
        var endless = t.DOMoveY(3, 1).SetLoops(-1, LoopType.Yoyo);
        w.Run(0.5f);
        endless.Complete(); // ends the loop it is in
        Assert.Equal(3, t.position.Y);
        Assert.False(endless.IsActive());
    }

    [Fact]
    public void Component_shortcuts_and_kill_all()
    {
        var w = TweenTestWorld.New();
        var t = w.Thing();
        var r = t.gameObject.AddComponent<SpriteRenderer>();
        t.DOMoveX(10, 1);
        r.DOFade(0, 1);
        // A delayed call is itself a tween and is counted as one. It has neither of the two
        // targets used below, so it is left for KillAll.
        w.Tweens.DelayedCall(5, () => { });
        Assert.Equal(3, w.Tweens.TotalPlaying);
        Assert.Equal(1, t.DOKill());              // the fade targets the renderer, not the transform
        // Completing applies the end value at once: alpha is 0 although no frame has run.
        Assert.Equal(1, r.DOComplete());
        Assert.Equal(0, r.color.a);
        Assert.Equal(1, w.Tweens.KillAll());
        Assert.Equal(0, w.Tweens.TotalActive);
    }

    [Fact]
    public void Destroying_an_object_quietly_kills_the_tweens_of_it_and_its_children()
    {
        var w = TweenTestWorld.New();
        var parent = new GameObject(w, "parent");
        var child = GameObject.Create(w, "child", parent.transform);
        var childSprite = child.AddComponent<SpriteRenderer>();
        var survivor = w.Thing("survivor");
        int completes = 0, kills = 0;
        // The doomed tweens aim at the parent's transform, at a component on the child and at the
        // child object itself, so different kinds of target are covered. OnKill is set on the
        // first one alone, hence the expected count of 1.
        parent.transform.DOMoveX(10, 1).OnComplete(() => completes++).OnKill(() => kills++);
        childSprite.DOFade(0, 1).OnComplete(() => completes++);
        w.Tweens.To(() => 0f, _ => { }, 1, 1).SetTarget(child).OnComplete(() => completes++);
        survivor.DOMoveX(1, 1);
        w.Run(0.25f);

        GameObject.Destroy(parent);
        // This also carries the survivor past its 1 s, so TotalActive must be 0 afterwards.
        w.Run(1f);
        Assert.Equal(0, completes);
        Assert.Equal(1, kills);
        Assert.Equal(0, w.Tweens.TotalActive);
        Assert.Equal(1, survivor.position.X, 4);
    }

    [Fact]
    public void Delayed_calls_can_be_cancelled_by_id_and_repeat_with_loops()
    {
        var w = TweenTestWorld.New();
        int fired = 0, repeated = 0;
        w.Tweens.DelayedCall(0.5f, () => fired++).SetId("hint");
        // Three loops fire at 0.25, 0.5 and 0.75 s. The "hint" call is killed at 0.25 s, before
        // its own time comes.
        w.Tweens.DelayedCall(0.25f, () => repeated++).SetLoops(3);
        w.Run(0.25f);
        w.Tweens.Kill("hint");
        w.Run(1f);
        Assert.Equal(0, fired);
        Assert.Equal(3, repeated);
    }
}
