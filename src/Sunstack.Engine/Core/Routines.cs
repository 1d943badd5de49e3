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
    public static Wait Seconds(float seconds) => new SecondsWait(seconds);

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

/// <summary>A running step routine; yield it from another routine to wait until it ends.</summary>
public sealed class RoutineHandle
{
    internal RoutineHandle(Routine routine) => Routine = routine;
    internal Routine Routine { get; }
    public bool IsRunning => !Routine.Finished;
}

internal sealed class Routine
{
    readonly Stack<IEnumerator> stack = new();
    List<Routine>? waiters;
    public readonly Component Owner;
    public object? Current;
    public double WaitBegan;
    public bool Finished;
    /// <summary>The frame it last ran in: a routine runs at most once a frame.</summary>
    public int LastStepFrame;
    public RoutineHandle Handle { get; }

    public Routine(Component owner, IEnumerator body)
    {
        Owner = owner;
        stack.Push(body);
        Handle = new RoutineHandle(this);
    }

    /// <summary>Runs until the next real wait; nested enumerators and ended handles run on inline.</summary>
    public void Step(RoutineScheduler scheduler, double now, int frame)
    {
        LastStepFrame = frame;
        while (!Finished)
        {
            var top = stack.Peek();
            bool moved;
            try
            {
                moved = top.MoveNext();
            }
            catch (Exception e)
            {
                Finished = true;
                if (scheduler.ThrowOnError) throw;
                // A faulty routine must not take the frame down with it; the owner keeps working.
                Log.Error($"Routine of {Owner} failed: {e}");
                End(scheduler, now, frame);
                return;
            }
            if (!moved)
            {
                stack.Pop();
                if (stack.Count == 0)
                {
                    End(scheduler, now, frame);
                    return;
                }
                continue;
            }
            var y = top.Current;
            switch (y)
            {
                case IEnumerator nested:
                    stack.Push(nested);
                    continue;
                case Wait:
                    WaitBegan = now;
                    break;
                case RoutineHandle h when h.Routine == this:
                    y = null;
                    break;
                case RoutineHandle h:
                    if (h.Routine.Finished) continue;
                    (h.Routine.waiters ??= new List<Routine>()).Add(this);
                    break;
            }
            Current = y;
            return;
        }
    }

    /// <summary>Routines waiting on this one go on in the same frame, as one story would.</summary>
    void End(RoutineScheduler scheduler, double now, int frame)
    {
        Finished = true;
        stack.Clear();
        if (waiters == null) return;
        for (int i = 0; i < waiters.Count; i++)
        {
            var w = waiters[i];
            if (w.Finished || w.Current is not RoutineHandle h || h.Routine != this) continue;
            w.Current = null;
            w.Step(scheduler, now, frame);
        }
        waiters.Clear();
    }

    public bool Ready(double now) => Current switch
    {
        null => true,
        Wait w => w.Done(now, WaitBegan),
        RoutineHandle h => h.Routine.Finished,
        _ => true,
    };
}

internal sealed class RoutineScheduler
{
    readonly Engine engine;
    readonly List<Routine> running = new();
    readonly List<DelayedCall> calls = new();
    static readonly ConcurrentDictionary<(Type, string), MethodInfo?> methodCache = new();

    public RoutineScheduler(Engine engine) => this.engine = engine;

    public bool ThrowOnError => engine.ThrowOnComponentError;

    public int Count
    {
        get
        {
            int n = 0;
            for (int i = 0; i < running.Count; i++)
                if (!running[i].Finished) n++;
            return n;
        }
    }

    public RoutineHandle Start(Component owner, IEnumerator body)
    {
        var r = new Routine(owner, body);
        if (owner.Destroyed || owner.Owner == null || !owner.Owner.ActiveInHierarchy)
        {
            Log.Warning($"Routine not started: {owner} is inactive.");
            r.Finished = true;
            return r.Handle;
        }
        owner.Routines ??= new List<Routine>();
        owner.Routines.RemoveAll(static x => x.Finished);
        owner.Routines.Add(r);
        running.Add(r);
        r.Step(this, engine.Clock.Elapsed, engine.Clock.FrameCount);
        return r.Handle;
    }

    public void Stop(RoutineHandle handle) => handle.Routine.Finished = true;

    public void StopAll(Component owner)
    {
        if (owner.Routines == null) return;
        foreach (var r in owner.Routines) r.Finished = true;
        owner.Routines.Clear();
    }

    /// <summary>Resumes every routine whose wait is over. Routines that already ran this frame wait for the next.</summary>
    public void Tick()
    {
        double now = engine.Clock.Elapsed;
        int frame = engine.Clock.FrameCount;
        int count = running.Count;
        for (int i = 0; i < count; i++)
        {
            var r = running[i];
            if (r.Finished || r.LastStepFrame == frame) continue;
            if (r.Ready(now)) r.Step(this, now, frame);
        }
        running.RemoveAll(static r => r.Finished);
        TickCalls(now, frame);
    }

    public void CallLater(Component owner, string method, float delay, float repeat)
    {
        calls.Add(new DelayedCall(owner, method, Bind(owner, method), engine.Clock.Elapsed + Math.Max(0f, delay), repeat, engine.Clock.FrameCount));
    }

    public void CancelCallLater(Component owner, string? method)
    {
        foreach (var c in calls)
            if (c.Owner == owner && (method == null || c.Method == method)) c.Cancelled = true;
    }

    public bool IsCallLaterPending(Component owner, string method)
    {
        foreach (var c in calls)
            if (!c.Cancelled && c.Owner == owner && c.Method == method) return true;
        return false;
    }

    public void ForgetOwner(Component owner)
    {
        StopAll(owner);
        CancelCallLater(owner, null);
    }

    void TickCalls(double now, int frame)
    {
        int count = calls.Count;
        for (int i = 0; i < count; i++)
        {
            var c = calls[i];
            // Like Wait.Seconds(0), a call is never made in the frame that asked for it.
            if (c.Cancelled || c.MadeInFrame == frame || now < c.Due - Wait.TimeSlack) continue;
            if (c.Owner.Destroyed) { c.Cancelled = true; continue; }
            if (c.Repeat > 0) c.Due += c.Repeat; else c.Cancelled = true;
            Invoke(c);
        }
        calls.RemoveAll(static c => c.Cancelled);
    }

    static MethodInfo? Find(Type type, string name) => methodCache.GetOrAdd((type, name), static key =>
    {
        // Private methods of base classes are not returned by a plain look-up on the derived type.
        for (var t = key.Item1; t != null; t = t.BaseType)
        {
            var m = t.GetMethod(key.Item2, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly, Type.EmptyTypes);
            if (m != null) return m;
        }
        return null;
    });

    /// <summary>A bound delegate for void methods, so that a repeating call costs no allocation.</summary>
    static Action? Bind(Component owner, string name)
    {
        var m = Find(owner.GetType(), name);
        return m != null && m.ReturnType == typeof(void) ? m.CreateDelegate<Action>(owner) : null;
    }

    void Invoke(DelayedCall c)
    {
        try
        {
            if (c.Call != null)
            {
                c.Call();
                return;
            }
            var m = Find(c.Owner.GetType(), c.Method);
            if (m == null)
            {
                Log.Warning($"{c.Owner}: no method '{c.Method}' to call.");
                return;
            }
            m.Invoke(c.Owner, BindingFlags.DoNotWrapExceptions, null, null, null);
        }
        catch (Exception e) when (!ThrowOnError)
        {
            Log.Error($"{c.Owner}.{c.Method} failed: {e}");
        }
    }

    sealed class DelayedCall(Component owner, string method, Action? call, double due, float repeat, int madeInFrame)
    {
        public Component Owner { get; } = owner;
        public string Method { get; } = method;
        public Action? Call { get; } = call;
        public double Due = due;
        public float Repeat { get; } = repeat;
        public int MadeInFrame { get; } = madeInFrame;
        public bool Cancelled;
    }
}
