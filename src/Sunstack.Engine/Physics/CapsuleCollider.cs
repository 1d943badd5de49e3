/*
 * Capsule volume reduced to a world-space inner segment plus a radius, from which its bounds are
 * built.
 */
using System.Numerics;

namespace Sunstack.Engine;

/// <summary>An upright capsule (along the object's up axis).</summary>
public sealed class CapsuleCollider : Collider
{
    public float radius = 0.5f;
    public float height = 2f;

    public float WorldRadius
    {
        get
        {
            var s = Transform.LossyScale;
            // The larger horizontal scale wins, so the cross-section stays round: scales 1 and 3
            // give radius 1.5 from 0.5.
            return radius * MathF.Max(MathF.Abs(s.X), MathF.Abs(s.Z));
        }
    }

    /// <summary>The two end points of the capsule's inner segment.</summary>
    public (Vector3 A, Vector3 B) Segment
    {
        get
        {
            var c = Transform.TransformPoint(Center);
            // Height includes both caps: height 2 and radius 0.5 at unit scale leave half = 0.5. A
            // capsule shorter than its diameter clamps to 0 and becomes a sphere.
            float half = MathF.Max(0f, height * MathF.Abs(Transform.LossyScale.Y) * 0.5f - WorldRadius);
            var up = Transform.Up * half;
            return (c - up, c + up);
        }
    }

    public override (Vector3 Min, Vector3 Max) Bounds
    {
        get
        {
            var (a, b) = Segment;
            var r = new Vector3(WorldRadius);
            return (Vector3.Min(a, b) - r, Vector3.Max(a, b) + r);
        }
    }

    public override bool Overlaps(Collider other) => ShapeTests.Overlap(this, other);
}
