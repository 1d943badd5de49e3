using System.Numerics;
using static Sunstack.Game.Scenes.ScenePieces;

namespace Sunstack.Game.Scenes;

/// <summary>
/// The RV park, build index 1. Seen from the camera (south, looking north):
/// <code>
///   z 30  ~~~~~~~~~~~~~~~~~~~~~~~~~~~ sea ~~~~~~~~~~~~~~~~~~~~~~~~~~~~~~~~~~~~~~~~~~
///   z 27  seafood restaurant, fish catcher | beach            | jet skis, tube rack
///   z 19  burger restaurant (two groups)   | ride            | RV_4
///   z 13                                   |                  |        camping tents
///   z  9                                   | ride's booth     | RV_2
///   z  3  party area: bar, barrel rack     | cross path       | RV_1 (open)
///   z -6  and dispenser, lounge            | reception + line | RV_3
///   z-16  toilet block                     | trash can        |
///   z-22  fence ============== gate (x -3..3), gate cash pile ================ fence
///   z-25  departure west     guest entrance     departure east
///          x -30 ......................... x 0 .......................... x 34
/// </code>
/// The RVs back into their places from the east and drive out east along their own lanes. At the start
/// the reception with RV_1 and the toilets are open; pads open the rest, one after another from 80 coins
/// up, each adding a star; the last opens the ride, which breaks down every few runs until it is repaired.
/// </summary>
public static partial class RvParkScene
{
    public const int BuildIndex = 1;
    public const float MinX = -30f, MaxX = 34f, MinZ = -22f, ShoreZ = 30f;
    public const float GateHalfWidth = 3f;
    public static readonly Vector3 PlayerStart = new(0, 0, -14);
    public static readonly Vector3 GuestEntrance = new(0, 0, -25.5f);
    public static readonly Vector3 DepartWest = new(-8, 0, -25.5f);
    public static readonly Vector3 DepartEast = new(8, 0, -25.5f);
    public static readonly Vector3 TrashCanPosition = new(-5, 0, -10);

    /// <summary>The star progress that brings out the jet skis' pad: star level 1 with seven stars.</summary>
    public const int JetSkiStarLevel = 1, JetSkiStars = 7;

    static readonly Vector3 RvLot = new(7, 1, 3.2f);

    /// <summary>
    /// The pads of the park in the order they are offered: each opens the named object, whose name is the
    /// stem of the pad's stored keys, for its price. From the 80 coins a save starts with, the first takes a
    /// couple of guests; each later one about half as much again. A locked area's lot is marked on the
    /// ground until its pad is paid. The tutorial offers the second RV once the first has been cleaned; the
    /// jet skis lie behind a barrier across the beach and wait for the park's seventh star, whichever
    /// purchases bring it; the lobster corner's pad asks for wood too, behind a grove of palms whose own
    /// five trees pay for it.
    /// </summary>
    public static readonly ResortPad[] Pads =
    [
        new("Pad_RV_2", "RV_2", 100, new Vector3(14, 0, 9)) { Lot = RvLot },
        new("Pad_PartyArea", "PartyArea", 150, new Vector3(-9.5f, 0, 0)) { After = "Pad_RV_2", Lot = new Vector3(14, 1, 12), LotCentre = new Vector3(-18, 0, 1) },
        new("Pad_RV_3", "RV_3", 250, new Vector3(14, 0, -11)) { After = "Pad_PartyArea", Lot = RvLot },
        new("Pad_BurgerArea", "BurgerArea", 400, new Vector3(-9.5f, 0, 12)) { After = "Pad_RV_3", Lot = new Vector3(12, 1, 11), LotCentre = new Vector3(-18, 0, 15.5f) },
        new("Pad_RV_4", "RV_4", 600, new Vector3(14, 0, 19)) { After = "Pad_BurgerArea", Lot = RvLot },
        new("Pad_BurgerTables_2", "BurgerArea_Tables_2", 900, new Vector3(-8.9f, 0, 17.5f)) { After = "Pad_BurgerArea" },
        new("Pad_SeaFoodRestaurant", "SeaFoodRestaurant", 1350, new Vector3(-6.5f, 0, 22)) { After = "Pad_RV_4", Lot = new Vector3(12, 1, 7), LotCentre = new Vector3(-20, 0, 24.5f) },
        new("Pad_JetSkis", "JetSkiArea", 2000, new Vector3(8.5f, 0, 25.5f))
        {
            StarGate = (JetSkiStarLevel, JetSkiStars), Lot = new Vector3(20, 1, 6), LotCentre = new Vector3(20, 0, 27.5f),
            Barrier = (new Vector3(10.2f, 0, 24.6f), new Vector3(10.2f, 0, 30.2f)),
        },
        new("Pad_Ride", "RideArea", 3000, new Vector3(1.5f, 0, 5.5f)) { After = "Pad_JetSkis", Lot = new Vector3(9, 1, 9), LotCentre = new Vector3(6, 0, 16.5f) },
        new("Pad_SeaFood_Lobster", "SeaFoodRestaurant_LobsterCorner", 4200, new Vector3(-3.6f, 0, 28.4f))
        {
            After = "Pad_SeaFoodRestaurant",
            Wood = (25f,
            [
                new(new Vector3(-2.6f, 0, -0.6f)), new(new Vector3(-1.6f, 0, -2.3f)), new(new Vector3(0.3f, 0, -2.7f)),
                new(new Vector3(2.1f, 0, -2.0f)), new(new Vector3(-2.3f, 0, 1.6f)),
            ]),
        },
        new("Pad_SeaFood_BigTable", "SeaFoodRestaurant_BigTable", 6000, new Vector3(-10.5f, 0, 20.2f)) { After = "Pad_SeaFood_Lobster" },
    ];

    // Cash piles by number; each number names its stored keys.
    const int ReceptionPile = 1, ToiletPile = 2, PartyPile = 3, BurgerPile = 4, SeafoodPile = 5, JetSkiPile = 6, RidePile = 7, GatePile = 8;

    public static void Build(EngineScene scene)
    {
        var core = ResortKit.Create(scene, BuildIndex, PlayerStart);

        CreateGround(scene);
        CreateFences(scene);
        CreatePalms(scene);
        ResortDressing.RvPark(scene);
        StationBuilder.TrashCan(scene, TrashCanPosition);

        var common = CreateGuestFlow(scene, core);
        var departWest = AreaBuilders.DepartPoint(scene, "Depart_West", DepartWest);
        var departEast = AreaBuilders.DepartPoint(scene, "Depart_East", DepartEast);
        var gate = scene.Create("Gate");
        gate.Add(new gate_trigger_controller());
        // Every guest on its way out passes here, so an exit payment not made at its own area lands on this pile.
        AreaBuilders.CashPile(gate, "Gate_CashPile", GatePile, new Vector3(GateHalfWidth + 1.6f, 0, -19.6f),
            new Vector3(2 * GateHalfWidth + 0.4f, 2f, 2.4f), new Vector3(-GateHalfWidth - 1.6f, 1f, 0));

        var rooms = RoomsAreaBuilder.Build(scene, common, "RoomsArea", new Vector3(6, 0, -6), 0f, 6, new Vector3(0, 0, -1), departEast,
            ReceptionPile,
            [
                new("RV_1", new Vector3(14, 0, -1), RvSide.Right, 1, OpenAtStart: true),
                new("RV_2", new Vector3(14, 0, 9), RvSide.Right, 2, OpenAtStart: false),
                new("RV_3", new Vector3(14, 0, -11), RvSide.Right, 3, OpenAtStart: false),
                new("RV_4", new Vector3(14, 0, 19), RvSide.Right, 4, OpenAtStart: false),
            ],
            helperHome: new Vector3(9, 0, -3));
        common.ShipParent.roomsArea = rooms;

        ToiletAreaBuilder.Build(scene, common, "ToiletArea", new Vector3(-20, 0, -16), 0f, 4, departWest, ToiletPile,
            pileLocal: new Vector3(8, 0, -1.4f), pileTrigger: new Vector3(16, 2, 2.4f), pileTriggerCenter: new Vector3(-5.5f, 1f, 0));

        var party = PartyAreaBuilder.Build(scene, common, "PartyArea", new Vector3(-18, 0, 2), 0f, 6, 5, departWest, PartyPile);
        var burger = BurgerAreaBuilder.Build(scene, common, "BurgerArea", new Vector3(-18, 0, 13), 0f, 2, 3, departWest, BurgerPile,
            dispenserLocal: new Vector3(7.2f, 0, 0.5f), pileLocal: new Vector3(7.4f, 0, -3.2f), pileTrigger: new Vector3(17, 2, 1.8f),
            pileTriggerCenter: new Vector3(-7f, 1f, 0));
        var seafood = SeaFoodAreaBuilder.Build(scene, common, "SeaFoodRestaurant", new Vector3(-20, 0, 24.5f), 0f, 1, 3, departWest,
            SeafoodPile, catcherLocal: new Vector3(13.5f, 0, -1.4f), kitchenLocal: new Vector3(8.5f, 0, -1.4f),
            pileLocal: new Vector3(5.5f, 0, -2.9f), pileTrigger: new Vector3(19, 2, 1.6f), pileTriggerCenter: new Vector3(-6f, 1f, 0));
        var jetSkis = JetSkiAreaBuilder.Build(scene, common, "JetSkiArea", new Vector3(20, 0, 26.5f), 0f, 4, 4, departEast, JetSkiPile);
        var ride = RideAreaBuilder.Build(scene, common, "RideArea", new Vector3(6, 0, 14), 0f, 6, 4, GuestTemplates.VariantCount, departEast,
            RidePile, boothLocal: new Vector3(-2.5f, 0, -4.5f), lineToward: new Vector3(0, 0, -1));

        CreatePads(scene, rooms, party, burger, seafood, jetSkis, ride);
        CreateSeafoodExtras(scene, seafood);
        CreateCamping(scene);
        CreateGrowth(scene, core, rooms);
        CreateEvening(scene, core, party, burger, seafood, jetSkis, ride);
        WorldMapKit.Place(scene, core);
        AreaBuilders.ListUnlockers(scene);
        CreateGuidance(scene, core, common.Tutorial, rooms, party, ride);
        StaffBuilder.SendToTrash(scene);
    }

    /// <summary>
    /// What the seafood restaurant adds once open, each behind a pad the one before offers: on the beach
    /// behind it a lobster corner (a catcher and a kitchen for lobster, facing the sea), whose opening lets
    /// guests order lobster; then the fish kitchen's bigger table.
    /// </summary>
    static void CreateSeafoodExtras(EngineScene scene, SeaFoodRestaurantArea seafood)
    {
        var root = seafood.Owner;
        var corner = root.CreateChild("SeaFoodRestaurant_LobsterCorner", new Vector3(0, 0, 4.7f));
        corner.Add(new ItemCollectorParent { area = Area.SeaFoodRestaurantArea, itemCollectorType = ItemCollectorType.LobsterMachine });
        var catcher = StationBuilder.FishCatcher(scene, "SeaFoodRestaurant_LobsterCatcher", Vector3.Zero, Pickable_Objects.Lobster, yaw: 180f);
        catcher.Transform.SetParent(corner.Transform, worldPositionStays: false);
        catcher.Transform.LocalPosition = new Vector3(13.5f, 0, 0);
        var kitchen = StationBuilder.SeafoodKitchen(scene, "SeaFoodRestaurant_LobsterKitchen", Vector3.Zero, Pickable_Objects.Lobster, yaw: 180f);
        var kitchenRoot = kitchen.Cooker.Owner.Transform.Parent!;
        kitchenRoot.SetParent(corner.Transform, worldPositionStays: false);
        kitchenRoot.LocalPosition = new Vector3(8.5f, 0, 0);
        corner.SetActive(false);
        // The seafood helper cooks lobster here; guests order it only once the corner is open.
        var helper = seafood.seafoodHelper!;
        helper.lobsterTank = catcher.Transform;
        helper.lobsterDrop = kitchen.DropPoint.Transform;
        helper.cookedLobsterCollector = kitchen.Cooker.Transform;

        // The fish kitchen's table upgrade acts each time it is switched on: it waits under the object the pad opens.
        var bigTable = root.CreateChild("SeaFoodRestaurant_BigTable");
        bigTable.SetActive(false);
        var upgrade = root.GetAllInChildren<Upgrade_Food_table>(includeInactive: true).First(u => u.seafood_Controller?.seafood_type == Pickable_Objects.Fish);
        upgrade.Transform.SetParent(bigTable.Transform, worldPositionStays: true);
        upgrade.Owner.SetActive(true);

        PlacePads(scene, new Dictionary<string, SceneObject> { [corner.Name] = corner, [bigTable.Name] = bigTable });
    }

    /// <summary>
    /// The way home: a gate just outside the entrance, opened at nightfall, and torches by the entrance
    /// and beside each area that a pad opens, lit only where the area is open.
    /// </summary>
    static void CreateEvening(EngineScene scene, ResortCore core, PartyArea party, BurgerArea burger, SeaFoodRestaurantArea seafood,
        JetSkiArea jetSkis, RideArea ride)
    {
        EveningKit.Place(scene, core, new Vector3(0, 0, MinZ - 1.3f), 2 * GateHalfWidth,
        [
            new("Entrance_W", new Vector3(-GateHalfWidth - 1.5f, 0, MinZ + 1.5f), null),
            new("Entrance_E", new Vector3(GateHalfWidth + 1.5f, 0, MinZ + 1.5f), null),
            new("Party", new Vector3(-8.5f, 0, -3.5f), party.Owner),
            new("Burger", new Vector3(-8.5f, 0, 8f), burger.Owner),
            new("Seafood", new Vector3(-9f, 0, 19.5f), seafood.Owner),
            new("Ride", new Vector3(2.8f, 0, 11f), ride.Owner),
            new("JetSkis", new Vector3(12f, 0, 23.5f), jetSkis.Owner),
        ], "Path_Main", "Path_Entrance", "Path_Cross");
    }

    /// <summary>
    /// The game manager's guest holders, the entrance guests appear at, the tutorial whose flags open the
    /// areas and the ship parent. The reception's line waits for the tutorial's first guest to be served;
    /// the burger tables and the jet skis take guests as soon as they open: here they come before the ride,
    /// whose tutorial step would otherwise hold the burger guests back.
    /// </summary>
    static AreaCommon CreateGuestFlow(EngineScene scene, ResortCore core)
    {
        GuestTemplates.AddPoolers(scene, core.GameManager);
        var entrance = AreaBuilders.Point(scene, "GuestEntrance", GuestEntrance, 0f);
        var tutorialPoint = AreaBuilders.Point(scene, "TutorialGuestPoint", new Vector3(4, 0, -18), 0f);
        var tutorial = scene.Create("Tutorial_Controller").Add(new Tutorial_Controller
        {
            is_ride_Tutorial_Showed = true,
            is_swim_tube_tutorial_completed = true,
        });
        var shipParent = scene.Create("ShipParent").Add(new ShipParent());
        return new AreaCommon(core.GameManager, core.Audio, tutorial, shipParent, entrance, tutorialPoint);
    }

    /// <summary>
    /// The pads of the table whose objects the park has built so far: the seafood restaurant's extras are
    /// placed with them, once they are built.
    /// </summary>
    static void CreatePads(EngineScene scene, RoomsArea rooms, PartyArea party, BurgerArea burger, SeaFoodRestaurantArea seafood,
        JetSkiArea jetSkis, RideArea ride)
    {
        var opens = new Dictionary<string, SceneObject>
        {
            ["PartyArea"] = party.Owner,
            ["BurgerArea"] = burger.Owner,
            ["BurgerArea_Tables_2"] = burger.Owner.Transform.Find("BurgerArea_Tables_2")!.Owner,
            ["SeaFoodRestaurant"] = seafood.Owner,
            ["JetSkiArea"] = jetSkis.Owner,
            ["RideArea"] = ride.Owner,
        };
        foreach (var room in rooms.roomParents) opens[room.Owner.Name] = room.Owner;
        PlacePads(scene, opens);
    }

    static void PlacePads(EngineScene scene, Dictionary<string, SceneObject> opens) =>
        ResortPadBuilder.Place(scene, Pads.Where(p => opens.ContainsKey(p.Opens)), opens, Palette.LotMark,
            (name, position, spots) => Grove(scene, name, position, spots));

    // ---- the grounds ----

    static void CreateGround(EngineScene scene)
    {
        var ground = scene.Create("Ground");
        ground.Add(new MeshShape { shape = ShapeKind.Plane, size = new Vector3(80, 1, 70), offset = new Vector3(2, 0, 2), material = new Material(Palette.Grass) });
        ground.Add(new NavSurface { center = new Vector3(2, 0, 3.5f), size = new Vector3(70, 0, 64) });
        Flat(scene, "Beach", new Vector3(2, 0.005f, 28), new Vector3(66, 1, 6), Palette.Beach);
        ResortDressing.ScrollingWater(scene, "Sea", new Vector3(2, 0.008f, 36), new Vector3(80, 1, 12), Palette.Sea);
        Flat(scene, "Path_Main", new Vector3(0, 0.01f, 0), new Vector3(4, 1, 52), Palette.Sand);
        Flat(scene, "Path_Entrance", new Vector3(0, 0.01f, -25), new Vector3(20, 1, 3), Palette.Sand);
        Flat(scene, "Path_Cross", new Vector3(-2, 0.01f, 0), new Vector3(22, 1, 3), Palette.Sand);
        Flat(scene, "Yard_RV", new Vector3(22, 0.01f, 4), new Vector3(22, 1, 36), Palette.RvYard);
        // The sea is no place to walk: a wall at the shoreline keeps everyone on the beach.
        var shore = scene.Create("Shoreline");
        shore.Transform.Position = new Vector3(2, 0, ShoreZ + 1.6f);
        shore.Add(new BoxCollider { size = new Vector3(80, 2, 2), Center = new Vector3(0, 1, 0) });
    }

    static void CreateFences(EngineScene scene)
    {
        float length = ShoreZ - MinZ;
        float middle = (ShoreZ + MinZ) / 2f;
        Fence(scene, "Fence_West", new Vector3(MinX, 0, middle), new Vector3(0.2f, 1, length));
        Fence(scene, "Fence_East", new Vector3(MaxX, 0, middle), new Vector3(0.2f, 1, length));
        // The south fence leaves the entrance open on the main path.
        float west = -GateHalfWidth - MinX, east = MaxX - GateHalfWidth;
        Fence(scene, "Fence_South_W", new Vector3(MinX + west / 2f, 0, MinZ), new Vector3(west, 1, 0.2f));
        Fence(scene, "Fence_South_E", new Vector3(GateHalfWidth + east / 2f, 0, MinZ), new Vector3(east, 1, 0.2f));
        // Out of the gate the park's fences end: an outer fence along the ground's other edges keeps the
        // player on the ground (the shoreline closes the north).
        foreach (var (name, at, size) in GroundEdges) Fence(scene, name, at, size);
        foreach (var (name, x) in new[] { ("GatePost_W", -GateHalfWidth - 0.3f), ("GatePost_E", GateHalfWidth + 0.3f) })
        {
            var post = Solid(scene, name, new Vector3(x, 0, MinZ), new Vector3(0.6f, 3f, 0.6f), Palette.Pole);
            var flag = post.CreateChild("Flag", new Vector3(0, 3f, 0));
            flag.Add(new MeshShape { shape = ShapeKind.Cone, size = new Vector3(0.7f, 0.6f, 0.7f), material = new Material(Palette.Red) });
            ResortDressing.Sway(flag, 12f, 0.6f);
        }
        var arch = scene.Create("GateArch");
        arch.Transform.Position = new Vector3(0, 3.2f, MinZ);
        arch.Add(new MeshShape { shape = ShapeKind.Box, size = new Vector3(2 * GateHalfWidth + 1.2f, 0.5f, 0.3f), material = new Material(Palette.Gold) });
    }

    /// <summary>The ground runs from x -38 to 42 and z -33 to 37; the sides end in the shoreline wall.</summary>
    static readonly (string Name, Vector3 At, Vector3 Size)[] GroundEdges =
    [
        ("Fence_Edge_West", new Vector3(-37.5f, 0, -1f), new Vector3(0.2f, 1, 64)),
        ("Fence_Edge_East", new Vector3(41.5f, 0, -1f), new Vector3(0.2f, 1, 64)),
        ("Fence_Edge_South", new Vector3(2, 0, -32.5f), new Vector3(79, 1, 0.2f)),
    ];

    static void Fence(EngineScene scene, string name, Vector3 position, Vector3 size)
    {
        var fence = Solid(scene, name, position, size, Palette.FenceWood);
        // Posts every 3 m make it read as a fence rather than a wall.
        bool alongX = size.X > size.Z;
        float length = alongX ? size.X : size.Z;
        int posts = Math.Max(1, (int)(length / 3f));
        for (int i = 0; i <= posts; i++)
        {
            float along = -length / 2f + i * (length / posts);
            var local = alongX ? new Vector3(along, 0, 0) : new Vector3(0, 0, along);
            fence.CreateChild("Post_" + i, local).Add(new MeshShape { shape = ShapeKind.Box, size = new Vector3(0.25f, 1.3f, 0.25f), offset = new Vector3(0, 0.65f, 0), material = new Material(Palette.FenceWood) });
        }
    }

    static void CreatePalms(EngineScene scene)
    {
        CreatePalm(scene, "Palm_SW", new Vector3(-27, 0, -19));
        CreatePalm(scene, "Palm_W", new Vector3(-27, 0, -8));
        CreatePalm(scene, "Palm_S", new Vector3(-8, 0, -19));
        CreatePalm(scene, "Palm_SE", new Vector3(30, 0, -19));
        CreatePalm(scene, "Palm_Beach_W", new Vector3(-28, 0, 28));
        CreatePalm(scene, "Palm_Beach_E", new Vector3(32, 0, 27.5f));
        CreatePalm(scene, "Palm_Centre", new Vector3(-5, 0, 4));
    }

    static void CreatePalm(EngineScene scene, string name, Vector3 position)
    {
        var palm = scene.Create(name);
        palm.Transform.Position = position;
        palm.Add(new MeshShape { shape = ShapeKind.Cylinder, size = new Vector3(0.45f, 4f, 0.45f), offset = new Vector3(0, 2f, 0), material = new Material(Palette.PalmTrunk), castsBlobShadow = true });
        palm.Add(new CapsuleCollider { radius = 0.35f, height = 4f, Center = new Vector3(0, 2f, 0) });
        for (int i = 0; i < 5; i++)
        {
            var leaf = palm.CreateChild("Leaf_" + i, new Vector3(0, 4f, 0));
            leaf.Transform.LocalRotation = Quat.Euler(25, i * 72f, 0);
            leaf.Add(new MeshShape { shape = ShapeKind.Box, size = new Vector3(0.6f, 0.08f, 2.2f), offset = new Vector3(0, 0, 1.0f), material = new Material(Palette.PalmLeaf) });
        }
    }
}
