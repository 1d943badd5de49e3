namespace Sunstack.Game.Tests;

/// <summary>
/// The host every test world runs on: the game's statics are cleared before it starts and before each scene
/// it builds, as the game's own scene list has them, so no test inherits a flag an earlier one left set.
/// </summary>
internal static class GameHost
{
    public static HeadlessHost Create(SceneRegistry? scenes = null, IPreferenceStore? store = null, int seed = 1234,
        bool devMode = false, ResourceRegistry? resources = null, bool throwOnComponentError = true, int? clockSeed = null)
    {
        GameStatics.Reset();
        return new HeadlessHost((scenes ?? new SceneRegistry()).ResetOnEveryLoad(), store, seed, devMode, resources, throwOnComponentError, clockSeed);
    }
}
