/*
 * Pins how four move inputs become one direction vector whose x points right and y points forward.
 * FromKeys, FromDrag and FromPad are each checked alone, then Sum is checked for adding keys,
 * drag, pad and script and limiting the total's length. AssertVector compares each component
 * within Tolerance, since the results pass through floating-point roots and divisions.
 */
using System.Numerics;

namespace Sunstack.Desktop.Tests;

public class MoveInputTests
{
    const float Tolerance = 1e-4f;
    /// <summary>
    /// Each component of (1, 1) scaled to length one: 1 / √2 = √0.5, about 0.7071.
    /// </summary>
    static readonly float Diagonal = MathF.Sqrt(0.5f);

    static void AssertVector(float x, float y, Vector2 actual)
    {
        Assert.Equal(x, actual.X, Tolerance);
        Assert.Equal(y, actual.Y, Tolerance);
    }

    [Theory]
    [InlineData(true, false, false, false, 0f, 1f)]
    [InlineData(false, true, false, false, 0f, -1f)]
    [InlineData(false, false, true, false, -1f, 0f)]
    [InlineData(false, false, false, true, 1f, 0f)]
    [InlineData(true, true, false, false, 0f, 0f)]
    [InlineData(true, false, false, true, 1f, 1f)]
    public void Keys_point_up_for_forward_and_right_for_right(bool up, bool down, bool left, bool right, float x, float y)
    {
        // Opposite keys cancel to zero. Up with right gives (1, 1), of length 1.414: FromKeys does
        // not limit the length, Sum does.
        AssertVector(x, y, MoveInput.FromKeys(up, down, left, right));
    }

    /// <summary>
    /// Only totals longer than one are scaled: (0.3, 0.4) has length 0.5 and stays, while (1, 0) +
    /// (0, 1) + (0, 1) = (1, 2) is divided by its length √5.
    /// </summary>
    public static TheoryData<Vector2, Vector2, Vector2, Vector2, float, float> Sums => new()
    {
        // keys, drag, pad, script → expected
        { new(0, 1), Vector2.Zero, Vector2.Zero, Vector2.Zero, 0f, 1f },
        { new(1, 1), Vector2.Zero, Vector2.Zero, Vector2.Zero, Diagonal, Diagonal },
        { new(0, 1), new(0, 1), Vector2.Zero, Vector2.Zero, 0f, 1f },
        { new(1, 0), new(-1, 0), Vector2.Zero, Vector2.Zero, 0f, 0f },
        { Vector2.Zero, new(0.3f, 0), new(0, 0.4f), Vector2.Zero, 0.3f, 0.4f },
        { new(1, 0), Vector2.Zero, new(0, 1), new(0, 1), 1f / MathF.Sqrt(5f), 2f / MathF.Sqrt(5f) },
        { Vector2.Zero, Vector2.Zero, Vector2.Zero, new(0.5f, 0), 0.5f, 0f },
    };

    [Theory]
    [MemberData(nameof(Sums))]
    public void Every_device_adds_into_one_vector_clamped_to_length_one(Vector2 keys, Vector2 drag, Vector2 pad, Vector2 script, float x, float y)
    {
        var sum = MoveInput.Sum(keys, drag, pad, script);
        AssertVector(x, y, sum);
        Assert.True(sum.Length() <= 1f + Tolerance);
    }

    [Theory]
    [InlineData(0f, -40f, 0f, 0.5f)]
    [InlineData(80f, 0f, 1f, 0f)]
    [InlineData(0f, 80f, 0f, -1f)]
    [InlineData(0f, -400f, 0f, 1f)]
    [InlineData(300f, 300f, 0.70710677f, -0.70710677f)]
    public void A_drag_up_the_screen_is_forward_and_full_tilt_at_the_radius(float dx, float dy, float x, float y)
    {
        // A start point away from zero proves that only the offset counts. Screen y grows
        // downward, so dy = -40 is forward, and 40 of the 80 pixel radius gives 0.5.
        var origin = new Vector2(500, 300);
        AssertVector(x, y, MoveInput.FromDrag(origin, origin + new Vector2(dx, dy)));
    }

    [Theory]
    [InlineData(0.1f, 0f, 0f, 0f)]
    [InlineData(0.15f, 0f, 0f, 0f)]
    [InlineData(1f, 0f, 1f, 0f)]
    [InlineData(0f, -1f, 0f, 1f)]
    [InlineData(0f, 1f, 0f, -1f)]
    [InlineData(0.575f, 0f, 0.5f, 0f)]
    [InlineData(1f, 1f, 0.70710677f, -0.70710677f)]
    public void The_pad_stick_has_a_dead_zone_and_still_reaches_full_tilt(float axisX, float axisY, float x, float y)
    {
        // Past the dead zone of 0.15 the rest is stretched to the full range: (0.575 - 0.15) / (1
        // - 0.15) = 0.5. Stick y is negated, so pushing to -1 is forward.
        AssertVector(x, y, MoveInput.FromPad(axisX, axisY));
    }
}
