using System.Collections;
using System.Numerics;

namespace Sunstack.Game;

/// <summary>
/// The RV's trip at the end of a stay: it drives out of its parking place, pauses, gets muddy and backs in
/// again. While backing, a row of rays looks for the player in its path; the RV sidesteps along x and, once
/// close, holds for as long as the player stays in its parking place (this object's trigger).
/// </summary>
public class Rv_movement_manager : Component
{
    const float PauseAtEnds = 1f;
    const float SwerveSideOffset = 2f;
    const float ArrivalDistance = 0.1f;
    const float SameSpot = 0.00001f;

    public SceneObject? rv_body;
    public SceneObject? DestinationPoint;
    public SceneObject? RestingPoint;
    public bool IsWholeMovementProcessCompleted;
    public bool IsOutwardMovementStarted;
    public bool IsOutwardMovementFinished;
    public bool IsBackMovementStarted;
    public bool IsBackMovementFinished;
    bool isPlayerInside;
    public float speed = 5f;
    public float stopDistance = 3f;
    public float breaking_factor = 1f;
    public bool isplayerColliding;
    public bool player_is_inside_the_trigger_when_backing;
    Camera_Follow? cam;
    public int numberOfRays = 10;
    public float raySpacing = 0.5f;
    public RoomParent? roomParent;

    protected override void OnStart()
    {
        cam = Camera.Main?.Get<Camera_Follow>();
        roomParent = GetInParent<RoomParent>();
    }

    public void Prepare_Rv_to_leave()
    {
        IsOutwardMovementFinished = false;
        IsWholeMovementProcessCompleted = false;
        IsOutwardMovementStarted = false;
        StartRoutine(Trip());
    }

    IEnumerator Trip()
    {
        yield return Wait.Until(() => !isPlayerInside);
        IsOutwardMovementStarted = true;
        yield return Wait.Until(() => IsOutwardMovementFinished);
        yield return Wait.Seconds(PauseAtEnds);
        TurnOnDirtOfCurrentLevel();
        IsBackMovementStarted = true;
        yield return Wait.Until(() => IsBackMovementFinished);
        yield return Wait.Seconds(PauseAtEnds);
        whole_movement_process_completed();
    }

    void TurnOnDirtOfCurrentLevel()
    {
        if (roomParent == null) return;
        int index = roomParent.level - 1;
        if (index >= 0 && index < roomParent.rv_dirt_controller.Length)
            roomParent.rv_dirt_controller[index]?.turn_on_Dirt();
    }

    /// <summary>An upgrade puts the RV back in its place at once; the trip it cut short never completes.</summary>
    public void move_to_start_location_after_upgrade()
    {
        StopAllRoutines();
        IsOutwardMovementStarted = false;
        IsOutwardMovementFinished = false;
        IsBackMovementStarted = false;
        IsBackMovementFinished = false;
        isplayerColliding = false;
        // A hold left over from the cut-short trip would freeze the next one before it moved.
        player_is_inside_the_trigger_when_backing = false;
        if (rv_body != null && RestingPoint != null)
            rv_body.Transform.Position = RestingPoint.Transform.Position;
    }

    public void whole_movement_process_completed()
    {
        player_is_inside_the_trigger_when_backing = false;
        IsOutwardMovementStarted = false;
        IsOutwardMovementFinished = false;
        IsBackMovementStarted = false;
        IsBackMovementFinished = false;
        IsWholeMovementProcessCompleted = true;
    }

    public void OnReachDestination() => Log.Info("Object has reached its final destination.");

    protected override void Update()
    {
        if (IsOutwardMovementStarted && !IsOutwardMovementFinished)
        {
            isplayerColliding = false;
            Drive(DestinationPoint, backing: false);
        }
        if (IsOutwardMovementFinished && IsBackMovementStarted)
        {
            isplayerColliding = false;
            Drive(RestingPoint, backing: true);
        }
    }

    void Drive(SceneObject? target, bool backing)
    {
        if (rv_body == null || target == null) return;
        var body = rv_body.Transform;
        var goal = target.Transform.Position;
        var toGoal = goal - body.Position;
        var direction = toGoal.Length() <= SameSpot ? Vector3.Zero : Vector3.Normalize(toGoal);

        if (backing && numberOfRays > 0 && LookForPlayer(body, direction, toGoal.Length(), out var playerAt))
        {
            Swerve(body, playerAt);
            return;
        }
        if (isplayerColliding || player_is_inside_the_trigger_when_backing) return;

        float distance = Vector3.Distance(goal, body.Position);
        body.Position = Vec.MoveTowards(body.Position, goal, speed * Time.DeltaTime);
        if (distance < stopDistance)
            body.Position = Vec.MoveTowards(body.Position, goal, speed * EndSpeedTerm(distance) * Time.DeltaTime);

        if (Vector3.Distance(body.Position, goal) <= ArrivalDistance)
        {
            if (backing) IsBackMovementFinished = true;
            else IsOutwardMovementFinished = true;
        }
    }

    bool LookForPlayer(Transform body, Vector3 direction, float distanceToGoal, out Vector3 playerAt)
    {
        playerAt = default;
        float length = MathF.Min(distanceToGoal, stopDistance);
        float first = raySpacing * (1 - numberOfRays) / 2f;
        for (int i = 0; i < numberOfRays; i++)
        {
            var origin = body.Position + new Vector3(0, 0, first + raySpacing * i);
            if (Physics.RayCast(origin, direction, out var hit, length) && hit.Tag == "Player")
            {
                playerAt = hit.Transform.Position;
                return true;
            }
        }
        return false;
    }

    void Swerve(Transform body, Vector3 playerAt)
    {
        isplayerColliding = true;
        var aside = new Vector3(playerAt.X + SwerveSideOffset, body.Position.Y, body.Position.Z);
        body.Position = Vec.MoveTowards(body.Position, aside, speed * Time.DeltaTime);
        float left = Vector3.Distance(aside, body.Position);
        if (left < stopDistance)
        {
            // Only a player standing in the parking place can end a hold by walking out of it;
            // one merely crossing the road is waited for by the rays alone.
            if (isPlayerInside) player_is_inside_the_trigger_when_backing = true;
            body.Position = Vec.MoveTowards(body.Position, aside, speed * EndSpeedTerm(left) * Time.DeltaTime);
        }
    }

    /// <summary>Smooth-step of the remaining distance: the extra speed fades out toward the end point.</summary>
    float EndSpeedTerm(float distance)
    {
        float k = Mathx.Clamp01(distance * breaking_factor / stopDistance);
        return k * k * (3f - 2f * k);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.Owner.CompareTag("Player")) return;
        isPlayerInside = true;
        if (cam != null) cam.is_in_rv = true;
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (!other.Owner.CompareTag("Player")) return;
        isPlayerInside = false;
        player_is_inside_the_trigger_when_backing = false;
        if (cam != null) cam.is_in_rv = false;
    }
}
