namespace Sunstack.Game;

/// <summary>Counts the laps of a skating point: its skating clip's end-of-lap event calls <see cref="markAnimEnd"/>.</summary>
public sealed class SkatingAnimEnd : Component
{
    public int clipFinished;

    public void resetCount() => clipFinished = 0;

    public void markAnimEnd() => clipFinished += 1;
}
