namespace Sunstack.Game;

/// <summary>Switches its own object off <see cref="time"/> seconds after <see cref="disableObject"/> is called.</summary>
public sealed class DisableObject : Component
{
    public float time;

    public void disableObject() => CallLater(nameof(disable), time);

    public void disable() => Owner.SetActive(false);
}
