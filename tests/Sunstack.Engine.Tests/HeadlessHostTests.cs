/*
 * Checks how HeadlessHost turns seconds into whole frames, 60 to the second, and how RunUntil
 * spends its budget, with the host's running Frames total as the measure.
 */
namespace Sunstack.Engine.Tests;

public class HeadlessHostTests
{
    [Theory]
    [InlineData(1f, 60)]
    [InlineData(0.1f, 6)] // 0.1f is a hair over six frames, which must not add a seventh
    [InlineData(1f / 60f, 1)]
    [InlineData(0.02f, 2)] // a part of a frame runs it whole
    [InlineData(0f, 0)]
    public void Seconds_run_the_whole_frames_they_make_up(float seconds, int frames)
    {
        using var host = new HeadlessHost();
        host.RunSeconds(seconds);
        Assert.Equal(frames, host.Frames);
        Assert.Equal(frames, HeadlessHost.FramesIn(seconds));
    }

    [Fact]
    public void Run_until_counts_the_frames_it_ran_and_fails_once_its_seconds_are_spent()
    {
        using var host = new HeadlessHost();
        // The condition is tested before any frame runs, so a budget of zero can succeed.
        Assert.Equal(0, host.RunUntil(() => true, 0f, "already true"));
        Assert.Equal(30, host.RunUntil(() => host.Frames == 30, 1f, "half a second in"));
        // Frames goes from 30 to 90, exactly the 60 allowed, so the condition is tested after the
        // last frame too.
        Assert.Equal(60, host.RunUntil(() => host.Frames == 90, 1f, "on the budget's last frame"));

        var spent = Assert.Throws<FrameBudgetExceededException>(() => host.RunUntil(() => false, 0.5f, "never"));
        Assert.Contains("'never'", spent.Message, StringComparison.Ordinal);
        // The failed wait still ran its 30 frames on top of 90.
        Assert.Equal(120, host.Frames);
    }
}
