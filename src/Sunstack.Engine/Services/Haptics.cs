/*
 * Forwards haptic requests to the current engine's sink; with no current engine the call does
 * nothing.
 */
namespace Sunstack.Engine;

public static class Haptics
{
    public static void LightImpact() => Engine.Current?.Haptics.LightImpact();
}
