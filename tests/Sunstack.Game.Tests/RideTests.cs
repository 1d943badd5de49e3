/*
 * Drives the park's ride frame by frame and checks its run cycle, its breakdown, its repair at the
 * meter and the objective tied to both. A test opens a park, switches the ride area on and steps
 * once; after that the ride reacts to RidePlayerSeatState, which RideTests writes directly instead
 * of waiting for guests. The order matters: seats are marked, the run starts, the riders are let
 * off, and then the seats must be emptied as guests would do it. RideGuestTests plays the same
 * cycle with simulated guests who get their tickets from the player at the reception.
 */
using System.Numerics;
using Sunstack.Game.Scenes;

namespace Sunstack.Game.Tests;

/// <summary>The RV park's ride: its runs when every rider place is taken, its breakdown every third run, and its repair.</summary>
public class RideTests
{
    /// <summary>
    /// Looked up again at every use, so it follows whichever park is open; a test that keeps the
    /// result in a local must do so after OpenRide.
    /// </summary>
    static RideArea Ride => RvParkWorld.Area<RideArea>();
    static DestroyRideManager Repair => Ride.destroyRideManager!;

    static RvParkWorld OpenRide()
    {
        var park = new RvParkWorld();
        // The area has to be active before the step, so that one frame has passed with the ride
        // switched on when the test starts marking seats.
        RvParkWorld.Object("RideArea").SetActive(true);
        park.Host.Step();
        return park;
    }

    /// <summary>Every rider place taken, as seated guests mark them.</summary>
    static void SeatRiders(RideArea ride)
    {
        for (int i = 0; i < ride.RidePlayerSeatState.Count; i++) ride.RidePlayerSeatState[i] = seat_state.Occupied;
    }

    /// <summary>The riders get off when they are let off, as the guests do.</summary>
    static void RidersLeave(RvParkWorld park, RideArea ride)
    {
        // The seats are emptied only once the ride reports itself finished. The 10 seconds are an
        // upper limit that has to cover the whole run, not a fixed wait.
        park.Host.RunUntil(() => ride.is_ride_finished, 10f, "the riders are let off");
        for (int i = 0; i < ride.RidePlayerSeatState.Count; i++) ride.RidePlayerSeatState[i] = seat_state.Empty;
    }

    /// <summary>
    /// A constant because attribute arguments must be known at compile time; the timing rows below
    /// thereby follow the builder's run time if it changes.
    /// </summary>
    const float Run = RideAreaBuilder.RideRunTime;

    [Theory]
    // Seconds after the last place is taken: the run turns for its clip, 0.5 s later the riders are let
    // off for 1.5 s, then the ride is idle again.
    [InlineData(0.1f, true, false)]
    [InlineData(Run - 0.1f, true, false)]
    [InlineData(Run + 0.45f, true, false)]
    [InlineData(Run + 0.6f, true, true)]
    [InlineData(Run + 1.95f, true, true)]
    [InlineData(Run + 2.1f, false, false)]
    public void A_full_ride_runs_for_its_clip_then_lets_its_riders_off_for_a_second_and_a_half(float seconds, bool started, bool finished)
    {
        using var park = OpenRide();
        var ride = Ride;
        SeatRiders(ride);
        park.Host.Step();
        Assert.Equal("Ride", ride.rotating_Ride_Controller!.rideAnimator!.CurrentStateName);
        // The riders stay marked until they have got off: they get off as soon as they are let off.
        const float LetOff = Run + 0.55f;
        // The time is split at the let-off. The row Run + 0.6 runs to Run + 0.55, empties the
        // seats and runs 0.05 s more, while Run + 0.45 stops earlier and leaves the seats marked.
        park.Host.RunSeconds(Math.Min(seconds, LetOff));
        if (seconds > LetOff)
        {
            for (int i = 0; i < ride.RidePlayerSeatState.Count; i++) ride.RidePlayerSeatState[i] = seat_state.Empty;
            park.Host.RunSeconds(seconds - LetOff);
        }

        Assert.Equal(started, ride.is_ride_started);
        Assert.Equal(finished, ride.is_ride_finished);
    }

    [Fact]
    public void The_third_run_breaks_the_ride_a_second_after_its_riders_get_off()
    {
        using var park = OpenRide();
        var ride = Ride;
        for (int run = 1; run <= 3; run++)
        {
            SeatRiders(ride);
            park.Host.RunUntil(() => ride.is_ride_started, 1f, "run " + run + " starts");
            RidersLeave(park, ride);
            // The two waits bracket the one-second delay: at 0.9 s the ride must still be in
            // order, and at 1.1 s it must be broken if this was the third run.
            park.Host.RunSeconds(0.9f);
            Assert.True(Repair.Fixed, "still in order just under a second after run " + run);
            park.Host.RunSeconds(0.2f);
            Assert.Equal(run < 3, Repair.Fixed);
            // The run must be over before the seats are marked again, or the next pass would take
            // this run's flag for the start of its own.
            park.Host.RunUntil(() => !ride.is_ride_started, 1f, "run " + run + " ends");
        }

        Assert.False(ride.is_ride_in_working_state);
        Assert.True(Repair.destroyed_ride!.ActiveSelf);
        Assert.False(Repair.Original_ride!.ActiveSelf);
        Assert.True(Repair.mainImage!.Owner.ActiveSelf);

        // Broken, a full ride does not run.
        SeatRiders(ride);
        park.Host.RunSeconds(2f);
        Assert.False(ride.is_ride_started);
    }

    static void BreakRide(RvParkWorld park)
    {
        // One short of the limit, so the single run that follows is the one that breaks the ride
        // and the earlier runs need not be played.
        Ride.ride_count = Ride.ride_limit - 1;
        SeatRiders(Ride);
        RidersLeave(park, Ride);
        park.Host.RunUntil(() => !Repair.Fixed, 2f, "the ride breaks");
    }

    [Fact]
    public void Standing_two_seconds_at_a_broken_ride_repairs_it_and_it_runs_again_with_the_wreck_still_shown()
    {
        using var park = OpenRide();
        BreakRide(park);
        // The ride breaks about a second into the 1.5 s let-off, so that run is still marked as
        // started here. Waiting past its end means that is_ride_started, when seen later, belongs
        // to a new run.
        park.Host.RunSeconds(1.2f);
        SeatRiders(Ride);                         // riders waiting when the repair is done

        // Read before the player arrives, so the later comparison counts one new pulse whatever
        // came before.
        int pulses = park.Host.Haptics.LightImpacts;
        park.PlayerAt(Repair.Transform.Position + new Vector3(3.5f, 0, 0));
        // At 1.8 s the meter must still be short of full, and the wait below allows 0.5 s more,
        // which places the repair between 1.8 and 2.3 s.
        park.Host.RunSeconds(1.8f);
        Assert.False(Repair.Fixed);
        park.Host.RunUntil(() => Repair.Fixed, 0.5f, "the meter fills in about two seconds");
        Assert.False(Repair.mainImage!.Owner.ActiveSelf);
        Assert.Equal(pulses + 1, park.Host.Haptics.LightImpacts);

        park.Host.RunUntil(() => Ride.is_ride_started, 0.2f, "the next run starts about 0.1 s after the repair");
        Assert.True(Repair.destroyed_ride!.ActiveSelf, "the wreck stays a while");
        // The count is back at zero although a run has just started: the repair cleared it, and a
        // run that is still turning has not been added yet.
        Assert.Equal(0, Ride.ride_count);
        // The wreck is swapped back 3 s after the repair.
        park.Host.RunSeconds(2.7f);
        // At most 0.2 s passed in waiting for the run, so this moment is no later than 2.9 s after
        // the repair. The next 0.4 s carry it to at least 3.1 s, past the swap.
        Assert.True(Repair.destroyed_ride.ActiveSelf, "the wreck still shows");
        park.Host.RunSeconds(0.4f);
        Assert.True(Repair.Original_ride!.ActiveSelf);
        Assert.False(Repair.destroyed_ride.ActiveSelf);
    }

    [Fact]
    public void Leaving_the_meter_early_empties_it()
    {
        using var park = OpenRide();
        BreakRide(park);
        park.Host.RunSeconds(1.2f);
        park.PlayerAt(Repair.Transform.Position + new Vector3(3.5f, 0, 0));
        park.Host.RunSeconds(1f);
        // Half of the roughly two seconds have passed, so the meter stands near 0.5.
        Assert.InRange(Repair.fillerImage!.fillAmount, 0.4f, 0.6f);
        park.PlayerAt(new Vector3(0, 0, -14));
        park.Host.RunSeconds(0.1f);
        // Exactly zero after 0.1 s means the fill is dropped at once. Draining at the rate it rose
        // would have taken off only about 0.05.
        Assert.Equal(0f, Repair.fillerImage.fillAmount);
        Assert.False(Repair.Fixed);
    }

    static readonly Template Helper = new("TestHelper", () =>
    {
        var o = new SceneObject("TestHelper") { Tag = "Helper" };
        o.Add(new CapsuleCollider { radius = 0.4f, height = 1.8f, Center = new Vector3(0, 0.9f, 0) });
        o.Add(new NavAgent { Speed = 1.8f });
        return o;
    });

    [Theory]
    [InlineData(true, false)]    // walking through, it fills nothing
    [InlineData(false, true)]    // stopped there, it repairs
    public void A_helper_repairs_the_ride_only_when_it_stops_at_it(bool walking, bool repaired)
    {
        using var park = OpenRide();
        BreakRide(park);
        park.Host.RunSeconds(1.2f);
        var start = Repair.Transform.Position + new Vector3(-3.8f, 0, 0);
        var helper = World.Spawn(Helper, start, Quaternion.Identity);
        // The walk covers 7.6 units at a speed of 1.8, which takes over four seconds. After the 3
        // s below the helper has gone at most 5.4 units and is still moving, so it never counts as
        // stopped.
        if (walking) helper.Get<NavAgent>()!.SetDestination(start + new Vector3(7.6f, 0, 0));
        park.Host.RunSeconds(3f);

        Assert.Equal(repaired, Repair.Fixed);
    }

    [Fact]
    public void A_ride_without_rider_places_runs_as_soon_as_it_works()
    {
        using var park = OpenRide();
        // With no places in the list none is left untaken, so the ride counts as full on the next
        // frame.
        Ride.RidePlayerSeatState.Clear();
        park.Host.Step();
        Assert.True(Ride.is_ride_started);
    }

    [Fact]
    public void A_ride_with_no_run_of_its_own_still_lets_its_riders_off()
    {
        using var park = OpenRide();
        var ride = Ride;
        ride.ride_Number = 2;
        SeatRiders(ride);
        park.Host.Step();
        Assert.True(ride.is_ride_started);
        RidersLeave(park, ride);
        park.Host.RunUntil(() => !ride.is_ride_started, 2f, "the ride is free for its next riders");
        // This run is not counted, so it brings the ride no closer to breaking down.
        Assert.Equal(0, ride.ride_count);
        Assert.True(Repair.Fixed);
    }

    [Fact]
    public void The_ride_objective_completes_only_once_the_ride_has_broken_and_been_repaired()
    {
        using var park = OpenRide();
        // Progress starts at -1 so that the zero expected below proves OnMissionStart wrote it.
        int max = 0, progress = -1;
        Repair.OnMissionStart(ref max, ref progress);
        Assert.Equal((1, 0), (max, progress));
        Repair.OnMissionProgressUpdate(ref progress);
        Assert.Equal(0, progress);                  // in order, but it has not broken yet

        BreakRide(park);
        park.Host.Step();
        Repair.OnMissionProgressUpdate(ref progress);
        Assert.Equal(0, progress);
        // The guide line leads to the broken ride until it is repaired.
        var line = World.Find<Tutorial_Controller>()!.line!;
        Assert.True(line.Owner.ActiveSelf, "the guide line is shown");
        Assert.Equal(Repair.centrePoint!.Transform.Position, line.endPos);
        // Repairs the ride directly, without the player standing at the meter.
        Repair.func_fix_ride(true);
        Repair.OnMissionProgressUpdate(ref progress);
        Assert.Equal(1, progress);
        Assert.False(line.Owner.ActiveSelf, "the guide line is gone");
        Assert.Same(Ride.rotating_Ride_Controller!.Owner, Repair.OnMissionLocation());
    }

    [Fact]
    public void The_ride_objective_started_after_a_repair_completes_at_its_first_update()
    {
        using var park = OpenRide();
        BreakRide(park);
        Repair.func_fix_ride(true);
        int max = 0, progress = 0;
        Repair.OnMissionStart(ref max, ref progress);
        park.Host.Step();
        park.Host.Step();
        // Break and repair both happened before the objective started, so the manager has to
        // remember them for this first update to report completion.
        Repair.OnMissionProgressUpdate(ref progress);
        Assert.Equal(1, progress);
    }
}

public class RideGuestTests
{
    [Fact]
    public void Guests_given_tickets_fill_the_ride_ride_it_and_are_let_off_to_pay_on_their_way_out()
    {
        using var park = new RvParkWorld();
        var ride = RvParkWorld.Area<RideArea>();
        ride.Owner.SetActive(true);
        // The player stands at the reception so that guests get their tickets; nothing here marks
        // a seat by hand.
        park.PlayerAt(ride.reception!.Transform.Position);

        park.Host.RunUntil(() => ride.is_ride_started, 120f, "ticketed guests fill every rider place");
        Assert.All(ride.RidePlayerSeatState, s => Assert.Equal(seat_state.Occupied, s));
        // Copied to a list at once, because the same guests are checked after the run, when they
        // would no longer pass this filter.
        var riders = RvParkWorld.Guests().Where(g => g.shipArea == Area.RideArea && g.is_sitting).ToList();
        Assert.Equal(ride.RidePlayerSeatState.Count, riders.Count);

        park.Host.RunUntil(() => ride.is_ride_finished, RideAreaBuilder.RideRunTime + 2f, "the run ends");
        park.Host.RunSeconds(2f);
        // A rider may already have left the park and been removed, so being gone counts as not
        // seated.
        Assert.All(riders, g => Assert.False(g.IsAlive && g.is_sitting, "a rider is still seated"));
        Assert.Equal(1, ride.ride_count);
    }
}
