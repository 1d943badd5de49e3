using System.Numerics;

namespace Sunstack.Game;

/// <summary>The grow-into-view of a newly opened seat or supply-table group.</summary>
internal static class GrowIn
{
    const float Speed = 16f;
    const float DoneDistance = 0.01f;

    /// <summary>
    /// Shrinks the group to nothing and gives the scale to grow back to. A group enabled again while still
    /// growing keeps its full scale, so it never settles smaller than it was built.
    /// </summary>
    public static Vector3 Begin(Transform group, bool stillGrowing, Vector3 growingTo)
    {
        var target = stillGrowing && growingTo != Vector3.Zero ? growingTo : group.LocalScale;
        group.LocalScale = Vector3.Zero;
        return target;
    }

    /// <summary>One frame of growth; false once the group has reached its scale.</summary>
    public static bool Step(Transform group, Vector3 target)
    {
        group.LocalScale = Vec.MoveTowards(group.LocalScale, target, Time.SmoothDeltaTime * Speed);
        return Vector3.Distance(group.LocalScale, target) >= DoneDistance;
    }
}
