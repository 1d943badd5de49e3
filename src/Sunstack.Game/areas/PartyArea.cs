namespace Sunstack.Game;

/// <summary>
/// The party area: guests queue at the bar for a beer and drink it on a seat. Each new guest is given a
/// drinking seat and a free point of the line at once.
/// </summary>
public sealed class PartyArea : AreaSpawner
{
    const int DefaultMarker = -1;

    public Audio_Manager? audio_Manager;
    public int max_empty_seats = 1;
    public List<SceneObject> cinemaSeats = new();
    public List<seat_state> cinema_seat_states = new();
    public List<SceneObject> linePoints = new();
    public List<seat_state> queuePointState = new();
    public SceneObject? reception;
    public Cocktail_controller? cocktail_Controller;
    public bool isHelperUnlocked;

    protected override Area AreaKind => Area.PartyArea;
    protected override List<seat_state> PlaceStates => cinema_seat_states;
    protected override List<seat_state>? ReservedQueueStates => queuePointState;
    protected override int SearchStep => 2;
    protected override SceneObject? SeatObject(int place) => place < cinemaSeats.Count ? cinemaSeats[place] : null;

    protected override void Update()
    {
        int n = LineSpawnCount(queuePointState, max_empty_seats);
        if (n > 0) instatiate_Cinema_Ai(n, false, 0, false);
    }

    /// <summary>Spawns guests with a seat and a line point each; -1 asks for the default count. Returns the first guest.</summary>
    public SceneObject? instatiate_Cinema_Ai(int passengerToBeInstantiated, bool isInside, int vips, bool comingBackFromAnotherScreen)
    {
        return SpawnRequested(passengerToBeInstantiated, DefaultMarker, max_empty_seats, isInside, comingBackFromAnotherScreen, returnFirst: true);
    }

    protected override void HandOver(Ai_Controller guest, int place, int queuePoint)
    {
        guest.audio_Manager = audio_Manager;
        guest.partyArea = this;
        guest.currentQueueIndex = queuePoint;
    }
}
