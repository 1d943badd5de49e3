namespace Sunstack.Game;

/// <summary>Switches off, when created, the objects a scene lays out switched on; empty entries are skipped.</summary>
public sealed class AwakeDisableObjects : Component
{
    public List<SceneObject?> objectsToDisable = new();

    protected override void OnCreate()
    {
        foreach (var o in objectsToDisable)
            if (o is { IsAlive: true })
                o.SetActive(false);
    }
}
