using System.Numerics;
using static Sunstack.Game.Scenes.ScenePieces;

namespace Sunstack.Game.Scenes;

/// <summary>
/// The areas every resort lays out, built as a level editor would place and wire them: the rooms area
/// with its reception line and RV rooms, the toilet block, the burger, seafood and plain restaurants,
/// the party area with its beer-barrel dispenser, rack and bar, the jet skis, the ride (left locked),
/// and the shared pieces: cash piles, queue points, departure points, pay pads and the helpers the areas post their tasks to.
/// </summary>
/// <remarks>
/// Each area is built in its own frame: the given position is its origin, its front faces -z (toward
/// the camera and the entrance) unless turned by <c>yaw</c>. Guests come in from the front. An area
/// that a pad opens later is built switched off; its places stay free for the day it opens. Names that
/// make stored keys (cash piles, pads, rooms, helpers) are the names passed in; nothing is numbered by
/// a counter that could change.
/// </remarks>
public static class AreaBuilders
{
    /// <summary>
    /// How far a guest waiting at a service point stands in front of the carrier serving it: the guest's
    /// serving trigger reaches about 3 ahead of it, across the counter between them.
    /// </summary>
    public const float ServeReach = 2.8f;
    public const float QueueSpacing = 1.4f;
    const float SeatSpacing = 1.3f;
    const int PileColumns = 4;
    const int PileLayers = 10;
    const float BillLayerHeight = 0.14f;

    // ---- shared pieces ----

    /// <summary>A marker under <paramref name="parent"/> at a local position, facing along local <paramref name="yaw"/>.</summary>
    public static SceneObject Point(SceneObject parent, string name, Vector3 local, float yaw = 0f)
    {
        var point = parent.CreateChild(name, local);
        point.Transform.LocalRotation = Quat.Euler(0, yaw, 0);
        return point;
    }

    /// <summary>A scene-level marker at a world position.</summary>
    public static SceneObject Point(EngineScene scene, string name, Vector3 position, float yaw = 0f)
    {
        var point = scene.Create(name);
        point.Transform.SetPositionAndRotation(position, Quat.Euler(0, yaw, 0));
        return point;
    }

    /// <summary>Hands an area the scene's shared objects every area uses and the point its guests leave to.</summary>
    internal static T Wired<T>(T area, AreaCommon common, SceneObject departPoint) where T : AreaSpawner
    {
        area.gameManager = common.GameManager;
        area.shipParent = common.ShipParent;
        area.instantiatePoint = common.SpawnPoint;
        area.tutorialReferencePoint = common.TutorialPoint;
        area.departPoint = departPoint;
        return area;
    }

    /// <summary>Where leaving guests walk to and vanish: beyond the fence, off every way in.</summary>
    public static SceneObject DepartPoint(EngineScene scene, string name, Vector3 position)
    {
        var point = Point(scene, name, position);
        // A bus-stop post, so the player sees where guests go.
        point.Add(new MeshShape { shape = ShapeKind.Cylinder, size = new Vector3(0.12f, 2.4f, 0.12f), offset = new Vector3(0, 1.2f, 0), material = new Material(Color.FromHex(0x7F8C8D)) });
        point.CreateChild("Sign", new Vector3(0, 2.3f, 0)).Add(new MeshShape { shape = ShapeKind.Box, size = new Vector3(0.8f, 0.5f, 0.06f), material = new Material(Color.FromHex(0x2D9CDB)) });
        return point;
    }

    /// <summary>The yaw (degrees about y) that faces along <paramref name="direction"/>.</summary>
    public static float YawOf(Vector3 direction) => MathF.Atan2(direction.X, direction.Z) * Mathx.Rad2Deg;

    /// <summary>
    /// Positions of a straight line, tail first: the head at <paramref name="head"/>, the others stepping
    /// back along <paramref name="towardTail"/>.
    /// </summary>
    public static List<Vector3> StraightLine(Vector3 head, Vector3 towardTail, int count, float spacing = QueueSpacing)
    {
        var dir = Vector3.Normalize(towardTail);
        var points = new List<Vector3>(count);
        for (int i = count - 1; i >= 0; i--)
            points.Add(head + dir * (spacing * i));
        return points;
    }

    /// <summary>
    /// The points of a waiting line under <paramref name="parent"/>, index 0 the tail and the last the
    /// head; each faces the next point, the head faces along <paramref name="headYaw"/>. All start free.
    /// </summary>
    public static List<SceneObject> QueuePoints(SceneObject parent, string prefix, IReadOnlyList<Vector3> tailToHead, float headYaw,
        List<seat_state> states)
    {
        var points = new List<SceneObject>(tailToHead.Count);
        for (int i = 0; i < tailToHead.Count; i++)
        {
            float yaw = i + 1 < tailToHead.Count ? YawOf(tailToHead[i + 1] - tailToHead[i]) : headYaw;
            points.Add(Point(parent, prefix + "_" + Index(i), tailToHead[i], yaw));
            states.Add(seat_state.Empty);
        }
        return points;
    }

    /// <summary>
    /// A cash pile: its bills stack in <see cref="PileColumns"/> columns on a small mat, and its trigger
    /// (tagged "CashPile") lies where passing guests pay; <paramref name="trigger"/> is the trigger's size
    /// and <paramref name="triggerCenter"/> its centre, both in the pile's frame.
    /// </summary>
    public static CashPile CashPile(SceneObject parent, string name, int cashPileID, Vector3 local, Vector3 trigger,
        Vector3? triggerCenter = null, int layers = PileLayers)
    {
        var pileObject = parent.CreateChild(name, local);
        pileObject.Tag = "CashPile";
        pileObject.Add(new BoxCollider { isTrigger = true, size = trigger, Center = triggerCenter ?? new Vector3(0, trigger.Y / 2f, 0) });
        pileObject.Add(new MeshShape { shape = ShapeKind.Plane, size = new Vector3(1.6f, 1, 1.2f), offset = new Vector3(0, 0.02f, 0), material = new Material(Color.FromHex(0x3E8E5A)) });
        var pile = new CashPile { cashPileID = cashPileID, Cash_prefab = MoneyTemplates.PileBill };
        for (int layer = 0; layer < layers; layer++)
            for (int c = 0; c < PileColumns; c++)
            {
                float x = (c % 2 - 0.5f) * 0.62f;
                float z = (c / 2 - 0.5f) * 0.36f;
                var slot = pileObject.CreateChild("Slot_" + Index(layer * PileColumns + c), new Vector3(x, 0.06f + layer * BillLayerHeight, z));
                pile.stackPos.Add(slot.Transform);
            }
        return pileObject.Add(pile);
    }

    /// <summary>
    /// A floor pad that opens <paramref name="unlockable"/> (if any) for <paramref name="price"/> coins,
    /// its stored keys named after <paramref name="nameObj"/>. The pad hides itself once paid; what else
    /// it shows or hides, and which pad comes next, the caller adds to its lists. A pad that is not yet
    /// offered starts switched off.
    /// </summary>
    public static Unlock_Area PayPad(EngineScene scene, string name, Vector3 position, float price, SceneObject nameObj,
        SceneObject? unlockable, bool offeredAtStart)
    {
        var (padObject, filler, background, particle) = PadMat(scene, name, position);
        var pad = padObject.Add(new Unlock_Area
        {
            price = price,
            name_obj = nameObj,
            Unlockable_Obj = unlockable,
            fillerImage = filler,
            BackgroundImage = background,
            unlock_particle = particle,
        });
        pad.lockable_objects.Add(padObject);
        padObject.SetActive(offeredAtStart);
        return pad;
    }

    /// <summary>
    /// A pad like <see cref="PayPad"/> that opens <paramref name="opens"/> behind a barrier from
    /// <paramref name="barrierFrom"/> to <paramref name="barrierTo"/> with a padlock at its middle: paid,
    /// the barrier goes and the lock is seen opening.
    /// </summary>
    public static Unlock_Pool PoolPad(EngineScene scene, string name, Vector3 position, float price, SceneObject opens,
        Vector3 barrierFrom, Vector3 barrierTo, bool offeredAtStart)
    {
        var (padObject, filler, background, particle) = PadMat(scene, name, position);
        var (barrier, padLock, lockAnim) = Barrier(scene, name + "_Barrier", barrierFrom, barrierTo);
        var pad = padObject.Add(new Unlock_Pool
        {
            price = price,
            name_obj = opens,
            Unlockable_Obj = [opens],
            lockable_obj = [barrier, padLock, padObject],
            lock_Anim = lockAnim,
            fillerImage = filler,
            BackgroundImage = background,
            unlock_particle = particle,
        });
        padObject.SetActive(offeredAtStart);
        return pad;
    }

    static (SceneObject Barrier, SceneObject Lock, Animator LockAnim) Barrier(EngineScene scene, string name, Vector3 from, Vector3 to)
    {
        var barrier = scene.Create(name);
        var along = to - from;
        float length = along.Length();
        barrier.Transform.SetPositionAndRotation((from + to) / 2f, Quat.LookRotation(Vector3.Normalize(along)));
        // A netting between the rails is what stops the player; the walkable ground follows it when it goes.
        var netting = new Vector3(0.06f, 1.1f, length);
        barrier.Add(new MeshShape { shape = ShapeKind.Box, size = netting, offset = new Vector3(0, netting.Y / 2f, 0), material = new Material(new Color(1f, 1f, 1f, 0.3f)) });
        barrier.Add(new BoxCollider { size = netting, Center = new Vector3(0, netting.Y / 2f, 0) });
        foreach (var (rail, height) in new[] { ("Rail_Low", 0.45f), ("Rail_High", 0.95f) })
            barrier.CreateChild(rail, new Vector3(0, height, 0)).Add(new MeshShape { shape = ShapeKind.Box, size = new Vector3(0.12f, 0.14f, length), material = new Material(Palette.BarrierRed) });
        int posts = Math.Max(2, (int)(length / 2.5f) + 1);
        for (int i = 0; i < posts; i++)
            barrier.CreateChild("Post_" + Index(i), new Vector3(0, 0, -length / 2f + i * length / (posts - 1)))
                .Add(new MeshShape { shape = ShapeKind.Box, size = new Vector3(0.18f, 1.2f, 0.18f), offset = new Vector3(0, 0.6f, 0), material = new Material(Color.White) });

        var padLock = scene.Create(name + "_Lock");
        padLock.Transform.SetPositionAndRotation((from + to) / 2f + new Vector3(0, 0.75f, 0), barrier.Transform.Rotation);
        padLock.Add(new MeshShape { shape = ShapeKind.Box, size = new Vector3(0.3f, 0.4f, 0.5f), material = new Material(Color.FromHex(0xF2C94C)) });
        var shackle = padLock.CreateChild("Shackle", new Vector3(0, 0.3f, 0));
        shackle.Add(new MeshShape { shape = ShapeKind.Box, size = new Vector3(0.08f, 0.25f, 0.32f), material = new Material(Color.FromHex(0x95A5A6)) });
        var lockAnim = padLock.Add(new Animator
        {
            Enabled = false,
            controller = new AnimatorController { EntryState = "Closed" }.State("Closed").State("Open", 1f, false)
                .Transition("Closed", "Open", conditions: AnimatorCondition.IsTrue("Open")),
        });
        padLock.Add(new PadLock { lock_Anim = lockAnim, shackle = shackle.Transform });
        return (barrier, padLock, lockAnim);
    }

    /// <summary>
    /// Marks what each pad of the scene opens with the pads its opening offers, so that a camera tour
    /// showing that object appear can visit them too.
    /// </summary>
    public static void ListUnlockers(EngineScene scene)
    {
        foreach (var root in scene.Roots)
        {
            if (root.Get<PayPad>() is not { } pad || pad.Next_UnlockableObj.Count == 0) continue;
            var opened = pad switch { AreaUnlockPad a => a.Unlockable_Obj, Unlock_Pool p => p.Unlockable_Obj.FirstOrDefault(), _ => null };
            if (opened == null) continue;
            var list = opened.Get<UnlockersList>() ?? opened.Add(new UnlockersList());
            list.unlockers.AddRange(pad.Next_UnlockableObj.Where(o => o.Get<PayPad>() != null && !list.unlockers.Contains(o)));
        }
    }

    /// <summary>The floor mat every pay pad is drawn as, with its trigger, its fill and its unlock effect.</summary>
    static (SceneObject Pad, Image Filler, Image Background, ParticleEffect Particle) PadMat(EngineScene scene, string name, Vector3 position)
    {
        var padObject = scene.Create(name);
        padObject.Transform.Position = position;
        padObject.Add(new BoxCollider { isTrigger = true, size = new Vector3(2.6f, 2f, 2.6f), Center = new Vector3(0, 1f, 0) });
        padObject.Add(new MeshShape { shape = ShapeKind.Plane, size = new Vector3(2.4f, 1, 2.4f), offset = new Vector3(0, 0.03f, 0), material = new Material(Color.FromHex(0x2C3E50)) });
        padObject.CreateChild("Rim").Add(new MeshShape { shape = ShapeKind.Box, size = new Vector3(2.6f, 0.06f, 2.6f), offset = new Vector3(0, 0.02f, 0), material = new Material(Color.FromHex(0xF2C94C)) });
        var canvas = padObject.CreateChild("PadCanvas");
        canvas.Add(new Canvas { mode = CanvasMode.WorldSpace, worldTarget = padObject.Transform, worldOffset = new Vector3(0, 0.6f, 0) });
        canvas.Add(new Canvas_lookat());
        var background = canvas.CreateChild("Background").Add(new Image { color = Palette.PadBack, sizeDelta = new Vector2(110, 110), fillMethod = FillMethod.Radial });
        var filler = canvas.CreateChild("Filler").Add(new Image { color = Palette.PadFill, sizeDelta = new Vector2(110, 110), fillMethod = FillMethod.Radial, fillAmount = 0f });
        canvas.CreateChild("Price").Add(new Text { fontSize = 30, color = Color.White, sizeDelta = new Vector2(120, 40) });
        var particle = padObject.CreateChild("UnlockParticle", new Vector3(0, 0.5f, 0)).Add(new ParticleEffect { color = Color.FromHex(0xF2C94C), burst = 40 });
        return (padObject, filler, background, particle);
    }

    /// <summary>
    /// A staff helper of the area <paramref name="area"/> that is not hired yet: its object is switched off,
    /// but guests can already post to its task list. The area's name is the stem of its stored keys.
    /// </summary>
    public static T Helper<T>(SceneObject area, string name, Vector3 position) where T : Component, new() =>
        StaffBuilder.Helper<T>(area, name, position);

    // ---- rooms ----

    /// <summary>One RV room of a rooms area: where it stands, its side, its number in the stored keys, and whether it is open from the start.</summary>
    public readonly record struct RoomSpot(string Name, Vector3 Position, RvSide Side, int RoomNum, bool OpenAtStart);

    /// <summary>
    /// The rooms area: a reception desk at <paramref name="position"/> facing its line (the head in front of
    /// the desk, the tail back along <paramref name="lineToward"/>), the reception's cash pile, the room
    /// helper and the receptionist (neither hired) and the RV rooms. Rooms that are not open at the start
    /// are switched off: locked until a pad opens them.
    /// </summary>
    public static RoomsArea Rooms(EngineScene scene, AreaCommon common, string name, Vector3 position, float yaw, int linePoints,
        Vector3 lineToward, SceneObject departPoint, int cashPileID, IReadOnlyList<RoomSpot> rooms, Vector3 helperHome)
    {
        var root = scene.Create(name);
        root.Transform.Position = position;
        var area = Wired(new RoomsArea
        {
            audio_Manager = common.Audio,
            tutorial_Controller = common.Tutorial,
        }, common, departPoint);

        var desk = Point(root, "ReceptionDesk", Vector3.Zero, yaw);
        var reception = Point(desk, "Reception", Vector3.Zero);
        Solid(desk, "Counter", new Vector3(0, 0, -0.9f), new Vector3(3.2f, 1.1f, 0.8f), Palette.DarkTimber);
        var hut = Solid(desk, "Hut", new Vector3(0, 0, 2.4f), new Vector3(5.4f, 2.8f, 2.4f), Color.FromHex(0xF6E7C1));
        hut.CreateChild("Roof", new Vector3(0, 2.8f, 0)).Add(new MeshShape { shape = ShapeKind.Box, size = new Vector3(6.2f, 0.35f, 3.2f), offset = new Vector3(0, 0.17f, 0), material = new Material(Color.FromHex(0xC0392B)) });
        hut.CreateChild("KeyBoard", new Vector3(0, 1.5f, -1.22f)).Add(new MeshShape { shape = ShapeKind.Box, size = new Vector3(1.6f, 0.8f, 0.05f), material = new Material(Color.FromHex(0xF2C94C)) });
        // Close beside the counter, so a player collecting here stays off the first room's upgrade pad.
        CashPile(reception, name + "_CashPile", cashPileID, new Vector3(2.2f, 0, -0.2f), new Vector3(2.4f, 2f, 2.4f));

        var head = new Vector3(0, 0, -ServeReach);
        var line = StraightLine(head, RotateYaw(Vector3.Normalize(lineToward), -yaw), linePoints);
        area.linePoints = QueuePoints(desk, "ReceptionLine", line, 0f, area.queuePointState);
        area.reception = reception;

        var helper = Helper<RoomHelper>(root, name + "_RoomHelper", helperHome);
        helper.roomsArea = area;
        area.roomHelpers.Add(helper);
        // The attendant stands behind the counter facing the line and hands out the keys.
        var attendant = Helper<TicketCollector>(root, name + "_Receptionist", reception.Transform.Position);
        attendant.receptionPoint = Point(desk, "AttendantSpot", Vector3.Zero, 180f);

        root.Add(area);
        foreach (var spot in rooms)
        {
            var room = RvRoomBuilder.Build(scene, spot.Name, spot.Position, spot.Side, spot.RoomNum, area, helper);
            room.Owner.SetActive(spot.OpenAtStart);
        }
        return area;
    }

    // ---- toilets ----

    /// <summary>
    /// A toilet block of <paramref name="toilets"/> cubicles in a row, each behind a door that opens by itself.
    /// Each cubicle has the seat a guest uses and, in front of it, the chore where a carrier stands to clean it
    /// once its uses run out.
    /// </summary>
    public static ToiletArea ToiletBlock(EngineScene scene, AreaCommon common, string name, Vector3 position, float yaw, int toilets,
        SceneObject departPoint, int cashPileID, Vector3 pileLocal, Vector3 pileTrigger, Vector3 pileTriggerCenter)
    {
        const float cubicleWidth = 2.2f;
        const float cubicleDepth = 2.0f;
        var root = Root(scene, name, position, yaw);
        var area = Wired(new ToiletArea
        {
            audio_Manager = common.Audio,
        }, common, departPoint);
        float width = toilets * cubicleWidth;
        Solid(root, "BackWall", new Vector3(0, 0, cubicleDepth + 0.1f), new Vector3(width + 0.2f, 2.4f, 0.2f), Palette.Tile);
        root.CreateChild("Roof", new Vector3(0, 2.4f, cubicleDepth / 2f)).Add(new MeshShape { shape = ShapeKind.Box, size = new Vector3(width + 0.6f, 0.15f, cubicleDepth + 0.8f), material = new Material(Color.FromHex(0x5DADE2)) });
        for (int i = 0; i <= toilets; i++)
            Solid(root, "Partition_" + Index(i), new Vector3(-width / 2f + i * cubicleWidth, 0, cubicleDepth / 2f), new Vector3(0.12f, 2.2f, cubicleDepth), Palette.Tile);

        for (int i = 0; i < toilets; i++)
        {
            float x = -width / 2f + (i + 0.5f) * cubicleWidth;
            var seat = Point(root, "ToiletSeat_" + Index(i), new Vector3(x, 0, cubicleDepth * 0.55f), 180f);
            // The guest sits facing out, the bowl behind it.
            var bowl = seat.CreateChild("Bowl", new Vector3(0, 0, -0.45f));
            bowl.Add(new MeshShape { shape = ShapeKind.Box, size = new Vector3(0.45f, 0.45f, 0.55f), offset = new Vector3(0, 0.22f, 0), material = new Material(Color.White) });
            Point(seat, "ReturnPoint", Vector3.Zero);
            area.ToiletSeats.Add(seat);
            area.Seat_state_toilet.Add(seat_state.Empty);

            // The door folds in against the cubicle's left partition while anyone is at the cubicle.
            DoorBuilder.Hinged(root, "ToiletDoor_" + Index(i), new Vector3(x - cubicleWidth / 2f + 0.1f, 0, 0), 0f, cubicleWidth - 0.2f, 2.0f,
                new Vector3(cubicleWidth, 2f, 3.4f), new Vector3(cubicleWidth / 2f - 0.1f, 1f, 0.3f), Color.FromHex(0x48A9C5), openAngle: -90f);

            var chore = root.CreateChild("ToiletChore_" + Index(i), new Vector3(x, 0, -0.4f));
            chore.Add(new BoxCollider { isTrigger = true, size = new Vector3(1.8f, 2f, 1.6f), Center = new Vector3(0, 1f, 0) });
            var dirt = bowl.CreateChild("ToiletDirty", new Vector3(0, 0.47f, 0));
            dirt.Add(new MeshShape { shape = ShapeKind.Box, size = new Vector3(0.35f, 0.03f, 0.4f), material = new Material(Palette.Mud) });
            dirt.SetActive(false);
            var (icon, meter) = ChoreIcon(chore, 2.6f);
            area.toilet_Controllers.Add(chore.Add(new Toilet_Controller
            {
                goToPos = Point(root, "ToiletCleanPoint_" + Index(i), new Vector3(x, 0, -0.6f), 0f).Transform,
                toiletDirty = dirt,
                toiletClean = bowl,
                mainImage = icon,
                fillerImage = meter,
                clean_Effect = chore.CreateChild("CleanEffect", new Vector3(0, 1f, 0)).Add(new ParticleEffect { color = Color.White, burst = 16 }),
            }));
        }
        for (int i = 0; i < toilets; i++) area.toiletUsed.Add(area.toiletUsedTimes);

        CashPile(root, name + "_CashPile", cashPileID, pileLocal, pileTrigger, pileTriggerCenter);
        area.toiletHelper = Helper<ToiletHelper>(root, name + "_ToiletHelper", root.Transform.TransformPoint(new Vector3(width / 2f + 1.5f, 0, -1.5f)));
        root.Add(area);
        return area;
    }

    // ---- restaurants ----

    /// <summary>
    /// A group of tables that opens at once: each table has a seat on either side (facing it), and the
    /// group carries its <see cref="Seat_Parent"/>, which frees its locked seats when it is switched on.
    /// </summary>
    public static Seat_Parent TableGroup(SceneObject parent, string name, Area area, Vector3 local, int tables, float spacing,
        List<SceneObject> seats, List<seat_state> states, Color tableColour)
    {
        var group = parent.CreateChild(name, local);
        var parentSeats = new List<SceneObject>();
        for (int t = 0; t < tables; t++)
        {
            var table = group.CreateChild("Table_" + Index(t), new Vector3((t - (tables - 1) / 2f) * spacing, 0, 0));
            Solid(table, "Top", Vector3.Zero, new Vector3(1.2f, 0.8f, 0.9f), tableColour);
            for (int side = 0; side < 2; side++)
            {
                float z = side == 0 ? -SeatSpacing : SeatSpacing;
                var seat = Point(table, "Seat_" + Index(side), new Vector3(0, 0, z), side == 0 ? 0f : 180f);
                seat.CreateChild("Chair", new Vector3(0, 0, -0.25f)).Add(new MeshShape { shape = ShapeKind.Box, size = new Vector3(0.55f, 0.45f, 0.5f), offset = new Vector3(0, 0.22f, 0), material = new Material(Palette.DarkTimber) });
                Point(seat, "ReturnPoint", Vector3.Zero);
                seats.Add(seat);
                states.Add(seat_state.Locked);
                parentSeats.Add(seat);
            }
        }
        // A trigger over the whole group: the pad that opens it hands the solids back once the player has left it.
        group.Add(new BoxCollider { isTrigger = true, size = new Vector3(tables * spacing, 2f, 2 * SeatSpacing + 1f), Center = new Vector3(0, 1f, 0) });
        return group.Add(new Seat_Parent { area = area, seats = parentSeats });
    }

    /// <summary>
    /// A restaurant's floor and its <paramref name="groups"/> table groups in rows behind its front, each
    /// group of <paramref name="tablesPerGroup"/> tables; group 0 opens with the area, the others wait for their pads.
    /// </summary>
    static void DiningRoom(SceneObject root, string name, Area kind, int groups, int tablesPerGroup, List<SceneObject> seats,
        List<seat_state> states, Color floorColour, Color tableColour)
    {
        Floor(root, "Floor", new Vector3(0, 0, (groups - 1) * 2.5f), new Vector3(tablesPerGroup * 3f + 3f, 1, groups * 5f + 2f), floorColour);
        for (int g = 0; g < groups; g++)
        {
            var group = TableGroup(root, name + "_Tables_" + Index(g + 1), kind, new Vector3(0, 0, g * 5f), tablesPerGroup, 3f, seats, states, tableColour);
            if (g > 0) group.Owner.SetActive(false);
        }
    }

    /// <summary>The sliding door on the middle of a restaurant's front edge, where its guests come in from the entrance.</summary>
    static void FrontDoor(SceneObject root, string name, int groups)
    {
        float front = (groups - 1) * 2.5f - (groups * 5f + 2f) / 2f;
        DoorBuilder.Sliding(root, name + "_Door", new Vector3(0, 0, front - 0.3f));
    }

    /// <summary>
    /// The burger restaurant: <paramref name="groups"/> table groups of <paramref name="tablesPerGroup"/>
    /// tables each in rows behind its front, the burger dispenser at the side, its exit cash pile at the
    /// front and the burger helper (not hired). Group 0 opens with the area; the caller's pads open the others.
    /// </summary>
    public static BurgerArea BurgerRestaurant(EngineScene scene, AreaCommon common, string name, Vector3 position, float yaw,
        int groups, int tablesPerGroup, SceneObject departPoint, int cashPileID, Vector3 dispenserLocal, Vector3 pileLocal, Vector3 pileTrigger,
        Vector3 pileTriggerCenter)
    {
        var root = Root(scene, name, position, yaw);
        var area = Wired(new BurgerArea
        {
            audio_Manager = common.Audio,
            tutorial_Controller = common.Tutorial,
        }, common, departPoint);
        DiningRoom(root, name, Area.BurgerArea, groups, tablesPerGroup, area.restaurant_seats, area.restaurant_seat_states, Color.FromHex(0xF5CBA7), Color.FromHex(0xE74C3C));
        FrontDoor(root, name, groups);
        var dispenser = StationBuilder.Dispenser(scene, name + "_BurgerDispenser", Vector3.Zero, Pickable_Objects.Burger);
        Station(root, dispenser, dispenserLocal, 0f);
        CashPile(root, name + "_CashPile", cashPileID, pileLocal, pileTrigger, pileTriggerCenter);
        var helper = Helper<BurgerHelper>(root, name + "_BurgerHelper", root.Transform.TransformPoint(dispenserLocal + new Vector3(0, 0, -1.5f)));
        helper.burgerArea = area;
        helper.burgerCollector = dispenser.Transform;
        area.burgerHelper = helper;
        root.Add(area);
        return area;
    }

    /// <summary>
    /// The seafood restaurant: table groups as the burger restaurant's, the fish catcher and the kitchen
    /// (drop point and cooker) along its side, its exit cash pile and the seafood helper (not hired).
    /// </summary>
    public static SeaFoodRestaurantArea SeafoodRestaurant(EngineScene scene, AreaCommon common, string name, Vector3 position, float yaw,
        int groups, int tablesPerGroup, SceneObject departPoint, int cashPileID, Vector3 catcherLocal, Vector3 kitchenLocal,
        Vector3 pileLocal, Vector3 pileTrigger, Vector3 pileTriggerCenter)
    {
        var root = Root(scene, name, position, yaw);
        var area = Wired(new SeaFoodRestaurantArea
        {
            audio_Manager = common.Audio,
            // The restaurant is closed by being switched off until its pad; once on, it serves.
            isUnlocked = true,
        }, common, departPoint);
        DiningRoom(root, name, Area.SeaFoodRestaurantArea, groups, tablesPerGroup, area.restaurant_seats, area.restaurant_seat_states, Color.FromHex(0xAED6F1), Color.FromHex(0x2E86C1));
        FrontDoor(root, name, groups);
        var catcher = StationBuilder.FishCatcher(scene, name + "_FishCatcher", Vector3.Zero);
        Station(root, catcher, catcherLocal, 0f);
        var kitchen = StationBuilder.SeafoodKitchen(scene, name + "_Kitchen", Vector3.Zero);
        Station(root, kitchen.Cooker.Owner.Transform.Parent!.Owner, kitchenLocal, 0f);
        CashPile(root, name + "_CashPile", cashPileID, pileLocal, pileTrigger, pileTriggerCenter);
        var helper = Helper<SeaFoodHelper>(root, name + "_SeaFoodHelper", root.Transform.TransformPoint(kitchenLocal + new Vector3(0, 0, -1.5f)));
        helper.seaFoodRestaurantArea = area;
        // The kitchen cooks fish only; lobster orders have no stations until a kitchen for them is built.
        helper.fishTank = catcher.Transform;
        helper.fishDrop = kitchen.DropPoint.Transform;
        helper.cookedFishCollector = kitchen.Cooker.Transform;
        area.seafoodHelper = helper;
        root.Add(area);
        return area;
    }

    /// <summary>
    /// A plain restaurant: table groups whose guests take a seat and stay, with the restaurant helper
    /// (not hired). Supply tables, where a resort has them, the caller adds under the area as
    /// <see cref="ItemCollectorParent"/> groups.
    /// </summary>
    public static RestaurantArea Restaurant(EngineScene scene, AreaCommon common, string name, Vector3 position, float yaw,
        int groups, int tablesPerGroup, SceneObject departPoint, bool openAtStart)
    {
        var root = Root(scene, name, position, yaw);
        var area = Wired(new RestaurantArea
        {
            isUnlocked = openAtStart,
        }, common, departPoint);
        DiningRoom(root, name, Area.Restaurant, groups, tablesPerGroup, area.restaurant_seats, area.restaurant_seat_states, Color.FromHex(0xFAD7A0), Palette.Timber);
        area.restaurantHelper = Helper<RestaurantHelper>(root, name + "_RestaurantHelper", root.Transform.TransformPoint(new Vector3(tablesPerGroup * 1.5f + 2f, 0, -1.5f)));
        area.restaurantHelper.restaurantArea = area;
        root.Add(area);
        return area;
    }

    // ---- party ----

    /// <summary>
    /// The party area: the beer bar at its back (the carrier stands behind the counter, the line's head in
    /// front of it), the beer-barrel rack beside the bar feeding it, the barrel dispenser, the drinking
    /// seats in a lounge to the front, and the barrel helper and the bartender (neither hired). The bar's
    /// cash pile sits by the counter on the way out.
    /// </summary>
    public static PartyArea Party(EngineScene scene, AreaCommon common, string name, Vector3 position, float yaw, int seats, int linePoints,
        SceneObject departPoint, int cashPileID)
    {
        var root = Root(scene, name, position, yaw);
        var area = Wired(new PartyArea
        {
            audio_Manager = common.Audio,
        }, common, departPoint);
        Floor(root, "DanceFloor", new Vector3(0, 0, -1f), new Vector3(14f, 1, 12f), Color.FromHex(0xD2B4DE));

        // Along the back, from the left: the barrel dispenser and the rack it stocks, both used from the
        // lounge in front of them, and the bar the rack feeds, served from behind its counter.
        var rack = StationBuilder.SwimTubeRack(scene, name + "_BeerRack", Vector3.Zero, Pickable_Objects.BeerBarrel, slots: 8);
        Station(root, rack.Owner, new Vector3(-1.6f, 0, 3.0f), 0f);
        var dispenser = StationBuilder.Dispenser(scene, name + "_BarrelDispenser", Vector3.Zero, Pickable_Objects.BeerBarrel);
        Station(root, dispenser.Owner, new Vector3(-4.6f, 0, 3.0f), 0f);
        var bar = StationBuilder.BeerBar(scene, name + "_Bar", Vector3.Zero, rack);
        Station(root, bar.Owner, new Vector3(2.5f, 0, 4.6f), 180f);
        area.cocktail_Controller = bar;

        // The counter stands between the carrier's spot and the head of the line.
        var reception = Point(root, "BarReception", new Vector3(2.5f, 0, 4.6f));
        var head = new Vector3(2.5f, 0, 4.6f - ServeReach);
        var line = StraightLine(head, new Vector3(0, 0, -1), Math.Min(linePoints, 3));
        // A longer line turns right along the front of the lounge.
        for (int i = 3; i < linePoints; i++) line.Insert(0, line[0] + new Vector3(QueueSpacing, 0, 0));
        area.linePoints = QueuePoints(root, "BarLine", line, 0f, area.queuePointState);
        area.reception = reception;
        CashPile(reception, name + "_CashPile", cashPileID, new Vector3(3.2f, 0, -0.8f), new Vector3(2.6f, 2f, 2.6f));

        // The lounge: high tables with drinking spots on their near side, facing them.
        int rows = (seats + 2) / 3;
        for (int i = 0; i < seats; i++)
        {
            int row = i / 3, column = i % 3;
            var seat = Point(root, "PartySeat_" + Index(i), new Vector3(-6.2f + column * 2.2f, 0, -1.0f - row * 2.8f), 0f);
            seat.CreateChild("Stool", new Vector3(0, 0, -0.35f)).Add(new MeshShape { shape = ShapeKind.Cylinder, size = new Vector3(0.45f, 0.55f, 0.45f), offset = new Vector3(0, 0.27f, 0), material = new Material(Color.FromHex(0x8E44AD)) });
            Point(seat, "ReturnPoint", Vector3.Zero);
            area.cinemaSeats.Add(seat);
            area.cinema_seat_states.Add(seat_state.Empty);
        }
        for (int row = 0; row < rows; row++)
            Solid(root, "HighTable_" + Index(row), new Vector3(-4.0f, 0, -0.1f - row * 2.8f), new Vector3(5.8f, 1.0f, 0.4f), Palette.DarkTimber);

        // The bartender stands behind the counter, facing the line, and pours for whoever is at its head.
        var bartender = Helper<TicketCollector>(root, name + "_Bartender", reception.Transform.Position);
        bartender.receptionPoint = Point(root, "BartenderSpot", new Vector3(2.5f, 0, 4.6f), 180f);
        var helper = Helper<JacuzziHelper>(root, name + "_BarrelHelper", root.Transform.TransformPoint(new Vector3(-4.6f, 0, 7.0f)));
        helper.partyArea = area;
        helper.towelCollector = dispenser.Transform;
        rack.jacuzziHelper = helper;
        root.Add(area);
        return area;
    }

    // ---- jet skis ----

    /// <summary>
    /// The jet skis on a beach whose water lies to the area's back: berths along the waterline with a jet
    /// ski moored behind each, the swim-tube rack at the head of the line (the rack takes swim tubes, the
    /// kind its dispenser beside it gives, so that the player and later the jet-ski helper can stock it),
    /// the area's cash pile by the rack and the jet-ski helper (not hired).
    /// </summary>
    public static JetSkiArea JetSkis(EngineScene scene, AreaCommon common, string name, Vector3 position, float yaw, int berths, int linePoints,
        SceneObject departPoint, int cashPileID)
    {
        var root = Root(scene, name, position, yaw);
        var area = Wired(new JetSkiArea
        {
            audio_Manager = common.Audio,
            tutorial_Controller = common.Tutorial,
        }, common, departPoint);
        var jetSkis = new List<SceneObject>();
        for (int i = 0; i < berths; i++)
        {
            float x = (i - (berths - 1) / 2f) * 2.6f + 3f;
            var berth = Point(root, "Berth_" + Index(i), new Vector3(x, 0, 2.4f), 0f);
            berth.CreateChild("Jetty", new Vector3(0, 0, 1.0f)).Add(new MeshShape { shape = ShapeKind.Box, size = new Vector3(1.4f, 0.12f, 2.4f), offset = new Vector3(0, 0.06f, 0), material = new Material(Palette.Timber) });
            Point(berth, "ReturnPoint", Vector3.Zero);
            area.jetSkiSeats.Add(berth);
            area.Seat_state_jetski.Add(seat_state.Empty);

            var ski = root.CreateChild("JetSki_" + Index(i), new Vector3(x, 0.1f, 5.0f));
            // Child 0 is where the rider sits.
            Point(ski, "SeatAnchor", new Vector3(0, 0.55f, -0.3f), 0f);
            var paint = new Material(Color.FromHex(i % 2 == 0 ? 0xF1C40Fu : 0xE74C3Cu));
            ski.Add(new MeshShape { shape = ShapeKind.Box, size = new Vector3(0.9f, 0.35f, 2.0f), offset = new Vector3(0, 0.17f, 0), material = paint });
            ski.CreateChild("Nose", new Vector3(0, 0.17f, 1.2f)).Add(new MeshShape { shape = ShapeKind.Box, size = new Vector3(0.6f, 0.3f, 0.5f), material = paint });
            ski.CreateChild("Saddle", new Vector3(0, 0.45f, -0.3f)).Add(new MeshShape { shape = ShapeKind.Box, size = new Vector3(0.45f, 0.2f, 0.9f), material = new Material(Color.FromHex(0x2C3E50)) });
            ski.CreateChild("Handlebar", new Vector3(0, 0.65f, 0.35f)).Add(new MeshShape { shape = ShapeKind.Box, size = new Vector3(0.7f, 0.08f, 0.08f), material = new Material(Color.FromHex(0x2C3E50)) });
            ski.Add(new Animator { controller = JetSkiAnimator() });
            JetSkiRuns(root, ski, i);
            jetSkis.Add(ski);
        }
        area.JetSkis = jetSkis.ToArray();
        area.isJetSkiMoving = new bool[berths];

        var rack = StationBuilder.SwimTubeRack(scene, name + "_TubeRack", Vector3.Zero, Pickable_Objects.SwimTube, slots: 8);
        Station(root, rack.Owner, new Vector3(-4.6f, 0, -0.6f), 0f);
        var dispenser = StationBuilder.Dispenser(scene, name + "_TubeDispenser", Vector3.Zero, Pickable_Objects.SwimTube);
        Station(root, dispenser.Owner, new Vector3(-8.0f, 0, -0.6f), 0f);
        area.SwimTubeRack = rack.Owner;

        // The head waits beside the rack's shelf, facing the rack's way; the line runs back to the front.
        var head = new Vector3(-2.6f, 0, 0.4f);
        var line = StraightLine(head, new Vector3(0, 0, -1), linePoints);
        area.linePoints = QueuePoints(root, "TubeLine", line, 0f, area.queuePointState);
        area.cashPile = CashPile(root, name + "_CashPile", cashPileID, new Vector3(-1.2f, 0, -2.2f), new Vector3(2.4f, 2f, 2.4f));

        var helper = Helper<JetSkiHelper>(root, name + "_JetSkiHelper", root.Transform.TransformPoint(new Vector3(-8.0f, 0, -2.6f)));
        helper.jetskiarea = area;
        helper.swimTubeCollector = dispenser.Transform;
        area.jetSkiHelper = helper;
        root.Add(area);
        return area;
    }

    // ---- ride ----

    /// <summary>
    /// The ride: a carousel with <paramref name="seats"/> seats round its platform (each seat with its rider
    /// place holding one rider figure per guest model), the ticket booth at its front with the line and the
    /// booth's cash pile. Its run and breakdown are not built yet, so a resort keeps this area locked.
    /// </summary>
    public static RideArea Ride(EngineScene scene, AreaCommon common, string name, Vector3 position, float yaw, int seats, int linePoints,
        int guestModels, SceneObject departPoint, int cashPileID, Vector3 boothLocal, Vector3 lineToward)
    {
        const float radius = 3.2f;
        var root = Root(scene, name, position, yaw);
        var area = Wired(new RideArea
        {
            audio_Manager = common.Audio,
            ride_Number = 1,
            // The ride runs only with every seat taken: a threshold of one free seat would leave the
            // last seat free for ever whenever the guests come one by one.
            max_empty_seats = 0,
        }, common, departPoint);
        var carousel = root.CreateChild("Carousel", new Vector3(0, 0, 2.5f));
        var model = carousel.CreateChild("Ride_Model");
        model.Add(new MeshShape { shape = ShapeKind.Cylinder, size = new Vector3(radius * 2f - 1.4f, 0.3f, radius * 2f - 1.4f), offset = new Vector3(0, 0.15f, 0), material = new Material(Color.FromHex(0xF7DC6F)) });
        var pole = model.CreateChild("Pole", Vector3.Zero);
        pole.Add(new MeshShape { shape = ShapeKind.Cylinder, size = new Vector3(0.5f, 4f, 0.5f), offset = new Vector3(0, 2f, 0), material = new Material(Color.FromHex(0xE74C3C)) });
        // The centre pole is what a player walks into; the seats turn round it freely.
        pole.Add(new CapsuleCollider { radius = 0.3f, height = 4f, Center = new Vector3(0, 2f, 0) });
        model.CreateChild("Canopy", new Vector3(0, 4f, 0)).Add(new MeshShape { shape = ShapeKind.Cone, size = new Vector3(radius * 2f, 1.4f, radius * 2f), material = new Material(Color.FromHex(0xE74C3C)) });
        var rideAnimator = carousel.Add(new Animator { controller = RideAnimator() });
        carousel.Add(new RideSpin { animator = rideAnimator });
        area.rotating_Ride_Controller = carousel.Add(new Rotating_Ride_controller { rideAnimator = rideAnimator });
        for (int i = 0; i < seats; i++)
        {
            float angle = 360f * i / seats + 180f;
            var dir = RotateYaw(new Vector3(0, 0, 1), angle);
            var seat = Point(carousel, "RideSeat_" + Index(i), dir * (radius - 1.2f), YawOf(-dir) + 90f);
            Point(seat, "Anchor", Vector3.Zero);
            Point(seat, "ReturnPoint", dir * 1.2f);
            area.RideSeats.Add(seat);
            area.cinema_seat_states.Add(seat_state.Empty);

            var place = Point(carousel, "RiderPlace_" + Index(i), dir * (radius - 1.2f), YawOf(-dir) + 90f);
            place.Add(new MeshShape { shape = ShapeKind.Box, size = new Vector3(0.5f, 0.9f, 1.0f), offset = new Vector3(0, 0.6f, 0), material = new Material(Color.White) });
            for (int m = 0; m < guestModels; m++)
            {
                var figure = place.CreateChild("Rider_" + Index(m), new Vector3(0, 0.9f, 0));
                figure.Add(new MeshShape { shape = ShapeKind.Capsule, size = new Vector3(0.4f, 0.9f, 0.4f), material = new Material(Color.FromHex(0x2F80ED)) });
                figure.SetActive(false);
            }
            area.RidePlayer.Add(place);
            area.RidePlayerSeatState.Add(seat_state.Empty);
        }

        var booth = Point(root, "TicketBooth", boothLocal);
        Solid(booth, "Counter", new Vector3(0, 0, -0.9f), new Vector3(2.2f, 1.1f, 0.8f), Palette.DarkTimber);
        Solid(booth, "Kiosk", new Vector3(0, 0, 1.0f), new Vector3(2.2f, 2.4f, 1.6f), Color.FromHex(0xF5B041));
        var reception = Point(booth, "Reception", Vector3.Zero);
        var head = new Vector3(0, 0, -ServeReach);
        var line = StraightLine(head, lineToward, linePoints);
        area.linePoints = QueuePoints(booth, "RideLine", line, 0f, area.queuePointState);
        area.reception = reception;
        CashPile(reception, name + "_CashPile", cashPileID, new Vector3(2.2f, 0, -0.4f), new Vector3(2.4f, 2f, 2.4f));
        area.destroyRideManager = RideRepair(root, carousel, model, radius, common.Audio);
        root.Add(area);
        return area;
    }

    /// <summary>One run of the ride: it turns for <see cref="RideRunTime"/> and says so at the end.</summary>
    public static AnimatorController RideAnimator() => new AnimatorController()
        .State("Idle")
        .State("Ride", RideRunTime, false, (RideRunTime, nameof(Rotating_Ride_controller.ride_is_completed)))
        .OnTrigger(null, "Ride", "startride")
        .AfterClip("Ride", "Idle", 1f);

    public const float RideRunTime = 6f;

    /// <summary>
    /// The wreck that takes the ride's place when it breaks, and the repair trigger round the ride with its
    /// icon and meter high above the canopy.
    /// </summary>
    static DestroyRideManager RideRepair(SceneObject root, SceneObject carousel, SceneObject model, float radius, Audio_Manager audio)
    {
        var wreck = carousel.CreateChild("Ride_Wreck");
        var broken = Color.FromHex(0x7F8C8D);
        wreck.Add(new MeshShape { shape = ShapeKind.Cylinder, size = new Vector3(radius * 2f - 1.4f, 0.3f, radius * 2f - 1.4f), offset = new Vector3(0, 0.15f, 0), material = new Material(broken) });
        var pole = wreck.CreateChild("BrokenPole");
        pole.Transform.LocalRotation = Quat.Euler(0, 0, 35f);
        pole.Add(new MeshShape { shape = ShapeKind.Cylinder, size = new Vector3(0.5f, 2.6f, 0.5f), offset = new Vector3(0, 1.3f, 0), material = new Material(Color.FromHex(0x922B21)) });
        var canopy = wreck.CreateChild("FallenCanopy", new Vector3(1.6f, 0.9f, 0.6f));
        canopy.Transform.LocalRotation = Quat.Euler(60f, 20f, 0);
        canopy.Add(new MeshShape { shape = ShapeKind.Cone, size = new Vector3(radius * 1.6f, 1.2f, radius * 1.6f), material = new Material(Color.FromHex(0x922B21)) });
        var wreckAnimator = wreck.Add(new Animator
        {
            controller = new AnimatorController().State("Idle").State("Destroyed", 0.5f, false)
                .State("Fixed", 1f, false, (1f, nameof(destroyRideAnimController.ride_is_fixed)))
                .OnTrigger(null, "Destroyed", "destroyed")
                .OnTrigger(null, "Fixed", "fixed"),
        });
        var wreckController = wreck.Add(new destroyRideAnimController { Animator = wreckAnimator });
        wreck.SetActive(false);

        var repair = root.CreateChild("Ride_Repair", carousel.Transform.LocalPosition);
        repair.Add(new BoxCollider { isTrigger = true, size = new Vector3(radius * 2f + 2f, 2f, radius * 2f + 2f), Center = new Vector3(0, 1f, 0) });
        // The icon hangs at the ride's near (camera) side, low enough to stay in view from the repair spot.
        var iconSpot = repair.CreateChild("IconSpot", new Vector3(0, 0, -radius - 0.5f));
        var (icon, meter) = ChoreIcon(iconSpot, 3.2f);
        icon.color = Color.FromHex(0xF39C12);
        icon.Owner.CreateChild("Label").Add(new Text { text = "FIX", fontSize = 24, sizeDelta = new Vector2(64, 40) });
        var effect = repair.CreateChild("RepairEffect", new Vector3(0, 2f, 0)).Add(new ParticleEffect { color = Color.FromHex(0xF7DC6F), burst = 24 });
        return repair.Add(new DestroyRideManager
        {
            Original_ride = model,
            destroyed_ride = wreck,
            fillerImage = meter,
            mainImage = icon,
            clean_Effect = effect,
            audio_manager = audio,
            destroyRideAnimController = wreckController,
            centrePoint = carousel,
        });
    }

    // ---- parts ----

    /// <summary>
    /// The two runs a jet ski takes from its mooring out on the water, each a loop back to the mooring; the
    /// second swings the other way. Alternate jet skis mirror them, so neighbours fan apart. The spray behind
    /// it shows while it runs.
    /// </summary>
    static void JetSkiRuns(SceneObject area, SceneObject ski, int index)
    {
        float side = index % 2 == 0 ? 1f : -1f;
        Vector3[][] loops =
        [
            [Vector3.Zero, new(0, 0, 3f), new(side * 3.2f, 0, 7f), new(0, 0, 10f), new(-side * 2.2f, 0, 6.5f)],
            [Vector3.Zero, new(0, 0, 2.5f), new(-side * 3.6f, 0, 5.5f), new(-side * 1.5f, 0, 9.5f), new(side * 2.4f, 0, 7.5f)],
        ];
        var ride = ski.Add(new JetSkiRide());
        for (int run = 0; run < loops.Length; run++)
        {
            var path = area.CreateChild(ski.Name + "_Run_" + Index(run + 1), ski.Transform.LocalPosition);
            ride.runs.Add(path.Add(new BezierPath(loops[run], closed: true)));
        }
        var spray = ski.CreateChild("Spray", new Vector3(0, 0.05f, -1.3f));
        spray.Add(new MeshShape { shape = ShapeKind.Box, size = new Vector3(1.1f, 0.06f, 1.2f), material = new Material(Color.FromHex(0xF4FBFF, 0.8f)) });
        spray.CreateChild("Plume", new Vector3(0, 0.25f, -0.5f)).Add(new ParticleEffect { color = Color.White, loop = true, rate = 25f, burst = 0, speed = 1.5f, size = 0.1f, playOnAwake = true });
        spray.SetActive(false);
        ski.Add(new jetskiAnimations { movingJetSkiAnimation = spray });
    }

    /// <summary>The jet ski idles until "runType" sends it on one of its two runs, which end back at the berth.</summary>
    public static AnimatorController JetSkiAnimator() => new AnimatorController()
        .State("Idle")
        .State("Run_1", 5f, false, (0f, nameof(jetskiAnimations.turnOnJetSkiAnimation)), (4.6f, nameof(jetskiAnimations.turnOffJetSkiAnimation)))
        .State("Run_2", 5f, false, (0f, nameof(jetskiAnimations.turnOnJetSkiAnimation)), (4.6f, nameof(jetskiAnimations.turnOffJetSkiAnimation)))
        .Transition("Idle", "Run_1", conditions: new AnimatorCondition("runType", ConditionMode.Equals, 1))
        .Transition("Idle", "Run_2", conditions: new AnimatorCondition("runType", ConditionMode.Equals, 2))
        .AfterClip("Run_1", "Idle", 1f)
        .AfterClip("Run_2", "Idle", 1f);

    /// <summary>Puts a station built at the origin under an area, at a local position and facing.</summary>
    static void Station(SceneObject area, SceneObject station, Vector3 local, float yaw)
    {
        station.Transform.SetParent(area.Transform, worldPositionStays: false);
        station.Transform.LocalPosition = local;
        station.Transform.LocalRotation = Quat.Euler(0, yaw, 0);
    }

    static void Station(SceneObject area, Component station, Vector3 local, float yaw) => Station(area, station.Owner, local, yaw);

    static void Floor(SceneObject parent, string name, Vector3 local, Vector3 size, Color colour) =>
        parent.CreateChild(name, local + new Vector3(0, 0.015f, 0)).Add(new MeshShape { shape = ShapeKind.Plane, size = size, material = new Material(colour) });

    static Vector3 RotateYaw(Vector3 v, float yaw) => Quat.Rotate(Quat.Euler(0, yaw, 0), v);
}
