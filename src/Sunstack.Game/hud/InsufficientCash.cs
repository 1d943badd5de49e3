namespace Sunstack.Game;

/// <summary>Shown above the player while a pad finds too few coins or wood.</summary>
public class InsufficientCash : HeadLabel
{
    public SceneObject? maxChild;
    public SceneObject? gohomeChild;

    protected override IEnumerable<SceneObject?> Siblings => [maxChild, gohomeChild];
}
