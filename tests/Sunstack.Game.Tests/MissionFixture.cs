using Sunstack.Game.Scenes;

namespace Sunstack.Game.Tests;

/// <summary>A stand-in objective whose maximum and progress the test sets, counting how often its mission was started.</summary>
public sealed class StubObjective : Component, IMissionProgression
{
    public int Max = 1;
    public int Progress;
    public int Starts;

    public void OnMissionStart(ref int maxProgression, ref int MissionProgression)
    {
        Starts++;
        OnMissionProgressData(ref maxProgression, ref MissionProgression);
    }

    public void OnMissionProgressData(ref int maxProgression, ref int MissionProgression)
    {
        maxProgression = Max;
        MissionProgression = Progress;
    }

    public void OnMissionProgressUpdate(ref int MissionProgression) => MissionProgression = Progress;

    public SceneObject? OnMissionLocation() => Owner;
}

/// <summary>
/// A scene "M" with a mission chain and nothing else it needs: the game manager, the mission card on a
/// canvas, the arrow, the chain's manager and its gate (no tutorial). The test adds the missions' objects
/// in order through <see cref="Mission"/>; every mission waits for nothing unless given a pad object.
/// </summary>
sealed class MissionFixture : IDisposable
{
    public const string SceneName = "M";

    readonly Action<EngineScene, MissionFixture> build;
    readonly List<MissionStep> steps = new();

    public MissionFixture(Action<EngineScene, MissionFixture> build, IPreferenceStore? store = null, bool devMode = false)
    {
        this.build = build;
        var scenes = new SceneRegistry();
        scenes.Register(1, SceneName, Build);
        Host = GameHost.Create(scenes, store, devMode: devMode).StartWith(h =>
        {
            h.Load(1);
            h.Step();
        });
    }

    public HeadlessHost Host { get; }
    public MissionManager Manager { get; private set; } = null!;
    public MasterProgressManager Gate { get; private set; } = null!;
    public MissionUiManager Card { get; private set; } = null!;
    public GameManager GameManager { get; private set; } = null!;
    public List<int> Completions { get; } = new();

    /// <summary>Adds the next mission of the chain on <paramref name="objective"/>'s object.</summary>
    public SceneObject Mission(SceneObject objective, SceneObject? padToAppear = null, string text = "Mission")
    {
        steps.Add(new MissionStep(objective, text, Tutorial_Progression.No_Progress, padToAppear));
        return objective;
    }

    public static SceneObject Objective(EngineScene scene, string name, Component objective) => MissionKit.Objective(scene, name, objective);

    void Build(EngineScene scene)
    {
        GameManager = scene.Create("GameManager").Add(new GameManager());
        var canvas = scene.Create("UICanvas");
        canvas.Add(new Canvas { mode = CanvasMode.ScreenSpace });
        Card = MissionKit.CreateCard(canvas);
        MissionKit.CreateArrow(scene);
        build(scene, this);
        Manager = MissionKit.CreateChain(scene, Card, steps, []);
        Gate = scene.Roots.Select(r => r.Get<MasterProgressManager>()).OfType<MasterProgressManager>().Single();
        scene.Create("CompletionRecorder").Add(new CompletionRecorder { into = Completions });
    }

    public string Label => Card.MissionProgressionText!.text;

    public void Dispose() => Host.Dispose();

    sealed class CompletionRecorder : Component
    {
        public List<int> into = null!;
        protected override void OnEnable() => MissionManager.OnMissionCompletion += Record;
        protected override void OnDisable() => MissionManager.OnMissionCompletion -= Record;
        void Record(int level) => into.Add(level);
    }
}
