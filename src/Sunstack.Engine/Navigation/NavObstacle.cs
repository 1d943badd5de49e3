namespace Sunstack.Engine;

public sealed partial class NavObstacle
{
    // The cells are taken when the obstacle comes alive; an obstacle that should move is switched off and on.
    protected internal override void OnEnable() => NavGrid.For(Runtime).AddObstacle(this);
    protected internal override void OnDisable() => NavGrid.For(Runtime).RemoveObstacle(this);
}
