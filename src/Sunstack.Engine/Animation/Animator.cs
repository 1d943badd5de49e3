namespace Sunstack.Engine;

public enum ConditionMode { If, IfNot, Greater, Less, Equals, NotEqual }

/// <summary>A condition on a parameter; a trigger condition consumes the trigger when its transition fires.</summary>
public sealed record AnimatorCondition(string Parameter, ConditionMode Mode, float Threshold = 0f);

/// <summary>
/// A transition between authored states. With <see cref="HasExitTime"/> it waits for the clip to reach
/// <see cref="ExitTime"/> (normalized); conditions must all hold.
/// </summary>
public sealed class AnimatorTransition
{
    public string? From; // null: from any state
    public string To = "";
    public List<AnimatorCondition> Conditions { get; } = new();
    public bool HasExitTime;
    public float ExitTime = 1f;
}

public sealed class AnimatorState
{
    public string Name = "";
    public float Length = 1f;
    public bool Loop = true;
    public float Speed = 1f;
    /// <summary>Method names called on the animator's object at clip times in seconds.</summary>
    public List<(float Time, string Method)> Events { get; } = new();
}

/// <summary>The authored state machine a template hands its animator.</summary>
public sealed class AnimatorController
{
    public List<AnimatorState> States { get; } = new();
    public List<AnimatorTransition> Transitions { get; } = new();
    public string EntryState = "";

    public AnimatorController State(string name, float length = 1f, bool loop = true, params (float Time, string Method)[] events)
    {
        var s = new AnimatorState { Name = name, Length = length, Loop = loop };
        s.Events.AddRange(events);
        States.Add(s);
        if (EntryState == "") EntryState = name;
        return this;
    }

    public AnimatorController Transition(string? from, string to, bool hasExitTime = false, float exitTime = 1f, params AnimatorCondition[] conditions)
    {
        var t = new AnimatorTransition { From = from, To = to, HasExitTime = hasExitTime, ExitTime = exitTime };
        t.Conditions.AddRange(conditions);
        Transitions.Add(t);
        return this;
    }
}

/// <summary>
/// A parameter store (float, int, bool, trigger; an unknown name reads 0) driving an authored state machine.
/// Animation events call methods by name on the components of the animator's object.
/// </summary>
public sealed partial class Animator : Component
{
    public AnimatorController? controller;
    public float speed = 1f;

    readonly Dictionary<string, float> floats = new();
    readonly Dictionary<string, int> ints = new();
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
