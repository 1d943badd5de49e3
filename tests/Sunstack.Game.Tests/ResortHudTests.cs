/*
 * Opens a real resort on an in-memory store and reads its HUD objects straight from the loaded
 * world, once with a day level seeded beforehand and once on default state.
 */
namespace Sunstack.Game.Tests;

/// <summary>What the HUD and the labels over the player show in both real resorts.</summary>
public class ResortHudTests
{
    [Theory]
    [InlineData(Resorts.Park, null, 4)]
    [InlineData(Resorts.Park, 3, 7)]
    [InlineData(Resorts.Snow, 2, 5)]
    [InlineData(Resorts.Snow, 30, 3)]
    public void The_day_panel_shows_one_gem_slot_per_unit_of_the_days_quota(string resort, int? dayBase, int shown)
    {
        var store = new MemoryPreferenceStore();
        // Stored before the resort opens, since the panel is read 0.1 s later. A null base leaves
        // the key unset, so that row checks the default.
        if (dayBase is int day) store.SetInt("meta_money_Level", day);
        using var host = Resorts.Open(resort, store);
        host.RunSeconds(0.1f);

        var gems = World.Find<Star_Bar_Controller>()!.gems;
        Assert.Equal(7, gems.Count);
        Assert.Equal(shown, gems.Count(g => g.ActiveInHierarchy));
        // The count alone would accept gaps; this pins the shown slots to the front, so a quota of
        // 4 lights gems 0 to 3.
        Assert.All(gems.Take(shown), g => Assert.True(g.ActiveSelf));
    }

    [Theory]
    [InlineData(Resorts.Park)]
    [InlineData(Resorts.Snow)]
    public void Too_little_wood_and_too_few_coins_have_labels_of_their_own_both_hidden_at_start(string resort)
    {
        using var host = Resorts.Open(resort);
        var audio = World.Find<Audio_Manager>()!;

        Assert.NotNull(audio.insuffiecientCash);
        Assert.NotNull(audio.insuffiecientCashWood);
        Assert.NotSame(audio.insuffiecientCash, audio.insuffiecientCashWood);
        Assert.Contains("WOOD", audio.insuffiecientCashWood!.GetInChildren<Text>(includeInactive: true)!.text);
        Assert.DoesNotContain("WOOD", audio.insuffiecientCash!.GetInChildren<Text>(includeInactive: true)!.text);
        Assert.False(audio.insuffiecientCash.ActiveSelf);
        Assert.False(audio.insuffiecientCashWood.ActiveSelf);
    }
}
