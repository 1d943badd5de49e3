namespace Sunstack.Game;

/// <summary>The axe objects of a character model: index 0 is shown at axe level 1, index 1 at level 2, and so on.</summary>
public class playerChildController : Component
{
    public List<SceneObject> chopper = new();
}
