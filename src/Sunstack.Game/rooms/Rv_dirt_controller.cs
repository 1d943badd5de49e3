namespace Sunstack.Game;

/// <summary>The mud on one level's RV body: switched on by a trip, shrunk away when the room is clean.</summary>
public class Rv_dirt_controller : Component
{
    public List<SceneObject> dirts = new();

    public void turn_on_Dirt()
    {
        foreach (var dirt in dirts)
            if (dirt != null && dirt.IsAlive) dirt.SetActive(true);
    }

    public void turn_off_Dirt()
    {
        foreach (var dirt in dirts)
            if (dirt != null && dirt.IsAlive) dirt.Get<Dirt_effect>()?.remove_dirt();
    }
}
