using System.Numerics;

namespace Sunstack.Desktop;

/// <summary>
/// One movement vector from every device, as a thumb stick would give it: keys, the mouse-drag stick,
/// a gamepad and a scripted vector are added and the sum is clamped to length 1.
/// </summary>
internal static class MoveInput
{
    /// <summary>Screen pixels from the drag origin that count as a fully tilted stick.</summary>
    public const float DragRadius = 80f;
    /// <summary>Worn pads rest slightly off centre; below this the stick reads as centred.</summary>
    public const float PadDeadZone = 0.15f;

    public static Vector2 FromKeys(bool up, bool down, bool left, bool right) =>
        new((right ? 1 : 0) - (left ? 1 : 0), (up ? 1 : 0) - (down ? 1 : 0));

    /// <summary>Screen y grows downwards; dragging up means moving forward.</summary>
    public static Vector2 FromDrag(Vector2 origin, Vector2 current, float radius = DragRadius)
    {
        var d = (current - origin) / radius;
        return ClampLength(new Vector2(d.X, -d.Y));
    }

    /// <summary>Pad axes (y down), with a radial dead zone rescaled so the stick still reaches 1.</summary>
    public static Vector2 FromPad(float axisX, float axisY, float deadZone = PadDeadZone)
    {
        var v = new Vector2(axisX, -axisY);
        float length = v.Length();
        if (length <= deadZone) return Vector2.Zero;
        float scaled = (MathF.Min(length, 1f) - deadZone) / (1f - deadZone);
        return v / length * scaled;
    }

    public static Vector2 Sum(Vector2 keys, Vector2 drag, Vector2 pad, Vector2 script) =>
        ClampLength(keys + drag + pad + script);

    public static Vector2 ClampLength(Vector2 v) => v.LengthSquared() > 1f ? Vector2.Normalize(v) : v;
}
