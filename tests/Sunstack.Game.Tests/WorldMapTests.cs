/*
 * Drives the world map through opening, tapping a resort, buying it, travelling and closing. Tests
 * seed star level, coins and bought flags in a preference store, open the map in a headless world
 * and then advance frames, since the panel and its cards need time to change. What a tap shows
 * depends on two separate states: availability, which comes from the star level, and unlocking,
 * which comes from a purchase. Being in a resort overrides both.
 */
using Sunstack.Game.Scenes;

namespace Sunstack.Game.Tests;

public class WorldMapTests
{
    /// <summary>
    /// The controllers are indexed by scene build index, not by their place on the map. Inactive
    /// objects are searched too, because the panel is switched off until the map opens.
    /// </summary>
    static Map_Area_Controller Area(int sceneIndex) => World.FindAll<Map_Controller>(includeInactive: true).Single().Map_Area_Controllers[sceneIndex]!;
    static SceneObject Panel => RvParkWorld.Object("WorldMap");

    static void OpenMap(RvParkWorld w)
    {
        RvParkWorld.Object("MapButton").Get<Button>()!.Click();
        // Gives the opening time to finish, so that callers can tap areas straight afterwards.
        w.Host.RunSeconds(1.2f);
        Assert.True(Panel.ActiveSelf);
    }

    static RvParkWorld Park(int starLevel = 1, int coins = 80, bool snowBought = false) => new(stored: s =>
    {
        s.SetInt("Star_Level", starLevel);
        s.SetInt("Coins", coins);
        s.SetInt("Selected_Scene", RvParkScene.BuildIndex);
        // The key is left out, not set to 0, when the resort was not bought, as in a save that has
        // made no purchase.
        if (snowBought) s.SetInt("Is_Unlocked_Prefs_scene_2", 1);
    });

    [Fact]
    public void The_map_button_opens_the_map_with_the_player_on_the_park_and_the_snow_resort_locked()
    {
        using var w = Park();
        Assert.False(Panel.ActiveSelf);
        OpenMap(w);

        var park = Area(RvParkScene.BuildIndex);
        var snow = Area(SnowResortScene.BuildIndex);
        Assert.True(park is { is_selected: true, is_Unlocked: true, is_Available: true });
        Assert.True(park.Player_Gameobject!.ActiveSelf);
        Assert.False(snow.is_Available);
        Assert.True(snow.Lock_obj!.ActiveSelf);
        Assert.False(snow.Player_Gameobject!.ActiveSelf);
        // The player's movement is disabled while the map is open; the closing tests check that it
        // comes back.
        Assert.False(World.Find<PlayerController>()!.characterController!.Enabled);
    }

    [Theory]
    // Star level and whether the snow resort was bought: what a tap on it shows.
    [InlineData(1, false, "Vibrate")]        // below its star level the lock only shakes
    [InlineData(2, false, "PurchaseCard")]
    [InlineData(3, false, "PurchaseCard")]
    [InlineData(2, true, "SelectCard")]
    public void Tapping_the_snow_resort_shakes_its_lock_or_shows_the_card_its_state_calls_for(int starLevel, bool bought, string expected)
    {
        using var w = Park(starLevel, snowBought: bought);
        OpenMap(w);
        var snow = Area(SnowResortScene.BuildIndex);
        snow.Owner.Get<Button>()!.Click();
        w.Host.Step();

        // Each outcome is compared in both directions, so a row also fails if a second reaction
        // appears beside the expected one. The lock itself depends on the star level alone: at
        // level 2 it is gone, bought or not.
        Assert.Equal(expected == "Vibrate", snow.Lock_Anim!.CurrentStateName == "Vibrate");
        Assert.Equal(expected == "PurchaseCard", snow.Purchase_Ui_Obj!.ActiveSelf);
        Assert.Equal(expected == "SelectCard", snow.Select_Ui_Obj!.ActiveSelf);
        Assert.Equal(starLevel >= 2, !snow.Lock_obj!.ActiveSelf);
    }

    [Fact]
    public void Reaching_the_star_level_with_the_map_open_lets_the_next_tap_open_the_purchase_card()
    {
        using var w = Park(starLevel: 1);
        OpenMap(w);
        var snow = Area(SnowResortScene.BuildIndex);
        GameManager.Star_Level = 2;
        // The level changes after the map was opened, so availability has to be refreshed while it
        // stays open; this frame gives it the chance.
        w.Host.Step();
        snow.Tapped();
        Assert.True(snow.Purchase_Ui_Obj!.ActiveSelf);
    }

    [Fact]
    public void Buying_the_snow_resort_takes_its_price_and_travels_there_and_it_stays_bought()
    {
        // Created outside the first world so that it outlives it: the second world can know of the
        // purchase through this store alone.
        var store = new MemoryPreferenceStore();
        using (var w = new RvParkWorld(store, s =>
        {
            s.SetInt("Star_Level", 2);
            s.SetInt("Coins", 4999);
            s.SetInt("Selected_Scene", RvParkScene.BuildIndex);
        }))
        {
            OpenMap(w);
            var snow = Area(SnowResortScene.BuildIndex);
            snow.Tapped();
            snow.PurchaseWithCoin();
            Assert.Equal(4999, GameManager.Coins);                // too few coins: nothing happens
            Assert.True(snow.Purchase_Ui_Obj!.ActiveSelf);

            // The price is 5000, so 5600 leaves 600, and the 4999 tried before was one coin short.
            GameManager.Coins = 5600;
            snow.PurchaseWithCoin();
            Assert.Equal(600, GameManager.Coins);
            Assert.Equal(1, store.GetInt("Is_Unlocked_Prefs_scene_2", 0));
            // The flag's key carries the scene index; buying scene 2 must not mark scene 1.
            Assert.False(store.HasKey("Is_Unlocked_Prefs_scene_1"));
            w.Host.RunUntil(() => World.ActiveSceneName == SnowResortScene.SceneName, 2f, "the snow resort loads");
            Assert.Equal(SnowResortScene.BuildIndex, GameManager.Selected_Scene);
        }

        using var again = new RvParkWorld(store);
        OpenMap(again);
        var bought = Area(SnowResortScene.BuildIndex);
        Assert.True(bought.is_Unlocked);
        bought.Tapped();
        Assert.True(bought.Select_Ui_Obj!.ActiveSelf);
    }

    [Fact]
    public void Selecting_the_resort_already_open_closes_the_map_without_a_load()
    {
        using var w = Park();
        OpenMap(w);
        int loads = 0;
        // Subscribed after the world is up, so the park's own initial load is not counted.
        w.Host.Engine.SceneLoaded += _ => loads++;
        var park = Area(RvParkScene.BuildIndex);
        park.Tapped();
        park.SelectScene();
        w.Host.RunSeconds(2.5f);

        Assert.Equal(0, loads);
        Assert.False(Panel.ActiveSelf);
        Assert.True(RvParkWorld.Object("MapButton").ActiveSelf);
        Assert.True(World.Find<PlayerController>()!.characterController!.Enabled);
    }

    [Fact]
    public void Tapping_one_area_after_another_leaves_only_the_last_areas_card()
    {
        using var w = Park(starLevel: 2);
        OpenMap(w);
        var park = Area(RvParkScene.BuildIndex);
        var snow = Area(SnowResortScene.BuildIndex);
        park.Tapped();
        w.Host.RunSeconds(0.6f);
        snow.Tapped();
        // Lets the first card close and the second fade in. The alpha check then catches a card
        // left half transparent by the overlapping changes.
        w.Host.RunSeconds(0.6f);

        Assert.False(park.Select_Ui_Obj!.ActiveSelf);
        Assert.True(snow.Purchase_Ui_Obj!.ActiveSelf);
        Assert.Equal(1f, snow.Purchase_Ui_Obj.Get<CanvasGroup>()!.alpha);
    }

    [Fact]
    public void Every_opening_of_the_map_has_its_back_button_and_the_hosts_back_key_closes_it_as_back_does()
    {
        using var w = Park();
        var game = World.Find<GameManager>()!;
        var back = RvParkWorld.Object("Back_Button");
        // The result tells the host whether the game used the key, so false here leaves Esc to the
        // host.
        Assert.False(w.Host.Engine.HostModels.TakeBackKey(), "with the map closed, Esc is not the game's");

        for (int opening = 1; opening <= 3; opening++)
        {
            OpenMap(w);
            Assert.True(back.ActiveInHierarchy, $"BACK shows on opening {opening}");
            Assert.True(game.IsMapOpen);
            // Openings 1 and 3 close with the key and opening 2 with the button, so the map is
            // reopened after both ways of closing.
            if (opening % 2 == 1) Assert.True(w.Host.Engine.HostModels.TakeBackKey());
            else back.Get<Button>()!.Click();
            Assert.False(w.Host.Engine.HostModels.TakeBackKey(), "a map already closing does not take Esc again");
            w.Host.RunSeconds(2.5f);
            Assert.False(Panel.ActiveSelf);
            Assert.True(World.Find<PlayerController>()!.characterController!.Enabled);
        }
    }

    [Fact]
    public void The_resort_the_player_stands_in_is_never_shown_locked()
    {
        var store = new MemoryPreferenceStore();
        // Level 1 is below the level 2 this resort asks for and no bought flag is stored, so
        // standing in it is the one reason for it to be open.
        store.SetInt("Star_Level", 1);
        store.SetInt("Selected_Scene", SnowResortScene.BuildIndex);
        using var w = new SnowResortWorld(store);
        World.Find<GameManager>()!.Open_Map();
        w.Host.RunSeconds(1.2f);

        var snow = Area(SnowResortScene.BuildIndex);
        Assert.True(snow is { is_Available: true, is_Unlocked: true, is_selected: true });
        Assert.False(snow.Lock_obj!.ActiveSelf);
        Assert.True(snow.Index_obj!.ActiveSelf);
        Assert.True(snow.Player_Gameobject!.ActiveSelf);
        snow.Tapped();
        Assert.True(snow.Select_Ui_Obj!.ActiveSelf, "a tap offers to play here, not to buy");
        // Being unlocked by presence is worked out for display and not saved as a purchase.
        Assert.False(store.HasKey("Is_Unlocked_Prefs_scene_2"));
    }

    [Fact]
    public void Resorts_past_the_second_each_keep_their_own_bought_flag()
    {
        Map_Area_Controller? third = null, fourth = null;
        using var f = new CoreFixture(extra: s =>
        {
            var map = s.Create("Map").Add(new Map_Controller());
            third = map.Owner.CreateChild("Area_3").Add(new Map_Area_Controller { RequiredStar_level = 1, Value = 10, Scene_Index = 3, Scene_String = "Third" });
            fourth = map.Owner.CreateChild("Area_4").Add(new Map_Area_Controller { RequiredStar_level = 1, Value = 10, Scene_Index = 4, Scene_String = "Fourth" });
        });
        third!.PurchaseWithCoin();
        // Switching the map off and on makes the areas enable again after the purchase. With a
        // flag shared between resorts, the fourth would then come back as bought.
        third.Owner.Transform.Parent!.Owner.SetActive(false);
        third.Owner.Transform.Parent!.Owner.SetActive(true);

        Assert.True(third.is_Unlocked);
        Assert.False(fourth!.is_Unlocked);
    }
}
