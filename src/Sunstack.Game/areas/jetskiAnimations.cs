namespace Sunstack.Game;

/// <summary>Shows the spray behind a jet ski while it runs; its run clips call the two methods as events.</summary>
public sealed class jetskiAnimations : Component
{
    public SceneObject? movingJetSkiAnimation;

    public void turnOnJetSkiAnimation() => movingJetSkiAnimation?.SetActive(true);

    public void turnOffJetSkiAnimation() => movingJetSkiAnimation?.SetActive(false);
}
