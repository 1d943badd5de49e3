/*
 * Carries a lighting preset, and finds a Lighting through a scene search.
 */
using System.Numerics;

namespace Sunstack.Engine;

public sealed class Lighting : Component
{
    public LightingPreset preset = new();
    public static Lighting? Active => Scene.Find<Lighting>();
}
