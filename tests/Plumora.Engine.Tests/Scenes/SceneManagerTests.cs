/*
 * Checks the order in which scenes are unloaded, built, woken and reported, and when a requested
 * load takes effect. Outside a step LoadScene switches at once; during a step it waits for the
 * frame's end, and during another load it waits for that load to complete. An async load builds
 * ahead over several steps and switches only when activation is allowed. TwoScenes gives the tests
 * two small scenes whose builders, recorders and event handlers write to one shared journal, and
 * the order of its entries is what gets compared.
 */
using Plumora.Engine.Core;
using Plumora.Engine.Scenes;
using Plumora.Engine.Tests.Core;

namespace Plumora.Engine.Tests.Scenes;

public class SceneManagerTests
{
    /// <summary>A world with scenes "A" and "B", each holding one recorded object named after the scene.</summary>
    static World TwoScenes(List<string> journal, Action<World, string>? extra = null)
    {
        var w = TestWorld.New();
        foreach (var name in new[] { "A", "B" })
            w.Scenes.Register(name, (world, scene) =>
            {
                // Written before the object is made, so that the builder's entry comes ahead of
                // whatever the recorder logs.
                journal.Add("build " + scene.name);
                new GameObject(world, name.ToLowerInvariant()).Record(journal);
                // Called for both scenes, after the recorded object exists, so a caller who wants
                // only one scene must test the name.
                extra?.Invoke(world, name);
            });
        w.Scenes.sceneUnloading += s => journal.Add("unloading " + s.name);
        w.Scenes.sceneLoaded += s => journal.Add("loaded " + s.name);
        return w;
    }

    [Fact]
    public void Scenes_load_by_name_or_build_index_and_unknown_ones_are_refused()
    {
        var w = TwoScenes(new List<string>());
        // Build indexes follow the order of registration from zero: A is 0 and B is 1.
        w.Scenes.LoadScene(1);
        Assert.Equal(("B", 1), (w.Scenes.ActiveScene.name, w.Scenes.ActiveScene.buildIndex));
        w.Scenes.LoadScene("A");
        Assert.Equal(("A", 0), (w.Scenes.ActiveScene.name, w.Scenes.ActiveScene.buildIndex));
        Assert.NotNull(w.Find("a"));
        Assert.Null(w.Find("b"));
        Assert.Throws<ArgumentException>(() => w.Scenes.LoadScene("Nope"));
        Assert.Throws<ArgumentOutOfRangeException>(() => w.Scenes.LoadScene(5));
        Assert.Throws<ArgumentException>(() => w.Scenes.Register("A", (_, _) => { }));
    }

    [Fact]
    public void Switching_scenes_unloads_first_then_builds_awakes_and_reports_before_anything_starts()
    {
        var journal = new List<string>();
        var w = TwoScenes(journal);
        w.Scenes.LoadScene("A");
        w.Step(0.001f);
        // Drops the entries of A's own load and first frame, so the list below starts at the
        // switch.
        journal.Clear();
        w.Scenes.LoadScene("B");
        Assert.Equal(new[] { "unloading A", "a.OnDisable", "a.OnDestroy", "build B", "b.Awake", "b.OnEnable", "loaded B" }, journal);
        w.Step(0.001f);
        // The switch wrote seven entries, so skipping seven leaves what the new step added. Start
        // waits for that step; loading alone brings only Awake and OnEnable.
        Assert.Equal(new[] { "b.Start", "b.Update", "b.LateUpdate" }, journal.Skip(7));
    }

    [Fact]
    public void Objects_kept_alive_survive_loads_with_their_children_and_keep_running()
    {
        var journal = new List<string>();
        var w = TwoScenes(journal, (world, name) =>
        {
            if (name != "A") return;
            var keeper = new GameObject(world, "keeper");
            var child = GameObject.Create(world, "keeper child", keeper.transform);
            child.Record(journal);
            world.DontDestroyOnLoad(child); // marks the whole root
        });
        w.Scenes.LoadScene("A");
        w.Scenes.LoadScene("B");
        var keeperChild = w.Find("keeper child")!;
        Assert.NotNull(keeperChild);
        // Only the child was marked, yet both it and its root must now belong to the persistent
        // scene, as a parent and child can't be split between scenes.
        Assert.Same(w.Scenes.Persistent, keeperChild.Scene);
        Assert.Same(w.Scenes.Persistent, keeperChild.transform.root.gameObject.Scene);
        Assert.DoesNotContain("keeper child.OnDestroy", journal);
        journal.Clear();
        w.Step(0.001f);
        Assert.Contains("keeper child.Update", journal);
    }

    [Fact]
    public void LoadScene_during_a_frame_lets_the_frame_finish_and_switches_at_its_end()
    {
        var journal = new List<string>();
        var w = TwoScenes(journal, (world, name) =>
        {
            // The switcher records into a throwaway list, which keeps its own entries out of the
            // journal. Its Update asks for B while the step is still running.
            if (name == "A") new GameObject(world, "switcher").Record(new List<string>(), update: r => r.World.Scenes.LoadScene("B"));
        });
        w.Scenes.LoadScene("A");
        journal.Clear();
        w.Step(0.001f);
        // A still gets its LateUpdate before it is unloaded. These are ten entries, so index 10
        // below is the first one of the next frame, when B starts.
        Assert.Equal(new[] { "a.Start", "a.Update", "a.LateUpdate", "unloading A", "a.OnDisable", "a.OnDestroy",
            "build B", "b.Awake", "b.OnEnable", "loaded B" }, journal);
        Assert.Equal("B", w.Scenes.ActiveScene.name);
        w.Step(0.001f);
        Assert.Equal("b.Start", journal[10]);
    }

    [Fact]
    public void Async_load_builds_out_of_sight_waits_for_activation_and_wakes_its_objects_only_then()
    {
        var journal = new List<string>();
        var w = TwoScenes(journal);
        w.Scenes.LoadScene("A");
        var op = w.Scenes.LoadSceneAsync("B");
        // Without this the load would switch by itself once built. Held back, progress stops at
        // 0.9; the last tenth comes with activation.
        op.allowSceneActivation = false;
        int completions = 0;
        op.completed += _ => completions++;
        var seen = new List<float>();
        for (int i = 0; i < 4; i++) { w.Step(0.01f); seen.Add(op.progress); }
        Assert.Equal(new[] { 0.9f, 0.9f, 0.9f, 0.9f }, seen.Select(p => MathF.Round(p, 3)));
        Assert.False(op.isDone);
        Assert.Equal("A", w.Scenes.ActiveScene.name);
        // Built, but not awake and not to be found while A is on show.
        Assert.Contains("build B", journal);
        Assert.DoesNotContain("b.Awake", journal);
        Assert.Null(w.Find("b"));

        op.allowSceneActivation = true;
        w.Step(0.01f);
        Assert.True(op.isDone);
        Assert.Equal(1f, op.progress);
        Assert.Equal(1, completions);
        Assert.Equal("B", w.Scenes.ActiveScene.name);
        // Skipping to the unloading leaves out A's frames and the early "build B", which was
        // logged while A was still on show. B also gets its first Start and Update within the step
        // that activates it.
        Assert.Equal(new[] { "unloading A", "a.OnDisable", "a.OnDestroy", "b.Awake", "b.OnEnable", "loaded B", "b.Start", "b.Update", "b.LateUpdate" },
            journal.SkipWhile(j => j != "unloading A"));
    }

    static IEnumerable<float> ThreeSteps(World w, Scene _)
    {
        for (int i = 1; i <= 3; i++)
        {
            // Each step takes longer than a frame's building time, so one step goes per frame.
            new GameObject(w, "part" + i);
            Thread.Sleep(SceneManager.BuildTimePerFrame + TimeSpan.FromMilliseconds(1));
            // A builder finds what it made in earlier steps.
            Assert.NotNull(w.Find("part1"));
            yield return i / 3f;
        }
    }

    [Fact]
    public void Async_progress_is_the_building_and_the_hosts_load_work_together()
    {
        var w = TestWorld.New();
        w.Scenes.Register("A", (_, _) => { });
        w.Scenes.RegisterSteps("C", ThreeSteps);
        float art = 0;
        // The host's share of the loading is read through this function, so changing the local
        // variable is enough to move it on.
        w.Scenes.AddLoadWork("C", () => art);
        w.Scenes.LoadScene("A");
        var op = w.Scenes.LoadSceneAsync("C");
        var seen = new List<float>();
        for (int i = 0; i < 3; i++) { w.Step(0.01f); seen.Add(op.progress); }
        // Building and load work count half each, scaled to 0.9. After one build step that is 0.9
        // * (1/3 + 0) / 2 = 0.15, and after all three 0.45. With the art at 0.5 it becomes 0.9 *
        // (1 + 0.5) / 2 = 0.675.
        Assert.Equal(new[] { 0.15f, 0.3f, 0.45f }, seen.Select(p => MathF.Round(p, 3)));
        art = 0.5f;
        w.Step(0.01f);
        Assert.Equal(0.675f, op.progress, 3);
        Assert.Equal("A", w.Scenes.ActiveScene.name);
        art = 1f;
        w.Step(0.01f);
        Assert.True(op.isDone);
        Assert.Equal("C", w.Scenes.ActiveScene.name);
        Assert.Equal(3, w.Scenes.ActiveScene.rootCount);
    }

    [Fact]
    public void A_load_asked_for_while_a_scene_loads_follows_once_that_load_is_complete()
    {
        var journal = new List<string>();
        var w = TwoScenes(journal, (world, name) =>
        {
            // Asked for from inside A's own builder. Switching at once would tear down a
            // half-built scene, so A must first wake and be reported as loaded.
            if (name == "A") world.Scenes.LoadScene("B");
        });
        w.Scenes.LoadScene("A");
        Assert.Equal(new[] { "unloading Untitled", "build A", "a.Awake", "a.OnEnable", "loaded A",
            "unloading A", "a.OnDisable", "a.OnDestroy", "build B", "b.Awake", "b.OnEnable", "loaded B" }, journal);
        Assert.Equal("B", w.Scenes.ActiveScene.name);
    }

    [Fact]
    public void Objects_made_while_a_scene_is_torn_down_die_with_it()
    {
        var journal = new List<string>();
        var w = TwoScenes(journal, (world, name) =>
        {
            if (name != "A") return;
            var spawner = new GameObject(world, "spawner").Record(journal);
            // The hook runs while A is being torn down, so the new object appears after the
            // unloading has begun. It must neither slip into B nor get an Update.
            spawner.DestroyHook = r => new GameObject(r.World, "leftover").Record(journal);
        });
        w.Scenes.LoadScene("A");
        w.Scenes.LoadScene("B");
        w.Step(0.001f);
        Assert.Null(w.Find("leftover"));
        Assert.DoesNotContain("leftover.Update", journal);
        Assert.Equal(new[] { "b" }, w.Scenes.ActiveScene.GetRootGameObjects().Select(g => g.name));
    }
}
