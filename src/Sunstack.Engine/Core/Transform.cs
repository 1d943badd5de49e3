using System.Numerics;

namespace Sunstack.Engine;

/// <summary>Position, rotation and scale of an object relative to its parent; world values are derived on read.</summary>
public sealed class Transform
{
    readonly List<Transform> children = new();
    Vector3 localScale = Vector3.One;
    Quaternion localRotation = Quaternion.Identity;

    internal Transform(SceneObject owner) => Owner = owner;

    public SceneObject Owner { get; }
    public Transform? Parent { get; private set; }
    public Vector3 LocalPosition { get; set; }
    public Quaternion LocalRotation { get => localRotation; set => localRotation = Quaternion.Normalize(value); }
    public Vector3 LocalScale { get => localScale; set => localScale = value; }
    public int ChildCount => children.Count;
    public Transform GetChild(int index) => children[index];
    public ChildList Children => new(children);
    public Transform Root => Parent == null ? this : Parent.Root;
    public string Name => Owner.Name;

    public Vector3 Position
    {
        get => Parent == null ? LocalPosition : Parent.TransformPoint(LocalPosition);
        set => LocalPosition = Parent == null ? value : Parent.InverseTransformPoint(value);
    }

    public Quaternion Rotation
    {
        get => Parent == null ? localRotation : Quaternion.Normalize(Parent.Rotation * localRotation);
        set => LocalRotation = Parent == null ? value : Quaternion.Inverse(Parent.Rotation) * value;
    }

    public Vector3 LossyScale => Parent == null ? localScale : Parent.LossyScale * localScale;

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
        Parent?.children.Remove(this);
        Parent = parent;
        parent?.children.Add(this);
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
            localScale = new Vector3(ps.X == 0 ? 0 : scale.X / ps.X, ps.Y == 0 ? 0 : scale.Y / ps.Y, ps.Z == 0 ? 0 : scale.Z / ps.Z);
        }
        Owner.OnParentChanged(wasActive);
    }

    public int GetSiblingIndex() => Parent == null ? 0 : Parent.children.IndexOf(this);

    public Transform? Find(string name)
    {
        foreach (var c in children)
            if (c.Name == name) return c;
        return null;
    }

    internal void RemoveChildInternal(Transform child)
    {
        children.Remove(child);
        if (child.Parent == this) child.Parent = null;
    }

    /// <summary>Attaches without lifecycle side effects; the caller brings the tree to life.</summary>
    internal void SetParentUnborn(Transform parent)
    {
        Parent?.children.Remove(this);
        Parent = parent;
        parent.children.Add(this);
    }
}
