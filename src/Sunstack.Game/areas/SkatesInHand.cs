namespace Sunstack.Game;

/// <summary>On a guest's skates prop: the skates shown on the feet while the guest skates.</summary>
public sealed class SkatesInHand : Component
{
    public List<SceneObject> skates = new();

    public void enableSkates()
    {
        foreach (var skate in skates) skate.SetActive(true);
    }

    public void disableSkates()
    {
        foreach (var skate in skates) skate.SetActive(false);
    }
}
