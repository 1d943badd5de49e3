namespace Sunstack.Engine;

/// <summary>Stand-in for the vendor's online services client: it only says that it started.</summary>
public static class OnlineServices
{
    public static bool Initialized { get; private set; }

    public static Task InitializeAsync()
    {
        Initialized = true;
        Log.Info("Online services: started (offline stand-in).");
        return Task.CompletedTask;
    }
}
