namespace Sunstack.Game;

/// <summary>The wrecked ride's animation: it falls apart on "destroyed" and is put right on "fixed".</summary>
public sealed class destroyRideAnimController : Component
{
    public bool is_ride_working = true;
    public Animator? Animator;

    public void Destroy_ride()
    {
        Animator?.SetTrigger("destroyed");
        is_ride_working = false;
    }

    public void fix_ride() => Animator?.SetTrigger("fixed");

    /// <summary>Called by the animation event at the end of the repair clip.</summary>
    public void ride_is_fixed() => is_ride_working = true;
}
