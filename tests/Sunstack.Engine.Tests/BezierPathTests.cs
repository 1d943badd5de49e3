/*
 * Checks that a BezierPath works in distance along its curve rather than in curve parameter, on
 * open and closed paths, and that it follows its object's transform. OnObject attaches an empty
 * path to a scene object with no host running, and UnevenStraight and Circle fill one with a shape
 * whose length can be worked out by hand. The tests set control points or anchors, then compare
 * length, points, directions, rotations and even samples with worked values, within a tolerance.
 */
using System.Numerics;

namespace Sunstack.Engine.Tests;

public class BezierPathTests
{
    /// <summary>
    /// Without an owner the path gets a fresh object at the origin, so the points set and the
    /// points read back agree. Pass an owner to move it afterwards.
    /// </summary>
    static BezierPath OnObject(SceneObject? owner = null)
    {
        var o = owner ?? new SceneObject("Path");
        return o.Add(new BezierPath());
    }

    /// <summary>A straight segment from (0,0,0) to (0,0,10) whose handles bunch near the start, so its parameter runs unevenly.</summary>
    static BezierPath UnevenStraight()
    {
        var path = OnObject();
        // Halfway in parameter the curve has only reached z = 0.375 * 0.5 + 0.375 * 1 + 0.125 * 10
        // = 1.81, so taking the parameter for a share of the length would miss 5 by far.
        path.SetControlPoints([Vector3.Zero, new Vector3(0, 0, 0.5f), new Vector3(0, 0, 1f), new Vector3(0, 0, 10)]);
        return path;
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(2.5f, 2.5f)]
    [InlineData(7f, 7f)]
    [InlineData(10f, 10f)]
    [InlineData(-3f, 0f)]
    [InlineData(14f, 10f)]
    public void AnOpenPathGivesThePointAtADistanceMeasuredAlongItAndHoldsItsEndsBeyondThem(float distance, float expectedZ)
    {
        var path = UnevenStraight();

        Assert.Equal(10f, path.Length, 0.01f);
        Fixture.AssertNear(new Vector3(0, 0, expectedZ), path.GetPointAtDistance(distance), 0.01f);
        // The rows at -3 and 14 ask here too, so a clamped end must still give a direction of
        // length one.
        Fixture.AssertNear(Vec.Forward, path.GetDirectionAtDistance(distance), 1e-3f);
    }

    [Fact]
    public void AQuarterCircleIsAsLongAsItsArcAndItsRotationFacesAlongIt()
    {
        // The usual handle length 0.5523 r makes a cubic segment all but a quarter circle of radius r.
        const float r = 10f, k = 0.5523f * r;
        var path = OnObject();
        // Each inner point lies on the tangent at its end: +z from (10, 0, 0), and back along +x
        // from (0, 0, 10).
        path.SetControlPoints([new Vector3(r, 0, 0), new Vector3(r, 0, k), new Vector3(k, 0, r), new Vector3(0, 0, r)]);

        Assert.Equal(MathF.PI * r / 2f, path.Length, 0.02f);
        // The curve mirrors itself about the 45 degree line, so half its length falls at (7.07, 0,
        // 7.07).
        float half = path.Length / 2f;
        var mid = path.GetPointAtDistance(half);
        Assert.Equal(r, mid.Length(), 0.01f);
        Fixture.AssertNear(new Vector3(1, 0, 1) * (r / MathF.Sqrt(2f)), mid, 0.02f);

        // Going anticlockwise seen from above, the path heads toward -x at its middle and along -x at its end.
        var heading = Vector3.Normalize(new Vector3(-1, 0, 1));
        Fixture.AssertNear(heading, Quat.Rotate(path.GetRotationAtDistance(half), Vec.Forward), 2e-3f);
        Fixture.AssertNear(Vec.Up, Quat.Rotate(path.GetRotationAtDistance(half), Vec.Up), 2e-3f);
        Fixture.AssertNear(new Vector3(-1, 0, 0), path.GetDirectionAtDistance(path.Length), 2e-3f);
    }

    [Fact]
    public void ADownhillPathLeansItsRotationForwardAndKeepsItsUpOnTheUpSide()
    {
        var path = OnObject();
        path.SetAnchors([new Vector3(0, 10, 0), new Vector3(0, 0, 10)]);

        var rotation = path.GetRotationAtDistance(path.Length / 2f);

        Fixture.AssertNear(Vector3.Normalize(new Vector3(0, -1, 1)), Quat.Rotate(rotation, Vec.Forward), 1e-3f);
        // Forward slopes down 45 degrees, so an up without roll has Y = 0.7071. Rolling lowers
        // that, and an upside-down rotation makes it negative.
        Assert.True(Quat.Rotate(rotation, Vec.Up).Y > 0.7f);
    }

    [Fact]
    public void APathThroughAnchorsPassesThroughEachOfThem()
    {
        Vector3[] anchors = [new(0, 0, 0), new(4, 0, 3), new(8, 1, 0), new(12, 0, 5)];
        var path = OnObject();
        path.SetAnchors(anchors);

        Assert.Equal(3, path.SegmentCount);
        // Samples 0.01 apart leave every anchor within about 0.005 of one along the curve, inside
        // the 0.01 allowed below.
        var samples = path.SampleEvenly(0.01f);
        foreach (var anchor in anchors)
            Assert.Contains(samples, p => Vector3.Distance(p, anchor) < 0.01f);
        Fixture.AssertNear(anchors[0], path.GetPointAtDistance(0f));
        // The end is reached through the measured length, so it gets a looser tolerance than the
        // start.
        Fixture.AssertNear(anchors[^1], path.GetPointAtDistance(path.Length), 1e-3f);
    }

    [Fact]
    public void AClosedPathWrapsDistancesRoundItsLoopInBothDirections()
    {
        var path = OnObject();
        path.SetAnchors([new Vector3(-5, 0, -3), new Vector3(5, 0, -3), new Vector3(5, 0, 3), new Vector3(-5, 0, 3)], isClosed: true);
        float length = path.Length;

        // A closed path has as many segments as anchors, the last one joining the fourth anchor to
        // the first. Straight sides would add up to 10 + 6 + 10 + 6 = 32, and the curve is a
        // little longer.
        Assert.Equal(4, path.SegmentCount);
        Assert.True(length > 30f && length < 40f, $"length {length}");
        Fixture.AssertNear(path.GetPointAtDistance(0f), path.GetPointAtDistance(length), 1e-3f);
        Fixture.AssertNear(path.GetPointAtDistance(3f), path.GetPointAtDistance(3f + 2f * length), 1e-3f);
        Fixture.AssertNear(path.GetPointAtDistance(length - 2f), path.GetPointAtDistance(-2f), 1e-3f);
        // The loop closes smoothly: the heading just before the start matches the heading at it.
        Assert.True(Vector3.Dot(path.GetDirectionAtDistance(-0.01f), path.GetDirectionAtDistance(0f)) > 0.999f);
    }

    /// <summary>A circle of radius 10 round the origin, in four segments, starting at (10, 0, 0).</summary>
    static BezierPath Circle()
    {
        const float r = 10f, k = 0.5523f * r;
        var path = OnObject();
        // Closed paths take three points per segment. The last segment ends on the first point,
        // which is not repeated.
        path.SetControlPoints(
        [
            new(r, 0, 0), new(r, 0, k), new(k, 0, r),
            new(0, 0, r), new(-k, 0, r), new(-r, 0, k),
            new(-r, 0, 0), new(-r, 0, -k), new(-k, 0, -r),
            new(0, 0, -r), new(k, 0, -r), new(r, 0, -k),
        ], isClosed: true);
        return path;
    }

    [Theory]
    [InlineData(false, 2.5f)]
    [InlineData(false, 1.3f)]
    [InlineData(true, 2.5f)]
    [InlineData(true, 1.3f)]
    public void EvenSamplesLieTheSpacingApartAlongThePath(bool closed, float spacing)
    {
        // The straight segment's parameter runs unevenly; on the circle the chord is all but the arc.
        var path = closed ? Circle() : UnevenStraight();
        float length = path.Length;

        var samples = path.SampleEvenly(spacing);

        // The small addition keeps a length measured a hair short from losing a step: 9.9999 / 2.5
        // = 3.99996 still counts as 4.
        int whole = (int)MathF.Floor(length / spacing + 1e-4f);
        Fixture.AssertNear(path.GetPointAtDistance(0f), samples[0]);
        // A chord is shorter than its arc: 2.5 along the circle spans 20 * sin(0.125) = 2.4935,
        // still above the lower bound of 2.4875. An open path's shorter last gap lies past whole
        // and is not checked here.
        for (int i = 1; i <= whole && i < samples.Count; i++)
            Assert.InRange(Vector3.Distance(samples[i - 1], samples[i]), spacing * 0.995f, spacing + 1e-3f);
        if (closed)
        {
            Assert.Equal(2f * MathF.PI * 10f, length, 0.05f);
            // For 2.5 the circle holds 25 whole steps, so 26 samples. The start is not repeated at
            // the end, which leaves a gap of about 0.33 to close the loop.
            Assert.Equal(whole + 1, samples.Count);
            Assert.True(Vector3.Distance(samples[^1], samples[0]) <= spacing + 1e-3f);
        }
        else
        {
            // The end is added when the steps do not land on it: 1.3 fits 7 times into 10 and
            // stops at 9.1, giving 9 samples, while 2.5 lands on 10 and gives 5.
            bool endBetween = length - whole * spacing > 1e-3f;
            Assert.Equal(whole + (endBetween ? 2 : 1), samples.Count);
            Fixture.AssertNear(new Vector3(0, 0, 10), samples[^1], 1e-3f);
        }
    }

    [Fact]
    public void MovingTurningOrScalingItsObjectCarriesThePathAlong()
    {
        var o = new SceneObject("Slope");
        var path = OnObject(o);
        path.SetAnchors([Vector3.Zero, new Vector3(0, 0, 4)]);
        // Reading the length before the move means that a measurement kept from the old transform
        // would show up below.
        Assert.Equal(4f, path.Length, 1e-3f);

        o.Transform.Position = new Vector3(10, 2, 0);
        o.Transform.Rotation = Quat.Euler(0, 90, 0);
        o.Transform.LocalScale = new Vector3(2);

        Assert.Equal(8f, path.Length, 1e-3f);
        // Distances are in world units: the local end (0, 0, 4) doubles to (0, 0, 8), turns to (8,
        // 0, 0) and shifts to (18, 2, 0).
        Fixture.AssertNear(new Vector3(18, 2, 0), path.GetPointAtDistance(8f), 1e-3f);
        Fixture.AssertNear(Vec.Right, path.GetDirectionAtDistance(1f), 1e-3f);
    }

    [Fact]
    public void NewControlPointsReplaceTheOldPathAtOnce()
    {
        var path = UnevenStraight();
        Assert.Equal(10f, path.Length, 0.01f);

        path.SetAnchors([Vector3.Zero, new Vector3(3, 0, 0)]);

        Assert.Equal(3f, path.Length, 1e-3f);
        Fixture.AssertNear(new Vector3(1, 0, 0), path.GetPointAtDistance(1f), 1e-3f);
    }

    /// <summary>
    /// An open path needs 3n + 1 points and a closed one 3n, so each count here falls between two
    /// valid ones.
    /// </summary>
    [Theory]
    [InlineData(3, false)]
    [InlineData(5, false)]
    [InlineData(4, true)]
    [InlineData(2, true)]
    public void ControlPointCountsThatMakeNoWholeSegmentsAreRefused(int count, bool closed)
    {
        var path = OnObject();
        var points = Enumerable.Range(0, count).Select(i => new Vector3(i, 0, 0)).ToArray();

        Assert.Throws<ArgumentException>(() => path.SetControlPoints(points, closed));
        // A refused call must leave the path as it was, here empty.
        Assert.Equal(0, path.SegmentCount);
    }

    [Fact]
    public void AHandleOnItsAnchorStillGivesADirectionAtThatEnd()
    {
        var path = OnObject();
        // Both handles have zero length, so the curve's derivative vanishes at each end and cannot
        // be normalized there. The direction has to come from the points further along.
        path.SetControlPoints([Vector3.Zero, Vector3.Zero, new Vector3(0, 0, 5), new Vector3(0, 0, 5)]);

        Fixture.AssertNear(Vec.Forward, path.GetDirectionAtDistance(0f), 1e-3f);
        Fixture.AssertNear(Vec.Forward, path.GetDirectionAtDistance(path.Length), 1e-3f);
    }

    [Fact]
    public void DistanceQueriesAllocateNothing()
    {
        var path = UnevenStraight();
        // Reading the length first lets anything measured on demand be built before the allocation
        // count starts.
        _ = path.Length;
        float sum = 0f;
        // The counter covers this thread only, so tests running on other threads do not disturb
        // it.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 1000; i++)
        {
            sum += path.GetPointAtDistance(i * 0.01f).Z;
            sum += path.GetRotationAtDistance(i * 0.01f).W;
        }
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.True(sum > 0f);
    }
}
