/*
 * Gives the tests a component whose callbacks can be checked afterwards. Callbacks go through
 * Note, which adds "label.callback" to the journal, and those with a hook field then invoke it.
 * Recorders given the same Journal share one timeline, so the order across objects can be
 * asserted. Counters and delta times are plain fields that a test reads after stepping the host.
 */
namespace Sunstack.Engine.Tests;

/// <summary>Writes every callback it gets into a journal; hooks let a test act from inside a callback.</summary>
public class Recorder : Component
{
    public Journal journal = new();
    public string label = "?";
    public int order;
    /// <summary>
    /// Turns off only the PhysicsStep, Update and LateUpdate entries; counters, hooks and trigger
    /// entries go on working.
    /// </summary>
    public bool recordPerFrame = true;
    public Action<Recorder>? onStart;
    public Action<Recorder>? onUpdate;
    public Action<Recorder>? onPhysicsStep;
    public Action<Recorder, Collider>? onTriggerEnter;
    public int Updates;
    public int PhysicsSteps;
    public float DeltaTimeInPhysicsStep;
    /// <summary>
    /// Overwritten by enter, stay and exit alike, so it holds the value from the latest trigger
    /// callback.
    /// </summary>
    public float DeltaTimeInTrigger;
    public float DeltaTimeInUpdate;

    public override int ExecutionOrder => order;

    void Note(string callback) => journal.Add($"{label}.{callback}");

    protected internal override void OnCreate() => Note("OnCreate");
    protected internal override void OnEnable() => Note("OnEnable");

    protected internal override void OnStart()
    {
        Note("OnStart");
        onStart?.Invoke(this);
    }

    protected internal override void PhysicsStep()
    {
        PhysicsSteps++;
        DeltaTimeInPhysicsStep = Time.DeltaTime;
        if (recordPerFrame) Note("PhysicsStep");
        onPhysicsStep?.Invoke(this);
    }

    protected internal override void Update()
    {
        // Counted before the hook runs, so a hook reads 1 in the first update.
        Updates++;
        DeltaTimeInUpdate = Time.DeltaTime;
        if (recordPerFrame) Note("Update");
        onUpdate?.Invoke(this);
    }

    protected internal override void LateUpdate()
    {
        if (recordPerFrame) Note("LateUpdate");
    }

    protected internal override void OnDisable() => Note("OnDisable");
    protected internal override void OnDestroy() => Note("OnDestroy");

    protected internal override void OnTriggerEnter(Collider other)
    {
        DeltaTimeInTrigger = Time.DeltaTime;
        Note($"Enter({other.Name})");
        onTriggerEnter?.Invoke(this, other);
    }

    protected internal override void OnTriggerStay(Collider other)
    {
        DeltaTimeInTrigger = Time.DeltaTime;
        Note($"Stay({other.Name})");
    }

    protected internal override void OnTriggerExit(Collider other)
    {
        DeltaTimeInTrigger = Time.DeltaTime;
        Note($"Exit({other.Name})");
    }
}
