namespace Sunstack.Game;

/// <summary>The skip button of a speech bubble: a tap asks the bubble to show its whole line at once.</summary>
public class SkipDialogue : Component
{
    public bool isActive = true;
    public bool skipDialogue;

    /// <summary>Bound to the button; the button hides itself, as one skip is all a line takes.</summary>
    public void skip()
    {
        if (!isActive)
            return;
        skipDialogue = true;
        Owner.SetActive(false);
    }
}
