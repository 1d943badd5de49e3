/*
 * Pins the lookup tables and small calculations in Utils: money text, star and day quotas, upgrade
 * prices, coins per task, chore counts, dialogue, hints, distance and easing. The calls under test
 * are static and need no scene, so the tests can run in any order. Many rows probe just outside a
 * table, because callers rely on a clamped or fallback value there instead of an exception.
 * Changing a table entry usually means changing the expected numbers here too.
 */
using System.Globalization;
using System.Numerics;
using Sunstack.Game;

namespace Sunstack.Game.Tests;

public class UtilsTests
{
    /// <summary>
    /// Suffixes start at 10000, and negative amounts print in full. Exact multiples drop the
    /// decimal (10000 gives 10k, 10001 gives 10.0k). The suffix is picked before rounding, so
    /// 999999 stays in thousands and reads 1000.0k instead of 1m.
    /// </summary>
    [Theory]
    [InlineData(0L, "0")]
    [InlineData(9999L, "9999")]
    [InlineData(-5L, "-5")]
    [InlineData(-20000L, "-20000")]
    [InlineData(long.MinValue, "-9223372036854775808")]
    [InlineData(10000L, "10k")]
    [InlineData(10001L, "10.0k")]
    [InlineData(15500L, "15.5k")]
    [InlineData(999999L, "1000.0k")]
    [InlineData(1000000L, "1m")]
    [InlineData(1234000L, "1.2m")]
    [InlineData(999999999L, "1,000m")]
    [InlineData(2500000000L, "2.5b")]
    [InlineData(1000000000000L, "1qd")]
    [InlineData(1000000000000000L, "1qt")]
    [InlineData(1000000000000000000L, "1s")]
    [InlineData(long.MaxValue, "9.2s")]
    public void Money_text_uses_the_first_reached_suffix_and_the_invariant_culture_whatever_the_device_culture(long coins, string expected)
    {
        var saved = CultureInfo.CurrentCulture;
        try
        {
            // German and French write a decimal comma, so formatting with the current culture
            // would turn 15.5k into 15,5k and fail here.
            foreach (var name in new[] { "de-DE", "fr-FR", "en-US" })
            {
                CultureInfo.CurrentCulture = new CultureInfo(name);
                Assert.Equal(expected, Utils.GetDenomination(coins));
            }
        }
        finally
        {
            // Restored even when an assertion throws, so that a failing row does not leave a
            // foreign culture behind for tests that run later.
            CultureInfo.CurrentCulture = saved;
        }
    }

    /// <summary>
    /// Level 1 reads the first of 13 entries. Level 14 would run past the end and keeps the last,
    /// 40; levels 0 and -7 would fall before the start and keep the first, 12.
    /// </summary>
    [Theory]
    [InlineData(1, 12)]
    [InlineData(4, 4)]
    [InlineData(13, 40)]
    [InlineData(14, 40)]
    [InlineData(1000, 40)]
    [InlineData(0, 12)]
    [InlineData(-7, 12)]
    public void Star_quota_past_the_last_level_keeps_the_last_entry_and_below_level_one_the_first(int starLevel, int expected)
    {
        Assert.Equal(expected, Utils.GetStarsToNextLevel(starLevel));
    }

    [Fact]
    public void All_thirteen_star_levels_take_170_stars()
    {
        Assert.Equal(13, Utils.StarToNextLevel.Count);
        // The sum also guards the entries that the quota rows above do not sample.
        Assert.Equal(170, Utils.StarToNextLevel.Sum());
    }

    /// <summary>
    /// Day base 3 reads the third entry, 7. Day bases 0 and -1 would give a negative index and are
    /// held at the first entry, 4.
    /// </summary>
    [Theory]
    [InlineData(1, 4)]
    [InlineData(2, 5)] // after the first trip home: entry D − 1, not the next entry
    [InlineData(3, 7)]
    [InlineData(12, 7)]
    [InlineData(13, 3)]
    [InlineData(23, 3)]
    [InlineData(24, 3)]
    [InlineData(500, 3)]
    [InlineData(0, 4)]
    [InlineData(-1, 4)]
    public void Day_quota_is_the_entry_before_the_day_base_and_stays_within_the_table(int dayBase, int expected)
    {
        Assert.Equal(expected, Utils.GetMetaMoneyToNextLevel(dayBase));
    }

    /// <summary>
    /// Unlike the star quota, the level indexes its row directly, with entry 0 as the free start.
    /// Level 4 is held at the last entry, 300, and level -1 at the first, 0.
    /// </summary>
    [Theory]
    [InlineData(HelperType.Room_Helper_1, 1, 130)]
    [InlineData(HelperType.Room_Helper_1, 3, 300)]
    [InlineData(HelperType.Room_Helper_1, 4, 300)]
    [InlineData(HelperType.Restaurant_Helper, -1, 0)]
    [InlineData(HelperType.Restaurant_Helper, 2, 3200)]
    public void Upgrade_price_is_read_at_the_helper_level_within_its_row(HelperType type, int level, int expected)
    {
        Assert.Equal(expected, Utils.GetUpgradePrice(type, level));
    }

    [Fact]
    public void Every_helper_type_has_upgrade_prices_and_the_first_level_costs_nothing()
    {
        // Walking the enum instead of a fixed list makes a newly added helper type fail here until
        // it has a price row.
        foreach (var type in Enum.GetValues<HelperType>())
        {
            Assert.Equal(0, Utils.GetUpgradePrice(type, 0));
            Assert.All(new[] { 1, 2, 3 }, level => Assert.True(Utils.GetUpgradePrice(type, level) > 0, $"{type} level {level}"));
        }
    }

    [Theory]
    [InlineData(Area.Rooms, Ai_Pay_Task.PoolUsed, 10)] // no entry for the task: the row's Default
    [InlineData(Area.Rooms, Ai_Pay_Task.KeyProvided, 10)]
    [InlineData(Area.Rooms, Ai_Pay_Task.RoomUsed, 2)]
    [InlineData(Area.SkatingArea, Ai_Pay_Task.SkatingUsed, 3)]
    [InlineData(Area.SkatingArea, Ai_Pay_Task.Default, 20)]
    [InlineData(Area.RideArea, Ai_Pay_Task.KeyProvided, 10)]
    public void Coins_per_bill_fall_back_to_the_row_default_when_the_task_has_no_entry(Area area, Ai_Pay_Task task, int expected)
    {
        Assert.True(Utils.TryGetCoinsPerTask(area, task, out var coins));
        Assert.Equal(expected, coins);
    }

    /// <summary>
    /// A missing row is reported by a false result; the Default fallback works inside an existing
    /// row, so asking for Default does not help here.
    /// </summary>
    [Theory]
    [InlineData(Area.JetSkiArea)]
    [InlineData(Area.ToiletArea)]
    public void Areas_without_a_coin_row_make_no_payment(Area area)
    {
        Assert.False(Utils.TryGetCoinsPerTask(area, Ai_Pay_Task.Default, out _));
    }

    [Fact]
    public void Every_coin_row_has_a_default_entry_to_fall_back_on()
    {
        // The count is pinned because the check below passes for whatever rows exist and would not
        // notice one being dropped.
        Assert.Equal(15, Utils.coinsPerTaskPerArea.Count);
        Assert.All(Utils.coinsPerTaskPerArea, row => Assert.True(row.Value.ContainsKey(Ai_Pay_Task.Default), row.Key.ToString()));
    }

    /// <summary>
    /// Levels are held between the first and last entry: Snow at 9 gives 4 and at 0 gives 3. Extra
    /// and the undefined value 42 use the RV park row, so 42 at level 2 gives 4, as RvPark does.
    /// </summary>
    [Theory]
    [InlineData(Scene.RvPark, 1, 3)]
    [InlineData(Scene.RvPark, 2, 4)]
    [InlineData(Scene.RvPark, 3, 4)]
    [InlineData(Scene.Grass, 3, 2)]
    [InlineData(Scene.Snow, 9, 4)]
    [InlineData(Scene.Snow, 0, 3)]
    [InlineData(Scene.Extra, 1, 3)]
    [InlineData((Scene)42, 2, 4)]
    public void Chore_count_stays_within_the_levels_and_maps_without_a_row_count_as_the_rv_park(Scene scene, int level, int expected)
    {
        Assert.Equal(expected, Utils.GetDirtyCount(scene, level));
    }

    /// <summary>
    /// The two ends differ: an index past the end yields the empty line, while -1 yields the
    /// speaker's first line.
    /// </summary>
    [Theory]
    [InlineData(DialogueBoxType.player, 10, "")]
    [InlineData(DialogueBoxType.player, 11, "")]
    [InlineData(DialogueBoxType.girl, 4, "")]
    [InlineData(DialogueBoxType.world, 3, "")]
    [InlineData(DialogueBoxType.girl, -1, "Hey! settled into the new place already!")]
    [InlineData(DialogueBoxType.player, 5, "I'm so glad you came back.")]
    public void Speech_line_past_the_end_is_the_closing_empty_line(DialogueBoxType speaker, int index, string expected)
    {
        Assert.Equal(expected, Utils.GetDialogueLine(speaker, index));
    }

    [Fact]
    public void Only_the_three_lines_written_with_typographic_apostrophes_contain_them()
    {
        var withCurly = Utils.playerDialogues
            .SelectMany(kv => kv.Value.Select((line, i) => (kv.Key, i, line)))
            .Where(e => e.line.Contains('\u2019'))
            .Select(e => (e.Key, e.i))
            .ToArray();

        // The arrays are compared in order, so this also relies on the player's lines being
        // enumerated before the girl's.
        Assert.Equal(new[] { (DialogueBoxType.player, 7), (DialogueBoxType.player, 8), (DialogueBoxType.girl, 1) }, withCurly);
        Assert.Contains("There\u2019s", Utils.GetDialogueLine(DialogueBoxType.player, 8));
        Assert.Contains("Let\u2019s", Utils.GetDialogueLine(DialogueBoxType.player, 8));
    }

    [Fact]
    public void Every_hint_value_has_a_banner_text()
    {
        var values = Enum.GetValues<TutorialText>();
        Assert.Equal(33, values.Length);
        Assert.All(values, v => Assert.False(string.IsNullOrEmpty(Utils.GetTutorialText(v)), v.ToString()));
        Assert.Equal("UNLOCK FIRST\nRESORT", Utils.GetTutorialText(TutorialText.UnlockResort));
        // 33 must stay a number without a hint. If the enum grows to use it, this value and the
        // count above have to move together.
        Assert.Equal("", Utils.GetTutorialText((TutorialText)33));
    }

    /// <summary>
    /// The distance uses X and Z despite the method's name. In the first row the differences are 3
    /// and 4, giving 5, and the heights 5 and -2 drop out.
    /// </summary>
    [Theory]
    [InlineData(0f, 5f, 0f, 3f, -2f, 4f, 5f)]
    [InlineData(1f, 100f, 1f, 1f, -100f, 1f, 0f)]
    [InlineData(-3f, 0f, -4f, 0f, 7f, 0f, 5f)]
    public void Horizontal_distance_ignores_height(float ax, float ay, float az, float bx, float by, float bz, float expected)
    {
        var a = new Vector3(ax, ay, az);
        var b = new Vector3(bx, by, bz);
        Assert.Equal(expected, Utils.distanceXY(a, b), 5);
        Assert.Equal(expected, Utils.distanceXY(b, a), 5);
    }

    [Fact]
    public void Ring_points_lie_two_from_the_centre_on_the_ground()
    {
        // The upper bound is included, so the angles run through a full turn and the end of the
        // circle is checked as well as its start.
        for (int i = 0; i <= 64; i++)
        {
            float theta = i * 2f * MathF.PI / 64f;
            var p = Utils.getPointInRing(theta);
            Assert.Equal(0f, p.Y);
            Assert.Equal(2f, new Vector2(p.X, p.Z).Length(), 5);
        }
        // The quarter turn fixes the direction: angles grow from +X towards +Z. The radius check
        // alone would also accept a mirrored ring.
        var quarter = Utils.getPointInRing(MathF.PI / 2f);
        Assert.Equal(0f, quarter.X, 5);
        Assert.Equal(2f, quarter.Z, 5);
        Assert.Equal(new Vector3(2f, 0f, 0f), Utils.getPointInRing(0f));
    }

    /// <summary>
    /// The halves mirror each other: 0.25 gives 2 × 0.25² = 0.125, and 0.75 gives 1 − 0.125 =
    /// 0.875. They meet at 0.5.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.25f, 0.125f)]
    [InlineData(0.5f, 0.5f)]
    [InlineData(0.75f, 0.875f)]
    [InlineData(1f, 1f)]
    public void Ease_in_out_is_quadratic_at_both_ends(float t, float expected)
    {
        Assert.Equal(expected, Utils.EaseInOut(t), 6);
    }
}
