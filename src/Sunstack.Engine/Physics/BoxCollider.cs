/*
 * Oriented box volume; its bounds and overlap tests go through a world shape.
 */
using System.Numerics;

namespace Sunstack.Engine;

public sealed class BoxCollider : Collider
{
    public Vector3 size = Vector3.One;

    public Vector3 WorldCenter => Transform.TransformPoint(Center);
    /// <summary>
    /// Abs keeps extents non-negative under mirrored scale: size 2 at scale -3 gives 3.
    /// </summary>
    public Vector3 WorldHalfExtents => Vector3.Abs(size * Transform.LossyScale) * 0.5f;

    public override (Vector3 Min, Vector3 Max) Bounds => WorldShape.Of(this).Bounds;

    public override bool Overlaps(Collider other) => ShapeTests.Overlap(this, other);
}
