using System.Collections.Concurrent;
using System.Reflection;
using System.Runtime.ExceptionServices;

namespace Sunstack.Engine;

/// <summary>
/// Playback of the authored states. Each Update: advance the state's time by the frame time times
/// <see cref="speed"/> and the state's own Speed; fire the events whose clip time was crossed; then try
/// the transitions, those from any state first, then those from the current state, in authored order,
/// taking at most one. A state entered starts at time 0.
/// </summary>
/// <remarks>
/// <see cref="NormalizedTime"/> is the time in the state over the clip length, and keeps growing past 1
/// (its whole part counts the loops done, or how long a one-shot clip has held its last pose);
/// <see cref="StateTime"/> is the clip time to pose by, wrapped for loops and held at the end otherwise.
/// Events fire once per pass of their clip time (an event at 0 on entry and at each loop start); an event
/// with no method anywhere on the object warns once per animator and name. An exit-time transition waits for
/// its normalized time; below 1 on a looping clip it is tried from that point of every loop to the loop's end.
/// A transition from any state into the current state is taken only when it consumes a trigger, so that
/// a held bool does not restart the clip every frame. Enabling the animator again restarts it at the entry
/// state with its parameters kept.
/// </remarks>
public sealed partial class Animator
{
    static readonly ConcurrentDictionary<(Type, string), MethodInfo?> eventMethods = new();

    AnimatorController? playing;
    AnimatorState? state;
    double time;
    bool atEntry;
    int entries;
    HashSet<string>? warnedMethods;

    public string CurrentStateName { get; private set; } = "";

    /// <summary>The authored state being played, for renderers that pose by it.</summary>
    public AnimatorState? CurrentState => state;

    public float NormalizedTime => state == null ? 0f : state.Length > 0f ? (float)(time / state.Length) : 1f;

    /// <summary>Seconds into the clip: within [0, Length) for loops, held at Length once a one-shot clip ends.</summary>
    public float StateTime
    {
        get
        {
            if (state == null || state.Length <= 0f) return 0f;
            return state.Loop ? (float)(time % state.Length) : (float)Math.Min(time, state.Length);
        }
    }

    public bool IsInState(string name) => CurrentStateName == name;

    /// <summary>Switches to a state at a normalized time; an unknown state warns and changes nothing.</summary>
    public void Play(string stateName, float normalizedTime = 0f)
    {
        if (!ReferenceEquals(playing, controller)) Restart();
        var s = controller?.FindState(stateName);
        if (s == null)
        {
            Log.Warning($"{this}: no state '{stateName}' to play.");
            return;
        }
        Enter(s, normalizedTime);
    }

    protected internal override void OnEnable() => Restart();

    protected internal override void Update()
    {
        if (!ReferenceEquals(playing, controller)) Restart();
        var s = state;
        if (s == null) return;
        double prev = time;
        float dt = Time.DeltaTime * speed * s.Speed;
        if (dt > 0f)
        {
            bool fromEntry = atEntry;
            atEntry = false;
            time += dt;
            int before = entries;
            FireEvents(s, prev, time, fromEntry);
            if (entries != before || !IsActiveAndEnabled) return;
        }
        TryTransitions(prev);
    }

    void Restart()
    {
        playing = controller;
        var entry = controller == null ? null : controller.FindState(controller.EntryState) ?? (controller.States.Count > 0 ? controller.States[0] : null);
        if (entry != null) Enter(entry, 0f);
        else
        {
            state = null;
            CurrentStateName = "";
            time = 0;
        }
    }

    void Enter(AnimatorState s, float normalizedTime)
    {
        state = s;
        CurrentStateName = s.Name;
        time = Math.Max(0f, normalizedTime) * (double)s.Length;
        atEntry = time == 0;
        entries++;
    }

    // ---- events ----

    void FireEvents(AnimatorState s, double prev, double now, bool fromEntry)
    {
        var events = s.Events;
        if (events.Count == 0) return;
        double length = s.Length;
        // An event exactly at the entry time belongs to this first advance.
        double after = fromEntry ? prev - 1e-9 : prev;
        int entered = entries;
        for (int i = 0; i < events.Count; i++)
        {
            var (at, method) = events[i];
            double t = Math.Clamp(at, 0.0, Math.Max(length, 0.0));
            int count;
            if (length <= 0) count = fromEntry ? 1 : 0;
            else if (s.Loop) count = Math.Min(4, (int)(Math.Floor((now - t) / length) - Math.Floor((after - t) / length)));
            else count = after < t && t <= now ? 1 : 0;
            for (int k = 0; k < count; k++)
            {
                Fire(s, method);
                if (entries != entered || !IsActiveAndEnabled) return;
            }
        }
    }

    void Fire(AnimatorState s, string method)
    {
        var list = Owner.Components;
        bool found = false;
        for (int i = 0; i < list.Count; i++)
        {
            var c = list[i];
            if (!c.IsAlive) continue;
            var m = eventMethods.GetOrAdd((c.GetType(), method), static key => FindEventMethod(key.Item1, key.Item2));
            if (m == null) continue;
            found = true;
            try
            {
                m.Invoke(c, null);
            }
            catch (TargetInvocationException e) when (e.InnerException != null)
            {
                ExceptionDispatchInfo.Capture(e.InnerException).Throw();
            }
        }
        if (!found && (warnedMethods ??= new HashSet<string>()).Add(method))
            Log.Warning($"{this}: animation event '{method}' of state '{s.Name}' has no method on '{Owner.Name}'.");
    }

    static MethodInfo? FindEventMethod(Type type, string name)
    {
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        for (var t = type; t != null && t != typeof(object); t = t.BaseType)
        {
            var m = t.GetMethod(name, flags, Type.EmptyTypes);
            if (m != null && !m.ContainsGenericParameters) return m;
        }
        return null;
    }

    // ---- transitions ----

    void TryTransitions(double prev)
    {
        var c = controller;
        if (c == null || state == null) return;
        var list = c.Transitions;
        for (int i = 0; i < list.Count; i++)
            if (list[i].From == null && TryTake(c, list[i], prev, fromAnyState: true)) return;
        for (int i = 0; i < list.Count; i++)
            if (list[i].From == CurrentStateName && TryTake(c, list[i], prev, fromAnyState: false)) return;
    }

    bool TryTake(AnimatorController c, AnimatorTransition t, double prev, bool fromAnyState)
    {
        if (t.HasExitTime && !ExitTimeReached(t.ExitTime, prev)) return false;
        var conditions = t.Conditions;
        bool consumes = false;
        for (int i = 0; i < conditions.Count; i++)
        {
            if (!Holds(conditions[i])) return false;
            if (UsesTrigger(conditions[i])) consumes = true;
        }
        var target = c.FindState(t.To);
        if (target == null) return false;
        if (fromAnyState && target == state && !consumes) return false;
        for (int i = 0; i < conditions.Count; i++)
            if (UsesTrigger(conditions[i])) triggers!.Remove(conditions[i].Parameter);
        Enter(target, 0f);
        return true;
    }

    bool UsesTrigger(AnimatorCondition k) => k.Mode == ConditionMode.If && IsTriggerSet(k.Parameter);

    bool ExitTimeReached(float exitTime, double prev)
    {
        var s = state!;
        if (s.Length <= 0f) return true;
        double now = time / s.Length, before = prev / s.Length;
        if (s.Loop && exitTime < 1f)
            return now - Math.Floor(now) >= exitTime || Math.Floor(now - exitTime) > Math.Floor(before - exitTime);
        return now >= exitTime - 1e-6;
    }

    bool Holds(AnimatorCondition k) => k.Mode switch
    {
        ConditionMode.If => GetBool(k.Parameter) || IsTriggerSet(k.Parameter),
        ConditionMode.IfNot => !GetBool(k.Parameter) && !IsTriggerSet(k.Parameter),
        ConditionMode.Greater => Number(k.Parameter) > k.Threshold,
        ConditionMode.Less => Number(k.Parameter) < k.Threshold,
        ConditionMode.Equals => MathF.Abs(Number(k.Parameter) - k.Threshold) < 1e-4f,
        ConditionMode.NotEqual => MathF.Abs(Number(k.Parameter) - k.Threshold) >= 1e-4f,
        _ => false,
    };

    float Number(string name) =>
        floats.TryGetValue(name, out var f) ? f : ints.TryGetValue(name, out var i) ? i : 0f;
}
