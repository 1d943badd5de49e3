namespace Sunstack.Game;

/// <summary>Starts the chop clip of a character model and hears, through its animation events, when the axe meets the tree.</summary>
public class ChoppingTreeAnim : Component
{
    public bool isChoppingAnimPlaying;
    public bool isHandInMiddle;
    public Animator? animator;

    protected override void OnStart() => animator = Get<Animator>();

    public void PlayChoppingAnim()
    {
        isHandInMiddle = false;
        // A model created this frame has not started yet; its animator is already there.
        animator ??= Get<Animator>();
        animator?.SetTrigger("StartChop");
    }

    public void HandInMiddle() => isHandInMiddle = true;

    public void ChopFunc() => isHandInMiddle = true;
}
