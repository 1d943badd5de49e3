namespace Sunstack.Desktop.Tests;

/// <summary>
/// The environment of a window run: a HOME of the run's own whose ALSA configuration is a null device, so
/// audio opens without a sound card, and none of the developer's own game settings leaking in.
/// </summary>
internal static class QuietHome
{
    public static Action<IDictionary<string, string?>> In(TempFolder folder) => env =>
    {
        var home = folder.File("home");
        Directory.CreateDirectory(home);
        File.WriteAllText(Path.Combine(home, ".asoundrc"), "pcm.!default { type null }\n");
        env["HOME"] = home;
        env.Remove("XDG_DATA_HOME");
        env.Remove("SUNSTACK_SCRIPT_MOVE");
        env.Remove("SUNSTACK_DEV");
    };
}
