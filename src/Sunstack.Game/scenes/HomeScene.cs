/*
 * Builds the home scene in one pass: Build makes the player, canvas and other shared pieces first,
 * then the grounds, yard and house, then the buyable areas from HomeFurniture, and last the story
 * director. Each Create method returns the objects that later steps need, and CreateDirector
 * receives them all, so an object has to exist before the step that refers to it. Much is created
 * switched off (gate collider, unlock managers, later rooms, variants, bus stop, guide line, girl,
 * car) and waits to be turned on during play. The class keeps no changing state of its own; its
 * fields are positions, sizes and colours.
 */
using System.Numerics;
using static Sunstack.Game.Scenes.ScenePieces;

namespace Sunstack.Game.Scenes;

/// <summary>
/// The home, build index 3: the house by the sea that the story renovates. Seen from the camera (south,
/// looking north):
/// <code>
///   z 14  ===================== back wall =====================
///   z  9   bedroom (Bed, Wardrobe, Desk) | kitchen (Counter, Fridge, Table)
///   z  5  ====== door ===========================  door ======
///   z  1   living room: Floor, Wallpaper (back wall), Couch, TV (east), Lamp (west)
///   z -2  ---- low front wall ---- house door (x 0) ---- low front wall ----
///   z -6   yard: cat, girl's way in    | car stops (x 2) | coin pad, first resort's stop
///   z -13 ======== fence ======== gate (x -4..4) ======== fence ========
///   z -17                         road, exit to the RV park
///          x -14 ..................... x 0 ..................... x 14
/// </code>
/// A fresh game arrives by car along the road; the yard is closed by the gate while the story needs the
/// player in it. The coin pad opens the first resort's stop in the yard: a bus stop to the RV park, where the
/// resort tutorial is (the snow resort is bought on the world map). The areas are renovated in the
/// order living room, bedroom, kitchen; the rooms after the current one wait hidden until their tour.
/// </summary>
public static class HomeScene
{
    /// <summary>
    /// Taken from the transition screen's constant so that the two cannot drift apart.
    /// </summary>
    public const int BuildIndex = Transition_Screen_Controller.HomeSceneIndex;
    public const string SceneName = "Home";
    public const float SnowPadPrice = 50f;
    public static readonly Vector3 PlayerStart = new(0, 0, -6);
    /// <summary>
    /// The car's points share x 2, inside the gate's opening of −4 to 4, so a straight run along z
    /// passes between the posts. CarGone lies 4 further south than CarStart.
    /// </summary>
    public static readonly Vector3 CarStart = new(2, 0, -28);
    public static readonly Vector3 CarStop = new(2, 0, -7.5f);
    public static readonly Vector3 CarGone = new(2, 0, -32);
    public static readonly Vector3 SnowPadPosition = new(7.5f, 0, -9);
    public static readonly Vector3 SnowStop = new(11, 0, -6);
    /// <summary>
    /// Outside the fence at z −13: the trigger is 2.5 deep and reaches z −15.75 at the nearest, so
    /// a closed gate keeps the player from it.
    /// </summary>
    public static readonly Vector3 RoadExit = new(2, 0, -17);

    /// <summary>
    /// The rooms' centres and depths are written as plain numbers that follow from these: the
    /// living room is z −2 to 5 (centre 1.5, depth 7), the back rooms 5 to 14 (centre 9.5, depth
    /// 9). Changing a value here moves some walls and leaves floors, side walls and furniture where
    /// they were.
    /// </summary>
    const float HouseHalfWidth = 10f, FrontZ = -2f, MiddleZ = 5f, BackZ = 14f;
    const float YardHalfWidth = 14f, FenceZ = -13f, GateHalfWidth = 4f;
    const float TallWall = 2.4f, InnerWall = 1.6f, LowWall = 0.7f, WallThickness = 0.3f;

    /// <summary>The renovated wall and floor colours of the bedroom and the kitchen, in that order.</summary>
    static readonly (Color Floor, Color Walls)[] Renovated = [(Palette.BedroomFloor, Palette.BedroomWalls), (Palette.KitchenFloor, Palette.KitchenWalls)];

    /// <summary>
    /// The order follows what each step needs: the house gives the materials and parent for the
    /// areas, the areas fill the card pictures and hold the objects the girl's points refer to, and
    /// the director takes references to nearly everything.
    /// </summary>
    public static void Build(EngineScene scene)
    {
        // Comes first because the canvas, player, joystick, camera and banner used below all come
        // from it.
        var core = ResortKit.Create(scene, BuildIndex, PlayerStart);
        var homeButton = SceneFlowKit.ResortButton(core.Canvas, core.GameManager, ("RV PARK", Palette.Gold), ("SNOW RESORT", Palette.IconBlue));
        HomeStoryUi.HomeMoney(core.Canvas);

        CreateGround(scene);
        var (gate, door) = CreateYard(scene);
        var (roomMaterials, levelRoot) = CreateHouse(scene);

        // CreateAreas fills this under the same keys it stores in each object's objectImages; the
        // purchase screen gets it afterwards, since any sooner it would be handed an empty
        // dictionary.
        var pictures = new Dictionary<string, PicturePiece[]>();
        var areas = CreateAreas(levelRoot, roomMaterials, pictures);
        // The areas go in as they are listed in HomeFurniture.Areas: living room, bedroom,
        // kitchen.
        scene.Create("meta_level_manager").Add(new meta_level_manager { _unlock_Sequence_Manager = areas });

        HomeStoryUi.PurchaseScreen(core.Canvas, core.Player, core.Joystick, pictures);
        var (snowPad, snowResort, snowExit) = CreateSnowStop(scene);
        var roadExit = SceneFlowKit.HomeExit(scene, "Exit_RvPark", RoadExit, new Vector3(6, 2, 2.5f), RvParkScene.BuildIndex, Palette.Gold);
        var sign = roadExit.Owner.CreateChild("Sign");
        sign.Add(new Canvas { mode = CanvasMode.WorldSpace, worldTarget = roadExit.Transform, worldOffset = new Vector3(0, 1.4f, 0) });
        sign.CreateChild("Text").Add(new Text { text = "TO THE RV PARK", fontSize = 28, color = Palette.Gold, sizeDelta = new Vector2(280, 40) });
        var line = CreateGuideLine(scene);
        // Needs the finished living room, because two of her standing points depend on the old
        // couch and the old lamp.
        var girl = CreateGirl(scene, areas[0]);
        CreateCat(scene);

        // Last, as it wires together objects from all the steps above.
        CreateDirector(scene, core, homeButton.Owner, gate, door, areas[0], snowPad, snowResort, snowExit, roadExit, line, girl);
    }

    // ---- the grounds ----

    static void CreateGround(EngineScene scene)
    {
        var ground = scene.Create("Ground");
        // With the offset the plane covers z −34 to 26, far enough south for the car at CarGone,
        // whose rear end reaches −33.9.
        ground.Add(new MeshShape { shape = ShapeKind.Plane, size = new Vector3(70, 1, 60), offset = new Vector3(0, 0, -4), material = new Material(Palette.Lawn) });
        // Covers x −17 to 17 and z −23 to 17, so house, yard and the road exit lie on it, while
        // the car's start and end points lie beyond.
        ground.Add(new NavSurface { center = new Vector3(0, 0, -3), size = new Vector3(34, 0, 40) });
        // The flat pieces lie at slightly different heights above the ground at 0, because
        // surfaces at the same height would flicker through each other. Road and driveway meet at
        // z −13, under the gate.
        Flat(scene, "Road", new Vector3(2, 0.01f, -23), new Vector3(5, 1, 20), Palette.Road);
        Flat(scene, "Driveway", new Vector3(2, 0.01f, -9.5f), new Vector3(5, 1, 7), Palette.Road);
        Flat(scene, "Path_Door", new Vector3(0, 0.012f, -4), new Vector3(2.2f, 1, 4), Palette.Path);
        var sea = scene.Create("Sea");
        // Spans z 18 to 34 and overlaps the ground up to 26; the 0.005 puts the water on top
        // there.
        sea.Transform.Position = new Vector3(0, 0.005f, 26);
        sea.Add(new MeshShape { shape = ShapeKind.Plane, size = new Vector3(70, 1, 16), material = new Material(Palette.Sea) });
    }

    /// <summary>The fenced yard, its gate (a bar while closed) and the house door on its hinge (open).</summary>
    static (BoxCollider Gate, Transform Door) CreateYard(EngineScene scene)
    {
        // Length of the fence on each side of the gate: 14 − 4 = 10. The pieces are centred at x
        // −9 and 9 and so run from the corner at 14 to the opening at 4.
        float side = YardHalfWidth - GateHalfWidth;
        Solid(scene, "Fence_West", new Vector3(-YardHalfWidth, 0, (FenceZ + FrontZ) / 2f), new Vector3(0.2f, 1, FrontZ - FenceZ), Palette.FenceWood);
        Solid(scene, "Fence_East", new Vector3(YardHalfWidth, 0, (FenceZ + FrontZ) / 2f), new Vector3(0.2f, 1, FrontZ - FenceZ), Palette.FenceWood);
        Solid(scene, "Fence_South_W", new Vector3(-GateHalfWidth - side / 2f, 0, FenceZ), new Vector3(side, 1, 0.2f), Palette.FenceWood);
        Solid(scene, "Fence_South_E", new Vector3(GateHalfWidth + side / 2f, 0, FenceZ), new Vector3(side, 1, 0.2f), Palette.FenceWood);
        // Closes the yard between the side fence and the house corner, x 10 to 14 on each side.
        // Without these two the player could walk round the house and past the closed gate.
        Solid(scene, "Fence_House_W", new Vector3(-(YardHalfWidth + HouseHalfWidth) / 2f, 0, FrontZ), new Vector3(YardHalfWidth - HouseHalfWidth, 1, 0.2f), Palette.FenceWood);
        Solid(scene, "Fence_House_E", new Vector3((YardHalfWidth + HouseHalfWidth) / 2f, 0, FrontZ), new Vector3(YardHalfWidth - HouseHalfWidth, 1, 0.2f), Palette.FenceWood);
        // Centred 0.3 beyond the opening and 0.5 wide, so each starts 0.05 outside it and does not
        // narrow the way through.
        Solid(scene, "GatePost_W", new Vector3(-GateHalfWidth - 0.3f, 0, FenceZ), new Vector3(0.5f, 1.8f, 0.5f), Palette.FenceWood);
        Solid(scene, "GatePost_E", new Vector3(GateHalfWidth + 0.3f, 0, FenceZ), new Vector3(0.5f, 1.8f, 0.5f), Palette.FenceWood);

        var gateObject = scene.Create("Gate");
        gateObject.Transform.Position = new Vector3(0, 0, FenceZ);
        // Starts disabled, so the way in is open at first. The box fills the whole opening, 8
        // wide, once it is enabled.
        var gate = gateObject.Add(new BoxCollider { size = new Vector3(2 * GateHalfWidth, 2f, 0.4f), Center = new Vector3(0, 1f, 0), Enabled = false });
        var bar = gateObject.CreateChild("GateBar");
        bar.Add(new MeshShape { shape = ShapeKind.Box, size = new Vector3(2 * GateHalfWidth, 0.18f, 0.12f), offset = new Vector3(0, 0.9f, 0), material = new Material(Palette.Red) });
        // Pairs the bar with the collider, so whoever closes the gate only has to handle the
        // collider; the bar itself is not handed on.
        gateObject.Add(new ShownWhileSolid { solid = gate, shown = bar });

        // A half door, as low as the front wall, on its hinge at the doorway's east post: it stands open
        // into the house until the story closes it behind the couple.
        var hinge = scene.Create("Door");
        hinge.Transform.Position = new Vector3(1.2f, 0, FrontZ);
        hinge.Transform.LocalEulerAngles = new Vector3(0, 90, 0);
        // The leaf hangs from the hinge towards negative x: at yaw 0 it would fill the doorway
        // from x 1.2 to −1.2, the gap between the two front walls. The turn of 90 swings it
        // inwards.
        hinge.CreateChild("Leaf").Add(new MeshShape { shape = ShapeKind.Box, size = new Vector3(2.4f, 0.9f, 0.1f), offset = new Vector3(-1.2f, 0.45f, 0), material = new Material(Palette.GateLeaf) });
        // Hands over the hinge and not the leaf, since turning the leaf would spin it about a
        // different point.
        return (gate, hinge.Transform);
    }

    /// <summary>
    /// The shell: floors and walls of the three rooms (the front wall low, so the camera sees in) and the
    /// parent "Level" of the areas. The bedroom's and kitchen's floor and wall materials are the ones their
    /// renovation recolours, listed floor first, then walls.
    /// </summary>
    static (Material[][] RoomMaterials, SceneObject Level) CreateHouse(EngineScene scene)
    {
        var house = scene.Create("House");
        Flat(house, "Floor_Living", new Vector3(0, 0.004f, 1.5f), new Vector3(20, 1, 7), Palette.DustyFloor);
        // One material object is shared by all the surfaces of a room, so recolouring it changes
        // them together. Giving a wall its own new Material would leave it dusty after the
        // renovation. The order, floor at 0 and walls at 1, has to match the colour lists in
        // CreateAreas.
        var bedroom = new[] { new Material(Palette.DustyFloor), new Material(Palette.DustyWall) };
        var kitchen = new[] { new Material(Palette.DustyFloor), new Material(Palette.DustyWall) };
        Flat(house, "Floor_Bedroom", new Vector3(-5, 0.004f, 9.5f), new Vector3(10, 1, 9), bedroom[0]);
        Flat(house, "Floor_Kitchen", new Vector3(5, 0.004f, 9.5f), new Vector3(10, 1, 9), kitchen[0]);

        // The back wall is split at x 0 so that each half can take its own room's colour.
        WallPiece(house, "Wall_Back_W", new Vector3(-5, 0, BackZ), new Vector3(10, TallWall, WallThickness), bedroom[1]);
        WallPiece(house, "Wall_Back_E", new Vector3(5, 0, BackZ), new Vector3(10, TallWall, WallThickness), kitchen[1]);
        WallPiece(house, "Wall_West_Bed", new Vector3(-HouseHalfWidth, 0, 9.5f), new Vector3(WallThickness, TallWall, 9), bedroom[1]);
        WallPiece(house, "Wall_East_Kitchen", new Vector3(HouseHalfWidth, 0, 9.5f), new Vector3(WallThickness, TallWall, 9), kitchen[1]);
        // The living room's walls get materials of their own that are not returned: its look
        // changes through the Floor and Wallpaper pieces instead.
        WallPiece(house, "Wall_West_Living", new Vector3(-HouseHalfWidth, 0, 1.5f), new Vector3(WallThickness, TallWall, 7), new Material(Palette.Wall));
        WallPiece(house, "Wall_East_Living", new Vector3(HouseHalfWidth, 0, 1.5f), new Vector3(WallThickness, TallWall, 7), new Material(Palette.Wall));
        // A single wall between two rooms can hold only one of the shared materials, so it changes
        // with the kitchen and shows that colour on the bedroom's side too.
        WallPiece(house, "Wall_Divider", new Vector3(0, 0, 9.5f), new Vector3(WallThickness, InnerWall, 9), kitchen[1]);
        // Doorways from the living room: the bedroom's at x −6..−4, the kitchen's at x 4..6.
        WallPiece(house, "Wall_Middle_W", new Vector3(-8, 0, MiddleZ), new Vector3(4, InnerWall, WallThickness), new Material(Palette.Wall));
        WallPiece(house, "Wall_Middle", new Vector3(0, 0, MiddleZ), new Vector3(8, InnerWall, WallThickness), new Material(Palette.Wall));
        WallPiece(house, "Wall_Middle_E", new Vector3(8, 0, MiddleZ), new Vector3(4, InnerWall, WallThickness), new Material(Palette.Wall));
        // Runs from x −10 to −1.2; with its twin it leaves a doorway 2.4 wide, the width of the
        // door's leaf.
        WallPiece(house, "Wall_Front_W", new Vector3(-5.6f, 0, FrontZ), new Vector3(8.8f, LowWall, WallThickness), new Material(Palette.Wall));
        WallPiece(house, "Wall_Front_E", new Vector3(5.6f, 0, FrontZ), new Vector3(8.8f, LowWall, WallThickness), new Material(Palette.Wall));
        // Has no collider and no offset, so it is centred on the wall's top edge at 2.4.
        var roofEdge = house.CreateChild("RoofEdge", new Vector3(0, TallWall, BackZ + 0.3f));
        roofEdge.Add(new MeshShape { shape = ShapeKind.Box, size = new Vector3(21, 0.4f, 1.2f), material = new Material(Palette.Roof) });

        var level = scene.Create("Level");
        return ([bedroom, kitchen], level);
    }

    /// <summary>
    /// Expects a point on the floor and lifts shape and collider by half the height: a wall of 2.4
    /// is centred at 1.2. Both need the same offset, or the player would bump into something other
    /// than what is seen.
    /// </summary>
    static void WallPiece(SceneObject house, string name, Vector3 at, Vector3 size, Material material)
    {
        var wall = house.CreateChild(name, at);
        wall.Add(new MeshShape { shape = ShapeKind.Box, size = size, offset = new Vector3(0, size.Y / 2f, 0), material = material });
        wall.Add(new BoxCollider { size = size, Center = new Vector3(0, size.Y / 2f, 0) });
    }

    // ---- the areas ----

    static unlock_sequence_manager[] CreateAreas(SceneObject level, Material[][] roomMaterials, Dictionary<string, PicturePiece[]> pictures)
    {
        var plans = HomeFurniture.Areas;
        var managers = new unlock_sequence_manager[plans.Length];
        for (int a = 0; a < plans.Length; a++)
        {
            var plan = plans[a];
            var areaObject = level.CreateChild(plan.Name);
            // An empty marker that the linking loop below finds by this name; rename it in both
            // places.
            areaObject.CreateChild("Centre", plan.Centre);
            // Created disabled in each area, the living room included, so building the scene does
            // not start the unlocking.
            var manager = areaObject.Add(new unlock_sequence_manager { Enabled = false });
            areaObject.Add(new BoxCollider { isTrigger = true, size = plan.Size, Center = plan.Centre + new Vector3(0, 1f, 0) });
            var look = areaObject.Add(new unlock_meta_area());
            // The living room is left out, as Renovated and roomMaterials hold only the two back
            // rooms. Hence the a − 1: the bedroom is area 1 but entry 0.
            if (a > 0)
            {
                var (floor, walls) = Renovated[a - 1];
                look.old_room_material = roomMaterials[a - 1];
                look.new_room_texture = [floor, walls];
                look.old_room_texture = [Palette.DustyFloor, Palette.DustyWall];
            }
            // Keeps the plan's order, so the order in HomeFurniture is also the order in the
            // manager's list.
            foreach (var piece in plan.Pieces)
                manager._unlock_Meta_Objects.Add(CreatePiece(areaObject, plan.Name, piece, pictures));
            managers[a] = manager;
            // Only the living room stands at first; each later room appears on its tour.
            areaObject.SetActive(a == 0);
        }
        // A second loop, because a manager can only be linked once the next one exists. With three
        // areas it runs for 0 and 1; the kitchen gets no successor.
        for (int a = 0; a + 1 < managers.Length; a++)
        {
            managers[a].next_unlock_sequence_manager = managers[a + 1];
            managers[a].center_next_area = managers[a + 1].Owner.Transform.Find("Centre")!.Owner;
        }
        return managers;
    }

    /// <summary>
    /// Makes one buyable object: its old look, one hidden variant per price, the sign, the mark on
    /// the floor and the effect, all tied together by the unlock_meta_objects component it returns.
    /// </summary>
    static unlock_meta_objects CreatePiece(SceneObject area, string areaName, HomeFurniture.Piece piece, Dictionary<string, PicturePiece[]> pictures)
    {
        var root = area.CreateChild(piece.Name);
        // The object stands where the player opens its cards; its looks are placed where the piece stands.
        root.Transform.Position = piece.Stand;
        // The trigger is 2.2 wide around the stand point and so reaches past the visible ring of
        // 1.6.
        root.Add(new BoxCollider { isTrigger = true, size = new Vector3(2.2f, 2f, 2.2f), Center = new Vector3(0, 1f, 0) });
        // Sets a world pose, since the parent stands at piece.Stand and not at the furniture: the
        // couch's root is at z 2.3 while its looks are at z 4.0, turned by 180. The shapes and the
        // collider added to a holder turn with it.
        SceneObject Holder(string name)
        {
            var holder = root.CreateChild(name);
            holder.Transform.SetPositionAndRotation(piece.Position, Quat.Euler(0, piece.Yaw, 0));
            return holder;
        }

        var old = Holder("Old");
        // Look −1 stays active: it is what the player sees until a variant is bought.
        piece.Build(old, -1);
        // The number of prices decides the number of variants, and one index has to mean the same
        // variant in prices, objects and images.
        var variants = new SceneObject[piece.Prices.Length];
        var images = new string[piece.Prices.Length];
        for (int v = 0; v < variants.Length; v++)
        {
            var variant = Holder("Variant_" + ScenePieces.Index(v));
            // Must come before the picture is drawn: Draw reads the shapes in the holder and
            // returns an empty picture if it finds none.
            piece.Build(variant, v);
            var solid = piece.Solid;
            // The box stands on the floor, hence the centre at half its height. It starts
            // disabled, and WalkThrough pieces get a trigger so that the floor and the wallpaper's
            // doorways never block the way.
            variant.Add(new BoxCollider { size = solid, Center = new Vector3(0, solid.Y / 2f, 0), isTrigger = piece.WalkThrough, Enabled = false });
            // Area, piece and index together make the key unique, for example Living_Room/Couch/
            // followed by the index. With two equal keys the later picture would replace the
            // earlier one without an error.
            images[v] = areaName + "/" + piece.Name + "/" + ScenePieces.Index(v);
            pictures[images[v]] = HomeCardPictures.Draw(variant);
            variant.SetActive(false);
            variants[v] = variant;
        }

        var sign = root.CreateChild("BuySign");
        // Disabled until there is something to buy here; ShownWhileEnabled below pairs the ring on
        // the floor with it, so only the canvas has to be switched.
        var canvas = sign.Add(new Canvas { mode = CanvasMode.WorldSpace, worldTarget = root.Transform, worldOffset = new Vector3(0, 1.6f, 0), Enabled = false });
        sign.CreateChild("Badge").Add(new Image { sizeDelta = new Vector2(120, 44), color = Palette.HomeMoneyColour });
        sign.CreateChild("Label").Add(new Text { text = "BUY", sizeDelta = new Vector2(110, 40), fontSize = 26 });
        var ring = root.CreateChild("StandMark");
        // The with expression makes a more transparent copy and leaves the palette's colour as it
        // is.
        ring.Add(new MeshShape { shape = ShapeKind.Cylinder, size = new Vector3(1.6f, 0.02f, 1.6f), offset = new Vector3(0, 0.02f, 0), material = new Material(Palette.HomeMoneyColour with { A = 0.6f }) });
        root.Add(new ShownWhileEnabled { watched = canvas, shown = ring });

        var effect = root.CreateChild("UnlockEffect", new Vector3(0, 0.8f, 0)).Add(new ParticleEffect { color = Palette.Gold, burst = 30 });
        return root.Add(new unlock_meta_objects
        {
            lock_object = old,
            unlock_objects = variants,
            objectImages = images,
            unlock_object_prices = piece.Prices,
            unlock_particleEffect = effect,
            buySign = canvas,
        });
    }

    // ---- the yard's pieces ----

    /// <summary>
    /// The coin pad and the stop it opens: a shelter with the exit to the first resort, the RV park, whose
    /// tutorial a new player needs first. The story's names for the two stay as they are.
    /// </summary>
    static (Unlock_meta_Area Pad, SceneObject Stop, SceneLoadFromHome Exit) CreateSnowStop(EngineScene scene)
    {
        var stop = scene.Create("SnowResort");
        stop.Transform.Position = SnowStop;
        ScenePieces.Solid(stop, "Shelter_Back", new Vector3(0, 0, 1.4f), new Vector3(3.2f, 2.4f, 0.2f), Palette.Canopy);
        stop.CreateChild("Shelter_Roof", new Vector3(0, 2.4f, 0.8f)).Add(new MeshShape { shape = ShapeKind.Box, size = new Vector3(3.6f, 0.25f, 1.6f), material = new Material(Color.White) });
        stop.CreateChild("Sign", new Vector3(-2, 0, 0)).Add(new MeshShape { shape = ShapeKind.Cylinder, size = new Vector3(0.12f, 2.2f, 0.12f), offset = new Vector3(0, 1.1f, 0), material = new Material(Palette.DarkSteel) });
        var label = stop.CreateChild("Label");
        label.Add(new Canvas { mode = CanvasMode.WorldSpace, worldTarget = stop.Transform, worldOffset = new Vector3(0, 3.2f, 0) });
        label.CreateChild("Text").Add(new Text { text = "RV PARK", fontSize = 28, color = Palette.Gold, sizeDelta = new Vector2(240, 40) });
        // Placed by its world position and then put under the stop, so that hiding the stop hides
        // the exit as well. Left outside, it could be used before the pad is paid.
        var exit = SceneFlowKit.HomeExit(scene, "Exit_SnowResort", SnowStop + new Vector3(0, 0, 0.1f), new Vector3(2.6f, 2, 2.2f), RvParkScene.BuildIndex, Palette.PaleBlue);
        exit.Transform.SetParent(stop.Transform);
        // The pad holds this hidden object as its Unlockable_Obj.
        stop.SetActive(false);

        var (padObject, _, filler, background, particle) = PadPieces.Create(scene, "Pad_SnowResort", SnowPadPosition, PadPieces.HomeLook);
        var pad = padObject.Add(new Unlock_meta_Area
        {
            price = SnowPadPrice,
            name_obj = stop,
            Unlockable_Obj = stop,
            fillerImage = filler,
            BackgroundImage = background,
            unlock_particle = particle,
        });
        pad.lockable_objects.Add(padObject);
        return (pad, stop, exit);
    }

    static LineController CreateGuideLine(EngineScene scene)
    {
        // The height of 0.08 given to the controller keeps the line above the paths and the layers
        // of the bought floor, which end below 0.04.
        var o = scene.Create("GuideLine");
        var renderer = o.Add(new LineRenderer
        {
            width = 0.35f,
            startColor = Palette.Gold,
            endColor = Palette.TentOrange,
            positions = [Vector3.Zero, new Vector3(1, 0, 0)],
        });
        var line = o.Add(new LineController { lineRenderer = renderer, material = renderer.material, line_renderer_height = 0.08f });
        o.SetActive(false);
        return line;
    }

    /// <summary>
    /// Movement sits on the root with the NavAgent, while the animator and the visible shapes sit
    /// on a child, so an animation can move the model without disturbing her path.
    /// </summary>
    static GirlCharacter CreateGirl(EngineScene scene, unlock_sequence_manager livingRoom)
    {
        var girl = scene.Create("Girl");
        girl.Transform.Position = new Vector3(0.4f, 0, -8.6f);
        girl.Add(new NavAgent { Speed = 2.2f });
        var model = girl.CreateChild("GirlModel");
        var anim = model.Add(new Animator { controller = Templates.CharacterAnimator() });
        Decor(model, "Legs", ShapeKind.Box, new Vector3(0, 0.25f, 0), new Vector3(0.36f, 0.5f, 0.24f), Palette.GirlLegs);
        var body = Decor(model, "Dress", ShapeKind.Capsule, new Vector3(0, 0.85f, 0), new Vector3(0.6f, 0.8f, 0.44f), Palette.HomeMoneyColour);
        // Marks the dress as the shape that casts the blob shadow, so that her other parts are not
        // marked as well.
        body.Get<MeshShape>()!.castsBlobShadow = true;
        Decor(model, "Head", ShapeKind.Sphere, new Vector3(0, 1.5f, 0), new Vector3(0.44f, 0.44f, 0.44f), Palette.Skin);
        Decor(model, "Hair", ShapeKind.Box, new Vector3(0, 1.6f, -0.08f), new Vector3(0.48f, 0.5f, 0.36f), Palette.GirlHair);

        var places = scene.Create("Girl_Points");
        GirlPoint(places, "Point_Window", new Vector3(-6.5f, 0, -0.6f), Girl_animation.IDLE, 2f, null);
        // The old couch goes along as neccessary_off_gameobject, which ties sitting here to that
        // look being gone. Points with null carry no such condition.
        GirlPoint(places, "Point_Couch", new Vector3(2.5f, 0, 3.7f), Girl_animation.SITTING, 4f, Piece(livingRoom, "Couch").lock_object);
        GirlPoint(places, "Point_Lamp", new Vector3(-7.6f, 0, 2.6f), Girl_animation.IDLE, 1.5f, Piece(livingRoom, "Lamp").lock_object);
        GirlPoint(places, "Point_Yard", new Vector3(-4f, 0, -7f), Girl_animation.IDLE, 2f, null);
        GirlPoint(places, "Point_Door", new Vector3(0f, 0, -0.4f), Girl_animation.IDLE, 1f, null);
        var start = scene.Create("Girl_HomePosition");
        start.Transform.Position = new Vector3(-1.5f, 0, 1f);
        // Created after the points, because it collects them from the children of Girl_Points; a
        // point added further down would be missed.
        var character = girl.Add(new GirlCharacter
        {
            girl_points = places.GetAllInChildren<girl_standing_point_information>(includeInactive: true).ToArray(),
            new_initial_start_position = start,
            anim = anim,
            animator = anim,
        });
        girl.SetActive(false);
        return character;
    }

    /// <summary>
    /// Single throws when the name is missing or occurs twice, so a rename in HomeFurniture stops
    /// the scene from building instead of leaving a null reference for later.
    /// </summary>
    static unlock_meta_objects Piece(unlock_sequence_manager area, string name) =>
        area._unlock_Meta_Objects.Single(o => o.Name == name);

    static void GirlPoint(SceneObject places, string name, Vector3 position, Girl_animation pose, float wait, SceneObject? blockedBy)
    {
        var point = places.CreateChild(name);
        point.Transform.Position = position;
        point.Add(new girl_standing_point_information { girl_Animation_on_point = pose, waiting_time = wait, neccessary_off_gameobject = blockedBy });
    }

    static void CreateCat(EngineScene scene)
    {
        // The patrol points hang under their own object: as children of the cat they would move
        // along with it and never be reached.
        var ring = scene.Create("Cat_Patrol");
        // All four lie inside the yard's west half, clear of the fences at x −14 and z −13. The
        // cat starts on the first, and points keeps this order.
        Vector3[] spots = [new(-10, 0, -4), new(-6, 0, -11), new(-11, 0, -10), new(-7, 0, -6)];
        var points = new Transform[spots.Length];
        for (int i = 0; i < spots.Length; i++)
        {
            points[i] = ring.CreateChild("Point_" + ScenePieces.Index(i)).Transform;
            points[i].Position = spots[i];
        }
        var cat = scene.Create("Cat");
        cat.Transform.Position = spots[0];
        cat.Add(new NavAgent { Speed = 1.4f, StoppingDistance = 0.1f });
        cat.Add(new SphereCollider { isTrigger = true, radius = 0.9f, Center = new Vector3(0, 0.3f, 0) });
        var animator = cat.Add(new Animator
        {
            controller = new AnimatorController().State("Idle").State("Walk", 0.6f).State("Lying", 1.2f, false)
                .OnTrigger(null, "Walk", "StandUp").OnTrigger(null, "Lying", "LyingMove1").OnTrigger(null, "Lying", "LyingMove2"),
        });
        Decor(cat, "Body", ShapeKind.Box, new Vector3(0, 0.22f, 0), new Vector3(0.32f, 0.26f, 0.62f), Palette.CatFur);
        Decor(cat, "Head", ShapeKind.Sphere, new Vector3(0, 0.42f, 0.32f), new Vector3(0.26f, 0.24f, 0.24f), Palette.CatFur);
        Decor(cat, "Tail", ShapeKind.Box, new Vector3(0, 0.38f, -0.38f), new Vector3(0.06f, 0.32f, 0.06f), Palette.CatTail);
        var picture = cat.CreateChild("Picture");
        picture.Add(new Canvas { mode = CanvasMode.WorldSpace, worldTarget = cat.Transform, worldOffset = new Vector3(0, 1.2f, 0) });
        picture.CreateChild("Heart").Add(new Image { sizeDelta = new Vector2(44, 44), color = Palette.Heart });
        // The heart starts hidden; the controller receives it as spriteObject.
        picture.SetActive(false);
        cat.Add(new cat_anim_controller { points = points, animator = animator, spriteObject = picture });
    }

    // ---- the story ----

    static void CreateDirector(EngineScene scene, ResortCore core, SceneObject homeButton, BoxCollider gate, Transform door,
        unlock_sequence_manager livingRoom, Unlock_meta_Area snowPad, SceneObject snowResort, SceneLoadFromHome snowExit,
        SceneLoadFromHome roadExit, LineController line, GirlCharacter girl)
    {
        var points = scene.Create("Story_Points");
        // Makes an empty marker and returns its transform, so the director can read both a place
        // and a facing; yaw 0 is used where no facing is given.
        Transform Point(string name, Vector3 position, float yaw = 0f)
        {
            var p = points.CreateChild(name);
            p.Transform.SetPositionAndRotation(position, Quat.Euler(0, yaw, 0));
            return p.Transform;
        }

        var car = CreateCar(scene);
        var arrival = HomeStoryUi.ArrivalPanel(core.Canvas);
        var playerBubble = HomeStoryUi.Bubble(core.Canvas, core.Player.Transform, "PlayerBubble", DialogueBoxType.player, HomeStoryUi.PlayerBubbleId);
        var girlBubble = HomeStoryUi.Bubble(core.Canvas, girl.Transform, "GirlBubble", DialogueBoxType.girl, HomeStoryUi.GirlBubbleId);
        var heart = scene.Create("HeartEffect");
        // Above the couch, which stands at x 2.0 and z 4.0.
        heart.Transform.Position = new Vector3(2f, 1.6f, 3.8f);
        var hearts = heart.Add(new ParticleEffect { color = Palette.Heart, burst = 40, speed = 1.5f, gravity = -0.5f });

        // The story's three purchases, in the order of the director's first, second and third
        // fields. HomeFurniture prices their first variants for this order, so changing it can
        // leave the player short of money.
        var floor = Piece(livingRoom, "Floor");
        var walls = Piece(livingRoom, "Wallpaper");
        var couch = Piece(livingRoom, "Couch");

        // The object positions passed here are the pieces' roots and therefore the spots where the
        // player has to stand, not the furniture itself. The side points lie 1.4 west of the car's
        // middle, clear of its half width of 0.95. The couch points at x 1.4 and 2.6 sit evenly
        // about its centre at 2.0. The true in the smoke lookup is for the car, which is inactive
        // by then. The panel has to supply four messages, or the indexing throws.
        scene.Create("Meta_Scene_Tutorial_Controller").Add(new Meta_Scene_Tutorial_Controller
        {
            car = car.Owner,
            smokeEffect = car.Owner.GetInChildren<ParticleEffect>(true),
            carStopPoint1 = Point("CarStop_1", CarStop),
            carStopPoint2 = Point("CarStop_2", CarGone),
            playerController = core.Player,
            playerPos1 = Point("Player_CarSide", CarStop + new Vector3(-1.4f, 0, 0), -90),
            playerFinalPos = Point("Player_Standing", new Vector3(0, 0, -6.2f)),
            playerGatePoint = Point("Player_Door", new Vector3(0.7f, 0, -3.3f)),
            playerRoomPoint = Point("Player_Room", new Vector3(0.7f, 0, 0.6f), 180),
            playerCouchPoint1 = Point("Player_Couch", new Vector3(1.4f, 0, 4.0f), 180),
            joystick = core.Joystick,
            girl = girl,
            girlInitialPos = Point("Girl_CarSide", CarStop + new Vector3(-1.4f, 0, -1.2f), -90),
            gatePointGirl = Point("Girl_Door", new Vector3(-0.7f, 0, -3.3f)),
            girlRoomPoint = Point("Girl_Room", new Vector3(-0.7f, 0, 0.6f), 180),
            girlCouchPoint1 = Point("Girl_Couch", new Vector3(2.6f, 0, 4.0f), 180),
            gate = gate,
            door = door,
            heartParticle = hearts,
            homeButton = homeButton,
            _Sequence_Manager = livingRoom,
            first_object_lock = floor.lock_object,
            second_object_lock = walls.lock_object,
            third_object_lock = couch.lock_object,
            first_object_position = floor.Transform,
            second_object_position = walls.Transform,
            third_object_position = couch.Transform,
            snowUnlocker = snowPad,
            SnowResort = snowResort,
            snowSceneRefTransform = snowExit.Transform,
            tutorial_UI = arrival.Panel,
            msg1 = arrival.Messages[0],
            msg2 = arrival.Messages[1],
            msg3 = arrival.Messages[2],
            msg4 = arrival.Messages[3],
            tap_to_next = arrival.TapPrompt,
            tutorial_Text_Controller = core.Banner,
            dialogue_Box_player = playerBubble,
            dialogue_Box_girl = girlBubble,
            offObjects = [Decoration(scene, "Living_Plant", new Vector3(-9.2f, 0, -1.2f), Palette.Go), WallFrame(scene, "Wall_Frame", new Vector3(-2.2f, 0.75f, 4.76f)), Decoration(scene, "Flower_Vase", new Vector3(4.2f, 0, 4.3f), Palette.BarrierRed)],
            sceneChangeTriggers = [roadExit.Owner, snowExit.Owner],
            line = line,
            camera_Follow = core.Camera,
        });
    }

    /// <summary>
    /// Built facing north, the way it drives in: the smoke comes out at z −2.0, just behind the
    /// body's end at −1.9.
    /// </summary>
    static Transform CreateCar(EngineScene scene)
    {
        var car = scene.Create("Car");
        car.Transform.Position = CarStart;
        Decor(car, "Body", ShapeKind.Box, new Vector3(0, 0.45f, 0), new Vector3(1.9f, 0.7f, 3.8f), Palette.OceanBlue);
        Decor(car, "Cabin", ShapeKind.Box, new Vector3(0, 1.1f, -0.3f), new Vector3(1.7f, 0.6f, 2.0f), Palette.SkyTint);
        foreach (var (name, x, z) in new[] { ("Wheel_FL", -0.95f, 1.2f), ("Wheel_FR", 0.95f, 1.2f), ("Wheel_BL", -0.95f, -1.2f), ("Wheel_BR", 0.95f, -1.2f) })
            Decor(car, name, ShapeKind.Cylinder, new Vector3(x, 0.1f, z), new Vector3(0.3f, 0.6f, 0.6f), Palette.CarTyre);
        car.CreateChild("Smoke", new Vector3(0.6f, 0.3f, -2.0f)).Add(new ParticleEffect { color = Palette.Smoke, loop = true, rate = 16f, gravity = -0.6f, speed = 0.6f, size = 0.2f });
        // Hidden from the start, so a scene opened without the arrival shows no car on the road.
        car.SetActive(false);
        return car.Transform;
    }

    /// <summary>
    /// The position is the middle of the frame's lower edge. The picture starts 0.1 higher and is
    /// 0.2 smaller both ways, which leaves an even border of 0.1, and it sits 0.03 towards the
    /// camera so that the frame does not cover it.
    /// </summary>
    static SceneObject WallFrame(EngineScene scene, string name, Vector3 position)
    {
        var o = scene.Create(name);
        o.Transform.Position = position;
        o.Add(new MeshShape { shape = ShapeKind.Box, size = new Vector3(1.1f, 0.8f, 0.05f), offset = new Vector3(0, 0.4f, 0), material = new Material(Palette.Ochre) });
        o.CreateChild("Picture", new Vector3(0, 0.1f, -0.03f)).Add(new MeshShape { shape = ShapeKind.Box, size = new Vector3(0.9f, 0.6f, 0.02f), offset = new Vector3(0, 0.3f, 0), material = new Material(Palette.Painting) });
        return o;
    }

    /// <summary>
    /// A pot of 0.5 with a ball on top that starts at the pot's rim; only the ball's colour differs
    /// between the plant and the vase. There is no collider, so the player can walk through it.
    /// </summary>
    static SceneObject Decoration(EngineScene scene, string name, Vector3 position, Color colour)
    {
        var o = scene.Create(name);
        o.Transform.Position = position;
        o.Add(new MeshShape { shape = ShapeKind.Cylinder, size = new Vector3(0.5f, 0.5f, 0.5f), offset = new Vector3(0, 0.25f, 0), material = new Material(Palette.Pole) });
        o.CreateChild("Top", new Vector3(0, 0.5f, 0)).Add(new MeshShape { shape = ShapeKind.Sphere, size = new Vector3(0.7f, 0.6f, 0.7f), offset = new Vector3(0, 0.3f, 0), material = new Material(colour) });
        return o;
    }

}
