using System.Globalization;
using System.Numerics;

namespace Sunstack.Game.Scenes;

/// <summary>The scene-building primitives the area, room, snow and station builders place their parts with.</summary>
internal static class ScenePieces
{
    static readonly Color IconBlue = Color.FromHex(0x56CCF2);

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

    /// <summary>A chore's or area's icon with its meter, <paramref name="height"/> above it, hidden until needed.</summary>
    public static (Image Icon, Image Meter) ChoreIcon(SceneObject over, float height)
    {
        var canvasObject = over.CreateChild("IconCanvas");
        canvasObject.Add(new Canvas { mode = CanvasMode.WorldSpace, worldTarget = over.Transform, worldOffset = new Vector3(0, height, 0) });
        var icon = canvasObject.CreateChild("Icon").Add(new Image { sprite = "clean_icon", color = IconBlue, sizeDelta = new Vector2(64, 64) });
        var meter = icon.Owner.CreateChild("Meter").Add(new Image { color = Color.Green, fillAmount = 0f, fillMethod = FillMethod.Radial, sizeDelta = new Vector2(76, 76) });
        icon.Owner.SetActive(false);
        return (icon, meter);
    }

    /// <summary>The number in an object's name: stored keys are built from these names, so never culture-formatted.</summary>
    public static string Index(int i) => i.ToString(CultureInfo.InvariantCulture);
}
