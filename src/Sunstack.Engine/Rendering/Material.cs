using System.Numerics;

namespace Sunstack.Engine;

/// <summary>How a shape is coloured. Renderers own an instance each unless one is shared on purpose.</summary>
public sealed class Material
{
    public Color color = Color.White;
    public Color emission = Color.Black;
    public Vector2 textureOffset;
    public Vector2 textureScale = Vector2.One;
    public string? texture;
    readonly Dictionary<string, float> floats = new();

    public Material() { }
    public Material(Color color) => this.color = color;

    public Material Clone()
    {
        var m = new Material { color = color, emission = emission, textureOffset = textureOffset, textureScale = textureScale, texture = texture };
        foreach (var kv in floats) m.floats[kv.Key] = kv.Value;
        return m;
    }

    public void SetFloat(string name, float value) => floats[name] = value;
    public float GetFloat(string name) => floats.TryGetValue(name, out var v) ? v : 0f;
}
