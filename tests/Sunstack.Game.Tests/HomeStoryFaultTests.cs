/*
 * Checks three situations in which the home story could get stuck: taps that outrun the message
 * counter, a guided purchase without money and a walk to an unreachable point. Each test sets up
 * the trouble in its own HomeWorld and then waits with a limit in seconds, so a stuck story shows
 * up as a wait that is not met.
 */
using System.Numerics;

namespace Sunstack.Game.Tests;

/// <summary>The ways the home story could hang or lock the player, each shown not to.</summary>
public class HomeStoryFaultTests
{
    [Fact]
    public void Two_taps_counted_before_the_check_do_not_hang_the_arrival_and_a_key_counts_as_a_tap()
    {
        using var w = new HomeWorld();
        var story = HomeWorld.Story;
        var tapper = story.tutorial_UI!.Get<Message_tutorial>()!;
        w.Host.RunUntil(() => story.tap_to_next!.ActiveSelf, 15f, "the first message asks for a tap");
        // The count jumps from 0 to 2, so a story waiting for exactly 1 would never go on.
        tapper.touchCount = 2;

        w.Host.RunUntil(() => story.msg2!.ActiveSelf, 1f, "the second message shows");
        Assert.False(story.tap_to_next!.ActiveSelf);
        w.Host.RunUntil(() => story.msg3!.ActiveSelf, 2f, "the overshoot already answers the second message");
        Assert.False(story.tap_to_next.ActiveSelf);
        w.Host.RunUntil(() => story.tap_to_next.ActiveSelf, 2f, "the third message asks for a tap");

        w.Host.Tap(Key.Space);
        w.Host.Step();
        // Space adds one to the 2 set above, so a key goes through the same counter as a click.
        Assert.Equal(3, tapper.touchCount);
        w.Host.RunUntil(() => story.msg4!.ActiveSelf && story.tap_to_next.ActiveSelf, 2f, "the fourth message asks for a tap");
        w.Click(tapper.tapReceiver!.Owner);
        w.Host.RunUntil(() => HomeWorld.BannerText == "UNLOCK FIRST\nRESORT", 2f, "the arrival is over");
    }

    [Fact]
    public void A_guided_floor_that_the_home_money_cannot_pay_is_not_guided_and_the_chapter_goes_on()
    {
        var store = HomeWorld.AtChapter(2);
        // With 0 the floor cannot be paid, so guiding it would mean waiting for a purchase that
        // cannot come.
        store.SetInt("Coins_meta", 0);
        using var w = new HomeWorld(store);
        w.Host.RunUntil(() => HomeWorld.Chapter == 3, 30f, "the chapter ends");
        Assert.NotEqual("UPGRADE FLOORING", HomeWorld.BannerText);
        Assert.Equal("GO TO RESORT", HomeWorld.BannerText);
        Assert.False(HomeWorld.Piece("Living_Room", "Floor").is_purchased);
        Assert.False(Meta_Scene_Tutorial_Controller.dontClose_purchaseUI);
        Assert.True(w.Player.characterController!.Enabled);
    }

    [Fact]
    public void A_walker_sent_where_it_cannot_arrive_is_put_there_and_the_story_goes_on()
    {
        using var w = new HomeWorld(HomeWorld.AtChapter(3));
        var story = HomeWorld.Story;
        // Inside the wall between the living room and the bedroom: no agent stands there.
        story.girlRoomPoint!.Position = new Vector3(0, 0, 5f);
        w.Host.RunUntil(() => HomeWorld.BannerText == "PURCHASE COUCH", 80f, "the story reaches the couch");
        // Being close to the point itself shows that she was moved there; a story that only
        // stopped waiting would leave her somewhere on the way.
        Assert.True(Utils.distanceXY(HomeWorld.Girl.Transform.Position, story.girlRoomPoint.Position) < 0.05f);
    }
}
