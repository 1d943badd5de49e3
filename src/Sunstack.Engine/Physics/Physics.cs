/*
 * Static ray casts forwarded to the running engine's physics world; without one they throw
 * InvalidOperationException.
 */
using System.Numerics;

namespace Sunstack.Engine;

public static class Physics
{
    /// <summary>
    /// Looked up on each call, so a changed Engine.Current takes effect at once.
    /// </summary>
    static PhysicsWorld W => Engine.Current?.Physics ?? throw new InvalidOperationException("No engine is running.");

    public static bool RayCast(Vector3 origin, Vector3 direction, out RayHit hit, float maxDistance = float.PositiveInfinity) =>
        W.RayCast(origin, direction, maxDistance, out hit);

    public static bool RayCast(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity) =>
        W.RayCast(origin, direction, maxDistance, out _);
}
