namespace Sunstack.Game.Tests;

/// <summary>A folder of the test's own for a save on disk, removed with everything in it afterwards.</summary>
internal sealed class TempFolder : IDisposable
{
    public TempFolder(string prefix) => Path = Directory.CreateTempSubdirectory("sunstack-" + prefix + "-").FullName;

    public string Path { get; }

    /// <summary>The save file in the folder, as the desktop game names it.</summary>
    public string Store => System.IO.Path.Combine(Path, SqlitePreferenceStore.FileName);

    public void Dispose()
    {
        try
        {
            Directory.Delete(Path, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
