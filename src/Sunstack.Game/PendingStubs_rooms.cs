using System.Numerics;

namespace Sunstack.Game;

// Stand-ins for classes built on other branches or in later work, holding only the members the RV rooms,
// their trip and their chores use.

// ---- areas ----

public class RoomsArea : Component
{
    public List<room_state> room_states = new();
    public List<RoomParent> roomParents = new();
}

public class ToiletArea : Component
{
    public void cleanToilet(Toilet_Controller toilet_Controller) { }
}

public class RoomHelper : Component
{
    public List<HelperTaskStructureRoomArea> tasks = new();
}

public readonly record struct HelperTaskStructureRoomArea(HelperTasks task, Vector3 goToLocation, Transform goToTransform);

// ---- racks ----

public class firePlaceController : Component
{
}

// ---- later: the see-through effect ----

public class RvTransparentEffect : Component
{
    public List<Material> tentMaterial = new();
}
