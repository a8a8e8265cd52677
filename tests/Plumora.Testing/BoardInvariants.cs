using Plumora.Engine.Core;
using Plumora.Game.birds;
using Plumora.Game.board;
using Plumora.Game.economy;

namespace Plumora.Testing;

/// <summary>
/// What must hold on the board whatever the player does: every bird is either back in the pool or
/// in a nest, and a nest holds at most one thing once the board has settled (two only while they
/// merge, under the "Un" tag), its Is_Empty flag and tag telling the truth.
/// </summary>
public static class BoardInvariants
{
    /// <summary>Throws <see cref="BrokenInvariantException"/> on the first thing that does not hold.</summary>
    /// <param name="settled">Whether the board has been left alone long enough for every merge and flight to end.</param>
    public static void Check(GameHarness h, bool settled)
    {
        var pool = Object_Dynamic_Creation_Handler.instance!.transform;
        foreach (var bird in h.World.FindObjectsOfType<Bird>(true))
        {
            var parent = bird.transform.parent;
            if (!bird.gameObject.activeSelf)
            {
                Require(parent == pool, $"{bird.gameObject.name} is inactive outside the pool, under '{parent?.gameObject.name}'");
                continue;
            }
            Require(parent != null, $"{bird.gameObject.name} (breed {bird.id}) has no parent");
            Require(parent!.gameObject.GetComponent<Nest_Info>() != null, $"{bird.gameObject.name} (breed {bird.id}) sits under '{parent.gameObject.name}', not a nest");
        }
        foreach (var nest in Save_Values.instance!.Nests)
        {
            var info = nest.GetComponent<Nest_Info>()!;
            var content = Save_Values.Find_Child(nest);
            int held = 0;
            foreach (Transform c in nest.transform)
                if (c.gameObject.tag is "Bird" or "Egg_Parent") held++;
            if (settled)
            {
                Require(held <= 1, $"{nest.transform.parent!.gameObject.name}/{nest.name} holds {held}");
                Require(content == null == info.Is_Empty, $"{Where(nest)}: Is_Empty {info.Is_Empty}, holds {content?.name ?? "nothing"}");
                Require(nest.tag == "Nest", $"{Where(nest)} still tagged {nest.tag}");
            }
            else if (held > 1) Require(nest.tag == "Un", $"{Where(nest)} holds {held} outside a merge: {Describe(nest)}");
        }
    }

    static void Require(bool holds, string what)
    {
        if (!holds) throw new BrokenInvariantException(what);
    }

    static string Where(GameObject nest) => nest.transform.parent!.gameObject.name + "/" + nest.name;

    static string Describe(GameObject nest)
    {
        var parts = new List<string>();
        foreach (Transform c in nest.transform)
        {
            var d = c.gameObject.GetComponent<Drag_Sprite>();
            var b = c.gameObject.GetComponent<Bird>();
            parts.Add($"{c.gameObject.name}[{c.gameObject.tag} id {b?.id} busy {d?.Something_in_Progress} merging {d?.Merge_Animation} auto {d?.automerging} pos {c.localPosition}]");
        }
        return string.Join(", ", parts);
    }
}

/// <summary>Something that must always hold on the board did not.</summary>
public sealed class BrokenInvariantException(string message) : Exception(message);
