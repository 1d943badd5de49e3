using Sunstack.Engine;
using Xunit.Abstractions;

namespace Sunstack.Desktop.Tests;

/// <summary>A new player's first minute in the real window: the game opens home and the arrival's messages are clicked through.</summary>
public class HomeArrivalWindowTests(ITestOutputHelper output)
{
    [Fact]
    public void A_fresh_game_opens_home_and_clicking_through_the_arrival_messages_starts_the_first_resort_chapter()
    {
        if (!DesktopProcess.HasXvfbRun || !DesktopProcess.HasXdotool)
        {
            output.WriteLine("Skipped: xvfb-run and xdotool are needed (apt-get install xvfb xauth xdotool).");
            return;
        }
        using var folder = new TempFolder();
        var data = folder.File("data");
        var shot = folder.File("arrival.png");

        // The clicks go to the real window through the X server, held 0.1 s as a finger or a mouse would;
        // a click while a message is still settling counts for nothing, so clicking on and on is safe.
        var script = "\"$0\" \"$@\" & game=$!; " +
                     "xdotool search --sync --onlyvisible --name Sunstack >/dev/null 2>&1; " +
                     "while kill -0 $game 2>/dev/null; do xdotool mousemove 640 400 mousedown 1; sleep 0.1; xdotool mouseup 1; sleep 0.7; done; " +
                     "wait $game";
        var result = DesktopProcess.RunUnderXvfb(["sh", "-c", script, DesktopProcess.ExecutablePath,
            "--frames", "1500", "--screenshot", shot, "--data-dir", data], env =>
        {
            var home = folder.File("home");
            Directory.CreateDirectory(home);
            File.WriteAllText(Path.Combine(home, ".asoundrc"), "pcm.!default { type null }\n");
            env["HOME"] = home;
            env.Remove("XDG_DATA_HOME");
            env.Remove("SUNSTACK_SCRIPT_MOVE");
        }, raw: true);
        output.WriteLine(result.All);
        Assert.Equal(0, result.ExitCode);

        using var saved = new SqlitePreferenceStore(Path.Combine(data, SqlitePreferenceStore.FileName));
        // The arrival stores its end; the first resort's chapter then waits for its coin pad.
        Assert.Equal(1, saved.GetInt("MetaScene_Tutorial_State", -1));
        Assert.True(PngReader.Read(shot).DistinctColors() >= 3, "the screenshot is blank");
    }
}
