namespace Sunstack.Game;

/// <summary>
/// How racks and stations tell who stands in their trigger and whether it stands still: the player by its
/// character body, a helper by the navigation agent on the object its collider sits on.
/// </summary>
internal static class StationContact
{
    public const float StandingStillSpeed = 0.1f;

    public static bool IsPlayer(SceneObject carrier) => carrier.CompareTag("Player");
    public static bool IsHelper(SceneObject carrier) => carrier.CompareTag("Helper");

    public static bool PlayerIsStill(SceneObject carrier) =>
        carrier.GetInChildren<PlayerController>()?.characterController is { } body && body.Velocity.Length() <= StandingStillSpeed;

    public static bool HelperIsStill(SceneObject carrier) =>
        carrier.GetInChildren<NavAgent>() is { } agent && agent.Velocity.Length() <= StandingStillSpeed;

    /// <summary>A carrier has left <paramref name="station"/>: its contact ends and its routine there stops.</summary>
    public static void Leave(Component station, SceneObject carrier, ref bool playerColliding, RoutineHandle? playerRoutine,
        ref bool helperColliding, RoutineHandle? helperRoutine)
    {
        if (IsPlayer(carrier))
        {
            playerColliding = false;
            station.StopRoutine(playerRoutine);
        }
        else if (IsHelper(carrier))
        {
            helperColliding = false;
            station.StopRoutine(helperRoutine);
        }
    }

    public static Tray_Controller? StackOf(SceneObject carrier) => carrier.GetInChildren<Tray_Controller>();

    public static bool IsFull(Tray_Controller stack) => stack.Objects.Count >= stack.Max_Objects;

    /// <summary>The object <paramref name="levels"/> above a fill meter: the canvas it is shown on.</summary>
    public static SceneObject? MeterCanvas(Image? meter, int levels)
    {
        var t = meter?.Transform;
        for (int i = 0; i < levels && t != null; i++)
            t = t.Parent;
        return t?.Owner;
    }

    /// <summary>The kind a template's goods carry, read off a copy that is never brought to life.</summary>
    public static Pickable_Objects? KindOf(Template? template) =>
        template?.Build().Get<Move_PickableObj>()?.objectType;

    public static int HighestActive(List<SceneObject> slots, int from)
    {
        for (int i = Math.Min(from, slots.Count - 1); i >= 0; i--)
            if (slots[i].ActiveSelf)
                return i;
        return -1;
    }

    /// <summary>Back to the first authored state: the pose a station's figure rests in.</summary>
    public static void ResetPose(Animator? animator)
    {
        if (animator?.controller is { EntryState: { Length: > 0 } entry })
            animator.Play(entry);
    }
}
