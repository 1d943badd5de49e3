using System.Numerics;

namespace Sunstack.Engine;

public sealed class BoxCollider : Collider
{
    public Vector3 size = Vector3.One;

    public Vector3 WorldCenter => Transform.TransformPoint(Center);
    public Vector3 WorldHalfExtents => Vector3.Abs(size * Transform.LossyScale) * 0.5f;

    public override (Vector3 Min, Vector3 Max) Bounds
    {
        get
        {
            var c = WorldCenter;
            var h = WorldHalfExtents;
            var rot = Transform.Rotation;
            var ax = Vector3.Abs(Quat.Rotate(rot, new Vector3(h.X, 0, 0)));
            var ay = Vector3.Abs(Quat.Rotate(rot, new Vector3(0, h.Y, 0)));
            var az = Vector3.Abs(Quat.Rotate(rot, new Vector3(0, 0, h.Z)));
            var e = ax + ay + az;
            return (c - e, c + e);
        }
    }

    public override bool Overlaps(Collider other) => ShapeTests.Overlap(this, other);
}
