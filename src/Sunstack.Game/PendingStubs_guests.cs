using System.Numerics;

namespace Sunstack.Game;

// Stand-ins for classes built on other branches or in later work, holding only the members the guest
// uses (and the few its tests drive). Their behaviour is the least that keeps a guest's steps going.

// ---- areas ----

public class ShipParent : Component
{
    public RoomsArea? roomsArea;
    public RestaurantArea? restaurantArea;
}

public class RoomsArea : Component
{
    public List<SceneObject> linePoints = new();
    public List<seat_state> queuePointState = new();
    public SceneObject? reception;
    public List<room_state> room_states = new();
    public List<RoomParent> roomParents = new();
    public List<Ai_Controller> queue_ais = new();

    public int isRoomAvailable() => room_states.IndexOf(room_state.Empty);
}

public class ToiletArea : Component
{
    public List<seat_state> Seat_state_toilet = new();
    public List<int> toiletUsed = new();

    public void toiletusedIncrease(int index)
    {
        toiletUsed[index] -= 1;
        if (toiletUsed[index] == 0) Seat_state_toilet[index] = seat_state.Dirty;
        else if (toiletUsed[index] > 0) Seat_state_toilet[index] = seat_state.Empty;
    }
}

public class BurgerArea : Component
{
    public List<seat_state> restaurant_seat_states = new();
}

public class SeaFoodRestaurantArea : Component
{
    public List<seat_state> restaurant_seat_states = new();
    public bool isLobsterUnlocked;
}

public class RestaurantArea : Component
{
}

public class SkatingArea : Component
{
    public SceneObject? reception;
    public List<SceneObject> linePoints = new();
    public List<seat_state> queuePointState = new();
    public List<SceneObject> skatingPoints = new();
    public List<seat_state> skating_point_states = new();

    public void startSkating(int index) { }
    public void stopSkating(int index) { }
}

public class SkiingArea : Component
{
    public SceneObject? reception;
    public List<SceneObject> linePoints = new();
    public List<seat_state> queuePointState = new();
    public List<SceneObject> Troly_linePoints = new();
    public List<seat_state> Troly_queuePointState = new();
    public List<BezierPath> SkiingSlides = new();
    public List<seat_state> seat_states_SkiingSeats = new();
}

public class JetSkiArea : Component
{
    public List<SceneObject> linePoints = new();
    public List<seat_state> queuePointState = new();
    public List<SceneObject> jetSkiSeats = new();
    public List<seat_state> Seat_state_jetski = new();
    public SceneObject[] JetSkis = [];
    public CashPile? cashPile;

    public void startJetSki(int index) { }
}

public class PartyArea : Component
{
    public SceneObject? reception;
    public List<SceneObject> linePoints = new();
    public List<seat_state> queuePointState = new();
    public List<seat_state> cinema_seat_states = new();
    public Cocktail_controller? cocktail_Controller;
}

public class RideArea : Component
{
    public SceneObject? reception;
    public List<SceneObject> linePoints = new();
    public List<seat_state> queuePointState = new();
    public List<seat_state> cinema_seat_states = new();
    public List<SceneObject> RidePlayer = new();
    public List<seat_state> RidePlayerSeatState = new();
    public bool is_ride_finished;
    public bool is_ride_in_working_state = true;
}

// ---- helpers ----

public readonly record struct HelperTaskStructure(HelperTasks task, Vector3 goToLocation);

public class BurgerHelper : Component { public List<HelperTaskStructure> tasks = new(); }
public class RestaurantHelper : Component { public List<HelperTaskStructure> tasks = new(); }
public class JetSkiHelper : Component { public List<HelperTaskStructure> tasks = new(); }
public class ToiletHelper : Component { public List<HelperTaskStructure> tasks = new(); }
public class SkatingHelper : Component { public List<HelperTaskStructure> tasks = new(); }
public class SkiingHelper : Component { public List<HelperTaskStructure> tasks = new(); }
public class SeaFoodHelper : Component { public List<HelperTaskStructure> tasks = new(); }
public class RoomHelper : Component { }

// ---- rooms ----

public class RoomParent : Component
{
    public SceneObject[] inside_rv_point = [];
    public Rv_movement_manager? rv_Movement_Manager;
    public Outside_rv_activity_controller? outside_Rv_Activity_Controller;
    public bool is_dirty;
    public int level = 1;
    public RoomHelper? roomHelper;
    public firePlaceController? firePlaceController;
    public SceneObject? firePointDestination;
    public Ai_Controller? current_ai;

    public void MakeRoomDirty() => is_dirty = true;
    public void open_rv_top_window(int level) { }
    public void close_rv_top_window(int level) { }
    public void make_outside_activity_area_dirty() { }
    public void makeBedDirty() { }
    public void makeGroundDirty() { }
    public void make_petrol_empty() { }
}

public class Rv_movement_manager : Component
{
    public SceneObject? rv_body;
    public bool IsWholeMovementProcessCompleted;

    public void Prepare_Rv_to_leave() => IsWholeMovementProcessCompleted = false;
}

public class Outside_rv_activity_controller : Component
{
    public Transform[] goToPos = [];
    public SceneObject? bbq_fire;

    public void disapear_standing_guitar() { }
}

// ---- racks and stations ----

public class SwimTubeRackController : Component
{
    public int swimTubesCount;
    public int actualTubesCount;
    public List<SceneObject> swimTubes = new();
    public int tubesMoving;

    public void RemoveSwimTube(Ai_Controller ai, int swimtube_index)
    {
        swimTubes[swimtube_index].SetActive(false);
        swimTubesCount -= 1;
        actualTubesCount -= 1;
        ai.objectsInHand[2].SetActive(true);
    }

    public void RemoveBeerWithTime(int index)
    {
        for (int i = index; i >= 0; i--)
        {
            if (!swimTubes[i].ActiveSelf) continue;
            swimTubes[i].SetActive(false);
            swimTubesCount -= 1;
            actualTubesCount -= 1;
            return;
        }
    }
}

public class SkiiRackController : Component
{
    public int swimTubesCount;
    public int actualTubesCount;
    public List<SceneObject> swimTubes = new();
    public int tubesMoving;

    public void RemoveSwimTube(Ai_Controller ai, int swimtube_index)
    {
        swimTubes[swimtube_index].SetActive(false);
        swimTubesCount -= 1;
        actualTubesCount -= 1;
        ai.objectsInHand[12].SetActive(true);
    }
}

public class SkatesRackController : Component
{
    public int skatesCount;
    public int actualSkatesCount;
    public List<SceneObject> skates = new();
    public int skatesMoving;

    public void Removeskate(Ai_Controller ai, int skate_index)
    {
        skates[skate_index].SetActive(false);
        skatesCount -= 1;
        actualSkatesCount -= 1;
        ai.objectsInHand[11].SetActive(true);
    }
}

public class firePlaceController : Component
{
    public int LogWoodCount;
    public int actualLogWoodCount;
    public List<SceneObject> logWoods = new();
    public float interval = 5f;
    public CashPile? cashPile;
    public bool isfireActive;
}

public class Cocktail_controller : Component
{
    public List<SceneObject> Cocktails = new();

    public void removeCoctail() => Cocktails.RemoveAt(Cocktails.Count - 1);
}

// ---- activity props ----

public class BezierPath : Component
{
}

public class SkatesInHand : Component
{
    public List<SceneObject> skates = new();

    public void enableSkates() { foreach (var s in skates) s.SetActive(true); }
    public void disableSkates() { foreach (var s in skates) s.SetActive(false); }
}

public class SkatingAnimEnd : Component
{
    public int clipFinished;
}

public class Slide_Movement : Component
{
    public BezierPath? pathCreator;
    public bool reachedBottom;

    protected override void OnEnable() => reachedBottom = false;
}
