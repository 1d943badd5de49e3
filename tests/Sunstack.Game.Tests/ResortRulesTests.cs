/*
 * Checks layout rules on both resorts by building the real scene and measuring it, without playing
 * through it. Each test opens a world, either locked or with everything paid, and then reads
 * components through static lookups on the loaded scene, so the world must stay open until the
 * last assertion. The first tests compare names, numbers, prices and list lengths; the reach test
 * walks the navigation grid using the points from Places and Walks and measures lines with
 * Nearest. The last three sample or compare rectangles on the ground to match what is drawn with
 * what the colliders do.
 */
using System.Numerics;
using Sunstack.Game.Scenes;

namespace Sunstack.Game.Tests;

/// <summary>The layout rules every resort keeps, read off each real resort as built, locked or with every area open.</summary>
public class ResortRulesTests
{
    /// <summary>
    /// Measured on the ground from a departure point to any part of a guest's way; exactly 2 still
    /// passes.
    /// </summary>
    const float DepartureClearance = 2f;
    const int FewestQueuePoints = 4;

    public static TheoryData<string> BothResorts => new() { Resorts.Park, Resorts.Snow };

    /// <summary>The resort as a new player finds it, or with every pad paid, as a finished resort is.</summary>
    static IDisposable Open(string resort, bool everyAreaOpen)
    {
        if (resort == Resorts.Snow)
            return everyAreaOpen ? new SnowResortWorld(opened: SnowResortWorld.AllPads) : new SnowResortWorld();
        // Short of the tutorial's last step: the finished tutorial offers the burger pad besides the pads' own offers.
        if (!everyAreaOpen) return new RvParkWorld(stored: s => s.SetInt("Tutorial_State", 4));
        // StoreOpened only prepares the store. The areas come up while the host runs, so the park
        // is stepped until RideArea is active, and one second more, before a test reads it.
        var park = new RvParkWorld(stored: s => RvParkWorld.StoreOpened(s, RvParkScene.Pads.Select(p => p.Pad).ToArray()));
        park.Host.RunUntil(() => RvParkWorld.Object("RideArea").ActiveSelf, 3f, "every paid area is restored");
        park.Host.RunSeconds(1f);
        return park;
    }

    /// <summary>The areas the resort's pads open, in the order they are offered.</summary>
    static string[] PadOrder(string resort) => resort == Resorts.Park
        ? RvParkScene.Pads.Select(p => p.Opens).ToArray()
        : SnowResortScene.Pads.Select(p => p.Opens).ToArray();

    static T Area<T>() where T : Component => LoadedScene.Single<T>();

    /// <summary>
    /// Pads not yet offered are inactive, so they must be asked for explicitly; otherwise a locked
    /// resort would show only the pads on offer.
    /// </summary>
    static List<PayPad> AreaPads() => World.FindAll<PayPad>(includeInactive: true).Where(p => Resorts.Opens(p) != null).ToList();

    [Theory]
    [MemberData(nameof(BothResorts))]
    public void Cash_piles_have_their_own_numbers_and_every_name_a_stored_key_is_made_from_names_one_object(string resort)
    {
        using var world = Open(resort, everyAreaOpen: true);
        // An object listed twice would look like two objects sharing a name, so duplicates are
        // dropped before names are counted.
        var all = LoadedScene.AllObjects().Distinct().ToList();
        var piles = World.FindAll<CashPile>(includeInactive: true);
        var pads = AreaPads();
        var rooms = World.FindAll<RoomParent>(includeInactive: true);

        // The count is exact for both resorts, so adding or removing a pile means changing it
        // here. The ID and key checks below then need eight different values each.
        Assert.Equal(8, piles.Count);
        Assert.Equal(piles.Count, piles.Select(p => p.cashPileID).Distinct().Count());
        Assert.Equal(piles.Count, piles.Select(p => p.keyAmount).Distinct().Count());
        Assert.Equal(PadOrder(resort).Length, pads.Count);
        Assert.Equal(rooms.Count, rooms.Select(r => r.roomNum).Distinct().Count());
        // A key's stem is an object's name: it must not be shared with any other object of the scene.
        var keyNames = pads.Select(p => p.name_obj!.Name)
            .Concat(piles.Select(p => p.Name))
            .Concat(rooms.Select(r => r.Name))
            .Concat(all.Where(o => o.Tag == "Helper").Select(o => o.Name));
        // Counting over the scene's objects, not over keyNames, lets one object supply its name
        // twice, as a room unit that a pad also opens would, while two objects with one name still
        // fail.
        Assert.All(keyNames, name => Assert.True(all.Count(o => o.Name == name) == 1, $"'{name}' names {all.Count(o => o.Name == name)} objects"));
    }

    [Theory]
    [InlineData(Resorts.Park, 150, false)] // a pad may offer two areas at once
    [InlineData(Resorts.Snow, 160, true)] // twice the money a new player holds; each pad offers the next one
    public void Every_locked_area_opens_through_exactly_one_pad_and_the_pads_follow_one_another_at_growing_prices(
        string resort, int firstPriceAtMost, bool eachOffersTheNext)
    {
        using var world = Open(resort, everyAreaOpen: false);
        var order = PadOrder(resort);
        // An area missing from the scene's table gets index -1 and sorts to the front, so the
        // order comparison below fails instead of passing it over.
        var pads = AreaPads().OrderBy(p => Array.IndexOf(order, Resorts.Opens(p)!.Name)).ToList();

        Assert.All(order, name => Assert.False(LoadedScene.Object(name, resort).ActiveSelf, name + " starts locked"));
        Assert.Equal(order, pads.Select(p => Resorts.Opens(p)!.Name));
        // Only areas that start inactive need a pad; a room or table group that is active from the
        // start is left out.
        Assert.All(LockableAreas().Where(o => !o.ActiveSelf), o => Assert.Contains(o.Name, order));
        Assert.All(pads, p => Assert.Same(Resorts.Opens(p), p.name_obj));

        // One pad is offered at the start. Every other is offered by exactly one pad before it (which may
        // offer the hire pads of its area's helpers too), or by the star mat that guards it.
        Assert.Equal([pads[0]], pads.Where(p => p.Owner.ActiveSelf));
        // A mat names a single object to offer, whereas a pad holds a list, hence the two
        // different lookups in the loop.
        var mats = World.FindAll<Star_Based_UnlockMat>(includeInactive: true);
        for (int i = 1; i < pads.Count; i++)
        {
            var pad = pads[i];
            var offeredBy = pads.Where(p => p.Next_UnlockableObj.Contains(pad.Owner)).ToList();
            var guardedBy = mats.Where(m => m.Next_UnlockableObj == pad.Owner).ToList();
            // The sum must be one: at 0 the pad could never be reached through these offers, and
            // at 2 it would be offered twice, by two pads or by a pad and a mat.
            Assert.True(offeredBy.Count + guardedBy.Count == 1, $"{pad.Owner.Name} is offered by {offeredBy.Count} pads and {guardedBy.Count} mats");
            if (offeredBy.Count == 0) continue;
            int by = pads.IndexOf(offeredBy[0]);
            // For the pad at index 3, the snow resort accepts only the pad at index 2 as its
            // offerer, while the park accepts index 0, 1 or 2. Either way an offer never points
            // backwards.
            Assert.True(eachOffersTheNext ? by == i - 1 : by < i, $"{pad.Owner.Name} is offered by {offeredBy[0].Owner.Name}, number {by} in the order");
        }

        // The lower bound is one coin above what the player holds at the start, so the first pad
        // cannot be paid at once.
        Assert.InRange(pads[0].price, GameManager.Coins + 1, firstPriceAtMost);
        // Each price is divided by the one before it. After a pad of 100, one of 200 passes with a
        // ratio of 2, while another of 100 or one of 300 fails.
        for (int i = 1; i < pads.Count; i++)
            Assert.InRange(pads[i].price / pads[i - 1].price, 1.3f, 2.1f);
    }

    [Theory]
    [MemberData(nameof(BothResorts))]
    public void Every_area_holds_its_places_and_their_states_in_lists_of_one_length_with_its_pile_line_and_departure(string resort)
    {
        // The lists compared here run in parallel: a place and its state share an index, so a list
        // one entry short would leave a place without its state. Adding a seat or line point means
        // extending each list of its group.
        using var world = Open(resort, everyAreaOpen: true);
        var rooms = Area<RoomsArea>();
        var toilets = Area<ToiletArea>();
        var burger = Area<BurgerArea>();

        SameLength(rooms.linePoints, rooms.queuePointState);
        SameLength(rooms.roomParents, rooms.room_states);
        Assert.Equal(4, rooms.roomParents.Count);
        SameLength(toilets.ToiletSeats, toilets.Seat_state_toilet, toilets.toiletUsed, toilets.toilet_Controllers);
        // A toilet's counter starts at toiletUsedTimes, not at zero.
        Assert.All(toilets.toiletUsed, n => Assert.Equal(toilets.toiletUsedTimes, n));
        // The comparison is strict, so the limit on empty seats has to stay below the number of
        // seats.
        Assert.True(toilets.max_empty_seats < toilets.ToiletSeats.Count);
        SameLength(burger.restaurant_seats, burger.restaurant_seat_states);
        // The burger area picks its holders by seat, from three templates.
        Assert.True(burger.restaurant_seats.Count >= 3 * 2, "the burger area fills from three template holders");
        Assert.True(rooms.gameManager!.Prefab_Pooler.Count >= 3);
        Assert.True(rooms.linePoints.Count >= FewestQueuePoints);
        // The pile is looked for beneath the reception object, at any activity state, so moving it
        // elsewhere in the hierarchy fails here even if it still exists.
        Assert.NotNull(rooms.reception!.GetInChildren<CashPile>(includeInactive: true));
        Assert.All(World.FindAll<AreaSpawner>(includeInactive: true), a =>
        {
            Assert.NotNull(a.departPoint);
            Assert.NotNull(a.instantiatePoint);
            // Compared by reference: the areas must share one game manager, not merely have one
            // each.
            Assert.Same(rooms.gameManager, a.gameManager);
        });
        if (resort == Resorts.Park) ParkAreas(); else SnowAreas();
    }

    /// <summary>
    /// Reads the park's own areas from the world its caller has open, so it cannot run by itself or
    /// on the snow resort, where these areas are not expected.
    /// </summary>
    static void ParkAreas()
    {
        var party = Area<PartyArea>();
        var seafood = Area<SeaFoodRestaurantArea>();
        var jetSkis = Area<JetSkiArea>();
        var ride = Area<RideArea>();
        SameLength(party.cinemaSeats, party.cinema_seat_states);
        SameLength(party.linePoints, party.queuePointState);
        SameLength(seafood.restaurant_seats, seafood.restaurant_seat_states);
        SameLength(jetSkis.jetSkiSeats, jetSkis.Seat_state_jetski, jetSkis.JetSkis, jetSkis.isJetSkiMoving);
        Assert.All(jetSkis.JetSkis, s => Assert.True(s.Transform.ChildCount > 0 && s.Get<Animator>() != null));
        SameLength(jetSkis.linePoints, jetSkis.queuePointState);
        SameLength(ride.RideSeats, ride.cinema_seat_states, ride.RidePlayer, ride.RidePlayerSeatState);
        // Each ride player object carries one child per guest variant, so adding a variant to
        // GuestTemplates means adding a child to these as well.
        Assert.All(ride.RidePlayer, p => Assert.Equal(GuestTemplates.VariantCount, p.Transform.ChildCount));
        Assert.All(new[] { party.linePoints, jetSkis.linePoints, ride.linePoints }, line => Assert.True(line.Count >= FewestQueuePoints));
        Assert.All(new[] { party.reception, ride.reception }, r => Assert.NotNull(r!.GetInChildren<CashPile>(includeInactive: true)));
        Assert.NotNull(jetSkis.cashPile);
        Assert.Equal(Pickable_Objects.SwimTube, jetSkis.SwimTubeRack!.Get<SwimTubeRackController>()!.acceptedType);
        // The dispenser holds only a prefab, so one item is built to read its type. It must match
        // what the rack above accepts, or tubes from this dispenser would not belong on it.
        Assert.Equal(Pickable_Objects.SwimTube, RvParkWorld.Object("JetSkiArea_TubeDispenser").Get<Cola_Machine>()!.Cola_Prefab!.Build().Get<Move_PickableObj>()!.objectType);
        Assert.Equal(Pickable_Objects.BeerBarrel, party.cocktail_Controller!.swimTubeRackController!.acceptedType);
    }

    /// <summary>
    /// The snow counterpart of ParkAreas, with the same need for an open world. The slope has two
    /// lines, one before the lift and one for the trolley, and each is matched with its own state
    /// list.
    /// </summary>
    static void SnowAreas()
    {
        var rink = Area<SkatingArea>();
        var slope = Area<SkiingArea>();
        SameLength(rink.skatingPoints, rink.skating_point_states, rink.isSkatingPointMoving);
        SameLength(rink.linePoints, rink.queuePointState);
        Assert.All(rink.skatingPoints, p => Assert.NotNull(p.Get<SkatingAnimEnd>()));
        SameLength(slope.totalSkiingSeats, slope.seat_states_SkiingSeats);
        SameLength(slope.linePoints, slope.queuePointState);
        SameLength(slope.Troly_linePoints, slope.Troly_queuePointState);
        Assert.True(slope.SkiingSlides.Count >= 2, "a skier picks one of two slopes");
        // As with the toilets, the limit must be lower than the seat count, not equal to it.
        Assert.True(slope.max_empty_seats < slope.totalSkiingSeats.Count);
        Assert.All(new[] { rink.linePoints, slope.linePoints, slope.Troly_linePoints }, line => Assert.True(line.Count >= FewestQueuePoints));
    }

    [Theory]
    [InlineData(Resorts.Park, 60, 2)]
    [InlineData(Resorts.Snow, 40, 2)]
    public void Fully_opened_every_place_a_guest_goes_is_reachable_from_the_entrance_and_no_guest_passes_within_two_of_a_departure(
        string resort, int morePlacesThan, int departureCount)
    {
        using var world = Open(resort, everyAreaOpen: true);
        var areas = World.FindAll<AreaSpawner>(includeInactive: true);
        // Areas may share a departure point, so points are counted once by identity; the expected
        // count is of points, not of areas.
        var departures = areas.Select(a => a.departPoint!).Distinct().ToList();
        // The first area's spawn point serves as the entrance for every path below.
        var entrance = areas[0].instantiatePoint!.Transform.Position;
        var places = Places(resort).ToList();
        // A lower limit on the number of places keeps the loop from passing merely because the
        // lists it walks came back short or empty.
        Assert.True(places.Count > morePlacesThan, $"{places.Count} places");
        Assert.True(departures.Count == departureCount, $"{departures.Count} departure points");

        // One path object is refilled by each search, so its corners have to be checked before the
        // next call.
        var path = new NavPath();
        foreach (var (name, place) in places)
        {
            // The place itself is checked as a line of one point, and the way there afterwards,
            // since a guest may stand near a departure as well as walk past it.
            AssertClear(name, [place]);
            Assert.True(NavGrid.CalculatePath(entrance, place, path) && path.Status == NavPathStatus.Complete, $"{name} at {place} is out of reach from the entrance");
            AssertClear("the way to " + name, path.Corners);
        }
        // These legs start where a guest already is, so a clear way from the entrance does not
        // prove them clear.
        foreach (var (name, from, to) in Walks(resort))
        {
            Assert.True(NavGrid.CalculatePath(from, to, path) && path.Status == NavPathStatus.Complete, $"no way for {name}");
            AssertClear(name, path.Corners);
        }
        if (resort == Resorts.Snow)
        {
            // Skiers and skaters follow curves instead of the navigation grid, so the curves are
            // sampled every 0.5 and checked as lines. Nearest also covers the stretches between
            // samples.
            foreach (var piste in Area<SkiingArea>().SkiingSlides)
                AssertClear(piste.Name, piste.SampleEvenly(0.5f));
            AssertClear("the skating lap", SnowResortWorld.Object("SkatingLap").Get<BezierPath>()!.SampleEvenly(0.5f));
        }

        void AssertClear(string what, IReadOnlyList<Vector3> line)
        {
            foreach (var departure in departures)
            {
                float nearest = Nearest(departure.Transform.Position, line);
                Assert.True(nearest >= DepartureClearance, $"{what} passes {nearest:F2} from {departure.Name}");
            }
        }
    }

    /// <summary>Where guests stand or sit before they leave: lines, seats, toilets, rooms and each resort's own places.</summary>
    static IEnumerable<(string Name, Vector3 Position)> Places(string resort)
    {
        var rooms = Area<RoomsArea>();
        // Concat is lazy and changes none of the areas' own lists, so further points can be
        // chained on without disturbing the scene.
        var points = rooms.linePoints.Concat(Area<ToiletArea>().ToiletSeats).Concat(Area<BurgerArea>().restaurant_seats);
        if (resort == Resorts.Park)
        {
            var party = Area<PartyArea>();
            var jetSkis = Area<JetSkiArea>();
            var ride = Area<RideArea>();
            points = points.Concat(party.linePoints).Concat(party.cinemaSeats).Concat(Area<SeaFoodRestaurantArea>().restaurant_seats)
                .Concat(jetSkis.linePoints).Concat(jetSkis.jetSkiSeats).Concat(ride.linePoints).Concat(ride.RideSeats);
        }
        else
        {
            var rink = Area<SkatingArea>();
            var slope = Area<SkiingArea>();
            points = points.Concat(rink.linePoints).Concat(rink.skatingPoints).Concat(slope.linePoints).Concat(slope.Troly_linePoints);
        }
        // A ride seat hangs above the ground; the guest is counted where it stands below.
        foreach (var p in points) yield return (p.Name, p.Transform.Position with { Y = 0 });
        foreach (var room in rooms.roomParents)
        {
            foreach (var t in room.outside_Rv_Activity_Controller!.goToPos) yield return (room.Name + " activity", t!.Position);
            foreach (var o in room.inside_rv_point) yield return (room.Name + " inside", o!.Transform.Position with { Y = 0 });
            // A room without a place at the fire simply yields no warm-up point.
            if (room.firePointDestination != null) yield return (room.Name + " warm-up", room.firePointDestination.Transform.Position);
        }
    }

    /// <summary>The walks between those places that guests make on their way through an area.</summary>
    static IEnumerable<(string Name, Vector3 From, Vector3 To)> Walks(string resort)
    {
        var rooms = Area<RoomsArea>();
        // Heights are dropped so that raised seats and points inside a room are searched for on
        // the ground.
        Vector3 At(SceneObject o) => o.Transform.Position with { Y = 0 };
        var lines = new List<List<SceneObject>> { rooms.linePoints };
        if (resort == Resorts.Snow)
        {
            var rink = Area<SkatingArea>();
            var slope = Area<SkiingArea>();
            lines.AddRange([rink.linePoints, slope.linePoints, slope.Troly_linePoints]);
            // Guests leave the line from its last entry, so each skating point is tried from there
            // and not from the entrance.
            foreach (var point in rink.skatingPoints) yield return ("to " + point.Name, At(rink.linePoints[^1]), At(point));
            yield return ("to the lift", At(slope.linePoints[^1]), At(slope.Troly_linePoints[0]));
            foreach (var piste in slope.SkiingSlides)
                yield return ("from the foot of " + piste.Name, piste.GetPointAtDistance(piste.Length - 1f), At(slope.Troly_linePoints[0]));
        }
        // Each pair of neighbours makes one walk, named after the point it reaches: a line of four
        // points gives three walks, and a line of one gives none.
        foreach (var line in lines)
            for (int i = 1; i < line.Count; i++) yield return (line[i].Name, At(line[i - 1]), At(line[i]));
        foreach (var room in rooms.roomParents)
        {
            // Only the first activity position is used: it ends the walk from the reception line
            // and starts the walk inside.
            var activity = room.outside_Rv_Activity_Controller!.goToPos[0]!.Position;
            yield return ("to " + room.Name, At(rooms.linePoints[^1]), activity);
            yield return ("into " + room.Name, activity, At(room.inside_rv_point[0]!));
            if (room.firePointDestination != null)
                yield return ("from " + room.Name + " to the fire", At(room.roomGatePoint!), At(room.firePointDestination));
        }
    }

    /// <summary>The horizontal distance from a point to the nearest part of a polyline (or to a lone point).</summary>
    static float Nearest(Vector3 point, IReadOnlyList<Vector3> line)
    {
        // X and Z become a flat 2D point, so a height difference never adds to the clearance.
        var p = new Vector2(point.X, point.Z);
        // Stays at float.MaxValue if the line has no points.
        float best = float.MaxValue;
        for (int i = 0; i < line.Count; i++)
        {
            var a = new Vector2(line[i].X, line[i].Z);
            // The last point is paired with itself, which is how a lone point gets measured.
            var b = i + 1 < line.Count ? new Vector2(line[i + 1].X, line[i + 1].Z) : a;
            var ab = b - a;
            // t is how far along the segment the closest spot lies. For p (1, 2) and a segment
            // from (0, 0) to (4, 0), t is 4 / 16 = 0.25, the spot is (1, 0) and the distance 2.
            // For p (6, 0), t would be 1.5 and is clamped to 1, the segment's end. A segment of
            // almost no length takes t = 0, which avoids dividing by zero.
            float t = ab.LengthSquared() < 1e-8f ? 0f : Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0f, 1f);
            best = MathF.Min(best, Vector2.Distance(p, a + t * ab));
        }
        return best;
    }

    /// <summary>The objects that a pad could open: area roots, room units, table groups, the fire's corner.</summary>
    static IEnumerable<SceneObject> LockableAreas() =>
        World.FindAll<AreaSpawner>(includeInactive: true).Select(a => a.Owner)
            .Concat(World.FindAll<RoomParent>(includeInactive: true).Select(r => r.Owner))
            .Concat(World.FindAll<Seat_Parent>(includeInactive: true).Select(s => s.Owner))
            .Concat(World.FindAll<FirePlaceParent>(includeInactive: true).Select(f => f.Owner.Transform.Parent!.Owner));

    /// <summary>
    /// Every list is held against the first, and a failure prints the counts in argument order, so
    /// the odd one out can be matched to its argument.
    /// </summary>
    static void SameLength(params System.Collections.ICollection[] lists) =>
        Assert.True(lists.All(l => l.Count == lists[0].Count), "lists of " + string.Join(", ", lists.Select(l => l.Count)));
    // ---- reach as drawn ----

    const float Sample = 0.1f;

    /// <summary>
    /// The point is moved into the box's own space, so a turned box is tested along its own sides.
    /// A positive margin widens the box and a negative one shrinks it: with a size of 2, a margin
    /// of -0.01 accepts up to 0.99 from the centre. Height is ignored.
    /// </summary>
    static bool InsideXZ(BoxCollider box, Vector3 world, float margin = 0f)
    {
        var local = box.Transform.InverseTransformPoint(world) - box.Center;
        var h = box.size / 2f;
        return MathF.Abs(local.X) <= h.X + margin && MathF.Abs(local.Z) <= h.Z + margin;
    }

    /// <summary>
    /// The same test for a drawn shape, using its offset and size in place of a collider's centre
    /// and size.
    /// </summary>
    static bool OnPlane(MeshShape plane, Vector3 world, float margin = 0f)
    {
        var local = plane.Transform.InverseTransformPoint(world) - plane.offset;
        return MathF.Abs(local.X) <= plane.size.X / 2f + margin && MathF.Abs(local.Z) <= plane.size.Z / 2f + margin;
    }

    /// <summary>
    /// Steps from the minimum corner by Sample, so a square one unit wide gives about 11 by 11
    /// points. They have height 0, which is enough because InsideXZ and OnPlane look only at X and
    /// Z.
    /// </summary>
    static IEnumerable<Vector3> Grid(Vector3 min, Vector3 max)
    {
        for (float x = min.X; x <= max.X; x += Sample)
            for (float z = min.Z; z <= max.Z; z += Sample)
                yield return new Vector3(x, 0, z);
    }

    [Theory]
    [MemberData(nameof(BothResorts))]
    public void Every_rack_takes_goods_from_exactly_where_its_mat_is_drawn(string resort)
    {
        using var world = Open(resort, everyAreaOpen: true);
        var racks = World.FindAll<SupplyRack>(includeInactive: true);
        Assert.NotEmpty(racks);
        foreach (var rack in racks)
        {
            var trigger = rack.Owner.Get<BoxCollider>()!;
            // The mat is found by its child name, so renaming "StandMat" in a rack makes this test
            // fail.
            var mat = rack.Transform.Find("StandMat")?.Owner.Get<MeshShape>();
            Assert.True(mat != null, rack.Owner.Name + " has its stand mat");
            // Seen: no floor drawn at or above the mat covers it.
            float matY = mat!.Transform.Position.Y + mat.offset.Y;
            // A floor counts as covering when it is active, level with the mat or higher, and
            // extends over the mat's centre.
            var floors = World.FindAll<MeshShape>().Where(m => m.shape == ShapeKind.Plane && m != mat && m.Transform.Position.Y + m.offset.Y >= matY
                && OnPlane(m, mat.Transform.Position)).Select(m => m.Owner.Name).ToList();
            Assert.True(floors.Count == 0, $"{rack.Owner.Name}'s mat lies under {string.Join(", ", floors)}");
            // A player cannot stand inside the rack's own solid parts, so ground under them is
            // taken out of the trigger's reach.
            var body = rack.Owner.GetAllInChildren<BoxCollider>(includeInactive: true).Where(c => !c.isTrigger).ToList();
            var (min, max) = trigger.Bounds;
            foreach (var point in Grid(min, max))
            {
                // The two checks below run in opposite directions: reachable ground must be on the
                // mat, and the mat must be reachable. Whichever side is the starting condition is
                // shrunk by 0.01, so points right on an edge, where rounding decides, prove
                // nothing.
                bool inReach = InsideXZ(trigger, point, -0.01f) && !body.Any(b => InsideXZ(b, point, -0.01f));
                if (inReach) Assert.True(OnPlane(mat!, point, 0.01f), $"{rack.Owner.Name} takes goods at {point}, off its mat");
                if (OnPlane(mat!, point, -0.01f)) Assert.True(InsideXZ(trigger, point) && !body.Any(b => InsideXZ(b, point, -0.01f)), $"{rack.Owner.Name}'s mat at {point} takes nothing");
            }
        }
    }

    [Theory]
    [MemberData(nameof(BothResorts))]
    public void Every_cash_pile_pays_out_from_its_drawn_square_and_nothing_solid_stands_on_it(string resort)
    {
        // How far beyond a bill's trigger a standing player touches it, and what the square may differ by.
        const float Tolerance = 0.15f;
        using var world = Open(resort, everyAreaOpen: true);
        var solids = World.FindAll<BoxCollider>().Where(c => !c.isTrigger && c.Owner.Tag != "Player").ToList();
        foreach (var pile in World.FindAll<CashPile>(includeInactive: true))
        {
            var square = pile.Owner.Get<MeshShape>()!;
            // The pile keeps only a prefab, so one bill is built to read the size of its collider.
            var bill = pile.Cash_prefab!.Build();
            var billHalf = bill.Get<BoxCollider>()!.size / 2f;
            // Reach is the farthest stack position plus half a bill. With a position at 0.4 and
            // half a bill of 0.2 it is 0.6, so half the square may measure from 0.45 to 0.75.
            float reachX = pile.stackPos.Max(s => MathF.Abs(s.LocalPosition.X)) + billHalf.X;
            float reachZ = pile.stackPos.Max(s => MathF.Abs(s.LocalPosition.Z)) + billHalf.Z;
            Assert.True(MathF.Abs(reachX - square.size.X / 2f) <= Tolerance && MathF.Abs(reachZ - square.size.Z / 2f) <= Tolerance,
                $"{pile.Owner.Name} pays out within {reachX:F2} x {reachZ:F2} of its centre, its square is drawn {square.size.X / 2f:F2} x {square.size.Z / 2f:F2}");
            // A box reaching one unit each way from the pile's centre rules out distant solids
            // cheaply, before the point-by-point test.
            var (pmin, pmax) = (pile.Transform.Position - new Vector3(1, 0, 1), pile.Transform.Position + new Vector3(1, 0, 1));
            foreach (var solid in solids)
            {
                var (smin, smax) = solid.Bounds;
                if (smax.X - smin.X < 0.01f || smax.Z - smin.Z < 0.01f) continue;     // grown to nothing yet
                if (smax.X < pmin.X || smin.X > pmax.X || smax.Z < pmin.Z || smin.Z > pmax.Z) continue;
                // Bounds alone would blame a turned solid for ground it does not touch, so the
                // points of the square are tested against its real outline. The small negative
                // margins let a solid touch the edge.
                foreach (var point in Grid(pile.Transform.Position - new Vector3(square.size.X / 2f, 0, square.size.Z / 2f), pile.Transform.Position + new Vector3(square.size.X / 2f, 0, square.size.Z / 2f)))
                    Assert.False(OnPlane(square, point, -0.01f) && InsideXZ(solid, point, -0.01f), $"{solid.Owner.Name} {solid.Bounds} stands on {pile.Owner.Name}'s square at {point}");
            }
        }
    }

    /// <summary>
    /// The root counts as under itself; the climb ends with false once there is no parent left.
    /// </summary>
    static bool IsUnder(SceneObject o, SceneObject root)
    {
        for (var t = o.Transform; t != null; t = t.Parent)
            if (t.Owner == root) return true;
        return false;
    }

    /// <summary>
    /// No solid stands on a pad's drawn square, nor hides it from the follow camera, which looks north from
    /// the south: a solid covers the ground behind it up to its height times the camera's run over its rise.
    /// </summary>
    [Theory]
    [MemberData(nameof(BothResorts))]
    public void No_pad_stands_under_a_solid_or_behind_one_as_the_camera_sees_it(string resort)
    {
        // The ground hidden per unit of height. For a camera offset of (0, 10, -5) it is 0.5, so a
        // solid 2 high hides 1 unit to its north.
        float hidden = -ResortKit.CameraOffset.Z / ResortKit.CameraOffset.Y;
        using var world = Open(resort, everyAreaOpen: true);
        // With every area open; what a pad opens appears where it stood, so its own solids are left out.
        var solids = World.FindAll<BoxCollider>().Where(c => !c.isTrigger && c.Owner.Tag != "Player" && c.Owner.Tag != "Helper" && c.Owner.Get<Ai_Controller>() == null).ToList();
        // Faults are gathered and asserted once at the end, so one run names every blocked pad
        // instead of stopping at the first.
        var faults = new List<string>();
        foreach (var pad in World.FindAll<PayPad>(includeInactive: true))
        {
            // Some pads draw their square on a child object, so the pad's own shape is tried first
            // and a child's after it.
            var square = pad.Owner.Get<MeshShape>() ?? pad.Owner.GetInChildren<MeshShape>(includeInactive: true)!;
            var half = new Vector3(square.size.X / 2f, 0, square.size.Z / 2f);
            var (min, max) = (pad.Transform.Position - half, pad.Transform.Position + half);
            var opened = Resorts.Opens(pad);
            foreach (var solid in solids)
            {
                // A pad that opens no area has nothing to leave out, and is checked against all
                // the solids.
                if (opened != null && IsUnder(solid.Owner, opened)) continue;
                var (smin, smax) = solid.Bounds;
                if (smax.X - smin.X < 0.01f || smax.Z - smin.Z < 0.01f) continue;
                // The covered strip is stretched north. With a north edge at 3, a height of 2 from
                // the ground and 0.5 hidden per unit, it ends at 4. Any part below ground is not
                // counted as height.
                float shadowZ = smax.Z + (smax.Y - MathF.Max(smin.Y, 0f)) * hidden;
                // Sides that only touch do not count as overlap, so a pad may lie flush against a
                // solid or its hidden strip.
                if (smax.X <= min.X || smin.X >= max.X || shadowZ <= min.Z || smin.Z >= max.Z) continue;
                faults.Add($"{solid.Owner.Name} ({smin.X:F1}..{smax.X:F1}, {smin.Z:F1}..{smax.Z:F1}, {smax.Y:F1} high) on or before {pad.Owner.Name} at {pad.Transform.Position}");
            }
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }
}
