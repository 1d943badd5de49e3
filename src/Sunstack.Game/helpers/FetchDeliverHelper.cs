using System.Collections;
using System.Numerics;

namespace Sunstack.Game;

/// <summary>
/// A staff helper that fetches goods at a collector and brings them where its first task asks for them.
/// It only walks and waits: the station, rack, guest or trash can it stands still at acts on its stack.
/// Posters add tasks to <see cref="tasks"/> and take them out; the helper only reads the list, and every
/// wait of its trips ends as soon as the task it serves is no longer listed.
/// </summary>
/// <remarks>
/// Each member names its area, says which goods serve which task kind and where they are fetched; the
/// trips are told once here. A trip whose point the helper cannot reach is dropped for now: that task rests
/// a little while and the helper serves the tasks behind it meanwhile (or goes home when none is left), so
/// one task it cannot serve never holds up the others and the helper never stands for ever.
/// </remarks>
public abstract class FetchDeliverHelper : Component
{
    protected const float CollectWaitSeconds = 3f;
    protected const float DropArrival = 0.1f;
    protected const float ShortDropSeconds = 1.4f;
    protected const float LongDropSeconds = 2.5f;
    protected const float ThrowWaitSeconds = 2.5f;
    /// <summary>How long a helper that could not get somewhere stays home before it tries its list again.</summary>
    protected const float RetrySeconds = 3f;
    /// <summary>Drops in a row that handed nothing over before the helper gives the task a rest.</summary>
    const int FruitlessDropLimit = 3;
    const float HomeTolerance = 0.05f;
    const string PathLog = "Path not found or incomplete. Recalculating...";
    const string UntakenLog = "Nobody took the goods the helper brought; it tries again later.";

    public List<HelperTaskStructure> tasks = new();
    public NavAgent? Agent;
    public Tray_Controller? tray;
    public bool is_free;
    public Vector3 starting_position;
    public Animator? Anim;
    public Transform? trashPos;
    protected HelperTaskStructure currentTask;

    // Tasks given up for now, with the seconds left before the helper tries them again.
    readonly RestingTasks<HelperTaskStructure> resting = new();
    bool walkFailed;
    int fruitlessDrops;
    HelperTaskStructure lastDropTask;

    /// <summary>The task the helper is working on, or none while it is free.</summary>
    public HelperTaskStructure? ServingTask => is_free || !IsActiveAndEnabled ? null : currentTask;

    /// <summary>The goods that serve a task of this kind; none for a kind this helper does not serve.</summary>
    protected abstract Pickable_Objects? MatchingItem(HelperTasks kind);

    /// <summary>The member's collect routine for the current task, to the task's location.</summary>
    protected abstract IEnumerator CollectRoutine(Vector3 L);

    /// <summary>The member's drop routine for the current task.</summary>
    protected abstract IEnumerator DropRoutine(Vector3 L);

    /// <summary>Switches on the area's flag that says this helper is hired.</summary>
    protected abstract void OpenAreaFlag();

    /// <summary>Whether speed and capacity come from the store; the barrel helper keeps what the scene gave it.</summary>
    protected virtual bool UsesStoredSpeed => true;

    /// <summary>Seconds between two home checks with an empty list; 0 checks every frame.</summary>
    protected virtual float HomeInterval => 0f;

    float homeTimer;

    protected override void OnEnable()
    {
        Anim = HelperBody.FigureAnimator(this);
        is_free = true;
        resting.Clear();
        fruitlessDrops = 0;
        OpenAreaFlag();
        // The upgrade pad reads the level off the speed when it is enabled, which can come before this helper starts.
        if (UsesStoredSpeed && Agent != null)
            Agent.Speed = GameManager.getHelperSpeed(HelperBody.SpeedKey(this));
    }

    protected override void OnStart()
    {
        if (UsesStoredSpeed && Agent != null)
            Agent.Speed = GameManager.getHelperSpeed(HelperBody.SpeedKey(this));
        starting_position = Transform.Position;
        tray = GetInChildren<Tray_Controller>();
    }

    protected override void Update()
    {
        HelperBody.Animate(Anim, Agent, tray);
        resting.CountDown(Time.DeltaTime, tasks);
        if (is_free)
            ChooseNext();
    }

    void ChooseNext()
    {
        switch (FreeHelperTurn.Next(ref homeTimer, HomeInterval, tasks.Count))
        {
            case FreeHelperTurn.Step.Idle: return;
            case FreeHelperTurn.Step.LookHome: GoHome(); return;
        }
        if (DeliversHeldGoodsFirst && DeliverHeldGoods()) return;
        // The oldest task first; one that rests, or that this helper cannot start, leaves its turn to the next.
        for (int i = 0; i < tasks.Count && is_free; i++)
        {
            if (resting.Contains(tasks[i])) continue;
            currentTask = tasks[i];
            Choose(currentTask);
        }
        if (is_free) GoHome();
    }

    /// <summary>
    /// Whether goods already in hand go to the oldest task they serve before anything new is fetched, where
    /// the first task alone would send the helper off with them in its stack.
    /// </summary>
    protected virtual bool DeliversHeldGoodsFirst => false;

    bool DeliverHeldGoods()
    {
        foreach (var task in tasks)
        {
            if (resting.Contains(task) || MatchingItem(task.task) is not { } item || !Holds(item)) continue;
            currentTask = task;
            Begin(DropRoutine(task.goToLocation));
            if (!is_free) return true;
        }
        return false;
    }

    /// <summary>Whether the helper has given this task up for a while.</summary>
    public bool IsResting(HelperTaskStructure task) => resting.Contains(task);

    /// <summary>
    /// The basic choice: holding goods for the task, deliver them; room in the stack, fetch; a full stack
    /// with nothing that serves, throw it away. A kind this helper does not serve starts nothing.
    /// </summary>
    protected virtual void Choose(HelperTaskStructure first)
    {
        if (MatchingItem(first.task) is not { } item) return;
        if (Holds(item)) Begin(DropRoutine(first.goToLocation));
        else if (HasRoom) Begin(CollectRoutine(first.goToLocation));
        else Begin(Go_To_Throw_Items());
    }

    // Asked again every frame, an agent standing at home would plan a path of nothing each time.
    protected void GoHome()
    {
        if (Utils.distanceXY(Transform.Position, starting_position) > HomeTolerance || Agent is { HasPath: true })
            HelperBody.Send(Agent, starting_position);
    }

    /// <summary>Starts a trip; it runs its first step at once, so the helper is busy before the frame ends.</summary>
    protected void Begin(IEnumerator routine)
    {
        is_free = false;
        StartRoutine(routine);
    }

    protected bool Listed() => tasks.Contains(currentTask);

    protected bool Holds(Pickable_Objects kind) => tray != null && tray.TopIndexOf(kind) >= 0;

    protected bool HasRoom => tray != null && tray.Objects.Count < tray.Max_Objects;

    protected bool IsFull => tray == null || tray.Objects.Count >= tray.Max_Objects;

    protected void Free() => is_free = true;

    // ---- the trips ----

    /// <summary>Fetches at <paramref name="collector"/>, then delivers, throws away a full stack, or frees the helper to try again.</summary>
    protected IEnumerator CollectTrip(Vector3 L, Transform? collector, float arrival, Func<IEnumerator> drop)
    {
        if (collector == null)
        {
            GiveUpForNow();
            yield break;
        }
        yield return WalkTo(collector.Position, arrival);
        if (walkFailed)
        {
            GiveUpForNow();
            yield break;
        }
        if (Listed())
            yield return WaitWhileListed(CollectWaitSeconds);
        if (!Listed())
        {
            Free();
            yield break;
        }
        if (MatchingItem(currentTask.task) is { } item && Holds(item))
            Begin(drop());
        else if (IsFull)
            Begin(Go_To_Throw_Items());
        else
            Free();
    }

    /// <summary>Walks to <paramref name="L"/> and stands there while the guest or rack takes what it wants.</summary>
    protected IEnumerator DropTrip(Vector3 L, float dropSeconds)
    {
        int carried = tray?.Objects.Count ?? 0;
        yield return WalkTo(L, DropArrival);
        if (walkFailed)
        {
            GiveUpForNow();
            yield break;
        }
        if (Listed())
            yield return WaitWhileListed(dropSeconds);
        CountFruitlessDrop(carried);
    }

    protected IEnumerator Go_To_Throw_Items()
    {
        if (trashPos == null)
        {
            GiveUpForNow();
            yield break;
        }
        yield return WalkTo(trashPos.Position, DropArrival);
        if (walkFailed)
        {
            GiveUpForNow();
            yield break;
        }
        if (Listed())
            yield return WaitWhileListed(ThrowWaitSeconds);
        Free();
    }

    // A drop that hands nothing over while its task stays listed is tried again, as a slow rack may need;
    // one that keeps handing nothing over would go on for ever, so the helper rests instead.
    void CountFruitlessDrop(int carriedBefore)
    {
        bool fruitless = Listed() && (tray?.Objects.Count ?? 0) >= carriedBefore;
        if (!fruitless || !lastDropTask.Equals(currentTask))
            fruitlessDrops = 0;
        lastDropTask = currentTask;
        if (fruitless && ++fruitlessDrops >= FruitlessDropLimit)
        {
            fruitlessDrops = 0;
            GiveUpForNow(UntakenLog);
            return;
        }
        Free();
    }

    // ---- walking and waiting ----

    /// <summary>
    /// Walks until within <paramref name="arrival"/> of <paramref name="target"/> (horizontally) or the task
    /// is no longer listed. Sets <see cref="walkFailed"/> when there is no way there.
    /// </summary>
    protected IEnumerator WalkTo(Vector3 target, float arrival)
    {
        walkFailed = false;
        if (Agent != null) Agent.Enabled = true;
        if (!HelperBody.CanReach(Agent, target, arrival))
        {
            walkFailed = true;
            yield break;
        }
        while (Listed() && Utils.distanceXY(Transform.Position, target) >= arrival)
        {
            yield return null;
            // A path lost on the way (the ground changed under it) is planned again once; no way at all ends the trip.
            if (Agent is { HasPath: false } && Listed() && Utils.distanceXY(Transform.Position, target) >= arrival
                && !HelperBody.CanReach(Agent, target, arrival))
            {
                walkFailed = true;
                yield break;
            }
        }
    }

    protected bool WalkFailed => walkFailed;

    /// <summary>Waits the given time, or less if the task is taken out of the list meanwhile.</summary>
    protected IEnumerator WaitWhileListed(float seconds)
    {
        float waited = 0f;
        while (waited < seconds - 1e-4f && Listed())
        {
            yield return null;
            waited += Time.DeltaTime;
        }
    }

    /// <summary>The trip cannot go on: its task rests a while and the helper, free, turns to the tasks behind it or goes home.</summary>
    protected void GiveUpForNow(string reason = PathLog)
    {
        Log.Warning(reason);
        resting.Rest(currentTask, RetrySeconds);
        Free();
        GoHome();
    }

    // ---- upgrade ----

    /// <summary>One upgrade step: faster by the speed increment, and one more place in the stack.</summary>
    public void upgrade()
    {
        string key = HelperBody.SpeedKey(this);
        GameManager.setHelperSpeed(key, (Agent?.Speed ?? Utils.helperStartSpeed) + Utils.helperSpeedIncrement);
        if (Agent != null) Agent.Speed = GameManager.getHelperSpeed(key);
        tray?.upgradeTray();
    }
}
