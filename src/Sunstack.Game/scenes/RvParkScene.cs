using System.Numerics;

namespace Sunstack.Game.Scenes;

/// <summary>
/// The RV park, build index 1. Seen from the camera (south, looking north): the entrance and the player's
/// start at the south fence, the supply piles and the trash can either side of the main path, the
/// reception hut to the north-west, the RV row along the east, palms in the corners.
/// </summary>
public static class RvParkScene
{
    public const float HalfSize = 24f;
    public static readonly Vector3 PlayerStart = new(0, 0, -12);
    public static readonly Vector3 TrashCanPosition = new(-7, 0, -8);
    public static readonly Vector3 ReceptionPosition = new(-10, 0, 10);

    static readonly Color Grass = Color.FromHex(0x7CC46A);
    static readonly Color Sand = Color.FromHex(0xE8D3A2);
    static readonly Color FenceWood = Color.FromHex(0xB07A4A);

    public static void Build(EngineScene scene)
    {
        var core = ResortKit.Create(scene, 1, PlayerStart);

        CreateGround(scene);
        CreateFences(scene);
        CreateReception(scene, ReceptionPosition);
        CreateRv(scene, "RV_1", new Vector3(12, 0, 15), 0xF2F2F2, 0x2D9CDB);
        CreateRv(scene, "RV_2", new Vector3(12, 0, 8), 0xFFF3D6, 0xEB5757);
        CreateRv(scene, "RV_3", new Vector3(12, 0, 1), 0xF2F2F2, 0x27AE60);
        CreatePalm(scene, "Palm_NW", new Vector3(-19, 0, 19));
        CreatePalm(scene, "Palm_N", new Vector3(-4, 0, 19));
        CreatePalm(scene, "Palm_NE", new Vector3(19, 0, 20));
        CreatePalm(scene, "Palm_W", new Vector3(-18, 0, -4));
        CreatePalm(scene, "Palm_E", new Vector3(19, 0, -10));
        CreatePalm(scene, "Palm_SW", new Vector3(-17, 0, -18));

        CreateTrashCan(scene, TrashCanPosition);
        CreateGoodsPile(scene, "GoodsPile_Towel", new Vector3(5, 0, -8), Pickable_Objects.Towel);
        CreateGoodsPile(scene, "GoodsPile_Burger", new Vector3(8.5f, 0, -8), Pickable_Objects.Burger);
        CreateGoodsPile(scene, "GoodsPile_BeerBarrel", new Vector3(12, 0, -8), Pickable_Objects.BeerBarrel);
        _ = core;
    }

    static void CreateGround(EngineScene scene)
    {
        var ground = scene.Create("Ground");
        ground.Add(new MeshShape { shape = ShapeKind.Plane, size = new Vector3(HalfSize * 2 + 6, 1, HalfSize * 2 + 6), material = new Material(Grass) });
        Flat(scene, "Path_Main", new Vector3(0, 0.01f, -2), new Vector3(4, 1, 44), Sand);
        Flat(scene, "Path_Cross", new Vector3(0, 0.01f, 4), new Vector3(30, 1, 3), Sand);
        Flat(scene, "Path_Supply", new Vector3(3, 0.01f, -8), new Vector3(22, 1, 3), Sand);
        Flat(scene, "Yard_RV", new Vector3(12, 0.01f, 8), new Vector3(9, 1, 22), Color.FromHex(0xD9C08C));
    }

    static void CreateFences(EngineScene scene)
    {
        const float gate = 3f;
        Fence(scene, "Fence_North", new Vector3(0, 0, HalfSize), new Vector3(HalfSize * 2, 1, 0.2f));
        Fence(scene, "Fence_West", new Vector3(-HalfSize, 0, 0), new Vector3(0.2f, 1, HalfSize * 2));
        Fence(scene, "Fence_East", new Vector3(HalfSize, 0, 0), new Vector3(0.2f, 1, HalfSize * 2));
        // The south fence leaves the entrance open on the main path.
        float half = (HalfSize - gate) / 2f;
        Fence(scene, "Fence_South_W", new Vector3(-gate - half, 0, -HalfSize), new Vector3(half * 2, 1, 0.2f));
        Fence(scene, "Fence_South_E", new Vector3(gate + half, 0, -HalfSize), new Vector3(half * 2, 1, 0.2f));
    }

    static void Fence(EngineScene scene, string name, Vector3 position, Vector3 size)
    {
        var fence = Solid(scene, name, position, size, FenceWood);
        // Posts every 3 m make it read as a fence rather than a wall.
        bool alongX = size.X > size.Z;
        float length = alongX ? size.X : size.Z;
        int posts = Math.Max(1, (int)(length / 3f));
        for (int i = 0; i <= posts; i++)
        {
            float along = -length / 2f + i * (length / posts);
            var local = alongX ? new Vector3(along, 0, 0) : new Vector3(0, 0, along);
            fence.CreateChild("Post_" + i, local).Add(new MeshShape { shape = ShapeKind.Box, size = new Vector3(0.25f, 1.3f, 0.25f), offset = new Vector3(0, 0.65f, 0), material = new Material(FenceWood) });
        }
    }

    static void CreateReception(EngineScene scene, Vector3 position)
    {
        var hut = Solid(scene, "Reception", position, new Vector3(6, 3, 5), Color.FromHex(0xF6E7C1));
        hut.CreateChild("Roof", new Vector3(0, 3, 0)).Add(new MeshShape { shape = ShapeKind.Box, size = new Vector3(7, 0.4f, 6), offset = new Vector3(0, 0.2f, 0), material = new Material(Color.FromHex(0xC0392B)) });
        hut.CreateChild("Door", new Vector3(0, 0, -2.51f)).Add(new MeshShape { shape = ShapeKind.Box, size = new Vector3(1.2f, 2.1f, 0.05f), offset = new Vector3(0, 1.05f, 0), material = new Material(Color.FromHex(0x6D4C41)) });
        var counter = Solid(scene, "Reception_Counter", position + new Vector3(2, 0, -4), new Vector3(3, 1.1f, 0.8f), Color.FromHex(0x8D6E63));
        counter.CreateChild("Sign", new Vector3(0, 1.1f, 0)).Add(new MeshShape { shape = ShapeKind.Box, size = new Vector3(1.2f, 0.5f, 0.1f), offset = new Vector3(0, 0.6f, 0), material = new Material(Color.FromHex(0xF2C94C)) });
    }

    static void CreateRv(EngineScene scene, string name, Vector3 position, uint bodyColour, uint stripeColour)
    {
        var rv = Solid(scene, name, position, new Vector3(6, 2.6f, 2.6f), Color.FromHex(bodyColour));
        rv.CreateChild("Stripe").Add(new MeshShape { shape = ShapeKind.Box, size = new Vector3(6.02f, 0.35f, 2.62f), offset = new Vector3(0, 1.2f, 0), material = new Material(Color.FromHex(stripeColour)) });
        rv.CreateChild("Windows").Add(new MeshShape { shape = ShapeKind.Box, size = new Vector3(3.5f, 0.6f, 2.64f), offset = new Vector3(0.6f, 1.9f, 0), material = new Material(Color.FromHex(0x2C3E50)) });
        foreach (var (wheel, x, z) in new[] { ("Wheel_FL", -2f, -1.3f), ("Wheel_FR", -2f, 1.3f), ("Wheel_BL", 2f, -1.3f), ("Wheel_BR", 2f, 1.3f) })
        {
            var w = rv.CreateChild(wheel, new Vector3(x, 0.4f, z));
            w.Transform.LocalRotation = Quat.Euler(90, 0, 0);
            w.Add(new MeshShape { shape = ShapeKind.Cylinder, size = new Vector3(0.8f, 0.3f, 0.8f), material = new Material(Color.FromHex(0x222222)) });
        }
    }

    static void CreatePalm(EngineScene scene, string name, Vector3 position)
    {
        var palm = scene.Create(name);
        palm.Transform.Position = position;
        palm.Add(new MeshShape { shape = ShapeKind.Cylinder, size = new Vector3(0.45f, 4f, 0.45f), offset = new Vector3(0, 2f, 0), material = new Material(Color.FromHex(0x8B6B3E)), castsBlobShadow = true });
        palm.Add(new CapsuleCollider { radius = 0.35f, height = 4f, Center = new Vector3(0, 2f, 0) });
        for (int i = 0; i < 5; i++)
        {
            var leaf = palm.CreateChild("Leaf_" + i, new Vector3(0, 4f, 0));
            leaf.Transform.LocalRotation = Quat.Euler(25, i * 72f, 0);
            leaf.Add(new MeshShape { shape = ShapeKind.Box, size = new Vector3(0.6f, 0.08f, 2.2f), offset = new Vector3(0, 0, 1.0f), material = new Material(Color.FromHex(0x2E8B57)) });
        }
    }

    static void CreateTrashCan(EngineScene scene, Vector3 position)
    {
        var area = scene.Create("TrashCanArea");
        area.Transform.Position = position;
        var bin = area.CreateChild("Bin");
        bin.Add(new MeshShape { shape = ShapeKind.Cylinder, size = new Vector3(1.1f, 1.3f, 1.1f), offset = new Vector3(0, 0.65f, 0), material = new Material(Color.FromHex(0x4F6D7A)), castsBlobShadow = true });
        bin.Add(new BoxCollider { size = new Vector3(1.1f, 1.3f, 1.1f), Center = new Vector3(0, 0.65f, 0) });
        bin.Add(new Animator());
        var mouth = bin.CreateChild("TrashTarget", new Vector3(0, 1.2f, 0));
        var effect = bin.CreateChild("TrashEffect", new Vector3(0, 1.4f, 0)).Add(new ParticleEffect { color = Color.FromHex(0x95A5A6), burst = 8 });

        // The trigger reaches a step past the bin so a carrier can stand beside it.
        var trigger = area.CreateChild("TrashTrigger");
        trigger.Add(new BoxCollider { isTrigger = true, size = new Vector3(3.2f, 2f, 3.2f), Center = new Vector3(0, 1f, 0) });
        trigger.Add(new Trash_Can { GoToPos = mouth, Trash_Effect = effect });
    }

    static void CreateGoodsPile(EngineScene scene, string name, Vector3 position, Pickable_Objects kind)
    {
        var template = Templates.Goods(kind);
        var pile = scene.Create(name);
        pile.Transform.Position = position;
        var crate = pile.CreateChild("Crate");
        crate.Add(new MeshShape { shape = ShapeKind.Box, size = new Vector3(1.2f, 0.7f, 1.2f), offset = new Vector3(0, 0.35f, 0), material = new Material(Color.FromHex(0xC8894B)), castsBlobShadow = true });
        crate.Add(new BoxCollider { size = new Vector3(1.2f, 0.7f, 1.2f), Center = new Vector3(0, 0.35f, 0) });
        // A few goods on the crate show what it hands out.
        for (int i = 0; i < 3; i++)
        {
            var shown = template.Build();
            shown.Name = "Shown_" + i;
            shown.Get<Move_PickableObj>()!.Enabled = false;
            shown.Transform.SetParent(crate.Transform, false);
            shown.Transform.LocalPosition = new Vector3(-0.3f + i * 0.3f, 0.8f, 0);
        }
        var top = pile.CreateChild("SpawnPoint", new Vector3(0, 1f, 0));
        var trigger = pile.CreateChild("PileTrigger");
        trigger.Add(new BoxCollider { isTrigger = true, size = new Vector3(2.6f, 2f, 2.6f), Center = new Vector3(0, 1f, 0) });
        trigger.Add(new DemoGoodsPile { goods = template, spawnPoint = top.Transform });
    }

    static SceneObject Solid(EngineScene scene, string name, Vector3 position, Vector3 size, Color colour)
    {
        var o = scene.Create(name);
        o.Transform.Position = position;
        o.Add(new MeshShape { shape = ShapeKind.Box, size = size, offset = new Vector3(0, size.Y / 2f, 0), material = new Material(colour) });
        o.Add(new BoxCollider { size = size, Center = new Vector3(0, size.Y / 2f, 0) });
        return o;
    }

    static void Flat(EngineScene scene, string name, Vector3 position, Vector3 size, Color colour)
    {
        var o = scene.Create(name);
        o.Transform.Position = position;
        o.Add(new MeshShape { shape = ShapeKind.Plane, size = size, material = new Material(colour) });
    }
}
