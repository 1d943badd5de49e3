/*
 * Plays whole guest visits in a simulated world and checks what the player would see: places taken
 * and freed, request meters, coins, poses and removal. Each test builds its stations in the
 * GuestWorld setup callback, spawns a guest, then advances the host with RunUntil, RunSeconds or
 * RunFrames. Service happens by moving the player, or a helper, onto a station's serving spot.
 * Where an activity would end by itself elsewhere, tests often set its finishing flag or lap count
 * directly. Durations are measured from the frame counts that RunUntil returns or from
 * Time.FrameCount, and are compared within a small tolerance.
 */
using System.Numerics;
using Sunstack.Game.Scenes;
using static Sunstack.Game.Ai_Controller;

namespace Sunstack.Game.Tests;

/// <summary>Records the progress events the game manager raises while a ticket objective listens.</summary>
internal sealed class ProgressRecorder : IDisposable
{
    public readonly List<(int State, Area Area)> Events = new();

    public ProgressRecorder(GameManager manager)
    {
        // The flag goes on before the handler is attached, so the manager is already reporting
        // when recording starts.
        manager.SendingPlayerProgressEvent = true;
        // The event is static and outlives the test's world, so a recorder must be disposed or its
        // handler would go on receiving events raised in later tests.
        GameManager.StartingPlayerProgress += Record;
    }

    void Record(int state, Area area) => Events.Add((state, area));

    public void Dispose() => GameManager.StartingPlayerProgress -= Record;
}

public class GuestTests
{
    /// <summary>
    /// Each area gives out places differently: a line with a tail and a head, a single table seat,
    /// or a rack line. The switch reduces them to one target object and one spawn function, so the
    /// checks below are shared.
    /// </summary>
    [Theory]
    [InlineData(Area.Rooms)]
    [InlineData(Area.BurgerArea)]
    [InlineData(Area.SkatingArea)]
    public void A_handed_over_guest_shows_nothing_waits_a_second_then_walks_to_the_place_its_area_gave_it(Area area)
    {
        SceneObject target = null!;
        List<seat_state>? line = null;
        Func<GuestWorld, Ai_Controller> spawn = null!;
        using var world = new GuestWorld((w, scene) =>
        {
            switch (area)
            {
                case Area.Rooms:
                    var rooms = GuestStations.BuildRooms(w, scene);
                    // Someone stands at the head, so the newcomer stays on the tail point reserved for it.
                    rooms.Area.queuePointState[1] = seat_state.Occupied;
                    // Index 0 is the tail and index 1 the head. With the head occupied, the guest
                    // cannot move up and its final place is known.
                    target = rooms.Area.linePoints[0];
                    spawn = rooms.Spawn;
                    break;
                case Area.BurgerArea:
                    var table = GuestStations.BuildTable(w, scene);
                    target = table.Seat;
                    spawn = g => table.Spawn(g, Area.BurgerArea);
                    break;
                default:
                    var rink = GuestStations.BuildRackArea(w, scene, Area.SkatingArea);
                    // The head is taken: the skater takes the highest free point below it.
                    rink.States[1] = seat_state.Occupied;
                    target = rink.Points[0];
                    // Only the rack case sets line, so the check on the line's states is skipped
                    // for the other two areas.
                    line = rink.States;
                    spawn = rink.Spawn;
                    break;
            }
        });

        var guest = spawn(world);
        Assert.Empty(GuestWorld.ShownIcons(guest));
        Assert.All(guest.objectsInHand, prop => Assert.False(prop.ActiveSelf));
        var keySigns = guest.keyImage!.Transform;
        Assert.True(keySigns.GetChild(0).Owner.ActiveSelf);
        Assert.False(keySigns.GetChild(1).Owner.ActiveSelf);

        // 0.9 seconds stops just short of the one-second wait, so a guest that set off early would
        // already have left the entrance.
        world.Host.RunSeconds(0.9f);
        Assert.True(Utils.distanceXY(guest.Transform.Position, GuestWorld.Entrance) < 0.01f, "the guest waits a second before it moves");

        world.Host.RunUntil(() => GuestWorld.Near(guest, target), 5f, "the guest reaches its place");
        // The extra second tells a guest that stops at its place from one that only passes through
        // it.
        world.Host.RunSeconds(1f);
        Assert.True(GuestWorld.Near(guest, target), "the guest stays at its place");
        Assert.Equal(1, guest.Current_State);
        // Index 1 was occupied by the setup, so the second Occupied, at index 0, must come from
        // the guest itself.
        if (line != null)
            Assert.Equal([seat_state.Occupied, seat_state.Occupied], line);
        if (area == Area.BurgerArea)
        {
            Assert.True(guest.is_sitting);
            Assert.True(Vec.Angle(guest.Transform.Forward, target.Transform.Forward) < 10f, "the seated guest turns to face along its seat");
        }
    }

    /// <summary>
    /// Follows one ride guest from the queue to its removal and lists each state it passes through.
    /// The test ends the ride itself through is_ride_finished, so the time aboard does not depend
    /// on a ride's length.
    /// </summary>
    [Fact]
    public void A_ride_guest_queues_buys_a_ticket_rides_until_the_run_ends_frees_its_places_and_pays_once_on_its_way_out()
    {
        GuestStations.Ride ride = null!;
        CashPile exit = null!;
        using var world = new GuestWorld((w, scene) =>
        {
            ride = GuestStations.BuildRide(w, scene);
            exit = w.Pile(scene, "ExitPile", new Vector3(2, 0, -9), trigger: new Vector3(8, 1, 1));
        });
        var guest = ride.Spawn(world);
        var steps = new List<int> { guest.Current_State };
        // Wraps a wait condition so that each poll also notes the guest's state, adding it only
        // when it differs from the last one noted. The guest is read only while alive, since the
        // last wait runs until it is removed. A state entered and left during a plain RunSeconds
        // would not be noted.
        Func<bool> Watching(Func<bool> condition) => () =>
        {
            if (guest.IsAlive && steps[^1] != guest.Current_State) steps.Add(guest.Current_State);
            return condition();
        };

        world.Host.RunUntil(Watching(() => GuestWorld.Icon(guest, TicketIcon).ActiveSelf), 8f, "the guest asks for a ticket at the head");
        Assert.Equal(1, guest.currentQueueIndex);
        // The guest has moved up to the head at index 1 and released the tail at index 0, so
        // another guest could join behind it.
        Assert.Equal([seat_state.Empty, seat_state.Occupied], ride.Area.queuePointState);

        world.PlayerAt(ride.ServingSpot);
        world.Host.RunUntil(Watching(() => guest.Current_State == 2), 2f, "the ticket is sold");
        // The player leaves straight after the sale, so nothing later in the visit can be due to
        // its presence.
        world.PlayerAway();
        Assert.Equal(10, ride.ReceptionPile.cashValue);
        Assert.Equal(seat_state.Empty, ride.Area.queuePointState[1]);

        world.Host.RunUntil(Watching(() => ride.RiderFigure(guest.Ai_number).ActiveSelf), 6f, "the guest takes its ride seat");
        Assert.Equal(seat_state.Occupied, ride.Area.RidePlayerSeatState[0]);
        Assert.False(guest.Transform.GetChild(0).Owner.ActiveSelf, "the rider figure stands in for the guest's body");
        // Two seconds aboard with no finish flag must leave the state at 2: the guest waits for
        // the flag, not for a timer.
        world.Host.RunSeconds(2f);
        Assert.Equal(2, guest.Current_State);

        ride.Area.is_ride_finished = true;
        world.Host.RunUntil(Watching(() => !guest.IsAlive), 10f, "the guest leaves and is removed");
        Assert.Equal([0, 1, 2, 3], steps);
        // The place in cinema_seat_states and the one in RidePlayerSeatState are tracked
        // separately, and both must be released for the next rider.
        Assert.Equal(seat_state.Empty, ride.Area.cinema_seat_states[0]);
        Assert.Equal(seat_state.Empty, ride.Area.RidePlayerSeatState[0]);
        Assert.False(ride.RiderFigure(guest.Ai_number).ActiveSelf);
        // The value shows what was paid and the amount shows that it came as one payment; two
        // payments would make cashAmount 2.
        Assert.Equal(10, exit.cashValue);
        Assert.Equal(1, exit.cashAmount);
    }

    /// <summary>
    /// The rows give the time the meter needs and whether serving raises a progress event. A key
    /// takes two seconds, a drink or a ticket one, and the drink raises no event.
    /// </summary>
    [Theory]
    [InlineData(Area.Rooms, 2.0f, true)]
    [InlineData(Area.PartyArea, 1.0f, false)]
    [InlineData(Area.RideArea, 1.0f, true)]
    public void A_player_standing_at_the_head_of_the_line_fills_the_request_meter_and_serves_the_guest_when_it_is_full(
        Area area, float seconds, bool reportsProgress)
    {
        Func<GuestWorld, Ai_Controller> spawn = null!;
        // The pile is fetched through a function, so it is looked up when the coins are checked
        // and not while the station is being set up.
        Func<CashPile> receptionPile = null!;
        Vector3 servingSpot = default;
        int icon = area switch { Area.Rooms => KeyIcon, Area.PartyArea => DrinkIcon, _ => TicketIcon };
        GuestStations.Rooms rooms = null!;
        GuestStations.Party party = null!;
        using var world = new GuestWorld((w, scene) =>
        {
            switch (area)
            {
                case Area.Rooms:
                    rooms = GuestStations.BuildRooms(w, scene, linePoints: 1);
                    (spawn, receptionPile, servingSpot) = (rooms.Spawn, () => rooms.ReceptionPile, rooms.ServingSpot);
                    break;
                case Area.PartyArea:
                    party = GuestStations.BuildParty(w, scene);
                    (spawn, receptionPile, servingSpot) = (party.Spawn, () => party.ReceptionPile, party.ServingSpot);
                    break;
                default:
                    var ride = GuestStations.BuildRide(w, scene);
                    (spawn, receptionPile, servingSpot) = (ride.Spawn, () => ride.ReceptionPile, ride.ServingSpot);
                    break;
            }
        });
        using var progress = new ProgressRecorder(world.Manager);
        var guest = spawn(world);
        var trigger = guest.Get<BoxCollider>()!;
        // Keeps the trigger's shape from before the request. The guest changes its size while
        // asking and must restore both size and centre once served, which the later comparison
        // checks.
        var templateBox = (trigger.size, trigger.Center);
        world.Host.RunUntil(() => GuestWorld.Icon(guest, icon).ActiveSelf, 8f, "the guest asks at the head");
        Assert.NotEqual(templateBox.size, trigger.size);
        int hapticsBefore = world.Host.Haptics.LightImpacts;

        world.PlayerAt(servingSpot);
        // The frame count starts when the player arrives. For a key the wait gives up after 3
        // seconds, while the range check accepts only 1.9 to 2.1.
        int frames = world.Host.RunUntil(() => guest.Current_State == 2, seconds + 1f, "the guest is served");

        Assert.InRange(GuestWorld.Seconds(frames), seconds - 0.1f, seconds + 0.1f);
        Assert.False(GuestWorld.Icon(guest, icon).ActiveSelf);
        Assert.Equal(10, receptionPile().cashValue);
        // The whole list is compared, so a second event for the same service fails as well as a
        // missing one.
        Assert.Equal(reportsProgress ? [(2, area)] : [], progress.Events);
        Assert.True(world.Host.Haptics.LightImpacts > hapticsBefore);
        Assert.Contains("taskAudioSource", world.Host.Audio.Played);
        Assert.Equal(templateBox, (trigger.size, trigger.Center));
        switch (area)
        {
            case Area.Rooms:
                Assert.Same(rooms.Room, guest.roomParent);
                Assert.Equal(0, guest.curren_Seat_Index);
                Assert.Equal(room_state.Occupied, rooms.Area.room_states[0]);
                // A served guest must leave the waiting list, or it would still be in line while
                // it stays in its room.
                Assert.Empty(rooms.Area.queue_ais);
                break;
            case Area.PartyArea:
                Assert.Empty(party.Bar.Cocktails);
                Assert.True(guest.objectsInHand[DrinkProp].ActiveSelf);
                world.Host.RunUntil(() => guest.Anim!.GetInteger(AnimStateParameter) == DrinkingPose, 20f, "the guest drinks at its spot");
                // Counting starts at the frame where the drinking pose appears, so the walk from
                // the bar is left out and 20 seconds is the drinking alone.
                int drinking = world.Host.RunUntil(() => !guest.objectsInHand[DrinkProp].ActiveSelf, 25f, "the guest finishes its drink");
                Assert.InRange(GuestWorld.Seconds(drinking), 20f - 0.05f, 20f + 0.05f);
                break;
        }
    }

    /// <summary>
    /// Each area is blocked in its own way: the only room is dirty, the bar has no drinks, or the
    /// ride is not working. The block is then lifted, and the meter is interrupted once to show
    /// that progress is not kept.
    /// </summary>
    [Theory]
    [InlineData(Area.Rooms)]
    [InlineData(Area.PartyArea)]
    [InlineData(Area.RideArea)]
    public void A_meter_does_not_fill_while_its_service_cannot_be_given_and_starts_again_from_nothing_when_the_carrier_steps_out(Area area)
    {
        GuestStations.Rooms rooms = null!;
        GuestStations.Party party = null!;
        GuestStations.Ride ride = null!;
        using var world = new GuestWorld((w, scene) =>
        {
            if (area == Area.Rooms)
            {
                rooms = GuestStations.BuildRooms(w, scene, linePoints: 1);
                // With one line point and its first room dirty, the guest stands at the head but
                // has no room to be given.
                rooms.Area.room_states[0] = room_state.Dirty;
            }
            else if (area == Area.PartyArea) party = GuestStations.BuildParty(w, scene, drinks: 0);
            else
            {
                ride = GuestStations.BuildRide(w, scene);
                ride.Area.is_ride_in_working_state = false;
            }
        });
        var guest = area switch { Area.Rooms => rooms.Spawn(world), Area.PartyArea => party.Spawn(world), _ => ride.Spawn(world) };
        int icon = area switch { Area.Rooms => KeyIcon, Area.PartyArea => DrinkIcon, _ => TicketIcon };
        var servingSpot = area switch { Area.Rooms => rooms.ServingSpot, Area.PartyArea => party.ServingSpot, _ => ride.ServingSpot };
        world.Host.RunUntil(() => GuestWorld.Icon(guest, icon).ActiveSelf, 8f, "the guest asks at the head");
        var meter = GuestWorld.Meter(guest, icon);

        world.PlayerAt(servingSpot);
        // Three seconds is longer than any of these meters needs, so an empty meter cannot be
        // explained by too short a wait.
        world.Host.RunSeconds(3f);
        Assert.Equal(0f, meter.fillAmount);
        Assert.Equal(1, guest.Current_State);
        if (area == Area.Rooms)
        {
            // An index of -1 means no room has been assigned; a guest that reserved the dirty room
            // would show 0.
            Assert.Equal(-1, guest.curren_Seat_Index);
            Assert.True(guest.keyImage!.Transform.GetChild(1).Owner.ActiveSelf, "the key shows the no-room sign");
        }

        switch (area)
        {
            case Area.Rooms: rooms.Area.room_states[0] = room_state.Empty; break;
            case Area.PartyArea: party.Bar.Cocktails.Add(World.Spawn(Scenes.Templates.Goods(Pickable_Objects.Cocktail), new Vector3(1, 1, 0), Quaternion.Identity)); break;
            default: ride.Area.is_ride_in_working_state = true; break;
        }
        // If the meter fills evenly, 0.6 seconds gives about 0.3 of a two-second meter and 0.6 of
        // a one-second one, both above the 0.2 checked next.
        world.Host.RunSeconds(0.6f);
        Assert.True(meter.fillAmount > 0.2f, "the meter fills once the service can be given");
        world.PlayerAway();
        world.Host.RunFrames(3);
        Assert.Equal(0f, meter.fillAmount);

        world.PlayerAt(servingSpot);
        float full = area == Area.Rooms ? 2f : 1f;
        int frames = world.Host.RunUntil(() => guest.Current_State == 2, full + 1f, "the guest is served");
        // Keeping the earlier 0.6 seconds would let a room guest finish after about 1.4 seconds.
        // Requiring more than 1.9 shows that the meter began again at zero.
        Assert.True(GuestWorld.Seconds(frames) > full - 0.1f, "the meter started again from nothing");
    }

    /// <summary>
    /// The number after each stack is the index that must be taken; the last item is the top.
    /// Burger, towel, burger gives 2, the upper burger. Burger, towel, towel gives 0, because
    /// towels on top do not block the order. In the seafood row the fish at 1 is wanted, not the
    /// lobster below it. The last number is the time needed to stand up.
    /// </summary>
    [Theory]
    [InlineData(Area.BurgerArea, new[] { Pickable_Objects.Burger, Pickable_Objects.Towel, Pickable_Objects.Burger }, 2, 0.2f)]
    [InlineData(Area.BurgerArea, new[] { Pickable_Objects.Burger, Pickable_Objects.Towel, Pickable_Objects.Towel }, 0, 0.2f)]
    [InlineData(Area.SeaFoodRestaurantArea, new[] { Pickable_Objects.CookedLobster, Pickable_Objects.CookedFish, Pickable_Objects.Towel }, 1, 2f)]
    public void A_seated_guest_takes_the_topmost_item_it_ordered_from_the_carriers_stack_at_once_eats_for_20_seconds_and_stands_up(
        Area area, Pickable_Objects[] carried, int taken, float standUpSeconds)
    {
        GuestStations.Table table = null!;
        using var world = new GuestWorld((w, scene) => table = GuestStations.BuildTable(w, scene));
        var items = world.FillStack(carried);
        var guest = table.Spawn(world, area);
        int icon = area == Area.BurgerArea ? BurgerIcon : FishIcon;
        var helperTasks = area == Area.BurgerArea ? table.BurgerHelper.tasks : table.SeafoodHelper.tasks;
        // The expected task is built from the seat's position, so the check covers where the
        // helper is sent as well as what it should bring.
        var orderedTask = new HelperTaskStructure(area == Area.BurgerArea ? HelperTasks.Burger : HelperTasks.Fish, table.Seat.Transform.Position);

        // The player waits at the table from the start: nothing is taken before the guest orders.
        world.PlayerAt(table.ServingSpot);
        world.Host.RunUntil(() => GuestWorld.Icon(guest, icon).ActiveSelf, 8f, "the guest orders");
        Assert.Equal(items, world.Stack.Objects);
        Assert.Equal([orderedTask], helperTasks);

        // Seconds turns three frames into a time limit, so the item has to leave within about
        // three frames of the order, with no meter to fill first.
        world.Host.RunUntil(() => world.Stack.Objects.Count < items.Count, GuestWorld.Seconds(3), "the item leaves the stack at once");
        var item = items[taken];
        var flight = item.Get<Move_PickableObj>()!;
        // The rest of the stack is compared in order, so taking an item from the middle must not
        // shuffle those around it.
        Assert.Equal(items.Where((_, i) => i != taken), world.Stack.Objects);
        Assert.True(flight.isMoving && flight.toBeDestroyed);
        Assert.Same(guest.Transform, flight.targetPos);
        // The guest withdraws its task when it is served; otherwise a helper would still be sent
        // with food for it.
        Assert.Empty(helperTasks);
        Assert.Equal(2, guest.Current_State);
        Assert.False(GuestWorld.Icon(guest, icon).ActiveSelf);
        var dish = guest.objectsInHand[area == Area.BurgerArea ? BurgerProp : FishProp];
        Assert.True(dish.ActiveSelf, "the guest eats its dish");
        // The frame is noted at serving time because the next two waits fall inside the meal and
        // must count towards its 20 seconds.
        int servedAt = Time.FrameCount;

        world.Host.RunUntil(() => !item.IsAlive, 2f, "the item lands at the guest and is gone");
        world.Host.RunSeconds(1f);
        // A second later the stack is still only one item short, so the guest did not take another
        // one while the player stayed beside it.
        Assert.Equal(items.Count - 1, world.Stack.Objects.Count);

        world.Host.RunUntil(() => !dish.ActiveSelf, 25f, "the guest finishes its dish");
        Assert.InRange(GuestWorld.Seconds(Time.FrameCount - servedAt), 20f - 0.05f, 20f + 0.05f);
        int finishedAt = Time.FrameCount;
        world.Host.RunUntil(() => guest.Current_State == 3, 5f, "the guest stands up");
        Assert.InRange(GuestWorld.Seconds(Time.FrameCount - finishedAt), standUpSeconds - 0.05f, standUpSeconds + 0.05f);
    }

    /// <summary>
    /// The guest is spawned with its toilet already assigned, so the visit begins after the queue.
    /// The three piles then test that only the first one passed is paid.
    /// </summary>
    [Fact]
    public void A_served_guest_pays_once_into_the_first_pile_it_passes_on_its_way_out_and_is_removed_at_its_departure_point()
    {
        ToiletArea toilets = null!;
        SceneObject toilet = null!;
        CashPile first = null!, overlapping = null!, later = null!;
        using var world = new GuestWorld((w, scene) =>
        {
            // The seat starts Occupied because the guest is handed it directly, and toiletUsed
            // starts at 3 so that the visit's single decrease to 2 is visible.
            toilets = GuestWorld.Off(scene.Create("ToiletArea").Add(new ToiletArea { Seat_state_toilet = [seat_state.Occupied], toiletUsed = [3] }));
            toilet = GuestWorld.Point(scene, "Toilet", GuestStations.LineTail);
            first = w.Pile(scene, "PileA", new Vector3(0, 0, -7), trigger: new Vector3(4, 1, 0.6f));
            // With triggers centred on their piles, this one reaches from -7.0 to -7.6 and PileA's
            // from -6.7 to -7.3, so the guest stands in both at once and could pay twice.
            overlapping = w.Pile(scene, "PileB", new Vector3(0, 0, -7.3f), trigger: new Vector3(4, 1, 0.6f));
            later = w.Pile(scene, "PileC", new Vector3(0, 0, -12), trigger: new Vector3(4, 1, 1));
        });
        var guest = world.Spawn(Area.ToiletArea, g => { g.toiletArea = toilets; g.current_Seat_Obj = toilet; g.curren_Seat_Index = 0; });

        world.Host.RunUntil(() => guest.Current_State == 1, 5f, "the guest sits on its toilet");
        Assert.Equal(0, first.cashAmount + overlapping.cashAmount);
        int onToilet = world.Host.RunUntil(() => guest.Current_State == 2, 8f, "the guest gets up from its toilet");
        Assert.InRange(GuestWorld.Seconds(onToilet), 5f - 0.05f, 5f + 0.05f);

        var lastPosition = guest.Transform.Position;
        // A removed guest can no longer be asked where it is, so each poll keeps its position
        // while it lives and the last one kept is where it vanished.
        world.Host.RunUntil(() =>
        {
            if (!guest.IsAlive) return true;
            lastPosition = guest.Transform.Position;
            return false;
        }, 15f, "the guest leaves and is removed");

        // The two overlapping piles are added together: either may receive the payment, but only
        // one of them.
        Assert.Equal(1, first.cashAmount + overlapping.cashAmount);
        Assert.Equal(5, first.cashValue + overlapping.cashValue);
        Assert.Equal(0, later.cashAmount);
        Assert.InRange(Vector3.Distance(lastPosition, GuestWorld.DeparturePosition), 0f, 2.1f);
        Assert.Equal(seat_state.Empty, toilets.Seat_state_toilet[0]);
        Assert.Equal(2, toilets.toiletUsed[0]);
    }

    /// <summary>
    /// The level 1 row has an unlit fire and the level 2 row a lit one. Coins for the key, coins on
    /// the way out and the activity's length all change with the level, so a fault in level
    /// handling shows in several checks.
    /// </summary>
    [Theory]
    [InlineData(1, false, 10, 2, 6f)]
    [InlineData(2, true, 30, 12, 6.5f)]
    public void A_rooms_guest_takes_its_key_stays_at_its_RV_then_leaves_the_room_dirty_warming_up_at_a_lit_fire_and_pays_by_room_level(
        int level, bool fireLit, int keyCoins, int exitCoins, float activitySeconds)
    {
        GuestStations.Rooms rooms = null!;
        CashPile exit = null!;
        using var world = new GuestWorld((w, scene) =>
        {
            rooms = GuestStations.BuildRooms(w, scene, level: level, fireLit: fireLit);
            exit = w.Pile(scene, "ExitPile", new Vector3(2, 0, -10.5f), trigger: new Vector3(8, 1, 1));
        }, stored: store => GuestWorld.StoreRoomLevel(store, level));
        using var progress = new ProgressRecorder(world.Manager);
        var guest = rooms.Spawn(world);
        world.Host.RunUntil(() => GuestWorld.Icon(guest, KeyIcon).ActiveSelf, 8f, "the guest asks for a key");
        world.PlayerAt(rooms.ServingSpot);
        world.Host.RunUntil(() => guest.Current_State == 2, 3f, "the key is handed over");
        world.PlayerAway();
        Assert.Same(guest, rooms.Room.current_ai);
        Assert.Equal(keyCoins, rooms.ReceptionPile.cashValue);
        Assert.Equal(seat_state.Empty, rooms.Area.queuePointState[1]);

        // Level 1 is followed by the guitar in the guest's hand and level 2 by the barbecue fire
        // outside the RV. Either being active marks the activity's start and end.
        var activitySeen = level == 1 ? guest.objectsInHand[GuitarProp] : rooms.Room.outside_Rv_Activity_Controller!.bbq_fire!;
        world.Host.RunUntil(() => activitySeen.ActiveSelf, 8f, "the guest's activity at its RV starts");
        Assert.Equal(3, guest.Current_State);
        int activity = world.Host.RunUntil(() => !activitySeen.ActiveSelf, 10f, "the guest's activity ends");
        Assert.InRange(GuestWorld.Seconds(activity), activitySeconds - 0.05f, activitySeconds + 0.05f);
        // Being parented to the RV body is what shows that the guest is aboard and will be carried
        // along by it.
        world.Host.RunUntil(() => guest.Transform.Parent == rooms.Trip.rv_body!.Transform, 12f, "the guest climbs aboard");
        Assert.False(activitySeen.ActiveSelf);
        // The trip has not been reported complete, so the guest must still be in state 3 after a
        // second aboard.
        world.Host.RunSeconds(1f);
        Assert.Equal(3, guest.Current_State);
        // The test plays the trip's end by setting this flag. It must read false again once the
        // guest has gone, or the next guest's trip would count as finished at once.
        rooms.Trip.IsWholeMovementProcessCompleted = true;

        bool warmedUp = false;
        int warmingFrames = 0;
        // Each poll looks for the warming pose and counts the frames spent in it, so both whether
        // the guest warmed up and for how long are known after it is gone.
        world.Host.RunUntil(() =>
        {
            if (!guest.IsAlive) return true;
            bool warming = guest.Anim!.GetInteger(AnimStateParameter) == WarmingPose;
            warmedUp |= warming;
            if (warming) warmingFrames++;
            return false;
        }, 20f, "the guest leaves and is removed");

        Assert.Equal(room_state.Dirty, rooms.Area.room_states[0]);
        Assert.True(rooms.Room.is_dirty);
        // Above level 1 a stay also leaves litter on the ground beside the room.
        Assert.Equal(level > 1, rooms.Room.garbageRoomLevels[level - 1].ActiveSelf);
        Assert.Equal(level == 1, rooms.Room.groundTrashController!.cleaned);
        // An upgrade of the room after the guest has left must find no guest to destroy.
        Assert.Null(rooms.Room.current_ai);
        Assert.False(rooms.Trip.IsWholeMovementProcessCompleted);
        Assert.Equal(fireLit, warmedUp);
        // With a lit fire the pose lasts between 1.95 and 2.05 seconds. With an unlit one both
        // ends of the range are 0, so not even one frame of warming is accepted.
        Assert.InRange(GuestWorld.Seconds(warmingFrames), fireLit ? 2f - 0.05f : 0f, fireLit ? 2f + 0.05f : 0f);
        Assert.Equal(fireLit ? 15 : 0, rooms.FirePile.cashValue);
        Assert.Equal(exitCoins, exit.cashValue);
        // One event covers the entire stay: handing over the key raises it, and neither the trip
        // nor the departure adds another.
        Assert.Equal([(2, Area.Rooms)], progress.Events);
    }

    /// <summary>
    /// Scene index 1 is the ordinary case with factor 1; scene index 3 multiplies the walking speed
    /// by 1.5 while the guest is on its way to the queue.
    /// </summary>
    [Theory]
    [InlineData(1, 1f)]
    [InlineData(3, 1.5f)]
    public void In_scene_index_3_a_queueing_guest_walks_half_as_fast_again_until_it_stands_at_its_queue_point(int sceneIndex, float factor)
    {
        GuestStations.Rooms rooms = null!;
        using var world = new GuestWorld((w, scene) => rooms = GuestStations.BuildRooms(w, scene), sceneIndex);
        rooms.Area.queuePointState[1] = seat_state.Occupied;
        var guest = rooms.Spawn(world);
        // A guest waits one second before moving, so at 1.1 seconds it has just set off and still
        // has the speed used for the queue.
        world.Host.RunSeconds(1.1f);
        Assert.Equal(GuestTemplates.WalkingSpeed * factor, guest.Agent!.Speed, 3);

        world.Host.RunUntil(() => guest.is_sitting, 5f, "the guest settles at its queue point");
        // The extra speed must be taken back on arrival, or the guest would keep it for the rest
        // of its visit.
        Assert.Equal(GuestTemplates.WalkingSpeed, guest.Agent.Speed, 3);
    }

    [Fact]
    public void A_skaters_tip_is_drawn_two_times_in_five()
    {
        // A fixed seed gives the same 4000 draws on every run, so the result cannot change from
        // one run to the next.
        GameRandom.Seed(8);
        const int draws = 4000;
        int tips = Enumerable.Range(0, draws).Count(_ => Ai_Controller.DrawsSkatingTip());
        // Two in five is 0.4, or about 1600 tips. The range allows roughly 1480 to 1720, almost
        // four standard deviations either way.
        Assert.InRange(tips / (float)draws, 0.37f, 0.43f);
    }

    /// <summary>
    /// Follows a skater from the rack to the exit. Laps are simulated by setting clipFinished, so
    /// the test chooses when the skating is over.
    /// </summary>
    [Fact]
    public void A_skater_takes_the_highest_skates_pays_skates_its_laps_and_tips_at_most_once_on_its_way_out()
    {
        GuestStations.RackArea rink = null!;
        CashPile first = null!, later = null!;
        using var world = new GuestWorld((w, scene) =>
        {
            rink = GuestStations.BuildRackArea(w, scene, Area.SkatingArea);
            first = w.Pile(scene, "PileA", new Vector3(2, 0, -8), trigger: new Vector3(8, 1, 3));
            later = w.Pile(scene, "PileB", new Vector3(2, 0, -12), trigger: new Vector3(8, 1, 1));
        });
        var guest = rink.Spawn(world);
        world.Host.RunUntil(() => GuestWorld.Icon(guest, SkatesIcon).ActiveSelf, 8f, "the skater asks at the rack");
        int frames = world.Host.RunUntil(() => guest.Current_State == 2, 3f, "the skater takes its skates");

        Assert.InRange(GuestWorld.Seconds(frames), 0.9f, 1.2f);
        // Three of the six slots start filled, at 0 to 2. The guest takes the highest, leaving 0
        // and 1, and the stock count must agree with the slots shown.
        Assert.Equal([true, true, false, false, false, false], rink.Slots.Select(s => s.ActiveSelf));
        Assert.Equal(2, rink.Stock());
        Assert.Equal(3, rink.PayPile.cashValue);
        // The skater must give up its queue point as soon as it has its skates, not when it leaves
        // the rink.
        Assert.Equal([seat_state.Empty, seat_state.Empty], rink.States);

        var point = rink.Skating.skatingPoints[0];
        world.Host.RunUntil(() => guest.Transform.Parent == point.Transform, 6f, "the skater steps onto its skating point");
        world.Host.RunSeconds(1f);
        var skates = guest.objectsInHand[SkatesProp];
        Assert.All(skates.Get<SkatesInHand>()!.skates, s => Assert.True(s.ActiveSelf));
        // While skating, the hand prop stays active to show the separate skates, but its own mesh
        // is switched off so that the carried pair is not drawn too.
        Assert.False(skates.Get<MeshShape>()!.Enabled);
        Assert.Equal(0.2f, guest.Anim!.GetFloat(SpeedParameter));
        // Four finished laps must not end the skating; eight, set further down, do.
        rink.Laps.clipFinished = 4;
        world.Host.RunSeconds(1f);
        Assert.Equal(2, guest.Current_State);

        rink.Laps.clipFinished = 8;
        world.Host.RunUntil(() => !guest.IsAlive, 15f, "the skater leaves and is removed");
        Assert.Equal(seat_state.Empty, rink.Skating.skating_point_states[0]);
        // Adding both piles catches a second payment wherever it lands, since the skater passes
        // through both triggers on its way out.
        Assert.Equal(3, first.cashValue + later.cashValue);
        Assert.Equal(1, first.cashAmount + later.cashAmount);
    }

    /// <summary>
    /// Each row pairs an area with its fill task, request icon, hand prop and price. All three
    /// racks start with no stock and must go through the same steps.
    /// </summary>
    [Theory]
    [InlineData(Area.JetSkiArea, HelperTasks.PoolTubeFill, JetSkiIcon, JetSkiProp, 15)]
    [InlineData(Area.SkatingArea, HelperTasks.SkatesFill, SkatesIcon, SkatesProp, 3)]
    [InlineData(Area.skiingArea, HelperTasks.SkiingFill, SkisIcon, SkisProp, 20)]
    public void At_an_empty_rack_the_guest_posts_one_fill_task_withdraws_it_once_stock_has_landed_then_takes_it_and_pays(
        Area area, HelperTasks fill, int icon, int prop, int coins)
    {
        GuestStations.RackArea rack = null!;
        using var world = new GuestWorld((w, scene) => rack = GuestStations.BuildRackArea(w, scene, area, filled: 0));
        var guest = rack.Spawn(world);
        world.Host.RunUntil(() => GuestWorld.Icon(guest, icon).ActiveSelf, 8f, "the guest asks at the rack");
        world.Host.RunSeconds(2f);
        // After two seconds of waiting there is still one task: the guest does not post another
        // each frame while the rack stays empty.
        Assert.Equal([new HelperTaskStructure(fill, rack.RackObject.Transform.Position)], rack.HelperTasks());

        // This first delivery must not serve the guest: its task stays posted and its meter stays
        // at zero. Only after the second one, with true, may it take an item.
        rack.Deliver(false);
        world.Host.RunSeconds(0.5f);
        Assert.Single(rack.HelperTasks());
        Assert.Equal(0f, GuestWorld.Meter(guest, icon).fillAmount);

        rack.Deliver(true);
        world.Host.RunUntil(() => guest.Current_State == 2, 3f, "the guest takes the delivered item");
        Assert.Empty(rack.HelperTasks());
        Assert.False(rack.Slots[0].ActiveSelf);
        // The one item delivered is the one taken, so both the slot and the stock count return to
        // empty.
        Assert.Equal(0, rack.Stock());
        Assert.True(guest.objectsInHand[prop].ActiveSelf);
        Assert.Equal(coins, rack.PayPile.cashValue);
    }

    /// <summary>
    /// Covers the wait for the lift and the repeated runs. The lift line is filled by the test,
    /// then freed one point at a time so that the point the skier takes is certain.
    /// </summary>
    [Fact]
    public void A_skier_waits_while_the_lift_line_is_full_then_makes_three_runs_by_lift_and_slope_and_leaves()
    {
        GuestStations.RackArea slope = null!;
        using var world = new GuestWorld((w, scene) => slope = GuestStations.BuildRackArea(w, scene, Area.skiingArea));
        var liftStates = slope.Skiing.Troly_queuePointState;
        liftStates[0] = liftStates[1] = seat_state.Occupied;
        var guest = slope.Spawn(world);
        world.Host.RunUntil(() => guest.Current_State == 2, 10f, "the skier has its skis");
        Assert.Equal(20, slope.PayPile.cashValue);

        // A full lift line is looked at again each frame; the skier neither blocks the frame nor jumps in.
        world.Host.RunSeconds(1f);
        Assert.Equal([seat_state.Occupied, seat_state.Occupied], liftStates);
        Assert.Equal(2, guest.Current_State);
        // Only index 0 is freed while index 1 stays occupied, so the skier must take 0, and within
        // two frames.
        liftStates[0] = seat_state.Empty;
        world.Host.RunFrames(2);
        Assert.Equal(seat_state.Occupied, liftStates[0]);
        Assert.Equal(0, guest.currentQueueIndex);
        // The head of the lift line is freed only now; until then the skier could not move up from
        // index 0.
        liftStates[1] = seat_state.Empty;

        var slide = guest.Get<Slide_Movement>()!;
        int runs = 0;
        bool wasSliding = false;
        world.Host.RunUntil(() =>
        {
            if (!guest.IsAlive) return true;
            // A run is counted when sliding goes from off to on. Readings of off, on, on, off, on
            // give 2, so a long slide is not counted again each frame.
            if (slide.Enabled && !wasSliding) runs++;
            wasSliding = slide.Enabled;
            if (guest.Current_State == 4 && guest.Transform.Parent != null && guest.Transform.Parent.Name == "LiftChair")
                // On the lift the departure point is right beside the skier; it rides on all the same.
                world.Departure.Transform.Position = guest.Transform.Position + new Vector3(1, 0, 0);
            // Marks the slope as finished as soon as a path is set, so the test need not wait for
            // the full descent. Without the path check, the flag could be set before the slide was
            // ready.
            if (slide.Enabled && !slide.reachedBottom && slide.pathCreator != null) slide.reachedBottom = true;
            return false;
        }, 60f, "the skier makes its runs and leaves");

        Assert.Equal(3, runs);
        // After three runs nothing may remain reserved: the seat, both line points and the lift's
        // count of climbing chairs must all be back to empty.
        Assert.Equal(seat_state.Empty, slope.Skiing.seat_states_SkiingSeats[0]);
        Assert.Equal([seat_state.Empty, seat_state.Empty], liftStates);
        Assert.Equal(0, slope.Lift.ChairsClimbing);
    }

    public enum Activity { Skating, JetSki, RvTrip }

    /// <summary>
    /// Moves the departure point beside a guest in mid-activity. Nearness alone must not remove it;
    /// only a guest that is on its way out may be taken.
    /// </summary>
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
            world.PlayerAway();
            // The carrier is the object the guest is parented to during its activity, so one wait
            // condition serves all three cases.
            carrier = rooms.Trip.rv_body!.Transform;
        }
        else
        {
            guest = rack.Spawn(world);
            carrier = activity == Activity.Skating ? rack.Skating.skatingPoints[0].Transform : rack.JetSkis.JetSkis[0].Transform;
        }
        world.Host.RunUntil(() => guest.Transform.Parent == carrier, 25f, "the activity is under way");

        // One unit away is well within the distance at which a leaving guest is removed, so this
        // guest survives only because it has not set off.
        world.Departure.Transform.Position = guest.Transform.Position + new Vector3(1, 0, 0);
        world.Host.RunSeconds(2f);
        Assert.True(guest.IsAlive, "the guest is not removed in the middle of its activity");
        Assert.False(guest.is_sitting);
        Assert.True(guest.Current_State > 1);

        // Skating and the RV trip are ended by the test. The jet ski has no case here because its
        // ride ends without help within the final wait.
        switch (activity)
        {
            case Activity.Skating: rack.Laps.clipFinished = 8; break;
            case Activity.RvTrip: rooms.Trip.IsWholeMovementProcessCompleted = true; break;
        }
        world.Host.RunUntil(() => !guest.IsAlive, 15f, "the guest departs and is removed");
    }

    /// <summary>
    /// A guest with no free point stays in state 0 at the entrance and looks again, so a point
    /// freed later is taken without a new spawn.
    /// </summary>
    [Theory]
    [InlineData(Area.SkatingArea)]
    [InlineData(Area.JetSkiArea)]
    [InlineData(Area.skiingArea)]
    public void A_guest_finding_every_queue_point_taken_waits_where_it_appeared_and_takes_the_first_point_that_frees(Area area)
    {
        GuestStations.RackArea rack = null!;
        using var world = new GuestWorld((w, scene) => rack = GuestStations.BuildRackArea(w, scene, area));
        rack.States[0] = rack.States[1] = seat_state.Occupied;
        var guest = rack.Spawn(world);

        // Three seconds is well past the one-second pause every guest makes, so staying at the
        // entrance is due to the full line.
        world.Host.RunSeconds(3f);
        Assert.True(Utils.distanceXY(guest.Transform.Position, GuestWorld.Entrance) < 0.05f, "the guest waits at the entrance");
        Assert.Equal([seat_state.Occupied, seat_state.Occupied], rack.States);
        Assert.Equal(0, guest.Current_State);

        rack.States[0] = seat_state.Empty;
        // Two frames are enough for the guest to reserve the point. It does so before walking
        // there, which keeps another guest from choosing the same one.
        world.Host.RunFrames(2);
        Assert.Equal(seat_state.Occupied, rack.States[0]);
        Assert.Equal(0, guest.currentQueueIndex);
        world.Host.RunUntil(() => guest.Current_State == 1, 5f, "the guest reaches the point that freed");
        Assert.True(GuestWorld.Near(guest, rack.Points[0]));
    }

    /// <summary>
    /// A helper with the right tag and a collider, but no stack, stands where the player would. It
    /// must neither fill a meter nor claim a room; then the player does the same and succeeds.
    /// </summary>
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
            if (area == Area.Rooms) rooms = GuestStations.BuildRooms(w, scene, linePoints: 1);
            else table = GuestStations.BuildTable(w, scene);
            // The helper starts out of reach, so it cannot touch the guest before the request is
            // showing.
            stacklessHelper = GuestWorld.Point(scene, "StacklessHelper", GuestWorld.FarAway + new Vector3(5, 0, 0));
            stacklessHelper.Tag = "Helper";
            stacklessHelper.Add(new CapsuleCollider { radius = 0.4f, height = 1.8f, Center = new Vector3(0, 0.9f, 0) });
        });
        // Only the burger case needs goods in the player's stack; a key is served without any.
        if (area == Area.BurgerArea) world.FillStack(Pickable_Objects.Burger);
        var guest = area == Area.Rooms ? rooms.Spawn(world) : table.Spawn(world, area);
        int icon = area == Area.Rooms ? KeyIcon : BurgerIcon;
        var servingSpot = area == Area.Rooms ? rooms.ServingSpot : table.ServingSpot;
        world.Host.RunUntil(() => GuestWorld.Icon(guest, icon).ActiveSelf, 8f, "the guest asks");

        stacklessHelper.Transform.Position = servingSpot;
        // A key takes two seconds to serve, so three seconds at the spot would have been enough if
        // this helper counted.
        world.Host.RunSeconds(3f);
        Assert.Equal(1, guest.Current_State);
        Assert.Equal(0f, GuestWorld.Meter(guest, icon).fillAmount);
        Assert.Null(guest.roomParent);

        // The helper is moved away before the player arrives, so the service that follows can only
        // come from the player.
        stacklessHelper.Transform.Position = GuestWorld.FarAway + new Vector3(5, 0, 0);
        world.PlayerAt(servingSpot);
        world.Host.RunUntil(() => guest.Current_State == 2, 3f, "the player serves the guest");
    }

    /// <summary>
    /// Two removals meet here: the timer takes the top barrel and the guest takes one for itself.
    /// Each must lower the counts by exactly one.
    /// </summary>
    [Fact]
    public void A_barrel_going_off_on_the_rack_timer_while_the_guest_fills_its_meter_is_counted_once()
    {
        GuestStations.RackArea jetSkis = null!;
        using var world = new GuestWorld((w, scene) => jetSkis = GuestStations.BuildRackArea(w, scene, Area.JetSkiArea, filled: 3));
        var guest = jetSkis.Spawn(world);
        world.Host.RunUntil(() => GuestWorld.Icon(guest, JetSkiIcon).ActiveSelf, 8f, "the guest asks at the rack");
        // A short run puts the removal partway through the meter, after the guest has chosen its
        // barrel but before it has taken it.
        world.Host.RunSeconds(0.3f);

        // The top barrel, the one the guest chose, goes off while the guest's meter fills.
        jetSkis.BarrelRack.RemoveBeerWithTime(2);
        world.Host.RunUntil(() => guest.Current_State == 2, 3f, "the guest takes a barrel");

        // Slots 0 to 2 start filled. The timer empties 2, the guest then takes 1 in its place, and
        // only 0 is left.
        Assert.Equal([true, false, false, false, false, false], jetSkis.Slots.Select(s => s.ActiveSelf));
        // Three barrels less two removals leaves 1. Counting the timed one twice would give 0, out
        // of step with the one slot still showing.
        Assert.Equal(1, jetSkis.BarrelRack.actualTubesCount);
        Assert.Equal(1, jetSkis.BarrelRack.swimTubesCount);
        Assert.True(guest.objectsInHand[JetSkiProp].ActiveSelf);
        Assert.Equal(15, jetSkis.PayPile.cashValue);
    }
}
