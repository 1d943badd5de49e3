using System.Collections;

namespace Sunstack.Game;

/// <summary>
/// The skates rack of the rink: one carried pair of skates fills up to three slots. A pair goes only into
/// slots that are empty and not already awaiting a pair in flight, and the rack counts the slots it
/// filled, so two pairs at once never share slots and a nearly full rack is not over-counted.
/// </summary>
public class SkatesRackController : SupplyRack
{
    const int SlotsPerPair = 3;
    const float PairFlightSpeedMultiplier = 3f;
    const int HandPropIndex = 11;

    public Template? skate;
    public int skatesCount;
    public int actualSkatesCount;
    public List<SceneObject> skates = new();
    public Text? towelText;
    public int skatesMoving;

    readonly HashSet<SceneObject> awaited = new();
    readonly Queue<int> settling = new();

    protected override Pickable_Objects AcceptedKind => Pickable_Objects.Skates;
    protected override Template? ItemTemplate => skate;
    protected override List<SceneObject> Slots => skates;
    protected override Text? Label => towelText;
    protected override int ShownCount { get => skatesCount; set => skatesCount = value; }
    protected override int StockCount { get => actualSkatesCount; set => actualSkatesCount = value; }
    protected override int MovingCount { get => skatesMoving; set => skatesMoving = value; }

    public void Removeskate(Ai_Controller ai, int skate_index) => TakeFor(ai, skate_index, HandPropIndex, shrinks: false);

    protected override void Deposit(Tray_Controller stack, int index)
    {
        var targets = new List<SceneObject>(SlotsPerPair);
        foreach (var slot in skates)
        {
            if (!slot.ActiveSelf && !awaited.Contains(slot))
                targets.Add(slot);
            if (targets.Count == SlotsPerPair)
                break;
        }
        if (targets.Count == 0)
            return;
        var item = stack.Objects[index];
        foreach (var slot in targets)
            awaited.Add(slot);
        StartRoutine(WatchPair(targets));
        skatesMoving += targets.Count;
        item.Get<Move_PickableObj>()!.moveObjects(null, targets[0].Transform, true, false, targets, PairFlightSpeedMultiplier);
        actualSkatesCount += targets.Count;
        stack.RemoveObjects(index, item);
    }

    IEnumerator WatchPair(List<SceneObject> targets)
    {
        var first = targets[0];
        yield return Wait.Until(() => !first.IsAlive || first.ActiveSelf);
        foreach (var slot in targets)
            awaited.Remove(slot);
        settling.Enqueue(targets.Count);
        Arrived(targets.Count);
    }

    public override void reduceMovinfTowelCount() =>
        skatesMoving = Math.Max(0, skatesMoving - (settling.Count > 0 ? settling.Dequeue() : SlotsPerPair));
}
