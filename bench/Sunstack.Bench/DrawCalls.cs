using System.Runtime.InteropServices;
using Raylib_cs;

namespace Sunstack.Bench;

/// <summary>
/// Counts the GL draw calls raylib makes: its GL loader keeps the entry points in exported pointers,
/// which are swapped for counting ones once a window's context has loaded them.
/// </summary>
static unsafe class DrawCalls
{
    static delegate* unmanaged<uint, int, uint, void*, void> drawElements;
    static delegate* unmanaged<uint, int, int, void> drawArrays;

    public static long Count { get; private set; }

    /// <summary>Call with a window open; false when the library does not show its GL pointers.</summary>
    public static bool Install()
    {
        Count = 0;
        if (!NativeLibrary.TryLoad("raylib", typeof(Raylib).Assembly, null, out var lib)) return false;
        if (!NativeLibrary.TryGetExport(lib, "glad_glDrawElements", out var elements) ||
            !NativeLibrary.TryGetExport(lib, "glad_glDrawArrays", out var arrays)) return false;
        var e = (nint*)elements;
        var a = (nint*)arrays;
        delegate* unmanaged<uint, int, uint, void*, void> countElements = &Elements;
        delegate* unmanaged<uint, int, int, void> countArrays = &Arrays;
        // Each window loads the pointers afresh; keep the real ones, never our own.
        if (*e != (nint)countElements)
        {
            drawElements = (delegate* unmanaged<uint, int, uint, void*, void>)*e;
            *e = (nint)countElements;
        }
        if (*a != (nint)countArrays)
        {
            drawArrays = (delegate* unmanaged<uint, int, int, void>)*a;
            *a = (nint)countArrays;
        }
        return true;
    }

    [UnmanagedCallersOnly]
    static void Elements(uint mode, int count, uint type, void* indices)
    {
        Count++;
        drawElements(mode, count, type, indices);
    }

    [UnmanagedCallersOnly]
    static void Arrays(uint mode, int first, int count)
    {
        Count++;
        drawArrays(mode, first, count);
    }
}
