using System.Collections;
using System.Numerics;

namespace Sunstack.Game;

/// <summary>
/// The main camera: eases after the player with an offset that depends on where the player is
/// (outdoors, in a room, in the RV), and plays camera tours that show a place and come back.
/// </summary>
public class Camera_Follow : Component
{
    // A stop that opens something keeps that much of its wait for after the opening, so the player sees it happen.
    const float OpenedObjectShowTime = 1.5f;
    const float ReturnGlideMaxTime = 0.8f;
    const float ReturnGlideArrivedDistance = 0.05f;
    const int IntractableMatKinds = 5;

    public Transform? target;
    public float smoothSpeed = 0.25f;
    public float smoothspeedInStraight = 3f;
    public float smoothspeedInCurves = 0.25f;
    public Vector3 Lower_offset;
    public Vector3 Higher_Offset_Left;
    public Vector3 Higher_Offset_Right;
    public Vector3 vichale_offset_left;
    public Vector3 vichale_offset_Right;
    public bool is_in_room;
    public bool is_in_rv;
    public Vector3 offset;
    public bool Follow_Player = true;
    public Transform? target_Tutorial_Pos;
    public bool is_moving = true;
    public Joystick? joystick;
    public float waitTimer = 1f;
    public Vector3 startPos;
    public Quaternion startRot = Quaternion.Identity;
    public float transitionProgress;
    public Vector3 initialPosition;
    public Quaternion initialRotation = Quaternion.Identity;
    public Vector3 targetPosition;
    public Quaternion targetRotation = Quaternion.Identity;
    public float offsetMultiplier = 1f;
    public float tutorialSpeedMultiplier = 1f;
    /// <summary>The running tour: callers store the handle they start, the tour clears it when it ends.</summary>
    public RoutineHandle? lastCoroutine;
    public float tutorialSpeed = 20f;
    public float rotationLerpSpeed = 2f;
    public Vector3 lastOffset;
    public bool isEndingOnPlayer;
    public float transitionDuration = 1f;
    public bool isStaticObjectTutorial;

    /// <summary>
    /// A point to keep in frame beside the player (the guide line's end), or none. The view slides toward
    /// it, without turning, to the middle of the two, and draws back as far as the two need to fit
    /// (up to <see cref="MaxFramingZoom"/>), so that what the player is sent to shows below the top panels
    /// rather than under them, with the player still in view. Not inside a room, where the close view is
    /// on the work at hand.
    /// </summary>
    public Vector3? framedPoint;
    public Vector3 framingShift;
    public float framingZoom = 1f;

    const float FramingShare = 0.5f;
    // How far from the middle of the view either end may be before the camera draws back.
    const float FramingReach = 4f;
    public const float MaxFramingZoom = 1.6f;
    const float FramingRate = 2f;

    PlayerController? Player => target?.Owner.GetInParent<PlayerController>();

    protected override void OnStart()
    {
        startPos = Transform.Position;
        startRot = Transform.Rotation;
        offset = Lower_offset;
    }

    protected override void LateUpdate()
    {
        if (!is_moving)
            return;
        if (Follow_Player)
            FollowTarget();
        else if (isStaticObjectTutorial)
            MoveToStaticStop();
        else
            ChaseMovingStop();
    }

    void FollowTarget()
    {
        if (target == null)
            return;
        float dt = Time.DeltaTime;
        if (!is_in_room)
        {
            if (MathF.Abs(smoothSpeed - smoothspeedInStraight) > 0.1f)
                smoothSpeed += (smoothspeedInStraight - smoothSpeed) * Mathx.Clamp01(smoothSpeed * dt);
            else
                smoothSpeed = smoothspeedInStraight;
            offset = Vec.Lerp(offset, Lower_offset, smoothSpeed * dt * 0.5f);
        }
        else
        {
            smoothSpeed = smoothspeedInCurves;
            offset = Vec.Lerp(offset, RoomOffset(target.Position.X), smoothSpeed * 5f * dt * 0.5f);
        }
        UpdateFraming(target.Position, dt);
        var player = target.Position + framingShift;
        Transform.Position = Vec.Lerp(Transform.Position, player + offset * (offsetMultiplier * framingZoom), smoothSpeed * dt);
        Transform.LookAt(player);
    }

    void UpdateFraming(Vector3 player, float dt)
    {
        var shift = Vector3.Zero;
        float zoom = 1f;
        // Inside a room the camera has moved in on the work there: it frames the player alone.
        if (framedPoint is Vector3 point && !is_in_room)
        {
            shift = (point - player) with { Y = 0 } * FramingShare;
            zoom = Math.Clamp(shift.Length() / FramingReach, 1f, MaxFramingZoom);
            // Past what the widest view holds, the point is left to the mission arrow and the player kept in view.
            float most = FramingReach * MaxFramingZoom;
            if (shift.Length() > most) shift = Vector3.Normalize(shift) * most;
        }
        float a = Mathx.Clamp01(FramingRate * dt);
        framingShift = Vec.Lerp(framingShift, shift, a);
        framingZoom += (zoom - framingZoom) * a;
    }

    Vector3 RoomOffset(float playerX)
    {
        if (is_in_rv)
            return playerX < 0 ? vichale_offset_left : vichale_offset_Right;
        return playerX < 0 ? Higher_Offset_Left : Higher_Offset_Right;
    }

    void MoveToStaticStop()
    {
        if (target_Tutorial_Pos == null)
            return;
        // A zero-length move arrives on its first frame instead of dividing by zero.
        bool instant = transitionDuration <= 0f;
        if (instant ? transitionProgress > 0f : transitionProgress >= transitionDuration)
            return;
        if (transitionProgress == 0f)
        {
            initialPosition = Transform.Position;
            initialRotation = Transform.Rotation;
        }
        float dt = Time.DeltaTime;
        transitionProgress += dt;
        float a = instant ? 1f : Mathx.Clamp01(Utils.EaseInOut(transitionProgress / transitionDuration));

        var stop = target_Tutorial_Pos.Position;
        offset = Vec.Lerp(offset, getOffset(), smoothSpeed * dt);
        targetPosition = stop + offset * offsetMultiplier;
        Transform.Position = Vec.Lerp(initialPosition, targetPosition, a);
        targetRotation = Quat.LookRotation(stop - targetPosition);
        Transform.Rotation = Quat.Slerp(initialRotation, targetRotation, a);
    }

    void ChaseMovingStop()
    {
        if (target_Tutorial_Pos == null)
            return;
        float dt = Time.DeltaTime;
        var stop = target_Tutorial_Pos.Position;
        offset = Vec.Lerp(offset, Lower_offset, smoothSpeed * dt);
        var goal = stop + offset * offsetMultiplier;
        Transform.Position = Vec.MoveTowards(Transform.Position, goal, dt * tutorialSpeed * tutorialSpeedMultiplier);
        targetRotation = Quat.LookRotation(stop - goal);
        Transform.Rotation = Quat.Slerp(Transform.Rotation, targetRotation, dt * rotationLerpSpeed);
    }

    /// <summary>The offset a tour stop aims at: the pre-tour view when coming back to the player.</summary>
    public Vector3 getOffset() => isEndingOnPlayer ? lastOffset : Lower_offset;

    /// <summary>Freezes the player for a tour: no stick, no walking, no chopping.</summary>
    public void disablePlayerMovement()
    {
        PlayerController.Freeze(Player, joystick);
        Follow_Player = false;
    }

    /// <summary>
    /// Plays a camera tour: after <paramref name="delay"/> the player freezes and the camera visits each stop,
    /// switching that stop's objects; a tour ending on the player glides back and gives the controls back.
    /// Start it on this component and store the handle in <see cref="lastCoroutine"/>.
    /// </summary>
    public IEnumerator showCamTransition(List<camTutorialStep> camTutorialSteps, float delay, bool isTransitionEndingOnPlayer)
    {
        yield return Wait.Seconds(delay);
        lastOffset = offset;
        disablePlayerMovement();

        for (int i = 0; i < camTutorialSteps.Count; i++)
        {
            var step = camTutorialSteps[i];
            BeginStop(step, isTransitionEndingOnPlayer);
            bool opensObject = IsSet(step.objectToEnable);
            yield return Wait.Seconds(opensObject ? step.stepWait - OpenedObjectShowTime : step.stepWait);
            SwitchObjects(step);
            yield return opensObject ? Wait.Seconds(OpenedObjectShowTime) : null;
        }

        if (!isTransitionEndingOnPlayer)
        {
            // The caller that wanted the camera left on the last stop gives the controls back itself.
            lastCoroutine = null;
            yield break;
        }

        yield return wait();
        Follow_Player = true;
        PlayerController.Unfreeze(Player, joystick);
        lastCoroutine = null;
    }

    void BeginStop(camTutorialStep step, bool isTransitionEndingOnPlayer)
    {
        target_Tutorial_Pos = step.target;
        transitionProgress = 0f;
        isStaticObjectTutorial = step.isObjectStatic;
        tutorialSpeed = step.tutorialSpeed;
        isEndingOnPlayer = isTransitionEndingOnPlayer && step.target == target;
        transitionDuration = step.stepTransitionDuration;
        offsetMultiplier = step.offsetMultiplier;
        tutorialSpeedMultiplier = step.camSpeedMultiplier;
    }

    static void SwitchObjects(camTutorialStep step)
    {
        var opened = step.objectToEnable;
        if (IsSet(opened))
        {
            opened!.SetActive(true);
            if (step.isObjectUnlockerMat)
            {
                var pad = opened.Get<IUnlockEffectPad>();
                if (pad != null)
                    pad.unlock_particle?.Play();
                else if (step.isMetaAreaUnlocker)
                    opened.Get<IMetaAreaLook>()?.unlock_new_area();
            }
        }
        if (step.additionalObjectsToEnable != null)
            foreach (var o in step.additionalObjectsToEnable)
                if (IsSet(o))
                    o.SetActive(true);
        if (IsSet(step.objectToDisable))
            step.objectToDisable!.SetActive(false);
    }

    static bool IsSet(SceneObject? o) => o != null && o.IsAlive;

    /// <summary>The glide back to the player: ends on arrival, or after at most 0.8 s.</summary>
    public IEnumerator wait()
    {
        if (target_Tutorial_Pos == null)
            yield break;
        var desired = target_Tutorial_Pos.Position + lastOffset * offsetMultiplier;
        float elapsed = 0f;
        while (elapsed < ReturnGlideMaxTime)
        {
            if (Vector3.Distance(Transform.Position, desired) < ReturnGlideArrivedDistance)
                yield break;
            yield return null;
            elapsed += Time.DeltaTime;
        }
    }

    /// <summary>Tours the first <paramref name="count"/> open pads, one of each kind, and comes back to the player.</summary>
    public void Show_NextUnlockable(int count)
    {
        if (lastCoroutine != null)
            return;
        var mats = IntractableMat();
        if (mats.Count == 0)
            return;
        count = Math.Max(count, 0);
        if (mats.Count > count)
            mats.RemoveRange(count, mats.Count - count);

        var steps = new List<camTutorialStep>(mats.Count + 1);
        foreach (var mat in mats)
            steps.Add(new camTutorialStep(mat, 0.5f, 1.5f, null, false, null, true, false, 20f, 0.8f, 2f));
        steps.Add(new camTutorialStep(target, 0.6f, 0f, null, false, null, true, false, 20f, 1f, 1f));
        lastCoroutine = StartRoutine(showCamTransition(steps, 0f, true));
    }

    /// <summary>The first open pad of each kind, in the kinds' tour order.</summary>
    public List<Transform> IntractableMat()
    {
        var found = new Transform?[IntractableMatKinds];
        foreach (var mat in World.FindAll<IIntractableMat>())
        {
            int kind = mat.IntractableMatOrder;
            if (kind >= 0 && kind < IntractableMatKinds && found[kind] == null && mat is Component c)
                found[kind] = c.Transform;
        }
        var result = new List<Transform>();
        foreach (var t in found)
            if (t != null)
                result.Add(t);
        return result;
    }
}
