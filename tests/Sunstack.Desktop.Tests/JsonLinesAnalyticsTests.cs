/*
 * Writes analytics events into a temporary folder and reads the file back as JSON, one document
 * per line. Each writer is disposed before the file is read, and a fixed clock makes the time
 * stamps exact. The last test covers a folder that cannot be written, where the outcome is a
 * message to the callback instead of a file.
 */
using System.Text.Json;
using Sunstack.Engine;

namespace Sunstack.Desktop.Tests;

public class JsonLinesAnalyticsTests
{
    /// <summary>
    /// The zero offset matters: the expected time text ends in "Z" and shows the same hour.
    /// </summary>
    static readonly DateTimeOffset Noon = new(2026, 5, 1, 12, 0, 0, TimeSpan.Zero);

    [Fact]
    public void Progression_events_are_appended_one_json_object_a_line()
    {
        using var folder = new TempFolder();
        using (var first = new JsonLinesAnalytics(folder.Path, _ => { }, () => Noon))
            first.Progression(ProgressionStatus.Start, "RV_Park");
        // A second writer on the same folder must add to the file, not start it anew, so two lines
        // are expected below. The quotes in the area name would break the line's JSON if they were
        // written unescaped.
        using (var second = new JsonLinesAnalytics(folder.Path, _ => { }, () => Noon))
            second.Progression(ProgressionStatus.Complete, "RV_Park", "Area \"2\"", "Bar");

        var lines = File.ReadAllLines(folder.File(JsonLinesAnalytics.FileName));
        Assert.Equal(2, lines.Length);
        using var start = JsonDocument.Parse(lines[0]);
        Assert.Equal("Start", start.RootElement.GetProperty("status").GetString());
        Assert.Equal("RV_Park", start.RootElement.GetProperty("a").GetString());
        // An argument that was not given leaves its property out altogether; it is not written as
        // null.
        Assert.False(start.RootElement.TryGetProperty("b", out _));
        Assert.Equal("2026-05-01T12:00:00.0000000Z", start.RootElement.GetProperty("time").GetString());
        using var done = JsonDocument.Parse(lines[1]);
        Assert.Equal("Complete", done.RootElement.GetProperty("status").GetString());
        Assert.Equal("Area \"2\"", done.RootElement.GetProperty("b").GetString());
        Assert.Equal("Bar", done.RootElement.GetProperty("c").GetString());
    }

    /// <summary>
    /// Passes one number and one text, so the test can tell whether each keeps its JSON type.
    /// </summary>
    sealed class LevelUp : CustomAnalyticsEvent
    {
        public LevelUp(int level, string scene) : base("Star_Level_Up")
        {
            SetParameter("level", level);
            SetParameter("scene", scene);
        }
    }

    [Fact]
    public void Custom_events_keep_their_name_and_typed_parameters()
    {
        using var folder = new TempFolder();
        using (var analytics = new JsonLinesAnalytics(folder.Path, _ => { }, () => Noon))
            analytics.CustomEvent(new LevelUp(3, "RV \"Park\""));

        // Assert.Single returns the only line, and fails if the event took none or several.
        using var line = JsonDocument.Parse(Assert.Single(File.ReadAllLines(folder.File(JsonLinesAnalytics.FileName))));
        Assert.Equal("Star_Level_Up", line.RootElement.GetProperty("event").GetString());
        Assert.Equal(3, line.RootElement.GetProperty("level").GetInt32());
        Assert.Equal("RV \"Park\"", line.RootElement.GetProperty("scene").GetString());
    }

    [Fact]
    public void A_folder_that_cannot_be_written_turns_analytics_off_with_one_message()
    {
        using var folder = new TempFolder();
        var messages = new List<string>();
        // The list collects messages from construction and from the event alike, so a single entry
        // means the failure is reported once and the event call does not throw.
        using var analytics = new JsonLinesAnalytics(folder.File("missing/deeper"), messages.Add);
        analytics.Progression(ProgressionStatus.Fail, "x");
        Assert.Single(messages);
        Assert.Contains("Analytics are off", messages[0]);
    }
}
