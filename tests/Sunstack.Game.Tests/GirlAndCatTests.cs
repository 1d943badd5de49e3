/*
 * Plays the home scene at a given chapter and watches the girl and the cat go about their routines
 * over many frames. Most tests wait with RunUntil, which takes a condition, a limit in seconds and
 * a phrase naming what is awaited, and returns the frames it took. Those counts are turned into
 * seconds where a duration matters. The characters' public state, such as is_sitting,
 * currentTarget or currentPointIndex, tells which phase they are in, and distanceXY checks where
 * they stand.
 */
using System.Numerics;

namespace Sunstack.Game.Tests;

public class GirlAndCatTests
{
    static HomeWorld Home() => new(HomeWorld.AtChapter(4));

    [Fact]
    public void The_girl_keeps_still_while_every_standing_point_is_blocked_and_sets_off_once_one_is_free()
    {
        using var w = Home();
        var girl = HomeWorld.Girl;
        var blocker = new SceneObject("Blocker");
        World.ActiveScene!.Add(blocker);
        // One object blocks all the points while it is active, so switching it off later frees
        // them together.
        foreach (var p in girl.girl_points) p.neccessary_off_gameobject = blocker;
        // The visit she set off on before the points were blocked ends first.
        w.Host.RunUntil(() => girl.is_sitting, 20f, "she reaches her first point");
        w.Host.RunUntil(() => !girl.is_sitting, 20f, "she is done there");
        // Position and target are noted once she has finished her visit, and after 7 s neither may
        // have changed.
        var start = girl.Transform.Position;
        var last = girl.currentTarget;
        w.Host.RunSeconds(7f);
        Assert.Same(last, girl.currentTarget);
        Assert.True(Utils.distanceXY(start, girl.Transform.Position) < 0.01f);
        Assert.False(girl.animator!.GetBool("isWalking"));

        blocker.SetActive(false);
        w.Host.RunUntil(() => girl.animator!.GetBool("isWalking"), 4f, "she sets off for a free point");
        w.Host.RunUntil(() => girl.is_sitting, 20f, "she arrives and stays");
        Assert.True(Utils.distanceXY(girl.Transform.Position, girl.currentTarget!.Transform.Position) < 0.1f);
    }

    [Fact]
    public void The_girl_sits_for_her_time_at_a_sitting_point_then_moves_on()
    {
        using var w = Home();
        var girl = HomeWorld.Girl;
        var seat = girl.girl_points.Single(p => p.girl_Animation_on_point == Girl_animation.SITTING);
        // The seat is made the only choice: its own blocker is removed, the other points are
        // switched off and her list is cut down to it. Otherwise she might pick a point where she
        // does not sit.
        seat.neccessary_off_gameobject = null;
        foreach (var p in girl.girl_points.Where(p => p != seat)) p.Owner.SetActive(false);
        girl.girl_points = [seat];
        w.Host.RunUntil(() => girl.animator!.GetBool("isSitting"), 20f, "she sits");
        w.Host.RunSeconds(0.5f);
        // Still, her walk blend reads her agent's standstill.
        Assert.Equal(0f, girl.anim!.GetFloat("Speed"), 0.01f);
        int frames = w.Host.RunUntil(() => !girl.is_sitting, 20f, "she gets up");
        // Her point's time, then 1 s and 2 s more.
        Assert.InRange(0.5f + frames / 60f, seat.waiting_time + 3f - 0.1f, seat.waiting_time + 3f + 0.1f);
        Assert.False(girl.animator!.GetBool("isSitting"));
    }

    [Fact]
    public void Before_the_story_is_told_the_girl_in_the_house_does_not_wander()
    {
        using var w = new HomeWorld(HomeWorld.AtChapter(2));
        var girl = LoadedScene.Single<GirlCharacter>();
        // She is switched on by hand, so that her standing still is due to the chapter and not to
        // an inactive object.
        girl.Owner.SetActive(true);
        var start = girl.Transform.Position;
        w.Host.RunSeconds(6f);
        Assert.Null(girl.currentTarget);
        Assert.True(Utils.distanceXY(start, girl.Transform.Position) < 0.01f);
    }

    [Fact]
    public void The_cat_lies_for_five_seconds_and_the_length_of_its_lying_movement_then_stands_again()
    {
        using var w = Home();
        var cat = LoadedScene.Single<cat_anim_controller>();
        var anim = cat.animator!;
        w.Host.RunUntil(() => anim.GetInteger("state") is 2 or 3, 90f, "the cat lies down");
        w.Host.RunSeconds(4f);
        // Read 4 s into the lying phase, while the animator is in the lying movement whose length
        // is part of the expected total.
        float movement = anim.CurrentState!.Length;
        int lying = w.Host.RunUntil(() => anim.GetInteger("state") == 0, 20f, "the cat is done lying");
        // The 4 s already run count towards the total. The margin of 0.05 s is three frames.
        Assert.InRange(4f + lying * HeadlessHost.FrameTime, 5f + movement - 0.05f, 5f + movement + 0.05f);
    }

    [Fact]
    public void The_cat_patrols_its_ring_in_turn()
    {
        using var w = Home();
        var cat = LoadedScene.Single<cat_anim_controller>();
        var visited = new List<int>();
        // Stops after five stations or 7,200 frames, two minutes at 60 a second, so a stuck cat
        // fails the comparison instead of hanging the test.
        for (int f = 0; f < 60 * 120 && visited.Count < 5; f++)
        {
            w.Host.Step();
            // The index is noted only while walking and only when it differs from the last one,
            // which makes many frames of one walk a single entry.
            if (cat.isWalking && (visited.Count == 0 || visited[^1] != cat.currentPointIndex))
                visited.Add(cat.currentPointIndex);
        }
        int n = cat.points.Length;
        // The first walk goes to index 1, not 0, and the ring wraps around. With four points the
        // list would be 1, 2, 3, 0, 1.
        Assert.Equal(Enumerable.Range(1, 5).Select(i => i % n), visited);
    }

    [Fact]
    public void Touching_the_cat_fades_its_picture_in_and_out_once_per_touch()
    {
        using var w = Home();
        var cat = LoadedScene.Single<cat_anim_controller>();
        var picture = cat.spriteObject!;
        var heart = picture.GetInChildren<Image>(true)!;
        w.Host.RunSeconds(0.2f);
        w.PlayerAt(cat.Transform.Position);
        w.Host.Step();
        w.Host.Step();
        Assert.True(cat.isFading);
        w.Host.RunSeconds(0.2f);
        Assert.True(picture.ActiveSelf);
        Assert.InRange(heart.color.A, 0.9f, 1f);

        // A second touch during the fade changes nothing.
        w.PlayerAt(cat.Transform.Position + new Vector3(5, 0, 5));
        w.Host.Step();
        w.PlayerAt(cat.Transform.Position);
        // The second touch falls within this wait. If it restarted the fade, the heart would not
        // be fully transparent at the end.
        w.Host.RunSeconds(2.1f);
        Assert.Equal(0f, heart.color.A);
        Assert.True(picture.ActiveSelf);
        // The picture object stays active for a while after it has become transparent, and only
        // when it goes off does the fade count as over.
        w.Host.RunSeconds(3.1f);
        Assert.False(picture.ActiveSelf);
        Assert.False(cat.isFading);
    }

    [Fact]
    public void A_cat_whose_agent_never_arrives_is_put_at_its_point_within_the_bound_and_patrols_on()
    {
        using var w = Home();
        var cat = LoadedScene.Single<cat_anim_controller>();
        var agent = cat.Get<NavAgent>()!;
        w.Host.RunUntil(() => cat.isWalking, 10f, "the cat sets off");
        int target = cat.currentPointIndex;
        // Without speed the agent can't reach its point, so the walk can end only through the time
        // bound.
        agent.Speed = 0f;
        w.Host.RunUntil(() => !cat.isWalking, AgentArrival.Bound + 2f, "the walk ends within its bound");
        Assert.True(Utils.distanceXY(cat.Transform.Position, cat.points[target].Position) < 0.3f);
        // The cat can walk again, and the next target must be the following point, so the forced
        // arrival counts as a normal one.
        agent.Speed = 1.4f;
        w.Host.RunUntil(() => cat.isWalking && cat.currentPointIndex == (target + 1) % cat.points.Length, 30f, "the patrol goes on");
    }
}
