using System.Numerics;

namespace Sunstack.Engine;

/// <summary>A box that, while enabled, blocks the grid cells under it (a closed gate, a parked car).</summary>
public sealed class NavObstacle : Component
{
    public Vector3 size = Vector3.One;
    public Vector3 center;

    // The cells are taken when the obstacle comes alive; an obstacle that should move is switched off and on.
    protected internal override void OnEnable() => NavGrid.For(Runtime).AddObstacle(this);
    protected internal override void OnDisable() => NavGrid.For(Runtime).RemoveObstacle(this);
}
