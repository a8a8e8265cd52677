/*
 * Checks that static fields marked SceneStatic get fresh values on a scene switch while RunStatic
 * ones are kept. Game collects the fields of Slots, hooks their reset to sceneUnloading and
 * registers two scenes whose builders fill them; the first test then loads A and B in turn. The
 * theory hands StaticSlots.For one badly declared class at a time and expects it to throw. Slots
 * is shared by the whole process, so values left in it outlive the world that set them.
 */
using Plumora.Engine.Core;
using Plumora.Engine.Statics;
using Plumora.Engine.Tests.Core;

namespace Plumora.Engine.Tests.Statics;

public class StaticSlotsTests
{
    /// <summary>Slots as a game declares them: per-scene singletons and state, and one object kept for the run.</summary>
    static class Slots
    {
        [SceneStatic] public static Recorder? instance;
        /// <summary>
        /// Declared non-null with an initializer, so a reset must supply a new empty list; neither
        /// null nor the old list emptied would do.
        /// </summary>
        [SceneStatic] public static List<string> seen = new();
        [SceneStatic] public static int count;
        [SceneStatic] public static (float delay, bool check) pair;
        [RunStatic] public static Recorder? keeper;
    }

    static World Game(List<string> journal)
    {
        var w = TestWorld.New();
        var slots = StaticSlots.For([typeof(Slots)]);
        // The reset has to come before the next scene's builder runs, or it would wipe the hub
        // that builder has just stored in instance.
        w.Scenes.sceneUnloading += _ => slots.ResetSceneSlots();
        foreach (var name in new[] { "A", "B" })
            w.Scenes.Register(name, (world, scene) =>
            {
                new GameObject(world, "hub " + scene.name).Record(journal, awake: r => Slots.instance = r);
                // The keeper is built by the first load that finds the slot empty.
                // DontDestroyOnLoad moves it to the persistent scene, so it survives the unloading
                // of A.
                if (Slots.keeper != null) return;
                var keeper = new GameObject(world, "keeper");
                world.DontDestroyOnLoad(keeper);
                Slots.keeper = keeper.Record(journal);
            });
        return w;
    }

    [Fact]
    public void A_scene_switch_gives_fresh_scene_slots_while_the_run_slot_keeps_its_object()
    {
        // No scene reset clears this slot, so a keeper left from an earlier run would make the
        // builder skip creating one in this world.
        Slots.keeper = null;
        var w = Game(new List<string>());
        w.Scenes.LoadScene("A");
        var hubA = Slots.instance!;
        var keeper = Slots.keeper!;
        var seenA = Slots.seen;
        seenA.Add("a");
        Slots.count = 5;
        Slots.pair = (1.5f, true);

        w.Scenes.LoadScene("B");
        Assert.True(hubA.IsDestroyed);
        Assert.NotSame(hubA, Slots.instance);
        Assert.Equal("hub B", Slots.instance!.gameObject.name);
        Assert.False(Slots.instance.IsDestroyed);
        Assert.NotSame(seenA, Slots.seen);
        Assert.Empty(Slots.seen);
        Assert.Equal(0, Slots.count);
        Assert.Equal((0f, false), Slots.pair);
        Assert.Same(keeper, Slots.keeper);
        Assert.False(keeper.IsDestroyed);
        Assert.Same(w.Scenes.Persistent, keeper.gameObject.Scene);
    }

    /// <summary>
    /// A readonly field cannot be given a new list.
    /// </summary>
    static class ReadonlySlot { [SceneStatic] public static readonly List<int> table = new(); }
    /// <summary>
    /// The type allows no null, and string has no parameterless constructor to make a fresh value
    /// with.
    /// </summary>
    static class NotNullWithoutConstructor { [SceneStatic] public static string name = ""; }
    /// <summary>
    /// Stream is abstract, so no new instance of it can be created.
    /// </summary>
    static class AbstractSlot { [SceneStatic] public static Stream stream = Stream.Null; }
    /// <summary>
    /// The two attributes contradict each other: one asks for a reset on a scene switch, the other
    /// for the value to be kept.
    /// </summary>
    static class BothLifetimes { [SceneStatic, RunStatic] public static int both = 0; }

    [Theory]
    [InlineData(typeof(ReadonlySlot), "table")]
    [InlineData(typeof(NotNullWithoutConstructor), "name")]
    [InlineData(typeof(AbstractSlot), "stream")]
    [InlineData(typeof(BothLifetimes), "both")]
    public void A_slot_that_cannot_be_reset_as_declared_fails_when_collected_and_names_the_field(Type type, string field)
    {
        var e = Assert.Throws<InvalidOperationException>(() => StaticSlots.For([type]));
        Assert.Contains($"{type.Name}.{field}", e.Message);
    }
}
