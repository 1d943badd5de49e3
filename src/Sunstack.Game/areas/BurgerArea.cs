/*
 * Refills the burger tables each frame once the area is unlocked, the ride tutorial has been shown
 * and more than max_empty_seats seats are free, unless the player is going home. The base class
 * picks seats, fetches guests and marks seats occupied, steered by the overrides here. Both seat
 * lists must share one index order.
 */
using System.Numerics;

namespace Sunstack.Game;

/// <summary>The burger tables: seated guests order a burger from the player or the burger helper.</summary>
public sealed class BurgerArea : AreaSpawner
{
    const int Holders = 3;

    public Audio_Manager? audio_Manager;
    /// <summary>
    /// With six seats, all free, and a value of 2, a default spawn brings min(6, 6 - 2) = 4 guests,
    /// onto seats 0, 2, 4, then 1.
    /// </summary>
    public int max_empty_seats;
    public Tutorial_Controller? tutorial_Controller;
    public List<SceneObject> restaurant_seats = new();
    public List<seat_state> restaurant_seat_states = new();
    public BurgerHelper? burgerHelper;
    public bool isHelperUnlocked;

    protected override Area AreaKind => Area.BurgerArea;
    protected override List<seat_state> PlaceStates => restaurant_seat_states;
    protected override int SearchStep => 2;
    protected override SceneObject? SeatObject(int place) => place < restaurant_seats.Count ? restaurant_seats[place] : null;
    protected override Vector3? ReturnPosition(int place) => SeatObject(place)?.Transform.Position;
    /// <summary>
    /// Seat 4 uses holder 1; an index beyond the manager's holders ends the spawn loop early.
    /// </summary>
    protected override int HolderFor(int place, int holderCount) => place % Holders;

    protected override void Update()
    {
        if (isUnlocked && FreePlaces > max_empty_seats
            && tutorial_Controller != null && tutorial_Controller.is_ride_Tutorial_Showed && !GoingHome)
            instatiate_Passenger(false, 0, false, 0, false);
    }

    /// <summary>Spawns guests onto free seats; 0 asks for the default count. Returns the last guest.</summary>
    public SceneObject? instatiate_Passenger(bool isInside, int vips, bool comingBackFromAnotherScreen, int passengerToBeInstantiated, bool isIncreaseSpeed)
    {
        return SpawnRequested(passengerToBeInstantiated, 0, max_empty_seats, isInside, comingBackFromAnotherScreen, returnFirst: false);
    }

    /// <summary>
    /// Runs before the guest is activated, so its start-up already finds these references.
    /// </summary>
    protected override void HandOver(Ai_Controller guest, int place, int queuePoint)
    {
        guest.audio_Manager = audio_Manager;
        guest.burgerArea = this;
        guest.burgerHelper = burgerHelper;
    }
}
