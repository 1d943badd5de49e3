using System.Numerics;
using Sunstack.Game.Scenes;

namespace Sunstack.Game.Tests;

/// <summary>
/// Each resort, fully open, left to its hired staff for a simulated hour while the player only collects
/// the piles now and then: nothing fails, no helper is stuck on a task, no place is kept for a guest who
/// has gone, the scene does not fill up with leftovers, and every coin guests paid is either collected
/// or still lying on a pile.
/// </summary>
public class StaffSoakTests
{
    const float Hour = 3600f;
    const float MostSecondsOnOneTask = 60f;

    [Fact]
    public void The_rv_park_runs_an_hour_on_its_staff_alone()
    {
        using var park = new RvParkWorld(stored: s =>
            RvParkWorld.StoreOpened(s, RvParkScene.Pads.Select(p => p.Pad).Where(p => p != "Pad_Ride").ToArray()));
        park.Host.RunSeconds(1f);
        var soak = new StaffSoak(park.Host, standAside: new Vector3(0, 0, -18));
        int objectsAtStart = soak.ObjectCount;

        soak.Run(Hour, everyMinute: RvParkWorld.AssertNoPlaceHeldByAGoneGuest);

        AssertHealthy(park.Host, soak, objectsAtStart);
    }

    [Fact]
    public void The_snow_resort_runs_an_hour_on_its_staff_alone()
    {
        using var resort = new SnowResortWorld(opened: SnowResortWorld.AllPads);
        var soak = new StaffSoak(resort.Host, standAside: new Vector3(0, 0, -24));
        int objectsAtStart = soak.ObjectCount;

        soak.Run(Hour, everyMinute: SnowResortWorld.AssertNoPlaceHeldByAGoneGuest);

        AssertHealthy(resort.Host, soak, objectsAtStart);
    }

    static void AssertHealthy(HeadlessHost host, StaffSoak soak, int objectsAtStart)
    {
        Assert.DoesNotContain(host.Log.Lines, l => l.Level == LogLevel.Error);
        Assert.True(soak.LongestHold <= MostSecondsOnOneTask, $"{soak.LongestHoldBy} held for {soak.LongestHold:F0} s");
        // Guests, bills and goods come and go; a crowd at its fullest stays well within twice the built scene.
        Assert.True(soak.MostObjects < 2 * objectsAtStart, $"{soak.MostObjects} objects against {objectsAtStart} at the start");
        Assert.True(soak.CoinsPaidIn > 0, "guests paid");
        Assert.Equal(soak.CoinsPaidIn, soak.CoinsPickedUp + soak.CoinsOnPiles);
    }
}
