using System.Numerics;

namespace Sunstack.Game;

/// <summary>The jet-ski area's helper: refills the swim-tube rack.</summary>
public sealed class JetSkiHelper : Component
{
    public List<HelperTaskStructure> tasks = new();
    public JetSkiArea? jetskiarea;
    public NavAgent? Agent;
    public Tray_Controller? tray;
    public bool is_free;
    public Vector3 starting_position;
    public Animator? Anim;
    public Transform? swimTubeCollector;
    public Transform? cocktailBar;
    public Transform? trashPos;

    protected override void OnEnable()
    {
        Anim = Transform.ChildCount > 0 ? Transform.GetChild(0).Owner.Get<Animator>() : null;
        is_free = true;
        if (jetskiarea != null) jetskiarea.isHelperUnlocked = true;
    }
}
