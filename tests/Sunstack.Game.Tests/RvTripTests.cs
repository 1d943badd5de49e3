/*
 * Checks a room's RV trip on a headless host, from the request to leave, through the drive out and
 * the pause, to the backing in and the reset. Each test builds its own RoomWorld, moves the player
 * in or out of the RV's way and runs frames until one of the trip's phase flags changes. The flags
 * come in a fixed order: outward started, outward finished, back started, back finished, then
 * whole process completed. Tests about backing first call DriveOut, which ends at the moment the
 * backing begins.
 */
using System.Numerics;

namespace Sunstack.Game.Tests;

/// <summary>
/// The right-hand room of the fixture parks its RV with the rear at x = -3 and drives it out to x = 13;
/// its parking place (the trip's trigger) spans x from -3.2 to 3.2 around the origin.
/// </summary>
public class RvTripTests
{
    static readonly Vector3 Rest = new(-3, 0.9f, 0);
    static readonly Vector3 Out = new(13, 0.9f, 0);
    static readonly Vector3 InParkingPlace = new(0, 0, 0);

    /// <summary>
    /// A tolerance of 0 demands the exact spot, for an RV that must not have moved; the default
    /// allows a small miss at the end of a drive.
    /// </summary>
    static void AssertAt(Vector3 expected, Vector3 actual, float within = 0.1f) =>
        Assert.True(Vector3.Distance(expected, actual) <= within, $"at {actual}, expected {expected}");

    /// <summary>Starts a trip with the player away and runs until the RV begins to back in.</summary>
    static void DriveOut(RoomWorld world)
    {
        // The request only starts the drive while the player is outside the parking place, so a
        // caller must not have put the player there. The 6 second limit covers about 3 seconds of
        // driving and 1 of pause.
        world.Trip.Prepare_Rv_to_leave();
        world.Host.RunUntil(() => world.Trip.IsBackMovementStarted, 6f, "the RV is out and starts backing");
    }

    [Fact]
    public void A_trip_waits_for_the_player_to_leave_then_drives_out_pauses_gets_muddy_and_backs_into_its_place()
    {
        using var world = new RoomWorld();
        var trip = world.Trip;
        // A child of the body shows that whatever rides inside is carried along: with the body at
        // x = 13 and height 0.9, it must end at (15, 0, 0).
        var passenger = world.Body.Owner.CreateChild("Passenger", new Vector3(2, -0.9f, 0));
        var rotation = world.Body.Rotation;
        // The first dirt object of each dirt controller, in controller order, so the checks below
        // can tell which controllers have been muddied.
        var mud = world.Room.rv_dirt_controller.Select(d => d!.dirts[0]).ToArray();

        // The player stands in the trigger before the trip is asked for, and two frames let the
        // trigger notice, so the request has to wait.
        world.PlacePlayer(InParkingPlace);
        world.Host.RunFrames(2);
        Assert.True(world.Camera.is_in_rv);
        trip.Prepare_Rv_to_leave();
        world.Host.RunSeconds(1f);
        Assert.False(trip.IsOutwardMovementStarted);
        AssertAt(Rest, world.Body.Position, 0f);

        world.SendPlayerAway();
        world.Host.RunFrames(2);
        Assert.False(world.Camera.is_in_rv);
        // RunUntil returns the number of frames it ran, which times the frame length gives the
        // duration of the drive.
        int frames = world.Host.RunUntil(() => trip.IsOutwardMovementFinished, 5f, "the RV is out");
        // 13 units at 5 a second, the last 3 faster: about 3 s.
        Assert.InRange(frames * HeadlessHost.FrameTime, 2.9f, 3.15f);
        AssertAt(Out, world.Body.Position);
        AssertAt(Out + new Vector3(2, -0.9f, 0), passenger.Transform.Position);
        Assert.Equal(rotation, world.Body.Rotation);
        Assert.All(mud, m => Assert.False(m.ActiveSelf));

        // The pause lasts about a second: after 0.9 seconds the RV still stands, and within
        // another 0.3 it must start backing. Mud appears by then, on the first controller only.
        world.Host.RunSeconds(0.9f);
        Assert.False(trip.IsBackMovementStarted);
        world.Host.RunUntil(() => trip.IsBackMovementStarted, 0.3f, "the pause at the far end ends");
        Assert.Equal(new[] { true, false, false }, mud.Select(m => m.ActiveSelf));

        world.Host.RunUntil(() => trip.IsBackMovementFinished, 5f, "the RV is back");
        AssertAt(Rest, world.Body.Position);
        // Being back is not the end of the trip: completion follows about a second later, and by
        // then the four phase flags have been cleared for the next trip.
        Assert.False(trip.IsWholeMovementProcessCompleted);
        world.Host.RunUntil(() => trip.IsWholeMovementProcessCompleted, 1.2f, "the trip is over after a second");
        Assert.False(trip.IsOutwardMovementStarted || trip.IsOutwardMovementFinished || trip.IsBackMovementStarted || trip.IsBackMovementFinished);
        Assert.Equal(rotation, world.Body.Rotation);
    }

    [Fact]
    public void A_backing_rv_holds_beside_a_player_in_its_parking_place_until_the_player_walks_out()
    {
        using var world = new RoomWorld();
        var trip = world.Trip;
        DriveOut(world);

        world.PlacePlayer(InParkingPlace);
        world.Host.RunUntil(() => trip.player_is_inside_the_trigger_when_backing, 4f, "the RV holds for the player");
        // The hold flag can rise before the RV has reached its waiting point, so the position is
        // sampled half a second later and must then stay exactly the same for 3 seconds.
        world.Host.RunSeconds(0.5f);
        var held = world.Body.Position;
        world.Host.RunSeconds(3f);

        AssertAt(held, world.Body.Position, 0f);
        // Along the world x axis to 2 units on the player's +x side, keeping its height and z.
        AssertAt(new Vector3(InParkingPlace.X + 2, 0.9f, 0), held, 0.01f);
        Assert.False(trip.IsBackMovementFinished);
        Assert.True(world.Camera.is_in_rv);

        world.SendPlayerAway();
        world.Host.RunFrames(2);
        Assert.False(trip.player_is_inside_the_trigger_when_backing);
        Assert.False(world.Camera.is_in_rv);
        world.Host.RunUntil(() => trip.IsWholeMovementProcessCompleted, 4f, "the RV parks once the player is out");
        AssertAt(Rest, world.Body.Position);
    }

    [Fact]
    public void A_backing_rv_waits_for_a_player_on_the_road_only_while_the_player_is_in_its_way()
    {
        using var world = new RoomWorld();
        var trip = world.Trip;
        DriveOut(world);

        var onTheRoad = new Vector3(7, 0, 0);
        // At x = 7 the player is beyond the trigger, which ends at x = 3.2. The RV still stops 2
        // units short, at x = 9, but the parking-place flag must stay false.
        world.PlacePlayer(onTheRoad);
        world.Host.RunUntil(() => Vector3.Distance(world.Body.Position, new Vector3(9, 0.9f, 0)) < 0.01f, 4f, "the RV stops short of the player");
        world.Host.RunSeconds(2f);
        AssertAt(new Vector3(9, 0.9f, 0), world.Body.Position, 0.01f);
        Assert.False(trip.player_is_inside_the_trigger_when_backing);

        // Stepping out of the way without ever entering the parking place.
        world.PlacePlayer(onTheRoad + new Vector3(0, 0, 5));
        world.Host.RunUntil(() => trip.IsWholeMovementProcessCompleted, 4f, "the RV parks once the road is clear");
        AssertAt(Rest, world.Body.Position);
    }

    [Fact]
    public void An_upgrade_during_a_trip_puts_the_rv_back_at_once_clears_its_hold_and_the_trip_never_completes()
    {
        using var world = new RoomWorld();
        var trip = world.Trip;
        DriveOut(world);
        world.PlacePlayer(InParkingPlace);
        world.Host.RunUntil(() => trip.player_is_inside_the_trigger_when_backing, 4f, "the RV holds for the player");

        // The upgrade preview interrupts the trip while the RV is held, so both the movement and
        // the hold have to be undone in this one call, before another frame runs.
        world.Room.PreviewRvBeforeUpgrade();

        AssertAt(Rest, world.Body.Position, 0f);
        Assert.False(trip.player_is_inside_the_trigger_when_backing);
        Assert.False(trip.isplayerColliding);
        Assert.False(trip.IsOutwardMovementStarted || trip.IsOutwardMovementFinished || trip.IsBackMovementStarted || trip.IsBackMovementFinished);
        // Three more seconds would expose a leftover step of the cancelled trip, either by moving
        // the RV or by reporting completion.
        world.Host.RunSeconds(3f);
        Assert.False(trip.IsWholeMovementProcessCompleted);
        AssertAt(Rest, world.Body.Position, 0f);

        // The player still stands in the parking place and would block the next departure, so it
        // is sent away first.
        world.SendPlayerAway();
        trip.Prepare_Rv_to_leave();
        world.Host.RunUntil(() => trip.IsWholeMovementProcessCompleted, 10f, "the next trip runs in full");
    }
}
