using System.Collections;
using System.Globalization;
using System.Numerics;

namespace Sunstack.Game;

/// <summary>
/// What every rack and the fireplace share: a carrier standing still in the trigger unloads one matching
/// item every 0.3 s into the next slot; the stock count moves when an item is sent, the shown count when
/// it lands, and the moving count holds guests back until 0.2 s after the landing.
/// </summary>
public abstract class SupplyRack : Component
{
    const float DepositInterval = 0.3f;
    const float LandedHoldSeconds = 0.2f;

    bool is_HelperColliding;
    bool is_PlayerColliding;
    RoutineHandle? lastRoutinePLayer;
    RoutineHandle? lastRoutineHelper;
    int labelledCount = int.MinValue;
    // The counter's texts, made once per count it shows: a rack counts up and down all day.
    string?[] labels = [];
    int labelsFor = -1;

    protected abstract Pickable_Objects AcceptedKind { get; }
    protected abstract Template? ItemTemplate { get; }
    protected abstract List<SceneObject> Slots { get; }
    protected abstract Text? Label { get; }
    protected abstract int ShownCount { get; set; }
    protected abstract int StockCount { get; set; }
    protected abstract int MovingCount { get; set; }

    /// <summary>Items on the rack, and the slots it has: what a mission to fill it reads.</summary>
    public int Stock => StockCount;
    public int Capacity => Slots.Count;

    protected bool IsDepositing => is_PlayerColliding || is_HelperColliding;
    bool HasRoom => StockCount < Slots.Count;

    protected override void OnStart() => RefreshLabel();

    protected override void Update()
    {
        RefreshLabel();
        Recount();
    }

    protected override void OnTriggerStay(Collider other)
    {
        var carrier = other.Owner;
        if (StationContact.IsPlayer(carrier))
        {
            if (is_PlayerColliding || !HasRoom || !StationContact.PlayerIsStill(carrier) || StationContact.StackOf(carrier) is not { } stack)
                return;
            is_PlayerColliding = true;
            lastRoutinePLayer = StartRoutine(Deposits(stack));
        }
        else if (StationContact.IsHelper(carrier))
        {
            if (is_HelperColliding || !HasRoom || !StationContact.HelperIsStill(carrier) || StationContact.StackOf(carrier) is not { } stack)
                return;
            is_HelperColliding = true;
            lastRoutineHelper = StartRoutine(Deposits(stack));
        }
    }

    // Items already in flight still arrive.
    protected override void OnTriggerExit(Collider other)
        => StationContact.Leave(this, other.Owner, ref is_PlayerColliding, lastRoutinePLayer, ref is_HelperColliding, lastRoutineHelper);

    /// <summary>Lowers the moving count once a landed item has settled; called by name.</summary>
    public virtual void reduceMovinfTowelCount() => MovingCount = Math.Max(0, MovingCount - 1);

    // A rack that fills up while the carrier stands there keeps polling; nothing moves until a slot frees.
    IEnumerator Deposits(Tray_Controller stack)
    {
        while (stack.IsAlive)
        {
            if (stack.Objects.Count > 0 && HasRoom)
            {
                int index = stack.TopIndexOf(AcceptedKind);
                if (index >= 0)
                    Deposit(stack, index);
            }
            yield return Wait.Seconds(DepositInterval);
        }
    }

    /// <summary>Sends the item at <paramref name="index"/> to the slot the stock count names.</summary>
    protected virtual void Deposit(Tray_Controller stack, int index)
    {
        var slot = Slots[StockCount];
        var item = stack.Objects[index];
        StartRoutine(WatchArrival(slot, 1));
        MovingCount += 1;
        item.Get<Move_PickableObj>()!.moveObject(null, FlightTarget(slot), true, false, slot, 1f);
        StockCount += 1;
        stack.RemoveObjects(index, item);
    }

    protected virtual Transform FlightTarget(SceneObject slot) => slot.Transform;

    protected IEnumerator WatchArrival(SceneObject slot, int placed)
    {
        yield return Wait.Until(() => !slot.IsAlive || slot.ActiveSelf);
        Arrived(placed);
    }

    protected void Arrived(int placed)
    {
        Landed(placed);
        CallLater(nameof(reduceMovinfTowelCount), LandedHoldSeconds);
    }

    protected virtual void Landed(int placed) => ShownCount += placed;

    protected void RefreshLabel()
    {
        if (Label == null || labelledCount == ShownCount)
            return;
        labelledCount = ShownCount;
        Label.text = LabelFor(ShownCount);
    }

    string LabelFor(int shown)
    {
        if (labelsFor != Slots.Count)
        {
            labels = new string?[Slots.Count + 1];
            labelsFor = Slots.Count;
        }
        if (shown < 0 || shown >= labels.Length)
            return shown.ToString(CultureInfo.InvariantCulture) + "/" + Slots.Count.ToString(CultureInfo.InvariantCulture);
        return labels[shown] ??= shown.ToString(CultureInfo.InvariantCulture) + "/" + Slots.Count.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Once idle, the filled slots close up to the front and the shown count is what is there.</summary>
    protected void Recount()
    {
        if (IsDepositing || MovingCount != 0)
            return;
        int filled = 0;
        foreach (var slot in Slots)
            if (slot.ActiveSelf)
                filled++;
        ShownCount = filled;
        for (int i = 0; i < Slots.Count; i++)
            Slots[i].SetActive(i < filled);
    }

    protected int HighestActiveSlot() => StationContact.HighestActive(Slots, Slots.Count - 1);

    /// <summary>
    /// A guest takes the item in <paramref name="slotIndex"/>. If that item went off or was taken since
    /// the guest chose it, the guest gets the highest item still there; with none left it gets its prop
    /// without one, so nothing is counted twice and no guest waits for ever.
    /// </summary>
    protected void TakeFor(Ai_Controller? ai, int slotIndex, int propIndex, bool shrinks)
    {
        if (ai == null)
            return;
        var prop = propIndex < ai.objectsInHand.Count ? ai.objectsInHand[propIndex] : null;
        int index = slotIndex >= 0 && slotIndex < Slots.Count && Slots[slotIndex].ActiveSelf ? slotIndex : HighestActiveSlot();
        if (index < 0)
        {
            prop?.SetActive(true);
            return;
        }
        var slot = Slots[index];
        slot.SetActive(false);
        ShownCount = Math.Max(0, ShownCount - 1);
        StockCount = Math.Max(0, StockCount - 1);
        var hand = ai.objectsInHand.Count > 0 ? ai.objectsInHand[0].Transform : null;
        if (ItemTemplate == null || hand == null)
        {
            prop?.SetActive(true);
            return;
        }
        var copy = World.Spawn(ItemTemplate, slot.Transform.Position, Quaternion.Identity);
        var mover = copy.Get<Move_PickableObj>();
        if (mover == null)
        {
            World.Destroy(copy);
            prop?.SetActive(true);
        }
        else if (shrinks)
            mover.moveObject_zero(null, hand, true, true, true, prop, 1f);
        else
            mover.moveObject(null, hand, true, false, prop, 1f);
    }
}
