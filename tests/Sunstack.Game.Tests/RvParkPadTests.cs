/*
 * Pays the park's pads by standing the player on them, and checks what a purchase changes: the
 * area, the coins, the stars, the stored key and the pads offered next. A theory runs through the
 * scene's whole pad table, while the facts cover money earned from guests, a restart in the middle
 * of a payment and coins that run out. A pad charges gradually: Price_Prefs holds what is still
 * owed and falls together with the player's coins. The tests therefore wait for a pad's state
 * within PaySeconds and then compare the sums.
 */
using Sunstack.Game.Scenes;

namespace Sunstack.Game.Tests;

/// <summary>The RV park's pads: each opens its area for its price with a star, through restarts and short money.</summary>
public class RvParkPadTests
{
    // After the 1.1 s hold a time-scaled pad takes whatever is left in about 4 s.
    const float PaySeconds = 6f;

    /// <summary>
    /// The names come from the scene's own table, so a pad added there is tested without a change
    /// here.
    /// </summary>
    public static TheoryData<string> OfferedPads()
    {
        var data = new TheoryData<string>();
        foreach (var pad in RvParkScene.Pads)
            data.Add(pad.Pad);
        return data;
    }

    [Theory]
    [MemberData(nameof(OfferedPads))]
    public void A_pad_offered_after_its_predecessors_takes_its_price_opens_its_area_adds_a_star_and_offers_the_next_pads(string padName)
    {
        var row = RvParkScene.Pads.Single(p => p.Pad == padName);
        var (opens, price) = (row.Opens, row.Price);
        using var park = new RvParkWorld(stored: s =>
        {
            // Short of the tutorial's last step, whose end offers the burger pad whatever is paid.
            s.SetInt("Tutorial_State", 4);
            // A pad is offered only after the ones before it, so those are stored as already
            // opened.
            RvParkWorld.StoreOpened(s, RvParkWorld.PadsBefore(padName));
            // The 50 on top must be left at the end: a pad priced 100 starts with 150 coins and
            // ends with 50, which shows that exactly the price was taken.
            s.SetInt("Coins", (int)price + 50);
            // A row with a wood amount also needs its grove stored as cleared before its pad can
            // be used.
            if (row.Wood != null) RvParkWorld.StoreGroveCleared(s, padName);
        });
        park.Host.RunSeconds(0.5f);
        var pad = RvParkWorld.Pad(padName);
        var area = RvParkWorld.Object(opens);
        // Taken before the purchase, so the last check can tell colliders the purchase brought
        // from those already there.
        var before = Resorts.ActiveColliders();
        int stars = GameManager.TotalStars;
        Assert.True(pad.Owner.ActiveInHierarchy, "the pad is offered");
        Assert.False(area.ActiveSelf, "the area is locked");
        // Passes for a pad with nothing after it, since All accepts an empty list.
        Assert.All(pad.Next_UnlockableObj, next => Assert.False(next.ActiveSelf));

        park.PlayerAt(pad.Transform.Position);
        park.Host.RunUntil(() => pad.is_Unlocked, PaySeconds, "the pad is paid");

        Assert.True(area.ActiveInHierarchy, "the area is open");
        Assert.Equal(50, GameManager.Coins);
        Assert.Equal(stars + 1, GameManager.TotalStars);
        Assert.Equal(1, park.Host.Store.GetInt(RvParkWorld.OpenedKey(padName), 0));
        Assert.False(pad.Owner.ActiveSelf, "the paid pad is gone");
        Assert.All(pad.Next_UnlockableObj, next => Assert.True(next.ActiveSelf, next.Name + " is offered"));
        Assert.All(Resorts.PutAway(pad), o => Assert.False(o.ActiveSelf, o.Name + " is gone"));
        // Nothing the purchase brings appears on top of the player standing on the paid pad.
        park.Host.RunSeconds(0.5f);
        Assert.Empty(Resorts.AppearedOnPlayer(pad, before));
    }

    [Fact]
    public void From_a_fresh_store_what_the_first_guests_pay_opens_the_second_rv_and_its_guests_start_using_it()
    {
        // Starts without stored coins, so the money for the pad has to come from the guests.
        using var park = new RvParkWorld();
        var rooms = park.Rooms;
        var pad = RvParkWorld.Pad("Pad_RV_2");
        var rv2 = RvParkWorld.Room("RV_2");

        park.PlayerAt(rooms.reception!.Transform.Position);
        park.Host.RunSeconds(60f);
        foreach (var pile in new[] { "RoomsArea_CashPile", "ToiletArea_CashPile", "Gate_CashPile" })
            park.CollectBills(RvParkWorld.Pile(pile));
        // Checked before paying, so too small an income fails with the sum in the message and not
        // as a timeout on the pad.
        Assert.True(GameManager.Coins >= pad.price, $"{GameManager.Coins} coins after a minute");

        // What a minute brings in is not fixed, so the price is checked as a difference.
        int coins = GameManager.Coins;
        park.PlayerAt(pad.Transform.Position);
        park.Host.RunUntil(() => pad.is_Unlocked, PaySeconds, "the pad is paid");
        Assert.True(rv2.Owner.ActiveInHierarchy);
        // Index 1 is the second RV; its state must be Empty before a guest can be given the room.
        Assert.Equal(room_state.Empty, rooms.room_states[1]);
        Assert.Equal(1, GameManager.TotalStars);
        Assert.Equal(100, coins - GameManager.Coins);

        // Back to the reception, where the player also stood while the first guests were served.
        park.PlayerAt(rooms.reception.Transform.Position);
        park.Host.RunUntil(() => RvParkWorld.Guests().Exists(g => g.roomParent == rv2), 20f, "a guest gets the second RV");
    }

    [Fact]
    public void A_pad_paid_halfway_keeps_its_remaining_price_and_the_coins_through_a_restart_and_opens_for_the_rest()
    {
        using var folder = new TempFolder("rvpark-pad");
        string path = folder.Store;
        float remaining;
        // Only this first world is seeded. The later ones get the bare database, so their coins
        // and prices are what was saved.
        using (var first = new RvParkWorld(new SqlitePreferenceStore(path), s => s.SetInt("Coins", 300)))
        {
            var pad = RvParkWorld.Pad("Pad_RV_2");
            first.PlayerAt(pad.Transform.Position);
            first.Host.RunUntil(() => pad.Price_Prefs <= 50f, PaySeconds, "half the price is paid");
            // The wait ends at the first frame with 50 or less owed, so the exact rest is read
            // here instead of assumed.
            remaining = pad.Price_Prefs;
            // Coins are whole while the rest may have a fraction, which the cast drops. With 48.4
            // still owed, 52 counts as paid and 248 coins are left.
            Assert.Equal(300 - (100 - (int)remaining), GameManager.Coins);
        }

        using (var second = new RvParkWorld(new SqlitePreferenceStore(path)))
        {
            var pad = RvParkWorld.Pad("Pad_RV_2");
            Assert.Equal(remaining, pad.Price_Prefs);
            // The fill shows the share already paid: with 40 of 100 owed it stands at 0.6.
            Assert.Equal(1f - remaining / 100f, pad.fillerImage!.fillAmount, 3);
            Assert.Equal(300 - (100 - (int)remaining), GameManager.Coins);
            Assert.False(RvParkWorld.Room("RV_2").Owner.ActiveSelf);

            second.PlayerAt(pad.Transform.Position);
            second.Host.RunUntil(() => pad.is_Unlocked, PaySeconds, "the rest is paid");
            // 300 less the price of 100, over both sessions together: the restart neither charged
            // twice nor gave money back.
            Assert.Equal(200, GameManager.Coins);
        }

        using var third = new RvParkWorld(new SqlitePreferenceStore(path));
        third.Host.RunSeconds(0.5f);
        Assert.True(RvParkWorld.Room("RV_2").Owner.ActiveInHierarchy, "the opened RV is back");
        Assert.False(RvParkWorld.Pad("Pad_RV_2").Owner.ActiveSelf);
        Assert.True(RvParkWorld.Pad("Pad_PartyArea").Owner.ActiveSelf, "the next pad is offered again");
        // Restoring an opened pad must not award its star again.
        Assert.Equal(1, GameManager.TotalStars);
        Assert.Equal(200, GameManager.Coins);
        Assert.Equal(room_state.Empty, third.Rooms.room_states[1]);
    }

    [Fact]
    public void A_pad_takes_what_the_player_has_shows_the_shortage_and_goes_on_once_more_money_comes_in()
    {
        // 60 coins against a price of 100 leave 40 owed once the money is gone.
        using var park = new RvParkWorld(stored: s => s.SetInt("Coins", 60));
        var pad = RvParkWorld.Pad("Pad_RV_2");
        var popup = World.Find<Audio_Manager>()!.insuffiecientCash!;

        park.PlayerAt(pad.Transform.Position);
        park.Host.RunUntil(() => GameManager.Coins == 0 && popup.ActiveSelf, PaySeconds, "the money runs out");
        // Another second on the pad without money must leave the rest unchanged and the area shut.
        park.Host.RunSeconds(1f);
        Assert.Equal(40f, pad.Price_Prefs);
        Assert.False(pad.is_Unlocked);
        Assert.False(RvParkWorld.Room("RV_2").Owner.ActiveSelf);
        // The colour may still be changing or may have arrived, so either counts.
        Assert.True(pad.changecolorToRed || pad.fillerImage!.color == pad.Red_Unlocker_color, "the fill turns red");

        // The player's bills from a pile arrive while still on the pad.
        GameManager.Coins += 50;
        park.Host.RunUntil(() => pad.is_Unlocked, PaySeconds, "the pad is paid with the new money");
        // The 50 new coins cover the 40 still owed, and 10 remain.
        Assert.Equal(10, GameManager.Coins);
        Assert.True(RvParkWorld.Room("RV_2").Owner.ActiveInHierarchy);

        park.PlayerAt(park.Rooms.reception!.Transform.Position);
        park.Host.RunSeconds(0.2f);
        Assert.False(popup.ActiveSelf, "leaving the pad hides the shortage");
    }
}
