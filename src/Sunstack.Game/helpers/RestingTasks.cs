namespace Sunstack.Game;

/// <summary>
/// The tasks a helper has given up for a while, each with the seconds left before it tries them again.
/// Kept in two plain lists so that counting down costs nothing each frame.
/// </summary>
internal sealed class RestingTasks<T> where T : struct
{
    readonly List<T> tasks = new();
    readonly List<float> secondsLeft = new();

    public int Count => tasks.Count;

    public bool Contains(T task) => tasks.Contains(task);

    public void Rest(T task, float seconds)
    {
        int i = tasks.IndexOf(task);
        if (i >= 0)
        {
            secondsLeft[i] = seconds;
            return;
        }
        tasks.Add(task);
        secondsLeft.Add(seconds);
    }

    public void Clear()
    {
        tasks.Clear();
        secondsLeft.Clear();
    }

    /// <summary>Counts every rest down by <paramref name="elapsed"/>; a rest that is over, or whose task is no longer listed, ends.</summary>
    public void CountDown(float elapsed, List<T> listed)
    {
        for (int i = tasks.Count - 1; i >= 0; i--)
        {
            secondsLeft[i] -= elapsed;
            if (secondsLeft[i] > 0f && listed.Contains(tasks[i])) continue;
            tasks.RemoveAt(i);
            secondsLeft.RemoveAt(i);
        }
    }
}
