using System.Numerics;

namespace Sunstack.Game;

/// <summary>
/// What every staff helper does with its body the same way: the walk and carry parameters of its
/// animator, the carrying prop shown while its stack holds anything, the stored speed under its parent's
/// name, and sending its agent somewhere only while the agent can walk.
/// </summary>
internal static class HelperBody
{
    public const string SpeedParameter = "Speed";
    public const string HasBoxesParameter = "HasBoxes";
    public const float MaxAnimSpeed = 1.2f;

    /// <summary>The animator of the helper's first child: the figure that walks and carries.</summary>
    public static Animator? FigureAnimator(Component helper) =>
        helper.Transform.ChildCount > 0 ? helper.Transform.GetChild(0).Owner.Get<Animator>() : null;

    /// <summary>Helpers under one parent share their stored speed and capacity: the parent's name is the key's stem.</summary>
    public static string ParentName(Component helper) => (helper.Transform.Parent ?? helper.Transform).Name;

    public static string SpeedKey(Component helper) => ParentName(helper) + "_Speed";

    /// <summary>The helper's stored speed; the scene's name leads the key.</summary>
    public static float StoredSpeed(Component helper) => GameManager.getHelperSpeed(SpeedKey(helper));

    public static void Animate(Animator? anim, NavAgent? agent, Tray_Controller? tray)
    {
        if (anim == null) return;
        float speed = agent != null ? agent.Velocity.Length() : 0f;
        anim.SetFloat(SpeedParameter, MathF.Min(0.5f * speed, MaxAnimSpeed));
        if (tray == null) return;
        bool carrying = tray.Objects.Count > 0;
        if (carrying == anim.GetBool(HasBoxesParameter)) return;
        if (tray.Transform.ChildCount > 0)
            tray.Transform.GetChild(0).Owner.SetActive(carrying);
        anim.SetBool(HasBoxesParameter, carrying);
    }

    /// <summary>Sets a destination only on an agent that is switched on; false when there is no way there.</summary>
    public static bool Send(NavAgent? agent, Vector3 target)
    {
        if (agent == null || !agent.IsActiveAndEnabled) return false;
        return agent.SetDestination(target);
    }

    /// <summary>
    /// Heads for <paramref name="target"/> and tells whether the helper can get within <paramref name="arrival"/>
    /// of it: a path that ends short of the point, or no path at all, means it cannot.
    /// </summary>
    public static bool CanReach(NavAgent? agent, Vector3 target, float arrival)
    {
        if (!Send(agent, target)) return false;
        return agent!.PathStatus == NavPathStatus.Complete && Utils.distanceXY(agent.Destination, target) < arrival;
    }

    public static void TurnToward(Transform transform, Vector3 direction, float rate)
    {
        direction.Y = 0f;
        if (direction.LengthSquared() < 1e-8f) return;
        transform.Rotation = Quat.Slerp(transform.Rotation, Quat.LookRotation(direction), Time.DeltaTime * rate);
    }
}
