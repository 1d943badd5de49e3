/*
 * Ties the shared fetch-and-deliver trips to one kind of work, SkatesFill, with a single pickup
 * point and the long drop wait.
 */
using System.Collections;
using System.Numerics;

namespace Sunstack.Game;

/// <summary>The rink's helper: fetches skates at their dispenser and refills the skates rack.</summary>
public sealed class SkatingHelper : FetchDeliverHelper
{
    const float CollectorArrival = 0.1f;

    public SkatingArea? skatingArea;
    public Transform? skatesCollector;

    protected override void OpenAreaFlag()
    {
        if (skatingArea != null) skatingArea.isHelper1Unlocked = true;
    }

    protected override Pickable_Objects? MatchingItem(HelperTasks kind) =>
        kind == HelperTasks.SkatesFill ? Pickable_Objects.Skates : null;

    protected override IEnumerator CollectRoutine(Vector3 L) => Go_To_Collect_Skates(L);

    protected override IEnumerator DropRoutine(Vector3 L) => Go_To_Drop_Skates(L);

    /// <summary>
    /// The lambda builds the drop trip only when it is invoked, and keeps L, so the skates go to
    /// the location this collect trip was started for.
    /// </summary>
    IEnumerator Go_To_Collect_Skates(Vector3 L) => CollectTrip(L, skatesCollector, CollectorArrival, () => Go_To_Drop_Skates(L));

    IEnumerator Go_To_Drop_Skates(Vector3 L) => DropTrip(L, LongDropSeconds);
}
