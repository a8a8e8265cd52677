using System.Numerics;
using Plumora.Engine.Core;

namespace Plumora.Game.board;

/// <summary>
/// The rules both pools share: the pool is its object's children; an inactive child is free;
/// taking gives the first free child, or a fresh copy outside the pool when none is free;
/// returning appends the copy at the end, so the oldest returned copy is reused first.
/// </summary>
public static class ObjectPool
{
    public static void Fill(Transform pool, Func<GameObject> make, int copies)
    {
        for (int i = 0; i < copies; i++)
        {
            var copy = Fresh(make);
            copy.transform.SetParent(pool, false);
            copy.SetActive(false);
        }
    }

    public static GameObject Take(Transform pool, Func<GameObject> make)
    {
        for (int i = 0; i < pool.childCount; i++)
        {
            var child = pool.GetChild(i).gameObject;
            if (!child.activeSelf) return child;
        }
        return Fresh(make);
    }

    /// <summary>Puts a copy back: last child of the pool, inactive.</summary>
    public static void Return(Transform pool, GameObject copy)
    {
        copy.transform.SetParent(pool, false);
        copy.transform.SetAsLastSibling();
        copy.SetActive(false);
    }

    static GameObject Fresh(Func<GameObject> make)
    {
        var copy = make();
        copy.transform.position = Vector3.Zero;
        copy.transform.localRotation = 0;
        return copy;
    }
}
