namespace Sunstack.Game;

/// <summary>
/// The ride: guests queue for a ticket, then take a ride seat; each new guest is given a ride seat and a
/// free point of the line at once. The ride runs when every rider place is taken.
/// </summary>
public sealed class RideArea : AreaSpawner
{
    const int DefaultMarker = -1;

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
