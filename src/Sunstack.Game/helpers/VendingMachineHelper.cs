/*
 * Ties the shared fetch-and-deliver trips to coke bundle refills, with one pickup point and the
 * short drop wait.
 */
using System.Collections;
using System.Numerics;

namespace Sunstack.Game;

/// <summary>The rooms area's vending-machine helper: refills the machine with coke bundles.</summary>
public sealed class VendingMachineHelper : FetchDeliverHelper
{
    const float CollectorArrival = 0.3f;

    public RoomsArea? roomsArea;
    public Transform? cokeBundleCollector;

    /// <summary>
    /// Deliberately empty: this helper sets no unlock flag on its area.
    /// </summary>
    protected override void OpenAreaFlag() { }

    /// <summary>
    /// The goods depend on the helper as well as the kind: VendingMachineRefill means CokeBundle
    /// here but BeerBarrel in JacuzziHelper.
    /// </summary>
    protected override Pickable_Objects? MatchingItem(HelperTasks kind) =>
        kind == HelperTasks.VendingMachineRefill ? Pickable_Objects.CokeBundle : null;

    protected override IEnumerator CollectRoutine(Vector3 L) => Go_To_Collect_CokeBundle(L);

    protected override IEnumerator DropRoutine(Vector3 L) => Go_To_Drop_Items(L);

    IEnumerator Go_To_Collect_CokeBundle(Vector3 L) => CollectTrip(L, cokeBundleCollector, CollectorArrival, () => Go_To_Drop_Items(L));

    IEnumerator Go_To_Drop_Items(Vector3 L) => DropTrip(L, ShortDropSeconds);
}
