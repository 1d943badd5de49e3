using System.Numerics;

namespace Sunstack.Game;

/// <summary>
/// The skating rink: a guest is spawned for every free skating point, queues for skates at the rack and
/// skates its laps on its point.
/// </summary>
public sealed class SkatingArea : AreaSpawner
{
    public Audio_Manager? audio_Manager;
    public Tutorial_Controller? tutorial_Controller;
    public List<SceneObject> skatingPoints = new();
    public List<seat_state> skating_point_states = new();
    public SceneObject? reception;
    public SceneObject? skatesRack;
    public List<SceneObject> linePoints = new();
    public List<seat_state> queuePointState = new();
    public SkatingHelper? skatingHelper;
    public bool isHelper1Unlocked;
    public bool[] isSkatingPointMoving = [];

    protected override Area AreaKind => Area.SkatingArea;
    protected override List<seat_state> PlaceStates => skating_point_states;

    // Skaters always come in through the entrance, whatever screen they come back from.
    protected override Vector3? ReturnPosition(int place) => null;

    protected override void Update()
    {
        int free = FreePlaces;
        if (free > 0 && tutorial_Controller != null && tutorial_Controller.is_partyArea_Tutorial_Showed && !GoingHome)
            instatiate_Passenger(free);
    }

    /// <summary>Spawns skaters for free skating points; 0 asks for every free point. Returns the last guest.</summary>
    public SceneObject? instatiate_Passenger(int passengerToBeInstantiated)
    {
        int n = passengerToBeInstantiated == 0 ? FreePlaces : passengerToBeInstantiated;
        return SpawnGuests(n, false, false, returnFirst: false);
    }

    protected override void HandOver(Ai_Controller guest, int place, int queuePoint)
    {
        guest.audio_Manager = audio_Manager;
        guest.skatingArea = this;
        guest.roomParent = null;
        guest.skatingHelper = skatingHelper;
        guest.SkatesRack = skatesRack;
    }

    /// <summary>Starts skating point <paramref name="index"/> with its lap count at 0; a running point is left alone.</summary>
    public void startSkating(int index)
    {
        if (index < 0 || index >= isSkatingPointMoving.Length || isSkatingPointMoving[index]) return;
        var point = index < skatingPoints.Count ? skatingPoints[index] : null;
        point?.Get<SkatingAnimEnd>()?.resetCount();
        var anim = point?.Get<Animator>();
        if (anim != null) anim.Enabled = true;
        isSkatingPointMoving[index] = true;
    }

    public void stopSkating(int index)
    {
        if (index < 0 || index >= isSkatingPointMoving.Length) return;
        var anim = index < skatingPoints.Count ? skatingPoints[index]?.Get<Animator>() : null;
        if (anim != null) anim.Enabled = false;
        isSkatingPointMoving[index] = false;
    }
}
