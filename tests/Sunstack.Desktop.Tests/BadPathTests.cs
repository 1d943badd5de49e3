/*
 * Starts the game as a process under Xvfb with one unusable path per case, then checks its exit
 * code, its output and the folders around it. The fault's name drives the single test: the switch
 * turns it into arguments, files or environment changes, and the one fault about write permission
 * also locks a folder for the length of the run. The run starts in an empty folder of its own, so
 * that stray files can be seen afterwards.
 */
using Xunit.Abstractions;

namespace Sunstack.Desktop.Tests;

/// <summary>
/// Paths the game cannot use, met with a display there: a screenshot it cannot write and no folder for the
/// save. Each is one line and exit code 2, like any other bad flag, and nothing is left behind.
/// </summary>
[Collection(WindowCollection.Name)]
public class BadPathTests(ITestOutputHelper output)
{
    /// <summary>
    /// The fault text is a key, repeated in the switch and in the locking step, so reword it
    /// everywhere at once. A name with no case of its own falls to the default branch and, unless
    /// it is one of the other two HOME faults, runs as a relative HOME.
    /// </summary>
    [Theory]
    [InlineData("the screenshot's folder is a file", "--screenshot cannot write")]
    [InlineData("the screenshot's folder cannot be written", "--screenshot cannot write")]
    [InlineData("the screenshot is a folder", "is a folder")]
    [InlineData("the data folder is a file", "is a file, not a folder")]
    [InlineData("HOME is unset", "pass --data-dir")]
    [InlineData("HOME is empty", "pass --data-dir")]
    [InlineData("HOME is relative", "pass --data-dir")]
    public void A_path_the_game_cannot_use_is_one_line_and_exit_code_2(string fault, string message)
    {
        if (DesktopProcess.SkipWithoutXvfb(output)) return;
        using var folder = new TempFolder();
        // This becomes the working directory, where a relative path such as HOME=home would put
        // its files.
        var started = folder.File("started-here");
        Directory.CreateDirectory(started);
        var shots = folder.File("shots");
        Directory.CreateDirectory(shots);
        List<string> args = ["--frames", "5"];
        var environment = QuietHome.In(folder);
        switch (fault)
        {
            case "the screenshot's folder is a file":
                File.WriteAllText(folder.File("not-a-folder"), "");
                args.AddRange(["--data-dir", folder.File("data"), "--screenshot", Path.Combine(folder.File("not-a-folder"), "shot.png")]);
                break;
            case "the screenshot is a folder":
                args.AddRange(["--data-dir", folder.File("data"), "--screenshot", shots]);
                break;
            case "the data folder is a file":
                File.WriteAllText(folder.File("data"), "");
                args.AddRange(["--data-dir", Path.Combine(folder.File("data"), "sunstack")]);
                break;
            case "the screenshot's folder cannot be written":
                args.AddRange(["--data-dir", folder.File("data"), "--screenshot", Path.Combine(shots, "shot.png")]);
                break;
            default:
                // Added to the delegate after QuietHome's part, so this change to HOME is applied
                // last and wins.
                environment += env =>
                {
                    if (fault == "HOME is unset") env.Remove("HOME");
                    else env["HOME"] = fault == "HOME is empty" ? "" : "home";
                };
                break;
        }

        DesktopProcess.Result result;
        bool locked = fault == "the screenshot's folder cannot be written";
        // Locked only around the run; the finally lifts it even when starting the game throws.
        if (locked) ReadOnlySaveTests.ReadOnly(shots, true);
        try
        {
            result = DesktopProcess.RunUnderXvfb(args, environment, workingDirectory: started);
        }
        finally
        {
            if (locked) ReadOnlySaveTests.ReadOnly(shots, false);
        }
        output.WriteLine(result.All);

        Assert.Equal(2, result.ExitCode);
        Assert.Contains(message, Assert.Single(result.Lines));
        Assert.Empty(Directory.GetFileSystemEntries(started));
        Assert.Empty(Directory.GetFileSystemEntries(shots));
        // Directory.Exists is also false for a plain file, so this holds in the case where "data"
        // was written as a file.
        Assert.False(Directory.Exists(folder.File("data")), "the run stopped before it played");
        Assert.False(Directory.Exists(folder.File("home/.local")), "the run stopped before it played");
    }
}
