using Sunstack.Engine;

namespace Sunstack.Game;

/// <summary>The game as the hosts see it: its scenes by build index and its loadable templates.</summary>
public static class SunstackGame
{
    public const string Title = "Sunstack";

    /// <summary>A plain start opens the boot scene, which loads the stored scene.</summary>
    public const int DefaultStartScene = Scenes.BootScene.BuildIndex;

    public static SceneRegistry CreateScenes()
    {
        var scenes = new SceneRegistry();
        scenes.Register(Scenes.BootScene.BuildIndex, Scenes.BootScene.SceneName, Scenes.BootScene.Build);
        scenes.Register(1, "RV_Park", Scenes.RvParkScene.Build);
        scenes.Register(Scenes.SnowResortScene.BuildIndex, Scenes.SnowResortScene.SceneName, Scenes.SnowResortScene.Build);
        scenes.Register(Scenes.HomeScene.BuildIndex, Scenes.HomeScene.SceneName, Scenes.HomeScene.Build);
        return scenes.ResetOnEveryLoad();
    }

    public static ResourceRegistry CreateResources()
    {
        var resources = new ResourceRegistry();
        Scenes.Templates.Register(resources);
        return resources;
    }
}
