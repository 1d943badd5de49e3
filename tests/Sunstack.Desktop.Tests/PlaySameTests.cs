using System.Globalization;
using Sunstack.Engine;
using Xunit.Abstractions;

namespace Sunstack.Desktop.Tests;

/// <summary>
/// What a run under the real window does with its flags and keys: a seed repeats the run, and in a
/// developer run S walks back while only Ctrl+S grants a star.
/// </summary>
[Collection(WindowCollection.Name)]
public class PlaySameTests(ITestOutputHelper output)
{
    string Digest(int seed)
    {
        using var folder = new TempFolder();
        var result = DesktopProcess.RunUnderXvfb(["--scene", "1", "--seed", seed.ToString(CultureInfo.InvariantCulture), "--frames", "400",
            "--script-move", "0,1", "--data-dir", folder.File("data")], QuietHome.In(folder));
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
        if (WindowScript.SkipWithoutTools(output)) return;
        var (walkedZ, walkStars) = HoldInDeveloperRun("s");
        var (chordZ, chordStars) = HoldInDeveloperRun("ctrl+s");

        Assert.Equal((0, 1), (walkStars, chordStars));
        // With Ctrl held the keys do not walk; S alone walks the player back (toward lower z).
        Assert.True(walkedZ < chordZ - 2f, $"S alone ended at z = {walkedZ}, Ctrl+S at z = {chordZ}");
    }

    (float Z, int Stars) HoldInDeveloperRun(string keys)
    {
        using var folder = new TempFolder();
        var result = WindowScript.Start()
            .WaitForWindow()
            .HoldUntilExit(keys)
            .Run(folder, "--scene", "1", "--dev", "--frames", "300", "--data-dir", folder.File("data"));
        output.WriteLine(result.All);
        Assert.Equal(0, result.ExitCode);

        var line = Assert.Single(result.Lines, l => l.StartsWith("player-position ", StringComparison.Ordinal));
        float z = float.Parse(line["player-position ".Length..].Split(',')[2], CultureInfo.InvariantCulture);
        using var store = new SqlitePreferenceStore(Path.Combine(folder.File("data"), SqlitePreferenceStore.FileName), _ => { });
        return (z, store.GetInt("TotalStars", 0));
    }

    [Fact]
    public void A_players_run_paused_with_esc_quits_from_the_pause_screen_and_prints_only_real_problems()
    {
        if (WindowScript.SkipWithoutTools(output)) return;
        using var folder = new TempFolder();
        // A player's run: no frame limit, so only the Quit button can end it.
        var result = WindowScript.Start()
            .WaitForWindow()
            .Wait(2)
            .Press("Escape")
            .Click(Centre(PauseChoice.Quit), settle: 0.5, hold: 0.4)
            .Run(folder, "--data-dir", folder.File("data"));
        output.WriteLine(result.All);

        Assert.Equal(0, result.ExitCode);
        // This machine has no sound card: that is a real problem, said once. Nothing else may be printed.
        Assert.All(result.Lines, l => Assert.StartsWith("No audio device could be opened", l));
    }

    [Fact]
    public void The_pause_screens_settings_open_the_hud_panel_whose_sound_switch_is_stored()
    {
        if (WindowScript.SkipWithoutTools(output)) return;
        using var folder = new TempFolder();
        // The sound switch is the settings panel's top row: 60 reference pixels above the window's middle.
        var soundSwitch = (640, 300);
        var result = WindowScript.Start()
            .WaitForWindow()
            .Wait(2)
            .Press("Escape", after: 0.3)
            .Click(Centre(PauseChoice.Settings), settle: 0.3, hold: 0.4, after: 0.5)
            .Click(soundSwitch, settle: 0.3, hold: 0.4, after: 0.5)
            .Press("Escape", after: 0.3)
            .Click(Centre(PauseChoice.Quit), settle: 0.3, hold: 0.4, after: 0.5)
            .Run(folder, "--scene", "1", "--data-dir", folder.File("data"));
        output.WriteLine(result.All);
        Assert.Equal(0, result.ExitCode);

        using var store = new SqlitePreferenceStore(Path.Combine(folder.File("data"), SqlitePreferenceStore.FileName), _ => { });
        Assert.Equal((0, 1), (store.GetInt("Is_Sound_ActivePlayerPreff", 1), store.GetInt("Is_Music_ActivePlayerPreff", 1)));
    }

    // Where a pause screen button's middle is in the 1280x720 window.
    static (int X, int Y) Centre(PauseChoice choice)
    {
        var (min, size) = PauseMenu.Rect(choice, new System.Numerics.Vector2(1280, 720));
        var centre = min + size * 0.5f;
        return ((int)centre.X, (int)centre.Y);
    }
}
