namespace Sunstack.Desktop.Tests;

/// <summary>Raw presses from the display server against the presses the window library saw: what is left over was lost.</summary>
public class PointerClickQueueTests
{
    /// <summary>
    /// Frames as "raw presses read" with "+" when the window library shows a press that frame and "!" when
    /// the pointer is not over the focused window; expected, the clicks handed to the game each frame.
    /// </summary>
    [Theory]
    [InlineData("1+ 0 0", "0 0 0")]
    [InlineData("1 0 0", "0 1 0")]
    // The press came between the window library's poll and the raw read: it shows a frame later.
    [InlineData("1 0+ 0", "0 0 0")]
    [InlineData("3+ 0", "0 2")]
    // A press shown goes to the oldest unmatched raw press; the count of lost ones comes out right.
    [InlineData("1 1 1+ 0", "0 1 0 1")]
    [InlineData("1! 0", "0 0")]
    // Gone from the window before the press was judged: it was another window's.
    [InlineData("1 0!", "0 0")]
    // No raw reading at all (another platform): the window library's presses stand alone.
    [InlineData("0+ 0 0+", "0 0 0")]
    public void Presses_the_window_library_never_showed_become_clicks_a_frame_later(string frames, string expected)
    {
        var queue = new PointerClickQueue();
        var clicks = frames.Split(' ').Select(f =>
            queue.Next(int.Parse(f.TrimEnd('+', '!'), System.Globalization.CultureInfo.InvariantCulture), f.Contains('+'), !f.Contains('!')));
        Assert.Equal(expected, string.Join(' ', clicks));
    }
}
