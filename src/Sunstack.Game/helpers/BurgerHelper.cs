using System.Numerics;

namespace Sunstack.Game;

/// <summary>The burger area's helper: brings burgers to seated guests.</summary>
public sealed class BurgerHelper : Component
{
    public List<HelperTaskStructure> tasks = new();
    public BurgerArea? burgerArea;
    public NavAgent? Agent;
    public Tray_Controller? tray;
    public bool is_free;
    public Vector3 starting_position;
    public Animator? Anim;
    public Transform? burgerCollector;
    public Transform? trashPos;

    protected override void OnEnable()
    {
        Anim = Transform.ChildCount > 0 ? Transform.GetChild(0).Owner.Get<Animator>() : null;
        is_free = true;
        if (burgerArea != null) burgerArea.isHelperUnlocked = true;
    }
}
