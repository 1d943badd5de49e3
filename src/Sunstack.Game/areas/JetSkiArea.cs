using System.Collections;

namespace Sunstack.Game;

/// <summary>
/// The jet skis: each guest takes a berth, fetches a swim tube at the rack, pays and rides the jet ski
/// moored at its berth.
/// </summary>
public sealed class JetSkiArea : AreaSpawner
{
    const float RunTypeSeconds = 1f;
    const float BusyAfterRunTypeSeconds = 4f;

    public Audio_Manager? audio_Manager;
    public int max_empty_seats = 1;
    public Tutorial_Controller? tutorial_Controller;
    public List<SceneObject> jetSkiSeats = new();
    public List<seat_state> Seat_state_jetski = new();
    public SceneObject[] JetSkis = [];
    public bool[] isJetSkiMoving = [];
    public SceneObject? SwimTubeRack;
    public List<SceneObject> linePoints = new();
    public List<seat_state> queuePointState = new();
    public JetSkiHelper? jetSkiHelper;
    public bool isHelperUnlocked;
    public CashPile? cashPile;

    protected override Area AreaKind => Area.JetSkiArea;
    protected override List<seat_state> PlaceStates => Seat_state_jetski;
    protected override int SearchStep => 2;
    protected override SceneObject? SeatObject(int place) => place < jetSkiSeats.Count ? jetSkiSeats[place] : null;

    protected override void Update()
    {
        if (FreePlaces > max_empty_seats
            && tutorial_Controller != null && tutorial_Controller.is_swim_tube_tutorial_completed && !GoingHome)
            instatiate_Pool_Ai(false, 0, false, 0);
    }

    /// <summary>Spawns guests onto free berths; 0 asks for the default count. Returns the first guest.</summary>
    public SceneObject? instatiate_Pool_Ai(bool isInside, int vips, bool comingBackFromAnotherScreen, int passengerToBeInstantiated)
    {
        return SpawnRequested(passengerToBeInstantiated, 0, max_empty_seats, isInside, comingBackFromAnotherScreen, returnFirst: true);
    }

    protected override void HandOver(Ai_Controller guest, int place, int queuePoint)
    {
        guest.audio_Manager = audio_Manager;
        guest.jetSkiArea = this;
        guest.jetSkiHelper = jetSkiHelper;
        guest.is_first_pool_ai = true;
        guest.swimTubeRack = SwimTubeRack;
    }

    /// <summary>Plays one of the two runs of jet ski <paramref name="index"/>; a jet ski still on its run refuses.</summary>
    public void startJetSki(int index)
    {
        if (index < 0 || index >= isJetSkiMoving.Length) return;
        if (isJetSkiMoving[index])
        {
            Log.Error("ERROR :  jet ski is moving right now");
            return;
        }
        var anim = index < JetSkis.Length ? JetSkis[index]?.Get<Animator>() : null;
        anim?.SetInteger("runType", GameRandom.Range(1, 3));
        isJetSkiMoving[index] = true;
        StartRoutine(JetSkiRun(index, anim));
    }

    IEnumerator JetSkiRun(int index, Animator? anim)
    {
        yield return Wait.Seconds(RunTypeSeconds);
        anim?.SetInteger("runType", 0);
        yield return Wait.Seconds(BusyAfterRunTypeSeconds);
        isJetSkiMoving[index] = false;
    }
}
