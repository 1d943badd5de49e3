/*
 * Plays the paid upgrade of the first RV in the whole park, from stepping onto the pad to choosing
 * a look or closing the cards. The nested Upgrade class opens the park with coins in its store,
 * finds the pad and the card screen, and counts the pad's start and end events. The usual path is
 * StepOnUntilCards, which pays and waits for three cards, followed by a purchase, a preview or
 * CloseAndStepOff. The first upgrade costs 180 and the next 450, and the expected coins are worked
 * out from the starting 1000. The events belong to the type and not to one pad, so an Upgrade must
 * be disposed when its test ends.
 */
using System.Numerics;

namespace Sunstack.Game.Tests;

/// <summary>The first RV's upgrade pad and the look cards in the real park.</summary>
public class RoomUpgradeTests
{
    /// <summary>
    /// The longest a test waits for the payment to fill the pad; the waits end earlier once their
    /// condition holds.
    /// </summary>
    const float PaySeconds = 8f;

    sealed class Upgrade : IDisposable
    {
        public readonly RvParkWorld Park;
        public readonly UpgradeRoom Pad;
        public readonly UpgradeOptionUImanager Screen;
        public readonly UpgradeRvMonitor Monitor;
        public int Starts, Ends;

        /// <summary>
        /// Passing a store lets two parks follow each other on the same saved data; without one,
        /// the park starts with 1000 coins.
        /// </summary>
        public Upgrade(IPreferenceStore? store = null)
        {
            Park = new RvParkWorld(store ?? StoreWithCoins());
            Pad = RvParkWorld.Object("RV_1_UpgradePad").Get<UpgradeRoom>()!;
            Screen = World.Find<UpgradeOptionUImanager>()!;
            // The upgrade missions' counter, which every registered upgrade raises.
            Monitor = Park.Host.Scene!.Create("UpgradeRvMonitor").Add(new UpgradeRvMonitor());
            UpgradeRoom.ungrade_start_event += OnStart;
            UpgradeRoom.ungrade_end_event += OnEnd;
            Park.Host.RunSeconds(0.2f);
        }

        static MemoryPreferenceStore StoreWithCoins()
        {
            var s = new MemoryPreferenceStore();
            s.SetInt("Coins", 1000);
            return s;
        }

        void OnStart() => Starts++;
        void OnEnd() => Ends++;

        public int Completed
        {
            get
            {
                // Other progression events may carry no B or belong to something else, so the null
                // check and the Room_ text pick out the room upgrades.
                int completed = Park.Host.Analytics.Events.Count(e => e.Status == ProgressionStatus.Complete && e.B != null && e.B.Contains("Room_"));
                // Each completed upgrade also sends its one item record.
                Assert.Equal(completed, Park.Host.Analytics.CustomEvents.OfType<Upgrade_Item>().Count());
                return completed;
            }
        }

        /// <summary>The player steps onto the pad and waits for the cards.</summary>
        public void StepOnUntilCards()
        {
            Park.PlayerAt(Pad.Transform.Position);
            // Both conditions are needed: the count says three cards are wanted, and the second
            // part that each has actually been switched on.
            Park.Host.RunUntil(() => Screen.number_of_card == 3 && Screen.purchase_Item_Card.All(c => c.Owner.ActiveSelf), PaySeconds, "the cards are up");
            Park.Host.RunSeconds(0.5f);
        }

        /// <summary>The close button; the player walks off the pad once the stick is back.</summary>
        public void CloseAndStepOff(Action? closed = null)
        {
            Screen.cross_button_press_sequence();
            Park.Host.Step();
            // Runs one frame after the close and before the longer waits, for state that may soon
            // change again.
            closed?.Invoke();
            var camera = World.Find<Camera_Follow>()!;
            // The stick and the camera return separately, and the player is moved only after both,
            // so the step off the pad is not made during the camera's tour.
            Park.Host.RunUntil(() => Screen.joystick!.Owner.ActiveSelf && camera.lastCoroutine == null, 3f, "the cards are gone and the camera is back");
            Park.Host.RunSeconds(0.1f);
            // The pad asks for the player to leave before it serves them again, so a later
            // StepOnUntilCards depends on this move.
            Park.PlayerAt(Pad.Transform.Position + new Vector3(-4, 0, 0));
            Park.Host.RunSeconds(0.3f);
        }

        /// <summary>
        /// The events are static and would otherwise keep this object subscribed, and counting,
        /// after its park is gone.
        /// </summary>
        public void Dispose()
        {
            UpgradeRoom.ungrade_start_event -= OnStart;
            UpgradeRoom.ungrade_end_event -= OnEnd;
            Park.Dispose();
        }
    }

    [Fact]
    public void Cards_opened_and_closed_again_and_again_after_one_payment_register_no_upgrade_until_a_look_is_bought()
    {
        using var u = new Upgrade();
        var room = RvParkWorld.Room("RV_1");

        var rooms = room.roomsArea!;
        for (int visit = 0; visit < 3; visit++)
        {
            u.StepOnUntilCards();
            // A room held for its upgrade is free again once the cards close.
            rooms.room_states[rooms.roomParents.IndexOf(room)] = room_state.Occupied;
            // Looked at at once: an empty room is soon let to an arriving guest.
            u.CloseAndStepOff(closed: () => Assert.Equal(room_state.Empty, rooms.room_states[rooms.roomParents.IndexOf(room)]));
        }
        // Three visits, one payment: 1000 - 180 leaves 820, so the second and third opening cost
        // nothing.
        Assert.Equal(1000 - 180, GameManager.Coins);
        Assert.Equal(0, u.Monitor.current_Rv_Upgraded);
        Assert.Equal(0, u.Completed);
        Assert.Equal(0, GameManager.TotalStars);
        Assert.Equal(1, room.level);

        u.StepOnUntilCards();
        u.Screen.purchase_Item_Card[2].purchase_object();
        // Each of the three closes raised one end event, so the purchase brings the fourth.
        u.Park.Host.RunUntil(() => u.Ends == 4, 4f, "the upgrade's tour ends");

        Assert.Equal((2, 2), (room.level, room.upgrade_option_index));
        Assert.Equal(1, u.Monitor.current_Rv_Upgraded);
        Assert.Equal(1, u.Completed);
        Assert.Equal(1, GameManager.TotalStars);
        Assert.Equal(1000 - 180, GameManager.Coins);
        // Refreshed for the next level; the player still on the pad pays nothing toward it until stepping off.
        Assert.Equal(450f, u.Pad.Price_Prefs);
        Assert.Equal((2, "LV.2"), (u.Pad.current_Level, u.Pad.Level_Text!.text));
        u.Park.Host.RunSeconds(3f);
        Assert.Equal(450f, u.Pad.Price_Prefs);
    }

    [Fact]
    public void A_player_still_on_the_pad_after_choosing_a_look_pays_the_next_level_only_after_stepping_off_and_on_again()
    {
        using var u = new Upgrade();
        var room = RvParkWorld.Room("RV_1");
        u.StepOnUntilCards();
        u.Screen.purchase_Item_Card[0].purchase_object();
        u.Park.Host.RunUntil(() => room.level == 2 && u.Ends >= 1 && World.Find<Camera_Follow>()!.lastCoroutine == null, 4f, "the upgrade's tour ends");

        // Long enough for a payment to show if the pad were still taking coins from the player
        // standing on it.
        u.Park.Host.RunSeconds(5f);
        Assert.Equal(1000 - 180, GameManager.Coins);
        Assert.Equal(450f, u.Pad.Price_Prefs);
        Assert.DoesNotContain(u.Screen.purchase_Item_Card, c => c.Owner.ActiveSelf);

        u.Park.PlayerAt(u.Pad.Transform.Position + new Vector3(-4, 0, 0));
        u.Park.Host.RunSeconds(0.3f);
        u.StepOnUntilCards();
        // The second payment of 450 leaves 370 coins.
        Assert.Equal(1000 - 180 - 450, GameManager.Coins);
    }

    [Theory]
    [InlineData(true, " Upgrade Level 1")]
    [InlineData(false, " Upgrade Level 2")]
    public void The_upgrades_progression_events_name_the_level_left_on_the_cards_and_the_level_reached_without_them(bool cards, string level)
    {
        using var u = new Upgrade();
        var room = RvParkWorld.Room("RV_1");
        u.Park.PlayerAt(u.Pad.Transform.Position);
        if (cards)
        {
            u.StepOnUntilCards();
            u.Screen.purchase_Item_Card[1].purchase_object();
        }
        else
        {
            // With the card screen gone the pad upgrades the room directly when it is paid, which
            // is the path without cards.
            World.Destroy(u.Screen.Owner);
            u.Park.Host.Step();
        }
        u.Park.Host.RunUntil(() => room.level == 2, PaySeconds, "the room upgrades");
        u.Park.Host.RunSeconds(1f);

        var events = u.Park.Host.Analytics.Events.Where(e => e.B != null && e.B.Contains("Room_")).ToList();
        Assert.Equal([ProgressionStatus.Start, ProgressionStatus.Complete], events.Select(e => e.Status));
        Assert.All(events, e => Assert.Equal(level, e.C));
        Assert.Equal(1, GameManager.TotalStars);
    }

    [Fact]
    public void A_room_pad_switched_off_stops_its_coins_and_leaves_the_shared_popup_and_the_wood_alone()
    {
        using var u = new Upgrade();
        var popup = World.Find<Audio_Manager>()!.insuffiecientCash!;
        popup.SetActive(true);
        // Both flags are raised by hand, so the checks below show which of them switching off the
        // pad clears.
        GameManager.isCashFlowing = true;
        GameManager.isWoodFlowing = true;

        u.Pad.Owner.SetActive(false);

        Assert.False(GameManager.isCashFlowing);
        Assert.True(GameManager.isWoodFlowing);
        Assert.True(popup.ActiveSelf);
    }

    [Fact]
    public void A_second_tap_on_a_card_still_hiding_after_a_purchase_buys_nothing_more()
    {
        using var u = new Upgrade();
        var room = RvParkWorld.Room("RV_1");
        u.StepOnUntilCards();
        var card = u.Screen.purchase_Item_Card[2];

        card.purchase_object();
        // The cards hide one after another. Once the first is gone the third is still up, which is
        // the gap where a second tap can land.
        u.Park.Host.RunUntil(() => u.Screen.purchase_Item_Card[0].Owner.ActiveSelf == false, 2f, "the first card has hidden");
        Assert.True(card.Owner.ActiveSelf, "the third card is still hiding");
        card.purchase_object();
        u.Park.Host.RunUntil(() => u.Ends == 1, 4f, "the upgrade's tour ends");
        u.Park.Host.RunSeconds(1f);

        Assert.Equal(2, room.level);
        Assert.Equal(1, GameManager.TotalStars);
        Assert.Equal(1, u.Monitor.current_Rv_Upgraded);
    }

    [Fact]
    public void Closing_the_cards_after_a_preview_puts_the_rooms_own_look_back_and_ends_the_upgrade_sequence()
    {
        using var u = new Upgrade();
        var room = RvParkWorld.Room("RV_1");
        u.StepOnUntilCards();
        // Read after the cards are up, so the comparison below counts the start raised by the
        // preview alone.
        int starts = u.Starts;
        // The player stands still while the cards are up, whatever keys are held.
        Assert.False(u.Park.Player.characterController!.Enabled);
        Assert.Equal(0f, u.Park.Player.Anim!.GetFloat("Speed"));
        var standing = u.Park.Player.Transform.Position;
        u.Park.Host.Hold(Key.W);
        u.Park.Host.RunSeconds(1f);
        u.Park.Host.Release(Key.W);
        // Key W was held for a whole second, so a player free to walk would have moved well beyond
        // this tolerance.
        Assert.True(Vector3.Distance(standing, u.Park.Player.Transform.Position) < 0.01f, "the player walked while the cards were up");

        u.Screen.purchase_Item_Card[1].show_item();
        u.Park.Host.RunSeconds(0.2f);
        Assert.Equal(starts + 1, u.Starts);
        Assert.True(room.rvLevels[1].ActiveSelf && room.rvLevels[1].Transform.GetChild(1).Owner.ActiveSelf, "the preview shows level 2, look 1");
        Assert.False(room.rvLevels[0].ActiveSelf);

        u.CloseAndStepOff();
        Assert.True(room.rvLevels[0].ActiveSelf, "the room shows its level 1 look again");
        Assert.False(room.rvLevels[1].ActiveSelf);
        // Closing ends the sequence that the preview began, and does so exactly once.
        Assert.Equal(1, u.Ends);
        Assert.False(room.isUpgradeSequenceActive);
        Assert.True(u.Park.Player.characterController.Enabled);
    }

    [Fact]
    public void The_cards_themselves_hold_the_player_still_until_they_close_with_no_camera_tour_to_do_it()
    {
        using var u = new Upgrade();
        var player = u.Park.Player;
        // Opens the cards directly, without the pad or a payment, so no camera tour starts along
        // with them.
        u.Screen.initiate_card_sequence(["rv_level_2_look_0", "rv_level_2_look_1", "rv_level_2_look_2"], null);
        u.Park.Host.RunSeconds(0.5f);
        // With no camera move running, it must be the cards that disable the character controller.
        Assert.Null(World.Find<Camera_Follow>()!.lastCoroutine);
        Assert.False(player.characterController!.Enabled);
        var standing = player.Transform.Position;
        u.Park.Host.Hold(Key.W);
        u.Park.Host.RunSeconds(1f);
        u.Park.Host.Release(Key.W);
        Assert.True(Vector3.Distance(standing, player.Transform.Position) < 0.01f, "the player walked while the cards were up");

        u.Screen.cross_button_press_sequence();
        u.Park.Host.RunSeconds(2f);
        Assert.True(player.characterController.Enabled);
    }

    [Fact]
    public void A_paid_upgrade_whose_look_was_not_chosen_stays_paid_after_a_restart_and_the_cards_open_again_for_nothing()
    {
        var store = new MemoryPreferenceStore();
        store.SetInt("Coins", 1000);
        // The first park is disposed at the end of this block, before the second opens on the same
        // store, as in a restart of the game.
        using (var u = new Upgrade(store))
        {
            u.StepOnUntilCards();
            u.CloseAndStepOff();
        }

        using var again = new Upgrade(store);
        again.Park.Host.RunSeconds(0.5f);
        // Nothing left to pay and a full meter: the payment was saved although no look was chosen.
        Assert.Equal(0f, again.Pad.Price_Prefs);
        Assert.Equal(1f, again.Pad.fillerImage!.fillAmount);
        again.StepOnUntilCards();
        Assert.Equal(1000 - 180, GameManager.Coins);
    }

    [Fact]
    public void The_cards_of_a_room_upgrade_keep_the_rv_solid_and_walking_in_after_they_close_fades_it_again()
    {
        using var upgrade = new Upgrade();
        var effect = upgrade.Pad.room!.rv_Movement_Manager!.rv_body!.Get<RvTransparentEffect>()!;
        // A point inside the RV, brought down to ground level so the player can be placed there.
        var inside = effect.centerPosition[1]!.Position with { Y = 0 };
        void AssertShell(float alpha)
        {
            // A check over an empty list passes whatever the alpha, so the list must first be
            // shown to hold materials.
            Assert.NotEmpty(effect.tentMaterial);
            Assert.All(effect.tentMaterial, m => Assert.Equal(alpha, m.color.A));
        }

        upgrade.StepOnUntilCards();
        Assert.True(effect.is_transparency_stopped_by_upgrade, "the cards pause the fade");
        upgrade.Park.PlayerAt(inside);
        upgrade.Park.Host.RunSeconds(0.3f);
        // The player stands inside, where the shell would normally fade, yet it stays fully opaque
        // while the cards are up.
        AssertShell(1f);

        upgrade.CloseAndStepOff();
        Assert.False(effect.is_transparency_stopped_by_upgrade, "closing the cards ends the pause");
        // Placed inside a second time because CloseAndStepOff moved the player out beside the pad.
        upgrade.Park.PlayerAt(inside);
        upgrade.Park.Host.RunSeconds(0.3f);
        AssertShell(0f);
    }
}
