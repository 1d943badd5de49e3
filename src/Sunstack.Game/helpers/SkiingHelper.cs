using System.Numerics;

namespace Sunstack.Game;

/// <summary>The slope's helper: refills the skis rack.</summary>
public sealed class SkiingHelper : Component
{
    public List<HelperTaskStructure> tasks = new();
    public SkiingArea? skiingArea;
    public NavAgent? Agent;
    public Tray_Controller? tray;
    public bool is_free;
    public Vector3 starting_position;
    public Animator? Anim;
    public Transform? skiisCollector;
    public Transform? trashPos;

    protected override void OnEnable()
    {
        Anim = Transform.ChildCount > 0 ? Transform.GetChild(0).Owner.Get<Animator>() : null;
        is_free = true;
        if (skiingArea != null) skiingArea.isHelperUnlocked = true;
    }
}
