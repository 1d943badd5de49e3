/*
 * Plays each opened area's guest chain from order to payment in a full RvParkWorld, moving the
 * player by setting its position and waiting on game state with time limits. ParkOpenedTo stores
 * the needed pads as opened, Fetch loads the player's stack, and HeadOf or Seated finds the guest
 * to follow. Those two lookups match only guests still waiting in state 1, so a test keeps the
 * guest and its seat index before serving it. Exit payments are differences in ExitPiles, which
 * makes the moment of the first reading part of the test.
 */
using System.Numerics;

namespace Sunstack.Game.Tests;

/// <summary>
/// The chains of the RV park's areas that pads open: the player stocks the station from its dispenser,
/// serves the guest, the guest uses its place, pays and leaves, and the place is free again.
/// </summary>
public class RvParkAreaChainTests
{
    /// <summary>
    /// Stores the pads before the named one, and that pad itself, as already opened, so the area
    /// stands open without the player paying. The caller disposes the returned park.
    /// </summary>
    static RvParkWorld ParkOpenedTo(string pad)
    {
        var park = new RvParkWorld(stored: s => RvParkWorld.StoreOpened(s, [.. RvParkWorld.PadsBefore(pad), pad]));
        // Each opened pad restores its area and offers the next, a moment apart.
        park.Host.RunSeconds(0.5f);
        return park;
    }

    /// <summary>What lies on the piles guests pay into on their way out, leaving out the toilets' (toilet guests keep coming).</summary>
    static int ExitPiles() => World.FindAll<CashPile>().Where(p => p.Name != "ToiletArea_CashPile").Sum(p => p.cashValue);

    /// <summary>
    /// The pickable component may sit on the item or on one of its children, so the item itself is
    /// tried first. An item with neither fails here with a null reference.
    /// </summary>
    static Pickable_Objects KindOf(SceneObject item) => (item.Get<Move_PickableObj>() ?? item.GetInChildren<Move_PickableObj>()!).objectType;

    /// <summary>
    /// The icon number is a child index under the guest's canvas. ActiveSelf reads the icon's own
    /// switch, not whether its parents are shown.
    /// </summary>
    static bool IconShown(Ai_Controller guest, int icon) => guest.canvas!.Transform.GetChild(icon).Owner.ActiveSelf;

    /// <summary>The player takes from a dispenser, standing still in it, until the stack holds <paramref name="count"/> goods.</summary>
    static void Fetch(RvParkWorld park, string dispenser, int count)
    {
        park.PlayerAt(RvParkWorld.Object(dispenser).Transform.Position);
        // Goods already on the stack count too, and the stack may end up with more than asked for.
        park.Host.RunUntil(() => park.Player.tray!.Objects.Count >= count, 10f, "the stack is loaded at " + dispenser);
    }

    /// <summary>
    /// The party guest pays twice: 10 at the bar when it gets its drink, and 15 on its way out. The
    /// player only carries barrels and stands at the reception; the bar pours by itself once the
    /// rack is stocked.
    /// </summary>
    [Fact]
    public void A_party_guest_waits_for_a_drink_the_barrels_carried_to_the_rack_let_the_bar_pour_it_and_the_guest_drinks_pays_and_frees_its_seat()
    {
        using var park = ParkOpenedTo("Pad_PartyArea");
        var party = RvParkWorld.Area<PartyArea>();
        var bar = party.cocktail_Controller!;
        var rack = bar.swimTubeRackController!;
        var barPile = party.reception!.GetInChildren<CashPile>()!;
        // The head guest must both have reached the last line point and show its drink icon before
        // the test goes on.
        park.Host.RunUntil(() => HeadOf(party.linePoints, Area.PartyArea) is { } g && IconShown(g, Ai_Controller.DrinkIcon), 40f, "a party guest asks for a drink");
        var guest = HeadOf(party.linePoints, Area.PartyArea)!;
        // The seat index is already set while the guest queues. It is kept here because the seat
        // is checked again after the guest is gone.
        int seat = guest.curren_Seat_Index;
        // With no drink ready beforehand, the one poured later has to follow from the barrels.
        Assert.Empty(bar.Cocktails);

        Fetch(park, "PartyArea_BarrelDispenser", 3);
        park.PlayerAt(rack.Transform.Position);
        // An empty stack alone is not enough, since barrels may still be moving to the rack; the
        // count of three is read only once tubesMoving is back to zero.
        park.Host.RunUntil(() => park.Player.tray!.Objects.Count == 0 && rack.tubesMoving == 0, 6f, "the barrels go onto the rack");
        Assert.Equal(3, rack.actualTubesCount);
        park.Host.RunUntil(() => bar.Cocktails.Count > 0, 6f, "the bar pours a drink");

        park.PlayerAt(party.reception.Transform.Position);
        park.Host.RunUntil(() => guest.Current_State >= 2, 3f, "the guest is served its drink");
        Assert.Equal(10, barPile.cashValue);
        park.PlayerAt(new Vector3(-5, 0, -4));
        park.Host.RunUntil(() => guest.is_sitting && Horizontal(guest.Transform.Position, party.cinemaSeats[seat].Transform.Position) < 0.2f, 20f, "the guest takes its seat");
        Assert.Equal(seat_state.Occupied, party.cinema_seat_states[seat]);
        // Read after the 10 at the bar, so the difference below holds only what is paid from here
        // on.
        int piles = ExitPiles();
        park.Host.RunUntil(() => !guest.IsAlive, 60f, "the guest drinks and leaves");

        Assert.Equal(15, ExitPiles() - piles);
        // A new guest may have claimed the seat by now, so the check rules out Locked and does not
        // demand an empty seat.
        Assert.NotEqual(seat_state.Locked, party.cinema_seat_states[seat]);
        RvParkWorld.AssertNoPlaceHeldByAGoneGuest();
    }

    /// <summary>
    /// Unlike the party guest, this one is served at its table and the burger itself brings no
    /// payment check: the 20 is measured between the serving and the guest's departure.
    /// </summary>
    [Fact]
    public void A_burger_guest_orders_at_its_table_takes_a_burger_from_the_player_eats_pays_twenty_on_its_way_out_and_frees_its_seat()
    {
        using var park = ParkOpenedTo("Pad_BurgerArea");
        var burger = RvParkWorld.Area<BurgerArea>();
        park.Host.RunUntil(() => Seated(Area.BurgerArea, Ai_Controller.BurgerIcon) != null, 60f, "a burger guest orders");
        var guest = Seated(Area.BurgerArea, Ai_Controller.BurgerIcon)!;
        int seat = guest.curren_Seat_Index;

        Fetch(park, "BurgerArea_BurgerDispenser", 1);
        Assert.Single(park.Player.tray!.Objects);
        // Places the player 0.9 units to the guest's right, beside it and not on top of it.
        park.PlayerAt(guest.Transform.Position + guest.Transform.Right * 0.9f);
        // States only need to have reached 2, because a guest may move further on between two
        // looks at it.
        park.Host.RunUntil(() => guest.Current_State >= 2, 3f, "the guest takes its burger");
        Assert.True(guest.objectsInHand[Ai_Controller.BurgerProp].ActiveSelf, "the guest eats the burger");
        park.PlayerAt(new Vector3(-5, 0, -4));
        int piles = ExitPiles();
        park.Host.RunUntil(() => !guest.IsAlive, 70f, "the guest eats and leaves");

        Assert.Equal(20, ExitPiles() - piles);
        // The freed seat is free or already taken by a new guest, who has yet to order.
        Assert.DoesNotContain(RvParkWorld.Guests(), g => g.shipArea == Area.BurgerArea && g.curren_Seat_Index == seat && g.Current_State >= 2);
        Assert.NotEqual(seat_state.Locked, burger.restaurant_seat_states[seat]);
        RvParkWorld.AssertNoPlaceHeldByAGoneGuest();
    }

    /// <summary>
    /// The fish passes through two handovers: the raw catch leaves the player's stack at the drop
    /// point, and a dish comes back from the cooker as a different kind of goods.
    /// </summary>
    [Fact]
    public void A_seafood_guest_is_served_a_fish_caught_dropped_at_the_kitchen_and_cooked_eats_it_pays_fifteen_and_frees_its_seat()
    {
        using var park = ParkOpenedTo("Pad_SeaFoodRestaurant");
        var seafood = RvParkWorld.Area<SeaFoodRestaurantArea>();
        var drop = World.Find<Seafood_collect>()!;
        var cooker = World.Find<Seafood_controller>()!;
        park.Host.RunUntil(() => Seated(Area.SeaFoodRestaurantArea, Ai_Controller.FishIcon) != null, 60f, "a seafood guest orders fish");
        var guest = Seated(Area.SeaFoodRestaurantArea, Ai_Controller.FishIcon)!;
        int seat = guest.curren_Seat_Index;

        Fetch(park, "SeaFoodRestaurant_FishCatcher", 1);
        park.PlayerAt(drop.Transform.Position);
        park.Host.RunUntil(() => park.Player.tray!.Objects.Count == 0, 6f, "the fish goes onto the drop point");
        park.PlayerAt(new Vector3(-5, 0, -4));
        park.Host.RunUntil(() => cooker.Seafoods.Count > 0, 15f, "the cooker cooks the fish");
        park.PlayerAt(cooker.Transform.Position);
        // Checks the kind and not just the count, so that only a cooked fish ends the wait.
        park.Host.RunUntil(() => park.Player.tray!.Objects.Exists(o => KindOf(o) == Pickable_Objects.CookedFish), 8f, "the player takes the dish");

        park.PlayerAt(guest.Transform.Position + guest.Transform.Right * 0.9f);
        park.Host.RunUntil(() => guest.Current_State >= 2, 3f, "the guest takes its dish");
        park.PlayerAt(new Vector3(-5, 0, -4));
        int piles = ExitPiles();
        park.Host.RunUntil(() => !guest.IsAlive, 80f, "the guest eats and leaves");

        Assert.Equal(15, ExitPiles() - piles);
        Assert.DoesNotContain(RvParkWorld.Guests(), g => g.shipArea == Area.SeaFoodRestaurantArea && g.curren_Seat_Index == seat && g.Current_State >= 2);
        Assert.NotEqual(seat_state.Locked, seafood.restaurant_seat_states[seat]);
        RvParkWorld.AssertNoPlaceHeldByAGoneGuest();
    }

    /// <summary>
    /// The lobster corner has its own drop point and cooker beside the fish kitchen's, so both are
    /// looked up inside the corner; a search of the whole world could return the fish ones.
    /// </summary>
    [Fact]
    public void Once_the_lobster_corner_is_open_guests_order_fish_or_lobster_and_a_lobster_caught_and_cooked_there_serves_one()
    {
        using var park = ParkOpenedTo("Pad_SeaFood_Lobster");
        var seafood = RvParkWorld.Area<SeaFoodRestaurantArea>();
        var corner = RvParkWorld.Object("SeaFoodRestaurant_LobsterCorner");
        Assert.True(corner.ActiveInHierarchy);
        Assert.True(seafood.isLobsterUnlocked);
        var drop = corner.GetInChildren<Seafood_collect>()!;
        var cooker = corner.GetInChildren<Seafood_controller>()!;
        Assert.Equal(Pickable_Objects.Lobster, drop.seafood_type);

        // Both orders must be on show at the same moment, which takes a mix of guests and hence
        // the longer limit.
        park.Host.RunUntil(() => Seated(Area.SeaFoodRestaurantArea, Ai_Controller.LobsterIcon) != null
            && Seated(Area.SeaFoodRestaurantArea, Ai_Controller.FishIcon) != null, 120f, "guests order both dishes");
        var guest = Seated(Area.SeaFoodRestaurantArea, Ai_Controller.LobsterIcon)!;

        Fetch(park, "SeaFoodRestaurant_LobsterCatcher", 1);
        // An empty stack would pass this check, but Fetch has already made sure of at least one
        // item.
        Assert.All(park.Player.tray!.Objects, o => Assert.Equal(Pickable_Objects.Lobster, KindOf(o)));
        park.PlayerAt(drop.Transform.Position);
        park.Host.RunUntil(() => park.Player.tray!.Objects.Count == 0, 6f, "the lobster goes onto the drop point");
        park.PlayerAt(new Vector3(-5, 0, -4));
        park.Host.RunUntil(() => cooker.Seafoods.Count > 0, 15f, "the lobster is cooked");
        park.PlayerAt(cooker.Transform.Position);
        park.Host.RunUntil(() => park.Player.tray!.Objects.Exists(o => KindOf(o) == Pickable_Objects.CookedLobster), 8f, "the player takes the dish");

        park.PlayerAt(guest.Transform.Position + guest.Transform.Right * 0.9f);
        park.Host.RunUntil(() => guest.Current_State >= 2, 3f, "the guest takes its lobster");
        Assert.True(guest.objectsInHand[Ai_Controller.LobsterProp].ActiveSelf);
    }

    /// <summary>
    /// One store serves two worlds in turn: the first buys the pad, the second is built from what
    /// that purchase left in the store.
    /// </summary>
    [Fact]
    public void The_big_table_pad_swaps_the_fish_kitchens_table_for_the_bigger_one_and_a_reload_keeps_it()
    {
        var store = new MemoryPreferenceStore();
        // Only the pads before the big table are stored as opened, so this one is still for sale
        // and the player has to pay for it out of the coins set next.
        RvParkWorld.StoreOpened(store, [.. RvParkWorld.PadsBefore("Pad_SeaFood_BigTable")]);
        store.SetInt("Coins", 6100);
        // Looks the cooker up afresh at each call, so it works in both worlds. Single fails if
        // there is no fish cooker or more than one.
        Seafood_controller FishCooker() => World.FindAll<Seafood_controller>().Single(c => c.seafood_type == Pickable_Objects.Fish);
        using (var park = new RvParkWorld(store))
        {
            park.Host.RunSeconds(0.5f);
            var pad = RvParkWorld.Pad("Pad_SeaFood_BigTable");
            // Kept before the purchase, to show afterwards that the cooker points at another
            // object.
            var small = FishCooker().Seafood_Position;
            park.PlayerAt(pad.Transform.Position);
            park.Host.RunUntil(() => pad.is_Unlocked, 6f, "the pad is paid");
            park.Host.RunSeconds(0.2f);
            Assert.NotSame(small, FishCooker().Seafood_Position);
            Assert.True(FishCooker().Seafood_Position!.ActiveInHierarchy, "the cook works at the bigger table");
        }
        using (var again = new RvParkWorld(store))
        {
            again.Host.RunSeconds(1f);
            var cooker = FishCooker();
            Assert.True(cooker.Seafood_Position!.ActiveInHierarchy);
            // The reloaded world has no earlier table to compare with, so the bigger one is known
            // by its parent's name.
            Assert.Equal("Level2Table", cooker.Seafood_Position.Transform.Parent!.Name);
        }
    }

    /// <summary>
    /// The player only stocks the rack here; the guest takes its tube and pays with the player
    /// standing elsewhere.
    /// </summary>
    [Fact]
    public void A_jet_ski_guest_takes_a_swim_tube_the_player_stocked_pays_fifteen_rides_its_jet_ski_and_frees_its_berth()
    {
        using var park = ParkOpenedTo("Pad_JetSkis");
        var jetSkis = RvParkWorld.Area<JetSkiArea>();
        var rack = jetSkis.SwimTubeRack!.Get<SwimTubeRackController>()!;
        park.Host.RunUntil(() => HeadOf(jetSkis.linePoints, Area.JetSkiArea) is { } g && IconShown(g, Ai_Controller.JetSkiIcon), 60f, "a guest waits at the empty tube rack");
        var guest = HeadOf(jetSkis.linePoints, Area.JetSkiArea)!;
        int berth = guest.curren_Seat_Index;

        Fetch(park, "JetSkiArea_TubeDispenser", 3);
        park.PlayerAt(rack.Transform.Position);
        park.Host.RunUntil(() => park.Player.tray!.Objects.Count == 0, 6f, "the tubes go onto the rack");
        park.PlayerAt(new Vector3(-5, 0, -4));
        park.Host.RunUntil(() => guest.Current_State >= 2, 10f, "the guest takes a tube");
        // The whole pile is compared, not a difference, so this guest's 15 must be the only money
        // on it.
        Assert.Equal(15, jetSkis.cashPile!.cashValue);
        // Mounting shows as the guest being parented to the jet ski of its berth; a guest without
        // a parent gives null and the wait goes on.
        park.Host.RunUntil(() => guest.Transform.Parent?.Owner == jetSkis.JetSkis[berth], 20f, "the guest mounts its jet ski");
        Assert.Equal(seat_state.Occupied, jetSkis.Seat_state_jetski[berth]);
        // Later guests may take the remaining tubes and pay into the jet ski pile meanwhile, so
        // that pile is taken out of both readings. Equal values then mean that leaving adds
        // nothing to the other piles.
        int piles = ExitPiles() - jetSkis.cashPile.cashValue;
        park.Host.RunUntil(() => !guest.IsAlive, 60f, "the guest rides and leaves");

        Assert.Equal(piles, ExitPiles() - jetSkis.cashPile.cashValue);
        Assert.DoesNotContain(RvParkWorld.Guests(), g => g.shipArea == Area.JetSkiArea && g.curren_Seat_Index == berth && g.Current_State >= 2);
        RvParkWorld.AssertNoPlaceHeldByAGoneGuest();
    }

    /// <summary>
    /// The head of a line is its last point: with four points, index 3. The distance check leaves
    /// out a guest still walking up, and null means nobody is there yet, which lets the waits poll
    /// it.
    /// </summary>
    static Ai_Controller? HeadOf(List<SceneObject> line, Area area) =>
        RvParkWorld.Guests().FirstOrDefault(g => g.shipArea == area && g.currentQueueIndex == line.Count - 1 && g.Current_State == 1
            && Horizontal(g.Transform.Position, line[^1].Transform.Position) < 0.35f);

    /// <summary>
    /// Goes by state 1 and the order icon, not by position. If several guests match, the first in
    /// the list is returned.
    /// </summary>
    static Ai_Controller? Seated(Area area, int icon) =>
        RvParkWorld.Guests().FirstOrDefault(g => g.shipArea == area && g.Current_State == 1 && IconShown(g, icon));

    /// <summary>
    /// Drops the height, so only the distance on the ground counts: (0, 0, 0) and (3, 7, 4) are 5
    /// apart.
    /// </summary>
    static float Horizontal(Vector3 a, Vector3 b) => Vector2.Distance(new Vector2(a.X, a.Z), new Vector2(b.X, b.Z));
}
