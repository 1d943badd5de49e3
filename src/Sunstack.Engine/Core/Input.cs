using System.Numerics;

namespace Sunstack.Engine;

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
