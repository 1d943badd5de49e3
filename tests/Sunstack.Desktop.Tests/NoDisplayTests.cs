/*
 * Runs the built game as a child process with its display variables removed or pointed at an
 * unanswered X server, then checks the exit code, the single printed line and the untouched home
 * folder. The rows with bad arguments have no display either, so they also pin that an argument
 * error is reported in place of the display error.
 */
namespace Sunstack.Desktop.Tests;

/// <summary>The built game, run where no window can open: it must explain in one line, never crash.</summary>
public class NoDisplayTests
{
    [Theory]
    [InlineData(null, "", "Sunstack needs a display: none was found (DISPLAY is unset)")]
    [InlineData("", "--frames 5", "Sunstack needs a display: none was found (DISPLAY is unset)")]
    [InlineData(":97", "", "DISPLAY is :97 but no X server answered there")]
    [InlineData(null, "--scene 99", "there is no scene with build index 99; the scenes are ")]
    [InlineData(null, "--frames nine", "--frames needs a whole number")]
    public void Without_a_usable_display_the_game_says_why_in_one_line_and_exits_with_code_2(string? display, string args, string message)
    {
        using var home = new TempFolder();
        // Splitting an empty string would otherwise pass one empty argument; dropping empty
        // entries passes none.
        var result = DesktopProcess.Run(args.Split(' ', StringSplitOptions.RemoveEmptyEntries), env =>
        {
            env.Remove("DISPLAY");
            env.Remove("WAYLAND_DISPLAY");
            if (display != null) env["DISPLAY"] = display;
            // With XDG_DATA_HOME gone too, a data folder at the default place would fall under
            // this HOME's .local, which the last assertion looks for.
            env["HOME"] = home.Path;
            env.Remove("XDG_DATA_HOME");
        });
        Assert.Equal(2, result.ExitCode);
        var line = Assert.Single(result.Lines);
        Assert.Contains(message, line);
        // The scenes listed are the ones this build registers, whatever they are.
        if (args.Contains("--scene")) Assert.EndsWith(CommandLine.SceneList(Sunstack.Game.SunstackGame.CreateScenes()), line);
        Assert.False(Directory.Exists(Path.Combine(home.Path, ".local")), "nothing is written before the window opens");
    }
}
