namespace Sunstack.Desktop.Tests;

/// <summary>
/// A window that fails to open: the host tries once more, and if that fails too it says so in one line
/// and exits with code 2, before touching the game. Real screens cannot be made to fail on request, so
/// these go through the host's window seam.
/// </summary>
public class WindowOpeningTests
{
    sealed class FlakyWindow(params bool[] results) : IWindowSystem
    {
        public int Attempts { get; private set; }
        public int Closes { get; private set; }
        public string? DisplayProblem() => null;
        public bool TryOpen(int width, int height, string title) => results[Math.Min(Attempts++, results.Length - 1)];
        public void Close() => Closes++;
    }

    [Theory]
    [InlineData(new[] { true }, true, 1)]
    [InlineData(new[] { false, true }, true, 2)]
    [InlineData(new[] { false, false, true }, false, 2)]
    public void Opening_is_tried_once_more_after_a_failure_and_no_more(bool[] results, bool opened, int attempts)
    {
        var window = new FlakyWindow(results);
        int pauses = 0;
        Assert.Equal(opened, WindowOpening.Open(window, 1280, 720, "t", () => pauses++));
        Assert.Equal((attempts, attempts - 1), (window.Attempts, pauses));
    }

    [Fact]
    public void A_window_that_fails_twice_ends_the_game_with_one_line_and_exit_code_2()
    {
        using var folder = new TempFolder();
        var window = new FlakyWindow(false);
        var errors = new StringWriter();
        var host = new DesktopHost(new DesktopOptions { DataDir = folder.File("data"), Scene = 1 }, window, errors);

        Assert.Equal(2, host.Run());

        Assert.Equal(2, window.Attempts);
        // A window that never opened is not closed: the window library would crash on it.
        Assert.Equal(0, window.Closes);
        var line = Assert.Single(errors.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Equal(WindowOpening.Failure, line);
        Assert.False(File.Exists(Path.Combine(folder.File("data"), Sunstack.Engine.SqlitePreferenceStore.FileName)));
    }
}
