using System.Numerics;

namespace Sunstack.Game.Scenes;

/// <summary>
/// One pad of a resort's table, which lists its pads in the order they are offered: the pad's name, the
/// object it opens (whose name is the stem of the pad's stored keys), its price in coins and where it lies.
/// <see cref="After"/> names the pad whose payment offers this one; a pad with neither that nor
/// <see cref="OnAtStart"/> is offered by something else (the tutorial, or the star mat of
/// <see cref="StarGate"/>). <see cref="Lot"/> marks the ground where the locked area will stand, its
/// centre the pad's own place unless <see cref="LotCentre"/> says otherwise; <see cref="Barrier"/> keeps
/// the area behind a padlocked barrier; <see cref="Wood"/> asks for wood too, behind a grove round the pad.
/// </summary>
public sealed record ResortPad(string Pad, string Opens, float Price, Vector3 Position)
{
    public string? After { get; init; }
    public bool OnAtStart { get; init; }
    public Vector3? Lot { get; init; }
    public Vector3? LotCentre { get; init; }
    public (Vector3 From, Vector3 To)? Barrier { get; init; }
    public (float Price, TreeSpot[] Grove)? Wood { get; init; }
    public (int Level, int Stars)? StarGate { get; init; }
}
