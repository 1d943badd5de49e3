namespace Sunstack.Game;

/// <summary>
/// A pay pad whose unlock effect a camera tour plays when the stop opens it. Only <c>Unlock_Area</c> and
/// <c>Unlock_Pool</c> take this; the home scene's coin pad does not, so its stops fall through to the home area's look.
/// </summary>
public interface IUnlockEffectPad
{
    ParticleEffect? unlock_particle { get; }
}
