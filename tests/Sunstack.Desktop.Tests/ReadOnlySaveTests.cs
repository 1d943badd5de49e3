/*
 * Runs the game on a save file that has been made unwritable, and checks what it prints, draws and
 * leaves on disk. Each test first seeds a save through SqlitePreferenceStore, locks it with
 * ReadOnly, and unlocks it in a finally block. One test looks at the notice and the file's bytes;
 * the other compares the garbage made per frame by the same walk with a writable and a locked
 * save.
 */
using System.Diagnostics;
using Sunstack.Engine;
using Xunit.Abstractions;

namespace Sunstack.Desktop.Tests;

/// <summary>A save the game may read but not write: it is played as it stands, and the window says progress is not saved.</summary>
[Collection(WindowCollection.Name)]
public class ReadOnlySaveTests(ITestOutputHelper output)
{
    // Root ignores file modes; the immutable attribute stops root too.
    static readonly bool IsRoot = File.ReadLines("/proc/self/status").First(l => l.StartsWith("Uid:"))
        .Split('\t', StringSplitOptions.RemoveEmptyEntries)[2] == "0";

    /// <summary>
    /// Runs a tool to its end and fails the test with the tool's own error text on a non-zero exit
    /// code, so a lock that could not be set is not mistaken for a game result.
    /// </summary>
    static void Run(string file, params string[] args)
    {
        using var p = Process.Start(new ProcessStartInfo(file, args) { RedirectStandardError = true })!;
        p.WaitForExit();
        Assert.True(p.ExitCode == 0, $"{file} {string.Join(' ', args)} failed: {p.StandardError.ReadToEnd()}");
    }

#pragma warning disable CA1416 // the desktop game and its tests run on Linux
    /// <summary>
    /// Call it with on = false before the folder is removed: an immutable file cannot be deleted,
    /// even by root.
    /// </summary>
    internal static void ReadOnly(string file, bool on)
    {
        if (IsRoot) Run("chattr", on ? "+i" : "-i", file);
        else File.SetUnixFileMode(file, on ? UnixFileMode.UserRead : UnixFileMode.UserRead | UnixFileMode.UserWrite);
    }
#pragma warning restore CA1416

    [Fact]
    public void A_read_only_save_is_played_with_a_notice_at_the_bottom_of_the_window_and_left_untouched()
    {
        if (DesktopProcess.SkipWithoutXvfb(output)) return;
        using var folder = new TempFolder();
        var data = folder.File("data");
        var db = Path.Combine(data, SqlitePreferenceStore.FileName);
        // The store is disposed before the bytes are read, so the copy is taken with the seeding
        // connection closed.
        using (var seed = new SqlitePreferenceStore(db, _ => { })) seed.SetInt("Coins", 4321);
        byte[] original = File.ReadAllBytes(db);

        var shot = folder.File("notice.png");
        DesktopProcess.Result result;
        ReadOnly(db, true);
        try
        {
            result = DesktopProcess.RunUnderXvfb(["--frames", "60", "--screenshot", shot, "--data-dir", data], QuietHome.In(folder));
        }
        finally
        {
            // Unlocks even when the run throws, ahead of the folder's disposal at the end of the
            // method.
            ReadOnly(db, false);
        }
        output.WriteLine(result.All);

        Assert.Equal(0, result.ExitCode);
        Assert.Single(result.Lines, l => l.Contains("progress is not being saved"));
        Assert.Equal(original, File.ReadAllBytes(db));
        // A save that cannot be written must not be treated as a broken one and set aside under
        // another name.
        Assert.DoesNotContain(Directory.GetFiles(data), f => f.Contains(".damaged"));

        // The notice is a red strip along the bottom edge, across the middle of the window.
        var png = PngReader.Read(shot);
        int y = png.Height - 4;
        // Looks at one row, four pixels up, over the middle half of the width. In a picture 1280
        // wide that is x from 320 to 959, and more than 320 of those 640 pixels must be red. Red
        // means at least 61 above both green and blue, which leaves room for blending with the
        // scene behind.
        int red = png.Count(png.Width / 4, y, png.Width * 3 / 4, y + 1, c => c.R > c.G + 60 && c.R > c.B + 60);
        Assert.True(red > png.Width / 4, $"only {red} red pixels along the bottom: no notice drawn");
    }

    [Fact]
    public void A_walk_on_a_read_only_save_makes_no_more_garbage_than_one_that_saves()
    {
        if (DesktopProcess.SkipWithoutXvfb(output)) return;
        using var folder = new TempFolder();
        // The host's garbage a frame, as printed (rounded), and the line it was read from.
        (string Bytes, string Line) Walk(string data)
        {
            // A fixed seed and scripted movement make the two walks comparable, leaving the save's
            // state as the intended difference.
            var result = DesktopProcess.RunUnderXvfb(["--scene", "1", "--frames", "420", "--script-move", "0.3,1", "--seed", "5", "--data-dir", data],
                QuietHome.In(folder));
            output.WriteLine(result.All);
            Assert.True(result.ExitCode == 0, result.All);
            var line = Assert.Single(result.Lines, l => l.StartsWith("frame-time ", StringComparison.Ordinal));
            var match = System.Text.RegularExpressions.Regex.Match(line, @"garbage \d+ bytes per frame, (\d+) of it the host's");
            Assert.True(match.Success, line);
            return (match.Groups[1].Value, line);
        }
        var data = folder.File("data");
        using (var seed = new SqlitePreferenceStore(Path.Combine(data, SqlitePreferenceStore.FileName), _ => { })) seed.SetInt("Coins", 4321);
        // The writable walk is the baseline: a failure here is not caused by the lock. The locked
        // walk then starts from the save this one leaves behind.
        var saving = Walk(data);
        Assert.True(saving.Bytes == "0", saving.Line);

        ReadOnly(Path.Combine(data, SqlitePreferenceStore.FileName), true);
        try
        {
            // The notice is drawn every frame of the walk; it must cost nothing once shown.
            var notSaving = Walk(data);
            Assert.True(notSaving.Bytes == "0", notSaving.Line);
        }
        finally
        {
            ReadOnly(Path.Combine(data, SqlitePreferenceStore.FileName), false);
        }
    }
}
