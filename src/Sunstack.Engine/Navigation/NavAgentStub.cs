/*
 * Stores an agent's target as a one-corner path and answers path queries with a straight line,
 * without searching or testing for obstacles. An empty corner list means no path, so clearing it
 * is how ResetPath and Warp drop one.
 */
using System.Numerics;

namespace Sunstack.Engine;

// Placeholder behaviour until the grid lands: agents walk straight lines.
public sealed partial class NavAgent
{
    readonly NavPath path = new();
    public Vector3 Velocity { get; private set; }
    public Vector3 Destination { get; private set; }
    public bool HasPath => path.Corners.Count > 0;
    public bool PathPending => false;
    /// <summary>
    /// A straight distance including height, not a ground-plane length.
    /// </summary>
    public float RemainingDistance => HasPath ? Vector3.Distance(Transform.Position, path.Corners[^1]) : 0f;

    public bool SetDestination(Vector3 target)
    {
        Destination = target;
        path.Corners.Clear();
        path.Corners.Add(target);
        return true;
    }

    public bool CalculatePath(Vector3 target, NavPath result)
    {
        // The caller's list is refilled, so earlier corners in it are lost.
        result.Corners.Clear();
        result.Corners.Add(Transform.Position);
        result.Corners.Add(target);
        result.Status = NavPathStatus.Complete;
        return true;
    }

    public void ResetPath() => path.Corners.Clear();
    public bool Warp(Vector3 position) { Transform.Position = position; ResetPath(); return true; }
}

public static class NavGrid
{
    /// <summary>
    /// Accepts the point unchanged, whatever maxDistance is.
    /// </summary>
    public static bool SamplePosition(Vector3 point, float maxDistance, out Vector3 hit)
    {
        hit = point;
        return true;
    }
}
