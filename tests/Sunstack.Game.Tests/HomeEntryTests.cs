using Sunstack.Game.Scenes;

namespace Sunstack.Game.Tests;

public class HomeEntryTests
{
    const int Park = RvParkScene.BuildIndex, Snow = SnowResortScene.BuildIndex, Home = HomePlaceholderScene.BuildIndex;

    [Theory]
    [InlineData(Park, new[] { true, false })]
    [InlineData(Snow, new[] { false, true })]
    public void The_home_button_shows_the_icon_of_the_stored_resort(int stored, bool[] shown)
    {
        var store = new MemoryPreferenceStore();
        store.SetInt("Selected_Scene", stored);
        using var w = new GameFlowWorld(Home, store);

        var button = World.Find<HomeButton>()!;
        Assert.Equal(shown, button.icons.Select(i => i.ActiveSelf).ToArray());
    }

    [Fact]
    public void The_home_button_takes_the_player_to_the_stored_resort()
    {
        var store = new MemoryPreferenceStore();
        store.SetInt("Selected_Scene", Snow);
        using var w = new GameFlowWorld(Home, store);

        GameFlowWorld.Object("HomeButton").Get<Button>()!.Click();
        w.UntilArrived(Snow);
    }

    [Theory]
    [InlineData(SceneLoadFromHome.KeepStoredScene, Snow, Snow)]
    [InlineData(Park, Snow, Park)]
    public void A_home_exit_loads_its_resort_once_however_long_the_player_stands_in_it(int exitIndex, int stored, int expected)
    {
        var store = new MemoryPreferenceStore();
        store.SetInt("Selected_Scene", stored);
        using var w = new GameFlowWorld(Home, store);
        var exit = World.Find<SceneLoadFromHome>()!;
        exit.sceneIndex = exitIndex;

        int loads = 0;
        w.Host.Engine.SceneLoaded += _ => loads++;
        w.Enter(exit.Owner);
        w.RunSeconds(0.2f);
        Assert.True(exit.isTriggered);
        w.UntilArrived(expected);

        Assert.Equal(1, loads);
        Assert.Equal(expected, store.GetInt("Selected_Scene", 0));
    }

    [Fact]
    public void A_fresh_home_leads_to_the_first_resort()
    {
        using var w = new GameFlowWorld(Home);
        w.Enter(World.Find<SceneLoadFromHome>()!.Owner);
        w.UntilArrived(Park);
    }
}
