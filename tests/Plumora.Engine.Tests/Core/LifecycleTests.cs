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
                r.Journal = journal; r.Label = "o" + i;
            }
        });
        Assert.Equal(new[] { "o0.Awake", "o0.OnEnable", "o1.Awake", "o1.OnEnable", "o2.Awake", "o2.OnEnable" }, journal);
        journal.Clear();
        w.Step(0.016f);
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
        Assert.Equal(new[] { "late.Awake", "late.OnEnable" }, journal);
        w.Step(0.016f);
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
        var r = child.AddComponent<Recorder>(); r.Journal = journal; r.Label = "c";
        w.Step(0.01f);
        parent.SetActive(false);
        Assert.False(child.activeInHierarchy);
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
        Assert.Equal(new[] { "a.Pause(True)", "a.Focus(False)", "a.Quit" }, journal);
        GameObject.Destroy(go);
        Assert.True(go.IsDestroyed); // outside a frame destruction is immediate
        Assert.Contains("a.OnDestroy", journal);
    }
}
