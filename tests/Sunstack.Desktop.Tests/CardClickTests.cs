using Sunstack.Engine;
using Xunit.Abstractions;

namespace Sunstack.Desktop.Tests;

/// <summary>The room upgrade's look cards in the real window, clicked with the mouse through the X server.</summary>
[Collection(WindowCollection.Name)]
public class CardClickTests(ITestOutputHelper output)
{
    // The first RV's upgrade, already paid in the save, and where its stored level and look end up.
    const string PaidUpgradeKey = "RV_1_UpgradePadRV_ParkUpgrade_Price";
    const string RoomLevelKey = "RV_ParkRoom_1_Level";
    const string RoomLookKey = "SHIP_0RV_ParkRoom_1_LevelOption2";

    /// <param name="hold">How long each click holds the button; 0 is an instant click, pressed and let go between two frames.</param>
    [Theory]
    [InlineData(0.12)]
    [InlineData(0)]
    public void Clicking_a_cards_select_button_in_the_window_gives_the_room_that_look(double hold)
    {
        if (WindowScript.SkipWithoutTools(output)) return;
        using var folder = new TempFolder();
        var data = folder.File("data");
        Directory.CreateDirectory(data);
        using (var seed = new SqlitePreferenceStore(Path.Combine(data, SqlitePreferenceStore.FileName)))
        {
            seed.SetFloat(PaidUpgradeKey, 0f);
            // Past the tutorial, which holds the upgrade pads back while it guides a new player.
            seed.SetInt("Tutorial_State", 5);
            seed.Save();
        }

        // The player walks from the gate onto the paid pad, where the cards open and hold it still. The
        // mouse presses the third card's button again and again; presses before the cards are up land on
        // the grass and change nothing. The presses go on for a while after the look is stored, and the run
        // then ends.
        System.Diagnostics.Stopwatch? stored = null;
        var result = WindowScript.Start()
            .WaitForWindow()
            .ClickUntilDone((920, 653), hold, pause: 0.3)
            .Run(folder, () =>
            {
                if (stored == null && SavedPrefs.Int(data, RoomLookKey) == 2) stored = System.Diagnostics.Stopwatch.StartNew();
                return stored?.Elapsed > TimeSpan.FromSeconds(2);
            }, "--scene", "1", "--frames", WindowScript.GenerousFrames, "--script-move", "0.7,0.71", "--data-dir", data);
        output.WriteLine(result.All);

        Assert.Equal(0, result.ExitCode);
        using var saved = new SqlitePreferenceStore(Path.Combine(data, SqlitePreferenceStore.FileName));
        // One level for the one payment, whatever presses came after the purchase.
        Assert.Equal(2, saved.GetInt(RoomLevelKey, 1));
        Assert.Equal(2, saved.GetInt(RoomLookKey, 0));
        Assert.Equal(1, saved.GetInt("TotalStars", 0));
    }
}
