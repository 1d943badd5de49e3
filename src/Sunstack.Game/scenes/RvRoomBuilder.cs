using System.Numerics;
using static Sunstack.Game.Scenes.ScenePieces;

namespace Sunstack.Game.Scenes;

/// <summary>Which side of its driveway an RV room stands on; a left room is the right one turned half round.</summary>
public enum RvSide
{
    Left,
    Right,
}

/// <summary>
/// Builds one complete RV room unit as a level editor would: the parking place with the trip's trigger,
/// the low-poly RV body (a look per level and option, its interior, bed, curtain, toilet, roof windows and
/// mud per level), and outside it the activity spot, the ground litter and the petrol pump, each chore with
/// its trigger, icon, meter, effect and points, all wired to the room.
/// </summary>
/// <remarks>
/// Layout of a right-hand room, in the unit's frame (x toward its driveway, z toward the pump): the parking
/// place is 6 by 2.6 around the origin; the RV backs in toward -x with its rear at x = -3 and leaves along +x
/// to 13; the door faces -z, where the activity spot and the litter lie; the pump stands at +z. A left-hand
/// room is the same turned half round. Nothing under the unit is solid but the pump, so the RV's rays see the
/// player and the player can walk inside. The stored keys come from the room number; the one name a later pad
/// keys by is the pad point, named after the unit.
/// </remarks>
public static class RvRoomBuilder
{
    public const float BodyLength = 6f;
    public const float BodyWidth = 2.6f;
    /// <summary>The height of the body's pivot (its rear, at the rays' height) above the ground.</summary>
    public const float PivotHeight = 0.9f;
    public const float DriveOutTo = 13f;
    const float RearAtRest = -3f;
    const int Levels = 3;
    static readonly Vector3 CleanSignFromRoom = new(0, 3.0f, -2.2f);
    const int Looks = 3;

    // Level 1 has one look; levels 2 and 3 three each: body, stripe.
    static readonly (uint Body, uint Stripe)[] LevelOneLook = [(0xF2F2F2, 0x2D9CDB)];
    static readonly (uint Body, uint Stripe)[] LevelTwoLooks = [(0xF8B26A, 0xC0392B), (0xA8E6CF, 0x1E8449), (0xD7BDE2, 0x6C3483)];
    static readonly (uint Body, uint Stripe)[] LevelThreeLooks = [(0xFFF3D6, 0xD4AC0D), (0xD0D3D4, 0x2E4053), (0x1B2631, 0xF4D03F)];
    static readonly uint[] Blankets = [0x85C1E9, 0xF1948A, 0x82E0AA];
    static readonly uint[] Sofas = [0x5D6D7E, 0xAF601A, 0x1F618D];

    /// <summary>
    /// One room unit named <paramref name="name"/> at <paramref name="position"/>. With a rooms area the unit
    /// is placed under it and listed in its rooms (locked until the unit is enabled); with a helper, the
    /// room's chores post their tasks to it.
    /// </summary>
    public static RoomParent Build(EngineScene scene, string name, Vector3 position, RvSide side, int roomNum,
        RoomsArea? roomsArea = null, RoomHelper? roomHelper = null)
    {
        var unit = new Unit(side == RvSide.Left ? -1f : 1f);
        var root = scene.Create(name, roomsArea?.Owner);
        root.Transform.Position = position;

        var room = new RoomParent
        {
            roomsArea = roomsArea,
            left_side_Rv = side == RvSide.Left,
            roomNum = roomNum,
            roomHelper = roomHelper,
            level_2_rooms = Pictures(2),
            level_3_rooms = Pictures(3),
        };

        var trip = CreateTrip(root, unit);
        room.rv_Movement_Manager = trip;
        var body = trip.rv_body!;

        CreateBodyLooks(body, unit, room);
        CreateInterior(body, unit, room);
        CreateBed(body, unit, room);
        CreateCurtain(body, unit, room);
        CreateToilet(body, unit, room);
        CreateDirt(body, unit, room);
        CreateDoor(body, unit);
        var tankCap = body.CreateChild("TankCap", unit.Body(5f, 1f, BodyWidth / 2f + 0.02f));

        CreateOutsideSpot(root, unit, room);
        CreateGroundTrash(root, unit, room);
        CreatePetrol(root, unit, room, tankCap.Transform);
        CreateSigns(root, unit, room, name);

        // Listed before it is attached, so that a unit built into a live scene finds its entry when enabled.
        if (roomsArea != null)
        {
            roomsArea.roomParents.Add(room);
            roomsArea.room_states.Add(room_state.Locked);
        }
        root.Add(room);
        return room;
    }

    /// <summary>The look pictures of a level, each tinted on the option cards with the body colour it stands for.</summary>
    static string[] Pictures(int level)
    {
        var looks = level == 2 ? LevelTwoLooks : LevelThreeLooks;
        var names = Enumerable.Range(0, Looks).Select(i => LookName(level, i)).ToArray();
        for (int i = 0; i < names.Length; i++) SpriteColours.Register(names[i], Color.FromHex(looks[i].Body));
        return names;
    }

    static string LookName(int level, int look) => $"rv_level_{level}_look_{look}";

    /// <summary>Every raised look's card picture, by its picture name: a small RV in the look's colours.</summary>
    internal static Dictionary<string, PicturePiece[]> LookPictures()
    {
        var all = new Dictionary<string, PicturePiece[]>();
        foreach (int level in new[] { 2, 3 })
        {
            var looks = level == 2 ? LevelTwoLooks : LevelThreeLooks;
            for (int i = 0; i < looks.Length; i++)
                all[LookName(level, i)] = RoomLookPictures.Draw(level, Color.FromHex(looks[i].Body), Color.FromHex(looks[i].Stripe));
        }
        return all;
    }

    // ---- the trip ----

    static Rv_movement_manager CreateTrip(SceneObject root, Unit u)
    {
        var rest = root.CreateChild("RestingPoint", u.Place(RearAtRest, PivotHeight, 0));
        var destination = root.CreateChild("DestinationPoint", u.Place(DriveOutTo, PivotHeight, 0));
        var body = root.CreateChild("RvBody", u.Place(RearAtRest, PivotHeight, 0));
        CreateSeeThrough(body, u);

        var parking = root.CreateChild("ParkingPlace");
        parking.Add(new BoxCollider
        {
            isTrigger = true,
            Center = new Vector3(0, 1f, 0),
            size = new Vector3(BodyLength + 0.4f, 2f, BodyWidth + 0.4f),
        });
        parking.Add(new MeshShape { shape = ShapeKind.Plane, size = new Vector3(BodyLength + 0.6f, 1, BodyWidth + 0.6f), offset = new Vector3(0, 0.015f, 0), material = new Material(Palette.Parking) });
        return parking.Add(new Rv_movement_manager { rv_body = body, DestinationPoint = destination, RestingPoint = rest });
    }

    /// <summary>
    /// The body carries a volume around its shell that rides with the RV: while the player is in it the
    /// camera moves in and the shell fades (its shapes hand the effect their materials), from centre points
    /// spaced so that anywhere inside is within fading distance of one.
    /// </summary>
    static void CreateSeeThrough(SceneObject body, Unit u)
    {
        body.Add(new BoxCollider
        {
            isTrigger = true,
            Center = u.Body(BodyLength / 2f, 1.2f, 0),
            size = new Vector3(BodyLength + 0.6f, 2.4f, BodyWidth + 0.8f),
        });
        var centres = new[] { 1f, 3f, 5f }
            .Select(x => (Transform?)body.CreateChild("SeeThroughCentre_" + x, u.Body(x, 0.6f, 0)).Transform)
            .ToArray();
        body.Add(new RvTransparentEffect { centerPosition = centres });
        body.Add(new InRoomCameraTilt());
    }

    // ---- the body ----

    static void CreateBodyLooks(SceneObject body, Unit u, RoomParent room)
    {
        foreach (var (wheel, x, z) in new[] { ("Wheel_RL", 1f, -1f), ("Wheel_RR", 1f, 1f), ("Wheel_FL", 5f, -1f), ("Wheel_FR", 5f, 1f) })
        {
            var w = body.CreateChild(wheel, u.Body(x, 0.4f, z * (BodyWidth / 2f)));
            w.Transform.LocalRotation = Quat.Euler(90, 0, 0);
            w.Add(new MeshShape { shape = ShapeKind.Cylinder, size = new Vector3(0.8f, 0.3f, 0.8f), material = new Material(Palette.Tyre) });
        }

        var one = body.CreateChild("RV_Level_1");
        Shell(one, u, LevelOneLook[0], tall: false);
        room.rvLevels.Add(one);

        var two = body.CreateChild("RV_Level_2");
        for (int look = 0; look < Looks; look++)
        {
            var option = two.CreateChild("Look_" + look);
            Shell(option, u, LevelTwoLooks[look], tall: false);
            Box(option, "Awning", u.Body(3f, 2.45f, -BodyWidth / 2f - 0.6f), new Vector3(3.5f, 0.08f, 1.2f), Color.FromHex(LevelTwoLooks[look].Stripe));
            room.Rv_top_lvl2.Add(RoofWindow(option, u, 2.62f));
        }
        room.rvLevels.Add(two);

        var three = body.CreateChild("RV_Level_3");
        for (int look = 0; look < Looks; look++)
        {
            var option = three.CreateChild("Look_" + look);
            var colours = LevelThreeLooks[look];
            Shell(option, u, colours, tall: true);
            Box(option, "RoofDeck", u.Body(3.4f, 3.0f, 0), new Vector3(3.6f, 0.08f, 2.4f), Palette.Wood);
            Box(option, "RoofRail", u.Body(3.4f, 3.3f, BodyWidth / 2f - 0.15f), new Vector3(3.6f, 0.06f, 0.06f), Color.FromHex(colours.Stripe));
            Box(option, "SolarPanel", u.Body(1.0f, 3.05f, 0), new Vector3(1.2f, 0.06f, 2.0f), Palette.DarkGlass);
            Box(option, "Ladder", u.Body(-0.05f, 1.9f, 0.8f), new Vector3(0.08f, 2.2f, 0.5f), Color.FromHex(colours.Stripe));
            Box(option, "Awning", u.Body(3f, 2.7f, -BodyWidth / 2f - 0.7f), new Vector3(4f, 0.08f, 1.4f), Color.FromHex(colours.Stripe));
            room.Rv_top_lvl3.Add(RoofWindow(option, u, 2.97f));
        }
        room.rvLevels.Add(three);
    }

    /// <summary>Floor, walls with a door gap on the -z side, cab, roof and stripe; the shell's shapes fade for the see-through effect.</summary>
    static void Shell(SceneObject parent, Unit u, (uint Body, uint Stripe) colours, bool tall)
    {
        float top = tall ? 2.9f : 2.6f;
        float wallHeight = top - 0.6f;
        float wallMid = 0.6f + wallHeight / 2f;
        var paint = Color.FromHex(colours.Body);
        var stripe = Color.FromHex(colours.Stripe);
        Faded(parent, "Floor", u.Body(3f, 0.5f, 0), new Vector3(BodyLength, 0.2f, BodyWidth), paint);
        Faded(parent, "Wall_Pump_Side", u.Body(3f, wallMid, BodyWidth / 2f - 0.05f), new Vector3(BodyLength, wallHeight, 0.1f), paint);
        Faded(parent, "Wall_Door_Side_Rear", u.Body(1.2f, wallMid, -BodyWidth / 2f + 0.05f), new Vector3(2.4f, wallHeight, 0.1f), paint);
        Faded(parent, "Wall_Door_Side_Front", u.Body(4.2f, wallMid, -BodyWidth / 2f + 0.05f), new Vector3(2.0f, wallHeight, 0.1f), paint);
        Faded(parent, "Wall_Rear", u.Body(0.05f, wallMid, 0), new Vector3(0.1f, wallHeight, BodyWidth), paint);
        Faded(parent, "Cab", u.Body(5.6f, 1.3f, 0), new Vector3(0.8f, 1.4f, BodyWidth), paint);
        Faded(parent, "Windscreen", u.Body(5.95f, 1.7f, 0), new Vector3(0.1f, 0.6f, BodyWidth - 0.3f), Palette.DarkGlass);
        Faded(parent, "Roof", u.Body(3f, top, 0), new Vector3(BodyLength + 0.1f, 0.15f, BodyWidth + 0.1f), paint);
        Faded(parent, "Stripe", u.Body(3f, 1.8f, -BodyWidth / 2f - 0.01f), new Vector3(BodyLength, 0.3f, 0.02f), stripe);
        Faded(parent, "Windows", u.Body(4.2f, 1.9f, -BodyWidth / 2f - 0.02f), new Vector3(1.6f, 0.5f, 0.02f), Palette.DarkGlass);
    }

    /// <summary>The door in the gap of the door-side wall: it swings out while anyone is at the RV's door side.</summary>
    static void CreateDoor(SceneObject body, Unit u)
    {
        const float floorTop = 0.6f, width = 0.8f;
        DoorBuilder.Hinged(body, "RvDoor", u.Body(2.4f, floorTop, -BodyWidth / 2f), u.Side < 0 ? 180f : 0f, width, 1.8f,
            new Vector3(2.6f, 2f, 3.2f), new Vector3(width / 2f, 0.4f, -1.2f), Palette.Pole);
    }

    static Animator RoofWindow(SceneObject option, Unit u, float height)
    {
        var window = Box(option, "RoofWindow", u.Body(2.2f, height, 0), new Vector3(1.1f, 0.1f, 0.9f), Palette.DarkGlass);
        return window.Add(new Animator { controller = OpenClose("close") });
    }

    static void CreateInterior(SceneObject body, Unit u, RoomParent room)
    {
        // The standing lamp belongs to no level: each level's interior carries it to the corner its
        // furniture leaves free when that level is shown.
        var lamp = Box(body, "Lamp", u.Body(3.5f, 0.9f, 1.0f), new Vector3(0.12f, 0.9f, 0.12f), Palette.Pole);
        Box(lamp, "Shade", new Vector3(0, 0.5f, 0), new Vector3(0.35f, 0.25f, 0.35f), Palette.Cloth);

        var one = body.CreateChild("Interior_Level_1");
        Box(one, "Table", u.Body(4.3f, 1.1f, 0.6f), new Vector3(0.8f, 0.08f, 0.8f), Palette.Wood);
        Box(one, "Bench", u.Body(4.3f, 0.8f, 1.05f), new Vector3(1.2f, 0.4f, 0.4f), Palette.DarkSteel);
        room.interiorLevels.Add(one);

        var two = body.CreateChild("Interior_Level_2");
        for (int look = 0; look < Looks; look++)
        {
            var option = two.CreateChild("Look_" + look);
            Box(option, "Sofa", u.Body(4.3f, 0.85f, 0.9f), new Vector3(1.6f, 0.5f, 0.6f), Color.FromHex(Sofas[look]));
            Box(option, "Table", u.Body(4.3f, 1.0f, 0.2f), new Vector3(0.9f, 0.08f, 0.5f), Palette.Wood);
        }
        LampShifter(two, lamp, u.Body(3.3f, 0.9f, 1.05f));
        room.interiorLevels.Add(two);

        var three = body.CreateChild("Interior_Level_3");
        for (int look = 0; look < Looks; look++)
        {
            var option = three.CreateChild("Look_" + look);
            Box(option, "Sofa", u.Body(4.3f, 0.85f, 0.9f), new Vector3(1.8f, 0.55f, 0.65f), Color.FromHex(Sofas[look]));
            Box(option, "Rug", u.Body(4.0f, 0.61f, 0f), new Vector3(1.8f, 0.02f, 1.2f), Color.FromHex(Blankets[look]));
            Box(option, "Screen", u.Body(5.15f, 1.6f, 0.2f), new Vector3(0.05f, 0.5f, 0.8f), Palette.DarkGlass);
        }
        LampShifter(three, lamp, u.Body(5.0f, 0.9f, 1.05f));
        room.interiorLevels.Add(three);
    }

    static void LampShifter(SceneObject level, SceneObject lamp, Vector3 place)
    {
        var spot = level.CreateChild("LampSpot", place);
        level.CreateChild("LampShifter").Add(new Objects_Shifter { gameObjectsToShift = [lamp], shiftPositions = [spot.Transform] });
    }

    static void CreateBed(SceneObject body, Unit u, RoomParent room)
    {
        var bed = body.CreateChild("Bed");
        room.Bed = bed;
        for (int level = 1; level <= Levels; level++)
        {
            var entry = bed.CreateChild("Bed_Level_" + level);
            // The bed folds open when unmade; each level's frame carries its own animation.
            entry.Add(new Animator { controller = OpenClose("close") });
            if (level == 1)
            {
                Mattress(entry, u, Blankets[0], 1.4f);
            }
            else
            {
                for (int look = 0; look < Looks; look++)
                    Mattress(entry.CreateChild("Look_" + look), u, Blankets[look], level == 3 ? 1.8f : 1.6f);
            }
            room.bedLevels.Add(entry);
        }
        var sheets = Box(bed, "BedDirt", u.Body(1.2f, 1.05f, 0.2f), new Vector3(1.0f, 0.12f, 0.8f), Palette.DirtySheets);
        sheets.SetActive(false);

        var chore = body.CreateChild("BedChore", u.Body(1.1f, 0, 0));
        chore.Add(new BoxCollider { isTrigger = true, Center = new Vector3(0, 1f, 0), size = new Vector3(2.0f, 2f, 2.4f) });
        var (icon, meter) = Icon(chore);
        var cleanPoints = new Transform?[Levels];
        for (int i = 0; i < Levels; i++)
            cleanPoints[i] = WorkPoint(body, "BedCleanPoint_Level_" + (i + 1), u.Body(1.1f + 0.1f * i, 0, -0.75f), 0f);
        room.bedCleanPoint = cleanPoints[0]!.Owner;
        room.bed_Controller = chore.Add(new Bed_Controller
        {
            goToPos = WorkPoint(body, "BedGoToPos", u.Body(2.6f, 0, -0.6f), 0f),
            cleanPoint = cleanPoints,
            Bed_Parent = bed,
            bedDirt = sheets,
            mainImage = icon,
            fillerImage = meter,
            clean_Effect = Effect(chore, Palette.LineColour),
        });
    }

    static void Mattress(SceneObject parent, Unit u, uint blanket, float width)
    {
        Box(parent, "Frame", u.Body(1.1f, 0.7f, 0.3f), new Vector3(1.9f, 0.2f, width), Palette.Wood);
        Box(parent, "Mattress", u.Body(1.1f, 0.88f, 0.3f), new Vector3(1.85f, 0.16f, width - 0.05f), Color.White);
        Box(parent, "Blanket", u.Body(1.3f, 0.98f, 0.3f), new Vector3(1.4f, 0.05f, width), Color.FromHex(blanket));
    }

    static void CreateCurtain(SceneObject body, Unit u, RoomParent room)
    {
        var curtain = body.CreateChild("Curtain", u.Body(4.2f, 1.9f, -BodyWidth / 2f + 0.15f));
        var cloth = Box(curtain, "CurtainCloth", Vector3.Zero, new Vector3(1.6f, 0.6f, 0.04f), Palette.CurtainCloth);
        cloth.Add(new Animator { controller = OpenClose("close") });

        var chore = body.CreateChild("CurtainChore", u.Body(4.2f, 0, -0.6f));
        chore.Add(new BoxCollider { isTrigger = true, Center = new Vector3(0, 1f, 0), size = new Vector3(1.6f, 2f, 1.2f) });
        var (icon, meter) = Icon(chore);
        room.curtain_Controller = chore.Add(new Curtain_Controller
        {
            goToPos = WorkPoint(body, "CurtainGoToPos", u.Body(4.2f, 0, -0.6f), u.Yaw(180f)),
            Curtain_Parent = curtain,
            mainImage = icon,
            fillerImage = meter,
            clean_Effect = Effect(chore, Palette.LineColour),
        });
    }

    static void CreateToilet(SceneObject body, Unit u, RoomParent room)
    {
        var toilet = body.CreateChild("Toilet", u.Body(2.6f, 0.6f, 0.85f));
        room.toilet_seat_obj = toilet;
        Box(toilet, "Cubicle", new Vector3(0, 1.0f, 0.4f * u.Side), new Vector3(0.9f, 2.0f, 0.05f), Palette.Cubicle);
        var bowl = Box(toilet, "ToiletClean", new Vector3(0, 0.2f, 0), new Vector3(0.4f, 0.4f, 0.5f), Color.White);
        var smear = Box(toilet, "ToiletDirty", new Vector3(0, 0.42f, 0), new Vector3(0.3f, 0.03f, 0.35f), Palette.Mud);
        smear.SetActive(false);

        var chore = toilet.CreateChild("ToiletChore");
        chore.Add(new BoxCollider { isTrigger = true, Center = new Vector3(0, 0.4f, 0), size = new Vector3(1.0f, 2f, 1.0f) });
        var (icon, meter) = Icon(chore);
        room.toilet_Controller = chore.Add(new Toilet_Controller
        {
            goToPos = WorkPoint(body, "ToiletGoToPos", u.Body(2.6f, 0, 0.45f), u.Yaw(0f)),
            toiletDirty = smear,
            toiletClean = bowl,
            mainImage = icon,
            fillerImage = meter,
            clean_Effect = Effect(chore, Palette.LineColour),
        });

        room.inside_rv_point = Enumerable.Range(1, Levels)
            .Select(level => (SceneObject?)WorkPoint(body, "InsidePoint_Level_" + level, u.Body(2.8f, 0, -0.5f), u.Yaw(0f)).Owner)
            .ToArray();
        room.livingRoomAiPoint = WorkPoint(body, "LivingRoomPoint", u.Body(4.3f, 0, 0.3f), u.Yaw(0f)).Owner;
    }

    static void CreateDirt(SceneObject body, Unit u, RoomParent room)
    {
        var controllers = new Rv_dirt_controller?[Levels];
        for (int level = 1; level <= Levels; level++)
        {
            var holder = body.CreateChild("Dirt_Level_" + level);
            holder.Add(new RoomDirtController());
            var controller = holder.Add(new Rv_dirt_controller());
            var splashes = new[]
            {
                u.Body(0.9f, 1.0f, BodyWidth / 2f + 0.03f), u.Body(3.8f, 0.8f, BodyWidth / 2f + 0.03f),
                u.Body(0.9f, 1.0f, -BodyWidth / 2f - 0.03f), u.Body(4.8f, 0.8f, -BodyWidth / 2f - 0.03f),
            };
            for (int i = 0; i < splashes.Length; i++)
            {
                var splash = holder.CreateChild("Mud_" + i, splashes[i]);
                splash.Add(new MeshShape { shape = ShapeKind.Box, size = new Vector3(0.9f + 0.2f * level, 0.45f, 0.04f), material = new Material(Palette.Mud) });
                splash.Add(new Dirt_effect());
                splash.SetActive(false);
                controller.dirts.Add(splash);
            }
            controllers[level - 1] = controller;
        }
        room.rv_dirt_controller = controllers;
    }

    // ---- outside the RV ----

    static void CreateOutsideSpot(SceneObject root, Unit u, RoomParent room)
    {
        var spot = root.CreateChild("OutsideSpot", u.Place(0.8f, 0, -3.8f));
        var items = new SceneObject?[Levels];
        var messes = new SceneObject?[Levels];
        SceneObject? fire = null;
        for (int level = 1; level <= Levels; level++)
        {
            var entry = spot.CreateChild("Outside_Level_" + level);
            switch (level)
            {
                case 1:
                    Box(entry, "CampChair", u.Place(-0.4f, 0.25f, 0), new Vector3(0.5f, 0.5f, 0.5f), Palette.Go);
                    items[0] = Box(entry, "StandingGuitar", u.Place(0.3f, 0.5f, 0.2f), new Vector3(0.35f, 1.0f, 0.1f), Palette.Ochre);
                    break;
                case 2:
                    Box(entry, "Grill", u.Place(0.4f, 0.45f, 0), new Vector3(0.7f, 0.9f, 0.5f), Palette.DarkGlass);
                    items[1] = Box(entry, "GrillTools", u.Place(0.9f, 0.4f, 0), new Vector3(0.15f, 0.8f, 0.15f), Color.Gray);
                    fire = entry.CreateChild("BbqFire", u.Place(0.4f, 0.95f, 0));
                    fire.Add(new MeshShape { shape = ShapeKind.Cone, size = new Vector3(0.4f, 0.4f, 0.4f), material = new Material(Palette.Amber) { emission = Palette.FireGlow } });
                    fire.SetActive(false);
                    break;
                default:
                    Box(entry, "Lounger", u.Place(-0.3f, 0.2f, 0), new Vector3(0.7f, 0.3f, 1.8f), Palette.Butter);
                    var umbrella = entry.CreateChild("Umbrella", u.Place(0.6f, 0, 0.3f));
                    umbrella.Add(new MeshShape { shape = ShapeKind.Cylinder, size = new Vector3(0.06f, 2f, 0.06f), offset = new Vector3(0, 1f, 0), material = new Material(Color.White) });
                    umbrella.CreateChild("Canopy", new Vector3(0, 2f, 0)).Add(new MeshShape { shape = ShapeKind.Cone, size = new Vector3(2f, 0.5f, 2f), material = new Material(Palette.BarrierRed) });
                    items[2] = Box(entry, "Cooler", u.Place(0.8f, 0.2f, -0.6f), new Vector3(0.5f, 0.4f, 0.35f), Palette.Cooler);
                    break;
            }
            var mess = entry.CreateChild("Mess");
            for (int i = 0; i < 3; i++)
                Box(mess, "Scrap_" + i, u.Place(-0.6f + 0.6f * i, 0.05f, -0.5f + 0.3f * i), new Vector3(0.25f, 0.1f, 0.2f), Palette.Litter);
            mess.SetActive(false);
            messes[level - 1] = mess;
            room.OutsideActivityLevels.Add(entry);
        }

        spot.Add(new BoxCollider { isTrigger = true, Center = new Vector3(0, 1f, 0), size = new Vector3(3f, 2f, 2.4f) });
        var (icon, meter) = Icon(spot);
        var guestPoints = new Transform?[Levels];
        var cleaningPoints = new Transform?[Levels];
        for (int i = 0; i < Levels; i++)
        {
            guestPoints[i] = WorkPoint(root, "ActivityPoint_Level_" + (i + 1), u.Place(0.3f + 0.2f * i, 0, -3.6f), 0f);
            cleaningPoints[i] = WorkPoint(root, "ActivityCleanPoint_Level_" + (i + 1), u.Place(0.8f, 0, -4.6f), 0f);
        }
        room.outside_Rv_Activity_Controller = spot.Add(new Outside_rv_activity_controller
        {
            goToPos = guestPoints,
            cleaning_point = cleaningPoints,
            GroundItem = items,
            GroundDirt = messes,
            bbq_fire = fire,
            mainImage = icon,
            fillerImage = meter,
            clean_Effect = Effect(spot, Palette.Butter),
        });
    }

    static void CreateGroundTrash(SceneObject root, Unit u, RoomParent room)
    {
        var trash = root.CreateChild("GroundTrash", u.Place(-2.2f, 0, -2.9f));
        for (int level = 1; level <= Levels; level++)
        {
            var garbage = trash.CreateChild("Garbage_Level_" + level);
            for (int i = 0; i < level + 1; i++)
                Box(garbage, "Bag_" + i, u.Place(-0.5f + 0.45f * i, 0.2f, 0.15f * (i % 2)), new Vector3(0.4f, 0.4f, 0.4f), Palette.GarbageBag);
            Box(garbage, "Scraps", u.Place(0, 0.03f, -0.4f), new Vector3(1.2f, 0.05f, 0.4f), Palette.Litter);
            garbage.SetActive(false);
            room.garbageRoomLevels.Add(garbage);
        }
        trash.Add(new BoxCollider { isTrigger = true, Center = new Vector3(0, 1f, 0), size = new Vector3(2.0f, 2f, 1.8f) });
        var (icon, meter) = Icon(trash);
        room.groundTrashController = trash.Add(new GroundTrashController
        {
            goToPos = WorkPoint(root, "GroundTrashPoint", u.Place(-2.2f, 0, -3.4f), 0f),
            mainImage = icon,
            fillerImage = meter,
            clean_Effect = Effect(trash, Palette.Pewter),
        });
    }

    static void CreatePetrol(SceneObject root, Unit u, RoomParent room, Transform tankCap)
    {
        var pump = root.CreateChild("PetrolPump", u.Place(1.6f, 0, 3.4f));
        pump.Add(new MeshShape { shape = ShapeKind.Box, size = new Vector3(0.7f, 1.6f, 0.6f), offset = new Vector3(0, 0.8f, 0), material = new Material(Palette.Warn), castsBlobShadow = true });
        pump.Add(new BoxCollider { size = new Vector3(0.7f, 1.6f, 0.6f), Center = new Vector3(0, 0.8f, 0) });
        Box(pump, "Display", new Vector3(0, 1.3f, -0.31f * u.Side), new Vector3(0.5f, 0.3f, 0.02f), Palette.PumpYellow);

        var nozzleEnd = pump.CreateChild("NozzleEnd", new Vector3(0, 1.1f, -0.35f * u.Side));
        var bend = root.CreateChild("HoseBend", u.Place(1.9f, 0.4f, 2.3f));
        var nozzle = pump.CreateChild("Nozzle", new Vector3(0, 1.1f, -0.35f * u.Side));
        var hose = nozzle.Add(new LineRenderer { width = 0.2f });
        nozzle.Add(new PetrolFillEffect
        {
            lineRenderer = hose,
            point1 = nozzleEnd.Transform,
            point2 = bend.Transform,
            point3 = tankCap,
            pipeColor = (Palette.PipeDark, Palette.MatColour),
        });
        var animator = nozzle.Add(new Animator { controller = NozzleController() });

        var spill = root.CreateChild("PetrolSpill", u.Place(1.6f, 0.02f, 2.3f));
        spill.Add(new MeshShape { shape = ShapeKind.Plane, size = new Vector3(0.8f, 1, 0.6f), material = new Material(Palette.PetrolSpill) });
        spill.SetActive(false);

        var chore = root.CreateChild("PetrolChore", u.Place(1.6f, 0, 2.7f));
        chore.Add(new BoxCollider { isTrigger = true, Center = new Vector3(0, 1f, 0), size = new Vector3(2.4f, 2f, 2.0f) });
        var (icon, meter) = Icon(chore);
        room.petrol_controller = chore.Add(new PetrolController
        {
            goToPos = WorkPoint(root, "PetrolPoint", u.Place(1.6f, 0, 2.4f), 0f),
            GroundDirt = spill,
            petrolFillingAnimator = animator,
            mainImage = icon,
            fillerImage = meter,
            clean_Effect = Effect(chore, Palette.PumpYellow),
        });
    }

    static void CreateSigns(SceneObject root, Unit u, RoomParent room, string name)
    {
        // Over the room's front on the camera's side, whichever way the unit is turned, so that the
        // camera moved in close while the player cleans inside still shows it below the top panels.
        var sign = root.CreateChild("CleanSign");
        sign.Transform.Position = root.Transform.Position + CleanSignFromRoom;
        sign.Add(new MeshShape { shape = ShapeKind.Box, size = new Vector3(1.6f, 0.6f, 0.1f), material = new Material(Palette.SignalYellow) });
        sign.Add(new Canvas { mode = CanvasMode.WorldSpace, worldTarget = sign.Transform, worldOffset = Vector3.Zero });
        sign.CreateChild("CleanText").Add(new Text { text = "CLEAN", fontSize = 28, color = Color.Black, sizeDelta = new Vector2(140, 40) });
        sign.SetActive(false);
        room.CleanSign = sign;

        room.roomGatePoint = WorkPoint(root, "RoomGatePoint", u.Place(-0.2f, 0, -2.0f), u.Yaw(180f)).Owner;
        room.firePointDestination = WorkPoint(root, "FirePoint", u.Place(2.8f, 0, -3.8f), u.Yaw(270f)).Owner;
        root.CreateChild("CentrePoint", new Vector3(0, 1.2f, 0));
        // The upgrade pad placed here takes this object's name as the stem of its stored keys.
        root.CreateChild(name + "_UpgradePad", u.Place(-3.5f, 0, -5.2f));
    }

    // ---- parts ----

    static (Image Icon, Image Meter) Icon(SceneObject chore) => ScenePieces.ChoreIcon(chore, 2.4f);

    static ParticleEffect Effect(SceneObject chore, Color colour) =>
        chore.CreateChild("CleanEffect", new Vector3(0, 1f, 0)).Add(new ParticleEffect { color = colour, burst = 16 });

    /// <summary>
    /// A work point. The chores' points get the right-hand room's facing, as a left-hand room turns them round
    /// itself when it starts; other points are given their facing through <see cref="Unit.Yaw"/>.
    /// </summary>
    static Transform WorkPoint(SceneObject parent, string name, Vector3 localPosition, float yaw)
    {
        var point = parent.CreateChild(name, localPosition);
        point.Transform.Rotation = Quat.Euler(0, yaw, 0);
        return point.Transform;
    }

    static void Faded(SceneObject parent, string name, Vector3 localPosition, Vector3 size, Color colour) =>
        Box(parent, name, localPosition, size, colour).Add(new MaterialInstantCreator());

    static AnimatorController OpenClose(string entry) =>
        new AnimatorController { EntryState = entry }
            .State("close", 0.5f, loop: false)
            .State("open", 0.5f, loop: false);

    // The hose shows while the nozzle is in the tank.
    static AnimatorController NozzleController() =>
        new AnimatorController()
            .State("Idle", 1f, true, (0f, nameof(PetrolFillEffect.EndLineEffect)))
            .State("Filling", 1f, true, (0f, nameof(PetrolFillEffect.StartLineEffect)))
            .State("NozzleOut", 0.4f, false, (0f, nameof(PetrolFillEffect.EndLineEffect)))
            .Transition(null, "Filling", conditions: new AnimatorCondition("FillPetrol", ConditionMode.If))
            .Transition(null, "NozzleOut", conditions: new AnimatorCondition("RemoveNozle", ConditionMode.If))
            .Transition(null, "Idle", conditions: new AnimatorCondition("Nothing", ConditionMode.If));

    /// <summary>Positions in the unit's frame: a left-hand unit is the right-hand one turned half round.</summary>
    readonly record struct Unit(float Side)
    {
        /// <summary>A point under the unit's root, or under a part that is not turned.</summary>
        public Vector3 Place(float x, float y, float z) => new(Side * x, y, Side * z);

        /// <summary>The facing of a point the room does not turn round itself.</summary>
        public float Yaw(float rightHandYaw) => Side < 0 ? rightHandYaw + 180f : rightHandYaw;

        /// <summary>A point on the body, whose pivot is its rear at the rays' height: x runs from the rear (0) to the nose.</summary>
        public Vector3 Body(float x, float y, float z) => new(Side * x, y - PivotHeight, Side * z);
    }
}
