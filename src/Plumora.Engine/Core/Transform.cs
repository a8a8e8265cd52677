/*
 * Keeps an object's place in a parent-child tree and turns its local position, z rotation and
 * scale into world values. Setters store local values and mark the node and its descendants dirty;
 * world reads go through EnsureWorld, which refreshes the ancestors first and then combines their
 * cached values with the local ones. World setters convert back to local values through the
 * parent. SetParent changes both ends of the link, the parent reference and the child list, which
 * have to agree for the dirty marks to reach each descendant.
 */
using System.Collections;
using System.Numerics;

namespace Plumora.Engine.Core;

/// <summary>
/// Position, rotation about z and scale of an object, with an ordered list of children.
/// World values are derived through the parent chain and cached until something moves.
/// </summary>
public class Transform : Component, IEnumerable<Transform>
{
    internal Transform? parentTransform;
    readonly List<Transform> children = new();

    Vector3 localPos;
    float localRotZ;
    Vector3 localScl = Vector3.One;

    /// <summary>
    /// While this is true the four cached fields below are stale. A dirty node has only dirty
    /// descendants, because a refresh cleans ancestors first; MarkDirty relies on that.
    /// </summary>
    bool worldDirty = true;
    Matrix3x2 worldMatrix;
    float worldZ;
    float worldRotZ;
    Vector2 worldScale2;

    public Transform? parent
    {
        get => parentTransform;
        set => SetParent(value, true);
    }

    public int childCount => children.Count;
    public Transform root => parentTransform == null ? this : parentTransform.root;

    public Transform GetChild(int index) => children[index];

    /// <summary>
    /// Enumerates the live list, so reparenting or reordering children inside a foreach makes the
    /// next step throw; loop over a copy instead.
    /// </summary>
    public IEnumerator<Transform> GetEnumerator() => children.GetEnumerator();
    IEnumerator IEnumerable.GetEnumerator() => children.GetEnumerator();

    public virtual Vector3 localPosition
    {
        get => localPos;
        set { localPos = value; MarkDirty(); }
    }

    /// <summary>Rotation about z in degrees.</summary>
    public float localRotation
    {
        get => localRotZ;
        set { localRotZ = value; MarkDirty(); }
    }

    public Vector3 localEulerAngles
    {
        get => new(0, 0, localRotZ);
        set => localRotation = value.Z;
    }

    public Vector3 localScale
    {
        get => localScl;
        set { localScl = value; OnLocalScaleChanged(); MarkDirty(); }
    }

    public Vector3 position
    {
        get { EnsureWorld(); return new Vector3(worldMatrix.Translation, worldZ); }
        set
        {
            // A root has no parent space, so world and local position are the same.
            if (parentTransform == null) { localPosition = value; return; }
            var p = parentTransform.InverseTransformPoint(value);
            localPosition = p;
        }
    }

    /// <summary>World rotation about z in degrees.</summary>
    public float rotation
    {
        get { EnsureWorld(); return worldRotZ; }
        // Degrees are added and subtracted without wrapping: world 90 under a parent at 30 stores
        // 60, and 300 plus 100 reads back as 400.
        set => localRotation = parentTransform == null ? value : value - parentTransform.rotation;
    }

    public Vector3 eulerAngles
    {
        get => new(0, 0, rotation);
        set => rotation = value.Z;
    }

    public Vector3 lossyScale
    {
        // The z scale is not cached; it is multiplied up the parent chain on each read.
        get { EnsureWorld(); return new Vector3(worldScale2, localScl.Z * (parentTransform?.lossyScale.Z ?? 1f)); }
    }

    /// <summary>Local-to-world matrix of the x/y plane.</summary>
    public Matrix3x2 localToWorld2D
    {
        get { EnsureWorld(); return worldMatrix; }
    }

    public Vector3 TransformPoint(Vector3 local)
    {
        EnsureWorld();
        var p = Vector2.Transform(new Vector2(local.X, local.Y), worldMatrix);
        return new Vector3(p, worldZ + local.Z);
    }

    public Vector3 InverseTransformPoint(Vector3 world)
    {
        EnsureWorld();
        // A zero x or y scale flattens the matrix so it has no inverse; x and y then fall back to
        // 0 while z is still converted.
        if (!Matrix3x2.Invert(worldMatrix, out var inv))
            return new Vector3(0, 0, world.Z - worldZ);
        var p = Vector2.Transform(new Vector2(world.X, world.Y), inv);
        return new Vector3(p, world.Z - worldZ);
    }

    public void Translate(Vector3 delta) => position += delta;

    // ---- hierarchy ----

    public void SetParent(Transform? newParent) => SetParent(newParent, true);

    /// <summary>Moves this object under <paramref name="newParent"/> as its last child.</summary>
    public void SetParent(Transform? newParent, bool worldPositionStays)
    {
        if (newParent == parentTransform) return;
        // Starts at newParent itself, so parenting to oneself throws too. A cycle would make the
        // recursive walks up and down the tree endless.
        for (var t = newParent; t != null; t = t.parentTransform)
            if (t == this) throw new InvalidOperationException($"'{gameObject.name}' cannot be parented under its own child.");

        Vector3 worldPos = default, worldScl = default;
        float worldRot = 0;
        // The world values must be read before the link changes, since they depend on the old
        // parent.
        if (worldPositionStays) { worldPos = position; worldRot = rotation; worldScl = lossyScale; }

        parentTransform?.children.Remove(this);
        parentTransform = newParent;
        newParent?.children.Add(this);
        gameObject.OnParentChanged();

        if (worldPositionStays)
        {
            var ps = newParent?.lossyScale ?? Vector3.One;
            // Divides out the new parent's scale: world scale 2 under a parent at 4 becomes 0.5.
            localScl = new Vector3(Div(worldScl.X, ps.X), Div(worldScl.Y, ps.Y), Div(worldScl.Z, ps.Z));
            localRotZ = newParent == null ? worldRot : worldRot - newParent.rotation;
            MarkDirty();
            position = worldPos;
        }
        else MarkDirty();
        OnParentRectChanged();
    }

    /// <summary>
    /// A parent scale of zero cannot be divided out, so the world value is kept as the local one.
    /// </summary>
    static float Div(float a, float b) => b == 0 ? a : a / b;

    public int GetSiblingIndex() => parentTransform?.children.IndexOf(this) ?? gameObject.rootOf?.RootIndexOf(gameObject) ?? 0;

    public void SetSiblingIndex(int index)
    {
        if (parentTransform == null)
        {
            gameObject.rootOf?.SetRootIndex(gameObject, index);
            gameObject.World.NotifyHierarchyOrderChanged();
            return;
        }
        var list = parentTransform.children;
        // Removing first means the index counts the other siblings only: moving A to 1 in A, B, C
        // gives B, A, C. The clamp lets int.MaxValue mean last.
        list.Remove(this);
        list.Insert(Math.Clamp(index, 0, list.Count), this);
        gameObject.World.NotifyHierarchyOrderChanged();
    }

    public void SetAsFirstSibling() => SetSiblingIndex(0);
    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    public bool IsChildOf(Transform other)
    {
        // Starts at this transform, so it counts as a child of itself.
        for (var t = this; t != null; t = t.parentTransform)
            if (t == other) return true;
        return false;
    }

    /// <summary>Finds a descendant by a path of names separated by '/'.</summary>
    public Transform? Find(string path)
    {
        var current = this;
        foreach (var part in path.Split('/'))
        {
            Transform? next = null;
            // Takes the first sibling with the name and never backtracks: for "A/B" with two
            // children named A, only the first is searched for B.
            foreach (var c in current.children)
                if (c.gameObject.name == part) { next = c; break; }
            if (next == null) return null;
            current = next;
        }
        return current;
    }

    /// <summary>
    /// Leaves the child's own parentTransform set; only the list entry goes.
    /// </summary>
    internal void DetachChildForDestroy(Transform child) => children.Remove(child);

    // ---- world cache ----

    protected void MarkDirty()
    {
        // Stopping here keeps repeated setter calls cheap, as everything below is already dirty.
        if (worldDirty) return;
        worldDirty = true;
        for (int i = 0; i < children.Count; i++) children[i].MarkDirty();
    }

    /// <summary>Forces recomputation of this subtree, used when a rect layout above changes.</summary>
    protected internal void MarkSubtreeDirty()
    {
        worldDirty = true;
        for (int i = 0; i < children.Count; i++) children[i].MarkSubtreeDirty();
    }

    void EnsureWorld()
    {
        if (!worldDirty) return;
        // Read through the virtual property, so a RectTransform supplies the position from its
        // layout.
        var lp = localPosition;
        // Scale applies first, then rotation, then translation: point (1, 0) with scale 2,
        // rotation 90 and offset (5, 0) lands on (5, 2).
        var local = Matrix3x2.CreateScale(localScl.X, localScl.Y)
                    * Matrix3x2.CreateRotation(localRotZ * (MathF.PI / 180f))
                    * Matrix3x2.CreateTranslation(lp.X, lp.Y);
        if (parentTransform == null)
        {
            worldMatrix = local;
            worldZ = lp.Z;
            worldRotZ = localRotZ;
            worldScale2 = new Vector2(localScl.X, localScl.Y);
        }
        else
        {
            parentTransform.EnsureWorld();
            worldMatrix = local * parentTransform.worldMatrix;
            // Depth only adds up; a parent's scale and rotation do not affect it.
            worldZ = parentTransform.worldZ + lp.Z;
            worldRotZ = parentTransform.worldRotZ + localRotZ;
            worldScale2 = new Vector2(localScl.X * parentTransform.worldScale2.X, localScl.Y * parentTransform.worldScale2.Y);
        }
        worldDirty = false;
    }

    protected virtual void OnLocalScaleChanged() { }
    protected virtual void OnParentRectChanged() { }

    /// <summary>
    /// The live list, not a copy: DestroyNow rereads it to catch children added by callbacks, and
    /// snapshots it because destroying a child removes its entry.
    /// </summary>
    internal List<Transform> ChildList => children;
}
