namespace Sunstack.Game;

/// <summary>Puffs its cloud when anything walks into its trigger: snow kicked up by a passing foot.</summary>
public sealed class Feet_particleCollider : Component
{
    public ParticleEffect? Cloud_system;

    protected override void OnTriggerEnter(Collider other) => Cloud_system?.Play();
}
