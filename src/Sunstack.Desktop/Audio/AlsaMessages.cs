using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Sunstack.Desktop;

/// <summary>
/// The sound library on Linux prints a dozen lines of its own to the console when a machine has no sound
/// card. The game already says so in one line, so those are turned off before the device is opened.
/// </summary>
internal static unsafe partial class AlsaMessages
{
    public static void Silence()
    {
        if (!OperatingSystem.IsLinux()) return;
        try
        {
            snd_lib_error_set_handler(&Ignore);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // No ALSA here: nothing to quieten.
        }
    }

    // The handler is variadic in C; the fixed arguments come first, so a callee that ignores them all is safe.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void Ignore(byte* file, int line, byte* function, int error, byte* format) { }

    [LibraryImport("libasound.so.2")]
    private static partial int snd_lib_error_set_handler(delegate* unmanaged[Cdecl]<byte*, int, byte*, int, byte*, void> handler);
}
