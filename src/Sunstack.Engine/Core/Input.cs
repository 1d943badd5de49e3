using System.Numerics;

namespace Sunstack.Engine;

public enum Key
{
    None = 0,
    A, B, C, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, S, T, U, V, W, X, Y, Z,
    Digit0, Digit1, Digit2, Digit3, Digit4, Digit5, Digit6, Digit7, Digit8, Digit9,
    Up, Down, Left, Right, Space, Enter, Escape, Tab, Backspace, LeftShift, RightShift, LeftAlt, RightAlt,
    LeftControl, RightControl, F1, F2, F3, F4, F5, F6, F7, F8, F9, F10, F11, F12,
}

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
        PointerPressed = frame.PointerDown && !PointerDown;
        PointerReleased = !frame.PointerDown && PointerDown;
        PointerDown = frame.PointerDown;
        PointerPosition = frame.PointerPosition;
        PointerConsumed = false;
    }
}

/// <summary>One frame of raw input as a host collects it.</summary>
public sealed class InputFrame
{
    public HashSet<Key> Down { get; } = new();
    /// <summary>Keys pressed and released within the frame (a tap between two polls).</summary>
    public HashSet<Key> PressedOnce { get; } = new();
    public Vector2 Move;
    public Vector2 PointerPosition;
    public bool PointerDown;

    public void Clear()
    {
        Down.Clear();
        PressedOnce.Clear();
        Move = Vector2.Zero;
        PointerDown = false;
    }
}

public static class Input
{
    static InputState S => Engine.Current?.Input ?? throw new InvalidOperationException("No engine is running.");
    public static bool KeyPressed(Key k) => S.KeyPressed(k);
    public static bool KeyDown(Key k) => S.KeyDown(k);
    public static bool KeyReleased(Key k) => S.KeyReleased(k);
    public static Vector2 Move => S.Move;
    public static Vector2 PointerPosition => S.PointerPosition;
    public static bool PointerDown => S.PointerDown;
    public static bool PointerPressed => S.PointerPressed;
    public static bool PointerReleased => S.PointerReleased;
    /// <summary>True when a UI element took this frame's pointer press; the world should ignore it.</summary>
    public static bool PointerConsumed => S.PointerConsumed;
    public static int TouchCount => S.TouchCount;
    /// <summary>True when the game was started with developer shortcuts on.</summary>
    public static bool DevMode => Engine.Current?.DevMode ?? false;
}
