namespace Sunstack.Desktop;

/// <summary>
/// Opens the window, once more if the first try fails: now and then the window library's own display
/// connection fails just after ours succeeded, and a second try a moment later opens normally.
/// </summary>
internal static class WindowOpening
{
    public const string Failure = "sunstack: the window could not be opened, twice (the display refused it, or no OpenGL 3.3 driver is usable)";

    public static bool Open(IWindowSystem window, int width, int height, string title, Action pause)
    {
        if (window.TryOpen(width, height, title)) return true;
        pause();
        return window.TryOpen(width, height, title);
    }
}
