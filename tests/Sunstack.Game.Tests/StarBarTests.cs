/*
 * Drives the star bar in a started HUD scene and compares three things after each change: the
 * values in GameManager, what the bar draws, and the analytics events sent. Most tests seed the
 * stored preferences through HudFixture.Started, grant stars with IncreaseStar, then read the bar.
 * Day progress and home money are covered too, because each star normally feeds them as well as
 * the star count.
 */
using Sunstack.Engine;

namespace Sunstack.Game.Tests;

public class StarBarTests
{
    /// <summary>
    /// Looked up on each use, so after a test loads the scene again it gives the bar of the new
    /// scene and not the old one.
    /// </summary>
    static Star_Bar_Controller Bar => World.Find<Star_Bar_Controller>()!;

    static void Stars(int count)
    {
        for (int i = 0; i < count; i++) Star_Bar_Controller.IncreaseStar();
    }

    /// <summary>
    /// The quota comes from the level being left: 12 at level 1, 4 at level 4, 16 at level 12. A
    /// thirteenth star from fresh therefore leaves 1 at level 2, and 80 stars at level 20 fill two
    /// quotas of 40 and end at level 22 with 0.
    /// </summary>
    public static TheoryData<int?, int, int, int, int> Rollovers => new()
    {
        // stored level (null: fresh), stored stars, calls, expected level, expected stars
        { null, 0, 11, 1, 11 },
        { null, 0, 12, 2, 0 },
        { null, 0, 13, 2, 1 },
        { 4, 0, 3, 4, 3 },
        { 4, 0, 4, 5, 0 },
        { 12, 0, 16, 13, 0 },
        { 13, 39, 1, 14, 0 },
        // Past the table's end the last quota (40) keeps holding, level after level.
        { 14, 39, 1, 15, 0 },
        { 14, 0, 39, 14, 39 },
        { 20, 0, 80, 22, 0 },
    };

    [Theory]
    [MemberData(nameof(Rollovers))]
    public void Stars_roll_over_into_the_next_level_at_the_quota_of_the_current_level(int? level, int star, int calls, int expectedLevel, int expectedStar)
    {
        // The total starts at 100 so that it differs from the count: it must grow by one per call
        // and not drop when the count rolls over.
        var stored = new List<(string, int)> { ("Star", star), ("TotalStars", 100) };
        if (level is int l) stored.Add(("Star_Level", l));
        using var host = HudFixture.Started(HudFixture.Resort, stored.ToArray());

        Stars(calls);

        Assert.Equal(expectedLevel, GameManager.Star_Level);
        Assert.Equal(expectedStar, GameManager.Star);
        Assert.Equal(100 + calls, GameManager.TotalStars);
        Assert.Equal($"{expectedStar}/{Utils.GetStarsToNextLevel(expectedLevel)}", Bar.Star_Text!.text);
        Assert.Equal(expectedLevel.ToString(), Bar.StarLevel_Text!.text);
        // One event per level gained, with an unset level counting as 1: going from 20 to 22 sends
        // two, and staying within a level sends none.
        Assert.Equal(expectedLevel - (level ?? 1), host.Analytics.CustomEvents.Count);
    }

    [Fact]
    public void From_a_fresh_installation_the_eleventh_star_shows_eleven_of_twelve_and_the_twelfth_raises_the_level_once()
    {
        using var host = HudFixture.Started(HudFixture.Resort);
        Assert.Equal("0/12", Bar.Star_Text!.text);
        Assert.Equal("1", Bar.StarLevel_Text!.text);
        Assert.False(Bar.Star_Collect_Anim!.IsTriggerSet("Collect"));

        Stars(11);
        Assert.Equal("11/12", Bar.Star_Text.text);
        Assert.Equal(11f / 12f, Bar.Star_Bar_Image!.fillAmount);
        Assert.True(Bar.Star_Collect_Anim.IsTriggerSet("Collect"));
        Assert.Empty(host.Analytics.CustomEvents);

        Stars(1);
        Assert.Equal((0, 2, 12), (GameManager.Star, GameManager.Star_Level, GameManager.TotalStars));
        Assert.Equal("0/10", Bar.Star_Text.text);
        Assert.Equal("2", Bar.StarLevel_Text.text);
        Assert.Equal(0f, Bar.Star_Bar_Image.fillAmount);

        // The event carries the level just reached and the running total of 12, not the count,
        // which is already back to 0.
        var record = Assert.IsType<Start_Level_Increased>(Assert.Single(host.Analytics.CustomEvents));
        Assert.Equal("Start_Level_Increased", record.Name);
        Assert.Equal(2, record.Parameters["star_level"]);
        Assert.Equal(12, record.Parameters["stars_count"]);
    }

    [Fact]
    public void A_star_granted_in_a_scene_without_a_star_bar_changes_no_stored_value()
    {
        // Eleven stars are one short of the first quota, so five calls would roll over if they
        // counted. The total of 0 and level of 1 are only defaults, as the missing keys show, and
        // the fallback of -1 proves that the 11 is really stored.
        using var host = HudFixture.Started(HudFixture.Bare, ("Star", 11));

        Stars(5);

        Assert.Equal((11, 0, 1), (GameManager.Star, GameManager.TotalStars, GameManager.Star_Level));
        Assert.Equal(11, host.Store.GetInt("Star", -1));
        Assert.False(host.Store.HasKey("TotalStars"));
        Assert.False(host.Store.HasKey("Star_Level"));
        Assert.Empty(host.Analytics.CustomEvents);
    }

    [Theory]
    [InlineData(null, "Day2", 4)]
    // After one trip home the base is 2: the quota is entry 1 of the day table.
    [InlineData(2, "Day3", 5)]
    [InlineData(3, "Day4", 7)]
    [InlineData(23, "Day24", 3)]
    // Past the table's end the last quota holds.
    [InlineData(24, "Day25", 3)]
    [InlineData(500, "Day501", 3)]
    public void The_day_counter_reads_Day_and_the_base_plus_one_and_shows_one_gem_slot_per_unit_of_the_days_quota(int? dayBase, string dayText, int quota)
    {
        // With no stored base the day counts from 1, which gives Day2 and a quota of 4. The bar
        // holds 2 units throughout, so it reads 2/4 there and 2/5 at base 2.
        var stored = dayBase is int d ? new[] { ("meta_money_Level", d), ("meta_money_ui", 2) } : new[] { ("meta_money_ui", 2) };
        using var host = HudFixture.Started(HudFixture.Resort, stored);

        Assert.Equal(dayText, Bar.meta_level_Text!.text);
        Assert.Equal(2f / quota, Bar.meta_money_bar_slider!.value);
        // Runs over all the slots, so those past the quota are checked to be off as well.
        for (int i = 0; i < HudFixture.GemSlots; i++)
            Assert.Equal(i < quota, Bar.gems[i].ActiveSelf);
    }

    [Fact]
    public void Starting_the_next_day_raises_the_base_and_empties_the_days_bar_without_redrawing_until_the_next_refresh()
    {
        using var host = HudFixture.Started(HudFixture.Resort, ("meta_money_ui", 3));

        // The base goes from 1 to 2 at once, but the label keeps the Day2 drawn at the start until
        // RefreshUI draws it again as Day3.
        Bar.reset_meta_level_information();
        Assert.Equal((2, 0), (GameManager.meta_money_Level, GameManager.meta_money_ui));
        Assert.Equal("Day2", Bar.meta_level_Text!.text);

        Bar.RefreshUI();
        Assert.Equal("Day3", Bar.meta_level_Text.text);
        Assert.Equal(0f, Bar.meta_money_bar_slider!.value);

        // Loading the scene again shows that the raised base outlives the old bar: base 2 gives
        // Day3 and its quota of 5 gems.
        host.Load(HudFixture.Resort);
        host.Step();
        Assert.Equal("Day3", Bar.meta_level_Text!.text);
        Assert.Equal(5, Bar.gems.Count(g => g.ActiveSelf));
    }

    [Fact]
    public void Every_star_earns_home_money_and_fills_the_days_bar_up_to_its_quota_while_home_money_keeps_growing()
    {
        using var host = HudFixture.Started(HudFixture.Resort);

        Stars(3);
        Assert.Equal((1 + 3, 3, 3), (GameManager.Coins_meta, GameManager.meta_money_ui, GameManager.Total_meta_money));
        Assert.Equal(3f / 4, Bar.meta_money_bar_slider!.value);

        // Home money starts at 1, and the first day's quota is 4. Six stars bring home money to 7,
        // while the day's bar and Total_meta_money both stop at 4.
        Stars(3);
        Assert.Equal(1 + 6, GameManager.Coins_meta);
        Assert.Equal(4, GameManager.meta_money_ui);
        Assert.Equal(4, GameManager.Total_meta_money);
        Assert.Equal(1f, Bar.meta_money_bar_slider!.value);
        Assert.Equal(6, GameManager.Star);

        // A star granted without the grant counts as a star only.
        Star_Bar_Controller.IncreaseStar(false);
        Assert.Equal((7, 7), (GameManager.Coins_meta, GameManager.Star));
    }

    [Fact]
    public void The_go_home_button_appears_when_the_evening_is_over()
    {
        using var host = HudFixture.Started(HudFixture.Resort);
        Assert.False(Bar.go_home_button!.ActiveSelf);

        Bar.start_player_send_to_home_ui();

        Assert.True(Bar.go_home_button.ActiveSelf);
    }

    [Fact]
    public void The_pad_records_carry_their_names_and_parameters()
    {
        // The keys are part of what is checked: the unlock record reports its item under
        // "unlocked_item", which does not follow the property's name as "upgrade_item" does.
        var upgrade = new Upgrade_Item { StarLevelInt = 3, StarsCountInt = 25, UpgradeItemString = "Room_2" };
        var unlock = new Unlock_Item { StarLevelInt = 4, StarsCountInt = 33, UnlockItemString = "Pool" };

        Assert.Equal("Upgrade_Item", upgrade.Name);
        Assert.Equal(new Dictionary<string, object> { ["star_level"] = 3, ["stars_count"] = 25, ["upgrade_item"] = "Room_2" }, upgrade.Parameters);
        Assert.Equal("Unlock_Item", unlock.Name);
        Assert.Equal(new Dictionary<string, object> { ["star_level"] = 4, ["stars_count"] = 33, ["unlocked_item"] = "Pool" }, unlock.Parameters);
    }
}
