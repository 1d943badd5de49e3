/*
 * Pins down the order in which the engine calls a component's lifecycle callbacks. Each test
 * builds a scene through Fixture.Host, with recorders writing to one shared Journal, then steps
 * frames and compares the entries with an exact list. Clearing the journal narrows a comparison to
 * what happened since, so moving a Clear or a Step changes the expected entries. Frames last 1/60
 * s and physics steps 0.02 s, so the first frame has no PhysicsStep.
 */
using System.Collections;

namespace Sunstack.Engine.Tests;

public class LifecycleTests
{
    [Fact]
    public void SceneBuildCallsEveryOnCreateBeforeAnyOnEnableInSceneOrderThenStartsBeforeTheFirstUpdate()
    {
        var j = new Journal();
        using var host = Fixture.Host(s =>
        {
            var a = s.Create("A");
            a.Record(j);
            a.CreateChild("A1").Record(j);
            var asleep = s.Create("Asleep");
            asleep.Record(j);
            // Recording comes before the switch-off, yet no Asleep entry is expected below:
            // callbacks wait until the whole build has run, and by then the object is inactive.
            asleep.SetActive(false);
            s.Create("B").Record(j);
        });

        Assert.Equal(new[] { "A.OnCreate", "A1.OnCreate", "B.OnCreate", "A.OnEnable", "A1.OnEnable", "B.OnEnable" }, j.Entries);

        j.Clear();
        host.Step(); // 1/60 s: not yet a physics step
        Assert.Equal(new[]
        {
            "A.OnStart", "A1.OnStart", "B.OnStart",
            "A.Update", "A1.Update", "B.Update",
            "A.LateUpdate", "A1.LateUpdate", "B.LateUpdate",
        }, j.Entries);

        j.Clear();
        host.Step(); // the accumulator passes 0.02 s
        // Two frames add up to 2/60 = 0.033 s, enough for one physics step but not two, so each
        // recorder appears once.
        Assert.Equal(new[] { "A.PhysicsStep", "A1.PhysicsStep", "B.PhysicsStep" }, j.Of("PhysicsStep"));
        Assert.Empty(j.Of("OnStart"));
    }

    [Fact]
    public void AComponentSpawnedDuringUpdateStartsAfterItsCreatorReturnsAndFirstUpdatesNextFrame()
    {
        var j = new Journal();
        var template = new Template("Spawned", () =>
        {
            var o = new SceneObject("Spawned");
            o.Record(j);
            return o;
        });
        using var host = Fixture.Host(s =>
            s.Create("Spawner").Add(new Recorder
            {
                journal = j, label = "Spawner", recordPerFrame = false,
                onUpdate = r =>
                {
                    if (r.Updates != 2) return;
                    template.Spawn();
                    j.Add("Spawner.returned");
                },
            }));
        host.Step();
        j.Clear();

        host.Step();
        // OnCreate and OnEnable run inside Spawn, before it returns, while OnStart and the
        // per-frame callbacks stay away for the rest of this frame.
        Assert.Equal(new[] { "Spawned.OnCreate", "Spawned.OnEnable", "Spawner.returned" }, j.Entries);

        j.Clear();
        host.RunFrames(2);
        // The third frame brings the time to 0.05 s, which makes a second physics step due, so
        // PhysicsStep stands between OnStart and Update.
        Assert.Equal(new[] { "Spawned.OnStart", "Spawned.PhysicsStep", "Spawned.Update", "Spawned.LateUpdate" }, j.Entries.Take(4));
        Assert.Single(j.Of("OnStart"));
    }

    [Fact]
    public void AComponentEnabledFromCodeStartsOnlyAfterThatCodeReturns()
    {
        var j = new Journal();
        Recorder? late = null;
        using var host = Fixture.Host(s =>
        {
            late = s.Create("Late").Record(j);
            // A disabled component on an active object still gets OnCreate; only OnEnable and
            // OnStart are held back.
            late.Enabled = false;
            s.Create("Switch").Add(new Recorder
            {
                journal = j, label = "Switch", recordPerFrame = false,
                onStart = _ =>
                {
                    late!.Enabled = true;
                    j.Add("Switch.returned");
                },
            });
        });
        host.Step();

        // Setting Enabled calls OnEnable on the spot, nested in the switch's OnStart. Late's own
        // OnStart waits for that to return but still precedes its first Update in the same frame.
        Assert.Equal(new[] { "Late.OnCreate", "Switch.OnCreate", "Switch.OnEnable", "Switch.OnStart", "Late.OnEnable", "Switch.returned", "Late.OnStart", "Late.Update", "Late.LateUpdate" }, j.Entries);
    }

    [Fact]
    public void LowerExecutionOrderUpdatesFirstEvenForComponentsAddedLater()
    {
        var j = new Journal();
        SceneObject? holder = null;
        using var host = Fixture.Host(s =>
        {
            s.Create("Five").Record(j, order: 5);
            s.Create("Zero").Record(j);
            s.Create("MinusTen").Record(j, order: -10);
            holder = s.Create("Holder");
        });
        // Order -20 joins after the build and must still go first; ZeroLater shares order 0 with
        // Zero and goes behind it, as ties keep the order of adding.
        holder!.Record(j, "MinusTwenty", order: -20);
        holder!.Record(j, "ZeroLater");
        host.Step();

        Assert.Equal(new[] { "MinusTwenty.Update", "MinusTen.Update", "Zero.Update", "ZeroLater.Update", "Five.Update" }, j.Of("Update"));
    }

    sealed class Ticker : Component
    {
        public int Ticks;
        public RoutineHandle? Handle;

        protected internal override void OnStart() => Handle = StartRoutine(Count());

        IEnumerator Count()
        {
            while (true)
            {
                // Counting before the yield gives one tick for each resume, so a span of frames
                // adds as many ticks as it has frames.
                Ticks++;
                yield return null;
            }
        }
    }

    [Fact]
    public void DeactivatingTheObjectDisablesItsComponentsAndStopsTheirRoutinesWhileDisablingOnlyTheComponentDoesNot()
    {
        var j = new Journal();
        SceneObject? parent = null;
        Ticker? ticker = null;
        using var host = Fixture.Host(s =>
        {
            parent = s.Create("Parent");
            var child = parent.CreateChild("Child");
            child.Record(j);
            ticker = child.AddComponent<Ticker>();
        });
        host.RunFrames(3);
        // Taken as a baseline, so the test does not depend on which frame the routine's first tick
        // falls in.
        int before = ticker!.Ticks;

        ticker.Enabled = false;
        host.RunFrames(3);
        Assert.Equal(before + 3, ticker.Ticks);
        Assert.True(ticker.Handle!.IsRunning);
        ticker.Enabled = true;

        j.Clear();
        parent!.SetActive(false);
        Assert.Equal(new[] { "Child.OnDisable" }, j.Entries);
        Assert.False(ticker.Handle.IsRunning);
        int stopped = ticker.Ticks;
        host.RunFrames(3);
        Assert.Equal(stopped, ticker.Ticks);
        Assert.DoesNotContain(j.Entries, e => e.EndsWith("Update", StringComparison.Ordinal));

        parent.SetActive(true);
        Assert.Equal(new[] { "Child.OnDisable", "Child.OnEnable" }, j.Entries);
        host.Step();
        Assert.Empty(j.Of("OnStart"));
        Assert.Single(j.Of("Update"));
    }

    [Fact]
    public void DestroyIsDeferredToTheEndOfTheFrameAndCallsOnDisableThenOnDestroy()
    {
        var j = new Journal();
        SceneObject? doomed = null;
        Recorder? doomedRecorder = null;
        using var host = Fixture.Host(s =>
        {
            // The killer is created first so that its Update runs before Doomed's; the lambda
            // reads doomed only when frames run, after the build has assigned it.
            s.Create("Killer").Add(new Recorder
            {
                journal = j, label = "Killer", recordPerFrame = false,
                onUpdate = r =>
                {
                    if (r.Updates != 2) return;
                    doomed!.Destroy();
                    j.Add(doomed.IsAlive ? "Doomed lives on" : "Doomed gone");
                },
            });
            doomed = s.Create("Doomed");
            doomedRecorder = doomed.Record(j);
            doomed.CreateChild("Kid").Record(j);
        });
        host.Step();
        j.Clear();

        host.Step();
        // Destroyed in mid-frame, both objects still get this frame's Update and LateUpdate. Then
        // OnDisable reaches parent and child before either gets OnDestroy.
        Assert.Equal(new[]
        {
            "Doomed.PhysicsStep", "Kid.PhysicsStep", "Doomed lives on", "Doomed.Update", "Kid.Update", "Doomed.LateUpdate", "Kid.LateUpdate",
            "Doomed.OnDisable", "Kid.OnDisable", "Doomed.OnDestroy", "Kid.OnDestroy",
        }, j.Entries);
        Assert.False(doomed!.IsAlive);
        Assert.False(doomedRecorder!.IsAlive);
        Assert.Null(Scene.FindObject("Doomed"));

        j.Clear();
        host.RunFrames(3);
        Assert.Empty(j.Entries);
    }

    [Fact]
    public void AComponentOnAnObjectThatStartsInactiveIsCreatedOnlyWhenFirstActivated()
    {
        var j = new Journal();
        SceneObject? sleeper = null;
        using var host = Fixture.Host(s =>
        {
            sleeper = s.Create("Sleeper");
            sleeper.SetActive(false);
            sleeper.Record(j, "First");
            sleeper.CreateChild("Kid").Record(j);
            // Second is added after Kid but expected before it below: an object's own components
            // come before those of its children, whatever the order of adding.
            sleeper.Record(j, "Second");
        });
        host.RunFrames(3);
        Assert.Empty(j.Entries);

        sleeper!.SetActive(true);
        Assert.Equal(new[] { "First.OnCreate", "Second.OnCreate", "Kid.OnCreate", "First.OnEnable", "Second.OnEnable", "Kid.OnEnable" }, j.Entries);

        j.Clear();
        host.Step();
        Assert.Equal(new[] { "First.OnStart", "Second.OnStart", "Kid.OnStart" }, j.Of("OnStart"));

        // Switching off and on again must not create the components a second time.
        sleeper.SetActive(false);
        sleeper.SetActive(true);
        Assert.Empty(j.Of("OnCreate"));
    }
}
