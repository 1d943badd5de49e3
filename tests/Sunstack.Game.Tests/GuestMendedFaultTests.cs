/*
 * Runs single guests through situations where they could leave too early, claim a queue point
 * wrongly, be served by the wrong carrier or be counted twice. Each test builds its attraction
 * through GuestStations inside the GuestWorld setup callback, spawns a guest, and then steps the
 * host until the guest's Current_State, parent or icon shows the stage it wants. The tests then
 * change the world directly, by moving the departure point, freeing a queue point or removing a
 * barrel, and check how the guest responds. Station variables start as null and are filled by the
 * callback, so they can be used once the world exists.
 */
using System.Numerics;
using static Sunstack.Game.Ai_Controller;

namespace Sunstack.Game.Tests;

public class GuestMendedFaultTests
{
    public enum Activity { Skating, JetSki, RvTrip }

    [Theory]
    [InlineData(Activity.Skating)]
    [InlineData(Activity.JetSki)]
    [InlineData(Activity.RvTrip)]
    public void A_guest_whose_activity_passes_its_departure_point_stays_until_it_has_set_off_for_it(Activity activity)
    {
        GuestStations.RackArea rack = null!;
        GuestStations.Rooms rooms = null!;
        using var world = new GuestWorld((w, scene) =>
        {
            // Just one of the two stations is built; the branches below must use the matching
            // variable.
            if (activity == Activity.RvTrip) rooms = GuestStations.BuildRooms(w, scene);
            else rack = GuestStations.BuildRackArea(w, scene, activity == Activity.Skating ? Area.SkatingArea : Area.JetSkiArea);
        });
        Ai_Controller guest;
        Transform carrier;
        if (activity == Activity.RvTrip)
        {
            guest = rooms.Spawn(world);
            world.Host.RunUntil(() => GuestWorld.Icon(guest, KeyIcon).ActiveSelf, 8f, "the guest asks for a key");
            world.PlayerAt(rooms.ServingSpot);
            world.Host.RunUntil(() => guest.Current_State == 2, 3f, "the key is handed over");
            // The player steps away once the key is handed over and takes no further part in the
            // trip.
            world.PlayerAway();
            // The transform the guest becomes a child of during its activity; that parenting is
            // the sign below that the activity has begun.
            carrier = rooms.Trip.rv_body!.Transform;
        }
        else
        {
            guest = rack.Spawn(world);
            carrier = activity == Activity.Skating ? rack.Skating.skatingPoints[0].Transform : rack.JetSkis.JetSkis[0].Transform;
        }
        world.Host.RunUntil(() => guest.Transform.Parent == carrier, 25f, "the activity is under way");

        // Puts the departure point one unit from the guest, so a check on nearness alone would
        // remove it during the next two seconds.
        world.Departure.Transform.Position = guest.Transform.Position + new Vector3(1, 0, 0);
        world.Host.RunSeconds(2f);
        Assert.True(guest.IsAlive, "the guest is not removed in the middle of its activity");
        Assert.False(guest.is_sitting);
        Assert.True(guest.Current_State > 1);

        switch (activity)
        {
            // Ends the laps or the trip by hand. The jet ski has no case here and must finish by
            // itself within the 15 seconds below.
            case Activity.Skating: rack.Laps.clipFinished = 8; break;
            case Activity.RvTrip: rooms.Trip.IsWholeMovementProcessCompleted = true; break;
        }
        world.Host.RunUntil(() => !guest.IsAlive, 15f, "the guest departs and is removed");
    }

    [Theory]
    [InlineData(Area.SkatingArea)]
    [InlineData(Area.JetSkiArea)]
    [InlineData(Area.skiingArea)]
    public void A_guest_finding_every_queue_point_taken_waits_where_it_appeared_and_takes_the_first_point_that_frees(Area area)
    {
        GuestStations.RackArea rack = null!;
        using var world = new GuestWorld((w, scene) => rack = GuestStations.BuildRackArea(w, scene, area));
        // The line has two points and both are taken before the guest exists. This is the very
        // list the area reads, so the change reaches the guest.
        rack.States[0] = rack.States[1] = seat_state.Occupied;
        var guest = rack.Spawn(world);

        world.Host.RunSeconds(3f);
        Assert.True(Utils.distanceXY(guest.Transform.Position, GuestWorld.Entrance) < 0.05f, "the guest waits at the entrance");
        // Waiting must neither free nor take over a point that belongs to someone else.
        Assert.Equal([seat_state.Occupied, seat_state.Occupied], rack.States);
        Assert.Equal(0, guest.Current_State);

        rack.States[0] = seat_state.Empty;
        // Two frames are enough for the claim but the walk may take up to 5 seconds: the point is
        // reserved before the guest sets off, so no other can take it meanwhile.
        world.Host.RunFrames(2);
        Assert.Equal(seat_state.Occupied, rack.States[0]);
        Assert.Equal(0, guest.currentQueueIndex);
        world.Host.RunUntil(() => guest.Current_State == 1, 5f, "the guest reaches the point that freed");
        Assert.True(GuestWorld.Near(guest, rack.Points[0]));
    }

    [Theory]
    [InlineData(Area.Rooms)]
    [InlineData(Area.BurgerArea)]
    public void A_carrier_without_a_stack_serves_nothing_while_a_player_with_one_does(Area area)
    {
        GuestStations.Rooms rooms = null!;
        GuestStations.Table table = null!;
        SceneObject stacklessHelper = null!;
        using var world = new GuestWorld((w, scene) =>
        {
            // With one line point, index 0 is also the head of the line, so the guest asks right
            // where ServingSpot expects it.
            if (area == Area.Rooms) rooms = GuestStations.BuildRooms(w, scene, linePoints: 1);
            else table = GuestStations.BuildTable(w, scene);
            stacklessHelper = GuestWorld.Point(scene, "StacklessHelper", GuestWorld.FarAway + new Vector3(5, 0, 0));
            stacklessHelper.Tag = "Helper";
            // The tag and the collider let it touch the guest as a helper would, which leaves the
            // missing stack as the difference under test.
            stacklessHelper.Add(new CapsuleCollider { radius = 0.4f, height = 1.8f, Center = new Vector3(0, 0.9f, 0) });
        });
        // The table guest is served from the player's burgers; the room guest needs a key and no
        // goods.
        if (area == Area.BurgerArea) world.FillStack(Pickable_Objects.Burger);
        var guest = area == Area.Rooms ? rooms.Spawn(world) : table.Spawn(world, area);
        int icon = area == Area.Rooms ? KeyIcon : BurgerIcon;
        var servingSpot = area == Area.Rooms ? rooms.ServingSpot : table.ServingSpot;
        world.Host.RunUntil(() => GuestWorld.Icon(guest, icon).ActiveSelf, 8f, "the guest asks");

        stacklessHelper.Transform.Position = servingSpot;
        world.Host.RunSeconds(3f);
        Assert.Equal(1, guest.Current_State);
        Assert.Equal(0f, GuestWorld.Meter(guest, icon).fillAmount);
        // Rooms.Spawn sets this to null, so a value here would mean a room was given out without a
        // hand-over.
        Assert.Null(guest.roomParent);

        // The helper leaves first, so the service that follows can come from the player alone.
        stacklessHelper.Transform.Position = GuestWorld.FarAway + new Vector3(5, 0, 0);
        world.PlayerAt(servingSpot);
        world.Host.RunUntil(() => guest.Current_State == 2, 3f, "the player serves the guest");
    }

    [Fact]
    public void A_barrel_going_off_on_the_rack_timer_while_the_guest_fills_its_meter_is_counted_once()
    {
        GuestStations.RackArea jetSkis = null!;
        // Three of six slots are filled, so slots 0 to 2 show a barrel and index 2 is the top one.
        using var world = new GuestWorld((w, scene) => jetSkis = GuestStations.BuildRackArea(w, scene, Area.JetSkiArea, filled: 3));
        var guest = jetSkis.Spawn(world);
        world.Host.RunUntil(() => GuestWorld.Icon(guest, JetSkiIcon).ActiveSelf, 8f, "the guest asks at the rack");
        world.Host.RunSeconds(0.3f);

        // The top barrel, the one the guest chose, goes off while the guest's meter fills.
        jetSkis.BarrelRack.RemoveBeerWithTime(2);
        world.Host.RunUntil(() => guest.Current_State == 2, 3f, "the guest takes a barrel");

        // The timer takes slot 2 and the guest must then take slot 1, leaving slot 0. Had it kept
        // to slot 2, slot 1 would still be showing.
        Assert.Equal([true, false, false, false, false, false], jetSkis.Slots.Select(s => s.ActiveSelf));
        // Both counters start at 3 and lose one to the timer and one to the guest: 3 - 1 - 1 = 1.
        Assert.Equal(1, jetSkis.BarrelRack.actualTubesCount);
        Assert.Equal(1, jetSkis.BarrelRack.swimTubesCount);
        Assert.True(guest.objectsInHand[JetSkiProp].ActiveSelf);
        Assert.Equal(15, jetSkis.PayPile.cashValue);
    }
}
