/*
 * Drives the on-screen display in a headless host and checks its counters, settings panel,
 * tutorial banner and head labels. Each test starts its own world, nearly all through
 * HudFixture.Started, writes balances to the static GameManager properties or calls the display's
 * methods, steps frames and then reads the public fields. The balances are static, so the host
 * must be started before they are written and is disposed at the end of each test. Frame counts
 * matter throughout, because a counter takes about a second of stepped time to reach its balance.
 */
using System.Numerics;
using Sunstack.Engine;

namespace Sunstack.Game.Tests;

public class HudTests
{
    /// <summary>
    /// Looks the controller up in the running world at each use, so a host must be started first;
    /// the tests keep the result in a local.
    /// </summary>
    static MainCanvasController Hud => World.Find<MainCanvasController>()!;

    // Elapsed time is summed in float steps of 1/60 s, so "past 1 s" may need the 61st frame.
    const int OneSecondAndAFrame = 62;

    /// <summary>
    /// 16,777,216 is 2 to the power 24, the point after which a float can no longer hold each whole
    /// number; 16,777,217 would come out one short if the count were left as a float. The other
    /// rows cover the cap, zero and a negative balance, which is stored as 0.
    /// </summary>
    [Theory]
    [InlineData(2_000_000_000)]
    [InlineData(16_777_217)]
    [InlineData(int.MaxValue)]
    [InlineData(16_777_216)]
    [InlineData(0)]
    [InlineData(-3)]
    public void Every_counter_lands_exactly_on_its_balance_within_a_second_for_any_int_balance(int written)
    {
        using var host = HudFixture.Started(HudFixture.Resort);
        var hud = Hud;

        // All four balances get the same number, so the one clamped value read back from Coins
        // serves as the target for each counter.
        GameManager.Coins = written;
        GameManager.Coins_meta = written;
        GameManager.Coins_Wood = written;
        GameManager.Coins_Gold = written;
        // A balance is stored within its range: never below 0, never past the cap.
        int balance = GameManager.Coins;
        Assert.Equal(Math.Clamp(written, 0, StoredRange.MaxBalance), balance);
        host.RunUntil(() => hud.current_Cash == balance && hud.meta_current_cash == balance
            && hud.current_Cash_Wood == balance && hud.current_Cash_Gold == balance, OneSecondAndAFrame * HeadlessHost.FrameTime, "counters on the balance");
        // The wait above looks at the numbers alone, so one more frame runs before the texts,
        // flags and timers are checked.
        host.Step();

        var text = Utils.GetDenomination(balance);
        Assert.Equal(new[] { text, text, text, text }, new[] { hud.Cash!.text, hud.Cash_meta!.text, hud.Cash_Wood!.text, hud.Cash_Gold!.text });
        Assert.False(hud.is_Money_Changed || hud.is_Meta_Money_Changed || hud.is_Wood_Money_Changed || hud.is_Gold_Money_Changed);
        // The timers count up from zero, so the sum is zero only when each of the four has been
        // reset.
        Assert.Equal(0f, hud.elapsedTime + hud.elapsed_meta_Time + hud.elapsed_Wood_Time + hud.elapsed_Gold_Time);
    }

    [Fact]
    public void A_pick_up_counts_slowly_at_first_then_faster_and_never_past_the_balance()
    {
        using var host = HudFixture.Started(HudFixture.Resort);
        var hud = Hud;
        Assert.Equal(80, hud.current_Cash);

        GameManager.Coins = 180;
        // Entry 0 is the value before any frame, which makes shown[i] the value after frame i and
        // shown.Count - 1 the number of frames run.
        var shown = new List<long> { hud.current_Cash };
        while (hud.current_Cash != 180 && shown.Count <= OneSecondAndAFrame)
        {
            host.Step();
            shown.Add(hud.current_Cash);
        }

        Assert.Equal(180, shown[^1]);
        // At least two frames proves the count did not jump to the end; 61 is the upper limit
        // because of the float rounding in the summed time.
        Assert.InRange(shown.Count - 1, 2, 61);
        // The first frame moves 1/60 of the gap of 100.
        Assert.Equal(82, shown[1]);
        for (int i = 1; i < shown.Count; i++)
        {
            Assert.InRange(shown[i], shown[i - 1], 180);
            // Frame i moves i/60 of what was left, give or take the rounding to whole coins.
            long left = 180 - shown[i - 1];
            // For frame 2 the gap left is 98, and 98 * 2 / 60 is 3.27, so at least 2.77 must be
            // counted, in practice 3 coins. The inner Min matters at frame 61, where 61 / 60 would
            // ask for more than is left.
            Assert.InRange(shown[i] - shown[i - 1], Math.Min(left * i / 60.0, left) - 0.5, left);
        }
    }

    [Fact]
    public void A_balance_that_changes_while_counting_keeps_the_elapsed_time_and_is_reached_a_frame_after_one_second_of_change()
    {
        using var host = HudFixture.Started(HudFixture.Resort);
        var hud = Hud;

        GameManager.Coins = 1_080;
        // Ten frames is about a sixth of a second, so the first count is still under way when the
        // balance changes again.
        host.RunFrames(10);
        Assert.True(hud.is_Money_Changed);
        float elapsedBefore = hud.elapsedTime;

        GameManager.Coins = 50_080;
        host.Step();
        // A timer restarted by the second change would have fallen back to a single frame's time,
        // below the value read before.
        Assert.True(hud.elapsedTime > elapsedBefore);

        // Eleven frames have been used, ten and then one, which leaves 51 of the 62. A count that
        // started over would need about 60 and run out of time here.
        host.RunUntil(() => hud.current_Cash == 50_080, (OneSecondAndAFrame - 11) * HeadlessHost.FrameTime, "the new balance");
    }

    [Fact]
    public void Nothing_counts_on_scene_load_and_the_settings_panel_opens_and_closes()
    {
        using var host = HudFixture.Started(HudFixture.Resort, ("Coins", 5_000), ("Coins_Wood", 12));
        var hud = Hud;
        // The counters must stand on the stored balances at once, without counting up to them.
        // Meta and gold are not passed in above and read 1 and 0.
        Assert.Equal((5_000L, 12L, 1L, 0L), (hud.current_Cash, hud.current_Cash_Wood, hud.meta_current_cash, hud.current_Cash_Gold));
        Assert.Equal("5000", hud.Cash!.text);
        Assert.False(hud.is_Money_Changed);
        Assert.False(hud.hairDryerMat!.ActiveSelf);

        var blocker = HudFixture.Object("SettingsBlocker");
        hud.Setting_Button();
        Assert.True(hud.Setting_isOpen);
        // No frame is stepped between the press and this check, so the trigger is read just as the
        // button left it.
        Assert.True(hud.Setting_Open_Anim!.IsTriggerSet("Show"));
        Assert.False(blocker.ActiveSelf);

        hud.Setting_Button();
        Assert.False(hud.Setting_isOpen);
        Assert.True(hud.Setting_Open_Anim.IsTriggerSet("Hide"));
        Assert.False(blocker.ActiveSelf);
    }

    /// <summary>
    /// The second text arrives while the first is still showing, and Change_Text is called on a
    /// banner already told to hide. No frame is stepped, so each call must itself bring the
    /// animator into the expected state.
    /// </summary>
    [Fact]
    public void The_banner_shows_hides_and_shows_again_with_a_new_text()
    {
        using var host = HudFixture.Started(HudFixture.Resort);
        var banner = World.Find<tutorial_Text_Controller>()!;

        banner.Show_Text(TutorialText.GiveKeys);
        Assert.Equal(("GIVE\nKEYS", "Show"), (banner.Text_Mesh!.text, banner.Anim!.CurrentStateName));

        banner.Show_Text("CLEAN\nRV");
        Assert.Equal(("CLEAN\nRV", "Show"), (banner.Text_Mesh.text, banner.Anim.CurrentStateName));

        banner.HideText();
        Assert.Equal("Hide", banner.Anim.CurrentStateName);

        banner.Change_Text();
        Assert.Equal("Change", banner.Anim.CurrentStateName);
    }

    [Theory]
    [InlineData("", 0f)]            // shown with nothing to say: no empty box on screen
    [InlineData("GIVE\nKEYS", 1f)]
    public void The_real_banner_is_drawn_only_while_it_has_a_text(string text, float alpha)
    {
        using var park = new RvParkWorld();
        var banner = World.Find<tutorial_Text_Controller>()!;
        banner.Show_Text(text);
        // Half a second lets the banner settle before its alpha is read. The animator is in Show
        // for both rows, so the empty text alone accounts for an alpha of 0.
        park.Host.RunSeconds(0.5f);
        Assert.Equal("Show", banner.Anim!.CurrentStateName);
        Assert.Equal(alpha, banner.Get<CanvasGroup>()!.alpha, 3);
    }

    /// <summary>
    /// The false row catches a label that would switch the go-home label on regardless of how it
    /// stood before.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_full_stack_label_hides_the_go_home_label_and_brings_back_only_what_it_hid(bool goHomeShownBefore)
    {
        using var host = HudFixture.Started(HudFixture.Resort);
        var max = HudFixture.Object("MaxText");
        var goHome = HudFixture.Object("GoHomeText");
        goHome.SetActive(goHomeShownBefore);

        max.SetActive(true);
        Assert.False(goHome.ActiveSelf);

        max.SetActive(false);
        Assert.Equal(goHomeShownBefore, goHome.ActiveSelf);
    }

    [Fact]
    public void Labels_shown_over_each_other_come_back_in_turn_as_each_one_goes()
    {
        using var host = HudFixture.Started(HudFixture.Resort);
        var max = HudFixture.Object("MaxText");
        var insufficient = HudFixture.Object("InsufficientCash");
        var goHome = HudFixture.Object("GoHomeText");
        // Joins a letter for each visible label, so two labels showing together would read as
        // "MI", for example, and fail the comparison.
        string Shown() => string.Concat(max.ActiveSelf ? "M" : "", insufficient.ActiveSelf ? "I" : "", goHome.ActiveSelf ? "G" : "");

        goHome.SetActive(true);
        Assert.Equal("G", Shown());
        max.SetActive(true);
        Assert.Equal("M", Shown());
        insufficient.SetActive(true);
        Assert.Equal("I", Shown());

        insufficient.SetActive(false);
        Assert.Equal("M", Shown());
        max.SetActive(false);
        Assert.Equal("G", Shown());
        goHome.SetActive(false);
        Assert.Equal("", Shown());
    }

    // Each step shows (+) or hides (-) one label: M full stack, I too little money, G go home. A label
    // switching its siblings runs theirs in turn; whatever the order, one label at most is shown.
    [Theory]
    [InlineData("G+ I+ M+", "M")]
    [InlineData("G+ I+ M+ M-", "I")]
    [InlineData("I+ G+ M+ M-", "G")]
    [InlineData("I+ M+ I+ M+", "M")]
    [InlineData("I+ M+ I+ M+ M-", "I")]
    [InlineData("G+ M+ I+ I- M-", "G")]
    public void However_the_labels_are_switched_at_most_one_is_shown_and_the_last_one_shown_gives_back_the_one_before(
        string steps, string shownAtEnd)
    {
        using var host = HudFixture.Started(HudFixture.Resort);
        var labels = new Dictionary<char, SceneObject>
        {
            ['M'] = HudFixture.Object("MaxText"),
            ['I'] = HudFixture.Object("InsufficientCash"),
            ['G'] = HudFixture.Object("GoHomeText"),
        };
        string Shown() => string.Concat(labels.Where(l => l.Value.ActiveSelf).Select(l => l.Key));

        // In "I+ M+ I+ M+ M-" the two labels displace each other twice, and hiding M at the end
        // must still bring back I. The count is checked after each step because two labels showing
        // halfway could be gone again by the end.
        foreach (var step in steps.Split(' '))
        {
            labels[step[0]].SetActive(step[1] == '+');
            Assert.True(Shown().Length <= 1, $"after {step}: {Shown()} shown");
        }
        Assert.Equal(shownAtEnd, Shown());
    }

    [Fact]
    public void A_head_label_rides_above_the_player_and_faces_the_way_the_camera_looks()
    {
        using var host = HudFixture.Started(HudFixture.Resort);
        var label = HudFixture.Object("MaxText");
        label.SetActive(true);
        var player = HudFixture.Object("Player");
        player.Transform.Position = new Vector3(-2, 0, 7);

        host.Step();

        // The player stands at height 0, so the label belongs 2.5 above it with the same x and z.
        Assert.Equal(new Vector3(-2, 2.5f, 7), label.Transform.Position);
        var camera = Camera.Main!.Transform;
        // Forward matches the camera's own direction instead of pointing back at it, and the check
        // on Up rules out a label that is tilted or rolled.
        Assert.True(Vector3.Distance(camera.Forward, label.Transform.Forward) < 1e-4f);
        Assert.True(Vector3.Distance(camera.Up, label.Transform.Up) < 1e-4f);
    }
}
