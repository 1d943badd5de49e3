/*
 * Tests the Animator through a headless host that steps frames of 1/60 s, so results can be stated
 * as exact frame numbers. Build loads a scene with one object holding an Animator and two listener
 * components, and returns them as a Rig that owns the host. Each test describes its states in an
 * AnimatorController, sets parameters or calls Play, runs frames, and then reads the animator's
 * state, the frames the listeners noted, or the host's log.
 */
using Sunstack.Engine;

namespace Sunstack.Engine.Tests;

public sealed class AnimatorTests
{
    /// <summary>Notes the frame of each call; one method private, as game components often declare them.</summary>
    sealed class Swing : Component
    {
        public readonly List<int> Hits = new();
        void Hit() => Hits.Add(Time.FrameCount);
    }

    /// <summary>
    /// A second listener with the same method name as Swing, here public, shows that an event
    /// reaches more than one component and does not depend on the method's visibility.
    /// </summary>
    sealed class Sound : Component
    {
        public readonly List<int> Hits = new();
        public void Hit() => Hits.Add(Time.FrameCount);
    }

    sealed record Rig(HeadlessHost Host, Animator Animator, Swing Swing, Sound Sound) : IDisposable
    {
        public void Dispose() => Host.Dispose();
    }

    static Rig Build(AnimatorController controller)
    {
        // These are filled by the scene callback, which runs during Load, so the Rig can be built
        // only after that call.
        Animator animator = null!;
        Swing swing = null!;
        Sound sound = null!;
        var scenes = new SceneRegistry();
        scenes.Register(0, "Fixture", s =>
        {
            var o = s.Create("Woodcutter");
            animator = o.Add(new Animator { controller = controller });
            swing = o.Add(new Swing());
            sound = o.Add(new Sound());
        });
        var host = new HeadlessHost(scenes);
        host.Load(0);
        return new Rig(host, animator, swing, sound);
    }

    /// <summary>Idle (looping) → Chop on the trigger "StartChop"; Chop (one shot, 0.51 s) → Idle when its clip ends.</summary>
    static AnimatorController Woodcutter() => new AnimatorController()
        .State("Idle", 1f)
        .State("Chop", 0.51f, loop: false)
        .OnTrigger("Idle", "Chop", "StartChop")
        .AfterClip("Chop", "Idle");

    // Clip times sit between frame boundaries (a frame is 1/60 s) so the expected frame is unambiguous.
    [Theory]
    [InlineData(false, 1f, 0.51f, 1f, 1f, 150, new[] { 31 })]
    [InlineData(true, 1f, 0.51f, 1f, 1f, 150, new[] { 31, 91 })]
    [InlineData(true, 0.51f, 0f, 1f, 1f, 70, new[] { 1, 31, 62 })]   // at 0: on entry and at each loop's start
    [InlineData(false, 1f, 1f, 1f, 1f, 150, new[] { 60 })]           // at the clip's end
    [InlineData(false, 1f, 0.51f, 2f, 1f, 150, new[] { 16 })]        // animator speed
    [InlineData(false, 1f, 0.51f, 1f, 0.5f, 150, new[] { 62 })]      // state speed
    public void An_animation_event_fires_once_per_pass_of_its_clip_time_on_every_component(
        bool loop, float length, float at, float animatorSpeed, float stateSpeed, int frames, int[] expected)
    {
        // An event falls on the first frame whose clip time reaches it. At 0.51 s that is 0.51 *
        // 60 = 30.6, so frame 31; a 1 s loop brings it round at 1.51 s, frame 91. Speeds multiply
        // the clock: animator speed 2 gives 15.3, frame 16, and state speed 0.5 gives 61.2, frame
        // 62.
        var controller = new AnimatorController().State("Swing", length, loop, (at, "Hit"));
        controller.States[0].Speed = stateSpeed;
        using var rig = Build(controller);
        rig.Animator.speed = animatorSpeed;

        rig.Host.RunFrames(frames);

        Assert.Equal(expected, rig.Swing.Hits);
        Assert.Equal(expected, rig.Sound.Hits);
        Assert.Empty(rig.Host.Log.Lines);
    }

    [Fact]
    public void An_event_without_a_method_warns_once_and_playback_goes_on()
    {
        using var rig = Build(new AnimatorController().State("Swing", 0.51f, true, (0.11f, "Nope"), (0.21f, "Hit")));

        rig.Host.RunFrames(100);

        // The clip passes 0.11 s four times in 100 frames, yet the missing method is logged a
        // single time. The log holds nothing else, so Hit, which both listeners have, raises no
        // warning.
        var warning = Assert.Single(rig.Host.Log.Lines);
        Assert.Equal(LogLevel.Warning, warning.Level);
        Assert.Contains("Nope", warning.Message);
        Assert.Equal(new[] { 13, 44, 74 }, rig.Swing.Hits); // 0.21 s, then every 0.51 s
    }

    [Fact]
    public void A_trigger_transition_fires_once_and_consumes_its_trigger()
    {
        using var rig = Build(Woodcutter());
        var a = rig.Animator;
        rig.Host.RunFrames(5);
        Assert.True(a.IsInState("Idle"));

        a.SetTrigger("StartChop");
        rig.Host.Step();

        Assert.True(a.IsInState("Chop"));
        // The frame that takes a transition enters the new state at time 0; the clip starts to
        // advance on the next frame.
        Assert.Equal(0f, a.NormalizedTime);
        Assert.False(a.IsTriggerSet("StartChop"));

        // Set while chopping, where nothing takes it: it waits, and starts the next chop as soon as Idle is back.
        a.SetTrigger("StartChop");
        // The chop's return to Idle depends on clip time alone and leaves the trigger set. A frame
        // takes one transition, so the waiting trigger is used on the following step, not in the
        // frame that reaches Idle.
        rig.Host.RunUntil(() => a.IsInState("Idle"), 1f, "back to idle");
        Assert.True(a.IsTriggerSet("StartChop"));
        rig.Host.Step();
        Assert.True(a.IsInState("Chop"));
        Assert.False(a.IsTriggerSet("StartChop"));

        rig.Host.RunUntil(() => a.IsInState("Idle"), 1f, "back to idle");
        rig.Host.RunFrames(60);
        Assert.True(a.IsInState("Idle"), "a consumed trigger does not chop again");
    }

    [Theory]
    [InlineData(false, 0.51f, 1f, 31)]  // a one-shot clip leaves when it ends
    [InlineData(true, 1f, 0.51f, 31)]   // a loop leaves at a point of its first pass
    [InlineData(true, 1f, 1.51f, 91)]   // or after more than one pass
    public void An_exit_time_transition_waits_for_its_normalized_time(bool loop, float length, float exitTime, int frame)
    {
        using var rig = Build(new AnimatorController().State("Wind", length, loop).State("Release").AfterClip("Wind", "Release", exitTime));
        var a = rig.Animator;

        // RunUntil returns the number of frames it stepped. The exit time counts in clip lengths:
        // 1.51 of a 1 s loop is 90.6 frames, so the state changes on frame 91. The limit of 200
        // frames is given in seconds.
        int waited = rig.Host.RunUntil(() => a.IsInState("Release"), 200 * HeadlessHost.FrameTime, "the exit time");

        Assert.Equal(frame, waited);
    }

    [Fact]
    public void An_exit_time_transition_with_a_condition_leaves_once_both_hold()
    {
        using var rig = Build(new AnimatorController()
            .State("Sit", 1f)
            .State("Stand")
            .AfterClip("Sit", "Stand", 0.25f, AnimatorCondition.IsTrue("Done")));
        var a = rig.Animator;
        rig.Host.RunFrames(10);
        a.SetBool("Done", true);
        // This is frame 11, and 11 / 60 = 0.18. The condition already holds, so only the exit time
        // keeps the state here.
        rig.Host.Step();
        Assert.True(a.IsInState("Sit"), "0.18 of the clip is before the exit time");

        rig.Host.RunUntil(() => a.IsInState("Stand"), 1f, "stand");

        // A quarter of the 1 s clip is 15 frames, counted from the load and not from when the
        // condition was set.
        Assert.Equal(15, rig.Host.Frames);
    }

    [Fact]
    public void Unknown_parameters_read_as_zero_and_false()
    {
        using var rig = Build(Woodcutter());
        var a = rig.Animator;

        // None of these names was declared in the controller or set before; reading them must
        // neither throw nor need a declaration.
        Assert.Equal(0f, a.GetFloat("Speed"));
        Assert.Equal(0, a.GetInteger("Anim_State"));
        Assert.False(a.GetBool("HasBoxes"));
        Assert.False(a.IsTriggerSet("Collect"));
    }

    [Fact]
    public void Each_parameter_keeps_its_own_last_value_by_name_and_kind()
    {
        using var rig = Build(Woodcutter());
        var a = rig.Animator;
        var names = new[] { "Speed", "Anim_State", "Area_Num", "Tilt", "Mood" };

        // The second round overwrites the first, and each name gets both a float and an integer.
        // For index 3 the final values are 23.5 and 203, so a slot shared between names or kinds
        // would show up.
        for (int round = 1; round <= 2; round++)
            for (int i = 0; i < names.Length; i++)
            {
                a.SetFloat(names[i], round * 10 + i + 0.5f);
                a.SetInteger(names[i], round * 100 + i);
            }
        a.SetFloat("Speed", -1f);

        Assert.Equal(-1f, a.GetFloat("Speed"));
        // Setting the float to -1 leaves the integer of the same name at its second-round value, 2
        // * 100 + 0.
        Assert.Equal(200, a.GetInteger("Speed"));
        for (int i = 1; i < names.Length; i++)
            Assert.Equal((20 + i + 0.5f, 200 + i), (a.GetFloat(names[i]), a.GetInteger(names[i])));
        Assert.Equal(0f, a.GetFloat("Unset"));
    }

    [Theory]
    [InlineData(ConditionMode.Less, 0.1f, true)]
    [InlineData(ConditionMode.Greater, 0f, false)]
    [InlineData(ConditionMode.Equals, 0f, true)]
    [InlineData(ConditionMode.NotEqual, 0f, false)]
    [InlineData(ConditionMode.IfNot, 0f, true)]
    [InlineData(ConditionMode.If, 0f, false)]
    public void A_condition_on_an_unknown_parameter_reads_it_as_zero(ConditionMode mode, float threshold, bool taken)
    {
        // Speed is left unset, so each mode compares 0 with its threshold: 0 < 0.1 passes, while 0
        // > 0 does not. The transition has no exit time, so one step is enough to decide it.
        using var rig = Build(new AnimatorController().State("Walk").State("Run")
            .Transition("Walk", "Run", conditions: new AnimatorCondition("Speed", mode, threshold)));

        rig.Host.Step();

        Assert.Equal(taken, rig.Animator.IsInState("Run"));
    }

    [Fact]
    public void Int_and_float_parameters_drive_comparisons()
    {
        // A null source state means the transition can start from any state: below, Sit is entered
        // from Run.
        using var rig = Build(new AnimatorController().State("Walk").State("Sit").State("Run")
            .Transition(null, "Sit", conditions: AnimatorCondition.EqualTo("Anim_State", 1))
            .Transition("Walk", "Run", conditions: AnimatorCondition.Greater("Speed", 2f)));
        var a = rig.Animator;

        // Greater is strict, so a value equal to the threshold of 2 does not leave Walk.
        a.SetFloat("Speed", 2f);
        rig.Host.Step();
        Assert.True(a.IsInState("Walk"));
        a.SetFloat("Speed", 2.5f);
        rig.Host.Step();
        Assert.True(a.IsInState("Run"));

        a.SetInteger("Anim_State", 1);
        // The first of the 30 frames takes the transition and the other 29 advance the clip.
        rig.Host.RunFrames(30);
        Assert.True(a.IsInState("Sit"));
        Assert.Equal(29 / 60f, a.NormalizedTime, 3); // taken once: a held condition does not restart the state
    }

    [Fact]
    public void Play_jumps_into_a_state_and_StateTime_follows_the_clip()
    {
        using var rig = Build(new AnimatorController().State("Idle").State("Walk", 2f).State("Fall", 0.5f, loop: false));
        var a = rig.Animator;

        // The second argument is normalized time and takes effect at once, without a step: half of
        // a 2 s clip is 1 s.
        a.Play("Walk", 0.5f);
        Assert.Equal(1f, a.StateTime, 4);
        // 90 frames are 1.5 s, or 0.75 of the clip, which takes 0.5 to 1.25. StateTime wraps on a
        // loop: 0.25 * 2 s = 0.5 s.
        rig.Host.RunFrames(90);
        Assert.True(a.IsInState("Walk"));
        Assert.Equal(1.25f, a.NormalizedTime, 3); // keeps counting past 1 on a loop
        Assert.Equal(0.5f, a.StateTime, 3);

        a.Play("Fall");
        // One second is two lengths of this 0.5 s clip. NormalizedTime runs on to 2, while
        // StateTime stops at the clip's length.
        rig.Host.RunFrames(60);
        Assert.Equal(2f, a.NormalizedTime, 3);
        Assert.Equal(0.5f, a.StateTime, 4); // a one-shot clip holds its last pose

        // An unknown state name is logged as a warning and leaves the current state playing.
        a.Play("Fly");
        Assert.True(a.IsInState("Fall"));
        Assert.Contains(rig.Host.Log.Lines, l => l.Level == LogLevel.Warning && l.Message.Contains("Fly"));
    }

    [Fact]
    public void Enabling_the_animator_again_restarts_at_the_entry_state_with_its_parameters_kept()
    {
        using var rig = Build(Woodcutter());
        var a = rig.Animator;
        a.SetFloat("Speed", 2f);
        a.SetBool("HasBoxes", true);
        a.Play("Chop", 0.5f);
        rig.Host.Step();

        a.Enabled = false;
        rig.Host.RunFrames(10);
        Assert.True(a.IsInState("Chop"), "a disabled animator holds where it was");
        // The restart happens inside this assignment; the checks below run without another step.
        // Only the playing state is reset, so game code need not set its parameters again.
        a.Enabled = true;

        Assert.True(a.IsInState("Idle"));
        Assert.Equal(0f, a.NormalizedTime);
        Assert.Equal(2f, a.GetFloat("Speed"));
        Assert.True(a.GetBool("HasBoxes"));
    }

    [Fact]
    public void An_event_that_plays_another_state_stops_the_old_states_events_and_transitions()
    {
        // Both events and the exit to Broken fall due at 0.2, in the same frame. Finish is listed
        // first and calls Play, so neither Hit nor the transition may still act for the state that
        // was left.
        var controller = new AnimatorController()
            .State("Ride", 1f, false, (0.2f, "Finish"), (0.2f, "Hit"))
            .State("Done")
            .State("Broken")
            .AfterClip("Ride", "Broken", 0.2f);
        Rig rig = null!;
        // The callback reads rig when the event fires, so the finisher can be created before Build
        // assigns it.
        var finisher = new Finisher(() => rig.Animator.Play("Done"));
        rig = Build(controller);
        rig.Animator.Owner.Add(finisher);
        // Starting at 0.15, four frames reach about 0.217, just past the events at 0.2.
        rig.Animator.Play("Ride", 0.15f);

        rig.Host.RunFrames(4);

        Assert.True(rig.Animator.IsInState("Done"));
        Assert.Empty(rig.Swing.Hits);
        Assert.Equal(1, finisher.Calls);
    }

    /// <summary>
    /// Runs a callback from inside an animation event, which lets a test change the animator's
    /// state while that frame's events are still being delivered. The event finds the private
    /// Finish by name.
    /// </summary>
    sealed class Finisher(Action onFinish) : Component
    {
        public int Calls;

        void Finish()
        {
            Calls++;
            onFinish();
        }
    }
}
