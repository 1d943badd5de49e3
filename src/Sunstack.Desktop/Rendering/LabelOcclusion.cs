using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Sunstack.Engine;

namespace Sunstack.Desktop;

/// <summary>
/// Raylib draws labels flat over the finished frame, so nothing in the world would ever cover them.
/// This tests the line from the eye to a label's anchor against the opaque shapes of the frame (boxes
/// exactly, round shapes by their boxes) and says when something stands in front of it. The label's
/// own object never hides it, nor does a surface the anchor sits on.
/// Each label's answer is kept from frame to frame: while the eye and the anchor stay put, only the
/// shapes that moved (or came) since the last frame are tested, and a label hidden last frame stays
/// hidden while the shape in front of it stays put.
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
        // Where it stood, to tell next frame whether it moved; and whether it moved since the last frame.
        public Quaternion Rotation;
        public Vector3 Size;
        public bool Moved;
    }

    /// <summary>A label's last answer and what it was worked out for.</summary>
    struct Answer
    {
        public int Frame;
        public Vector3 Eye, Anchor;
        public Transform? Own, Target;
        public bool Hidden;
        /// <summary>The index of the shape in front, when hidden.</summary>
        public int Blocker;
    }

    const int SweepEvery = 256;

    // Sized for a full resort: growing in play would make garbage mid-game.
    List<Occluder> shapes = new(2048);
    List<Occluder> previous = new(2048);
    readonly List<int> moved = new(2048);
    readonly Dictionary<object, Answer> answers = new(256);
    readonly List<object> stale = new(64);
    int frame;

    public int Count => shapes.Count;

    /// <summary>Tests of a line of sight against one shape, since the start: how much work the answers saved.</summary>
    public long ShapeTests { get; private set; }

    /// <summary>Starts a frame: this frame's shapes are compared with the last frame's as they are added.</summary>
    public void Clear()
    {
        (shapes, previous) = (previous, shapes);
        shapes.Clear();
        moved.Clear();
        if (++frame % SweepEvery == 0) Sweep();
    }

    /// <summary>Labels that were not asked about lately (a guest gone home) are forgotten.</summary>
    void Sweep()
    {
        foreach (var (key, answer) in answers)
            if (answer.Frame < frame - 1) stale.Add(key);
        for (int i = 0; i < stale.Count; i++) answers.Remove(stale[i]);
        stale.Clear();
    }

    /// <summary>Adds an opaque shape; <paramref name="center"/> and <paramref name="radius"/> bound it in engine space.</summary>
    public void Add(MeshShape shape, Vector3 center, float radius)
    {
        if (shape.shape == ShapeKind.Plane) return;
        var size = shape.size;
        if (MathF.Abs(size.X) < Flat || MathF.Abs(size.Y) < Flat || MathF.Abs(size.Z) < Flat) return;
        var o = new Occluder { Shape = shape, Center = center, Radius = radius, Rotation = shape.Transform.Rotation, Size = size };
        int index = shapes.Count;
        if (index < previous.Count && previous[index] is var last && last.Shape == shape && last.Center == center &&
            last.Radius == radius && last.Rotation == o.Rotation && last.Size == size)
        {
            o.ToUnitBox = last.ToUnitBox;
            o.HasInverse = last.HasInverse;
            o.Singular = last.Singular;
        }
        else
        {
            o.Moved = true;
            moved.Add(index);
        }
        shapes.Add(o);
    }

    /// <summary>Adds an opaque shape, working out its bounds.</summary>
    public void Add(MeshShape shape)
    {
        var t = shape.Transform;
        Add(shape, t.TransformPoint(shape.offset), 0.5f * (shape.size * t.LossyScale).Length());
    }

    /// <summary>True when an opaque shape, not part of <paramref name="own"/> or <paramref name="target"/>, lies between the eye and the anchor.</summary>
    public bool Hides(Vector3 eye, Vector3 anchor, Transform? own, Transform? target) => First(eye, anchor, own, target) >= 0;

    /// <summary>
    /// As <see cref="Hides(Vector3, Vector3, Transform?, Transform?)"/>, for the label <paramref name="label"/>, whose
    /// answer of the last frame is reused where nothing it depends on moved.
    /// </summary>
    public bool Hides(object label, Vector3 eye, Vector3 anchor, Transform? own, Transform? target)
    {
        ref var answer = ref CollectionsMarshal.GetValueRefOrAddDefault(answers, label, out bool known);
        bool fresh = !known || answer.Frame != frame - 1 || answer.Eye != eye || answer.Anchor != anchor || answer.Own != own || answer.Target != target;
        int blocker;
        if (fresh) blocker = First(eye, anchor, own, target);
        else if (answer.Hidden) blocker = answer.Blocker < shapes.Count && !shapes[answer.Blocker].Moved ? answer.Blocker : First(eye, anchor, own, target);
        else blocker = FirstMoved(eye, anchor, own, target);
        answer = new Answer { Frame = frame, Eye = eye, Anchor = anchor, Own = own, Target = target, Hidden = blocker >= 0, Blocker = blocker };
        return blocker >= 0;
    }

    /// <summary>The index of the first shape in front of the anchor, or -1.</summary>
    int First(Vector3 eye, Vector3 anchor, Transform? own, Transform? target)
    {
        if (!Sight(eye, anchor, out var dir, out float reach)) return -1;
        var span = CollectionsMarshal.AsSpan(shapes);
        for (int i = 0; i < span.Length; i++)
        {
            if (!NearSight(span[i], eye, dir, reach) || !InFront(ref span[i], eye, dir, reach, own, target)) continue;
            ShapeTests += i + 1;
            return i;
        }
        ShapeTests += span.Length;
        return -1;
    }

    /// <summary>Of the shapes that moved since the last frame, the first in front of the anchor, or -1.</summary>
    int FirstMoved(Vector3 eye, Vector3 anchor, Transform? own, Transform? target)
    {
        if (!Sight(eye, anchor, out var dir, out float reach)) return -1;
        var span = CollectionsMarshal.AsSpan(shapes);
        var indices = CollectionsMarshal.AsSpan(moved);
        for (int k = 0; k < indices.Length; k++)
        {
            int i = indices[k];
            if (!NearSight(span[i], eye, dir, reach) || !InFront(ref span[i], eye, dir, reach, own, target)) continue;
            ShapeTests += k + 1;
            return i;
        }
        ShapeTests += indices.Length;
        return -1;
    }

    static bool Sight(Vector3 eye, Vector3 anchor, out Vector3 dir, out float reach)
    {
        var along = anchor - eye;
        float length = along.Length();
        dir = length > 0 ? along / length : Vector3.Zero;
        reach = length - AnchorMargin;
        return length > AnchorMargin;
    }

    /// <summary>Whether the shape's bounding sphere reaches the line of sight: the cheap test every shape gets.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    static bool NearSight(in Occluder o, Vector3 eye, Vector3 dir, float reach)
    {
        float t = Math.Clamp(Vector3.Dot(o.Center - eye, dir), 0f, reach);
        return Vector3.DistanceSquared(eye + dir * t, o.Center) <= o.Radius * o.Radius;
    }

    /// <summary>For a shape near the line of sight: whether its box stands across it, and it is none of the label's own.</summary>
    static bool InFront(ref Occluder o, Vector3 eye, Vector3 dir, float reach, Transform? own, Transform? target)
    {
        if (!o.HasInverse)
        {
            o.Singular = !Matrix4x4.Invert(Model(o.Shape), out o.ToUnitBox);
            o.HasInverse = true;
        }
        if (o.Singular || !SegmentEntersBox(o.ToUnitBox, eye, eye + dir * reach)) return false;
        return !IsUnder(o.Shape.Transform, own) && !IsUnder(o.Shape.Transform, target);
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
