using System.Numerics;

namespace Sunstack.Engine;

/// <summary>A named lighting look (day, evening) that the renderer applies in place of baked light sets.</summary>
public sealed class LightingPreset
{
    public string name = "Day";
    public Color sky = Color.FromHex(0x8FD3F0);
    public Color ambient = new(0.45f, 0.48f, 0.55f);
    public Color sun = Color.White;
    public float sunIntensity = 1f;
}
