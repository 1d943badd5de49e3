using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace Sunstack.Engine;

/// <summary>
/// What a step routine may yield besides null (next frame) and another routine's handle. A wait keeps no
/// per-routine state, so one instance may be cached and yielded by many routines.
/// </summary>
public abstract class Wait
{
    /// <summary>Resumes once this many seconds of game time have passed; 0 means the next frame.</summary>
    public static Wait Seconds(float seconds)
    {
        // The game waits the same few named times over and over: one instance per time, so that a routine's
        // wait allocates nothing. Drawn (random) times would fill the cache, so it stops growing at a bound.
        if (secondsCache.TryGetValue(seconds, out var cached)) return cached;
        var wait = new SecondsWait(seconds);
        if (secondsCache.Count < MaxCachedSeconds) secondsCache[seconds] = wait;
        return wait;
    }

    const int MaxCachedSeconds = 512;
    [ThreadStatic] static Dictionary<float, Wait>? secondsCacheOfThread;
    static Dictionary<float, Wait> secondsCache => secondsCacheOfThread ??= new Dictionary<float, Wait>();

    /// <summary>Resumes on the first frame, from the next one on, where the condition holds.</summary>
    public static Wait Until(Func<bool> condition) => new ConditionWait(condition, true);

    /// <summary>Resumes on the first frame, from the next one on, where the condition no longer holds.</summary>
    public static Wait While(Func<bool> condition) => new ConditionWait(condition, false);

    /// <summary>Whether a routine that yielded this at <paramref name="began"/> may go on at <paramref name="now"/>.</summary>
    internal abstract bool Done(double now, double began);

    // The clock sums float frame times; without the slack a 0.1 s wait at 60 fps could slip a frame.
    internal const double TimeSlack = 1e-6;

    sealed class SecondsWait(float seconds) : Wait
    {
        readonly double seconds = Math.Max(0f, seconds);
        internal override bool Done(double now, double began) => now >= began + seconds - TimeSlack;
    }

    sealed class ConditionWait(Func<bool> condition, bool wanted) : Wait
    {
        internal override bool Done(double now, double began) => condition() == wanted;
    }
}
