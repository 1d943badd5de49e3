namespace Sunstack.Engine;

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
