using System.Globalization;
using Sunstack.Engine;
using Xunit.Abstractions;

namespace Sunstack.Desktop.Tests;

/// <summary>
/// What a run under the real window does with its flags and keys: a seed repeats the run, and in a
/// developer run S walks back while only Ctrl+S grants a star.
/// </summary>
public class PlaySameTests(ITestOutputHelper output)
{
    static void QuietHome(TempFolder folder, IDictionary<string, string?> env)
    {
        var home = folder.File("home");
        Directory.CreateDirectory(home);
        File.WriteAllText(Path.Combine(home, ".asoundrc"), "pcm.!default { type null }\n");
        env["HOME"] = home;
        env.Remove("XDG_DATA_HOME");
        env.Remove("SUNSTACK_SCRIPT_MOVE");
        env.Remove("SUNSTACK_DEV");
    }

    string Digest(int seed)
    {
        using var folder = new TempFolder();
        var result = DesktopProcess.RunUnderXvfb(["--scene", "1", "--seed", seed.ToString(CultureInfo.InvariantCulture), "--frames", "400",
            "--script-move", "0,1", "--data-dir", folder.File("data")], env => QuietHome(folder, env));
        output.WriteLine(result.All);
        Assert.Equal(0, result.ExitCode);
        return Assert.Single(result.Lines, l => l.StartsWith("scene-digest ", StringComparison.Ordinal));
    }

    [Fact]
    public void Two_runs_with_the_same_seed_and_input_play_the_same_and_another_seed_plays_otherwise()
    {
        if (DesktopProcess.SkipWithoutXvfb(output)) return;
        string first = Digest(5), again = Digest(5), other = Digest(6);
        Assert.Equal(first, again);
        Assert.NotEqual(first, other);
    }

    [Fact]
    public void In_a_developer_run_s_walks_back_and_only_ctrl_s_adds_a_star()
    {
        if (DesktopProcess.SkipWithoutXvfb(output)) return;
        if (!DesktopProcess.HasXdotool)
        {
            output.WriteLine("Skipped: xdotool is not installed (apt-get install xdotool).");
            return;
        }
        var (walkedZ, walkStars) = HoldInDeveloperRun("s");
        var (chordZ, chordStars) = HoldInDeveloperRun("ctrl+s");

        Assert.Equal((0, 1), (walkStars, chordStars));
        // With Ctrl held the keys do not walk; S alone walks the player back (toward lower z).
        Assert.True(walkedZ < chordZ - 2f, $"S alone ended at z = {walkedZ}, Ctrl+S at z = {chordZ}");
    }

    (float Z, int Stars) HoldInDeveloperRun(string keys)
    {
        using var folder = new TempFolder();
        string down = string.Join(' ', keys.Split('+').Select(k => "keydown " + k));
        string up = string.Join(' ', keys.Split('+').Reverse().Select(k => "keyup " + k));
        var script = "\"$0\" \"$@\" & game=$!; " +
                     "xdotool search --sync --onlyvisible --name Sunstack >/dev/null 2>&1; " +
                     $"xdotool {down}; wait $game; status=$?; xdotool {up}; exit $status";
        var result = DesktopProcess.RunUnderXvfb(["sh", "-c", script, DesktopProcess.ExecutablePath,
            "--scene", "1", "--dev", "--frames", "300", "--data-dir", folder.File("data")], env => QuietHome(folder, env), raw: true);
        output.WriteLine(result.All);
        Assert.Equal(0, result.ExitCode);

        var line = Assert.Single(result.Lines, l => l.StartsWith("player-position ", StringComparison.Ordinal));
        float z = float.Parse(line["player-position ".Length..].Split(',')[2], CultureInfo.InvariantCulture);
        using var store = new SqlitePreferenceStore(Path.Combine(folder.File("data"), SqlitePreferenceStore.FileName), _ => { });
        return (z, store.GetInt("TotalStars", 0));
    }

    [Fact]
    public void Esc_pauses_and_the_pause_screens_quit_button_ends_the_game_cleanly()
    {
        if (DesktopProcess.SkipWithoutXvfb(output)) return;
        if (!DesktopProcess.HasXdotool)
        {
            output.WriteLine("Skipped: xdotool is not installed (apt-get install xdotool).");
            return;
        }
        using var folder = new TempFolder();
        var (min, size) = PauseMenu.Rect(PauseChoice.Quit, new System.Numerics.Vector2(1280, 720));
        var centre = min + size * 0.5f;
        // A click must be held across a frame to be seen; the run would last minutes if Quit did nothing.
        var script = "\"$0\" \"$@\" & game=$!; " +
                     "xdotool search --sync --onlyvisible --name Sunstack >/dev/null 2>&1; " +
                     $"xdotool key Escape mousemove {(int)centre.X} {(int)centre.Y}; sleep 0.5; " +
                     "xdotool mousedown 1; sleep 0.2; xdotool mouseup 1; wait $game";
        var result = DesktopProcess.RunUnderXvfb(["sh", "-c", script, DesktopProcess.ExecutablePath,
            "--scene", "1", "--frames", "1000000", "--data-dir", folder.File("data")], env => QuietHome(folder, env), raw: true);
        output.WriteLine(result.All);

        Assert.Equal(0, result.ExitCode);
        // The frame summary comes only after the last scripted frame: the run ended before it.
        Assert.DoesNotContain(result.Lines, l => l.StartsWith("frame-time ", StringComparison.Ordinal));
        Assert.Contains(result.Lines, l => l.StartsWith("player-position ", StringComparison.Ordinal));
    }
}
