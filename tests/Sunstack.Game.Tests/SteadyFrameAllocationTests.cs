using Sunstack.Game.Scenes;

namespace Sunstack.Game.Tests;

public class SteadyFrameAllocationTests
{
    const int MeasuredFrames = 600;

    /// <summary>
    /// Every area open, every helper hired and a minute for the crowd to take its places, the player at the reception. A frame
    /// allocates only for what it creates: an object spawned (a guest, a bill, a glass), a step routine
    /// started (a guest's next step) or a wait a routine yields. Any other frame must allocate nothing, so that per-frame garbage
    /// (boxed enumerators in child walks and contact look-ups, closures, temporary lists) cannot creep in.
    /// </summary>
    [Theory]
    [InlineData(RvParkScene.BuildIndex)]
    [InlineData(SnowResortScene.BuildIndex)]
    public void AFullResortFrameThatSpawnsNothingAndStartsNoRoutineAllocatesNothing(int buildIndex)
    {
        // The same play twice, measured the second time, so that first-use costs are behind it. Beside other
        // tests the runtime now and then allocates once in some frame of its own accord (a few kilobytes, in
        // a different frame each run, never when run alone: its pools refilled after the garbage collections
        // the other tests cause). Garbage the game makes per frame shows in frame after frame, so one such
        // frame is let pass and a second is not.
        Play(buildIndex, measure: false);
        var (quiet, noisy) = Play(buildIndex, measure: true);
        Assert.True(quiet > MeasuredFrames / 2, $"only {quiet} of {MeasuredFrames} frames were free of spawns and new routines");
        Assert.True(noisy.Count <= 1, $"{noisy.Count} of {quiet} quiet frames allocated: {string.Join(", ", noisy.Take(5))}");
    }

    static (int Quiet, List<string> Noisy) Play(int buildIndex, bool measure)
    {
        var store = new MemoryPreferenceStore();
        using var host = GameHost.Create(SunstackGame.CreateScenes(), store, resources: SunstackGame.CreateResources());
        host.Load(buildIndex);
        host.Step();
        string scene = World.ActiveSceneName;
        if (buildIndex == RvParkScene.BuildIndex)
            foreach (var pad in RvParkScene.Pads) Prefs.SetInt(pad.Opens + scene, 1);
        else
            SnowResortWorld.StoreOpened(store, SnowResortWorld.AllPads);
        host.Load(buildIndex);
        host.Step();
        var reception = World.FindAll<RoomsArea>().Single().reception!;
        World.Find<PlayerController>()!.Transform.Position = reception.Transform.Position;
        // Hired, as paid hire pads would: the helpers' own trips must not make garbage either.
        var helpers = host.Scene!.Roots.SelectMany(r => r.SelfAndDescendants()).Where(o => o.Tag == "Helper").ToList();
        Assert.NotEmpty(helpers);
        foreach (var helper in helpers) helper.SetActive(true);
        host.RunSeconds(60);

        var engine = host.Engine;
        int quiet = 0;
        var noisy = new List<string>();
        for (int i = 0; i < MeasuredFrames; i++)
        {
            long born = engine.ObjectsBorn, started = engine.RoutinesStarted, waits = engine.RoutineWaitsBegun;
            long before = GC.GetAllocatedBytesForCurrentThread();
            host.Step();
            long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            if (engine.ObjectsBorn != born || engine.RoutinesStarted != started || engine.RoutineWaitsBegun != waits) continue;
            quiet++;
            if (measure && bytes != 0) noisy.Add($"frame {host.Frames}: {bytes} bytes");
        }
        return (quiet, noisy);
    }
}
