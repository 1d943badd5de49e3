using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace Sunstack.Engine;

/// <summary>
/// A running step routine; yield it from another routine to wait until it ends. The routine is its own
/// handle (one object per start, not two): only the engine's routine derives from it.
/// </summary>
public abstract class RoutineHandle
{
    private protected RoutineHandle() { }
    internal Routine Routine => (Routine)this;
    public bool IsRunning => !Routine.Finished;
}
