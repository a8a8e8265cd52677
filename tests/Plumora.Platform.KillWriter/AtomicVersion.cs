namespace Plumora.Platform.KillWriter;

/// <summary>The content of version n of the atomic-write file: big enough that a write takes many syscalls.</summary>
public static class AtomicVersion
{
    public const int PayloadLines = 4000;

    public static string Text(int n)
    {
        var line = "version " + n + " " + new string((char)('a' + n % 26), 40);
        return "begin " + n + "\n" + string.Concat(Enumerable.Repeat(line + "\n", PayloadLines)) + "end " + n + "\n";
    }
}
