namespace Plumora.Game.economy;

/// <summary>
/// The board as it stood at one save, one <see cref="Nest_Line"/> per nest in the file's order.
/// Never changed once made, so the file writer can turn it into text while the game plays on.
/// </summary>
public sealed class Board_Snapshot
{
    readonly Nest_Line[] lines;

    /// <summary>Takes <paramref name="lines"/> over: the caller must not change them afterwards.</summary>
    internal Board_Snapshot(Nest_Line[] lines) => this.lines = lines;

    public static Board_Snapshot Of(IReadOnlyList<Bird_Properties> records)
    {
        var lines = new Nest_Line[records.Count];
        for (int i = 0; i < lines.Length; i++) lines[i] = Nest_Line.Of(records[i]);
        return new Board_Snapshot(lines);
    }

    public int Count => lines.Length;

    public Nest_Line this[int nest] => lines[nest];

    /// <summary>Whether the nests hold the same as <paramref name="current"/>.</summary>
    public bool Matches(ReadOnlySpan<Nest_Line> current) => current.SequenceEqual(lines);
}
