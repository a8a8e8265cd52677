using Plumora.Platform.Preferences;

namespace Plumora.Game.economy;

/// <summary>One entry of the store as a moved game carries it.</summary>
public readonly record struct Store_Entry(string Key, PreferenceKind Kind, int Int, float Float, string? String);

/// <summary>A whole game as it moves between computers: every store entry and the board file's lines.</summary>
public sealed record Save_Contents(IReadOnlyList<Store_Entry> Store, IReadOnlyList<string> Board);
