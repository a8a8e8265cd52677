/*
 * Plays 700 random actions on a running board and checks the board's invariants along the way.
 * Each turn closes the new-bird dialog, drags a bird, taps an egg, triggers an auto merge or
 * waits, with input sent as mouse or touch according to the theory's flag. Checks right after
 * input pass settled as false because a merge may still be in flight; the settled check comes only
 * after a pause without input.
 */
using System.Numerics;
using Plumora.Engine.Core;
using Plumora.Game.birds;
using Plumora.Game.board;
using Plumora.Game.economy;
using Plumora.Game.ui;
using Plumora.Testing;
using Xunit;

namespace Plumora.Game.Tests.birds;

/// <summary>Random play on the real board: whatever the player does, every bird stays in exactly one place.</summary>
public class NoBirdLostTests
{
    [Theory]
    [InlineData(11, false)]
    [InlineData(29, false)]
    [InlineData(83, false)]
    [InlineData(101, true)]
    [InlineData(257, true)]
    public void Random_presses_drags_and_drops_never_lose_or_duplicate_a_bird(int seed, bool fingers)
    {
        var p = Play.Started();
        using var h = p.H;
        // The test's choices of action, bird, target and length come from this one seeded
        // generator, so adding, removing or reordering a draw changes what every seed plays
        // afterwards.
        var rng = new Random(seed);
        var log = new List<string>();
        // Keeps only the last eight actions, which a failing Check appends to its message.
        void Note(string what) { log.Add(what); if (log.Count > 8) log.RemoveAt(0); }
        p.ClearEggs();
        // Each of the nine nests on floor 1 gets a bird with a chance of two in three, of breed 1
        // to 5, so equal pairs and free nests can both occur.
        for (int k = 0; k < 9; k++)
            if (rng.Next(3) > 0) p.Place(1, k, 1 + rng.Next(5));

        for (int action = 0; action < 700; action++)
        {
            var dialog = UI_Manager.Instance!.New_Bird_Dialog!;
            // An open dialog is closed in two turns out of three; otherwise play goes on with it
            // open, so input meets a covered board too. The continue also skips the settled check
            // for that turn.
            if (dialog.activeSelf && rng.Next(3) > 0)
            {
                h.Click((RectTransform)dialog.transform);
                Note("close the dialog");
                Check(p, settled: false, log);
                continue;
            }
            var birds = p.Birds();
            int kind = rng.Next(10);
            // With no birds on the board, kinds 0 to 5 fall through to the egg branch below
            // instead of indexing an empty list.
            if (kind < 6 && birds.Count > 0)
            {
                var bird = birds[rng.Next(birds.Count)].bird;
                var target = RandomPoint(p, rng);
                int frames = 2 + rng.Next(25);
                // Noted before the drag, while the bird still has the nest it started from as its
                // parent.
                Note($"drag {bird.name} (breed {bird.id}, {Where(bird.transform.parent!.gameObject)}) to {target} in {frames} frames");
                Drag(p, bird, target, frames, fingers);
                // Sometimes the next drag starts while a merge is still flying.
                h.Step(rng.Next(3) == 0 ? 1 : 1 + rng.Next(40));
                Check(p, settled: false, log);
            }
            else if (kind < 8)
            {
                var egg = FirstEgg();
                if (egg != null) Tap(h, h.WorldToScreen(egg.transform.GetChild(0).position), fingers);
                Note("tap an egg");
                h.Step(1 + rng.Next(50));
                Check(p, settled: false, log);
            }
            else if (kind == 8) { p.Floor(1).Auto_Merging_Check(); Note("auto merge"); }
            else { h.StepSeconds((float)rng.NextDouble() * 3f); Note("wait"); }
            // Runs at actions 0, 25, 50 and so on; the 1.5 seconds let drags and merges finish
            // before the stricter claim is made.
            if (action % 25 == 0)
            {
                h.StepSeconds(1.5f);
                Check(p, settled: true, log);
            }
        }
        h.StepSeconds(2f);
        Check(p, settled: true, log);
    }

    static GameObject? FirstEgg()
    {
        foreach (var nest in Save_Values.instance!.Nests)
            if (Save_Values.Find_Child(nest) is { tag: "Egg_Parent" } egg) return egg;
        return null;
    }

    /// <summary>Somewhere to let go: a nest of any floor (open or locked), a nest with an egg, or empty sky.</summary>
    static Vector3 RandomPoint(Play p, Random rng)
    {
        // Three targets in four are on floor 1; the rest are drawn from floors 1 to 7, which may
        // be locked.
        int floor = rng.Next(4) == 0 ? 1 + rng.Next(7) : 1;
        var nest = p.Nest(floor, rng.Next(9));
        var point = nest.transform.position + new Vector3(0, 0.75f, 0);
        // One target in five is shifted by up to 2 units each way, so it can miss the nest.
        if (rng.Next(5) == 0) point += new Vector3((float)rng.NextDouble() * 4 - 2, (float)rng.NextDouble() * 4 - 2, 0);
        return point;
    }

    static void Drag(Play p, Bird bird, Vector3 to, int frames, bool finger)
    {
        var h = p.H;
        var from = p.BirdPoint(bird);
        if (!finger)
        {
            // The press already covers the starting point, so the moves begin at i = 1; with 4
            // frames they land at 1/4, 1/2, 3/4 and the full distance.
            h.PressWorld(from);
            for (int i = 1; i <= frames; i++) h.DragWorld(Vector3.Lerp(from, to, i / (float)frames));
            h.ReleaseWorld(to);
            return;
        }
        // Starts at 0 because the first touch is also the press. With 2 frames the finger is down
        // at the start, halfway and at the target, one step each, and is lifted in a further step.
        for (int i = 0; i <= frames; i++)
        {
            h.Touch(0, h.WorldToScreen(Vector3.Lerp(from, to, i / (float)frames)));
            h.Step();
        }
        h.Touch(0, h.WorldToScreen(to), down: false);
        h.Step();
    }

    static void Tap(Plumora.Testing.GameHarness h, Vector2 at, bool finger)
    {
        if (!finger) { h.ClickScreen(at); return; }
        h.Touch(1, at);
        h.Step();
        h.Touch(1, at, down: false);
        h.Step();
    }

    static string Where(GameObject nest) => nest.transform.parent!.name + "/" + nest.name;

    static void Check(Play p, bool settled, List<string> log)
    {
        try { Check(p, settled); }
        catch (Exception e) { throw new Xunit.Sdk.XunitException(e.Message + "\nafter: " + string.Join("\n  ", log)); }
    }

    static void Check(Play p, bool settled) => BoardInvariants.Check(p.H, settled);
}
