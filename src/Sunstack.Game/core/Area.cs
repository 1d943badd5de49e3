namespace Sunstack.Game;

/// <summary>The service area a guest belongs to; the numbers are stored and compared.</summary>
public enum Area
{
    Jacuzzi = 0,
    Rooms = 1,
    Pool = 2,
    Disco = 3,
    Restaurant = 4,
    PoolRestaurant = 5,
    Casino = 6,
    SeaFoodRestaurantArea = 7,
    CinemaArea = 8,
    CinemaRestaurantArea = 9,
    JetSkiArea = 10,
    ToiletArea = 11,
    BurgerArea = 12,
    SkatingArea = 13,
    skiingArea = 14,
    PartyArea = 15,
    RideArea = 16,
}
