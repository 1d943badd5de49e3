using System.Globalization;
using System.Numerics;
using static Sunstack.Game.Scenes.ScenePieces;

namespace Sunstack.Game.Scenes;

/// <summary>
/// The snow resort, build index 2. Seen from the camera (south, looking north):
/// <code>
///   z 42   ~~~~~~~~~~~~~~~~~~~~~~~~~~~~~~~~~~~ peaks ~~~~~~~~~~~~~~~~~~~~~~~~~~~~~~~~~~
///                                            [ mountain: blue and red pistes ]   lift
///   z 22                [======== rink ========]                                   |
///          Chalet_4     [ lap with 6 skating   ]     lodge    skis rack         lift line
///   z 10                skates rack  |gate|                   skis line
///          Chalet_3   fireside, log shed |  |
///   z -2                                 |av|                toilets
///          Chalet_2   reception + line   |en|                burger restaurant
///   z -22  Chalet_1                      |ue|
///   z -28  ========= fence ========= gate (gate pile) ========= fence ==============
///   z -32    west bus stop        guests arrive here         east bus stop
/// </code>
/// The chalets' RVs drive out along the snow road beyond the west edge. The first chalet and the rink
/// are open from the start; pads open the rest one after another, each showing the next: fireside,
/// second chalet, toilets, ski slope, third chalet, burger restaurant, its second tables, fourth chalet.
/// </summary>
public static partial class SnowResortScene
{
    public const int BuildIndex = 2;
    public const string SceneName = "Snow_Resort";

    public static readonly Vector3 PlayerStart = new(0, 0, -20);
    public static readonly Vector3 SpawnPosition = new(0, 0, -32);
    public static readonly Vector3 WestDeparture = new(-9, 0, -32);
    public static readonly Vector3 EastDeparture = new(9, 0, -32);
    public static readonly Vector3 ReceptionPosition = new(-7, 0, -14);
    public static readonly Vector3 FiresidePosition = new(-12, 0, -3);
    public static readonly Vector3 RinkPosition = new(0, 0, 16);
    public static readonly Vector3 SlopePosition = new(28, 0, 14);
    public static readonly Vector3 ToiletsPosition = new(16, 0, -2);
    public static readonly Vector3 BurgerPosition = new(18, 0, -18);
    public static readonly Vector3 TrashCanPosition = new(4.5f, 0, -12);
    const float ChaletsX = -24f;
    const int ReceptionPile = 1, RinkPile = 2, TipPile = 3, FiresidePile = 4, ToiletPile = 5, SlopePile = 6, BurgerPile = 7, GatePile = 8;
    const float SouthFenceZ = -28f;
    const float GateHalfWidth = 3f;
    const float WestEdge = -38f;
    const float EastEdge = 46f;
    const float NorthEdge = 46f;

    static readonly Vector3 ChaletLot = new(7, 1, 3.2f);

    /// <summary>
    /// The pads in the order they are offered, each named after the area it opens, which is the stem of its
    /// stored keys; each lies beside or on what it opens, on open ground, and each but the first is offered
    /// by the one before. The toilets wait behind a barrier with a padlock across their front; the ski
    /// slope's pad asks for wood too, behind a grove of pines whose own four trees pay for it; the last
    /// chalet waits for star level 2 with two stars, which a player who has opened the RV park reaches
    /// about two pads before it.
    /// </summary>
    public static readonly ResortPad[] Pads =
    [
        new("Pad_Fireside", "Fireside", 120, new Vector3(-12, 0, -7.5f)) { OnAtStart = true, Lot = new Vector3(14, 1, 8), LotCentre = new Vector3(-12, 0, -3.4f) },
        new("Pad_Chalet_2", "Chalet_2", 200, new Vector3(-17, 0, -11)) { After = "Pad_Fireside", Lot = ChaletLot, LotCentre = new Vector3(ChaletsX, 0, -11) },
        new("Pad_Toilets", "Toilets", 300, new Vector3(16, 0, -5))
        {
            After = "Pad_Chalet_2", Lot = new Vector3(9.2f, 1, 2.4f), LotCentre = new Vector3(16, 0, -1),
            Barrier = (new Vector3(11.6f, 0, -2.6f), new Vector3(20.4f, 0, -2.6f)),
        },
        new("Pad_Ski_Slope", "Ski_Slope", 450, new Vector3(20, 0, 6))
        {
            After = "Pad_Toilets",
            Wood = (20f,
            [
                new(new Vector3(-2.4f, 0, -1.7f)), new(new Vector3(-2.4f, 0, 1.7f)), new(new Vector3(-3.9f, 0, 0f)),
                new(new Vector3(-0.8f, 0, -2.5f)),
            ]),
        },
        new("Pad_Chalet_3", "Chalet_3", 700, new Vector3(-17, 0, 0)) { After = "Pad_Ski_Slope", Lot = ChaletLot, LotCentre = new Vector3(ChaletsX, 0, 0) },
        new("Pad_Burger_Restaurant", "Burger_Restaurant", 1000, new Vector3(18, 0, -24))
        {
            After = "Pad_Chalet_3", Lot = new Vector3(12, 1, 12), LotCentre = new Vector3(18, 0, -15.5f),
        },
        new("Pad_Burger_Restaurant_Tables_2", "Burger_Restaurant_Tables_2", 1500, new Vector3(18, 0, -13)) { After = "Pad_Burger_Restaurant" },
        new("Pad_Chalet_4", "Chalet_4", 2200, new Vector3(-17, 0, 11)) { StarGate = (2, 2), Lot = ChaletLot, LotCentre = new Vector3(ChaletsX, 0, 11) },
    ];

    public static void Build(EngineScene scene)
    {
        var core = ResortKit.Create(scene, BuildIndex, PlayerStart);
        var common = CreateCommon(scene, core);
        var westStop = AreaBuilders.DepartPoint(scene, "Depart_West", WestDeparture);
        var eastStop = AreaBuilders.DepartPoint(scene, "Depart_East", EastDeparture);
        // Every guest on its way out passes the gate, so an exit payment not made at its own area lands here.
        var gate = scene.Create("Gate");
        gate.Add(new gate_trigger_controller());
        AreaBuilders.CashPile(gate, "Gate_CashPile", GatePile, new Vector3(GateHalfWidth + 1.8f, 0, SouthFenceZ + 2.2f),
            new Vector3(2f * GateHalfWidth + 0.4f, 2f, 2.4f), new Vector3(-GateHalfWidth - 1.8f, 1f, 0));

        CreateGround(scene);
        CreateFences(scene);
        CreateGroundEdges(scene);
        CreateTrees(scene);
        ResortDressing.SnowResort(scene);
        StationBuilder.TrashCan(scene, TrashCanPosition);

        var chalets = RoomsAreaBuilder.Build(scene, common, "Chalets", ReceptionPosition, -90f, linePoints: 5, lineToward: new Vector3(0, 0, -1),
            westStop, ReceptionPile,
            [
                new("Chalet_1", new Vector3(ChaletsX, 0, -22), RvSide.Left, 1, true),
                new("Chalet_2", new Vector3(ChaletsX, 0, -11), RvSide.Left, 2, false),
                new("Chalet_3", new Vector3(ChaletsX, 0, 0), RvSide.Left, 3, false),
                new("Chalet_4", new Vector3(ChaletsX, 0, 11), RvSide.Left, 4, false),
            ],
            helperHome: new Vector3(-12, 0, -20));
        common.ShipParent.roomsArea = chalets;

        SnowBuilders.Rink(scene, common, "Skating_Rink", RinkPosition, points: 6, linePoints: 5, eastStop, RinkPile, TipPile);
        var fire = SnowBuilders.Fireside(scene, "Fireside", FiresidePosition, logSlots: 6, FiresidePile, chalets.roomParents);
        // The toilets' pile lies across the way from their doors to the gate.
        var toilets = ToiletAreaBuilder.Build(scene, common, "Toilets", ToiletsPosition, 0f, toilets: 4, eastStop, ToiletPile,
            pileLocal: new Vector3(-4f, 0, -4f), pileTrigger: new Vector3(10f, 2f, 3f), pileTriggerCenter: new Vector3(2f, 1f, 0));
        var slope = SnowBuilders.Slope(scene, common, "Ski_Slope", SlopePosition, skierPlaces: 6, linePoints: 5, liftLinePoints: 4, eastStop, SlopePile);
        var burger = BurgerAreaBuilder.Build(scene, common, "Burger_Restaurant", BurgerPosition, 0f, groups: 2, tablesPerGroup: 3, eastStop,
            BurgerPile, dispenserLocal: new Vector3(-8f, 0, 2f), pileLocal: new Vector3(-5f, 0, -4.5f), pileTrigger: new Vector3(4f, 2f, 5f),
            pileTriggerCenter: new Vector3(0, 1f, 0));
        var secondTables = burger.Owner.Transform.Find("Burger_Restaurant_Tables_2")!.Owner;

        var opened = new Dictionary<string, SceneObject>
        {
            ["Fireside"] = fire.Owner.Transform.Parent!.Owner,
            ["Chalet_2"] = chalets.roomParents[1].Owner,
            ["Toilets"] = toilets.Owner,
            ["Ski_Slope"] = slope.Owner,
            ["Chalet_3"] = chalets.roomParents[2].Owner,
            ["Burger_Restaurant"] = burger.Owner,
            ["Burger_Restaurant_Tables_2"] = secondTables,
            ["Chalet_4"] = chalets.roomParents[3].Owner,
        };
        ResortPadBuilder.Place(scene, Pads, opened, Palette.SnowLotMark, (name, position, spots) => Grove(scene, name, position, spots));
        CreateGrowth(scene, core, chalets);
        CreateEvening(scene, core, opened);
        WorldMapKit.Place(scene, core);
        AreaBuilders.ListUnlockers(scene);
        CreateGuidance(scene, core, chalets);
        StaffBuilder.SendToTrash(scene);
    }

    /// <summary>
    /// The way home: a gate just outside the entrance, opened at nightfall, and torches by the entrance,
    /// the rink and beside the areas that pads open, lit only where the area is open.
    /// </summary>
    static void CreateEvening(EngineScene scene, ResortCore core, Dictionary<string, SceneObject> opened)
    {
        EveningKit.Place(scene, core, new Vector3(0, 0, SouthFenceZ - 1.3f), 2f * GateHalfWidth,
        [
            new("Entrance_W", new Vector3(-GateHalfWidth - 1.5f, 0, SouthFenceZ + 1.5f), null),
            new("Entrance_E", new Vector3(GateHalfWidth + 1.5f, 0, SouthFenceZ + 1.5f), null),
            new("Rink", new Vector3(-4f, 0, 8.5f), null),
            new("Fireside", new Vector3(-7.5f, 0, -7.5f), opened["Fireside"]),
            new("Toilets", new Vector3(11f, 0, -5.5f), opened["Toilets"]),
            new("Slope", new Vector3(20f, 0, 8f), opened["Ski_Slope"]),
            new("Burger", new Vector3(11f, 0, -13f), opened["Burger_Restaurant"]),
        ], "Path_Avenue", "Path_Entrance", "Path_West", "Path_East", "Path_Slope");
    }

    static AreaCommon CreateCommon(EngineScene scene, ResortCore core)
    {
        scene.Create("NavSurface").Add(new NavSurface
        {
            center = new Vector3((WestEdge + EastEdge) / 2f, 0, (SouthFenceZ - 6f + NorthEdge) / 2f),
            size = new Vector3(EastEdge - WestEdge, 0, NorthEdge - SouthFenceZ + 6f),
        });
        // The tutorial is taught in the first resort: here every area takes guests as soon as it is open.
        var tutorial = scene.Create("Tutorial_Controller").Add(new Tutorial_Controller
        {
            isTutotrialCompleted = 1,
            is_Key_Tutorial_Showed = true,
            is_partyArea_Tutorial_Showed = true,
            is_ride_Tutorial_Showed = true,
            is_skiing_Tutorial_Showed = true,
        });
        var shipParent = scene.Create("ShipParent").Add(new ShipParent());
        GuestTemplates.AddPoolers(scene, core.GameManager);
        var spawn = AreaBuilders.Point(scene, "GuestSpawn", SpawnPosition, 0f);
        var tutorialPoint = AreaBuilders.Point(scene, "TutorialGuestPoint", new Vector3(0, 0, SouthFenceZ + 3f), 0f);
        return new AreaCommon(core.GameManager, core.Audio, tutorial, shipParent, spawn, tutorialPoint);
    }

    // ---- the grounds ----

    static void CreateGround(EngineScene scene)
    {
        var ground = scene.Create("Ground");
        ground.Add(new MeshShape
        {
            shape = ShapeKind.Plane,
            size = new Vector3(EastEdge - WestEdge + 20f, 1, NorthEdge - SouthFenceZ + 30f),
            offset = new Vector3((WestEdge + EastEdge) / 2f, 0, (SouthFenceZ + NorthEdge) / 2f),
            material = new Material(Palette.SnowGround),
        });
        Flat(scene, "Path_Avenue", new Vector3(0, 0.01f, -10f), new Vector3(4.5f, 1, 42f), Palette.Plowed);
        Flat(scene, "Path_Entrance", new Vector3(0, 0.01f, -30f), new Vector3(22f, 1, 5f), Palette.Plowed);
        Flat(scene, "Path_West", new Vector3(-10f, 0.01f, -6f), new Vector3(16f, 1, 3.5f), Palette.Plowed);
        Flat(scene, "Path_East", new Vector3(14f, 0.01f, -7.5f), new Vector3(24f, 1, 3.5f), Palette.Plowed);
        Flat(scene, "Path_Slope", new Vector3(16f, 0.01f, 6f), new Vector3(24f, 1, 3.5f), Palette.Plowed);
        Flat(scene, "Road_West", new Vector3(WestEdge + 3f, 0.01f, -5f), new Vector3(6f, 1, 50f), Palette.SnowRoad);
    }

    static void CreateFences(EngineScene scene)
    {
        float westLength = -GateHalfWidth - WestEdge + 6f;
        float eastLength = EastEdge - GateHalfWidth;
        Fence(scene, "Fence_South_W", new Vector3(-GateHalfWidth - westLength / 2f, 0, SouthFenceZ), new Vector3(westLength, 1, 0.2f));
        Fence(scene, "Fence_South_E", new Vector3(GateHalfWidth + eastLength / 2f, 0, SouthFenceZ), new Vector3(eastLength, 1, 0.2f));
        Fence(scene, "Fence_East", new Vector3(EastEdge, 0, (SouthFenceZ + NorthEdge) / 2f), new Vector3(0.2f, 1, NorthEdge - SouthFenceZ));
        foreach (var sx in new[] { -1f, 1f })
        {
            var post = scene.Create(sx < 0 ? "GatePost_W" : "GatePost_E");
            post.Transform.Position = new Vector3(sx * GateHalfWidth, 0, SouthFenceZ);
            post.Add(new MeshShape { shape = ShapeKind.Cylinder, size = new Vector3(0.4f, 3.2f, 0.4f), offset = new Vector3(0, 1.6f, 0), material = new Material(Palette.CabinTimber) });
            post.Add(new CapsuleCollider { radius = 0.2f, height = 3.2f, Center = new Vector3(0, 1.6f, 0) });
        }
        var sign = scene.Create("GateSign");
        sign.Transform.Position = new Vector3(0, 3.2f, SouthFenceZ);
        sign.Add(new MeshShape { shape = ShapeKind.Box, size = new Vector3(GateHalfWidth * 2f + 0.6f, 0.7f, 0.15f), material = new Material(Palette.Board) });
        foreach (var sx in new[] { -1f, 1f })
        {
            var pennant = sign.CreateChild(sx < 0 ? "Pennant_W" : "Pennant_E", new Vector3(sx * (GateHalfWidth + 0.3f), 0.6f, 0));
            pennant.Add(new MeshShape { shape = ShapeKind.Cone, size = new Vector3(0.5f, 0.7f, 0.1f), offset = new Vector3(0, 0.35f, 0), material = new Material(Palette.BarrierRed) });
            ResortDressing.Sway(pennant, 14f * sx, 0.5f);
        }
    }

    static void Fence(EngineScene scene, string name, Vector3 position, Vector3 size)
    {
        Solid(scene, name, position, size, Palette.CabinTimber);
    }

    /// <summary>
    /// Round the whole ground, a metre in from its edge: out of the gate and past the pines the snow still
    /// ends somewhere, and the player must not walk off it into the sky.
    /// </summary>
    static void CreateGroundEdges(EngineScene scene)
    {
        float west = WestEdge - 9f, east = EastEdge + 9f, south = SouthFenceZ - 14f, north = NorthEdge + 14f;
        float midX = (west + east) / 2f, midZ = (south + north) / 2f;
        Fence(scene, "Fence_Edge_West", new Vector3(west, 0, midZ), new Vector3(0.2f, 1, north - south));
        Fence(scene, "Fence_Edge_East", new Vector3(east, 0, midZ), new Vector3(0.2f, 1, north - south));
        Fence(scene, "Fence_Edge_South", new Vector3(midX, 0, south), new Vector3(east - west, 1, 0.2f));
        Fence(scene, "Fence_Edge_North", new Vector3(midX, 0, north), new Vector3(east - west, 1, 0.2f));
    }

    /// <summary>Pines round the edges and in the corners the paths leave free.</summary>
    static readonly Vector3[] TreeSpots =
    [
        new(-34, 0, 22), new(-30, 0, 30), new(-22, 0, 34), new(-14, 0, 28), new(-16, 0, 38), new(-6, 0, 36),
        new(4, 0, 32), new(10, 0, 38), new(-34, 0, -24), new(-14, 0, -25), new(-18, 0, -19),
        new(12, 0, -26), new(30, 0, -25), new(40, 0, -22), new(42, 0, -8), new(36, 0, -2), new(43, 0, 2),
        new(8, 0, 28), new(14, 0, 26),
    ];

    static void CreateTrees(EngineScene scene)
    {
        for (int i = 0; i < TreeSpots.Length; i++)
            Pine(scene, "Pine_" + i.ToString(CultureInfo.InvariantCulture), TreeSpots[i], 0.9f + (i % 3) * 0.15f);
    }

    static void Pine(EngineScene scene, string name, Vector3 position, float size)
    {
        var pine = scene.Create(name);
        pine.Transform.Position = position;
        pine.Add(new MeshShape { shape = ShapeKind.Cylinder, size = new Vector3(0.4f, 1.4f, 0.4f) * size, offset = new Vector3(0, 0.7f * size, 0), material = new Material(Palette.DarkTimber), castsBlobShadow = true });
        pine.Add(new CapsuleCollider { radius = 0.3f * size, height = 2f, Center = new Vector3(0, 1f, 0) });
        for (int tier = 0; tier < 3; tier++)
        {
            float width = (2.6f - tier * 0.6f) * size;
            var cone = pine.CreateChild("Tier_" + tier.ToString(CultureInfo.InvariantCulture), new Vector3(0, (1.2f + tier * 1.0f) * size, 0));
            cone.Add(new MeshShape { shape = ShapeKind.Cone, size = new Vector3(width, 1.6f * size, width), offset = new Vector3(0, 0.8f * size, 0), material = new Material(Palette.PineNeedles) });
            cone.CreateChild("Snowcap", new Vector3(0, 1.2f * size, 0)).Add(new MeshShape { shape = ShapeKind.Cone, size = new Vector3(width * 0.45f, 0.45f * size, width * 0.45f), offset = new Vector3(0, 0.22f * size, 0), material = new Material(Color.White) });
        }
    }
}
