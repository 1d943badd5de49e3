using System.Numerics;

namespace Sunstack.Engine;

/// <summary>
/// The root of a UI tree. Screen canvases lay out in reference pixels: the 1280x720 reference frame's
/// scale fitted to the window, with the canvas stretched to the whole window, so anchors keep to its
/// corners and edges at any size. World canvases follow a target point and face the camera (labels
/// above heads and stations).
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

    /// <summary>The smallest canvas, in reference pixels, that still holds the HUD's top row side by side.</summary>
    public static readonly Vector2 MinLayoutSize = new(800, 450);

    /// <summary>
    /// Window pixels per reference pixel. Width and height count equally (the geometric mean of the two
    /// ratios), so a tall or wide window neither shrinks the HUD to a speck nor blows it up; but never so
    /// large that the canvas gets smaller than <see cref="MinLayoutSize"/>.
    /// </summary>
    public static float ScaleFor(Vector2 screenSize)
    {
        if (screenSize.X <= 0 || screenSize.Y <= 0) return 1f;
        var ratio = screenSize / ReferenceSize;
        float balanced = MathF.Sqrt(ratio.X * ratio.Y);
        return MathF.Min(balanced, MathF.Min(screenSize.X / MinLayoutSize.X, screenSize.Y / MinLayoutSize.Y));
    }

    /// <summary>The whole window in reference pixels: a screen canvas's rectangle.</summary>
    public static Vector2 LayoutSizeFor(Vector2 screenSize) =>
        screenSize.X > 0 && screenSize.Y > 0 ? screenSize / ScaleFor(screenSize) : ReferenceSize;

    /// <summary>The screen canvas's rectangle for the running engine's window.</summary>
    public static Vector2 LayoutSize => LayoutSizeFor(Engine.Current?.ScreenSize ?? ReferenceSize);

    public Vector3 WorldAnchor => (worldTarget ?? Transform).Position + worldOffset;
}
