/*
 * Holds the settings of a directional light as plain fields with defaults, without computing
 * anything.
 */
using System.Numerics;

namespace Sunstack.Engine;

/// <summary>The scene's directional light.</summary>
public sealed class Light : Component
{
    public Color color = Color.White;
    public float intensity = 1f;
    public float shadowStrength = 0.5f;
    public Color ambient = new(0.45f, 0.48f, 0.55f);
}
