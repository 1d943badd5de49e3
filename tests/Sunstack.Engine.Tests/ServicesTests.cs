/*
 * Checks that a component asking in OnStart to be told when start-up is ready gets its callback,
 * passed by method name, exactly once: not yet after the first step, and no second time within ten
 * more.
 */
namespace Sunstack.Engine.Tests;

public class ServicesTests
{
    sealed class LoadingScreen : Component
    {
        public int ReadyCalls;
        protected internal override void OnStart() => StartupSdk.WhenReady(this, nameof(OnReady));
        public void OnReady() => ReadyCalls++;
    }

    [Fact]
    public void The_start_up_stand_in_calls_the_ready_callback_once_after_start()
    {
        var scenes = new SceneRegistry();
        LoadingScreen screen = null!;
        scenes.Register(0, "Boot", s => screen = s.Create("Loading").Add(new LoadingScreen()));
        using var host = new HeadlessHost(scenes);
        host.Load(0);

        host.Step();
        Assert.Equal(0, screen.ReadyCalls);
        host.RunFrames(10);
        Assert.Equal(1, screen.ReadyCalls);
    }
}
