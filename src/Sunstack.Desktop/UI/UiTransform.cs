using System.Numerics;
using Sunstack.Engine;

namespace Sunstack.Desktop;

/// <summary>Maps canvas layout units (reference pixels) to window pixels: a scale and an offset.</summary>
internal readonly record struct UiTransform(Vector2 Offset, float Scale)
{
    /// <summary>Screen canvases: the 1280x720 frame fitted inside the window and centred, as the pointer maps it back.</summary>
    public static UiTransform ForScreen(Vector2 screenSize)
    {
        float scale = MathF.Min(screenSize.X / Canvas.ReferenceSize.X, screenSize.Y / Canvas.ReferenceSize.Y);
        return new UiTransform((screenSize - Canvas.ReferenceSize * scale) * 0.5f, scale);
    }

    public Vector2 Apply(Vector2 reference) => Offset + reference * Scale;
}
