/*
 * Drives an Animator through small clips and checks the poses, events and clip switches that come
 * out. Each test takes its own world from Bird, adds clips and then moves time on. Advance hands
 * the animator seconds directly, while World.Step runs a whole frame, so the time scale and the
 * cap on frame length also count. The first clip added starts by itself, so the order of AddClip
 * calls decides what plays until Play, SetBool or an event picks another.
 */
using System.Numerics;
using Plumora.Engine.Core;
using Plumora.Engine.Rendering;
using Plumora.Engine.Tests.Core;

namespace Plumora.Engine.Tests.Rendering;

public class AnimatorTests
{
    /// <summary>Receives events by name, as scene scripts do.</summary>
    sealed class EventSink : Behaviour
    {
        public readonly List<string> Calls = new();
        /// <summary>
        /// Hatched and Step are private and Say is public, so the calls arrive only if the lookup
        /// by name ignores visibility.
        /// </summary>
        void Hatched() => Calls.Add("Hatched");
        void Step(int n) => Calls.Add("Step" + n);
        public void Say(string s) => Calls.Add("Say:" + s);
    }

    /// <summary>
    /// The animator comes back without clips, so the caller's first AddClip decides what starts.
    /// Curves reach the child by the path "Wing_L"; an empty path means the Bird object itself.
    /// </summary>
    static (World w, GameObject go, Animator anim) Bird()
    {
        var w = TestWorld.New();
        w.Time.maximumDeltaTime = 100f; // let one frame jump over several passes
        var go = new GameObject(w, "Bird");
        GameObject.Create(w, "Wing_L", go.transform).AddComponent<SpriteRenderer>();
        var anim = go.AddComponent<Animator>();
        return (w, go, anim);
    }

    [Fact]
    public void Curves_interpolate_linearly_eased_or_held_on_the_object_and_its_children()
    {
        var (_, go, anim) = Bird();
        var wing = go.transform.Find("Wing_L")!;
        var clip = new AnimationClip("Flap", 1f);
        clip.AddCurve("", AnimatedProperty.LocalPositionY, new Keyframe(0, 0), new Keyframe(1, 10));
        // The keys are given out of order on purpose: the asserts need 0 held from time 0 and 45
        // from 0.5, so the curve has to order them by time.
        clip.AddCurve("Wing_L", AnimatedProperty.LocalRotation, new Keyframe(0.5f, 45), new Keyframe(0, 0)).Constant();
        // The ease bends the fraction between two keys before the values are mixed. At 0.25 it
        // gives 0.0625, so the scale is 1 + 2 * 0.0625 = 1.125.
        clip.AddCurve("Wing_L", AnimatedProperty.LocalScaleX, new Keyframe(0, 1), new Keyframe(1, 3)).WithEase(u => u * u);
        // No child matches this path; the clip must still play its other curves without throwing.
        clip.AddCurve("Missing/Part", AnimatedProperty.LocalPositionX, new Keyframe(0, 5));
        anim.AddClip(clip); // first clip plays at once on an enabled animator
        Assert.True(anim.IsPlaying("Flap"));

        anim.Advance(0.25f);
        Assert.Equal(2.5f, go.transform.localPosition.Y, 4);
        Assert.Equal(0f, wing.localRotation);
        Assert.Equal(1.125f, wing.localScale.X, 4);

        // Time is now 0.25 + 0.35 = 0.6, past the rotation key at 0.5, so the held value jumps to
        // 45 with no values in between.
        anim.Advance(0.35f);
        Assert.Equal(6f, go.transform.localPosition.Y, 4);
        Assert.Equal(45f, wing.localRotation);

        // Far past the end, a one-shot clip stops on its last key: normalizedTime stays at 1
        // instead of counting on to 5.6.
        anim.Advance(5f);
        Assert.Equal(10f, go.transform.localPosition.Y, 4);
        Assert.False(anim.IsPlaying("Flap"));
        Assert.Equal(1f, anim.normalizedTime);
    }

    [Fact]
    public void Looping_clip_fires_each_event_once_per_pass_with_a_large_frame_step()
    {
        var (w, _, anim) = Bird();
        var log = new List<string>();
        var clip = new AnimationClip("Idle", 1f, loop: true);
        // Events are added out of time order, yet the log below expects them by time within each
        // pass.
        clip.AddEvent(1f, () => log.Add("end"));
        clip.AddEvent(0f, () => log.Add("start"));
        clip.AddEvent(0.5f, () => log.Add("mid"));
        anim.AddClip(clip);
        int ends = 0;
        anim.OnClipEnd += _ => ends++;

        // 2.25 seconds cover two full passes and a quarter of a third, so "start" fires three
        // times but "mid" and "end" twice. normalizedTime keeps the count of passes (2.25), while
        // time wraps to 0.25.
        w.Step(2.25f);
        Assert.Equal(new[] { "start", "mid", "end", "start", "mid", "end", "start" }, log);
        Assert.Equal(2, ends);
        Assert.Equal(2.25f, anim.normalizedTime, 4);
        Assert.Equal(0.25f, anim.time, 4);

        log.Clear();
        w.Step(0.25f); // to exactly mid-pass: the mid event belongs to the next step
        Assert.Empty(log);
        // This step begins exactly at the mid event. An event on the boundary belongs to the step
        // that starts there, which keeps it from firing twice or being lost.
        w.Step(0.01f);
        Assert.Equal(new[] { "mid" }, log);
    }

    [Fact]
    public void One_shot_clip_fires_its_end_event_once_and_calls_methods_by_name()
    {
        var (w, go, anim) = Bird();
        var sink = go.AddComponent<EventSink>();
        var clip = new AnimationClip("Hatch", 1f);
        clip.AddEvent(new AnimationEvent { time = 0.3f, functionName = "Step", intParameter = 7 });
        clip.AddEvent(new AnimationEvent { time = 0.6f, functionName = "Say", stringParameter = "hi" });
        clip.AddEvent(1f, "Hatched");
        // Idle goes in first and takes the automatic start, so Hatch runs only because of the
        // explicit Play.
        anim.AddClip(new AnimationClip("Idle", 1f, loop: true));
        anim.AddClip(clip);
        anim.Play("Hatch");

        w.Step(10f);
        // The clip has already ended, so a second long step must not repeat its events.
        w.Step(10f);
        Assert.Equal(new[] { "Step7", "Say:hi", "Hatched" }, sink.Calls);
        Assert.False(anim.IsPlaying("Hatch"));
        Assert.Same(clip, anim.GetCurrentClip());

        sink.Calls.Clear();
        // Starting at 0.5 puts the event at 0.3 behind the play position, so Step is not called
        // this time.
        anim.Play("Hatch", 0.5f);
        w.Step(10f);
        Assert.Equal(new[] { "Say:hi", "Hatched" }, sink.Calls);
    }

    [Fact]
    public void An_event_that_switches_clips_ends_the_old_clips_step()
    {
        var (w, _, anim) = Bird();
        var log = new List<string>();
        var hatch = new AnimationClip("Hatch", 1f);
        // The one-second step below spans both events. Once this one has switched clips, the rest
        // of Hatch's events must be dropped, or "late" would be logged while Idle plays.
        hatch.AddEvent(0.2f, () => { log.Add("switch"); anim.Play("Idle"); });
        hatch.AddEvent(0.4f, () => log.Add("late"));
        anim.AddClip(hatch);
        anim.AddClip(new AnimationClip("Idle", 1f, loop: true));

        w.Step(1f);
        Assert.Equal(new[] { "switch" }, log);
        Assert.True(anim.IsPlaying("Idle"));
    }

    [Fact]
    public void Speed_two_plays_in_half_the_time_and_unscaled_mode_ignores_the_time_scale()
    {
        var (w, _, anim) = Bird();
        var clip = new AnimationClip("Pop", 1f);
        int ended = 0;
        clip.AddEvent(1f, () => ended++);
        anim.AddClip(clip);
        anim.speed = 2f;
        // Four steps of 0.1 at speed 2 reach 0.8; the fifth lands on 1.0 and fires the end event.
        for (int i = 0; i < 4; i++) w.Step(0.1f);
        Assert.Equal(0, ended);
        Assert.Equal(0.8f, anim.normalizedTime, 4);
        w.Step(0.1f);
        Assert.Equal(1, ended);

        anim.Play("Pop");
        anim.speed = 1f;
        w.Time.timeScale = 0f;
        w.Step(0.5f);
        Assert.Equal(0f, anim.normalizedTime);
        // The time scale is still 0 here, so the move to 0.5 can come only from unscaled time.
        anim.updateMode = AnimatorUpdateMode.UnscaledTime;
        w.Step(0.5f);
        Assert.Equal(0.5f, anim.normalizedTime, 4);
    }

    [Fact]
    public void Sprite_swap_alpha_and_active_keys_hold_until_the_next_key()
    {
        var (_, go, anim) = Bird();
        var wing = go.transform.Find("Wing_L")!.gameObject;
        var open = new Sprite("eye_open", Vector2.One);
        var shut = new Sprite("eye_shut", Vector2.One);
        var clip = new AnimationClip("Blink", 1f);
        clip.AddSpriteCurve("Wing_L", (0f, open), (0.5f, shut), (0.75f, open));
        clip.AddCurve("Wing_L", AnimatedProperty.ColorAlpha, new Keyframe(0, 1), new Keyframe(1, 0));
        clip.AddCurve("Wing_L", AnimatedProperty.Active, new Keyframe(0, 1), new Keyframe(0.9f, 0));
        anim.AddClip(clip);
        var sr = wing.GetComponent<SpriteRenderer>()!;
        // Adding the clip has already applied its pose at time 0, before any Advance.
        Assert.Same(open, sr.sprite);

        // At 0.6 alpha is interpolated to 1 - 0.6 = 0.4, but Active still holds its first key,
        // since a switch has no values in between.
        anim.Advance(0.6f);
        Assert.Same(shut, sr.sprite);
        Assert.Equal(0.4f, sr.color.a, 4);
        Assert.True(wing.activeSelf);
        anim.Advance(0.2f);
        Assert.Same(open, sr.sprite);
        anim.Advance(0.15f);
        Assert.False(wing.activeSelf);
    }

    [Fact]
    public void Bool_parameter_starts_its_clip_when_it_changes()
    {
        var (_, _, anim) = Bird();
        anim.AddClip(new AnimationClip("Egg_Idle", 1f, loop: true));
        anim.AddClip(new AnimationClip("Egg_Hatch", 1f));
        anim.AddTransition("Egg_Animation", true, "Egg_Hatch");
        anim.AddTransition("Egg_Animation", false, "Egg_Idle");
        Assert.True(anim.IsPlaying("Egg_Idle"));

        anim.SetBool("Egg_Animation", true);
        Assert.True(anim.IsPlaying("Egg_Hatch"));
        anim.Advance(0.5f);
        anim.SetBool("Egg_Animation", true); // no change: keeps its place
        Assert.Equal(0.5f, anim.normalizedTime, 4);

        // Enabling again goes by the parameter, not by the first clip added: Egg_Hatch is chosen
        // over Egg_Idle and restarts from 0.
        anim.enabled = false;
        anim.enabled = true; // re-enabled while the parameter holds
        Assert.True(anim.IsPlaying("Egg_Hatch"));
        Assert.Equal(0f, anim.normalizedTime);
        anim.SetBool("Egg_Animation", false);
        Assert.True(anim.IsPlaying("Egg_Idle"));
    }
}
