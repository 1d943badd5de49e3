namespace Sunstack.Game;

/// <summary>The least of a skater's skates prop: shown and hidden by the guest.</summary>
public class SkatesInHand : Component
{
    public List<SceneObject> skates = new();

    public void enableSkates() { foreach (var s in skates) s.SetActive(true); }
    public void disableSkates() { foreach (var s in skates) s.SetActive(false); }
}
