using System.Numerics;
using Sunstack.Engine;

namespace Sunstack.Desktop;

/// <summary>
/// Raylib draws labels flat over the finished frame, so nothing in the world would ever cover them.
/// This tests the line from the eye to a label's anchor against the opaque shapes of the frame (boxes
/// exactly, round shapes by their boxes) and says when something stands in front of it. The label's
/// own object never hides it, nor does a surface the anchor sits on.
/// </summary>
internal sealed class LabelOcclusion
{
    /// <summary>A hit this close to the anchor is the surface the label rests on, not something in front.</summary>
    const float AnchorMargin = 0.3f;
    const float Flat = 1e-4f;

    struct Occluder
    {
        public MeshShape Shape;
        public Vector3 Center;
        public float Radius;
        // World to the shape's unit box; worked out only for shapes near some line of sight.
        public Matrix4x4 ToUnitBox;
        public bool HasInverse, Singular;
    }

    // Sized for a full resort: growing in play would make garbage mid-game.
    readonly List<Occluder> shapes = new(2048);

    public int Count => shapes.Count;

    public void Clear() => shapes.Clear();

    /// <summary>Adds an opaque shape; <paramref name="center"/> and <paramref name="radius"/> bound it in engine space.</summary>
    public void Add(MeshShape shape, Vector3 center, float radius)
    {
        if (shape.shape == ShapeKind.Plane) return;
        var size = shape.size;
        if (MathF.Abs(size.X) < Flat || MathF.Abs(size.Y) < Flat || MathF.Abs(size.Z) < Flat) return;
        shapes.Add(new Occluder { Shape = shape, Center = center, Radius = radius });
    }

    /// <summary>Adds an opaque shape, working out its bounds.</summary>
    public void Add(MeshShape shape)
    {
        var t = shape.Transform;
        Add(shape, t.TransformPoint(shape.offset), 0.5f * (shape.size * t.LossyScale).Length());
    }

    /// <summary>True when an opaque shape, not part of <paramref name="own"/> or <paramref name="target"/>, lies between the eye and the anchor.</summary>
    public bool Hides(Vector3 eye, Vector3 anchor, Transform? own, Transform? target)
    {
        var along = anchor - eye;
        float length = along.Length();
        if (length <= AnchorMargin) return false;
        var dir = along / length;
        float reach = length - AnchorMargin;
        var span = System.Runtime.InteropServices.CollectionsMarshal.AsSpan(shapes);
        for (int i = 0; i < span.Length; i++)
        {
            ref var o = ref span[i];
            float t = Math.Clamp(Vector3.Dot(o.Center - eye, dir), 0f, reach);
            if (Vector3.DistanceSquared(eye + dir * t, o.Center) > o.Radius * o.Radius) continue;
            if (!o.HasInverse)
            {
                o.Singular = !Matrix4x4.Invert(Model(o.Shape), out o.ToUnitBox);
                o.HasInverse = true;
            }
            if (o.Singular || !SegmentEntersBox(o.ToUnitBox, eye, eye + dir * reach)) continue;
            if (IsUnder(o.Shape.Transform, own) || IsUnder(o.Shape.Transform, target)) continue;
            return true;
        }
        return false;
    }

    static Matrix4x4 Model(MeshShape shape)
    {
        var t = shape.Transform;
        return Matrix4x4.CreateScale(shape.size) * Matrix4x4.CreateTranslation(shape.offset) * Matrix4x4.CreateScale(t.LossyScale) *
               Matrix4x4.CreateFromQuaternion(t.Rotation) * Matrix4x4.CreateTranslation(t.Position);
    }

    static bool SegmentEntersBox(in Matrix4x4 inverse, Vector3 from, Vector3 to)
    {
        var a = Vector3.Transform(from, inverse);
        var b = Vector3.Transform(to, inverse);
        // Slabs of the unit box around the origin; the segment runs from a (0) to b (1).
        float enter = 0f, exit = 1f;
        for (int axis = 0; axis < 3; axis++)
        {
            float start = a[axis], delta = b[axis] - a[axis];
            if (MathF.Abs(delta) < 1e-9f)
            {
                if (start < -0.5f || start > 0.5f) return false;
                continue;
            }
            float t0 = (-0.5f - start) / delta, t1 = (0.5f - start) / delta;
            if (t0 > t1) (t0, t1) = (t1, t0);
            enter = MathF.Max(enter, t0);
            exit = MathF.Min(exit, t1);
            if (enter > exit) return false;
        }
        // An eye inside a shape (a camera tour through a roof) does not count as something in front.
        return enter > 0f;
    }

    static bool IsUnder(Transform shape, Transform? root)
    {
        if (root == null) return false;
        for (var t = shape; t != null; t = t.Parent)
            if (t == root) return true;
        return false;
    }
}
