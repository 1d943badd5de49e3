namespace Sunstack.Engine;

/// <summary>
/// A parameter store (float, int, bool, trigger; an unknown name reads 0) driving an authored state machine.
/// Animation events call methods by name on the components of the animator's object.
/// </summary>
public sealed partial class Animator : Component
{
    public AnimatorController? controller;
    public float speed = 1f;

    // Sized at build for the guests' two parameters (a speed and a pose): their first set comes frames
    // after the copy is made, and must not allocate then.
    readonly Dictionary<string, float> floats = new(2);
    readonly Dictionary<string, int> ints = new(2);
    readonly Dictionary<string, bool> bools = new();
    readonly HashSet<string> triggers = new();

    public float GetFloat(string name) => floats.TryGetValue(name, out var v) ? v : 0f;
    public void SetFloat(string name, float value) => floats[name] = value;
    public int GetInteger(string name) => ints.TryGetValue(name, out var v) ? v : 0;
    public void SetInteger(string name, int value) => ints[name] = value;
    public bool GetBool(string name) => bools.TryGetValue(name, out var v) && v;
    public void SetBool(string name, bool value) => bools[name] = value;
    public void SetTrigger(string name) => triggers.Add(name);
    public void ResetTrigger(string name) => triggers.Remove(name);
    public bool IsTriggerSet(string name) => triggers.Contains(name);
}
