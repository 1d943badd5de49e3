using System.Numerics;
using static Sunstack.Game.Scenes.ScenePieces;
using static Sunstack.Game.Scenes.AreaBuilders;

namespace Sunstack.Game.Scenes;

/// <summary>The ride, left locked, with its run animator and its repair.</summary>
public static class RideAreaBuilder
{
    /// <summary>
    /// The ride: a carousel with <paramref name="seats"/> seats round its platform (each seat with its rider
    /// place holding one rider figure per guest model), the ticket booth at its front with the line and the
    /// booth's cash pile. Its run and breakdown are not built yet, so a resort keeps this area locked.
    /// </summary>
    public static RideArea Build(EngineScene scene, AreaCommon common, string name, Vector3 position, float yaw, int seats, int linePoints,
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
        model.Add(new MeshShape { shape = ShapeKind.Cylinder, size = new Vector3(radius * 2f - 1.4f, 0.3f, radius * 2f - 1.4f), offset = new Vector3(0, 0.15f, 0), material = new Material(Palette.Butter) });
        var pole = model.CreateChild("Pole", Vector3.Zero);
        pole.Add(new MeshShape { shape = ShapeKind.Cylinder, size = new Vector3(0.5f, 4f, 0.5f), offset = new Vector3(0, 2f, 0), material = new Material(Palette.BarrierRed) });
        // The centre pole is what a player walks into; the seats turn round it freely.
        pole.Add(new CapsuleCollider { radius = 0.3f, height = 4f, Center = new Vector3(0, 2f, 0) });
        model.CreateChild("Canopy", new Vector3(0, 4f, 0)).Add(new MeshShape { shape = ShapeKind.Cone, size = new Vector3(radius * 2f, 1.4f, radius * 2f), material = new Material(Palette.BarrierRed) });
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
                figure.Add(new MeshShape { shape = ShapeKind.Capsule, size = new Vector3(0.4f, 0.9f, 0.4f), material = new Material(Palette.Blue) });
                figure.SetActive(false);
            }
            area.RidePlayer.Add(place);
            area.RidePlayerSeatState.Add(seat_state.Empty);
        }

        var booth = Point(root, "TicketBooth", boothLocal);
        Solid(booth, "Counter", new Vector3(0, 0, -0.9f), new Vector3(2.2f, 1.1f, 0.8f), Palette.DarkTimber);
        Solid(booth, "Kiosk", new Vector3(0, 0, 1.0f), new Vector3(2.2f, 2.4f, 1.6f), Palette.Kiosk);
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
    internal static DestroyRideManager RideRepair(SceneObject root, SceneObject carousel, SceneObject model, float radius, Audio_Manager audio)
    {
        var wreck = carousel.CreateChild("Ride_Wreck");
        var broken = Palette.DarkSteel;
        wreck.Add(new MeshShape { shape = ShapeKind.Cylinder, size = new Vector3(radius * 2f - 1.4f, 0.3f, radius * 2f - 1.4f), offset = new Vector3(0, 0.15f, 0), material = new Material(broken) });
        var pole = wreck.CreateChild("BrokenPole");
        pole.Transform.LocalRotation = Quat.Euler(0, 0, 35f);
        pole.Add(new MeshShape { shape = ShapeKind.Cylinder, size = new Vector3(0.5f, 2.6f, 0.5f), offset = new Vector3(0, 1.3f, 0), material = new Material(Palette.BrokenRed) });
        var canopy = wreck.CreateChild("FallenCanopy", new Vector3(1.6f, 0.9f, 0.6f));
        canopy.Transform.LocalRotation = Quat.Euler(60f, 20f, 0);
        canopy.Add(new MeshShape { shape = ShapeKind.Cone, size = new Vector3(radius * 1.6f, 1.2f, radius * 1.6f), material = new Material(Palette.BrokenRed) });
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
        icon.color = Palette.Amber;
        icon.Owner.CreateChild("Label").Add(new Text { text = "FIX", fontSize = 24, sizeDelta = new Vector2(64, 40) });
        var effect = repair.CreateChild("RepairEffect", new Vector3(0, 2f, 0)).Add(new ParticleEffect { color = Palette.Butter, burst = 24 });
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
}
