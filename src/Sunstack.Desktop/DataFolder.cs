namespace Sunstack.Desktop;

/// <summary>Where saves live: the folder asked for, else the XDG data home, else ~/.local/share.</summary>
internal static class DataFolder
{
    public const string AppFolder = "sunstack";

    public static string Resolve(string? requested, Func<string, string?> env)
    {
        if (!string.IsNullOrEmpty(requested)) return Path.GetFullPath(requested);
        // The XDG rules say a relative XDG_DATA_HOME is invalid and must be ignored.
        var xdg = env("XDG_DATA_HOME");
        if (!string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg)) return Path.Combine(xdg, AppFolder);
        var home = env("HOME");
        if (string.IsNullOrEmpty(home)) home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        return Path.Combine(home, ".local", "share", AppFolder);
    }
}
