namespace Sunstack.Game;

/// <summary>Shown above the player while the player's stack is full.</summary>
public class Max_Text_script : HeadLabel
{
    public SceneObject? maxChild;
    public SceneObject? gohomeChild;

    protected override IEnumerable<SceneObject?> Siblings => [maxChild, gohomeChild];
}
