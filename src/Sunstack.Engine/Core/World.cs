namespace Sunstack.Engine;

/// <summary>
/// Look-ups across the loaded scene and the kept objects. The game has its own <c>Scene</c> kind, so
/// its code asks here rather than on the engine's <see cref="Scene"/> class.
/// </summary>
public static class World
{
    public static Scene? ActiveScene => Engine.Current?.ActiveScene;

    /// <summary>The active scene's name, which leads many stored keys; "" before a scene is loaded.</summary>
    public static string ActiveSceneName => Engine.Current?.ActiveScene?.Name ?? "";

    public static T? Find<T>() where T : class => Scene.Find<T>();
    public static List<T> FindAll<T>(bool includeInactive = false, List<T>? results = null) where T : class => Scene.FindAll(includeInactive, results);
    public static SceneObject? FindObject(string name) => Scene.FindObject(name);
    public static SceneObject? FindWithTag(string tag) => Scene.FindWithTag(tag);
    public static void Destroy(SceneObject obj, float delaySeconds = 0f) => Engine.Current?.Destroy(obj, delaySeconds);
    public static void Destroy(Component component) => Engine.Current?.Destroy(component);
    public static SceneObject Spawn(Template template, System.Numerics.Vector3 position, System.Numerics.Quaternion rotation, Transform? parent = null) =>
        (Engine.Current ?? throw new InvalidOperationException("No engine is running.")).Spawn(template, position, rotation, parent);
    public static void KeepAcrossLoads(SceneObject obj) => Engine.Current?.KeepAcrossLoads(obj);
    public static SceneLoadOperation LoadSceneAsync(int buildIndex) =>
        (Engine.Current ?? throw new InvalidOperationException("No engine is running.")).LoadSceneAsync(buildIndex);
    public static Template? LoadResource(string path) => Engine.Current?.Resources.Load(path);
}
