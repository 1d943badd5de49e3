namespace Sunstack.Game;

/// <summary>What the RV and tent see-through effects share: how faded a shell is at a distance, and setting a set of materials' alpha.</summary>
internal static class SeeThrough
{
    /// <summary>1 (opaque) from <paramref name="max"/> away, 0 within <paramref name="min"/>, straight between.</summary>
    public static float Fade(float distance, float min, float max) =>
        distance >= max ? 1f : distance <= min ? 0f : (distance - min) / (max - min);

    public static void SetAlpha(IReadOnlyList<Material>? materials, float value)
    {
        if (materials == null)
            return;
        for (int i = 0; i < materials.Count; i++)
            if (materials[i] is { } m)
                m.color = m.color.WithAlpha(value);
    }
}
