/*
 * Plays the home story from a new save to its end and checks what each chapter shows, allows and
 * stores. Three helpers play the chapters: ArrivalAndFirstResort goes from 0 to 2, FloorAndWalls
 * from 2 to 3 and TheGirlArrives from 3 to 4. One test chains them over a single save file,
 * another starts from a store made for each chapter and also checks the recorded lines, and the
 * rest cover a finished story and cases that could hang it. The helpers assert as they go, so each
 * needs a world at its own starting chapter.
 */
using System.Numerics;
using Sunstack.Game.Scenes;

namespace Sunstack.Game.Tests;

public class HomeStoryTests
{
    /// <summary>
    /// Gives the file a folder of its own under a new GUID, so runs do not share a save and the
    /// clean-up can delete the whole folder.
    /// </summary>
    static string TempStore() =>
        Path.Combine(Path.GetTempPath(), "sunstack-home-" + Guid.NewGuid().ToString("N"), SqlitePreferenceStore.FileName);

    /// <summary>
    /// Covers two chapters: the arrival itself ends by storing 1, and opening the first resort at
    /// the coin pad stores 2. The waits follow the order of the scene, so a step that comes too
    /// late fails under its own message.
    /// </summary>
    static void ArrivalAndFirstResort(HomeWorld w)
    {
        var car = HomeWorld.Object("Car");
        w.Host.RunUntil(() => car.ActiveSelf, 2f, "the car appears");
        Assert.False(w.Player.characterController!.Enabled);
        w.Host.RunUntil(() => Vector3.Distance(car.Transform.Position, HomeScene.CarStop) < 0.2f, 10f, "the car stops at the yard");
        w.Host.RunUntil(() => w.Player.GetInChildren<PlayerFall>(true)!.isStoodUp, 5f, "the player falls out and stands up");

        // Expects the tap count to start at 0, as it checks for 1 to 4 after its four clicks.
        w.TapThroughArrival();

        w.Host.RunUntil(() => w.Player.characterController!.Enabled, 2f, "the player gets the controls");
        w.Host.RunUntil(() => HomeWorld.BannerShown && HomeWorld.BannerText == "UNLOCK FIRST\nRESORT", 2f, "the banner points to the coin pad");
        Assert.False(car.ActiveSelf);
        Assert.True(HomeWorld.Story.line!.Owner.ActiveSelf);
        Assert.Equal(1, HomeWorld.Chapter);
        Assert.False(HomeWorld.Object("Exit_RvPark").ActiveSelf);

        // Puts the player on the pad without walking; the pad then has up to 8 s to open the
        // resort while the player stands there.
        w.PlayerAt(HomeScene.SnowPadPosition);
        w.Host.RunUntil(() => HomeWorld.Object("SnowResort").ActiveInHierarchy, 8f, "the pad opens the first resort's stop");
        w.Host.RunUntil(() => HomeWorld.BannerText == "ENTER\nRESORT", 2f, "the banner sends the player to the resort");
        Assert.True(HomeWorld.Object("Exit_SnowResort").ActiveInHierarchy);
        Assert.Equal(2, HomeWorld.Chapter);
    }

    /// <summary>
    /// Relies on the save holding exactly 1 home money, which a new save starts with: it pays for
    /// the floor and leaves nothing for the wallpaper.
    /// </summary>
    static void FloorAndWalls(HomeWorld w)
    {
        var floor = HomeWorld.Piece("Living_Room", "Floor");
        // Waits for the banner and the floor together, since the cards can only be opened once the
        // floor is on offer.
        w.Host.RunUntil(() => HomeWorld.BannerText == "UPGRADE FLOORING" && floor.is_active, 20f, "the floor is guided after the player's two lines");
        Assert.True(Meta_Scene_Tutorial_Controller.dontClose_purchaseUI);
        w.OpenCards(floor);
        // With 1 in hand the guided purchase can be paid, so the close button is hidden and buying
        // is the way on.
        Assert.False(HomeWorld.Screen.cross_button!.ActiveSelf);
        w.BuyCard(0);
        w.Host.RunUntil(() => floor.is_purchased, 1f, "the floor is bought");

        // One home money paid for the floor leaves none: the wallpaper is not guided, the story goes on.
        w.Host.RunUntil(() => HomeWorld.BannerText == "GO TO RESORT", 20f, "the story sends the player back to a resort");
        Assert.False(HomeWorld.Piece("Living_Room", "Wallpaper").is_purchased);
        Assert.False(HomeWorld.Story.gate!.Enabled);
        Assert.True(HomeWorld.Object("Exit_RvPark").ActiveSelf);
        Assert.Equal(3, HomeWorld.Chapter);
    }

    static void TheGirlArrives(HomeWorld w)
    {
        var girl = HomeWorld.Girl;
        w.Host.RunUntil(() => girl.Owner.ActiveSelf, 10f, "the girl gets out of the car");
        // While the chapter runs the selected scene is the home itself; it changes to the park at
        // the end, which is checked below.
        Assert.Equal(HomeScene.BuildIndex, GameManager.Selected_Scene);
        var couch = HomeWorld.Piece("Living_Room", "Couch");
        w.Host.RunUntil(() => HomeWorld.BannerText == "PURCHASE COUCH" && couch.is_active, 70f, "the couch is guided");
        w.Buy(couch, 0);
        // The cards are gone by now, yet the controls stay off: the couch step keeps them until
        // the pair has sat down, unlike an ordinary purchase.
        Assert.False(w.Player.characterController!.Enabled);

        w.Host.RunUntil(() => HomeWorld.Story.homeButton!.ActiveSelf, 15f, "the pair sits on the couch and the way back shows");
        Assert.True(girl.animator!.GetBool("IsSitting"));
        Assert.True(HomeWorld.Story.heartParticle!.isPlaying);
        Assert.Equal(4, HomeWorld.Chapter);
        Assert.True(w.Store.HasKey(Meta_Scene_Tutorial_Controller.StoryDoneKey));
        Assert.Equal(RvParkScene.BuildIndex, GameManager.Selected_Scene);
        // The selected scene has just changed, so one more frame is run before the icon that
        // depends on it is read.
        w.Host.Step();
        Assert.True(HomeWorld.Object("Icon_RV PARK").ActiveSelf, "the way back names the resort it leads to");
        // Both flags are static and outlive the chapter, so one left on would hide the close
        // button or hold back the controls at later purchases.
        Assert.False(Meta_Scene_Tutorial_Controller.dontClose_purchaseUI || Meta_Scene_Tutorial_Controller.DoNotUpdatePlayerController);
    }

    /// <summary>
    /// The order of the visits matters: they start at chapters 0, 2, 3 and 4, each taking up what
    /// the visit before it stored in the file. Each world is disposed before the next one opens the
    /// same path.
    /// </summary>
    [Fact]
    public void A_new_save_is_told_the_whole_story_one_visit_at_a_time_each_on_a_new_engine_over_the_same_file()
    {
        string path = TempStore();
        try
        {
            using (var w = new HomeWorld(new SqlitePreferenceStore(path)))
            {
                Assert.Equal(1, GameManager.Coins_meta);
                ArrivalAndFirstResort(w);
            }
            using (var w = new HomeWorld(new SqlitePreferenceStore(path)))
            {
                Assert.False(HomeWorld.Object("Car").ActiveSelf);
                FloorAndWalls(w);
            }
            using (var w = new HomeWorld(new SqlitePreferenceStore(path)))
                TheGirlArrives(w);
            using (var w = new HomeWorld(new SqlitePreferenceStore(path)))
            {
                // Nothing is left to tell on the fourth visit, so after 3 s the girl is present,
                // the couch is still bought and the player is free to move.
                w.Host.RunSeconds(3f);
                Assert.True(HomeWorld.Girl.Owner.ActiveSelf);
                Assert.True(w.Player.characterController!.Enabled);
                Assert.True(HomeWorld.Piece("Living_Room", "Couch").is_purchased);
                Assert.False(HomeWorld.Object("Car").ActiveSelf);
                Assert.Equal(4, HomeWorld.Chapter);
            }
        }
        finally
        {
            // Runs after a failed assert too, so a broken visit leaves no save behind in the temp
            // folder.
            Directory.Delete(Path.GetDirectoryName(path)!, recursive: true);
        }
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Each_chapter_told_from_a_save_that_stored_it_ends_by_storing_the_next(int chapter)
    {
        using var w = new HomeWorld(HomeWorld.AtChapter(chapter));
        // Starts recording before the chapter is played, so the lines, bubble closings and car
        // speeds are all there to check at the end.
        var told = StoryRecorder.Watch(w.Host);
        switch (chapter)
        {
            case 0:
            case 1:
                if (chapter == 1)
                {
                    // A relaunch after the arrival: no car and no messages; the player stands where the car left it.
                    w.Host.RunSeconds(1f);
                    Assert.False(HomeWorld.Object("Car").ActiveSelf);
                    Assert.False(HomeWorld.Story.tutorial_UI!.ActiveSelf);
                    // Here the gate is still on; FloorAndWalls finds it off once chapter 2 has
                    // been told.
                    Assert.True(HomeWorld.Story.gate!.Enabled);
                    w.PlayerAt(HomeScene.SnowPadPosition);
                    w.Host.RunUntil(() => HomeWorld.Chapter == 2, 10f, "the resort is opened");
                }
                else
                    ArrivalAndFirstResort(w);
                break;
            case 2:
                FloorAndWalls(w);
                break;
            case 3:
                TheGirlArrives(w);
                break;
        }
        // Chapter 0 ends at 2 because its helper also plays chapter 1; the others go up by one,
        // such as 3 to 4.
        Assert.Equal(chapter == 0 ? 2 : chapter + 1, HomeWorld.Chapter);
        // The lines each chapter says, in order; every bubble goes 1 s after its "Disappear"; the car drives at 6.
        string[] lines = chapter switch
        {
            2 => ["player 0", "player 1", "player 4"],
            3 => ["girl 0", "player 5", "player 6", "girl 1", "player 7", "player 8"],
            _ => [],
        };
        Assert.Equal(lines, told.Lines);
        // One second is 60 frames here, with one frame allowed either way.
        Assert.All(told.Closes, frames => Assert.InRange(frames, 59, 61));
        // Assert.All passes on an empty list, so this makes sure that a chapter with lines
        // recorded closings, and one without lines recorded none.
        Assert.Equal(lines.Length > 0, told.Closes.Count > 0);
        if (chapter is 0 or 3) Assert.Equal(6f, told.FastestCar, 0.01f);
        // The door, open when the couple walk in, is shut behind them.
        if (chapter == 3) Assert.True(HomeWorld.Story.door!.LocalEulerAngles.Y <= 1f, "the door is shut");
    }

    [Fact]
    public void A_told_story_plays_no_chapter_and_the_girl_wanders_from_her_place_in_the_house()
    {
        using var w = new HomeWorld(HomeWorld.AtChapter(4));
        // Kept short, so that the girl has barely left her starting place when the distance to it
        // is measured.
        w.Host.RunSeconds(0.2f);
        var girl = HomeWorld.Girl;
        Assert.True(girl.Owner.ActiveSelf);
        Assert.True(Utils.distanceXY(girl.Transform.Position, girl.new_initial_start_position!.Transform.Position) < 0.3f);
        Assert.True(HomeWorld.Object("Exit_RvPark").ActiveSelf);
        Assert.True(HomeWorld.Story.homeButton!.ActiveSelf);
        // A new save shows the car within 2 s, so 8 s without it means that no arrival is played.
        w.Host.RunSeconds(8f);
        Assert.False(HomeWorld.Object("Car").ActiveSelf);
        Assert.False(HomeWorld.Story.tutorial_UI!.ActiveSelf);
        Assert.NotNull(girl.currentTarget);
    }

    // ---- the ways the story could hang or lock the player ----

    [Fact]
    public void Two_taps_counted_before_the_check_do_not_hang_the_arrival_and_a_key_counts_as_a_tap()
    {
        using var w = new HomeWorld();
        var story = HomeWorld.Story;
        var tapper = story.tutorial_UI!.Get<Message_tutorial>()!;
        w.Host.RunUntil(() => story.tap_to_next!.ActiveSelf, 15f, "the first message asks for a tap");
        // Sets two taps at once, as if both had come in between two checks of the story. The first
        // answers message one and the second is carried over, so message two must pass without
        // asking.
        tapper.touchCount = 2;

        w.Host.RunUntil(() => story.msg2!.ActiveSelf, 1f, "the second message shows");
        Assert.False(story.tap_to_next!.ActiveSelf);
        w.Host.RunUntil(() => story.msg3!.ActiveSelf, 2f, "the overshoot already answers the second message");
        Assert.False(story.tap_to_next.ActiveSelf);
        w.Host.RunUntil(() => story.tap_to_next.ActiveSelf, 2f, "the third message asks for a tap");

        w.Host.Tap(Key.Space);
        w.Host.Step();
        Assert.Equal(3, tapper.touchCount);
        w.Host.RunUntil(() => story.msg4!.ActiveSelf && story.tap_to_next.ActiveSelf, 2f, "the fourth message asks for a tap");
        w.Click(tapper.tapReceiver!.Owner);
        w.Host.RunUntil(() => HomeWorld.BannerText == "UNLOCK FIRST\nRESORT", 2f, "the arrival is over");
    }

    [Fact]
    public void A_guided_floor_that_the_home_money_cannot_pay_is_not_guided_and_the_chapter_goes_on()
    {
        var store = HomeWorld.AtChapter(2);
        // Replaces the 1 that a save starts with, so the guided floor is out of reach from the
        // first frame.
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
        // The couch banner comes after the walk to the moved point, so reaching it shows that the
        // story did not wait for an arrival that cannot happen.
        w.Host.RunUntil(() => HomeWorld.BannerText == "PURCHASE COUCH", 80f, "the story reaches the couch");
        Assert.True(Utils.distanceXY(HomeWorld.Girl.Transform.Position, story.girlRoomPoint.Position) < 0.05f);
    }
}
