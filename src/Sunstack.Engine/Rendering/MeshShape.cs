using System.Numerics;

namespace Sunstack.Engine;

/// <summary>A low-poly shape drawn at its object's pose; size is in the object's local units.</summary>
public sealed class MeshShape : Component
{
    public ShapeKind shape = ShapeKind.Box;
    public Vector3 size = Vector3.One;
    public Vector3 offset;
    Material? ownMaterial;
    bool materialShared;

    /// <summary>
    /// This shape's own material, to change as it likes. A shape built on a shared material (<see cref="ShareMaterial"/>)
    /// takes a copy of it here first, so a change never reaches the other shapes; the default is made when first asked for.
    /// </summary>
    public Material material
    {
        get
        {
            if (materialShared)
            {
                ownMaterial = ownMaterial!.Clone();
                materialShared = false;
            }
            return ownMaterial ??= new Material();
        }
        set
        {
            ownMaterial = value;
            materialShared = false;
        }
    }

    /// <summary>The material to draw with, read without taking a copy of a shared one. Not to be written.</summary>
    public Material sharedMaterial => ownMaterial ??= new Material();

    /// <summary>
    /// Draws with a material many shapes share (a template's parts, built for every copy) until something asks
    /// for <see cref="material"/> to change it.
    /// </summary>
    public void ShareMaterial(Material shared)
    {
        ownMaterial = shared;
        materialShared = true;
    }
    /// <summary>Characters and carried goods get a dark disc on the ground beneath them.</summary>
    public bool castsBlobShadow;
}
