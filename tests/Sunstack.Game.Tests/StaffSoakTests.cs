using System.Numerics;
using Sunstack.Game.Scenes;

namespace Sunstack.Game.Tests;

/// <summary>
/// The RV park (and, in <see cref="SnowStaffSoakTests"/>, the snow resort: a class each, so the two long
/// runs go side by side), fully open, left to its hired staff for a simulated twenty minutes while the player only
/// collects the piles now and then: nothing fails, every helper that serves a task list meets tasks and
/// none is stuck on one, no place is kept for a guest who has gone, the scene does not fill up with
/// leftovers, and every coin guests paid is either collected or still lying on a pile.
/// </summary>
/// <remarks>
/// Twenty minutes, not an hour: each rack, kitchen and room has been served many times over by then (the
/// slowest chain, the seafood kitchen's, at least once), so a longer run checks nothing more and costs
/// three times as long.
/// </remarks>
public class StaffSoakTests
{
    internal const float SoakSeconds = 20 * 60f;
    const float MostSecondsOnOneTask = 60f;

    [Fact]
    public void The_rv_park_runs_twenty_minutes_on_its_staff_alone()
    {
        using var park = new RvParkWorld(stored: s =>
            RvParkWorld.StoreOpened(s, RvParkScene.Pads.Select(p => p.Pad).Where(p => p != "Pad_Ride").ToArray()));
        park.Host.RunSeconds(1f);
        var soak = new StaffSoak(park.Host, standAside: new Vector3(0, 0, -18));
        int objectsAtStart = soak.ObjectCount;

        soak.Run(SoakSeconds, everyMinute: RvParkWorld.AssertNoPlaceHeldByAGoneGuest);

        AssertHealthy(park.Host, soak, objectsAtStart);
    }

    internal static void AssertHealthy(HeadlessHost host, StaffSoak soak, int objectsAtStart)
    {
        Assert.DoesNotContain(host.Log.Lines, l => l.Level == LogLevel.Error);
        Assert.NotEmpty(soak.TaskServers);
        Assert.All(soak.TaskServers, h => Assert.True(soak.TasksMet.GetValueOrDefault(h) > 0, h.Name + " met no task"));
        Assert.True(soak.LongestHold <= MostSecondsOnOneTask, $"{soak.LongestHoldBy} held for {soak.LongestHold:F0} s");
        // Guests, bills and goods come and go; a crowd at its fullest stays well within twice the built scene.
        Assert.True(soak.MostObjects < 2 * objectsAtStart, $"{soak.MostObjects} objects against {objectsAtStart} at the start");
        Assert.True(soak.CoinsPaidIn > 0, "guests paid");
        Assert.Equal(soak.CoinsPaidIn, soak.CoinsPickedUp + soak.CoinsOnPiles);
    }
}
