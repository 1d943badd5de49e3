/*
 * Checks that the game's static values belong to one scene and one engine at a time. Statics
 * flattens eight of them into a string, which is compared with Clean, the state a scene builder
 * should find. One test dirties the values in a real scene and loads a probe scene that takes the
 * string while it is being built. The other runs two hosts side by side and switches between them
 * with MakeCurrent.
 */
using Sunstack.Game.Scenes;

namespace Sunstack.Game.Tests;

public class GameStaticsTests
{
    /// <summary>What each static looks like when the game's scene list starts building a scene.</summary>
    static string Statics() => string.Join(", ",
        GameManager.isCashFlowing, GameManager.isWoodFlowing, GameManager.cashTargetPos == null, GameManager.SHIP_INDEX,
        Audio_Manager.isHapticWaveActive, Audio_Manager.gap,
        Meta_Scene_Tutorial_Controller.dontClose_purchaseUI, Meta_Scene_Tutorial_Controller.DoNotUpdatePlayerController);

    /// <summary>
    /// Follows the order of the values in Statics. The lone True is the third, cashTargetPos ==
    /// null, meaning that no target is left over. Adding a value there means extending this text
    /// and the one in the two-engine test.
    /// </summary>
    const string Clean = "False, False, True, 0, False, 0, False, False";

    [Theory]
    [InlineData(RvParkScene.BuildIndex)]
    [InlineData(SnowResortScene.BuildIndex)]
    [InlineData(HomeScene.BuildIndex)]
    public void Every_scene_of_the_game_is_built_clean_of_what_the_last_one_left_in_statics(int from)
    {
        // The game's own scene list, with a probe scene that notes the statics its builder finds.
        var scenes = SunstackGame.CreateScenes();
        string? seen = null;
        // The snapshot is taken inside the builder, so a reset that came only after building would
        // be caught.
        scenes.Register(99, "Probe", _ => seen = Statics());
        using var host = new HeadlessHost(scenes, resources: SunstackGame.CreateResources());
        host.Load(from);
        host.RunFrames(3);

        // From here on the statics are made dirty, so that a value nobody resets shows up in the
        // probe's string.
        GameManager.isCashFlowing = true;
        GameManager.isWoodFlowing = true;
        GameManager.cashTargetPos = World.Find<PlayerController>()!.Transform;
        GameManager.SHIP_INDEX = 2;
        Audio_Manager.startHapticWaveEffect(0.3f);
        Meta_Scene_Tutorial_Controller.dontClose_purchaseUI = true;
        Meta_Scene_Tutorial_Controller.DoNotUpdatePlayerController = true;
        World.LoadSceneAsync(99);
        host.Step();

        Assert.Equal("Probe", World.ActiveSceneName);
        Assert.Equal(Clean, seen);
    }

    [Fact]
    public void Two_engines_keep_their_own_statics_listeners_and_surviving_curtain()
    {
        using var first = new HeadlessHost(SunstackGame.CreateScenes(), resources: SunstackGame.CreateResources());
        first.Load(RvParkScene.BuildIndex);
        first.Step();
        GameManager.isCashFlowing = true;
        GameManager.SHIP_INDEX = 2;
        Meta_Scene_Tutorial_Controller.dontClose_purchaseUI = true;
        int completions = 0;
        MissionManager.OnMissionCompletion += _ => completions++;
        var firstCurtain = Transition_Screen_Controller.Current;
        var firstManager = GameManager.instance;

        using var second = new HeadlessHost(SunstackGame.CreateScenes(), resources: SunstackGame.CreateResources());
        second.Load(HomeScene.BuildIndex);
        second.Step();
        Assert.Equal(Clean, Statics());
        Assert.NotNull(Transition_Screen_Controller.Current);
        Assert.NotSame(firstCurtain, Transition_Screen_Controller.Current);
        Assert.NotSame(firstManager, GameManager.instance);
        // Raised while the second engine is current. The listener was added under the first, so
        // completions must stay at 0.
        GameState.Current.OnMissionCompletion?.Invoke(1);
        second.Dispose();

        // The first engine's values must return as they were left: cash flowing, ship index 2 and
        // the purchase flag set, the rest untouched.
        first.Engine.MakeCurrent();
        Assert.Equal("True, False, True, 2, False, 0, True, False", Statics());
        Assert.Same(firstCurtain, Transition_Screen_Controller.Current);
        Assert.Same(firstManager, GameManager.instance);
        Assert.Equal(0, completions);
    }
}
