using System.Globalization;
using Xunit.Abstractions;

namespace Sunstack.Desktop.Tests;

/// <summary>
/// What a player does to the real window, as steps: the game starts in the background, xdotool waits for
/// its window and then moves, clicks and presses through the X server. Key presses are held across
/// frames; a click is held too unless its hold is 0, an instant click.
/// </summary>
internal sealed class WindowScript
{
    // The game runs as $0 "$@" so its arguments need no quoting; $id is its window once it shows.
    const string Launch = "\"$0\" \"$@\" & game=$!; ";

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

    /// <summary>Clicks there again and again, a pause between, for as long as the game runs.</summary>
    public WindowScript ClickUntilExit((int X, int Y) at, double hold, double pause) =>
        Add($"while kill -0 $game 2>/dev/null; do {ClickText(at, hold, 0)}{Sleep(pause)}done; ");

    /// <summary>Holds a key or a chord such as "ctrl+s" down until the game ends, and lets go in reverse order.</summary>
    public WindowScript HoldUntilExit(string keys)
    {
        var names = keys.Split('+');
        string down = string.Join(' ', names.Select(k => "keydown " + k));
        string up = string.Join(' ', names.Reverse().Select(k => "keyup " + k));
        Add($"xdotool {down}; wait $game; status=$?; xdotool {up}; exit $status");
        ended = true;
        return this;
    }

    public string Text => string.Concat(steps) + (ended ? "" : "wait $game");

    /// <summary>Runs the game with these arguments under a fresh virtual screen, the script driving its window.</summary>
    public DesktopProcess.Result Run(TempFolder folder, params string[] args) =>
        DesktopProcess.RunUnderXvfb(["sh", "-c", Text, DesktopProcess.ExecutablePath, .. args], QuietHome.In(folder), raw: true);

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
