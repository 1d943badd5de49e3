namespace Sunstack.Engine;

/// <summary>
/// Stand-in for the publisher's start-up SDK: once the game has started, it calls the ready callback
/// it was given, once, on the next frame.
/// </summary>
public static class StartupSdk
{
    public static void WhenReady(Component receiver, string callbackMethod)
    {
        Log.Info("Start-up SDK: ready (offline stand-in).");
        receiver.CallLater(callbackMethod, 0f);
    }
}
