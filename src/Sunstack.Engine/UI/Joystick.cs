using System.Numerics;

namespace Sunstack.Engine;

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
