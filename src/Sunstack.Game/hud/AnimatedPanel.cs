namespace Sunstack.Game;

/// <summary>
/// Fades a UI panel in and out by the state of its animator, as the banner's show and hide clips would:
/// visible in the listed states, eased over each clip, hidden otherwise.
/// </summary>
public sealed class AnimatedPanel : Component
{
    public Animator? animator;
    public CanvasGroup? group;
    public string[] shownStates = ["Show", "Change"];
    public string hidingState = "Hide";
    /// <summary>The panel's text, where it has one: a panel with nothing to say is not drawn as an empty box.</summary>
    public Text? text;

    protected override void Update()
    {
        if (animator == null || group == null) return;
        var state = animator.CurrentStateName;
        float t = animator.CurrentState is { Length: > 0 } s ? Mathx.Clamp01(animator.StateTime / s.Length) : 1f;
        group.alpha = Array.IndexOf(shownStates, state) >= 0 ? t : state == hidingState ? 1f - t : 0f;
        if (text != null && string.IsNullOrWhiteSpace(text.text)) group.alpha = 0f;
    }
}
