using Raylib_cs;
using RlColor = Raylib_cs.Color;

namespace Sunstack.Desktop;

internal enum UiDrawKind { Rectangle, Rounded, Sector, Text, Circle, Ring, Triangle }

/// <summary>
/// One raylib call of the canvases' drawing, as handed over: the render benchmark keeps a frame's calls
/// and replays them with bare raylib, so its replay draws the same UI as the host.
/// </summary>
/// <param name="Rect">The rectangle; for a sector or a circle its centre (X, Y) and radius (Width); for a ring its centre and its
/// inner (Width) and outer (Height) radius; for a triangle its first corner (X, Y) and its second (Width, Height); for text its position (X, Y).</param>
/// <param name="A">Roundness, a sector's or ring's start angle, a triangle's third corner's X, or a text's pixel size.</param>
/// <param name="B">A sector's or ring's end angle, a triangle's third corner's Y, or a text's spacing.</param>
/// <param name="Outline">Text drawn from the outline glyphs.</param>
internal readonly record struct UiDrawCall(UiDrawKind Kind, Rectangle Rect, RlColor Color, float A = 0f, float B = 0f, int Segments = 0,
    string? Text = null, bool Outline = false);
