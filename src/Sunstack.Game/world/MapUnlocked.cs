namespace Sunstack.Game;

/// <summary>The HUD's world-map button; it plays "Collect" when the tutorial first shows it.</summary>
public sealed class MapUnlocked : Component
{
    public Animator? anim;
    public Image? mapImage;

    public void newWorldUnlocked() => anim?.SetTrigger("Collect");
}
