using System.Numerics;

namespace Sunstack.Game;

/// <summary>The pool's helper: fetches swim tubes and cocktails.</summary>
public sealed class PoolHelper : Component
{
    public List<HelperTaskStructure> tasks = new();
    public PoolArea? poolArea;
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
    }
}
