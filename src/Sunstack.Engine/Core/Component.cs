using System.Collections;

namespace Sunstack.Engine;

/// <summary>
/// A behaviour attached to a <see cref="SceneObject"/>. Override only what is used. Order of callbacks:
/// <list type="bullet">
/// <item><c>OnCreate</c>: once, when the object is first active in a live scene (a scene build calls every
/// OnCreate before any OnEnable).</item>
/// <item><c>OnEnable</c> / <c>OnDisable</c>: each time the component becomes live or stops being live (its flag
/// and its object's active-in-hierarchy flag both on).</item>
/// <item><c>OnStart</c>: once, before the component's first <c>PhysicsStep</c> or <c>Update</c>, after the code that
/// created or enabled it has returned.</item>
/// <item>Per frame: <c>PhysicsStep</c> (0 to 5 times, each followed by the trigger callbacks), <c>Update</c>,
/// step routines and delayed calls, <c>LateUpdate</c>.</item>
/// <item><c>OnDestroy</c>: when the object or component is destroyed at the end of a frame, or its scene unloads.</item>
/// </list>
/// Deactivating the object stops the component's step routines; disabling only the component does not.
/// </summary>
public abstract class Component
{
    bool enabled = true;
    internal bool Created;
    internal bool Started;
    internal bool Live;
    internal bool Destroyed;
    internal bool DestroyQueued;
    internal bool StartQueued;
    internal long Sequence;
    /// <summary>Made on the first routine or repeating call: most components never start one.</summary>
    internal RoutineBook? Book;

    public SceneObject Owner { get; internal set; } = null!;
    public Transform Transform => Owner.Transform;
    public string Name => Owner.Name;
    public string Tag => Owner.Tag;

    /// <summary>False once destroyed: every "if there is one" test of the game asks this.</summary>
    public bool IsAlive => !Destroyed;

    /// <summary>Components with a lower order update first; the default is 0.</summary>
    public virtual int ExecutionOrder => 0;

    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value) return;
            enabled = value;
            Owner?.RefreshLive(this);
        }
    }

    /// <summary>Enabled and on an object active in the hierarchy of a live scene.</summary>
    public bool IsActiveAndEnabled => Live;

    protected internal virtual void OnCreate() { }
    protected internal virtual void OnEnable() { }
    protected internal virtual void OnStart() { }
    protected internal virtual void PhysicsStep() { }
    protected internal virtual void Update() { }
    protected internal virtual void LateUpdate() { }
    protected internal virtual void OnDisable() { }
    protected internal virtual void OnDestroy() { }
    protected internal virtual void OnTriggerEnter(Collider other) { }
    protected internal virtual void OnTriggerStay(Collider other) { }
    protected internal virtual void OnTriggerExit(Collider other) { }

    public T? Get<T>() where T : class => Owner.Get<T>();
    public T? GetInChildren<T>(bool includeInactive = false) where T : class => Owner.GetInChildren<T>(includeInactive);
    public T? GetInParent<T>() where T : class => Owner.GetInParent<T>();

    protected static Engine Runtime => Engine.Current ?? throw new InvalidOperationException("No engine is running.");

    /// <summary>Runs the routine at once up to its first wait. Refused (logged) when the object is inactive.</summary>
    public RoutineHandle StartRoutine(IEnumerator routine) => Runtime.Routines.Start(this, routine);

    public void StopRoutine(RoutineHandle? handle)
    {
        if (handle != null) Runtime.Routines.Stop(handle);
    }

    public void StopAllRoutines() => Runtime.Routines.StopAll(this);

    /// <summary>Calls a method of this component by name after <paramref name="delaySeconds"/>.</summary>
    public void CallLater(string methodName, float delaySeconds) => Runtime.Routines.CallLater(this, methodName, delaySeconds, 0f);

    /// <summary>Calls a method by name after a delay, then again every <paramref name="repeatSeconds"/>.</summary>
    public void CallRepeating(string methodName, float delaySeconds, float repeatSeconds) =>
        Runtime.Routines.CallLater(this, methodName, delaySeconds, MathF.Max(repeatSeconds, 0.0001f));

    /// <summary>Cancels the pending calls of one method, or of every method when no name is given.</summary>
    public void CancelCallLater(string? methodName = null) => Runtime.Routines.CancelCallLater(this, methodName);

    public bool IsCallLaterPending(string methodName) => Runtime.Routines.IsCallLaterPending(this, methodName);

    public override string ToString() => $"{GetType().Name} on '{Owner?.Name}'";
}
