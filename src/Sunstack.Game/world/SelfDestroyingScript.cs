namespace Sunstack.Game;

/// <summary>Destroys its own object <see cref="delay"/> seconds after it starts: for one-off effects.</summary>
public sealed class SelfDestroyingScript : Component
{
    public float delay = 5f;

    protected override void OnStart() => World.Destroy(Owner, delay);
}
