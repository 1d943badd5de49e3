/*
 * Runs the guide line headlessly in a small yard and reads back what it draws. Each test builds
 * its own Yard, whose scene callback places ground, wall, player and line while the scene loads.
 * ShowTo then sets an end point, switches the line on and steps once, so the tests can read the
 * renderer's positions and its material's tiling and offset straight afterwards.
 */
using System.Numerics;
using Sunstack.Game.Scenes;

namespace Sunstack.Game.Tests;

/// <summary>
/// The guide line in a small walled yard: the walkable ground is x and z from -10 to 10, with a wall across
/// the middle that leaves a gap at its east end, the player west of the wall's south side.
/// </summary>
public class GuideLineTests
{
    static readonly Vector3 PlayerSpot = new(-6, 0, -5);
    /// <summary>
    /// Shares x = -6 with PlayerSpot on the other side of the wall, so a straight line between the
    /// two would cross it.
    /// </summary>
    static readonly Vector3 BehindTheWall = new(-6, 0, 5);

    sealed class Yard : IDisposable
    {
        public Yard()
        {
            var scenes = new SceneRegistry();
            scenes.Register(1, "Yard", scene =>
            {
                scene.Create("Ground").Add(new NavSurface { center = Vector3.Zero, size = new Vector3(20, 0, 20) });
                var wall = scene.Create("Wall");
                // Centred at x = -2 and 16 wide, the wall covers x from -10 to 6, which leaves 6
                // to 10 as the only way through.
                wall.Transform.Position = new Vector3(-2, 0, 0);
                wall.Add(new BoxCollider { size = new Vector3(16, 2, 0.5f), Center = new Vector3(0, 1, 0) });
                Player = scene.Create("Player");
                Player.Transform.Position = PlayerSpot;
                Line = MissionKit.CreateGuideLine(scene);
                // The line gets the transform rather than a position, so moving the player is
                // enough to move its start.
                Line.startPos = Player.Transform;
            });
            Host = GameHost.Create(scenes).StartWith(h =>
            {
                h.Load(1);
                h.Step();
            });
        }

        public HeadlessHost Host { get; }
        public SceneObject Player { get; private set; } = null!;
        public LineController Line { get; private set; } = null!;
        public List<Vector3> Points => Line.lineRenderer!.positions;
        public Material Material => Line.lineRenderer!.material;

        public void ShowTo(Vector3 end)
        {
            Line.endPos = end;
            Line.Owner.SetActive(true);
            Host.Step();
        }

        public void Dispose() => Host.Dispose();
    }

    [Fact]
    public void The_line_follows_the_walkable_way_round_a_wall_at_its_own_height_and_follows_the_player()
    {
        using var yard = new Yard();
        yard.ShowTo(BehindTheWall);

        Assert.True(yard.Points.Count >= 3, "the line turns round the wall");
        Assert.All(yard.Points, p => Assert.Equal(yard.Line.line_renderer_height, p.Y));
        // The wall ends at x = 6, so only a line that really goes to the gap has a point this far
        // east.
        Assert.Contains(yard.Points, p => p.X > 5.5f);
        Assert.True(Utils.distanceXY(yard.Points[^1], BehindTheWall) < 0.5f);

        yard.Player.Transform.Position = new Vector3(7, 0, -6);
        yard.Host.Step();
        Assert.True(Utils.distanceXY(yard.Points[0], yard.Player.Transform.Position) < 0.5f, "the line starts at the player");
    }

    /// <summary>Where the line ends when its target is not on the walkable ground; never at an old target, never at the origin.</summary>
    [Theory]
    [InlineData("a target a few steps off the ground", 0, 0, 13, 0, 9.7f)]
    [InlineData("a first target far off the ground", 0, 0, 40, 0, 40f)]
    [InlineData("a far target after a walkable one", -6, 5, 40, 0, 40f)]
    public void A_line_to_a_target_off_the_walkable_ground_ends_at_the_walkable_point_nearest_it_or_points_straight_at_it(
        string situation, float firstX, float firstZ, float targetX, float targetZ, float expectedEndX)
    {
        using var yard = new Yard();
        // A first target of (0, 0) means there is none. The third row shows a walkable one first,
        // so a path left over from it would be caught ending at (-6, 5).
        if (firstX != 0 || firstZ != 0)
        {
            yard.ShowTo(new Vector3(firstX, 0, firstZ));
            Assert.True(Utils.distanceXY(yard.Points[^1], new Vector3(firstX, 0, firstZ)) < 0.5f);
        }

        yard.ShowTo(new Vector3(targetX, 0, targetZ));

        var end = yard.Points[^1];
        Assert.True(MathF.Abs(end.X - expectedEndX) < 0.5f && MathF.Abs(end.Z - targetZ) < 1f, $"{situation}: the line ends at {end}");
    }

    [Fact]
    public void The_dashes_repeat_by_the_line_length_scroll_half_a_unit_a_second_and_start_again_when_the_line_is_shown_again()
    {
        using var yard = new Yard();
        // Player and target are on the same side of the wall, 10 units apart, so the distance from
        // first to last point is the whole length: about 6.67 repeats.
        yard.ShowTo(new Vector3(4, 0, -5));
        // Authored: one repeat over its first 1.5 units.
        float authoredPerUnit = 1f / 1.5f;
        Assert.Equal(authoredPerUnit, yard.Line.scalingFactor, 4);
        float length = Vector3.Distance(yard.Points[0], yard.Points[^1]);
        Assert.Equal(authoredPerUnit * length, yard.Material.textureScale.X, 2);

        float offset = yard.Material.textureOffset.X;
        yard.Host.RunSeconds(1f);
        Assert.Equal(offset - 0.5f, yard.Material.textureOffset.X, 2);

        // No step follows, so the reset has to happen in the switching off itself and not in a
        // later frame.
        yard.Line.Owner.SetActive(false);
        Assert.Equal(0f, yard.Material.textureOffset.X);
        Assert.Equal(yard.Line.initialTiling, yard.Material.textureScale.X);
    }
}
