using System.Collections;
using System.Reflection;

namespace Sunstack.Engine;

/// <summary>What a step routine may yield besides null (next frame) and another routine's handle.</summary>
public abstract class Wait
{
    /// <summary>Resumes once this many seconds of game time have passed; 0 means the next frame.</summary>
    public static Wait Seconds(float seconds) => new SecondsWait(seconds);

    /// <summary>Resumes on the first frame, from the next one on, where the condition holds.</summary>
    public static Wait Until(Func<bool> condition) => new ConditionWait(condition, true);

    /// <summary>Resumes on the first frame, from the next one on, where the condition no longer holds.</summary>
    public static Wait While(Func<bool> condition) => new ConditionWait(condition, false);

    internal abstract void Begin(double now);
    internal abstract bool Done(double now);

    sealed class SecondsWait(float seconds) : Wait
    {
        double until;
        internal override void Begin(double now) => until = now + Math.Max(0f, seconds) - 1e-6;
        internal override bool Done(double now) => now >= until;
    }

    sealed class ConditionWait(Func<bool> condition, bool wanted) : Wait
    {
        internal override void Begin(double now) { }
        internal override bool Done(double now) => condition() == wanted;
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
    public readonly Component Owner;
    public object? Current;
    public bool Finished;
    public int StartedFrame;
    public RoutineHandle Handle { get; }

    public Routine(Component owner, IEnumerator body)
    {
        Owner = owner;
        stack.Push(body);
        Handle = new RoutineHandle(this);
    }

    /// <summary>Runs until the next real wait; nested enumerators run inline as sub-steps.</summary>
    public void Step(RoutineScheduler scheduler, double now)
    {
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
                // A faulty routine must not take the frame down with it; the owner keeps working.
                Finished = true;
                Log.Error($"Routine of {Owner} failed: {e}");
                return;
            }
            if (!moved)
            {
                stack.Pop();
                if (stack.Count == 0) { Finished = true; return; }
                continue;
            }
            var y = top.Current;
            switch (y)
            {
                case IEnumerator nested:
                    stack.Push(nested);
                    continue;
                case Wait w:
                    w.Begin(now);
                    break;
                case RoutineHandle h when h.Routine == this:
                    y = null;
                    break;
            }
            Current = y;
            return;
        }
    }

    public bool Ready(double now) => Current switch
    {
        null => true,
        Wait w => w.Done(now),
        RoutineHandle h => h.Routine.Finished,
        _ => true,
    };
}

internal sealed class RoutineScheduler
{
    readonly Engine engine;
    readonly List<Routine> running = new();
    readonly List<DelayedCall> calls = new();
    static readonly Dictionary<(Type, string), MethodInfo?> methodCache = new();

    public RoutineScheduler(Engine engine) => this.engine = engine;

    public int Count => running.Count;

    public RoutineHandle Start(Component owner, IEnumerator body)
    {
        var r = new Routine(owner, body) { StartedFrame = engine.Clock.FrameCount };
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
        r.Step(this, engine.Clock.Elapsed);
        return r.Handle;
    }

    public void Stop(RoutineHandle handle) => handle.Routine.Finished = true;

    public void StopAll(Component owner)
    {
        if (owner.Routines == null) return;
        foreach (var r in owner.Routines) r.Finished = true;
        owner.Routines.Clear();
    }

    /// <summary>Resumes every routine whose wait is over. Routines started during this pass wait for the next frame.</summary>
    public void Tick()
    {
        double now = engine.Clock.Elapsed;
        int frame = engine.Clock.FrameCount;
        int count = running.Count;
        for (int i = 0; i < count; i++)
        {
            var r = running[i];
            if (r.Finished || r.StartedFrame == frame) continue;
            if (r.Ready(now)) r.Step(this, now);
        }
        running.RemoveAll(static r => r.Finished);
        TickCalls(now);
    }

    public void CallLater(Component owner, string method, float delay, float repeat)
    {
        calls.Add(new DelayedCall(owner, method, engine.Clock.Elapsed + Math.Max(0f, delay), repeat));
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

    void TickCalls(double now)
    {
        int count = calls.Count;
        for (int i = 0; i < count; i++)
        {
            var c = calls[i];
            if (c.Cancelled || now < c.Due - 1e-6) continue;
            if (c.Owner.Destroyed) { c.Cancelled = true; continue; }
            if (c.Repeat > 0) c.Due += c.Repeat; else c.Cancelled = true;
            Invoke(c.Owner, c.Method);
        }
        calls.RemoveAll(static c => c.Cancelled);
    }

    static void Invoke(Component owner, string name)
    {
        var key = (owner.GetType(), name);
        if (!methodCache.TryGetValue(key, out var m))
        {
            m = owner.GetType().GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes);
            methodCache[key] = m;
        }
        if (m == null)
        {
            Log.Warning($"{owner}: no method '{name}' to call.");
            return;
        }
        try
        {
            m.Invoke(owner, null);
        }
        catch (TargetInvocationException e)
        {
            Log.Error($"{owner}.{name} failed: {e.InnerException}");
        }
    }

    sealed class DelayedCall(Component owner, string method, double due, float repeat)
    {
        public Component Owner { get; } = owner;
        public string Method { get; } = method;
        public double Due = due;
        public float Repeat { get; } = repeat;
        public bool Cancelled;
    }
}
