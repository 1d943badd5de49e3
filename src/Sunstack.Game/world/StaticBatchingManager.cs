namespace Sunstack.Game;

/// <summary>
/// Sets, when created, which of its objects are shown: object i exactly when <c>objects_state</c>[i]
/// is true, whatever the scene left it as. A state missing at the end of a shorter list counts as false.
/// </summary>
public sealed class StaticBatchingManager : Component
{
    public List<SceneObject?> objects = new();
    public List<bool> objects_state = new();

    protected override void OnCreate()
    {
        foreach (var o in objects)
            if (o is { IsAlive: true })
                o.SetActive(false);
        for (int i = 0; i < objects.Count; i++)
            if (objects[i] is { IsAlive: true } o)
                o.SetActive(i < objects_state.Count && objects_state[i]);
    }
}
