using System.Numerics;

namespace Sunstack.Game;

/// <summary>
/// The reception of the RV rooms: guests are spawned into the free tail of the reception line, wait for
/// a key at its head and are then given the first free room.
/// </summary>
public sealed class RoomsArea : AreaSpawner
{
    public Audio_Manager? audio_Manager;
    public Tutorial_Controller? tutorial_Controller;
    public List<SceneObject> linePoints = new();
    public List<seat_state> queuePointState = new();
    public SceneObject? reception;
    public List<room_state> room_states = new();
    public List<RoomParent> roomParents = new();
    public List<Ai_Controller> queue_ais = new();
    public List<RoomHelper> roomHelpers = new();
    public bool isHelper1Unlocked;
    public bool isHelper2Unlocked;
    public bool isVendingMachineUnlocked;

    protected override Area AreaKind => Area.Rooms;
    protected override List<seat_state> PlaceStates => queuePointState;

    protected override Vector3? ReturnPosition(int place) =>
        place < roomParents.Count ? roomParents[place]?.roomGatePoint?.Transform.Position : null;

    protected override void Update()
    {
        int leading = CountLeadingEmpty(queuePointState);
        if (leading > 0 && tutorial_Controller != null && tutorial_Controller.is_Key_Tutorial_Showed)
            instatiate_Passenger(false, 0, false, leading);
    }

    /// <summary>Spawns guests into the reception line; 0 asks for every free point. Returns the last guest.</summary>
    public SceneObject? instatiate_Passenger(bool isInside, int vips, bool comingBackFromAnotherScreen, int passengerToBeInstantiated)
    {
        int n = passengerToBeInstantiated == 0 ? FreePlaces : passengerToBeInstantiated;
        return SpawnGuests(n, isInside, comingBackFromAnotherScreen, returnFirst: false);
    }

    protected override void HandOver(Ai_Controller guest, int place, int queuePoint)
    {
        guest.audio_Manager = audio_Manager;
        guest.roomsArea = this;
        guest.curren_Seat_Index = -1;
        guest.roomParent = null;
        guest.currentQueueIndex = place;
        queue_ais.Add(guest);
    }

    /// <summary>The first free room, or -1 when every room is taken, dirty or locked.</summary>
    public int isRoomAvailable() => room_states.IndexOf(room_state.Empty);
}
