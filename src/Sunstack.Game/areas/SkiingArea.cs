/*
 * Tops up the ski slope with guests by polling once per frame. OnEnable looks up the tutorial
 * controller that Update's gate needs, and Update then asks for guests through instatiate_Pool_Ai,
 * which leaves the spawning to the inherited SpawnRequested. Free places are judged from
 * seat_states_SkiingSeats, and HandOver gives a guest its links to this area.
 */
namespace Sunstack.Game;

/// <summary>
/// The ski slope: guests take a free skiing seat, fetch skis at the rack, ride the lift and slide down
/// one of the slopes three times.
/// </summary>
public sealed class SkiingArea : AreaSpawner
{
    public Audio_Manager? audio_Manager;
    public int max_empty_seats = 1;
    public Tutorial_Controller? tutorial_Controller;
    public List<SceneObject> totalSkiingSeats = new();
    public List<seat_state> seat_states_SkiingSeats = new();
    public List<BezierPath> SkiingSlides = new();
    public SceneObject? SwimTubeRack;
    public SceneObject? reception;
    public List<SceneObject> linePoints = new();
    public List<seat_state> queuePointState = new();
    public List<SceneObject> Troly_linePoints = new();
    public List<seat_state> Troly_queuePointState = new();
    public SkiingHelper? skiingHelper;
    public bool isHelperUnlocked;

    protected override Area AreaKind => Area.skiingArea;
    protected override List<seat_state> PlaceStates => seat_states_SkiingSeats;
    protected override int SearchStep => 2;
    /// <summary>
    /// Seat objects pair with seat_states_SkiingSeats by index; a place past the end of the object
    /// list yields null instead of throwing.
    /// </summary>
    protected override SceneObject? SeatObject(int place) => place < totalSkiingSeats.Count ? totalSkiingSeats[place] : null;

    protected override void OnEnable()
    {
        base.OnEnable();
        // Replaces any controller assigned beforehand; if none is found, Update spawns nobody.
        tutorial_Controller = World.Find<Tutorial_Controller>();
    }

    protected override void Update()
    {
        // The comparison is strict: with max_empty_seats at 1, one free seat brings nobody and a
        // second one triggers spawning.
        if (FreePlaces > max_empty_seats
            && tutorial_Controller != null && tutorial_Controller.is_skiing_Tutorial_Showed && !GoingHome)
            instatiate_Pool_Ai(false, 0, false, 0);
    }

    /// <summary>Spawns skiers onto free skiing seats; 0 asks for the default count. Returns the first guest.</summary>
    public SceneObject? instatiate_Pool_Ai(bool isInside, int vips, bool comingBackFromAnotherScreen, int passengerToBeInstantiated)
    {
        return SpawnRequested(passengerToBeInstantiated, 0, max_empty_seats, isInside, comingBackFromAnotherScreen, returnFirst: true);
    }

    protected override void HandOver(Ai_Controller guest, int place, int queuePoint)
    {
        guest.audio_Manager = audio_Manager;
        guest.skiingArea = this;
        guest.skiingHelper = skiingHelper;
        guest.swimTubeRack = SwimTubeRack;
    }

    public void disbaleAnimator()
    {
        var anim = Get<Animator>();
        // Disables only the component, so the object itself stays active.
        if (anim != null) anim.Enabled = false;
    }
}
