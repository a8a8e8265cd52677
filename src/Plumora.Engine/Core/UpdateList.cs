namespace Plumora.Engine.Core;

/// <summary>
/// The behaviours of one update order that get one kind of per-frame call, in the order they went
/// live. Each behaviour remembers its slot, so pools can switch thousands of objects on and off
/// cheaply; removal leaves a hole that the next compaction closes without changing the order.
/// </summary>
internal sealed class UpdateList
{
    public enum Kind { Update, FixedUpdate, LateUpdate }

    readonly Kind kind;
    readonly List<Behaviour?> items = new();
    int holes;
    int iterating;

    public UpdateList(Kind kind, int order)
    {
        this.kind = kind;
        Order = order;
    }

    public int Order { get; }

    public int Count => items.Count - holes;

    ref int Slot(Behaviour b)
    {
        switch (kind)
        {
            case Kind.Update: return ref b.updateSlot;
            case Kind.FixedUpdate: return ref b.fixedSlot;
            default: return ref b.lateSlot;
        }
    }

    public void Add(Behaviour b)
    {
        ref int slot = ref Slot(b);
        if (slot >= 0) return;
        // Many removals outside a frame (a pool emptied) would otherwise grow the list until the frame ends.
        if (iterating == 0 && holes > 64 && holes * 2 > items.Count) Compact();
        slot = items.Count;
        items.Add(b);
    }

    public void Remove(Behaviour b)
    {
        ref int slot = ref Slot(b);
        if (slot < 0) return;
        items[slot] = null;
        slot = -1;
        holes++;
    }

    /// <summary>Slots in use, holes included: where a pass that begins now ends.</summary>
    public int End => items.Count;

    /// <summary>While a pass is open no compaction moves the members, so slots taken at its start stay valid.</summary>
    public void BeginPass() => iterating++;
    public void EndPass() => iterating--;

    /// <summary>Calls the members in the first <paramref name="end"/> slots, inside an open pass; members added meanwhile wait for the next pass.</summary>
    public void ForEach(World world, Action<Behaviour> call, string what, int end)
    {
        for (int i = 0; i < end; i++)
        {
            var b = items[i];
            if (b != null) world.Guard(b, what, call);
        }
    }

    public void Compact()
    {
        if (holes == 0 || iterating > 0) return;
        int write = 0;
        for (int read = 0; read < items.Count; read++)
        {
            var b = items[read];
            if (b == null) continue;
            items[write] = b;
            Slot(b) = write;
            write++;
        }
        items.RemoveRange(write, items.Count - write);
        holes = 0;
    }
}
