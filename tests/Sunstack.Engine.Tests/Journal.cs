namespace Sunstack.Engine.Tests;

/// <summary>The callbacks recorders saw, in order, as "label.Callback" or "label.Callback(other)".</summary>
public sealed class Journal
{
    public List<string> Entries { get; } = new();

    public void Add(string entry) => Entries.Add(entry);

    /// <summary>The entries of one callback kind, in order (e.g. "Update").</summary>
    public List<string> Of(string callback) => Entries.Where(e => e.Contains("." + callback, StringComparison.Ordinal)).ToList();

    public void Clear() => Entries.Clear();
}
