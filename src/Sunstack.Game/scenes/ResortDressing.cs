using System.Globalization;
using System.Numerics;

namespace Sunstack.Game.Scenes;

/// <summary>
/// The small set-up and decoration pieces of the resorts: the park's moving sea, the beach's sun beds and
/// umbrellas (some folded), the lamps along the main path whose bulbs stay dark by day, and the snow
/// drifts that puff when somebody walks through them.
/// </summary>
public static class ResortDressing
{
    /// <summary>A flat stretch of water whose ripples drift slowly toward the shore.</summary>
    public static SceneObject ScrollingWater(EngineScene scene, string name, Vector3 position, Vector3 size, Color colour)
    {
        var water = scene.Create(name);
        water.Transform.Position = position;
        water.Add(new MeshShape { shape = ShapeKind.Plane, size = size, material = new Material(colour) { texture = "ripples" } });
        water.Add(new Move_Water_Shader { offsetChange = new Vector2(0.01f, -0.04f) });
        return water;
    }

    /// <summary>Swings a flag a little to either side of where it hangs, as the wind would.</summary>
    public static void Sway(SceneObject flag, float degrees, float speed)
    {
        var e = flag.Transform.LocalEulerAngles;
        flag.Add(new ObjectRotate { endAngles = e + new Vector3(0, 0, degrees), speed = speed });
    }

    public static void RvPark(EngineScene scene)
    {
        CreateBeach(scene);
        CreateLamps(scene, [new(-2.8f, 0, -16), new(2.8f, 0, -4), new(-2.8f, 0, 8), new(2.8f, 0, 20)]);
    }

    public static void SnowResort(EngineScene scene)
    {
        CreateDrifts(scene, [new(-3.4f, 0, -20), new(3.4f, 0, -17), new(-3.4f, 0, -9), new(3.4f, 0, 2), new(-3.4f, 0, 6)]);
        CreateLamps(scene, [new(-3.2f, 0, -12), new(3.2f, 0, -6)]);
    }

    /// <summary>
    /// Sun beds on the free stretch of beach between the restaurants and the jet skis, each with an
    /// umbrella; which umbrellas stand open is set when the scene is created.
    /// </summary>
    static void CreateBeach(EngineScene scene)
    {
        var beach = scene.Create("SunBeds");
        var umbrellas = new List<SceneObject?>();
        var open = new List<bool>();
        for (int i = 0; i < 3; i++)
        {
            var bed = beach.CreateChild("SunBed_" + Index(i), new Vector3(-3.5f + i * 2.6f, 0, 28.2f));
            bed.Add(new Sun_Bed_Controller());
            bed.Add(new MeshShape { shape = ShapeKind.Box, size = new Vector3(0.8f, 0.25f, 1.9f), offset = new Vector3(0, 0.25f, 0), material = new Material(Color.White) });
            bed.CreateChild("Back", new Vector3(0, 0.45f, 0.75f)).Add(new MeshShape { shape = ShapeKind.Box, size = new Vector3(0.8f, 0.5f, 0.1f), material = new Material(Palette.Canopy) });
            var umbrella = bed.CreateChild("Umbrella", new Vector3(0.9f, 0, 0));
            umbrella.Add(new MeshShape { shape = ShapeKind.Cylinder, size = new Vector3(0.08f, 2.2f, 0.08f), offset = new Vector3(0, 1.1f, 0), material = new Material(Palette.Pole) });
            var canopy = umbrella.CreateChild("Canopy_Open", new Vector3(0, 2.2f, 0));
            canopy.Add(new MeshShape { shape = ShapeKind.Cone, size = new Vector3(2.2f, 0.5f, 2.2f), material = new Material(i % 2 == 0 ? Palette.Stripe : Palette.Cloth) });
            var folded = umbrella.CreateChild("Canopy_Folded", new Vector3(0, 1.8f, 0));
            folded.Add(new MeshShape { shape = ShapeKind.Cylinder, size = new Vector3(0.22f, 0.9f, 0.22f), material = new Material(i % 2 == 0 ? Palette.Stripe : Palette.Cloth) });
            umbrellas.Add(canopy);
            umbrellas.Add(folded);
            bool standsOpen = i != 1;
            open.Add(standsOpen);
            open.Add(!standsOpen);
        }
        beach.Add(new StaticBatchingManager { objects = umbrellas, objects_state = open });

        // A beach ball thrown from the sun beds lands in the surf as the park opens, and is gone.
        var landing = beach.CreateChild("BallLanding", new Vector3(3.5f, 0.2f, 31.5f));
        var ball = beach.CreateChild("BeachBall", new Vector3(-2f, 0.4f, 28.6f));
        ball.Add(new MeshShape { shape = ShapeKind.Sphere, size = new Vector3(0.45f), material = new Material(Palette.Stripe) });
        ball.Add(new ParabolaMovement { endPoint = landing.Transform, height = 3f, duration = 2.5f });
    }

    /// <summary>Lamp posts whose bulbs are switched off when the scene is created: they are for the night.</summary>
    static void CreateLamps(EngineScene scene, Vector3[] spots)
    {
        var lamps = scene.Create("Lamps");
        var bulbs = new List<SceneObject?>();
        for (int i = 0; i < spots.Length; i++)
        {
            var lamp = lamps.CreateChild("Lamp_" + Index(i), spots[i]);
            lamp.Add(new MeshShape { shape = ShapeKind.Cylinder, size = new Vector3(0.12f, 3f, 0.12f), offset = new Vector3(0, 1.5f, 0), material = new Material(Palette.LampPost) });
            lamp.CreateChild("Head", new Vector3(0, 3.05f, 0)).Add(new MeshShape { shape = ShapeKind.Box, size = new Vector3(0.4f, 0.2f, 0.4f), material = new Material(Palette.LampPost) });
            var bulb = lamp.CreateChild("Bulb", new Vector3(0, 2.88f, 0));
            bulb.Add(new MeshShape { shape = ShapeKind.Sphere, size = new Vector3(0.26f), material = new Material(Palette.Bulb) { emission = Palette.BulbGlow } });
            bulbs.Add(bulb);
        }
        lamps.Add(new TurnOffGameObject { turnOffGameObject = bulbs });
    }

    /// <summary>Soft snow heaped by the paths: anyone walking into one kicks up a puff.</summary>
    static void CreateDrifts(EngineScene scene, Vector3[] spots)
    {
        var drifts = scene.Create("SnowDrifts");
        for (int i = 0; i < spots.Length; i++)
        {
            var drift = drifts.CreateChild("Drift_" + Index(i), spots[i]);
            drift.Add(new MeshShape { shape = ShapeKind.Sphere, size = new Vector3(1.6f, 0.5f, 1.2f), material = new Material(Palette.Snow) });
            drift.Add(new BoxCollider { isTrigger = true, size = new Vector3(1.8f, 1.6f, 1.4f), Center = new Vector3(0, 0.8f, 0) });
            var puff = drift.CreateChild("Puff", new Vector3(0, 0.3f, 0)).Add(new ParticleEffect { color = Color.White, burst = 18, speed = 1.6f, gravity = 1.2f, startLifetime = 0.8f });
            drift.Add(new Feet_particleCollider { Cloud_system = puff });
        }
    }

    static string Index(int i) => i.ToString(CultureInfo.InvariantCulture);
}
