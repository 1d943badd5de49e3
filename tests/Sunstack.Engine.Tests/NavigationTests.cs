/*
 * Tests route planning on the navigation grid and the agents that walk on it. Each test builds a
 * scene through Host, then queries NavGrid or an agent directly, or steps frames and watches the
 * agent. NavGrid is static and follows the loaded scene, so a query made right after an obstacle
 * or solid changes must already see the change, with no frame between. Expected distances follow
 * from the box sizes, measured on the ground plane.
 */
using System.Numerics;
using Sunstack.Engine;

namespace Sunstack.Engine.Tests;

public sealed class NavigationTests
{
    /// <summary>
    /// Eight apart on the ground, with the straight line between them through the origin, where
    /// many blockers below stand. A path of two corners is the unobstructed way.
    /// </summary>
    static readonly Vector3 South = new(0, 0, -4), North = new(0, 0, 4);

    static HeadlessHost Host(Action<Scene> build)
    {
        var scenes = new SceneRegistry();
        scenes.Register(0, "Fixture", build);
        var host = new HeadlessHost(scenes);
        // Loading runs the build callback before Host returns, so variables that it assigns can be
        // used straight away; the caller disposes the host.
        host.Load(0);
        return host;
    }

    static SceneObject Solid(Scene s, string name, Vector3 center, Vector3 size, float yaw = 0f, bool trigger = false)
    {
        var o = s.Create(name);
        // Sizes are full extents, so a box 2 high centred at y = 1 stands on the ground.
        o.Transform.Position = center;
        o.Transform.Rotation = Quat.Euler(0, yaw, 0);
        o.Add(new BoxCollider { size = size, isTrigger = trigger });
        return o;
    }

    /// <summary>A wall across z = 0 from x = -7 to 7 with a doorway 2 wide at x = 0.</summary>
    static void WallWithDoorway(Scene s)
    {
        // Centred at -4 and 6 wide, it spans x = -7 to -1; its twin spans 1 to 7.
        Solid(s, "WallWest", new Vector3(-4, 1, 0), new Vector3(6, 2, 0.5f));
        Solid(s, "WallEast", new Vector3(4, 1, 0), new Vector3(6, 2, 0.5f));
    }

    static float Length(NavPath p)
    {
        float total = 0;
        for (int i = 1; i < p.Corners.Count; i++) total += Vector3.Distance(p.Corners[i - 1].Flat(), p.Corners[i].Flat());
        return total;
    }

    static float FlatDistanceToBox(BoxCollider box, Vector3 p)
    {
        // Moved to the box's centre height, so that height adds nothing to the distance.
        var q = new Vector3(p.X, box.WorldCenter.Y, p.Z);
        return Vector3.Distance(ShapeTests.ClosestPointOnBox(box, q).Flat(), q.Flat());
    }

    /// <summary>The least ground distance between a path's legs and a box, sampled every centimetre.</summary>
    static float Clearance(NavPath p, BoxCollider box)
    {
        float least = float.PositiveInfinity;
        for (int i = 1; i < p.Corners.Count; i++)
        {
            var a = p.Corners[i - 1];
            var b = p.Corners[i];
            // At least one step, so a leg of zero length does not divide by zero; k runs up to n
            // to include both ends. A leg of length 1 gives about 100 steps.
            int n = Math.Max(1, (int)(Vector3.Distance(a, b) / 0.01f));
            for (int k = 0; k <= n; k++) least = MathF.Min(least, FlatDistanceToBox(box, Vector3.Lerp(a, b, k / (float)n)));
        }
        return least;
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(30f)]
    [InlineData(-60f)]
    public void A_path_around_a_wall_keeps_clear_of_it_and_turns_only_at_its_end(float yaw)
    {
        BoxCollider wall = null!;
        using var host = Host(s => wall = Solid(s, "Wall", new Vector3(0, 1, 0), new Vector3(6, 2, 0.5f), yaw).Get<BoxCollider>()!);
        var path = new NavPath();

        Assert.True(NavGrid.CalculatePath(South, North, path));

        Assert.Equal(NavPathStatus.Complete, path.Status);
        Assert.Equal(South, path.Corners[0]);
        Assert.True(Vector3.Distance(North, path.Corners[^1]) < 1e-3f);
        // Free cells lie more than the bake radius minus half a cell's diagonal from any solid.
        Assert.True(Clearance(path, wall) > NavGrid.BakeRadius - NavGrid.CellSize * 0.71f, $"legs pass {Clearance(path, wall)} from the wall");
        // Smoothed: one or two turns at the wall's end, and close to the shortest way round it.
        Assert.InRange(path.Corners.Count, 3, 5);
        // At yaw 0 the lower bound is 2 * 4.78 + 0.9 = 10.46 and the upper 2 * 4.77 + 1.3 + 0.5 =
        // 11.35, while the straight line would be 8.
        Assert.InRange(Length(path), AroundWall(yaw, 0.2f), AroundWall(yaw, 0.4f) + 0.5f);
    }

    /// <summary>The shortest way from South to North round a 6 by 0.5 wall kept <paramref name="clear"/> away.</summary>
    static float AroundWall(float yaw, float clear)
    {
        var rot = Quat.Euler(0, yaw, 0);
        float best = float.PositiveInfinity;
        // Once the wall is turned, one end is the shorter way round, so both are tried.
        foreach (float side in new[] { -1f, 1f })
        {
            // The wall's half length 3 and half thickness 0.25, each widened by the clearance,
            // give the two corners to pass at this end.
            var near = Quat.Rotate(rot, new Vector3(side * (3f + clear), 0, -0.25f - clear));
            var far = Quat.Rotate(rot, new Vector3(side * (3f + clear), 0, 0.25f + clear));
            // Past a quarter turn the wall's two faces trade places, so the corners are ordered by
            // Z to meet the one nearer South first.
            if (near.Z > far.Z) (near, far) = (far, near);
            best = MathF.Min(best, Vector3.Distance(South, near) + Vector3.Distance(near, far) + Vector3.Distance(far, North));
        }
        return best;
    }

    public static TheoryData<string> NonBlockers => new() { "trigger", "floor slab", "high sign", "agent's own box", "player's body" };

    [Theory]
    [MemberData(nameof(NonBlockers))]
    public void Colliders_that_do_not_stand_in_an_agents_way_leave_the_straight_route_free(string kind)
    {
        using var host = Host(s =>
        {
            // The slab's top is at y = 0 and the sign's underside at 2.5, so neither is in an
            // agent's way. The pad, the guest's box and the player's tray do stand at walking
            // height and are passed over for what they are or belong to.
            switch (kind)
            {
                case "trigger": Solid(s, "Pad", new Vector3(0, 1, 0), new Vector3(6, 2, 2), trigger: true); break;
                case "floor slab": Solid(s, "Floor", new Vector3(0, -0.5f, 0), new Vector3(20, 1, 20)); break;
                case "high sign": Solid(s, "Sign", new Vector3(0, 3, 0), new Vector3(6, 1, 1)); break;
                case "agent's own box": Solid(s, "Guest", new Vector3(0, 1, 0), new Vector3(6, 2, 2)).Add(new NavAgent()); break;
                default:
                    var player = s.Create("Player");
                    player.Add(new CharacterBody { radius = 2f });
                    player.CreateChild("Tray", new Vector3(0, 1, 0)).Add(new BoxCollider { size = new Vector3(3, 1, 3) });
                    break;
            }
        });
        var path = new NavPath();

        Assert.True(NavGrid.CalculatePath(South, North, path));

        Assert.Equal(NavPathStatus.Complete, path.Status);
        Assert.Equal(2, path.Corners.Count);
    }

    [Theory]
    [InlineData(false, NavPathStatus.Complete)]
    [InlineData(true, NavPathStatus.Partial)]
    public void An_obstacle_switched_on_in_a_doorway_closes_the_straight_route_and_switched_off_opens_it(bool walledIn, NavPathStatus closedStatus)
    {
        NavObstacle door = null!;
        using var host = Host(s =>
        {
            WallWithDoorway(s);
            // With the grid cut to the walls' width, there is no way round them.
            if (walledIn) s.Create("Surface").Add(new NavSurface { size = new Vector3(14, 0, 14) });
            var o = s.Create("Door");
            o.Transform.Position = new Vector3(0, 1, 0);
            // As wide as the doorway, x = -1 to 1, and disabled at first so that the doorway is
            // open.
            door = o.Add(new NavObstacle { size = new Vector3(2, 2, 0.5f), Enabled = false });
        });
        var path = new NavPath();

        Assert.True(NavGrid.CalculatePath(South, North, path));
        Assert.Equal(NavPathStatus.Complete, path.Status);
        Assert.Equal(2, path.Corners.Count);

        door.Enabled = true;
        // No frame has run since the switch, so the query itself has to pick up the change. It
        // returns true for a partial path too, which is why the status is checked separately.
        Assert.True(NavGrid.CalculatePath(South, North, path));
        Assert.Equal(closedStatus, path.Status);
        Assert.False(NavGrid.Current.IsWalkable(Vector3.Zero));
        if (walledIn)
            Assert.True(path.Corners[^1].Z < -0.5f, "a partial path ends on the near side, before the door");
        else
            Assert.Contains(path.Corners, c => MathF.Abs(c.X) > 7f);

        door.Enabled = false;
        Assert.True(NavGrid.CalculatePath(South, North, path));
        Assert.Equal(NavPathStatus.Complete, path.Status);
        Assert.Equal(2, path.Corners.Count);
    }

    [Fact]
    public void A_walking_agent_plans_again_round_an_obstacle_switched_on_across_its_path_and_still_arrives()
    {
        NavAgent agent = null!;
        NavObstacle door = null!;
        using var host = Host(s =>
        {
            WallWithDoorway(s);
            var o = s.Create("Door");
            o.Transform.Position = new Vector3(0, 1, 0);
            door = o.Add(new NavObstacle { size = new Vector3(2, 2, 0.5f), Enabled = false });
            var g = s.Create("Guest");
            g.Transform.Position = South;
            agent = g.Add(new NavAgent());
        });
        Assert.True(agent.SetDestination(North));
        host.RunFrames(20);
        Assert.True(agent.Transform.Position.Z > South.Z + 0.2f, "the agent set off");

        door.Enabled = true;
        float widest = 0f;
        // Arrival clears the path and ends the loop; 1200 frames, 20 s at 1/60 s each, is the
        // limit for an agent that does not arrive.
        for (int frame = 0; frame < 1200 && agent.HasPath; frame++)
        {
            host.Step();
            var p = agent.Transform.Position;
            // The door's half extents 1 and 0.25, each widened by 0.4, bound the area the agent's
            // centre must stay out of.
            Assert.False(MathF.Abs(p.X) < 1.4f && MathF.Abs(p.Z) < 0.65f, $"the agent walked into the closed doorway at {p}");
            widest = MathF.Max(widest, MathF.Abs(p.X));
        }

        Assert.False(agent.HasPath);
        Assert.True(Vector3.Distance(North, agent.Transform.Position) < 1e-3f);
        Assert.True(widest > 7f, "the agent went round a wall's end");
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(1.5f)]
    public void An_agent_walks_to_its_destination_and_stands_there_with_zero_velocity(float stoppingDistance)
    {
        NavAgent agent = null!;
        using var host = Host(s =>
        {
            var g = s.Create("Guest");
            g.Transform.Position = South;
            agent = g.Add(new NavAgent { StoppingDistance = stoppingDistance });
        });
        Assert.True(agent.SetDestination(North));
        Assert.Equal(8f, agent.RemainingDistance, 3);

        float fastest = 0f;
        float before = agent.RemainingDistance;
        int braking = 0;
        // The variable before holds the remaining distance of the previous check, from which the
        // agent had to choose its speed for the frame just run.
        host.RunUntil(() =>
        {
            float speed = agent.Velocity.Length();
            fastest = MathF.Max(fastest, speed);
            // Braking: the speed from which the acceleration stops the agent exactly at the stopping distance.
            float curve = MathF.Sqrt(2f * agent.Acceleration * (before - stoppingDistance));
            // Compared only while the curve lies clearly below the cruising speed, and not in the
            // last frame, where one step at that speed would reach the stopping point.
            if (curve < agent.Speed - 0.1f && curve * HeadlessHost.FrameTime < before - stoppingDistance - 0.01f && speed > 0f)
            {
                Assert.Equal(curve, speed, 2);
                braking++;
            }
            before = agent.RemainingDistance;
            // Velocity is also zero before the agent sets off, hence the frame count.
            return agent.Velocity == Vector3.Zero && host.Frames > 1;
        }, 10f, "the agent stands");

        // Without this count the test would pass even if the braking comparison had never run.
        Assert.True(braking > 5, $"only {braking} frames of braking");
        Assert.Equal(3.5f, fastest, 3);
        Assert.Equal(3.5f, agent.Speed);
        Assert.Equal(stoppingDistance, agent.RemainingDistance, 2);
        Assert.Equal(stoppingDistance, Vector3.Distance(North, agent.Transform.Position), 2);
        // With a stopping distance the agent halts short of the path's end and keeps the path; at
        // 0 it reaches the end and drops it.
        Assert.Equal(stoppingDistance > 0f, agent.HasPath);
        Assert.True(Vector3.Dot(agent.Transform.Forward, Vec.Forward) > 0.999f, "the agent faces the way it walked");
        var stood = agent.Transform.Position;
        host.RunFrames(30);
        Assert.Equal(stood, agent.Transform.Position);
        Assert.Equal(Vector3.Zero, agent.Velocity);
    }

    [Theory]
    [InlineData("disabled")]
    [InlineData("stopped")]
    public void A_halted_agent_reports_zero_velocity_keeps_its_speed_and_stays_put(string how)
    {
        NavAgent agent = null!;
        using var host = Host(s =>
        {
            var g = s.Create("Guest");
            g.Transform.Position = South;
            agent = g.Add(new NavAgent { Speed = 2f });
        });
        agent.SetDestination(North);
        // After one second at no more than 2 per second, at least 6 of the 8 remain, so the agent
        // is cruising and not yet braking.
        host.RunFrames(60);
        Assert.Equal(2f, agent.Velocity.Length(), 3);

        if (how == "disabled") agent.Enabled = false;
        else agent.IsStopped = true;
        var at = agent.Transform.Position;
        Assert.Equal(Vector3.Zero, agent.Velocity);
        host.RunFrames(30);

        Assert.Equal(Vector3.Zero, agent.Velocity);
        Assert.Equal(at, agent.Transform.Position);
        Assert.Equal(2f, agent.Speed);
        Assert.Equal(how == "stopped", agent.HasPath);

        // Resuming: a stopped agent carries on along its path; a re-enabled one has lost it.
        if (how == "disabled") agent.Enabled = true;
        else agent.IsStopped = false;
        host.RunFrames(30);
        // At speed 2, half a second covers up to 1, so 0.5 leaves room for speeding up. The
        // disabled case expects false, as that agent has no path to resume.
        Assert.Equal(how == "stopped", agent.Transform.Position.Z > at.Z + 0.5f);
    }

    [Theory]
    [InlineData(0.5f, 0f, 5f, 1.4f, 0f)]     // inside the box: out through the near face
    [InlineData(0.5f, 0.2f, 5f, 1.4f, 0.2f)] // the nearest point, not a cell's centre
    [InlineData(0f, -0.6f, 5f, 0f, -1.4f)]
    [InlineData(1.2f, 1.2f, 5f, 1.2f, 1.2f)] // a corner of the box is rounded by the widening
    [InlineData(3f, 3f, 0.1f, 3f, 3f)]       // already walkable: the point itself
    public void SamplePosition_finds_the_nearest_walkable_point_next_to_a_solid_box(float x, float z, float maxDistance, float hitX, float hitZ)
    {
        // The crate's faces are at 1 and free ground begins about 0.4 further out, so from x = 0.5
        // the nearest point is near 1.4, some 0.9 away.
        using var host = Host(s => Solid(s, "Crate", new Vector3(0, 1, 0), new Vector3(2, 2, 2)));

        Assert.True(NavGrid.SamplePosition(new Vector3(x, 0.5f, z), maxDistance, out var hit));

        Assert.Equal(0f, hit.Y);
        Assert.True(NavGrid.Current.IsWalkable(hit));
        Assert.True(Vector2.Distance(new Vector2(hitX, hitZ), new Vector2(hit.X, hit.Z)) <= NavGrid.CellSize,
            $"expected near ({hitX}, {hitZ}), got {hit}");
    }

    [Fact]
    public void SamplePosition_fails_when_no_walkable_point_is_within_reach()
    {
        using var host = Host(s => Solid(s, "Crate", new Vector3(0, 1, 0), new Vector3(2, 2, 2)));

        // The nearest free point is about 0.9 away, beyond a reach of 0.5 but within 1.2.
        Assert.False(NavGrid.SamplePosition(new Vector3(0.5f, 0, 0), 0.5f, out _));
        Assert.True(NavGrid.SamplePosition(new Vector3(0.5f, 0, 0), 1.2f, out _));
    }

    [Fact]
    public void A_wall_added_at_run_time_blocks_the_route_and_one_beyond_the_grid_extends_it()
    {
        using var host = Host(_ => { });
        var path = new NavPath();
        Assert.True(NavGrid.CalculatePath(South, North, path));
        Assert.Equal(2, path.Corners.Count);
        Assert.False(NavGrid.SamplePosition(new Vector3(40, 0, 0), 1f, out _));

        Solid(host.Scene!, "Wall", new Vector3(0, 1, 0), new Vector3(6, 2, 0.5f));
        Assert.True(NavGrid.CalculatePath(South, North, path));
        Assert.True(path.Corners.Count > 2);

        Solid(host.Scene!, "FarHut", new Vector3(40, 1, 5), new Vector3(2, 2, 2));
        // The hut, at z = 4 to 6, has stretched the grid to cover this spot, which a reach of 0.01
        // shows to be free itself.
        Assert.True(NavGrid.SamplePosition(new Vector3(40, 0, 0), 0.01f, out _));
        Assert.False(NavGrid.Current.IsWalkable(new Vector3(40, 0, 5)));
        Assert.True(NavGrid.CalculatePath(South, North, path));
        Assert.True(path.Corners.Count > 2, "the wall stays in the larger grid");
    }

    [Theory]
    [InlineData(2.3f, NavPathStatus.Complete)] // just inside the crate's face: close enough
    [InlineData(3.0f, NavPathStatus.Partial)]  // its middle: more than the map tolerance from free ground
    public void A_destination_inside_a_solid_is_moved_to_the_nearest_walkable_point(float targetZ, NavPathStatus status)
    {
        NavAgent agent = null!;
        using var host = Host(s =>
        {
            Solid(s, "Crate", new Vector3(0, 1, 3), new Vector3(2, 2, 2));
            var g = s.Create("Guest");
            g.Transform.Position = South;
            agent = g.Add(new NavAgent());
        });

        // The crate's near face is at z = 2 and free ground ends near 1.6. Target 2.3 moves by
        // about 0.7 and counts as reached; 3.0 moves by about 1.4 and leaves a partial path,
        // though SetDestination accepts both.
        Assert.True(agent.SetDestination(new Vector3(0, 0, targetZ)));

        Assert.Equal(status, agent.PathStatus);
        Assert.True(NavGrid.Current.IsWalkable(agent.Destination));
        Assert.InRange(Vector3.Distance(new Vector3(0, 0, targetZ), agent.Destination), 0.3f, 1.4f + NavGrid.CellSize);
        host.RunUntil(() => !agent.HasPath, 10f, "the agent arrives");
        Assert.True(Vector3.Distance(agent.Destination, agent.Transform.Position) < 1e-3f);
    }

    [Fact]
    public void Warp_puts_an_agent_on_the_grid_and_fails_far_from_it_or_while_disabled()
    {
        NavAgent agent = null!;
        using var host = Host(s =>
        {
            Solid(s, "Block", new Vector3(0, 1, 0), new Vector3(6, 2, 6));
            agent = s.Create("Guest").Add(new NavAgent());
        });

        // The point is 0.2 outside the block but within the margin kept from solids, so the agent
        // is moved out to free ground and down to y = 0.
        Assert.True(agent.Warp(new Vector3(3.2f, 1f, 0)));
        Assert.True(NavGrid.Current.IsWalkable(agent.Transform.Position));
        Assert.Equal(0f, agent.Transform.Position.Y);
        Assert.False(agent.Warp(new Vector3(0, 0, 0)), "the block's middle is farther than the tolerance from free ground");

        agent.Enabled = false;
        // This spot is open ground, so being disabled is the only reason for the two refusals.
        Assert.False(agent.Warp(new Vector3(5, 0, 5)));
        Assert.False(agent.SetDestination(new Vector3(5, 0, 5)));
        Assert.Single(host.Log.Lines, l => l.Level == LogLevel.Warning);
    }

    [Fact]
    public void Where_no_cell_is_free_destinations_are_refused_and_paths_are_invalid()
    {
        NavAgent agent = null!;
        using var host = Host(s =>
        {
            // The surface limits the grid to 4 by 4 and the slab covers all of it, so even a reach
            // of 100 finds nothing below.
            s.Create("Surface").Add(new NavSurface { size = new Vector3(4, 0, 4) });
            Solid(s, "Slab", new Vector3(0, 1, 0), new Vector3(10, 2, 10));
            agent = s.Create("Guest").Add(new NavAgent());
        });
        var path = new NavPath();

        Assert.False(agent.SetDestination(new Vector3(1, 0, 1)));
        Assert.False(agent.HasPath);
        Assert.False(agent.CalculatePath(new Vector3(1, 0, 1), path));
        Assert.Equal(NavPathStatus.Invalid, path.Status);
        Assert.Empty(path.Corners);
        Assert.False(NavGrid.SamplePosition(Vector3.Zero, 100f, out _));
    }

    [Fact]
    public void An_agent_walking_an_unchanged_path_allocates_nothing()
    {
        NavAgent agent = null!;
        using var host = Host(s =>
        {
            WallWithDoorway(s);
            var g = s.Create("Guest");
            g.Transform.Position = new Vector3(-6, 0, -3);
            // Slow enough that 205 frames cover less than 2 of a way longer than 13, so the path
            // outlasts the measurement.
            agent = g.Add(new NavAgent { Speed = 0.5f });
        });
        agent.SetDestination(new Vector3(6, 0, 3));
        // Planning and other first-time work is done in these frames, before counting starts.
        host.RunFrames(5);

        long before = GC.GetAllocatedBytesForCurrentThread();
        // Update is called directly, so the rest of the frame's work is not counted; the counter
        // covers this thread only, which keeps out tests running on others.
        for (int i = 0; i < 200; i++) agent.Update();
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.True(agent.HasPath);
        Assert.Equal(0, allocated);
    }
}
