namespace Sunstack.Engine.Tests;

public class PhaseOrderTests
{
    sealed class Log
    {
        public readonly List<string> Updates = new(), Lates = new();
    }

    class Ticker : Component
    {
        public Log log = null!;
        public int order;
        public override int ExecutionOrder => order;
        protected internal override void Update() => log.Updates.Add(Name);
    }

    sealed class LateOnly : Component
    {
        public Log log = null!;
        protected internal override void LateUpdate() => log.Lates.Add(Name);
    }

    /// <summary>Spawns a ticker and destroys another from inside its own update, as a guest's arrival and departure do.</summary>
    sealed class Churner : Ticker
    {
        public SceneObject? victim;
        public int spawnOrder;
        protected internal override void Update()
        {
            base.Update();
            if (victim != null) { victim.Destroy(); victim = null; }
            var born = new SceneObject("Born" + spawnOrder);
            born.Add(new Ticker { log = log, order = spawnOrder });
            World.ActiveScene!.Add(born);
        }
    }

    /// <summary>
    /// The phases' lists follow components as they come and go: a newcomer that keeps the order is appended,
    /// one that comes earlier in the order re-sorts the list, a destroyed one drops out, and a component
    /// that overrides only LateUpdate is never visited by Update.
    /// </summary>
    [Theory]
    [InlineData(5)]    // newcomers after everything: appended
    [InlineData(-5)]   // newcomers before everything: the order is sorted again
    public void Each_frame_updates_exactly_the_live_components_in_order_while_some_are_spawned_and_destroyed(int spawnOrder)
    {
        var log = new Log();
        SceneObject? b = null;
        using var host = Fixture.Host(s =>
        {
            s.Create("A").Add(new Ticker { log = log });
            b = s.Create("B");
            b.Add(new Ticker { log = log });
            s.Create("C").Add(new Churner { log = log, victim = b, spawnOrder = spawnOrder });
            s.Create("L").Add(new LateOnly { log = log });
        });
        host.Step();
        log.Updates.Clear();
        log.Lates.Clear();

        host.Step();
        // B went at the end of the first frame; the first newcomer starts this frame and the second is born now.
        var expected = spawnOrder < 0 ? new[] { "Born-5", "A", "C" } : new[] { "A", "C", "Born5" };
        Assert.Equal(expected, log.Updates);
        Assert.Equal(new[] { "L" }, log.Lates);
        Assert.False(b!.IsAlive);

        log.Updates.Clear();
        host.Step();
        var twice = spawnOrder < 0 ? new[] { "Born-5", "Born-5", "A", "C" } : new[] { "A", "C", "Born5", "Born5" };
        Assert.Equal(twice, log.Updates);
    }
}
