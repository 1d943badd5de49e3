using System.Numerics;

namespace Sunstack.Engine;

/// <summary>A rectangle in its parent's rectangle: anchors and pivot in [0, 1], position and size in reference pixels.</summary>
public abstract class UIElement : Component
{
    public Vector2 anchorMin = new(0.5f, 0.5f);
    public Vector2 anchorMax = new(0.5f, 0.5f);
    public Vector2 pivot = new(0.5f, 0.5f);
    public Vector2 anchoredPosition;
    public Vector2 sizeDelta = new(100, 30);

    /// <summary>
    /// The rectangle in reference pixels (origin top-left, y down) within the parent rectangle. Anchors,
    /// pivot and anchored position all count y upward, as a designer lays out: anchor y 0 is the bottom.
    /// </summary>
    public (Vector2 Min, Vector2 Size) LayoutIn(Vector2 parentMin, Vector2 parentSize)
    {
        float left = parentMin.X + parentSize.X * anchorMin.X;
        float right = parentMin.X + parentSize.X * anchorMax.X;
        float top = parentMin.Y + parentSize.Y * (1f - anchorMax.Y);
        float bottom = parentMin.Y + parentSize.Y * (1f - anchorMin.Y);
        var size = new Vector2(right - left, bottom - top) + sizeDelta;
        var pivotPoint = new Vector2(left + (right - left) * pivot.X + anchoredPosition.X,
                                     bottom - (bottom - top) * pivot.Y - anchoredPosition.Y);
        var min = pivotPoint - size * new Vector2(pivot.X, 1f - pivot.Y);
        return (min, size);
    }

    /// <summary>Rectangle in reference pixels of the canvas, walking parents that are UI elements.</summary>
    public (Vector2 Min, Vector2 Size) ReferenceRect()
    {
        var parent = Transform.Parent?.Owner.Get<UIElement>();
        var (pMin, pSize) = parent != null ? parent.ReferenceRect() : (Vector2.Zero, Canvas.ReferenceSize);
        return LayoutIn(pMin, pSize);
    }

    /// <summary>Alpha after every canvas group above this element.</summary>
    public float GroupAlpha
    {
        get
        {
            float a = 1f;
            for (var t = Transform; t != null; t = t.Parent)
            {
                var g = t.Owner.Get<CanvasGroup>();
                if (g != null) a *= g.alpha;
            }
            return a;
        }
    }

    public bool GroupInteractable
    {
        get
        {
            for (var t = Transform; t != null; t = t.Parent)
            {
                var g = t.Owner.Get<CanvasGroup>();
                if (g != null && (!g.interactable || !g.blocksRaycasts)) return false;
            }
            return true;
        }
    }

    /// <summary>False when a canvas group above lets pointer presses through (a hidden panel).</summary>
    public bool GroupBlocksRaycasts
    {
        get
        {
            for (var t = Transform; t != null; t = t.Parent)
            {
                var g = t.Owner.Get<CanvasGroup>();
                if (g != null && !g.blocksRaycasts) return false;
            }
            return true;
        }
    }

    public Canvas? Canvas => GetInParent<Canvas>();

    /// <summary>The lower-left corner relative to the lower-left anchor, y upward.</summary>
    public Vector2 offsetMin
    {
        get => anchoredPosition - sizeDelta * pivot;
        set
        {
            var max = offsetMax;
            sizeDelta = max - value;
            anchoredPosition = value + sizeDelta * pivot;
        }
    }

    /// <summary>The upper-right corner relative to the upper-right anchor, y upward; setting it keeps <see cref="offsetMin"/>.</summary>
    public Vector2 offsetMax
    {
        get => anchoredPosition + sizeDelta * (Vector2.One - pivot);
        set
        {
            var min = offsetMin;
            sizeDelta = value - min;
            anchoredPosition = min + sizeDelta * pivot;
        }
    }
}
