/*
 * Ray cast result; transform and tag are read from the collider on access.
 */
using System.Numerics;

namespace Sunstack.Engine;

public readonly record struct RayHit(Collider Collider, Vector3 Point, float Distance)
{
    public Transform Transform => Collider.Transform;
    public string Tag => Collider.Owner.Tag;
}
