using System.Numerics;

namespace Sunstack.Engine;

/// <summary>A named factory of fresh object trees: what a level editor would call a prefab.</summary>
public sealed class Template
{
    readonly Func<SceneObject> build;

    public Template(string name, Func<SceneObject> build)
    {
        Name = name;
        this.build = build;
    }

    public string Name { get; }

    /// <summary>Builds an unborn copy; <see cref="Engine.Spawn"/> brings it to life.</summary>
    public SceneObject Build()
    {
        var o = build();
        return o;
    }

    public SceneObject Spawn(Vector3 position, Quaternion rotation, Transform? parent = null) =>
        (Engine.Current ?? throw new InvalidOperationException("No engine is running.")).Spawn(this, position, rotation, parent);

    public SceneObject Spawn(Transform? parent = null) =>
        (Engine.Current ?? throw new InvalidOperationException("No engine is running.")).Spawn(this, parent);

    public override string ToString() => Name;
}
