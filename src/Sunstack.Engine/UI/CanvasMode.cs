/*
 * Picks how a canvas is placed; UIPointer hit-tests ScreenSpace canvases only.
 */
using System.Numerics;

namespace Sunstack.Engine;

public enum CanvasMode { ScreenSpace, WorldSpace }
