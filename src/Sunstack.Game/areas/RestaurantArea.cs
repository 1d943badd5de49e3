using System.Numerics;

namespace Sunstack.Game;

/// <summary>
/// The restaurant: guests walk to a free seat and stay there; its seats are not freed again. Its supply
/// tables switch on what can be served.
/// </summary>
public sealed class RestaurantArea : AreaSpawner
{
    const int Holders = 4;

    public int max_empty_seats;
    public List<SceneObject> restaurant_seats = new();
    public List<seat_state> restaurant_seat_states = new();
    public bool isBurgerUnlocked;
    public bool isCokeUnlocked;
    public bool isMeatUnlocked;
    public bool isTeaUnlocked;
    public RestaurantHelper? restaurantHelper;
    public bool isHelperUnlocked;

    protected override Area AreaKind => Area.Restaurant;
    protected override List<seat_state> PlaceStates => restaurant_seat_states;
    protected override bool UnlocksWhenEnabled => false;
    protected override int SearchStep => 2;
    protected override SceneObject? SeatObject(int place) => place < restaurant_seats.Count ? restaurant_seats[place] : null;
    protected override Vector3? ReturnPosition(int place) => SeatObject(place)?.Transform.Position;
    protected override int HolderFor(int place, int holderCount) => place % Holders;

    protected override void Update()
    {
        if (isUnlocked && FreePlaces > max_empty_seats)
            instatiate_Passenger(false, 0, false, 0, false);
    }

    /// <summary>Spawns guests onto free seats; 0 asks for the default count. Returns the last guest.</summary>
    public SceneObject? instatiate_Passenger(bool isInside, int vips, bool comingBackFromAnotherScreen, int passengerToBeInstantiated, bool isIncreaseSpeed)
    {
        return SpawnRequested(passengerToBeInstantiated, 0, max_empty_seats, isInside, comingBackFromAnotherScreen, returnFirst: false);
    }

    protected override void HandOver(Ai_Controller guest, int place, int queuePoint)
    {
        guest.restaurantArea = this;
        guest.restaurantHelper = restaurantHelper;
    }
}
