using System.Diagnostics;
using System.Globalization;
using Xunit.Abstractions;

namespace Sunstack.Desktop.Tests;

/// <summary>
/// What a player does to the real window, as steps: the game starts in the background, xdotool waits for
/// its window and then moves, clicks and presses through the X server. Key presses are held across
/// frames; a click is held too unless its hold is 0, an instant click (which the game still sees). The input comes
/// in real time, so the game is paced as a player's; a run that waits for the game to do something
/// repeats its input until the test sees it done, and then ends the game, whatever the machine's speed.
/// </summary>
internal sealed class WindowScript
{
    // The game runs as $0 "$@" so its arguments need no quoting; $id is its window once it shows, and
    // the file $stop appears once the test has seen what it waits for.
    const string Launch = "\"$0\" \"$@\" & game=$!; ";
    const string Going = "kill -0 $game 2>/dev/null && [ ! -e \"$stop\" ]";
    // The game takes a terminate request as its last frame: the screenshot and reports still come.
    const string End = "kill -TERM $game 2>/dev/null; wait $game";

    /// <summary>A frame limit for a run that ends when the game has done what it waits for: the give-up comes first.</summary>
    public const string GenerousFrames = "36000";
    /// <summary>How long a test waits for the game to do what it waits for, on the slowest machine.</summary>
    static readonly TimeSpan GiveUp = TimeSpan.FromMinutes(2);

    readonly List<string> steps = [];
    bool ended;

    WindowScript() => steps.Add(Launch);

    public static WindowScript Start() => new();

    /// <summary>True when the tools are missing: xvfb-run as <see cref="DesktopProcess.SkipWithoutXvfb"/> says, and xdotool with a note.</summary>
    public static bool SkipWithoutTools(ITestOutputHelper output)
    {
        if (DesktopProcess.SkipWithoutXvfb(output)) return true;
        if (DesktopProcess.HasXdotool) return false;
        output.WriteLine("Skipped: xdotool is not installed (apt-get install xdotool).");
        return true;
    }

    public WindowScript WaitForWindow() =>
        Add("id=$(xdotool search --sync --onlyvisible --name Sunstack 2>/dev/null | head -n 1); ");

    public WindowScript Wait(double seconds) => Add($"sleep {S(seconds)}; ");

    public WindowScript Resize(int width, int height) => Add($"xdotool windowsize $id {width} {height}; ");

    /// <summary>Taps a key (xdotool's name for it), then waits.</summary>
    public WindowScript Press(string key, double after = 0) => Add($"xdotool key {key}; " + Sleep(after));

    /// <summary>Moves the pointer there, lets it settle, holds the left button for hold seconds, then waits.</summary>
    public WindowScript Click((int X, int Y) at, double hold, double after = 0, double settle = 0) => Add(ClickText(at, hold, settle) + Sleep(after));

    /// <summary>Clicks there again and again, a pause between, until the test sees the game done; then ends it.</summary>
    public WindowScript ClickUntilDone((int X, int Y) at, double hold, double pause) =>
        UntilDone(s => s.Click(at, hold, after: pause));

    /// <summary>Plays the round again and again until the test sees the game done (or it ends); then ends it.</summary>
    public WindowScript UntilDone(Action<WindowScript> round)
    {
        int from = steps.Count;
        round(this);
        string body = string.Concat(steps.Skip(from));
        steps.RemoveRange(from, steps.Count - from);
        return Finish($"while {Going}; do {body}sleep 0.05; done; {End}");
    }

    /// <summary>Ends the game here, after the steps before.</summary>
    public WindowScript Stop() => Finish(End);

    /// <summary>Holds a key or a chord such as "ctrl+s" down until the game ends, and lets go in reverse order.</summary>
    public WindowScript HoldUntilExit(string keys)
    {
        var names = keys.Split('+');
        string down = string.Join(' ', names.Select(k => "keydown " + k));
        string up = string.Join(' ', names.Reverse().Select(k => "keyup " + k));
        return Finish($"xdotool {down}; wait $game; status=$?; xdotool {up}; exit $status");
    }

    public string Text => string.Concat(steps) + (ended ? "" : "wait $game");

    /// <summary>Runs the game with these arguments under a fresh virtual screen, the script driving its window.</summary>
    public DesktopProcess.Result Run(TempFolder folder, params string[] args) => Run(folder, null, args);

    /// <summary>
    /// As <see cref="Run(TempFolder, string[])"/>; done is asked every so often while the game runs, and once
    /// it holds (or the give-up passes) the script's repeated input stops and the game is ended.
    /// </summary>
    public DesktopProcess.Result Run(TempFolder folder, Func<bool>? done, params string[] args)
    {
        string stop = folder.File("stop");
        var clock = Stopwatch.StartNew();
        void Watch()
        {
            if (done == null || File.Exists(stop)) return;
            if (clock.Elapsed > GiveUp || done()) File.WriteAllText(stop, "");
        }
        return DesktopProcess.RunUnderXvfb(["sh", "-c", $"stop='{stop}'; " + Text, DesktopProcess.ExecutablePath, .. args, "--paced"],
            QuietHome.In(folder), raw: true, watch: Watch);
    }

    WindowScript Finish(string step)
    {
        Add(step);
        ended = true;
        return this;
    }

    WindowScript Add(string step)
    {
        if (ended) throw new InvalidOperationException("the script already ended with the game");
        steps.Add(step);
        return this;
    }

    // A hold of 0 is one instant click: one xdotool sends the press and the release back to back (its
    // own click command waits 12 ms between them), so both come between two of the game's polls.
    static string ClickText((int X, int Y) at, double hold, double settle) =>
        hold <= 0 ? (settle > 0 ? $"xdotool mousemove {at.X} {at.Y}; sleep {S(settle)}; xdotool mousedown 1 mouseup 1; " : $"xdotool mousemove {at.X} {at.Y} mousedown 1 mouseup 1; ") :
        settle > 0
            ? $"xdotool mousemove {at.X} {at.Y}; sleep {S(settle)}; xdotool mousedown 1; sleep {S(hold)}; xdotool mouseup 1; "
            : $"xdotool mousemove {at.X} {at.Y} mousedown 1; sleep {S(hold)}; xdotool mouseup 1; ";

    static string Sleep(double seconds) => seconds > 0 ? $"sleep {S(seconds)}; " : "";

    static string S(double seconds) => seconds.ToString(CultureInfo.InvariantCulture);
}
