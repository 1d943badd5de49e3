namespace Sunstack.Engine;

public enum ConditionMode { If, IfNot, Greater, Less, Equals, NotEqual }

/// <summary>
/// A condition on a parameter; a trigger condition consumes the trigger when its transition fires.
/// <c>If</c> and <c>IfNot</c> read a bool or a trigger of that name; the comparisons read a float, else an int.
/// </summary>
public sealed record AnimatorCondition(string Parameter, ConditionMode Mode, float Threshold = 0f)
{
    public static AnimatorCondition Trigger(string name) => new(name, ConditionMode.If);
    public static AnimatorCondition IsTrue(string name) => new(name, ConditionMode.If);
    public static AnimatorCondition IsFalse(string name) => new(name, ConditionMode.IfNot);
    public static AnimatorCondition Greater(string name, float threshold) => new(name, ConditionMode.Greater, threshold);
    public static AnimatorCondition Less(string name, float threshold) => new(name, ConditionMode.Less, threshold);
    public static AnimatorCondition EqualTo(string name, float value) => new(name, ConditionMode.Equals, value);
    public static AnimatorCondition NotEqualTo(string name, float value) => new(name, ConditionMode.NotEqual, value);
}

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

    /// <summary>A transition taken (at once) when the trigger is set; it consumes the trigger.</summary>
    public AnimatorController OnTrigger(string? from, string to, string trigger) =>
        Transition(from, to, false, 1f, AnimatorCondition.Trigger(trigger));

    /// <summary>A transition taken when the clip of <paramref name="from"/> reaches <paramref name="exitTime"/> (normalized).</summary>
    public AnimatorController AfterClip(string from, string to, float exitTime = 1f, params AnimatorCondition[] conditions) =>
        Transition(from, to, true, exitTime, conditions);

    public AnimatorState? FindState(string name)
    {
        foreach (var s in States)
            if (s.Name == name) return s;
        return null;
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
