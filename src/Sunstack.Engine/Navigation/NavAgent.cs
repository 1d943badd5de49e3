using System.Numerics;

namespace Sunstack.Engine;

public enum NavPathStatus { Complete, Partial, Invalid }

public sealed class NavPath
{
    public List<Vector3> Corners { get; } = new();
    public NavPathStatus Status { get; internal set; } = NavPathStatus.Invalid;
}

/// <summary>
/// An agent walking the scene's navigation grid. <see cref="Speed"/> is the configured maximum;
/// <see cref="Velocity"/> the current one (zero when disabled, stopped or arrived). Agents do not push each other.
/// </summary>
public sealed partial class NavAgent : Component
{
    public float Speed = 3.5f;
    public float Acceleration = 8f;
    public float AngularSpeed = 360f;
    public float StoppingDistance;
    /// <summary>The agent's size for game code; the grid is baked for <see cref="NavGrid.BakeRadius"/> whatever this is.</summary>
    public float Radius = 0.4f;
    public bool IsStopped;
    public bool UpdatePosition = true;
    public bool UpdateRotation = true;
    public bool AutoBraking = true;
}

/// <summary>A box that, while enabled, blocks the grid cells under it (a closed gate, a parked car).</summary>
public sealed partial class NavObstacle : Component
{
    public Vector3 size = Vector3.One;
    public Vector3 center;
}
