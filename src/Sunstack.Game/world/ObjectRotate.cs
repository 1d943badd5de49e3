using System.Numerics;

namespace Sunstack.Game;

/// <summary>
/// Swings its object between two sets of Euler angles and back, eased at both ends: at the default speed
/// it reaches <see cref="endAngles"/> 2 s after it starts and is back at its start angles 2 s later.
/// </summary>
public sealed class ObjectRotate : Component
{
    public Vector3 startAngles;
    public Vector3 endAngles;
    public float speed = 0.5f;

    float started;

    protected override void OnStart()
    {
        // Angles in the parent's frame, so that a prop on something moving swings with it.
        startAngles = Transform.LocalEulerAngles;
        started = Time.Elapsed;
    }

    protected override void Update() => Transform.LocalEulerAngles = AnglesAt(Time.Elapsed - started);

    /// <summary>The angles <paramref name="seconds"/> after the start.</summary>
    public Vector3 AnglesAt(float seconds)
    {
        float p = seconds * speed;
        float pingPong = Mathx.Clamp01(1f - MathF.Abs(Mod(p, 2f) - 1f));
        float s = pingPong * pingPong * (3f - 2f * pingPong);
        return Slerp(startAngles, endAngles, s);
    }

    static float Mod(float a, float m) => a - m * MathF.Floor(a / m);

    /// <summary>Spherical interpolation of two vectors: their direction turns at an even rate while the length goes linearly.</summary>
    public static Vector3 Slerp(Vector3 a, Vector3 b, float t)
    {
        float la = a.Length(), lb = b.Length();
        if (la < 1e-6f || lb < 1e-6f) return Vector3.Lerp(a, b, t);
        var na = a / la;
        var nb = b / lb;
        float dot = Math.Clamp(Vector3.Dot(na, nb), -1f, 1f);
        float angle = MathF.Acos(dot);
        float length = la + (lb - la) * t;
        if (angle < 1e-4f) return Vector3.Lerp(na, nb, t).Normalized() * length;
        if (MathF.PI - angle < 1e-4f) return Vector3.Lerp(a, b, t);
        float sin = MathF.Sin(angle);
        var dir = na * (MathF.Sin((1f - t) * angle) / sin) + nb * (MathF.Sin(t * angle) / sin);
        return dir * length;
    }
}
