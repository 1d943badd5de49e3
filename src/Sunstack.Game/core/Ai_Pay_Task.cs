namespace Sunstack.Game;

/// <summary>What a guest is paying for; with its <see cref="Area"/> it picks the coins per bill.</summary>
public enum Ai_Pay_Task
{
    Default = 0,
    KeyProvided = 1,
    RoomUsed = 2,
    JacuzziUsed = 3,
    JacuzziBedUsed = 4,
    PoolBedUsed = 5,
    PoolUsed = 6,
    DiscoUsed = 7,
    RestaurantUsed = 8,
    PoolRestaurantUsed = 9,
    CasinoUsed = 10,
    ColaVendingMachine = 11,
    SlotMachineUsed = 12,
    BlackJackUsed = 13,
    RouletteUsed = 14,
    SeaRestaurantUsed = 15,
    MovieTicket = 16,
    CinemaUsed = 17,
    CinemaRestaurantUsed = 18,
    BurgerAreaUsed = 19,
    SkatingUsed = 20,
    skiingUsed = 21,
}
