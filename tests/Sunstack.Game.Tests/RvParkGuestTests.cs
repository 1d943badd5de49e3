/*
 * Follows rooms and toilet guests through a park built with no stored pads, from arrival to the
 * place being free again. The player is moved between the reception, the piles and the chores,
 * while RunUntil advances the game until the awaited state shows. Payments are checked against the
 * visits that the room and toilet states imply. Toilet guests come and pay without the player, so
 * sums that include their pile either count the visits or are only lower bounds.
 */
using System.Numerics;

namespace Sunstack.Game.Tests;

/// <summary>The real RV park's guests: who comes at the start, and each area's whole chain from arrival to the place back in service.</summary>
public class RvParkGuestTests
{
    /// <summary>
    /// In seconds of game time, as RunSeconds and RunUntil take them.
    /// </summary>
    const float Minute = 60f;

    static int PileValue(params string[] piles) => piles.Sum(p => RvParkWorld.Pile(p).cashValue);

    /// <summary>
    /// Nobody serves the line here, so its guests must stay in state 1 and the first room must stay
    /// empty, while the toilets work without the player.
    /// </summary>
    [Fact]
    public void Left_alone_from_a_fresh_start_guests_fill_the_reception_line_and_the_toilets_and_wait_unserved()
    {
        using var park = new RvParkWorld();
        var rooms = park.Rooms;
        var toilets = park.Toilets;

        park.Host.RunUntil(() => rooms.queuePointState.All(s => s == seat_state.Occupied), 40f, "the reception line fills");
        park.Host.RunSeconds(Minute);

        // Each line point needs its own guest, one that carries that point's index and stands
        // within 0.3 of it.
        Assert.All(rooms.linePoints, (point, i) =>
            Assert.Contains(RvParkWorld.Guests(), g => g.shipArea == Area.Rooms && g.currentQueueIndex == i
                && Vector3.Distance(g.Transform.Position, point.Transform.Position) < 0.3f));
        Assert.DoesNotContain(RvParkWorld.Guests(), g => g.shipArea == Area.Rooms && g.Current_State > 1);
        Assert.Equal(room_state.Empty, rooms.room_states[0]);
        Assert.Equal([room_state.Empty, room_state.Locked, room_state.Locked, room_state.Locked], rooms.room_states);
        // toiletUsed holds the uses left on each seat and counts down to 0. With three uses a seat
        // and two seats, 3 and 1 left give 4 against a full 6, so two visits were made.
        Assert.True(toilets.toiletUsed.Sum() < toilets.toiletUsedTimes * toilets.ToiletSeats.Count, "the toilets have had guests");
        // The locked areas stand switched off and draw nobody.
        Assert.All(RvParkWorld.Guests(), g => Assert.True(g.shipArea is Area.Rooms or Area.ToiletArea, $"{g.Name} came for {g.shipArea}"));
        RvParkWorld.AssertNoPlaceHeldByAGoneGuest();
    }

    /// <summary>
    /// Covers the handover alone: the player's presence at the reception moves the guest from state
    /// 1 to 2, ties it to RV_1, marks the room occupied and brings in 10.
    /// </summary>
    [Fact]
    public void A_player_standing_at_the_reception_hands_the_head_guest_its_key_and_the_guest_goes_on_to_its_rv()
    {
        using var park = new RvParkWorld();
        var rooms = park.Rooms;
        var rv1 = RvParkWorld.Room("RV_1");
        // Waits for the guest to stand at the head with its key icon showing, so the time limit on
        // the handover does not include its walk.
        park.Host.RunUntil(() => rooms.queuePointState[^1] == seat_state.Occupied && HeadGuest(rooms) is { Current_State: 1 } g
            && g.canvas!.Transform.GetChild(Ai_Controller.KeyIcon).Owner.ActiveSelf, 40f, "the head guest asks for its key");
        var guest = HeadGuest(rooms)!;

        park.PlayerAt(rooms.reception!.Transform.Position);
        park.Host.RunUntil(() => guest.Current_State >= 2, 4f, "the key is handed over in about two seconds");

        Assert.Same(rv1, guest.roomParent);
        Assert.Equal(room_state.Occupied, rooms.room_states[0]);
        Assert.Equal(10, RvParkWorld.Pile("RoomsArea_CashPile").cashValue);
        var activitySpot = rv1.outside_Rv_Activity_Controller!.goToPos[0]!;
        park.Host.RunUntil(() => Horizontal(guest.Transform.Position, activitySpot.Position) < 0.3f, 20f, "the guest walks to its RV's activity spot");
        // The next guest moves up to the head and waits, with no room free for it.
        park.Host.RunUntil(() => HeadGuest(rooms) is { } next && next != guest, 10f, "the line moves up");
        // The only unlocked room is now occupied, and -1 is the answer when none is free.
        Assert.Equal(-1, rooms.isRoomAvailable());
    }

    /// <summary>
    /// Compares money with events in both directions: first what lies on the piles, with the purse
    /// still at 80, then what reaches the purse once the bills are collected.
    /// </summary>
    [Fact]
    public void Within_a_minute_at_the_reception_the_coins_rise_by_the_pay_table_once_the_player_walks_over_the_bills()
    {
        using var park = new RvParkWorld();
        var rooms = park.Rooms;
        var toilets = park.Toilets;
        park.Host.RunUntil(() => HeadGuest(rooms) is { Current_State: 1 }, 40f, "a guest waits at the head of the line");

        park.PlayerAt(rooms.reception!.Transform.Position);
        park.Host.RunSeconds(Minute);

        var rv1 = RvParkWorld.Room("RV_1");
        // Nobody cleans the RV in this test, so a room that has left Empty does not return to it
        // and its state is enough to tell that the key was given.
        bool keyGiven = rooms.room_states[0] != room_state.Empty;
        // Dirty alone is not taken as proof of leaving; no remaining guest may still be tied to
        // the room.
        bool roomGuestGone = rooms.room_states[0] == room_state.Dirty && !RvParkWorld.Guests().Exists(g => g.roomParent == rv1);
        // A local function, because visits go on during the later steps. It relies on no toilet
        // being cleaned, as cleaning refills the count of uses left.
        int ToiletUses() => toilets.toiletUsedTimes * toilets.ToiletSeats.Count - toilets.toiletUsed.Sum();
        // The pay table: the key 10, the room's exit 2, each toilet visit 5.
        int Paid() => (keyGiven ? 10 : 0) + (roomGuestGone ? 2 : 0) + 5 * ToiletUses();
        string[] piles = ["RoomsArea_CashPile", "ToiletArea_CashPile", "Gate_CashPile"];

        Assert.True(keyGiven && roomGuestGone, "the first guest has had its key, its stay and has left");
        Assert.True(ToiletUses() >= 3, $"{ToiletUses()} toilet visits");
        // With the key, the exit and three toilet visits this is 10 + 2 + 15 = 27.
        int owed = Paid();
        Assert.Equal(owed, PileValue(piles));
        Assert.Equal(80, GameManager.Coins);
        RvParkWorld.AssertNoPlaceHeldByAGoneGuest();

        foreach (var pile in piles) park.CollectBills(RvParkWorld.Pile(pile));

        // Toilet guests keep paying while the player walks round; whatever is not on a pile is in the purse.
        Assert.Equal(80 + Paid() - PileValue(piles), GameManager.Coins);
        // Everything owed at the end of the minute must have been collected: with 27 owed, the
        // purse holds at least 107.
        Assert.True(GameManager.Coins >= 80 + owed);
        RvParkWorld.AssertNoPlaceHeldByAGoneGuest();
    }

    /// <summary>
    /// The longest chain: key, trip, return, exit payment, cleaning and the next guest. The RV
    /// takes somebody again only after its chores are done, so the cleaning has to come before the
    /// second handover.
    /// </summary>
    [Fact]
    public void A_rooms_guest_takes_its_key_makes_its_rv_trip_pays_on_its_way_out_and_the_cleaned_rv_takes_the_next_guest()
    {
        using var park = new RvParkWorld();
        var rooms = park.Rooms;
        var rv1 = RvParkWorld.Room("RV_1");
        park.Host.RunUntil(() => HeadGuest(rooms) is { Current_State: 1 }, 40f, "a guest waits at the head of the line");
        var guest = HeadGuest(rooms)!;

        park.PlayerAt(rooms.reception!.Transform.Position);
        park.Host.RunUntil(() => guest.Current_State >= 2, 4f, "the key is handed over");
        park.PlayerAt(new Vector3(-5, 0, -4));
        // The departure is awaited before the return, so that the trip is seen to happen and not
        // just the guest's later state.
        park.Host.RunUntil(() => rv1.rv_Movement_Manager!.IsOutwardMovementStarted, 40f, "the RV drives out with its guest");
        park.Host.RunUntil(() => guest.Current_State >= 4, 40f, "the RV is back and the guest gets out");
        int exitPilesBefore = PileValue("Gate_CashPile", "RoomsArea_CashPile", "ToiletArea_CashPile");
        park.Host.RunUntil(() => !guest.IsAlive, 40f, "the guest walks out and is gone");

        Assert.Equal(room_state.Dirty, rooms.room_states[0]);
        Assert.False(rv1.bed_Controller!.cleaned);
        Assert.False(rv1.petrol_controller!.is_filled_petrol);
        // Toilet guests pay into the same sum meanwhile, so the room's 2 is a lower bound and not
        // an exact difference.
        Assert.True(PileValue("Gate_CashPile", "RoomsArea_CashPile", "ToiletArea_CashPile") - exitPilesBefore >= 2, "the room's exit payment is made");

        // Only chores whose icon is showing are cleaned, each until its icon goes out; chores
        // without an icon are passed over.
        foreach (var chore in rv1.Owner.GetAllInChildren<CleanableChore>())
            if (chore.mainImage is { } icon && icon.Owner.ActiveSelf)
                park.Clean(chore, () => !icon.Owner.ActiveSelf);
        park.Host.RunUntil(() => rooms.room_states[0] == room_state.Empty, 4f, "the clean RV is free again");
        Assert.True(rv1.rv_Movement_Manager!.rv_body!.Transform.Position.X < rv1.Transform.Position.X, "the RV is parked");

        var next = HeadGuest(rooms)!;
        park.PlayerAt(rooms.reception.Transform.Position);
        park.Host.RunUntil(() => next.roomParent == rv1 && next.Current_State >= 2, 6f, "the next guest gets the clean RV");
        RvParkWorld.AssertNoPlaceHeldByAGoneGuest();
    }

    /// <summary>
    /// Needs no player until the cleaning: the toilet's guests come, pay 5 each and use it up by
    /// themselves.
    /// </summary>
    [Fact]
    public void A_toilet_serves_three_guests_who_pay_five_each_on_their_way_out_goes_dirty_and_serves_again_once_cleaned()
    {
        using var park = new RvParkWorld();
        var toilets = park.Toilets;
        var pile = RvParkWorld.Pile("ToiletArea_CashPile");
        park.Host.RunUntil(() => toilets.Seat_state_toilet.Contains(seat_state.Dirty), 2 * Minute, "a toilet has served its three guests");
        // The same index picks the seat's state, its uses left and its chore from three parallel
        // lists.
        int dirty = toilets.Seat_state_toilet.IndexOf(seat_state.Dirty);
        var chore = toilets.toilet_Controllers[dirty];

        Assert.Equal(0, toilets.toiletUsed[dirty]);
        Assert.False(chore.cleaned);
        // Gives new guests time to arrive, to show that the dirty toilet stays dirty and is
        // assigned to nobody.
        park.Host.RunSeconds(10f);
        Assert.True(chore.mainImage!.Owner.ActiveSelf, "the cleaning icon shows");
        Assert.Equal(seat_state.Dirty, toilets.Seat_state_toilet[dirty]);
        Assert.DoesNotContain(RvParkWorld.Guests(), g => g.shipArea == Area.ToiletArea && g.curren_Seat_Index == dirty);
        int uses = toilets.toiletUsedTimes * toilets.ToiletSeats.Count - toilets.toiletUsed.Sum();
        // No bills are collected here, so the pile matches the visits to all seats exactly: three
        // on the dirty one and one on another make 20.
        Assert.Equal(5 * uses, pile.cashValue);

        park.Clean(chore, () => chore.cleaned);
        // Cleaning restores the full number of uses, which is what lets the seat serve again.
        Assert.Equal(toilets.toiletUsedTimes, toilets.toiletUsed[dirty]);
        park.PlayerAt(new Vector3(-5, 0, -4));
        park.Host.RunUntil(() => RvParkWorld.Guests().Exists(g => g.shipArea == Area.ToiletArea && g.curren_Seat_Index == dirty && g.Current_State >= 1),
            40f, "a new guest sits on the cleaned toilet");
        RvParkWorld.AssertNoPlaceHeldByAGoneGuest();
    }

    /// <summary>
    /// Returns null until a rooms guest in state 1 stands within 0.3 of the last line point, so it
    /// can be polled. Once served, that guest no longer matches, and the same call finds the next
    /// one.
    /// </summary>
    static Ai_Controller? HeadGuest(RoomsArea rooms) =>
        RvParkWorld.Guests().FirstOrDefault(g => g.shipArea == Area.Rooms && g.currentQueueIndex == rooms.linePoints.Count - 1 && g.Current_State == 1
            && Horizontal(g.Transform.Position, rooms.linePoints[^1].Transform.Position) < 0.3f);

    static float Horizontal(Vector3 a, Vector3 b) => Vector2.Distance(new Vector2(a.X, a.Z), new Vector2(b.X, b.Z));
}
