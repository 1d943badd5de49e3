namespace Sunstack.Game;

/// <summary>
/// What a free helper with a task list does this frame, the same for the fetching helpers and the room
/// helper: after a trip it could not make it rests, heading home, until its rest is over; with an empty
/// list it looks homeward once every idle interval; otherwise it chooses its next trip.
/// </summary>
internal static class FreeHelperTurn
{
    public enum Step { Resting, Idle, LookHome, Choose }

    /// <summary>Counts the rest down, or the idle interval while nothing is listed, by this frame's time.</summary>
    public static Step Next(ref float restTimer, ref float idleTimer, float idleInterval, int listed)
    {
        if (restTimer > 0f)
        {
            restTimer -= Time.DeltaTime;
            return Step.Resting;
        }
        if (listed > 0) return Step.Choose;
        idleTimer += Time.DeltaTime;
        if (idleTimer < idleInterval) return Step.Idle;
        idleTimer = 0f;
        return Step.LookHome;
    }
}
