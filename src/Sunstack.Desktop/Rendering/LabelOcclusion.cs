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

    readonly List<(MeshShape Shape, Vector3 Center, float Radius)> shapes = new();

    public int Count => shapes.Count;

    public void Clear() => shapes.Clear();

    /// <summary>Adds an opaque shape drawn this frame, in engine space.</summary>
    public void Add(MeshShape shape)
    {
        if (shape.shape == ShapeKind.Plane) return;
        var t = shape.Transform;
        var scaled = shape.size * t.LossyScale;
        if (MathF.Abs(scaled.X) < Flat || MathF.Abs(scaled.Y) < Flat || MathF.Abs(scaled.Z) < Flat) return;
        shapes.Add((shape, t.TransformPoint(shape.offset), 0.5f * scaled.Length()));
    }

    /// <summary>True when an opaque shape, not part of <paramref name="own"/> or <paramref name="target"/>, lies between the eye and the anchor.</summary>
    public bool Hides(Vector3 eye, Vector3 anchor, Transform? own, Transform? target)
    {
        var along = anchor - eye;
        float length = along.Length();
        if (length <= AnchorMargin) return false;
        var dir = along / length;
        float reach = length - AnchorMargin;
        foreach (var (shape, center, radius) in shapes)
        {
            float t = Math.Clamp(Vector3.Dot(center - eye, dir), 0f, reach);
            if (Vector3.DistanceSquared(eye + dir * t, center) > radius * radius) continue;
            if (!SegmentEntersBox(shape, eye, eye + dir * reach)) continue;
            if (IsUnder(shape.Transform, own) || IsUnder(shape.Transform, target)) continue;
            return true;
        }
        return false;
    }

    static bool SegmentEntersBox(MeshShape shape, Vector3 from, Vector3 to)
    {
        var t = shape.Transform;
        var model = Matrix4x4.CreateScale(shape.size) * Matrix4x4.CreateTranslation(shape.offset) * Matrix4x4.CreateScale(t.LossyScale) *
                    Matrix4x4.CreateFromQuaternion(t.Rotation) * Matrix4x4.CreateTranslation(t.Position);
        if (!Matrix4x4.Invert(model, out var inverse)) return false;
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
