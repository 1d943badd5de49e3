using Raylib_cs;
using RlColor = Raylib_cs.Color;

namespace Sunstack.Desktop;

internal enum UiDrawKind { Rectangle, Rounded, Sector, Text }

/// <summary>
/// One raylib call of the canvases' drawing, as handed over: the render benchmark keeps a frame's calls
/// and replays them with bare raylib, so its replay draws the same UI as the host.
/// </summary>
/// <param name="Rect">The rectangle; for a sector its centre (X, Y) and radius (Width); for text its position (X, Y).</param>
/// <param name="A">Roundness, a sector's start angle, or a text's pixel size.</param>
/// <param name="B">A sector's end angle, or a text's spacing.</param>
/// <param name="Outline">Text drawn from the outline glyphs.</param>
internal readonly record struct UiDrawCall(UiDrawKind Kind, Rectangle Rect, RlColor Color, float A = 0f, float B = 0f, int Segments = 0,
    string? Text = null, bool Outline = false);
