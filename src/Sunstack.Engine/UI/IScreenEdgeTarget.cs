using System.Numerics;

namespace Sunstack.Engine;

/// <summary>Something the player is sent to: while it is off screen, the host points at it from the screen's edge.</summary>
public interface IScreenEdgeTarget
{
    /// <summary>The world point to point at, or null while there is nothing to show.</summary>
    Vector3? ScreenEdgeTarget { get; }
}
