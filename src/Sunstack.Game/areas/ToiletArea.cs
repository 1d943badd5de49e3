namespace Sunstack.Game;

/// <summary>
/// The toilets: a guest takes a free toilet, and each toilet serves <see cref="toiletUsedTimes"/> guests
/// before it is dirty and must be cleaned.
/// </summary>
public sealed class ToiletArea : AreaSpawner
{
    public Audio_Manager? audio_Manager;
    public int max_empty_seats = 1;
    public List<SceneObject> ToiletSeats = new();
    public List<seat_state> Seat_state_toilet = new();
    public List<int> toiletUsed = new();
    public List<Toilet_Controller> toilet_Controllers = new();
    public int toiletUsedTimes = 3;
    public ToiletHelper? toiletHelper;
    /// <summary>The cleaner the toilets post their cleaning to: the hired toilet helper's own cleaning.</summary>
    public RoomHelper? toiletCleaner;

    protected override Area AreaKind => Area.ToiletArea;
    protected override List<seat_state> PlaceStates => Seat_state_toilet;
    protected override SceneObject? SeatObject(int place) => place < ToiletSeats.Count ? ToiletSeats[place] : null;

    // A count left over from the scene could leave a toilet dirty at once or never; every toilet starts full.
    protected override void OnStart()
    {
        toiletUsed.Clear();
        for (int i = 0; i < Seat_state_toilet.Count; i++)
            toiletUsed.Add(toiletUsedTimes);
    }

    protected override void Update()
    {
        if (FreePlaces > max_empty_seats)
            instatiate_Pool_Ai(false, 0, false, 0);
    }

    /// <summary>Spawns guests onto free toilets; 0 asks for the default count. Returns the first guest.</summary>
    public SceneObject? instatiate_Pool_Ai(bool isInside, int vips, bool comingBackFromAnotherScreen, int passengerToBeInstantiated)
    {
        return SpawnRequested(passengerToBeInstantiated, 0, max_empty_seats, isInside, comingBackFromAnotherScreen, returnFirst: true);
    }

    protected override void HandOver(Ai_Controller guest, int place, int queuePoint)
    {
        guest.audio_Manager = audio_Manager;
        guest.toiletArea = this;
        guest.toiletHelper = toiletHelper;
    }

    /// <summary>A guest has left toilet <paramref name="index"/>: one use fewer until it must be cleaned.</summary>
    public void toiletusedIncrease(int index)
    {
        if (index < 0 || index >= toiletUsed.Count || index >= Seat_state_toilet.Count) return;
        int left = --toiletUsed[index];
        if (left > 0)
        {
            Seat_state_toilet[index] = seat_state.Empty;
            return;
        }
        // Below zero should not happen; the toilet still goes dirty so that it can be cleaned and used again.
        if (left < 0) Log.Error("ERROR IN TOILET");
        Seat_state_toilet[index] = seat_state.Dirty;
        if (index < toilet_Controllers.Count) toilet_Controllers[index]?.MakeToiletDirty();
    }

    /// <summary>Toilet <paramref name="index"/> is clean: free again with all its uses.</summary>
    public void cleanToilet(int index)
    {
        if (index < 0 || index >= Seat_state_toilet.Count) return;
        Seat_state_toilet[index] = seat_state.Empty;
        while (toiletUsed.Count <= index) toiletUsed.Add(toiletUsedTimes);
        toiletUsed[index] = toiletUsedTimes;
    }

    public void cleanToilet(Toilet_Controller toilet_Controller) => cleanToilet(toilet_Controllers.IndexOf(toilet_Controller));
}
