using System.Numerics;

namespace Sunstack.Engine;

/// <summary>The scenes a game offers, by build index, each with the builder that lays it out.</summary>
public sealed class SceneRegistry
{
    readonly Dictionary<int, Entry> entries = new();

    public sealed record Entry(int BuildIndex, string Name, Action<Scene> Build);

    public void Register(int buildIndex, string name, Action<Scene> build) => entries[buildIndex] = new Entry(buildIndex, name, build);
    public bool Contains(int buildIndex) => entries.ContainsKey(buildIndex);
    public Entry Get(int buildIndex) => entries.TryGetValue(buildIndex, out var e) ? e : throw new ArgumentOutOfRangeException(nameof(buildIndex), $"No scene with build index {buildIndex}.");
    public IEnumerable<Entry> All => entries.Values.OrderBy(e => e.BuildIndex);

    /// <summary>
    /// Runs before every scene is built, once the last one is unloaded: a game resets the state it keeps
    /// in statics here, since the engine cannot know it.
    /// </summary>
    public Action? BeforeBuild { get; set; }
}
