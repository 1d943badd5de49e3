using System.Diagnostics;
using System.Globalization;

namespace Sunstack.Desktop;

/// <summary>Wall time per frame, for the line a scripted run prints; the first frames warm caches and are left out.</summary>
internal sealed class FrameStats
{
    const int WarmUpFrames = 10;

    long last = Stopwatch.GetTimestamp();
    int frames;
    double totalMs, worstMs;

    public int Measured { get; private set; }

    public void FrameDone()
    {
        long now = Stopwatch.GetTimestamp();
        double ms = Stopwatch.GetElapsedTime(last, now).TotalMilliseconds;
        last = now;
        if (++frames <= WarmUpFrames) return;
        Measured++;
        totalMs += ms;
        worstMs = Math.Max(worstMs, ms);
    }

    public string Summary() => Measured == 0
        ? "frame-time n/a"
        : string.Create(CultureInfo.InvariantCulture, $"frame-time {totalMs / Measured:0.00} ms average, {worstMs:0.00} ms worst, over {Measured} frames");
}
