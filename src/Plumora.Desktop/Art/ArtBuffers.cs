using System.Collections.Concurrent;
using System.Numerics;
using System.Runtime.InteropServices;

namespace Plumora.Desktop.Art;

/// <summary>A block of memory outside the managed heap, as <see cref="ArtBuffers"/> hands it out; a size class below 0 is never kept.</summary>
public readonly record struct ArtBlock(nint Pointer, int SizeClass);

/// <summary>
/// The memory painting works in: canvases and the pictures' bytes live outside the managed heap,
/// since a few hundred pictures' worth of large arrays would set off a full collection every few
/// pictures, each stalling the window's frame. While the art paints behind the launch screens
/// (<see cref="Keep"/>) blocks given back are handed out again, so the system maps no fresh pages
/// either; <see cref="Release"/> frees them.
/// </summary>
public static unsafe partial class ArtBuffers
{
    // Blocks come in powers of two from 4 KB; a picture is painted at most 2048 pixels a side.
    const int SmallestClass = 12;
    const int ClassCount = 40;
    // Enough for every painting thread's canvases at once, and the levels of a mipmapped picture.
    const int KeptPerClass = 24;

    static readonly ConcurrentStack<nint>[] kept = Enumerable.Range(0, ClassCount).Select(_ => new ConcurrentStack<nint>()).ToArray();
    static volatile bool keeping;

    /// <summary>Blocks given back are kept for the next picture, until <see cref="Release"/>.</summary>
    public static void Keep() => keeping = true;

    /// <summary>Frees the kept blocks; from now on each picture gets its own.</summary>
    public static void Release()
    {
        keeping = false;
        foreach (var stack in kept)
            while (stack.TryPop(out var block)) NativeMemory.AlignedFree((void*)block);
        GiveBackFreed();
    }

    // The GNU C library keeps freed memory for its next requests; the game will not make these again.
    static void GiveBackFreed()
    {
        if (!OperatingSystem.IsLinux()) return;
        try { malloc_trim(0); }
        catch (Exception e) when (e is EntryPointNotFoundException or DllNotFoundException) { } // another C library: it returns its own
    }

    [LibraryImport("libc")]
    private static partial int malloc_trim(nuint pad);

    /// <summary>At least <paramref name="byteCount"/> bytes outside the managed heap; a kept block still holds an earlier picture.</summary>
    public static ArtBlock Rent(long byteCount)
    {
        if (byteCount <= 0) throw new ArgumentOutOfRangeException(nameof(byteCount), "A block needs a positive size.");
        var sizeClass = Math.Max(SmallestClass, 64 - BitOperations.LeadingZeroCount((ulong)Math.Max(1, byteCount - 1)));
        if (sizeClass >= ClassCount) throw new ArgumentOutOfRangeException(nameof(byteCount), "A picture that large cannot be painted.");
        if (!keeping) return new ArtBlock((nint)NativeMemory.AlignedAlloc((nuint)byteCount, 64), -1);
        if (kept[sizeClass].TryPop(out var block)) return new ArtBlock(block, sizeClass);
        return new ArtBlock((nint)NativeMemory.AlignedAlloc((nuint)(1L << sizeClass), 64), sizeClass);
    }

    public static void Return(ArtBlock block)
    {
        if (keeping && block.SizeClass >= 0 && kept[block.SizeClass] is { Count: < KeptPerClass } stack) stack.Push(block.Pointer);
        else NativeMemory.AlignedFree((void*)block.Pointer);
    }
}
