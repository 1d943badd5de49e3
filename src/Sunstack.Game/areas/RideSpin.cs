namespace Sunstack.Game;

/// <summary>
/// Turns the ride with its riders while its animator plays a run, as the run's clip would: easing in
/// and out over whole turns, so the seats are back where the guests left them when it stops.
/// </summary>
public sealed class RideSpin : Component
{
    const int Turns = 3;

    public Animator? animator;
    float restYaw;

    protected override void OnStart() => restYaw = Transform.LocalEulerAngles.Y;

    protected override void Update()
    {
        if (animator == null) return;
        float yaw = restYaw;
        if (animator.CurrentStateName == "Ride" && animator.CurrentState is { Length: > 0 } s)
        {
            float t = Mathx.Clamp01(animator.StateTime / s.Length);
            yaw += 360f * Turns * t * t * (3f - 2f * t);
        }
        Transform.LocalRotation = Quat.Euler(0, yaw, 0);
    }
}
