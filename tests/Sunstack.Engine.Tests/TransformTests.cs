/*
 * Checks the transform hierarchy and the rotation helpers it rests on. TransformTests uses small
 * poses whose results can be worked out by hand: composing parent and child, reparenting, Euler
 * angles, look rotations and the direction of a yaw. TransformCacheTests instead applies random
 * changes to a tree and compares the world values with a recomputation from local values.
 * Rotations are mostly compared by angle or by the directions they turn, since different numbers
 * can stand for the same rotation.
 */
using System.Numerics;

namespace Sunstack.Engine.Tests;

public class TransformTests
{
    [Fact]
    public void AChildsWorldPoseComposesItsParentsPositionRotationAndScale()
    {
        var parent = new SceneObject("Parent");
        parent.Transform.Position = new Vector3(1, 2, 3);
        parent.Transform.Rotation = Quat.Euler(0, 90, 0);
        parent.Transform.LocalScale = new Vector3(2, 2, 2);
        // The offset is local. Scale 2 makes it (0, 0, 2), the yaw of 90 turns that to (2, 0, 0),
        // and adding the parent's position gives (3, 2, 3). The two yaws add up to 180, so the
        // child faces backwards.
        var child = parent.CreateChild("Child", new Vector3(0, 0, 1));
        child.Transform.LocalRotation = Quat.Euler(0, 90, 0);

        Fixture.AssertNear(new Vector3(3, 2, 3), child.Transform.Position);
        Fixture.AssertNear(-Vec.Forward, child.Transform.Forward);
        Fixture.AssertNear(new Vector3(2, 2, 2), child.Transform.LossyScale);

        // Setting a world position runs the same steps in reverse: less the parent's position it
        // is (0, 0, 2), turned back (-2, 0, 0), and divided by the scale (-1, 0, 0).
        child.Transform.Position = new Vector3(1, 2, 5);
        Fixture.AssertNear(new Vector3(-1, 0, 0), child.Transform.LocalPosition);
        Fixture.AssertNear(new Vector3(1, 2, 5), parent.Transform.TransformPoint(child.Transform.LocalPosition));
        Fixture.AssertNear(new Vector3(-1, 0, 0), parent.Transform.InverseTransformPoint(new Vector3(1, 2, 5)));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void SetParentKeepsTheWorldPoseUnlessAskedToKeepTheLocalOne(bool worldPositionStays)
    {
        var parent = new SceneObject("Parent");
        parent.Transform.Position = new Vector3(4, 0, -2);
        parent.Transform.Rotation = Quat.Euler(10, 70, 0);
        // The scale differs per axis, so a conversion that mixes up the axes or the order of
        // turning and scaling gives a wrong position.
        parent.Transform.LocalScale = new Vector3(2, 1, 0.5f);
        var o = new SceneObject("Thing");
        o.Transform.Position = new Vector3(1, 1, 1);
        o.Transform.Rotation = Quat.Euler(0, 30, 0);

        o.Transform.SetParent(parent.Transform, worldPositionStays);

        Assert.Same(parent.Transform, o.Transform.Parent);
        Assert.Equal(1, parent.Transform.ChildCount);
        if (worldPositionStays)
        {
            Fixture.AssertNear(new Vector3(1, 1, 1), o.Transform.Position);
            Assert.True(Quat.Angle(Quat.Euler(0, 30, 0), o.Transform.Rotation) < 0.01f);
        }
        else
        {
            Fixture.AssertNear(new Vector3(1, 1, 1), o.Transform.LocalPosition);
            Assert.True(Quat.Angle(Quat.Euler(0, 30, 0), o.Transform.LocalRotation) < 0.01f);
        }

        o.Transform.SetParent(null);
        Assert.Null(o.Transform.Parent);
        Assert.Equal(0, parent.Transform.ChildCount);
    }

    [Theory]
    [InlineData(0f, 0f, 0f)]
    [InlineData(30f, 45f, 60f)]
    [InlineData(-30f, 200f, 10f)]
    [InlineData(10f, -170f, 350f)]
    [InlineData(0f, 90f, 0f)]
    [InlineData(0f, 0f, 180f)]
    [InlineData(45f, 180f, 90f)]
    [InlineData(89.5f, 30f, 20f)]
    [InlineData(-89.9f, 120f, 40f)]
    [InlineData(90f, 30f, 0f)]
    [InlineData(-90f, 10f, 0f)]
    [InlineData(90f, 40f, 25f)]
    public void EulerAnglesRoundTripToTheSameRotation(float x, float y, float z)
    {
        var q = Quat.Euler(x, y, z);
        var e = Quat.ToEuler(q);

        // Compares rotations, not angles, because several sets of angles can describe one
        // rotation. This holds at a pitch of 90 as well.
        Assert.True(Quat.Angle(q, Quat.Euler(e)) < 0.05f, $"({x}, {y}, {z}) read back as {e}");
        Assert.All(new[] { e.X, e.Y, e.Z }, a => Assert.InRange(a, 0f, 360f));
        // Near a pitch of 90, yaw and roll turn about the same axis and only their combination is
        // fixed, so single angles are compared only below 89.
        if (MathF.Abs(x) < 89f)
        {
            Fixture.AssertNear(new Vector3(Wrap(x), Wrap(y), Wrap(z)), e, 0.01f);
        }
    }

    /// <summary>
    /// The remainder keeps the sign in C#, hence the added turn: -170 becomes 190, while 350
    /// becomes 710 and then 350 again.
    /// </summary>
    static float Wrap(float a) => (a % 360f + 360f) % 360f;

    [Theory]
    [InlineData(0f, 0f, 1f)]
    [InlineData(1f, 0f, 0f)]
    [InlineData(0f, 0f, -1f)]
    [InlineData(-3f, 0f, 4f)]
    [InlineData(1f, 1f, 1f)]
    [InlineData(0f, 1f, 0f)]
    [InlineData(0f, -5f, 0.001f)]
    public void LookRotationTurnsForwardOntoTheGivenDirectionAndKeepsUpUpward(float x, float y, float z)
    {
        var dir = new Vector3(x, y, z);
        var q = Quat.LookRotation(dir);

        Fixture.AssertNear(Vector3.Normalize(dir), Quat.Rotate(q, Vec.Forward), 1e-3f);
        var up = Quat.Rotate(q, Vec.Up);
        Assert.True(MathF.Abs(Vector3.Dot(up, Vector3.Normalize(dir))) < 1e-3f);
        // Straight up or down, the up vector is level and has no upward part to test. The last two
        // directions are skipped here for that reason.
        if (MathF.Abs(Vector3.Normalize(dir).Y) < 0.99f) Assert.True(up.Y > 0);
    }

    [Fact]
    public void AYawOfNinetyTurnsForwardOntoPlusX()
    {
        var o = new SceneObject("Turner");
        o.Transform.EulerAngles = new Vector3(0, 90, 0);

        Fixture.AssertNear(Vec.Right, o.Transform.Forward);
        Fixture.AssertNear(-Vec.Forward, o.Transform.Right);
        Fixture.AssertNear(Vec.Right, Quat.Rotate(Quat.AngleAxis(90, Vec.Up), Vec.Forward));

        // The object stands at the origin, so looking at a point on the negative Z axis is a half
        // turn.
        o.Transform.LookAt(new Vector3(0, 0, -10));
        Assert.Equal(180f, o.Transform.EulerAngles.Y, 2);
    }
}

/// <summary>
/// Compares cached world values with a fresh walk over local values while a tree of twelve nodes is
/// moved, turned, scaled and reparented at random.
/// </summary>
public class TransformCacheTests
{
    /// <summary>What a walk up the parent chain gives, worked out from the local values alone.</summary>
    static (Vector3 Position, Quaternion Rotation, Vector3 Scale) Walk(Transform t)
    {
        if (t.Parent == null) return (t.LocalPosition, t.LocalRotation, t.LocalScale);
        var (pp, pr, ps) = Walk(t.Parent);
        // Scales multiply axis by axis, without regard to the rotations between them, and
        // LossyScale is held to that same rule. The rotation is normalized so that rounding does
        // not build up along the chain.
        return (pp + Quat.Rotate(pr, t.LocalPosition * ps), Quaternion.Normalize(pr * t.LocalRotation), ps * t.LocalScale);
    }

    /// <summary>
    /// Cached world values must follow every change above them: a move, turn or scale of any ancestor
    /// (roots included), a change of parent, and a child taken out from under its parent, read in between.
    /// </summary>
    [Fact]
    public void WorldValuesReadBetweenChangesAlwaysMatchAWalkUpTheChain()
    {
        // The fixed seed repeats the same sequence, so a failure at a given step can be
        // reproduced.
        var rng = new Random(7);
        var nodes = new List<SceneObject> { new("N0") };
        // A parent is picked among the nodes already made, so the tree starts without loops.
        for (int i = 1; i < 12; i++) nodes.Add(new SceneObject($"N{i}", nodes[rng.Next(i)]));
        float R(float a) => ((float)rng.NextDouble() * 2 - 1) * a;
        for (int step = 0; step < 400; step++)
        {
            var t = nodes[rng.Next(nodes.Count)].Transform;
            switch (rng.Next(6))
            {
                case 0: t.LocalPosition += new Vector3(R(3), R(1), R(3)); break;
                case 1: t.LocalRotation = Quat.Euler(R(90), R(180), R(90)) * t.LocalRotation; break;
                // X and Z fall between 1.1 and 1.9, never zero or negative, so setting a world
                // position can always be undone through the scale.
                case 2: t.LocalScale = new Vector3(0.5f + R(0.4f) + 1, 1, 0.5f + R(0.4f) + 1); break;
                case 3: t.Position = new Vector3(R(10), R(2), R(10)); break;
                case 4:
                    var parent = nodes[rng.Next(nodes.Count)].Transform;
                    bool loop = false;
                    // Walks up from the proposed parent. Meeting t, also when t was picked as its
                    // own parent, means the change would close a loop, so the step is skipped.
                    for (var p = parent; p != null; p = p.Parent) loop |= p == t;
                    if (!loop) t.SetParent(parent, rng.Next(2) == 0);
                    break;
                default: t.SetParent(null); break;
            }
            // Reading every node after each step fills the caches before the next change, so one
            // that is not renewed shows up as a stale value.
            foreach (var o in nodes)
            {
                var (pos, rot, scale) = Walk(o.Transform);
                Assert.True(Vector3.Distance(pos, o.Transform.Position) < 1e-3f, $"step {step}: {o.Name} at {o.Transform.Position}, walk says {pos}");
                // The absolute value is needed because q and -q are the same rotation, with a dot
                // product of -1.
                Assert.True(MathF.Abs(Quaternion.Dot(rot, o.Transform.Rotation)) > 0.9999f, $"step {step}: {o.Name} rotation");
                Assert.True(Vector3.Distance(scale, o.Transform.LossyScale) < 1e-3f, $"step {step}: {o.Name} scale");
            }
        }
    }
}
