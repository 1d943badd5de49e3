/*
 * Carries the local centre and radius into world space through the transform, for bounds and
 * overlap tests.
 */
using System.Numerics;

namespace Sunstack.Engine;

public sealed class SphereCollider : Collider
{
    public float radius = 0.5f;

    public Vector3 WorldCenter => Transform.TransformPoint(Center);
    /// <summary>
    /// The largest absolute axis scale applies, so the shape stays round: 0.5 under scale (1, -3,
    /// 2) gives 1.5.
    /// </summary>
    public float WorldRadius
    {
        get
        {
            var s = Transform.LossyScale;
            return radius * MathF.Max(MathF.Abs(s.X), MathF.Max(MathF.Abs(s.Y), MathF.Abs(s.Z)));
        }
    }

    public override (Vector3 Min, Vector3 Max) Bounds
    {
        get
        {
            var c = WorldCenter;
            var r = new Vector3(WorldRadius);
            return (c - r, c + r);
        }
    }

    public override bool Overlaps(Collider other) => ShapeTests.Overlap(this, other);
}
