using System.Numerics;
using Sunstack.Engine;

namespace Sunstack.Desktop;

/// <summary>Maps canvas layout units (reference pixels) to window pixels: a scale and an offset.</summary>
internal readonly record struct UiTransform(Vector2 Offset, float Scale)
{
    /// <summary>Screen canvases: the whole window at the reference frame's fitted scale, as the pointer maps it back.</summary>
    public static UiTransform ForScreen(Vector2 screenSize) => new(Vector2.Zero, Canvas.ScaleFor(screenSize));

    public Vector2 Apply(Vector2 reference) => Offset + reference * Scale;
}
