/*
 * Opens each resort scene and reads the engine's HostModels, which the window host uses to draw
 * the arrow at the screen edge and to open the settings. The tests switch the arrow manager and
 * the HUD on and off and expect the models to follow at once, with null when there is nothing to
 * offer.
 */
using System.Numerics;
using Sunstack.Game.Scenes;

namespace Sunstack.Game.Tests;

/// <summary>What the game hands the window host through the engine: the mission arrow's tip and the settings panel.</summary>
public class HostModelsTests
{
    [Theory]
    [InlineData(RvParkScene.BuildIndex)]
    [InlineData(SnowResortScene.BuildIndex)]
    public void The_screen_edge_target_is_the_shown_mission_arrows_tip_and_nothing_once_it_hides(int scene)
    {
        using var host = Resorts.Open(scene == RvParkScene.BuildIndex ? Resorts.Park : Resorts.Snow);
        var models = host.Engine.HostModels;
        var arrows = World.Find<Mission_Arrow_Manager>()!;
        var target = World.Find<RoomsArea>()!.Owner;

        arrows.set_up_mission_arrow(target);
        // The tip lies 1.8 above the target's own position, so a target on the ground gives a
        // point at height 1.8.
        Assert.Equal(target.Transform.Position + new Vector3(0, 1.8f, 0), models.ScreenEdgeTarget);

        // Disabling the component hides the target but keeps it, since enabling it again brings it
        // back without a new set-up.
        arrows.Enabled = false;
        Assert.Null(models.ScreenEdgeTarget);
        arrows.Enabled = true;
        Assert.NotNull(models.ScreenEdgeTarget);

        arrows.Disable_Mission_arrow();
        Assert.Null(models.ScreenEdgeTarget);
    }

    [Theory]
    [InlineData(RvParkScene.BuildIndex)]
    [InlineData(SnowResortScene.BuildIndex)]
    public void The_settings_the_pause_menu_opens_are_the_huds_panel_and_opening_an_open_one_keeps_it_open(int scene)
    {
        using var host = Resorts.Open(scene == RvParkScene.BuildIndex ? Resorts.Park : Resorts.Snow);
        var hud = World.Find<MainCanvasController>()!;
        var settings = host.Engine.HostModels.Settings;
        Assert.Same(hud, settings);

        settings!.Open();
        Assert.True(hud.Setting_isOpen);
        Assert.True(settings.IsOpen);
        // Open must not work as a toggle: a second call would otherwise close the panel.
        settings.Open();
        Assert.True(hud.Setting_isOpen);

        // The model is read again here, because the reference taken above would still point to the
        // HUD after it is switched off.
        hud.Owner.SetActive(false);
        Assert.Null(host.Engine.HostModels.Settings);
    }
}
