using System.Numerics;

namespace Sunstack.Engine;

/// <summary>
/// The root of a UI tree. Screen canvases lay out in a 1280x720 reference frame scaled to the window;
/// world canvases follow a target point and face the camera (labels above heads and stations).
/// </summary>
public sealed class Canvas : Component
{
    public CanvasMode mode = CanvasMode.ScreenSpace;
    public Transform? worldTarget;
    public Vector3 worldOffset = new(0, 2.2f, 0);
    /// <summary>World canvases: reference pixels drawn per world unit at a distance of 10.</summary>
    public float worldScale = 1f;
    public int sortOrder;
    public static readonly Vector2 ReferenceSize = new(1280, 720);

    public Vector3 WorldAnchor => (worldTarget ?? Transform).Position + worldOffset;
}
