using System.Numerics;

namespace Sunstack.Engine;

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
