using System.Numerics;

namespace Sunstack.Engine;

/// <summary>What the host saw this frame: keys, pointer and the summed movement stick.</summary>
public sealed class InputState
{
    readonly HashSet<Key> down = new();
    readonly HashSet<Key> pressed = new();
    readonly HashSet<Key> released = new();

    public Vector2 Move { get; private set; }
    public Vector2 PointerPosition { get; private set; }
    public bool PointerDown { get; private set; }
    public bool PointerPressed { get; private set; }
    public bool PointerReleased { get; private set; }
    /// <summary>Set by the UI when an element took this frame's pointer press, so the world ignores it.</summary>
    public bool PointerConsumed { get; set; }
    public int TouchCount => PointerDown ? 1 : 0;

    public bool KeyDown(Key k) => down.Contains(k);
    public bool KeyPressed(Key k) => pressed.Contains(k);
    public bool KeyReleased(Key k) => released.Contains(k);

    /// <summary>A frame the host fed nothing for: what is held stays held, but presses belong to one frame only.</summary>
    public void NextFrame()
    {
        pressed.Clear();
        released.Clear();
        PointerPressed = false;
        PointerReleased = false;
        PointerConsumed = false;
    }

    /// <summary>Feeds one frame. Movement is clamped to length 1, as a stick is.</summary>
    public void Feed(InputFrame frame)
    {
        pressed.Clear();
        released.Clear();
        foreach (var k in frame.Down)
            if (!down.Contains(k)) pressed.Add(k);
        foreach (var k in down)
            if (!frame.Down.Contains(k)) released.Add(k);
        down.Clear();
        foreach (var k in frame.Down) down.Add(k);
        foreach (var k in frame.PressedOnce)
        {
            pressed.Add(k);
        }
        var m = frame.Move;
        Move = m.LengthSquared() > 1f ? Vector2.Normalize(m) : m;
        // A click that came and went between two polls still presses and lets go in this frame, as a
        // key tap does; so a quick click on a button is never lost.
        bool clicked = frame.PointerClicks > 0;
        PointerPressed = (frame.PointerDown && !PointerDown) || clicked;
        PointerReleased = (!frame.PointerDown && PointerDown) || clicked;
        PointerDown = frame.PointerDown;
        PointerPosition = frame.PointerPosition;
        PointerConsumed = false;
    }
}
