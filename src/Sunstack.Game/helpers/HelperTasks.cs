namespace Sunstack.Game;

/// <summary>The kind of a task posted to a helper. Some kinds are never posted; they keep their numbers.</summary>
public enum HelperTasks
{
    Coke = 0,
    Burger = 1,
    Tea = 2,
    Meat = 3,
    RestaurantTableClean = 4,
    RoomKey = 5,
    RoomClean = 6,
    MusicDiskFill = 7,
    PoolCocktail = 8,
    PoolTubeFill = 9,
    JacuzziTowel = 10,
    JacuzziSunsCream = 11,
    CasinoChipsFill = 12,
    VendingMachineRefill = 13,
    CasinoClean = 14,
    Fish = 15,
    Lobster = 16,
    Popcorn = 17,
    Pepsi = 18,
    SkatesFill = 19,
    SkiingFill = 20,
}
