/*
 * Checks the rule in check() on a bare mat, then plays whole scenes in which a mat guards a pad.
 * The scene tests seed the star values in a preference store before building the world, grant a
 * star to cross the threshold, and run frames until the pad, the mat and the camera reach the
 * expected state. Camera_Follow.lastCoroutine tells them whether a tour is running.
 */
using Sunstack.Game.Scenes;

namespace Sunstack.Game.Tests;

/// <summary>The star-gated mats: the threshold, the opening with its camera tour in play, and the restore at load, in both resorts.</summary>
public class StarMatTests
{
    /// <summary>
    /// Stars count only when the levels are equal. Level 3 with 0 stars passes a mat asking for
    /// level 2 and 3 stars, since a rollover empties the count, while level 1 with 11 stars fails
    /// even where 0 stars are asked.
    /// </summary>
    [Theory]
    // level, stars toward the next level, required level, required stars, open
    [InlineData(2, 2, 2, 3, false)]
    [InlineData(2, 3, 2, 3, true)]
    [InlineData(3, 0, 2, 3, true)]
    [InlineData(1, 11, 2, 0, false)]
    [InlineData(2, 0, 2, 0, true)]
    public void A_mat_opens_at_its_star_level_with_enough_stars_or_at_any_higher_level(int level, int stars, int requiredLevel, int requiredStars, bool open)
    {
        using var fixture = new CoreFixture(store: Stored(level, stars));
        var mat = new Star_Based_UnlockMat { Required_Star_Level = requiredLevel, Required_Star_Count = requiredStars };
        Assert.Equal(open, mat.check());
    }

    static MemoryPreferenceStore Stored(int level, int stars)
    {
        var store = new MemoryPreferenceStore();
        store.SetInt("Star_Level", level);
        store.SetInt("Star", stars);
        return store;
    }

    [Fact]
    public void The_parks_seventh_star_opens_the_jet_skis_pad_with_a_tour_that_comes_back_to_the_player_and_is_not_repeated()
    {
        // Six stars at the default level 1 are one short of the mat's 7, so the single star
        // granted below crosses the threshold without a level change.
        using var park = new RvParkWorld(stored: s => s.SetInt("Star", 6));
        var mat = RvParkWorld.Object("StarMat_JetSkis").Get<Star_Based_UnlockMat>()!;
        var pad = RvParkWorld.Pad("Pad_JetSkis");
        var sparkles = RvParkWorld.Object("StarMat_JetSkis_Sparkles");
        var camera = World.Find<Camera_Follow>()!;
        park.Host.RunSeconds(2f);
        Assert.True(mat.Owner.ActiveInHierarchy, "the mat waits on the beach");
        Assert.False(pad.Owner.ActiveSelf, "the jet skis' pad is not offered yet");
        Assert.False(sparkles.ActiveSelf);
        Assert.Equal(StarMatBuilder.Requirement(1, 7), mat.Transform.GetChild(0).Owner.GetInChildren<Text>()!.text);

        Star_Bar_Controller.IncreaseStar();
        // The pad's transform as camera target marks the start of the tour, and the frame counts
        // taken below are measured from here.
        park.Host.RunUntil(() => camera.target_Tutorial_Pos == pad.Transform, 2f, "the camera sets off to the pad the mat guards");
        Assert.NotNull(camera.lastCoroutine);
        Assert.False(camera.Follow_Player);
        var banner = World.Find<tutorial_Text_Controller>()!;
        Assert.Equal(("", "Show"), (banner.Text_Mesh!.text, banner.Anim!.CurrentStateName));
        int revealing = park.Host.RunUntil(() => pad.Owner.ActiveSelf, 4f, "the tour reveals the pad");
        Assert.True(sparkles.IsAlive && sparkles.ActiveSelf, "sparkles come with it");
        Assert.False(mat.Transform.GetChild(0).Owner.ActiveSelf, "the tour takes the mat's own look away as it reveals the pad");
        // The banner shows for 3 s from the tour's start; then it hides and the mat goes.
        int closing = park.Host.RunUntil(() => !mat.Owner.ActiveSelf, 4f, "the mat is gone");
        // RunUntil returns the frames it ran, so the two counts added and multiplied by the frame
        // time give the seconds from the tour's start to the mat's end.
        Assert.InRange((revealing + closing) * HeadlessHost.FrameTime, 3f - 0.05f, 3f + 0.05f);
        Assert.Equal("Hide", banner.Anim.CurrentStateName);
        Assert.True(mat.isTutorialCompleted);
        park.Host.RunUntil(() => camera.lastCoroutine == null && camera.Follow_Player, 4f, "the camera is back on the player");

        // The pad the mat has shown is not toured a second time.
        park.Host.RunSeconds(3f);
        // Three more seconds with the threshold still met would be enough for a second tour to
        // show itself.
        Assert.Null(camera.lastCoroutine);
        Assert.True(pad.Owner.ActiveInHierarchy);
        Assert.False(sparkles.IsAlive, "the sparkles have cleared themselves away");
    }

    [Fact]
    public void While_another_tour_runs_the_mat_waits_and_a_reload_past_the_threshold_restores_the_pad_at_once_without_a_tour()
    {
        // Both worlds share this store, which is how the second one starts from saved progress.
        // The first is disposed before the second is built.
        var store = new MemoryPreferenceStore();
        store.SetInt("Star", 6);
        using (var park = new RvParkWorld(store))
        {
            var camera = World.Find<Camera_Follow>()!;
            var pad = RvParkWorld.Pad("Pad_JetSkis");
            park.Host.RunSeconds(1.5f);
            // The routine must be assigned to lastCoroutine, as that is where a running tour is
            // seen; the second step brings the camera back to its own target.
            camera.lastCoroutine = camera.StartRoutine(camera.showCamTransition(
            [
                new camTutorialStep(RvParkWorld.Object("RV_1").Transform, 0.5f, 4f, null, false, null, true, false, 20f, 1f, 1f),
                new camTutorialStep(camera.target, 0.6f, 0f, null, false, null, true, false, 20f, 1f, 1f),
            ], 0f, true));
            Star_Bar_Controller.IncreaseStar();
            // The star has already met the threshold here, so only the running tour can be holding
            // the pad back.
            park.Host.RunSeconds(3.5f);
            Assert.False(pad.Owner.ActiveSelf, "the mat waits for the other tour to end");
            park.Host.RunUntil(() => pad.Owner.ActiveSelf, 10f, "then it opens the pad");
        }

        // Later the star level rises past the mat's (stars back to 0): the pad is there at once.
        store.SetInt("Star_Level", 2);
        // Level 2 with 0 stars still passes the mat's level 1 and 7 stars, by the higher level
        // rule.
        store.SetInt("Star", 0);
        using var again = new RvParkWorld(store);
        var cam = World.Find<Camera_Follow>()!;
        var matObject = RvParkWorld.Object("StarMat_JetSkis");
        // The limit of 0.2 s leaves no room for a tour, and the null routine below confirms that
        // none was started.
        again.Host.RunUntil(() => RvParkWorld.Pad("Pad_JetSkis").Owner.ActiveSelf, 0.2f, "the pad is restored");
        Assert.False(matObject.ActiveSelf, "the mat is gone");
        Assert.Null(cam.lastCoroutine);

        // Switched on again while the threshold holds, it takes itself away 2 s later.
        matObject.SetActive(true);
        // The checks at 1.9 s and 2.1 s stand on either side of the 2 s delay, so leaving too
        // early fails as well as staying.
        again.Host.RunSeconds(1.9f);
        Assert.True(matObject.ActiveSelf);
        again.Host.RunSeconds(0.2f);
        Assert.False(matObject.ActiveSelf);
    }

    [Fact]
    public void The_snow_resorts_last_chalet_waits_for_star_level_two_with_two_stars()
    {
        var store = new MemoryPreferenceStore();
        // Right level but one star short, so the pad must stay hidden until the star granted
        // below.
        store.SetInt("Star_Level", 2);
        store.SetInt("Star", 1);
        using var resort = new SnowResortWorld(store);
        var mat = SnowResortWorld.Object("StarMat_Chalet_4").Get<Star_Based_UnlockMat>()!;
        var pad = SnowResortWorld.Pad("Chalet_4");
        Assert.Equal((2, 2), (mat.Required_Star_Level, mat.Required_Star_Count));
        resort.Host.RunSeconds(2f);
        Assert.True(mat.Owner.ActiveInHierarchy);
        Assert.False(pad.Owner.ActiveSelf);
        // No pad, active or not, names the chalet's pad as its next one, so the mat has to be what
        // brings it out.
        Assert.DoesNotContain(World.FindAll<Unlock_Area>(includeInactive: true), p => p.Next_UnlockableObj.Contains(pad.Owner));

        Star_Bar_Controller.IncreaseStar();
        resort.Host.RunUntil(() => pad.Owner.ActiveSelf, 6f, "the second star at level 2 brings out the chalet's pad");
        resort.Host.RunUntil(() => !mat.Owner.ActiveSelf, 4f, "the mat is gone");
    }
}
