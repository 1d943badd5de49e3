using System.Runtime.InteropServices;

namespace Sunstack.Bench;

/// <summary>
/// An X server left without clients resets itself (a fresh virtual screen does), and a window opened
/// during that reset fails. The bench opens and closes several windows in turn, so it keeps a connection
/// of its own open for the whole run.
/// </summary>
static partial class DisplayHold
{
    static nint held;

    public static void Hold()
    {
        if (held != 0 || !OperatingSystem.IsLinux()) return;
        try
        {
            held = XOpenDisplay(Environment.GetEnvironmentVariable("DISPLAY"));
        }
        catch (DllNotFoundException)
        {
            // The host's own display check says what is missing.
        }
    }

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint XOpenDisplay(string? name);
}
