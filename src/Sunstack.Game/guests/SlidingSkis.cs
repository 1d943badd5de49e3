namespace Sunstack.Game;

/// <summary>Shows the skis on a guest's feet while its animator plays the slide down a slope; they are carried, not worn, otherwise.</summary>
public sealed class SlidingSkis : Component
{
    public const string SlideState = "Slide";

    public Animator? animator;
    public List<SceneObject> skis = new();

    bool shown;

    protected override void Update()
    {
        bool sliding = animator != null && animator.CurrentStateName == SlideState;
        if (sliding == shown) return;
        shown = sliding;
        foreach (var ski in skis) ski.SetActive(sliding);
    }
}
