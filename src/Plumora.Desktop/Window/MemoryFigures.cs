using System.Globalization;
using System.Runtime;

namespace Plumora.Desktop.Window;

/// <summary>Where the window's memory goes: resident in all, the managed heap after a full collection, and the textures.</summary>
public static class MemoryFigures
{
    /// <summary>
    /// Hands the memory of the painted copies back to the system once their textures are uploaded:
    /// a compacting full collection, large objects included.
    /// </summary>
    public static void ReleasePainted()
    {
        GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
    }

    /// <summary>One line for <c>--stats</c>.</summary>
    public static string Line(long textureBytes, int textures)
    {
        var managed = GC.GetTotalMemory(forceFullCollection: true);
        var resident = Environment.WorkingSet;
        var peak = PeakResidentBytes();
        return string.Format(CultureInfo.InvariantCulture,
            "memory: resident {0:0} MB{1}, managed heap {2:0.0} MB after a full collection, textures {3:0.0} MB in {4} pictures",
            Mb(resident), peak > 0 ? string.Format(CultureInfo.InvariantCulture, " (peak {0:0} MB)", Mb(peak)) : "", Mb(managed), Mb(textureBytes), textures);
    }

    static double Mb(long bytes) => bytes / (1024.0 * 1024.0);

    /// <summary>The most the process has held resident (Linux only; 0 elsewhere).</summary>
    static long PeakResidentBytes()
    {
        try
        {
            if (!OperatingSystem.IsLinux()) return 0;
            foreach (var line in File.ReadLines("/proc/self/status"))
                if (line.StartsWith("VmHWM:", StringComparison.Ordinal))
                    return long.Parse(line.AsSpan(6).Trim().TrimEnd("kB").Trim(), CultureInfo.InvariantCulture) * 1024;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or FormatException) { }
        return 0;
    }
}
