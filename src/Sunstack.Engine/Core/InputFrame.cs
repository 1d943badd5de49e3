using System.Numerics;

namespace Sunstack.Engine;

/// <summary>One frame of raw input as a host collects it.</summary>
public sealed class InputFrame
{
    public HashSet<Key> Down { get; } = new();
    /// <summary>Keys pressed and released within the frame (a tap between two polls).</summary>
    public HashSet<Key> PressedOnce { get; } = new();
    public Vector2 Move;
    public Vector2 PointerPosition;
    public bool PointerDown;
    /// <summary>
    /// Clicks whose press and release both fell between two polls: the button reads up before and after,
    /// so only the host's press queue saw them.
    /// </summary>
    public int PointerClicks;

    public void Clear()
    {
        Down.Clear();
        PressedOnce.Clear();
        Move = Vector2.Zero;
        PointerDown = false;
        PointerClicks = 0;
    }
}
