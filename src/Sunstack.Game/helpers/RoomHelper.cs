using System.Numerics;

namespace Sunstack.Game;

/// <summary>A room-cleaning helper: cleans the chores of the RV rooms that name it.</summary>
public sealed class RoomHelper : Component
{
    public List<HelperTaskStructureRoomArea> tasks = new();
    public RoomsArea? roomsArea;
    public NavAgent? Agent;
    public Tray_Controller? tray;
    public bool is_free;
    public Vector3 starting_position;
    public Animator? Anim;
    public Transform? currentTaskPos;
    public Vector3 initialPos;

    protected override void OnEnable()
    {
        Anim = Transform.ChildCount > 0 ? Transform.GetChild(0).Owner.Get<Animator>() : null;
        // The first helper of the rooms area opens its first helper slot; any other, listed or not, the second.
        if (roomsArea != null)
        {
            if (roomsArea.roomHelpers.IndexOf(this) == 0) roomsArea.isHelper1Unlocked = true;
            else roomsArea.isHelper2Unlocked = true;
        }
        is_free = true;
    }
}
