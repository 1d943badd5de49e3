using System.Numerics;

namespace Sunstack.Engine;

/// <summary>
/// A collider's shape in world space at one moment: an oriented box, or a round core (a point or a segment)
/// with a radius. The shape tests read these values and nothing else, so the physics step works every
/// collider's shape out once and then tests its pairs without walking their transforms again.
/// </summary>
internal readonly struct WorldShape
{
    /// <summary>The box's centre, or the round core's first end.</summary>
    public readonly Vector3 P;
    /// <summary>The box's half extents, or the round core's second end.</summary>
    public readonly Vector3 Q;
    public readonly Quaternion Rotation;
    public readonly float Radius;
    public readonly bool IsBox;
    /// <summary>False for a collider of a type the shape tests do not know, which stands in as its position.</summary>
    public readonly bool Exact;

    WorldShape(Vector3 p, Vector3 q, Quaternion rotation, float radius, bool isBox, bool exact)
    {
        P = p;
        Q = q;
        Rotation = rotation;
        Radius = radius;
        IsBox = isBox;
        Exact = exact;
    }

    public Vector3 Center => P;
    public Vector3 HalfExtents => Q;

    public static WorldShape Box(Vector3 center, Vector3 halfExtents, Quaternion rotation) => new(center, halfExtents, rotation, 0f, true, true);

    public static WorldShape Round(Vector3 a, Vector3 b, float radius, bool exact = true) => new(a, b, Quaternion.Identity, radius, false, exact);

    static WorldShape Round((Vector3 A, Vector3 B) segment, float radius) => Round(segment.A, segment.B, radius);

    public static WorldShape Of(Collider c) => c switch
    {
        BoxCollider box => Box(box.WorldCenter, box.WorldHalfExtents, box.Transform.Rotation),
        SphereCollider s => Round(s.WorldCenter, s.WorldCenter, s.WorldRadius),
        CapsuleCollider cap => Round(cap.Segment, cap.WorldRadius),
        CharacterBody body => Round(body.Segment, body.radius),
        _ => Round(c.Transform.Position, c.Transform.Position, 0f, exact: false),
    };

    /// <summary>World-space axis-aligned bounds of a known shape.</summary>
    public (Vector3 Min, Vector3 Max) Bounds
    {
        get
        {
            if (!IsBox)
            {
                var r = new Vector3(Radius);
                return (Vector3.Min(P, Q) - r, Vector3.Max(P, Q) + r);
            }
            var h = Q;
            var ax = Vector3.Abs(Quat.Rotate(Rotation, new Vector3(h.X, 0, 0)));
            var ay = Vector3.Abs(Quat.Rotate(Rotation, new Vector3(0, h.Y, 0)));
            var az = Vector3.Abs(Quat.Rotate(Rotation, new Vector3(0, 0, h.Z)));
            var e = ax + ay + az;
            return (P - e, P + e);
        }
    }
}
