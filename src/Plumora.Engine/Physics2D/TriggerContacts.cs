using System.Runtime.InteropServices;
using Plumora.Engine.Core;

namespace Plumora.Engine.Physics2D;

/// <summary>
/// Finds overlapping pairs each fixed step (at least one of them a trigger, on different objects)
/// and sends enter, stay and exit. A pair's first step gets enter and then stay; a collider that
/// leaves (disabled, deactivated, destroyed) ends its pairs with exit at the next step, sent only
/// to behaviours still active. Steady state allocates nothing: pairs live in a dictionary keyed
/// by the two collider ids, stamped with the step that last saw them.
/// </summary>
internal sealed class TriggerContacts
{
    struct Contact { public Collider2D a, b; public int stamp; }
    readonly record struct Pair(Collider2D a, Collider2D b);
    enum Message { Enter, Stay, Exit }

    readonly World world;
    readonly Dictionary<long, Contact> contacts = new();
    readonly List<Pair> entered = new();
    readonly List<Pair> stayed = new();
    readonly List<Pair> exited = new();
    readonly List<long> scratchKeys = new();
    ColliderShape[] shapes = new ColliderShape[64];
    int stamp;

    public TriggerContacts(World world) => this.world = world;

    public int Count => contacts.Count;

    static long Key(Collider2D a, Collider2D b)
        => a.id < b.id ? ((long)a.id << 32) | (uint)b.id : ((long)b.id << 32) | (uint)a.id;

    /// <summary>Ends every pair of a collider that stopped taking part.</summary>
    public void ColliderLeft(Collider2D c)
    {
        if (c.contactCount == 0) return;
        scratchKeys.Clear();
        foreach (var kv in contacts)
            if (kv.Value.a == c || kv.Value.b == c) scratchKeys.Add(kv.Key);
        for (int i = 0; i < scratchKeys.Count; i++) End(scratchKeys[i]);
    }

    void End(long key)
    {
        if (!contacts.Remove(key, out var contact)) return;
        contact.a.contactCount--;
        contact.b.contactCount--;
        exited.Add(new Pair(contact.a, contact.b));
    }

    public void Step(List<Collider2D> colliders)
    {
        stamp++;
        SortAlongX(colliders);
        FindPairs(colliders);

        scratchKeys.Clear();
        foreach (var kv in contacts)
            if (kv.Value.stamp != stamp) scratchKeys.Add(kv.Key);
        for (int i = 0; i < scratchKeys.Count; i++) End(scratchKeys[i]);

        Dispatch();
    }

    /// <summary>Orders colliders by the left edge of their shape; insertion sort, as the order barely changes between steps.</summary>
    void SortAlongX(List<Collider2D> colliders)
    {
        int n = colliders.Count;
        if (shapes.Length < n) shapes = new ColliderShape[Math.Max(n, shapes.Length * 2)];
        for (int i = 0; i < n; i++) shapes[i] = colliders[i].ComputeShape();
        for (int i = 1; i < n; i++)
        {
            var shape = shapes[i];
            var collider = colliders[i];
            int j = i - 1;
            while (j >= 0 && shapes[j].xMin > shape.xMin)
            {
                shapes[j + 1] = shapes[j];
                colliders[j + 1] = colliders[j];
                j--;
            }
            shapes[j + 1] = shape;
            colliders[j + 1] = collider;
        }
    }

    void FindPairs(List<Collider2D> colliders)
    {
        int n = colliders.Count;
        for (int i = 0; i < n; i++)
        {
            ref readonly var si = ref shapes[i];
            var a = colliders[i];
            for (int j = i + 1; j < n && shapes[j].xMin <= si.xMax; j++)
            {
                ref readonly var sj = ref shapes[j];
                if (sj.yMin > si.yMax || sj.yMax < si.yMin) continue;
                var b = colliders[j];
                if (!a.isTrigger && !b.isTrigger) continue;
                if (a.gameObject == b.gameObject) continue;
                if (!si.Overlaps(sj)) continue;
                Touch(a, b);
            }
        }
    }

    void Touch(Collider2D a, Collider2D b)
    {
        if (a.id > b.id) (a, b) = (b, a);
        ref var slot = ref CollectionsMarshal.GetValueRefOrAddDefault(contacts, Key(a, b), out var known);
        slot.stamp = stamp;
        if (known) { stayed.Add(new Pair(a, b)); return; }
        slot.a = a;
        slot.b = b;
        a.contactCount++;
        b.contactCount++;
        entered.Add(new Pair(a, b));
    }

    void Dispatch()
    {
        // Callbacks may disable colliders: their exits queue up for the next step, and their
        // pending enters and stays are dropped because the pair is gone.
        int exits = exited.Count;
        try
        {
            for (int i = 0; i < exits; i++) SendBoth(exited[i], Message.Exit);
            for (int i = 0; i < entered.Count; i++) if (Alive(entered[i])) SendBoth(entered[i], Message.Enter);
            for (int i = 0; i < entered.Count; i++) if (Alive(entered[i])) SendBoth(entered[i], Message.Stay);
            for (int i = 0; i < stayed.Count; i++) if (Alive(stayed[i])) SendBoth(stayed[i], Message.Stay);
        }
        finally
        {
            exited.RemoveRange(0, Math.Min(exits, exited.Count));
            entered.Clear();
            stayed.Clear();
        }
    }

    bool Alive(Pair p) => contacts.ContainsKey(Key(p.a, p.b));

    void SendBoth(Pair p, Message m)
    {
        Send(p.a, p.b, m);
        Send(p.b, p.a, m);
    }

    void Send(Collider2D target, Collider2D other, Message m)
    {
        if (target.IsDestroyed) return;
        var comps = target.gameObject.Components;
        for (int i = 0; i < comps.Count; i++)
        {
            if (comps[i] is not Behaviour b || !b.awoken || !b.isActiveAndEnabled) continue;
            try
            {
                switch (m)
                {
                    case Message.Enter: b.OnTriggerEnter2D(other); break;
                    case Message.Stay: b.OnTriggerStay2D(other); break;
                    default: b.OnTriggerExit2D(other); break;
                }
            }
            catch (Exception e) when (e is not ComponentException)
            {
                world.ReportError(b, "OnTrigger" + m + "2D", e);
            }
        }
    }
}
