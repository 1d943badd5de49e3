using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace Sunstack.Engine;

/// <summary>A running step routine; yield it from another routine to wait until it ends.</summary>
public sealed class RoutineHandle
{
    internal RoutineHandle(Routine routine) => Routine = routine;
    internal Routine Routine { get; }
    public bool IsRunning => !Routine.Finished;
}
