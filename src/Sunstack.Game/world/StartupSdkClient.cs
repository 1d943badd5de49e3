namespace Sunstack.Game;

/// <summary>Where the publisher's start-up SDK is started in the boot scene; it reports ready to the loading screen.</summary>
public sealed class StartupSdkClient : Component
{
    public LoadingScreenController? loadingScreen;

    protected override void OnStart()
    {
        if (loadingScreen != null) StartupSdk.WhenReady(loadingScreen, nameof(LoadingScreenController.OnKestrelvaneReady));
    }
}
