namespace Plumora.Platform.KillWriter;

/// <summary>A short fingerprint of a board file's text (64-bit FNV-1a), the same in every process.</summary>
public static class BoardHash
{
    public static string Of(string text)
    {
        ulong hash = 14695981039346656037;
        foreach (var c in text)
        {
            hash = (hash ^ c) * 1099511628211;
        }

        return hash.ToString("x16");
    }
}
