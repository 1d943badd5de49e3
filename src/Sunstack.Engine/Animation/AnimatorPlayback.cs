namespace Sunstack.Engine;

public sealed partial class Animator
{
    public string CurrentStateName { get; private set; } = "";
    public float NormalizedTime { get; private set; }

    public bool IsInState(string name) => CurrentStateName == name;

    public void Play(string state, float normalizedTime = 0f)
    {
        CurrentStateName = state;
        NormalizedTime = normalizedTime;
    }
}
