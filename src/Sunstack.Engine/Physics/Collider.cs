using System.Numerics;

namespace Sunstack.Engine;

/// <summary>
/// A solid or trigger volume. Triggers report enter, stay and exit to both objects every physics step.
/// Disabling a collider (or its object) forgets its pairs without an exit; enabling it again sends enter.
/// </summary>
public abstract class Collider : Component
{
    public Vector3 Center;
    public bool isTrigger;

    // The physics world's own bookkeeping: whether it holds this collider, and in which list.
    internal bool InWorld;
    internal bool ListedAsTrigger;

    /// <summary>Shape test against another collider in world space.</summary>
    public abstract bool Overlaps(Collider other);

    /// <summary>World-space axis-aligned bounds, for the broad phase and the navigation bake.</summary>
    public abstract (Vector3 Min, Vector3 Max) Bounds { get; }

    protected internal override void OnEnable() => Runtime.Physics.Add(this);
    protected internal override void OnDisable() => Runtime.Physics.Remove(this);
}
