using System.Diagnostics;

namespace Sunstack.Desktop.Tests;

/// <summary>
/// Runs the built desktop game as a child process. The test project references the desktop project,
/// so its executable (and its runtime files) are copied next to the test assembly.
/// </summary>
internal static class DesktopProcess
{
    static readonly TimeSpan Limit = TimeSpan.FromMinutes(3);
    static readonly TimeSpan WatchPeriod = TimeSpan.FromMilliseconds(200);

    public static string ExecutablePath => Path.Combine(AppContext.BaseDirectory, OperatingSystem.IsWindows() ? "Sunstack.Desktop.exe" : "Sunstack.Desktop");

    public static bool HasXvfbRun => FindOnPath("xvfb-run") != null;
    public static bool HasXdotool => FindOnPath("xdotool") != null;

    /// <summary>
    /// True when the window tests cannot run here. A developer's machine without xvfb-run skips them with
    /// a note; a CI machine (CI set) must have it, so there the missing tool fails the test.
    /// </summary>
    public static bool SkipWithoutXvfb(Xunit.Abstractions.ITestOutputHelper output)
    {
        if (HasXvfbRun) return false;
        Assert.True(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("CI")),
            "xvfb-run is not installed, and CI is set: the window tests must run here (apt-get install xvfb xauth).");
        output.WriteLine("Skipped: xvfb-run is not installed (apt-get install xvfb xauth).");
        return true;
    }

    public sealed record Result(int ExitCode, string Output, string Error)
    {
        public string All => (Output + Error).Trim();
        public IReadOnlyList<string> Lines => All.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
    }

    /// <summary>The game alone, with the environment edited by the caller.</summary>
    public static Result Run(IEnumerable<string> args, Action<IDictionary<string, string?>>? environment = null) =>
        Start(ExecutablePath, args, environment);

    /// <summary>
    /// The game on a fresh virtual screen of the window's size; raw runs the given command line there
    /// instead. It starts in <paramref name="workingDirectory"/> when one is given, else in the test's own.
    /// While it runs, watch is called every so often (a test that ends the run once the game has done what it waits for).
    /// </summary>
    public static Result RunUnderXvfb(IEnumerable<string> args, Action<IDictionary<string, string?>>? environment = null, bool raw = false,
        Action? watch = null, string? workingDirectory = null)
    {
        var result = Start("xvfb-run", XvfbLine(args, raw), environment, watch, workingDirectory);
        // The game already tries twice; a fresh virtual screen is the last remedy for a flaky one.
        if (result.ExitCode == 2 && result.Error.Contains(WindowOpening.Failure))
            result = Start("xvfb-run", XvfbLine(args, raw), environment, watch, workingDirectory);
        return result;
    }

    /// <summary>
    /// xvfb-run -a takes the first free display from its start number, and two runs started together can
    /// pick the same one; the loser's game then talks to the winner's screen and dies when it closes. Each
    /// run starts its search at a number of its own, so parallel tests never meet.
    /// </summary>
    static string[] XvfbLine(IEnumerable<string> args, bool raw)
    {
        int start = 200 + (Interlocked.Increment(ref displays) * 37 + Environment.ProcessId * 101) % 20000;
        string[] screen = ["-a", "-n", start.ToString(System.Globalization.CultureInfo.InvariantCulture), "-s", "-screen 0 1280x720x24"];
        return raw ? [.. screen, .. args] : [.. screen, ExecutablePath, .. args];
    }

    static int displays;

    static Result Start(string file, IEnumerable<string> args, Action<IDictionary<string, string?>>? environment, Action? watch = null,
        string? workingDirectory = null)
    {
        var info = new ProcessStartInfo(file)
        {
            WorkingDirectory = workingDirectory ?? "",
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var a in args) info.ArgumentList.Add(a);
        environment?.Invoke(info.Environment);
        using var process = Process.Start(info) ?? throw new InvalidOperationException($"{file} did not start");
        var output = process.StandardOutput.ReadToEndAsync();
        var error = process.StandardError.ReadToEndAsync();
        // A hang guard only: a healthy run ends in seconds.
        var clock = Stopwatch.StartNew();
        while (!process.WaitForExit(WatchPeriod))
        {
            if (clock.Elapsed > Limit)
            {
                process.Kill(entireProcessTree: true);
                throw new TimeoutException($"{file} did not exit within {Limit.TotalMinutes} minutes");
            }
            watch?.Invoke();
        }
        // The timed wait returns before the output is read to its end.
        process.WaitForExit();
        return new Result(process.ExitCode, output.Result, error.Result);
    }

    static string? FindOnPath(string name)
    {
        foreach (var dir in (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator))
        {
            var candidate = Path.Combine(dir, name);
            if (File.Exists(candidate)) return candidate;
        }
        return null;
    }
}
