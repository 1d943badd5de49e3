using System.Numerics;

namespace Sunstack.Game;

/// <summary>
/// A rack of goods guests take one at a time: the party area's beer barrels or the jet-ski area's swim
/// tubes, whichever kind the scene gives it (the kind its dispenser produces). With a destination set,
/// its goods go off one by one; with a barrel helper set, an empty spell of 2 s posts a refill task.
/// </summary>
public class SwimTubeRackController : SupplyRack, IMissionProgression
{
    const float RefillTaskDelay = 2f;
    const int HandPropIndex = 2;

    public Template? SwimTube;
    public int swimTubesCount;
    public int actualTubesCount;
    public List<SceneObject> swimTubes = new();
    public Text? towelText;
    public SceneObject? beer_destination;
    HelperTaskStructure currentTask;
    public float beer_decay = 20f;
    float timer;
    float time;
    bool taskCreated;
    public JacuzziHelper? jacuzziHelper;
    public int tubesMoving;

    /// <summary>The one kind this rack takes from carriers; the scene sets it to what its dispenser gives.</summary>
    public Pickable_Objects acceptedType = Pickable_Objects.SwimTube;

    protected override Pickable_Objects AcceptedKind => acceptedType;
    protected override Template? ItemTemplate => SwimTube;
    protected override List<SceneObject> Slots => swimTubes;
    protected override Text? Label => towelText;
    protected override int ShownCount { get => swimTubesCount; set => swimTubesCount = value; }
    protected override int StockCount { get => actualTubesCount; set => actualTubesCount = value; }
    protected override int MovingCount { get => tubesMoving; set => tubesMoving = value; }

    protected override void Update()
    {
        base.Update();
        GoOff();
        if (tubesMoving > 0)
            return;
        PostRefillTask();
        WithdrawRefillTask();
    }

    public void RemoveSwimTube(Ai_Controller ai, int swimtube_index) => TakeFor(ai, swimtube_index, HandPropIndex, shrinks: true);

    /// <summary>The highest filled slot from <paramref name="index"/> down goes off to the destination.</summary>
    public void RemoveBeerWithTime(int index)
    {
        int gone = StationContact.HighestActive(swimTubes, index);
        if (gone < 0)
            return;
        var slot = swimTubes[gone];
        slot.SetActive(false);
        swimTubesCount = Math.Max(0, swimTubesCount - 1);
        actualTubesCount = Math.Max(0, actualTubesCount - 1);
        if (SwimTube == null)
            return;
        var copy = World.Spawn(SwimTube, slot.Transform.Position, Quaternion.Identity);
        if (copy.Get<Move_PickableObj>() is { } mover)
            mover.moveObject_zero(null, beer_destination?.Transform, true, true, true, null, 1f);
        else
            World.Destroy(copy);
    }

    // Nothing goes off while an item is flying in, and the clock restarts whether or not one went.
    void GoOff()
    {
        if (beer_destination == null)
            return;
        timer += Time.DeltaTime;
        if (timer < beer_decay)
            return;
        if (tubesMoving == 0 && HighestActiveSlot() is var top and >= 0)
            RemoveBeerWithTime(top);
        timer = 0f;
    }

    // The empty spell's clock is kept across refills, so a second spell finishes the first one's wait.
    void PostRefillTask()
    {
        if (jacuzziHelper == null || actualTubesCount != 0 || taskCreated)
            return;
        time += Time.DeltaTime;
        if (time < RefillTaskDelay)
            return;
        time = 0f;
        currentTask = new HelperTaskStructure(HelperTasks.VendingMachineRefill, Transform.Position);
        jacuzziHelper.tasks.Add(currentTask);
        taskCreated = true;
    }

    void WithdrawRefillTask()
    {
        if (!taskCreated || actualTubesCount <= 0)
            return;
        jacuzziHelper?.tasks.Remove(currentTask);
        taskCreated = false;
    }

    // A rack switched off takes its refill task back: no helper stocks a rack that is not there.
    protected override void OnDisable()
    {
        if (!taskCreated)
            return;
        jacuzziHelper?.tasks.Remove(currentTask);
        taskCreated = false;
    }

    public void OnMissionStart(ref int maxProgression, ref int MissionProgression) => OnMissionProgressData(ref maxProgression, ref MissionProgression);

    public void OnMissionProgressData(ref int maxProgression, ref int MissionProgression)
    {
        maxProgression = 1;
        MissionProgression = actualTubesCount;
    }

    public void OnMissionProgressUpdate(ref int MissionProgression) => MissionProgression = actualTubesCount;

    public SceneObject? OnMissionLocation() => Owner;
}
