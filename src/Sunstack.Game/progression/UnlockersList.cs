namespace Sunstack.Game;

/// <summary>The pads that become available when this object appears; upgrade camera tours visit them.</summary>
public sealed class UnlockersList : Component
{
    public List<SceneObject> unlockers = new();
}
