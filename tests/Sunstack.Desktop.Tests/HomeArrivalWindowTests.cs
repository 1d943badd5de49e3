using Sunstack.Engine;
using Xunit.Abstractions;

namespace Sunstack.Desktop.Tests;

/// <summary>A new player's first minute in the real window: the game opens home and the arrival's messages are clicked through.</summary>
[Collection(WindowCollection.Name)]
public class HomeArrivalWindowTests(ITestOutputHelper output)
{
    [Fact]
    public void A_fresh_game_opens_home_and_clicking_through_the_arrival_messages_starts_the_first_resort_chapter()
    {
        if (WindowScript.SkipWithoutTools(output)) return;
        using var folder = new TempFolder();
        var data = folder.File("data");
        var shot = folder.File("arrival.png");

        // The clicks go to the real window through the X server, held 0.1 s as a finger or a mouse would;
        // a click while a message is still settling counts for nothing, so clicking on and on is safe. The
        // run ends once the arrival's end is stored.
        var result = WindowScript.Start()
            .WaitForWindow()
            .ClickUntilDone((640, 400), hold: 0.1, pause: 0.7)
            .Run(folder, () => SavedPrefs.Int(data, "MetaScene_Tutorial_State") == 1,
                "--frames", WindowScript.GenerousFrames, "--screenshot", shot, "--data-dir", data);
        output.WriteLine(result.All);
        Assert.Equal(0, result.ExitCode);

        using var saved = new SqlitePreferenceStore(Path.Combine(data, SqlitePreferenceStore.FileName));
        // The arrival stores its end; the first resort's chapter then waits for its coin pad.
        Assert.Equal(1, saved.GetInt("MetaScene_Tutorial_State", -1));
        Assert.True(PngReader.Read(shot).DistinctColors() >= 3, "the screenshot is blank");
    }
}
