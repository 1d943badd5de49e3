/*
 * Checks what a scene load does to the objects, routines and callbacks of the scene it replaces.
 * TwoScenes registers two scenes whose recorders write to one journal, loads the first and hands
 * back the host, which each test must dispose. A load asked for through LoadSceneAsync is carried
 * out by a later step, so the tests step the host before reading the journal, the operation or the
 * current scene.
 */
using System.Collections;

namespace Sunstack.Engine.Tests;

public class SceneLoadTests
{
    sealed class Survivor : Component
    {
        public readonly List<int> Frames = new();

        protected internal override void OnCreate()
        {
            // One of two ways of being kept that are tested here: this one acts from OnCreate,
            // while EarlyKeeper is kept as its scene is still being built.
            World.KeepAcrossLoads(Owner);
            // Runs at once to the first yield, so frame 0 is recorded before any step.
            StartRoutine(EveryFrame());
        }

        IEnumerator EveryFrame()
        {
            while (true)
            {
                Frames.Add(Time.FrameCount);
                yield return null;
            }
        }
    }

    static (HeadlessHost Host, Journal Journal) TwoScenes()
    {
        var j = new Journal();
        var scenes = new SceneRegistry();
        scenes.Register(0, "First", s =>
        {
            var a = s.Create("OldA");
            a.Record(j);
            a.CreateChild("OldKid").Record(j);
            var sleeper = s.Create("OldSleeper");
            sleeper.Record(j);
            s.Create("Keeper").AddComponent<Survivor>();
            var early = s.Create("EarlyKeeper");
            early.Record(j);
            Engine.Current!.KeepAcrossLoads(early);
            s.Create("OldB").Record(j);
            // Deactivated while the scene is still being built; the unload test expects no
            // OnDisable or OnDestroy from it.
            sleeper.SetActive(false);
        });
        scenes.Register(1, "Second", s => s.Create("New").Record(j));
        var host = new HeadlessHost(scenes);
        host.Load(0);
        return (host, j);
    }

    [Fact]
    public void LoadSceneAsyncCompletesAtTheStartOfTheNextFrameAfterUnloadingTheOldScene()
    {
        var (host, j) = TwoScenes();
        using var _ = host;
        host.RunFrames(3);
        SceneLoadOperation? op = null;
        bool doneInCallingFrame = true;
        Scene.FindObject("OldA")!.Get<Recorder>()!.onUpdate = _ =>
        {
            op ??= Engine.Current!.LoadSceneAsync(1);
            doneInCallingFrame = op.IsDone;
        };
        j.Clear();

        host.Step();
        Assert.False(doneInCallingFrame);
        Assert.Equal("First", host.Scene!.Name);
        // Matches both OnDisable and OnDestroy: nothing is torn down in the frame that asked for
        // the load.
        Assert.DoesNotContain(j.Entries, e => e.Contains("OnD", StringComparison.Ordinal));

        j.Clear();
        host.Step();
        Assert.True(op!.IsDone);
        Assert.Equal("Second", host.Scene!.Name);
        // Splits the journal at the first entry from the new scene; what follows begins with New's
        // create, enable and start, all in this same step.
        var unload = j.Entries.TakeWhile(e => !e.StartsWith("New.", StringComparison.Ordinal)).ToList();
        foreach (var name in new[] { "OldA", "OldKid", "OldB" })
        {
            // Checked first because a missing entry has index -1 and would pass the order test
            // below.
            Assert.Contains($"{name}.OnDisable", unload);
            Assert.True(unload.IndexOf($"{name}.OnDisable") < unload.IndexOf($"{name}.OnDestroy"), $"{name} is disabled before it is destroyed");
        }
        Assert.DoesNotContain(unload, e => e.StartsWith("OldSleeper", StringComparison.Ordinal));
        Assert.Equal(new[] { "New.OnCreate", "New.OnEnable", "New.OnStart" }, j.Entries.Skip(unload.Count).Take(3));
        Assert.Contains("New.Update", j.Entries);
    }

    [Fact]
    public void TheRegistrysHookRunsAfterTheOldSceneIsUnloadedAndBeforeTheNewOneIsBuilt()
    {
        var (host, j) = TwoScenes();
        using var _ = host;
        var scenes = host.Engine.SceneRegistry;
        // Set after TwoScenes has loaded the first scene, so only later builds are counted.
        scenes.BeforeBuild = () => j.Add("hook");
        j.Clear();

        host.Engine.LoadSceneAsync(1);
        host.Step();

        int hook = j.Entries.IndexOf("hook");
        Assert.True(hook > j.Entries.LastIndexOf("OldB.OnDestroy"), "the old scene is gone before the hook runs");
        Assert.True(hook < j.Entries.IndexOf("New.OnCreate"), "the hook runs before the new scene comes alive");
        Assert.Single(j.Entries, "hook");

        // A direct Load runs the hook too, hence the second entry.
        host.Load(0);
        Assert.Equal(2, j.Entries.Count(e => e == "hook"));
    }

    [Fact]
    public void ObjectsKeptAcrossLoadsSurviveWithTheirRoutinesRunning()
    {
        var (host, j) = TwoScenes();
        using var _h = host;
        var keeper = Scene.FindObject("Keeper")!;
        var early = Scene.FindObject("EarlyKeeper")!;
        var survivor = keeper.Get<Survivor>()!;
        host.RunFrames(2);

        host.Engine.LoadSceneAsync(1);
        host.RunFrames(3);

        Assert.Equal("Second", host.Scene!.Name);
        Assert.True(keeper.IsAlive && survivor.IsAlive);
        Assert.True(early.Get<Recorder>()!.Updates >= 5, "an object kept while its scene was being built came alive with it");
        Assert.DoesNotContain("EarlyKeeper.OnDisable", j.Entries);
        Assert.Same(host.Engine.KeptScene, early.Scene);
        Assert.Same(keeper, Scene.FindObject("Keeper"));
        Assert.Null(Scene.FindObject("OldA"));
        // 0 comes from OnCreate, 1 and 2 from before the load, 3 to 5 from after it: the routine
        // skips no frame, not even the one that loads.
        Assert.Equal(Enumerable.Range(0, 6), survivor.Frames);

        // Kept objects still go when destroyed.
        keeper.Destroy();
        host.Step();
        Assert.False(survivor.IsAlive);
        Assert.Null(Scene.FindObject("Keeper"));
        Assert.Equal(0, host.Engine.RunningRoutines);
    }

    [Fact]
    public void LoadingAnUnknownSceneFailsTheOperationAndKeepsTheCurrentScene()
    {
        var (host, _) = TwoScenes();
        using var _h = host;

        var op = host.Engine.LoadSceneAsync(7);
        // Scene 7 is not registered. The step must not throw; the failure shows in the operation
        // and the log.
        host.Step();

        Assert.True(op.Failed);
        Assert.Equal("First", host.Scene!.Name);
        Assert.True(host.Log.Contains("7"));
    }
}
