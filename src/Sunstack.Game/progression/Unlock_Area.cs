namespace Sunstack.Game;

/// <summary>
/// The resort's common pad: opens an area for coins, paid in about 4 s of standing after the hold
/// whatever the price. Trees in front of it must fall first; standing on it meanwhile makes them glow.
/// </summary>
public sealed class Unlock_Area : AreaUnlockPad, IIntractableMat, IUnlockEffectPad
{
    public int IntractableMatOrder => 0;

    protected override bool TreeGateBlocks()
    {
        if (!TreesStanding) return false;
        clear_Tree_Manager!.Glow_trees_in_area();
        return true;
    }
}
