using System.Numerics;

namespace Sunstack.Engine;

/// <summary>
/// Sets the extent and height of the scene's walkable grid: a box around the object (only its ground
/// footprint and its centre's height count). Without one, the grid spans the scene's colliders.
/// </summary>
public sealed class NavSurface : Component
{
    public Vector3 size = new(50f, 0f, 50f);
    public Vector3 center;

    protected internal override void OnEnable() => NavGrid.For(Runtime).MarkDirty();
    protected internal override void OnDisable() => NavGrid.For(Runtime).MarkDirty();
}
