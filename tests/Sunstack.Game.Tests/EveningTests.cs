/*
 * Drives the resort scenes on a headless host through the evening that "Go home" starts, and
 * checks what has changed at chosen moments. The usual path is to build a world, call
 * process_to_send_player_to_home or click the button, run the clock past ten seconds until the
 * gates open, then take the player through the gate to load home. Progress is read from the sun
 * component, the scene's active flags and one stored preference. The static look-ups search the
 * loaded scene, so a world must exist before they are used.
 */
using System.Numerics;
using Sunstack.Game.Scenes;

namespace Sunstack.Game.Tests;

public class EveningTests
{
    /// <summary>
    /// Preference key of the evening flag: 1 from the start of the evening, still 1 once the gates
    /// are open, and 0 after the player has left through the gate.
    /// </summary>
    const string GoingHome = "is_player_going_to_home";

    static Home_manager Home => World.Find<Home_manager>()!;
    /// <summary>
    /// Inactive objects are searched too, and Single throws unless the scene holds exactly one sun.
    /// </summary>
    static evening_effect Sun => World.FindAll<evening_effect>(includeInactive: true).Single();
    static SceneObject Gate => RvParkWorld.Object("Gate_Home");
    static SceneObject Torch(string name) => RvParkWorld.Object("Torch_" + name);

    /// <summary>
    /// The rows sit 0.1 s either side of the half and of the end, so a switch that comes early or
    /// late fails one of them.
    /// </summary>
    [Theory]
    // Seconds after "Go home" on the fixed clock: the shadows soften linearly and pass 0.6 at the half,
    // the gates open when the 10 s have run, and within a few frames the torches of the open parts light,
    // one a frame, and the evening light comes on.
    [InlineData(4.9f, false, false, false)]
    [InlineData(5.1f, false, false, false)]
    [InlineData(9.9f, false, false, false)]
    [InlineData(10.1f, true, true, true)]
    public void The_evening_turns_the_sun_for_ten_seconds_then_opens_the_gates_and_lights_the_torches(float seconds, bool gatesOpen,
        bool firstTorch, bool night)
    {
        using var w = new RvParkWorld();
        Home.process_to_send_player_to_home();
        w.Host.RunSeconds(seconds);

        var light = Sun.Get<Light>()!;
        // Falls from 1 to 0.2 over ten seconds and is then held by Min: 4.9 s gives 0.608, 5.1 s
        // gives 0.592, 9.9 s gives 0.208 and 10.1 s gives 0.2.
        float expectedShadow = 1f + Math.Min(seconds / 10f, 1f) * (0.2f - 1f);
        Assert.Equal(expectedShadow, light.shadowStrength, 0.02f);
        Assert.Equal(seconds >= 5f, light.shadowStrength < 0.6f);
        Assert.Equal(gatesOpen, Gate.ActiveSelf);
        Assert.Equal(gatesOpen, Home.is_gate_trigger_active);
        Assert.Equal(firstTorch, Torch("Entrance_W").ActiveSelf);
        Assert.Equal(night ? "Evening" : "Day", World.Find<Lighting>()!.preset.name);
        Assert.Equal(1, w.Host.Store.GetInt(GoingHome, 0));
    }

    [Fact]
    public void At_nightfall_the_sun_is_at_its_evening_rotation_and_the_roads_glow()
    {
        using var w = new RvParkWorld();
        // The material is taken before nightfall and read again after it, so the glow must be set
        // on this same instance for the last assertion to hold.
        var road = RvParkWorld.Object("Path_Main").Get<MeshShape>()!.material;
        Assert.Equal(0.9f, road.GetFloat("_PopIntensity"));
        Home.process_to_send_player_to_home();
        w.Host.RunUntil(() => Sun.IsNight, 12f, "night falls");

        var expected = Quat.Euler(EveningKit.EveningSun.X, EveningKit.EveningSun.Y, 0);
        // A quaternion and its negation are the same rotation, hence the absolute value. A dot
        // product above 0.9999 allows a difference of about 1.6 degrees.
        Assert.True(MathF.Abs(Quaternion.Dot(expected, Sun.Transform.Rotation)) > 0.9999f);
        Assert.Equal(1.1f, road.GetFloat("_PopIntensity"));
    }

    [Fact]
    public void A_torch_beside_a_closed_area_stays_dark_until_the_area_opens_during_the_evening_and_then_lights_at_once()
    {
        using var w = new RvParkWorld();
        RvParkWorld.Object("SeaFoodRestaurant").SetActive(true);   // bought by day: no torch yet
        Assert.False(Torch("Seafood").ActiveSelf);
        Home.process_to_send_player_to_home();
        w.Host.RunSeconds(3f);
        Assert.False(Torch("Entrance_E").ActiveSelf, "still evening: the torch routine has not run");
        RvParkWorld.Object("BurgerArea").SetActive(true);   // bought during the evening
        // No frame runs after the area is activated, so the torch has to light within the
        // SetActive call itself.
        Assert.True(Torch("Burger").ActiveSelf);
        Assert.False(Torch("Party").ActiveSelf);

        w.Host.RunUntil(() => Sun.IsNight, 12f, "night falls");
        Assert.True(Torch("Entrance_E").ActiveSelf);
        Assert.True(Torch("Burger").ActiveSelf);
        Assert.False(Torch("Party").ActiveSelf);

        RvParkWorld.Object("PartyArea").SetActive(true);     // bought at night
        Assert.True(Torch("Party").ActiveSelf);
    }

    [Fact]
    public void A_second_go_home_during_the_evening_changes_nothing()
    {
        using var w = new RvParkWorld();
        Home.process_to_send_player_to_home();
        w.Host.RunSeconds(5f);
        Home.process_to_send_player_to_home();
        // Read after the second call. With 5 s gone, 4.9 s more makes 9.9 and the gate is still
        // shut, then 0.2 s more makes 10.1 and it opens; a restarted evening would stand at only
        // 5.1 s.
        float elapsed = Sun.elapsedTime;
        w.Host.RunSeconds(4.9f);
        Assert.False(Gate.ActiveSelf);
        w.Host.RunSeconds(0.2f);
        Assert.True(Gate.ActiveSelf);
        Assert.InRange(Sun.elapsedTime, elapsed, 10.1f);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void The_gate_home_fires_once_starts_the_next_day_and_loads_home_whatever_scene_is_stored(int stored)
    {
        using var w = new RvParkWorld();
        GameManager.Selected_Scene = stored;
        int day = GameManager.meta_money_Level;
        // Starts above zero so that the reset at the gate can be seen.
        GameManager.meta_money_ui = 2;
        int loads = 0;
        // Subscribed after the resort is loaded, so only later loads are counted.
        w.Host.Engine.SceneLoaded += _ => loads++;
        Home.process_to_send_player_to_home();
        w.Host.RunUntil(() => Gate.ActiveSelf, 11f, "the gates open");

        w.PlayerAt(Gate.Transform.Position);
        w.Host.RunSeconds(0.2f);
        Home.player_exiting_resort();                        // a second gate, or the same one again
        Assert.Equal(day + 1, GameManager.meta_money_Level);
        Assert.Equal(0, GameManager.meta_money_ui);
        // The default of -1 tells a stored 0 from a missing key.
        Assert.Equal(0, w.Host.Store.GetInt(GoingHome, -1));
        Assert.False(Home.go_home_text!.ActiveSelf);

        w.Host.RunUntil(() => World.ActiveScene!.BuildIndex == HomeScene.BuildIndex, 2f, "home is loaded");
        // Two more seconds give a second scene load, or a second day change, time to show up
        // before the counts are checked.
        w.Host.RunSeconds(2f);
        Assert.Equal(1, loads);
        Assert.Equal(day + 1, GameManager.meta_money_Level);
    }

    [Fact]
    public void The_go_home_button_starts_the_evening_and_is_back_at_nightfall_where_it_leads_the_player_to_the_gate()
    {
        using var w = new RvParkWorld();
        var button = World.Find<Star_Bar_Controller>()!.go_home_button!;
        var line = World.FindAll<LineController>(includeInactive: true).Single();
        Assert.True(button.ActiveSelf);
        button.Get<Button>()!.Click();
        Assert.False(button.ActiveSelf);
        Assert.True(Home_manager.is_player_going_to_home());
        w.Host.RunUntil(() => button.ActiveSelf, 11f, "the button is back");
        Assert.True(Gate.ActiveSelf);
        // Nightfall alone does not show the guide line; the second click does.
        Assert.False(line.Owner.ActiveSelf);

        w.PlayerAt(new Vector3(20, 0, 10));
        button.Get<Button>()!.Click();
        Assert.True(line.Owner.ActiveSelf, "the guide line shows the way");
        Assert.Equal(Gate.Transform.Position, line.endPos);
        Assert.Same(Gate, World.Find<Mission_Arrow_Manager>()!.current_hower_object);
        // The first click hides the button because it starts the evening, while this one only
        // points the way and leaves it on screen.
        Assert.True(button.ActiveSelf);

        // Led along the line, the player walks through the gate and the trip home goes on.
        int day = GameManager.meta_money_Level;
        PlayerDriver.WalkTo(w.Host, Gate.Transform.Position, 40f);
        w.Host.RunUntil(() => GameManager.meta_money_Level == day + 1, 2f, "the gate starts the next day");
    }

    [Fact]
    public void A_resort_loaded_during_the_evening_resumes_it_in_daylight_and_opens_its_gates()
    {
        var store = new MemoryPreferenceStore();
        // The flag must be stored before the world is built, since the scene picks up the evening
        // as it loads.
        store.SetInt(GoingHome, 1);
        using var w = new RvParkWorld(store);

        Assert.True(Home_manager.is_player_going_to_home());
        Assert.False(Torch("Entrance_W").ActiveSelf);
        Assert.False(World.Find<Star_Bar_Controller>()!.go_home_button!.ActiveSelf);
        Assert.Equal("Day", World.Find<Lighting>()!.preset.name);
        w.Host.RunUntil(() => Gate.ActiveSelf, 11f, "the gates open");
        // Torches light one a frame after the gates open, so they need a moment more than the
        // gate.
        w.Host.RunSeconds(0.5f);
        Assert.True(Torch("Entrance_W").ActiveSelf);
    }

    [Fact]
    public void The_snow_resort_has_its_own_evening_and_gate()
    {
        using var w = new SnowResortWorld();
        World.Find<Home_manager>()!.process_to_send_player_to_home();
        w.Host.RunSeconds(10.5f);
        Assert.True(SnowResortWorld.Object("Gate_Home").ActiveSelf);
        Assert.True(SnowResortWorld.Object("Torch_Rink").ActiveSelf);
        Assert.False(SnowResortWorld.Object("Torch_Slope").ActiveSelf);
    }
    [Theory]
    [InlineData(Resorts.Park)]
    [InlineData(Resorts.Snow)]
    public void At_nightfall_the_go_home_label_stands_over_the_gate_not_over_the_player(string resort)
    {
        using var host = Resorts.Open(resort);
        var player = World.Find<PlayerController>()!;
        var label = World.FindAll<go_home_text>(includeInactive: true).Single();
        World.Find<Home_manager>()!.process_to_send_player_to_home();
        host.RunSeconds(10.5f);

        var gate = LoadedScene.Object("Gate_Home", resort);
        Assert.True(label.Owner.ActiveInHierarchy, "GO HOME shows at nightfall");
        var canvas = label.Get<Canvas>()!;
        // The label's place is worked out from its canvas: the followed transform's position plus
        // a fixed offset.
        var at = canvas.worldTarget!.Position + canvas.worldOffset;
        Assert.True(Utils.distanceXY(at, gate.Transform.Position) < 0.5f, $"the label stands at {at}, the gate at {gate.Transform.Position}");
        Assert.True(at.Y > 2f, "above the gate's arch");
        // Moves the player about 4.2 units over the ground, far beyond the 0.5 tolerance, so a
        // label still following the player would fail. The step then lets the scene update before
        // the label is measured again.
        player.Transform.Position += new Vector3(3, 0, 3);
        host.Step();
        Assert.True(Utils.distanceXY(canvas.worldTarget.Position + canvas.worldOffset, gate.Transform.Position) < 0.5f, "the label stays when the player walks");
        // A full stack over the player's head no longer hides the way home.
        World.FindAll<Max_Text_script>(includeInactive: true).Single().Owner.SetActive(true);
        Assert.True(label.Owner.ActiveInHierarchy);
    }
}
