using System.Collections;

namespace Sunstack.Game;

/// <summary>
/// The boot scene's loading screen: it starts the online services, animates its "Loading" label and,
/// once the publisher's start-up SDK says it is ready, loads the stored scene. Nothing else starts the game.
/// </summary>
public sealed class LoadingScreenController : Component
{
    const string Word = "Loading";
    const int MaxDots = 3;
    const float ReadyToLoad = 1f;

    public Text? loadingText;
    public float animationSpeed = 0.2f;
    public float lastUpdateTime;
    public int dotCount;

    Task? services;
    bool servicesReported;
    bool ready;

    protected override void OnCreate()
    {
        // Not awaited: the boot goes on whatever the services do; a failure is only logged.
        try
        {
            services = OnlineServices.InitializeAsync();
        }
        catch (Exception e)
        {
            Log.Error("Online services failed to start: " + e.Message);
        }
    }

    protected override void OnStart()
    {
        lastUpdateTime = Time.Elapsed;
        if (loadingText != null) loadingText.text = Word;
    }

    protected override void Update()
    {
        ReportServicesFailure();
        if (Time.Elapsed - lastUpdateTime < animationSpeed) return;
        lastUpdateTime = Time.Elapsed;
        if (loadingText == null) return;
        if (dotCount < MaxDots)
        {
            loadingText.text += ".";
            dotCount++;
        }
        else
        {
            loadingText.text = Word;
            dotCount = 0;
        }
    }

    // The services run off the main thread; their outcome is read here, where logging is safe.
    void ReportServicesFailure()
    {
        if (servicesReported || services is not { IsCompleted: true } task) return;
        servicesReported = true;
        if (task.IsFaulted) Log.Error("Online services failed to start: " + task.Exception?.GetBaseException().Message);
    }

    /// <summary>The publisher's start-up SDK is ready: the stored scene loads a second later. Later calls change nothing.</summary>
    public void OnKestrelvaneReady()
    {
        if (ready) return;
        ready = true;
        StartRoutine(LoadSelectedScene());
    }

    IEnumerator LoadSelectedScene()
    {
        yield return Wait.Seconds(ReadyToLoad);
        var load = World.LoadSceneAsync(Transition_Screen_Controller.PlayableScene(GameManager.Selected_Scene));
        while (!load.IsDone) yield return null;
    }
}
