/*
 * Supplies the restaurant-specific parts of a fetch-and-deliver helper: which goods answer a task
 * kind and where they are picked up. A collect trip takes its pickup point from the current task's
 * kind and carries a callback that builds the drop trip to the same location.
 */
using System.Collections;
using System.Numerics;

namespace Sunstack.Game;

/// <summary>The restaurant's helper: brings coke, burgers, tea and meat, each fetched at its own collector.</summary>
public sealed class RestaurantHelper : FetchDeliverHelper
{
    const float CollectorArrival = 0.3f;

    public RestaurantArea? restaurantArea;
    public Transform? burgerCollector;
    public Transform? cokeCollector;
    public Transform? teaCollector;
    public Transform? meatCollector;

    protected override void OpenAreaFlag()
    {
        if (restaurantArea != null) restaurantArea.isHelperUnlocked = true;
    }

    protected override Pickable_Objects? MatchingItem(HelperTasks kind) => kind switch
    {
        HelperTasks.Coke => Pickable_Objects.Coke,
        HelperTasks.Burger => Pickable_Objects.Burger,
        HelperTasks.Tea => Pickable_Objects.Tea,
        HelperTasks.Meat => Pickable_Objects.CookedMeat,
        _ => null,
    };

    /// <summary>
    /// Keep its kinds in step with MatchingItem: Burger gives burgerCollector here and
    /// Pickable_Objects.Burger there, while an unlisted kind gives null in both.
    /// </summary>
    Transform? CollectorFor(HelperTasks kind) => kind switch
    {
        HelperTasks.Coke => cokeCollector,
        HelperTasks.Burger => burgerCollector,
        HelperTasks.Tea => teaCollector,
        HelperTasks.Meat => meatCollector,
        _ => null,
    };

    protected override IEnumerator CollectRoutine(Vector3 L) => Go_To_Collect_Food(L);

    protected override IEnumerator DropRoutine(Vector3 L) => Go_To_Drop_Food(L);

    /// <summary>
    /// The collector is looked up as this call is made, so currentTask must already hold the task
    /// being served.
    /// </summary>
    IEnumerator Go_To_Collect_Food(Vector3 L) =>
        CollectTrip(L, CollectorFor(currentTask.task), CollectorArrival, () => Go_To_Drop_Food(L));

    IEnumerator Go_To_Drop_Food(Vector3 L) => DropTrip(L, ShortDropSeconds);
}
