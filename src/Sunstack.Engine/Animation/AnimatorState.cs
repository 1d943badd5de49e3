namespace Sunstack.Engine;

public sealed class AnimatorState
{
    public string Name = "";
    public float Length = 1f;
    public bool Loop = true;
    public float Speed = 1f;
    /// <summary>Method names called on the animator's object at clip times in seconds.</summary>
    public List<(float Time, string Method)> Events { get; } = new();
}
