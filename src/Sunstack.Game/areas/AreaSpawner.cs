using System.Numerics;

namespace Sunstack.Game;

/// <summary>
/// What the ten area components share: the points every guest is placed at or leaves to, and the one
/// spawn algorithm that fills free places with new guests from the game manager's template holders.
/// Each area says which list holds its places, how its search steps, which holder and return point a
/// place uses and what it hands to its guests; its own per-frame check decides when to spawn.
/// </summary>
public abstract class AreaSpawner : Component
{
    public ShipParent? shipParent;
    public GameManager? gameManager;
    public SceneObject? tutorialReferencePoint;
    public SceneObject? instantiatePoint;
    public SceneObject? departPoint;
    public bool isUnlocked;

    /// <summary>The <see cref="Area"/> written into every guest of this area.</summary>
    protected abstract Area AreaKind { get; }

    /// <summary>The state list of the places that guests are spawned into.</summary>
    protected abstract List<seat_state> PlaceStates { get; }

    /// <summary>A waiting line whose points are reserved beside the seats (party and ride areas).</summary>
    protected virtual List<seat_state>? ReservedQueueStates => null;

    /// <summary>How far the search start moves on after a guest: 2 fills every other seat first.</summary>
    protected virtual int SearchStep => 1;

    /// <summary>The place object handed to the guest as its seat; none for areas whose guests find their own.</summary>
    protected virtual SceneObject? SeatObject(int place) => null;

    /// <summary>Where a guest coming back from another screen reappears: by default the seat's second child.</summary>
    protected virtual Vector3? ReturnPosition(int place)
    {
        var seat = SeatObject(place);
        return seat != null && seat.Transform.ChildCount > 1 ? seat.Transform.GetChild(1).Position : null;
    }

    /// <summary>Which template holder of the game manager a guest for this place comes from.</summary>
    protected virtual int HolderFor(int place, int holderCount) => GameRandom.Range(0, holderCount);

    /// <summary>The references and extras of this area, written after the common hand-over.</summary>
    protected abstract void HandOver(Ai_Controller guest, int place, int queuePoint);

    protected override void OnEnable()
    {
        if (UnlocksWhenEnabled) isUnlocked = true;
    }

    /// <summary>False where the scene decides whether the area is open.</summary>
    protected virtual bool UnlocksWhenEnabled => true;

    protected static bool GoingHome => Home_manager.is_player_going_to_home();

    protected int FreePlaces => CountEmpty(PlaceStates);

    /// <summary>The default count of the threshold areas: the free places, but no more than the places over the threshold.</summary>
    protected int DefaultCount(int max_empty_seats) => Math.Min(FreePlaces, PlaceStates.Count - max_empty_seats);

    /// <summary>
    /// Spawns <paramref name="requested"/> guests, or the default count when the caller passes its
    /// <paramref name="defaultMarker"/>: the wrapper every threshold area's own spawn method comes down to.
    /// </summary>
    protected SceneObject? SpawnRequested(int requested, int defaultMarker, int max_empty_seats, bool isInside,
        bool comingBackFromAnotherScreen, bool returnFirst)
    {
        int n = requested == defaultMarker ? DefaultCount(max_empty_seats) : requested;
        return SpawnGuests(n, isInside, comingBackFromAnotherScreen, returnFirst);
    }

    /// <summary>
    /// How many guests a seated area with a waiting line takes this frame: one per free point at the
    /// line's tail, no more than the free seats, and none until the free seats are over the threshold.
    /// </summary>
    protected int LineSpawnCount(List<seat_state> line, int max_empty_seats)
    {
        int leading = CountLeadingEmpty(line);
        int free = FreePlaces;
        return leading >= 1 && free > max_empty_seats ? Math.Min(leading, free) : 0;
    }

    public static int CountEmpty(List<seat_state> states)
    {
        int n = 0;
        foreach (var s in states)
            if (s == seat_state.Empty) n++;
        return n;
    }

    /// <summary>The free points at the tail of a line, counted from index 0 up to the first one that is not free.</summary>
    public static int CountLeadingEmpty(List<seat_state> states)
    {
        int n = 0;
        while (n < states.Count && states[n] == seat_state.Empty) n++;
        return n;
    }

    /// <summary>
    /// The first free index from <paramref name="start"/> on, wrapping at the end, or -1. It looks at each
    /// entry once, so a full list never holds up the frame.
    /// </summary>
    public static int FindEmpty(List<seat_state> states, int start)
    {
        int count = states.Count;
        for (int k = 0; k < count; k++)
        {
            int i = (start + k) % count;
            if (states[i] == seat_state.Empty) return i;
        }
        return -1;
    }

    /// <summary>
    /// Spawns up to <paramref name="requested"/> guests into free places, all in this frame. It never
    /// spawns more guests than there are free places (and free reserved queue points), and never gives a
    /// guest a place or queue point that is taken. Returns the first or the last guest spawned, or none.
    /// </summary>
    protected SceneObject? SpawnGuests(int requested, bool isInside, bool comingBackFromAnotherScreen, bool returnFirst)
    {
        if (!IsActiveAndEnabled) return null;
        var places = PlaceStates;
        var queue = ReservedQueueStates;
        int n = Math.Min(requested, CountEmpty(places));
        if (queue != null) n = Math.Min(n, CountEmpty(queue));
        if (n <= 0) return null;

        SceneObject? first = null, last = null;
        int i = 0, q = 0;
        for (int k = 0; k < n; k++)
        {
            i = FindEmpty(places, i);
            if (queue != null) q = FindEmpty(queue, q);
            if (i < 0 || (queue != null && q < 0)) break;

            var guestObject = TakeGuest(i);
            var guest = guestObject?.Get<Ai_Controller>();
            if (guestObject == null || guest == null)
            {
                if (guestObject != null) World.Destroy(guestObject);
                break;
            }

            Place(guestObject, i, isInside, comingBackFromAnotherScreen);
            guest.shipArea = AreaKind;
            guest.shipParent = shipParent;
            guest.gameManager = gameManager;
            guest.Depart_Point = departPoint;
            guest.curren_Seat_Index = i;
            guest.current_Seat_Obj = SeatObject(i);
            HandOver(guest, i, q);

            guestObject.SetActive(true);
            guest.enableAI();

            places[i] = seat_state.Occupied;
            i = (i + SearchStep) % places.Count;
            if (queue != null)
            {
                queue[q] = seat_state.Occupied;
                q = (q + 1) % queue.Count;
            }

            first ??= guestObject;
            last = guestObject;
        }
        return returnFirst ? first : last;
    }

    SceneObject? TakeGuest(int place)
    {
        var holders = gameManager?.Prefab_Pooler;
        if (holders == null || holders.Count == 0) return null;
        int holder = HolderFor(place, holders.Count);
        if (holder < 0 || holder >= holders.Count || holders[holder] == null) return null;
        return holders[holder].GetPooledObject();
    }

    void Place(SceneObject guest, int place, bool isInside, bool comingBackFromAnotherScreen)
    {
        Vector3? position = null;
        if (isInside)
            position = tutorialReferencePoint?.Transform.Position;
        else if (comingBackFromAnotherScreen)
            position = ReturnPosition(place);
        position ??= instantiatePoint?.Transform.Position;

        if (position is Vector3 at) guest.Transform.Position = at;
        if (instantiatePoint != null) guest.Transform.Rotation = instantiatePoint.Transform.Rotation;
    }
}
