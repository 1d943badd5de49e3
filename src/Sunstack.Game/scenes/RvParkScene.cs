using System.Numerics;
using Sunstack.Engine;

namespace Sunstack.Game.Scenes;

/// <summary>The RV park, build index 1.</summary>
public static class RvParkScene
{
    public static void Build(EngineScene scene)
    {
        var sun = scene.Create("Sun");
        sun.Add(new Light());
        sun.Transform.Rotation = Quat.Euler(50, -30, 0);

        var ground = scene.Create("Ground");
        ground.Add(new MeshShape { shape = ShapeKind.Plane, size = new Vector3(60, 1, 60), material = new Material(Color.FromHex(0x7CC46A)) });

        var cam = scene.Create("Main Camera");
        cam.Tag = "MainCamera";
        cam.Add(new Camera());
        cam.Transform.Position = new Vector3(0, 14, -12);
        cam.Transform.LookAt(Vector3.Zero);

        var box = scene.Create("Crate");
        box.Transform.Position = new Vector3(0, 0.5f, 0);
        box.Add(new MeshShape { shape = ShapeKind.Box, material = new Material(Color.FromHex(0xC8894B)), castsBlobShadow = true });
        box.Add(new BoxCollider());
    }
}
