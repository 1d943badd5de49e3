/*
 * Checks the layout of the snow resort rather than its play: unique names and ids, the chain of
 * pads that opens the areas, parallel lists of equal length, and walkable routes that keep clear
 * of the departure points. Each test builds its own SnowResortWorld, and the static lookups then
 * read from that running world, so the helpers work only while it is open. The route test opens
 * all pads first, takes its targets from Places and Walks, asks the navigation grid for paths, and
 * measures them with Nearest.
 */
using System.Numerics;
using Sunstack.Game.Scenes;

namespace Sunstack.Game.Tests;

/// <summary>The rules every resort layout keeps, checked on the snow resort as built and fully opened.</summary>
public class SnowResortRulesTests
{
    /// <summary>
    /// The least horizontal distance between a guest's route and a departure point; Nearest leaves
    /// height out.
    /// </summary>
    const float DepartureClearance = 2f;

    [Fact]
    public void Cash_piles_have_unique_ids_and_every_name_a_stored_key_is_made_from_is_unique_in_the_scene()
    {
        using var resort = new SnowResortWorld();
        // Counts how many objects carry each name. Saved values are stored under keys that begin
        // with an object's name, so two objects with one name would read and overwrite each
        // other's progress.
        var names = SnowResortWorld.AllObjects().GroupBy(o => o.Name).ToDictionary(g => g.Key, g => g.Count());
        // Inactive objects are included because locked areas, with their piles and pads, are
        // switched off at the start.
        var piles = World.FindAll<CashPile>(includeInactive: true);
        var pads = World.FindAll<PayPad>(includeInactive: true);
        var rooms = SnowResortWorld.Area<RoomsArea>().roomParents;

        Assert.Equal(8, piles.Count);
        Assert.Equal(piles.Count, piles.Select(p => p.cashPileID).Distinct().Count());
        Assert.Equal(rooms.Count, rooms.Select(r => r.roomNum).Distinct().Count());
        // A pad counts by the name of its name_obj, not by the name of the object it sits on.
        var keyNames = pads.Select(p => p.name_obj!.Name)
            .Concat(piles.Select(p => p.Name))
            .Concat(rooms.Select(r => r.Name))
            .Concat(HelperObjects().Select(h => h.Name));
        Assert.All(keyNames, name => Assert.True(names[name] == 1, $"'{name}' names {names[name]} objects"));
    }

    [Fact]
    public void Every_locked_area_opens_through_exactly_one_pad_and_the_pads_follow_one_another_at_growing_prices()
    {
        using var resort = new SnowResortWorld();
        // Pads for which Opens gives null, such as hire pads, drop out here, leaving those that
        // open an area.
        var pads = World.FindAll<PayPad>(includeInactive: true).Where(p => Resorts.Opens(p) != null).ToList();
        // ActiveSelf looks at the object's own switch, so an open object under a switched-off
        // parent does not count as locked.
        var locked = LockableAreas().Where(o => !o.ActiveSelf).ToList();

        Assert.Equal(SnowResortScene.PadOrder.Count, pads.Count);
        // Both sides are sorted by name and compared one by one, so a locked area without a pad,
        // or with two, breaks the match.
        Assert.Equal(locked.OrderBy(o => o.Name), pads.Select(p => Resorts.Opens(p)!).OrderBy(o => o.Name));
        Assert.All(pads, p => Assert.Same(Resorts.Opens(p), p.name_obj));

        // One pad is offered at the start; each one paid offers the next, until all have been.
        var first = Assert.Single(pads, p => p.Owner.ActiveSelf);
        var chain = new List<PayPad> { first };
        // Besides the next area pad, a pad may offer the hire pads of the helpers its area needs.
        static PayPad? AreaPad(SceneObject o) => o.Get<PayPad>() is { } p && Resorts.Opens(p) != null ? p : null;
        // Follows the offers from pad to pad until one offers no further area pad. Assert.Single
        // fails as soon as a pad offers two areas, so the chain cannot branch.
        while (chain[^1].Next_UnlockableObj.Any(o => AreaPad(o) != null))
            chain.Add(AreaPad(Assert.Single(chain[^1].Next_UnlockableObj, o => AreaPad(o) != null))!);
        Assert.Equal(SnowResortScene.PadOrder.Select(p => p.Area), chain.Select(p => Resorts.Opens(p)!.Name));
        // The first pad must cost more than the starting coins but at most twice as much: with 50
        // coins, from 51 to 100.
        Assert.InRange(first.price, GameManager.Coins + 1, 2 * GameManager.Coins);
        // Each price is 1.3 to 2.1 times the one before, so a pad at 100 is followed by one from
        // 130 to 210.
        for (int i = 1; i < chain.Count; i++)
            Assert.InRange(chain[i].price / chain[i - 1].price, 1.3f, 2.1f);
    }

    [Fact]
    public void Every_area_holds_its_places_and_their_states_in_lists_of_one_length_with_room_left_to_spawn()
    {
        using var resort = new SnowResortWorld();
        var rink = SnowResortWorld.Area<SkatingArea>();
        var slope = SnowResortWorld.Area<SkiingArea>();
        var rooms = SnowResortWorld.Area<RoomsArea>();
        var toilets = SnowResortWorld.Area<ToiletArea>();
        var burger = SnowResortWorld.Area<BurgerArea>();

        // A place, its state and its moving flag are found by the same index, so a list that is
        // one entry short would fail for the last place.
        SameLength(rink.skatingPoints, rink.skating_point_states, rink.isSkatingPointMoving);
        SameLength(rink.linePoints, rink.queuePointState);
        Assert.All(rink.skatingPoints, p => Assert.NotNull(p.Get<SkatingAnimEnd>()));
        SameLength(slope.totalSkiingSeats, slope.seat_states_SkiingSeats);
        SameLength(slope.linePoints, slope.queuePointState);
        SameLength(slope.Troly_linePoints, slope.Troly_queuePointState);
        Assert.True(slope.SkiingSlides.Count >= 2, "a skier picks one of two slopes");
        // Strictly less: with 8 seats the limit can be 7 at most.
        Assert.True(slope.max_empty_seats < slope.totalSkiingSeats.Count);
        SameLength(rooms.linePoints, rooms.queuePointState);
        SameLength(rooms.roomParents, rooms.room_states);
        SameLength(toilets.ToiletSeats, toilets.Seat_state_toilet, toilets.toiletUsed, toilets.toilet_Controllers);
        Assert.True(toilets.max_empty_seats < toilets.ToiletSeats.Count);
        SameLength(burger.restaurant_seats, burger.restaurant_seat_states);
        Assert.True(burger.restaurant_seats.Count >= 3 * 2, "the burger area fills from three template holders");
        Assert.All(new[] { rink.linePoints.Count, slope.linePoints.Count, slope.Troly_linePoints.Count, rooms.linePoints.Count },
            n => Assert.True(n >= 4, "a line of at least four"));
    }

    [Fact]
    public void Fully_opened_every_place_a_guest_goes_is_reachable_from_the_entrance_and_no_guest_passes_within_two_of_a_departure()
    {
        // All areas are opened because the routes cross every one of them, and a locked area is
        // switched off.
        using var resort = new SnowResortWorld(opened: SnowResortWorld.AllPads);
        var grid = NavGrid.Current;
        var entrance = SnowResortWorld.Object("GuestSpawn").Transform.Position;
        // Several spawners may share one departure point, so duplicates are removed before
        // counting.
        var departures = World.FindAll<AreaSpawner>(includeInactive: true).Select(a => a.departPoint!).Distinct().ToList();
        Assert.Equal(2, departures.Count);

        var path = new NavPath();
        foreach (var (name, place) in Places())
        {
            // The search must succeed and end as Complete; a path with any other status counts as
            // out of reach.
            Assert.True(grid.FindPath(entrance, place, path) && path.Status == NavPathStatus.Complete, $"{name} at {place} is out of reach");
            // A place is passed as a line of one point, which Nearest treats as a segment of zero
            // length.
            AssertClear(name, [place]);
        }
        foreach (var (name, from, to) in Walks())
        {
            Assert.True(grid.FindPath(from, to, path) && path.Status == NavPathStatus.Complete, $"no way for {name}");
            // The same NavPath is filled again by the next search, so its corners are checked
            // before the loop goes on.
            AssertClear(name, path.Corners);
        }
        // Skiers on a piste and skaters on the lap follow curves instead of the grid, so these are
        // sampled every 0.5 and checked as lines.
        foreach (var piste in SnowResortWorld.Area<SkiingArea>().SkiingSlides)
            AssertClear(piste.Name, piste.SampleEvenly(0.5f));
        var lap = SnowResortWorld.Object("SkatingLap").Get<BezierPath>()!;
        AssertClear("the skating lap", lap.SampleEvenly(0.5f));

        void AssertClear(string what, IReadOnlyList<Vector3> line)
        {
            foreach (var departure in departures)
            {
                float nearest = Nearest(departure.Transform.Position, line);
                Assert.True(nearest >= DepartureClearance, $"{what} passes {nearest:F2} from {departure.Name}");
            }
        }
    }

    /// <summary>Where guests stand after their first steps: lines, racks, skating points, seats, toilets, rooms, the fire.</summary>
    static IEnumerable<(string Name, Vector3 Position)> Places()
    {
        var rink = SnowResortWorld.Area<SkatingArea>();
        var slope = SnowResortWorld.Area<SkiingArea>();
        var rooms = SnowResortWorld.Area<RoomsArea>();
        var points = rink.linePoints.Concat(rink.skatingPoints).Concat(slope.linePoints).Concat(slope.Troly_linePoints).Concat(rooms.linePoints)
            .Concat(SnowResortWorld.Area<ToiletArea>().ToiletSeats).Concat(SnowResortWorld.Area<BurgerArea>().restaurant_seats);
        foreach (var p in points) yield return (p.Name, p.Transform.Position);
        foreach (var room in rooms.roomParents)
        {
            foreach (var t in room.outside_Rv_Activity_Controller!.goToPos) yield return (room.Name + " activity", t!.Position);
            foreach (var o in room.inside_rv_point) yield return (room.Name + " inside", o!.Transform.Position);
            yield return (room.Name + " warm-up", room.firePointDestination!.Transform.Position);
        }
    }

    /// <summary>The walks between those places that guests make on their way through an area.</summary>
    static IEnumerable<(string Name, Vector3 From, Vector3 To)> Walks()
    {
        var rink = SnowResortWorld.Area<SkatingArea>();
        var slope = SnowResortWorld.Area<SkiingArea>();
        var rooms = SnowResortWorld.Area<RoomsArea>();
        Vector3 At(SceneObject o) => o.Transform.Position;
        // Guests move up a line from index 0 towards the last index, so each walk goes from one
        // point to the next higher one.
        foreach (var line in new[] { rink.linePoints, slope.linePoints, slope.Troly_linePoints, rooms.linePoints })
            for (int i = 1; i < line.Count; i++) yield return (line[i].Name, At(line[i - 1]), At(line[i]));
        // The last point of a line is its front, from where a guest goes on to the rink.
        foreach (var point in rink.skatingPoints) yield return ("to " + point.Name, At(rink.linePoints[^1]), At(point));
        yield return ("to the lift", At(slope.linePoints[^1]), At(slope.Troly_linePoints[0]));
        // The walk starts one unit before the end of the piste because a slide stops there: on a
        // path of 21 it stops on passing 20.
        foreach (var piste in slope.SkiingSlides)
            yield return ("from the foot of " + piste.Name, piste.GetPointAtDistance(piste.Length - 1f), At(slope.Troly_linePoints[0]));
        foreach (var room in rooms.roomParents)
        {
            var activity = room.outside_Rv_Activity_Controller!.goToPos[0]!.Position;
            yield return ("to " + room.Name, At(rooms.linePoints[^1]), activity);
            yield return ("into " + room.Name, activity, At(room.inside_rv_point[0]!));
            yield return ("from " + room.Name + " to the fire", At(room.roomGatePoint!), At(room.firePointDestination!));
        }
    }

    /// <summary>
    /// Gives the shortest horizontal distance from a point to a line of connected segments. For the
    /// point (0, 0) and a segment from (-3, 2) to (3, 2), t is 18 / 36 = 0.5, the closest spot is
    /// (0, 2) and the result is 2. An empty line gives float.MaxValue.
    /// </summary>
    static float Nearest(Vector3 point, IReadOnlyList<Vector3> line)
    {
        var p = new Vector2(point.X, point.Z);
        float best = float.MaxValue;
        for (int i = 0; i < line.Count; i++)
        {
            var a = new Vector2(line[i].X, line[i].Z);
            // The last point is paired with itself, so a line of a single point is measured too.
            var b = i + 1 < line.Count ? new Vector2(line[i + 1].X, line[i + 1].Z) : a;
            var ab = b - a;
            // A segment of almost no length would divide by zero, so its start is used. Clamping t
            // keeps the closest spot between the two ends.
            float t = ab.LengthSquared() < 1e-8f ? 0f : Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0f, 1f);
            best = MathF.Min(best, Vector2.Distance(p, a + t * ab));
        }
        return best;
    }

    /// <summary>The objects that a pad could open: area roots, room units, table groups.</summary>
    static IEnumerable<SceneObject> LockableAreas() =>
        World.FindAll<AreaSpawner>(includeInactive: true).Select(a => a.Owner)
            .Concat(World.FindAll<RoomParent>(includeInactive: true).Select(r => r.Owner))
            .Concat(World.FindAll<Seat_Parent>(includeInactive: true).Select(s => s.Owner))
            .Concat(World.FindAll<FirePlaceParent>(includeInactive: true).Select(f => f.Owner.Transform.Parent!.Owner));

    static IEnumerable<SceneObject> HelperObjects() =>
        SnowResortWorld.AllObjects().Where(o => o.Tag == "Helper");

    /// <summary>
    /// Takes the non-generic ICollection so that lists and arrays of different element types can be
    /// compared in one call; on failure the message shows all the counts.
    /// </summary>
    static void SameLength(params System.Collections.ICollection[] lists) =>
        Assert.True(lists.All(l => l.Count == lists[0].Count), "lists of " + string.Join(", ", lists.Select(l => l.Count)));
}
