namespace Sunstack.Desktop;

/// <summary>Where saves live: the folder asked for, else the XDG data home, else ~/.local/share.</summary>
internal static class DataFolder
{
    public const string AppFolder = "sunstack";

    /// <summary>The absolute save folder, or null with <paramref name="problem"/> when no folder is named.</summary>
    public static string? Resolve(string? requested, Func<string, string?> env, out string? problem)
    {
        problem = null;
        if (!string.IsNullOrEmpty(requested)) return Path.GetFullPath(requested);
        // The XDG rules say a relative XDG_DATA_HOME is invalid and must be ignored.
        var xdg = env("XDG_DATA_HOME");
        if (!string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg)) return Path.Combine(xdg, AppFolder);
        var home = env("HOME");
        if (!string.IsNullOrEmpty(home) && Path.IsPathRooted(home)) return Path.Combine(home, ".local", "share", AppFolder);
        // A save beside whatever folder the game was started from would be lost at the next start elsewhere.
        problem = string.IsNullOrEmpty(home)
            ? "HOME is not set and XDG_DATA_HOME names no folder, so there is no place for the save; pass --data-dir DIR"
            : $"HOME ('{home}') is not an absolute path and XDG_DATA_HOME names no folder, so there is no place for the save; pass --data-dir DIR";
        return null;
    }
}
