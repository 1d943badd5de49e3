using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace Sunstack.Engine;

internal sealed class RoutineScheduler
{
    readonly Engine engine;
    readonly List<Routine> running = new();
    readonly List<DelayedCall> calls = new();
    // Calls made and done at a steady rate (a station's timer each trip) reuse their records.
    readonly Stack<DelayedCall> spareCalls = new();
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
        var routines = (owner.Book ??= new RoutineBook()).Routines ??= new List<Routine>();
        routines.RemoveAll(static x => x.Finished);
        routines.Add(r);
        running.Add(r);
        r.Step(this, engine.Clock.Elapsed, engine.Clock.FrameCount);
        return r.Handle;
    }

    public void Stop(RoutineHandle handle) => handle.Routine.Finished = true;

    public void StopAll(Component owner)
    {
        var routines = owner.Book?.Routines;
        if (routines == null) return;
        foreach (var r in routines) r.Finished = true;
        routines.Clear();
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
        var c = spareCalls.Count > 0 ? spareCalls.Pop() : new DelayedCall();
        // A one-off call goes through the method's cached invoker: binding a delegate for it would be
        // garbage each time a new object (a guest's copy) asks.
        c.Set(owner, method, repeat > 0 ? Bind(owner, method) : null, engine.Clock.Elapsed + Math.Max(0f, delay), repeat, engine.Clock.FrameCount);
        calls.Add(c);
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
        int kept = 0;
        for (int i = 0; i < calls.Count; i++)
        {
            var c = calls[i];
            if (!c.Cancelled)
            {
                calls[kept++] = c;
                continue;
            }
            c.Set(null!, "", null, 0, 0, 0);
            spareCalls.Push(c);
        }
        calls.RemoveRange(kept, calls.Count - kept);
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

    /// <summary>
    /// A bound delegate for void methods, so that a repeating call costs no allocation per call; kept on
    /// the component, so that asking for the same call again later costs none either.
    /// </summary>
    static Action? Bind(Component owner, string name)
    {
        var bound = owner.Book?.BoundCalls;
        if (bound != null)
            for (int i = 0; i < bound.Count; i++)
                if (bound[i].Method == name) return bound[i].Call;
        var m = Find(owner.GetType(), name);
        var call = m != null && m.ReturnType == typeof(void) ? m.CreateDelegate<Action>(owner) : null;
        ((owner.Book ??= new RoutineBook()).BoundCalls ??= new(2)).Add((name, call));
        return call;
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

    sealed class DelayedCall
    {
        public Component Owner { get; private set; } = null!;
        public string Method { get; private set; } = "";
        public Action? Call { get; private set; }
        public double Due;
        public float Repeat { get; private set; }
        public int MadeInFrame { get; private set; }
        public bool Cancelled;

        public void Set(Component owner, string method, Action? call, double due, float repeat, int madeInFrame)
        {
            Owner = owner;
            Method = method;
            Call = call;
            Due = due;
            Repeat = repeat;
            MadeInFrame = madeInFrame;
            Cancelled = false;
        }
    }
}
