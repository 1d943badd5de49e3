/*
 * Checks the park as it is laid out, with hardly any play: names and stored keys, the order and
 * prices of the pads, lists that belong together, and the room kept around departure points. All
 * tests but the one on pad order use OpenPark, where every area is active; that one needs a fresh
 * park to see what starts locked. Places lists where guests go, and the departure test measures
 * those points and the NavGrid paths to them with Horizontal and SegmentDistance, which both
 * ignore height.
 */
using System.Numerics;
using Sunstack.Game.Scenes;

namespace Sunstack.Game.Tests;

/// <summary>The RV park's layout rules, read off the scene with every area open.</summary>
public class RvParkSceneRulesTests
{
    /// <summary>
    /// The least horizontal distance from a departure point to a guest's place or way; exactly 2
    /// still passes.
    /// </summary>
    const float DepartDistance = 2.0f;
    const int FewestQueuePoints = 4;

    /// <summary>Every pad paid, as a finished park is.</summary>
    static RvParkWorld OpenPark()
    {
        // The areas are opened by restoring a save, not by paying, so no coins or player moves are
        // needed.
        var park = new RvParkWorld(stored: s => RvParkWorld.StoreOpened(s, RvParkScene.Pads.Select(p => p.Pad).ToArray()));
        // The ride area serves as the sign that the restore is done; the second after it lets the
        // scene settle before anything is read.
        park.Host.RunUntil(() => RvParkWorld.Object("RideArea").ActiveSelf, 3f, "every paid area is restored");
        park.Host.RunSeconds(1f);
        return park;
    }

    [Fact]
    public void The_rv_park_gives_every_cash_pile_its_own_number_and_every_stored_key_a_name_of_its_own()
    {
        using var park = OpenPark();
        var all = RvParkWorld.AllObjects().ToList();
        var piles = all.Select(o => o.Get<CashPile>()).OfType<CashPile>().ToList();
        // Leaves out pay pads that open no area, so the count can match the pad table. Paid pads
        // are put away in this park but must still be counted, so the object list has to hold
        // inactive objects too.
        var pads = all.Select(o => o.Get<PayPad>()).OfType<PayPad>().Where(p => Resorts.Opens(p) != null).ToList();
        var rooms = all.Select(o => o.Get<RoomParent>()).OfType<RoomParent>().ToList();

        Assert.Equal(8, piles.Count);
        Assert.Equal(piles.Count, piles.Select(p => p.cashPileID).Distinct().Count());
        // Checked apart from the number, because two piles with one key would share their stored
        // amount even if their numbers differ.
        Assert.Equal(piles.Count, piles.Select(p => p.keyAmount).Distinct().Count());
        Assert.Equal(RvParkScene.Pads.Length, pads.Count);
        Assert.Equal(rooms.Count, rooms.Select(r => r.roomNum).Distinct().Count());
        // A key's stem is an object's name: it must not be shared with any other object of the scene.
        Assert.Equal(pads.Count, pads.Select(p => p.name_obj!.Name).Distinct().Count());
        // Union drops repeats, so a name that is both a pad's and a room's is looked up once.
        var keyNames = pads.Select(p => p.name_obj!.Name)
            .Union(rooms.Select(r => r.Owner.Name))
            .Union(all.Where(o => o.Tag == "Helper").Select(o => o.Name));
        Assert.All(keyNames, name => Assert.Single(all, o => o.Name == name));
    }

    [Fact]
    public void Every_locked_area_of_the_rv_park_opens_through_exactly_one_pad_and_the_prices_grow_by_about_half_each_time()
    {
        using var park = new RvParkWorld();
        var pads = RvParkScene.Pads.Select(p => RvParkWorld.Pad(p.Pad)).ToList();
        var locked = new[] { "RV_2", "RV_3", "RV_4", "PartyArea", "BurgerArea", "BurgerArea_Tables_2", "SeaFoodRestaurant", "JetSkiArea", "RideArea",
            "SeaFoodRestaurant_LobsterCorner", "SeaFoodRestaurant_BigTable" };

        Assert.All(locked, name => Assert.False(RvParkWorld.Object(name).ActiveSelf, name + " starts locked"));
        // Each area has exactly one pad that opens it. With the equal counts on the next line,
        // this also means no pad opens an area missing from the list.
        Assert.All(locked, name => Assert.Single(pads, p => Resorts.Opens(p)?.Name == name));
        Assert.Equal(locked.Length, pads.Count);

        // In a fresh park the first pad of the table is the only one on offer.
        Assert.Equal([pads[0]], pads.Where(p => p.Owner.ActiveSelf));
        // Every other pad is offered by exactly one pad before it, or by the star mat that guards it.
        var mats = World.FindAll<Star_Based_UnlockMat>(includeInactive: true);
        // The first pad is skipped because it is offered from the start and needs nothing before
        // it.
        foreach (var pad in pads.Skip(1))
        {
            var offeredBy = pads.Where(p => p.Next_UnlockableObj.Contains(pad.Owner)).ToList();
            var guardedBy = mats.Where(m => m.Next_UnlockableObj == pad.Owner).ToList();
            // One pad and no mat, or one mat and no pad. A sum of 0 would be a pad nobody can
            // reach, and 2 a pad offered twice.
            Assert.Equal(1, offeredBy.Count + guardedBy.Count);
            // The offering pad must stand earlier in the table, which rules out pads that wait for
            // each other in a circle.
            if (offeredBy.Count == 1)
                Assert.True(pads.IndexOf(offeredBy[0]) < pads.IndexOf(pad), pad.Owner.Name + " is offered by a pad before it");
        }

        Assert.InRange(pads[0].price, 81, 150);
        // Each price is 1.3 to 2.1 times the one before it in the table: after 100, the next has
        // to lie between 130 and 210.
        for (int i = 1; i < pads.Count; i++)
            Assert.InRange(pads[i].price / pads[i - 1].price, 1.3f, 2.1f);
    }

    [Fact]
    public void Every_area_of_the_rv_park_sizes_its_lists_alike_and_has_its_pile_line_and_departure()
    {
        using var park = OpenPark();
        var rooms = RvParkWorld.Area<RoomsArea>();
        var toilets = RvParkWorld.Area<ToiletArea>();
        var party = RvParkWorld.Area<PartyArea>();
        var burger = RvParkWorld.Area<BurgerArea>();
        var seafood = RvParkWorld.Area<SeaFoodRestaurantArea>();
        var jetSkis = RvParkWorld.Area<JetSkiArea>();
        var ride = RvParkWorld.Area<RideArea>();

        // Points and their states are paired by index, so a shorter state list would be read past
        // its end. The same holds for the other pairs below.
        Assert.Equal(rooms.linePoints.Count, rooms.queuePointState.Count);
        Assert.Equal(rooms.roomParents.Count, rooms.room_states.Count);
        Assert.Equal(4, rooms.roomParents.Count);
        Assert.Equal(toilets.ToiletSeats.Count, toilets.Seat_state_toilet.Count);
        Assert.Equal(toilets.ToiletSeats.Count, toilets.toilet_Controllers.Count);
        Assert.Equal(toilets.ToiletSeats.Count, toilets.toiletUsed.Count);
        // Each toilet's counter has to start at toiletUsedTimes, so the list needs that value in
        // every place and not only the right length.
        Assert.All(toilets.toiletUsed, n => Assert.Equal(toilets.toiletUsedTimes, n));
        Assert.Equal(party.cinemaSeats.Count, party.cinema_seat_states.Count);
        Assert.Equal(party.linePoints.Count, party.queuePointState.Count);
        Assert.Equal(burger.restaurant_seats.Count, burger.restaurant_seat_states.Count);
        Assert.Equal(seafood.restaurant_seats.Count, seafood.restaurant_seat_states.Count);
        Assert.Equal(jetSkis.jetSkiSeats.Count, jetSkis.Seat_state_jetski.Count);
        Assert.Equal(jetSkis.jetSkiSeats.Count, jetSkis.JetSkis.Length);
        Assert.Equal(jetSkis.jetSkiSeats.Count, jetSkis.isJetSkiMoving.Length);
        Assert.All(jetSkis.JetSkis, s => Assert.True(s.Transform.ChildCount > 0 && s.Get<Animator>() != null));
        Assert.Equal(jetSkis.linePoints.Count, jetSkis.queuePointState.Count);
        Assert.Equal(ride.RideSeats.Count, ride.cinema_seat_states.Count);
        Assert.Equal(ride.RideSeats.Count, ride.RidePlayer.Count);
        Assert.Equal(ride.RideSeats.Count, ride.RidePlayerSeatState.Count);
        // Each ride player carries one child for every guest variant, so whichever variant sits
        // down has a figure there.
        Assert.All(ride.RidePlayer, p => Assert.Equal(GuestTemplates.VariantCount, p.Transform.ChildCount));

        // The burger and seafood areas pick holders by seat, three of them.
        Assert.True(rooms.gameManager!.Prefab_Pooler.Count >= 3);
        Assert.All(new[] { rooms.linePoints, party.linePoints, jetSkis.linePoints, ride.linePoints }, line => Assert.True(line.Count >= FewestQueuePoints));
        // Inactive piles count too, since the check is whether the reception has one at all. The
        // jet ski area holds its pile in a field and is checked on the next line.
        Assert.All(new[] { rooms.reception, party.reception, ride.reception }, r => Assert.NotNull(r!.GetInChildren<CashPile>(includeInactive: true)));
        Assert.NotNull(jetSkis.cashPile);
        Assert.Equal(Pickable_Objects.SwimTube, jetSkis.SwimTubeRack!.Get<SwimTubeRackController>()!.acceptedType);
        // Builds the dispenser's prefab to read the type it hands out. It must match what the rack
        // above accepts, or the carried tubes would have nowhere to go.
        Assert.Equal(Pickable_Objects.SwimTube, RvParkWorld.Object("JetSkiArea_TubeDispenser").Get<Cola_Machine>()!.Cola_Prefab!.Build().Get<Move_PickableObj>()!.objectType);
        Assert.Equal(Pickable_Objects.BeerBarrel, party.cocktail_Controller!.swimTubeRackController!.acceptedType);
        Assert.All(new AreaSpawner[] { rooms, toilets, party, burger, seafood, jetSkis, ride }, a =>
        {
            Assert.NotNull(a.departPoint);
            Assert.NotNull(a.instantiatePoint);
            Assert.Same(rooms.gameManager, a.gameManager);
        });
    }

    [Fact]
    public void Every_departure_point_of_the_rv_park_lies_at_least_two_from_every_place_and_way_a_guest_uses_before_leaving()
    {
        using var park = OpenPark();
        var areas = World.FindAll<AreaSpawner>();
        // Areas may share a departure point; Distinct keeps each position once.
        var departs = areas.Select(a => a.departPoint!.Transform.Position).Distinct().ToList();
        var entrance = areas[0].instantiatePoint!.Transform.Position;
        var places = Places().ToList();
        // Guards the loop below, which would pass without checking anything if Places came back
        // empty.
        Assert.True(places.Count > 60, $"{places.Count} places");

        foreach (var (name, at) in places)
        {
            foreach (var depart in departs)
                Assert.True(Horizontal(at, depart) >= DepartDistance, $"{name} lies {Horizontal(at, depart):F2} from a departure point");

            var path = new NavPath();
            // Only a complete path will do: a partial one stops short of the place, and the part
            // it lacks would go unmeasured.
            Assert.True(NavGrid.CalculatePath(entrance, at, path) && path.Status == NavPathStatus.Complete, $"{name} is reachable from the entrance");
            // Starts at 1 because each segment runs from the corner before. Segments are measured,
            // not just corners, since a way can pass close to a departure point between two
            // distant corners.
            for (int i = 1; i < path.Corners.Count; i++)
                foreach (var depart in departs)
                    Assert.True(SegmentDistance(depart, path.Corners[i - 1], path.Corners[i]) >= DepartDistance,
                        $"the way to {name} passes {SegmentDistance(depart, path.Corners[i - 1], path.Corners[i]):F2} from a departure point");
        }
    }

    /// <summary>Every point a guest stands at or walks to before it leaves, by area.</summary>
    static IEnumerable<(string Name, Vector3 At)> Places()
    {
        var rooms = RvParkWorld.Area<RoomsArea>();
        foreach (var p in rooms.linePoints) yield return (p.Name, p.Transform.Position);
        foreach (var room in rooms.roomParents)
        {
            foreach (var t in room.outside_Rv_Activity_Controller!.goToPos) yield return (room.Name + " activity", t!.Position);
            // Boarding points are brought down to height 0, because the path query takes the whole
            // point while the distances use only X and Z.
            foreach (var o in room.inside_rv_point) yield return (room.Name + " boarding", o!.Transform.Position with { Y = 0 });
        }
        foreach (var s in RvParkWorld.Area<ToiletArea>().ToiletSeats) yield return (s.Name, s.Transform.Position);
        var party = RvParkWorld.Area<PartyArea>();
        foreach (var o in party.linePoints.Concat(party.cinemaSeats)) yield return (o.Name, o.Transform.Position);
        foreach (var o in RvParkWorld.Area<BurgerArea>().restaurant_seats) yield return ("burger " + o.Name, o.Transform.Position);
        foreach (var o in RvParkWorld.Area<SeaFoodRestaurantArea>().restaurant_seats) yield return ("seafood " + o.Name, o.Transform.Position);
        var jetSkis = RvParkWorld.Area<JetSkiArea>();
        foreach (var o in jetSkis.linePoints.Concat(jetSkis.jetSkiSeats)) yield return (o.Name, o.Transform.Position);
        var ride = RvParkWorld.Area<RideArea>();
        foreach (var o in ride.linePoints.Concat(ride.RideSeats)) yield return (o.Name, o.Transform.Position with { Y = 0 });
    }

    static float Horizontal(Vector3 a, Vector3 b) => Vector2.Distance(new Vector2(a.X, a.Z), new Vector2(b.X, b.Z));

    /// <summary>
    /// Shortest horizontal distance from p to the segment from a to b. With a at (0, 0), b at (4,
    /// 0) and p at (2, 3), t is 0.5 and the result 3; with p at (5, 3), t would be 1.25, is held at
    /// 1, and the distance to b is about 3.16.
    /// </summary>
    static float SegmentDistance(Vector3 p, Vector3 a, Vector3 b)
    {
        var ab = new Vector2(b.X - a.X, b.Z - a.Z);
        var ap = new Vector2(p.X - a.X, p.Z - a.Z);
        // A segment shorter than 0.001 counts as the point a, which avoids dividing by zero when
        // two corners coincide. The clamp keeps the nearest point between the two ends.
        float t = ab.LengthSquared() < 1e-6f ? 0f : Math.Clamp(Vector2.Dot(ap, ab) / ab.LengthSquared(), 0f, 1f);
        return (ap - ab * t).Length();
    }
}
