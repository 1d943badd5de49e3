using System.Numerics;
using static Sunstack.Game.Scenes.ScenePieces;
using static Sunstack.Game.Scenes.AreaBuilders;

namespace Sunstack.Game.Scenes;

/// <summary>The jet skis: berths, runs on the water and their animator.</summary>
public static class JetSkiAreaBuilder
{
    /// <summary>
    /// The jet skis on a beach whose water lies to the area's back: berths along the waterline with a jet
    /// ski moored behind each, the swim-tube rack at the head of the line (the rack takes swim tubes, the
    /// kind its dispenser beside it gives, so that the player and later the jet-ski helper can stock it),
    /// the area's cash pile by the rack and the jet-ski helper (not hired).
    /// </summary>
    public static JetSkiArea Build(EngineScene scene, AreaCommon common, string name, Vector3 position, float yaw, int berths, int linePoints,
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
            var paint = new Material(i % 2 == 0 ? Palette.SignalYellow : Palette.BarrierRed);
            ski.Add(new MeshShape { shape = ShapeKind.Box, size = new Vector3(0.9f, 0.35f, 2.0f), offset = new Vector3(0, 0.17f, 0), material = paint });
            ski.CreateChild("Nose", new Vector3(0, 0.17f, 1.2f)).Add(new MeshShape { shape = ShapeKind.Box, size = new Vector3(0.6f, 0.3f, 0.5f), material = paint });
            ski.CreateChild("Saddle", new Vector3(0, 0.45f, -0.3f)).Add(new MeshShape { shape = ShapeKind.Box, size = new Vector3(0.45f, 0.2f, 0.9f), material = new Material(Palette.DarkGlass) });
            ski.CreateChild("Handlebar", new Vector3(0, 0.65f, 0.35f)).Add(new MeshShape { shape = ShapeKind.Box, size = new Vector3(0.7f, 0.08f, 0.08f), material = new Material(Palette.DarkGlass) });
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

    /// <summary>
    /// The two runs a jet ski takes from its mooring out on the water, each a loop back to the mooring; the
    /// second swings the other way. Alternate jet skis mirror them, so neighbours fan apart. The spray behind
    /// it shows while it runs.
    /// </summary>
    internal static void JetSkiRuns(SceneObject area, SceneObject ski, int index)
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
        spray.Add(new MeshShape { shape = ShapeKind.Box, size = new Vector3(1.1f, 0.06f, 1.2f), material = new Material(Palette.Spray) });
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
}
