namespace Sunstack.Game;

/// <summary>The kind of a carriable good; every station accepts or produces one kind.</summary>
public enum Pickable_Objects
{
    Towel = 0,
    SunsCream = 1,
    Burger = 2,
    Coke = 3,
    RawMeat = 4,
    CookedMeat = 5,
    Tea = 6,
    Cup = 7,
    MusicDisk = 8,
    Cocktail = 9,
    SwimTube = 10,
    CasinoChip = 11,
    CokeBundle = 12,
    CokeCan = 13,
    HairDryer = 14,
    CasinoChipBundle = 15,
    Fish = 16,
    Lobster = 17,
    CookedFish = 18,
    CookedLobster = 19,
    Popcorn = 20,
    Pepsi = 21,
    LogWood = 22,
    Skates = 23,
    Skiis = 24,
    BeerMug = 25,
    BeerBarrel = 26,
}
