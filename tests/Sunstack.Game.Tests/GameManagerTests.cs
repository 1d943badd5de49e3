/*
 * Runs GameManager inside a small headless game built by CoreFixture, which supplies the host,
 * store, player, pad, curtain and manager the tests reach through f. GameManager's values are
 * static, so a test needs a live fixture before it touches them, and where the manager's start-up
 * or per-frame work matters the host is stepped first. Read and Write turn a property name into a
 * call, which lets one theory body cover many saved values. The other tests drive frames with
 * Step, RunFrames or RunSeconds, then compare the store, the scene objects or the recorded
 * launches with exact numbers.
 */
using System.Numerics;
using Sunstack.Engine;
using Sunstack.Game;

namespace Sunstack.Game.Tests;

public class GameManagerTests
{
    /// <summary>A root object of the active scene, active or not.</summary>
    static SceneObject Root(string name) => World.ActiveScene!.Roots.Single(o => o.Name == name);

    // Typed as object so each value keeps its own kind (int or float) for the comparison.
    static object Read(string property) => property switch
    {
        "Coins" => (object)GameManager.Coins,
        "Coins_Wood" => GameManager.Coins_Wood,
        "Coins_Gold" => GameManager.Coins_Gold,
        "Coins_meta" => GameManager.Coins_meta,
        "meta_money_ui" => GameManager.meta_money_ui,
        "Total_meta_money" => GameManager.Total_meta_money,
        "meta_money_Level" => GameManager.meta_money_Level,
        "Star" => GameManager.Star,
        "TotalStars" => GameManager.TotalStars,
        "Star_Level" => GameManager.Star_Level,
        "Selected_Scene" => GameManager.Selected_Scene,
        "LastMaximumPurchase" => GameManager.LastMaximumPurchase,
        "ShipLevel" => GameManager.ShipLevel,
        "Player_speed" => GameManager.Player_speed,
        "getRoomLevel(2)" => GameManager.getRoomLevel(2),
        "getRoomLevel(7)" => GameManager.getRoomLevel(7),
        "getRoomLevelOptionIndex(2)" => GameManager.getRoomLevelOptionIndex(2),
        "getHelperSpeed(Pool_Helper_Speed)" => GameManager.getHelperSpeed("Pool_Helper_Speed"),
        "getMaxObjects(Pool_Helper_MaxObjects)" => GameManager.getMaxObjects("Pool_Helper_MaxObjects"),
        "getMaxObjects(anything)" => GameManager.getMaxObjects("anything"),
        _ => throw new ArgumentException(property),
    };

    /// <summary>
    /// Takes the same names as Read, but only for values that have a setter: ShipLevel and
    /// Player_speed, for example, end in the default branch and throw. A new row in the
    /// stored-value theory needs a case in both methods.
    /// </summary>
    static void Write(string property, int value)
    {
        switch (property)
        {
            case "Coins": GameManager.Coins = value; break;
            case "Coins_Wood": GameManager.Coins_Wood = value; break;
            case "Coins_Gold": GameManager.Coins_Gold = value; break;
            case "Coins_meta": GameManager.Coins_meta = value; break;
            case "meta_money_ui": GameManager.meta_money_ui = value; break;
            case "Total_meta_money": GameManager.Total_meta_money = value; break;
            case "meta_money_Level": GameManager.meta_money_Level = value; break;
            case "Star": GameManager.Star = value; break;
            case "TotalStars": GameManager.TotalStars = value; break;
            case "Star_Level": GameManager.Star_Level = value; break;
            case "Selected_Scene": GameManager.Selected_Scene = value; break;
            case "LastMaximumPurchase": GameManager.LastMaximumPurchase = value; break;
            case "getRoomLevel(2)": GameManager.setRoomLevel(2, value); break;
            case "getMaxObjects(Pool_Helper_MaxObjects)": GameManager.setMaxObjects("Pool_Helper_MaxObjects", value); break;
            default: throw new ArgumentException(property);
        }
    }

    /// <summary>
    /// Each row runs on a fixture with nothing written beforehand, so the value comes from the
    /// fallback for a missing key. The expected number must have the same type as the property:
    /// 5.4f and 1.8f are floats, the whole numbers are ints.
    /// </summary>
    [Theory]
    [InlineData("Coins", 80)]
    [InlineData("Coins_Wood", 50)]
    [InlineData("Coins_Gold", 0)]
    [InlineData("Coins_meta", 1)]
    [InlineData("meta_money_ui", 0)]
    [InlineData("Total_meta_money", 0)]
    [InlineData("meta_money_Level", 1)]
    [InlineData("Star", 0)]
    [InlineData("TotalStars", 0)]
    [InlineData("Star_Level", 1)]
    [InlineData("Selected_Scene", 3)]
    [InlineData("LastMaximumPurchase", 0)]
    [InlineData("ShipLevel", 1)]
    [InlineData("Player_speed", 5.4f)]
    [InlineData("getRoomLevel(2)", 1)]
    [InlineData("getRoomLevel(7)", 1)]
    [InlineData("getRoomLevelOptionIndex(2)", 0)]
    [InlineData("getHelperSpeed(Pool_Helper_Speed)", 1.8f)]
    [InlineData("getMaxObjects(Pool_Helper_MaxObjects)", 4)]
    [InlineData("getMaxObjects(anything)", 4)]
    public void A_fresh_installation_reads_the_designed_default(string property, object expected)
    {
        using var f = new CoreFixture();
        Assert.Equal(expected, Read(property));
    }

    [Theory]
    [InlineData("Coins", "Coins")]
    [InlineData("Coins_Wood", "Coins_Wood")]
    [InlineData("Coins_Gold", "Coins_Gold")]
    [InlineData("Coins_meta", "Coins_meta")]
    [InlineData("meta_money_ui", "meta_money_ui")]
    [InlineData("Total_meta_money", "Total_meta_money")]
    [InlineData("meta_money_Level", "meta_money_Level")]
    [InlineData("Star", "Star")]
    [InlineData("TotalStars", "TotalStars")]
    [InlineData("Star_Level", "Star_Level")]
    [InlineData("Selected_Scene", "Selected_Scene")]
    [InlineData("LastMaximumPurchase", "LastMaximumPurchase")]
    [InlineData("getRoomLevel(2)", "SRoom_2_Level")]
    [InlineData("getMaxObjects(Pool_Helper_MaxObjects)", "SPool_Helper_MaxObjects")]
    public void A_stored_value_is_written_at_once_under_its_key_and_every_read_goes_to_the_store(string property, string key)
    {
        // The test goes both ways: first through the property and out of the store, then into the
        // store and out through the property. Together they rule out a delayed write and a cached
        // read.
        using var f = new CoreFixture();
        // Values every one of these keeps in range (room levels stop at 3, scenes at 3), none of them a default.
        Write(property, 2);
        // The fallback of -1 makes a missing or misspelt key fail, as it can't be mistaken for the
        // 2 just written.
        Assert.Equal(2, f.Host.Store.GetInt(key, -1));

        // The second value must differ from the 2 written above, or a cached copy would pass.
        // Selected_Scene gets 1 because 3 is its default on a fresh installation, so reading 3
        // would not prove that the store was asked.
        int stored = property == "Selected_Scene" ? 1 : 3;
        f.Host.Store.SetInt(key, stored);
        Assert.Equal(stored, Read(property));
    }

    [Fact]
    public void The_get_only_values_read_the_ship_level_of_the_active_scene_and_the_stored_player_speed()
    {
        using var f = new CoreFixture();
        // The ship level's key ends in the scene name while the player speed has one key for the
        // whole game. Both stored numbers differ from the defaults of 1 and 5.4, so a fallback
        // can't pass for a read.
        f.Host.Store.SetInt("ShipLevel" + CoreFixture.SceneName, 2);
        f.Host.Store.SetFloat("Player_speed", 6.5f);
        Assert.Equal(2, GameManager.ShipLevel);
        Assert.Equal(6.5f, GameManager.Player_speed);
    }

    [Fact]
    public void A_room_look_is_kept_per_level_under_a_key_ending_in_the_level_the_room_has_when_it_is_stored()
    {
        using var f = new CoreFixture();

        // The upgrade pad stores the new level first, then the chosen look.
        GameManager.setRoomLevel(2, 3);
        // The room is at level 3 by now, so this look lands under a key ending in Option3. With
        // the two calls swapped it would be filed under the old level.
        GameManager.setRoomLevelOptionIndex(2, 2);
        Assert.Equal(2, f.Host.Store.GetInt("SHIP_0SRoom_2_LevelOption3", -1));
        Assert.Equal(3, f.Host.Store.GetInt("SRoom_2_Level", -1));

        // At level 2 the lookup uses another key, under which nothing was stored, and gives 0.
        // Going back to level 3 finds the 2 again, which shows that changing the level does not
        // erase a look. Room 1 was not written and stays at 0.
        GameManager.setRoomLevel(2, 2);
        Assert.Equal(0, GameManager.getRoomLevelOptionIndex(2));
        GameManager.setRoomLevel(2, 3);
        Assert.Equal(2, GameManager.getRoomLevelOptionIndex(2));
        Assert.Equal(0, GameManager.getRoomLevelOptionIndex(1));
    }

    [Fact]
    public void The_same_helper_key_holds_its_own_speed_and_capacity_in_each_scene()
    {
        using var f = new CoreFixture();
        // These values are set while the fixture's first scene is active. The store is then read
        // directly to pin the full key, including the leading S that the caller does not pass.
        GameManager.setHelperSpeed("Room_Helper_Speed", 2.2f);
        GameManager.setMaxObjects("Room_Helper_MaxObjects", 6);
        Assert.Equal(2.2f, f.Host.Store.GetFloat("SRoom_Helper_Speed", -1));
        Assert.Equal(6, f.Host.Store.GetInt("SRoom_Helper_MaxObjects", -1));

        // In the other scene the same helper names find nothing stored, so the start speed and the
        // capacity of 4 come back.
        f.Host.Load(2);
        Assert.Equal(Utils.helperStartSpeed, GameManager.getHelperSpeed("Room_Helper_Speed"));
        Assert.Equal(4, GameManager.getMaxObjects("Room_Helper_MaxObjects"));
        // Written in scene 2 to show that it leaves scene 1 alone: after the return the speed must
        // still be 2.2, not 3.
        GameManager.setHelperSpeed("Room_Helper_Speed", 3f);

        f.Host.Load(1);
        Assert.Equal(2.2f, GameManager.getHelperSpeed("Room_Helper_Speed"));
        Assert.Equal(6, GameManager.getMaxObjects("Room_Helper_MaxObjects"));
    }

    [Fact]
    public void At_start_the_manager_is_published_fixes_sixty_frames_without_vsync_and_reseeds_from_the_clock_milliseconds()
    {
        // Collects five random numbers from each of two runs. The runs differ in host seed (1 and
        // 99) but share the clock value 417, so equal draws mean that the clock and not the host
        // decided the seed.
        var draws = new List<int[]>();
        foreach (var hostSeed in new[] { 1, 99 })
        {
            using var f = new CoreFixture(hostSeed: hostSeed, clockMilliseconds: () => 417);
            // Frame rate and vsync are first set to other values, so the 60 and 0 checked below
            // must have been written by the manager during the step.
            f.Host.Engine.Clock.TargetFrameRate = 30;
            f.Host.Engine.Clock.VSyncCount = 1;
            f.Host.Step();

            // The published instance must be the very component found in the scene, not merely
            // some manager.
            Assert.Same(World.Find<GameManager>(), GameManager.instance);
            Assert.Equal(60, f.Host.Engine.Clock.TargetFrameRate);
            Assert.Equal(0, f.Host.Engine.Clock.VSyncCount);
            draws.Add(Enumerable.Range(0, 5).Select(_ => GameRandom.Range(0, 1_000_000)).ToArray());
        }
        Assert.Equal(draws[0], draws[1]);
    }

    [Fact]
    public void An_engine_clock_seed_stands_in_for_the_clock_milliseconds_so_a_host_repeats_its_play()
    {
        // Plays one step under the given seeds and returns the first five numbers drawn after it.
        // A null clockSeed passes no clock at all to the fixture, which is how the fallback to the
        // assembly's clock gets tested.
        int[] Draws(int? clockSeed, int hostSeed)
        {
            using var f = new CoreFixture(hostSeed: hostSeed, clockMilliseconds: clockSeed is int c ? () => c : null);
            f.Host.Step();
            return Enumerable.Range(0, 5).Select(_ => GameRandom.Range(0, 1_000_000)).ToArray();
        }
        // The test assembly's own clock (0) applies when the engine has no seed of its own.
        Assert.Equal(Draws(null, 1), Draws(0, 99));
        // The same clock value under two host seeds gives the same play, and the next line changes
        // only the clock, from 417 to 418, to show that it does have an effect.
        Assert.Equal(Draws(417, 1), Draws(417, 99));
        Assert.NotEqual(Draws(417, 1), Draws(418, 1));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void While_a_pad_drains_one_bill_or_log_leaves_every_sixth_frame_so_three_show_in_a_third_of_a_second(bool wood)
    {
        // At 60 frames a second, 0.3 s are 18 frames, and a launch every 6 frames gives exactly
        // three: at 6, 12 and 18 after the start.
        using var f = new CoreFixture();
        f.Host.Step();
        GameManager.cashTargetPos = f.Pad.Transform;
        // Taken after the first step and before the flag goes up, so the launch frames below can
        // be given relative to it.
        int start = f.Host.Frames;
        if (wood) GameManager.isWoodFlowing = true; else GameManager.isCashFlowing = true;

        f.Host.RunSeconds(0.3f);

        var name = wood ? "Wood" : "cash";
        Assert.Equal(new[] { start + 6, start + 12, start + 18 }, f.Launches.Where(l => l.Template == name).Select(l => l.Frame));
        // Bills and logs have separate flags, and raising one must not release the other kind.
        Assert.DoesNotContain(f.Launches, l => l.Template != name);
    }

    [Fact]
    public void A_pad_that_stops_and_starts_again_waits_the_full_interval_from_a_timer_of_zero()
    {
        using var f = new CoreFixture();
        f.Host.Step();
        GameManager.cashTargetPos = f.Pad.Transform;

        GameManager.isCashFlowing = true;
        // Five frames are one short of the interval of six, so the flow stops just before its
        // first bill.
        f.Host.RunFrames(5);
        GameManager.isCashFlowing = false;
        // One frame with the flag down is what clears the timer. Were the five frames kept, the
        // next run would launch on its first frame instead of its sixth.
        f.Host.Step();
        Assert.Equal(0f, f.Manager.cashFlowTimer);

        GameManager.isCashFlowing = true;
        // Again five frames without a launch, and the sixth, stepped below, brings the single
        // bill.
        f.Host.RunFrames(5);
        Assert.Empty(f.Launches);
        f.Host.Step();
        Assert.Single(f.Launches);
    }

    [Fact]
    public void A_bill_leaves_above_and_ahead_of_the_player_with_a_random_tilt_and_arcs_to_the_pad_to_be_destroyed()
    {
        using var f = new CoreFixture();
        f.Host.Step();
        GameManager.cashTargetPos = f.Pad.Transform;
        GameManager.isCashFlowing = true;
        // Brings the timer to one frame before the launch, so that the seed set next is in force
        // when the bill's tilt is drawn.
        f.Host.RunFrames(5);
        GameRandom.Seed(31);
        f.Host.Step();

        var bill = Root("cash");
        var player = f.Player.Transform;
        // Seeding with 31 again replays the numbers the launch used. This holds only while the
        // launch draws its tilt before anything else draws in that frame, and in the order x, y,
        // z, which is also the order in which the constructor's arguments are evaluated.
        GameRandom.Seed(31);
        var tilt = new Vector3(GameRandom.Range(-45f, 45f), GameRandom.Range(-45f, 45f), GameRandom.Range(-45f, 45f));
        var expected = Quat.Euler(player.EulerAngles + tilt);

        Assert.True(Vector3.Distance(player.Position + new Vector3(0, 1, 0) + player.Forward * 0.2f, bill.Transform.Position) < 1e-4f);
        // A quaternion and its negative describe the same rotation, so the absolute value of the
        // dot product is compared with 1.
        Assert.True(MathF.Abs(Quaternion.Dot(expected, bill.Transform.Rotation)) > 0.99999f);
        // The remaining checks pin the flight settings handed to the bill: a curve of height 1
        // lasting half a second, ending at the pad with the bill destroyed, its scale unchanged
        // and no new parent.
        var flight = bill.Get<Move_PickableObj>()!;
        Assert.True(flight.isMovingInCurve);
        Assert.Null(flight.targetPar);
        Assert.Same(f.Pad.Transform, flight.targetPos);
        Assert.True(flight.toBeDestroyed);
        Assert.False(flight.changeScale);
        Assert.Null(flight.objectToBeSetActive);
        Assert.Equal(0.5f, flight.MoveTime);
        Assert.Equal(1f, flight.curveHeight);
    }

    /// <summary>
    /// Columns are the reported state, the number passed to send_player_progress_event and whether
    /// the event is expected. With the flag number at 1, states 1 gives silence and state 2 an
    /// event. State 2 is silent at 0, and at 5 it is raised just as at 1.
    /// </summary>
    [Theory]
    [InlineData(1, 1, false)]
    [InlineData(0, 1, false)]
    [InlineData(2, 0, false)]
    [InlineData(2, 1, true)]
    [InlineData(2, 5, true)]
    public void Guest_progress_is_raised_only_for_state_two_while_a_ticket_objective_has_switched_the_flag_on(int state, int flag, bool raised)
    {
        using var f = new CoreFixture();
        f.Host.Step();
        var heard = new List<(int, Area)>();
        // Kept in a variable because the same delegate has to be removed in the finally block,
        // which runs even if one of the calls throws.
        GameManager.PlayerProgressEventHandler listener = (s, a) => heard.Add((s, a));
        GameManager.StartingPlayerProgress += listener;
        try
        {
            f.Manager.send_player_progress_event(flag);
            f.Manager.RagisterProgress(state, Area.RideArea);
        }
        finally
        {
            GameManager.StartingPlayerProgress -= listener;
        }
        // Where an event is expected it must come once, with state and area passed on unchanged.
        // Otherwise the list must be empty.
        var expected = raised ? new[] { (2, Area.RideArea) } : Array.Empty<(int, Area)>();
        Assert.Equal(expected, heard);
    }

    [Fact]
    public void Guest_progress_without_listeners_does_nothing_and_is_not_kept_for_a_listener_that_comes_later()
    {
        using var f = new CoreFixture();
        f.Host.Step();
        f.Manager.send_player_progress_event(1);
        // An event without subscribers is null in C#, so raising it unguarded would throw.
        // Record.Exception turns that into a failed assertion.
        Assert.Null(Record.Exception(() => f.Manager.RagisterProgress(2, Area.Rooms)));

        var heard = new List<(int, Area)>();
        GameManager.PlayerProgressEventHandler listener = (s, a) => heard.Add((s, a));
        GameManager.StartingPlayerProgress += listener;
        try
        {
            // A frame passes after subscribing, which would give a queued event the chance to
            // arrive. Only the report made after this check may be heard.
            f.Host.Step();
            Assert.Empty(heard);
            f.Manager.RagisterProgress(2, Area.RideArea);
        }
        finally
        {
            GameManager.StartingPlayerProgress -= listener;
        }
        Assert.Equal([(2, Area.RideArea)], heard);
        // Reporting progress does not use up the flag: it is still on after two reports.
        Assert.True(f.Manager.SendingPlayerProgressEvent);
    }

    /// <summary>
    /// The four rows with false expect the fresh defaults 80, 50, 1, 0 and 0. In a developer run X
    /// adds 100,000 coins and 10 wood (80 to 100080, 50 to 60), Z sets all five to 0, Q adds 2 to
    /// both home money values, and S adds one star plus 1 to each of them.
    /// </summary>
    [Theory]
    // key, developer run, Coins, Coins_Wood, Coins_meta, meta_money_ui, Star
    [InlineData(Key.X, false, 80, 50, 1, 0, 0)]
    [InlineData(Key.Z, false, 80, 50, 1, 0, 0)]
    [InlineData(Key.Q, false, 80, 50, 1, 0, 0)]
    [InlineData(Key.S, false, 80, 50, 1, 0, 0)]
    [InlineData(Key.X, true, 100080, 60, 1, 0, 0)]
    [InlineData(Key.Z, true, 0, 0, 0, 0, 0)]
    [InlineData(Key.Q, true, 80, 50, 3, 2, 0)]
    // A star is a star wherever it comes from: it earns its home money too.
    [InlineData(Key.S, true, 80, 50, 2, 1, 1)]
    public void Developer_keys_change_the_save_only_in_a_developer_run(Key key, bool devMode, int coins, int wood, int meta, int metaUi, int star)
    {
        using var f = new CoreFixture(devMode);
        f.Host.Step();
        f.Host.Tap(key);
        f.Host.Step();
        f.Host.Step();

        Assert.Equal((coins, wood, meta, metaUi, star),
            (GameManager.Coins, GameManager.Coins_Wood, GameManager.Coins_meta, GameManager.meta_money_ui, GameManager.Star));
    }

    /// <summary>
    /// The button's method is called directly, so the refusal in a normal run has to come from
    /// increaseCoin itself: 80 stays 80, while a developer run gives 80 + 10,000 = 10080.
    /// </summary>
    [Theory]
    [InlineData(false, 80)]
    [InlineData(true, 10080)]
    public void The_developer_coin_button_adds_ten_thousand_only_in_a_developer_run(bool devMode, int coins)
    {
        using var f = new CoreFixture(devMode);
        f.Manager.increaseCoin();
        Assert.Equal(coins, GameManager.Coins);
    }

    [Fact]
    public void Opening_the_map_switches_the_views_and_parks_the_player_behind_the_curtain()
    {
        using var f = new CoreFixture();
        // The stick is pushed and the walk speed set to 3 beforehand, so the zeros expected after
        // the switch show that the map really stopped the player.
        f.Host.Move = new Vector2(1, 0);
        f.Host.Step();
        f.Player.Anim!.SetFloat("Speed", 3f);
        var curtainAnim = f.Curtain.GetInChildren<Animator>(true)!;

        f.Manager.Open_Map();
        Assert.True(f.Curtain.ActiveSelf);
        // The curtain is up at once, but the views change only on the 60th frame, one second
        // later. Frame 59 is checked to catch an early switch that the player would see.
        f.Host.RunFrames(59);
        Assert.False(Root("Map_View").ActiveSelf);

        f.Host.Step();
        Assert.True(curtainAnim.IsTriggerSet("Close"));
        Assert.False(Root("Resort_View").ActiveSelf);
        Assert.True(Root("Map_View").ActiveSelf);
        Assert.Equal(Vector2.Zero, f.Player.joystick!.Direction);
        Assert.Equal(Vector2.Zero, f.Player.joystick.HandlePosition);
        Assert.False(f.Player.joystick.Owner.ActiveSelf);
        Assert.False(f.Player.characterController!.Enabled);
        Assert.Equal(0f, f.Player.Anim.GetFloat("Speed"));
        Assert.True(f.Curtain.ActiveSelf);

        // The curtain outlasts the switch and is turned off within the next 1.1 s.
        f.Host.RunSeconds(1.1f);
        Assert.False(f.Curtain.ActiveSelf);
    }

    [Fact]
    public void Closing_the_map_brings_back_the_resort_view_the_buttons_and_the_player_controls()
    {
        using var f = new CoreFixture();
        f.Host.Step();
        f.Manager.Open_Map();
        // Long enough for the whole opening to finish, one second to the switch and up to 1.1 s
        // for the curtain, so closing starts from a settled map.
        f.Host.RunSeconds(2.2f);
        // Both buttons are put by hand into the opposite of what closing must leave, so neither
        // check below can pass without Close_Map acting.
        Root("Map_Open_Button").SetActive(false);
        Root("Back_Button").SetActive(true);
        var curtainAnim = f.Curtain.GetInChildren<Animator>(true)!;
        // Opening set this trigger too. Clearing it makes the later check prove that closing set
        // it again.
        curtainAnim.ResetTrigger("Close");

        f.Manager.Close_Map();
        Assert.True(f.Curtain.ActiveSelf);
        f.Host.RunSeconds(1f);

        Assert.True(curtainAnim.IsTriggerSet("Close"));
        Assert.True(Root("Map_Open_Button").ActiveSelf);
        Assert.False(Root("Back_Button").ActiveSelf);
        Assert.True(Root("Resort_View").ActiveSelf);
        Assert.False(Root("Map_View").ActiveSelf);
        Assert.True(f.Player.characterController!.Enabled);
        Assert.True(f.Player.joystick!.Owner.ActiveSelf);

        f.Host.RunSeconds(1.1f);
        Assert.False(f.Curtain.ActiveSelf);
    }

    [Fact]
    public void The_resort_button_loads_the_stored_scene_behind_the_curtain()
    {
        // The transition controller is added for this test alone, through the fixture's extra
        // hook.
        using var f = new CoreFixture(extra: s => s.Create("Curtain_Controller").Add(new Transition_Screen_Controller()));
        GameManager.Selected_Scene = 2;
        f.Manager.load_meta_to_resort_screen();
        // The load waits for the curtain: at 0.25 s the old scene is still active, and by 0.35 s
        // the scene stored as 2 has taken over.
        f.Host.RunSeconds(0.25f);
        Assert.Equal(CoreFixture.SceneName, World.ActiveSceneName);
        f.Host.RunSeconds(0.1f);
        Assert.Equal(CoreFixture.OtherSceneName, World.ActiveSceneName);
    }

    [Fact]
    public void A_room_upgrade_is_counted_by_every_active_upgrade_monitor_of_the_scene()
    {
        using var f = new CoreFixture(extra: s =>
        {
            s.Create("Mission_A").Add(new UpgradeRvMonitor());
            s.Create("Mission_B").Add(new UpgradeRvMonitor());
            // Add gives back the component, so Owner leads to its object, which is switched off.
            // That monitor must miss both upgrades.
            s.Create("Mission_Off").Add(new UpgradeRvMonitor()).Owner.SetActive(false);
        });
        GameManager.RagisterUpgrade();
        GameManager.RagisterUpgrade();

        // Each monitor saves under its own object's name, so two missions in one scene count
        // separately. No frame is stepped after the upgrades: the counts must be stored by the
        // time the calls return.
        Assert.Equal(2, f.Host.Store.GetInt("Mission_APrice_current_Rv_Upgraded", 0));
        Assert.Equal(2, f.Host.Store.GetInt("Mission_BPrice_current_Rv_Upgraded", 0));
        Assert.Equal(0, f.Host.Store.GetInt("Mission_OffPrice_current_Rv_Upgraded", 0));
        Assert.Equal(2, Root("Mission_A").Get<UpgradeRvMonitor>()!.current_Rv_Upgraded);
    }

    /// <summary>
    /// Counts its OnCreate calls, which tells whether a pooled copy has already come to life.
    /// </summary>
    sealed class Probe : Component
    {
        public int Created;
        protected override void OnCreate() => Created++;
    }

    [Fact]
    public void Two_pooled_guests_are_different_inactive_copies_under_the_holder_not_yet_started()
    {
        // The factory builds a new object on each call, with a probe inside to watch when the copy
        // is created.
        var guest = new Template("Guest", () =>
        {
            var o = new SceneObject("Guest");
            o.Add(new Probe());
            return o;
        });
        using var f = new CoreFixture(extra: s => s.Create("Holder").Add(new ObjectPooler { objectToPool = guest }));
        var holder = World.Find<ObjectPooler>()!;

        var first = holder.GetPooledObject()!;
        var second = holder.GetPooledObject()!;

        Assert.NotSame(first, second);
        foreach (var copy in new[] { first, second })
        {
            Assert.False(copy.ActiveSelf);
            Assert.Same(holder.Transform, copy.Transform.Parent);
            // Handing out a copy must not run its OnCreate. That waits for the activation below,
            // which leaves the caller time to set the copy up first.
            Assert.Equal(0, copy.Get<Probe>()!.Created);
        }
        first.SetActive(true);
        Assert.Equal(1, first.Get<Probe>()!.Created);
    }
}
