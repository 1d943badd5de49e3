namespace Sunstack.Engine;

/// <summary>One loaded scene: its root objects, in the order the builder placed them.</summary>
public sealed class Scene
{
    internal readonly List<SceneObject> roots = new();

    internal Scene(string name, int buildIndex)
    {
        Name = name;
        BuildIndex = buildIndex;
    }

    public string Name { get; }
    public int BuildIndex { get; }
    public bool IsLoaded { get; internal set; }
    public IReadOnlyList<SceneObject> Roots => roots;

    /// <summary>Creates an object in this scene; in a live scene it comes alive at once.</summary>
    public SceneObject Create(string name, SceneObject? parent = null)
    {
        var o = new SceneObject(name);
        if (parent != null) o.Transform.SetParent(parent.Transform, false);
        else Add(o);
        return o;
    }

    public SceneObject Add(SceneObject root)
    {
        if (root.Transform.Parent != null) root.Transform.SetParent(null);
        if (root.scene != null && root.scene != this) root.scene.RemoveRoot(root);
        root.scene = this;
        if (!roots.Contains(root)) roots.Add(root);
        if (IsLoaded && !root.Born) Engine.Current?.Birth(root, this);
        return root;
    }

    internal void RemoveRoot(SceneObject root) => roots.Remove(root);

    /// <summary>The first component of type T on an active object, in this scene or among the kept objects.</summary>
    public static T? Find<T>() where T : class => Engine.Current?.FindComponent<T>(includeInactive: false);

    public static List<T> FindAll<T>(bool includeInactive = false, List<T>? results = null) where T : class =>
        Engine.Current?.FindComponents(includeInactive, results ?? new List<T>()) ?? results ?? new List<T>();

    /// <summary>The first active object with this name.</summary>
    public static SceneObject? FindObject(string name) => Engine.Current?.FindObject(name);

    public static SceneObject? FindWithTag(string tag) => Engine.Current?.FindObjectWithTag(tag);

    public override string ToString() => $"{Name} ({BuildIndex})";
}
