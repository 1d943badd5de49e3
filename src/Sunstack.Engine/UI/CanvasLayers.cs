namespace Sunstack.Engine;

/// <summary>
/// The sort orders that stack the UI, bottom to top: world labels, the HUD, the panels opened over it
/// (cards, settings, speech bubbles, shops), then the curtain over everything. A host draws its pause
/// screen just under the curtain. 3D shapes on <see cref="StageObjectLayer"/> belong to a panel.
/// </summary>
public static class CanvasLayers
{
    /// <summary>The HUD's screen canvas; world labels share the order and draw under it.</summary>
    public const int Hud = 0;
    public const int Panels = 10;
    /// <summary>A panel with a 3D stage of its own (a shop's preview): over the other panels, its stage just under it.</summary>
    public const int StagePanel = 20;
    public const int Curtain = 1000;

    /// <summary>
    /// The <see cref="SceneObject.Layer"/> of 3D shapes that are part of a panel (a shop's preview stage):
    /// a host draws them over the HUD and the other panels and just under the <see cref="StagePanel"/> canvas, not with the world.
    /// </summary>
    public const int StageObjectLayer = 5;
}
