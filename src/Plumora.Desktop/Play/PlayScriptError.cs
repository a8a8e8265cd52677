namespace Plumora.Desktop.Play;

/// <summary>A line of a play script that cannot be run; line 0 is the script as a whole.</summary>
public sealed record PlayScriptError(int Line, string Message)
{
    public override string ToString() => Line > 0 ? $"line {Line}: {Message}" : Message;
}
