using System.Numerics;

namespace Sunstack.Game;

/// <summary>The arched path of flying money, bills and logs.</summary>
public static class MathParabola
{
    /// <summary>
    /// The straight line from start to end at t (clamped to [0, 1]) raised by 4 × height × t × (1 − t).
    /// The arch term takes t unclamped, so a flight that overshoots its time dips below the line.
    /// </summary>
    public static Vector3 Parabola(Vector3 start, Vector3 end, float height, float t)
    {
        float clamped = Mathx.Clamp01(t);
        var line = Vector3.Lerp(start, end, clamped);
        return new Vector3(line.X, line.Y + 4f * height * t * (1f - t), line.Z);
    }
}
