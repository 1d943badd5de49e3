using Sunstack.Game.Scenes;

namespace Sunstack.Game.Tests;

/// <summary>
/// The whole game on a headless host, scene after scene: the real registry, one memory store that a test
/// passes to the next host to restart the game on the same save, and look-ups of what the loaded scene holds.
/// </summary>
internal sealed class GameFlowWorld : IDisposable
{
    public GameFlowWorld(int startScene, IPreferenceStore? store = null, SceneRegistry? scenes = null)
    {
        Store = store ?? new MemoryPreferenceStore();
        Host = GameHost.Create(scenes ?? SunstackGame.CreateScenes(), Store, resources: SunstackGame.CreateResources()).StartWith(h =>
        {
            h.Load(startScene);
            h.Step();
        });
    }

    public HeadlessHost Host { get; }
    public IPreferenceStore Store { get; }
    public string SceneName => World.ActiveSceneName;
    public int SceneIndex => World.ActiveScene!.BuildIndex;
    public Transition_Screen_Controller Curtain => Transition_Screen_Controller.Current!;
    public PlayerController Player => World.Find<PlayerController>()!;

    public static SceneObject Object(string name) => LoadedScene.Object(name, World.ActiveSceneName);

    /// <summary>Runs until the curtain has loaded a scene and opened again.</summary>
    public void UntilArrived(int buildIndex, float maxSeconds = 5f)
    {
        Host.RunUntil(() => SceneIndex == buildIndex, maxSeconds, "scene " + buildIndex + " is loaded");
        Host.RunUntil(() => Transition_Screen_Controller.Current is not { IsLoading: true }, maxSeconds, "the curtain has opened");
    }

    /// <summary>The player stands in a trigger until the frame after it has noticed.</summary>
    public void Enter(SceneObject trigger)
    {
        Player.Transform.Position = trigger.Transform.Position with { Y = 0 };
        Host.RunFrames(3);
    }

    public void Dispose() => Host.Dispose();
}
