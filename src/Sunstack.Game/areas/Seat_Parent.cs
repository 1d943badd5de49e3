using System.Collections;
using System.Numerics;

namespace Sunstack.Game;

/// <summary>
/// A group of seats that an unlock pad opens: when enabled it frees its locked restaurant seats, grows
/// into view and only then gives its navigation obstacles back, so nobody is trapped inside it.
/// </summary>
public sealed class Seat_Parent : Component
{
    const float ObstacleReturnDelay = 0.2f;

    public Area area;
    public List<SceneObject> seats = new();
    public bool change_size;
    Vector3 initial_Scale;
    public bool isVendingMachine;
    readonly List<NavObstacle> navMeshObstacles = new();
    bool obstaclesAwaitReturn;
    RoutineHandle? obstaclesBack;

    protected override void OnEnable()
    {
        SwitchOffObstacles();
        OpenSeats();
        initial_Scale = GrowIn.Begin(Transform, change_size, initial_Scale);
        change_size = true;
    }

    protected override void Update()
    {
        if (change_size) change_size = GrowIn.Step(Transform, initial_Scale);
    }

    void SwitchOffObstacles()
    {
        // Obstacles still waiting from an earlier opening are off already and must come back too.
        if (obstaclesAwaitReturn) StopRoutine(obstaclesBack);
        else navMeshObstacles.Clear();
        foreach (var obstacle in Owner.GetAllInChildren<NavObstacle>())
            if (obstacle.Enabled) navMeshObstacles.Add(obstacle);
        if (navMeshObstacles.Count == 0) return;
        foreach (var obstacle in navMeshObstacles) obstacle.Enabled = false;
        obstaclesAwaitReturn = true;
        obstaclesBack = StartRoutine(ObstaclesBackWhenGrown());
    }

    IEnumerator ObstaclesBackWhenGrown()
    {
        yield return Wait.Until(() => !change_size);
        yield return Wait.Seconds(ObstacleReturnDelay);
        foreach (var obstacle in navMeshObstacles)
            if (obstacle.IsAlive) obstacle.Enabled = true;
        obstaclesAwaitReturn = false;
    }

    void OpenSeats()
    {
        switch (area)
        {
            case Area.Rooms:
                if (isVendingMachine && World.Find<RoomsArea>() is RoomsArea rooms)
                    rooms.isVendingMachineUnlocked = true;
                break;
            case Area.Restaurant:
                if (GetInParent<RestaurantArea>() is RestaurantArea restaurant)
                    FreeLockedSeats(restaurant.restaurant_seats, restaurant.restaurant_seat_states);
                break;
            case Area.SeaFoodRestaurantArea:
                if (GetInParent<SeaFoodRestaurantArea>() is SeaFoodRestaurantArea seafood)
                    FreeLockedSeats(seafood.restaurant_seats, seafood.restaurant_seat_states);
                break;
            case Area.BurgerArea:
                if (GetInParent<BurgerArea>() is BurgerArea burger)
                    FreeLockedSeats(burger.restaurant_seats, burger.restaurant_seat_states);
                break;
        }
    }

    // Enabled again later (an area reopened, a scene object switched back on), the group must not free
    // a seat that a guest is sitting on or that waits to be cleaned.
    void FreeLockedSeats(List<SceneObject> areaSeats, List<seat_state> states)
    {
        foreach (var seat in seats)
        {
            int index = areaSeats.IndexOf(seat);
            if (index >= 0 && index < states.Count && states[index] == seat_state.Locked)
                states[index] = seat_state.Empty;
        }
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.Tag != "Player") return;
        foreach (var collider in Owner.GetAllInChildren<Collider>())
            if (!collider.isTrigger) collider.Enabled = true;
        var own = Get<Collider>();
        if (own == null) return;
        if (area != Area.Restaurant) own.Enabled = false;
        if (area is Area.Restaurant or Area.PoolRestaurant)
        {
            own.Enabled = true;
            own.isTrigger = false;
        }
    }
}
