using Sunstack.Engine;
using Sunstack.Game;

namespace Sunstack.Bench;

/// <summary>
/// What one guest costs when its area takes it from a holder: every call makes a new copy, so the bytes of
/// one copy, times the guests a minute brings, are most of a full resort's garbage. Printed as
/// "guestcopy: N bytes a copy, M objects, K components".
/// </summary>
static class GuestCopyBench
{
    const int Copies = 21;

    public static void Run()
    {
        var scenes = new SceneRegistry();
        scenes.Register(0, "Bench", RvParkBench.Build);
        using var host = new HeadlessHost(scenes, throwOnComponentError: true, resources: SunstackGame.CreateResources(), clockMilliseconds: static () => 1);
        host.Load(0);
        host.RunFrames(2);
        var holder = host.Engine.Components.OfType<ObjectPooler>().First();
        // The first copies run on first-tier code and fill the engine's lists; they are not counted.
        for (int i = 0; i < Copies; i++) Take(holder, host);
        var bytes = new long[Copies];
        int objects = 0, components = 0;
        for (int i = 0; i < Copies; i++) (bytes[i], objects, components) = Take(holder, host);
        Array.Sort(bytes);
        Console.WriteLine($"guestcopy: {bytes[Copies / 2]} bytes a copy, {objects} objects, {components} components");
    }

    static (long Bytes, int Objects, int Components) Take(ObjectPooler holder, HeadlessHost host)
    {
        long before = GC.GetAllocatedBytesForCurrentThread();
        var copy = holder.GetPooledObject()!;
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        int objects = 0, components = 0;
        foreach (var o in copy.SelfAndDescendants())
        {
            objects++;
            components += o.Components.Count;
        }
        copy.Destroy();
        host.RunFrames(1);
        return (bytes, objects, components);
    }
}
