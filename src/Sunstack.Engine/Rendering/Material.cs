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
    // Made on the first named float: few materials have one, and every shape of every guest's copy has a material.
    Dictionary<string, float>? floats;

    public Material() { }
    public Material(Color color) => this.color = color;

    public Material Clone()
    {
        var m = new Material { color = color, emission = emission, textureOffset = textureOffset, textureScale = textureScale, texture = texture };
        if (floats != null) m.floats = new Dictionary<string, float>(floats);
        return m;
    }

    public void SetFloat(string name, float value) => (floats ??= new Dictionary<string, float>())[name] = value;
    public float GetFloat(string name) => floats != null && floats.TryGetValue(name, out var v) ? v : 0f;
}
