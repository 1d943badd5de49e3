using System.Runtime.InteropServices;

namespace Sunstack.Desktop;

/// <summary>
/// The depth buffer calls rlgl does not wrap: clearing depth alone (a panel's 3D stage drawn over the
/// finished world) and the depth comparison (the player's outline where something stands in front).
/// Where the GL library cannot be reached, each call does nothing.
/// </summary>
internal static partial class GlDepth
{
    const int DepthBufferBit = 0x100;
    const int Greater = 0x0204;
    // Raylib's own setting, put back after an outline pass.
    const int LessOrEqual = 0x0203;

    static bool broken;

    public static void Clear()
    {
        if (broken) return;
        try
        {
            glClear(DepthBufferBit);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            broken = true;
        }
    }

    /// <summary>
    /// What passes the depth test next: only what lies behind what is already drawn, not writing its
    /// depth; or (false, the default) what lies in front, writing it.
    /// </summary>
    public static void PassBehind(bool behind)
    {
        if (broken) return;
        try
        {
            glDepthFunc(behind ? Greater : LessOrEqual);
            glDepthMask(behind ? (byte)0 : (byte)1);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            broken = true;
        }
    }

    const string Library = "libGL.so.1";

    [LibraryImport(Library)]
    private static partial void glClear(int mask);

    [LibraryImport(Library)]
    private static partial void glDepthFunc(int func);

    [LibraryImport(Library)]
    private static partial void glDepthMask(byte flag);
}
