namespace Sunstack.Game;

/// <summary>Stored keys of scene objects that keep their own records (trees, tree groups).</summary>
public static class UniqueIdGenerator
{
    /// <summary>The object's parent name, or "Root" at the top, then "/" and the object's name.</summary>
    public static string GenerateUniqueID(SceneObject obj)
    {
        ArgumentNullException.ThrowIfNull(obj);
        var parent = obj.Transform.Parent;
        return (parent != null ? parent.Owner.Name : "Root") + "/" + obj.Name;
    }

    /// <summary>
    /// The key a tree is stored under: the active scene's name, "/", then <see cref="GenerateUniqueID"/>.
    /// Tree names are unique within their scene, and the scene in front keeps two resorts' trees apart.
    /// </summary>
    public static string TreeKey(SceneObject tree) => World.ActiveSceneName + "/" + GenerateUniqueID(tree);

    /// <summary>
    /// The key a tree group's cleared flag is stored under: the stem, the active scene's name, "/", the
    /// group's parent and its own name, so that two groups under one parent keep their own flags.
    /// </summary>
    public static string TreeGroupKey(SceneObject group) =>
        "Pref_is_all_tree_cut_down" + World.ActiveSceneName + "/" + GenerateUniqueID(group);
}
