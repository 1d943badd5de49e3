namespace Sunstack.Game;

/// <summary>The ride's animation: one run per "startride", whose clip ends by calling <see cref="ride_is_completed"/>.</summary>
public sealed class Rotating_Ride_controller : Component
{
    public Animator? rideAnimator;
    public bool is_ride_finished;
    public bool is_ride_started;

    public void start_ride() => rideAnimator?.SetTrigger("startride");

    /// <summary>Called by the animation event at the end of the run.</summary>
    public void ride_is_completed() => is_ride_finished = true;
}
