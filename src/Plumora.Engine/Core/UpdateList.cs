namespace Plumora.Engine.Core;

/// <summary>
/// The behaviours that get one kind of per-frame call, in the order they went live. Each behaviour
/// remembers its slot, so pools can switch thousands of objects on and off cheaply; removal leaves
/// a hole that the next compaction closes without changing the order.
/// </summary>
internal sealed class UpdateList
{
    public enum Kind { Update, FixedUpdate, LateUpdate }

    readonly Kind kind;
    readonly List<Behaviour?> items = new();
    int holes;
    int iterating;

    public UpdateList(Kind kind) => this.kind = kind;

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

    /// <summary>Calls every member present when the pass began; members added meanwhile wait for the next pass.</summary>
    public void ForEach(World world, Action<Behaviour> call, string what)
    {
        iterating++;
        try
        {
            int n = items.Count;
            for (int i = 0; i < n; i++)
            {
                var b = items[i];
                if (b != null) world.Guard(b, what, call);
            }
        }
        finally { iterating--; }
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
