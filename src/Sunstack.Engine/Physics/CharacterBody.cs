using System.Numerics;

namespace Sunstack.Engine;

/// <summary>
/// The walking body of the player: an upright capsule that slides along solid colliders on the ground
/// plane. Triggers see it like any collider.
/// </summary>
public sealed class CharacterBody : Collider
{
    public float radius = 0.4f;
    public float height = 1.8f;

    /// <summary>The velocity of the last move (distance moved over that frame's time).</summary>
    public Vector3 Velocity { get; private set; }

    public (Vector3 A, Vector3 B) Segment
    {
        get
        {
            var c = Transform.Position + Center;
            float half = MathF.Max(0f, height * 0.5f - radius);
            return (c - new Vector3(0, half, 0), c + new Vector3(0, half, 0));
        }
    }

    public override (Vector3 Min, Vector3 Max) Bounds
    {
        get
        {
            var (a, b) = Segment;
            var r = new Vector3(radius);
            return (Vector3.Min(a, b) - r, Vector3.Max(a, b) + r);
        }
    }

    public override bool Overlaps(Collider other) => ShapeTests.Overlap(this, other);

    /// <summary>Moves by a world delta, sliding along solid colliders; returns whether it was blocked.</summary>
    public bool Move(Vector3 delta)
    {
        if (!IsActiveAndEnabled)
            return false;
        var start = Transform.Position;
        var target = Runtime.Physics.SlideMove(this, start, delta);
        Transform.Position = target;
        float dt = Time.DeltaTime;
        Velocity = dt > 0 ? (target - start) / dt : Vector3.Zero;
        return Vector3.DistanceSquared(start + delta, target) > 1e-8f;
    }

    protected internal override void OnDisable()
    {
        base.OnDisable();
        Velocity = Vector3.Zero;
    }
}
