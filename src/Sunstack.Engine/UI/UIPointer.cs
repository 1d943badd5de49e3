using System.Numerics;

namespace Sunstack.Engine;

/// <summary>Finds what a pointer press lands on in the UI, before the world sees it.</summary>
public static class UIPointer
{
    /// <summary>
    /// The topmost element under the point that takes presses: a button (usable or not) or an image
    /// marked as a raycast target, on an enabled screen canvas, under no group that lets presses through.
    /// </summary>
    public static UIElement? HitElement(Vector2 referencePoint)
    {
        var all = Engine.Current?.ComponentList;
        if (all == null) return null;
        UIElement? best = null;
        int bestOrder = int.MinValue;
        for (int i = 0; i < all.Count; i++)
        {
            if (all[i] is not UIElement e || !e.IsActiveAndEnabled) continue;
            if (e is not Button && e is not Image { raycastTarget: true }) continue;
            if (!e.GroupBlocksRaycasts) continue;
            var canvas = e.Canvas;
            if (canvas == null || canvas.mode != CanvasMode.ScreenSpace || !canvas.IsActiveAndEnabled) continue;
            var (min, size) = e.ReferenceRect();
            if (referencePoint.X < min.X || referencePoint.Y < min.Y || referencePoint.X > min.X + size.X || referencePoint.Y > min.Y + size.Y) continue;
            // Later elements draw on top within a canvas; higher sort orders above lower ones.
            if (canvas.sortOrder >= bestOrder)
            {
                best = e;
                bestOrder = canvas.sortOrder;
            }
        }
        return best;
    }

    /// <summary>The button a press at this point would click, if the element on top is a usable one.</summary>
    public static Button? HitButton(Vector2 referencePoint) =>
        HitElement(referencePoint) is Button { interactable: true, GroupInteractable: true } b ? b : null;

    /// <summary>Converts window pixels to the reference frame that screen canvases lay out in.</summary>
    public static Vector2 ToReference(Vector2 screenPoint, Vector2 screenSize) => screenPoint / Canvas.ScaleFor(screenSize);
}
