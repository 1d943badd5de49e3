using System.Globalization;
using Sunstack.Game.Scenes;
using Xunit.Abstractions;

namespace Sunstack.Game.Tests;

/// <summary>
/// The long game read from the scenes as they are built: every star a resort can give is one home money,
/// every golden tree's chop one gold, every other tree's one wood. What the two resorts give must cover
/// every home object, every character of the shop, and each resort's axes and wood pads, so that no
/// part of the game is out of reach.
/// </summary>
public class EconomyTests(ITestOutputHelper output)
{
    /// <summary>What one resort can give in a whole game, and what it asks in wood.</summary>
    sealed record Resort(string Name, int Stars, int Gold, int MaxGoldLevel, int FirstAxeWood, int Wood, int WoodPads, int[] AxePrices);

    static Resort Read(int buildIndex, string name)
    {
        using var host = GameHost.Create(SunstackGame.CreateScenes(), new MemoryPreferenceStore(), resources: SunstackGame.CreateResources());
        host.Load(buildIndex);
        host.Step();
        int stars = World.FindAll<PayPad>(includeInactive: true).Sum(p => p switch
        {
            AreaUnlockPad or Unlock_Pool or Unlock_Helper => 1,
            // Two levels each: 1 to 2 and 2 to 3.
            Helper_Upgrade_Controller or UpgradeRoom => 2,
            _ => 0,
        });
        var trees = World.FindAll<Tree_Controller>(includeInactive: true);
        var gold = trees.Where(t => t.is_gold).ToList();
        var wood = trees.Where(t => !t.is_gold).ToList();
        return new Resort(name, stars, gold.Sum(t => t.State), gold.Max(t => t.TreeLevel),
            wood.Where(t => t.TreeLevel == 0 && t.Transform.Parent!.Owner.Name.StartsWith("Woods_", StringComparison.Ordinal)).Sum(t => t.State),
            wood.Sum(t => t.State),
            (int)World.FindAll<Unlock_Area_With_Woods>(includeInactive: true).Sum(p => p.price_woods),
            World.Find<WeaponUpgradeController>()!.required_wood.ToArray());
    }

    /// <summary>The home areas in the order they open, and the home money a fresh save holds.</summary>
    static ((string Area, int Cheapest, int Dearest)[] Areas, int FreshMoney) Home()
    {
        using var host = GameHost.Create(SunstackGame.CreateScenes(), new MemoryPreferenceStore(), resources: SunstackGame.CreateResources());
        host.Load(HomeScene.BuildIndex);
        host.Step();
        var areas = new List<(string, int, int)>();
        var first = World.FindAll<unlock_sequence_manager>(includeInactive: true).Single(m => m.Key == meta_level_manager.FirstActiveArea);
        for (var area = first; area != null; area = area.next_unlock_sequence_manager)
            areas.Add((area.Owner.Name, area._unlock_Meta_Objects.Sum(o => o.unlock_object_prices.Min()), area._unlock_Meta_Objects.Sum(o => o.unlock_object_prices.Max())));
        return ([.. areas], GameManager.Coins_meta);
    }

    static int CharacterPrices()
    {
        using var park = new RvParkWorld();
        return World.FindAll<CharacterShopItem>(includeInactive: true).Where(i => !CharacterShop.IsOwned(i.characterIndex)).Sum(i => i.price);
    }

    [Fact]
    public void The_two_resorts_give_the_stars_gold_and_wood_that_every_home_object_character_axe_and_wood_pad_asks()
    {
        var resorts = new[] { Read(RvParkScene.BuildIndex, "RV park"), Read(SnowResortScene.BuildIndex, "Snow resort") };
        var (home, fresh) = Home();
        int homeMoney = fresh + resorts.Sum(r => r.Stars);
        int characters = CharacterPrices();

        foreach (var r in resorts)
            output.WriteLine($"{r.Name}: {r.Stars} stars, {r.Gold} gold (trees up to axe level {r.MaxGoldLevel}), {r.Wood} wood " +
                $"({r.FirstAxeWood} before the first axe), wood pads {r.WoodPads}, axes {string.Join("/", r.AxePrices)}");
        foreach (var (area, cheapest, dearest) in home)
            output.WriteLine($"{area}: {cheapest} home money in its cheapest looks, {dearest} in its dearest");
        output.WriteLine($"home money in a whole game: {homeMoney}; characters for sale: {characters} gold");

        Assert.True(homeMoney >= home.Sum(a => a.Cheapest), $"{homeMoney} home money for {home.Sum(a => a.Cheapest)}");
        Assert.True(resorts.Sum(r => r.Gold) >= characters, $"{resorts.Sum(r => r.Gold)} gold for {characters}");
        // The stand's price list counts the axes of the whole game: two per resort fit in any order, and
        // every golden tree stands within the two axes of its resort.
        Assert.True(resorts[0].AxePrices.Length >= 4 && resorts[0].AxePrices.SequenceEqual(resorts[1].AxePrices));
        foreach (var r in resorts)
        {
            int dearestTwo = r.AxePrices.OrderDescending().Take(2).Sum();
            Assert.True(r.MaxGoldLevel <= 2, r.Name + "'s gold stands within two axes");
            Assert.True(r.FirstAxeWood >= r.AxePrices.Max(), r.Name + "'s first axe is paid with the wood any axe fells");
            Assert.True(r.Wood >= r.WoodPads + dearestTwo, $"{r.Name}: {r.Wood} wood for pads {r.WoodPads} and two axes {dearestTwo}");
        }
    }

    [Fact]
    public void Meeting_each_days_quota_finishes_the_living_room_in_the_first_days_then_each_area_a_few_days_after_the_last()
    {
        var (home, fresh) = Home();
        var days = new List<int>();
        int money = fresh, needed = 0, day = 0;
        foreach (var (area, cheapest, _) in home)
        {
            needed += cheapest;
            while (money < needed) money += Utils.GetMetaMoneyToNextLevel(1 + day++);
            days.Add(day);
            output.WriteLine($"{area} finished after day {day.ToString(CultureInfo.InvariantCulture)} ({money} home money earned by then)");
        }
        Assert.InRange(days[0], 1, 3);
        for (int i = 1; i < days.Count; i++)
            Assert.InRange(days[i] - days[i - 1], 2, 4);
    }
}
