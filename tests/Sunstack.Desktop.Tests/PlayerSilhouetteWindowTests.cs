using Xunit.Abstractions;

namespace Sunstack.Desktop.Tests;

/// <summary>The player is never lost from sight: where a solid stands between it and the camera, its hidden parts show in a flat colour.</summary>
[Collection(WindowCollection.Name)]
public class PlayerSilhouetteWindowTests(ITestOutputHelper output)
{
    /// <summary>
    /// The player walks from the park's first path out through the entrance gate, its beam between the
    /// camera and the player for a few frames: in the open there is no outline; under the beam there is.
    /// </summary>
    [Theory]
    [InlineData(60, false)]
    [InlineData(75, true)]
    public void The_players_parts_behind_the_entrance_beam_show_in_the_outline_colour(int frames, bool hidden)
    {
        if (DesktopProcess.SkipWithoutXvfb(output)) return;
        using var folder = new TempFolder();
        var shot = folder.File("gate.png");

        var result = DesktopProcess.RunUnderXvfb(
            ["--scene", "1", "--frames", frames.ToString(System.Globalization.CultureInfo.InvariantCulture), "--script-move=0,-1",
             "--screenshot", shot, "--data-dir", folder.File("data")], QuietHome.In(folder));
        output.WriteLine(result.All);
        Assert.Equal(0, result.ExitCode);

        var c = Renderer.SilhouetteColor;
        var png = PngReader.Read(shot);
        int outlined = png.Count(0, 0, png.Width, png.Height, p => p.R == c.R && p.G == c.G && p.B == c.B);
        if (hidden) Assert.True(outlined > 300, $"only {outlined} pixels of the player's outline behind the beam");
        else Assert.Equal(0, outlined);
    }
}
