using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace Sunstack.Engine;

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

    /// <summary>Routines started so far: a started routine is the one allocation a steady frame may make.</summary>
    public long Started { get; private set; }

    /// <summary>Waits and nested routines yielded so far: each is a new object the routine made.</summary>
    public long WaitsBegun { get; set; }

    public RoutineHandle Start(Component owner, IEnumerator body)
    {
        Started++;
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
