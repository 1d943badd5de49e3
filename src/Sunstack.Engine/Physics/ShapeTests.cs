using System.Numerics;

namespace Sunstack.Engine;

/// <summary>Pairwise shape tests. Boxes are oriented; capsules are segments with a radius.</summary>
public static class ShapeTests
{
    public static bool Overlap(Collider a, Collider b) => Overlap(WorldShape.Of(a), WorldShape.Of(b));

    /// <summary>The same test on shapes already worked out.</summary>
    internal static bool Overlap(in WorldShape a, in WorldShape b)
    {
        // Each shape is reduced to a core (point, segment or box) plus a radius.
        if (a.IsBox && b.IsBox) return BoxBox(a, b);
        if (a.IsBox) return BoxRound(a, b);
        if (b.IsBox) return BoxRound(b, a);
        float d2 = SegmentSegmentDistanceSquared(a.P, a.Q, b.P, b.Q);
        float r = a.Radius + b.Radius;
        return d2 <= r * r;
    }

    public static (Vector3 A, Vector3 B, float R) Round(Collider c) => c switch
    {
        SphereCollider s => (s.WorldCenter, s.WorldCenter, s.WorldRadius),
        CapsuleCollider cap => (cap.Segment.A, cap.Segment.B, cap.WorldRadius),
        CharacterBody body => (body.Segment.A, body.Segment.B, body.radius),
        _ => (c.Transform.Position, c.Transform.Position, 0f),
    };

    static bool BoxRound(in WorldShape box, in WorldShape other) =>
        SegmentBoxDistanceSquared(box, other.P, other.Q) <= other.Radius * other.Radius;

    /// <summary>Squared distance from a segment to an oriented box (0 when they meet).</summary>
    public static float SegmentBoxDistanceSquared(BoxCollider box, Vector3 p0, Vector3 p1) =>
        SegmentBoxDistanceSquared(WorldShape.Of(box), p0, p1);

    static float SegmentBoxDistanceSquared(in WorldShape box, Vector3 p0, Vector3 p1)
    {
        var inv = Quaternion.Inverse(box.Rotation);
        var c = box.Center;
        var a = Quat.Rotate(inv, p0 - c);
        var b = Quat.Rotate(inv, p1 - c);
        var h = box.HalfExtents;
        if (a == b) return PointBoxSquared(a, h);
        // An end inside the box settles it; the search below could only find the same zero. Finite values
        // only, so that a broken shape still gets the search's own answer.
        float endA = PointBoxSquared(a, h), endB = PointBoxSquared(b, h);
        if ((endA == 0f || endB == 0f) && float.IsFinite(endA + endB) && float.IsFinite(h.X + h.Y + h.Z)) return 0f;
        // The distance to a convex box along a segment is convex, so a narrowing search finds its least value.
        float lo = 0f, hi = 1f;
        for (int i = 0; i < 40; i++)
        {
            float m1 = lo + (hi - lo) / 3f, m2 = hi - (hi - lo) / 3f;
            if (PointBoxSquared(Vector3.Lerp(a, b, m1), h) <= PointBoxSquared(Vector3.Lerp(a, b, m2), h)) hi = m2;
            else lo = m1;
        }
        return MathF.Min(PointBoxSquared(Vector3.Lerp(a, b, (lo + hi) * 0.5f), h), MathF.Min(endA, endB));
    }

    static float PointBoxSquared(Vector3 p, Vector3 h) => Vector3.DistanceSquared(Vector3.Clamp(p, -h, h), p);

    public static Vector3 ClosestPointOnBox(BoxCollider box, Vector3 p)
    {
        var rot = box.Transform.Rotation;
        var c = box.WorldCenter;
        var h = box.WorldHalfExtents;
        var local = Quat.Rotate(Quaternion.Inverse(rot), p - c);
        var clamped = Vector3.Clamp(local, -h, h);
        return c + Quat.Rotate(rot, clamped);
    }

    static bool BoxBox(in WorldShape a, in WorldShape b)
    {
        // Separating axis test for two oriented boxes.
        var ra = a.Rotation;
        var rb = b.Rotation;
        if (IsUpright(ra) && IsUpright(rb)) return UprightBoxBox(a, ra, b, rb);
        Span<Vector3> axA = stackalloc Vector3[3] { Quat.Rotate(ra, Vec.Right), Quat.Rotate(ra, Vec.Up), Quat.Rotate(ra, Vec.Forward) };
        Span<Vector3> axB = stackalloc Vector3[3] { Quat.Rotate(rb, Vec.Right), Quat.Rotate(rb, Vec.Up), Quat.Rotate(rb, Vec.Forward) };
        var ha = a.HalfExtents;
        var hb = b.HalfExtents;
        var d = b.Center - a.Center;
        Span<Vector3> axes = stackalloc Vector3[15];
        int n = 0;
        for (int i = 0; i < 3; i++) axes[n++] = axA[i];
        for (int i = 0; i < 3; i++) axes[n++] = axB[i];
        for (int i = 0; i < 3; i++)
            for (int j = 0; j < 3; j++)
            {
                var c = Vector3.Cross(axA[i], axB[j]);
                if (c.LengthSquared() > 1e-8f) axes[n++] = Vector3.Normalize(c);
            }
        for (int k = 0; k < n; k++)
        {
            var ax = axes[k];
            float pa = ha.X * MathF.Abs(Vector3.Dot(axA[0], ax)) + ha.Y * MathF.Abs(Vector3.Dot(axA[1], ax)) + ha.Z * MathF.Abs(Vector3.Dot(axA[2], ax));
            float pb = hb.X * MathF.Abs(Vector3.Dot(axB[0], ax)) + hb.Y * MathF.Abs(Vector3.Dot(axB[1], ax)) + hb.Z * MathF.Abs(Vector3.Dot(axB[2], ax));
            if (MathF.Abs(Vector3.Dot(d, ax)) > pa + pb) return false;
        }
        return true;
    }

    // Turned about the vertical only, as almost every box of a scene is.
    static bool IsUpright(Quaternion q) => q.X == 0f && q.Z == 0f;

    /// <summary>
    /// Two upright boxes share their up axis, so of the fifteen separating axes only five are distinct:
    /// the vertical and the four horizontal box axes. The same test as the general one, a third of the work.
    /// </summary>
    static bool UprightBoxBox(in WorldShape a, Quaternion ra, in WorldShape b, Quaternion rb)
    {
        var ha = a.HalfExtents;
        var hb = b.HalfExtents;
        var d = b.Center - a.Center;
        if (MathF.Abs(d.Y) > ha.Y + hb.Y) return false;
        var ax = Quat.Rotate(ra, Vec.Right);
        var az = Quat.Rotate(ra, Vec.Forward);
        var bx = Quat.Rotate(rb, Vec.Right);
        var bz = Quat.Rotate(rb, Vec.Forward);
        return !Separates(ax) && !Separates(az) && !Separates(bx) && !Separates(bz);

        bool Separates(Vector3 axis) =>
            MathF.Abs(Vector3.Dot(d, axis)) > ha.X * MathF.Abs(Vector3.Dot(ax, axis)) + ha.Z * MathF.Abs(Vector3.Dot(az, axis))
                + hb.X * MathF.Abs(Vector3.Dot(bx, axis)) + hb.Z * MathF.Abs(Vector3.Dot(bz, axis));
    }

    public static float SegmentSegmentDistanceSquared(Vector3 p1, Vector3 q1, Vector3 p2, Vector3 q2)
    {
        var (a, b) = ClosestPoints(p1, q1, p2, q2);
        return Vector3.DistanceSquared(a, b);
    }

    /// <summary>The nearest pair of points of two segments, the first on p1-q1.</summary>
    public static (Vector3 OnFirst, Vector3 OnSecond) ClosestPoints(Vector3 p1, Vector3 q1, Vector3 p2, Vector3 q2)
    {
        var d1 = q1 - p1;
        var d2 = q2 - p2;
        var r = p1 - p2;
        float a = Vector3.Dot(d1, d1), e = Vector3.Dot(d2, d2), f = Vector3.Dot(d2, r);
        float s, t;
        if (a <= 1e-9f && e <= 1e-9f) return (p1, p2);
        if (a <= 1e-9f)
        {
            s = 0;
            t = Mathx.Clamp01(f / e);
        }
        else
        {
            float c = Vector3.Dot(d1, r);
            if (e <= 1e-9f)
            {
                t = 0;
                s = Mathx.Clamp01(-c / a);
            }
            else
            {
                float b = Vector3.Dot(d1, d2);
                float denom = a * e - b * b;
                s = denom > 1e-9f * a * e ? Mathx.Clamp01((b * f - c * e) / denom) : 0;
                t = (b * s + f) / e;
                if (t < 0) { t = 0; s = Mathx.Clamp01(-c / a); }
                else if (t > 1) { t = 1; s = Mathx.Clamp01((b - c) / a); }
            }
        }
        return (p1 + d1 * s, p2 + d2 * t);
    }
}
