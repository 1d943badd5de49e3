/*
 * Opens the park on saves seeded with out-of-range numbers and checks what the game makes of them,
 * from single accessors up to the HUD and the cash piles. The bad values go in through the stored
 * callback of RvParkWorld, so the park starts from them. Where a test needs the storage keys of a
 * cash pile, it first opens a throwaway park to read them, disposes of it, and then opens the park
 * under test. Shared caps are taken from StoredRange, the other limits are written out.
 */
namespace Sunstack.Game.Tests;

/// <summary>
/// Saves holding numbers play never makes (an old build, a hand-edited file): each kind of stored value
/// reads back in the range the game uses, additions stop at the cap instead of wrapping, and the HUD of
/// the real park never shows a negative extreme.
/// </summary>
public class StoredExtremesTests
{
    /// <summary>
    /// Prefix or middle part of the keys stored per scene; it has to match the scene the park
    /// loads, or the accessors would read other keys than the ones seeded.
    /// </summary>
    const string Scene = RvParkWorld.SceneName;

    // Every reader goes through the game's own accessor, in the park, so scene-composed keys resolve.
    public static TheoryData<string, string, object, object> Extremes => new()
    {
        // Balances: never below 0, never near the integer limit.
        { "balance", "Coins", int.MinValue, 0 },
        { "balance", "Coins", -1, 0 },
        { "balance", "Coins", int.MaxValue, StoredRange.MaxBalance },
        { "balance", "Coins_Wood", int.MinValue, 0 },
        { "balance", "Coins_meta", int.MaxValue, StoredRange.MaxBalance },
        { "balance", "TotalStars", -5, 0 },
        // Levels: within their tables' ranges.
        { "star level", "Star_Level", 0, 1 },
        { "star level", "Star_Level", int.MaxValue, StoredRange.MaxLevel },
        { "day base", "meta_money_Level", int.MinValue, 1 },
        { "day base", "meta_money_Level", int.MaxValue, StoredRange.MaxLevel },
        { "room level", Scene + "Room_1_Level", 7, 3 },
        { "room level", Scene + "Room_1_Level", -2, 1 },
        { "room look", "SHIP_0" + Scene + "Room_1_LevelOption1", 5, 2 },
        { "room look", "SHIP_0" + Scene + "Room_1_LevelOption1", -1, 0 },
        { "axe level", "Prefs_Chopper_level" + Scene, int.MinValue, 0 },
        // An index: a scene that does not exist goes home.
        { "scene", "Selected_Scene", 99, 3 },
        { "scene", "Selected_Scene", -1, 3 },
        // Speeds: finite and sane.
        { "speed", "Player_speed", float.NaN, 5.4f },
        { "speed", "Player_speed", 1e30f, 50f },
        { "speed", "Player_speed", -3f, 0.1f },
        { "helper speed", Scene + "Room_Helper_Speed", float.PositiveInfinity, Utils.helperStartSpeed },
        { "helper capacity", Scene + "Room_Helper_MaxObjects", int.MaxValue, 99 },
    };

    /// <summary>
    /// The kind picks the accessor and the key picks what is seeded. A row with a new kind or a new
    /// balance key needs its own arm in the switch below, because unmatched ones fall through to
    /// the helper capacity or to TotalStars.
    /// </summary>
    [Theory]
    [MemberData(nameof(Extremes))]
    public void Each_kind_of_stored_value_reads_back_in_its_range(string kind, string key, object stored, object expected)
    {
        using var park = new RvParkWorld(stored: s =>
        {
            // Only floats and ints are supported: unboxing with (int) throws for any other type in
            // a row, a long included.
            if (stored is float f) s.SetFloat(key, f);
            else s.SetInt(key, (int)stored);
        });
        // The casts to object keep each value's own type. Without them the arms would settle on
        // float as their common type, and an int balance of 0 would come back as 0f, unequal to
        // the boxed int expected.
        object read = kind switch
        {
            "balance" => key switch
            {
                "Coins" => (object)GameManager.Coins,
                "Coins_Wood" => (object)GameManager.Coins_Wood,
                "Coins_meta" => (object)GameManager.Coins_meta,
                _ => (object)GameManager.TotalStars,
            },
            "star level" => (object)GameManager.Star_Level,
            "day base" => (object)GameManager.meta_money_Level,
            "room level" => (object)GameManager.getRoomLevel(1),
            "room look" => (object)GameManager.getRoomLevelOptionIndex(1),
            "axe level" => (object)PlayerController.Prefs_Chopper_level,
            "scene" => (object)GameManager.Selected_Scene,
            "speed" => (object)GameManager.Player_speed,
            "helper speed" => (object)GameManager.getHelperSpeed("Room_Helper_Speed"),
            _ => (object)GameManager.getMaxObjects("Room_Helper_MaxObjects"),
        };
        Assert.Equal(expected, read);
    }

    [Fact]
    public void Coins_collected_on_top_of_an_enormous_balance_stop_at_the_cap_and_the_hud_shows_it()
    {
        string amountKey, valueKey;
        // The pile composes its keys itself, so they are read from a live one. This park is closed
        // before the next opens.
        using (var probe = new RvParkWorld())
        {
            var pile = RvParkWorld.Pile("RoomsArea_CashPile");
            (amountKey, valueKey) = (pile.keyAmount, pile.keyValue);
        }
        using var park = new RvParkWorld(stored: s =>
        {
            // Only 47 below int.MaxValue, so adding even one bill of 300,000 to the raw number
            // would wrap to a negative balance.
            s.SetInt("Coins", 2147483600);
            s.SetInt(amountKey, 3);
            s.SetInt(valueKey, 300_000);
        });

        park.CollectBills(RvParkWorld.Pile("RoomsArea_CashPile"));
        park.Host.RunSeconds(1.5f);

        Assert.Equal(StoredRange.MaxBalance, GameManager.Coins);
        // Checked in the store as well as through the accessor, since a cap applied only on
        // reading would leave a bad number in the save.
        Assert.Equal(StoredRange.MaxBalance, park.Host.Store.GetInt("Coins", 0));
        var hud = World.Find<MainCanvasController>()!;
        Assert.Equal(Utils.GetDenomination(StoredRange.MaxBalance), hud.Cash!.text);
    }

    /// <summary>
    /// The expected day text is the positive half of the test: without it, a HUD that showed
    /// nothing at all would pass the check for negative numbers.
    /// </summary>
    [Theory]
    [InlineData(int.MinValue, "Day2")]
    [InlineData(int.MaxValue, "Day10000")]
    public void A_save_full_of_extremes_loads_a_hud_without_negative_numbers(int extreme, string day)
    {
        string[] keys = ["Coins", "Coins_Wood", "Coins_Gold", "Coins_meta", "meta_money_ui", "Total_meta_money",
            "meta_money_Level", "Star", "TotalStars", "Star_Level"];
        using var park = new RvParkWorld(stored: s =>
        {
            foreach (var key in keys) s.SetInt(key, extreme);
        });
        park.Host.RunSeconds(1.5f);

        var texts = World.FindAll<Text>().Select(t => t.text ?? "").Where(t => t.Length > 0).ToList();
        Assert.Contains(day, texts);
        // The digits 2147483 begin both int extremes, so one search catches either if it reaches
        // the screen unclamped. A hyphen in any text of the park fails the test too, even one that
        // is no minus sign.
        Assert.DoesNotContain(texts, t => t.Contains('-') || t.Contains("2147483"));
    }

    /// <summary>
    /// Seeds more bills than could ever be laid out, each with a negative value, to check the count
    /// and the payout of one pile together.
    /// </summary>
    [Fact]
    public void A_pile_stored_with_more_bills_than_slots_lays_out_only_its_slots_and_pays_what_it_shows()
    {
        string amountKey, valueKey;
        using (var probe = new RvParkWorld())
        {
            var pile = RvParkWorld.Pile("ToiletArea_CashPile");
            (amountKey, valueKey) = (pile.keyAmount, pile.keyValue);
        }
        using var park = new RvParkWorld(stored: s =>
        {
            s.SetInt(amountKey, int.MaxValue);
            s.SetInt(valueKey, -100);
        });

        var stacked = RvParkWorld.Pile("ToiletArea_CashPile");
        // One bill per slot: the slots, not the stored amount, limit what is built at load.
        Assert.Equal(stacked.stackPos.Count, stacked.money.Count);
        // A negative stored value reads as none: collecting never takes coins away.
        int before = GameManager.Coins;
        // Puts the player on the ground under the first slot; only the height is replaced, in a
        // copy of the position.
        park.PlayerAt(stacked.stackPos[0].Position with { Y = 0 });
        park.Host.RunUntil(() => stacked.money.Count == 0, 10f, "the bills laid out are collected");
        park.Host.RunSeconds(1.5f);
        Assert.True(GameManager.Coins >= before);
        // The rest stay stored for later loads.
        Assert.Equal(StoredRange.MaxBalance - stacked.stackPos.Count, stacked.cashAmount);
    }
}
