namespace Sunstack.Engine;

/// <summary>
/// A key-value store of ints, floats and strings. Keys are arbitrary text (spaces, "/", brackets, quotes).
/// Reads never fail: an absent key or a value stored with another kind yields the default.
/// </summary>
public interface IPreferenceStore : IDisposable
{
    int GetInt(string key, int defaultValue);
    float GetFloat(string key, float defaultValue);
    string GetString(string key, string defaultValue);
    void SetInt(string key, int value);
    void SetFloat(string key, float value);
    void SetString(string key, string value);
    bool HasKey(string key);
    void DeleteKey(string key);
    void DeleteAll();

    /// <summary>Makes every write so far durable. The engine calls it once per frame and at exit.</summary>
    void Save();
}
