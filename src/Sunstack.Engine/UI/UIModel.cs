using System.Numerics;

namespace Sunstack.Engine;

public enum CanvasMode { ScreenSpace, WorldSpace }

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

public enum TextAlign { Left, Center, Right }
public enum FillMethod { Horizontal, Vertical, Radial }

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
}

public sealed class Text : UIElement
{
    public string text = "";
    public float fontSize = 24f;
    public Color color = Color.White;
    public TextAlign alignment = TextAlign.Center;
    public bool outline = true;
}

public sealed class Image : UIElement
{
    public Color color = Color.White;
    public string? sprite;
    public float fillAmount = 1f;
    public FillMethod fillMethod = FillMethod.Horizontal;
    public bool rounded = true;
    /// <summary>Pointer presses on an image with this set are taken by the UI, not the world.</summary>
    public bool raycastTarget;
}

public sealed class Slider : UIElement
{
    public float minValue;
    public float maxValue = 1f;
    public float value;
    public Color fillColor = Color.Green;
    public Color backgroundColor = new(0, 0, 0, 0.5f);

    public float normalizedValue => maxValue > minValue ? Mathx.Clamp01((value - minValue) / (maxValue - minValue)) : 0f;
}

public sealed class CanvasGroup : Component
{
    public float alpha = 1f;
    public bool interactable = true;
    public bool blocksRaycasts = true;
}

public sealed class Button : UIElement
{
    public bool interactable = true;
    public event Action? onClick;
    public void Click() => onClick?.Invoke();
}

/// <summary>
/// The on-screen movement stick. Its axes follow the host's summed movement input (keys, drag, pad)
/// while its object is active; clearing it zeroes the axes and recentres the handle.
/// </summary>
public sealed class Joystick : UIElement
{
    public float Horizontal { get; private set; }
    public float Vertical { get; private set; }
    public Vector2 Direction => new(Horizontal, Vertical);
    /// <summary>Handle offset from the stick's centre, each axis in [-1, 1].</summary>
    public Vector2 HandlePosition { get; private set; }
    public float deadZone = 0.05f;

    protected internal override void Update()
    {
        var m = Input.Move;
        if (m.Length() < deadZone) m = Vector2.Zero;
        Horizontal = m.X;
        Vertical = m.Y;
        HandlePosition = m;
    }

    public void ResetInput()
    {
        Horizontal = 0;
        Vertical = 0;
        HandlePosition = Vector2.Zero;
    }

    /// <summary>Tests and story scripts set the stick directly.</summary>
    public void SetInput(float horizontal, float vertical)
    {
        Horizontal = horizontal;
        Vertical = vertical;
        HandlePosition = new Vector2(horizontal, vertical);
    }

    protected internal override void OnDisable() => ResetInput();
}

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
    public static Vector2 ToReference(Vector2 screenPoint, Vector2 screenSize)
    {
        float scale = MathF.Min(screenSize.X / Canvas.ReferenceSize.X, screenSize.Y / Canvas.ReferenceSize.Y);
        var offset = (screenSize - Canvas.ReferenceSize * scale) * 0.5f;
        return (screenPoint - offset) / scale;
    }
}
