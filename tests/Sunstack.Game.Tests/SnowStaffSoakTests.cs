/*
 * Runs the resort with every area opened through the shared staff soak while the player stands
 * aside, checking as it goes that no place stays held for a departed guest.
 */
using System.Numerics;
using Xunit.Abstractions;

namespace Sunstack.Game.Tests;

/// <summary>The snow resort's run of <see cref="StaffSoakTests"/>.</summary>
public class SnowStaffSoakTests(ITestOutputHelper output)
{
    [Fact]
    public void The_snow_resort_runs_twenty_minutes_on_its_staff_alone()
    {
        using var resort = new SnowResortWorld(opened: SnowResortWorld.AllPads);
        var soak = new StaffSoak(resort.Host, standAside: new Vector3(0, 0, -24));
        // Counted before the run so the closing health check has a baseline.
        int objectsAtStart = soak.ObjectCount;

        soak.Run(StaffSoakTests.SoakSeconds, everyMinute: SnowResortWorld.AssertNoPlaceHeldByAGoneGuest);

        StaffSoakTests.AssertHealthy(output, resort.Host, soak, objectsAtStart);
    }
}
