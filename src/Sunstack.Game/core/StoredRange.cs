namespace Sunstack.Game;

/// <summary>
/// The ranges stored numbers are kept in. A save may hold anything (an old build, a hand-edited file),
/// so values are clamped where they are read and written: balances never go below 0 and never come near
/// the integer limit, so the additions the game makes saturate at the cap instead of wrapping negative.
/// </summary>
public static class StoredRange
{
    /// <summary>Nine digits: far past anything play earns, and far enough below int.MaxValue that no single addition wraps.</summary>
    public const int MaxBalance = 999_999_999;
    /// <summary>Star levels and days past the tables keep the tables' last entries; four digits fit the HUD.</summary>
    public const int MaxLevel = 9999;
    /// <summary>Build indices a stored scene choice may name.</summary>
    public const int FirstScene = 0, LastScene = 3;

    public static int Balance(int value) => Math.Clamp(value, 0, MaxBalance);

    public static int Level(int value, int min, int max) => Math.Clamp(value, min, max);

    /// <summary>A finite value in [min, max]; NaN or infinity reads as the fallback.</summary>
    public static float Finite(float value, float min, float max, float fallback) =>
        float.IsFinite(value) ? Math.Clamp(value, min, max) : fallback;
}
