using System.Numerics;

namespace Sunstack.Engine;

/// <summary>A low-poly shape drawn at its object's pose; size is in the object's local units.</summary>
public sealed class MeshShape : Component
{
    public ShapeKind shape = ShapeKind.Box;
    public Vector3 size = Vector3.One;
    public Vector3 offset;
    Material? ownMaterial;

    /// <summary>Made when first asked for: builders set their own, and a default made per shape was garbage on every spawn.</summary>
    public Material material
    {
        get => ownMaterial ??= new Material();
        set => ownMaterial = value;
    }
    /// <summary>Characters and carried goods get a dark disc on the ground beneath them.</summary>
    public bool castsBlobShadow;
}
