using System.Numerics;

namespace Sunstack.Engine;

/// <summary>A low-poly shape drawn at its object's pose; size is in the object's local units.</summary>
public sealed class MeshShape : Component
{
    public ShapeKind shape = ShapeKind.Box;
    public Vector3 size = Vector3.One;
    public Vector3 offset;
    public Material material = new();
    /// <summary>Characters and carried goods get a dark disc on the ground beneath them.</summary>
    public bool castsBlobShadow;
}
