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
    /// <summary>Lists and caches grow to their size over the first seconds of a scene; garbage counts after that.</summary>
    public const int GarbageWarmUpFrames = 120;
    /// <summary>Enough frames for a stable 99th percentile; older ones are overwritten in a ring.</summary>
    const int Kept = 4096;

    readonly double[] times = new double[Kept];
    long last = Stopwatch.GetTimestamp();
    long lastAllocated = GC.GetAllocatedBytesForCurrentThread();
    int frames, garbageFrames;
    long gameBytes, gameTicks, totalGameTicks, drawTicks, totalDrawTicks;
    double totalMs, worstMs;

    public int Measured { get; private set; }

    /// <summary>Managed bytes the main thread allocated over the frames after the garbage warm-up.</summary>
    public long Garbage { get; private set; }

    /// <summary>Of <see cref="Garbage"/>, what the game's own tick allocated.</summary>
    public long GameGarbage { get; private set; }

    /// <summary>Bytes the game's tick allocated this frame: counted apart, so the host's own share shows.</summary>
    public void GameAllocated(long bytes) => gameBytes += bytes;

    /// <summary>Stopwatch ticks the game's tick took this frame, for the render benchmark's split of the frame.</summary>
    public void GameTook(long ticks) => gameTicks += ticks;

    /// <summary>Stopwatch ticks spent handing this frame's drawing to GL, up to presenting it (where the rasteriser's own time shows).</summary>
    public void DrawTook(long ticks) => drawTicks += ticks;

    public void FrameDone() => FrameDone(Stopwatch.GetTimestamp(), GC.GetAllocatedBytesForCurrentThread());

    /// <summary>The clock and allocation counter as read at the end of a frame.</summary>
    public void FrameDone(long timestamp, long allocated)
    {
        double ms = Stopwatch.GetElapsedTime(last, timestamp).TotalMilliseconds;
        long bytes = allocated - lastAllocated, game = gameBytes, gameTime = gameTicks, drawTime = drawTicks;
        last = timestamp;
        lastAllocated = allocated;
        gameBytes = gameTicks = drawTicks = 0;
        if (++frames <= WarmUpFrames) return;
        times[Measured % Kept] = ms;
        Measured++;
        totalMs += ms;
        totalGameTicks += gameTime;
        totalDrawTicks += drawTime;
        worstMs = Math.Max(worstMs, ms);
        if (frames <= GarbageWarmUpFrames) return;
        garbageFrames++;
        Garbage += bytes;
        GameGarbage += game;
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
        gameBytes = gameTicks = drawTicks = 0;
    }

    public double AverageMs => Measured == 0 ? 0 : totalMs / Measured;

    /// <summary>Of <see cref="AverageMs"/>, what the game's tick took.</summary>
    public double GameAverageMs => Measured == 0 ? 0 : totalGameTicks * 1000.0 / Stopwatch.Frequency / Measured;

    /// <summary>Of <see cref="AverageMs"/>, what handing the drawing to GL took, up to presenting the frame.</summary>
    public double DrawAverageMs => Measured == 0 ? 0 : totalDrawTicks * 1000.0 / Stopwatch.Frequency / Measured;

    public double GarbagePerFrame => garbageFrames == 0 ? 0 : Garbage / (double)garbageFrames;

    /// <summary>What the host (window, renderer, UI) allocated per frame, the game's tick left out.</summary>
    public double HostGarbagePerFrame => garbageFrames == 0 ? 0 : (Garbage - GameGarbage) / (double)garbageFrames;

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
        : string.Create(CultureInfo.InvariantCulture, $"frame-time {AverageMs:0.00} ms average, {Percentile99Ms:0.00} ms p99, {worstMs:0.00} ms worst, over {Measured} frames; {GarbageText}");

    string GarbageText => garbageFrames == 0
        ? "garbage n/a"
        : string.Create(CultureInfo.InvariantCulture, $"garbage {GarbagePerFrame:0} bytes per frame, {HostGarbagePerFrame:0} of it the host's, over {garbageFrames} frames");
}
