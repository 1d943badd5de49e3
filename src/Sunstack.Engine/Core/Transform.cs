using System.Numerics;
using System.Runtime.CompilerServices;

namespace Sunstack.Engine;

/// <summary>
/// Position, rotation and scale of an object relative to its parent. World values are worked out when read
/// and kept until this transform or one above it changes: a change marks the subtree below it stale, so a
/// read walks the parent chain only once after a move.
/// </summary>
public sealed class Transform
{
    // Null, the one child itself, or an array grown by hand: most objects of a spawned copy are leaves or
    // hold a single child, and a list object per transform was a good part of every copy's garbage.
    object? children;
    int childCount;
    /// <summary>Bumped on every change of the children, so that a walk over them can tell it was changed under it.</summary>
    internal ushort ChildVersion;
    Vector3 localPosition;
    Vector3 localScale = Vector3.One;
    Quaternion localRotation = Quaternion.Identity;
    // A stale transform's whole subtree is stale too, so marking can stop at the first one already stale;
    // every read refreshes, roots included, so that holds from the top.
    bool stale = true;
    Vector3 worldPosition;
    Quaternion worldRotation = Quaternion.Identity;
    Vector3 worldScale = Vector3.One;

    internal Transform(SceneObject owner) => Owner = owner;

    public SceneObject Owner { get; }
    public Transform? Parent { get; private set; }
    public Vector3 LocalPosition { get => localPosition; set { localPosition = value; MarkStale(); } }
    public Quaternion LocalRotation { get => localRotation; set { localRotation = Quaternion.Normalize(value); MarkStale(); } }
    public Vector3 LocalScale { get => localScale; set { localScale = value; MarkStale(); } }
    public int ChildCount => childCount;

    public Transform GetChild(int index)
    {
        if ((uint)index >= (uint)childCount) throw new ArgumentOutOfRangeException(nameof(index));
        return ChildAt(index);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    Transform ChildAt(int index) => children!.GetType() == typeof(Transform[])
        ? Unsafe.As<Transform[]>(children)[index]
        : Unsafe.As<Transform>(children);

    public ChildList Children => new(this);
    public Transform Root => Parent == null ? this : Parent.Root;
    public string Name => Owner.Name;

    public Vector3 Position
    {
        get
        {
            Refresh();
            return worldPosition;
        }
        set => LocalPosition = Parent == null ? value : Parent.InverseTransformPoint(value);
    }

    public Quaternion Rotation
    {
        get
        {
            Refresh();
            return worldRotation;
        }
        set => LocalRotation = Parent == null ? value : Quaternion.Inverse(Parent.Rotation) * value;
    }

    public Vector3 LossyScale
    {
        get
        {
            Refresh();
            return worldScale;
        }
    }

    void MarkStale()
    {
        if (stale) return;
        stale = true;
        for (int i = 0; i < childCount; i++) ChildAt(i).MarkStale();
    }

    /// <summary>Works out the world values from the parent's, the same sums a walk up the chain would do.</summary>
    void Refresh()
    {
        if (!stale) return;
        var p = Parent;
        if (p == null)
        {
            worldPosition = localPosition;
            worldRotation = localRotation;
            worldScale = localScale;
        }
        else
        {
            var pPos = p.Position;
            var pRot = p.Rotation;
            var pScale = p.LossyScale;
            worldPosition = pPos + Quat.Rotate(pRot, localPosition * pScale);
            worldRotation = Quaternion.Normalize(pRot * localRotation);
            worldScale = pScale * localScale;
        }
        stale = false;
    }

    public Vector3 EulerAngles { get => Quat.ToEuler(Rotation); set => Rotation = Quat.Euler(value); }
    public Vector3 LocalEulerAngles { get => Quat.ToEuler(localRotation); set => LocalRotation = Quat.Euler(value); }

    public Vector3 Forward
    {
        get => Quat.Rotate(Rotation, Vec.Forward);
        set => Rotation = Quat.LookRotation(value);
    }

    public Vector3 Right => Quat.Rotate(Rotation, Vec.Right);
    public Vector3 Up => Quat.Rotate(Rotation, Vec.Up);

    public Vector3 TransformPoint(Vector3 local) => Position + Quat.Rotate(Rotation, local * LossyScale);
    public Vector3 TransformDirection(Vector3 local) => Quat.Rotate(Rotation, local);

    public Vector3 InverseTransformPoint(Vector3 world)
    {
        var d = Quat.Rotate(Quaternion.Inverse(Rotation), world - Position);
        var s = LossyScale;
        return new Vector3(s.X == 0 ? 0 : d.X / s.X, s.Y == 0 ? 0 : d.Y / s.Y, s.Z == 0 ? 0 : d.Z / s.Z);
    }

    public Vector3 InverseTransformDirection(Vector3 world) => Quat.Rotate(Quaternion.Inverse(Rotation), world);

    public void SetPositionAndRotation(Vector3 position, Quaternion rotation)
    {
        Position = position;
        Rotation = rotation;
    }

    public void LookAt(Vector3 worldPoint)
    {
        var d = worldPoint - Position;
        if (d.LengthSquared() > 1e-12f) Rotation = Quat.LookRotation(d);
    }

    public void Translate(Vector3 worldDelta) => Position += worldDelta;

    public void Rotate(Vector3 eulerDegrees) => LocalRotation = localRotation * Quat.Euler(eulerDegrees);

    /// <summary>Re-parents this transform; by default the world pose stays where it was.</summary>
    public void SetParent(Transform? parent, bool worldPositionStays = true)
    {
        if (parent == Parent) return;
        for (var p = parent; p != null; p = p.Parent)
            if (p == this) throw new InvalidOperationException($"'{Name}' cannot be parented under its own child.");
        var pos = Position;
        var rot = Rotation;
        var scale = LossyScale;
        bool wasActive = Owner.ActiveInHierarchy;
        var oldScene = Owner.Scene;
        bool wasRoot = Parent == null;
        Parent?.RemoveChildEntry(this);
        Parent = parent;
        parent?.AddChildEntry(this);
        ForceStale();
        if (Owner.Born && oldScene != null)
        {
            if (parent == null) { Owner.scene = oldScene; if (!oldScene.roots.Contains(Owner)) oldScene.roots.Add(Owner); }
            else if (wasRoot) oldScene.RemoveRoot(Owner);
        }
        if (worldPositionStays)
        {
            Position = pos;
            Rotation = rot;
            var ps = parent?.LossyScale ?? Vector3.One;
            LocalScale = new Vector3(ps.X == 0 ? 0 : scale.X / ps.X, ps.Y == 0 ? 0 : scale.Y / ps.Y, ps.Z == 0 ? 0 : scale.Z / ps.Z);
        }
        Owner.OnParentChanged(wasActive);
    }

    public int GetSiblingIndex() => Parent == null ? 0 : Parent.IndexOfChild(this);

    int IndexOfChild(Transform child)
    {
        for (int i = 0; i < childCount; i++)
            if (ChildAt(i) == child) return i;
        return -1;
    }

    public Transform? Find(string name)
    {
        for (int i = 0; i < childCount; i++)
            if (ChildAt(i).Name == name) return ChildAt(i);
        return null;
    }

    /// <summary>Room for this many children without growing: a builder that knows its count makes no spare arrays.</summary>
    public void EnsureChildCapacity(int capacity)
    {
        if (capacity <= 1 || children is Transform[] a && a.Length >= capacity) return;
        var grown = new Transform[capacity];
        for (int i = 0; i < childCount; i++) grown[i] = ChildAt(i);
        children = grown;
    }

    void AddChildEntry(Transform child)
    {
        if (children == null) children = child;
        else
        {
            if (children is not Transform[] a || childCount == a.Length) EnsureChildCapacity(Math.Max(4, childCount * 2));
            ((Transform[])children)[childCount] = child;
        }
        childCount++;
        ChildVersion++;
    }

    void RemoveChildEntry(Transform child)
    {
        int i = IndexOfChild(child);
        if (i < 0) return;
        childCount--;
        if (children is Transform[] a)
        {
            if (i < childCount) Array.Copy(a, i + 1, a, i, childCount - i);
            a[childCount] = null!;
        }
        else children = null;
        ChildVersion++;
    }

    internal void RemoveChildInternal(Transform child)
    {
        RemoveChildEntry(child);
        if (child.Parent == this)
        {
            child.Parent = null;
            child.ForceStale();
        }
    }

    /// <summary>Attaches without lifecycle side effects; the caller brings the tree to life.</summary>
    internal void SetParentUnborn(Transform parent)
    {
        Parent?.RemoveChildEntry(this);
        Parent = parent;
        parent.AddChildEntry(this);
        ForceStale();
    }

    /// <summary>After a change of parent the subtree is stale whatever it was before.</summary>
    void ForceStale()
    {
        stale = false;
        MarkStale();
    }
}
