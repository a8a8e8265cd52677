namespace Plumora.Engine.Core;

/// <summary>
/// The behaviours that get one kind of per-frame call, by declared update order: one
/// <see cref="UpdateList"/> per order value in use, lowest first. A game has a handful of order
/// values, so finding a behaviour's list is a short scan; most behaviours share the list at 0.
/// </summary>
internal sealed class OrderedUpdateList
{
    // Most passes see this few lists; more take their ends from the heap.
    const int StackEnds = 16;

    readonly UpdateList.Kind kind;
    // Sorted by order, and replaced rather than changed, so a pass keeps the lists it began with.
    UpdateList[] lists;

    public OrderedUpdateList(UpdateList.Kind kind)
    {
        this.kind = kind;
        lists = [new UpdateList(kind, 0)];
    }

    public int Count
    {
        get
        {
            int n = 0;
            foreach (var list in lists) n += list.Count;
            return n;
        }
    }

    public void Add(Behaviour b) => ListFor(b.updateOrder).Add(b);

    public void Remove(Behaviour b)
    {
        foreach (var list in lists)
            if (list.Order == b.updateOrder) { list.Remove(b); return; }
    }

    UpdateList ListFor(int order)
    {
        var current = lists;
        int at = 0;
        while (at < current.Length && current[at].Order < order) at++;
        if (at < current.Length && current[at].Order == order) return current[at];
        var made = new UpdateList(kind, order);
        var grown = new UpdateList[current.Length + 1];
        Array.Copy(current, grown, at);
        grown[at] = made;
        Array.Copy(current, at, grown, at + 1, current.Length - at);
        lists = grown;
        return made;
    }

    /// <summary>Calls every member present when the pass began, order by order; members added meanwhile wait for the next pass.</summary>
    public void ForEach(World world, Action<Behaviour> call, string what)
    {
        var pass = lists;
        if (pass.Length == 1)
        {
            var only = pass[0];
            only.BeginPass();
            try { only.ForEach(world, call, what, only.End); }
            finally { only.EndPass(); }
            return;
        }

        Span<int> ends = pass.Length <= StackEnds ? stackalloc int[StackEnds] : new int[pass.Length];
        for (int i = 0; i < pass.Length; i++)
        {
            pass[i].BeginPass();
            ends[i] = pass[i].End;
        }
        try
        {
            for (int i = 0; i < pass.Length; i++) pass[i].ForEach(world, call, what, ends[i]);
        }
        finally
        {
            for (int i = 0; i < pass.Length; i++) pass[i].EndPass();
        }
    }

    public void Compact()
    {
        foreach (var list in lists) list.Compact();
    }
}
