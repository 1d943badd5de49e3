using System.Numerics;

namespace Sunstack.Game;

/// <summary>The party area's barrel helper: refills the beer-barrel rack.</summary>
public sealed class JacuzziHelper : Component
{
    public List<HelperTaskStructure> tasks = new();
    public PartyArea? partyArea;
    public NavAgent? Agent;
    public Tray_Controller? tray;
    public bool is_free;
    public Vector3 starting_position;
    public Animator? Anim;
    public Transform? towelCollector;
    public Transform? trashPos;

    protected override void OnEnable()
    {
        Anim = Transform.ChildCount > 0 ? Transform.GetChild(0).Owner.Get<Animator>() : null;
        is_free = true;
        if (partyArea != null) partyArea.isHelperUnlocked = true;
    }
}
