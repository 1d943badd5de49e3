using System.Globalization;
using System.Numerics;

namespace Sunstack.Game.Scenes;

/// <summary>The scene-building primitives the area, room, snow and station builders place their parts with.</summary>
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

    /// <summary>A scene-level box standing on its world position, seen and walked into alike.</summary>
    public static SceneObject Solid(EngineScene scene, string name, Vector3 position, Vector3 size, Color colour)
    {
        var o = scene.Create(name);
        o.Transform.Position = position;
        o.Add(new MeshShape { shape = ShapeKind.Box, size = size, offset = new Vector3(0, size.Y / 2f, 0), material = new Material(colour) });
        o.Add(new BoxCollider { size = size, Center = new Vector3(0, size.Y / 2f, 0) });
        return o;
    }

    /// <summary>A scene-level patch of ground at a world position: a plane, seen but never in the way.</summary>
    public static SceneObject Flat(EngineScene scene, string name, Vector3 position, Vector3 size, Color colour)
    {
        var o = scene.Create(name);
        o.Transform.Position = position;
        o.Add(new MeshShape { shape = ShapeKind.Plane, size = size, material = new Material(colour) });
        return o;
    }

    /// <summary>A patch of floor under <paramref name="parent"/>.</summary>
    public static SceneObject Flat(SceneObject parent, string name, Vector3 local, Vector3 size, Color colour) =>
        Flat(parent, name, local, size, new Material(colour));

    /// <summary>A patch of floor painted with a material it shares, so that the patches change together.</summary>
    public static SceneObject Flat(SceneObject parent, string name, Vector3 local, Vector3 size, Material material)
    {
        var o = parent.CreateChild(name, local);
        o.Add(new MeshShape { shape = ShapeKind.Plane, size = size, material = material });
        return o;
    }

    /// <summary>A decor shape at its local position (moved by <paramref name="offset"/>, e.g. to hang from a joint): seen, never in the way.</summary>
    public static SceneObject Decor(SceneObject parent, string name, ShapeKind shape, Vector3 local, Vector3 size, Color colour, Vector3 offset = default)
    {
        var o = parent.CreateChild(name, local);
        o.Add(new MeshShape { shape = shape, size = size, offset = offset, material = new Material(colour) });
        return o;
    }

    /// <summary>A decor box centred on its local position.</summary>
    public static SceneObject Box(SceneObject parent, string name, Vector3 local, Vector3 size, Color colour) =>
        Decor(parent, name, ShapeKind.Box, local, size, colour);

    /// <summary>A decor shape standing on its local position, as furniture stands on a floor.</summary>
    public static SceneObject Standing(SceneObject parent, string name, ShapeKind shape, Vector3 local, Vector3 size, Color colour)
    {
        var o = parent.CreateChild(name, local);
        o.Add(new MeshShape { shape = shape, size = size, offset = new Vector3(0, size.Y / 2f, 0), material = new Material(colour) });
        return o;
    }

    /// <summary>A chore's or area's icon with its meter, <paramref name="height"/> above it, hidden until needed.</summary>
    public static (Image Icon, Image Meter) ChoreIcon(SceneObject over, float height)
    {
        var canvasObject = over.CreateChild("IconCanvas");
        canvasObject.Add(new Canvas { mode = CanvasMode.WorldSpace, worldTarget = over.Transform, worldOffset = new Vector3(0, height, 0) });
        var icon = canvasObject.CreateChild("Icon").Add(new Image { sprite = "clean_icon", color = Palette.IconBlue, sizeDelta = new Vector2(64, 64) });
        var meter = icon.Owner.CreateChild("Meter").Add(new Image { color = Color.Green, fillAmount = 0f, fillMethod = FillMethod.Radial, sizeDelta = new Vector2(76, 76) });
        icon.Owner.SetActive(false);
        return (icon, meter);
    }

    /// <summary>The number in an object's name: stored keys are built from these names, so never culture-formatted.</summary>
    public static string Index(int i) => i.ToString(CultureInfo.InvariantCulture);
}
