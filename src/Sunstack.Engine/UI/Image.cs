using System.Numerics;

namespace Sunstack.Engine;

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
