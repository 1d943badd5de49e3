/*
 * Keeps each preference in a dictionary as a kind and a boxed value; a setter replaces both, and a
 * getter checks the kind before unboxing, else returns the caller's default.
 */
namespace Sunstack.Engine;

/// <summary>The store of tests and the benchmark: nothing leaves the process.</summary>
public sealed class MemoryPreferenceStore : IPreferenceStore
{
    /// <summary>
    /// Kind must match the boxed type, because the getters cast on its word.
    /// </summary>
    readonly Dictionary<string, (PrefKind Kind, object Value)> values = new();

    public int SaveCount { get; private set; }

    public int GetInt(string key, int defaultValue) =>
        values.TryGetValue(key, out var v) && v.Kind == PrefKind.Int ? (int)v.Value : defaultValue;

    public float GetFloat(string key, float defaultValue) =>
        values.TryGetValue(key, out var v) && v.Kind == PrefKind.Float ? (float)v.Value : defaultValue;

    public string GetString(string key, string defaultValue) =>
        values.TryGetValue(key, out var v) && v.Kind == PrefKind.String ? (string)v.Value : defaultValue;

    public void SetInt(string key, int value) => values[key] = (PrefKind.Int, value);
    public void SetFloat(string key, float value) => values[key] = (PrefKind.Float, value);
    /// <summary>
    /// A null is stored as empty text, so the key exists afterwards.
    /// </summary>
    public void SetString(string key, string value) => values[key] = (PrefKind.String, value ?? "");
    public bool HasKey(string key) => values.ContainsKey(key);
    public void DeleteKey(string key) => values.Remove(key);
    public void DeleteAll() => values.Clear();
    /// <summary>
    /// Counts every call, even one with no writes before it.
    /// </summary>
    public void Save() => SaveCount++;
    public void Dispose() { }

    public IReadOnlyCollection<string> Keys => values.Keys;
}
