/*
 * Leaves the game scene for an empty one and returns, checking what the static fields hold at each
 * stage. Scene slots must be cleared on leaving and filled with new objects on return, while the
 * context and the bird name counter last for the whole run. Reflection finds the fields, so a
 * newly added static is covered without a change here. At the end the saved board must be back,
 * and a new egg must still hatch on it.
 */
using System.Reflection;
using Plumora.Engine.Core;
using Plumora.Engine.Statics;
using Plumora.Game.board;
using Plumora.Game.economy;
using Plumora.Game.scenes;
using Plumora.Game.Tests.birds;
using Plumora.Game.ui;
using Plumora.Testing;

namespace Plumora.Game.Tests.scenes;

public class SceneSwitchTests
{
    static readonly FieldInfo[] SceneSlots = StaticSlots.Of(typeof(GameScenes).Assembly).SceneSlots.ToArray();

    // Every static of the game, whatever it declares: none may reach an object of a scene that is gone.
    static readonly FieldInfo[] AllStatics = typeof(GameScenes).Assembly.GetTypes()
        .Where(t => !t.ContainsGenericParameters)
        .SelectMany(t => t.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
        .Where(f => !f.IsLiteral).ToArray();

    /// <summary>
    /// A destroyed object can still be referenced, so each one is asked for IsDestroyed. Null and
    /// values of other types pass.
    /// </summary>
    static void NoneReachesADestroyedObject()
    {
        foreach (var f in AllStatics)
        {
            var dead = f.GetValue(null) switch { Component c => c.IsDestroyed, GameObject go => go.IsDestroyed, _ => false };
            Assert.False(dead, $"{f.DeclaringType!.Name}.{f.Name} holds a destroyed object");
        }
    }

    static Dictionary<FieldInfo, object?> Values() => SceneSlots.ToDictionary(f => f, f => f.GetValue(null));

    static GameObject? EggOnTheBoard()
    {
        foreach (var nest in Save_Values.instance!.Nests)
            if (Save_Values.Find_Child(nest) is { tag: "Egg_Parent" } egg) return egg;
        return null;
    }

    [Fact]
    public void Leaving_the_game_scene_and_coming_back_gives_fresh_scene_slots_keeps_the_run_and_the_board_plays_on()
    {
        var p = Play.Started();
        using var h = p.H;
        p.ClearEggs();
        p.Place(1, 0, 3);
        p.Place(1, 4, 2);
        h.Step();
        var before = Values();
        var (keys, hub, hud) = (Keys.instance, Game_Controller.instance, UI_Manager.Instance);
        var context = h.Game.Context;
        int birdNumber = Birds_Breed.nameStart;
        // Each component slot must be filled before the switch, or finding it null afterwards
        // would prove nothing.
        Assert.All(before.Where(s => s.Key.FieldType.IsSubclassOf(typeof(Component))), s => Assert.NotNull(s.Value));

        h.SwitchScene(GameHarness.EmptySceneName);
        NoneReachesADestroyedObject();
        Assert.All(SceneSlots.Where(f => f.FieldType.IsSubclassOf(typeof(Component))), f => Assert.Null(f.GetValue(null)));
        // Slots of value types cannot be null, so they must be back at their type's default, such
        // as 0 or false.
        Assert.All(SceneSlots.Where(f => f.FieldType.IsValueType), f => Assert.Equal(Activator.CreateInstance(f.FieldType), f.GetValue(null)));

        h.SwitchScene(GameScenes.GameSceneName);
        h.Step();
        NoneReachesADestroyedObject();
        foreach (var (slot, old) in before)
        {
            var now = slot.GetValue(null);
            var name = $"{slot.DeclaringType!.Name}.{slot.Name}";
            // Value types are left out because GetValue boxes them anew on each call, so their
            // references would differ even for equal values.
            if (old != null && !slot.FieldType.IsValueType) Assert.False(ReferenceEquals(old, now), $"{name} still holds the old scene's value");
            if (now is not Component c) continue;
            // A new object alone is not enough; it must belong to the scene that is now active.
            Assert.Same(h.World.Scenes.ActiveScene, c.gameObject.Scene);
        }
        Assert.NotSame(keys, Keys.instance);
        Assert.NotSame(hub, Game_Controller.instance);
        Assert.NotSame(hud, UI_Manager.Instance);
        Assert.Same(context, GameContext.Of(h.World));
        Assert.True(Birds_Breed.nameStart > birdNumber, "bird names started counting again");

        // The board from before is back, and an egg still comes and hatches.
        Assert.Equal(3, p.BirdIn(1, 0)!.id);
        Assert.Equal(2, p.BirdIn(1, 4)!.id);
        GameObject? egg = null;
        // Allows up to 600 frames, ten seconds at 60 a second, and stops at the first egg.
        for (int i = 0; i < 600 && (egg = EggOnTheBoard()) == null; i++) h.Step();
        Assert.NotNull(egg);
        h.StepSeconds(0.5f);
        var nest = egg!.transform.parent!.gameObject;
        h.ClickScreen(h.WorldToScreen(egg.transform.GetChild(0).position));
        h.StepSeconds(0.8f);
        Assert.Equal("Bird", Save_Values.Find_Child(nest)?.tag);
        // The two birds placed at the start and the one just hatched.
        Assert.Equal(3, p.Birds().Count);
    }
}
