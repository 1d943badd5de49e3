using System.Numerics;

namespace Sunstack.Engine;

/// <summary>
/// A solid or trigger volume. Triggers report enter, stay and exit to both objects every physics step.
/// Disabling a collider (or its object) forgets its pairs without an exit; enabling it again sends enter.
/// A pair is tested only when one of its two objects has a component that takes trigger callbacks, and
/// neither collider ignores the other's object layer.
/// </summary>
public abstract class Collider : Component
{
    public Vector3 Center;
    public bool isTrigger;
    /// <summary>Bits of the object layers (<see cref="SceneObject.Layer"/>) this collider never pairs with.</summary>
    public uint ignoreLayers;

    // The physics world's own bookkeeping: whether it holds this collider, and in which list.
    internal bool InWorld;
    internal bool ListedAsTrigger;
    /// <summary>Pairs held with this collider, so leaving the world scans the pairs only when there are some.</summary>
    internal int Pairs;
    /// <summary>Counts the times it left the world: an event found before a leave is not delivered after it.</summary>
    internal int Leaves;
    /// <summary>Its place in the step's bounds, set as the step works them out.</summary>
    internal int StepIndex;

    /// <summary>Shape test against another collider in world space.</summary>
    public abstract bool Overlaps(Collider other);

    /// <summary>World-space axis-aligned bounds, for the broad phase and the navigation bake.</summary>
    public abstract (Vector3 Min, Vector3 Max) Bounds { get; }

    protected internal override void OnEnable() => Runtime.Physics.Add(this);
    protected internal override void OnDisable() => Runtime.Physics.Remove(this);
}
