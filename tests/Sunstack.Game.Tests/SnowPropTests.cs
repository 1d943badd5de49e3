/*
 * Steps small headless scenes to check two kinds of movement along a BezierPath: a slide that runs
 * to the end of an open path, and a skating point that goes round a closed one. Host registers one
 * scene from a build callback and loads it; the tests then run frames and compare positions with
 * the path's own distance queries. The slide tests create their objects inline, while the skating
 * tests share LapFixture, which joins a lap, a point and its area and owns the host they run on.
 * Objects are reachable only after the scene has loaded, so the build callbacks fill variables
 * captured from outside.
 */
using System.Numerics;
using Sunstack.Game.Scenes;

namespace Sunstack.Game.Tests;

/// <summary>The slide down a slope and the skating point, each on a small scene of its own.</summary>
public class SnowPropTests
{
    /// <summary>
    /// The time of one host step; the expected frame count and overshoot are computed from it, so
    /// they follow a change of frame time.
    /// </summary>
    const float Step = HeadlessHost.FrameTime;

    /// <summary>
    /// The callback has run by the time this returns, so callers can use the variables it assigned
    /// straight away. The caller disposes the host.
    /// </summary>
    static HeadlessHost Host(Action<EngineScene> build)
    {
        var scenes = new SceneRegistry();
        scenes.Register(0, "Props", build);
        var host = GameHost.Create(scenes).StartWith(h => h.Load(0));
        return host;
    }

    [Fact]
    public void A_slide_along_a_path_of_21_at_speed_5_stops_at_the_first_frame_past_20_and_reports_the_bottom_the_frame_after()
    {
        Slide_Movement slide = null!;
        BezierPath path = null!;
        using var host = Host(scene =>
        {
            path = scene.Create("Slope").Add(new BezierPath());
            // Two anchors on the Z axis make a straight path, so the distance travelled can be
            // read directly as the Z position.
            path.SetAnchors([new Vector3(0, 0, 0), new Vector3(0, 0, 21f)]);
            // Created disabled because it has no path yet; the test assigns one and only then
            // enables it.
            slide = scene.Create("Skier").Add(new Slide_Movement { Enabled = false });
        });
        Assert.Equal(21f, path.Length, 1e-3f);

        slide.pathCreator = path;
        slide.Enabled = true;
        int frames = 0;
        while (slide.distanceTravelled < 20f)
        {
            host.Step();
            frames++;
            Assert.False(slide.reachedBottom);
        }
        // The slide may pass 20 by at most one frame's travel, which is 5 times the step.
        Assert.InRange(slide.distanceTravelled, 20f, 20f + 5f * Step + 1e-3f);
        // Example with a step of 1/60: each frame covers 5/60, so 20 takes 240 frames. The small
        // amount taken off before rounding up keeps a quotient such as 240.00002 from becoming
        // 241.
        Assert.Equal((int)MathF.Ceiling(20f / (5f * Step) - 1e-3f), frames);
        var stoppedAt = slide.Transform.Position;
        Assert.Equal(slide.distanceTravelled, stoppedAt.Z, 1e-3f);

        // The stop and the report fall in different frames: this step sets reachedBottom but must
        // not move the skier.
        host.Step();
        Assert.True(slide.reachedBottom);
        Assert.Equal(stoppedAt, slide.Transform.Position);

        // Enabled again, it starts over from the top.
        slide.Enabled = false;
        // Enabling alone resets the flag and the distance, as no frame runs before the assertions.
        slide.Enabled = true;
        Assert.False(slide.reachedBottom);
        Assert.Equal(0f, slide.distanceTravelled);
    }

    [Fact]
    public void A_slide_faces_down_its_slope_and_follows_the_path_it_is_given()
    {
        Slide_Movement slide = null!;
        BezierPath path = null!;
        using var host = Host(scene =>
        {
            path = scene.Create("Slope").Add(new BezierPath());
            path.SetAnchors([new Vector3(0, 6, 0), new Vector3(4, 3, 8), new Vector3(0, 0, 16)]);
            slide = scene.Create("Skier").Add(new Slide_Movement { Enabled = false, pathCreator = path });
        });
        slide.Enabled = true;
        // At speed 5 this covers about 7.5 of a path whose two chords alone add up to nearly 19,
        // so the skier is checked partway down.
        host.RunSeconds(1.5f);

        float along = slide.distanceTravelled;
        Near(path.GetPointAtDistance(along), slide.Transform.Position);
        var forward = Quat.Rotate(slide.Transform.Rotation, Vec.Forward);
        // For unit vectors a dot product of 0.999 allows about 2.5 degrees between the facing and
        // the path's direction.
        Assert.True(Vector3.Dot(forward, path.GetDirectionAtDistance(along)) > 0.999f);
        Assert.True(forward.Y < 0f, "leaning down the slope");
    }

    static void Near(Vector3 expected, Vector3 actual, float tolerance = 0.05f) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");

    /// <summary>A rink of the snow builders' shape: one skating point on a closed lap, with its area.</summary>
    sealed class LapFixture : IDisposable
    {
        public LapFixture()
        {
            Host = SnowPropTests.Host(scene =>
            {
                Lap = scene.Create("Lap").Add(new BezierPath());
                Lap.SetAnchors([new Vector3(-6, 0, -4), new Vector3(6, 0, -4), new Vector3(6, 0, 4), new Vector3(-6, 0, 4)], isClosed: true);
                var point = scene.Create("SkatingPoint");
                point.Add(new Animator { controller = SnowBuilders.SkatingLapAnimator(), Enabled = false });
                Laps = point.Add(new SkatingAnimEnd());
                point.Add(new SkatingPoint());
                point.Add(new SkatingLap { lap = Lap, startDistance = 5f });
                var areaObject = scene.Create("Rink");
                // The area's object is inactive before the component is added; the tests drive it
                // only by calling startSkating and stopSkating directly.
                areaObject.SetActive(false);
                // The three collections are parallel, and the single point has index 0 in each of
                // them.
                Rink = areaObject.Add(new SkatingArea { skatingPoints = [point], skating_point_states = [seat_state.Occupied], isSkatingPointMoving = new bool[1] });
                Point = point;
            });
            // The point was created without a position; this frame lets it take its place at
            // distance 5 of the lap, where the first test expects it.
            Host.Step();
        }

        public HeadlessHost Host { get; }
        public BezierPath Lap { get; private set; } = null!;
        public SceneObject Point { get; private set; } = null!;
        public SkatingAnimEnd Laps { get; private set; } = null!;
        public SkatingArea Rink { get; private set; } = null!;

        public void Dispose() => Host.Dispose();
    }

    [Fact]
    public void A_started_skating_point_goes_round_its_lap_once_per_clip_counting_each_lap_and_waits_at_its_place_once_stopped()
    {
        using var f = new LapFixture();
        var rest = f.Lap.GetPointAtDistance(5f);
        Near(rest, f.Point.Transform.Position);

        f.Rink.startSkating(0);
        f.Host.RunSeconds(SnowBuilders.LapSeconds / 2f);
        Near(f.Lap.GetPointAtDistance(5f + f.Lap.Length / 2f), f.Point.Transform.Position);
        Assert.Equal(0, f.Laps.clipFinished);

        // Half a lap has already run, so 0.5 + 2.5 makes three full clips.
        f.Host.RunSeconds(SnowBuilders.LapSeconds * 2.5f);
        Assert.Equal(3, f.Laps.clipFinished);
        Assert.True(f.Rink.isSkatingPointMoving[0]);

        f.Rink.stopSkating(0);
        f.Host.Step();
        Near(rest, f.Point.Transform.Position);
        f.Host.RunSeconds(1f);
        Near(rest, f.Point.Transform.Position);
        Assert.False(f.Rink.isSkatingPointMoving[0]);
    }

    [Fact]
    public void Starting_a_running_point_again_keeps_its_lap_count_while_a_stop_and_a_new_start_count_from_zero()
    {
        using var f = new LapFixture();
        f.Rink.startSkating(0);
        f.Host.RunSeconds(SnowBuilders.LapSeconds * 1.5f);
        Assert.Equal(1, f.Laps.clipFinished);

        // The second start must leave the running lap alone: a reset here would turn the count of
        // 1 back to 0.
        f.Rink.startSkating(0);
        Assert.Equal(1, f.Laps.clipFinished);

        // No frame runs between the stop and the start, so the count has to be cleared by these
        // calls themselves.
        f.Rink.stopSkating(0);
        f.Rink.startSkating(0);
        Assert.Equal(0, f.Laps.clipFinished);
        f.Host.RunSeconds(SnowBuilders.LapSeconds * 0.5f);
        // The clip starts over, so does the lap: halfway round from its place.
        Near(f.Lap.GetPointAtDistance(5f + f.Lap.Length / 2f), f.Point.Transform.Position);
    }
}
