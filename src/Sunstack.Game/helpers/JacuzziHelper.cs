using System.Collections;
using System.Numerics;

namespace Sunstack.Game;

/// <summary>
/// The party area's barrel helper: refills the beer-barrel rack from the barrel dispenser. It walks at the
/// speed the scene gave it and checks its way home only every 0.2 s.
/// </summary>
public sealed class JacuzziHelper : FetchDeliverHelper
{
    const float CollectorArrival = 0.1f;

    public PartyArea? partyArea;
    public Transform? towelCollector;
    float updateInterval = 0.2f;

    protected override bool UsesStoredSpeed => false;

    protected override float HomeInterval => updateInterval;

    protected override void OpenAreaFlag()
    {
        if (partyArea != null) partyArea.isHelperUnlocked = true;
    }

    protected override Pickable_Objects? MatchingItem(HelperTasks kind) =>
        kind == HelperTasks.VendingMachineRefill ? Pickable_Objects.BeerBarrel : null;

    // Without the capacity test: a full stack is sorted out at the end of the collect trip.
    protected override void Choose(HelperTaskStructure first)
    {
        if (first.task != HelperTasks.VendingMachineRefill) return;
        if (Holds(Pickable_Objects.BeerBarrel)) Begin(Go_To_Drop_Towel(first.goToLocation));
        else Begin(Go_To_Collect_Towel(first.goToLocation));
    }

    protected override IEnumerator CollectRoutine(Vector3 L) => Go_To_Collect_Towel(L);

    protected override IEnumerator DropRoutine(Vector3 L) => Go_To_Drop_Towel(L);

    IEnumerator Go_To_Collect_Towel(Vector3 L) => CollectTrip(L, towelCollector, CollectorArrival, () => Go_To_Drop_Towel(L));

    IEnumerator Go_To_Drop_Towel(Vector3 L) => DropTrip(L, LongDropSeconds);
}
