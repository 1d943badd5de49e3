namespace Sunstack.Game;

/// <summary>
/// What a free helper with a task list does this frame, the same for the fetching helpers and the room
/// helper: with an empty list it looks homeward once every idle interval; otherwise it chooses its next
/// trip (tasks it gave up for now rest in its own list of resting tasks).
/// </summary>
internal static class FreeHelperTurn
{
    public enum Step { Idle, LookHome, Choose }

    /// <summary>Counts the idle interval while nothing is listed, by this frame's time.</summary>
    public static Step Next(ref float idleTimer, float idleInterval, int listed)
    {
        if (listed > 0) return Step.Choose;
        idleTimer += Time.DeltaTime;
        if (idleTimer < idleInterval) return Step.Idle;
        idleTimer = 0f;
        return Step.LookHome;
    }
}
