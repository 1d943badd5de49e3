using System.Diagnostics;
using System.Numerics;
using Sunstack.Engine;

namespace Sunstack.Bench;

/// <summary>
/// Headless frame cost of a busy scene, printed one line per measure:
/// "name: X ms/frame, Y bytes/frame, peak Z MB".
/// </summary>
public static class BenchProgram
{
    /// <summary>
    /// Past the JIT's tiers: a method is recompiled with its profile only after many calls, and a short
    /// warm-up measures the small scenes on first-tier code while the large ones have tiered up.
    /// </summary>
    const int WarmupFrames = 6000;
    const int MeasuredFrames = 3000;
    /// <summary>The game seeds each session from the wall clock; the bench plays the same session every run.</summary>
    const int ClockSeed = 1;

    public static int Run(string[] args)
    {
        var only = args.Length > 0 ? args[0] : null;
        if (only is null or "engine") Report("engine: 100 walking agents, 200 trigger volumes", EngineCrowdScene.Build);
        foreach (var extra in ExtraBenches.All)
            if (only == null || only == extra.Name) Report(extra.Description, extra.Build, extra.WarmupSeconds);
        if (only is null or "guestcopy") GuestCopyBench.Run();
        if (only is null or "crowd") CrowdBench.Run(args.Length > 1 && int.TryParse(args[1], out int n) ? n : null);
        if (only is null or "render") RenderBench.Run();
        if (only is null or "render" or "render-scene") SceneRenderBench.Run();
        return 0;
    }

    internal static double Report(string name, Action<Scene> build, float warmupSeconds = 0f)
    {
        var scenes = new SceneRegistry();
        scenes.Register(0, "Bench", build);
        using var host = new HeadlessHost(scenes, throwOnComponentError: true, resources: Sunstack.Game.SunstackGame.CreateResources(), clockMilliseconds: static () => ClockSeed);
        host.Load(0);
        host.RunFrames(WarmupFrames);
        host.RunSeconds(warmupSeconds);
        GC.Collect();
        GC.WaitForPendingFinalizers();
        long before = GC.GetAllocatedBytesForCurrentThread();
        var sw = Stopwatch.StartNew();
        host.RunFrames(MeasuredFrames);
        sw.Stop();
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        double peakMb = Process.GetCurrentProcess().PeakWorkingSet64 / (1024.0 * 1024.0);
        double ms = sw.Elapsed.TotalMilliseconds / MeasuredFrames;
        Console.WriteLine($"{name}: {ms:F3} ms/frame, {bytes / (double)MeasuredFrames:F0} bytes/frame, peak {peakMb:F0} MB, {host.Engine.Physics.TriggerPairs} trigger pairs{PileBench.Describe(host.Engine)}");
        return ms;
    }
}

/// <summary>Scenes the game adds to the benchmark (resorts at full crowd).</summary>
public static partial class ExtraBenches
{
    /// <summary>A scene to measure; a resort that fills with guests over time gets that long before the measure starts.</summary>
    public sealed record Bench(string Name, string Description, Action<Scene> Build, float WarmupSeconds = 0f);
    public static readonly List<Bench> All = new();
}

/// <summary>Agents walking between random points across a field of trigger volumes.</summary>
static class EngineCrowdScene
{
    public static void Build(Scene scene)
    {
        for (int i = 0; i < 200; i++)
        {
            var t = scene.Create($"Trigger {i}");
            t.Transform.Position = new Vector3(i % 20 * 4 - 40, 0.5f, i / 20 * 4 - 20);
            t.Add(new BoxCollider { isTrigger = true, size = new Vector3(1.5f, 1, 1.5f) });
        }
        for (int i = 0; i < 8; i++)
        {
            var wall = scene.Create($"Wall {i}");
            wall.Transform.Position = new Vector3(i * 10 - 35, 0.5f, 0);
            wall.Add(new BoxCollider { size = new Vector3(4, 1, 0.5f) });
        }
        for (int i = 0; i < 100; i++)
        {
            var a = scene.Create($"Walker {i}");
            a.Transform.Position = new Vector3(i % 10 * 6 - 30, 0, i / 10 * 3 - 15);
            a.Add(new CapsuleCollider { radius = 0.3f, height = 1.6f, Center = new Vector3(0, 0.8f, 0) });
            a.Add(new NavAgent { Speed = 3f });
            a.Add(new Wanderer());
        }
    }

    /// <summary>Wanders, and hears its contacts with the trigger volumes as a guest does: pairs nobody hears are not tested.</summary>
    sealed class Wanderer : Component
    {
        NavAgent? agent;
        int contacts;

        protected override void OnTriggerStay(Collider other) => contacts++;

        protected override void OnStart()
        {
            agent = Get<NavAgent>();
            Pick();
        }

        protected override void Update()
        {
            if (agent != null && agent.RemainingDistance < 0.3f) Pick();
        }

        void Pick() => agent?.SetDestination(new Vector3(GameRandom.Range(-40f, 40f), 0, GameRandom.Range(-20f, 20f)));
    }
}
