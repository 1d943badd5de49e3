using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace Sunstack.Engine;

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
                    scheduler.WaitsBegun++;
                    stack.Push(nested);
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
