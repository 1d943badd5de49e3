using System.Collections;

namespace Sunstack.Game;

/// <summary>
/// The ride: guests queue for a ticket, then take a ride seat; each new guest is given a ride seat and a
/// free point of the line at once. The ride runs when every rider place is taken, releases its riders,
/// and after every <see cref="ride_limit"/> runs breaks down until it is repaired.
/// </summary>
public sealed class RideArea : AreaSpawner
{
    const int DefaultMarker = -1;
    const int RunningRide = 1;
    const float ReleaseDelay = 0.5f;
    const float RidersOffTime = 1f;
    const float ResetDelay = 0.5f;
    const float BackInOrderDelay = 0.1f;

    public Audio_Manager? audio_Manager;
    public int max_empty_seats = 1;
    public List<SceneObject> RideSeats = new();
    public List<seat_state> cinema_seat_states = new();
    public List<SceneObject> linePoints = new();
    public List<seat_state> queuePointState = new();
    public SceneObject? reception;

    public int ride_Number;
    public List<SceneObject> RidePlayer = new();
    public List<seat_state> RidePlayerSeatState = new();
    public bool is_ride_finished;
    public bool is_ride_started;
    public bool is_ride_in_working_state = true;
    public int ride_limit = 3;
    public int ride_count;
    public Rotating_Ride_controller? rotating_Ride_Controller;
    public DestroyRideManager? destroyRideManager;

    protected override Area AreaKind => Area.RideArea;
    protected override List<seat_state> PlaceStates => cinema_seat_states;
    protected override List<seat_state>? ReservedQueueStates => queuePointState;
    protected override int SearchStep => 2;
    protected override SceneObject? SeatObject(int place) => place < RideSeats.Count ? RideSeats[place] : null;

    protected override void OnStart() => is_ride_in_working_state = true;

    protected override void Update()
    {
        int n = LineSpawnCount(queuePointState, max_empty_seats);
        if (n > 0) instatiate_Cinema_Ai(n, false, 0, false);
        if (!is_ride_started && IsPlayerFullOccupiedInRide() && is_ride_in_working_state)
        {
            is_ride_started = true;
            StartRoutine(startRide());
        }
    }

    /// <summary>True when no rider place is free; a ride without rider places counts as full.</summary>
    public bool IsPlayerFullOccupiedInRide()
    {
        foreach (var state in RidePlayerSeatState)
            if (state != seat_state.Occupied) return false;
        return true;
    }

    IEnumerator startRide()
    {
        // Only the first ride has a run. Any other ride still lets its riders off, rather than keeping
        // them seated for ever behind a run that never comes.
        if (ride_Number == RunningRide && rotating_Ride_Controller != null)
        {
            var ride = rotating_Ride_Controller;
            ride.is_ride_finished = false;
            ride.start_ride();
            yield return Wait.Until(() => ride.is_ride_finished);
            yield return Wait.Seconds(ReleaseDelay);
            ride.is_ride_finished = false;
        }
        is_ride_finished = true;
        yield return Wait.Seconds(RidersOffTime);
        if (ride_Number == RunningRide)
        {
            ride_count += 1;
            if (ride_count >= ride_limit)
            {
                is_ride_in_working_state = false;
                StartRoutine(wait_for_ride_to_bed_fixed());
            }
        }
        yield return Wait.Seconds(ResetDelay);
        is_ride_finished = false;
        is_ride_started = false;
        yield return null;
    }

    IEnumerator wait_for_ride_to_bed_fixed()
    {
        yield return null;
        var manager = destroyRideManager;
        if (manager == null)
        {
            ride_count = 0;
            is_ride_in_working_state = true;
            yield break;
        }
        manager.func_destroy_ride();
        yield return Wait.Seconds(1f);
        yield return Wait.Until(() => manager.Fixed);
        yield return Wait.Seconds(BackInOrderDelay);
        ride_count = 0;
        is_ride_in_working_state = true;
    }

    /// <summary>Spawns guests with a ride seat and a line point each; -1 asks for the default count. Returns the first guest.</summary>
    public SceneObject? instatiate_Cinema_Ai(int passengerToBeInstantiated, bool isInside, int vips, bool comingBackFromAnotherScreen)
    {
        return SpawnRequested(passengerToBeInstantiated, DefaultMarker, max_empty_seats, isInside, comingBackFromAnotherScreen, returnFirst: true);
    }

    protected override void HandOver(Ai_Controller guest, int place, int queuePoint)
    {
        guest.audio_Manager = audio_Manager;
        guest.rideArea = this;
        guest.currentQueueIndex = queuePoint;
    }

    /// <summary>True while a ride seat is free.</summary>
    public bool isSeatAvailable() => cinema_seat_states.Contains(seat_state.Empty);
}
