namespace Sunstack.Game;

// Stand-in for the see-through effect, built later: the RV rooms hand it their tent materials.

public class RvTransparentEffect : Component
{
    public List<Material> tentMaterial = new();
}
