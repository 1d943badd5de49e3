using System.Numerics;
using static Sunstack.Game.Scenes.ScenePieces;

namespace Sunstack.Game.Scenes;

/// <summary>
/// The snow resort's own attractions, placed and wired as a level editor would: the skating rink with
/// its skates rack, skating points and lap; the ski slope with its skis rack, lift line, lift and two
/// pistes; and the fireside where leaving room guests warm up, with its logs supply.
/// </summary>
/// <remarks>
/// Each is built in its own frame: the given position is its origin and its front faces -z (toward the
/// camera and the entrance). Guests come in from the front. Stations sit under the attraction, so a pad
/// that switches the attraction on opens them with it. Names that make stored keys are the names passed
/// in; nothing is numbered by a counter that could change.
/// </remarks>
public static class SnowBuilders
{
    /// <summary>Seconds one lap of the rink takes.</summary>
    public const float LapSeconds = 10f;
    public const float RinkLength = 20f;
    public const float RinkWidth = 12f;
    public const float SlopeHeight = 7f;

    const float LapEndLead = 0.01f;
    const float BoardHeight = 0.9f;
    const float GateWidth = 3.2f;
    const float RackSpacing = 1.4f;
    // Below the blob shadows (0.02 up), above the ploughed paths.
    const float IceLift = 0.012f;
    const float SkateHeight = 0.25f;
    // The mountain rises from its toe at z = 4 to its crest at z = 24 of the slope's frame.
    const float SlopeToe = 4f;
    const float SlopeCrest = 24f;
    const float PlateauEnd = 28f;
    const float WarmUpRadius = 3.2f;

    // ---- the rink ----

    /// <summary>
    /// The skating rink: the ice with its boards and a gate at the front, the lap round the ice and
    /// <paramref name="points"/> skating points resting evenly along it; at the front left the skates rack
    /// (its line's head beside the shelf, the line running back toward the front), the skates dispenser
    /// and the reception pile the skaters pay into; at the gate the pile that takes the skaters' tips as
    /// they pass it; the skating helper (not hired).
    /// </summary>
    public static SkatingArea Rink(EngineScene scene, AreaCommon common, string name, Vector3 position, int points, int linePoints,
        SceneObject departPoint, int receptionPileID, int tipPileID, int skatesInRack = 3)
    {
        var root = Root(scene, name, position);
        var area = AreaBuilders.Wired(new SkatingArea
        {
            audio_Manager = common.Audio,
            tutorial_Controller = common.Tutorial,
        }, common, departPoint);

        root.CreateChild("Ice", new Vector3(0, IceLift, 0)).Add(new MeshShape { shape = ShapeKind.Plane, size = new Vector3(RinkLength, 1, RinkWidth), material = new Material(Palette.Ice) });
        CreateBoards(root);
        // On the ice the player skates: lifted onto skates and faster, until stepping off it.
        root.CreateChild("IceSkating", new Vector3(0, IceLift, 0))
            .Add(new BoxCollider { isTrigger = true, size = new Vector3(RinkLength - 0.4f, 2f, RinkWidth - 0.4f), Center = new Vector3(0, 1f, 0) })
            .Owner.Add(new skating_player_controller { skats_heights = new Vector3(0, SkateHeight, 0) });

        var lap = root.CreateChild("SkatingLap", new Vector3(0, IceLift, 0)).Add(new BezierPath());
        const float x = RinkLength / 2f - 2f, z = RinkWidth / 2f - 2f;
        lap.SetAnchors(
        [
            new(0, 0, -z - 0.3f), new(x - 2f, 0, -z), new(x + 0.6f, 0, 0), new(x - 2f, 0, z),
            new(0, 0, z + 0.3f), new(-x + 2f, 0, z), new(-x - 0.6f, 0, 0), new(-x + 2f, 0, -z),
        ], isClosed: true);
        float spacing = lap.Length / points;
        for (int i = 0; i < points; i++)
        {
            float along = i * spacing;
            var point = root.CreateChild("SkatingPoint_" + Index(i));
            point.Transform.SetPositionAndRotation(lap.GetPointAtDistance(along), lap.GetRotationAtDistance(along));
            point.Add(new Animator { controller = SkatingLapAnimator(), Enabled = false });
            point.Add(new SkatingAnimEnd());
            point.Add(new SkatingPoint());
            point.Add(new SkatingLap { lap = lap, startDistance = along });
            area.skatingPoints.Add(point);
            area.skating_point_states.Add(seat_state.Empty);
        }
        area.isSkatingPointMoving = new bool[points];

        var rack = StationBuilder.SkatesRack(scene, name + "_SkatesRack", root.Transform.TransformPoint(new Vector3(-6f, 0, -9f)), slots: 6, filled: skatesInRack);
        Under(root, rack.Owner);
        area.skatesRack = rack.Owner;
        (area.linePoints, area.reception) = RackCorner(scene, root, name, "Skates", Pickable_Objects.Skates, -9f, -8.6f, linePoints,
            area.queuePointState, receptionPileID);

        // Just outside the gate, its trigger reaching over the lap where the skaters pass the gate.
        AreaBuilders.CashPile(root, name + "_TipPile", tipPileID, new Vector3(0, 0, -RinkWidth / 2f - 1.3f), new Vector3(GateWidth - 0.2f, 2f, 4.4f),
            triggerCenter: new Vector3(0, 1f, 1.9f));

        var helper = AreaBuilders.Helper<SkatingHelper>(root, name + "_SkatingHelper", root.Transform.TransformPoint(new Vector3(-9.6f, 0, -11.5f)));
        helper.skatingArea = area;
        helper.skatesCollector = root.Transform.Find(name + "_SkatesDispenser");
        area.skatingHelper = helper;
        root.Add(area);
        return area;
    }

    /// <summary>
    /// One lap per clip: the point's lap counter hears the end of each. A looping clip's end is its next
    /// start, whose event would also fire as it is entered, so the lap is counted just before it ends.
    /// </summary>
    public static AnimatorController SkatingLapAnimator() => new AnimatorController()
        .State("Skating", LapSeconds, true, (LapSeconds - LapEndLead, nameof(SkatingAnimEnd.markAnimEnd)));

    static void CreateBoards(SceneObject rink)
    {
        const float hx = RinkLength / 2f, hz = RinkWidth / 2f, t = 0.25f;
        float side = (RinkLength - GateWidth) / 2f;
        Solid(rink, "Board_Back", new Vector3(0, 0, hz), new Vector3(RinkLength + t, BoardHeight, t), Palette.Board);
        Solid(rink, "Board_Left", new Vector3(-hx, 0, 0), new Vector3(t, BoardHeight, RinkWidth + t), Palette.Board);
        Solid(rink, "Board_Right", new Vector3(hx, 0, 0), new Vector3(t, BoardHeight, RinkWidth + t), Palette.Board);
        Solid(rink, "Board_Front_Left", new Vector3(-hx + side / 2f, 0, -hz), new Vector3(side, BoardHeight, t), Palette.Board);
        Solid(rink, "Board_Front_Right", new Vector3(hx - side / 2f, 0, -hz), new Vector3(side, BoardHeight, t), Palette.Board);
        var arch = rink.CreateChild("GateArch", new Vector3(0, 0, -hz));
        foreach (var sx in new[] { -1f, 1f })
            arch.CreateChild(sx < 0 ? "Post_L" : "Post_R", new Vector3(sx * GateWidth / 2f, 0, 0))
                .Add(new MeshShape { shape = ShapeKind.Cylinder, size = new Vector3(0.2f, 2.6f, 0.2f), offset = new Vector3(0, 1.3f, 0), material = new Material(Palette.Board) });
        arch.CreateChild("Sign", new Vector3(0, 2.6f, 0)).Add(new MeshShape { shape = ShapeKind.Box, size = new Vector3(GateWidth + 0.4f, 0.5f, 0.12f), material = new Material(Palette.Gold) });
    }

    // ---- the slope ----

    /// <summary>
    /// The ski slope: the mountain behind the foot (scenery beside the area, solid, so nobody walks on it)
    /// with its top plateau; two pistes from the lift's top station down to the foot; the lift beside the mountain on the right, its
    /// line running back from its base; at the front left the skis rack with its line, the skis dispenser
    /// and the reception pile the skiers pay into; <paramref name="skierPlaces"/> places (one per skier
    /// on the slope at a time) in the lodge; the skiing helper (not hired).
    /// </summary>
    public static SkiingArea Slope(EngineScene scene, AreaCommon common, string name, Vector3 position, int skierPlaces, int linePoints,
        int liftLinePoints, SceneObject departPoint, int cashPileID, int skisInRack = 3)
    {
        // The mountain is scenery: it stands whether or not the slope's lift and racks are open yet.
        CreateMountain(scene, name + "_Mountain", position);
        var root = Root(scene, name, position);
        var area = AreaBuilders.Wired(new SkiingArea
        {
            audio_Manager = common.Audio,
            tutorial_Controller = common.Tutorial,
        }, common, departPoint);

        var top = new Vector3(14f, SlopeHeight + 0.6f, SlopeCrest + 2f);
        area.SkiingSlides.Add(Piste(root, "Piste_Blue", Palette.Blue,
        [
            new(13f, SlopeHeight, top.Z), new(6f, Height(21f), 21f), new(-4f, Height(16f), 16f), new(1f, Height(11f), 11f),
            new(-3f, Height(6.5f), 6.5f), new(-2f, 0, 2.5f), new(-2f, 0, 0.5f),
        ]));
        area.SkiingSlides.Add(Piste(root, "Piste_Red", Palette.Red,
        [
            new(13f, SlopeHeight, top.Z), new(9f, Height(19f), 19f), new(10f, Height(14f), 14f), new(3f, Height(9.5f), 9.5f),
            new(5f, Height(5.5f), 5.5f), new(4f, 0, 2f), new(4f, 0, 0f),
        ]));
        CreateLift(root, new Vector3(14f, 0, 1.5f), top);

        var liftHead = new Vector3(14f, 0, 1.5f);
        var liftLine = AreaBuilders.StraightLine(liftHead, new Vector3(0, 0, -1), liftLinePoints, RackSpacing);
        area.Troly_linePoints = AreaBuilders.QueuePoints(root, "LiftLine", liftLine, 0f, area.Troly_queuePointState);

        var rack = StationBuilder.SkiiRack(scene, name + "_SkisRack", root.Transform.TransformPoint(new Vector3(-6f, 0, -3f)), slots: 6, filled: skisInRack);
        Under(root, rack.Owner);
        area.SwimTubeRack = rack.Owner;
        (area.linePoints, area.reception) = RackCorner(scene, root, name, "Skis", Pickable_Objects.Skiis, -3f, -2.6f, linePoints,
            area.queuePointState, cashPileID);

        // The lodge: one place per skier on the slope, each with the spot a skier coming back reappears at.
        var lodge = root.CreateChild("Lodge", new Vector3(-12.5f, 0, 1f));
        Solid(lodge, "LodgeHut", new Vector3(0, 0, 1.6f), new Vector3(4.4f, 2.6f, 3f), Palette.CabinTimber)
            .CreateChild("Roof", new Vector3(0, 2.6f, 0)).Add(new MeshShape { shape = ShapeKind.Cone, size = new Vector3(5.6f, 1.4f, 4.2f), offset = new Vector3(0, 0.7f, 0), material = new Material(Palette.Snow) });
        for (int i = 0; i < skierPlaces; i++)
        {
            var place = AreaBuilders.Point(root, "SkierPlace_" + Index(i), new Vector3(-15f + i, 0, -0.5f), 0f);
            AreaBuilders.Point(place, "Anchor", Vector3.Zero);
            AreaBuilders.Point(place, "ReturnPoint", new Vector3(0, 0, -0.8f));
            area.totalSkiingSeats.Add(place);
            area.seat_states_SkiingSeats.Add(seat_state.Empty);
        }

        var helper = AreaBuilders.Helper<SkiingHelper>(root, name + "_SkiingHelper", root.Transform.TransformPoint(new Vector3(-9.6f, 0, -5.5f)));
        helper.skiingArea = area;
        helper.skiisCollector = root.Transform.Find(name + "_SkisDispenser");
        area.skiingHelper = helper;
        root.Add(area);
        return area;
    }

    /// <summary>A chair of the lift, hanging from its grip.</summary>
    public static readonly Template LiftChair = new("Snow/LiftChair", () =>
    {
        var chair = new SceneObject("LiftChair");
        chair.CreateChild("Hanger", new Vector3(0, 1.3f, 0)).Add(new MeshShape { shape = ShapeKind.Box, size = new Vector3(0.08f, 1.6f, 0.08f), material = new Material(Palette.DarkSteel) });
        chair.CreateChild("Seat", new Vector3(0, 0.45f, -0.1f)).Add(new MeshShape { shape = ShapeKind.Box, size = new Vector3(1.1f, 0.12f, 0.6f), material = new Material(Palette.Red) });
        chair.CreateChild("Back", new Vector3(0, 0.8f, 0.2f)).Add(new MeshShape { shape = ShapeKind.Box, size = new Vector3(1.1f, 0.6f, 0.08f), material = new Material(Palette.Red) });
        return chair;
    });

    /// <summary>The height of the mountain's surface at <paramref name="z"/> in the slope's frame.</summary>
    static float Height(float z) => SlopeHeight * Mathx.Clamp01((z - SlopeToe) / (SlopeCrest - SlopeToe));

    static void CreateMountain(EngineScene scene, string name, Vector3 position)
    {
        var mountain = Root(scene, name, position);
        const float left = -9.5f, right = 12.5f;
        float width = right - left, middle = (left + right) / 2f;
        // Nobody walks on the mountain: one solid block covers its footprint.
        mountain.Add(new BoxCollider { size = new Vector3(width, SlopeHeight, PlateauEnd - SlopeToe), Center = new Vector3(middle, SlopeHeight / 2f, (SlopeToe + PlateauEnd) / 2f) });

        float run = SlopeCrest - SlopeToe;
        float face = MathF.Sqrt(run * run + SlopeHeight * SlopeHeight);
        float pitch = MathF.Atan2(SlopeHeight, run) * Mathx.Rad2Deg;
        var faceObject = mountain.CreateChild("SlopeFace", new Vector3(middle, SlopeHeight / 2f, (SlopeToe + SlopeCrest) / 2f));
        faceObject.Transform.LocalRotation = Quat.Euler(-pitch, 0, 0);
        faceObject.Add(new MeshShape { shape = ShapeKind.Box, size = new Vector3(width, 0.3f, face), offset = new Vector3(0, -0.15f, 0), material = new Material(Palette.Snow) });
        // Under the face, a rock body fills the wedge down to the ground.
        // Under the upper half of the face, a rock body fills the wedge to half its height.
        float rockFrom = SlopeToe + run / 2f;
        mountain.CreateChild("Rock", new Vector3(middle, 0, (rockFrom + SlopeCrest) / 2f))
            .Add(new MeshShape { shape = ShapeKind.Box, size = new Vector3(width - 0.4f, SlopeHeight / 2f, SlopeCrest - rockFrom), offset = new Vector3(0, SlopeHeight / 4f, 0), material = new Material(Palette.Rock) });
        mountain.CreateChild("Plateau", new Vector3(middle + 1.5f, 0, (SlopeCrest + PlateauEnd) / 2f))
            .Add(new MeshShape { shape = ShapeKind.Box, size = new Vector3(width + 3f, SlopeHeight, PlateauEnd - SlopeCrest), offset = new Vector3(0, SlopeHeight / 2f, 0), material = new Material(Palette.Snow) });
        for (int i = 0; i < 4; i++)
        {
            var peak = mountain.CreateChild("Peak_" + Index(i), new Vector3(left + 3f + i * 5.5f, SlopeHeight, PlateauEnd + 1.5f));
            peak.Add(new MeshShape { shape = ShapeKind.Cone, size = new Vector3(7f, 6f + (i % 2) * 2f, 5f), offset = new Vector3(0, 3f + (i % 2), 0), material = new Material(i % 2 == 0 ? Palette.Rock : Palette.Snow) });
        }
    }

    /// <summary>A piste from the top station through <paramref name="anchors"/> to the foot, marked with poles.</summary>
    static BezierPath Piste(SceneObject slope, string name, Color colour, Vector3[] anchors)
    {
        var pisteObject = slope.CreateChild(name);
        var path = pisteObject.Add(new BezierPath());
        path.SetAnchors(anchors);
        // The groomed track: flat strips from sample to sample, a little above the snow.
        const float trackSpacing = 1.5f;
        var track = path.SampleEvenly(trackSpacing);
        var tint = Color.Lerp(Palette.Snow, colour, 0.25f);
        for (int i = 1; i < track.Count; i++)
        {
            var a = track[i - 1];
            var b = track[i];
            var strip = pisteObject.CreateChild("Track_" + Index(i));
            strip.Transform.SetPositionAndRotation((a + b) / 2f + new Vector3(0, 0.03f, 0), Quat.LookRotation(b - a));
            strip.Add(new MeshShape { shape = ShapeKind.Box, size = new Vector3(1.8f, 0.04f, Vector3.Distance(a, b) + 0.1f), material = new Material(tint) });
        }
        const float poleSpacing = 2.5f;
        var marks = path.SampleEvenly(poleSpacing);
        for (int i = 1; i < marks.Count - 1; i++)
        {
            float along = i * poleSpacing;
            var right = Quat.Rotate(path.GetRotationAtDistance(along), Vec.Right);
            var pole = pisteObject.CreateChild("Pole_" + Index(i));
            pole.Transform.Position = marks[i] + right * (i % 2 == 0 ? 1.2f : -1.2f);
            pole.Add(new MeshShape { shape = ShapeKind.Cylinder, size = new Vector3(0.08f, 1.2f, 0.08f), offset = new Vector3(0, 0.6f, 0), material = new Material(colour) });
        }
        return path;
    }

    /// <summary>The lift: its base station over the line's head, pylons and cable up to the top station.</summary>
    static void CreateLift(SceneObject slope, Vector3 baseLocal, Vector3 topLocal)
    {
        var lift = slope.CreateChild("SkiLift", baseLocal);
        lift.Add(new BoxCollider { isTrigger = true, size = new Vector3(1.2f, 2f, 1.2f), Center = new Vector3(0, 1f, 0) });
        var topPoint = slope.CreateChild("LiftTop", topLocal);
        lift.Add(new SkiLift { topPoint = topPoint.Transform, chairTemplate = LiftChair });

        // The base station's frame stands over the boarding point; its roof is high enough to walk under.
        foreach (var sx in new[] { -1f, 1f })
            lift.CreateChild(sx < 0 ? "BasePost_L" : "BasePost_R", new Vector3(sx * 1.3f, 0, 0.8f))
                .Add(new MeshShape { shape = ShapeKind.Cylinder, size = new Vector3(0.25f, 3.2f, 0.25f), offset = new Vector3(0, 1.6f, 0), material = new Material(Palette.DarkSteel) });
        lift.CreateChild("BaseRoof", new Vector3(0, 3.2f, 0.8f)).Add(new MeshShape { shape = ShapeKind.Box, size = new Vector3(3f, 0.25f, 2.2f), material = new Material(Palette.Red) });
        topPoint.CreateChild("TopHut", new Vector3(1.6f, -0.6f, 0.6f)).Add(new MeshShape { shape = ShapeKind.Box, size = new Vector3(1.8f, 2.2f, 2f), offset = new Vector3(0, 1.1f, 0), material = new Material(Palette.CabinTimber) });

        var cableStart = slope.Transform.TransformPoint(baseLocal + new Vector3(0, 2.6f, 0));
        var cableEnd = slope.Transform.TransformPoint(topLocal + new Vector3(0, 2f, 0));
        lift.CreateChild("Cable").Add(new LineRenderer { width = 0.06f, startColor = Palette.Cable, endColor = Palette.Cable })
            .SetPositions([cableStart, cableEnd]);
        const int pylons = 3;
        for (int i = 1; i <= pylons; i++)
        {
            float t = i / (pylons + 1f);
            var at = Vector3.Lerp(baseLocal, topLocal, t);
            var pylon = slope.CreateChild("Pylon_" + Index(i), new Vector3(at.X + 0.8f, 0, at.Z));
            float height = at.Y + 2.6f;
            pylon.Add(new MeshShape { shape = ShapeKind.Cylinder, size = new Vector3(0.3f, height, 0.3f), offset = new Vector3(0, height / 2f, 0), material = new Material(Palette.DarkSteel) });
            pylon.CreateChild("Arm", new Vector3(-0.4f, height, 0)).Add(new MeshShape { shape = ShapeKind.Box, size = new Vector3(1.2f, 0.15f, 0.15f), material = new Material(Palette.DarkSteel) });
        }
    }

    // ---- the fireside ----

    /// <summary>
    /// The fireside: the fireplace with <paramref name="logSlots"/> log places, the carrier's spot at
    /// <paramref name="position"/> and the hearth behind it; the log shed (a logs dispenser) to its right;
    /// its cash pile to its left; benches, and for each of <paramref name="rooms"/> a spot round the fire
    /// where that room's leaving guest warms up. Each room is wired to this fireplace.
    /// </summary>
    public static firePlaceController Fireside(EngineScene scene, string name, Vector3 position, int logSlots, int cashPileID,
        IReadOnlyList<RoomParent> rooms)
    {
        var root = Root(scene, name, position);
        root.CreateChild("Patio", new Vector3(0, 0.015f, -0.4f)).Add(new MeshShape { shape = ShapeKind.Plane, size = new Vector3(14f, 1, 8f), material = new Material(Palette.Patio) });
        var pile = AreaBuilders.CashPile(root, name + "_CashPile", cashPileID, new Vector3(-5.6f, 0, 1.2f), new Vector3(2.4f, 2f, 2.4f));
        var fire = StationBuilder.FirePlace(scene, name + "_FirePlace", position, slots: logSlots, filled: 0, cashPile: pile);
        Under(root, fire.Owner);
        var shed = StationBuilder.Dispenser(scene, name + "_LogShed", root.Transform.TransformPoint(new Vector3(5.6f, 0, 0.2f)), Pickable_Objects.LogWood);
        Under(root, shed.Owner);

        var hearth = new Vector3(0, 0, 1.4f);
        for (int i = 0; i < rooms.Count; i++)
        {
            // Round the fire's front, leaving its middle free for the carrier bringing logs.
            float side = i % 2 == 0 ? -1f : 1f;
            float degrees = 270f + side * (40f + 30f * (i / 2));
            float a = degrees * Mathx.Deg2Rad;
            var at = hearth + new Vector3(MathF.Cos(a), 0, MathF.Sin(a)) * WarmUpRadius;
            var spot = AreaBuilders.Point(root, "WarmUp_" + rooms[i].Owner.Name, at, AreaBuilders.YawOf(hearth - at));
            rooms[i].firePlaceController = fire;
            rooms[i].firePointDestination = spot;
        }
        for (int i = 0; i < 2; i++)
        {
            float sx = i == 0 ? -1f : 1f;
            var bench = root.CreateChild(i == 0 ? "Bench_L" : "Bench_R", new Vector3(sx * 3.4f, 0, -3.4f));
            bench.Transform.LocalRotation = Quat.Euler(0, sx * 35f, 0);
            bench.Add(new MeshShape { shape = ShapeKind.Box, size = new Vector3(2f, 0.45f, 0.5f), offset = new Vector3(0, 0.22f, 0), material = new Material(Palette.CabinTimber), castsBlobShadow = true });
        }
        return fire;
    }

    // ---- parts ----

    /// <summary>
    /// The front left corner both racks stand in, at depth <paramref name="z"/>: the dispenser beside the
    /// rack, the line whose head waits by the shelf facing it and runs back toward the front, and the
    /// reception with the pile its guests pay into. The rack itself the caller has built and placed.
    /// </summary>
    static (List<SceneObject> Line, SceneObject Reception) RackCorner(EngineScene scene, SceneObject root, string name, string kind,
        Pickable_Objects item, float z, float headZ, int linePoints, List<seat_state> lineStates, int cashPileID)
    {
        var dispenser = StationBuilder.Dispenser(scene, name + "_" + kind + "Dispenser", root.Transform.TransformPoint(new Vector3(-9.6f, 0, z)), item);
        Under(root, dispenser.Owner);

        var line = AreaBuilders.StraightLine(new Vector3(-3.6f, 0, headZ), new Vector3(0, 0, -1), linePoints, RackSpacing);
        var points = AreaBuilders.QueuePoints(root, kind + "Line", line, -90f, lineStates);
        var reception = AreaBuilders.Point(root, kind + "Reception", new Vector3(-6f, 0, z));
        AreaBuilders.CashPile(reception, name + "_CashPile", cashPileID, new Vector3(-0.4f, 0, -3.6f), new Vector3(2.4f, 2f, 2.4f));
        return (points, reception);
    }

    /// <summary>Puts a station built at its world place under an attraction, keeping that place.</summary>
    static void Under(SceneObject attraction, SceneObject station) => station.Transform.SetParent(attraction.Transform);

    /// <summary>A solid box; a long, low one such as a board casts no blob shadow, which would spread far past it.</summary>
    static SceneObject Solid(SceneObject parent, string name, Vector3 local, Vector3 size, Color colour)
    {
        bool compact = MathF.Max(size.X, size.Z) < 3f * MathF.Min(size.X, size.Z) + 1f;
        return ScenePieces.Solid(parent, name, local, size, colour, castsBlobShadow: compact);
    }
}
