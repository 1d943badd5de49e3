using Sunstack.Engine;

namespace Sunstack.Desktop;

/// <summary>The one place the desktop host chooses its preference store; the durable store plugs in here.</summary>
internal static class PreferenceStoreFactory
{
    public static IPreferenceStore Open(string dataDir, Action<string> log)
        => new MemoryPreferenceStore();
}
