namespace Sunstack.Game;

/// <summary>
/// The curtain picture's look by its animator, as its clip would draw it: opaque while it covers the
/// screen, fading out over the "Close" clip.
/// </summary>
public sealed class CurtainFade : Component
{
    public Animator? animator;
    public CanvasGroup? group;

    protected override void Update()
    {
        if (animator == null || group == null) return;
        float t = animator.CurrentState is { Length: > 0 } s ? Mathx.Clamp01(animator.StateTime / s.Length) : 1f;
        group.alpha = animator.CurrentStateName == "Close" ? 1f - t : 1f;
    }
}
