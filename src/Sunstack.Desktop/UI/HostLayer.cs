namespace Sunstack.Desktop;

/// <summary>What the host draws itself between the game's canvases, bottom to top.</summary>
internal enum HostLayer
{
    /// <summary>The off-screen mission pointer: over the world labels, under the HUD.</summary>
    Pointer,
    /// <summary>3D shapes shown as part of a panel (the shop's preview): over the HUD and other panels, just under their own panel.</summary>
    Stage,
    /// <summary>The pause screen: over every panel and the map, under the curtain.</summary>
    Pause,
    /// <summary>Above every canvas.</summary>
    Top,
}
