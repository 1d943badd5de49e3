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
    ParameterTable<float> floats = new(2);
    ParameterTable<int> ints = new(2);
    // Made on the first set: no guest has a bool or a trigger.
    Dictionary<string, bool>? bools;
    HashSet<string>? triggers;

    public float GetFloat(string name) => floats.TryGetValue(name, out var v) ? v : 0f;
    public void SetFloat(string name, float value) => floats.Set(name, value);
    public int GetInteger(string name) => ints.TryGetValue(name, out var v) ? v : 0;
    public void SetInteger(string name, int value) => ints.Set(name, value);
    public bool GetBool(string name) => bools != null && bools.TryGetValue(name, out var v) && v;
    public void SetBool(string name, bool value) => (bools ??= new())[name] = value;
    public void SetTrigger(string name) => (triggers ??= new()).Add(name);
    public void ResetTrigger(string name) => triggers?.Remove(name);
    public bool IsTriggerSet(string name) => triggers != null && triggers.Contains(name);
}
