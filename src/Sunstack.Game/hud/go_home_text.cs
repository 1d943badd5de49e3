namespace Sunstack.Game;

/// <summary>Shown above the player while the gates home are open.</summary>
public class go_home_text : HeadLabel
{
    public SceneObject? maxChild;
    public SceneObject? insuffientChild;

    protected override IEnumerable<SceneObject?> Siblings => [maxChild, insuffientChild];
}
