using System.Diagnostics;

namespace Sunstack.Desktop.Tests;

/// <summary>The frame statistics over a made-up clock and allocation counter.</summary>
public class FrameStatsTests
{
    static readonly long TicksPerMs = Stopwatch.Frequency / 1000;

    sealed class Driver
    {
        public readonly FrameStats Stats = new();
        long clock = Stopwatch.GetTimestamp(), allocated = GC.GetAllocatedBytesForCurrentThread();

        /// <summary>Starts with the warm-up frames, slow and wasteful as first frames are.</summary>
        public Driver()
        {
            for (int i = 0; i < FrameStats.WarmUpFrames; i++) Frame(500, 1_000_000);
        }

        public void Frame(double ms, long bytes) => Stats.FrameDone(clock += (long)(ms * TicksPerMs), allocated += bytes);

        public void Wait(double ms, long bytes) => Stats.Skip(clock += (long)(ms * TicksPerMs), allocated += bytes);
    }

    [Theory]
    [InlineData(1, 10.0)]   // one slow frame in a hundred is the 1 % the percentile leaves out
    [InlineData(2, 40.0)]
    public void Warm_up_frames_are_left_out_and_the_99th_percentile_leaves_out_one_frame_in_a_hundred(int slowFrames, double p99)
    {
        var d = new Driver();
        for (int i = 0; i < 100; i++) d.Frame(i < slowFrames ? 40 : 10, 0);

        Assert.Equal(100, d.Stats.Measured);
        Assert.Equal(10 + 0.3 * slowFrames, d.Stats.AverageMs, 3);
        Assert.Equal(p99, d.Stats.Percentile99Ms, 3);
    }

    [Fact]
    public void Garbage_counts_after_its_warm_up_apart_from_the_games_and_a_wait_counts_neither_time_nor_bytes()
    {
        var d = new Driver();
        // Lists growing to size over the first seconds: timed, but their garbage is not counted.
        for (int i = FrameStats.WarmUpFrames; i < FrameStats.GarbageWarmUpFrames; i++) d.Frame(10, 5_000);
        Assert.Contains("garbage n/a", d.Stats.Summary());

        d.Stats.GameAllocated(300);
        d.Frame(10, 300);
        d.Frame(10, 100);
        // A paused minute that allocated, then one more frame.
        d.Wait(60_000, 5_000_000);
        d.Frame(10, 200);

        Assert.Equal(FrameStats.GarbageWarmUpFrames - FrameStats.WarmUpFrames + 3, d.Stats.Measured);
        Assert.Equal(10.0, d.Stats.AverageMs, 3);
        Assert.Equal(200, d.Stats.GarbagePerFrame);
        Assert.Equal(100, d.Stats.HostGarbagePerFrame);
        Assert.Contains("garbage 200 bytes per frame, 100 of it the host's, over 3 frames", d.Stats.Summary());
        Assert.Equal("frame-time n/a", new FrameStats().Summary());
    }
}
