/*
 * Checks how routines and delayed calls behave on a headless host stepped frame by frame. The
 * tests build a scene through Fixture.Host, start an iterator or a delayed call at a known point,
 * run a fixed number of frames and compare what was noted with exact expected values. Those values
 * follow from the first step being frame 1 and from 60 frames to a second of game time, so 0.1 s
 * is 6 frames. Routine bodies are local iterators that write to captured variables, which the
 * asserts read after the run.
 */
using System.Collections;

namespace Sunstack.Engine.Tests;

public class RoutineTests
{
    /// <summary>A host whose one recorder runs <paramref name="onFrame"/> in its Update on every frame.</summary>
    static (HeadlessHost Host, Recorder Runner) Runner(Action<Recorder, int> onFrame)
    {
        // Filled in while Fixture.Host builds the scene, so it is set by the time the tuple is
        // returned. The caller has to dispose the host.
        Recorder? runner = null;
        var host = Fixture.Host(s => runner = s.Create("Runner").Add(new Recorder
        {
            recordPerFrame = false,
            onUpdate = r => onFrame(r, Time.FrameCount),
        }));
        return (host, runner!);
    }

    [Fact]
    public void ARoutineRunsAtOnceUpToItsFirstWaitThenResumesEachFrameOnNull()
    {
        var steps = new List<string>();
        IEnumerator Body()
        {
            steps.Add($"a@{Time.FrameCount}");
            yield return null;
            steps.Add($"b@{Time.FrameCount}");
            yield return null;
            steps.Add($"c@{Time.FrameCount}");
        }
        RoutineHandle? handle = null;
        var (host, runner) = Runner((r, frame) =>
        {
            // The body runs to its first yield inside StartRoutine, which is why "a@3" comes
            // before "started".
            if (frame != 3) return;
            handle = r.StartRoutine(Body());
            steps.Add("started");
        });
        using var _ = host;
        host.RunFrames(6);

        Assert.Equal(new[] { "a@3", "started", "b@4", "c@5" }, steps);
        Assert.False(handle!.IsRunning);
        Assert.Equal(0, host.Engine.RunningRoutines);
    }

    /// <summary>
    /// The expected count is the smallest number of 1/60 s frames that covers the wait: 0.02 s
    /// needs 2 frames (0.033 s), 0.05 s exactly 3. A wait of 0 or 0.01 s still costs one frame.
    /// Whole multiples such as 0.1 s would come out one frame long if rounding in the summed clock
    /// were not allowed for.
    /// </summary>
    [Theory]
    [InlineData(0f, 1, false)]
    [InlineData(0f, 1, true)]
    [InlineData(0.01f, 1, false)]
    [InlineData(0.02f, 2, false)]
    [InlineData(0.05f, 3, true)]
    [InlineData(0.1f, 6, false)]
    [InlineData(0.1f, 6, true)]
    [InlineData(0.5f, 30, false)]
    [InlineData(1f, 60, true)]
    [InlineData(2.5f, 150, false)]
    public void WaitSecondsResumesOnTheFirstFrameWhenThatMuchGameTimeHasPassed(float seconds, int framesAfterYield, bool yieldedFromRoutinePhase)
    {
        // If the body never resumes the difference is far below zero, and if it never starts it is
        // 0; no row expects either, so both cases fail.
        int yieldedAt = -1, resumedAt = -1;
        IEnumerator Body()
        {
            // The extra null moves the wait from the runner's Update on frame 1000 to the
            // routine's own resumption on frame 1001; the count must be the same from both places.
            if (yieldedFromRoutinePhase) yield return null;
            yieldedAt = Time.FrameCount;
            yield return Wait.Seconds(seconds);
            resumedAt = Time.FrameCount;
        }
        // Late in the run, so that the clock has summed many frames.
        var (host, _) = Runner((r, frame) =>
        {
            if (frame == 1000) r.StartRoutine(Body());
        });
        using var _h = host;
        host.RunFrames(1000 + 200);

        Assert.Equal(framesAfterYield, resumedAt - yieldedAt);
    }

    [Fact]
    public void OneCachedWaitCanBeYieldedByRoutinesThatStartedAtDifferentTimes()
    {
        // One object serves both routines, so the deadline has to be kept per routine. Started on
        // frames 1 and 4, they resume on 7 and 10.
        var pause = Wait.Seconds(0.1f);
        var waited = new List<string>();
        IEnumerator Body(string name)
        {
            int at = Time.FrameCount;
            yield return pause;
            waited.Add($"{name} {Time.FrameCount - at}");
        }
        var (host, _) = Runner((r, frame) =>
        {
            if (frame == 1) r.StartRoutine(Body("first"));
            if (frame == 4) r.StartRoutine(Body("second"));
        });
        using var _h = host;
        host.RunFrames(15);

        Assert.Equal(new[] { "first 6", "second 6" }, waited);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void WaitUntilAndWhileAreFirstTestedNextFrameThenOncePerFrame(bool until)
    {
        bool holds = true;
        int tests = 0;
        var resumed = new List<(int Frame, int Tests)>();
        bool Holds()
        {
            tests++;
            return holds;
        }
        // While gets the negated condition, so both forms resume when holds is true and share the
        // expected numbers.
        Wait Next() => until ? Wait.Until(Holds) : Wait.While(() => !Holds());
        IEnumerator Body()
        {
            yield return Next();
            resumed.Add((Time.FrameCount, tests));
            // Cleared before the second yield, so that wait lasts until the runner sets holds
            // again on frame 10. That Update comes before the routine's test in the same frame,
            // hence a resume on 10 and not 11.
            holds = false;
            yield return Next();
            resumed.Add((Time.FrameCount, tests));
        }
        var (host, _) = Runner((r, frame) =>
        {
            if (frame == 2) r.StartRoutine(Body());
            if (frame == 10) holds = true;
        });
        using var _h = host;
        host.RunFrames(12);

        // Already true when yielded at frame 2, yet only tested at frame 3; then tested frames 4..10.
        Assert.Equal(new[] { (3, 1), (10, 8) }, resumed);
    }

    [Fact]
    public void YieldingAHandleResumesOnTheFrameThatRoutineEndsAndAnEndedOneDoesNotWait()
    {
        var steps = new List<string>();
        IEnumerator Child(int frames)
        {
            for (int i = 0; i < frames; i++) yield return null;
            steps.Add($"child{frames} ends@{Time.FrameCount}");
        }
        IEnumerator Parent(Recorder r)
        {
            // Child(0) has no wait and finishes inside StartRoutine, so the parent yields an ended
            // handle and goes on within frame 1.
            yield return r.StartRoutine(Child(0));
            steps.Add($"after child0@{Time.FrameCount}");
            // Started on frame 1, this child uses up its three nulls on frames 2, 3 and 4; the
            // parent resumes on 4 too, and its own null then takes it to 5.
            yield return r.StartRoutine(Child(3));
            steps.Add($"after child3@{Time.FrameCount}");
            yield return null;
            steps.Add($"parent next@{Time.FrameCount}");
        }
        var (host, _) = Runner((r, frame) =>
        {
            if (frame == 1) r.StartRoutine(Parent(r));
        });
        using var _h = host;
        host.RunFrames(8);

        Assert.Equal(new[] { "child0 ends@1", "after child0@1", "child3 ends@4", "after child3@4", "parent next@5" }, steps);
    }

    [Fact]
    public void YieldingAnEnumeratorRunsItAsANestedRoutine()
    {
        var steps = new List<string>();
        IEnumerator Inner()
        {
            steps.Add($"inner a@{Time.FrameCount}");
            yield return null;
            steps.Add($"inner b@{Time.FrameCount}");
            yield return Wait.Seconds(0.1f);
            steps.Add($"inner c@{Time.FrameCount}");
        }
        IEnumerator Outer()
        {
            steps.Add($"outer a@{Time.FrameCount}");
            // The enumerator is yielded bare, without StartRoutine. Inner starts in the same
            // frame, resumes on 2, waits 6 frames to 8, and Outer goes on in that frame too.
            yield return Inner();
            steps.Add($"outer b@{Time.FrameCount}");
        }
        var (host, _) = Runner((r, frame) =>
        {
            if (frame == 1) r.StartRoutine(Outer());
        });
        using var _h = host;
        host.RunFrames(12);

        Assert.Equal(new[] { "outer a@1", "inner a@1", "inner b@2", "inner c@8", "outer b@8" }, steps);
    }

    [Fact]
    public void StopRoutineStopsOneRoutineAndStopAllRoutinesOnlyThatComponentsRoutines()
    {
        var ticks = new Dictionary<string, int> { ["a"] = 0, ["b"] = 0, ["other"] = 0 };
        IEnumerator Forever(string key)
        {
            while (true)
            {
                ticks[key]++;
                yield return null;
            }
        }
        Recorder? other = null;
        RoutineHandle? a = null;
        Recorder? owner = null;
        using var host = Fixture.Host(s =>
        {
            owner = s.Create("Owner").Add(new Recorder { recordPerFrame = false });
            other = s.Create("Other").Add(new Recorder { recordPerFrame = false });
        });
        // Started between frames, each body ticks once immediately; two frames make 3. Stopping a
        // freezes it at 3 while the others reach 5, then stopping all of the owner's routines
        // leaves b at 5 while other goes on to 7.
        a = owner!.StartRoutine(Forever("a"));
        owner.StartRoutine(Forever("b"));
        other!.StartRoutine(Forever("other"));
        host.RunFrames(2);

        owner.StopRoutine(a);
        Assert.False(a.IsRunning);
        host.RunFrames(2);
        Assert.Equal((3, 5, 5), (ticks["a"], ticks["b"], ticks["other"]));

        owner.StopAllRoutines();
        host.RunFrames(2);
        Assert.Equal((3, 5, 7), (ticks["a"], ticks["b"], ticks["other"]));
    }

    sealed class Caller : Component
    {
        public readonly List<string> Calls = new();
        public Action<Caller>? onFrame101;
        /// <summary>
        /// Private and called through its name as a string, so renaming it breaks the delayed-call
        /// tests without a compile error.
        /// </summary>
        void Ping() => Calls.Add($"ping@{Time.FrameCount}");
        void Pong() => Calls.Add($"pong@{Time.FrameCount}");
        public int Answer() { Calls.Add($"answer@{Time.FrameCount}"); return 42; }

        protected internal override void Update()
        {
            if (Time.FrameCount == 101) onFrame101?.Invoke(this);
        }
    }

    [Fact]
    public void CallLaterCallsAMethodByNameAfterItsDelayNeverInTheCallingFrameAndCancelCallLaterStopsIt()
    {
        Caller? caller = null;
        using var host = Fixture.Host(s => caller = s.Create("Caller").AddComponent<Caller>());
        // Each starts as the opposite of what is expected, so the asserts fail if the callback did
        // not run.
        bool pingPending = false, pongPending = true;
        caller!.onFrame101 = c =>
        {
            c.CallLater("Ping", 0.1f);
            c.CallLater("Pong", 0.1f);
            // A delay of 0 still waits for the next frame, 102, while 0.1 s from frame 101 gives
            // 107.
            c.CallLater(nameof(Caller.Answer), 0f);
            c.CancelCallLater("Pong");
            pingPending = c.IsCallLaterPending("Ping");
            pongPending = c.IsCallLaterPending("Pong");
        };
        host.RunFrames(110);

        Assert.True(pingPending);
        Assert.False(pongPending);
        Assert.Equal(new[] { "answer@102", "ping@107" }, caller.Calls);
        Assert.False(caller.IsCallLaterPending("Ping"));
    }

    sealed class Tally : Component
    {
        public int Pings, Pongs;
        void Ping() => Pings++;
        void Pong() => Pongs++;
    }

    [Fact]
    public void DelayedCallsAskedForAgainAndAgainEachCallOnceForTheirOwnOwnerAndStopAllocatingOnceWarm()
    {
        Tally? a = null, b = null;
        using var host = Fixture.Host(s =>
        {
            a = s.Create("A").AddComponent<Tally>();
            b = s.Create("B").AddComponent<Tally>();
        });
        host.RunFrames(2);
        long Round()
        {
            // Counts only this thread's allocations, and the window includes stepping the host, so
            // the frames themselves must allocate nothing either.
            long before = GC.GetAllocatedBytesForCurrentThread();
            a!.CallLater("Ping", 0f);
            b!.CallLater("Pong", 0f);
            a.CallLater("Pong", 0f);
            a.CancelCallLater("Pong");
            host.RunFrames(2);
            return GC.GetAllocatedBytesForCurrentThread() - before;
        }
        // Warm: the records' pool fills and each method's invoker is made (once per method, not per call).
        for (int i = 0; i < 4; i++) Round();
        // ToList runs the five rounds in order, and its own allocations fall outside the window
        // measured in Round. With the 4 warm rounds that makes the 9 calls asserted below.
        var bytes = Enumerable.Range(0, 5).Select(_ => Round()).ToList();

        // Each round A pings once and B pongs once; A's cancelled pong never comes, not even from a reused record.
        Assert.Equal((9, 0), (a!.Pings, a.Pongs));
        Assert.Equal((0, 9), (b!.Pings, b.Pongs));
        Assert.All(bytes, n => Assert.Equal(0, n));
    }

    [Fact]
    public void CallRepeatingCallsAfterTheDelayThenEveryPeriodUntilCancelled()
    {
        Caller? caller = null;
        using var host = Fixture.Host(s => caller = s.Create("Caller").AddComponent<Caller>());
        caller!.onFrame101 = c => c.CallRepeating("Ping", 0.1f, 0.05f);
        host.RunFrames(113);
        // Called without a name, it ends the repeating call as well. With a period of 3 frames the
        // next ping would be due on frame 116, inside the 10 extra frames.
        caller.CancelCallLater();
        host.RunFrames(10);

        Assert.Equal(new[] { "ping@107", "ping@110", "ping@113" }, caller.Calls);
    }

    [Fact]
    public void ARoutineCannotStartOnAnInactiveObject()
    {
        Recorder? sleeper = null;
        using var host = Fixture.Host(s =>
        {
            var o = s.Create("Sleeper");
            sleeper = o.Add(new Recorder { recordPerFrame = false });
            o.SetActive(false);
        });
        bool ran = false;
        IEnumerator Body()
        {
            ran = true;
            yield break;
        }

        // A refused start still returns a handle, one that is not running, and the body is not
        // entered; the reason goes to the log.
        var handle = sleeper!.StartRoutine(Body());

        Assert.False(ran);
        Assert.False(handle.IsRunning);
        Assert.True(host.Log.Contains("inactive"));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AFailingRoutineFailsATestHostButOnlyLogsInAPlayersGame(bool throwOnComponentError)
    {
        IEnumerator Faulty()
        {
            // Puts the throw into the host's next step; without this yield it would happen while
            // StartRoutine runs the body.
            yield return null;
            throw new InvalidOperationException("boom");
        }
        Recorder? owner = null;
        using var host = Fixture.Host(s => owner = s.Create("Owner").Add(new Recorder { recordPerFrame = false }), throwOnComponentError);
        var handle = owner!.StartRoutine(Faulty());

        if (throwOnComponentError)
        {
            Assert.Throws<InvalidOperationException>(() => host.Step());
            return;
        }
        host.RunFrames(3);
        Assert.False(handle.IsRunning);
        Assert.True(host.Log.Contains("boom"));
        // The failure ends the routine alone: its component keeps updating.
        Assert.True(owner.Updates >= 3);
    }
}
