namespace Sunstack.Game;

/// <summary>The kind of a supply-table group; restaurant tables switch on what the restaurant serves.</summary>
public enum ItemCollectorType
{
    BurgerMachine = 0,
    CokeMachine = 1,
    TeaTable = 2,
    MeatTable = 3,
    SwimTubeTable = 4,
    MusicDiskCollectTable = 5,
    LobsterMachine = 6,
    PepsiMachine = 7,
}
