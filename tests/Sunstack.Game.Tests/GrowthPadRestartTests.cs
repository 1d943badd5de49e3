/*
 * Each case plays one growth pad through three game starts on a single save file. The first start
 * pays about half the price, the second checks that price, coins and meter came back and then pays
 * the rest, and the third checks what the purchase left behind. A PadKind record supplies the
 * parts that differ between pads, while the theory method holds the steps they share. GameManager
 * and the RvParkWorld lookups are static, so each world is disposed before the next one opens, and
 * no pad or room reference is carried from one to the next.
 */
using Sunstack.Game.Scenes;

namespace Sunstack.Game.Tests;

/// <summary>
/// The park's growth pads paid halfway, the game quit and started again on the same save file: each
/// keeps what was paid, takes only the rest, and what it bought is still there at the next start.
/// </summary>
public class GrowthPadRestartTests
{
    /// <summary>
    /// The longest a wait for payment may run, in the host's seconds; a wait ends as soon as its
    /// condition holds.
    /// </summary>
    const float PaySeconds = 8f;

    /// <summary>One pad kind: the save it is offered in, its object, and what its purchase leaves behind.</summary>
    sealed record PadKind(string Name, string PadObject, Action<IPreferenceStore> Offered, Action<RvParkWorld> Finish, Action<RvParkWorld> Bought);

    static readonly PadKind[] Kinds =
    [
        new("wood pad behind its felled grove", "Pad_SeaFood_Lobster",
            s =>
            {
                // Opens the pads that come before this one, then clears its grove; both go into
                // the store before the first world is built on it.
                RvParkWorld.StoreOpened(s, RvParkWorld.PadsBefore("Pad_SeaFood_Lobster"));
                RvParkWorld.StoreGroveCleared(s, "Pad_SeaFood_Lobster");
            },
            world => world.Host.RunUntil(() => RvParkWorld.Pad("Pad_SeaFood_Lobster").is_Unlocked, PaySeconds, "the wood pad is paid"),
            world =>
            {
                Assert.True(RvParkWorld.Object("SeaFoodRestaurant_LobsterCorner").ActiveInHierarchy, "the lobster corner is open");
                // Of 50 wood, 25 must be gone by the third start. Charging the wood again after
                // the restart would leave less.
                Assert.Equal(50 - 25, GameManager.Coins_Wood);
            }),
        new("room upgrade pad", "RV_1_UpgradePad",
            _ => { },
            world =>
            {
                var screen = World.Find<UpgradeOptionUImanager>()!;
                world.Host.RunUntil(() => screen.number_of_card == 3, PaySeconds, "the cards open");
                world.Host.RunSeconds(1f);
                // Buys the card at index 1, which is why Bought later expects upgrade_option_index
                // 1 together with level 2.
                screen.purchase_Item_Card[1].purchase_object();
                world.Host.RunUntil(() => RvParkWorld.Room("RV_1").level == 2, 2f, "the room upgrades");
                world.Host.RunSeconds(2f);
            },
            world =>
            {
                var room = RvParkWorld.Room("RV_1");
                Assert.Equal((2, 1), (room.level, room.upgrade_option_index));
                var pad = RvParkWorld.Object("RV_1_UpgradePad").Get<UpgradeRoom>()!;
                // Price_Prefs falls as coins go in, so a price other than 450 here would mean the
                // next level had been partly paid.
                Assert.Equal(450f, pad.Price_Prefs);
                Assert.Equal("LV.2", pad.Level_Text!.text);
            }),
        new("helper hire pad", "Hire_RoomsArea_RoomHelper",
            s => RvParkWorld.StoreOpened(s, "Pad_RV_2"),
            world =>
            {
                world.Host.RunUntil(() => RvParkWorld.Object("RoomsArea_RoomHelper").ActiveSelf, PaySeconds, "the helper is hired");
                // The upgrade pad comes out under the player, who must step off before it takes anything.
                var upgrade = RvParkWorld.Object("Upgrade_RoomsArea_RoomHelper").Get<Helper_Upgrade_Controller>()!;
                world.Host.RunSeconds(3f);
                Assert.True(upgrade.Owner.ActiveInHierarchy);
                // Still 130 after three seconds with the player on top, so nothing was taken; a
                // payment here would also upset the later coin total.
                Assert.Equal(130f, upgrade.Price_Prefs);
            },
            world =>
            {
                Assert.True(RvParkWorld.Object("RoomsArea_RoomHelper").ActiveInHierarchy, "the hired helper is back");
                Assert.False(RvParkWorld.Object("Hire_RoomsArea_RoomHelper").ActiveSelf);
                Assert.True(RvParkWorld.Object("Upgrade_RoomsArea_RoomHelper").ActiveInHierarchy, "its upgrade pad is offered");
            }),
        new("helper upgrade pad", "Upgrade_RoomsArea_RoomHelper",
            s =>
            {
                RvParkWorld.StoreOpened(s, "Pad_RV_2");
                // The key is the helper's object name followed directly by the scene name; 1 marks
                // the helper as hired, so its upgrade pad is on offer from the start.
                s.SetInt("RoomsArea_RoomHelper" + RvParkWorld.SceneName, 1);
            },
            world =>
            {
                var pad = RvParkWorld.Object("Upgrade_RoomsArea_RoomHelper").Get<Helper_Upgrade_Controller>()!;
                // Waits for the upgrade display to finish as well as for level 2, hence the longer
                // limit of 8 + 6 = 14 seconds.
                world.Host.RunUntil(() => pad.current_Level == 2 && !pad.showingUpgrade, PaySeconds + 6f, "the helper is upgraded");
            },
            world =>
            {
                var pad = RvParkWorld.Object("Upgrade_RoomsArea_RoomHelper").Get<Helper_Upgrade_Controller>()!;
                Assert.Equal(2, pad.current_Level);
                Assert.Equal(250f, pad.Price_Prefs);
                Assert.Equal("LV.2", pad.Level_Text!.text);
                Assert.Equal(2.2f, GameManager.getHelperSpeed("RoomsArea_Speed"), 3);
            }),
    ];

    /// <summary>
    /// Rows carry just the name, and the test looks the record up with Single, so two kinds sharing
    /// a name would make it throw.
    /// </summary>
    public static TheoryData<string> EveryKind() => new(Kinds.Select(k => k.Name));

    [Theory]
    [MemberData(nameof(EveryKind))]
    public void A_growth_pad_paid_halfway_keeps_the_payment_through_a_restart_and_what_it_bought_stays_bought(string kindName)
    {
        var kind = Kinds.Single(k => k.Name == kindName);
        using var folder = new TempFolder("growth-pad");
        string path = folder.Store;
        float full, remaining, fill;
        int coinsLeft;
        using (var first = new RvParkWorld(new SqlitePreferenceStore(path), s =>
        {
            s.SetInt("Coins", 5000);
            kind.Offered(s);
        }))
        {
            first.Host.RunSeconds(0.5f);
            var pad = RvParkWorld.Object(kind.PadObject).Get<PayPad>()!;
            Assert.True(pad.Owner.ActiveInHierarchy, "the pad is offered");
            full = pad.Price_Prefs;
            first.PlayerAt(pad.Transform.Position);
            // The price counts down while the player stands on the pad. It may step past the exact
            // half, so the remainder is read afterwards and not computed.
            first.Host.RunUntil(() => pad.Price_Prefs <= full / 2f, PaySeconds, "half the price is paid");
            remaining = pad.Price_Prefs;
            coinsLeft = GameManager.Coins;
            fill = pad.fillerImage!.fillAmount;
            // Coins are whole while the price is a float, so the paid part is truncated: going
            // from 200 to 100 must leave 4900.
            Assert.Equal(5000 - (int)(full - remaining), coinsLeft);
        }

        // No setup callback this time: everything the second world knows must come from the file.
        using (var second = new RvParkWorld(new SqlitePreferenceStore(path)))
        {
            second.Host.RunSeconds(0.5f);
            var pad = RvParkWorld.Object(kind.PadObject).Get<PayPad>()!;
            Assert.Equal(remaining, pad.Price_Prefs);
            Assert.Equal(coinsLeft, GameManager.Coins);
            Assert.Equal(fill, pad.fillerImage!.fillAmount, 3);
            // Without this range an empty or full meter in both worlds would pass the comparison
            // above.
            Assert.InRange(fill, 0.3f, 0.9f);

            second.PlayerAt(pad.Transform.Position);
            kind.Finish(second);
            // Both visits together cost one full price: at 200 that leaves 4800, where charging
            // the full price again after half was paid would leave 4700.
            Assert.Equal(5000 - (int)full, GameManager.Coins);
            Assert.Equal(1, GameManager.TotalStars);
        }

        using var third = new RvParkWorld(new SqlitePreferenceStore(path));
        third.Host.RunSeconds(0.5f);
        kind.Bought(third);
        Assert.Equal(1, GameManager.TotalStars);
    }
}
