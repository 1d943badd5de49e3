/*
 * Checks collider geometry against hand-worked numbers: which pairs of shapes overlap, and where a
 * ray first hits. Shapes are written as short texts that Fixture.Shape turns into colliders. The
 * overlap test asks the colliders directly, without a host, while the ray test puts them into a
 * hosted scene, since Physics.RayCast is static and is handed no colliders.
 */
using System.Numerics;

namespace Sunstack.Engine.Tests;

public class ShapeOverlapAndRayTests
{
    /// <summary>
    /// Exact touching counts: two unit boxes 1 apart overlap. For the box turned by 45 degrees the
    /// reach is measured along the diagonal: 0.707 to one box's corner plus 0.5 to the other's face
    /// is 1.207, so centres offset by (0.8, 0.8), 1.131 apart, overlap, and by (0.95, 0.95), 1.344
    /// apart, do not. The 2 in capsule(0.5,2) is the full height including the caps, so it ends at
    /// y = 1.
    /// </summary>
    [Theory]
    [InlineData("box(1,1,1)", "box(1,1,1) at(1,0,0)", true)]
    [InlineData("box(1,1,1)", "box(1,1,1) at(1.01,0,0)", false)]
    [InlineData("box(3,1,1)", "box(1,1,1) at(2,0.9,0.9)", true)]
    [InlineData("box(3,1,1)", "box(1,1,1) at(2,0,1.01)", false)]
    [InlineData("box(1,1,1)", "box(1,1,1) at(1.2,0,0) rot(0,45,0)", true)]
    [InlineData("box(1,1,1) rot(0,45,0)", "box(1,1,1) at(0.95,0,0.95)", false)]
    [InlineData("box(1,1,1) rot(0,45,0)", "box(1,1,1) at(0.8,0,0.8)", true)]
    [InlineData("sphere(0.5) at(1,0,0)", "box(1,1,1)", true)]
    [InlineData("sphere(0.5) at(0.9,0,0.9)", "box(1,1,1)", false)]
    [InlineData("sphere(0.5) at(0.8,0,0.8)", "box(1,1,1)", true)]
    [InlineData("sphere(0.3) at(0.7,0,-0.7)", "box(2,1,0.2) rot(0,45,0)", true)]
    [InlineData("sphere(0.3) at(0.7,0,0.7)", "box(2,1,0.2) rot(0,45,0)", false)]
    [InlineData("capsule(0.1,10) at(0,0.55,0) rot(0,0,90)", "box(0.2,1,0.2)", true)]
    [InlineData("capsule(0.1,10) at(0,0.65,0) rot(0,0,90)", "box(0.2,1,0.2)", false)]
    [InlineData("capsule(0.5,2)", "capsule(0.5,2) at(0.99,0.5,0)", true)]
    [InlineData("capsule(0.5,2)", "capsule(0.5,2) at(1.01,0,0)", false)]
    [InlineData("capsule(0.5,2)", "sphere(0.5) at(0,1.4,0)", true)]
    [InlineData("capsule(0.5,2)", "sphere(0.5) at(0,1.9,0)", false)]
    [InlineData("capsule(0.2,4) rot(0,0,90)", "capsule(0.2,4) at(0,0.3,0) rot(90,0,0)", true)]
    [InlineData("capsule(0.2,4) rot(0,0,90)", "capsule(0.2,4) at(0,0.5,0) rot(90,0,0)", false)]
    [InlineData("body(0.4,1.8)", "sphere(0.5) at(0.85,0.3,0)", true)]
    [InlineData("body(0.4,1.8)", "sphere(0.5) at(0.95,0,0)", false)]
    [InlineData("body(0.4,1.8)", "box(1,1,1) at(0.85,0,0)", true)]
    [InlineData("body(0.4,1.8)", "box(1,1,1) at(0.95,0,0) rot(0,45,0)", true)]
    [InlineData("body(0.4,1.8)", "box(1,1,1) at(1.25,0,0)", false)]
    public void ShapesOverlapExactlyWhenTheyTouchWhicheverSideAsks(string a, string b, bool overlap)
    {
        var ca = Fixture.Shape(a);
        var cb = Fixture.Shape(b);

        Assert.Equal(overlap, ca.Overlaps(cb));
        Assert.Equal(overlap, cb.Overlaps(ca));
    }

    /// <summary>
    /// Distances are in world units from origin to surface, whatever the length of the direction:
    /// Forward * 3 still gives 5 - 0.5 = 4.5. Triggers and disabled colliders are passed over. For
    /// the capsule set off by 0.3, the upper cap's centre is at y = 0.5 and its surface there is
    /// sqrt(0.25 - 0.09) = 0.4 higher, so a ray from y = 5 travels 4.1.
    /// </summary>
    public static TheoryData<string[], Vector3, Vector3, float, int, float> Rays => new()
    {
        // Shapes; origin; direction; max distance; index of the shape hit (-1: none); distance.
        { ["box(1,1,1) at(0,0,2) trigger()", "box(1,1,1) at(0,0,8)", "box(1,1,1) at(0,0,5)"], Vector3.Zero, Vec.Forward, 100f, 2, 4.5f },
        { ["box(4,4,4)", "box(1,1,1) at(0,0,5)"], Vector3.Zero, Vec.Forward, 100f, 1, 4.5f },
        { ["box(1,1,1) at(0,0,5)"], Vector3.Zero, Vec.Forward, 4f, -1, 0f },
        { ["box(1,1,1) at(0,0,5) off()"], Vector3.Zero, Vec.Forward, 100f, -1, 0f },
        { ["box(1,1,4) at(0,0,5) rot(0,90,0)"], Vector3.Zero, Vec.Forward * 3, 100f, 0, 4.5f },
        { ["sphere(1) at(0,0,10.1)"], Vector3.Zero, Vec.Forward, 100f, 0, 9.1f },
        { ["sphere(1) at(5,0,5)"], Vector3.Zero, new Vector3(1, 0, 1), 100f, 0, MathF.Sqrt(50) - 1 },
        { ["sphere(1) at(0,0,5)", "sphere(3) at(0,0,0)"], Vector3.Zero, Vec.Forward, 100f, 0, 4f },
        { ["capsule(0.5,2) at(0,0,10)"], Vector3.Zero, Vec.Forward, 100f, 0, 9.5f },
        { ["capsule(0.5,2) at(0,0,10)"], new Vector3(0, 10, 10), -Vec.Up, 100f, 0, 9f },
        { ["capsule(0.5,2) at(0,0,10) rot(90,0,0)"], Vector3.Zero, Vec.Forward, 100f, 0, 9f },
        { ["capsule(0.5,2) at(0.3,0,10)"], new Vector3(0, 5, 10), -Vec.Up, 100f, 0, 5f - 0.5f - MathF.Sqrt(0.25f - 0.09f) },
        { ["body(0.4,1.8) at(0,0,5)"], Vector3.Zero, Vec.Forward, 100f, 0, 4.6f },
    };

    [Theory]
    [MemberData(nameof(Rays))]
    public void RayCastHitsTheNearestSolidColliderAndIgnoresOneHoldingItsOrigin(string[] shapes, Vector3 origin, Vector3 direction, float maxDistance, int hitIndex, float distance)
    {
        var colliders = new List<Collider>();
        using var host = Fixture.Host(s =>
        {
            foreach (var text in shapes)
            {
                // The test handles off() itself: the marker is cut from the text before parsing
                // and applied below as Enabled = false.
                var c = Fixture.Shape(text.Replace(" off()", ""));
                if (text.Contains("off()")) c.Enabled = false;
                // Kept in row order, so hitIndex can pick out the expected collider.
                colliders.Add(c);
                s.Add(c.Owner);
            }
        });

        bool hit = Physics.RayCast(origin, direction, out var h, maxDistance);

        Assert.Equal(hitIndex >= 0, hit);
        if (!hit) return;
        Assert.Same(colliders[hitIndex], h.Collider);
        Assert.Equal(distance, h.Distance, 3);
        // The direction is normalized here because some rows pass one that is not of unit length.
        Fixture.AssertNear(origin + Vector3.Normalize(direction) * distance, h.Point, 1e-3f);
    }
}
