/*
 * Checks that UpdateOrder decides who is called first, and that equal orders fall back on the
 * order in which components went live. Make builds one Probe per label, and the label's first
 * letter picks the type and so the order. The probes write to one journal, from which Calls draws
 * the labels for a single message. Switcher covers the case of a component that is enabled in the
 * middle of a frame.
 */
using Plumora.Engine.Core;

namespace Plumora.Engine.Tests.Core;

public class UpdateOrderTests
{
    /// <summary>Writes "label.Call" for every message it gets.</summary>
    public abstract class Probe : Behaviour
    {
        public List<string> Journal = new();
        public string Label = "";
        void Log(string what) => Journal.Add($"{Label}.{what}");
        protected override void Awake() => Log("Awake");
        protected override void Start() => Log("Start");
        protected override void FixedUpdate() => Log("FixedUpdate");
        protected override void Update() => Log("Update");
        protected override void LateUpdate() => Log("LateUpdate");
        /// <summary>
        /// The flag is left out of the entry, so Calls can find it by the bare name.
        /// </summary>
        protected override void OnApplicationPause(bool paused) => Log("Pause");
        protected override void OnApplicationFocus(bool focused) => Log("Focus");
        protected override void OnApplicationQuit() => Log("Quit");
    }

    /// <summary>
    /// Lower numbers go first, and a class with no attribute falls between -10 and 10. Where
    /// StartOrder is not given, Awake and Start follow the same number as the updates.
    /// </summary>
    [UpdateOrder(-10)] public sealed class First : Probe;
    public sealed class Plain : Probe;
    [UpdateOrder(10)] public sealed class Last : Probe;
    /// <summary>Comes alive before the rest but updates after them, like a store that loads early and saves late.</summary>
    [UpdateOrder(20, StartOrder = -20)] public sealed class LoadsEarlySavesLate : Probe;

    static Probe Make(World w, string label, List<string> journal)
    {
        var go = new GameObject(w, label);
        // Any other first letter gives a Plain, so a mistyped label does not fail here.
        Probe p = label[0] switch
        {
            'f' => go.AddComponent<First>(),
            'l' => go.AddComponent<Last>(),
            's' => go.AddComponent<LoadsEarlySavesLate>(),
            _ => go.AddComponent<Plain>(),
        };
        // Awake already ran outside a load; the journal is only for the calls that follow.
        p.Journal = journal;
        p.Label = label;
        return p;
    }

    /// <summary>
    /// The dot in the search text keeps "Update" from also matching FixedUpdate and LateUpdate.
    /// </summary>
    static List<string> Calls(List<string> journal, string what) => journal.Where(e => e.EndsWith("." + what)).Select(e => e[..e.IndexOf('.')]).ToList();

    // Labels: f = first, p = plain, l = last, s = loads early and saves late; digits keep equal orders apart.
    [Theory]
    [InlineData("s l2 p1 l1 f p2")]
    [InlineData("f p1 p2 l2 l1 s")]
    [InlineData("p1 l2 s f l1 p2")]
    public void Every_message_goes_out_by_declared_order_then_by_creation_whatever_order_things_were_built_in(string built)
    {
        var labels = built.Split(' ');
        var journal = new List<string>();
        var w = TestWorld.WithScene(world =>
        {
            foreach (var label in labels) Make(world, label, journal);
        });
        // Long enough for one fixed step, so FixedUpdate is logged once per probe like the rest.
        w.Step(0.02f);
        w.SendApplicationPause(true);
        w.SendApplicationFocus(false);
        w.SendApplicationQuit();

        // Equal orders keep the order they were built in.
        string[] ByBuild(params string[] group) => labels.Where(l => group.Any(l.StartsWith)).ToArray();
        // For "s l2 p1 l1 f p2" this gives s f p1 p2 l2 l1, and the line below f p1 p2 l2 l1 s. l2
        // stays ahead of l1 because it was built first.
        var alive = ByBuild("s").Concat(ByBuild("f")).Concat(ByBuild("p")).Concat(ByBuild("l")).ToArray();
        var updating = ByBuild("f").Concat(ByBuild("p")).Concat(ByBuild("l")).Concat(ByBuild("s")).ToArray();
        Assert.Equal(alive, Calls(journal, "Awake"));
        Assert.Equal(alive, Calls(journal, "Start"));
        foreach (var what in new[] { "FixedUpdate", "Update", "LateUpdate", "Pause", "Focus", "Quit" })
            Assert.Equal(updating, Calls(journal, what));
    }

    [Fact]
    public void Order_holds_for_objects_that_go_live_on_different_frames_and_a_re_enabled_one_rejoins_the_end_of_its_order()
    {
        var journal = new List<string>();
        var w = TestWorld.New();
        var l1 = Make(w, "l1", journal);
        var p1 = Make(w, "p1", journal);
        w.Step(0.016f);
        Make(w, "f", journal);
        Make(w, "l2", journal);
        w.Step(0.016f);
        // The first step logged two updates, p1 and l1, so the last four belong to the second.
        Assert.Equal(["f", "p1", "l1", "l2"], Calls(journal, "Update").TakeLast(4));

        // Going off and on moves l1 behind l2, but not out of its order group.
        l1.enabled = false;
        l1.enabled = true;
        journal.Clear();
        w.Step(0.016f);
        Assert.Equal(["f", "p1", "l2", "l1"], Calls(journal, "Update"));
        Assert.Equal(["f", "p1", "l2", "l1"], Calls(journal, "LateUpdate"));
    }

    [Fact]
    public void One_that_goes_live_during_an_earlier_order_s_update_waits_for_the_next_frame()
    {
        var journal = new List<string>();
        var w = TestWorld.New();
        var last = Make(w, "l", journal);
        var first = new GameObject(w, "f").AddComponent<Switcher>();
        first.target = last;
        w.Step(0.016f);
        last.enabled = false;
        first.armed = true;
        journal.Clear();

        // Switcher enables the target at order -10, before order 10 has had its turn. The target
        // still gets no Update in this frame, though it does get the LateUpdate.
        w.Step(0.016f);
        Assert.Empty(Calls(journal, "Update"));
        Assert.Equal(["l"], Calls(journal, "LateUpdate"));
        journal.Clear();
        w.Step(0.016f);
        Assert.Equal(["l"], Calls(journal, "Update"));
    }

    [UpdateOrder(-10)]
    sealed class Switcher : Behaviour
    {
        public Behaviour? target;
        public bool armed;
        protected override void Update()
        {
            if (armed && target != null) target.enabled = true;
            // Disarmed after one use, so later frames leave the target alone.
            armed = false;
        }
    }
}
