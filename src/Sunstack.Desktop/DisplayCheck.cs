using System.Runtime.InteropServices;

namespace Sunstack.Desktop;

/// <summary>
/// Opening a window without an X server kills the process inside native code, where .NET cannot
/// catch it; so the host asks the X library first and explains the problem in one line.
/// </summary>
internal static partial class DisplayCheck
{
    const string Hint = "Run it from a desktop session, or under a virtual screen: xvfb-run -a -s \"-screen 0 1280x720x24\" dotnet run --project src/Sunstack.Desktop";

    /// <summary>Null when a display can be opened; otherwise the line to print.</summary>
    public static string? Problem(Func<string, string?> env)
    {
        if (!OperatingSystem.IsLinux()) return null;
        var display = env("DISPLAY");
        if (string.IsNullOrEmpty(display)) return $"Sunstack needs a display: none was found (DISPLAY is unset). {Hint}";
        try
        {
            var handle = XOpenDisplay(display);
            if (handle == 0) return $"Sunstack needs a display: DISPLAY is {display} but no X server answered there. {Hint}";
            XCloseDisplay(handle);
            return null;
        }
        catch (DllNotFoundException)
        {
            return "Sunstack needs a display: the X library libX11.so.6 is missing (install libx11-6).";
        }
    }

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint XOpenDisplay(string name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(nint display);
}
