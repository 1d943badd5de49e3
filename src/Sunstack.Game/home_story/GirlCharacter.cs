/*
 * Runs the girl's everyday life in the house. OnStart starts the endless Wander routine only if
 * the store already holds StoryDoneKey; otherwise she stays idle and the story moves her. Wander
 * picks a free point at random, sends the agent there and holds her at it. While she is there it
 * keeps is_sitting true, and Update reads that together with lookPos to turn her. PhysicsStep
 * separately passes her speed to the animator.
 */
using System.Collections;
using System.Numerics;

namespace Sunstack.Game;

/// <summary>
/// The girl who lives in the house once the story is told: she walks between the standing points that
/// are free, stays at each for a while, sitting where the point says so. During the story the director
/// moves her itself.
/// </summary>
public class GirlCharacter : Component
{
    const float NoPointFirstWait = 1f;
    const float NoPointSecondWait = 2f;
    const float SetOffWait = 1f;
    const float AfterPointWait = 1f;
    const float RestWait = 2f;
    const float TurnRate = 5f;
    const float IdleAnimatorSpeed = 0.2f;

    public girl_standing_point_information[] girl_points = [];
    public SceneObject? new_initial_start_position;
    public Animator? anim;
    public bool isUpdateAnimSpeed = true;
    public NavAgent? agent;
    public NavAgent? navMeshAgent;
    public Animator? animator;
    public SceneObject? currentTarget;
    public Vector3 lookPos;
    public bool is_sitting;

    readonly List<girl_standing_point_information> available = new();

    protected override void OnStart()
    {
        agent ??= Get<NavAgent>();
        navMeshAgent = agent;
        animator ??= GetInChildren<Animator>(true);
        if (!Prefs.HasKey(Meta_Scene_Tutorial_Controller.StoryDoneKey))
            return;
        if (new_initial_start_position != null)
        {
            // Only X and Z come from the start object; her own height is kept. An active agent is
            // warped, so that it moves along with her.
            var start = new_initial_start_position.Transform.Position;
            var at = Transform.Position with { X = start.X, Z = start.Z };
            if (agent is { IsActiveAndEnabled: true }) agent.Warp(at);
            else Transform.Position = at;
        }
        StartRoutine(Wander());
    }

    IEnumerator Wander()
    {
        while (true)
        {
            available.Clear();
            foreach (var p in girl_points)
                if (p != null && p.IsAvailable) available.Add(p);
            if (available.Count == 0)
            {
                // This branch must yield before looping, or the routine would spin forever in one
                // frame. The two waits make 3 seconds, after which the points are checked afresh.
                yield return Wait.Seconds(NoPointFirstWait);
                yield return Wait.Seconds(NoPointSecondWait);
                continue;
            }
            var point = available[GameRandom.Range(0, available.Count)];
            currentTarget = point.Owner;
            // Update uses this local position as a facing direction, not as a place to go.
            lookPos = point.Transform.LocalPosition;
            if (agent is { IsActiveAndEnabled: true })
                agent.SetDestination(point.Transform.Position);
            animator?.SetBool("isWalking", true);
            yield return Wait.Seconds(SetOffWait);
            yield return AgentArrival.Wait(agent, point.Transform.Position);
            animator?.SetBool("isWalking", false);
            // Set at every point, not only at sitting ones, because it is what lets Update turn
            // her.
            is_sitting = true;
            if (point.girl_Animation_on_point == Girl_animation.SITTING)
                animator?.SetBool("isSitting", true);
            // The stay is waiting_time plus 3 seconds: a point with 5 holds her for 8.
            yield return Wait.Seconds(point.waiting_time);
            yield return Wait.Seconds(AfterPointWait);
            yield return Wait.Seconds(RestWait);
            animator?.SetBool("isSitting", false);
            is_sitting = false;
        }
    }

    protected override void Update()
    {
        if (!is_sitting)
            return;
        var look = new Vector3(lookPos.X, 0, lookPos.Z);
        // A point at its parent's origin gives no direction to look in, so she keeps her rotation.
        if (look.LengthSquared() < 1e-6f)
            return;
        Transform.Rotation = Quat.Slerp(Transform.Rotation, Quat.LookRotation(look), Time.DeltaTime * TurnRate);
    }

    protected override void PhysicsStep()
    {
        if (anim == null)
            return;
        anim.SetFloat("Speed", isUpdateAnimSpeed && agent != null ? agent.Velocity.Length() : IdleAnimatorSpeed);
    }
}
