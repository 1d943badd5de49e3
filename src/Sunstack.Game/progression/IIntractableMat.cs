namespace Sunstack.Game;

/// <summary>
/// A pad kind that the tour of open pads visits, one pad of each kind in this order:
/// <c>Unlock_Area</c> 0, <c>Unlock_Helper</c> 1, <c>Unlock_Pool</c> 2, <c>UpgradeRoom</c> 3, <c>Helper_Upgrade_Controller</c> 4.
/// </summary>
public interface IIntractableMat
{
    int IntractableMatOrder { get; }
}
