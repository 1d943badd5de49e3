namespace Sunstack.Game;

/// <summary>Switches off, when created, every object of its list; an entry left empty in the scene is passed over.</summary>
public sealed class TurnOffGameObject : Component
{
    public List<SceneObject?> turnOffGameObject = new();

    protected override void OnCreate()
    {
        foreach (var o in turnOffGameObject)
            if (o is { IsAlive: true })
                o.SetActive(false);
    }
}
