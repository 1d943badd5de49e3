using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace Sunstack.Engine;

internal sealed class Routine : RoutineHandle
{
    // The running enumerator, and the ones it is nested in (made on the first nesting: most routines never nest).
    IEnumerator? top;
    Stack<IEnumerator>? outer;
    List<Routine>? waiters;
    public readonly Component Owner;
    public object? Current;
    public double WaitBegan;
    public bool Finished;
    /// <summary>The frame it last ran in: a routine runs at most once a frame.</summary>
    public int LastStepFrame;
    public RoutineHandle Handle => this;

    public Routine(Component owner, IEnumerator body)
    {
        Owner = owner;
        top = body;
    }

    /// <summary>Runs until the next real wait; nested enumerators and ended handles run on inline.</summary>
    public void Step(RoutineScheduler scheduler, double now, int frame)
    {
        LastStepFrame = frame;
        while (!Finished)
        {
            var top = this.top!;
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
                if (outer == null || outer.Count == 0)
                {
                    End(scheduler, now, frame);
                    return;
                }
                this.top = outer.Pop();
                continue;
            }
            var y = top.Current;
            switch (y)
            {
                case IEnumerator nested:
                    scheduler.WaitsBegun++;
                    (outer ??= new Stack<IEnumerator>()).Push(top);
                    this.top = nested;
                    continue;
                case Wait:
                    scheduler.WaitsBegun++;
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
        top = null;
        outer?.Clear();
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
