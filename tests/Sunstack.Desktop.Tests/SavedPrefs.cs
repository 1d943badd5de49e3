using Microsoft.Data.Sqlite;
using Sunstack.Engine;

namespace Sunstack.Desktop.Tests;

/// <summary>
/// Reads a stored value while the game still runs. The game commits every frame to a write-ahead log, so
/// a read-only look sees each commit without taking a lock the game's next save would meet.
/// </summary>
internal static class SavedPrefs
{
    /// <summary>The whole number stored under key in the data folder, or null while there is none (or no store yet).</summary>
    public static long? Int(string dataDir, string key)
    {
        string path = Path.Combine(dataDir, SqlitePreferenceStore.FileName);
        if (!File.Exists(path)) return null;
        try
        {
            using var connection = new SqliteConnection(new SqliteConnectionStringBuilder
            {
                DataSource = path,
                Mode = SqliteOpenMode.ReadOnly,
                Pooling = false,
            }.ToString());
            connection.Open();
            using var command = connection.CreateCommand();
            command.CommandText = "SELECT value FROM prefs WHERE key = $key";
            command.Parameters.AddWithValue("$key", key);
            return command.ExecuteScalar() is long value ? value : null;
        }
        catch (SqliteException)
        {
            // The store is still being made (no table yet) or busy for a moment: asked again soon.
            return null;
        }
    }
}
