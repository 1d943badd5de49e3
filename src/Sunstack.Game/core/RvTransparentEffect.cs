namespace Sunstack.Game;

/// <summary>The least of the see-through effect: the RV rooms hand it their tent materials.</summary>
public class RvTransparentEffect : Component
{
    public List<Material> tentMaterial = new();
}
