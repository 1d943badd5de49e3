using System.Globalization;
using System.Numerics;
using Xunit.Abstractions;

namespace Sunstack.Desktop.Tests;

/// <summary>
/// The real window on a virtual screen. Each run gets its own quiet HOME and its own data folder.
/// </summary>
[Collection(WindowCollection.Name)]
public class WindowSmokeTests(ITestOutputHelper output)
{
    bool Skip() => DesktopProcess.SkipWithoutXvfb(output);

    static DesktopProcess.Result RunGame(TempFolder folder, params string[] args) =>
        DesktopProcess.RunUnderXvfb([.. args, "--data-dir", folder.File("data")], QuietHome.In(folder));

    [Fact]
    public void Two_hundred_frames_end_cleanly_with_a_screenshot_of_the_scene()
    {
        if (Skip()) return;
        using var folder = new TempFolder();
        var shot = folder.File("shots/shot.png");

        var result = RunGame(folder, "--frames", "200", "--screenshot", shot);
        output.WriteLine(result.All);

        Assert.Equal(0, result.ExitCode);
        Assert.DoesNotContain("without sound", result.All);
        Assert.Contains(result.Lines, l => l.StartsWith("frame-time ", StringComparison.Ordinal));
        var png = PngReader.Read(shot);
        Assert.Equal((1280, 720), (png.Width, png.Height));
        // Flat shading gives few colours; a blank or cleared-only frame gives one or two.
        int colours = png.DistinctColors();
        Assert.True(colours >= 3, $"only {colours} colours: nothing was drawn over the background");
        Assert.True(File.Exists(Path.Combine(folder.File("data"), JsonLinesAnalytics.FileName)));
    }

    [Fact]
    public void A_walk_through_the_park_makes_no_garbage_in_the_host_once_warm()
    {
        if (Skip()) return;
        using var folder = new TempFolder();

        // The player walks up the main path: labels come into view, the HUD counts, guests arrive.
        var result = RunGame(folder, "--scene", "1", "--frames", "420", "--script-move", "0.3,1", "--seed", "5");
        output.WriteLine(result.All);

        Assert.Equal(0, result.ExitCode);
        var line = Assert.Single(result.Lines, l => l.StartsWith("frame-time ", StringComparison.Ordinal));
        var match = System.Text.RegularExpressions.Regex.Match(line, @"garbage (\d+) bytes per frame, (\d+) of it the host's, over (\d+) frames");
        Assert.True(match.Success, line);
        // Printed rounded: a first-time cache filled mid-walk stays under a byte a frame, garbage every frame does not.
        Assert.Equal("0", match.Groups[2].Value);
    }

    [Fact]
    public void A_plain_start_shows_the_loading_screen_and_then_opens_home()
    {
        if (Skip()) return;
        using var folder = new TempFolder();
        var shot = folder.File("home.png");

        // 240 frames: the boot waits for the start-up SDK and a second more before home loads.
        var result = RunGame(folder, "--frames", "240", "--screenshot", shot);
        output.WriteLine(result.All);

        Assert.Equal(0, result.ExitCode);
        var scenes = result.Lines.Where(l => l.StartsWith("scene ", StringComparison.Ordinal)).Select(l => l.Split(' ')[1]).ToList();
        Assert.Equal(["0", "3"], scenes);
        Assert.Contains(result.Lines, l => l.StartsWith("player-position ", StringComparison.Ordinal));
        Assert.True(PngReader.Read(shot).DistinctColors() >= 3, "the screenshot is blank");
    }

    [Fact]
    public void A_scripted_run_reports_where_the_tracked_object_ended()
    {
        if (Skip()) return;
        using var folder = new TempFolder();

        var result = RunGame(folder, "--scene", "1", "--frames", "30", "--script-move", "0,1");
        output.WriteLine(result.All);

        Assert.Equal(0, result.ExitCode);
        var line = Assert.Single(result.Lines, l => l.StartsWith("player-position ", StringComparison.Ordinal) || l.StartsWith("camera-position ", StringComparison.Ordinal));
        var parts = line[(line.IndexOf(' ') + 1)..].Split(',');
        Assert.Equal(3, parts.Length);
        var position = new Vector3(
            float.Parse(parts[0], CultureInfo.InvariantCulture),
            float.Parse(parts[1], CultureInfo.InvariantCulture),
            float.Parse(parts[2], CultureInfo.InvariantCulture));
        Assert.True(float.IsFinite(position.Length()));
    }

    [Fact]
    public void Holding_a_real_key_walks_the_player_across_the_park()
    {
        if (WindowScript.SkipWithoutTools(output)) return;
        using var folder = new TempFolder();
        var shot = folder.File("walk.png");

        // The key goes to the real window through the X server, as a player's would: xdotool waits
        // for the window to appear, then holds D (right) until the run ends.
        var result = WindowScript.Start()
            .WaitForWindow()
            .HoldUntilExit("d")
            .Run(folder, "--scene", "1", "--frames", "300", "--screenshot", shot, "--data-dir", folder.File("data"));
        output.WriteLine(result.All);

        Assert.Equal(0, result.ExitCode);
        var line = Assert.Single(result.Lines, l => l.StartsWith("player-position ", StringComparison.Ordinal));
        float x = float.Parse(line["player-position ".Length..].Split(',')[0], CultureInfo.InvariantCulture);
        Assert.True(x > 1f, $"the player stayed near its start (x = {x})");
        Assert.True(PngReader.Read(shot).DistinctColors() >= 3, "the screenshot is blank");
    }

    [Fact]
    public void A_fresh_start_shows_the_key_banner_the_guide_line_to_the_reception_and_the_first_mission_card()
    {
        if (Skip()) return;
        using var folder = new TempFolder();
        var shot = folder.File("fresh.png");

        // Fifteen seconds in: the first guest has been shown and waits at the reception.
        var result = RunGame(folder, "--scene", "1", "--frames", "900", "--screenshot", shot);
        output.WriteLine(result.All);
        Assert.Equal(0, result.ExitCode);
        var png = PngReader.Read(shot);

        static bool White((byte R, byte G, byte B) c) => c.R > 225 && c.G > 225 && c.B > 225;

        Assert.True(png.Count(560, 135, 720, 195, White) > 150, "the banner's text shows at the top");
        // The card under the money counters (coins, wood, gold, home money): its yellow picture and its text.
        Assert.True(png.Count(34, 268, 86, 278, c => c.R > 200 && c.G > 170 && c.B < 120) > 200, "the mission picture shows");
        Assert.True(png.Count(96, 271, 330, 296, White) > 100, "the mission text shows");
        // The dashes run from the player (screen centre) up toward the reception, right of the path's middle.
        Assert.True(png.Count(650, 200, 800, 300, White) > 200, "the guide line leads away from the player");
    }
}
