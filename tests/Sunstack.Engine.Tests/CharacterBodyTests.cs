/*
 * Checks how CharacterBody.Move carries a body among solid colliders: sliding along walls,
 * slipping round obstacles and reporting its velocity. Walk builds a host with a ground slab, the
 * solids given as text, and a player whose Walker moves the body and records where it ended up.
 * The tests run the host for a while, then look at the final position, the recorded ones and the
 * reported velocity.
 */
using System.Numerics;

namespace Sunstack.Engine.Tests;

public class CharacterBodyTests
{
    /// <summary>Moves its body by a fixed velocity, in Update or in PhysicsStep.</summary>
    sealed class Walker : Component
    {
        public Vector3 velocity;
        public bool inPhysicsStep;
        public CharacterBody body = null!;
        /// <summary>
        /// Recorded after each move, so that entering a solid for a single step fails a test even
        /// when the walk ends well.
        /// </summary>
        public readonly List<Vector3> Positions = new();

        /// <summary>
        /// Both callbacks are overridden but only the chosen one walks, so the body is never moved
        /// from both.
        /// </summary>
        protected internal override void Update()
        {
            if (!inPhysicsStep) Walk();
        }

        protected internal override void PhysicsStep()
        {
            if (inPhysicsStep) Walk();
        }

        void Walk()
        {
            body.Move(velocity * Time.DeltaTime);
            Positions.Add(Transform.Position);
        }
    }

    /// <summary>
    /// A centre at 0.9, half the height of 1.8, puts the body's feet at its object's origin, level
    /// with the ground.
    /// </summary>
    static (HeadlessHost Host, Walker Walker) Walk(Vector3 velocity, bool inPhysicsStep, params string[] solids) =>
        Walk(velocity, inPhysicsStep, 0.9f, solids);

    static (HeadlessHost Host, Walker Walker) Walk(Vector3 velocity, bool inPhysicsStep, float centerHeight, params string[] solids)
    {
        Walker? walker = null;
        var host = Fixture.Host(s =>
        {
            // A ground slab whose top is the ground plane: it must never block walking.
            s.Add(Fixture.Shape("box(50,1,50) at(0,-0.5,0)").Owner);
            // Each solid's object is named after its text, which lets a test look its collider up
            // by that text.
            foreach (var text in solids) s.Add(Fixture.Shape(text).Owner);
            var player = s.Create("Player");
            var body = player.Add(new CharacterBody { radius = 0.4f, height = 1.8f, Center = new Vector3(0, centerHeight, 0) });
            // The scene is built before Fixture.Host returns, so walker is set by the time it is
            // handed back.
            walker = player.Add(new Walker { velocity = velocity, inPhysicsStep = inPhysicsStep, body = body });
        });
        return (host, walker!);
    }

    /// <summary>
    /// The row with centre height 0 sinks the lower half of the body into the slab, which must
    /// neither stop it nor lift it.
    /// </summary>
    [Theory]
    [InlineData(false, 0.9f)]
    [InlineData(true, 0.9f)]
    [InlineData(false, 0f)]
    public void MovingDiagonallyIntoAWallSlidesAlongItKeepingTheTangentialPart(bool inPhysicsStep, float centerHeight)
    {
        var (host, walker) = Walk(new Vector3(2, 0, 2), inPhysicsStep, centerHeight, "box(20,2,0.2) at(0,1,1.5)");
        using var _ = host;

        host.RunSeconds(1f);

        var end = walker.Transform.Position;
        Assert.InRange(end.X, 1.95f, 2.05f);
        // The wall's near face is at 1.5 - 0.1 = 1.4, and the radius of 0.4 stops the body's
        // centre at z = 1.0. X still covers 2 * 1 s = 2.
        Assert.InRange(end.Z, 0.99f, 1.0f + 1e-3f);
        Assert.All(walker.Positions, p => Assert.True(p.Z <= 1.0f + 1e-3f, $"body at {p} is inside the wall"));
        Assert.Equal(0f, end.Y, 5);
        // The velocity is that of the movement made, not the one asked for, so the part into the
        // wall is gone.
        Fixture.AssertNear(new Vector3(2, 0, 0), walker.body.Velocity, 1e-2f);
    }

    [Fact]
    public void AFreeBodyMovesTheWholeDeltaAndReportsItsVelocityForTheStepItMovedIn()
    {
        var (host, walker) = Walk(new Vector3(3, 0, -1), inPhysicsStep: true);
        using var _ = host;

        host.RunSeconds(1f);

        Fixture.AssertNear(new Vector3(3, 0, -1), walker.Transform.Position, 1e-3f);
        Fixture.AssertNear(new Vector3(3, 0, -1), walker.body.Velocity, 1e-3f);
    }

    [Theory]
    [InlineData("box(1,2,1) at(0.2,1,2) rot(0,45,0)")]
    [InlineData("sphere(0.5) at(0.2,0.5,2)")]
    [InlineData("capsule(0.5,2) at(0.2,1,2)")]
    public void ABodyWalkingAtAnObstacleSlightlyOffItsPathSlipsPastItWithoutEnteringIt(string obstacle)
    {
        var (host, walker) = Walk(new Vector3(0, 0, 2), false, obstacle);
        using var _ = host;
        var solid = host.Engine.Physics.Colliders.First(c => c.Owner.Name == obstacle);

        host.RunSeconds(3f);

        // The obstacle stands at z = 2, so z > 3 means the body got past. Its centre at x = 0.2
        // leaves the shorter way round on the negative side.
        Assert.True(walker.Transform.Position.Z > 3f, $"stuck at {walker.Transform.Position}");
        Assert.True(walker.Transform.Position.X < 0f, "it slips to the side the obstacle leaves open");
        foreach (var p in walker.Positions)
        {
            // The run is over, so the body can be put back at each recorded place and tested
            // there.
            walker.Transform.Position = p;
            Assert.False(ShapeTests.Overlap(Shrunk(walker.body), solid), $"body at {p} is inside {obstacle}");
        }
    }

    /// <summary>The body less a hair of radius, so that resting against a surface is not an overlap.</summary>
    static CharacterBody Shrunk(CharacterBody body)
    {
        var probe = new SceneObject("Probe");
        probe.Transform.Position = body.Transform.Position;
        return probe.Add(new CharacterBody { radius = body.radius - 0.01f, height = body.height, Center = body.Center });
    }

    [Fact]
    public void ADisabledBodyDoesNotMoveAndReportsNoVelocity()
    {
        var (host, walker) = Walk(new Vector3(2, 0, 0), false);
        using var _ = host;
        // Moving first gives the body a velocity that disabling it must clear. The Walker stays
        // enabled and keeps calling Move.
        host.RunFrames(3);

        walker.body.Enabled = false;
        var at = walker.Transform.Position;
        host.RunFrames(3);

        Assert.Equal(at, walker.Transform.Position);
        Assert.Equal(Vector3.Zero, walker.body.Velocity);
    }
}
