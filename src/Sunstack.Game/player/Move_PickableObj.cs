/*
 * Carries an item to its target over several frames. A caller starts a flight with one of the move
 * methods, which only store the goal, the parent and the arrival actions and raise a flag; Update
 * then steps the straight flight, the arc and the rescale, each on its own flag. Both kinds of
 * flight re-read the target's position and check the parent on every step, so a moving target is
 * followed. At the end the flight's flag drops first, then Arrive settles the item, shows the
 * waiting objects and, if asked to, destroys the item.
 */
using System.Numerics;

namespace Sunstack.Game;

/// <summary>
/// Every carriable good: its kind and its own flight to a target, straight at a speed or arched over a
/// time, with what happens on arrival (snap into the slot, show objects, destroy itself).
/// </summary>
public class Move_PickableObj : Component
{
    const float StraightArrivalDistance = 0.1f;
    const float CurveArrivalDistance = 0.2f;
    const float ScaleArrivalDistance = 0.1f;
    const float ScaleRate = 3f;
    const float StraightFlightHeight = 3f;

    public Pickable_Objects objectType;
    public bool moving;
    public float Speed = 10f;
    public float MoveTime;
    public bool is_removed;
    public bool Move_Now;
    public int index_of_This_Obj;
    public SceneObject? this_Object;
    public bool isMoving;
    public bool isMovingInCurve;
    public bool toBeDestroyed;
    public SceneObject? objectToBeSetActive;
    public List<SceneObject> objectsToBeSetActive = new();
    public Transform? targetPar;
    public Transform? targetPos;
    public bool changeScale;
    public Vector3 newScale = Vector3.One;
    public Vector3 startPos;
    public float time;
    public float curveHeight = 3f;
    public Vector3 pointc;
    public Vector3 initialScale;

    protected override void OnStart()
    {
        this_Object = Owner;
        // Givers often send an item off in the frame that created it; its flight must survive the start.
        if (!isMovingInCurve)
            startPos = Transform.Position;
    }

    public void moveObject(Transform? par, Transform? pos, bool Destroy, bool scaleChange, SceneObject? objToSetActive, float speedMultiplier)
    {
        objectToBeSetActive = objToSetActive;
        StartStraight(par, pos, Destroy, scaleChange, speedMultiplier);
    }

    public void moveObject_zero(Transform? par, Transform? pos, bool Destroy, bool zero_scale, bool scaleChange, SceneObject? objToSetActive, float speedMultiplier)
    {
        // Only sets the size to aim for. The item shrinks just when scaleChange is true as well,
        // since StepScale runs on changeScale alone.
        if (zero_scale)
            newScale = Vector3.Zero;
        moveObject(par, pos, Destroy, scaleChange, objToSetActive, speedMultiplier);
    }

    public void moveObjects(Transform? par, Transform? pos, bool Destroy, bool scaleChange, List<SceneObject> objsToSetActive, float speedMultiplier)
    {
        // Kept by reference, not copied: objects the caller adds to or removes from this list
        // before arrival change what is shown.
        objectsToBeSetActive = objsToSetActive;
        StartStraight(par, pos, Destroy, scaleChange, speedMultiplier);
    }

    void StartStraight(Transform? par, Transform? pos, bool destroy, bool scaleChange, float speedMultiplier)
    {
        targetPar = par;
        targetPos = pos;
        changeScale = scaleChange;
        toBeDestroyed = destroy;
        isMoving = true;
        curveHeight = StraightFlightHeight;
        Speed *= speedMultiplier;
    }

    public void moveInCurve(Transform? par, Transform? pos, bool Destroy, bool scaleChange, SceneObject? objToSetActive, float moveTime, float height)
    {
        startPos = Transform.Position;
        targetPar = par;
        targetPos = pos;
        isMovingInCurve = true;
        objectToBeSetActive = objToSetActive;
        changeScale = scaleChange;
        toBeDestroyed = Destroy;
        curveHeight = height;
        MoveTime = moveTime;
        // The arc writes LocalScale as a share of this size. Working from the current scale
        // instead would multiply the shares frame after frame.
        initialScale = Transform.LocalScale;
        // Every flight gets its whole time, whatever the previous one left on the clock.
        time = 0f;
        var end = pos?.Position ?? startPos;
        pointc = (startPos + end) * 0.5f + new Vector3(0, height, 0);
    }

    protected override void Update()
    {
        if (isMoving)
            StepStraight();
        if (isMovingInCurve)
            StepCurve();
        // Runs whether or not a flight is under way, so a rescale can go on after the item has
        // arrived.
        if (changeScale)
            StepScale();
    }

    void StepStraight()
    {
        FollowTargetParent();
        var goal = TargetPosition();
        Transform.Position = Vec.MoveTowards(Transform.Position, goal, Speed * Time.DeltaTime);
        if (Vector3.Distance(Transform.Position, goal) < StraightArrivalDistance)
        {
            isMoving = false;
            Arrive();
        }
    }

    void StepCurve()
    {
        FollowTargetParent();
        var goal = TargetPosition();
        // A MoveTime of zero or less fails this test at once, so the item lands on its first step
        // and the division below never sees a zero.
        if (time < MoveTime)
        {
            time += Time.DeltaTime;
            float u = time / MoveTime;
            Transform.Position = MathParabola.Parabola(startPos, goal, curveHeight, u);
            // Grows from nothing to full size at half time and shrinks again: u = 0.25 gives 0.75
            // of the initial scale, 0.5 gives all of it, 0.9 gives 0.36. Without the clamp a last
            // frame with u above 1 would turn the scale negative.
            Transform.LocalScale = initialScale * Mathx.Clamp01(4f * u * (1f - u));
        }
        else
        {
            // Out of time short of the target (an overshooting last frame dips below the arch): land
            // anyway and finish, so a bill or log is never left behind shrunk to nothing.
            isMovingInCurve = false;
            time = 0f;
            Land(goal);
            return;
        }
        if (isMovingInCurve && Vector3.Distance(Transform.Position, goal) < CurveArrivalDistance)
        {
            isMovingInCurve = false;
            Land(goal);
        }
    }

    void Land(Vector3 goal)
    {
        Transform.Position = goal;
        Transform.LocalRotation = Quaternion.Identity;
        Arrive();
    }

    void StepScale()
    {
        // At a Speed of 10 the scale changes by 30 units a second, so going from (1, 1, 1) to
        // zero, a distance of about 1.73, takes about 0.06 seconds.
        Transform.LocalScale = Vec.MoveTowards(Transform.LocalScale, newScale, Speed * Time.DeltaTime * ScaleRate);
        if (Vector3.Distance(Transform.LocalScale, newScale) < ScaleArrivalDistance)
            changeScale = false;
    }

    void Arrive()
    {
        // With a living parent its origin decides the resting place, even when targetPos lies
        // elsewhere; without one the item stays where the flight ended.
        if (targetPar is { Owner.IsAlive: true })
        {
            Transform.LocalEulerAngles = Vector3.Zero;
            Transform.LocalPosition = Vector3.Zero;
        }
        if (objectToBeSetActive != null)
        {
            if (objectToBeSetActive.IsAlive)
                objectToBeSetActive.SetActive(true);
            // Forgotten once shown, so a later flight started without such an object does not show
            // this one again.
            objectToBeSetActive = null;
        }
        foreach (var o in objectsToBeSetActive)
            if (o.IsAlive)
                o.SetActive(true);
        if (toBeDestroyed)
            World.Destroy(Owner);
    }

    void FollowTargetParent()
    {
        // A missing or destroyed parent becomes null, which detaches the item from whatever it
        // hung on. The comparison below keeps it from being re-attached on steps where nothing
        // changed.
        var parent = targetPar is { Owner.IsAlive: true } ? targetPar : null;
        if (Transform.Parent != parent)
            Transform.SetParent(parent, true);
    }

    // A target destroyed mid-flight leaves the item where it is; it arrives there.
    Vector3 TargetPosition() => targetPos is { Owner.IsAlive: true } ? targetPos.Position : Transform.Position;
}
