using System.Numerics;

namespace Sunstack.Game;

/// <summary>The restaurant's helper: brings coke, burgers, tea and meat to where they are asked for.</summary>
public sealed class RestaurantHelper : Component
{
    public List<HelperTaskStructure> tasks = new();
    public RestaurantArea? restaurantArea;
    public NavAgent? Agent;
    public Tray_Controller? tray;
    public bool is_free;
    public Vector3 starting_position;
    public Animator? Anim;
    public Transform? burgerCollector;
    public Transform? cokeCollector;
    public Transform? teaCollector;
    public Transform? meatCollector;
    public Transform? trashPos;

    protected override void OnEnable()
    {
        Anim = Transform.ChildCount > 0 ? Transform.GetChild(0).Owner.Get<Animator>() : null;
        is_free = true;
        if (restaurantArea != null) restaurantArea.isHelperUnlocked = true;
    }
}
