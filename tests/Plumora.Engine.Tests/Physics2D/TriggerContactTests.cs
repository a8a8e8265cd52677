/*
 * Trigger enter, stay and exit messages are checked as colliders meet, part, get disabled or are
 * destroyed. Scene sets up a nest and a bird whose loggers write to one shared journal, so the
 * order of messages between objects can be compared. Contacts are updated in fixed steps, so a
 * test changes the scene, steps by one fixed interval and then reads the journal. The journal is
 * cleared by hand between phases.
 */
using System.Numerics;
using Plumora.Engine.Core;
using Plumora.Engine.Physics2D;
using Plumora.Engine.Tests.Core;

namespace Plumora.Engine.Tests.Physics2D;

public class TriggerContactTests
{
    sealed class TriggerLog : Behaviour
    {
        /// <summary>
        /// Scene assigns one list to both loggers, which is what makes the order between them
        /// visible.
        /// </summary>
        public List<string> Journal = new();
        protected override void OnTriggerEnter2D(Collider2D other) => Journal.Add($"{name}.Enter({other.name})");
        protected override void OnTriggerStay2D(Collider2D other) => Journal.Add($"{name}.Stay({other.name})");
        protected override void OnTriggerExit2D(Collider2D other) => Journal.Add($"{name}.Exit({other.name})");
    }

    const float Fixed = 0.02f; // one fixed step per frame

    static (World w, GameObject nest, GameObject bird, List<string> journal) Scene()
    {
        var w = TestWorld.New();
        var journal = new List<string>();
        var nest = new GameObject(w, "nest");
        nest.AddComponent<BoxCollider2D>().size = new Vector2(2, 2);
        nest.AddComponent<TriggerLog>().Journal = journal;
        var bird = new GameObject(w, "bird");
        // The bird's capsule starts at x 4 and the nest's box ends at 1, so the scene begins
        // without a contact. Neither collider sets isTrigger; the tests rely on the default making
        // a trigger pair.
        bird.transform.position = new Vector3(5, 0, 0);
        var body = bird.AddComponent<CapsuleCollider2D>();
        body.size = new Vector2(2, 1);
        body.direction = CapsuleDirection2D.Horizontal;
        bird.AddComponent<TriggerLog>().Journal = journal;
        return (w, nest, bird, journal);
    }

    [Fact]
    public void Enter_stay_and_exit_follow_the_overlap_over_fixed_steps()
    {
        var (w, _, bird, journal) = Scene();
        w.Step(Fixed);
        Assert.Empty(journal);

        // At x 2 the capsule's left end is at 2 - 1 = 1, right on the box edge, and touching is
        // enough. Enter and the first Stay arrive in the same fixed step.
        bird.transform.position = new Vector3(2, 0, 0);        // round end touches the box edge
        w.Step(Fixed);
        Assert.Equal(new[] { "nest.Enter(bird)", "bird.Enter(nest)", "nest.Stay(bird)", "bird.Stay(nest)" }, journal);
        journal.Clear();
        w.Step(Fixed);
        Assert.Equal(new[] { "nest.Stay(bird)", "bird.Stay(nest)" }, journal);
        journal.Clear();

        w.Step(0.005f);                                        // no fixed step this frame
        Assert.Empty(journal);
        // Together with the 0.005 before it, this fills up one fixed step of 0.02, so the frames
        // below line up with fixed steps again. Its messages are cleared unread.
        w.Step(0.015f);

        journal.Clear();
        // The capsule now starts at 1.2, leaving a gap of 0.2. The step that finds the gap sends
        // Exit and no further Stay.
        bird.transform.position = new Vector3(2.2f, 0, 0);
        w.Step(Fixed);
        Assert.Equal(new[] { "nest.Exit(bird)", "bird.Exit(nest)" }, journal);
        journal.Clear();
        // Another step shows that Exit is sent once and that the pair is no longer kept.
        w.Step(Fixed);
        Assert.Empty(journal);
        Assert.Equal(0, w.Physics.contactCount);
    }

    [Fact]
    public void Leaving_collider_ends_its_contacts_and_only_active_behaviours_hear_it()
    {
        var (w, nest, bird, journal) = Scene();
        bird.transform.position = new Vector3(1, 0, 0);
        w.Step(Fixed);
        journal.Clear();

        // The bird's logger goes inactive along with its collider, so the nest alone hears the
        // exit.
        bird.SetActive(false);
        w.Step(Fixed);
        Assert.Equal(new[] { "nest.Exit(bird)" }, journal);
        journal.Clear();

        bird.SetActive(true);
        w.Step(Fixed);
        Assert.Contains("bird.Enter(nest)", journal);
        journal.Clear();

        bird.GetComponent<Collider2D>()!.enabled = false;      // behaviours stay enabled: both hear the exit
        w.Step(Fixed);
        Assert.Equal(new[] { "nest.Exit(bird)", "bird.Exit(nest)" }, journal);
        // Brings the contact back and discards its messages, so that the destroy below has a live
        // contact to end.
        bird.GetComponent<Collider2D>()!.enabled = true;
        w.Step(Fixed);
        journal.Clear();

        GameObject.Destroy(bird);                              // between frames: gone at once
        w.Step(Fixed);
        // The exit still names the destroyed bird, so its collider has to be passed on after it
        // has left the world. The remaining collider is the nest's.
        Assert.Equal(new[] { "nest.Exit(bird)" }, journal);
        Assert.Equal(0, w.Physics.contactCount);
        Assert.Equal(1, w.Physics.colliderCount);
    }

    [Fact]
    public void Pairs_without_a_trigger_or_on_one_object_make_no_contact()
    {
        var (w, nest, bird, journal) = Scene();
        bird.transform.position = new Vector3(1, 0, 0);
        // Both must be switched off, because one trigger is enough to make a pair report contacts.
        nest.GetComponent<Collider2D>()!.isTrigger = false;
        bird.GetComponent<Collider2D>()!.isTrigger = false;
        nest.AddComponent<CircleCollider2D>().isTrigger = true;  // overlaps the nest's own box
        // Moves the trigger circle out to x -5 before the step. At the nest's centre it would meet
        // the bird's capsule, which starts at x 0, and cause a contact of its own.
        nest.GetComponent<CircleCollider2D>()!.offset = new Vector2(-5, 0);
        w.Step(Fixed);
        Assert.Empty(journal);

        // The nest's box is still no trigger, yet both objects receive the full set of messages.
        bird.GetComponent<Collider2D>()!.isTrigger = true;
        w.Step(Fixed);
        Assert.Equal(new[] { "nest.Enter(bird)", "bird.Enter(nest)", "nest.Stay(bird)", "bird.Stay(nest)" }, journal);
    }

    [Fact]
    public void Disabling_a_collider_inside_a_callback_drops_its_pending_messages()
    {
        var (w, nest, bird, journal) = Scene();
        var third = new GameObject(w, "egg");
        third.AddComponent<CircleCollider2D>();
        third.AddComponent<TriggerLog>().Journal = journal;
        // The egg overlaps both the nest and the bird, so it has several messages due in the step
        // that disables it.
        third.transform.position = new Vector3(0.5f, 0, 0);
        bird.transform.position = new Vector3(1, 0, 0);
        // Runs inside the nest's first Enter callback, while contacts of the same step are still
        // being reported.
        nest.AddComponent<DisableOnEnter>().Target = third.GetComponent<Collider2D>()!;
        w.Step(Fixed);

        Assert.DoesNotContain("egg.Stay(nest)", journal);
        Assert.DoesNotContain("egg.Stay(bird)", journal);
        journal.Clear();
        // The next step ends the egg's contacts. Its logger is still enabled, so the egg hears the
        // exit as well, and the nest and bird carry on undisturbed.
        w.Step(Fixed);
        Assert.Contains("egg.Exit(nest)", journal);
        Assert.Contains("bird.Exit(egg)", journal);
        Assert.Contains("nest.Stay(bird)", journal);
    }

    /// <summary>
    /// Switches off the chosen collider from within the message dispatch, whichever collider
    /// entered.
    /// </summary>
    sealed class DisableOnEnter : Behaviour
    {
        public Collider2D Target = null!;
        protected override void OnTriggerEnter2D(Collider2D other) => Target.enabled = false;
    }
}
