using System.Numerics;
using Sunstack.Game.Scenes;
using Xunit.Abstractions;

namespace Sunstack.Game.Tests;

/// <summary>
/// The RV park (and, in <see cref="SnowStaffSoakTests"/>, the snow resort: a class each, so the two long
/// runs go side by side), fully open, left to its hired staff for a simulated twenty minutes while the player only
/// collects the piles now and then: nothing fails, every helper that serves a task list (the toilet cleaner
/// too) meets tasks, no task waits long from the moment it is posted, no chore stays dirty while its cleaner
/// stands free, no place is kept for a guest who has gone, the scene does not fill up with
/// leftovers, and every coin guests paid is either collected or still lying on a pile.
/// </summary>
/// <remarks>
/// Twenty minutes, not an hour: each rack, kitchen and room has been served many times over by then (the
/// slowest chain, the seafood kitchen's, at least once), so a longer run checks nothing more and costs
/// three times as long.
/// </remarks>
public class StaffSoakTests(ITestOutputHelper output)
{
    internal const float SoakSeconds = 20 * 60f;
    /// <summary>Every task is met within this time of being posted: the seafood kitchen's orders, the slowest, within about two and a half minutes.</summary>
    const float LongestWait = 3 * 60f;
    /// <summary>A free cleaner takes a dirty chore it can reach within a frame or two; a little slack for a point that was just switched on.</summary>
    const float LongestDirtyWhileFree = 3f;
    /// <summary>The fewest tasks any hired helper meets in the spell: the least busy, the skates' rack, is stocked a dozen times.</summary>
    const int FewestTasksMet = 5;

    [Fact]
    public void The_rv_park_runs_twenty_minutes_on_its_staff_alone()
    {
        using var park = new RvParkWorld(stored: s =>
            RvParkWorld.StoreOpened(s, RvParkScene.Pads.Select(p => p.Pad).Where(p => p != "Pad_Ride").ToArray()));
        park.Host.RunSeconds(1f);
        var soak = new StaffSoak(park.Host, standAside: new Vector3(0, 0, -18));
        int objectsAtStart = soak.ObjectCount;

        soak.Run(SoakSeconds, everyMinute: RvParkWorld.AssertNoPlaceHeldByAGoneGuest);

        AssertHealthy(output, park.Host, soak, objectsAtStart);
    }

    internal static void AssertHealthy(ITestOutputHelper output, HeadlessHost host, StaffSoak soak, int objectsAtStart)
    {
        foreach (var line in soak.Figures()) output.WriteLine(line);
        Assert.DoesNotContain(host.Log.Lines, l => l.Level == LogLevel.Error);
        Assert.NotEmpty(soak.TaskServers);
        Assert.All(soak.TaskServers, h => Assert.True(soak.TasksMet.GetValueOrDefault(h) >= FewestTasksMet,
            $"{h.Name} met {soak.TasksMet.GetValueOrDefault(h)} tasks"));
        Assert.True(soak.LongestWait <= LongestWait, $"{soak.LongestWaitBy} waited {soak.LongestWait:F0} s");
        Assert.True(soak.LongestDirtyWhileFree <= LongestDirtyWhileFree,
            $"{soak.LongestDirtyWhileFreeBy} stayed dirty {soak.LongestDirtyWhileFree:F1} s while its cleaner was free");
        // Guests, bills and goods come and go; a crowd at its fullest stays well within twice the built scene.
        Assert.True(soak.MostObjects < 2 * objectsAtStart, $"{soak.MostObjects} objects against {objectsAtStart} at the start");
        Assert.True(soak.CoinsPaidIn > 0, "guests paid");
        Assert.Equal(soak.CoinsPaidIn, soak.CoinsPickedUp + soak.CoinsOnPiles);
    }
}
