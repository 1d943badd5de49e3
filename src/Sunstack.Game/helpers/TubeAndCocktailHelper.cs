using System.Collections;
using System.Numerics;

namespace Sunstack.Game;

/// <summary>
/// What the pool helper and the jet-ski helper share: cleaning stops, cocktails from the bar and swim
/// tubes from their dispenser, each chosen by the kind of the first task.
/// </summary>
public abstract class TubeAndCocktailHelper : FetchDeliverHelper
{
    const float CocktailArrival = 0.15f;
    const float TubeArrival = 0.1f;
    const float CleanArrival = 0.1f;

    public Transform? swimTubeCollector;
    public Transform? cocktailBar;

    /// <summary>The goods a tube refill brings: swim tubes, unless the rack they go to takes another kind.</summary>
    protected virtual Pickable_Objects TubeItem => Pickable_Objects.SwimTube;

    protected override Pickable_Objects? MatchingItem(HelperTasks kind) => kind switch
    {
        HelperTasks.PoolCocktail => Pickable_Objects.Cocktail,
        HelperTasks.PoolTubeFill => TubeItem,
        _ => null,
    };

    protected override void Choose(HelperTaskStructure first)
    {
        var L = first.goToLocation;
        switch (first.task)
        {
            case HelperTasks.RoomClean:
                Begin(Go_To_Clean_Room(L));
                break;
            case HelperTasks.PoolCocktail:
                base.Choose(first);
                break;
            case HelperTasks.PoolTubeFill:
                Begin(Go_To_Collect_Swim_Tube(L));
                break;
        }
    }

    protected override IEnumerator CollectRoutine(Vector3 L) => Go_To_Collect_Cocktail(L);

    protected override IEnumerator DropRoutine(Vector3 L) => Go_To_Drop_Cocktail(L);

    IEnumerator Go_To_Clean_Room(Vector3 L)
    {
        yield return WalkTo(L, CleanArrival);
        if (WalkFailed)
        {
            GiveUpForNow();
            yield break;
        }
        if (Listed())
            yield return WaitWhileListed(ShortDropSeconds);
        Free();
    }

    IEnumerator Go_To_Collect_Cocktail(Vector3 L) => CollectTrip(L, cocktailBar, CocktailArrival, () => Go_To_Drop_Cocktail(L));

    IEnumerator Go_To_Drop_Cocktail(Vector3 L) => DropTrip(L, ShortDropSeconds);

    IEnumerator Go_To_Collect_Swim_Tube(Vector3 L) => CollectTrip(L, swimTubeCollector, TubeArrival, () => Go_To_Drop_Swim_Tube(L));

    IEnumerator Go_To_Drop_Swim_Tube(Vector3 L) => DropTrip(L, LongDropSeconds);
}
