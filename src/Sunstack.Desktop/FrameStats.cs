using System.Diagnostics;
using System.Globalization;

namespace Sunstack.Desktop;

/// <summary>
/// Wall time and managed garbage per frame of the main thread, for the line a scripted run prints and for
/// <c>--stats</c> at exit. The first frames warm caches and JIT the loop, so they are left out.
/// </summary>
internal sealed class FrameStats
{
    public const int WarmUpFrames = 10;
    /// <summary>Enough frames for a stable 99th percentile; older ones are overwritten in a ring.</summary>
    const int Kept = 4096;

    readonly double[] times = new double[Kept];
    long last = Stopwatch.GetTimestamp();
    long lastAllocated = GC.GetAllocatedBytesForCurrentThread();
    int frames;
    double totalMs, worstMs;

    public int Measured { get; private set; }

    /// <summary>Managed bytes the main thread allocated over the measured frames.</summary>
    public long Garbage { get; private set; }

    public void FrameDone() => FrameDone(Stopwatch.GetTimestamp(), GC.GetAllocatedBytesForCurrentThread());

    /// <summary>The clock and allocation counter as read at the end of a frame.</summary>
    public void FrameDone(long timestamp, long allocated)
    {
        double ms = Stopwatch.GetElapsedTime(last, timestamp).TotalMilliseconds;
        long bytes = allocated - lastAllocated;
        last = timestamp;
        lastAllocated = allocated;
        if (++frames <= WarmUpFrames) return;
        times[Measured % Kept] = ms;
        Measured++;
        totalMs += ms;
        worstMs = Math.Max(worstMs, ms);
        Garbage += bytes;
    }

    /// <summary>
    /// A frame that is not measured (the loop waited for an event while paused or minimised): the next
    /// frame's time and garbage start from here, so a wait does not count as a slow frame.
    /// </summary>
    public void Skip() => Skip(Stopwatch.GetTimestamp(), GC.GetAllocatedBytesForCurrentThread());

    public void Skip(long timestamp, long allocated)
    {
        last = timestamp;
        lastAllocated = allocated;
    }

    public double AverageMs => Measured == 0 ? 0 : totalMs / Measured;

    public double GarbagePerFrame => Measured == 0 ? 0 : Garbage / (double)Measured;

    /// <summary>The time 99 of 100 measured frames stayed within (of the last frames kept).</summary>
    public double Percentile99Ms
    {
        get
        {
            int n = Math.Min(Measured, Kept);
            if (n == 0) return 0;
            var sorted = times[..n];
            Array.Sort(sorted);
            return sorted[Math.Min(n - 1, (int)Math.Ceiling(n * 0.99) - 1)];
        }
    }

    public string Summary() => Measured == 0
        ? "frame-time n/a"
        : string.Create(CultureInfo.InvariantCulture, $"frame-time {AverageMs:0.00} ms average, {Percentile99Ms:0.00} ms p99, {worstMs:0.00} ms worst, {GarbagePerFrame:0} bytes garbage per frame, over {Measured} frames");
}
