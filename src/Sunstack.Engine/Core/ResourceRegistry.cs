using System.Numerics;

namespace Sunstack.Engine;

/// <summary>Templates loaded by path ("Characters/2"), registered by the game at start-up.</summary>
public sealed class ResourceRegistry
{
    readonly Dictionary<string, Template> templates = new(StringComparer.Ordinal);

    public void Register(string path, Template template) => templates[path] = template;
    public Template? Load(string path) => templates.TryGetValue(path, out var t) ? t : null;
    public bool Contains(string path) => templates.ContainsKey(path);
}
