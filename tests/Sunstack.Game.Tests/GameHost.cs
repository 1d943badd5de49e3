namespace Sunstack.Game.Tests;

/// <summary>
/// The host every test world runs on: its engine keeps the game's statics of its own, cleared again before
/// each scene it builds as the game's own scene list has them, and its wall clock stands still, so every
/// scene test draws the same numbers.
/// </summary>
internal static class GameHost
{
    public static HeadlessHost Create(SceneRegistry? scenes = null, IPreferenceStore? store = null, int seed = 1234,
        bool devMode = false, ResourceRegistry? resources = null, bool throwOnComponentError = true,
        Func<int>? clockMilliseconds = null) =>
        new((scenes ?? new SceneRegistry()).ResetOnEveryLoad(), store, seed, devMode, resources, throwOnComponentError,
            clockMilliseconds ?? (static () => 0));
}
