namespace Sunstack.Game;

/// <summary>The kind of map a resort is built on; the stored map level is one of these.</summary>
public enum Scene
{
    Extra = 0,
    RvPark = 1,
    Snow = 2,
    Grass = 3,
}
