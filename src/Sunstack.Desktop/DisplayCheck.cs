using System.Runtime.InteropServices;

namespace Sunstack.Desktop;

/// <summary>
/// Opening a window without an X server kills the process inside native code, where .NET cannot
/// catch it; so the host asks the X library first and explains the problem in one line.
/// </summary>
internal static partial class DisplayCheck
{
    const string Hint = "Run it from a desktop session, or under a virtual screen: xvfb-run -a -s \"-screen 0 1280x720x24\" dotnet run --project src/Sunstack.Desktop";

    // An X server with no clients left resets itself (a fresh virtual screen does), and a window library
    // connecting during that reset fails and then crashes inside its own start-up. So the connection that
    // passed the check stays open until the window has its own.
    static nint held;

    /// <summary>Null when a display can be opened; otherwise the line to print.</summary>
    /// <param name="hold">Keep the checked connection open until <see cref="Release"/>.</param>
    public static string? Problem(Func<string, string?> env, bool hold = false)
    {
        if (!OperatingSystem.IsLinux()) return null;
        var display = env("DISPLAY");
        if (string.IsNullOrEmpty(display)) return $"Sunstack needs a display: none was found (DISPLAY is unset). {Hint}";
        try
        {
            var handle = XOpenDisplay(display);
            if (handle == 0) return $"Sunstack needs a display: DISPLAY is {display} but no X server answered there. {Hint}";
            if (hold && held == 0) held = handle;
            else XCloseDisplay(handle);
            return null;
        }
        catch (DllNotFoundException)
        {
            return "Sunstack needs a display: the X library libX11.so.6 is missing (install libx11-6).";
        }
    }

    /// <summary>Closes the connection kept by the check, once the window holds one of its own.</summary>
    public static void Release()
    {
        if (held == 0) return;
        XCloseDisplay(held);
        held = 0;
    }

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint XOpenDisplay(string name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(nint display);
}
