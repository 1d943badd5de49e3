using System.Collections;
using System.Numerics;

namespace Sunstack.Game;

/// <summary>
/// A room-cleaning helper: walks to the clean point of a dirty chore of the rooms that name it, following
/// the point if it moves, and cleans there, facing the way the point faces, until the chore is clean and
/// takes its task out. It fetches no goods. A point that is switched off or gone (a room being upgraded)
/// ends the trip, and a point it cannot walk to is left for a while; the tasks behind either are served meanwhile.
/// </summary>
public sealed class RoomHelper : Component
{
    const float Arrival = 0.1f;
    const float RetargetSeconds = 0.2f;
    const float RetargetDistance = 0.15f;
    const float HomeSampleRadius = 0.1f;
    const float CleaningTurnRate = 5f;
    const float RetrySeconds = 3f;
    const string IsCleaningParameter = "IsCleaning";
    const string NoPathLog = "could not find the path";

    public List<HelperTaskStructureRoomArea> tasks = new();
    public RoomsArea? roomsArea;
    public NavAgent? Agent;
    public Tray_Controller? tray;
    public bool is_free;
    public Vector3 starting_position;
    public Animator? Anim;
    HelperTaskStructureRoomArea currentTask;
    float updateInterval = 0.5f;
    float timer;
    Vector3 lookPos;
    bool is_sitting;
    bool isMoving;
    public Transform? currentTaskPos;
    public Vector3 initialPos;

    // Tasks whose point could not be walked to, with the seconds left before the helper tries them again.
    readonly RestingTasks<HelperTaskStructureRoomArea> resting = new();

    /// <summary>The task the helper is working on, or none while it is free.</summary>
    public HelperTaskStructureRoomArea? ServingTask => is_free || !IsActiveAndEnabled ? null : currentTask;

    protected override void OnEnable()
    {
        Anim = HelperBody.FigureAnimator(this);
        // The first helper of the rooms area opens its first helper slot; any other, listed or not, the second.
        if (roomsArea != null)
        {
            if (roomsArea.roomHelpers.IndexOf(this) == 0) roomsArea.isHelper1Unlocked = true;
            else roomsArea.isHelper2Unlocked = true;
        }
        is_free = true;
        is_sitting = false;
        isMoving = false;
        resting.Clear();
        Anim?.SetBool(IsCleaningParameter, false);
        if (Agent != null)
        {
            Agent.Enabled = true;
            Agent.Speed = GameManager.getHelperSpeed(HelperBody.SpeedKey(this));
        }
    }

    protected override void OnStart()
    {
        starting_position = Transform.Position;
        tray = GetInChildren<Tray_Controller>();
    }

    protected override void Update()
    {
        HelperBody.Animate(Anim, Agent, tray);
        resting.CountDown(Time.DeltaTime, tasks);
        if (is_free) ChooseNext();
        if (is_sitting) PostSittingTasks();
    }

    void ChooseNext()
    {
        switch (FreeHelperTurn.Next(ref timer, updateInterval, tasks.Count))
        {
            case FreeHelperTurn.Step.Idle:
                return;
            case FreeHelperTurn.Step.LookHome:
                if (NavGrid.SamplePosition(starting_position, HomeSampleRadius, out var home)) HelperBody.Send(Agent, home);
                else Log.Warning(NoPathLog);
                return;
        }
        // A task whose point is switched off or gone waits for its chore to take it back; the next one is served meanwhile.
        int next = NextServable();
        if (next < 0)
        {
            if (resting.Count > 0) GoHome();
            return;
        }
        currentTask = tasks[next];
        is_free = false;
        StartRoutine(Go_To_Clean_Room());
    }

    int NextServable()
    {
        for (int i = 0; i < tasks.Count; i++)
            if (tasks[i].task == HelperTasks.RoomClean && PointThere(tasks[i].goToTransform) && !resting.Contains(tasks[i]))
                return i;
        return -1;
    }

    void GoHome()
    {
        if (Utils.distanceXY(Transform.Position, starting_position) > Arrival) HelperBody.Send(Agent, starting_position);
    }

    bool Listed() => tasks.Contains(currentTask);

    // A point switched off or gone (its room is being upgraded, its RV is away) is no place to clean.
    bool TargetThere() => PointThere(currentTask.goToTransform);

    static bool PointThere(Transform? point) => point is { Owner.IsAlive: true } && point.Owner.ActiveInHierarchy;

    bool StillWanted() => Listed() && TargetThere();

    IEnumerator Go_To_Clean_Room()
    {
        var point = currentTask.goToTransform;
        if (point == null || !TargetThere())
        {
            Rest();
            yield break;
        }
        if (Agent != null) Agent.Enabled = true;
        isMoving = true;
        currentTaskPos = point;
        initialPos = point.Position;
        if (!HelperBody.CanReach(Agent, point.Position, Arrival))
        {
            isMoving = false;
            Rest();
            yield break;
        }
        StartRoutine(checkForTargetChange());
        while (StillWanted() && Utils.distanceXY(Transform.Position, point.Position) >= Arrival)
            yield return null;
        isMoving = false;
        if (!StillWanted())
        {
            is_free = true;
            yield break;
        }

        if (Agent != null) Agent.Enabled = false;
        is_sitting = true;
        lookPos = point.Forward;
        Anim?.SetBool(IsCleaningParameter, true);
        while (StillWanted())
            yield return null;
        Anim?.SetBool(IsCleaningParameter, false);
        is_sitting = false;
        if (Agent != null) Agent.Enabled = true;
        is_free = true;
    }

    // Re-targets only while the helper walks, so no destination is ever set on the agent switched off for cleaning.
    IEnumerator checkForTargetChange()
    {
        while (true)
        {
            if (is_free) yield break;
            yield return Wait.Seconds(RetargetSeconds);
            if (!isMoving || Agent is not { Enabled: true } || currentTaskPos is not { Owner.IsAlive: true } point) yield break;
            if (Vector3.Distance(point.Position, initialPos) > RetargetDistance)
                HelperBody.Send(Agent, point.Position);
        }
    }

    void PostSittingTasks() => HelperBody.TurnToward(Transform, lookPos, CleaningTurnRate);

    void Rest()
    {
        Log.Warning(NoPathLog);
        resting.Rest(currentTask, RetrySeconds);
        is_free = true;
        GoHome();
    }

    /// <summary>One upgrade step: faster by the speed increment, and one more place in the stack.</summary>
    public void upgrade()
    {
        string key = HelperBody.SpeedKey(this);
        GameManager.setHelperSpeed(key, (Agent?.Speed ?? Utils.helperStartSpeed) + Utils.helperSpeedIncrement);
        if (Agent != null) Agent.Speed = GameManager.getHelperSpeed(key);
        tray?.upgradeTray();
    }
}
