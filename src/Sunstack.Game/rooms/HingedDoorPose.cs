namespace Sunstack.Game;

/// <summary>
/// Turns a hinged door's leaf by the state its animator plays, as the door's open and close clips would:
/// eased out to <see cref="openAngle"/> over an open clip, back to shut over a close clip.
/// </summary>
public sealed class HingedDoorPose : Component
{
    public Animator? animator;
    public Transform? leaf;
    public float openAngle = 100f;

    static readonly string[] OpenStates = ["WcDoorOpen", "tentopen", "blueTentOpen"];
    static readonly string[] CloseStates = ["WcDoorclose", "tentclose", "blueTentClose"];

    /// <summary>How far open the leaf stands, from 0 (shut) to 1.</summary>
    public float Openness { get; private set; }

    protected override void Update()
    {
        if (animator == null || leaf == null) return;
        var state = animator.CurrentStateName;
        float t = animator.CurrentState is { Length: > 0 } s ? Mathx.Clamp01(animator.StateTime / s.Length) : 1f;
        float eased = t * t * (3f - 2f * t);
        if (Array.IndexOf(OpenStates, state) >= 0) Openness = eased;
        else if (Array.IndexOf(CloseStates, state) >= 0) Openness = 1f - eased;
        else Openness = 0f;
        leaf.LocalRotation = Quat.Euler(0, openAngle * Openness, 0);
    }
}
