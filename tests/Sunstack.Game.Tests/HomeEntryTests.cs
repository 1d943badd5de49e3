/*
 * Checks how the player leaves the home scene for a resort: by the home button, by walking into an
 * exit, and, for a new player, by first paying at a coin pad. Each test prepares the store, starts
 * a GameFlowWorld in the home scene and follows the change of scene until the expected one is
 * reached. The stored "Selected_Scene" ties the ways out together: the button reads it for its
 * icon and its target, and an exit may keep it or replace it.
 */
using Sunstack.Game.Scenes;

namespace Sunstack.Game.Tests;

public class HomeEntryTests
{
    /// <summary>
    /// These must be compile-time constants, because the InlineData attributes below use them.
    /// </summary>
    const int Park = RvParkScene.BuildIndex, Snow = SnowResortScene.BuildIndex, Home = HomeScene.BuildIndex;

    /// <summary>A save whose home story is told: the home's ways out are all there from the start.</summary>
    static MemoryPreferenceStore StoryDone()
    {
        var store = new MemoryPreferenceStore();
        store.SetInt(Meta_Scene_Tutorial_Controller.ChapterKey, 4);
        store.SetInt(Meta_Scene_Tutorial_Controller.StoryDoneKey, 1);
        return store;
    }

    /// <summary>
    /// The icons go by position: the first belongs to the park, the second to the snow resort.
    /// </summary>
    [Theory]
    [InlineData(Park, new[] { true, false })]
    [InlineData(Snow, new[] { false, true })]
    public void The_home_button_shows_the_icon_of_the_stored_resort(int stored, bool[] shown)
    {
        var store = StoryDone();
        store.SetInt("Selected_Scene", stored);
        using var w = new GameFlowWorld(Home, store);

        var button = World.Find<HomeButton>()!;
        Assert.Equal(shown, button.icons.Select(i => i.ActiveSelf).ToArray());
    }

    [Fact]
    public void The_home_button_takes_the_player_to_the_stored_resort()
    {
        var store = StoryDone();
        store.SetInt("Selected_Scene", Snow);
        using var w = new GameFlowWorld(Home, store);

        GameFlowWorld.Object("HomeButton").Get<Button>()!.Click();
        w.UntilArrived(Snow);
    }

    /// <summary>
    /// KeepStoredScene leads to whatever resort is stored, here the snow one. A real index wins
    /// over the stored value and replaces it, so Park is both loaded and stored.
    /// </summary>
    [Theory]
    [InlineData(SceneLoadFromHome.KeepStoredScene, Snow, Snow)]
    [InlineData(Park, Snow, Park)]
    public void A_home_exit_loads_its_resort_once_however_long_the_player_stands_in_it(int exitIndex, int stored, int expected)
    {
        var store = StoryDone();
        store.SetInt("Selected_Scene", stored);
        using var w = new GameFlowWorld(Home, store);
        var exit = World.Find<SceneLoadFromHome>()!;
        exit.sceneIndex = exitIndex;

        int loads = 0;
        // Subscribed after the world is built, so the home scene's own load is not counted.
        w.Host.Engine.SceneLoaded += _ => loads++;
        w.Enter(exit.Owner);
        // Several frames pass with the player inside the exit; each could start another load if
        // isTriggered did not hold it back.
        w.Host.RunSeconds(0.2f);
        Assert.True(exit.isTriggered);
        w.UntilArrived(expected);

        Assert.Equal(1, loads);
        Assert.Equal(expected, store.GetInt("Selected_Scene", 0));
    }

    [Fact]
    public void A_new_players_home_leads_to_the_first_resort_once_its_pad_is_paid()
    {
        var store = new MemoryPreferenceStore();
        store.SetInt(Meta_Scene_Tutorial_Controller.ChapterKey, 1);
        using var w = new GameFlowWorld(Home, store);
        w.Host.RunSeconds(1f);
        // No exit can be found yet, so the pad has to be paid before there is a way out.
        Assert.Null(World.Find<SceneLoadFromHome>());

        w.Player.Transform.Position = HomeScene.SnowPadPosition;
        w.Host.RunUntil(() => GameFlowWorld.Object("SnowResort").ActiveInHierarchy, 8f, "the coin pad opens the first resort's stop");
        w.Enter(GameFlowWorld.Object("Exit_SnowResort"));
        // The first resort is the one whose tutorial teaches: the RV park; the snow resort is bought on the map.
        w.UntilArrived(Park);
        Assert.Equal(0, Tutorial_Controller.currentState);
    }

    [Fact]
    public void The_home_button_shown_before_the_story_stores_its_resort_shows_that_resort_once_stored()
    {
        var store = StoryDone();
        // The home's own index matches neither resort, so both icons start hidden.
        store.SetInt("Selected_Scene", Home);
        using var w = new GameFlowWorld(Home, store);
        var button = World.Find<HomeButton>()!;
        Assert.All(button.icons, i => Assert.False(i.ActiveSelf));

        GameManager.Selected_Scene = Park;
        // One frame is enough, so the button must pick up a changed selection while it is already
        // showing.
        w.Host.Step();
        Assert.Equal(new[] { true, false }, button.icons.Select(i => i.ActiveSelf).ToArray());
    }
}
