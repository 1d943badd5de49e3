/*
 * Checks how Camera_Follow trails the player and how its camera tours freeze the player, visit
 * stops, switch objects and hand control back. Every test builds a CameraScene, which holds the
 * player, joystick, camera, two pads and a room trigger, and has already run one frame. Follow
 * tests move the player and let time pass. Tour tests start showCamTransition through StartTour,
 * or call Show_NextUnlockable, then step until a condition holds. They share the camera's
 * lastCoroutine as the sign of a running tour: it is set at the start and null once the tour is
 * over.
 */
using System.Numerics;
using Sunstack.Engine;

namespace Sunstack.Game.Tests;

public class CameraFollowTests
{
    const float Frame = HeadlessHost.FrameTime;

    [Fact]
    public void The_camera_eases_toward_the_player_plus_the_outdoor_offset_and_keeps_looking_at_the_player()
    {
        // Starting far from the resting place gives the camera a distance to close, so that each
        // second can be checked for progress.
        using var s = new CameraScene(cameraStart: new Vector3(30, 25, 30));

        float lastDistance = float.MaxValue;
        for (int second = 0; second < 4; second++)
        {
            s.Host.RunSeconds(1);
            float d = Vector3.Distance(s.Player.Position + CameraScene.Outdoor, s.Cam.Transform.Position);
            Assert.True(d < lastDistance, $"second {second}: {d} is not closer than {lastDistance}");
            lastDistance = d;
            AssertLooksAt(s.Cam.Transform, s.Player.Position);
        }

        // The player walks off; the camera follows at the full outdoor rate.
        s.Player.Position = new Vector3(6, 0, -4);
        s.Host.RunSeconds(5);
        AssertNear(s.Player.Position + CameraScene.Outdoor, s.Cam.Transform.Position, 0.01f);
        AssertLooksAt(s.Cam.Transform, s.Player.Position);
        Assert.Equal(3f, s.Cam.smoothSpeed);
    }

    /// <summary>
    /// The RV flag counts only together with the room flag, as the second row shows, and a player
    /// at x = 0 gets the right-hand offset. Indoors the follow rate is 0.25 instead of 3, which is
    /// why the run lasts 30 s.
    /// </summary>
    [Theory]
    [InlineData(false, false, -3f, "outdoor", 3f)]
    [InlineData(false, true, 3f, "outdoor", 3f)]
    [InlineData(true, false, -1f, "room left", 0.25f)]
    [InlineData(true, false, 0f, "room right", 0.25f)]
    [InlineData(true, false, 1f, "room right", 0.25f)]
    [InlineData(true, true, -1f, "rv left", 0.25f)]
    [InlineData(true, true, 1f, "rv right", 0.25f)]
    public void The_follow_offset_settles_on_the_outdoor_offset_or_on_the_room_or_rv_offset_of_the_players_side(
        bool inRoom, bool inRv, float playerX, string expected, float followRate)
    {
        using var s = new CameraScene();
        s.Player.Position = new Vector3(playerX, 0, 0);
        // The flags are set by hand because the player stands near the origin, well outside the
        // room trigger at z = 30, so no trigger event overrides them.
        s.Cam.is_in_room = inRoom;
        s.Cam.is_in_rv = inRv;

        s.Host.RunSeconds(30);

        var goal = CameraScene.Offsets[expected];
        AssertNear(goal, s.Cam.offset, 0.01f);
        AssertNear(s.Player.Position + goal, s.Cam.Transform.Position, 0.05f);
        Assert.Equal(followRate, s.Cam.smoothSpeed);
    }

    [Fact]
    public void Walking_across_a_room_swings_the_offset_from_the_left_to_the_right_side_and_leaving_it_restores_the_outdoor_offset()
    {
        using var s = new CameraScene();

        // "enter the room on its left half"
        s.Player.Position = CameraScene.RoomCentre + new Vector3(-1, 0, 0);
        // Here the room flag comes from the trigger, which needs a few frames to notice that the
        // player was moved.
        s.Host.RunFrames(3);
        Assert.True(s.Cam.is_in_room);
        s.Host.RunSeconds(12);
        // Only the offset is compared, since the camera itself follows at the slow indoor rate and
        // may still be on its way.
        AssertNear(CameraScene.RoomLeft, s.Cam.offset, 0.02f);

        // "cross to x = 1"
        s.Player.Position = CameraScene.RoomCentre + new Vector3(1, 0, 0);
        s.Host.RunSeconds(12);
        AssertNear(CameraScene.RoomRight, s.Cam.offset, 0.02f);

        // "walk out"
        s.Player.Position = Vector3.Zero;
        s.Host.RunFrames(3);
        Assert.False(s.Cam.is_in_room);
        s.Host.RunSeconds(10);
        AssertNear(CameraScene.Outdoor, s.Cam.offset, 0.01f);
    }

    [Fact]
    public void A_tour_freezes_the_player_shows_its_stop_with_the_switches_and_gives_the_controls_back_at_the_end()
    {
        using var s = new CameraScene();
        // The stick is held and the animator given a speed first, so that the zeros checked after
        // the freeze are real resets and not starting values.
        s.Host.Move = new Vector2(1, 0);
        s.Host.Step();
        Assert.Equal(1f, s.Joystick.Horizontal);
        s.Anim.SetFloat("Speed", 4f);
        var gate = s.Inactive("Gate");
        var lamp = s.Inactive("Lamp");
        var sign = s.Inactive("Sign");
        var barrier = s.Scene.Create("Barrier");
        // The arguments that matter here are the target, the 0.5 s move, the 3 s wait, the object
        // to open, the object to close and, last, extra objects to open. The boolean after the
        // closed object is true for a timed glide and false for a chase at a set speed.
        var handle = s.StartTour(
            new camTutorialStep(s.PadA, 0.5f, 3f, gate, false, barrier, true, false, 20f, 1f, 1f, [lamp, sign]),
            CameraScene.PlayerStop(s));

        // "a delay of 0 waits one frame, then the player freezes"
        Assert.True(s.Cam.Follow_Player);
        s.Host.Step();
        // Later times are measured from this frame, when the stop begins, and not from the call
        // that started the tour.
        int frozenAt = s.Host.Frames;
        Assert.False(s.Body.Enabled);
        Assert.Equal(0f, s.Anim.GetFloat("Speed"));
        Assert.False(s.Joystick.Owner.ActiveSelf);
        Assert.Equal(Vector2.Zero, s.Joystick.Direction);
        Assert.Equal(Vector2.Zero, s.Joystick.HandlePosition);
        Assert.False(s.Cam.Follow_Player);

        // "the camera arrives over the pad within its 0.5 s move and rests there"
        s.Host.RunSeconds(0.6f);
        AssertNear(s.PadA.Position + CameraScene.Outdoor, s.Cam.Transform.Position, 0.01f);
        AssertLooksAt(s.Cam.Transform, s.PadA.Position);

        // "the gate opens 1.5 s into the 3 s stop, with its extra objects, and the barrier goes"
        s.Host.RunUntil(() => gate.ActiveSelf, 2f, "the gate opens");
        // An opened object is kept in view for 1.5 s, so with a 3 s wait it opens at 3 - 1.5 = 1.5
        // s. The margin of one and a half frames absorbs frame rounding.
        Assert.Equal(1.5f, (s.Host.Frames - frozenAt) * Frame, 1.5f * Frame);
        Assert.True(lamp.ActiveSelf && sign.ActiveSelf);
        Assert.False(barrier.ActiveSelf);
        Assert.False(s.Body.Enabled);

        // "moves on 1.5 s later, glides back and releases the player"
        s.Host.RunUntil(() => s.Cam.target_Tutorial_Pos == s.Player, 2f, "the camera moves on to the player");
        Assert.Equal(3f, (s.Host.Frames - frozenAt) * Frame, 1.5f * Frame);
        // The handle is cleared only when the tour has finished, including the release of the
        // player, so the state checks below have to wait for it.
        s.Host.RunUntil(() => s.Cam.lastCoroutine == null, 2f, "the tour ends");
        Assert.False(handle.IsRunning);
        Assert.True(s.Cam.Follow_Player);
        Assert.True(s.Body.Enabled);
        Assert.True(s.Joystick.Owner.ActiveSelf);
        AssertNear(s.Player.Position + CameraScene.Outdoor, s.Cam.Transform.Position, 0.05f);
    }

    /// <summary>
    /// With an object to open, the switch comes at the wait less 1.5 s but no sooner than one
    /// frame, and the camera moves on 1.5 s later. A wait of 3 gives 1.5 and 3; a wait of 1 gives
    /// -0.5, held to one frame, then 1.5 s plus that frame. With nothing to open, the full wait
    /// passes, the objects switch, and one more frame follows.
    /// </summary>
    [Theory]
    [InlineData(3f, true, 1.5f, 3f)]
    [InlineData(1.5f, true, Frame, 1.5f + Frame)]
    [InlineData(1f, true, Frame, 1.5f + Frame)]
    [InlineData(2f, false, 2f, 2f + Frame)]
    [InlineData(0f, false, Frame, 2 * Frame)]
    public void A_stop_switches_its_objects_after_its_wait_less_the_time_kept_to_show_an_opened_object(
        float stepWait, bool opensObject, float switchedAfter, float movesOnAfter)
    {
        using var s = new CameraScene();
        var opened = opensObject ? s.Inactive("Opened") : null;
        // The closed object marks the moment of the switch, because it is present in every row
        // while the opened one may be null.
        var closed = s.Scene.Create("Closed");
        s.StartTour(
            new camTutorialStep(s.PadA, 0.5f, stepWait, opened, false, closed, true, false, 20f, 1f, 1f),
            CameraScene.PlayerStop(s));
        s.Host.Step();
        int frozenAt = s.Host.Frames;

        s.Host.RunUntil(() => !closed.ActiveSelf, 5f, "the stop's objects switch");
        // A margin of half a frame pins the switch to one exact frame.
        Assert.Equal(switchedAfter, (s.Host.Frames - frozenAt) * Frame, 0.5f * Frame);
        if (opened != null) Assert.True(opened.ActiveSelf);
        s.Host.RunUntil(() => s.Cam.target_Tutorial_Pos == s.Player, 5f, "the camera moves on");
        Assert.Equal(movesOnAfter, (s.Host.Frames - frozenAt) * Frame, 0.5f * Frame);
    }

    /// <summary>
    /// A duration of zero or less must place the camera over the stop in the frame the tour begins,
    /// not glide or produce an invalid position.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(-0.5f)]
    public void A_stop_without_transition_time_puts_the_camera_on_it_at_once(float duration)
    {
        using var s = new CameraScene();
        s.StartTour(
            new camTutorialStep(s.PadA, duration, 1f, null, false, null, true, false, 20f, 1f, 1f),
            new camTutorialStep(s.Player, duration, 0f, null, false, null, true, false, 20f, 1f, 1f));

        s.Host.Step();
        AssertNear(s.PadA.Position + CameraScene.Outdoor, s.Cam.Transform.Position, 0.001f);
        AssertLooksAt(s.Cam.Transform, s.PadA.Position);

        s.Host.RunUntil(() => s.Cam.lastCoroutine == null, 2f, "the tour ends");
        // One more frame runs after the tour has ended, so the check also covers the first frame
        // of normal following.
        s.Host.Step();
        AssertNear(s.Player.Position + CameraScene.Outdoor, s.Cam.Transform.Position, 0.001f);
        Assert.True(s.Cam.Follow_Player);
    }

    /// <summary>
    /// The effect plays when the pad has one and isObjectUnlockerMat is set. The look is applied
    /// only when that flag and isMetaAreaUnlocker are both set and the pad has no effect, as in the
    /// third row. The last two rows lack isObjectUnlockerMat and get neither.
    /// </summary>
    [Theory]
    [InlineData(true, true, true, true, false)]
    [InlineData(true, true, false, true, false)]
    [InlineData(false, true, true, false, true)]
    [InlineData(false, true, false, false, false)]
    [InlineData(false, false, true, false, false)]
    [InlineData(true, false, false, false, false)]
    public void An_opened_pad_plays_its_unlock_effect_and_only_an_effectless_home_area_stop_gets_its_renovated_look(
        bool padHasEffect, bool isObjectUnlockerMat, bool isMetaAreaUnlocker, bool effectPlays, bool lookApplied)
    {
        using var s = new CameraScene();
        var opened = s.Inactive("Opened");
        var home = opened.Add(new FakeHomeArea());
        // The particle exists in every row, even when no pad refers to it, so that its silence can
        // be checked too.
        var particle = opened.CreateChild("Sparkles").Add(new ParticleEffect());
        if (padHasEffect) opened.Add(new FakeUnlockPad { unlock_particle = particle });
        s.StartTour(
            new camTutorialStep(s.PadA, 0.5f, 1.5f, opened, isObjectUnlockerMat, null, true, isMetaAreaUnlocker, 20f, 1f, 1f),
            CameraScene.PlayerStop(s));

        // A wait of 1.5 s is used up entirely by the showing time, so the object opens about a
        // frame after the stop begins and ten frames are ample.
        s.Host.RunUntil(() => opened.ActiveSelf, 10 * HeadlessHost.FrameTime, "the stop opens its object");

        Assert.Equal(effectPlays, particle.isPlaying);
        Assert.Equal(lookApplied ? 1 : 0, home.looksApplied);
    }

    [Fact]
    public void A_tour_that_does_not_end_on_the_player_waits_its_delay_and_leaves_the_camera_on_the_last_stop_and_the_player_frozen()
    {
        using var s = new CameraScene();
        s.StartTour(0.5f, false,
            new camTutorialStep(s.PadA, 0.5f, 1f, null, false, null, true, false, 20f, 1f, 1f),
            new camTutorialStep(s.PadB, 0.5f, 1f, null, false, null, true, false, 20f, 1f, 1f));

        // "during the delay the player still walks"
        s.Host.RunSeconds(0.4f);
        Assert.True(s.Cam.Follow_Player);
        Assert.True(s.Body.Enabled);

        s.Host.RunUntil(() => s.Cam.lastCoroutine == null, 5f, "the tour ends");
        // The extra two seconds show that nothing releases the player or pulls the camera back
        // after the tour is over.
        s.Host.RunSeconds(2);
        Assert.False(s.Cam.Follow_Player);
        Assert.False(s.Body.Enabled);
        Assert.False(s.Joystick.Owner.ActiveSelf);
        AssertNear(s.PadB.Position + CameraScene.Outdoor, s.Cam.Transform.Position, 0.01f);
    }

    /// <summary>
    /// A 0.6 s return arrives and ends before the limit. A 10 s return is cut off after 0.8 s with
    /// the camera still far out, and the player is released all the same.
    /// </summary>
    [Theory]
    [InlineData(0.6f, true)]
    [InlineData(10f, false)]
    public void The_glide_back_ends_on_arrival_or_after_at_most_0_8_s(float returnDuration, bool arrives)
    {
        using var s = new CameraScene();
        s.StartTour(
            new camTutorialStep(s.PadA, 0.5f, 1f, null, false, null, true, false, 20f, 1f, 1f),
            new camTutorialStep(s.Player, returnDuration, 0f, null, false, null, true, false, 20f, 1f, 1f));
        s.Host.RunUntil(() => s.Cam.target_Tutorial_Pos == s.Player, 5f, "the return stop begins");
        int returnAt = s.Host.Frames;

        s.Host.RunUntil(() => s.Cam.lastCoroutine == null, 5f, "the tour ends");

        float took = (s.Host.Frames - returnAt) * Frame;
        float distance = Vector3.Distance(s.Player.Position + CameraScene.Outdoor, s.Cam.Transform.Position);
        // The three extra frames allow for the steps around the glide; the limit itself is 0.8 s.
        Assert.True(took <= 0.8f + 3 * Frame, $"the glide took {took} s");
        if (arrives)
        {
            Assert.True(took < 0.7f, $"the glide took {took} s after arriving");
            Assert.True(distance < 0.05f, $"ended {distance} away");
        }
        else
        {
            Assert.True(took >= 0.8f, $"the glide gave up after {took} s");
            Assert.True(distance > 1f, $"ended only {distance} away");
        }
        Assert.True(s.Cam.Follow_Player);
        Assert.True(s.Body.Enabled);
    }

    /// <summary>
    /// The distance covered in 30 frames, or 0.5 s, is 0.5 * speed * multiplier: 10, 20 and 15
    /// units for the three rows.
    /// </summary>
    [Theory]
    [InlineData(20f, 1f)]
    [InlineData(20f, 2f)]
    [InlineData(10f, 3f)]
    public void A_moving_stop_is_chased_at_its_speed_times_its_speed_multiplier(float tutorialSpeed, float camSpeedMultiplier)
    {
        using var s = new CameraScene();
        var runner = s.Scene.Create("Runner").Transform;
        // The runner is 80 units away, so the camera cannot arrive within the measured half second
        // and cut the distance short. The 20 s wait keeps the stop current while the runner moves
        // again.
        runner.Position = new Vector3(80, 0, 0);
        var start = s.Cam.Transform.Position;
        s.StartTour(
            new camTutorialStep(runner, 0.5f, 20f, null, false, null, false, false, tutorialSpeed, 1f, camSpeedMultiplier),
            CameraScene.PlayerStop(s));

        s.Host.RunFrames(30);
        Assert.Equal(0.5f * tutorialSpeed * camSpeedMultiplier, Vector3.Distance(start, s.Cam.Transform.Position), 0.01f);

        // "the target moves on; the camera keeps after it"
        runner.Position = new Vector3(60, 0, 40);
        s.Host.RunSeconds(8);
        AssertNear(runner.Position + CameraScene.Outdoor, s.Cam.Transform.Position, 0.01f);
    }

    /// <summary>
    /// A count above the number of open kinds is harmless: 5 visits the three there are. The tour
    /// takes the lowest order first, whatever order the pads were created in.
    /// </summary>
    [Theory]
    [InlineData(5, new[] { "AreaPad", "PoolPad", "HelperUpgrade" })]
    [InlineData(2, new[] { "AreaPad", "PoolPad" })]
    [InlineData(1, new[] { "AreaPad" })]
    public void Show_NextUnlockable_tours_the_first_open_pad_of_each_kind_in_kind_order_then_returns(int count, string[] visited)
    {
        using var s = new CameraScene(addMore: CameraScene.AddPads);
        Assert.Equal(["AreaPad", "PoolPad", "HelperUpgrade"], s.Cam.IntractableMat().Select(t => t.Name));

        s.Cam.Show_NextUnlockable(count);
        var handle = s.Cam.lastCoroutine;
        Assert.NotNull(handle);
        // A second request while a tour runs must leave that tour alone, so the handle stays the
        // same object.
        s.Cam.Show_NextUnlockable(count);
        Assert.Same(handle, s.Cam.lastCoroutine);

        var stops = new List<string>();
        // The bound of 600 frames, 10 s, keeps a tour that does not finish from hanging the test;
        // the null check after the loop then fails.
        for (int frame = 0; frame < 600 && s.Cam.lastCoroutine != null; frame++)
        {
            s.Host.Step();
            var at = s.Cam.target_Tutorial_Pos?.Name;
            // A stop is recorded only when the target changes, so many frames over one pad give
            // one entry.
            if (at != null && (stops.Count == 0 || stops[^1] != at)) stops.Add(at);
            // These tours frame a pad closer than the player, at 0.8 of the outdoor offset, which
            // is (0, 8, -6.4). Progress past 0.6 means that the camera should already be over the
            // pad.
            if (at == "AreaPad" && s.Cam.transitionProgress > 0.6f)
                AssertNear(s.Scene.Roots.First(o => o.Name == "AreaPad").Transform.Position + CameraScene.Outdoor * 0.8f,
                    s.Cam.Transform.Position, 0.01f);
        }

        Assert.Equal([.. visited, "Player"], stops);
        Assert.Null(s.Cam.lastCoroutine);
        Assert.True(s.Cam.Follow_Player);
        Assert.True(s.Body.Enabled);
    }

    [Fact]
    public void Show_NextUnlockable_does_nothing_when_no_pad_is_open()
    {
        // PadA and PadB are bare places without a mat component, so this scene offers the tour
        // nothing to visit.
        using var s = new CameraScene();
        s.Cam.Show_NextUnlockable(3);
        s.Host.RunFrames(5);
        Assert.Null(s.Cam.lastCoroutine);
        Assert.True(s.Cam.Follow_Player);
        Assert.True(s.Body.Enabled);
    }

    [Fact]
    public void A_camera_that_is_not_moving_holds_still_while_the_player_walks_and_while_a_tour_runs()
    {
        using var s = new CameraScene();
        s.Cam.is_moving = false;
        // The pose is compared exactly, without tolerance, since a held camera must not drift at
        // all.
        var pose = (s.Cam.Transform.Position, s.Cam.Transform.Rotation);

        s.Player.Position = new Vector3(5, 0, 5);
        s.Host.RunSeconds(1);
        s.StartTour(
            new camTutorialStep(s.PadA, 0.5f, 1f, null, false, null, true, false, 20f, 1f, 1f),
            CameraScene.PlayerStop(s));
        s.Host.RunSeconds(1);

        Assert.Equal(pose, (s.Cam.Transform.Position, s.Cam.Transform.Rotation));
        // The tour still freezes the player even though the camera does not move, so is_moving
        // holds back only the camera.
        Assert.False(s.Body.Enabled);
    }

    static void AssertNear(Vector3 expected, Vector3 actual, float tolerance)
    {
        // A position with NaN or infinite parts gives a distance that is not finite and fails
        // here, whatever the tolerance.
        float d = Vector3.Distance(expected, actual);
        Assert.True(float.IsFinite(d) && d <= tolerance, $"expected {expected}, got {actual} ({d} away)");
    }

    static void AssertLooksAt(Transform camera, Vector3 point)
    {
        // The angle lies between the view direction and the line to the point, so distance plays
        // no part; half a degree is allowed for smoothing.
        float angle = Vec.Angle(camera.Forward, point - camera.Position);
        Assert.True(angle < 0.5f, $"camera looks {angle} degrees away from {point}");
    }
}

/// <summary>A player under the follow camera, a stick, two places to show and a room trigger.</summary>
sealed class CameraScene : IDisposable
{
    /// <summary>
    /// The five offsets lie at least 4 units apart, far more than the largest tolerance of 0.05, so
    /// settling on the wrong one cannot pass.
    /// </summary>
    public static readonly Vector3 Outdoor = new(0, 10, -8);
    public static readonly Vector3 RoomLeft = new(-4, 6, -3);
    public static readonly Vector3 RoomRight = new(4, 6, -3);
    public static readonly Vector3 RvLeft = new(-2, 4, -6);
    public static readonly Vector3 RvRight = new(2, 4, -6);
    public static readonly Vector3 RoomCentre = new(0, 0, 30);

    /// <summary>
    /// Attribute arguments cannot hold a Vector3, so test rows name an offset and look it up here.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, Vector3> Offsets = new Dictionary<string, Vector3>
    {
        ["outdoor"] = Outdoor,
        ["room left"] = RoomLeft,
        ["room right"] = RoomRight,
        ["rv left"] = RvLeft,
        ["rv right"] = RvRight,
    };

    /// <summary>
    /// The registered callback runs when the host loads scene 1, so Build and then addMore fill the
    /// scene before the first frame. The step that follows lets the components start, and a test
    /// begins with a working camera. Without a cameraStart the camera is already at rest over the
    /// player at the origin.
    /// </summary>
    public CameraScene(Action<EngineScene>? addMore = null, Vector3? cameraStart = null)
    {
        var scenes = new SceneRegistry();
        scenes.Register(1, "CameraFixture", scene =>
        {
            Build(scene, cameraStart ?? Outdoor);
            addMore?.Invoke(scene);
        });
        Host = GameHost.Create(scenes).StartWith(h =>
        {
            h.Load(1);
            h.Step();
        });
    }

    public HeadlessHost Host { get; }
    public EngineScene Scene => Host.Scene!;
    /// <summary>
    /// These properties are filled by Build while the scene loads inside the constructor, so they
    /// are set by the time a test sees them.
    /// </summary>
    public Camera_Follow Cam { get; private set; } = null!;
    public Transform Player { get; private set; } = null!;
    public CharacterBody Body { get; private set; } = null!;
    public Animator Anim { get; private set; } = null!;
    public Joystick Joystick { get; private set; } = null!;
    public Transform PadA { get; private set; } = null!;
    public Transform PadB { get; private set; } = null!;

    /// <summary>
    /// Order matters: the player controller takes the animator and body made just before it, and
    /// the camera component takes the player and the joystick, so it comes after both.
    /// </summary>
    void Build(EngineScene scene, Vector3 cameraStart)
    {
        var player = scene.Create("Player");
        player.Tag = "Player";
        Body = player.Add(new CharacterBody());
        Anim = player.Add(new Animator());
        player.Add(new PlayerController { Anim = Anim, characterController = Body });
        Player = player.Transform;

        var canvas = scene.Create("HUD");
        canvas.Add(new Canvas());
        Joystick = canvas.CreateChild("Joystick").Add(new Joystick());

        var cam = scene.Create("Main Camera");
        cam.Tag = "MainCamera";
        cam.Transform.Position = cameraStart;
        cam.Transform.LookAt(Vector3.Zero);
        cam.Add(new Camera());
        Cam = cam.Add(new Camera_Follow
        {
            target = Player,
            Lower_offset = Outdoor,
            Higher_Offset_Left = RoomLeft,
            Higher_Offset_Right = RoomRight,
            vichale_offset_left = RvLeft,
            vichale_offset_Right = RvRight,
            joystick = Joystick,
        });

        PadA = scene.Create("PadA").Transform;
        PadA.Position = new Vector3(20, 0, 0);
        PadB = scene.Create("PadB").Transform;
        PadB.Position = new Vector3(-15, 0, 12);

        var room = scene.Create("Room");
        room.Transform.Position = RoomCentre;
        // The trigger is 8 units wide and deep, so the test positions at x = -1 and x = 1 are both
        // inside it and crossing between them does not leave the room.
        room.Add(new BoxCollider { isTrigger = true, size = new Vector3(8, 4, 8) });
        room.Add(new InRoomCameraTilt());
    }

    /// <summary>Open pads of several kinds, with a second pad of one kind, a closed pad and a kind the tour does not know.</summary>
    public static void AddPads(EngineScene scene)
    {
        // The pool pad is created before the area pad although its order is higher, so a tour in
        // creation order would fail. HelperPad is inactive, AreaPad2 repeats kind 0 and Stray has
        // an unknown kind, so these three must be skipped.
        Pad(scene, "PoolPad", 2, new Vector3(10, 0, 10));
        Pad(scene, "AreaPad", 0, new Vector3(-10, 0, 10));
        Pad(scene, "AreaPad2", 0, new Vector3(-20, 0, 10));
        Pad(scene, "HelperPad", 1, new Vector3(0, 0, 15)).SetActive(false);
        Pad(scene, "Stray", 7, new Vector3(5, 0, 5));
        Pad(scene, "HelperUpgrade", 4, new Vector3(0, 0, 20));
    }

    static SceneObject Pad(EngineScene scene, string name, int order, Vector3 position)
    {
        var pad = scene.Create(name);
        pad.Transform.Position = position;
        pad.Add(new FakeMat { order = order });
        return pad;
    }

    /// <summary>
    /// With no wait and a 0.6 s move this stop ends on arrival, inside the 0.8 s limit on the glide
    /// back.
    /// </summary>
    public static camTutorialStep PlayerStop(CameraScene s) =>
        new(s.Player, 0.6f, 0f, null, false, null, true, false, 20f, 1f, 1f);

    /// <summary>
    /// It reads the host's current scene, so it can be called only after the constructor has
    /// finished, not from addMore.
    /// </summary>
    public SceneObject Inactive(string name)
    {
        var o = Scene.Create(name);
        o.SetActive(false);
        return o;
    }

    public RoutineHandle StartTour(params camTutorialStep[] steps) => StartTour(0f, true, steps);

    public RoutineHandle StartTour(float delay, bool endOnPlayer, params camTutorialStep[] steps)
    {
        // The handle is stored on the camera as well as returned, because the tests wait for
        // lastCoroutine to become null; left unset, that wait would end at once.
        Cam.lastCoroutine = Cam.StartRoutine(Cam.showCamTransition([.. steps], delay, endOnPlayer));
        return Cam.lastCoroutine;
    }

    public void Dispose() => Host.Dispose();
}

sealed class FakeUnlockPad : Component, IUnlockEffectPad
{
    public ParticleEffect? unlock_particle { get; set; }
}

sealed class FakeHomeArea : Component, IMetaAreaLook
{
    /// <summary>
    /// A count instead of a flag lets a test catch a look that is applied twice.
    /// </summary>
    public int looksApplied;
    public void unlock_new_area() => looksApplied++;
}

sealed class FakeMat : Component, IIntractableMat
{
    /// <summary>
    /// The order is both the kind of the mat and its place in the tour, and Pad sets it for each
    /// object it makes.
    /// </summary>
    public int order;
    public int IntractableMatOrder => order;
}
