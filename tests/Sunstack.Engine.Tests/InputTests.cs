using System.Numerics;

namespace Sunstack.Engine.Tests;

public class InputTests
{
    [Theory]
    [InlineData(3f, 4f, 0.6f, 0.8f)]
    [InlineData(1f, 1f, 0.70710677f, 0.70710677f)]
    [InlineData(0.3f, -0.4f, 0.3f, -0.4f)]
    [InlineData(0f, 0f, 0f, 0f)]
    public void MoveIsClampedToLengthOne(float x, float y, float ex, float ey)
    {
        using var host = Fixture.Host(_ => { });
        host.Move = new Vector2(x, y);
        host.Step();

        Assert.Equal(ex, Input.Move.X, 5);
        Assert.Equal(ey, Input.Move.Y, 5);
    }

    [Fact]
    public void AKeyReadsPressedOnlyOnTheFrameOfThePress()
    {
        using var host = Fixture.Host(_ => { });
        var seen = new List<string>();
        void Frame()
        {
            host.Step();
            seen.Add($"{(Input.KeyPressed(Key.Space) ? "pressed" : "-")} {(Input.KeyDown(Key.Space) ? "down" : "up")} {(Input.KeyReleased(Key.Space) ? "released" : "-")}");
        }

        host.Hold(Key.Space);
        Frame();
        Frame();
        host.Release(Key.Space);
        Frame();
        Frame();
        host.Tap(Key.Space);
        Frame();
        Frame();

        Assert.Equal(new[] { "pressed down -", "- down -", "- up released", "- up -", "pressed up -", "- up -" }, seen);
    }

    [Fact]
    public void AFrameTickedWithoutInputKeepsHeldKeysButEndsThePressOfTheLastFrame()
    {
        using var host = Fixture.Host(_ => { });
        host.Hold(Key.E);
        host.PointerAt(new Vector2(10, 10), true);
        host.Step();
        Assert.True(Input.KeyPressed(Key.E) && Input.PointerPressed);

        host.Engine.Tick(HeadlessHost.FrameTime);

        Assert.False(Input.KeyPressed(Key.E));
        Assert.True(Input.KeyDown(Key.E));
        Assert.False(Input.PointerPressed);
        Assert.True(Input.PointerDown);
    }

    /// <summary>
    /// The pointer per frame, as the host polls it: "down"/"up" is the button at the poll, "click" a press
    /// and release that both fell between this poll and the last one. Read back as pressed (P), down (D)
    /// or up (U), released (R).
    /// </summary>
    [Theory]
    [InlineData("down down up up", "PD- -D- -UR -U-")]
    [InlineData("click up", "PUR -U-")]
    // A quick click as a hold ends, and a quick release and press again during a hold.
    [InlineData("down click", "PD- PUR")]
    [InlineData("down down+click up", "PD- PDR -UR")]
    [InlineData("click click", "PUR PUR")]
    public void APointerClickBetweenTwoPollsStillPressesAndReleases(string polls, string expected)
    {
        using var host = Fixture.Host(_ => { });
        var seen = new List<string>();
        foreach (var poll in polls.Split(' '))
        {
            host.PointerAt(new Vector2(5, 5), poll.StartsWith("down", StringComparison.Ordinal));
            if (poll.EndsWith("click", StringComparison.Ordinal)) host.ClickBetweenFrames(new Vector2(5, 5));
            host.Step();
            seen.Add($"{(Input.PointerPressed ? "P" : "-")}{(Input.PointerDown ? "D" : "U")}{(Input.PointerReleased ? "R" : "-")}");
        }

        Assert.Equal(expected, string.Join(' ', seen));
    }
}
