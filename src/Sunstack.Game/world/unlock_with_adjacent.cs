namespace Sunstack.Game;

/// <summary>On a torch: the part of the resort it stands beside, which must be open for it to light.</summary>
public sealed class unlock_with_adjacent : Component
{
    public SceneObject? adjacent_object;

    public bool is_adjacent_object_unlocked() => adjacent_object is not { IsAlive: true } || adjacent_object.ActiveInHierarchy;

    public bool is_adjacent_object_same(SceneObject obj) => adjacent_object == obj;
}
