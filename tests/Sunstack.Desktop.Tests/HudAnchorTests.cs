using System.Globalization;
using Xunit.Abstractions;

namespace Sunstack.Desktop.Tests;

/// <summary>
/// The real window resized under a virtual screen: the HUD must keep to the window's corners at any
/// size, not float inside a letterboxed 16:9 frame. The coin icon marks the top-left corner, the
/// settings button's white label the top-right one.
/// </summary>
public class HudAnchorTests(ITestOutputHelper output)
{
    static readonly (byte R, byte G, byte B) CoinIcon = (255, 217, 51);
    static readonly (byte R, byte G, byte B) LabelWhite = (255, 255, 255);

    [Theory]
    [InlineData(800, 600)]
    [InlineData(540, 720)]
    [InlineData(1280, 400)]
    public void After_a_resize_the_hud_panels_sit_in_the_windows_corners(int width, int height)
    {
        if (DesktopProcess.SkipWithoutXvfb(output)) return;
        if (!DesktopProcess.HasXdotool)
        {
            output.WriteLine("Skipped: xdotool is not installed (apt-get install xdotool).");
            return;
        }
        using var folder = new TempFolder();
        var shot = folder.File("resized.png");
        var script = "\"$0\" \"$@\" & game=$!; " +
                     "id=$(xdotool search --sync --onlyvisible --name Sunstack | head -n 1); " +
                     $"xdotool windowsize $id {width} {height}; wait $game";
        var result = DesktopProcess.RunUnderXvfb(["sh", "-c", script, DesktopProcess.ExecutablePath,
            "--frames", "400", "--screenshot", shot, "--data-dir", folder.File("data")], env =>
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

        var png = PngReader.Read(shot);
        Assert.Equal((width, height), (png.Width, png.Height));
        float scale = MathF.Min(width / 1280f, height / 720f);

        // The coin counter's panel is 20 reference pixels in from the top-left corner, its icon 10 more.
        var coin = Find(png, CoinIcon, 0, 0, width / 3, height / 3);
        Assert.True(coin != null, "no coin icon in the top-left third");
        Assert.InRange(coin!.Value.Left, 0, 60 * scale);
        Assert.InRange(coin.Value.Top, 0, 60 * scale);

        // The settings label sits 20 reference pixels in from the top-right corner.
        var settings = Find(png, LabelWhite, width * 2 / 3, 0, width, height / 4);
        Assert.True(settings != null, "no settings label in the top-right corner");
        Assert.InRange(width - settings!.Value.Right, 0, 80 * scale);
        Assert.InRange(settings.Value.Top, 0, 60 * scale);
    }

    static (int Left, int Top, int Right, int Bottom)? Find(PngReader png, (byte R, byte G, byte B) colour, int x0, int y0, int x1, int y1)
    {
        int left = int.MaxValue, top = int.MaxValue, right = -1, bottom = -1;
        for (int y = y0; y < y1; y++)
            for (int x = x0; x < x1; x++)
            {
                var p = png.At(x, y);
                if (Math.Abs(p.R - colour.R) > 3 || Math.Abs(p.G - colour.G) > 3 || Math.Abs(p.B - colour.B) > 3) continue;
                (left, top, right, bottom) = (Math.Min(left, x), Math.Min(top, y), Math.Max(right, x), Math.Max(bottom, y));
            }
        return right < 0 ? null : (left, top, right, bottom);
    }
}
