namespace Sunstack.Game;

/// <summary>A tree's stored record, kept as JSON text under the tree's key.</summary>
public sealed class TreeState
{
    public int treeState;
    public int TreeStrenghtLevel;
    public bool isCut;
    public bool isRegenerating;
}
