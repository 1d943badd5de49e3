using System.Numerics;

namespace Sunstack.Engine;

/// <summary>
/// Path following. Paths are planned at once on the scene's <see cref="NavGrid"/> (baked for an agent
/// radius of <see cref="NavGrid.BakeRadius"/>: every agent uses the grid as baked). Each Update the agent
/// speeds up toward <see cref="Speed"/> at <see cref="Acceleration"/>, walks through the corners on the
/// ground plane (its own height is kept), brakes so as to stop at <see cref="StoppingDistance"/> from the
/// end, and turns toward its motion at <see cref="AngularSpeed"/> degrees a second. When the grid changes
/// and the path now crosses blocked cells (or was partial), it plans again to the same destination.
/// </summary>
/// <remarks>
/// Arrival: within the stopping distance the agent stands with its path kept (<see cref="RemainingDistance"/>
/// tells how far the end is); on reaching the end itself the path is done and <see cref="HasPath"/> is false.
/// Setting a destination, planning or warping needs an active agent, as a disabled agent is off the grid.
/// </remarks>
public sealed partial class NavAgent
{
    const float ArriveEpsilon = 1e-3f;

    readonly NavPath path = new();
    NavGrid? grid;
    Vector3 requested;
    Vector3 velocity;
    Vector3 simPosition;
    float speedNow;
    int nextCorner;
    int pathVersion;
    bool hasPath;
    bool warnedInactive;

    /// <summary>The current velocity; zero when disabled, stopped or arrived.</summary>
    public Vector3 Velocity => IsActiveAndEnabled && !IsStopped ? velocity : Vector3.Zero;

    /// <summary>Where the agent is heading: the walkable point nearest the requested target.</summary>
    public Vector3 Destination { get; private set; }

    public bool HasPath => hasPath;

    /// <summary>Always false: paths are found at once.</summary>
    public bool PathPending => false;

    public NavPathStatus PathStatus => hasPath ? path.Status : NavPathStatus.Invalid;

    /// <summary>The corner the agent walks toward now (its position when it has no path).</summary>
    public Vector3 SteeringTarget => hasPath && nextCorner < path.Corners.Count ? path.Corners[nextCorner] : NextPosition;

    /// <summary>The agent's simulated position; the transform follows it while <see cref="UpdatePosition"/> is on.</summary>
    public Vector3 NextPosition => UpdatePosition ? Transform.Position : simPosition;

    /// <summary>The length left along the path's corners on the ground plane; 0 without a path.</summary>
    public float RemainingDistance => hasPath ? RemainingFrom(NextPosition) : 0f;

    /// <summary>Plans a path to the walkable point nearest <paramref name="target"/>; false when there is none.</summary>
    public bool SetDestination(Vector3 target)
    {
        if (!Ready(nameof(SetDestination))) return false;
        grid!.EnsureBaked();
        // Asked every frame for the same point (a guest following a marker): the path in hand still serves.
        if (hasPath && pathVersion == grid.Version && target == requested) return true;
        grid.Reach(NextPosition);
        grid.Reach(target);
        grid.EnsureBaked();
        if (!grid.NearestWalkable(target, float.PositiveInfinity, out _, out var goal)) return false;
        requested = target;
        Destination = goal;
        if (UpdatePosition) simPosition = Transform.Position;
        Plan();
        return hasPath;
    }

    /// <summary>A path from the agent to <paramref name="target"/>, without following it; see <see cref="NavGrid.FindPath"/>.</summary>
    public bool CalculatePath(Vector3 target, NavPath result)
    {
        result.Corners.Clear();
        result.Status = NavPathStatus.Invalid;
        if (!Ready(nameof(CalculatePath))) return false;
        grid!.EnsureBaked();
        var from = NextPosition;
        if (hasPath && pathVersion == grid.Version && target == requested)
        {
            result.Corners.Add(from);
            for (int i = nextCorner; i < path.Corners.Count; i++) result.Corners.Add(path.Corners[i]);
            result.Status = path.Status;
            return true;
        }
        return grid.FindPath(from, target, result);
    }

    public void ResetPath() => DropPath();

    /// <summary>Moves the agent onto the walkable point nearest <paramref name="position"/> (within <see cref="NavGrid.MapTolerance"/>) and drops its path.</summary>
    public bool Warp(Vector3 position)
    {
        if (!Ready(nameof(Warp))) return false;
        if (!grid!.Sample(position, NavGrid.MapTolerance, out var hit)) return false;
        DropPath();
        Transform.Position = hit;
        simPosition = hit;
        return true;
    }

    protected internal override void OnEnable()
    {
        grid = NavGrid.For(Runtime);
        simPosition = Transform.Position;
        warnedInactive = false;
    }

    protected internal override void OnDisable() => DropPath();

    protected internal override void Update()
    {
        if (grid == null) return;
        if (UpdatePosition) simPosition = Transform.Position;
        if (hasPath)
        {
            grid.EnsureBaked();
            if (grid.Version != pathVersion) Revalidate();
        }
        float dt = Time.DeltaTime;
        if (!hasPath || IsStopped || dt <= 0f)
        {
            velocity = Vector3.Zero;
            speedNow = 0f;
            return;
        }
        Steer(dt);
    }

    void Steer(float dt)
    {
        float remaining = RemainingFrom(simPosition);
        float stop = MathF.Max(0f, StoppingDistance);
        if (remaining <= stop + ArriveEpsilon)
        {
            Arrive(remaining);
            return;
        }
        float desired = MathF.Max(0f, Speed);
        // The braking curve: the speed from which Acceleration stops the agent exactly at the stopping point.
        if (AutoBraking && Acceleration > 0f) desired = MathF.Min(desired, MathF.Sqrt(2f * Acceleration * (remaining - stop)));
        speedNow = Acceleration > 0f && desired > speedNow ? MathF.Min(desired, speedNow + Acceleration * dt) : desired;

        float step = MathF.Min(speedNow * dt, remaining - stop);
        var start = simPosition;
        var pos = start;
        var heading = Vector3.Zero;
        var corners = path.Corners;
        while (step > 0f && nextCorner < corners.Count)
        {
            var c = corners[nextCorner];
            float dx = c.X - pos.X, dz = c.Z - pos.Z;
            float d = MathF.Sqrt(dx * dx + dz * dz);
            if (d <= step)
            {
                pos.X = c.X;
                pos.Z = c.Z;
                step -= d;
                if (d > 1e-6f) heading = new Vector3(dx / d, 0f, dz / d);
                nextCorner++;
            }
            else
            {
                heading = new Vector3(dx / d, 0f, dz / d);
                pos.X += heading.X * step;
                pos.Z += heading.Z * step;
                step = 0f;
            }
        }
        velocity = new Vector3(pos.X - start.X, 0f, pos.Z - start.Z) / dt;
        simPosition = pos;
        if (UpdatePosition) Transform.Position = pos;
        if (UpdateRotation && heading != Vector3.Zero)
            Transform.Rotation = Quat.RotateTowards(Transform.Rotation, Quat.LookRotation(heading), AngularSpeed * dt);

        float left = nextCorner >= corners.Count ? 0f : RemainingFrom(pos);
        if (left <= stop + ArriveEpsilon) Arrive(left);
    }

    void Arrive(float remaining)
    {
        velocity = Vector3.Zero;
        speedNow = 0f;
        if (remaining <= ArriveEpsilon) DropPath();
    }

    void Revalidate()
    {
        pathVersion = grid!.Version;
        if (path.Status == NavPathStatus.Partial || !grid.IsClear(simPosition, path.Corners, nextCorner)) Plan();
    }

    void Plan()
    {
        if (grid!.FindPath(simPosition, requested, path))
        {
            hasPath = true;
            nextCorner = 1;
            pathVersion = grid.Version;
        }
        else DropPath();
    }

    void DropPath()
    {
        hasPath = false;
        path.Corners.Clear();
        path.Status = NavPathStatus.Invalid;
        nextCorner = 0;
        velocity = Vector3.Zero;
        speedNow = 0f;
    }

    float RemainingFrom(Vector3 p)
    {
        float total = 0f;
        var corners = path.Corners;
        for (int i = nextCorner; i < corners.Count; i++)
        {
            var c = corners[i];
            float dx = c.X - p.X, dz = c.Z - p.Z;
            total += MathF.Sqrt(dx * dx + dz * dz);
            p = c;
        }
        return total;
    }

    bool Ready(string what)
    {
        if (IsActiveAndEnabled && grid != null) return true;
        if (!warnedInactive)
        {
            warnedInactive = true;
            Log.Warning($"{this}: {what} needs an active agent.");
        }
        return false;
    }
}
