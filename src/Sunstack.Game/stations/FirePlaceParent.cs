namespace Sunstack.Game;

/// <summary>Marks a room's fireplace and whether it has been bought.</summary>
public class FirePlaceParent : Component
{
    firePlaceController? firePlaceController;
    public bool isFirePlaceUnlocked;

    protected override void OnCreate() => firePlaceController = GetInChildren<firePlaceController>(true);

    internal firePlaceController? FirePlace => firePlaceController;
}
