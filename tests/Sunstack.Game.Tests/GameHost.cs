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

    /// <summary>
    /// Runs a world's start-up (its loads and first frames) on its new host. A start-up that throws hands
    /// out no world for a test to dispose, so the host is disposed here: its kept curtain and its
    /// listeners would otherwise live on into the tests after it.
    /// </summary>
    public static HeadlessHost StartWith(this HeadlessHost host, Action<HeadlessHost> startUp)
    {
        try
        {
            startUp(host);
            return host;
        }
        catch
        {
            host.Dispose();
            throw;
        }
    }
}
