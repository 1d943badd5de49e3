using System.Collections;

namespace Sunstack.Game;

/// <summary>Empties the stack of a carrier standing still in its trigger, top item first, one every 0.3 s.</summary>
public class Trash_Can : Component
{
    const float EmptyInterval = 0.3f;
    const float StandingStillSpeed = 0.1f;

    public SceneObject? GoToPos;
    public bool iscolliding;
    public ParticleEffect? Trash_Effect;
    public Animator? Anim;
    public bool is_HelperColliding;
    public bool is_PlayerColliding;
    public RoutineHandle? lastRoutinePLayer;
    public RoutineHandle? lastRoutineHelper;

    protected override void OnStart() =>
        Anim = Transform.Parent?.Owner.GetInChildren<Animator>() ?? GetInChildren<Animator>();

    protected override void OnTriggerStay(Collider other)
    {
        var carrier = other.Owner;
        if (carrier.CompareTag("Player") && !is_PlayerColliding)
        {
            var body = carrier.GetInChildren<PlayerController>()?.characterController;
            var stack = carrier.GetInChildren<Tray_Controller>();
            if (body == null || stack == null || body.Velocity.Length() > StandingStillSpeed)
                return;
            is_PlayerColliding = true;
            lastRoutinePLayer = StartRoutine(Empty(stack, player: true));
        }
        else if (carrier.CompareTag("Helper") && !is_HelperColliding)
        {
            var walker = carrier.GetInChildren<NavAgent>();
            var stack = carrier.GetInChildren<Tray_Controller>();
            if (walker == null || stack == null || walker.Velocity.Length() > StandingStillSpeed)
                return;
            is_HelperColliding = true;
            lastRoutineHelper = StartRoutine(Empty(stack, player: false));
        }
    }

    protected override void OnTriggerExit(Collider other)
        => StationContact.Leave(this, other.Owner, ref is_PlayerColliding, lastRoutinePLayer, ref is_HelperColliding, lastRoutineHelper);

    // Once started it keeps emptying (and polling an empty stack) until the carrier leaves, moving or not.
    // A carrier switched off or destroyed inside the trigger sends no exit, so the loop ends on its own
    // then and frees the can for the next carrier.
    IEnumerator Empty(Tray_Controller stack, bool player)
    {
        while (stack.IsAlive && stack.Owner.ActiveInHierarchy)
        {
            if (stack.Objects.Count > 0)
                ThrowTop(stack);
            yield return Wait.Seconds(EmptyInterval);
        }
        if (player)
            is_PlayerColliding = false;
        else
            is_HelperColliding = false;
    }

    void ThrowTop(Tray_Controller stack)
    {
        int top = stack.Objects.Count - 1;
        var item = stack.Objects[top];
        Anim?.Play("Dustbin_Animation");
        Trash_Effect?.Play();
        var mover = item.Get<Move_PickableObj>();
        if (mover != null)
            mover.moveObject(null, GoToPos?.Transform, true, false, null, 1f);
        else
            World.Destroy(item);
        stack.RemoveObjects(top, item);
    }
}
