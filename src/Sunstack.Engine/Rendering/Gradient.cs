/*
 * Turns a position into a colour by walking a list of keys that the constructor copies and sorts,
 * an order Evaluate relies on.
 */
namespace Sunstack.Engine;

/// <summary>Colours over [0, 1]: keys sorted by time, linear between them, held past the ends.</summary>
public sealed class Gradient
{
    readonly List<(float Time, Color Color)> keys = new();

    public Gradient(params (float Time, Color Color)[] keys)
    {
        this.keys.AddRange(keys);
        this.keys.Sort(static (a, b) => a.Time.CompareTo(b.Time));
    }

    public Color Evaluate(float t)
    {
        if (keys.Count == 0) return Color.White;
        if (t <= keys[0].Time) return keys[0].Color;
        for (int i = 1; i < keys.Count; i++)
        {
            if (t > keys[i].Time) continue;
            var (t0, c0) = keys[i - 1];
            var (t1, c1) = keys[i];
            // Here t lies between t0 and t1, so keys at 0.2 and 0.6 with t = 0.3 blend 0.25 of the
            // way.
            return Color.Lerp(c0, c1, t1 > t0 ? (t - t0) / (t1 - t0) : 1f);
        }
        return keys[^1].Color;
    }
}
