using Sunstack.Game.Scenes;

namespace Sunstack.Game.Tests;

/// <summary>
/// The scenes stack their UI in the layers the host draws: the HUD at the bottom, every panel opened over
/// it on a canvas of its own in the panels' layer (whatever was built after it on the HUD), the shop's
/// preview stage among the panels, the curtain on top.
/// </summary>
public class UiLayerTests
{
    [Theory]
    [InlineData(RvParkScene.BuildIndex, "MissionCard SettingsPanel UpgradeOptionUI AxeStand_Panel CharacterShopCanvas")]
    [InlineData(SnowResortScene.BuildIndex, "MissionCard SettingsPanel UpgradeOptionUI AxeStand_Panel CharacterShopCanvas")]
    [InlineData(HomeScene.BuildIndex, "SettingsPanel MetaPurchaseScreen TutorialUI PlayerBubble_Skip GirlBubble_Skip PlayerBubble GirlBubble CharacterShopCanvas")]
    public void Panels_draw_over_the_hud_and_world_labels_the_shop_stage_with_them_and_the_curtain_over_all(int scene, string panels)
    {
        using var host = GameHost.Create(SunstackGame.CreateScenes(), new MemoryPreferenceStore(), resources: SunstackGame.CreateResources());
        host.Load(scene);
        host.Step();
        var canvases = World.FindAll<Canvas>(includeInactive: true).ToList();

        Assert.Equal(CanvasLayers.Hud, canvases.Single(c => c.Owner.Name == "UICanvas").sortOrder);
        foreach (var name in panels.Split(' '))
            Assert.True(canvases.Single(c => c.Owner.Name == name).sortOrder >= CanvasLayers.Panels, name + " is not in the panels' layer");
        var labels = canvases.Where(c => c.mode == CanvasMode.WorldSpace && !c.Owner.Name.EndsWith("Bubble", StringComparison.Ordinal)).ToList();
        Assert.NotEmpty(labels);
        Assert.All(labels, c => Assert.True(c.sortOrder <= CanvasLayers.Hud, c.Owner.Name + " draws over the HUD"));
        Assert.Equal(CanvasLayers.Curtain, canvases.Single(c => c.Owner.Name == "Transition_Screen").sortOrder);
        Assert.True(canvases.Max(c => c.sortOrder) <= CanvasLayers.Curtain);

        Assert.Equal(CanvasLayers.StagePanel, canvases.Single(c => c.Owner.Name == "CharacterShopCanvas").sortOrder);
        var stage = LoadedScene.Object("CharactersRender", "the scene");
        var shapes = stage.SelfAndDescendants().Where(o => o.Get<MeshShape>() != null).ToList();
        Assert.NotEmpty(shapes);
        Assert.All(shapes, o => Assert.Equal(CanvasLayers.StageObjectLayer, o.Layer));
    }
}
