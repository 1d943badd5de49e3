using System.Globalization;
using System.Numerics;

namespace Sunstack.Game;

/// <summary>The axe level a tree asks for, floating above it while the player stands beside it.</summary>
public class Tree_level_Text : HeadLabel
{
    public SceneObject? maxChild;
    public SceneObject? gohomeChild;
    public Text? LevelText;

    protected override IEnumerable<SceneObject?> Siblings => [maxChild, gohomeChild];

    public void set_information(Vector3 position, int tree_level)
    {
        if (LevelText != null) LevelText.text = tree_level.ToString(CultureInfo.InvariantCulture);
    }
}
