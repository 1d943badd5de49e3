using System.Numerics;

namespace Sunstack.Game;

/// <summary>The rink's helper: refills the skates rack.</summary>
public sealed class SkatingHelper : Component
{
    public List<HelperTaskStructure> tasks = new();
    public SkatingArea? skatingArea;
    public NavAgent? Agent;
    public Tray_Controller? tray;
    public bool is_free;
    public Vector3 starting_position;
    public Animator? Anim;
    public Transform? skatesCollector;
    public Transform? trashPos;

    protected override void OnEnable()
    {
        Anim = Transform.ChildCount > 0 ? Transform.GetChild(0).Owner.Get<Animator>() : null;
        is_free = true;
        if (skatingArea != null) skatingArea.isHelper1Unlocked = true;
    }
}
