namespace Sunstack.Engine;

/// <summary>
/// What the scheduler keeps on one component: its routines and the delegates bound for its repeating calls.
/// One field on the component instead of two, since every part of every spawned copy is a component.
/// </summary>
internal sealed class RoutineBook
{
    public List<Routine>? Routines;
    /// <summary>Delegates bound for this component's delayed calls, by method name.</summary>
    public List<(string Method, Action? Call)>? BoundCalls;
}
