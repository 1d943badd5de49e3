using System.Numerics;

namespace Sunstack.Game;

/// <summary>The rooms area's vending-machine helper: refills the machine with coke bundles.</summary>
public sealed class VendingMachineHelper : Component
{
    public List<HelperTaskStructure> tasks = new();
    public RoomsArea? roomsArea;
    public NavAgent? Agent;
    public Tray_Controller? tray;
    public bool is_free;
    public Vector3 starting_position;
    public Animator? Anim;
    public Transform? cokeBundleCollector;
    public Transform? trashPos;

    protected override void OnEnable()
    {
        Anim = Transform.ChildCount > 0 ? Transform.GetChild(0).Owner.Get<Animator>() : null;
        is_free = true;
    }
}
