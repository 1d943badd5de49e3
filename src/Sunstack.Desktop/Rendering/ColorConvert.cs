/*
 * Converts engine colours, floats with 1 as full, to raylib's bytes or an alpha-free vector.
 */
using System.Numerics;
using EngineColor = Sunstack.Engine.Color;
using RlColor = Raylib_cs.Color;

namespace Sunstack.Desktop;

internal static class ColorConvert
{
    public static RlColor ToRaylib(EngineColor c, float alphaScale = 1f) =>
        new(Byte(c.R), Byte(c.G), Byte(c.B), Byte(c.A * alphaScale));

    public static Vector3 Rgb(EngineColor c) => new(c.R, c.G, c.B);

    /// <summary>
    /// Rounds, then clamps: 0.5 gives 127.5, so 128; 1.2 gives 306, so 255.
    /// </summary>
    static byte Byte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}
