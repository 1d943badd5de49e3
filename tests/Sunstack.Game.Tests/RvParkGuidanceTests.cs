/*
 * Runs whole headless scenes and checks how the tutorial, the mission chain, the mission card and
 * the pay pads act on one another. A test seeds a preference store with a tutorial state, a
 * mission level, coins or opened pads, and builds a world on it; the scene reads its progress from
 * there. It then moves the player or clicks the card and steps the host until a condition holds
 * within a time limit. Objects are found through the static World, so the test that needs two
 * worlds ends the first before it builds the second.
 */
using System.Numerics;
using Sunstack.Game.Scenes;

namespace Sunstack.Game.Tests;

/// <summary>The park's guidance where its pieces meet: the tutorial's first guest, mission tours, the card's hint and a pad paid early.</summary>
public class RvParkGuidanceTests
{
    /// <summary>
    /// Looked up again on each use, so it finds the manager of the world now running and nothing is
    /// carried over from an earlier test.
    /// </summary>
    static MissionManager Missions => World.Find<MissionManager>()!;
    static Camera_Follow CameraFollow => World.Find<Camera_Follow>()!;

    /// <summary>A save past the tutorial, at the given mission.</summary>
    static RvParkWorld AtMission(int level, Action<IPreferenceStore>? more = null) => new(stored: s =>
    {
        // State 5 is the finished tutorial, the one row of the map button theory below in which
        // the burger pad is offered.
        s.SetInt("Tutorial_State", 5);
        s.SetInt(MissionManager.DefaultLevelKey, level);
        // Runs after the two defaults, so a test that writes one of the same keys gets its own
        // value.
        more?.Invoke(s);
    }, guided: true);

    [Fact]
    public void With_the_reception_line_full_the_first_tutorial_step_waits_and_spawns_its_guest_the_frame_a_point_frees()
    {
        using var park = new RvParkWorld(guided: true);
        var rooms = park.Rooms;
        // The points are marked occupied without any guests standing there, which leaves the
        // tutorial step no place for its guest.
        for (int i = 0; i < rooms.queuePointState.Count; i++) rooms.queuePointState[i] = seat_state.Occupied;
        park.Host.RunSeconds(3f);
        var tutorial = World.Find<Tutorial_Controller>()!;
        // The two checks belong together: the step has started, yet no rooms guest exists. Without
        // the first, a tutorial that never ran would pass as one that waits.
        Assert.True(tutorial.is_Tutorial_Started, "the key step runs");
        Assert.DoesNotContain(RvParkWorld.Guests(), g => g.shipArea == Area.Rooms);

        // One free point is enough, and it is the last one, so the guest does not depend on the
        // front of the line being free.
        rooms.queuePointState[^1] = seat_state.Empty;
        park.Host.Step();
        park.Host.Step();
        // Single also fails when the waiting step has piled up several guests and lets them all in
        // at once.
        Assert.Single(RvParkWorld.Guests(), g => g.shipArea == Area.Rooms);
        park.Host.RunUntil(() => tutorial.tutorial_Text_Controller!.Text_Mesh!.text == "GIVE\nKEYS", 30f, "the step goes on with its guest");
    }

    [Fact]
    public void Paying_a_missions_pad_completes_it_and_the_next_mission_points_the_arrow_at_its_pad_and_tours_the_camera_there_and_back()
    {
        using var park = AtMission(1, s => s.SetInt("Coins", 500));
        var pad = RvParkWorld.Pad("Pad_RV_2");
        var next = RvParkWorld.Pad("Pad_PartyArea");
        var player = park.Player;
        // The opening tour has to be over first, or the check for a running tour further down
        // could be met by this one instead of the next mission's.
        park.Host.RunUntil(() => Missions.is_mission_started && CameraFollow.lastCoroutine == null, 10f, "the first pad's mission and tour are over");

        park.PlayerAt(pad.Transform.Position);
        park.Host.RunUntil(() => pad.is_Unlocked, 6f, "the pad is paid");
        park.PlayerAt(new Vector3(0, 0, -14));
        park.Host.RunUntil(() => Missions.MissionLevel == 2 && Missions.is_mission_started, 5f, "the next mission starts");

        var arrow = World.Find<Mission_Arrow_Manager>()!;
        Assert.True(arrow.arrow!.ActiveSelf);
        // Compares the object itself, so an arrow aimed at something else that stands in the same
        // place would fail.
        Assert.Same(next.Owner, arrow.current_hower_object);
        Assert.True(Utils.distanceXY(arrow.arrow.Transform.Position, next.Transform.Position) < 0.01f, "the arrow stands at the new pad");
        Assert.NotNull(CameraFollow.lastCoroutine);
        // A tour that exists need not have taken the controls yet; a short run lets it begin
        // before the player's controller is checked.
        park.Host.RunSeconds(0.2f);
        Assert.False(player.characterController!.Enabled, "the player is held during the tour");
        // Within 12 is enough, so the check does not depend on how far from its target the camera
        // stands.
        park.Host.RunUntil(() => Utils.distanceXY(CameraFollow.Transform.Position, next.Transform.Position) < 12f, 3f, "the camera reaches the new pad");
        park.Host.RunUntil(() => CameraFollow.lastCoroutine == null, 6f, "the tour ends");
        // The tour has two things to give back: the player's controller and the camera's
        // following. Either one left off would leave the park unplayable.
        Assert.True(player.characterController.Enabled, "control is back");
        Assert.True(CameraFollow.Follow_Player);
    }

    [Fact]
    public void A_pad_paid_before_its_mission_came_round_completes_that_mission_and_the_chain_goes_on()
    {
        // The third RV's mission comes after the barrels, the cleaner and the axe; a player may pay its pad first.
        using var park = AtMission(7, s => RvParkWorld.StoreOpened(s, "Pad_RV_2", "Pad_PartyArea", "Pad_RV_3"));
        // Secures the premise: entry 7 of the chain is the mission of the paid pad. If the chain
        // is reordered, this fails here and not as an unclear timeout below.
        Assert.Equal("Pad_RV_3", Missions.missionProgressionHolders[7].Owner.Name);
        // The player neither moves nor pays here, so the step from 7 to 8 can only come from the
        // pad already being open.
        park.Host.RunUntil(() => Missions.MissionLevel == 8 && Missions.is_mission_started, 8f, "the chain moves past the paid pad");
        Assert.Equal("Check in 3 guests", World.Find<MissionUiManager>()!.MissionText!.text);
    }

    [Fact]
    public void Until_the_card_is_first_tapped_it_shows_the_hand_until_the_first_tap_which_flies_the_camera_to_the_mission_and_hides_it_for_good()
    {
        // Both worlds need the same database on disk. The folder is declared first and so disposed
        // last, after the second world has let go of it.
        using var folder = new TempFolder("card");
        string db = folder.Store;
        using (var park = new RvParkWorld(new SqlitePreferenceStore(db), s =>
               {
                   s.SetInt("Tutorial_State", 2);
                   s.SetInt(MissionManager.DefaultLevelKey, 1);
               }, guided: true))
        {
            var card = World.Find<MissionUiManager>()!;
            park.Host.RunUntil(() => Missions.is_mission_started, 20f, "a mission starts");
            Assert.False(card.hand!.ActiveSelf);
            // The wait is just over the two second delay, so a hand that came much later would
            // fail.
            park.Host.RunSeconds(2.1f);
            Assert.True(card.hand.ActiveSelf, "the hand shows two seconds after the card");
            // With the mission's own tour finished, the tour found after the click must be the one
            // the click started.
            park.Host.RunUntil(() => CameraFollow.lastCoroutine == null, 10f, "no tour is playing");

            card.UiMissionActiveCard!.Get<Button>()!.Click();

            // No frame is stepped between the click and these checks, so the click handler itself
            // has to hide the hand, write the preference and start the tour.
            Assert.False(card.hand.ActiveSelf);
            Assert.Equal(0, MissionUiManager.Pref_Ui_first_time_call);
            Assert.NotNull(CameraFollow.lastCoroutine);
            Assert.Same(RvParkWorld.Object("Pad_RV_2"), card.howerPoint);
            // The tour stops 3 s at the mission before it glides back.
            int touring = park.Host.RunUntil(() => CameraFollow.lastCoroutine == null, 8f, "the card's tour ends");
            // RunUntil returns the frames it took, and the frame time turns them into seconds. The
            // tour must last 3.5 to 4.1 seconds, so one that skips its stop falls below the range.
            Assert.InRange(touring * HeadlessHost.FrameTime, 0.5f + 3f, 0.5f + 3f + 0.6f);
        }

        // Nothing is seeded this time: whatever this world knows of the tap comes from the
        // database the first world wrote.
        using var again = new RvParkWorld(new SqlitePreferenceStore(db), guided: true);
        again.Host.RunUntil(() => Missions.is_mission_started, 20f, "the mission starts again");
        // Three seconds go well past the two second delay after which an untapped card shows its
        // hand.
        again.Host.RunSeconds(3f);
        Assert.False(World.Find<MissionUiManager>()!.hand!.ActiveSelf, "the hand never shows again");
    }

    [Fact]
    public void The_snow_resort_runs_its_own_chain_from_its_first_mission_whatever_the_park_has_done_and_no_tutorial_step()
    {
        var store = new MemoryPreferenceStore();
        // The two resorts keep their levels under separate keys in one store. With 7 against 0, a
        // chain that read the other's key would show the wrong mission.
        store.SetInt(MissionManager.DefaultLevelKey, 7);
        store.SetInt(SnowResortWorld.MissionLevelKey, 0);
        using var snow = new SnowResortWorld(store);
        snow.Host.RunUntil(() => Missions.is_mission_started, 5f, "the snow resort's first mission starts");

        Assert.Equal("Check in a guest", World.Find<MissionUiManager>()!.MissionText!.text);
        // The pads, the first guest, the skates and the tips, and the cleaner, the wood, the axe and the chalet upgrades.
        Assert.Equal(SnowResortScene.Pads.Length + 7, Missions.missionProgressionHolders.Count);
        // The park's level is still 7 after the snow resort has started a mission, so neither
        // chain writes over the other.
        Assert.Equal(7, store.GetInt(MissionManager.DefaultLevelKey, 0));
        Assert.False(World.Find<Tutorial_Controller>()!.is_Tutorial_Started, "the tutorial is taught in the first resort only");
    }

    /// <summary>
    /// States 2 and 3 bracket the moment the map button appears; 3 and 5 show that the burger pad
    /// comes later than the button.
    /// </summary>
    [Theory]
    [InlineData(0, false, false)]
    [InlineData(2, false, false)]
    [InlineData(3, true, false)]
    [InlineData(5, true, true)]
    public void The_map_button_shows_from_the_end_of_the_second_room_step_and_the_finished_tutorial_offers_the_burger_pad(int state, bool map, bool burgerPad)
    {
        using var park = new RvParkWorld(stored: s =>
        {
            s.SetInt("Tutorial_State", state);
            // With the mission level past the chain, no mission takes part and what is shown
            // depends on the tutorial state.
            s.SetInt(MissionManager.DefaultLevelKey, RvParkWorld.PastTheChain);
        }, guided: true);
        park.Host.RunSeconds(0.5f);
        Assert.Equal(map, RvParkWorld.Object("MapButton").ActiveSelf);
        Assert.Equal(burgerPad, RvParkWorld.Object("Pad_BurgerArea").ActiveSelf);
    }

    [Fact]
    public void Opening_the_second_room_in_its_tutorial_step_shows_the_map_button_with_its_collect_pulse()
    {
        using var park = new RvParkWorld(stored: s =>
        {
            s.SetInt("Tutorial_State", 2);
            s.SetInt(MissionManager.DefaultLevelKey, 1);
            s.SetInt("Coins", 300);
        }, guided: true);
        var button = RvParkWorld.Object("MapButton");
        park.Host.RunUntil(() => World.Find<Tutorial_Controller>()!.is_Tutorial_Started, 5f, "the second room step runs");
        // Hidden while the step is already running, so its later appearance has to come from
        // paying the pad.
        Assert.False(button.ActiveSelf);

        var pad = RvParkWorld.Pad("Pad_RV_2");
        park.PlayerAt(pad.Transform.Position);
        park.Host.RunUntil(() => button.ActiveSelf, 10f, "the map button shows");
        park.Host.Step();
        Assert.Equal("Collect", button.Get<Animator>()!.CurrentStateName);
        // Paying moved the tutorial from 2 to 3, the lowest state for which the theory above
        // expects the button after a load.
        Assert.Equal(3, Tutorial_Controller.currentState);
    }

    [Fact]
    public void The_snow_resorts_first_missions_teach_its_skates_and_its_tips_each_with_its_banner()
    {
        var store = new MemoryPreferenceStore();
        // Levels count from 0, so 1 skips the check-in mission and starts with the skates.
        store.SetInt(SnowResortWorld.MissionLevelKey, 1);
        using var snow = new SnowResortWorld(store);
        var card = World.Find<MissionUiManager>()!;
        var banner = World.Find<tutorial_Text_Controller>()!;
        var rack = SnowResortWorld.Object("Skating_Rink_SkatesRack").Get<SkatesRackController>()!;

        snow.Host.RunUntil(() => Missions.is_mission_started, 5f, "the skates mission starts");
        Assert.Equal("Fill the skates rack", card.MissionText!.text);
        // Compared with the rack's own numbers, so the test holds for a rack of any size.
        Assert.Equal($"{rack.actualSkatesCount}/{rack.skates.Count}", card.MissionProgressionText!.text);
        Assert.Equal(SnowResortScene.SkatesHint, banner.Text_Mesh!.text);

        var dispenser = SnowResortWorld.Object("Skating_Rink_SkatesDispenser");
        PlayerDriver.StandAt(snow.Host, dispenser.Transform.Position, () => snow.Player.GetInChildren<Tray_Controller>()!.Objects.Count > 0, 10f, "a pair of skates is carried");
        // Waits for the mission level to go from 1 to 2 instead of counting skates, so it covers
        // the whole way from the delivery to the finished mission.
        PlayerDriver.StandAt(snow.Host, rack.Transform.Position, () => Missions.MissionLevel == 2, 15f, "the rack is full and the mission done");
        // Either sight will do: the banner has faded, or the tips mission has already put its own
        // text on it before the fade was seen.
        snow.Host.RunUntil(() => banner.Owner.Get<CanvasGroup>()!.alpha < 0.01f || banner.Text_Mesh!.text == SnowResortScene.TipsHint, 2f, "the skates hint goes");
        snow.Host.RunUntil(() => Missions.is_mission_started && card.MissionText!.text == "Collect the rink's tips", 8f, "the tips mission starts");
        Assert.Equal(SnowResortScene.TipsHint, banner.Text_Mesh!.text);

        var tips = SnowResortWorld.Object("Skating_Rink_TipPile").Get<CashPile>()!;
        // The count is needed because All is true for an empty pile. Waiting until each bill has
        // landed keeps the player from stepping in while some are still in the air.
        snow.Host.RunUntil(() => tips.money.Count > 0 && tips.money.All(b => b.is_reachedtoposition), 120f, "a skater tips");
        PlayerDriver.StandAt(snow.Host, tips.Transform.Position, () => Missions.MissionLevel == 3, 5f, "the tips are collected and the mission done");
        snow.Host.RunUntil(() => banner.Owner.Get<CanvasGroup>()!.alpha < 0.01f, 2f, "the hint goes");
    }

    [Fact]
    public void A_save_from_before_the_tutorial_keeps_its_opened_areas_and_the_pads_they_offer()
    {
        // Stores opened pads but no tutorial state, so the state reads 0 although areas are
        // already open.
        using var park = new RvParkWorld(stored: s => RvParkWorld.StoreOpened(s, "Pad_RV_2", "Pad_PartyArea"), guided: true);
        park.Host.RunSeconds(0.5f);

        Assert.Equal(0, Tutorial_Controller.currentState);
        Assert.True(RvParkWorld.Room("RV_2").Owner.ActiveInHierarchy, "the second RV is restored");
        Assert.True(RvParkWorld.Object("PartyArea").ActiveInHierarchy, "the party area is restored");
        // Pads are not only restored but followed up: the party area's purchase has to offer the
        // next pad again on load.
        Assert.True(RvParkWorld.Object("Pad_RV_3").ActiveSelf, "the next pad is offered");
        Assert.False(RvParkWorld.Object("Pad_RV_2").ActiveSelf, "the paid pad is put away again");
    }
}
