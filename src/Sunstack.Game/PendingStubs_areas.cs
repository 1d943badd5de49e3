namespace Sunstack.Game;

// Stand-ins for components built on other branches or in later work, holding only the members that the
// game core, the areas and the helpers use. Delete a stand-in when its real class arrives.

/// <summary>Stand-in of the resort guest: the fields an area hands over and the hand-over itself.</summary>
public class Ai_Controller : Component
{
    public Area shipArea;
    public SceneObject? current_Seat_Obj;
    public RoomParent? roomParent;
    public bool is_first_pool_ai;
    public SceneObject? swimTubeRack;
    public SceneObject? SkatesRack;
    public int Current_State;
    public GameManager? gameManager;
    public int curren_Seat_Index = -1;
    public List<SceneObject> objectsInHand = new();
    public SceneObject? Depart_Point;
    public RoomsArea? roomsArea;
    public RestaurantArea? restaurantArea;
    public SkatingArea? skatingArea;
    public JetSkiArea? jetSkiArea;
    public SkiingArea? skiingArea;
    public ToiletArea? toiletArea;
    public PartyArea? partyArea;
    public RideArea? rideArea;
    public SeaFoodRestaurantArea? seaFoodRestaurantArea;
    public BurgerArea? burgerArea;
    public ShipParent? shipParent;
    public Audio_Manager? audio_Manager;
    public RestaurantHelper? restaurantHelper;
    public JetSkiHelper? jetSkiHelper;
    public ToiletHelper? toiletHelper;
    public BurgerHelper? burgerHelper;
    public SkatingHelper? skatingHelper;
    public SkiingHelper? skiingHelper;
    public SeaFoodHelper? seaFoodRestaurantHelper;
    public int currentQueueIndex;

    public void enableAI()
    {
        Current_State = 0;
        CallLater(nameof(startMoving), 1f);
    }

    void startMoving() { }
}

/// <summary>Stand-in of the RV room unit.</summary>

/// <summary>Stand-in of the toilet chore.</summary>

/// <summary>Stand-in of the party area's bar.</summary>

/// <summary>Stand-in of a skating point's lap counter.</summary>
public class SkatingAnimEnd : Component
{
    public int clipFinished;

    public void resetCount() => clipFinished = 0;
}
