using System.Numerics;

namespace Sunstack.Game.Tests;

/// <summary>
/// Drives the player as a player would: the stick pushed along the walkable path toward a point, then let go.
/// While a camera tour holds the player, the stick does nothing and the walk simply takes longer.
/// </summary>
internal static class PlayerDriver
{
    const float Arrived = 0.35f;
    const float CornerReached = 0.3f;
    const float SampleRadius = 4f;

    /// <summary>Walks to the walkable point nearest <paramref name="target"/> and stops there.</summary>
    public static void WalkTo(HeadlessHost host, Vector3 target, float maxSeconds = 40f)
    {
        var goal = NavGrid.SamplePosition(target, SampleRadius, out var hit) ? hit with { Y = 0 } : target with { Y = 0 };
        var path = new NavPath();
        var player = World.Find<PlayerController>()!;
        host.RunUntil(() =>
        {
            var at = player.Transform.Position with { Y = 0 };
            if (Flat(at, goal) <= Arrived)
            {
                host.Move = Vector2.Zero;
                return true;
            }
            host.Move = StickToward(NextCorner(at, goal, path) - at);
            return false;
        }, maxSeconds, "the player walks to " + target);
        host.Move = Vector2.Zero;
        // One frame for the body to come to rest.
        host.Step();
    }

    /// <summary>Walks to the point and stands there until the condition holds.</summary>
    public static void StandAt(HeadlessHost host, Vector3 target, Func<bool> until, float maxSeconds, string description)
    {
        WalkTo(host, target);
        host.RunUntil(until, maxSeconds, description);
    }

    static Vector3 NextCorner(Vector3 at, Vector3 goal, NavPath path)
    {
        if (!NavGrid.CalculatePath(at, goal, path)) return goal;
        foreach (var corner in path.Corners)
            if (Flat(corner, at) > CornerReached) return corner with { Y = 0 };
        return goal;
    }

    /// <summary>The stick that walks the player along a world direction, camera-relative as the player reads it.</summary>
    static Vector2 StickToward(Vector3 direction)
    {
        var flat = direction with { Y = 0 };
        if (flat.LengthSquared() < 1e-6f) return Vector2.Zero;
        flat = Vector3.Normalize(flat);
        var cam = Camera.Main!.Transform;
        var right = Vector3.Normalize(cam.Right with { Y = 0 });
        var forward = Vector3.Normalize(cam.Forward with { Y = 0 });
        return new Vector2(Vector3.Dot(flat, right), Vector3.Dot(flat, forward));
    }

    static float Flat(Vector3 a, Vector3 b) => Vector2.Distance(new Vector2(a.X, a.Z), new Vector2(b.X, b.Z));
}
