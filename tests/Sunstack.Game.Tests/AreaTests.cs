/*
 * Checks when areas create guests, how many, and which seat or line point each one gets. Open
 * builds a world with one area from a string of place states; stepping the host lets the area
 * spawn by itself, while Ask and a few direct calls request guests outright. Results are read from
 * the guests present and from the state lists shared with the area. The gates covered are free
 * places against a threshold, the stored trip home, tutorial flags, the unlocked flag and the
 * component's enabled state. The caller of Open must dispose the world it returns.
 */
using System.Numerics;

namespace Sunstack.Game.Tests;

public class AreaTests
{
    /// <summary>
    /// Frames to run when a test claims that nothing more happens, so that a spawn coming some
    /// frames late is caught too.
    /// </summary>
    const int Settle = 30;

    static (AreaWorld World, AreaCase Case) Open(Area kind, string places, int threshold = 1, string? line = null,
        bool tutorialFlags = true, Action<MemoryPreferenceStore>? stored = null, int holders = 4)
    {
        // The AreaWorld constructor must run the callback before it returns, since built is handed
        // out right after it.
        AreaCase built = null!;
        var world = new AreaWorld((scene, w) => built = AreaKinds.Build(kind, scene, w, places, threshold, line),
            holders, tutorialFlags, stored);
        return (world, built);
    }

    /// <summary>
    /// The numbers fit this rule: an area acts only if its free places exceed the threshold, then
    /// asks for all places less the threshold, limited to the free ones. "EOOEEE" with 1 has 4
    /// free, asks for 6 - 1 = 5 and gets 4. "EOOE" with 2 has 2 free, which is not more than 2, and
    /// gets none.
    /// </summary>
    [Theory]
    [InlineData(Area.ToiletArea, "EEEE", 1, 3)]
    [InlineData(Area.BurgerArea, "EEEEEE", 1, 5)]
    [InlineData(Area.BurgerArea, "EEEEEE", 0, 6)]
    [InlineData(Area.SeaFoodRestaurantArea, "EEEEE", 2, 3)]
    [InlineData(Area.Restaurant, "EEEE", 0, 4)]
    [InlineData(Area.skiingArea, "EEEEE", 1, 4)]
    [InlineData(Area.JetSkiArea, "EEE", 1, 2)]
    [InlineData(Area.BurgerArea, "EOOEEE", 1, 4)]
    [InlineData(Area.ToiletArea, "EEE", 3, 0)]
    [InlineData(Area.JetSkiArea, "EOOE", 2, 0)]
    public void An_area_fills_up_to_its_places_less_the_threshold_in_one_frame_and_no_more(Area kind, string places, int threshold, int expected)
    {
        var (world, area) = Open(kind, places, threshold);
        using (world)
        {
            world.Host.Step();
            var guests = AreaWorld.Guests();
            Assert.Equal(expected, guests.Count);

            foreach (var guest in guests)
            {
                Assert.True(guest.Owner.ActiveSelf);
                Assert.True(guest.IsCallLaterPending("startMoving"), "the guest was handed over with enableAI");
                Assert.Equal(kind, guest.shipArea);
                Assert.Same(area.Area, area.BackReference(guest));
                Assert.Same(world.Depart, guest.Depart_Point);
                Assert.Same(world.Manager, guest.gameManager);
                Assert.Same(world.ShipParent, guest.shipParent);
                Assert.Equal(AreaWorld.SpawnAt, guest.Transform.Position);
                Assert.True(Quat.Angle(AreaWorld.SpawnFacing, guest.Transform.Rotation) < 0.01f);
                Assert.Equal(seat_state.Occupied, area.Places[guest.curren_Seat_Index]);
                // The name ties the seat object to the index, so a guest given the right number
                // but another seat's object is caught.
                Assert.Equal("Place_" + guest.curren_Seat_Index, guest.current_Seat_Obj!.Name);
            }
            // No two guests may share a seat; the loop above would miss that, as a seat given out
            // twice is occupied as well.
            Assert.Equal(guests.Count, guests.Select(g => g.curren_Seat_Index).Distinct().Count());

            // The places left free do not exceed the threshold, so further frames must add nobody.
            world.Host.RunFrames(Settle);
            Assert.Equal(expected, AreaWorld.Guests().Count);
        }
    }

    [Fact]
    public void The_burger_area_fills_every_other_seat_first_and_takes_the_template_holder_of_the_seat_number_mod_3()
    {
        var (world, area) = Open(Area.BurgerArea, "EEEEEE", threshold: 1);
        using (world)
        {
            world.Host.Step();

            var placed = AreaWorld.Guests().Select(g => (g.curren_Seat_Index, AreaWorld.HolderOf(g))).ToHashSet();
            // Pairs of seat and template holder. Seats 0, 2 and 4 are filled first, then 1 and 3,
            // and the fifth guest is the last, so seat 5 stays empty. Seat 4 uses holder 4 mod 3 =
            // 1.
            Assert.Equal(new HashSet<(int, int)> { (0, 0), (2, 2), (4, 1), (1, 1), (3, 0) }, placed);
            Assert.Equal(seat_state.Empty, area.Places[5]);
        }
    }

    [Fact]
    public void Once_two_places_are_free_again_both_are_filled_in_one_frame_leaving_none_free()
    {
        var (world, area) = Open(Area.ToiletArea, "EEEE", threshold: 1);
        using (world)
        {
            world.Host.Step();
            Assert.Equal(AreaWorld.States("OOOE"), area.Places);

            // Frees a seat as if its guest had left, but that guest still exists, hence 3 + 2 in
            // the count below. Two free places now exceed the threshold of 1 and the request for 3
            // is cut to 2, so the seat kept free before is filled too.
            area.Places[1] = seat_state.Empty;
            world.Host.Step();

            Assert.Equal(AreaWorld.States("OOOO"), area.Places);
            Assert.Equal(3 + 2, AreaWorld.Guests().Count);
        }
    }

    /// <summary>
    /// Point 0 is the tail where guests join. Free points count from there up to the first taken
    /// one: "EEOE" gives 0 and 1, while point 3 lies beyond a waiting guest. With point 0 taken,
    /// nobody can join.
    /// </summary>
    [Theory]
    [InlineData("EEEE", new[] { 0, 1, 2, 3 })]
    [InlineData("EEOE", new[] { 0, 1 })]
    [InlineData("OEEE", new int[0])]
    [InlineData("EOEO", new[] { 0 })]
    public void The_rooms_area_fills_only_the_free_points_at_the_tail_of_its_reception_line(string line, int[] expectedPoints)
    {
        var (world, area) = Open(Area.Rooms, line);
        using (world)
        {
            world.Host.Step();

            var rooms = (RoomsArea)area.Area;
            var guests = AreaWorld.Guests();
            Assert.Equal(expectedPoints, guests.Select(g => g.currentQueueIndex).Order().ToArray());
            Assert.All(guests, g =>
            {
                // A guest in the reception line has no seat or room yet; its place is held by
                // currentQueueIndex alone.
                Assert.Equal(-1, g.curren_Seat_Index);
                Assert.Null(g.roomParent);
                Assert.Null(g.current_Seat_Obj);
                Assert.Contains(g, rooms.queue_ais);
                Assert.Equal(seat_state.Occupied, rooms.queuePointState[g.currentQueueIndex]);
            });
        }
    }

    [Fact]
    public void The_skating_area_sends_a_skater_to_every_free_skating_point_at_once()
    {
        // The default threshold of 1 plays no part for this kind, so all three free points are
        // filled and none is held back.
        var (world, area) = Open(Area.SkatingArea, "EOEE");
        using (world)
        {
            world.Host.Step();

            Assert.Equal(AreaWorld.States("OOOO"), area.Places);
            Assert.Equal(new[] { 0, 2, 3 }, AreaWorld.Guests().Select(g => g.curren_Seat_Index).Order().ToArray());
            Assert.All(AreaWorld.Guests(), g =>
            {
                Assert.Null(g.current_Seat_Obj);
                Assert.Null(g.roomParent);
                Assert.Same(area.Area, g.skatingArea);
            });
        }
    }

    /// <summary>
    /// The smallest limit decides. In the first row 2 seats are free and 3 points are open at the
    /// tail, so 2 come. In the second the single free seat does not exceed the threshold of 1.
    /// "EOEE" opens one tail point and "OEEE" none, whatever the seats allow.
    /// </summary>
    [Theory]
    [InlineData(Area.PartyArea, "EEOO", "EEEO", 2)]
    [InlineData(Area.PartyArea, "EOOO", "EEEO", 0)]
    [InlineData(Area.RideArea, "EEEE", "EOEE", 1)]
    [InlineData(Area.RideArea, "EEEE", "OEEE", 0)]
    public void The_party_and_ride_areas_spawn_as_many_guests_as_free_seats_and_free_tail_points_allow(Area kind, string seats, string line, int expected)
    {
        var (world, area) = Open(kind, seats, threshold: 1, line: line);
        using (world)
        {
            world.Host.Step();

            var guests = AreaWorld.Guests();
            Assert.Equal(expected, guests.Count);
            // Parsed afresh from the string, because the list in area.Line has already been
            // changed by the spawn.
            var lineBefore = AreaWorld.States(line);
            Assert.All(guests, g =>
            {
                Assert.Equal(seat_state.Empty, lineBefore[g.currentQueueIndex]);
                Assert.Equal(seat_state.Occupied, area.Line![g.currentQueueIndex]);
            });
            Assert.Equal(guests.Count, guests.Select(g => g.currentQueueIndex).Distinct().Count());
        }
    }

    [Theory]
    [InlineData(Area.BurgerArea, true)]
    [InlineData(Area.SeaFoodRestaurantArea, true)]
    [InlineData(Area.SkatingArea, true)]
    [InlineData(Area.skiingArea, true)]
    [InlineData(Area.JetSkiArea, true)]
    [InlineData(Area.Rooms, false)]
    [InlineData(Area.ToiletArea, false)]
    [InlineData(Area.Restaurant, false)]
    [InlineData(Area.PartyArea, false)]
    [InlineData(Area.RideArea, false)]
    public void While_the_trip_home_is_under_way_only_the_burger_seafood_skating_skiing_and_jet_ski_areas_stop_taking_guests(Area kind, bool stops)
    {
        // The flag is stored while the world is being set up, so it is there before the area's
        // first frame. With four free places and the tutorial flags set, only this flag can hold
        // guests back.
        var (world, _) = Open(kind, "EEEE", stored: s => s.SetInt("is_player_going_to_home", 1));
        using (world)
        {
            world.Host.Step();

            Assert.Equal(stops, AreaWorld.Guests().Count == 0);
        }
    }

    [Fact]
    public void A_going_home_flag_stored_as_0_does_not_close_an_area()
    {
        // The key exists but holds 0, so an area that merely asked whether the key is stored would
        // fail here.
        var (world, _) = Open(Area.BurgerArea, "EEEE", stored: s => s.SetInt("is_player_going_to_home", 0));
        using (world)
        {
            world.Host.Step();

            Assert.NotEmpty(AreaWorld.Guests());
        }
    }

    /// <summary>
    /// The pairing does not follow the names: the burger area waits for the ride flag and the
    /// skating area for the party area flag.
    /// </summary>
    [Theory]
    [InlineData(Area.Rooms, nameof(Tutorial_Controller.is_Key_Tutorial_Showed))]
    [InlineData(Area.SkatingArea, nameof(Tutorial_Controller.is_partyArea_Tutorial_Showed))]
    [InlineData(Area.BurgerArea, nameof(Tutorial_Controller.is_ride_Tutorial_Showed))]
    [InlineData(Area.skiingArea, nameof(Tutorial_Controller.is_skiing_Tutorial_Showed))]
    [InlineData(Area.JetSkiArea, nameof(Tutorial_Controller.is_swim_tube_tutorial_completed))]
    public void An_area_gated_by_a_tutorial_flag_spawns_from_the_frame_that_flag_is_set(Area kind, string flag)
    {
        var (world, _) = Open(kind, "EEEE", tutorialFlags: false);
        using (world)
        {
            world.Host.RunFrames(Settle);
            Assert.Empty(AreaWorld.Guests());

            // Reflection lets the table name the flag. GetField finds public fields only, so
            // turning a flag into a property would make this line throw.
            typeof(Tutorial_Controller).GetField(flag)!.SetValue(world.Tutorial, true);
            world.Host.Step();

            Assert.NotEmpty(AreaWorld.Guests());
        }
    }

    [Theory]
    [InlineData(Area.ToiletArea)]
    [InlineData(Area.Restaurant)]
    [InlineData(Area.PartyArea)]
    [InlineData(Area.RideArea)]
    public void Areas_without_a_tutorial_gate_spawn_before_any_tutorial_step_is_done(Area kind)
    {
        var (world, _) = Open(kind, "EEEE", tutorialFlags: false);
        using (world)
        {
            world.Host.Step();

            Assert.NotEmpty(AreaWorld.Guests());
        }
    }

    [Theory]
    [InlineData(Area.BurgerArea)]
    [InlineData(Area.SeaFoodRestaurantArea)]
    [InlineData(Area.Restaurant)]
    public void A_restaurant_kind_area_spawns_only_while_it_is_unlocked(Area kind)
    {
        var (world, area) = Open(kind, "EEEE");
        using (world)
        {
            // Build leaves the area unlocked, so it is locked here before the first frame; after a
            // step there would already be guests.
            area.Area.isUnlocked = false;
            world.Host.RunFrames(Settle);
            Assert.Empty(AreaWorld.Guests());

            area.Area.isUnlocked = true;
            world.Host.Step();
            Assert.NotEmpty(AreaWorld.Guests());
        }
    }

    [Fact]
    public void Enabling_an_area_unlocks_it_except_the_seafood_and_restaurant_areas_which_keep_their_scene_value()
    {
        AreaCase burger = null!, seafood = null!, restaurant = null!;
        using var world = new AreaWorld((scene, w) =>
        {
            burger = AreaKinds.Build(Area.BurgerArea, scene, w, "E", threshold: 5);
            seafood = AreaKinds.Build(Area.SeaFoodRestaurantArea, scene, w, "E", threshold: 5);
            restaurant = AreaKinds.Build(Area.Restaurant, scene, w, "E", threshold: 5);
            // Set inside the callback, so it stands as the scene's value when the area is enabled.
            // Build had set it to true, and reading false below shows that enabling did not
            // overwrite it. The restaurant keeps the true from Build.
            seafood.Area.isUnlocked = false;
        });

        Assert.True(burger.Area.isUnlocked);
        Assert.False(seafood.Area.isUnlocked);
        Assert.True(restaurant.Area.isUnlocked);
    }

    /// <summary>
    /// The result is the smaller of the number asked for and the free places. A direct request is
    /// not bound to the tail of the line: the rooms row "OOEO" fills point 2 although point 0 is
    /// taken. The last column says whether the call returns the guest with the lowest index or the
    /// one with the highest.
    /// </summary>
    [Theory]
    [InlineData(Area.ToiletArea, "EOEO", 5, 2, true)]
    [InlineData(Area.JetSkiArea, "OEOO", 3, 1, true)]
    [InlineData(Area.BurgerArea, "EOOE", 4, 2, false)]
    [InlineData(Area.Rooms, "OOEO", 3, 1, false)]
    [InlineData(Area.SkatingArea, "OOOO", 2, 0, false)]
    public void A_spawn_asked_for_more_guests_than_free_places_spawns_one_per_free_place(Area kind, string places, int asked, int expected, bool returnsFirst)
    {
        // The threshold of 10 keeps areas that use it from spawning by themselves. Rooms and
        // skating ignore it, so the tutorial flags are left off to close them. A direct request
        // passes both gates.
        var (world, area) = Open(kind, places, threshold: 10, tutorialFlags: false);
        using (world)
        {
            world.Host.Step();
            Assert.Empty(AreaWorld.Guests());

            var returned = Ask(area.Area, asked);

            var guests = AreaWorld.Guests();
            Assert.Equal(expected, guests.Count);
            Assert.All(area.Places, s => Assert.NotEqual(seat_state.Empty, s));
            if (expected == 0)
            {
                Assert.Null(returned);
                return;
            }
            // Guests in the reception line have -1 as seat index, so they are ordered by their
            // point in the line.
            var ordered = guests.OrderBy(g => kind == Area.Rooms ? g.currentQueueIndex : g.curren_Seat_Index).ToList();
            Assert.Same(returnsFirst ? ordered[0].Owner : ordered[^1].Owner, returned);
        }
    }

    [Fact]
    public void A_party_spawn_never_gives_out_a_taken_point_of_the_line_and_waits_until_one_is_free()
    {
        var (world, area) = Open(Area.PartyArea, "EEEE", threshold: 0, line: "OO");
        using (world)
        {
            var party = (PartyArea)area.Area;
            // All four seats are free, but both line points are taken, so even a direct request
            // gives null instead of doubling up on a point.
            Assert.Null(party.instatiate_Cinema_Ai(3, false, 0, false));
            world.Host.RunFrames(Settle);
            Assert.Empty(AreaWorld.Guests());

            // Opening one point lets in exactly one guest, though four seats are free.
            area.Line![0] = seat_state.Empty;
            world.Host.Step();

            var guest = Assert.Single(AreaWorld.Guests());
            Assert.Equal(0, guest.currentQueueIndex);
        }
    }

    [Fact]
    public void A_spawn_inside_places_the_guest_at_the_tutorial_point_and_a_returning_guest_at_its_seat()
    {
        var (world, area) = Open(Area.ToiletArea, "EEEE", threshold: 10);
        using (world)
        {
            var toilets = (ToiletArea)area.Area;
            // The first argument asks for a guest inside and the third for a returning one. The
            // threshold of 10 leaves the area with no spawns of its own, so these two calls make
            // the only guests.
            var inside = toilets.instatiate_Pool_Ai(true, 0, false, 1)!;
            var back = toilets.instatiate_Pool_Ai(false, 0, true, 1)!;

            Assert.Equal(world.TutorialPoint.Transform.Position, inside.Transform.Position);
            var seat = back.Get<Ai_Controller>()!.current_Seat_Obj!;
            // A returning guest is put on the seat's second child, not on the seat object itself,
            // so a seat needs at least two children.
            Assert.Equal(seat.Transform.GetChild(1).Position, back.Transform.Position);
            Assert.True(Quat.Angle(AreaWorld.SpawnFacing, back.Transform.Rotation) < 0.01f);
        }
    }

    [Fact]
    public void A_disabled_area_spawns_nothing()
    {
        var (world, area) = Open(Area.ToiletArea, "EEEE", threshold: 10);
        using (world)
        {
            // The request below goes straight to the method, so the enabled state must be checked
            // there and not only in the area's frame update.
            area.Area.Enabled = false;

            Assert.Null(((ToiletArea)area.Area).instatiate_Pool_Ai(false, 0, false, 2));
            Assert.Empty(AreaWorld.Guests());
        }
    }

    /// <summary>
    /// Gives the spawn methods one shape, as their parameters differ: the count comes fourth for
    /// the pool and restaurant kinds and for rooms, first for party and ride, and is the only
    /// argument for skating. The other arguments are false or 0, which asks for ordinary guests at
    /// the spawn point. An area type without an arm throws, so it cannot pass as a spawn that
    /// returned null.
    /// </summary>
    static SceneObject? Ask(AreaSpawner area, int count) => area switch
    {
        ToiletArea a => a.instatiate_Pool_Ai(false, 0, false, count),
        JetSkiArea a => a.instatiate_Pool_Ai(false, 0, false, count),
        SkiingArea a => a.instatiate_Pool_Ai(false, 0, false, count),
        BurgerArea a => a.instatiate_Passenger(false, 0, false, count, false),
        SeaFoodRestaurantArea a => a.instatiate_Passenger(false, 0, false, count, false),
        RestaurantArea a => a.instatiate_Passenger(false, 0, false, count, false),
        RoomsArea a => a.instatiate_Passenger(false, 0, false, count),
        SkatingArea a => a.instatiate_Passenger(count),
        PartyArea a => a.instatiate_Cinema_Ai(count, false, 0, false),
        RideArea a => a.instatiate_Cinema_Ai(count, false, 0, false),
        _ => throw new ArgumentException(area.GetType().Name),
    };
}
