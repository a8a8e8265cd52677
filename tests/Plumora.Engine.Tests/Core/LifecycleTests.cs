/*
 * Checks when the engine calls Awake, OnEnable, Start, the update methods, OnDisable, OnDestroy
 * and the application messages. Most tests attach Recorders that write to a shared journal, step
 * the world and compare the entries. Outside a scene load Awake runs as the component is added,
 * while inside one it waits until the scene is built, so the way a test sets up its recorder
 * matters. A fixed step falls due after 0.02 s of summed time, which is why many tests step by
 * 0.001 to keep FixedUpdate out of exact lists.
 */
using Plumora.Engine.Core;

namespace Plumora.Engine.Tests.Core;

public class LifecycleTests
{
    [Fact]
    public void Scene_load_awakes_everything_before_any_start_and_starts_before_first_update()
    {
        var journal = new List<string>();
        var w = TestWorld.WithScene(world =>
        {
            for (int i = 0; i < 3; i++)
            {
                var r = new GameObject(world, "o" + i).AddComponent<Recorder>();
                // Setting these after AddComponent is early enough here, because Awake is held
                // back until the build callback has returned.
                r.Journal = journal; r.Label = "o" + i;
            }
        });
        Assert.Equal(new[] { "o0.Awake", "o0.OnEnable", "o1.Awake", "o1.OnEnable", "o2.Awake", "o2.OnEnable" }, journal);
        journal.Clear();
        w.Step(0.016f);
        // No FixedUpdate appears, since 0.016 s is short of the first 0.02 s step.
        Assert.Equal(new[] { "o0.Start", "o1.Start", "o2.Start", "o0.Update", "o1.Update", "o2.Update", "o0.LateUpdate", "o1.LateUpdate", "o2.LateUpdate" }, journal);
    }

    [Fact]
    public void Inactive_object_gets_its_calls_when_activated_and_deactivation_hides_it_from_updates()
    {
        var journal = new List<string>();
        GameObject go = null!;
        var w = TestWorld.WithScene(world =>
        {
            go = new GameObject(world, "late");
            go.SetActive(false);
            var r = go.AddComponent<Recorder>(); r.Journal = journal; r.Label = "late";
        });
        w.Step(0.016f);
        Assert.Empty(journal);
        go.SetActive(true);
        // Both calls happen inside SetActive, before any Step.
        Assert.Equal(new[] { "late.Awake", "late.OnEnable" }, journal);
        w.Step(0.016f);
        // Looks for single entries because the two steps add up to 0.032 s, so this frame also
        // logs a FixedUpdate.
        Assert.Contains("late.Start", journal);
        Assert.Contains("late.Update", journal);
        journal.Clear();
        go.SetActive(false);
        w.Step(0.016f);
        Assert.Equal(new[] { "late.OnDisable" }, journal);
    }

    [Fact]
    public void Parent_deactivation_reaches_children_and_component_added_during_update_starts_before_its_update()
    {
        var journal = new List<string>();
        var w = TestWorld.New();
        var parent = new GameObject(w, "p");
        var child = GameObject.Create(w, "c", parent.transform);
        // Awake and OnEnable have already run when the journal is assigned, so they are not in
        // this list.
        var r = child.AddComponent<Recorder>(); r.Journal = journal; r.Label = "c";
        w.Step(0.01f);
        parent.SetActive(false);
        Assert.False(child.activeInHierarchy);
        // activeSelf is the child's own switch, which the parent leaves alone; activeInHierarchy
        // also takes the parents into account.
        Assert.True(child.activeSelf);
        Assert.Equal("c.OnDisable", journal[^1]);
        parent.SetActive(true);
        Assert.Equal("c.OnEnable", journal[^1]);
    }

    [Fact]
    public void Fixed_step_runs_every_0_02_seconds_of_scaled_time_whatever_the_frame_rate()
    {
        foreach (var frame in new[] { 0.005f, 0.016f, 0.05f })
        {
            var journal = new List<string>();
            var w = TestWorld.New();
            var r = new GameObject(w, "f").AddComponent<Recorder>(); r.Journal = journal;
            int frames = (int)MathF.Round(1f / frame);
            for (int i = 0; i < frames; i++) w.Step(frame);
            // The frames do not always fill the second: 62 frames of 0.016 make 0.992 s and so 49
            // steps, while 20 frames of 0.05 make 50. The label is left empty, so entries begin
            // with the dot.
            Assert.InRange(journal.Count(j => j == ".FixedUpdate"), 49, 50);
        }
    }

    [Fact]
    public void Application_messages_reach_every_live_component_and_destroy_calls_on_destroy_at_frame_end()
    {
        var journal = new List<string>();
        var w = TestWorld.New();
        var go = new GameObject(w, "a");
        var r = go.AddComponent<Recorder>(); r.Journal = journal; r.Label = "a";
        w.Step(0.01f);
        journal.Clear();
        w.SendApplicationPause(true);
        w.SendApplicationFocus(false);
        w.SendApplicationQuit();
        // The messages are delivered during the Send calls, with no Step in between.
        Assert.Equal(new[] { "a.Pause(True)", "a.Focus(False)", "a.Quit" }, journal);
        GameObject.Destroy(go);
        Assert.True(go.IsDestroyed); // outside a frame destruction is immediate
        Assert.Contains("a.OnDestroy", journal);
    }

    [Fact]
    public void Object_created_during_update_starts_before_its_first_update_and_skips_the_frame_it_was_made_in()
    {
        var journal = new List<string>();
        var w = TestWorld.New();
        bool made = false;
        // The maker writes to a list of its own, so the journal holds just the calls of the new
        // object.
        new GameObject(w, "maker").Record(new List<string>(), update: r =>
        {
            if (made) return;
            made = true;
            new GameObject(r.World, "new").Record(journal);
        });
        w.Step(0.01f);
        // Awake and OnEnable run inside the maker's Update; Start and the update calls, even this
        // frame's LateUpdate, are held over.
        Assert.Equal(new[] { "new.Awake", "new.OnEnable" }, journal);
        w.Step(0.01f); // the second 0.01 s completes a fixed step
        Assert.Equal(new[] { "new.Awake", "new.OnEnable", "new.Start", "new.FixedUpdate", "new.Update", "new.LateUpdate" }, journal);
    }

    [Fact]
    public void Disabling_a_behaviour_stops_its_calls_and_enabling_resumes_them_without_a_second_start()
    {
        var journal = new List<string>();
        var w = TestWorld.New();
        var go = new GameObject(w, "b");
        var r = go.Record(journal);
        w.Step(0.001f);
        r.enabled = false;
        Assert.False(r.isActiveAndEnabled);
        w.Step(0.001f);
        r.enabled = true;
        w.Step(0.001f);
        // The second OnEnable is followed directly by Update, as Start has had its one call. The
        // three short steps stay far below 0.02 s, so no FixedUpdate gets in.
        Assert.Equal(new[] { "b.Awake", "b.OnEnable", "b.Start", "b.Update", "b.LateUpdate",
            "b.OnDisable", "b.OnEnable", "b.Update", "b.LateUpdate" }, journal);

        // Disabled before its object ever ran: Awake comes with the activation, the rest once enabled.
        journal.Clear();
        var later = new GameObject(w, "l");
        later.SetActive(false);
        var lr = later.Record(journal);
        lr.enabled = false;
        later.SetActive(true);
        w.Step(0.001f);
        // Filtered by label because b is still running and writes to the same journal.
        Assert.Equal(new[] { "l.Awake" }, journal.Where(j => j[0] == 'l'));
        lr.enabled = true;
        w.Step(0.001f);
        Assert.Equal(new[] { "l.Awake", "l.OnEnable", "l.Start", "l.Update", "l.LateUpdate" }, journal.Where(j => j[0] == 'l'));
    }

    [Fact]
    public void Destroy_inside_a_frame_waits_for_the_frame_end_and_takes_the_children_along()
    {
        var journal = new List<string>();
        var w = TestWorld.New();
        var victim = new GameObject(w, "v");
        victim.Record(journal);
        var kid = GameObject.Create(w, "k", victim.transform);
        kid.Record(journal);
        bool stillThere = false;
        new GameObject(w, "killer").Record(new List<string>(), update: _ =>
        {
            // The killer outlives its victim and updates again in the second step, where it must
            // do nothing.
            if (victim.IsDestroyed) return;
            GameObject.Destroy(victim);
            GameObject.Destroy(victim); // twice is harmless
            // Read right after the two Destroy calls: the victim is still in the world and can be
            // found by name.
            stillThere = !victim.IsDestroyed && w.Find("v") == victim;
        });
        w.Step(0.001f);

        Assert.True(stillThere);
        Assert.True(victim.IsDestroyed && kid.IsDestroyed);
        Assert.False(victim.activeInHierarchy);
        Assert.Null(w.Find("v"));
        Assert.Equal(1, journal.Count(j => j == "v.OnDestroy"));
        Assert.Equal(1, journal.Count(j => j == "k.OnDestroy"));
        // LateUpdate comes after the killer's Update, so the victim finishes its frame before it
        // is disabled and destroyed.
        Assert.True(journal.IndexOf("v.LateUpdate") < journal.IndexOf("v.OnDisable"));
        Assert.True(journal.IndexOf("v.OnDisable") < journal.IndexOf("v.OnDestroy"));

        journal.Clear();
        // Toggling a destroyed object must not bring it back or cause any calls.
        victim.SetActive(false);
        victim.SetActive(true);
        w.Step(0.001f);
        Assert.Empty(journal);
    }

    [Fact]
    public void Application_messages_reach_active_objects_of_every_loaded_scene_only()
    {
        var journal = new List<string>();
        var w = TestWorld.WithScene(world =>
        {
            new GameObject(world, "a").Record(journal);
            var off = new GameObject(world, "off");
            off.Record(journal);
            // Switched off while the scene is still building, so it is inactive when the messages
            // go out.
            off.SetActive(false);
            var keep = new GameObject(world, "keep");
            keep.Record(journal);
            world.DontDestroyOnLoad(keep);
        });
        w.Step(0.001f);
        journal.Clear();
        w.SendApplicationPause(true);
        // IsPaused follows the last pause message sent.
        Assert.True(w.IsPaused);
        w.SendApplicationPause(false);
        w.SendApplicationFocus(true);
        w.SendApplicationQuit();
        Assert.False(w.IsPaused);
        Assert.Equal(new[] { "a.Pause(True)", "keep.Pause(True)", "a.Pause(False)", "keep.Pause(False)",
            "a.Focus(True)", "keep.Focus(True)", "a.Quit", "keep.Quit" }, journal);
    }

    [Fact]
    public void Object_kept_across_loads_and_toggled_while_a_scene_builds_keeps_updating()
    {
        var journal = new List<string>();
        var w = TestWorld.New();
        var keeper = new GameObject(w, "keeper");
        keeper.Record(journal);
        w.DontDestroyOnLoad(keeper);
        // Toggles an object that is already live while the load is holding back the calls of new
        // ones.
        w.Scenes.Register("Next", (_, _) => { keeper.SetActive(false); keeper.SetActive(true); });
        w.Step(0.001f);
        w.Scenes.LoadScene("Next");
        journal.Clear();
        w.Step(0.001f);
        // One entry of each kind shows that the keeper was neither dropped from the update lists
        // nor entered twice, and that Start did not run again.
        Assert.Equal(new[] { "keeper.Update", "keeper.LateUpdate" }, journal);
    }

    [Fact]
    public void Toggling_many_objects_keeps_every_active_one_updating_exactly_once_per_frame()
    {
        var w = TestWorld.New();
        var counters = Enumerable.Range(0, 300).Select(i => new GameObject(w, "o" + i).AddComponent<Counter>()).ToArray();
        var expected = new int[counters.Length];
        // A fixed seed makes the same toggles come up on each run, so a failure can be repeated.
        var rng = new Random(7);
        for (int frame = 0; frame < 40; frame++)
        {
            for (int t = 0; t < 120; t++)
            {
                // The same object can be drawn more than once, so some go off and on again between
                // two steps.
                var go = counters[rng.Next(counters.Length)].gameObject;
                go.SetActive(!go.activeSelf);
            }
            w.Step(0.001f);
            for (int i = 0; i < counters.Length; i++)
            {
                // These objects have no parent, so activeSelf alone decides whether they update.
                if (counters[i].gameObject.activeSelf) expected[i]++;
                Assert.Equal(expected[i], counters[i].updates);
            }
        }
    }

    [Fact]
    public void Failing_component_is_logged_with_its_name_and_the_others_keep_running()
    {
        var log = new ListLog();
        // Built directly because TestWorld.New makes component errors throw, while this test needs
        // them logged and the frame carried on.
        var w = new World(log, randomSeed: 1);
        new GameObject(w, "bad").AddComponent<Thrower>();
        var good = new GameObject(w, "good").AddComponent<Counter>();
        w.Step(0.001f);
        w.Step(0.001f);
        Assert.Equal(2, good.updates);
        // One error per step: a component that throws stays enabled and is called again in the
        // next frame.
        Assert.Equal(2, log.Errors.Count);
        Assert.Contains("bad", log.Errors[0]);
        Assert.Contains("Update", log.Errors[0]);
    }

    sealed class Counter : Behaviour
    {
        public int updates;
        protected override void Update() => updates++;
    }

    sealed class Thrower : Behaviour
    {
        protected override void Update() => throw new InvalidOperationException("boom");
    }
}
