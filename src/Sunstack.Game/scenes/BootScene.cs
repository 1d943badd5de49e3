using System.Numerics;

namespace Sunstack.Game.Scenes;

/// <summary>
/// The boot scene, build index 0, where the game starts: a title over a plain backdrop and the loading
/// label. It loads the stored scene (home on a fresh installation) once the start-up SDK is ready.
/// </summary>
public static class BootScene
{
    public const int BuildIndex = 0;
    public const string SceneName = "Boot";

    public static void Build(EngineScene scene)
    {
        var ui = scene.Create("LoadingCanvas");
        ui.Add(new Canvas { mode = CanvasMode.ScreenSpace });
        ui.CreateChild("Backdrop").Add(new Image { anchorMin = Vector2.Zero, anchorMax = Vector2.One, sizeDelta = new Vector2(4000, 4000), color = Palette.BootBackdrop, rounded = false });
        ui.CreateChild("Title").Add(new Text { text = SunstackGame.Title.ToUpperInvariant(), fontSize = 72, color = Palette.Sun, anchoredPosition = new Vector2(0, 60), sizeDelta = new Vector2(800, 100) });
        var label = ui.CreateChild("LoadingText").Add(new Text { text = "", fontSize = 36, anchoredPosition = new Vector2(0, -60), sizeDelta = new Vector2(400, 60) });

        var loading = scene.Create("LoadingScreen").Add(new LoadingScreenController { loadingText = label });
        scene.Create("StartupSdk").Add(new StartupSdkClient { loadingScreen = loading });
    }
}
