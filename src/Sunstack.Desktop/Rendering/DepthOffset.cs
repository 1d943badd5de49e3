using System.Runtime.InteropServices;

namespace Sunstack.Desktop;

/// <summary>
/// OpenGL's polygon offset, which rlgl does not wrap: flat shapes lying on one another are told apart by
/// pushing the lower ones slightly back in depth, whatever order they are drawn in. Where the GL library
/// cannot be reached, drawing goes on without it (ties then go to whichever was drawn first).
/// </summary>
internal static partial class DepthOffset
{
    const int PolygonOffsetFill = 0x8037;
    /// <summary>Depth steps per layer: enough to settle a tie, too little to show through a solid's foot.</summary>
    const float FactorPerLayer = 1f;
    const float UnitsPerLayer = 2f;

    static bool broken;

    /// <summary>Pushes what is drawn next back by this many layers; 0 turns the offset off.</summary>
    public static void Set(int layers)
    {
        if (broken) return;
        try
        {
            if (layers <= 0)
            {
                glDisable(PolygonOffsetFill);
                return;
            }
            glPolygonOffset(FactorPerLayer * layers, UnitsPerLayer * layers);
            glEnable(PolygonOffsetFill);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            broken = true;
        }
    }

    const string Library = "libGL.so.1";

    [LibraryImport(Library)]
    private static partial void glPolygonOffset(float factor, float units);

    [LibraryImport(Library)]
    private static partial void glEnable(int cap);

    [LibraryImport(Library)]
    private static partial void glDisable(int cap);
}
