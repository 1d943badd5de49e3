using Raylib_cs;

namespace Sunstack.Desktop;

/// <summary>The player as the last frame showed it: the window rectangle it took, how far it stood, and its object.</summary>
internal readonly record struct PlayerOnScreen(Rectangle Rect, float Depth, Sunstack.Engine.Transform Root);
