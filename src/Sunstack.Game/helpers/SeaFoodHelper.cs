using System.Collections;
using System.Numerics;

namespace Sunstack.Game;

/// <summary>
/// The seafood restaurant's cook helper. For each order it catches a raw piece at the fish catcher,
/// leaves it at the cooker's drop point, picks the cooked dish up at the cooker and serves it at the
/// guest's seat. A fish order uses only the fish stations, a lobster order only the lobster ones.
/// </summary>
public sealed class SeaFoodHelper : FetchDeliverHelper
{
    const float ChainArrival = 0.2f;
    const float CatchSettleSeconds = 2f;
    const float DropPointSeconds = 3.5f;
    const float CookerSeconds = 4f;
    const float TrashSeconds = 3.5f;

    public SeaFoodRestaurantArea? seaFoodRestaurantArea;
    public Transform? cookedFishCollector;
    public Transform? cookedLobsterCollector;
    public Transform? fishTank;
    public Transform? lobsterTank;
    public Transform? fishDrop;
    public Transform? lobsterDrop;

    /// <summary>The stations and goods of one kind of order.</summary>
    readonly record struct Chain(Pickable_Objects Raw, Pickable_Objects Cooked, Transform? Tank, Transform? Drop, Transform? Cooker);

    // Any kind but fish takes the lobster column.
    Chain ChainFor(HelperTasks kind) => kind == HelperTasks.Fish
        ? new(Pickable_Objects.Fish, Pickable_Objects.CookedFish, fishTank, fishDrop, cookedFishCollector)
        : new(Pickable_Objects.Lobster, Pickable_Objects.CookedLobster, lobsterTank, lobsterDrop, cookedLobsterCollector);

    // The cooker sets out every dish it has made, so the helper often comes back with dishes for orders behind the first.
    protected override bool DeliversHeldGoodsFirst => true;

    protected override void OpenAreaFlag()
    {
        if (seaFoodRestaurantArea != null) seaFoodRestaurantArea.isHelperUnlocked = true;
    }

    protected override Pickable_Objects? MatchingItem(HelperTasks kind) => kind switch
    {
        HelperTasks.Fish => Pickable_Objects.CookedFish,
        HelperTasks.Lobster => Pickable_Objects.CookedLobster,
        _ => null,
    };

    /// <summary>How many objects of kind <paramref name="Obj"/> the stack holds.</summary>
    public int ObjectInHand(Pickable_Objects Obj)
    {
        if (tray == null) return 0;
        int count = 0;
        foreach (var item in tray.Objects)
            if (item.Get<Move_PickableObj>() is { } goods && goods.objectType == Obj)
                count++;
        return count;
    }

    protected override IEnumerator CollectRoutine(Vector3 L) => Go_To_Collect_Fish(L);

    protected override IEnumerator DropRoutine(Vector3 L) => Go_To_Drop_Food(L);

    IEnumerator Go_To_Collect_Fish(Vector3 L)
    {
        var chain = ChainFor(currentTask.task);
        if (ObjectInHand(chain.Raw) == 0)
        {
            if (!Reachable(chain.Tank, out var tank)) yield break;
            yield return WalkTo(tank, ChainArrival);
            if (WalkFailed) { GiveUpForNow(); yield break; }
            if (!Listed()) { Free(); yield break; }
            if (IsFull)
            {
                Begin(Go_To_Throw_Food_and_come_back_to_collect_cooked_seafood(L));
                yield break;
            }
            // The catcher may have nothing yet: wait for a piece as long as the order stands.
            while (ObjectInHand(chain.Raw) == 0 && Listed())
                yield return null;
            if (!Listed()) { Free(); yield break; }
            yield return WaitWhileListed(CatchSettleSeconds);
        }

        if (!Reachable(chain.Drop, out var drop)) yield break;
        yield return WalkTo(drop, ChainArrival);
        if (WalkFailed) { GiveUpForNow(); yield break; }
        if (!Listed()) { Free(); yield break; }
        yield return WaitWhileListed(DropPointSeconds);

        if (!Reachable(chain.Cooker, out var cooker)) yield break;
        yield return WalkTo(cooker, ChainArrival);
        if (WalkFailed) { GiveUpForNow(); yield break; }
        if (!Listed()) { Free(); yield break; }
        yield return WaitWhileListed(CookerSeconds);

        if (Holds(chain.Cooked)) Begin(Go_To_Drop_Food(L));
        else if (IsFull) Begin(Go_To_Throw_Food_and_come_back_to_collect_cooked_seafood(L));
        else Free();
    }

    IEnumerator Go_To_Throw_Food_and_come_back_to_collect_cooked_seafood(Vector3 L)
    {
        var chain = ChainFor(currentTask.task);
        if (!Reachable(trashPos, out var trash)) yield break;
        yield return WalkTo(trash, ChainArrival);
        if (WalkFailed) { GiveUpForNow(); yield break; }
        if (!Listed()) { Free(); yield break; }
        yield return WaitWhileListed(TrashSeconds);

        if (!Reachable(chain.Cooker, out var cooker)) yield break;
        yield return WalkTo(cooker, ChainArrival);
        if (WalkFailed) { GiveUpForNow(); yield break; }
        if (!Listed()) { Free(); yield break; }
        yield return WaitWhileListed(CookerSeconds);
        // The walk to the seat follows whether or not a dish came.
        Begin(Go_To_Drop_Food(L));
    }

    IEnumerator Go_To_Drop_Food(Vector3 L) => DropTrip(L, ShortDropSeconds);

    // A station the scene left out cannot be walked to: the order rests, as an unreachable one does.
    bool Reachable(Transform? point, out Vector3 position)
    {
        position = point?.Position ?? default;
        if (point != null) return true;
        GiveUpForNow();
        return false;
    }
}
