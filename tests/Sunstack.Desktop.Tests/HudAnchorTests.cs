using Xunit.Abstractions;

namespace Sunstack.Desktop.Tests;

/// <summary>
/// The real window resized under a virtual screen: the HUD must keep to the window's corners at any
/// size, not float inside a letterboxed 16:9 frame. The coin icon marks the top-left corner, the
/// settings button's white label the top-right one.
/// </summary>
[Collection(WindowCollection.Name)]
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
        if (WindowScript.SkipWithoutTools(output)) return;
        using var folder = new TempFolder();
        var shot = folder.File("resized.png");
        var result = WindowScript.Start()
            .WaitForWindow()
            .Resize(width, height)
            .Wait(1.5)
            .Stop()
            .Run(folder, "--frames", WindowScript.GenerousFrames, "--screenshot", shot, "--data-dir", folder.File("data"));
        output.WriteLine(result.All);
        Assert.Equal(0, result.ExitCode);

        var png = PngReader.Read(shot);
        Assert.Equal((width, height), (png.Width, png.Height));
        float scale = MathF.Min(width / 1280f, height / 720f);

        // The coin counter's panel is 20 reference pixels in from the top-left corner, its icon 10 more.
        var coin = png.Find(CoinIcon, 0, 0, width / 3, height / 3);
        Assert.True(coin != null, "no coin icon in the top-left third");
        Assert.InRange(coin!.Value.Left, 0, 60 * scale);
        Assert.InRange(coin.Value.Top, 0, 60 * scale);

        // The settings label sits 20 reference pixels in from the top-right corner.
        var settings = png.Find(LabelWhite, width * 2 / 3, 0, width, height / 4);
        Assert.True(settings != null, "no settings label in the top-right corner");
        Assert.InRange(width - settings!.Value.Right, 0, 80 * scale);
        Assert.InRange(settings.Value.Top, 0, 60 * scale);
    }
}
