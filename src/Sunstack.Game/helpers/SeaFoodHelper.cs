using System.Numerics;

namespace Sunstack.Game;

/// <summary>The seafood restaurant's cook helper: catches, cooks and serves fish and lobster.</summary>
public sealed class SeaFoodHelper : Component
{
    public List<HelperTaskStructure> tasks = new();
    public SeaFoodRestaurantArea? seaFoodRestaurantArea;
    public NavAgent? Agent;
    public Tray_Controller? tray;
    public bool is_free;
    public Vector3 starting_position;
    public Animator? Anim;
    public Transform? cookedFishCollector;
    public Transform? cookedLobsterCollector;
    public Transform? fishTank;
    public Transform? lobsterTank;
    public Transform? fishDrop;
    public Transform? lobsterDrop;
    public Transform? trashPos;

    protected override void OnEnable()
    {
        Anim = Transform.ChildCount > 0 ? Transform.GetChild(0).Owner.Get<Animator>() : null;
        is_free = true;
        if (seaFoodRestaurantArea != null) seaFoodRestaurantArea.isHelperUnlocked = true;
    }
}
