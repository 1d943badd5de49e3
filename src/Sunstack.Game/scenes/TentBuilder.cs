using System.Numerics;
using static Sunstack.Game.Scenes.ScenePieces;

namespace Sunstack.Game.Scenes;

/// <summary>
/// The walk-in tents: a ridge tent of canvas on low walls, its front closed by two flaps that open by
/// themselves as somebody comes near, bedding on its floor, and a trigger round it whose see-through effect
/// fades the canvas while the player is inside. Only the low walls are solid, so the way in is the front.
/// </summary>
public static class TentBuilder
{
    public const float Width = 2.8f, Depth = 3.2f, WallHeight = 0.5f, RidgeHeight = 2.4f;
    const float Canvas = 0.06f;
    const int GableSteps = 4;
    // The gables stand a little inside the roof's ends, so the roof hides the steps they are drawn with.
    const float GableInset = 0.08f;

    /// <summary>
    /// A tent under <paramref name="parent"/> at <paramref name="local"/>, its front facing local -z turned by
    /// <paramref name="yaw"/>; a blue tent's flaps play the blue tent's states.
    /// </summary>
    public static TentTransparentEffect Tent(SceneObject parent, string name, Vector3 local, float yaw, Color colour, bool blue)
    {
        var tent = parent.CreateChild(name, local);
        tent.Transform.LocalRotation = Quat.Euler(0, yaw, 0);
        var canvas = new Material(colour);
        var flaps = new Material(Palette.TentFlap);
        var walls = new Material(Palette.TentWall);
        var pole = new Material(Palette.TentPole);

        float half = Width / 2f;
        Wall(tent, "Wall_L", new Vector3(-half, 0, 0), new Vector3(Canvas, WallHeight, Depth), walls);
        Wall(tent, "Wall_R", new Vector3(half, 0, 0), new Vector3(Canvas, WallHeight, Depth), walls);
        Wall(tent, "Wall_Back", new Vector3(0, 0, Depth / 2f), new Vector3(Width, WallHeight, Canvas), walls);

        float rise = RidgeHeight - WallHeight;
        float slope = MathF.Atan2(rise, half) * 180f / MathF.PI;
        float length = MathF.Sqrt(rise * rise + half * half) + 0.12f;
        foreach (var (side, x) in new[] { ("Roof_L", -1f), ("Roof_R", 1f) })
        {
            var panel = tent.CreateChild(side, new Vector3(x * half / 2f, WallHeight + rise / 2f, 0));
            panel.Transform.LocalRotation = Quat.Euler(0, 0, -x * slope);
            panel.Add(new MeshShape { shape = ShapeKind.Box, size = new Vector3(length, Canvas, Depth + 0.2f), material = canvas });
        }
        var ridge = tent.CreateChild("RidgePole", new Vector3(0, RidgeHeight, 0));
        ridge.Transform.LocalRotation = Quat.Euler(90, 0, 0);
        ridge.Add(new MeshShape { shape = ShapeKind.Cylinder, size = new Vector3(0.09f, Depth + 0.4f, 0.09f), material = pole });

        var back = tent.CreateChild("BackGable", new Vector3(0, 0, Depth / 2f - GableInset));
        int i = 0;
        foreach (var (centre, size) in GablePieces(full: true))
            back.CreateChild("Step_" + i++, centre).Add(new MeshShape { shape = ShapeKind.Box, size = size, material = canvas });
        var door = DoorBuilder.TentFlaps(tent, "Flaps", new Vector3(0, 0, -Depth / 2f + GableInset), Width, blue, flaps, FlapShape(),
            trigger: new Vector3(Width, 2f, 2.6f), triggerCentre: new Vector3(0, 1f, 0));
        door.Is_OnlyForPlayer = false;

        Standing(tent, "SleepingBag", ShapeKind.Box, new Vector3(-0.55f, 0, 0.35f), new Vector3(0.8f, 0.16f, 1.9f), Palette.SleepingBag);
        Standing(tent, "Pillow", ShapeKind.Box, new Vector3(-0.55f, 0.16f, 1.1f), new Vector3(0.6f, 0.12f, 0.35f), Color.White);
        Standing(tent, "Lantern", ShapeKind.Cylinder, new Vector3(0.75f, 0, 1.0f), new Vector3(0.22f, 0.35f, 0.22f), Palette.Gold);

        tent.Add(new BoxCollider { isTrigger = true, size = new Vector3(Width + 0.4f, 2.4f, Depth + 0.4f), Center = new Vector3(0, 1.2f, 0) });
        var centrePoint = tent.CreateChild("SeeThroughCentre");
        return tent.Add(new TentTransparentEffect
        {
            centerPosition = centrePoint.Transform,
            tentMaterial = [canvas, flaps, walls],
            semiTranparentMaterial = [pole],
        });
    }

    static void Wall(SceneObject tent, string name, Vector3 local, Vector3 size, Material material)
    {
        var wall = tent.CreateChild(name, local);
        wall.Add(new MeshShape { shape = ShapeKind.Box, size = size, offset = new Vector3(0, size.Y / 2f, 0), material = material });
        wall.Add(new BoxCollider { size = size, Center = new Vector3(0, size.Y / 2f, 0) });
    }

    /// <summary>
    /// The gable's triangle above the low wall drawn in steps that stay inside the roof; a full gable starts
    /// with the low wall's width, a flap's half starts at its hinge.
    /// </summary>
    static IEnumerable<(Vector3 Centre, Vector3 Size)> GablePieces(bool full)
    {
        float half = Width / 2f, rise = RidgeHeight - WallHeight, step = rise / GableSteps;
        for (int s = 0; s < GableSteps; s++)
        {
            float top = (s + 1f) / GableSteps;
            float reach = half * (1f - top * 0.85f);
            float y = WallHeight + (s + 0.5f) * step;
            if (full) yield return (new Vector3(0, y, 0), new Vector3(2f * reach, step, Canvas));
            else yield return (new Vector3(half - reach / 2f, y, 0), new Vector3(reach, step, Canvas));
        }
    }

    // The left flap, from its hinge at the tent's left side to the middle: the low wall's height, then the gable's steps.
    static List<(Vector3 Centre, Vector3 Size)> FlapShape()
    {
        float half = Width / 2f;
        var shape = new List<(Vector3, Vector3)> { (new Vector3(half / 2f, WallHeight / 2f, 0), new Vector3(half, WallHeight, Canvas)) };
        shape.AddRange(GablePieces(full: false));
        return shape;
    }
}
