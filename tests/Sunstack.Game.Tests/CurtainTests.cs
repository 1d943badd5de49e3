using Sunstack.Game.Scenes;

namespace Sunstack.Game.Tests;

public class CurtainTests
{
    const int Park = RvParkScene.BuildIndex, Snow = SnowResortScene.BuildIndex, Home = HomeScene.BuildIndex;

    [Theory]
    // Seconds after the call: the picture covers the screen at once, the load starts after 0.3 s and is
    // built on the next frame; 0.2 s later "Close" plays for 1.2 s, then the picture goes.
    [InlineData(0.0f, Home, true)]
    [InlineData(0.28f, Home, true)]
    [InlineData(0.34f, Park, true)]
    [InlineData(1.70f, Park, true)]
    [InlineData(1.80f, Park, false)]
    public void A_curtain_load_covers_the_screen_before_the_load_and_for_one_and_a_half_seconds_after(float seconds, int scene, bool covered)
    {
        using var w = new GameFlowWorld(Home);
        GameManager.Selected_Scene = Park;
        w.Curtain.LoadScene();
        w.Host.RunSeconds(seconds);

        Assert.Equal(scene, w.SceneIndex);
        Assert.Equal(covered, w.Curtain.Picture!.ActiveSelf);
    }

    [Fact]
    public void One_curtain_survives_every_load_and_each_scene_reaches_it()
    {
        using var w = new GameFlowWorld(Home);
        var first = w.Curtain;
        foreach (var next in new[] { Park, Snow, Home })
        {
            w.Curtain.LoadScene_go_to_meta(next);
            w.UntilArrived(next);
            Assert.Same(first, Assert.Single(World.FindAll<Transition_Screen_Controller>(includeInactive: true)));
            Assert.Same(first.Picture, GameManager.instance!.Transition_Screen);
        }
    }

    [Fact]
    public void A_curtain_an_earlier_game_left_alive_does_not_stand_in_for_the_next_games_own()
    {
        // A game never closed (a world whose start-up failed before it was handed out) keeps its curtain alive.
        var earlier = new GameFlowWorld(Home);
        var stranger = earlier.Curtain;
        try
        {
            using var w = new GameFlowWorld(Home);
            Assert.NotSame(stranger, w.Curtain);
            Assert.Same(w.Curtain.Picture, GameManager.instance!.Transition_Screen);
            w.Curtain.LoadScene_go_to_meta(Park);
            w.UntilArrived(Park);
        }
        finally
        {
            earlier.Host.Engine.MakeCurrent();
            earlier.Dispose();
        }
    }

    [Fact]
    public void A_second_load_asked_for_while_one_runs_is_ignored()
    {
        using var w = new GameFlowWorld(Home);
        w.Curtain.LoadScene_go_to_meta(Park);
        w.Host.RunSeconds(0.1f);
        w.Curtain.LoadScene_go_to_meta(Snow);
        w.UntilArrived(Park);
        w.Host.RunSeconds(2f);

        Assert.Equal(Park, w.SceneIndex);
        // Once the curtain has opened, the next load is taken again.
        w.Curtain.LoadScene_go_to_meta(Snow);
        w.UntilArrived(Snow);
    }

    [Theory]
    [InlineData(0)]   // the boot scene would boot again for ever
    [InlineData(7)]
    [InlineData(-2)]
    public void A_stored_scene_that_is_not_a_game_scene_loads_home_and_says_so(int stored)
    {
        using var w = new GameFlowWorld(Park);
        GameManager.Selected_Scene = stored;
        w.Curtain.LoadScene();
        w.UntilArrived(Home);

        Assert.True(w.Host.Log.Contains($"Scene {stored} is not a game scene"));
    }

    [Fact]
    public void The_world_map_curtain_of_a_later_scene_is_the_survivor()
    {
        using var w = new GameFlowWorld(Home);
        w.Curtain.LoadScene_go_to_meta(Park);
        w.UntilArrived(Park);

        GameManager.instance!.Open_Map();
        Assert.True(w.Curtain.Picture!.ActiveSelf);
        w.Host.RunSeconds(2.2f);
        Assert.False(w.Curtain.Picture.ActiveSelf);
    }
}
