namespace Sunstack.Game;

/// <summary>The way home's label: shown while the gates home are open, over the gate.</summary>
public class go_home_text : HeadLabel
{
    public SceneObject? maxChild;
    public SceneObject? insuffientChild;

    protected override IEnumerable<SceneObject?> Siblings => [maxChild, insuffientChild];
}
