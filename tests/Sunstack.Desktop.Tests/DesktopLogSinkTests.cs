/*
 * Writes the same information line and warning in three simulated frames, then one error, and
 * compares what lands in the two writers handed to the sink.
 */
using Sunstack.Engine;

namespace Sunstack.Desktop.Tests;

public class DesktopLogSinkTests
{
    [Theory]
    [InlineData(false, "", "sunstack: warning: Path not found or incomplete. Recalculating...|sunstack: error: ERROR IN TOILET")]
    [InlineData(true, "time1|time1|time1", "sunstack: warning: Path not found or incomplete. Recalculating...|sunstack: error: ERROR IN TOILET")]
    public void A_players_console_shows_each_real_problem_once_and_the_games_information_lines_only_to_a_developer(
        bool developer, string expectedOutput, string expectedErrors)
    {
        var output = new StringWriter();
        var errors = new StringWriter();
        var sink = new DesktopLogSink(developer, output, errors);
        for (int frame = 0; frame < 3; frame++)
        {
            // The information line comes out once per frame for a developer and not at all for a
            // player; the warning written beside it reaches the error writer once for both.
            sink.Write(LogLevel.Info, "time1");
            sink.Write(LogLevel.Warning, "Path not found or incomplete. Recalculating...");
        }
        sink.Write(LogLevel.Error, "ERROR IN TOILET");

        Assert.Equal(expectedOutput, string.Join("|", Lines(output)));
        Assert.Equal(expectedErrors, string.Join("|", Lines(errors)));
    }

    /// <summary>
    /// Trimming removes the '\r' that a Windows line ending leaves behind after the split on '\n'.
    /// </summary>
    static string[] Lines(StringWriter w) => w.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
}
