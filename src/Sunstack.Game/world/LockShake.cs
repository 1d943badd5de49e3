using System.Numerics;

namespace Sunstack.Game;

/// <summary>Shakes a map lock sideways while its animator plays "Vibrate", as the clip would.</summary>
public sealed class LockShake : Component
{
    const float Amplitude = 10f;
    const float Frequency = 40f;

    public Animator? animator;
    public UIElement? element;
    Vector2 rest;

    protected override void OnStart() => rest = element?.anchoredPosition ?? Vector2.Zero;

    protected override void Update()
    {
        if (animator == null || element == null) return;
        float offset = animator.CurrentStateName == "Vibrate" ? MathF.Sin(animator.StateTime * Frequency) * Amplitude : 0f;
        element.anchoredPosition = rest + new Vector2(offset, 0);
    }
}
