namespace Sunstack.Game;

/// <summary>
/// What the card's two clips look like: "missionNew" slides the card in from the left edge, "missionDone"
/// flashes it green; the card rests in place otherwise.
/// </summary>
public sealed class MissionCardMotion : Component
{
    const float HiddenX = -360f;

    public Animator? animator;
    public Image? panel;
    public float restX = 20f;
    // The card's colours at rest and at the height of the done flash: the scene that builds the card gives them.
    public Color restColour;
    public Color doneColour;

    protected override void Update()
    {
        if (animator == null || panel == null) return;
        float t = animator.CurrentState is { Length: > 0 } s ? Mathx.Clamp01(animator.StateTime / s.Length) : 1f;
        var state = animator.CurrentStateName;
        float x = restX;
        var colour = restColour;
        if (state == "missionNew")
        {
            float eased = 1f - (1f - t) * (1f - t);
            x = HiddenX + (restX - HiddenX) * eased;
        }
        else if (state == "missionDone")
        {
            // Up to green and back down over the clip.
            colour = Color.Lerp(restColour, doneColour, 1f - MathF.Abs(2f * t - 1f));
        }
        Move(panel, x);
        if (panel.Owner.Get<Button>() is { } button) Move(button, x);
        panel.color = colour;
    }

    static void Move(UIElement e, float x) => e.anchoredPosition = e.anchoredPosition with { X = x };
}
