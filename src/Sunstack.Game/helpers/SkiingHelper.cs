/*
 * Ties the shared fetch-and-deliver trips to ski refills, using one pickup point for the collect
 * trip and the long drop wait at the rack.
 */
using System.Collections;
using System.Numerics;

namespace Sunstack.Game;

/// <summary>The slope's helper: fetches skis at their dispenser and refills the skis rack.</summary>
public sealed class SkiingHelper : FetchDeliverHelper
{
    const float CollectorArrival = 0.1f;

    public SkiingArea? skiingArea;
    public Transform? skiisCollector;

    protected override void OpenAreaFlag()
    {
        if (skiingArea != null) skiingArea.isHelperUnlocked = true;
    }

    /// <summary>
    /// Only SkiingFill has matching goods; a SkatesFill task, for example, gives null here, so a
    /// new kind of task needs its own case.
    /// </summary>
    protected override Pickable_Objects? MatchingItem(HelperTasks kind) =>
        kind == HelperTasks.SkiingFill ? Pickable_Objects.Skiis : null;

    protected override IEnumerator CollectRoutine(Vector3 L) => Go_To_Collect_skiis(L);

    protected override IEnumerator DropRoutine(Vector3 L) => Go_To_Drop_skiis(L);

    IEnumerator Go_To_Collect_skiis(Vector3 L) => CollectTrip(L, skiisCollector, CollectorArrival, () => Go_To_Drop_skiis(L));

    IEnumerator Go_To_Drop_skiis(Vector3 L) => DropTrip(L, LongDropSeconds);
}
