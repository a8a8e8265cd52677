using Plumora.Engine.Core;

namespace Plumora.Desktop.Rendering;

/// <summary>One thing to draw in the world: what sorts it and who draws it.</summary>
public readonly record struct WorldDrawItem(long SortKey, float Z, int HierarchyOrder, IWorldDrawPass Pass, Component Component, int Part = 0);

/// <summary>
/// The world's draw items for a frame, reused from frame to frame. Order: sorting layer and
/// order first, then farther objects (larger z) first, then hierarchy order.
/// </summary>
public sealed class WorldDrawList
{
    // A cached delegate: sorting through an IComparer would allocate one every frame.
    static readonly Comparison<WorldDrawItem> Order = Compare;

    static int Compare(WorldDrawItem a, WorldDrawItem b)
    {
        var c = a.SortKey.CompareTo(b.SortKey);
        if (c != 0) return c;
        c = b.Z.CompareTo(a.Z);
        if (c != 0) return c;
        c = a.HierarchyOrder.CompareTo(b.HierarchyOrder);
        return c != 0 ? c : a.Part.CompareTo(b.Part);
    }

    readonly List<WorldDrawItem> items = new(256);

    public int Count => items.Count;
    public WorldDrawItem this[int index] => items[index];

    public void Add(in WorldDrawItem item) => items.Add(item);
    public void Clear() => items.Clear();
    public void Sort() => items.Sort(Order);
}
