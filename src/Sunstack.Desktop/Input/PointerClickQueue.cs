namespace Sunstack.Desktop;

/// <summary>
/// The window library reads the mouse button once a poll, so a press and release that both come
/// between two polls (a quick click on a slow frame) never show as down. The raw press count from the
/// display server is matched against the presses the window library did see; those left over a frame
/// later were lost, and become clicks.
/// </summary>
/// <remarks>
/// The raw count is read just after the window library's poll, so a press read in one frame shows as
/// pressed in that frame, or (when it came between the poll and the read) in the next. A press is
/// judged one frame after it is read, when the window library has certainly polled past it.
/// </remarks>
internal sealed class PointerClickQueue
{
    int pending;

    /// <summary>
    /// One frame: the raw presses read since the last frame, whether the window library shows a press in
    /// this frame, and whether the pointer is over the focused window (raw presses elsewhere belong to
    /// other windows). Returns the clicks that were lost between polls.
    /// </summary>
    public int Next(int rawPresses, bool pressedThisFrame, bool inWindow)
    {
        if (!inWindow)
        {
            pending = 0;
            return 0;
        }
        int seen = pressedThisFrame ? 1 : 0;
        // The press seen goes first to the oldest raw press not yet matched.
        int matchedOld = Math.Min(seen, pending);
        int lost = pending - matchedOld;
        pending = Math.Max(0, rawPresses - (seen - matchedOld));
        return lost;
    }
}
