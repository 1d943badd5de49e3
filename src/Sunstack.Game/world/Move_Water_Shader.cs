using System.Numerics;

namespace Sunstack.Game;

/// <summary>Scrolls the texture of its own shape's material by <see cref="offsetChange"/> per second.</summary>
public sealed class Move_Water_Shader : Component
{
    public Vector2 offsetChange;

    Material? material;

    protected override void OnStart()
    {
        var shape = Get<MeshShape>();
        if (shape == null) return;
        // A copy of its own, so that other shapes sharing the material keep still.
        material = shape.material.Clone();
        shape.material = material;
    }

    protected override void Update()
    {
        if (material != null)
            material.textureOffset += offsetChange * Time.DeltaTime;
    }
}
