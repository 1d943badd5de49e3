/*
 * Checks how a pay pad takes coins, or coins and wood, from the player standing on it, and what
 * opening it does to the scene, the stars, the analytics and the saved preferences. A test builds
 * a PadFixture, sets GameManager's balances, moves the player with StepOnPad and StepOff, and
 * advances the headless host by frames, seconds or until a condition holds. Results are read back
 * from GameManager, Prefs and the fixture's scene objects, while Payments gives the amount taken
 * in each physics step. GameManager and Prefs are static, so balances are set only after the
 * fixture has been built. Tests about reloading build several fixtures one after another on the
 * same store.
 */
using System.Numerics;
using Sunstack.Engine;
using Sunstack.Game;

namespace Sunstack.Game.Tests;

public class PayPadTests
{
    const int HoldSteps = 55; // 1.1 s of 0.02 s physics steps
    const float TenSeconds = 10f;

    /// <summary>
    /// Reads the saved price rather than a field of the pad, so the tests see what would survive a
    /// restart. With the NaN fallback, a missing key makes a condition such as "Remaining &lt;=
    /// 750" false instead of passing by accident.
    /// </summary>
    static float Remaining => Prefs.GetFloat(PadFixture.PriceKey, float.NaN);

    /// <summary>
    /// Compares the four channels one by one, alpha included, and lets each differ by less than
    /// 0.01, so a fade that has come very close to its target still counts as having reached it.
    /// </summary>
    static void AssertColour(Color expected, Color actual)
    {
        Assert.True(MathF.Abs(expected.R - actual.R) < 0.01f && MathF.Abs(expected.G - actual.G) < 0.01f
            && MathF.Abs(expected.B - actual.B) < 0.01f && MathF.Abs(expected.A - actual.A) < 0.01f,
            $"expected {expected}, got {actual}");
    }

    [Fact]
    public void A_player_on_an_area_pad_pays_five_coins_per_physics_step_after_the_hold_then_the_area_opens_with_a_star_and_events()
    {
        using var f = new PadFixture(PadKind.Area, price: 1000);
        GameManager.Coins = 1500;

        // "a helper standing on the pad pays nothing"
        f.Helper.Transform.Position = PadFixture.PadSpot;
        // Three seconds are 150 physics steps, well past the 55-step hold, so a helper that
        // counted as a payer would have changed the balance by now.
        f.Host.RunSeconds(3);
        Assert.Equal(1500, GameManager.Coins);
        Assert.Equal("1000", f.Pad.price_Text!.text);
        // The helper has to be off the pad before the player arrives, so that the payments below
        // can only come from the player.
        f.Helper.Transform.Position = new Vector3(-12, 0, 0);
        f.Host.RunFrames(2);

        // "walk onto the pad", "until a quarter is paid"
        f.Recorder.Steps.Clear();
        f.StepOnPad();
        f.Host.RunUntil(() => Remaining <= 750, TenSeconds, "a quarter is paid");
        Assert.True(GameManager.isCashFlowing);
        Assert.Same(f.Pad.Transform, GameManager.cashTargetPos);
        // The expected balance is worked out from whatever is still owed, so the check doesn't
        // depend on the exact step at which the run stopped. With 750 remaining, 250 are paid and
        // 1250 coins are left.
        Assert.Equal(1500 - (1000 - (int)Remaining), GameManager.Coins);
        Assert.Equal(Utils.GetDenomination((long)Remaining), f.Pad.price_Text.text);
        // The filler shows the paid share, not the remaining one: 750 of 1000 still owed gives
        // 0.25.
        Assert.Equal(1f - Remaining / 1000f, f.Pad.fillerImage!.fillAmount, 4);

        // "until the area opens"
        f.Host.RunUntil(() => f.Pad.is_Unlocked, TenSeconds, "the area opens");
        var payments = f.Payments();
        int first = payments.FindIndex(p => p != 0);
        int last = payments.FindLastIndex(p => p != 0);
        // Steps spent on the hold show up as zero payments, so the index of the first non-zero one
        // is the length of the hold. Up to two extra steps are allowed.
        Assert.InRange(first, HoldSteps, HoldSteps + 2);
        // The span from first to last payment is 200 steps, and the next check wants exactly 5 in
        // each of them. Together they prove 200 * 5 = 1000 with no gap and no smaller last step.
        Assert.Equal(200, last - first + 1);
        Assert.All(payments.GetRange(first, last - first + 1), p => Assert.Equal(5, p));

        Assert.Equal(500, GameManager.Coins);
        Assert.Equal(0f, Remaining);
        Assert.Equal(1, Prefs.GetInt(PadFixture.OpenedKey, 0));
        Assert.False(GameManager.isCashFlowing);
        Assert.True(f.Area.ActiveSelf);
        Assert.True(f.NextPad.ActiveSelf);
        Assert.False(f.Barrier.ActiveSelf);
        var groupCollider = f.Area.Get<BoxCollider>()!;
        Assert.True(groupCollider.Enabled && groupCollider.isTrigger);
        // After an opening in play the table's own collider is off while the group's trigger is
        // on. A restored area differs: the reload test expects the table's collider to be on.
        Assert.False(f.Table.Get<BoxCollider>()!.Enabled);
        Assert.Equal(1, GameManager.TotalStars);
        Assert.Equal(1000, GameManager.LastMaximumPurchase);
        // The sequence is compared in order, so Start must come before Complete, and a repeated
        // event would fail as well.
        Assert.Equal(
            [(ProgressionStatus.Start, "Scene_S", "Unlock_Area_", "Area_1"), (ProgressionStatus.Complete, "Scene_S", "Unlock_Area_", "Area_1")],
            f.Host.Analytics.Events);
        var record = Assert.Single(f.Host.Analytics.CustomEvents.OfType<Unlock_Item>());
        // A stars_count of 1 means the record is made after this pad's star has been added.
        Assert.Equal(new Dictionary<string, object> { ["star_level"] = GameManager.Star_Level, ["stars_count"] = 1, ["unlocked_item"] = "Area_1" },
            record.Parameters);
        Assert.Contains("Unlock_Object_Sound", f.Host.Audio.Played);
        Assert.True(f.Pad.unlock_particle!.isPlaying);
        Assert.True(f.Host.Log.Contains("can't find arrow"));

        // "standing on an opened pad takes nothing more"
        f.Host.RunSeconds(3);
        Assert.Equal(500, GameManager.Coins);
        Assert.Equal(1, GameManager.TotalStars);
    }

    [Fact]
    public void Every_saved_frame_holds_coins_and_remaining_price_together_a_restart_keeps_what_was_paid_and_a_reload_reopens_the_area()
    {
        // The random folder name keeps parallel or aborted runs from sharing a preference file.
        string dir = Path.Combine(Path.GetTempPath(), "sunstack-pads-" + Guid.NewGuid().ToString("N"));
        string path = Path.Combine(dir, SqlitePreferenceStore.FileName);
        try
        {
            float partial;
            // The block form of using ends this fixture before the next one is built on the same
            // path, which is what makes the next block a restart.
            using (var f = new PadFixture(PadKind.Area, price: 1000, store: new SqlitePreferenceStore(path)))
            {
                GameManager.Coins = 2000;
                f.StepOnPad();
                f.Host.RunUntil(() => Remaining <= 700, TenSeconds, "some of the price is paid");

                // "read the file as a crash would leave it, after each of the next frames"
                for (int frame = 0; frame < 30; frame++)
                {
                    f.Host.Step();
                    // A second store opens the file while the game's own store is still in use, so
                    // only what has already been written is seen. Nothing is closed or flushed by
                    // the test first.
                    using var saved = new SqlitePreferenceStore(path);
                    int coins = saved.GetInt("Coins", -1);
                    float remaining = saved.GetFloat(PadFixture.PriceKey, -1f);
                    // Coins in hand plus coins paid must always make 2000. With 700 remaining, 300
                    // are paid and 1700 must be saved. If one value were saved a frame before the
                    // other, the sum would be off by a payment.
                    Assert.Equal(2000, coins + (1000 - (int)remaining));
                }
                // Without this the loop could pass on a balance that never moved; it shows that
                // payments really went on while the file was being read.
                Assert.True(Remaining < 700);
                partial = Remaining;
            }

            // "start again on the same file"
            using (var f = new PadFixture(PadKind.Area, price: 1000, store: new SqlitePreferenceStore(path)))
            {
                f.Host.RunFrames(2);
                Assert.Equal(partial, Remaining);
                // This fixture sets no coins, so the balance can only have come from the file.
                Assert.Equal(2000 - (1000 - (int)partial), GameManager.Coins);
                Assert.Equal(1f - partial / 1000f, f.Pad.fillerImage!.fillAmount, 4);
                Assert.Equal(Utils.GetDenomination((long)partial), f.Pad.price_Text!.text);
                Assert.False(f.Area.ActiveSelf);

                f.StepOnPad();
                f.Host.RunUntil(() => f.Pad.is_Unlocked, TenSeconds, "the area opens");
                // Both sessions together take 1000 of the 2000 coins, so the part paid before the
                // restart is not charged again.
                Assert.Equal(1000, GameManager.Coins);
                Assert.Equal(1, GameManager.TotalStars);
            }

            // "load once more: the area is restored shortly after the start, with no second reward"
            using (var f = new PadFixture(PadKind.Area, price: 1000, store: new SqlitePreferenceStore(path)))
            {
                // Restoring happens in two stages: after one frame the pad already knows it is
                // unlocked, but the area appears only within the next three frames.
                f.Host.Step();
                Assert.True(f.Pad.is_Unlocked);
                Assert.False(f.Area.ActiveSelf);
                f.Host.RunFrames(3);
                Assert.True(f.Area.ActiveSelf);
                Assert.True(f.NextPad.ActiveSelf);
                Assert.False(f.Barrier.ActiveSelf);
                Assert.True(f.Table.Get<BoxCollider>()!.Enabled);

                f.StepOnPad();
                f.Host.RunSeconds(3);
                Assert.Equal(1000, GameManager.Coins);
                // The single star is the saved one from the session before. A restore that
                // rewarded again would make it 2, and would also leave the events and the sound
                // checked below.
                Assert.Equal(1, GameManager.TotalStars);
                Assert.Empty(f.Host.Analytics.Events);
                Assert.DoesNotContain("Unlock_Object_Sound", f.Host.Audio.Played);
            }
        }
        finally
        {
            // The folder may not exist if the test failed early; deleting it unconditionally would
            // then throw and hide the real failure.
            if (Directory.Exists(dir)) Directory.Delete(dir, recursive: true);
        }
    }

    [Fact]
    public void Too_few_coins_for_a_step_take_nothing_show_the_popup_and_turn_the_pad_red_until_the_player_leaves()
    {
        using var f = new PadFixture(PadKind.Area, price: 1000);
        // At 5 coins a step, 12 coins cover two steps. The third needs 5 and finds 2, so the 2
        // stay with the player and the price stops at 990.
        GameManager.Coins = 12;

        // "walk on with coins for two steps"
        f.StepOnPad();
        f.Host.RunUntil(() => f.CoinPopup.ActiveSelf, TenSeconds, "the popup shows");
        Assert.Equal(2, GameManager.Coins);
        Assert.Equal(990f, Remaining);
        Assert.False(GameManager.isCashFlowing);

        // "stand on: nothing more is taken, the pad turns red"
        f.Host.RunSeconds(2);
        Assert.Equal(2, GameManager.Coins);
        Assert.Equal(990f, Remaining);
        AssertColour(f.Pad.Red_Unlocker_color, f.Pad.fillerImage!.color);
        AssertColour(f.Pad.red_color_Background, f.Pad.BackgroundImage!.color);

        // "coins arrive: payments start again on their own while the popup stays"
        GameManager.Coins += 100;
        // The 102 coins now in hand pay for 20 steps of 5, again leaving 2. One second is only 50
        // steps, too short for a new 55-step hold followed by 20 payments, so this also proves
        // that the hold is not repeated.
        f.Host.RunSeconds(1);
        Assert.Equal(2, GameManager.Coins);
        Assert.Equal(890f, Remaining);
        Assert.True(f.CoinPopup.ActiveSelf);
        AssertColour(f.Pad.Red_Unlocker_color, f.Pad.fillerImage.color);

        // "leave: the popup goes, the pad turns green, what was paid stays paid"
        f.StepOff();
        // The wait gives the colours time to fade back before they are compared.
        f.Host.RunSeconds(3);
        Assert.False(f.CoinPopup.ActiveSelf);
        // With the timer back at zero, the next visit has to go through the whole hold again.
        Assert.Equal(0f, f.Pad.time);
        AssertColour(f.Pad.green_Unlocker_color, f.Pad.fillerImage.color);
        AssertColour(f.Pad.grey_color_Background, f.Pad.BackgroundImage.color);
        Assert.Equal(890f, Remaining);
        Assert.False(f.Pad.is_Unlocked);
    }

    /// <summary>
    /// The label and the coins taken follow the same rounding: 2.5 becomes 3, 0.4 becomes 1, and
    /// -3.5 becomes 0. A stored NaN counts as no usable value and falls back to the fixture's price
    /// of 10.
    /// </summary>
    [Theory]
    [InlineData(PadKind.Area, 2.5f, "3", 3, true)]
    [InlineData(PadKind.Area, 0.4f, "1", 1, true)]
    [InlineData(PadKind.Area, 0f, "0", 0, true)]
    [InlineData(PadKind.Area, -3.5f, "0", 0, true)]
    [InlineData(PadKind.Area, float.NaN, "10", 10, true)]
    [InlineData(PadKind.Pool, 2.5f, "3", 3, true)]
    [InlineData(PadKind.Pool, -1f, "0", 0, true)]
    [InlineData(PadKind.Meta, 0.4f, "1", 1, false)]
    [InlineData(PadKind.Meta, 0f, "0", 0, false)]
    public void A_stored_price_with_a_fraction_is_paid_rounded_up_and_one_at_or_below_zero_opens_for_free(
        PadKind kind, float stored, string label, int coinsTaken, bool star)
    {
        using var f = new PadFixture(kind, price: 10);
        // Written before the first frame is run, because the label is checked after a single Step.
        Prefs.SetFloat(PadFixture.PriceKey, stored);
        GameManager.Coins = 100;
        f.Host.Step();
        Assert.Equal(label, f.Pad.price_Text!.text);

        f.StepOnPad();
        f.Host.RunUntil(() => f.Pad.is_Unlocked, TenSeconds, "the pad opens");

        Assert.Equal(100 - coinsTaken, GameManager.Coins);
        // The saved price ends at exactly zero, whether it started as a fraction, a negative
        // number or NaN.
        Assert.Equal(0f, f.Pad.Price_Prefs);
        Assert.True(f.Area.ActiveSelf);
        Assert.True(f.NextPad.ActiveSelf);
        Assert.False(f.Barrier.ActiveSelf);
        // Meta pads open the area like the others but give no star.
        Assert.Equal(star ? 1 : 0, GameManager.TotalStars);
    }

    [Fact]
    public void A_pool_pad_keeps_its_lock_to_open_it_and_a_reload_puts_the_lock_away_too()
    {
        // Both fixtures share this store, so it plays the part of the save file between the two
        // loads.
        var store = new MemoryPreferenceStore();
        using (var f = new PadFixture(PadKind.Pool, price: 240, store: store))
        {
            GameManager.Coins = 300;
            f.StepOnPad();
            f.Host.RunUntil(() => f.Pad.is_Unlocked, TenSeconds, "the pool opens");
            // A fixed step of 240 / 120 = 2 coins.
            Assert.All(f.Payments().Where(p => p != 0), p => Assert.Equal(2, p));
            // 300 - 240 = 60. This also backs up the check above, which would pass on an empty
            // list of payments.
            Assert.Equal(60, GameManager.Coins);
            Assert.False(f.Fence.ActiveSelf);
            // The fence goes at once, but the lock has to stay active so that its animator can
            // play the opening.
            Assert.True(f.Lock.ActiveSelf);
            var lockAnim = f.Lock.Get<Animator>()!;
            Assert.True(lockAnim.Enabled);
            Assert.True(lockAnim.GetBool("Open"));
            Assert.Empty(f.Host.Analytics.Events);
        }

        // "load again"
        using (var f = new PadFixture(PadKind.Pool, price: 240, store: store))
        {
            // On a reload there is nothing to animate, so the lock is hidden along with the fence.
            f.Host.RunFrames(4);
            Assert.True(f.Area.ActiveSelf);
            Assert.True(f.NextPad.ActiveSelf);
            Assert.False(f.Lock.ActiveSelf);
            Assert.False(f.Fence.ActiveSelf);
            Assert.Equal(1, GameManager.TotalStars);
        }
    }

    [Theory]
    [InlineData(PadKind.Area)]
    [InlineData(PadKind.Pool)]
    public void A_next_pad_that_would_appear_under_the_player_waits_until_the_player_has_stepped_off(PadKind kind)
    {
        using var f = new PadFixture(kind, price: 100);
        GameManager.Coins = 500;
        // The trigger is 2.6 wide and its centre is 0.5 from the pad's spot, so on both axes it
        // reaches from 0.8 before that spot to 1.8 past it. A player on the first pad would
        // therefore be standing inside it.
        f.NextPad.Transform.Position = PadFixture.PadSpot + new Vector3(0.5f, 0, 0.5f);
        f.NextPad.Add(new BoxCollider { isTrigger = true, size = new Vector3(2.6f, 2f, 2.6f), Center = new Vector3(0, 1f, 0) });
        // The next pad is a working one with its own price of 50, so it would start charging the
        // player if it appeared too early; the balance of 400 rules that out.
        f.NextPad.Add(new Unlock_Area { price = 50, name_obj = f.NextPad });

        f.StepOnPad();
        f.Host.RunUntil(() => f.Pad.is_Unlocked, 10f, "the pad is paid");
        f.Host.RunSeconds(3f);
        Assert.False(f.NextPad.ActiveSelf, "the next pad waits while the player stands where it would be");
        Assert.Equal(400, GameManager.Coins);

        f.StepOff();
        f.Host.RunSeconds(0.2f);
        Assert.True(f.NextPad.ActiveSelf, "the next pad appears once the player has stepped off");
        Assert.Equal(400, GameManager.Coins);
    }

    /// <summary>
    /// The two currencies are paid independently. With 150 coins and no wood, the coins are paid in
    /// full and 50 wood stays owed; with 20 coins and 60 wood, 80 coins stay owed while the wood is
    /// paid in full.
    /// </summary>
    [Theory]
    [InlineData(150, 60, true, false, false, 0f, 0f)]
    [InlineData(150, 0, false, false, true, 0f, 50f)]
    [InlineData(20, 60, false, true, false, 80f, 0f)]
    public void A_wood_pad_takes_coins_and_wood_one_unit_a_step_and_opens_only_when_both_are_paid(
        int coins, int wood, bool opens, bool coinPopup, bool woodPopup, float coinsLeft, float woodLeft)
    {
        using var f = new PadFixture(PadKind.Wood, price: 100, woodPrice: 50);
        GameManager.Coins = coins;
        GameManager.Coins_Wood = wood;

        f.StepOnPad();
        // A few steps into paying, logs fly to the pad exactly while wood is being taken.
        f.Host.RunSeconds(1.3f);
        Assert.Equal(wood > 0, GameManager.isWoodFlowing);
        Assert.True(GameManager.isCashFlowing);
        // This brings the total to six seconds or 300 steps, enough for the hold and the 100
        // single-coin steps of the full price.
        f.Host.RunSeconds(4.7f);

        var pad = (Unlock_Area_With_Woods)f.Pad;
        Assert.Equal(opens, pad.is_Unlocked);
        Assert.Equal(opens, pad.IsUnlockerOpened());
        Assert.Equal(opens, f.Area.ActiveSelf);
        Assert.Equal(coinPopup, f.CoinPopup.ActiveSelf);
        Assert.Equal(woodPopup, f.WoodPopup.ActiveSelf);
        Assert.Equal(coinsLeft, pad.Price_Prefs);
        Assert.Equal(woodLeft, pad.Price_Prefs_Woods);
        Assert.Equal(coins - (100 - (int)coinsLeft), GameManager.Coins);
        Assert.Equal(wood - (50 - (int)woodLeft), GameManager.Coins_Wood);
        Assert.All(f.Payments(), p => Assert.InRange(p, 0, 1));
        Assert.All(f.Payments(wood: true), p => Assert.InRange(p, 0, 1));
        Assert.Equal(opens ? 1 : 0, GameManager.TotalStars);
        // An opening sends two of these events, Start and Complete; a half-paid pad sends none.
        Assert.Equal(opens ? 2 : 0, f.Host.Analytics.Events.Count(e => e.B == "Unlock_Area_"));
    }

    [Theory]
    [InlineData(PadKind.Area)]
    [InlineData(PadKind.Wood)]
    public void A_pad_behind_standing_trees_takes_nothing_until_the_group_is_cleared(PadKind kind)
    {
        using var f = new PadFixture(kind, price: 100, woodPrice: 50, withTrees: true);
        GameManager.Coins = 500;
        GameManager.Coins_Wood = 500;

        f.StepOnPad();
        f.Host.RunSeconds(5);
        Assert.Equal(500, GameManager.Coins);
        Assert.Equal(500, GameManager.Coins_Wood);
        // The area pad lights the trees up; the wood pad stays silent, so its group never reports itself.
        Assert.Equal(kind == PadKind.Area, f.Trees!.is_glow_started);

        // The two kinds learn of the cleared group differently: the area pad notices the group's
        // flag by itself, whereas the wood pad has to be told through OnTreeGroupCleared.
        if (kind == PadKind.Area) f.Trees.is_all_tree_cut_down = true;
        else ((Unlock_Area_With_Woods)f.Pad).OnTreeGroupCleared();
        // The player has stood on the pad all along, so payment must begin without stepping off
        // and on again.
        f.Host.RunUntil(() => f.Pad.is_Unlocked, TenSeconds, "the pad opens");
        Assert.Equal(400, GameManager.Coins);
    }

    [Fact]
    public void As_a_mission_the_pad_points_the_arrow_at_itself_pops_in_tours_the_camera_and_reports_when_opened()
    {
        using var f = new PadFixture(PadKind.Area, price: 100, withMission: true);
        GameManager.Coins = 500;
        f.Host.Step();
        var mission = (IMissionProgression)f.Pad;

        // Both start at values the mission would not report, so the check below proves that
        // OnMissionStart writes them.
        int max = 0, progress = -1;
        mission.OnMissionStart(ref max, ref progress);
        Assert.Equal((1, 0), (max, progress));
        Assert.True(f.Arrow.ActiveSelf);
        // The pop-in starts from zero scale, so the pad is invisible at this moment and only
        // reaches full size in the run below.
        Assert.Equal(Vector3.Zero, f.Pad.Transform.LocalScale);
        Assert.NotNull(f.Camera!.lastCoroutine);
        Assert.Same(f.Pad.Owner, mission.OnMissionLocation());

        // "the pop-in ends at full size", "the tour comes back to the player"
        f.Host.RunSeconds(1.1f);
        Assert.Equal(Vector3.One, f.Pad.Transform.LocalScale);
        // The camera clears lastCoroutine when its tour is over, which makes null the sign that it
        // is back with the player.
        f.Host.RunUntil(() => f.Camera.lastCoroutine == null, TenSeconds, "the tour ends");

        // Progress is polled, not pushed: it stays 0 until the pad is opened, and the same call
        // returns 1 afterwards.
        mission.OnMissionProgressUpdate(ref progress);
        Assert.Equal(0, progress);
        f.StepOnPad();
        f.Host.RunUntil(() => f.Pad.is_Unlocked, TenSeconds, "the pad opens");
        mission.OnMissionProgressUpdate(ref progress);
        Assert.Equal(1, progress);
        Assert.False(f.Arrow.ActiveSelf);
        mission.OnMissionProgressData(ref max, ref progress);
        Assert.Equal((1, 1), (max, progress));
    }
}
