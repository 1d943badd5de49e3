using Sunstack.Engine;

namespace Sunstack.Desktop;

/// <summary>The one place the desktop host chooses its preference store: the durable SQLite file.</summary>
internal static class PreferenceStoreFactory
{
    public static SqlitePreferenceStore Open(string dataDir, Action<string> log)
        => new SqlitePreferenceStore(Path.Combine(dataDir, SqlitePreferenceStore.FileName), log);
}
