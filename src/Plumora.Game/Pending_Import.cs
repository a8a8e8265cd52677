namespace Plumora.Game;

/// <summary>A saved game handed in from outside (a file named on the command line): its text, or why it could not be read.</summary>
public sealed record Pending_Import(string Source, string? Text, string? Fault);
