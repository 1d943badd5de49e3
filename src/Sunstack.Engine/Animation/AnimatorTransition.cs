namespace Sunstack.Engine;

/// <summary>
/// A transition between authored states. With <see cref="HasExitTime"/> it waits for the clip to reach
/// <see cref="ExitTime"/> (normalized); conditions must all hold.
/// </summary>
public sealed class AnimatorTransition
{
    public string? From; // null: from any state
    public string To = "";
    public List<AnimatorCondition> Conditions { get; } = new();
    public bool HasExitTime;
    public float ExitTime = 1f;
}
