using System.Globalization;
using System.Numerics;

namespace Sunstack.Game.Scenes;

/// <summary>The scene-building primitives the area, snow and station builders all place their parts with.</summary>
internal static class ScenePieces
{
    /// <summary>A scene-level object at a world position, turned <paramref name="yaw"/> degrees about y.</summary>
    public static SceneObject Root(EngineScene scene, string name, Vector3 position, float yaw = 0f)
    {
        var root = scene.Create(name);
        root.Transform.SetPositionAndRotation(position, Quat.Euler(0, yaw, 0));
        return root;
    }

    /// <summary>A box standing on its local position, seen and walked into alike.</summary>
    public static SceneObject Solid(SceneObject parent, string name, Vector3 local, Vector3 size, Color colour, bool castsBlobShadow = false)
    {
        var o = parent.CreateChild(name, local);
        o.Add(new MeshShape { shape = ShapeKind.Box, size = size, offset = new Vector3(0, size.Y / 2f, 0), material = new Material(colour), castsBlobShadow = castsBlobShadow });
        o.Add(new BoxCollider { size = size, Center = new Vector3(0, size.Y / 2f, 0) });
        return o;
    }

    /// <summary>The number in an object's name: stored keys are built from these names, so never culture-formatted.</summary>
    public static string Index(int i) => i.ToString(CultureInfo.InvariantCulture);
}
