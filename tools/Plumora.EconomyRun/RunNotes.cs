namespace Plumora.EconomyRun;

/// <summary>What the run did: how often each move was made, and each move skipped because its button is not in the game (told once).</summary>
public sealed class RunNotes
{
    readonly Dictionary<string, int> made = new();
    readonly List<string> missing = new();
    readonly HashSet<string> told = new();

    public IReadOnlyDictionary<string, int> Made => made;
    public IReadOnlyList<string> Missing => missing;

    public void Did(string move) => made[move] = Count(move) + 1;
    public int Count(string move) => made.GetValueOrDefault(move);

    /// <summary>A move found no button to press; kept once per move and reason.</summary>
    public void Skipped(string move, string why)
    {
        var line = $"{move}: {why}";
        if (told.Add(line)) missing.Add(line);
    }
}
