namespace Sunstack.Engine;

/// <summary>The game's only source of randomness: seedable so that a scene test repeats exactly.</summary>
public static class GameRandom
{
    // The one home of System.Random: everything else draws through here.
#pragma warning disable RS0030
    [ThreadStatic] static Random? fallback;
    static Random R => Engine.Current?.Random ?? (fallback ??= new Random(1));

    public static void Seed(int seed)
    {
        if (Engine.Current != null) Engine.Current.Random = new Random(seed);
        else fallback = new Random(seed);
    }

    static int Next(int min, int max) => R.Next(min, max);
#pragma warning restore RS0030

    /// <summary>An int in [min, max); max itself when the range is empty.</summary>
    public static int Range(int min, int max) => max <= min ? min : Next(min, max);

    /// <summary>A float in [min, max], both ends included.</summary>
    public static float Range(float min, float max) => min + (max - min) * (float)(Next(0, (1 << 24) + 1) / (double)(1 << 24));

    /// <summary>A float in [0, 1].</summary>
    public static float Value => Range(0f, 1f);
}
