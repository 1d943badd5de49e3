/*
 * Supplies the burger-specific parts of the trips in FetchDeliverHelper, which picks the task,
 * walks, waits and starts the routines built here.
 */
using System.Collections;
using System.Numerics;

namespace Sunstack.Game;

/// <summary>The burger area's helper: fetches burgers at the dispenser and brings them to seated guests.</summary>
public sealed class BurgerHelper : FetchDeliverHelper
{
    const float CollectorArrival = 0.3f;

    public BurgerArea? burgerArea;
    public Transform? burgerCollector;

    protected override void OpenAreaFlag()
    {
        if (burgerArea != null) burgerArea.isHelperUnlocked = true;
    }

    /// <summary>
    /// Null makes Choose start nothing, leaving the turn to the next listed task.
    /// </summary>
    protected override Pickable_Objects? MatchingItem(HelperTasks kind) =>
        kind == HelperTasks.Burger ? Pickable_Objects.Burger : null;

    protected override IEnumerator CollectRoutine(Vector3 L) => Go_To_Collect_Food(L);

    protected override IEnumerator DropRoutine(Vector3 L) => Go_To_Drop_Food(L);

    /// <summary>
    /// The walk goes to burgerCollector; L serves only the drop, whose routine is created once a
    /// burger is held.
    /// </summary>
    IEnumerator Go_To_Collect_Food(Vector3 L) => CollectTrip(L, burgerCollector, CollectorArrival, () => Go_To_Drop_Food(L));

    IEnumerator Go_To_Drop_Food(Vector3 L) => DropTrip(L, ShortDropSeconds);
}
