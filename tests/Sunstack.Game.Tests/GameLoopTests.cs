using Sunstack.Game.Scenes;

namespace Sunstack.Game.Tests;

/// <summary>
/// The whole day from a fresh installation: boot, home, resort, world map, evening, gate, home, the next
/// day; and at each stage the game closed and started again on the same save. The home's story is taken
/// as told (its own tests tell it), so its ways out are open from the start.
/// </summary>
public class GameLoopTests
{
    const int Home = HomeScene.BuildIndex, Park = RvParkScene.BuildIndex, Snow = SnowResortScene.BuildIndex;

    /// <summary>A start with no options: the boot scene, which loads the stored scene once the SDK is ready.</summary>
    static GameFlowWorld Start(IPreferenceStore store)
    {
        var w = new GameFlowWorld(BootScene.BuildIndex, store);
        w.Host.RunUntil(() => w.SceneIndex != BootScene.BuildIndex, 3f, "the boot scene loads the stored scene");
        w.Host.RunSeconds(0.5f);
        return w;
    }

    /// <summary>Closes the game and starts it again on the same save; returns where it opened.</summary>
    static int Restarted(ref GameFlowWorld w, IPreferenceStore store)
    {
        w.Dispose();
        w = Start(store);
        return w.SceneIndex;
    }

    [Fact]
    public void A_day_runs_from_a_fresh_store_through_the_map_the_evening_and_the_gate_to_the_next_day_and_survives_restarts()
    {
        var store = new MemoryPreferenceStore();
        store.SetInt(Meta_Scene_Tutorial_Controller.ChapterKey, 4);
        store.SetInt(Meta_Scene_Tutorial_Controller.StoryDoneKey, 1);
        var w = Start(store);
        try
        {
            Assert.Equal(Home, w.SceneIndex);                                   // a fresh installation opens home
            Assert.Equal(Home, Restarted(ref w, store));
            int day = GameManager.meta_money_Level;

            // home → the first resort along the road out
            w.Enter(World.FindAll<SceneLoadFromHome>().Single(e => e.sceneIndex == Park).Owner);
            w.UntilArrived(Park);
            Assert.Equal(Park, Restarted(ref w, store));

            // the map: the snow resort is bought once the star level allows it, and travelled to
            GameManager.Star_Level = 2;
            GameManager.Coins = 6000;
            GameManager.instance!.Open_Map();
            w.Host.RunSeconds(1.2f);
            var snow = World.FindAll<Map_Area_Controller>().Single(a => a.Scene_Index == Snow);
            snow.Tapped();
            snow.PurchaseWithCoin();
            w.UntilArrived(Snow);
            Assert.Equal(1000, GameManager.Coins);
            Assert.Equal(Snow, Restarted(ref w, store));

            // the evening, and a restart in the middle of it: it resumes and opens the gates
            World.Find<Home_manager>()!.process_to_send_player_to_home();
            w.Host.RunSeconds(4f);
            Assert.Equal(Snow, Restarted(ref w, store));
            Assert.True(Home_manager.is_player_going_to_home());
            var gate = GameFlowWorld.Object("Gate_Home");
            w.Host.RunUntil(() => gate.ActiveSelf, 11f, "the resumed evening opens the gates");

            // the gate: home, and the next day
            w.Enter(gate);
            w.UntilArrived(Home);
            Assert.Equal(day + 1, GameManager.meta_money_Level);
            Assert.False(Home_manager.is_player_going_to_home());
            Assert.Equal("Day" + (day + 2), World.Find<Star_Bar_Controller>()!.meta_level_Text!.text);

            // The gates go home without storing it, so the next start opens the resort last chosen, a day on.
            Assert.Equal(Snow, Restarted(ref w, store));
            Assert.Equal(day + 1, GameManager.meta_money_Level);
            Assert.False(GameFlowWorld.Object("Gate_Home").ActiveSelf);
            Assert.True(GameFlowWorld.Object("GoHomeButton").ActiveSelf);
        }
        finally
        {
            w.Dispose();
        }
    }
}
